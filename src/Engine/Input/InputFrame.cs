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

    /// <summary>Copies another frame's state.</summary>
    public void CopyFrom(InputFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other.Keys, Keys, KeyCount);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtonCount);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        Scroll = other.Scroll;
    }

    /// <summary>Releases everything.</summary>
    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        MouseDelta = Vector2.Zero;
        Scroll = Vector2.Zero;
    }
}
