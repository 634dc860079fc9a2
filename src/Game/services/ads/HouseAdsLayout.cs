using System.Numerics;

/// <summary>Where the house adverts put what a player presses (canvas units), shared with the window tests.</summary>
public static class HouseAdsLayout
{
    /// <summary>The close button of a full-screen advert, pinned to the screen's top-right corner.</summary>
    public static readonly Vector2 ClosePosition = new(-28f, -28f);

    public const float CloseDiameter = 60f;

    /// <summary>The close button's centre on a screen of the reference size.</summary>
    public static Vector2 Close => MenuLayout.Centre(UiAnchor.TopRight, ClosePosition, new Vector2(CloseDiameter));

    /// <summary>Gap between a banner and the screen's edge.</summary>
    public const float BannerMargin = 6f;

    /// <summary>
    /// Height of the strip the bottom banner takes, from the screen's bottom edge: screens keep their controls and
    /// the toast above it.
    /// </summary>
    public static float BannerStrip => BannerMargin + AdSize.Banner.Height;

    public static readonly Vector2 InterstitialCardSize = new(800f, 480f);

    public static readonly Vector2 InterstitialActionSize = new(250f, 66f);

    public static readonly Vector2 InterstitialActionPosition = new(-28f, 26f);
}
