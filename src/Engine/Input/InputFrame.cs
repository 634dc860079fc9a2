using System;
using System.Numerics;

namespace Engine.Input;

/// <summary>The state of the devices in one frame, filled by an <see cref="IInputBackend"/>.</summary>
public sealed class InputFrame
{
    /// <summary>Key codes are the game's own (32 space, 99 C, 304 left shift ...), below this bound.</summary>
    public const int KeyCount = 512;

    /// <summary>Mouse buttons 0 left, 1 right, 2 middle, and extras.</summary>
    public const int MouseButtonCount = 8;

    /// <summary>The most touch points a frame holds; more are dropped.</summary>
    public const int MaxTouches = 10;

    /// <summary>The most characters typed in one frame; more are dropped.</summary>
    public const int MaxTypedCharacters = 64;

    /// <summary>The number of <see cref="GamepadButton"/> values.</summary>
    public const int GamepadButtonCount = (int)GamepadButton.DPadRight + 1;

    private readonly TouchPoint[] _touches = new TouchPoint[MaxTouches];
    private readonly char[] _typed = new char[MaxTypedCharacters];
    private int _touchCount;
    private int _typedCount;

    /// <summary>Which keys are held.</summary>
    public bool[] Keys { get; } = new bool[KeyCount];

    /// <summary>Which mouse buttons are held.</summary>
    public bool[] MouseButtons { get; } = new bool[MouseButtonCount];

    /// <summary>The pointer position in window pixels, origin top left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>The pointer movement since the last frame, in pixels.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>The scroll wheel movement since the last frame.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>Whether the window has input focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>The touch points on the screen (fingers, not the mouse).</summary>
    public ReadOnlySpan<TouchPoint> Touches => _touches.AsSpan(0, _touchCount);

    /// <summary>The characters typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedCharacters => _typed.AsSpan(0, _typedCount);

    /// <summary>Whether a gamepad is connected (pad 0).</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The left stick as the pad reports it, each axis -1..1, y up, no dead zone.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The right stick as the pad reports it, each axis -1..1, y up, no dead zone.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>The left trigger, 0 released .. 1 fully pulled.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>The right trigger, 0 released .. 1 fully pulled.</summary>
    public float RightTrigger { get; set; }

    /// <summary>Which gamepad buttons are held, indexed by <see cref="GamepadButton"/>.</summary>
    public bool[] GamepadButtons { get; } = new bool[GamepadButtonCount];

    /// <summary>Puts a finger at <paramref name="position"/>, or moves it there; false when the frame is full.</summary>
    public bool SetTouch(int fingerId, Vector2 position)
    {
        for (int i = 0; i < _touchCount; i++)
        {
            if (_touches[i].FingerId == fingerId)
            {
                _touches[i] = new TouchPoint(fingerId, position);
                return true;
            }
        }
        if (_touchCount == MaxTouches)
        {
            return false;
        }
        _touches[_touchCount++] = new TouchPoint(fingerId, position);
        return true;
    }

    /// <summary>Lifts a finger; false when it was not down.</summary>
    public bool RemoveTouch(int fingerId)
    {
        for (int i = 0; i < _touchCount; i++)
        {
            if (_touches[i].FingerId == fingerId)
            {
                // Keep the order the fingers went down in.
                Array.Copy(_touches, i + 1, _touches, i, _touchCount - i - 1);
                _touchCount--;
                return true;
            }
        }
        return false;
    }

    /// <summary>Lifts every finger.</summary>
    public void ClearTouches() => _touchCount = 0;

    /// <summary>Adds a typed character; false when this frame's buffer is full.</summary>
    public bool AddTypedCharacter(char character)
    {
        if (_typedCount == MaxTypedCharacters)
        {
            return false;
        }
        _typed[_typedCount++] = character;
        return true;
    }

    /// <summary>Forgets the typed characters.</summary>
    public void ClearTypedCharacters() => _typedCount = 0;

    /// <summary>Copies another frame's state.</summary>
    public void CopyFrom(InputFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other.Keys, Keys, KeyCount);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtonCount);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        Scroll = other.Scroll;
        HasFocus = other.HasFocus;
        Array.Copy(other._touches, _touches, other._touchCount);
        _touchCount = other._touchCount;
        Array.Copy(other._typed, _typed, other._typedCount);
        _typedCount = other._typedCount;
        GamepadConnected = other.GamepadConnected;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
        Array.Copy(other.GamepadButtons, GamepadButtons, GamepadButtonCount);
    }

    /// <summary>Releases everything: keys, buttons, fingers, pad controls; the pointer position, focus and pad connection stay.</summary>
    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        MouseDelta = Vector2.Zero;
        Scroll = Vector2.Zero;
        _touchCount = 0;
        _typedCount = 0;
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
        LeftTrigger = 0f;
        RightTrigger = 0f;
        Array.Clear(GamepadButtons);
    }
}
