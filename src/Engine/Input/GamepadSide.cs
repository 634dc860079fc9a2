namespace Engine.Input;

/// <summary>Which of a pair of gamepad controls (sticks, triggers).</summary>
public enum GamepadSide
{
    /// <summary>The left one.</summary>
    Left,
    /// <summary>The right one.</summary>
    Right,
}
