using System;
using System.Numerics;

namespace Engine.Input;

/// <summary>The first gamepad as the game reads it this frame; everything reads zero while no pad is connected.</summary>
public sealed class GamepadState
{
    /// <summary>Stick deflections below this are read as zero; the rest is rescaled to start from zero.</summary>
    public const float DeadZone = 0.15f;

    private readonly InputFrame _current;
    private readonly InputFrame _previous;

    internal GamepadState(InputFrame current, InputFrame previous)
    {
        _current = current;
        _previous = previous;
    }

    /// <summary>Whether a pad is connected.</summary>
    public bool IsConnected => _current.GamepadConnected;

    /// <summary>The left stick, each axis -1..1, y up, with the dead zone applied.</summary>
    public Vector2 LeftStick => _current.GamepadConnected ? ApplyDeadZone(_current.LeftStick) : Vector2.Zero;

    /// <summary>The right stick, each axis -1..1, y up, with the dead zone applied.</summary>
    public Vector2 RightStick => _current.GamepadConnected ? ApplyDeadZone(_current.RightStick) : Vector2.Zero;

    /// <summary>The left trigger, 0..1.</summary>
    public float LeftTrigger => _current.GamepadConnected ? Math.Clamp(_current.LeftTrigger, 0f, 1f) : 0f;

    /// <summary>The right trigger, 0..1.</summary>
    public float RightTrigger => _current.GamepadConnected ? Math.Clamp(_current.RightTrigger, 0f, 1f) : 0f;

    /// <summary>True while the button is held.</summary>
    public bool GetButton(GamepadButton button) => Held(_current, button);

    /// <summary>True in the frame the button went down.</summary>
    public bool GetButtonDown(GamepadButton button) => Held(_current, button) && !Held(_previous, button);

    /// <summary>True in the frame the button came up.</summary>
    public bool GetButtonUp(GamepadButton button) => !Held(_current, button) && Held(_previous, button);

    /// <summary>
    /// A radial dead zone: the stick's direction is kept and its length mapped from DeadZone..1 to 0..1, so small
    /// drift reads as rest and a slight push still starts from zero.
    /// </summary>
    internal static Vector2 ApplyDeadZone(Vector2 raw)
    {
        float length = raw.Length();
        if (!(length > DeadZone))
        {
            return Vector2.Zero;
        }
        float scaled = MathF.Min((length - DeadZone) / (1f - DeadZone), 1f);
        return raw * (scaled / length);
    }

    private static bool Held(InputFrame frame, GamepadButton button) =>
        frame.GamepadConnected && (uint)button < InputFrame.GamepadButtonCount && frame.GamepadButtons[(int)button];
}
