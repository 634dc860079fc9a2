using Engine.Core;
using Engine.UI;

/// <summary>
/// The look every screen shares: colours, type sizes, corner radii, spacing and the sprites they are drawn
/// with. Sprites are taken from here so no screen makes its own copy of a shape.
/// </summary>
public static class UiSkin
{
    // Surfaces: dark slate, a little see-through so the scene behind a menu still shows.
    public static readonly Color Backdrop = FromHex(0x0B1015);
    public static readonly Color BackdropTop = FromHex(0x1E2B36);
    public static readonly Color Panel = new(0.075f, 0.095f, 0.115f, 0.9f);
    public static readonly Color PanelHeader = new(0.13f, 0.16f, 0.19f, 0.96f);
    public static readonly Color PanelInset = new(0.04f, 0.05f, 0.065f, 0.85f);
    public static readonly Color Outline = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Overlay = new(0.02f, 0.03f, 0.04f, 0.72f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);

    // Actions.
    public static readonly Color Accent = FromHex(0xF5A524);
    public static readonly Color AccentDark = FromHex(0xB86E0E);
    public static readonly Color Secondary = FromHex(0x3A6EA5);
    public static readonly Color SecondaryDark = FromHex(0x234A73);
    public static readonly Color Success = FromHex(0x3FB15A);
    public static readonly Color Danger = FromHex(0xD9443A);
    public static readonly Color DangerDark = FromHex(0x8E2620);
    public static readonly Color Ghost = new(0.07f, 0.09f, 0.11f, 0.8f);
    public static readonly Color GhostEdge = new(1f, 1f, 1f, 0.32f);

    // Currencies.
    public static readonly Color Cash = FromHex(0xF7C948);
    public static readonly Color Gem = FromHex(0x4FD8EB);
    public static readonly Color GemViolet = FromHex(0x9B6BFF);

    // Text.
    public static readonly Color TextPrimary = Color.White;
    public static readonly Color TextMuted = FromHex(0x97A3AF);
    public static readonly Color TextOnAccent = FromHex(0x1A1206);

    public const int TitleSize = 44;
    public const int HeadingSize = 30;
    public const int BodySize = 22;
    public const int SmallSize = 18;
    public const int ButtonSize = 26;

    public const int RadiusSmall = 8;
    public const int Radius = 14;
    public const int RadiusLarge = 22;

    /// <summary>Inside a panel, from its edge to its content.</summary>
    public const float Padding = 20f;

    /// <summary>Between neighbouring widgets.</summary>
    public const float Gap = 14f;

    /// <summary>From the screen's edge to the first panel.</summary>
    public const float Margin = 24f;

    /// <summary>Height of a panel's title strip.</summary>
    public const float HeaderHeight = 56f;

    private static Sprite? s_roundedSmall;
    private static Sprite? s_rounded;
    private static Sprite? s_roundedLarge;
    private static Sprite? s_pill;
    private static Sprite? s_circle;
    private static Sprite? s_ring;
    private static Sprite? s_white;
    private static Sprite? s_backdrop;

    public static Sprite RoundedSmall => s_roundedSmall ??= SpriteFactory.RoundedRect(RadiusSmall);

    public static Sprite Rounded => s_rounded ??= SpriteFactory.RoundedRect(Radius);

    public static Sprite RoundedLarge => s_roundedLarge ??= SpriteFactory.RoundedRect(RadiusLarge);

    /// <summary>A 32-unit rounded rectangle; sliced with a border scale of height/64 it is a pill of any height.</summary>
    public static Sprite Pill => s_pill ??= SpriteFactory.RoundedRect(32);

    public static Sprite Circle => s_circle ??= SpriteFactory.Circle();

    public static Sprite Ring => s_ring ??= SpriteFactory.Ring(0.12f);

    public static Sprite White => s_white ??= SpriteFactory.White();

    /// <summary>The vertical gradient menus sit on when no scene shows behind them.</summary>
    public static Sprite BackdropGradient => s_backdrop ??= SpriteFactory.Gradient(BackdropTop, Backdrop);

    /// <summary>An icon at the detail every screen uses (the factory caches it).</summary>
    public static Sprite Icon(UiIcon icon) => GameIcons.Sprite(icon);

    /// <summary>The face colour of a button style.</summary>
    public static Color Face(UiButtonStyle style) => style switch
    {
        UiButtonStyle.Primary => Accent,
        UiButtonStyle.Secondary => Secondary,
        UiButtonStyle.Danger => Danger,
        _ => Ghost,
    };

    /// <summary>The darker lip under a button's face that gives it depth.</summary>
    public static Color Lip(UiButtonStyle style) => style switch
    {
        UiButtonStyle.Primary => AccentDark,
        UiButtonStyle.Secondary => SecondaryDark,
        UiButtonStyle.Danger => DangerDark,
        _ => GhostEdge,
    };

    /// <summary>The label colour on a button style.</summary>
    public static Color Ink(UiButtonStyle style) => style == UiButtonStyle.Primary ? TextOnAccent : TextPrimary;

    /// <summary>The colour of a currency's icon.</summary>
    public static Color CurrencyColor(UiCurrency currency) => currency == UiCurrency.Gems ? Gem : Cash;

    /// <summary>The icon of a currency.</summary>
    public static UiIcon CurrencyIcon(UiCurrency currency) => currency == UiCurrency.Gems ? UiIcon.Gem : UiIcon.Coin;

    private static Color FromHex(int rgb) =>
        Color.FromBytes((byte)((rgb >> 16) & 0xFF), (byte)((rgb >> 8) & 0xFF), (byte)(rgb & 0xFF));
}
