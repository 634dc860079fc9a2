using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The toast itself: a dark rounded pill with one line of text near the bottom centre, above the banner, over every scene,
/// fading in, staying and fading out in about two seconds of real time (a paused game still shows it).
/// </summary>
public sealed class ToastOverlay : Behaviour
{
    public const float FadeIn = 0.2f;
    public const float Hold = 1.5f;
    public const float FadeOut = 0.3f;
    public const float Duration = FadeIn + Hold + FadeOut;

    public const float Height = 54f;
    private const float SidePadding = 30f;
    // Narrow enough to stay clear of the rectangle banner at the lower left.
    private const float MaxWidth = 760f;

    // Above the bottom banner's strip, so the toast never hides an advert nor an advert the toast.
    private const float BannerGap = 12f;

    /// <summary>The height of the pill's lower edge above the bottom of the reference screen.</summary>
    public static float BottomOffset => HouseAdsLayout.BannerStrip + BannerGap;
    private const float BackAlpha = 0.9f;

    private static ToastOverlay? s_overlay;

    internal static void ResetStatics() => s_overlay = null;

    public Image? back;
    public Text? label;

    private float _age = Duration;

    /// <summary>The live overlay, if a toast was ever shown.</summary>
    public static ToastOverlay? Current => s_overlay.Exists() ? s_overlay : null;

    /// <summary>True while a toast is on screen.</summary>
    public bool IsShowing => _age < Duration;

    /// <summary>The text on screen, or "" when none.</summary>
    public string ShownText => IsShowing && label is not null ? label.Content : string.Empty;

    /// <summary>Shows <paramref name="text"/>, replacing any toast on screen; an empty text shows nothing. Main thread only.</summary>
    public static void Show(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        ToastOverlay overlay = Current ?? Create();
        overlay.Begin(text);
    }

    private void Begin(string text)
    {
        if (back is null || label is null)
        {
            return;
        }
        label.Content = text;
        float width = MathF.Min(MaxWidth, label.PreferredWidth + (2f * SidePadding));
        back.Rect.SizeDelta = new Vector2(MathF.Max(width, 160f), Height);
        _age = 0f;
        Apply(0f);
        back.SceneObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (!IsShowing)
        {
            return;
        }
        _age += Time.RealDelta;
        if (_age >= Duration)
        {
            back?.SceneObject.SetActive(false);
            return;
        }
        float alpha = _age < FadeIn ? _age / FadeIn : _age > FadeIn + Hold ? (Duration - _age) / FadeOut : 1f;
        Apply(alpha);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(s_overlay, this))
        {
            s_overlay = null;
        }
        base.OnDestroyed();
    }

    private void Apply(float alpha)
    {
        if (back is not null)
        {
            back.Color = UiSkin.Backdrop.WithAlpha(BackAlpha * alpha);
        }
        if (label is not null)
        {
            label.Color = UiSkin.TextPrimary.WithAlpha(alpha);
        }
    }

    private static ToastOverlay Create()
    {
        // Above every screen of every scene, and kept across loads so a toast survives the scene change it announces.
        Canvas canvas = UiKit.Canvas("Toast Canvas", sortOrder: 1000);
        canvas.SceneObject.KeepAcrossLoads();
        Image pill = UiKit.Image(canvas.Transform, "Toast", UiAnchor.Bottom, new Vector2(0f, BottomOffset), new Vector2(200f, Height), UiSkin.Backdrop, UiSkin.Pill);
        pill.BorderScale = Height / 64f;
        Text text = UiKit.Label(pill.Transform, "Text", string.Empty, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.BodySize,
            UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        text.BestFit = true;
        text.MinSize = 14;
        text.MaxSize = UiSkin.BodySize;
        text.Rect.SetOffsets(new Vector2(SidePadding * 0.5f, 0f), new Vector2(-SidePadding * 0.5f, 0f));
        pill.SceneObject.SetActive(false);
        ToastOverlay overlay = canvas.SceneObject.AddComponent<ToastOverlay>();
        overlay.back = pill;
        overlay.label = text;
        s_overlay = overlay;
        return overlay;
    }
}
