using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Keys and mouse as the game reads them: held, pressed this frame, released this frame. Updated once at
/// the start of each frame from the host's backend.
/// </summary>
public static class Devices
{
    private static readonly InputFrame Current = new();
    private static readonly InputFrame Previous = new();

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

    /// <summary>The pointer position in window pixels, origin top left.</summary>
    public static Vector2 MousePosition => Current.MousePosition;

    /// <summary>The pointer movement this frame, in pixels.</summary>
    public static Vector2 MouseDelta => Current.MouseDelta;

    /// <summary>The scroll wheel movement this frame.</summary>
    public static Vector2 Scroll => Current.Scroll;

    /// <summary>True when any key or mouse button is held.</summary>
    public static bool AnyKey
    {
        get
        {
            foreach (bool held in Current.Keys)
            {
                if (held)
                {
                    return true;
                }
            }
            foreach (bool held in Current.MouseButtons)
            {
                if (held)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Moves this frame's state to the previous one and asks the backend for the new one.</summary>
    internal static void Poll(IInputBackend? backend)
    {
        Previous.CopyFrom(Current);
        Current.MouseDelta = Vector2.Zero;
        Current.Scroll = Vector2.Zero;
        backend?.Poll(Current);
    }

    internal static void Reset()
    {
        Current.Clear();
        Previous.Clear();
        Current.MousePosition = Vector2.Zero;
        Previous.MousePosition = Vector2.Zero;
    }
}
