namespace Engine.Navigation;

/// <summary>
/// Gives world-space triangles to the nav mesh bake, so colliders or generated level pieces can feed it.
/// Register it with <see cref="NavMesh.AddSource"/>.
/// </summary>
public interface INavGeometrySource
{
    /// <summary>Adds the source's triangles to <paramref name="geometry"/>; it skips what lies outside its region.</summary>
    void CollectGeometry(NavGeometry geometry);
}
