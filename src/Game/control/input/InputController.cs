namespace Ironpath;

/// <summary>
/// The continuous input of this frame: movement axes, look deltas, run and brake. The touch groups, the desktop
/// input and the vehicle buttons write it; the player, the weapon sway, the camera and the vehicles read it.
/// </summary>
public static class InputController
{
    /// <summary>Forward (+) or backward (-), -1..1.</summary>
    public static float VerticalMovement { get; set; }

    /// <summary>Right (+) or left (-), -1..1.</summary>
    public static float HorizontalMovement { get; set; }

    /// <summary>The look delta of this frame, up/down.</summary>
    public static float VerticalRotation { get; set; }

    /// <summary>The look delta of this frame, left/right.</summary>
    public static float HorizontalRotation { get; set; }

    /// <summary>Whether running is asked for.</summary>
    public static bool IsRun { get; set; }

    /// <summary>Whether the vehicle brake is held.</summary>
    public static bool IsBrakePressed { get; set; }

    /// <summary>No movement, no look, no run and no brake: the state of a player who lets go of everything.</summary>
    public static void ReleaseAll()
    {
        VerticalMovement = 0f;
        HorizontalMovement = 0f;
        VerticalRotation = 0f;
        HorizontalRotation = 0f;
        IsRun = false;
        IsBrakePressed = false;
    }
}
