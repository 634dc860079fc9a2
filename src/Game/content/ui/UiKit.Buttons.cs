using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

public static partial class UiKit
{
    /// <summary>
    /// A button: an invisible image on its own object catches the pointer, and the visual under it (the
    /// button's target) holds a darker lip, the face, an optional icon at the left and the bold label, all of
    /// which shrink together while pressed. Add listeners to the returned button's onClick.
    /// </summary>
    public static ButtonScale Button(Transform parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size,
        UiButtonStyle style = UiButtonStyle.Primary, UiIcon? icon = null)
    {
        Image visual = NewButtonRoot(parent, name, anchor, position, size, out ButtonScale button);
        float radius = MathF.Min(UiSkin.Radius, size.Y * 0.3f);
        Sprite sprite = UiSkin.Rounded;
        visual.Sprite = sprite;
        visual.Type = ImageType.Sliced;
        visual.BorderScale = radius / UiSkin.Radius;
        visual.Color = UiSkin.Lip(style);

        bool ghost = style == UiButtonStyle.Ghost;
        float lip = ghost ? 2f : 4f;
        Image face = Image(visual.Transform, "Face", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Face(style), sprite);
        face.Rect.SetOffsets(new Vector2(ghost ? 2f : 0f, lip), new Vector2(ghost ? -2f : 0f, ghost ? -2f : 0f));
        face.BorderScale = visual.BorderScale;
        if (!ghost)
        {
            // A faint sheen on the upper half of the face.
            Image gloss = Image(face.Transform, "Gloss", UiAnchor.Top, Vector2.Zero, Vector2.Zero, new Color(1f, 1f, 1f, 0.12f), sprite);
            gloss.Rect.SetAnchors(new Vector2(0f, 0.5f), Vector2.One);
            gloss.Rect.SetOffsets(new Vector2(3f, 0f), new Vector2(-3f, -3f));
            gloss.BorderScale = visual.BorderScale * 0.7f;
        }

        Color ink = UiSkin.Ink(style);
        float side = MathF.Max(12f, MathF.Min(24f, size.Y * 0.3f));
        float left = side;
        if (icon is { } picture)
        {
            float iconSize = MathF.Min(size.Y * 0.5f, 32f);
            Image(face.Transform, "Icon", UiAnchor.Left, new Vector2(side, 0f), new Vector2(iconSize, iconSize), ink, UiSkin.Icon(picture));
            left = side + iconSize + 8f;
        }
        Text text = Label(face.Transform, "Label", label, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.ButtonSize, ink, TextAnchor.MiddleCenter, bold: true);
        text.Rect.SetOffsets(new Vector2(left, 0f), new Vector2(-side, 0f));
        text.Wrap = false;
        text.BestFit = true;
        text.MinSize = 12;
        text.MaxSize = Math.Min(UiSkin.ButtonSize, (int)(size.Y * 0.5f));
        return button;
    }

    /// <summary>A round button with only an icon (back, settings, close); <paramref name="diameter"/> in canvas units.</summary>
    public static ButtonScale IconButton(Transform parent, string name, UiIcon icon, UiAnchor anchor, Vector2 position, float diameter = 56f,
        UiButtonStyle style = UiButtonStyle.Ghost)
    {
        Image visual = NewButtonRoot(parent, name, anchor, position, new Vector2(diameter), out ButtonScale button);
        visual.Sprite = UiSkin.Circle;
        visual.Color = UiSkin.Lip(style);
        bool ghost = style == UiButtonStyle.Ghost;
        Image face = Image(visual.Transform, "Face", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Face(style), UiSkin.Circle);
        face.Rect.SetOffsets(ghost ? new Vector2(2f) : new Vector2(0f, 3f), ghost ? new Vector2(-2f) : new Vector2(0f, 0f));
        float iconSize = diameter * 0.48f;
        Image(face.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(iconSize), UiSkin.Ink(style), UiSkin.Icon(icon));
        return button;
    }

