using Engine.Core;

namespace Engine.UI;

/// <summary>What the user interface remembers about one pointer between frames.</summary>
internal sealed class PointerState
{
    public PointerState(int id, PointerButton button)
    {
        Data.PointerId = id;
        Data.Button = button;
    }

    public PointerEventData Data { get; } = new();

    public int Id
    {
        get => Data.PointerId;
        set => Data.PointerId = value;
    }

    public bool Down { get; set; }

    public SceneObject? Hovered { get; set; }

    public SceneObject? PressTarget { get; set; }

    public SceneObject? DragTarget { get; set; }

    /// <summary>The graphic under the pointer at the last input stage.</summary>
    public Graphic? LastHit { get; set; }

    /// <summary>A touch that ended; its state is recycled at the next stage.</summary>
    public bool Ended { get; set; }

    /// <summary>The frame this touch was last reported in.</summary>
    public long SeenFrame { get; set; }

    public void Clear()
    {
        Down = false;
        Hovered = null;
        PressTarget = null;
        DragTarget = null;
        LastHit = null;
        Ended = false;
        Data.Pressed = null;
        Data.Hovered = null;
        Data.Hit = null;
        Data.Dragging = false;
        Data.Delta = default;
    }
}
