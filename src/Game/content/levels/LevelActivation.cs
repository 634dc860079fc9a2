using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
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
        long started = Stopwatch.GetTimestamp();
        StaticBatcher.Rebuild();
        double batched = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // The shown level's colliders get their physics shapes here; the bake would build them on its first bounds query.
        started = Stopwatch.GetTimestamp();
        Physics.SyncTransforms();
        double shaped = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Baked = NavMesh.Bake();
        Log.Info(SceneObject.Name + " shown: " + RenderWorld.StaticBatches.Count + " static batches and "
            + RenderWorld.Renderers.Count + " single renderers in " + Milliseconds(batched) + ", physics shapes in " + Milliseconds(shaped)
            + ", nav mesh " + NavMesh.GridSize.Width + "x" + NavMesh.GridSize.Depth + " cells in " + Milliseconds(NavMesh.LastBakeMilliseconds) + ".");
    }

    private static string Milliseconds(double ms) => ms.ToString("F0", CultureInfo.InvariantCulture) + " ms";
}
