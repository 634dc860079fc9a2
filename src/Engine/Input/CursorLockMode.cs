namespace Engine.Input;

/// <summary>Whether the pointer is free or held by the window for mouse look.</summary>
public enum CursorLockMode
{
    /// <summary>The pointer moves freely.</summary>
    None,
    /// <summary>The pointer is hidden and held; only its movement (<see cref="Devices.MouseDelta"/>) counts.</summary>
    Locked,
}
