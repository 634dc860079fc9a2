using Engine.Core;

namespace Engine.Navigation;

/// <summary>Marks its object's <see cref="Rendering.MeshRenderer"/> mesh and colliders as walkable ground for the nav mesh bake.</summary>
public sealed class NavWalkable : Component
{
}
