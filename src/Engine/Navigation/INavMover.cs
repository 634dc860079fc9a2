using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Moves an object for its <see cref="NavAgent"/> (a character controller): when the object has a component
/// implementing it, the agent moves through it instead of setting its transform.
/// </summary>
public interface INavMover
{
    /// <summary>Moves the object by a world-space offset.</summary>
    void Move(Vector3 delta);

    /// <summary>
    /// Moves the object by an offset that keeps it on walkable cells of the baked mesh, ground height included:
    /// the mesh already keeps it clear of the level, so the mover can skip its own collision tests.
    /// </summary>
    void MoveOnMesh(Vector3 delta);
}
