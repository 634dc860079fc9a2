using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// What a pointer handler is told. One instance per pointer is reused from frame to frame: read it inside
/// the handler and do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Mouse buttons are -1 (left), -2 (right), -3 (middle); touches use their finger id (the mouse is 0 while it stands in for touch).</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer is, in screen pixels (origin top left, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where it went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (got the down event), or null.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object under the pointer that caught it, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The graphic under the pointer that caught it, or null.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>True once the pointer moved far enough while down to count as a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The button.</summary>
    public PointerButton Button { get; internal set; }
}
