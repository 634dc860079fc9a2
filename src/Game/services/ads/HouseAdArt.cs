/*
 * Turns a HousePromo into trees of UiKit images and labels. Banner chooses Strip or Rectangle by
 * height, and both fill the face through Picture, AdTag and ActionPill; the full-screen adverts
 * add Cover and CloseButton. Positions are canvas units derived from the size passed in, with y
 * growing upwards, so offsets from a top anchor are negative. The only state is the sky cache,
 * shared by banners and full-screen adverts alike. Timing, choice of promotion and visibility stay
 * with the callers.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// Draws the house adverts in the game's own look: banners and the rectangle banner promoting a mode or a gun,
/// the full-screen interstitial card, and the rewarded video card.
/// </summary>
internal static partial class HouseAdArt
{
    /// <summary>How long a rewarded video runs before it pays.</summary>
    public const float VideoSeconds = 5f;

    // Banners this tall or more get the rectangle layout (picture on top).
    private const float TallBanner = 120f;

    /// <summary>
    /// Gradients already made, keyed by mode, with -1 for guns. Nothing here removes an entry, so
    /// each gradient is built once and reused by later adverts.
    /// </summary>
    private static readonly Dictionary<int, Sprite> Skies = new();

    /// <summary>A banner of <paramref name="size"/> at <paramref name="position"/>; hidden or shown by its caller.</summary>
    public static SceneObject Banner(Transform layer, AdSize size, AdPosition position, HousePromo promo, bool test, Action clicked)
    {
        var box = new Vector2(size.Width, size.Height);
        // The anchor pins the banner to an edge or corner and this offset moves it off by the
        // margin: with a margin of 6, TopRight gives (-6, -6) and Center gives no offset.
        Vector2 inward = Inward(position) * HouseAdsLayout.BannerMargin;
        Image frame = UiKit.Image(layer, "House Banner", Anchor(position), inward, box, UiSkin.Accent.WithAlpha(0.55f), UiSkin.RoundedSmall, raycastTarget: true);
        frame.BorderScale = 0.8f;
        // The click handler sits on the frame, the banner's root, so a press anywhere on the
        // banner counts, not just on the action pill.
        frame.SceneObject.AddComponent<HouseAdClick>().Clicked = clicked;
        // The face is 3 units smaller than the frame each way, which leaves a 1.5 unit accent rim.
        // Strip and Rectangle subtract the same 3 from the box, so the numbers must change
        // together.
        Image face = UiKit.Image(frame.Transform, "Face", UiAnchor.Stretch, Vector2.Zero, new Vector2(-3f), new Color(0.1f, 0.12f, 0.145f, 0.97f), UiSkin.RoundedSmall);
        face.BorderScale = 0.7f;
        // The standard 320 by 50 banner falls below 120 and gets the strip; one 250 high gets the
        // rectangle.
        if (size.Height >= TallBanner)
        {
            Rectangle(face.Transform, box, promo, test);
        }
        else
        {
            Strip(face.Transform, box, promo, test);
        }
        return frame.SceneObject;
    }

    // Picture at the left, title and line in the middle, the action at the right.
    private static void Strip(Transform face, Vector2 box, HousePromo promo, bool test)
    {
        float h = box.Y - 3f;
        // For a 320 by 50 banner h is 47, so the tile is 82 by 39, leaving 4 units above and below
        // it.
        var tile = new Vector2(MathF.Round(h * 1.75f), h - 8f);
        Image picture = Picture(face, UiAnchor.Left, new Vector2(4f, 0f), tile, promo, 0.72f);
        AdTag(picture.Transform, test, new Vector2(2f, -2f), small: true);

        var action = new Vector2(62f, MathF.Min(30f, h - 14f));
        float left = 4f + tile.X + 8f;
        // What remains between picture and action: 320 - 94 - 62 - 14 = 150. The text then ends at
        // 244, and the pill begins at 317 - 7 - 62 = 248 on the 317-wide face.
        float width = box.X - left - action.X - 14f;
        Text title = UiKit.Label(face, "Title", promo.Title, UiAnchor.TopLeft, new Vector2(left, -4f), new Vector2(width, h * 0.5f),
            17, UiSkin.TextPrimary, TextAnchor.MiddleLeft, bold: true, fit: true);
        title.Wrap = false;
        Text line = UiKit.Label(face, "Line", promo.Line, UiAnchor.BottomLeft, new Vector2(left, 4f), new Vector2(width, h * 0.4f),
            12, UiSkin.TextMuted, TextAnchor.MiddleLeft, fit: true);
        line.MinSize = 9;
        line.Wrap = false;
        ActionPill(face, UiAnchor.Right, new Vector2(-7f, 0f), action, promo.Action, 14);
    }

    // Picture across the top, then title, line and a full-width action.
    private static void Rectangle(Transform face, Vector2 box, HousePromo promo, bool test)
    {
        const float Inset = 7f;
        // For a 300 by 250 banner the picture is 130 high, so the title starts at -7 - 130 - 4 =
        // -141 and the line at -167.
        float pictureHeight = MathF.Round(box.Y * 0.52f);
        Image picture = Picture(face, UiAnchor.Top, new Vector2(0f, -Inset), new Vector2(box.X - 3f - (2f * Inset), pictureHeight), promo, 0.62f);
        AdTag(picture.Transform, test, new Vector2(5f, -5f), small: false);
        float width = box.X - 3f - (2f * Inset) - 4f;
        float y = -Inset - pictureHeight - 4f;
        Text title = UiKit.Label(face, "Title", promo.Title, UiAnchor.Top, new Vector2(0f, y), new Vector2(width, 26f),
            21, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true);
        title.Wrap = false;
        Text line = UiKit.Label(face, "Line", promo.Line, UiAnchor.Top, new Vector2(0f, y - 26f), new Vector2(width, 18f),
            13, UiSkin.TextMuted, TextAnchor.MiddleCenter, fit: true);
        line.MinSize = 9;
        line.Wrap = false;
        // The longer wording depends on an exact match with "PLAY"; any other action word reads
        // "GET IT NOW", so renaming the promotion's action has to be matched here.
        ActionPill(face, UiAnchor.Bottom, new Vector2(0f, Inset), new Vector2(box.X - 3f - (2f * Inset), 30f), promo.Action == "PLAY" ? "PLAY NOW" : "GET IT NOW", 15);
    }

    // The promotion's picture: its mode's sky over its ground with the emblem, or the gun itself.
    private static Image Picture(Transform parent, UiAnchor anchor, Vector2 position, Vector2 size, HousePromo promo, float fill)
    {
        // The sky is the parent of everything else in the picture and is what gets returned, so
        // callers can pin the tag to its corner.
        Image back = UiKit.Image(parent, "Picture", anchor, position, size, Color.White, SkyOf(promo));
        Image ground = UiKit.Image(back.Transform, "Ground", UiAnchor.Bottom, Vector2.Zero, new Vector2(size.X, size.Y * 0.3f), promo.Ground.WithAlpha(0.85f));
        ground.Rect.StretchHorizontally(0f, size.Y * 0.3f);
        if (promo.IsGun)
        {
            // The gun's box is 92% of the width and fill + 0.2 of the height, so a fill of 0.72
            // gives 0.92; keeping the aspect fits the icon inside without distortion.
            Image gun = UiKit.Image(back.Transform, "Gun", UiAnchor.Center, Vector2.Zero, size * new Vector2(0.92f, fill + 0.2f), Color.White, GunIcons.Icon(promo.Gun));
            gun.PreserveAspect = true;
        }
        else
        {
            // Based on the shorter side so that the square emblem fits a wide picture: 82 by 39 at
            // 0.72 gives about 28.
            float side = MathF.Min(size.X, size.Y) * fill;
            UiKit.Image(back.Transform, "Sun", UiAnchor.Center, new Vector2(size.X * 0.22f, size.Y * 0.08f), new Vector2(side * 0.9f), new Color(1f, 0.92f, 0.7f, 0.35f), UiSkin.Circle);
            // Created after the sun and before the emblem so that it lies between them, nudged
            // right and down.
            UiKit.Image(back.Transform, "Emblem Shadow", UiAnchor.Center, new Vector2(2f, -3f), new Vector2(side), UiSkin.Shadow, UiSkin.Icon(promo.Emblem));
            UiKit.Image(back.Transform, "Emblem", UiAnchor.Center, Vector2.Zero, new Vector2(side), UiSkin.TextPrimary, UiSkin.Icon(promo.Emblem));
        }
        return back;
    }

    /// <summary>
    /// Marks the picture or screen as an advert. The pill's width follows its height and the longer
    /// test wording: a small tag is 23.4 wide, or 46.8 for a test advert.
    /// </summary>
    private static void AdTag(Transform parent, bool test, Vector2 at, bool small)
    {
        string word = test ? "TEST AD" : "AD";
        float height = small ? 13f : 18f;
        float width = (test ? 3.6f : 1.8f) * height;
        Image tag = UiKit.Image(parent, "Ad Tag", UiAnchor.TopLeft, at, new Vector2(width, height), test ? UiSkin.Success : UiSkin.Danger, UiSkin.Pill);
        tag.BorderScale = height / 64f;
        Text text = UiKit.Label(tag.Transform, "Text", word, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, small ? 9 : 12, UiSkin.TextPrimary,
            TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
    }

    /// <summary>
    /// Draws the look of a button only and takes no action; presses are handled by the HouseAdClick
    /// on the banner's frame.
    /// </summary>
    private static void ActionPill(Transform parent, UiAnchor anchor, Vector2 at, Vector2 size, string word, int fontSize)
    {
        Image pill = UiKit.Image(parent, "Action", anchor, at, size, UiSkin.Accent, UiSkin.Pill);
        pill.BorderScale = size.Y / 64f;
        Text text = UiKit.Label(pill.Transform, "Text", word, UiAnchor.Stretch, Vector2.Zero, new Vector2(-8f, 0f), fontSize, UiSkin.TextOnAccent,
            TextAnchor.MiddleCenter, bold: true, fit: true);
        text.Wrap = false;
    }

    // The round close button every full-screen advert carries at the screen's top right.
    private static ButtonScale CloseButton(Transform parent, Action close)
    {
        ButtonScale button = UiKit.IconButton(parent, "Close", UiIcon.Close, UiAnchor.TopRight, HouseAdsLayout.ClosePosition, HouseAdsLayout.CloseDiameter);
        button.onClick!.AddListener(close);
        // The BackKey goes on the cover and is given this same button, so it works with the
        // button's own close action and goes away with the advert.
        parent.SceneObject.AddComponent<BackKey>().button = button;
        return button;
    }

    // Covers the screen and swallows pointers, so nothing behind a full-screen advert is pressed.
    private static Image Cover(Transform layer, string name, Color color)
    {
        Image cover = UiKit.Image(layer, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, color, raycastTarget: true);
        // Clicked is left unset, so a press on the cover ends here and does nothing.
        cover.SceneObject.AddComponent<HouseAdClick>();
        return cover;
    }

    /// <summary>
    /// The first gun drawn sets the gradient for all guns, since they share one key; a mode's
    /// gradient is likewise fixed by its first promotion.
    /// </summary>
    private static Sprite SkyOf(HousePromo promo)
    {
        int key = promo.IsGun ? -1 : promo.Mode;
        if (!Skies.TryGetValue(key, out Sprite? sky))
        {
            // The lower colour is 65% of the way from sky to ground: a channel going from 0.2 to
            // 0.6 gives 0.46.
            sky = SpriteFactory.Gradient(promo.Sky, Color.Lerp(promo.Sky, promo.Ground, 0.65f));
            Skies[key] = sky;
        }
        return sky;
    }

    /// <summary>
    /// Must stay in step with Inward: a position added to one needs its case in the other, or it
    /// falls to the bottom-edge default there and the margin no longer matches the anchor.
    /// </summary>
    private static UiAnchor Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => UiAnchor.Top,
        AdPosition.TopLeft => UiAnchor.TopLeft,
        AdPosition.TopRight => UiAnchor.TopRight,
        AdPosition.BottomLeft => UiAnchor.BottomLeft,
        AdPosition.BottomRight => UiAnchor.BottomRight,
        AdPosition.Center => UiAnchor.Center,
        _ => UiAnchor.Bottom,
    };

    // The direction away from the edges the banner is pinned to.
    private static Vector2 Inward(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0f, -1f),
        AdPosition.TopLeft => new Vector2(1f, -1f),
        AdPosition.TopRight => new Vector2(-1f, -1f),
        AdPosition.BottomLeft => new Vector2(1f, 1f),
        AdPosition.BottomRight => new Vector2(-1f, 1f),
        AdPosition.Center => Vector2.Zero,
        _ => new Vector2(0f, 1f),
    };
}
