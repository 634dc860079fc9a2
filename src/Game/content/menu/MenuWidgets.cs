using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>Pieces the menu's panels share: the sub-screen backdrop and header, small tags, and reaching into kit buttons.</summary>
public static class MenuWidgets
{
    private const float VeilTop = 0.78f;
    private const float VeilBottom = 0.94f;

    // The rounded panels' corner radius and a little more, where a window lets the veil show.
    private const float RoundedCorner = 26f;

    /// <summary>
    /// A full-screen panel root that darkens the stage behind it and catches pointers, so nothing under it can
    /// be pressed; <paramref name="opaque"/> hides the stage altogether.
    /// </summary>
    public static Image Screen(Transform canvas, string name, bool opaque)
    {
        Sprite veil = opaque ? UiSkin.BackdropGradient : SpriteFactory.Gradient(UiSkin.Backdrop.WithAlpha(VeilTop), UiSkin.Backdrop.WithAlpha(VeilBottom));
        return UiKit.Image(canvas, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White, veil, raycastTarget: true);
    }

    /// <summary>
    /// The see-through <see cref="Screen"/> of a dialog, drawn round its window rather than under it once
    /// <see cref="SetWindow"/> names the window.
    /// </summary>
    public static Veil DialogVeil(Transform canvas, string name)
    {
        UiRect rect = UiKit.Rect(canvas, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        Veil veil = rect.SceneObject.AddComponent<Veil>();
        veil.Sprite = SpriteFactory.Gradient(UiSkin.Backdrop.WithAlpha(VeilTop), UiSkin.Backdrop.WithAlpha(VeilBottom));
        return veil;
    }

    /// <summary>
    /// Makes <paramref name="window"/> (a rounded <see cref="UiKit.Panel"/> on the veil) opaque in the colour it
    /// showed over the veil, and leaves the veil out under it. What the window let through of the stage behind
    /// the veil was at most a fiftieth of its light, too little to see.
    /// </summary>
    public static void SetWindow(Veil veil, Image window)
    {
        ArgumentNullException.ThrowIfNull(veil);
        ArgumentNullException.ThrowIfNull(window);
        Color panel = window.Color;
        Color shown = Color.Lerp(UiSkin.Backdrop, panel.WithAlpha(1f), panel.A);
        window.Color = shown.WithAlpha(1f);
        veil.Window = window;
        veil.HoleInset = RoundedCorner;
    }

    /// <summary>The header strip every sub-screen has: the round back button at the left, a title and a line under it.</summary>
    public static ButtonScale Header(Transform root, string title, string subtitle, UiIcon emblem, Action back)
    {
        Transform t = HeaderBar(root, MenuLayout.HeaderHeight);
        Image badge = UiKit.Image(t, "Badge", UiAnchor.Left, new Vector2(104f, 0f), new Vector2(60f), UiSkin.Accent, UiSkin.Circle);
        UiKit.Image(badge.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(34f), UiSkin.TextOnAccent, UiSkin.Icon(emblem));
        UiKit.Title(t, "Title", title, UiAnchor.TopLeft, new Vector2(180f, -8f), new Vector2(620f, 50f), fontSize: UiSkin.TitleSize - 4);
        UiKit.Label(t, "Subtitle", subtitle, UiAnchor.TopLeft, new Vector2(182f, -58f), new Vector2(620f, 26f),
            UiSkin.SmallSize, UiSkin.Accent, bold: true, fit: true);

        ButtonScale button = UiKit.IconButton(root, "Back", UiIcon.Back, UiAnchor.TopLeft, MenuLayout.BackPosition, MenuLayout.BackDiameter);
        button.onClick!.AddListener(back);
        root.SceneObject.AddComponent<BackKey>().button = button;
        return button;
    }

    /// <summary>The header's strip across the top of <paramref name="root"/>, <paramref name="height"/> tall, with the accent rule under it.</summary>
    public static Transform HeaderBar(Transform root, float height)
    {
        Image bar = UiKit.Image(root, "Header", UiAnchor.Top, Vector2.Zero, new Vector2(0f, height), UiSkin.Panel);
        bar.Rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        UiKit.Image(bar.Transform, "Rule", UiAnchor.Bottom, Vector2.Zero, new Vector2(0f, 2f), UiSkin.Accent.WithAlpha(0.7f)).Rect
            .SetAnchors(Vector2.Zero, new Vector2(1f, 0f));
        return bar.Transform;
    }

    /// <summary>Two stacked lines at the header's right end: a muted step above a bold caption.</summary>
    public static void HeaderNote(Transform root, string step, string caption)
    {
        Transform bar = root.Find("Header") ?? root;
        UiKit.Label(bar, "Step", step, UiAnchor.Right, new Vector2(-UiSkin.Margin, 14f), new Vector2(300f, 24f),
            UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleRight, bold: true);
        UiKit.Label(bar, "Caption", caption, UiAnchor.Right, new Vector2(-UiSkin.Margin, -14f), new Vector2(300f, 30f),
            UiSkin.BodySize, UiSkin.TextPrimary, TextAnchor.MiddleRight, bold: true);
    }

    /// <summary>A small pill with a bold word ("SOON", "AD"), its text in <paramref name="ink"/>.</summary>
    public static Image Tag(Transform parent, string name, string word, UiAnchor anchor, Vector2 position, Vector2 size, Color back, Color ink)
    {
        Image tag = UiKit.Image(parent, name, anchor, position, size, back, UiSkin.Pill);
        tag.BorderScale = size.Y / 64f;
        Text text = UiKit.Label(tag.Transform, "Text", word, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.SmallSize - 4, ink,
            TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        return tag;
    }

    /// <summary>The face of a kit button, where its icon and label sit.</summary>
    public static Transform Face(BaseButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.Transform.Find("Visual/Face") ?? throw new ArgumentException("Not a kit button.", nameof(button));
    }

    /// <summary>The label of a kit button.</summary>
    public static Text Label(BaseButton button) =>
        Face(button).Find("Label")?.SceneObject.GetComponent<Text>() ?? throw new ArgumentException("The button has no label.", nameof(button));

    /// <summary>Lets a kit button's label grow to <paramref name="size"/>.</summary>
    public static void LabelSize(BaseButton button, int size)
    {
        Text label = Label(button);
        label.FontSize = size;
        label.MaxSize = size;
    }
}
