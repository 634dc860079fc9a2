using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// Builds the game's widgets in the <see cref="UiSkin"/> look. Every method takes the parent transform and
/// places the widget by a <see cref="UiAnchor"/>, a position (canvas units, +y up) and a size, and returns the
/// part a screen needs to work with.
/// </summary>
public static partial class UiKit
{
    /// <summary>A screen-space canvas on its own root object.</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name) { Layer = Layers.UI };
        Canvas canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle, to group widgets or lay them out.</summary>
    public static UiRect Rect(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = new SceneObject(name) { Layer = Layers.UI };
        o.Transform.SetParent(parent, false);
        UiRect rect = o.AddComponent<UiRect>();
        Place(rect, anchor, position, size);
        return rect;
    }

    /// <summary>Pins <paramref name="rect"/> in its parent: see <see cref="UiAnchor"/> for what position and size mean.</summary>
    public static void Place(UiRect rect, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (anchor == UiAnchor.Stretch)
        {
            rect.SetAnchors(Vector2.Zero, Vector2.One);
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }
        else
        {
            Vector2 point = AnchorPoint(anchor);
            rect.SetAnchors(point, point);
            rect.Pivot = point;
        }
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>The fraction of the parent a point anchor stands for ((0, 0) lower left).</summary>
    public static Vector2 AnchorPoint(UiAnchor anchor) => anchor switch
    {
        UiAnchor.TopLeft => new Vector2(0f, 1f),
        UiAnchor.Top => new Vector2(0.5f, 1f),
        UiAnchor.TopRight => new Vector2(1f, 1f),
        UiAnchor.Left => new Vector2(0f, 0.5f),
        UiAnchor.Right => new Vector2(1f, 0.5f),
        UiAnchor.BottomLeft => new Vector2(0f, 0f),
        UiAnchor.Bottom => new Vector2(0.5f, 0f),
        UiAnchor.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>A plain image; sliced when the sprite has a border. Lets pointers through unless told otherwise.</summary>
    public static Image Image(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        Color color, Sprite? sprite = null, bool raycastTarget = false)
    {
        Image image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>
    /// A rounded panel. With a title it gets a header strip with the title at its left and an accent rule under
    /// it; content then starts <see cref="UiSkin.HeaderHeight"/> below the panel's top. Catches pointers, so
    /// clicks do not fall through to what is behind it.
    /// </summary>
    public static Image Panel(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string? title = null)
    {
        Image panel = Image(parent, name, anchor, position, size, UiSkin.Panel, UiSkin.RoundedLarge, raycastTarget: true);
        if (title is null)
        {
            return panel;
        }
        Transform p = panel.Transform;
        float h = UiSkin.HeaderHeight;
        Image header = Image(p, "Header", UiAnchor.Top, Vector2.Zero, new Vector2(0f, h), UiSkin.PanelHeader, UiSkin.RoundedLarge);
        Stretch(header.Rect, top: true, h);
        // Squares the header's lower corners so it meets the body in a straight line.
        Image square = Image(header.Transform, "Square", UiAnchor.Bottom, Vector2.Zero, new Vector2(0f, h * 0.5f), UiSkin.PanelHeader);
        Stretch(square.Rect, top: false, h * 0.5f);
        Image rule = Image(p, "Rule", UiAnchor.Top, new Vector2(0f, -h), new Vector2(0f, 2f), UiSkin.Accent.WithAlpha(0.85f));
        Stretch(rule.Rect, top: true, 2f, -h);
        Image tab = Image(header.Transform, "Tab", UiAnchor.Left, new Vector2(UiSkin.Padding, 0f), new Vector2(5f, 26f), UiSkin.Accent, UiSkin.RoundedSmall);
        tab.BorderScale = 0.3f;
        Text text = Label(header.Transform, "Title", title, UiAnchor.Stretch, new Vector2(14f, 0f), new Vector2(-(UiSkin.Padding * 2f) - 28f, 0f),
            UiSkin.HeadingSize - 4, UiSkin.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        text.BestFit = true;
        text.MinSize = 14;
        text.MaxSize = UiSkin.HeadingSize - 4;
        return panel;
    }

    /// <summary>A big bold heading with a soft drop shadow.</summary>
    public static Text Title(Transform parent, string name, string content, UiAnchor anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleLeft, int fontSize = UiSkin.TitleSize)
    {
        UiRect box = Rect(parent, name, anchor, position, size);
        Text shadow = Label(box.Transform, "Shadow", content, UiAnchor.Stretch, new Vector2(2f, -3f), Vector2.Zero, fontSize, UiSkin.Shadow, alignment, bold: true);
        Text text = Label(box.Transform, "Text", content, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, fontSize, UiSkin.TextPrimary, alignment, bold: true);
        foreach (Text t in new[] { shadow, text })
        {
            t.BestFit = true;
            t.MinSize = 14;
            t.MaxSize = fontSize;
            t.Wrap = false;
        }
        return text;
    }

    /// <summary>A line of text; it shrinks to fit its box when <paramref name="fit"/> is set.</summary>
    public static Text Label(Transform parent, string name, string content, UiAnchor anchor, Vector2 position, Vector2 size,
        int fontSize = UiSkin.BodySize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false, bool fit = false)
    {
        Text text = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? UiSkin.TextPrimary;
        text.Alignment = alignment;
        text.Bold = bold;
        if (fit)
        {
            text.BestFit = true;
            text.MinSize = Math.Min(12, fontSize);
            text.MaxSize = fontSize;
        }
        return text;
    }

    /// <summary>A <see cref="Label"/> kept to one line: it never wraps.</summary>
    public static Text Line(Transform parent, string name, string content, UiAnchor anchor, Vector2 position, Vector2 size,
        int fontSize = UiSkin.BodySize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false, bool fit = false)
    {
        Text text = Label(parent, name, content, anchor, position, size, fontSize, color, alignment, bold, fit);
        text.Wrap = false;
        return text;
    }

    /// <summary>A thin rule between groups of widgets.</summary>
    public static Image Divider(Transform parent, string name, UiAnchor anchor, Vector2 position, float width, Color? color = null) =>
        Image(parent, name, anchor, position, new Vector2(width, 2f), color ?? UiSkin.Outline);

    // Spans the parent's width along its top or bottom edge, height fixed.
    private static void Stretch(UiRect rect, bool top, float height, float y = 0f)
    {
        float edge = top ? 1f : 0f;
        rect.SetAnchors(new Vector2(0f, edge), new Vector2(1f, edge));
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, y);
    }
}
