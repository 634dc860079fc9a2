namespace Engine.Input;

/// <summary>What a finger did since the last frame.</summary>
public enum TouchPhase
{
    /// <summary>It went down this frame.</summary>
    Began,
    /// <summary>It moved.</summary>
    Moved,
    /// <summary>It stayed down without moving.</summary>
    Stationary,
    /// <summary>It was lifted this frame (reported once, at its last position).</summary>
    Ended,
    /// <summary>The system took it away (the window lost focus); reported once.</summary>
    Canceled,
}
