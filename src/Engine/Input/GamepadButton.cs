namespace Engine.Input;

/// <summary>Gamepad buttons by position (south is A on an Xbox pad, cross on a PlayStation pad).</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button.</summary>
    South,
    /// <summary>The right face button.</summary>
    East,
    /// <summary>The left face button.</summary>
    West,
    /// <summary>The top face button.</summary>
    North,
    /// <summary>The left shoulder (bumper).</summary>
    LeftShoulder,
    /// <summary>The right shoulder (bumper).</summary>
    RightShoulder,
    /// <summary>Select / back / view.</summary>
    Select,
    /// <summary>Start / menu.</summary>
    Start,
    /// <summary>Pressing the left stick in.</summary>
    LeftStickPress,
    /// <summary>Pressing the right stick in.</summary>
    RightStickPress,
    /// <summary>D-pad up.</summary>
    DPadUp,
    /// <summary>D-pad down.</summary>
    DPadDown,
    /// <summary>D-pad left.</summary>
    DPadLeft,
    /// <summary>D-pad right.</summary>
    DPadRight,
}
