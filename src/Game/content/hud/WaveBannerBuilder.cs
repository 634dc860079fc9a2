using System.Numerics;
using Engine.Core;
using Engine.UI;
using Ironpath.UI;

/// <summary>
/// The wave banner of the player's HUD: a dark pill under the level's name at the top, well above the crosshair and
/// the head-shot notice, with the wave's name in the accent colour and the count of soldiers under it.
/// </summary>
public static class WaveBannerBuilder
{
    /// <summary>From the top of the screen, below the kill counter and the level's name.</summary>
    public static readonly Vector2 Position = new(0f, -116f);
    public static readonly Vector2 Size = new(400f, 92f);

    /// <summary>Builds the banner under <paramref name="hud"/>, hidden until a wave comes.</summary>
    public static WaveBanner Build(Transform hud)
    {
        Image back = UiKit.Image(hud, "WaveBanner", UiAnchor.Top, Position, Size, UiSkin.Panel, UiSkin.Pill);
        back.BorderScale = Size.Y / 64f;
        Transform b = back.Transform;
        Image rule = UiKit.Image(b, "Rule", UiAnchor.Bottom, new Vector2(0f, 8f), new Vector2(Size.X - 96f, 3f), UiSkin.Accent.WithAlpha(0.9f), UiSkin.RoundedSmall);
        rule.BorderScale = 0.2f;
        Text title = UiKit.Label(b, "Title", "WAVE 1", UiAnchor.Top, new Vector2(0f, -6f), new Vector2(Size.X - 40f, 52f),
            UiSkin.TitleSize, UiSkin.Accent, TextAnchor.MiddleCenter, bold: true, fit: true);
        title.Wrap = false;
        Text detail = UiKit.Label(b, "Detail", string.Empty, UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(Size.X - 60f, 24f),
            UiSkin.SmallSize, UiSkin.TextPrimary.WithAlpha(0.9f), TextAnchor.MiddleCenter, bold: true, fit: true);
        detail.Wrap = false;

        WaveBanner banner = back.SceneObject.AddComponent<WaveBanner>();
        banner.title = title;
        banner.detail = detail;
        banner.group = back.SceneObject.AddComponent<CanvasGroup>();
        back.SceneObject.SetActive(false);
        return banner;
    }
}
