using System;
using System.Collections.Generic;
using System.Numerics;

/// <summary>
/// Shorthands and repeated arrangements for the level tables, each read with named fields: a piece at a point
/// with a size, a soldier with its patrol, a walled ring with gates, a sandbag nest, a container stack, landmarks
/// made of several pieces (<see cref="LevelGroups"/> and the landmarks file). New patterns go at the end.
/// </summary>
internal static partial class LevelPatterns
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
