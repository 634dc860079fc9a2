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

    /// <summary>A size: width (X), height (Y) and depth (Z) in metres.</summary>
    public static Vector3 S(float width, float height, float depth) => new(width, height, depth);

    /// <summary>Sine of an angle in degrees.</summary>
    public static float Sin(float degrees) => MathF.Sin(degrees * MathF.PI / 180f);

    /// <summary>Cosine of an angle in degrees.</summary>
    public static float Cos(float degrees) => MathF.Cos(degrees * MathF.PI / 180f);

    /// <summary>
    /// A car parked <paramref name="along"/> metres down the road from <paramref name="from"/> toward <paramref name="to"/>,
    /// <paramref name="side"/> metres right of its middle, facing along it.
    /// </summary>
    public static VehiclePlace Parked(Vector3 from, Vector3 to, float along, float side)
    {
        (float x0, float z0, float x1, float z1) = (from.X, from.Z, to.X, to.Z);
        var d = new Vector2(x1 - x0, z1 - z0);
        d /= MathF.Max(1e-3f, d.Length());
        var right = new Vector2(d.Y, -d.X);
        Vector2 p = new Vector2(x0, z0) + (d * along) + (right * side);
        return new VehiclePlace(new Vector3(p.X, 0f, p.Y), Heading(from, to));
    }

    /// <summary>A helicopter circuit: <paramref name="count"/> points round a ring, clockwise seen from above, about <paramref name="height"/> up.</summary>
    public static Vector3[] Circuit(Vector3 around, float radius, float height, int count, float phase = 0f)
    {
        (float cx, float cz) = (around.X, around.Z);
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float a = (phase + (i * 360f / count)) * MathF.PI / 180f;
            // Each point a little higher or lower than the last, so the flight rises and dips.
            points[i] = new Vector3(cx + (radius * MathF.Sin(a)), height + ((i % 2) * 4f), cz + (radius * MathF.Cos(a)));
        }
        return points;
    }

    /// <summary>A piece standing on the ground at <paramref name="at"/>.</summary>
    public static LevelPiece Piece(PieceKind kind, Vector3 at, Vector3 size, float yaw = 0f, int variant = 0) => new(kind, at, size, yaw, variant);

    /// <summary>A soldier patrolling between two points of its own.</summary>
    public static SoldierPlace Guard(Vector3 at, float yaw, (Vector3 A, Vector3 B) patrol) => new(at, yaw, patrol.A, patrol.B);

    /// <summary>A soldier that walks the level's shared patrol points.</summary>
    public static SoldierPlace Rover(Vector3 at, float yaw) => new(at, yaw);

    /// <summary>A zombie standing where it is until it hears or sees the player.</summary>
    public static ZombiePlace Shambler(Vector3 at, float yaw) => new(at, yaw);

    /// <summary>A zombie shambling between <paramref name="at"/> and <paramref name="to"/>.</summary>
    public static ZombiePlace Wanderer(Vector3 at, float yaw, Vector3 to) => new(at, yaw, new[] { to, at });

    /// <summary>A spawn box <paramref name="width"/> × <paramref name="depth"/> on the ground centred on <paramref name="at"/>.</summary>
    public static SpawnArea Area(Vector3 at, float width, float depth) => new(at, new Vector3(width, 2f, depth));

    /// <summary>
    /// Walls (or fences) round a rectangle of <paramref name="size"/> (width X, wall height Y, depth Z) centred on
    /// <paramref name="at"/>; each side named in <paramref name="gates"/> ('N' +Z, 'S' −Z, 'E' +X, 'W' −X) gets a
    /// centred opening <paramref name="gateWidth"/> wide.
    /// </summary>
    public static void Ring(List<LevelPiece> into, PieceKind kind, Vector3 at, Vector3 size, string gates, float gateWidth = 5f, int variant = 0)
    {
        const float thick = 0.5f;
        (float cx, float cz, float w, float d, float height) = (at.X, at.Z, size.X, size.Z, size.Y);
        Side(into, kind, cx, cz + (d * 0.5f), w, 0f, height, thick, gates.Contains('N', StringComparison.Ordinal), gateWidth, variant);
        Side(into, kind, cx, cz - (d * 0.5f), w, 0f, height, thick, gates.Contains('S', StringComparison.Ordinal), gateWidth, variant);
        Side(into, kind, cx + (w * 0.5f), cz, d, 90f, height, thick, gates.Contains('E', StringComparison.Ordinal), gateWidth, variant);
        Side(into, kind, cx - (w * 0.5f), cz, d, 90f, height, thick, gates.Contains('W', StringComparison.Ordinal), gateWidth, variant);
    }

    /// <summary>A U of sandbags round <paramref name="at"/>, open behind, its front toward <paramref name="yaw"/>.</summary>
    public static void SandbagNest(List<LevelPiece> into, Vector3 at, float yaw, int variant = 0) => Place(into, LevelGroups.Nest, at, yaw, variant);

    /// <summary>
    /// Containers side by side along the local Z axis (length along local X), with smaller tiers on top:
    /// tier t holds <paramref name="columns"/> − t boxes.
    /// </summary>
    public static void ContainerStack(List<LevelPiece> into, Vector3 at, float yaw, int columns, int tiers, int variant = 0)
    {
        var size = new Vector3(6.1f, 2.6f, 2.45f);
        for (int t = 0; t < tiers; t++)
        {
            int count = columns - t;
            for (int c = 0; c < count; c++)
            {
                float lz = (c - ((count - 1) * 0.5f)) * 2.5f;
                LevelPiece p = Local(PieceKind.Container, at, yaw, 0f, lz, size, 0f, variant + c + (t * 2));
                into.Add(p with { Position = p.Position with { Y = t * size.Y } });
            }
        }
    }

    /// <summary>A water tower: a tall tower on legs carrying a wide tank.</summary>
    public static void WaterTower(List<LevelPiece> into, Vector3 at, int variant = 0)
    {
        into.Add(Piece(PieceKind.Tower, at, S(4f, 9f, 4f), variant: variant));
        into.Add(new LevelPiece(PieceKind.Barrel, at with { Y = 9f }, S(4.6f, 3.2f, 4.6f), Variant: variant + 1));
    }

    /// <summary>A radio mast: a slim, very tall tower inside a fenced square with a gate on the south.</summary>
    public static void RadioMast(List<LevelPiece> into, Vector3 at, float height, int variant = 0)
    {
        into.Add(Piece(PieceKind.Tower, at, S(2.4f, height, 2.4f), yaw: 45f, variant: variant + 1));
        Ring(into, PieceKind.Fence, at, S(9f, 2.2f, 9f), gates: "S", gateWidth: 2.5f, variant: variant);
    }

    /// <summary>A fountain: a low octagonal basin of wall pieces round a stone column.</summary>
    public static void Fountain(List<LevelPiece> into, Vector3 at, float radius, int variant = 0)
    {
        float side = 2f * radius * MathF.Tan(MathF.PI / 8f) + 0.3f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            into.Add(Piece(PieceKind.Wall, V(at.X + (radius * MathF.Sin(a)), at.Z + (radius * MathF.Cos(a))), S(side, 0.7f, 0.45f), (i * 45f) + 90f, variant));
        }
        into.Add(Piece(PieceKind.Rock, at, S(1.4f, 2.6f, 1.4f), variant: variant));
    }

    /// <summary>A ruined church: a roofless nave along local Z with a broken bell tower at its front (−Z) and rubble.</summary>
    public static void ChurchRuin(List<LevelPiece> into, Vector3 at, float yaw, int variant = 0) => Place(into, LevelGroups.Church, at, yaw, variant);

    /// <summary>A crashed helicopter: a broken fuselage, its tail boom thrown aside, and a scar of rocks and debris.</summary>
    public static void CrashSite(List<LevelPiece> into, Vector3 at, float yaw, int variant = 0) => Place(into, LevelGroups.Crash, at, yaw, variant);

    /// <summary>A row of <paramref name="count"/> pieces of one size from <paramref name="from"/> in steps of <paramref name="step"/>.</summary>
    public static void Row(List<LevelPiece> into, PieceKind kind, Vector3 from, Vector3 step, int count, Vector3 size, float yaw = 0f, int variant = 0)
    {
        for (int i = 0; i < count; i++)
        {
            into.Add(new LevelPiece(kind, V(from.X + (i * step.X), from.Z + (i * step.Z)), size, yaw, variant + i));
        }
    }

    /// <summary>
    /// The pieces of a group (each placed in the group's frame, its yaw and variant counted from the group's) put
    /// down at <paramref name="at"/>, turned by <paramref name="yaw"/>, round the group's point <paramref name="origin"/> if given.
    /// </summary>
    private static void Place(List<LevelPiece> into, IReadOnlyList<LevelPiece> group, Vector3 at, float yaw, int variant, Vector3? origin = null)
    {
        for (int i = 0; i < group.Count; i++)
        {
            LevelPiece g = group[i];
            // Off a local origin the offsets add in the group's frame, as the group was first written.
            float lx = origin is { } o ? o.X + g.Position.X : g.Position.X;
            float lz = origin is { } q ? q.Z + g.Position.Z : g.Position.Z;
            into.Add(Local(g.Kind, at, yaw, lx, lz, g.Size, g.Yaw, variant + g.Variant));
        }
    }

    // A piece at (lx, lz) in the frame of a group centred on `at` and turned by yaw (yaw turns +Z toward +X).
    private static LevelPiece Local(PieceKind kind, Vector3 at, float yaw, float lx, float lz, Vector3 size, float pieceYaw, int variant) =>
        new(kind, LocalPoint(at, yaw, lx, lz), size, yaw + pieceYaw, variant);

    private static void Side(List<LevelPiece> into, PieceKind kind, float x, float z, float length, float yaw, float height,
        float thick, bool gate, float gateWidth, int variant)
    {
        if (!gate)
        {
            into.Add(Piece(kind, V(x, z), S(length + thick, height, thick), yaw, variant));
            return;
        }
        float segment = ((length + thick) - gateWidth) * 0.5f;
        float offset = (gateWidth + segment) * 0.5f;
        float along = yaw == 0f ? 1f : 0f;
        float across = 1f - along;
        into.Add(Piece(kind, V(x - (offset * along), z - (offset * across)), S(segment, height, thick), yaw, variant));
        into.Add(Piece(kind, V(x + (offset * along), z + (offset * across)), S(segment, height, thick), yaw, variant));
    }

    /// <summary>
    /// A road through <paramref name="points"/>: one strip per leg, each stretched half a width past its ends so that
    /// bends overlap into a solid corner.
    /// </summary>
    public static void RoadPath(List<LevelPiece> into, float width, int variant, params Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            float dx = points[i + 1].X - points[i].X;
            float dz = points[i + 1].Z - points[i].Z;
            float yaw = MathF.Atan2(dx, dz) * 180f / MathF.PI;
            float length = MathF.Sqrt((dx * dx) + (dz * dz)) + width;
            into.Add(Piece(PieceKind.Road, V(points[i].X + (dx * 0.5f), points[i].Z + (dz * 0.5f)), S(width, 0.05f, length), yaw, variant));
        }
    }

    /// <summary>The heading in degrees from <paramref name="from"/> toward <paramref name="to"/>.</summary>
    public static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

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
