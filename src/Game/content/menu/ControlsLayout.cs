using System.Numerics;

/// <summary>
/// Where the Controls screen and its opener on the settings screen put things (canvas units from the screen
/// centre unless said), and the window pixels of a 1280x720 window the window tests click.
/// </summary>
public static class ControlsLayout
{
    public static readonly Vector2 DialogSize = new(660f, 400f);
    public static readonly Vector2 DialogPosition = new(0f, -24f);
    public const float AutoFireY = 118f;
    public const float LookY = 10f;
    public const float AimY = -100f;
    public const float SliderWidth = 560f;
    public const float MinSensitivity = 1f;
    public const float MaxSensitivity = 100f;

    /// <summary>The opener on the settings screen, at its lower right.</summary>
    public static readonly Vector2 OpenerSize = MenuLayout.BottomActionSize;
    public static readonly Vector2 OpenerPosition = MenuLayout.BottomActionPosition;

    /// <summary>The auto-fire switch's pill, from the dialog's centre.</summary>
    public static readonly Vector2 SwitchOffset = new(DialogSize.X * 0.5f - 32f - 34f, AutoFireY);

    public static Vector2 Opener => MenuLayout.Centre(UiAnchor.BottomRight, OpenerPosition, OpenerSize);

    public static Vector2 Back => MenuLayout.SettingsBack;

    public static Vector2 AutoFireSwitch => MenuLayout.Centre(UiAnchor.Center, DialogPosition + SwitchOffset, new Vector2(68f, 36f));
}
