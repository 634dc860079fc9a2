using System;
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Input;

public static partial class Devices
{
    /// <summary>How fast a key axis moves toward ±1 while its key is held, and back to 0 once released, in units per second.</summary>
    public const float AxisRampSpeed = 3f;

    /// <summary>Mouse axes are the mouse movement in pixels times this.</summary>
    public const float MouseAxisSensitivity = 0.1f;

    private static readonly HashSet<string> ReportedAxes = new(StringComparer.Ordinal);
    private static float _horizontal;
    private static float _vertical;

    /// <summary>
    /// A named axis, smoothed: "Horizontal" (D/A, right/left arrows) and "Vertical" (W/S, up/down arrows) ramp toward
    /// ±1 and back to 0 at <see cref="AxisRampSpeed"/> per second of real time, jumping through 0 when the opposite key
    /// takes over; the gamepad's left stick counts when it is pushed further. "Mouse X" and "Mouse Y" are the mouse
    /// movement times <see cref="MouseAxisSensitivity"/> (Mouse Y positive when moving up). Any other name logs an
    /// error once and reads 0.
    /// </summary>
    public static float GetAxis(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        switch (name)
        {
            case "Horizontal":
                return Stronger(_horizontal, Pad.LeftStick.X);
            case "Vertical":
                return Stronger(_vertical, Pad.LeftStick.Y);
            case "Mouse X":
                return Current.MouseDelta.X * MouseAxisSensitivity;
            case "Mouse Y":
                return -Current.MouseDelta.Y * MouseAxisSensitivity;
            default:
                ReportUnknownAxis(name);
                return 0f;
        }
    }

    /// <summary>
    /// A named axis without smoothing: -1, 0 or 1 for the key axes (or the stick when it is pushed further), the
    /// same as <see cref="GetAxis"/> for the mouse axes.
    /// </summary>
    public static float GetAxisRaw(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        switch (name)
        {
            case "Horizontal":
                return Stronger(KeyDirection(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow), Pad.LeftStick.X);
            case "Vertical":
                return Stronger(KeyDirection(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow), Pad.LeftStick.Y);
            case "Mouse X":
            case "Mouse Y":
                return GetAxis(name);
            default:
                ReportUnknownAxis(name);
                return 0f;
        }
    }

    private static void UpdateKeyAxes(float realDelta)
    {
        float step = AxisRampSpeed * realDelta;
        _horizontal = Ramp(_horizontal, KeyDirection(KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow), step);
        _vertical = Ramp(_vertical, KeyDirection(KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow), step);
    }

    private static float Ramp(float value, float target, float step)
    {
        // Turning round starts from rest, as a player reversing expects, rather than easing back through 0.
        if (target != 0f && value != 0f && MathF.Sign(target) != MathF.Sign(value))
        {
            value = 0f;
        }
        return Mathx.MoveTowards(value, target, step);
    }

    private static float KeyDirection(int positive, int positiveAlt, int negative, int negativeAlt)
    {
        float direction = 0f;
        if (Current.Keys[positive] || Current.Keys[positiveAlt])
        {
            direction += 1f;
        }
        if (Current.Keys[negative] || Current.Keys[negativeAlt])
        {
            direction -= 1f;
        }
        return direction;
    }

    private static float Stronger(float keys, float stick) => MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;

    private static void ReportUnknownAxis(string name)
    {
        if (ReportedAxes.Add(name))
        {
            Log.Error("Input axis '" + name + "' is not set up; the axes are Horizontal, Vertical, Mouse X and Mouse Y.");
        }
    }

    private static void ResetAxes()
    {
        _horizontal = 0f;
        _vertical = 0f;
        ReportedAxes.Clear();
    }
}
