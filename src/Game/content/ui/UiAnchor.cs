/// <summary>
/// Where a kit widget is pinned in its parent. A point anchor puts the widget's pivot on that point too, so a
/// position moves it inwards from the corner or edge (TopLeft with (20, -20) is 20 right and 20 down);
/// Stretch fills the parent and its size is added to the parent's (negative to inset).
/// </summary>
public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Stretch,
}
