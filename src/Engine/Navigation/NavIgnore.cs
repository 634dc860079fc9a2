using Engine.Core;

namespace Engine.Navigation;

/// <summary>Leaves its object and the object's children out of the nav mesh bake (neither ground nor obstacle).</summary>
public sealed class NavIgnore : Component
{
}
