namespace Engine.Navigation;

/// <summary>What a triangle given to the nav mesh bake is.</summary>
public enum NavArea
{
    /// <summary>Ground agents may stand on (when it is no steeper than <see cref="NavMesh.MaxSlope"/>).</summary>
    Walkable,

    /// <summary>Something that blocks agents wherever it stands up from the ground.</summary>
    Obstacle,
}
