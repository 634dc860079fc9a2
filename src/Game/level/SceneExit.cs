using Engine.Core;

namespace Ironpath;

/// <summary>
/// One way out of a scene: the first of the level's ways out (NEXT, RETRY, HOME, or a replay or home request to the
/// game manager) takes it, and any later one before the next scene is in is ignored, so a double click can neither
/// skip a level nor start a second load over the first.
/// </summary>
public static class SceneExit
{
    // The scene being left; a scene object is new with every load, so the next scene starts with its way out free.
    private static Scene? s_leaving;

    /// <summary>True for the first way out of <paramref name="scene"/> (the caller's own), false for every later one.</summary>
    public static bool TryBegin(Scene scene)
    {
        if (ReferenceEquals(s_leaving, scene))
        {
            return false;
        }
        s_leaving = scene;
        return true;
    }

    /// <summary>Forgets the scene being left; the tests' reset of the process-wide state calls it.</summary>
    public static void Reset() => s_leaving = null;
}
