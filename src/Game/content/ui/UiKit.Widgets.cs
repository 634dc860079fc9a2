using System;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

public static partial class UiKit
{
    /// <summary>
    /// The loading spinner at the top left of <paramref name="parent"/>: an open ring with a centred pivot, so a
    /// turning component added to it turns it in place.
    /// </summary>
    public static Image Spinner(Transform parent)
    {
        Image spinner = Image(parent, "Spinner", UiAnchor.TopLeft, new Vector2(4f, -4f), new Vector2(22f), UiSkin.Accent, UiSkin.Ring);
        spinner.Type = ImageType.Filled;
        spinner.FillMethod = FillMethod.Radial360;
        spinner.FillAmount = 0.7f;
        spinner.Rect.Pivot = new Vector2(0.5f, 0.5f);
        spinner.Rect.AnchoredPosition = new Vector2(15f, -15f);
        return spinner;
    }

    /// <summary>A rounded bar: a dark track and, inside it, the returned fill (set its FillAmount, 0..1).</summary>
    public static Image ProgressBar(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        float value = 0f, Color? fillColor = null)
    {
        Image track = Image(parent, name, anchor, position, size, UiSkin.PanelInset, UiSkin.Pill);
        track.BorderScale = MathF.Min(size.Y, size.X) / 64f;
        const float Inset = 3f;
        Image fill = Image(track.Transform, "Fill", UiAnchor.Stretch, Vector2.Zero, new Vector2(-2f * Inset), fillColor ?? UiSkin.Accent, UiSkin.Pill);
        fill.BorderScale = MathF.Max(size.Y - (2f * Inset), 1f) / 64f;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = value;
        return fill;
    }

    /// <summary>A pill with a coin or gem and an amount, as headers show a wallet; returns the amount's text.</summary>
    public static Text CurrencyBadge(Transform parent, string name, UiCurrency currency, long amount, UiAnchor anchor, Vector2 position,
        float width = 170f)
    {
        const float Height = 44f;
        Image back = Image(parent, name, anchor, position, new Vector2(width, Height), UiSkin.PanelInset, UiSkin.Pill);
        back.BorderScale = Height / 64f;
        Color tint = UiSkin.CurrencyColor(currency);
        Image disc = Image(back.Transform, "Disc", UiAnchor.Left, new Vector2(3f, 0f), new Vector2(Height - 6f), tint.WithAlpha(0.22f), UiSkin.Circle);
        Image(disc.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(Height - 14f), tint, UiSkin.Icon(UiSkin.CurrencyIcon(currency)));
        Text text = Label(back.Transform, "Amount", FormatAmount(amount), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero,
            UiSkin.BodySize, UiSkin.TextPrimary, TextAnchor.MiddleRight, bold: true, fit: true);
        text.Rect.SetOffsets(new Vector2(Height + 4f, 0f), new Vector2(-16f, 0f));
        text.Wrap = false;
        return text;
    }

