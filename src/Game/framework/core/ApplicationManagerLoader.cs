/*
 * Load builds a scene object carrying the ApplicationManager and remembers it in a static field;
 * Unload destroys that object at once and clears the field, so a later Load starts from nothing.
 */
using Engine.Core;

namespace Halyard;

/// <summary>Creates the process-wide <see cref="ApplicationManager"/> object at start-up.</summary>
public sealed class ApplicationManagerLoader : IAutoLoadable
{
    private static ApplicationManager? s_manager;

    private ApplicationManagerLoader()
    {
    }

    internal static ApplicationManager? Manager => s_manager;

    internal static void Load()
    {
        var holder = new SceneObject("ApplicationManager");
        s_manager = holder.AddComponent<ApplicationManager>();
    }

    internal static void Unload()
    {
        if (s_manager.Exists())
        {
            // The whole scene object goes, not just the component.
            EngineObject.DestroyImmediate(s_manager!.SceneObject);
        }
        s_manager = null;
    }
}
