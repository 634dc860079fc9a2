using System;
using System.Numerics;
using Engine.Core;
using Ironpath;

namespace Game.Tests.Content;

/// <summary>
/// How a placed soldier sees, read from the soldier template itself: its eye point relative to its feet, the
/// layers its sight line meets and the farthest it hunts the player.
/// </summary>
internal sealed record SoldierSight(Vector3 Eye, int Layers, float Range)
{
    /// <summary>Dresses a hidden probe as the template does, reads its settings and takes it away again.</summary>
    public static SoldierSight Read()
    {
        var probe = new SceneObject("Sight Probe");
        // Kept inactive, so no behaviour wakes: only the dressing is wanted.
        probe.SetActive(false);
        EnemyBehaviour soldier = SoldierPrefab.Build(probe);
        Transform eye = soldier.VisionSettings.VisionPosition
            ?? throw new InvalidOperationException("The soldier template has no eye point.");
        var sight = new SoldierSight(eye.Position - probe.Transform.Position,
            soldier.VisionSettings.VisionLayers, soldier.MaxPlayerDetectionRadius);
        EngineObject.DestroyImmediate(probe);
        return sight;
    }

    /// <summary>The eye point of a soldier standing at <paramref name="feet"/> and turned towards <paramref name="target"/>.</summary>
    public Vector3 EyeAt(Vector3 feet, Vector3 target)
    {
        Vector3 d = target - feet;
        return feet + Vector3.Transform(Eye, Mathx.FromEuler(0f, MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg, 0f));
    }

    /// <summary>Whether a soldier at <paramref name="feet"/> hunts a player at <paramref name="target"/>: within its detection radius.</summary>
    public bool Reaches(Vector3 feet, Vector3 target) => Vector3.Distance(feet, target) <= Range;
}