    /// <summary>An on/off pill with an optional caption at its left; listen to the returned toggle's OnValueChanged.</summary>
    public static Toggle Switch(Transform parent, string name, string? caption, UiAnchor anchor, Vector2 position, float width, bool isOn)
    {
        const float PillWidth = 68f;
        const float PillHeight = 36f;
        UiRect row = Rect(parent, name, anchor, position, new Vector2(width, PillHeight + 8f));
        if (caption is not null)
        {
            Label(row.Transform, "Caption", caption, UiAnchor.Stretch, new Vector2(-PillWidth * 0.5f - 6f, 0f), new Vector2(-PillWidth - 12f, 0f),
                UiSkin.BodySize, UiSkin.TextPrimary, TextAnchor.MiddleLeft, fit: true);
        }
        Image back = Image(row.Transform, "Pill", UiAnchor.Right, Vector2.Zero, new Vector2(PillWidth, PillHeight), UiSkin.PanelInset, UiSkin.Pill, raycastTarget: true);
        back.BorderScale = PillHeight / 64f;
        Image fill = Image(back.Transform, "On", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Success, UiSkin.Pill);
        fill.BorderScale = back.BorderScale;
        float travel = (PillWidth - PillHeight) * 0.5f;
        Image knob = Image(back.Transform, "Knob", UiAnchor.Center, Vector2.Zero, new Vector2(PillHeight - 8f), UiSkin.TextPrimary, UiSkin.Circle);

        Toggle toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = fill;
        toggle.SetIsOnWithoutNotify(isOn);
        UiRect knobRect = knob.Rect;
        knobRect.AnchoredPosition = new Vector2(isOn ? travel : -travel, 0f);
        toggle.OnValueChanged.AddListener(on => knobRect.AnchoredPosition = new Vector2(on ? travel : -travel, 0f));
        return toggle;
    }

    /// <summary>
    /// A button with no look of its own: a see-through image on its own object catches the pointer, and the image
    /// <paramref name="target"/> builds under that object is what shrinks while pressed. The object is off while
    /// it is put together, so the button finds its target when it is created.
    /// </summary>
    public static ButtonScale BareButton(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Func<Transform, Image> target)
    {
        ArgumentNullException.ThrowIfNull(target);
        UiRect rect = Rect(parent, name, anchor, position, size);
        SceneObject root = rect.SceneObject;
        root.SetActive(false);
        Image hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;
        ButtonScale button = root.AddComponent<ButtonScale>();
        button.target = target(root.Transform);
        root.SetActive(true);
        return button;
    }

    /// <summary>
    /// A button that is its own image: the face catches the pointer and is what shrinks while pressed.
    /// <paramref name="dress"/> gives the face its look and puts its contents under it while the object is off,
    /// so the button finds its target when it is created.
    /// </summary>
    public static ButtonScale FaceButton(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Action<Image> dress)
    {
        ArgumentNullException.ThrowIfNull(dress);
        UiRect rect = Rect(parent, name, anchor, position, size);
        SceneObject root = rect.SceneObject;
        root.SetActive(false);
        Image face = root.AddComponent<Image>();
        face.RaycastTarget = true;
        ButtonScale button = root.AddComponent<ButtonScale>();
        button.target = face;
        dress(face);
        root.SetActive(true);
        return button;
    }

    /// <summary>A button whose look is whatever is put under its see-through "Visual" (its target): a text link, a picture.</summary>
    public static ButtonScale LinkButton(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size) =>
        BareButton(parent, name, anchor, position, size, Visual(Color.Clear));

    // The clickable root and its visual, which the kit's buttons dress.
    private static Image NewButtonRoot(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, out ButtonScale button)
    {
        button = BareButton(parent, name, anchor, position, size, Visual(Color.White));
        return button.target!;
    }

    private static Func<Transform, Image> Visual(Color color) => root => Image(root, "Visual", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, color);
}
