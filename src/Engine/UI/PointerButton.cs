namespace Engine.UI;

/// <summary>Which button a pointer event is about (touches are <see cref="Left"/>).</summary>
public enum PointerButton
{
    /// <summary>The left mouse button, or a touch.</summary>
    Left,

    /// <summary>The right mouse button.</summary>
    Right,

    /// <summary>The middle mouse button.</summary>
    Middle,
}
