namespace Engine.UI;

/// <summary>The pointer events the input stage delivers.</summary>
internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    Enter,
    Exit,
    BeginDrag,
    Drag,
    EndDrag,
}
