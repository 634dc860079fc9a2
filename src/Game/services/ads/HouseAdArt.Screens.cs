/*
 * Builds the two full-screen adverts as object trees under a given layer: a still card over the
 * dimmed game, and a video scene run by a HouseVideoCard. Both start from Cover, which catches the
 * pointer, and finish with CloseButton, and both share the sky and tag helpers with the banners.
 * No state is kept here: the caller supplies the actions and holds what is returned. In Video the
 * moving parts are built first, then handed to Init, and only then is the close button wired to
 * the card.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

internal static partial class HouseAdArt
{
    /// <summary>The interstitial: a promotion card over the dimmed game, with a close button and an action that leads to the promotion.</summary>
    public static SceneObject Interstitial(Transform layer, HousePromo promo, bool test, Action close, Action act)
    {
        Image cover = Cover(layer, "House Interstitial", new Color(0.01f, 0.015f, 0.02f, 0.86f));
        Transform root = cover.Transform;
        Vector2 size = HouseAdsLayout.InterstitialCardSize;
        Image card = UiKit.Image(root, "Card", UiAnchor.Center, Vector2.Zero, size, new Color(0.11f, 0.135f, 0.16f, 0.98f), UiSkin.RoundedLarge);
        Transform c = card.Transform;
        const float Inset = 10f;
        var pictureSize = new Vector2(size.X - (2f * Inset), 280f);
        // With an 800 by 480 card the picture is 780 by 280, held 10 units from the card's top and
        // sides.
        Image picture = Picture(c, UiAnchor.Top, new Vector2(0f, -Inset), pictureSize, promo, 0.6f);
        AdTag(picture.Transform, test, new Vector2(12f, -12f), small: false);
        UiKit.Label(picture.Transform, "Brand", App.Name.ToUpperInvariant(), UiAnchor.TopRight, new Vector2(-16f, -10f), new Vector2(220f, 26f),
            UiSkin.SmallSize, UiSkin.TextPrimary.WithAlpha(0.8f), TextAnchor.MiddleRight, bold: true).Wrap = false;

        // Offsets run down from the card's top edge: -10 - 280 - 12 = -302 for the title, and 54
        // lower, -356, for the line.
        float top = -Inset - pictureSize.Y - 12f;
        UiKit.Title(c, "Title", promo.Title, UiAnchor.TopLeft, new Vector2(30f, top), new Vector2(size.X - 60f, 50f), fontSize: UiSkin.TitleSize - 4);
        // The 340 taken off leaves 460 units, so the text spans 32 to 492 and stops short of the
        // action button, whose left edge is at 800 - 28 - 250 = 522.
        Text line = UiKit.Label(c, "Line", promo.Line, UiAnchor.TopLeft, new Vector2(32f, top - 54f), new Vector2(size.X - 340f, 30f),
            UiSkin.BodySize, UiSkin.TextMuted, fit: true);
        line.Wrap = false;
        // Mode counts from zero, so mode 0 reads "Mode 1"; HouseAdRoutes adds the same 1 when it
        // opens the levels.
        string feature = promo.IsGun ? "In the gun store now" : "Mode " + (promo.Mode + 1) + "  ·  8 levels";
        UiKit.Label(c, "Feature", feature, UiAnchor.BottomLeft, new Vector2(32f, 32f), new Vector2(size.X - 340f, 26f),
            UiSkin.SmallSize, UiSkin.Accent, bold: true, fit: true).Wrap = false;

        ButtonScale action = UiKit.Button(c, "Action", promo.IsGun ? "GET IT" : "PLAY NOW", UiAnchor.BottomRight, HouseAdsLayout.InterstitialActionPosition,
            HouseAdsLayout.InterstitialActionSize, UiButtonStyle.Primary, promo.IsGun ? UiIcon.Cart : UiIcon.Play);
        action.onClick!.AddListener(act);
        // Parented to the cover, not the card, so the button sits in the screen's corner.
        CloseButton(root, close);
        return cover.SceneObject;
    }

    /// <summary>The rewarded video: a moving promotion with a countdown; <paramref name="earned"/> is told when it has run to the end.</summary>
    public static HouseVideoCard Video(Transform layer, HousePromo promo, bool test, Action earned, Action close)
    {
        Image cover = Cover(layer, "House Video", Color.Black);
        Transform root = cover.Transform;
        UiKit.Image(root, "Sky", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White, SkyOf(promo));
        Image ground = UiKit.Image(root, "Ground", UiAnchor.Bottom, Vector2.Zero, Vector2.Zero, promo.Ground);
        // The ground was created with no size; this gives it the full width and a height of 230.
        ground.Rect.StretchHorizontally(0f, 230f);
        UiKit.Image(root, "Sun", UiAnchor.Center, new Vector2(300f, 110f), new Vector2(220f), new Color(1f, 0.93f, 0.72f, 0.4f), UiSkin.Circle);
        Image emblem = UiKit.Image(root, "Emblem", UiAnchor.Center, new Vector2(0f, 120f), new Vector2(170f), UiSkin.TextPrimary.WithAlpha(0.9f), UiSkin.Icon(promo.Emblem));

        // The gun that crosses the screen while the video runs.
        int gunIndex = promo.IsGun ? promo.Gun : (promo.Mode * 2) % Guns.All.Count;
        // A mode has no gun of its own, so one is taken as twice the mode, wrapped by the gun
        // count to stay a valid index: mode 2 gives gun 4 if there are more than four. It starts
        // at x -900, its centre well past the left edge of a 1280-wide canvas.
        Image gun = UiKit.Image(root, "Gun", UiAnchor.Center, new Vector2(-900f, -80f), new Vector2(540f, 216f), Color.White, GunIcons.Icon(gunIndex));
        gun.PreserveAspect = true;

        UiKit.Title(root, "Title", promo.Title, UiAnchor.Bottom, new Vector2(0f, 120f), new Vector2(900f, 64f), TextAnchor.MiddleCenter, UiSkin.TitleSize + 12);
        Text line = UiKit.Label(root, "Line", promo.Line, UiAnchor.Bottom, new Vector2(0f, 80f), new Vector2(900f, 34f),
            UiSkin.BodySize + 2, UiSkin.TextPrimary.WithAlpha(0.85f), TextAnchor.MiddleCenter, bold: true, fit: true);
        line.Wrap = false;

        Image pill = UiKit.Image(root, "Countdown", UiAnchor.TopLeft, new Vector2(UiSkin.Margin, -UiSkin.Margin - 4f), new Vector2(250f, 52f), UiSkin.PanelInset, UiSkin.Pill);
        pill.BorderScale = 52f / 64f;
        UiKit.Image(pill.Transform, "Coin", UiAnchor.Left, new Vector2(10f, 0f), new Vector2(32f), UiSkin.Cash, UiSkin.Icon(UiIcon.Coin));
        // Stretched text is 250 - 64 = 186 wide and shifted 20 right, so it starts at 52, clear of
        // the coin that ends at 42.
        Text countdown = UiKit.Label(pill.Transform, "Text", HouseVideoCard.CountdownText(VideoSeconds), UiAnchor.Stretch, new Vector2(20f, 0f), new Vector2(-64f, 0f),
            UiSkin.BodySize, UiSkin.TextPrimary, TextAnchor.MiddleLeft, bold: true, fit: true);
        countdown.Wrap = false;
        AdTag(root, test, new Vector2(UiSkin.Margin + 256f, -UiSkin.Margin - 20f), small: false);

        Image progress = UiKit.ProgressBar(root, "Progress", UiAnchor.Bottom, new Vector2(0f, 22f), new Vector2(1280f - (2f * UiSkin.Margin), 14f));
        // ProgressBar returns an image inside the track, so the track is reached through its
        // parent. Stretching it keeps the side margins on canvases that are not 1280 wide; the
        // position is set afterwards to hold it 22 above the bottom.
        UiRect track = progress.Transform.Parent!.SceneObject.GetComponent<UiRect>()!;
        track.StretchHorizontally(0f, 14f, UiSkin.Margin);
        track.AnchoredPosition = new Vector2(0f, 22f);

        Image done = UiKit.Panel(root, "Earned", UiAnchor.Center, new Vector2(0f, 40f), new Vector2(480f, 150f));
        UiKit.Image(done.Transform, "Check", UiAnchor.Left, new Vector2(30f, 0f), new Vector2(72f), UiSkin.Success, UiSkin.Icon(UiIcon.Check));
        Text earnedText = UiKit.Label(done.Transform, "Text", "REWARD EARNED", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero,
            UiSkin.HeadingSize, UiSkin.TextPrimary, TextAnchor.MiddleLeft, bold: true, fit: true);
        // The check ends at 30 + 72 = 102, so a left offset of 126 leaves a gap of 24.
        earnedText.Rect.SetOffsets(new Vector2(126f, 0f), new Vector2(-30f, 0f));
        earnedText.Wrap = false;
        done.SceneObject.SetActive(false);

        HouseVideoCard card = cover.SceneObject.AddComponent<HouseVideoCard>();
        card.Init(progress, countdown, gun.Rect, emblem.Rect, done.SceneObject, earned, close);
        // The button calls the card's own Close, not the caller's action directly, so the card
        // takes part in ending the video; Init has already given it that action.
        CloseButton(root, card.Close);
        return card;
    }
}
