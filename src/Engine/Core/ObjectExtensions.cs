namespace Engine.Core;

/// <summary>Null-safe tests on engine objects.</summary>
public static class ObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Exists(this EngineObject? target) => target is not null && !target.IsDestroyed;
}
