namespace Engine.Input;

/// <summary>The pointer's lock and visibility; the window host applies them at the start of the next frame.</summary>
public static class Cursor
{
    /// <summary>
    /// Locked hides and holds the pointer for mouse look. The mouse movement of the frame the lock takes effect and
    /// of the one after is dropped: the system warps the pointer when it locks, which would read as a jump.
    /// </summary>
    public static CursorLockMode LockState { get; set; }

    /// <summary>Whether the pointer is drawn while unlocked (a locked pointer is always hidden).</summary>
    public static bool Visible { get; set; } = true;

    internal static void Reset()
    {
        LockState = CursorLockMode.None;
        Visible = true;
    }
}
