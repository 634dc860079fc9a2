/*
 * Turns pieces, points and boxes into Footprints and measures them against the play area, the
 * pieces and the player's start. Each rule gets a LevelCase and a report callback, and goes on
 * after a fault, so one run can report several. CheckClear is the shared distance test, while
 * walkability is asked of the level case's nav mesh, so a point can pass one and fail the other.
 * Where modes differ, For gives what the level's mode asks. The rules keep no state between calls.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Navigation;

namespace Game.Tests.Content;

// The rules about where things stand: pieces in the play area, people and spawn boxes clear of pieces and on the
// nav mesh, patrols that can be walked, and the convoy's road.
internal static partial class LevelLint
{
    // A convoy level has at least this much road this wide, and the player starts on it facing along it.
    private const float ConvoyRoadLength = 60f;
    private const float ConvoyRoadWidth = 8f;
    /// <summary>
    /// Degrees to either side of the road's line, in both directions of travel.
    /// </summary>
    private const float ConvoyHeading = 30f;

    // Pieces may reach the edge to within rounding.
    private const float EdgeTolerance = 0.01f;

    private static void PiecesInside(LevelCase c, Action<string> report)
    {
        float half = c.Layout.Size * 0.5f;
        foreach (LevelPiece piece in c.Layout.Pieces)
        {
            float reach = Footprint.Of(piece).Reach();
            // The level is centred on the origin, so a 60 m level allows a reach of 30.01 m.
            if (reach > half + EdgeTolerance)
            {
                report(Describe(piece) + " reaches " + Metres(reach) + " m from the centre, past the edge at " + half);
            }
        }
    }

    private static void ClearOfPieces(LevelCase c, Action<string> report)
    {
        foreach ((string what, Vector3 at) in Standing(c.Layout))
        {
            CheckClear(c, Footprint.At(at), what + " at " + at, report);
        }
    }

    private static void SpawnAreas(LevelCase c, Action<string> report)
    {
        LevelLayout level = c.Layout;
        // This is a minimum only: four areas in the fourth mode, two in the others. More are fine,
        // but each one is checked below.
        if (level.SpawnAreas.Count < For(c).SpawnAreas)
        {
            report(level.SpawnAreas.Count + " spawn areas, fewer than " + For(c).SpawnAreas);
        }
        Footprint start = Footprint.At(level.PlayerStart);
        foreach (SpawnArea area in level.SpawnAreas)
        {
            Footprint box = Footprint.Of(area);
            CheckClear(c, box, "the spawn area at " + area.Center, report);
            // The box's nearest point, not its centre: nobody may come in closer than that.
            float d = Footprint.Gap(box, start);
            // A box whose nearest side is exactly at the spawn distance passes.
            if (d < SpawnDistance)
            {
                report("the spawn area at " + area.Center + " comes " + Metres(d) + " m from the player's start, under " + SpawnDistance);
            }
        }
    }

    private static void PlayerStart(LevelCase c, Action<string> report)
    {
        Vector3 start = c.Layout.PlayerStart;
        CheckClear(c, Footprint.At(start), "the start " + start, report);
        // Asked apart from the clearance, since a point can be clear of every piece and still have
        // no mesh under it.
        if (!c.OnMesh(start))
        {
            report("the start " + start + " is off the nav mesh");
        }
    }

    private static void WaypointsReachable(LevelCase c, Action<string> report)
    {
        LevelLayout level = c.Layout;
        for (int i = 0; i < level.Soldiers.Count; i++)
        {
            SoldierPlace soldier = level.Soldiers[i];
            string who = "soldier " + i + " at " + soldier.Position;
            if (!c.OnMesh(soldier.Position))
            {
                report(who + " stands off the nav mesh");
                // Every path from a point off the mesh would fail too, so one report stands for
                // them all.
                continue;
            }
            // A waypoint left empty takes any of the shared patrol points.
            foreach (Vector3? own in new[] { soldier.WaypointA, soldier.WaypointB })
            {
                // With an empty waypoint every shared point must be reachable, not just one. A
                // soldier with both left empty has each point checked twice, and so an unreachable
                // one reported twice.
                IEnumerable<Vector3> targets = own is { } w ? new[] { w } : level.PatrolPoints;
                foreach (Vector3 to in targets)
                {
                    // The mesh is asked first, so a target off it counts as Invalid without a path
                    // search and the report can say why. Any other status short of Complete is
                    // reported as a plain failure to walk there.
                    NavPathStatus status = c.OnMesh(to) ? c.Path(soldier.Position, to) : NavPathStatus.Invalid;
                    if (status != NavPathStatus.Complete)
                    {
                        report(who + " cannot walk to " + (own is null ? "the patrol point " : "its waypoint ") + to
                            + (status == NavPathStatus.Invalid ? ", which is off the nav mesh" : ""));
                    }
                }
            }
        }
    }

    private static void ConvoyRoad(LevelCase c, Action<string> report)
    {
        // Only the third mode sets this flag; other modes need no road at all.
        if (!For(c).ConvoyRoad)
        {
            return;
        }
        LevelLayout level = c.Layout;
        float length = 0f;
        bool onRoad = false;
        foreach (LevelPiece piece in level.Pieces)
        {
            // The shorter side is the width, whichever axis the piece is laid along.
            if (piece.Kind != PieceKind.Road || MathF.Min(piece.Size.X, piece.Size.Z) < ConvoyRoadWidth)
            {
                continue;
            }
            // Lengths add up over all the wide pieces, so two of 30 m just meet the 60 m asked.
            length += MathF.Max(piece.Size.X, piece.Size.Z);
            // Facing along the road, either way along its long side.
            float along = piece.Size.Z >= piece.Size.X ? piece.Yaw : piece.Yaw + 90f;
            // Wrapped and made positive, this runs from 0, facing along the road, to 180, facing
            // back down it. A yaw of 350 on a road at 10 differs by 340, which wraps to -20 and
            // passes as 20. A difference of 200 wraps to -160 and passes as 160, being over 150.
            float off = MathF.Abs(Wrap(level.PlayerYaw - along));
            // A gap of 0 puts the start on the road itself. Place and heading must hold for the
            // same piece, so standing on one road while facing along another is not enough.
            if (Footprint.Gap(Footprint.Of(piece), Footprint.At(level.PlayerStart)) == 0f && (off < ConvoyHeading || off > 180f - ConvoyHeading))
            {
                onRoad = true;
            }
        }
        if (length < ConvoyRoadLength)
        {
            report("only " + Metres(length) + " m of road " + ConvoyRoadWidth + " m wide or more");
        }
        if (!onRoad)
        {
            report("the player does not start on a wide road facing along it");
        }
    }

    // Everyone the level places, and where they walk, except the player.
    private static IEnumerable<(string What, Vector3 At)> Standing(LevelLayout level)
    {
        foreach (Vector3 p in level.PatrolPoints)
        {
            yield return ("a patrol point", p);
        }
        foreach (SoldierPlace s in level.Soldiers)
        {
            yield return ("a soldier", s.Position);
            foreach (Vector3? w in new[] { s.WaypointA, s.WaypointB })
            {
                if (w is { } p)
                {
                    yield return ("a soldier's waypoint", p);
                }
            }
        }
        foreach (ZombiePlace z in level.Zombies)
        {
            yield return ("a zombie", z.Position);
            // A zombie without a route has no stops to check.
            foreach (Vector3 stop in z.Route ?? Array.Empty<Vector3>())
            {
                yield return ("a zombie's stop", stop);
            }
        }
        foreach (SoldierWave wave in level.Waves)
        {
            foreach (Vector3 p in wave.SpawnPoints)
            {
                yield return ("a wave soldier", p);
            }
        }
    }

    // Inside the play area and at least one clearance from every piece that stands in the way.
    private static void CheckClear(LevelCase c, Footprint what, string name, Action<string> report)
    {
        float half = c.Layout.Size * 0.5f;
        float reach = what.Reach();
        // The edge is kept at the same distance as a piece, so what counts is the half size less
        // the clearance; exactly on that limit passes.
        if (reach > half - Clearance)
        {
            report(name + " reaches " + Metres(reach) + " m from the centre, within " + Clearance + " m of the edge at " + half);
        }
        foreach (LevelPiece piece in c.Layout.Pieces)
        {
            float gap = Footprint.Gap(what, Footprint.Of(piece));
            // No early exit: a point squeezed between two pieces gives a report for each.
            if (Blocks(piece) && gap < Clearance)
            {
                report(name + " is " + Metres(gap) + " m from " + Describe(piece) + ", under the clearance of " + Clearance);
            }
        }
    }

    // Roads are walked on; everything else keeps walkers out of its footprint.
    private static bool Blocks(LevelPiece piece) => piece.Kind != PieceKind.Road;

    private static string Describe(LevelPiece piece) => piece.Kind + " at " + piece.Position;

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Metres(float m) => m.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Brings an angle into -180 up to but not including 180. In C# the remainder keeps the sign of
    /// its left side, so 360 is added and the remainder taken again: -190 gives -10, then 350, and
    /// ends as 170. An input of 180 comes out as -180.
    /// </summary>
    private static float Wrap(float degrees) => ((((degrees + 180f) % 360f) + 360f) % 360f) - 180f;
}
