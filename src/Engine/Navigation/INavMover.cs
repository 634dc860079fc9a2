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
}
