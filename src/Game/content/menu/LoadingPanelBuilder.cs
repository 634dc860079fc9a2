using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The loading screen: the stage hidden behind the menu backdrop, the chosen mode's emblem and name in the
/// middle, and at the bottom a spinner, "Loading...", the progress bar and a rotating tip.
/// </summary>
public static class LoadingPanelBuilder
{
    private const float BarWidth = 760f;

    /// <summary>Builds the panel (inactive) and wires its bar into <paramref name="menu"/>.</summary>
    public static SceneObject Build(Transform canvas, MainMenu menu)
    {
        Image screen = MenuWidgets.Screen(canvas, "Loading Panel", opaque: true);
        Transform root = screen.Transform;
        LoadingModeView view = screen.SceneObject.AddComponent<LoadingModeView>();

        Image watermark = UiKit.Image(root, "Watermark", UiAnchor.Center, new Vector2(0f, 60f), new Vector2(520f), UiSkin.TextPrimary.WithAlpha(0.03f),
            UiSkin.Icon(UiIcon.Crosshair));
        view.emblem = watermark;
        // A ring round the badge fills over and over while the level loads.
        Image ring = UiKit.Image(root, "Badge Ring", UiAnchor.Center, new Vector2(0f, 120f), new Vector2(124f), UiSkin.Accent.WithAlpha(0.85f), UiSkin.Ring);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        ring.SceneObject.AddComponent<CircleSlider>().speed = 0.6f;
        Image badge = UiKit.Image(root, "Badge", UiAnchor.Center, new Vector2(0f, 120f), new Vector2(96f), UiSkin.Accent, UiSkin.Circle);
        Image mark = UiKit.Image(badge.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(56f), UiSkin.TextOnAccent, UiSkin.Icon(UiIcon.Crosshair));
        view.badgeIcon = mark;
        UiKit.Label(root, "Deploying", "DEPLOYING TO", UiAnchor.Center, new Vector2(0f, 42f), new Vector2(600f, 26f), UiSkin.SmallSize,
            UiSkin.TextMuted, TextAnchor.MiddleCenter, bold: true).Wrap = false;
        Text title = UiKit.Title(root, "Mode", "THE FRONT", UiAnchor.Center, new Vector2(0f, -10f), new Vector2(900f, 80f), TextAnchor.MiddleCenter, 72);
        view.title = title;
        view.titleShadow = title.Transform.Parent?.Find("Shadow")?.SceneObject.GetComponent<Text>();
        Text caption = UiKit.Label(root, "Caption", string.Empty, UiAnchor.Center, new Vector2(0f, -64f), new Vector2(900f, 28f), UiSkin.BodySize,
            UiSkin.Accent, TextAnchor.MiddleCenter, bold: true, fit: true);
        caption.Wrap = false;
        view.caption = caption;

        UiRect foot = UiKit.Rect(root, "Progress", UiAnchor.Bottom, new Vector2(0f, 56f), new Vector2(BarWidth, 110f));
        Transform p = foot.Transform;
        Image spinner = UiKit.Spinner(p);
        // Negative: a positive turn about the forward axis runs anticlockwise on screen.
        spinner.SceneObject.AddComponent<JustRotate>().speed = -300f;
        UiKit.Label(p, "Label", "Loading...", UiAnchor.TopLeft, new Vector2(36f, 0f), new Vector2(300f, 30f), UiSkin.BodySize, UiSkin.TextPrimary,
            TextAnchor.MiddleLeft, bold: true).Wrap = false;
        menu.loadingImg = UiKit.ProgressBar(p, "Bar", UiAnchor.Top, new Vector2(0f, -42f), new Vector2(BarWidth, 18f), 0f, UiSkin.Accent);

        MenuWidgets.Tag(p, "Tip Tag", "TIP", UiAnchor.TopLeft, new Vector2(0f, -78f), new Vector2(48f, 24f), UiSkin.Accent.WithAlpha(0.18f), UiSkin.Accent);
        Text tip = UiKit.Label(p, "Tip", string.Empty, UiAnchor.TopLeft, new Vector2(60f, -76f), new Vector2(BarWidth - 60f, 28f), UiSkin.SmallSize,
            UiSkin.TextMuted, TextAnchor.MiddleLeft, fit: true);
        tip.Wrap = false;
        foot.SceneObject.AddComponent<SplashTips>().line = tip;

        // The level is on its way: the back key must not reach the panels hidden under it.
        screen.SceneObject.AddComponent<BackKey>();
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }
}
