using System.Numerics;

/// <summary>
/// Where the gameplay HUD and its result panels put their buttons. The builders place everything from these
/// numbers (canvas units, +y up, as <see cref="UiAnchor"/> reads them); the window tests click the centres,
/// given in pixels of a 1280x720 window (origin top left, y down). The dialogs sit in the middle of the screen,
/// so a button's offset in its dialog is its offset from the screen's centre.
/// </summary>
public static class GameplayLayout
{
    // The HUD: health bar and stocks at the upper left, kill counter at the top, pause at the upper right.
    public static readonly Vector2 HealthBarPosition = new(24f, -24f);
    public static readonly Vector2 HealthBarSize = new(320f, 30f);
    public static readonly Vector2 GrenadePosition = new(24f, -68f);
    public static readonly Vector2 StockSize = new(132f, 50f);
    public static readonly Vector2 KitPosition = new(168f, -68f);
    public static readonly Vector2 CounterPosition = new(0f, -18f);
    public static readonly Vector2 CounterSize = new(210f, 56f);
    public static readonly Vector2 LevelNamePosition = new(0f, -78f);
    public static readonly Vector2 PausePosition = new(-24f, -20f);
    public const float PauseDiameter = 64f;

    // Pause dialog: three stacked buttons.
    public static readonly Vector2 PauseDialogSize = new(500f, 400f);
    public static readonly Vector2 DialogButtonSize = new(320f, 68f);
    public static readonly Vector2 ResumeOffset = new(0f, 40f);
    public static readonly Vector2 PauseRestartOffset = new(0f, -44f);
    public static readonly Vector2 PauseHomeOffset = new(0f, -128f);

    // Result dialogs: a title, three result rows, a row of buttons along the bottom.
    public static readonly Vector2 ResultDialogSize = new(660f, 470f);
    public static readonly Vector2 ResultButtonSize = new(190f, 66f);
    public const float ResultButtonY = -168f;
    public const float ResultButtonGap = 20f;
    public static readonly Vector2 NextOffset = new(ResultButtonSize.X + ResultButtonGap, ResultButtonY);
    public static readonly Vector2 CompleteRestartOffset = new(0f, ResultButtonY);
    public static readonly Vector2 CompleteHomeOffset = new(-(ResultButtonSize.X + ResultButtonGap), ResultButtonY);
    public static readonly Vector2 FailRestartOffset = new((ResultButtonSize.X + ResultButtonGap) * 0.5f, ResultButtonY);
    public static readonly Vector2 FailHomeOffset = new(-(ResultButtonSize.X + ResultButtonGap) * 0.5f, ResultButtonY);

    /// <summary>The HUD's pause button.</summary>
    public static Vector2 Pause => MenuLayout.Centre(UiAnchor.TopRight, PausePosition, new Vector2(PauseDiameter));

    /// <summary>The health-kit button of the HUD.</summary>
    public static Vector2 Kit => MenuLayout.Centre(UiAnchor.TopLeft, KitPosition, StockSize);

    /// <summary>Resume on the pause dialog.</summary>
    public static Vector2 Resume => MenuLayout.Centre(UiAnchor.Center, ResumeOffset, DialogButtonSize);

    /// <summary>Restart on the pause dialog.</summary>
    public static Vector2 Restart => MenuLayout.Centre(UiAnchor.Center, PauseRestartOffset, DialogButtonSize);

    /// <summary>Home on the pause dialog.</summary>
    public static Vector2 Home => MenuLayout.Centre(UiAnchor.Center, PauseHomeOffset, DialogButtonSize);

    /// <summary>Next on the completion dialog.</summary>
    public static Vector2 Next => MenuLayout.Centre(UiAnchor.Center, NextOffset, ResultButtonSize);

    /// <summary>Restart on the completion dialog.</summary>
    public static Vector2 CompleteRestart => MenuLayout.Centre(UiAnchor.Center, CompleteRestartOffset, ResultButtonSize);

    /// <summary>Home on the completion dialog.</summary>
    public static Vector2 CompleteHome => MenuLayout.Centre(UiAnchor.Center, CompleteHomeOffset, ResultButtonSize);

    /// <summary>Restart on the failure dialog.</summary>
    public static Vector2 FailRestart => MenuLayout.Centre(UiAnchor.Center, FailRestartOffset, ResultButtonSize);

    /// <summary>Home on the failure dialog.</summary>
    public static Vector2 FailHome => MenuLayout.Centre(UiAnchor.Center, FailHomeOffset, ResultButtonSize);
}
