namespace Engine.UI;

/// <summary>How a control looks right now.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>A pointer is over it.</summary>
    Highlighted,

    /// <summary>A pointer is holding it down.</summary>
    Pressed,

    /// <summary>It does not react.</summary>
    Disabled,
}
