using Halyard.Pool;
using Halyard.Scriptable;

namespace Halyard;

/// <summary>Runs the static start-up of the framework's auto-loaded services, once per process.</summary>
public static class AutoLoader
{
    private static bool s_loaded;

    /// <summary>
    /// Starts, in this order, the data-asset registry, the pools, the application manager, the tween
    /// settings and the main-thread job queue. Later calls do nothing; the host calls it before the first scene loads.
    /// </summary>
    public static void LoadAutoLoadableObjects()
    {
        if (s_loaded)
        {
            return;
        }
        s_loaded = true;
        ScriptableManager.Load();
        PoolsManager.CreatePools();
        ApplicationManagerLoader.Load();
        TweenManager.Load();
        // Other threads hand work to the main thread through it, so it must exist before they start.
        VantryMainThread.Load();
    }

    /// <summary>Undoes the start-up so a test can run it again on a fresh engine.</summary>
    internal static void Reset()
    {
        TweenManager.Unload();
        ApplicationManagerLoader.Unload();
        PoolsManager.Reset();
        ScriptableManager.Unload();
        s_loaded = false;
    }
}
