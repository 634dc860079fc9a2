using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Input for the headless host: tests set keys, buttons, the pointer, fingers, the gamepad, typed text and focus,
/// and the next frame sees them.
/// </summary>
public sealed class HeadlessInput : IInputBackend
{
    private readonly InputFrame _state = new();
    private readonly Queue<char> _pendingText = new();
    private Vector2 _pendingDelta;
    private Vector2 _pendingScroll;

    /// <summary>Holds or releases a key by the game's key code (<see cref="KeyCode"/>).</summary>
    public void SetKey(int keyCode, bool held)
    {
        if ((uint)keyCode >= InputFrame.KeyCount)
        {
            throw new ArgumentOutOfRangeException(nameof(keyCode), keyCode, "Key codes are below " + InputFrame.KeyCount + ".");
        }
        _state.Keys[keyCode] = held;
    }

    /// <summary>Holds or releases a mouse button.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button >= InputFrame.MouseButtonCount)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are below " + InputFrame.MouseButtonCount + ".");
        }
        _state.MouseButtons[button] = held;
    }

    /// <summary>Moves the pointer to a window position; the movement counts as the next frame's delta.</summary>
    public void MoveMouseTo(Vector2 position)
    {
        _pendingDelta += position - _state.MousePosition;
        _state.MousePosition = position;
    }

    /// <summary>Adds pointer movement for the next frame without moving the reported position (a locked cursor).</summary>
    public void AddMouseDelta(Vector2 delta) => _pendingDelta += delta;

    /// <summary>Adds scroll for the next frame.</summary>
    public void AddScroll(Vector2 scroll) => _pendingScroll += scroll;

    /// <summary>Puts a finger down at a window position, or moves it there.</summary>
    public void SetTouch(int fingerId, Vector2 position)
    {
        if (!_state.SetTouch(fingerId, position))
        {
            throw new InvalidOperationException("At most " + InputFrame.MaxTouches + " fingers can be down.");
        }
    }

    /// <summary>Lifts a finger (nothing happens when it is not down).</summary>
    public void ReleaseTouch(int fingerId) => _state.RemoveTouch(fingerId);

    /// <summary>Plugs the gamepad in or pulls it out; setting any of its controls plugs it in.</summary>
    public void SetGamepadConnected(bool connected) => _state.GamepadConnected = connected;

    /// <summary>Pushes a stick (each axis -1..1, y up) as the pad would report it, before the dead zone.</summary>
    public void SetGamepadStick(GamepadSide side, Vector2 value)
    {
        _state.GamepadConnected = true;
        if (side == GamepadSide.Left)
        {
            _state.LeftStick = value;
        }
        else
        {
            _state.RightStick = value;
        }
    }

    /// <summary>Pulls a trigger, 0..1.</summary>
    public void SetGamepadTrigger(GamepadSide side, float value)
    {
        _state.GamepadConnected = true;
        if (side == GamepadSide.Left)
        {
            _state.LeftTrigger = value;
        }
        else
        {
            _state.RightTrigger = value;
        }
    }

    /// <summary>Holds or releases a gamepad button.</summary>
    public void SetGamepadButton(GamepadButton button, bool held)
    {
        if ((uint)button >= InputFrame.GamepadButtonCount)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Not a gamepad button.");
        }
        _state.GamepadConnected = true;
        _state.GamepadButtons[(int)button] = held;
    }

    /// <summary>Types text: the next frame sees its characters (beyond a frame's buffer, the following frames see the rest).</summary>
    public void TypeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (char c in text)
        {
            _pendingText.Enqueue(c);
        }
    }

    /// <summary>Gives the window focus or takes it away; like a real window, losing it releases keys, buttons and fingers.</summary>
    public void SetFocused(bool focused)
    {
        if (!focused && _state.HasFocus)
        {
            Array.Clear(_state.Keys);
            Array.Clear(_state.MouseButtons);
            _state.ClearTouches();
        }
        _state.HasFocus = focused;
    }

    /// <summary>Releases every key, button, finger and gamepad control.</summary>
    public void ReleaseAll() => _state.Clear();

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        _state.MouseDelta = _pendingDelta;
        _state.Scroll = _pendingScroll;
        _state.ClearTypedCharacters();
        while (_pendingText.Count > 0 && _state.AddTypedCharacter(_pendingText.Peek()))
        {
            _pendingText.Dequeue();
        }
        frame.CopyFrom(_state);
        _pendingDelta = Vector2.Zero;
        _pendingScroll = Vector2.Zero;
    }
}
