using System;
using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Keys, mouse, named axes, touches, typed text and the gamepad as the game reads them: held, pressed this frame,
/// released this frame. Updated once at the start of each frame from the host's backend; reading allocates nothing.
/// </summary>
public static partial class Devices
{
    private static readonly InputFrame Current = new();
    private static readonly InputFrame Previous = new();
    private static readonly GamepadState Pad = new(Current, Previous);
    private static bool _wasLocked;
    private static int _droppedDeltas;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(int keyCode) => (uint)keyCode < InputFrame.KeyCount && Current.Keys[keyCode];

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(int keyCode) =>
        (uint)keyCode < InputFrame.KeyCount && Current.Keys[keyCode] && !Previous.Keys[keyCode];

    /// <summary>True in the frame the key came up.</summary>
    public static bool GetKeyUp(int keyCode) =>
        (uint)keyCode < InputFrame.KeyCount && !Current.Keys[keyCode] && Previous.Keys[keyCode];

    /// <summary>True while the mouse button is held.</summary>
    public static bool GetMouseButton(int button) => (uint)button < InputFrame.MouseButtonCount && Current.MouseButtons[button];

    /// <summary>True in the frame the mouse button went down.</summary>
    public static bool GetMouseButtonDown(int button) =>
        (uint)button < InputFrame.MouseButtonCount && Current.MouseButtons[button] && !Previous.MouseButtons[button];

    /// <summary>True in the frame the mouse button came up.</summary>
    public static bool GetMouseButtonUp(int button) =>
        (uint)button < InputFrame.MouseButtonCount && !Current.MouseButtons[button] && Previous.MouseButtons[button];

    /// <summary>The pointer position in window pixels, origin top left (the window centre while the cursor is locked).</summary>
    public static Vector2 MousePosition => Current.MousePosition;

    /// <summary>The pointer movement this frame, in pixels (y down).</summary>
    public static Vector2 MouseDelta => Current.MouseDelta;

    /// <summary>The scroll wheel movement this frame (y positive away from the user).</summary>
    public static Vector2 Scroll => Current.Scroll;

    /// <summary>Whether the window has input focus.</summary>
    public static bool HasFocus => Current.HasFocus;

    /// <summary>The characters typed this frame, for text fields (control keys such as backspace are keys, not characters).</summary>
    public static ReadOnlySpan<char> TypedCharacters => Current.TypedCharacters;

    /// <summary>The first gamepad.</summary>
    public static GamepadState Gamepad => Pad;

    /// <summary>True when any key, mouse button or gamepad button is held.</summary>
    public static bool AnyKey => AnyHeld(Current) || AnyGamepadButton(Current);

    /// <summary>True in the frame any key, mouse button or gamepad button went down.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            for (int i = 0; i < InputFrame.KeyCount; i++)
            {
                if (Current.Keys[i] && !Previous.Keys[i])
                {
                    return true;
                }
            }
            for (int i = 0; i < InputFrame.MouseButtonCount; i++)
            {
                if (Current.MouseButtons[i] && !Previous.MouseButtons[i])
                {
                    return true;
                }
            }
            for (int i = 0; i < InputFrame.GamepadButtonCount; i++)
            {
                if (Pad.GetButtonDown((GamepadButton)i))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Moves this frame's state to the previous one, asks the backend for the new one and works out axes and touches.</summary>
    internal static void Poll(IInputBackend? backend)
    {
        Previous.CopyFrom(Current);
        Current.MouseDelta = Vector2.Zero;
        Current.Scroll = Vector2.Zero;
        Current.ClearTypedCharacters();
        backend?.Poll(Current);
        DropWarpedMouseDelta();
        UpdateKeyAxes(Engine.Core.Time.RealDelta);
        UpdateTouches();
    }

    internal static void Reset()
    {
        Current.Clear();
        Previous.Clear();
        Current.MousePosition = Vector2.Zero;
        Previous.MousePosition = Vector2.Zero;
        Current.HasFocus = true;
        Previous.HasFocus = true;
        Current.GamepadConnected = false;
        Previous.GamepadConnected = false;
        _wasLocked = false;
        _droppedDeltas = 0;
        Cursor.Reset();
        ResetAxes();
        ResetTouches();
    }

    // Locking the cursor and coming back to the window both warp the pointer, and the warp shows up as one huge
    // delta in this poll or the next (depending on when the system delivers it); both are dropped.
    private static void DropWarpedMouseDelta()
    {
        bool locked = Cursor.LockState == CursorLockMode.Locked;
        if ((locked && !_wasLocked) || (Current.HasFocus && !Previous.HasFocus))
        {
            _droppedDeltas = 2;
        }
        _wasLocked = locked;
        if (_droppedDeltas > 0)
        {
            _droppedDeltas--;
            Current.MouseDelta = Vector2.Zero;
        }
    }

    private static bool AnyHeld(InputFrame frame)
    {
        foreach (bool held in frame.Keys)
        {
            if (held)
            {
                return true;
            }
        }
        foreach (bool held in frame.MouseButtons)
        {
            if (held)
            {
                return true;
            }
        }
        return false;
    }

    private static bool AnyGamepadButton(InputFrame frame)
    {
        if (!frame.GamepadConnected)
        {
            return false;
        }
        foreach (bool held in frame.GamepadButtons)
        {
            if (held)
            {
                return true;
            }
        }
        return false;
    }
}
