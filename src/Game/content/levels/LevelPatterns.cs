using System;
using System.Collections.Generic;
using System.Numerics;

/// <summary>
/// Shorthands and repeated arrangements for the level tables: a piece from plain numbers, a walled ring with
/// gates, a sandbag nest, a container stack, landmarks made of several pieces. New patterns go at the end.
/// </summary>
internal static class LevelPatterns
{
    /// <summary>A point on the ground.</summary>
    public static Vector3 V(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// A car parked <paramref name="along"/> metres down the road from (x0, z0) toward (x1, z1),
    /// <paramref name="side"/> metres right of its middle, facing along it.
    /// </summary>
    public static VehiclePlace Parked(float x0, float z0, float x1, float z1, float along, float side)
    {
        var d = new Vector2(x1 - x0, z1 - z0);
        d /= MathF.Max(1e-3f, d.Length());
        var right = new Vector2(d.Y, -d.X);
        Vector2 p = new Vector2(x0, z0) + (d * along) + (right * side);
        return new VehiclePlace(new Vector3(p.X, 0f, p.Y), Heading(x0, z0, x1, z1));
    }

    /// <summary>A helicopter circuit: <paramref name="count"/> points round a ring, clockwise seen from above, about <paramref name="height"/> up.</summary>
    public static Vector3[] Circuit(float cx, float cz, float radius, float height, int count, float phase = 0f)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float a = (phase + (i * 360f / count)) * MathF.PI / 180f;
            // Each point a little higher or lower than the last, so the flight rises and dips.
            points[i] = new Vector3(cx + (radius * MathF.Sin(a)), height + ((i % 2) * 4f), cz + (radius * MathF.Cos(a)));
        }
        return points;
    }

    /// <summary>A piece standing on the ground at (x, z).</summary>
    public static LevelPiece Piece(PieceKind kind, float x, float z, float w, float h, float d, float yaw = 0f, int variant = 0) =>
        new(kind, new Vector3(x, 0f, z), new Vector3(w, h, d), yaw, variant);

    /// <summary>A soldier patrolling between two points of its own.</summary>
    public static SoldierPlace Guard(float x, float z, float yaw, float ax, float az, float bx, float bz) =>
        new(V(x, z), yaw, V(ax, az), V(bx, bz));

    /// <summary>A soldier that walks the level's shared patrol points.</summary>
    public static SoldierPlace Rover(float x, float z, float yaw) => new(V(x, z), yaw);

    /// <summary>A zombie standing at (x, z) until it hears or sees the player.</summary>
    public static ZombiePlace Shambler(float x, float z, float yaw) => new(V(x, z), yaw);

    /// <summary>A zombie shambling between (x, z) and (ax, az).</summary>
    public static ZombiePlace Wanderer(float x, float z, float yaw, float ax, float az) => new(V(x, z), yaw, new[] { V(ax, az), V(x, z) });

    /// <summary>A spawn box w × d on the ground centred on (x, z).</summary>
    public static SpawnArea Area(float x, float z, float w, float d) => new(V(x, z), new Vector3(w, 2f, d));

    /// <summary>
    /// Walls (or fences) round a w × d rectangle centred on (cx, cz); each side named in <paramref name="gates"/>
    /// ('N' +Z, 'S' −Z, 'E' +X, 'W' −X) gets a centred opening <paramref name="gateWidth"/> wide.
    /// </summary>
    public static void Ring(List<LevelPiece> into, PieceKind kind, float cx, float cz, float w, float d, float height,
        string gates, float gateWidth = 5f, int variant = 0)
    {
        const float thick = 0.5f;
        Side(into, kind, cx, cz + (d * 0.5f), w, 0f, height, thick, gates.Contains('N', StringComparison.Ordinal), gateWidth, variant);
        Side(into, kind, cx, cz - (d * 0.5f), w, 0f, height, thick, gates.Contains('S', StringComparison.Ordinal), gateWidth, variant);
        Side(into, kind, cx + (w * 0.5f), cz, d, 90f, height, thick, gates.Contains('E', StringComparison.Ordinal), gateWidth, variant);
        Side(into, kind, cx - (w * 0.5f), cz, d, 90f, height, thick, gates.Contains('W', StringComparison.Ordinal), gateWidth, variant);
    }

    /// <summary>A U of sandbags round (x, z), open behind, its front toward <paramref name="yaw"/>.</summary>
    public static void SandbagNest(List<LevelPiece> into, float x, float z, float yaw, int variant = 0)
    {
        into.Add(Local(PieceKind.Sandbags, x, z, yaw, 0f, 1.2f, new Vector3(3.6f, 1f, 0.8f), 0f, variant));
        into.Add(Local(PieceKind.Sandbags, x, z, yaw, -1.8f, 0.2f, new Vector3(2f, 1f, 0.8f), 90f, variant));
        into.Add(Local(PieceKind.Sandbags, x, z, yaw, 1.8f, 0.2f, new Vector3(2f, 1f, 0.8f), 90f, variant));
    }

    /// <summary>
    /// Containers side by side along the local Z axis (length along local X), with smaller tiers on top:
    /// tier t holds <paramref name="columns"/> − t boxes.
    /// </summary>
    public static void ContainerStack(List<LevelPiece> into, float x, float z, float yaw, int columns, int tiers, int variant = 0)
    {
        var size = new Vector3(6.1f, 2.6f, 2.45f);
        for (int t = 0; t < tiers; t++)
        {
            int count = columns - t;
            for (int c = 0; c < count; c++)
            {
                float lz = (c - ((count - 1) * 0.5f)) * 2.5f;
                LevelPiece p = Local(PieceKind.Container, x, z, yaw, 0f, lz, size, 0f, variant + c + (t * 2));
                into.Add(p with { Position = p.Position with { Y = t * size.Y } });
            }
        }
    }

    /// <summary>A water tower: a tall tower on legs carrying a wide tank.</summary>
    public static void WaterTower(List<LevelPiece> into, float x, float z, int variant = 0)
    {
        into.Add(Piece(PieceKind.Tower, x, z, 4f, 9f, 4f, 0f, variant));
        into.Add(new LevelPiece(PieceKind.Barrel, new Vector3(x, 9f, z), new Vector3(4.6f, 3.2f, 4.6f), 0f, variant + 1));
    }

    /// <summary>A radio mast: a slim, very tall tower inside a fenced square with a gate on the south.</summary>
    public static void RadioMast(List<LevelPiece> into, float x, float z, float height, int variant = 0)
    {
        into.Add(Piece(PieceKind.Tower, x, z, 2.4f, height, 2.4f, 45f, variant + 1));
        Ring(into, PieceKind.Fence, x, z, 9f, 9f, 2.2f, "S", 2.5f, variant);
    }

    /// <summary>A fountain: a low octagonal basin of wall pieces round a stone column.</summary>
    public static void Fountain(List<LevelPiece> into, float x, float z, float radius, int variant = 0)
    {
        float side = 2f * radius * MathF.Tan(MathF.PI / 8f) + 0.3f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            into.Add(Piece(PieceKind.Wall, x + (radius * MathF.Sin(a)), z + (radius * MathF.Cos(a)), side, 0.7f, 0.45f, (i * 45f) + 90f, variant));
        }
        into.Add(Piece(PieceKind.Rock, x, z, 1.4f, 2.6f, 1.4f, 0f, variant));
    }

    /// <summary>A ruined church: a roofless nave along local Z with a broken bell tower at its front (−Z) and rubble.</summary>
    public static void ChurchRuin(List<LevelPiece> into, float x, float z, float yaw, int variant = 0)
    {
        into.Add(Local(PieceKind.Ruin, x, z, yaw, 0f, 2f, new Vector3(10f, 6f, 16f), 0f, variant));
        into.Add(Local(PieceKind.Ruin, x, z, yaw, 0f, -8.5f, new Vector3(4.5f, 13f, 4.5f), 0f, variant + 1));
        into.Add(Local(PieceKind.Rock, x, z, yaw, 6.8f, -4f, new Vector3(2f, 1f, 1.6f), 20f, variant));
        into.Add(Local(PieceKind.Rock, x, z, yaw, -6.5f, 6f, new Vector3(1.6f, 0.8f, 2.2f), -30f, variant + 1));
    }

    /// <summary>A crashed helicopter: a broken fuselage, its tail boom thrown aside, and a scar of rocks and debris.</summary>
    public static void CrashSite(List<LevelPiece> into, float x, float z, float yaw, int variant = 0)
    {
        into.Add(Local(PieceKind.Wreck, x, z, yaw, 0f, 0f, new Vector3(3.4f, 2.8f, 8f), 12f, variant + 3));
        into.Add(Local(PieceKind.Wreck, x, z, yaw, 4.6f, 7f, new Vector3(1.2f, 1.2f, 5f), -35f, variant + 4));
        into.Add(Local(PieceKind.Rock, x, z, yaw, -4f, -3f, new Vector3(2.2f, 1f, 1.8f), 0f, variant));
        into.Add(Local(PieceKind.Rock, x, z, yaw, -3.2f, 5f, new Vector3(1.6f, 0.8f, 1.4f), 40f, variant + 1));
        into.Add(Local(PieceKind.Crate, x, z, yaw, 3.6f, -3.2f, new Vector3(1.2f, 1.2f, 1.2f), 25f, variant));
    }

    /// <summary>A row of <paramref name="count"/> pieces of one size from (x, z) in steps of (dx, dz).</summary>
    public static void Row(List<LevelPiece> into, PieceKind kind, float x, float z, float dx, float dz, int count,
        Vector3 size, float yaw = 0f, int variant = 0)
    {
        for (int i = 0; i < count; i++)
        {
            into.Add(new LevelPiece(kind, V(x + (i * dx), z + (i * dz)), size, yaw, variant + i));
        }
    }

    // A piece at (lx, lz) in the frame of a group centred on (x, z) and turned by yaw (yaw turns +Z toward +X).
    private static LevelPiece Local(PieceKind kind, float x, float z, float yaw, float lx, float lz, Vector3 size, float pieceYaw, int variant)
    {
        float r = yaw * MathF.PI / 180f;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return new LevelPiece(kind, V(x + (lx * c) + (lz * s), z - (lx * s) + (lz * c)), size, yaw + pieceYaw, variant);
    }

    private static void Side(List<LevelPiece> into, PieceKind kind, float x, float z, float length, float yaw, float height,
        float thick, bool gate, float gateWidth, int variant)
    {
        if (!gate)
        {
            into.Add(Piece(kind, x, z, length + thick, height, thick, yaw, variant));
            return;
        }
        float segment = ((length + thick) - gateWidth) * 0.5f;
        float offset = (gateWidth + segment) * 0.5f;
        float along = yaw == 0f ? 1f : 0f;
        float across = 1f - along;
        into.Add(Piece(kind, x - (offset * along), z - (offset * across), segment, height, thick, yaw, variant));
        into.Add(Piece(kind, x + (offset * along), z + (offset * across), segment, height, thick, yaw, variant));
    }

    /// <summary>
    /// A road through the points (x0, z0, x1, z1, ...): one strip per leg, each stretched half a width past its
    /// ends so that bends overlap into a solid corner.
    /// </summary>
    public static void RoadPath(List<LevelPiece> into, float width, int variant, params float[] xz)
    {
        for (int i = 0; i + 3 < xz.Length; i += 2)
        {
            float dx = xz[i + 2] - xz[i];
            float dz = xz[i + 3] - xz[i + 1];
            float yaw = MathF.Atan2(dx, dz) * 180f / MathF.PI;
            float length = MathF.Sqrt((dx * dx) + (dz * dz)) + width;
            into.Add(Piece(PieceKind.Road, xz[i] + (dx * 0.5f), xz[i + 1] + (dz * 0.5f), width, 0.05f, length, yaw, variant));
        }
    }

    /// <summary>The heading in degrees from (x0, z0) toward (x1, z1).</summary>
    public static float Heading(float x0, float z0, float x1, float z1) => MathF.Atan2(x1 - x0, z1 - z0) * 180f / MathF.PI;

    /// <summary>
    /// A checkpoint across a road of <paramref name="roadWidth"/> running along the group's local Z: a watchtower
    /// each side, walls reaching <paramref name="wingLength"/> out, sandbags ahead (−Z) and two guards each side
    /// between the sandbags and the towers.
    /// </summary>
    public static void Checkpoint(List<LevelPiece> into, List<SoldierPlace> guards, float x, float z, float yaw, float roadWidth,
        float wingLength = 7f, int variant = 0)
    {
        float h = roadWidth * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            into.Add(Local(PieceKind.Tower, x, z, yaw, side * (h + 2.5f), 0f, new Vector3(3f, 7f, 3f), 0f, variant));
            into.Add(Local(PieceKind.Wall, x, z, yaw, side * (h + 4f + (wingLength * 0.5f)), 0f, new Vector3(wingLength, 2.6f, 0.5f), 0f, variant));
            into.Add(Local(PieceKind.Sandbags, x, z, yaw, side * (h + 2.3f), -4.2f, new Vector3(3.2f, 1f, 0.8f), 0f, variant));
            guards.Add(LocalGuard(x, z, yaw, 180f, side * (h + 2.3f), -2.7f, side * (h + 1.6f), -2.6f, side * (h + 4f + wingLength - 1f), -2f));
            guards.Add(LocalGuard(x, z, yaw, 180f, side * (h + 4f + (wingLength * 0.6f)), -1.6f, side * (h + 5f), -2.2f, side * (h + 4f + wingLength), -2.4f));
        }
    }

    /// <summary>
    /// A bridge for a road of <paramref name="roadWidth"/> along local Z over a dry riverbed running along local X:
    /// ramps up and down, a deck, parapets, and boulders lining both banks out to <paramref name="bedHalfLength"/>.
    /// </summary>
    public static void RiverBridge(List<LevelPiece> into, float x, float z, float yaw, float roadWidth, float bedHalfLength, int variant = 0)
    {
        const float Rise = 1.3f;
        const float Deck = 10f;
        const float RampLength = 6f;
        into.Add(Local(PieceKind.Ramp, x, z, yaw, 0f, -(Deck + RampLength) * 0.5f, new Vector3(roadWidth, Rise, RampLength), 0f, variant));
        into.Add(Local(PieceKind.Ramp, x, z, yaw, 0f, (Deck + RampLength) * 0.5f, new Vector3(roadWidth, Rise, RampLength), 180f, variant));
        // Brick, so the deck's top has no pilasters to trip over.
        into.Add(Local(PieceKind.Wall, x, z, yaw, 0f, 0f, new Vector3(roadWidth, Rise - 0.14f, Deck), 0f, 1));
        for (int side = -1; side <= 1; side += 2)
        {
            into.Add(Local(PieceKind.Wall, x, z, yaw, side * ((roadWidth * 0.5f) + 0.2f), 0f, new Vector3(Deck, Rise + 0.9f, 0.4f), 90f, variant));
            int i = 0;
            for (float lx = (roadWidth * 0.5f) + 4f; lx < bedHalfLength - 2f; lx += 6.5f, i++)
            {
                float k = 0.8f + (0.5f * LevelBuilder.Hash(i, side, variant));
                into.Add(Local(PieceKind.Rock, x, z, yaw, side * lx, -6f + (i % 2), new Vector3(3.2f * k, 1.4f * k, 2.4f * k), i * 37f, variant + i));
                into.Add(Local(PieceKind.Rock, x, z, yaw, side * (lx + 2.5f), 6f - (i % 2), new Vector3(2.6f * k, 1.2f * k, 2.2f * k), i * 53f, variant + i + 1));
            }
        }
    }

    /// <summary>
    /// A farm facing local +Z: a farmhouse, a grain silo with a lookout tower beside it, a barn, hay bales and a
    /// fenced yard behind the house with a gate on its east side.
    /// </summary>
    public static void Farmstead(List<LevelPiece> into, float x, float z, float yaw, int variant = 0)
    {
        into.Add(Local(PieceKind.Building, x, z, yaw, 0f, 0f, new Vector3(10f, 4.5f, 8f), 0f, variant));
        into.Add(Local(PieceKind.Barrel, x, z, yaw, 10f, 1f, new Vector3(4.5f, 11f, 4.5f), 0f, variant + 1));
        into.Add(Local(PieceKind.Tower, x, z, yaw, 10f, -4.5f, new Vector3(2.6f, 8f, 2.6f), 0f, variant));
        into.Add(Local(PieceKind.Building, x, z, yaw, -13f, -1f, new Vector3(8f, 5.5f, 12f), 90f, variant + 1));
        into.Add(Local(PieceKind.Crate, x, z, yaw, -6f, 7f, new Vector3(1.6f, 1.2f, 1.6f), 10f, variant));
        into.Add(Local(PieceKind.Crate, x, z, yaw, -3.8f, 7.6f, new Vector3(1.6f, 1.2f, 1.6f), -15f, variant + 1));
        into.Add(Local(PieceKind.Wreck, x, z, yaw, 5f, 8f, new Vector3(2.2f, 1.8f, 3.6f), 70f, variant + 2));
        Vector3 along = new(14f, 1.4f, 0.12f);
        into.Add(Local(PieceKind.Fence, x, z, yaw, 0f, -14f, along, 0f, variant));
        into.Add(Local(PieceKind.Fence, x, z, yaw, -7f, -9f, new Vector3(10f, 1.4f, 0.12f), 90f, variant));
        into.Add(Local(PieceKind.Fence, x, z, yaw, 7f, -12f, new Vector3(4f, 1.4f, 0.12f), 90f, variant));
    }

    /// <summary>
    /// A fuel depot facing local −Z, 32 × 22 m from local (−16, −11) to (16, 11): two round tanks, a row of
    /// containers and barrels in clusters inside a fence with a wide gate at the front, a pump hut outside it.
    /// </summary>
    public static void FuelDepot(List<LevelPiece> into, float x, float z, float yaw, int variant = 0)
    {
        into.Add(Local(PieceKind.Barrel, x, z, yaw, -9f, 4f, new Vector3(7f, 6f, 7f), 0f, variant + 2));
        into.Add(Local(PieceKind.Barrel, x, z, yaw, 0f, 4f, new Vector3(7f, 6f, 7f), 0f, variant + 2));
        for (int i = 0; i < 3; i++)
        {
            into.Add(Local(PieceKind.Container, x, z, yaw, 10.5f, 7f - (i * 2.45f), new Vector3(6.1f, 2.6f, 2.45f), 0f, variant + i));
        }
        // The pump attendant's hut stands outside, by the gate.
        into.Add(Local(PieceKind.Building, x, z, yaw, 12f, -9f, new Vector3(5f, 3.2f, 4f), 180f, variant));
        BarrelCluster(into, x, z, yaw, -12f, -2f, variant);
        BarrelCluster(into, x, z, yaw, 6f, -1.5f, variant + 1);
        Vector3 side = new(16f, 2.2f, 0.5f);
        into.Add(Local(PieceKind.Fence, x, z, yaw, 0f, 11f, new Vector3(32f, 2.2f, 0.5f), 0f, variant));
        into.Add(Local(PieceKind.Fence, x, z, yaw, -16f, 3f, side, 90f, variant));
        into.Add(Local(PieceKind.Fence, x, z, yaw, 16f, 3f, side, 90f, variant));
        into.Add(Local(PieceKind.Fence, x, z, yaw, -11f, -5f, new Vector3(10f, 2.2f, 0.5f), 0f, variant));
        into.Add(Local(PieceKind.Fence, x, z, yaw, 11f, -5f, new Vector3(10f, 2.2f, 0.5f), 0f, variant));
    }

    /// <summary>Five oil drums in a tight huddle around a local point of a group.</summary>
    public static void BarrelCluster(List<LevelPiece> into, float x, float z, float yaw, float lx, float lz, int variant = 0)
    {
        var drum = new Vector3(0.6f, 0.9f, 0.6f);
        into.Add(Local(PieceKind.Barrel, x, z, yaw, lx, lz, drum, 0f, variant));
        into.Add(Local(PieceKind.Barrel, x, z, yaw, lx + 0.7f, lz + 0.1f, drum, 0f, variant + 1));
        into.Add(Local(PieceKind.Barrel, x, z, yaw, lx - 0.7f, lz + 0.1f, drum, 0f, variant + 2));
        into.Add(Local(PieceKind.Barrel, x, z, yaw, lx + 0.3f, lz + 0.7f, drum, 0f, variant));
        into.Add(Local(PieceKind.Barrel, x, z, yaw, lx - 0.4f, lz - 0.65f, drum, 0f, variant + 1));
    }

    /// <summary>A sandbag nest (see <see cref="SandbagNest"/>) with <paramref name="count"/> (1 or 2) guards inside, pacing behind it.</summary>
    public static void MannedNest(List<LevelPiece> into, List<SoldierPlace> guards, float x, float z, float yaw, int count = 2, int variant = 0)
    {
        SandbagNest(into, x, z, yaw, variant);
        guards.Add(LocalGuard(x, z, yaw, 0f, count == 1 ? 0f : -0.7f, -0.3f, -0.6f, -0.4f, -2.5f, -3.2f));
        if (count > 1)
        {
            guards.Add(LocalGuard(x, z, yaw, 0f, 0.7f, -0.3f, 0.6f, -0.4f, 2.5f, -3.2f));
        }
    }

    /// <summary>Boulders of varied size in a line from (x0, z0) to (x1, z1): a ridge, a cliff foot, a riverbank.</summary>
    public static void RockLine(List<LevelPiece> into, float x0, float z0, float x1, float z1, int count, float scale, int variant = 0)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            float k = scale * (0.7f + (0.6f * LevelBuilder.Hash(i, variant, 7)));
            into.Add(Piece(PieceKind.Rock, x0 + ((x1 - x0) * t), z0 + ((z1 - z0) * t), 3.4f * k, 2.2f * k, 2.8f * k, i * 41f, variant + i));
        }
    }

    // A soldier at (lx, lz) of a group, facing `face` degrees from the group's +Z, with two waypoints in the group's frame.
    private static SoldierPlace LocalGuard(float x, float z, float yaw, float face, float lx, float lz, float ax, float az, float bx, float bz) =>
        new(LocalPoint(x, z, yaw, lx, lz), yaw + face, LocalPoint(x, z, yaw, ax, az), LocalPoint(x, z, yaw, bx, bz));

    private static Vector3 LocalPoint(float x, float z, float yaw, float lx, float lz)
    {
        float r = yaw * MathF.PI / 180f;
        float c = MathF.Cos(r);
        float s = MathF.Sin(r);
        return V(x + (lx * c) + (lz * s), z - (lx * s) + (lz * c));
    }

    /// <summary>
    /// Waves that come in at the spawn areas: wave k brings <paramref name="counts"/>[k] soldiers, dealt round the
    /// areas (each wave starting one area further on), side by side 1.5 m apart along each area's longer side.
    /// </summary>
    public static SoldierWave[] WavesFrom(IReadOnlyList<SpawnArea> areas, params int[] counts)
    {
        ArgumentNullException.ThrowIfNull(areas);
        ArgumentNullException.ThrowIfNull(counts);
        if (areas.Count == 0)
        {
            return Array.Empty<SoldierWave>();
        }
        var waves = new SoldierWave[counts.Length];
        for (int k = 0; k < counts.Length; k++)
        {
            var points = new Vector3[Math.Max(0, counts[k])];
            for (int j = 0; j < points.Length; j++)
            {
                SpawnArea area = areas[(k + j) % areas.Count];
                int slot = j / areas.Count;
                // 0, +1.5, −1.5, +3 … from the middle, kept half a metre inside the box.
                float along = (slot + 1) / 2 * 1.5f * (slot % 2 == 1 ? 1f : -1f);
                bool wide = area.Size.X >= area.Size.Z;
                float room = MathF.Max(0f, ((wide ? area.Size.X : area.Size.Z) * 0.5f) - 0.5f);
                along = Math.Clamp(along, -room, room);
                points[j] = new Vector3(area.Center.X + (wide ? along : 0f), 0f, area.Center.Z + (wide ? 0f : along));
            }
            waves[k] = new SoldierWave(points);
        }
        return waves;
    }
}