    /// <summary>"12,450": amounts as every screen prints them.</summary>
    public static string FormatAmount(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// A soft glow around <paramref name="target"/>, drawn behind it as its previous sibling in the same place
    /// and <paramref name="spread"/> units larger on every side, breathing while shown. Hidden until the screen
    /// switches the returned object on.
    /// </summary>
    public static SceneObject Shine(UiRect target, Color? color = null, float spread = 14f)
    {
        ArgumentNullException.ThrowIfNull(target);
        Transform parent = target.Transform.Parent ?? throw new ArgumentException("A shine needs a target with a parent.", nameof(target));
        var o = new SceneObject(target.SceneObject.Name + " Shine") { Layer = Layers.UI };
        o.Transform.SetParent(parent, false);
        o.Transform.SetSiblingIndex(target.Transform.GetSiblingIndex());
        UiRect rect = o.AddComponent<UiRect>();
        rect.SetAnchors(target.AnchorMin, target.AnchorMax);
        rect.Pivot = target.Pivot;
        rect.SizeDelta = target.SizeDelta + new Vector2(2f * spread);
        rect.AnchoredPosition = target.AnchoredPosition + (spread * ((2f * target.Pivot) - Vector2.One));
        Color glow = color ?? UiSkin.Cash;
        // Rings of falling opacity outward read as a soft glow; each one is hidden behind the next and the target.
        const int Rings = 4;
        for (int i = 0; i < Rings; i++)
        {
            float inset = spread * i / Rings;
            float alpha = 0.16f + (0.5f * i / (Rings - 1f));
            Image ring = Image(o.Transform, "Glow " + i, UiAnchor.Stretch, Vector2.Zero, new Vector2(-2f * inset), glow.WithAlpha(alpha), UiSkin.RoundedLarge);
            ring.BorderScale = (UiSkin.RadiusLarge + spread - inset) / UiSkin.RadiusLarge;
        }
        o.AddComponent<ShinePulse>();
        o.SetActive(false);
        return o;
    }

    /// <summary>Darkens <paramref name="target"/> and shows a padlock on it; it catches pointers, so the locked item cannot be pressed.</summary>
    public static SceneObject LockOverlay(Transform target, string? caption = null)
    {
        Image shade = Image(target, "Lock", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Overlay, UiSkin.RoundedLarge, raycastTarget: true);
        shade.SceneObject.AddComponent<PointerBlocker>();
        Image badge = Image(shade.Transform, "Badge", UiAnchor.Center, new Vector2(0f, caption is null ? 0f : 14f), new Vector2(64f), new Color(0f, 0f, 0f, 0.5f), UiSkin.Circle);
        Image(badge.Transform, "Padlock", UiAnchor.Center, new Vector2(0f, 2f), new Vector2(36f), UiSkin.TextPrimary.WithAlpha(0.9f), UiSkin.Icon(UiIcon.Lock));
        if (caption is not null)
        {
            Label(shade.Transform, "Caption", caption, UiAnchor.Center, new Vector2(0f, -34f), new Vector2(160f, 26f),
                UiSkin.SmallSize, UiSkin.TextMuted, TextAnchor.MiddleCenter, bold: true, fit: true);
        }
        return shade.SceneObject;
    }

    /// <summary>A one-line text field with a muted placeholder.</summary>
    public static TextInput TextField(Transform parent, string name, string placeholder, UiAnchor anchor, Vector2 position, Vector2 size,
        int characterLimit = 24)
    {
        Image edge = Image(parent, name, anchor, position, size, UiSkin.GhostEdge, UiSkin.Rounded, raycastTarget: true);
        edge.BorderScale = MathF.Min(1f, size.Y / 48f);
        Image back = Image(edge.Transform, "Back", UiAnchor.Stretch, Vector2.Zero, new Vector2(-3f), UiSkin.PanelInset.WithAlpha(0.95f), UiSkin.Rounded);
        back.BorderScale = edge.BorderScale;
        Vector2 inner = new(-2f * 16f, 0f);
        Text text = Label(back.Transform, "Text", string.Empty, UiAnchor.Stretch, Vector2.Zero, inner, UiSkin.BodySize, UiSkin.TextPrimary);
        text.Wrap = false;
        Text hint = Label(back.Transform, "Placeholder", placeholder, UiAnchor.Stretch, Vector2.Zero, inner, UiSkin.BodySize, UiSkin.TextMuted);
        hint.Wrap = false;
        TextInput input = edge.SceneObject.AddComponent<TextInput>();
        input.TextComponent = text;
        input.Placeholder = hint;
        input.CaretColor = UiSkin.Accent;
        input.CharacterLimit = characterLimit;
        return input;
    }

    /// <summary>A full-screen black veil that clears over 0.4 s of real time each time its object is switched on.</summary>
    public static FadeOnEnable Fade(Transform canvas, string name = "Fade")
    {
        Image veil = Image(canvas, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Black);
        veil.SceneObject.SetActive(false);
        FadeOnEnable fade = veil.SceneObject.AddComponent<FadeOnEnable>();
        veil.SceneObject.SetActive(true);
        return fade;
    }

    /// <summary>
    /// A tile for level and store grids: a picture area, a caption under it and, with a price, a currency line;
    /// the whole tile is a button.
    /// </summary>
    public static UiCard Card(Transform parent, string name, string caption, UiAnchor anchor, Vector2 position, Vector2 size,
        Sprite? picture = null, Color? pictureColor = null, long? price = null, UiCurrency currency = UiCurrency.Cash)
    {
        Image visual = NewButtonRoot(parent, name, anchor, position, size, out ButtonScale button);
        visual.Sprite = UiSkin.RoundedLarge;
        visual.Type = ImageType.Sliced;
        visual.Color = UiSkin.GhostEdge.WithAlpha(0.2f);
        Image face = Image(visual.Transform, "Face", UiAnchor.Stretch, Vector2.Zero, new Vector2(-4f), UiSkin.PanelHeader, UiSkin.RoundedLarge);

        float footer = price is null ? 46f : 76f;
        const float Inset = 8f;
        Image frame = Image(face.Transform, "Picture", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, pictureColor ?? UiSkin.SecondaryDark, UiSkin.Rounded);
        frame.Rect.SetOffsets(new Vector2(Inset, footer), new Vector2(-Inset, -Inset));
        if (picture is not null && !picture.HasBorder)
        {
            // The picture sits in the middle of its frame at a bit over half the frame's smaller side.
            float side = MathF.Min(size.X - (2f * Inset) - 4f, size.Y - footer - Inset - 4f) * 0.58f;
            Image thumb = Image(frame.Transform, "Thumbnail", UiAnchor.Center, Vector2.Zero, new Vector2(side), Color.White.WithAlpha(0.92f), picture);
            thumb.PreserveAspect = true;
            frame = thumb;
        }

        Text text = Label(face.Transform, "Caption", caption, UiAnchor.Bottom, new Vector2(0f, footer - 42f), new Vector2(-2f * 12f, 34f),
            UiSkin.BodySize, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true);
        StretchWidth(text.Rect, 12f);
        text.Wrap = false;
        Text? amount = null;
        if (price is { } cost)
        {
            UiRect line = Rect(face.Transform, "Price", UiAnchor.Bottom, new Vector2(0f, 8f), new Vector2(0f, 28f));
            StretchWidth(line, 12f);
            Color tint = UiSkin.CurrencyColor(currency);
            const float IconSize = 24f;
            const float Space = 6f;
            amount = Label(line.Transform, "Amount", FormatAmount(cost), UiAnchor.Center, Vector2.Zero, new Vector2(size.X - 60f, 28f),
                UiSkin.BodySize, tint, TextAnchor.MiddleLeft, bold: true, fit: true);
            amount.Wrap = false;
            // Icon and amount centred together under the caption.
            float width = MathF.Min(size.X - 60f, amount.PreferredWidth);
            float start = -(IconSize + Space + width) * 0.5f;
            amount.Rect.SizeDelta = new Vector2(width + 2f, 28f);
            amount.Rect.AnchoredPosition = new Vector2(start + IconSize + Space + (width * 0.5f) + 1f, 0f);
            Image(line.Transform, "Icon", UiAnchor.Center, new Vector2(start + (IconSize * 0.5f), 0f), new Vector2(IconSize), tint,
                UiSkin.Icon(UiSkin.CurrencyIcon(currency)));
        }
        return new UiCard(button, visual, frame, text, amount);
    }

    // Spans the parent's width less an inset on each side, keeping the anchors' height and position.
    private static void StretchWidth(UiRect rect, float inset)
    {
        Vector2 min = rect.AnchorMin;
        Vector2 max = rect.AnchorMax;
        rect.SetAnchors(new Vector2(0f, min.Y), new Vector2(1f, max.Y));
        rect.SizeDelta = new Vector2(-2f * inset, rect.SizeDelta.Y);
    }
}
