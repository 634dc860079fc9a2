using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;

/// <summary>
/// On a level's content root. Levels are built hidden, so the scene load neither merges their static geometry
/// nor bakes them into the nav mesh; when the controller shows the chosen level, this merges its geometry into
/// batches and bakes the nav mesh from what is now visible (the hidden levels stay out of both).
/// </summary>
public sealed class LevelActivation : Behaviour
{
    /// <summary>Whether the nav mesh was baked with this level in it.</summary>
    public bool Baked { get; private set; }

    protected override void OnStarted()
    {
        StaticBatcher.Rebuild();
        Baked = NavMesh.Bake();
        Log.Info(SceneObject.Name + " shown: " + RenderWorld.StaticBatches.Count + " static batches and "
            + RenderWorld.Renderers.Count + " single renderers, nav mesh "
            + NavMesh.GridSize.Width + "x" + NavMesh.GridSize.Depth + " cells in " + NavMesh.LastBakeMilliseconds.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " ms.");
    }
}
