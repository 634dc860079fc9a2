using System.Numerics;

/// <summary>
/// Where the daily-reward window and its opener put things (canvas units, +y up, from the screen centre unless
/// said), and the window pixels of a 1280x720 window the window tests click.
/// </summary>
public static class DailyRewardLayout
{
    public const int Days = 7;

    public static readonly Vector2 WindowSize = new(1080f, 540f);
    public static readonly Vector2 WindowPosition = new(0f, 6f);

    public static readonly Vector2 CardSize = new(136f, 214f);
    public const float CardGap = 12f;
    public const float CardsY = 16f;

    public static readonly Vector2 ClaimSize = new(320f, 76f);
    public const float ActionY = -186f;
    public static readonly Vector2 AdvanceSize = new(170f, 54f);
    public const float AdvanceX = -400f;
    public const float CloseDiameter = 46f;

    /// <summary>The opener on the main panel: under the wallet at the top right.</summary>
    public static readonly Vector2 OpenerSize = new(260f, 58f);
    public static readonly Vector2 OpenerPosition = new(-24f, -96f);

    /// <summary>Centre of the card of day index <paramref name="index"/> (0..6) from the window's centre.</summary>
    public static Vector2 CardOffset(int index) => new((index - ((Days - 1) * 0.5f)) * (CardSize.X + CardGap), CardsY);

    public static Vector2 CloseOffset => new((WindowSize.X * 0.5f) - 36f, (WindowSize.Y * 0.5f) - 28f);

    // Window centres, pixels of a 1280x720 window.
    public static Vector2 Opener => MenuLayout.Centre(UiAnchor.TopRight, OpenerPosition, OpenerSize);

    public static Vector2 Claim => MenuLayout.Centre(UiAnchor.Center, WindowPosition + new Vector2(0f, ActionY), ClaimSize);

    public static Vector2 Close => MenuLayout.Centre(UiAnchor.Center, WindowPosition + CloseOffset, new Vector2(CloseDiameter));

    public static Vector2 Card(int index) => MenuLayout.Centre(UiAnchor.Center, WindowPosition + CardOffset(index), CardSize);
}
