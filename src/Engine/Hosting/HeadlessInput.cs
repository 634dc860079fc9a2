using System;
using System.Numerics;
using Engine.Input;

namespace Engine.Hosting;

/// <summary>Input for the headless host: tests set keys, buttons and the pointer, and the next frame sees them.</summary>
public sealed class HeadlessInput : IInputBackend
{
    private readonly InputFrame _state = new();
    private Vector2 _pendingDelta;
    private Vector2 _pendingScroll;

    /// <summary>Holds or releases a key by the game's key code.</summary>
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

    /// <summary>Releases every key and button.</summary>
    public void ReleaseAll() => _state.Clear();

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        _state.MouseDelta = _pendingDelta;
        _state.Scroll = _pendingScroll;
        frame.CopyFrom(_state);
        _pendingDelta = Vector2.Zero;
        _pendingScroll = Vector2.Zero;
    }
}
