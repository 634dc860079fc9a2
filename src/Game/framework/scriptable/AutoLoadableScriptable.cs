namespace Halyard.Scriptable;

/// <summary>
/// Base of the data assets that <see cref="ScriptableManager"/> picks up from the resources at start-up,
/// one per concrete type.
/// </summary>
public abstract class AutoLoadableScriptable
{
}
