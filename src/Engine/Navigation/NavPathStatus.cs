namespace Engine.Navigation;

/// <summary>How a path query ended.</summary>
public enum NavPathStatus
{
    /// <summary>The path reaches the (snapped) destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached (or the search ran out of budget); the path ends at the nearest reachable point.</summary>
    Partial,

    /// <summary>No path: the nav mesh is not baked or the start is not near it.</summary>
    Invalid,
}
