using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Navigation;
using Ironpath;

namespace Game.Tests.Content;

// The rule about the player's first moments: nobody who is there at the start sees the player standing at the
// start, and something to hide behind is a few steps away.
internal static partial class LevelLint
{
    // Cover within this gap of the start, tall enough to crouch behind.
    public const float CoverReach = 4f;
    public const float CoverHeight = 1f;

    // How finely a patrol walk is sampled for the view it gives of the start.
    private const float PatrolStep = 2f;

    // Points of the player standing at the start that a soldier must not see: the sight test's own target, the
    // head, and both at the shoulders' width either side of the line, so a sliver past a corner counts as seen.
    private static readonly float[] SightHeights = { OpponentSenses.TargetOffset.Y, PlayerPrefab.CapsuleHeight - 0.1f };
    private static readonly float[] SightSides = { 0f, -PlayerPrefab.CapsuleRadius, PlayerPrefab.CapsuleRadius };

    private static void StartOutOfSight(LevelCase c, Action<string> report)
    {
        LevelLayout level = c.Layout;
        Vector3 at = level.PlayerStart;
        SoldierSight sight = c.Sight;
        Vector3 start = c.Ground(at);
        var told = new HashSet<string>();
        foreach ((string who, Vector3 from) in Watchers(c))
        {
            if (told.Contains(who))
            {
                continue;
            }
            Vector3 feet = c.Ground(from);
            // Any heading: every soldier walks a patrol and turns as it goes, and a wave comes in facing the start.
            if (sight.Reaches(feet, start) && Sees(c, sight.EyeAt(feet, start), start, sight.Layers))
            {
                told.Add(who);
                report(who + " at " + from + " sees the start " + at + " from " + Metres(Vector3.Distance(feet, start)) + " m");
            }
        }
        // Hidden is not shut in: the player walks out to the fight.
        if (level.Soldiers.Count > 0 && c.OnMesh(at) && c.Path(at, level.Soldiers[0].Position) != NavPathStatus.Complete)
        {
            report("no way on foot from the start " + at + " to soldier 0 at " + level.Soldiers[0].Position);
        }
        if (!HasCoverNear(level, at))
        {
            report("no cover " + CoverHeight + " m high or more within " + CoverReach + " m of the start " + at);
        }
    }

    // Where a soldier is in the level's first moments: the placed soldiers and the first wave, and every few steps
    // of a placed soldier's patrol, the way it walks from where it stands to its first stop and on to its second (a
    // stop left empty takes any of the shared patrol points).
    private static IEnumerable<(string Who, Vector3 At)> Watchers(LevelCase c)
    {
        LevelLayout level = c.Layout;
        for (int i = 0; i < level.Soldiers.Count; i++)
        {
            SoldierPlace s = level.Soldiers[i];
            string who = "soldier " + i;
            yield return (who, s.Position);
            foreach (Vector3 a in Stops(level, s.WaypointA))
            {
                foreach (Vector3 p in Along(c.Walk(s.Position, a)))
                {
                    yield return (who + " on its patrol", p);
                }
                foreach (Vector3 b in Stops(level, s.WaypointB))
                {
                    foreach (Vector3 p in Along(c.Walk(a, b)))
                    {
                        yield return (who + " on its patrol", p);
                    }
                }
            }
        }
        if (level.Waves.Count > 0)
        {
            foreach (Vector3 p in level.Waves[0].SpawnPoints)
            {
                yield return ("a first-wave soldier", p);
            }
        }
    }

    private static IEnumerable<Vector3> Stops(LevelLayout level, Vector3? own) => own is { } w ? new[] { w } : level.PatrolPoints;

    // Points every patrol step along a walk's legs, the corners included.
    private static IEnumerable<Vector3> Along(List<Vector3> corners)
    {
        for (int leg = 1; leg < corners.Count; leg++)
        {
            Vector3 from = corners[leg - 1];
            Vector3 to = corners[leg];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / PatrolStep));
            for (int k = leg == 1 ? 0 : 1; k <= steps; k++)
            {
                yield return Vector3.Lerp(from, to, k / (float)steps);
            }
        }
    }

    private static bool Sees(LevelCase c, Vector3 eye, Vector3 start, int layers)
    {
        // Sideways to the line of sight; the nudge keeps it finite for an eye straight above the start.
        Vector3 across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, start - eye) + new Vector3(1e-6f, 0f, 0f));
        foreach (float h in SightHeights)
        {
            foreach (float side in SightSides)
            {
                if (c.Clear(eye, start + new Vector3(0f, h, 0f) + (across * side), layers))
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool HasCoverNear(LevelLayout level, Vector3 at)
    {
        Footprint start = Footprint.At(at);
        foreach (LevelPiece piece in level.Pieces)
        {
            if (IsCover(piece.Kind) && piece.Size.Y >= CoverHeight && Footprint.Gap(start, Footprint.Of(piece)) <= CoverReach)
            {
                return true;
            }
        }
        return false;
    }

    // What stops a bullet and is wide enough to crouch behind; barrels, fences, trees and tents are not.
    private static bool IsCover(PieceKind kind) => kind is PieceKind.Building or PieceKind.Wall or PieceKind.Crate
        or PieceKind.Sandbags or PieceKind.Container or PieceKind.Rock or PieceKind.Wreck or PieceKind.Ruin;
}
