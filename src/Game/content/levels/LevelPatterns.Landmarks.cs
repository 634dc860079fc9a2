using System;
using System.Collections.Generic;
using System.Numerics;

/// <summary>The landmarks of the level tables that are more than a fixed group: checkpoints, bridges, farms, depots, nests, rock lines.</summary>
internal static partial class LevelPatterns
{
    /// <summary>
    /// A checkpoint across a road of <paramref name="roadWidth"/> running along the group's local Z: a watchtower
    /// each side, walls reaching <paramref name="wingLength"/> out, sandbags ahead (−Z) and two guards each side
    /// between the sandbags and the towers.
    /// </summary>
    public static void Checkpoint(List<LevelPiece> into, List<SoldierPlace> guards, Vector3 at, float yaw, float roadWidth,
        float wingLength = 7f, int variant = 0)
    {
        float h = roadWidth * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            into.Add(Local(PieceKind.Tower, at, yaw, side * (h + 2.5f), 0f, S(3f, 7f, 3f), 0f, variant));
            into.Add(Local(PieceKind.Wall, at, yaw, side * (h + 4f + (wingLength * 0.5f)), 0f, S(wingLength, 2.6f, 0.5f), 0f, variant));
            into.Add(Local(PieceKind.Sandbags, at, yaw, side * (h + 2.3f), -4.2f, S(3.2f, 1f, 0.8f), 0f, variant));
            guards.Add(LocalGuard(at, yaw, 180f, V(side * (h + 2.3f), -2.7f), V(side * (h + 1.6f), -2.6f), V(side * (h + 4f + wingLength - 1f), -2f)));
            guards.Add(LocalGuard(at, yaw, 180f, V(side * (h + 4f + (wingLength * 0.6f)), -1.6f), V(side * (h + 5f), -2.2f), V(side * (h + 4f + wingLength), -2.4f)));
        }
    }

    /// <summary>
    /// A bridge for a road of <paramref name="roadWidth"/> along local Z over a dry riverbed running along local X:
    /// ramps up and down, a deck, parapets, and boulders lining both banks out to <paramref name="bedHalfLength"/>.
    /// </summary>
    public static void RiverBridge(List<LevelPiece> into, Vector3 at, float yaw, float roadWidth, float bedHalfLength, int variant = 0)
    {
        const float Rise = 1.3f;
        const float Deck = 10f;
        const float RampLength = 6f;
        into.Add(Local(PieceKind.Ramp, at, yaw, 0f, -(Deck + RampLength) * 0.5f, S(roadWidth, Rise, RampLength), 0f, variant));
        into.Add(Local(PieceKind.Ramp, at, yaw, 0f, (Deck + RampLength) * 0.5f, S(roadWidth, Rise, RampLength), 180f, variant));
        // Brick, so the deck's top has no pilasters to trip over.
        into.Add(Local(PieceKind.Wall, at, yaw, 0f, 0f, S(roadWidth, Rise - 0.14f, Deck), 0f, 1));
        for (int side = -1; side <= 1; side += 2)
        {
            into.Add(Local(PieceKind.Wall, at, yaw, side * ((roadWidth * 0.5f) + 0.2f), 0f, S(Deck, Rise + 0.9f, 0.4f), 90f, variant));
            int i = 0;
            for (float lx = (roadWidth * 0.5f) + 4f; lx < bedHalfLength - 2f; lx += 6.5f, i++)
            {
                float k = 0.8f + (0.5f * LevelBuilder.Hash(i, side, variant));
                into.Add(Local(PieceKind.Rock, at, yaw, side * lx, -6f + (i % 2), S(3.2f * k, 1.4f * k, 2.4f * k), i * 37f, variant + i));
                into.Add(Local(PieceKind.Rock, at, yaw, side * (lx + 2.5f), 6f - (i % 2), S(2.6f * k, 1.2f * k, 2.2f * k), i * 53f, variant + i + 1));
            }
        }
    }

    /// <summary>
    /// A farm facing local +Z: a farmhouse, a grain silo with a lookout tower beside it, a barn, hay bales and a
    /// fenced yard behind the house with a gate on its east side.
    /// </summary>
    public static void Farmstead(List<LevelPiece> into, Vector3 at, float yaw, int variant = 0) => Place(into, LevelGroups.Farm, at, yaw, variant);

    /// <summary>
    /// A fuel depot facing local −Z, 32 × 22 m from local (−16, −11) to (16, 11): two round tanks, a row of
    /// containers and barrels in clusters inside a fence with a wide gate at the front, a pump hut outside it.
    /// </summary>
    public static void FuelDepot(List<LevelPiece> into, Vector3 at, float yaw, int variant = 0)
    {
        Place(into, LevelGroups.DepotTanks, at, yaw, variant);
        for (int i = 0; i < 3; i++)
        {
            into.Add(Local(PieceKind.Container, at, yaw, 10.5f, 7f - (i * 2.45f), S(6.1f, 2.6f, 2.45f), 0f, variant + i));
        }
        // The pump attendant's hut stands outside, by the gate.
        into.Add(Local(PieceKind.Building, at, yaw, 12f, -9f, S(5f, 3.2f, 4f), 180f, variant));
        BarrelCluster(into, at, yaw, V(-12f, -2f), variant);
        BarrelCluster(into, at, yaw, V(6f, -1.5f), variant + 1);
        Place(into, LevelGroups.DepotFence, at, yaw, variant);
    }

    /// <summary>Five oil drums in a tight huddle around the point <paramref name="local"/> of a group.</summary>
    public static void BarrelCluster(List<LevelPiece> into, Vector3 at, float yaw, Vector3 local, int variant = 0) =>
        Place(into, LevelGroups.Drums, at, yaw, variant, local);

    /// <summary>A sandbag nest (see <see cref="SandbagNest"/>) with <paramref name="count"/> (1 or 2) guards inside, pacing behind it.</summary>
    public static void MannedNest(List<LevelPiece> into, List<SoldierPlace> guards, Vector3 at, float yaw, int count = 2, int variant = 0)
    {
        SandbagNest(into, at, yaw, variant);
        guards.Add(LocalGuard(at, yaw, 0f, V(count == 1 ? 0f : -0.7f, -0.3f), V(-0.6f, -0.4f), V(-2.5f, -3.2f)));
        if (count > 1)
        {
            guards.Add(LocalGuard(at, yaw, 0f, V(0.7f, -0.3f), V(0.6f, -0.4f), V(2.5f, -3.2f)));
        }
    }

    /// <summary>Boulders of varied size in a line from <paramref name="from"/> to <paramref name="to"/>: a ridge, a cliff foot, a riverbank.</summary>
    public static void RockLine(List<LevelPiece> into, Vector3 from, Vector3 to, int count, float scale, int variant = 0)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            float k = scale * (0.7f + (0.6f * LevelBuilder.Hash(i, variant, 7)));
            into.Add(Piece(PieceKind.Rock, V(from.X + ((to.X - from.X) * t), from.Z + ((to.Z - from.Z) * t)), S(3.4f * k, 2.2f * k, 2.8f * k), i * 41f, variant + i));
        }
    }

    // A soldier at `local` of a group, facing `face` degrees from the group's +Z, with two waypoints in the group's frame.
    private static SoldierPlace LocalGuard(Vector3 at, float yaw, float face, Vector3 local, Vector3 a, Vector3 b) =>
        new(LocalPoint(at, yaw, local.X, local.Z), yaw + face, LocalPoint(at, yaw, a.X, a.Z), LocalPoint(at, yaw, b.X, b.Z));

    private static Vector3 LocalPoint(Vector3 at, float yaw, float lx, float lz)
    {
        float r = yaw * MathF.PI / 180f;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return V(at.X + (lx * c) + (lz * s), at.Z - (lx * s) + (lz * c));
    }
}
