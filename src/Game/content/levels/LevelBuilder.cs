using System;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// Turns a <see cref="LevelLayout"/> into the content of one level: the ground, every piece as generated
/// geometry with its static collider, the placed soldiers with their patrol markers, the level's properties and
/// its spawner with the spawn areas. The root is left inactive; the level controller shows it.
/// </summary>
public static partial class LevelBuilder
{
    /// <summary>The name of the soldier template the spawners bring in, registered once with <see cref="Resources"/>.</summary>
    public const string SoldierPrefabName = "Soldier";

    // The ground reaches this far past the play area so its edge hides in the fog.
    private const float GroundMargin = 160f;
    private const float WalkableMargin = 12f;
    private const float TerrainCell = 2f;

    // The far hills lie past the play area's edge: only shots and thrown things reach them, so their collider takes
    // every fourth height (the lowest around it, so it never stands above the ground that is drawn), but for a band
    // along the walkable ground's edge, which keeps every height so the ground is solid across the seam.
    private const int FarColliderStep = 4;

    /// <summary>Builds the level's content root (inactive) under <paramref name="parent"/>.</summary>
    public static SceneObject Build(LevelLayout layout, int mode, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(layout);
        LevelLook look = LevelLook.For(mode);
        var terrain = new LevelTerrain(layout);
        var root = new SceneObject("Level " + layout.Name);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }
        // Built inactive, so nothing under it comes to life before the controller shows it.
        root.SetActive(false);
        root.AddComponent<LevelActivation>();

        BuildGround(layout, look, terrain, root.Transform);
        var pieces = new SceneObject("Pieces");
        pieces.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < layout.Pieces.Count; i++)
        {
            BuildPiece(layout.Pieces[i], i, look, terrain, pieces.Transform);
        }
        BuildActors(layout, mode, terrain, root);
        return root;
    }

    /// <summary>The ground height of <paramref name="layout"/> at (x, z), for placing what the builder does not.</summary>
    public static float GroundHeight(LevelLayout layout, float x, float z) => new LevelTerrain(layout).HeightAt(x, z);

    /// <summary>A point of the table moved onto the level's ground: its Y counts from the ground under it.</summary>
    public static Vector3 OnGround(LevelLayout layout, Vector3 point) => OnGround(new LevelTerrain(layout), point);

    /// <summary>A stable pseudo-random number in [0, 1) from three integers (no shared random state at build time).</summary>
    public static float Hash(int a, int b, int c)
    {
        unchecked
        {
            uint h = (uint)a * 0x8DA6B343u;
            h ^= (uint)b * 0xD8163841u;
            h ^= (uint)c * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    private static void BuildPiece(LevelPiece piece, int index, LevelLook look, LevelTerrain terrain, Transform parent)
    {
        var o = new SceneObject(piece.Kind + " " + index);
        o.Transform.SetParent(parent, false);
        float y = piece.Position.Y + terrain.HeightAt(piece.Position.X, piece.Position.Z);
        o.Transform.LocalPosition = new Vector3(piece.Position.X, y, piece.Position.Z);
        o.Transform.LocalEulerAngles = new Vector3(0f, piece.Yaw, 0f);
        var g = new PieceGeometry();
        Vector3 s = Vector3.Max(piece.Size, new Vector3(0.1f));
        int v = Math.Abs(piece.Variant);
        switch (piece.Kind)
        {
            case PieceKind.Building:
                Building(g, o, s, v, index, look);
                break;
            case PieceKind.Wall:
                Wall(g, o, s, v, look);
                break;
            case PieceKind.Crate:
                Crate(g, o, s, v, look);
                break;
            case PieceKind.Barrel:
                Barrel(g, o, s, v, look);
                break;
            case PieceKind.Tower:
                Tower(g, o, s, look);
                break;
            case PieceKind.Road:
                Road(g, o, s, v, index, look);
                break;
            case PieceKind.Sandbags:
                Sandbags(g, o, s, index, look);
                break;
            case PieceKind.Container:
                Container(g, o, s, v, look);
                break;
            case PieceKind.Rock:
                Rock(g, o, s, index, look);
                break;
            case PieceKind.Tree:
                Tree(g, o, s, v, index, look);
                break;
            case PieceKind.Fence:
                Fence(g, o, s, v, look);
                break;
            case PieceKind.Wreck:
                Wreck(g, o, s, v, look);
                break;
            case PieceKind.Ruin:
                Ruin(g, o, s, v, index, look);
                break;
            case PieceKind.Tent:
                Tent(g, o, s, v, look);
                break;
            case PieceKind.Ramp:
                Ramp(g, o, s, v, look);
                break;
        }
        g.Flush(o, piece.Kind is PieceKind.Road or PieceKind.Ramp);
        PieceSurface.Name(o, piece.Kind);
    }

    // A box collider over a local box whose base sits at `bottom`.
    private static void Solid(SceneObject o, Vector3 bottom, Vector3 size)
    {
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = bottom + new Vector3(0f, size.Y * 0.5f, 0f);
    }

    // Smooth value noise in 0..1 on a unit lattice.
    private static float PatchNoise(float x, float z)
    {
        int x0 = (int)MathF.Floor(x);
        int z0 = (int)MathF.Floor(z);
        float fx = x - x0;
        float fz = z - z0;
        fx = fx * fx * (3f - (2f * fx));
        fz = fz * fz * (3f - (2f * fz));
        float a = Hash(x0, z0, 77) + ((Hash(x0 + 1, z0, 77) - Hash(x0, z0, 77)) * fx);
        float b = Hash(x0, z0 + 1, 77) + ((Hash(x0 + 1, z0 + 1, 77) - Hash(x0, z0 + 1, 77)) * fx);
        return a + ((b - a) * fz);
    }

    private static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    private static void BuildGround(LevelLayout layout, LevelLook look, LevelTerrain terrain, Transform parent)
    {
        float half = MathF.Ceiling(((layout.Size * 0.5f) + WalkableMargin) / TerrainCell) * TerrainCell;
        float outer = MathF.Ceiling(((layout.Size * 0.5f) + GroundMargin) / TerrainCell) * TerrainCell;
        if (terrain.IsRolling)
        {
            // The walkable middle and, apart from it and left out of the nav mesh, the far hills; the hills sink
            // under the middle so the two never draw over each other, and share its edge heights exactly.
            AddHeightfield("Ground", parent, terrain, look, half, 0f, walkable: true);
            AddHeightfield("Far Ground", parent, terrain, look, outer, half, walkable: false);
            return;
        }
        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(parent, false);
        ground.AddComponent<NavWalkable>();
        AddGroundRenderer(ground, MeshBuilder.Plane(2f * half, 2f * half, 48), look, look.Palette.GroundTint);
        Solid(ground, new Vector3(0f, -1f, 0f), new Vector3(2f * half, 1f, 2f * half));

        var far = new SceneObject("Far Ground");
        far.Transform.SetParent(parent, false);
        far.AddComponent<NavIgnore>();
        Color farTint = Shade(look.Palette.GroundTint, 0.96f);
        float band = outer - half;
        // Four strips around the middle: north and south run the full width, east and west fill between them.
        for (int side = 0; side < 4; side++)
        {
            bool ns = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            var size = ns ? new Vector2(2f * outer, band) : new Vector2(band, 2f * half);
            Vector3 centre = ns ? new Vector3(0f, 0f, sign * (half + (band * 0.5f))) : new Vector3(sign * (half + (band * 0.5f)), 0f, 0f);
            var strip = new SceneObject("Strip " + side);
            strip.Transform.SetParent(far.Transform, false);
            strip.Transform.LocalPosition = centre;
            AddGroundRenderer(strip, MeshBuilder.Plane(size.X, size.Y, 24), look, farTint, centre);
            Solid(strip, new Vector3(0f, -1f, 0f), new Vector3(size.X, 1f, size.Y));
        }
        BuildHorizon(layout, look, parent);
    }

    // Broad patches of the slope colour break up the flat ground; `offset` is where the mesh sits in the level.
    private static void AddGroundRenderer(SceneObject o, Mesh plain, LevelLook look, Color tint, Vector3 offset = default)
    {
        var colors = new Color[plain.VertexCount];
        Vector3[] positions = plain.Positions;
        for (int i = 0; i < colors.Length; i++)
        {
            Vector3 p = positions[i] + offset;
            float patch = PatchNoise(p.X * 0.045f, p.Z * 0.045f);
            colors[i] = Shade(Color.Lerp(tint, look.Palette.GroundSlope, patch * 0.55f), 0.95f + (0.05f * patch));
        }
        plain.Colors = colors;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = plain;
        r.Material = look.Ground;
        r.Static = true;
        r.CastShadows = false;
    }

    // A square heightfield of half-size `half` centred on the origin; samples strictly inside `hole` sink 3 m.
    /// <summary>
    /// Every <paramref name="step"/>-th height of the grid, each the lowest within a step of it, so no coarse cell
    /// stands above the fine ground it covers; the last row and column reach the grid's edge.
    /// </summary>
    internal static float[,] LowestEvery(float[,] heights, int step)
    {
        int n = heights.GetLength(0);
        int m = ((n - 2) / step) + 2;
        var coarse = new float[m, m];
        for (int x = 0; x < m; x++)
        {
            for (int z = 0; z < m; z++)
            {
                int cx = Math.Min(x * step, n - 1);
                int cz = Math.Min(z * step, n - 1);
                float low = float.MaxValue;
                for (int dx = -step; dx <= step; dx++)
                {
                    for (int dz = -step; dz <= step; dz++)
                    {
                        int fx = Math.Clamp(cx + dx, 0, n - 1);
                        int fz = Math.Clamp(cz + dz, 0, n - 1);
                        low = MathF.Min(low, heights[fx, fz]);
                    }
                }
                coarse[x, z] = low;
            }
        }
        return coarse;
    }

    private static void AddHeightfield(string name, Transform parent, LevelTerrain terrain, LevelLook look, float half, float hole, bool walkable)
    {
        float[,] heights = Sample(terrain, -half, -half, 2f * half, 2f * half);
        int n = heights.GetLength(0);
        for (int x = 0; x < n; x++)
        {
            for (int z = 0; z < n; z++)
            {
                if (MathF.Abs(-half + (x * TerrainCell)) < hole - 0.01f && MathF.Abs(-half + (z * TerrainCell)) < hole - 0.01f)
                {
                    heights[x, z] -= 3f;
                }
            }
        }
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        if (walkable)
        {
            o.AddComponent<NavWalkable>();
        }
        else
        {
            o.AddComponent<NavIgnore>();
        }
        Color flat = look.Palette.GroundTint;
        Color slope = look.Palette.GroundSlope;
        Mesh[] tiles = MeshBuilder.HeightfieldChunks(heights, TerrainCell, (p, normal) =>
        {
            float steep = Math.Clamp((1f - normal.Y) * 6f, 0f, 1f);
            float speck = 0.94f + (0.08f * Hash((int)MathF.Floor(p.X * 0.25f), (int)MathF.Floor(p.Z * 0.25f), 5));
            return Shade(Color.Lerp(flat, slope, steep), speck);
        });
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = new SceneObject("Tile " + i);
            tile.Transform.SetParent(o.Transform, false);
            MeshRenderer r = tile.AddComponent<MeshRenderer>();
            r.Mesh = tiles[i];
            r.Material = look.Ground;
            r.Static = true;
            r.CastShadows = false;
            if (walkable)
            {
                tile.AddComponent<NavWalkable>();
            }
        }
        // The collider's grid starts at its object's origin, the meshes' grid is centred: shift the collider.
        SceneObject solid = AddCollider(o.Transform, "Collider", -half, -half, walkable ? heights : LowestEvery(heights, FarColliderStep), walkable ? TerrainCell : TerrainCell * FarColliderStep, look);
        if (walkable)
        {
            solid.AddComponent<NavWalkable>();
            return;
        }
        if (hole > 0f)
        {
            float band = TerrainCell * FarColliderStep;
            float outside = hole + band;
            AddCollider(o.Transform, "Edge North", -outside, hole, Sample(terrain, -outside, hole, 2f * outside, band), TerrainCell, look);
            AddCollider(o.Transform, "Edge South", -outside, -outside, Sample(terrain, -outside, -outside, 2f * outside, band), TerrainCell, look);
            AddCollider(o.Transform, "Edge East", hole, -hole, Sample(terrain, hole, -hole, band, 2f * hole), TerrainCell, look);
            AddCollider(o.Transform, "Edge West", -outside, -hole, Sample(terrain, -outside, -hole, band, 2f * hole), TerrainCell, look);
        }
    }

    private static SceneObject AddCollider(Transform parent, string name, float x, float z, float[,] heights, float cell, LevelLook look)
    {
        var solid = new SceneObject(name);
        solid.Transform.SetParent(parent, false);
        solid.Transform.LocalPosition = new Vector3(x, 0f, z);
        TerrainCollider collider = solid.AddComponent<TerrainCollider>();
        collider.CellSize = cell;
        collider.Heights = heights;
        // The tiles that show the ground are the collider's siblings, so it names their surface itself.
        collider.MaterialName = look.Ground.SurfaceId;
        return solid;
    }

    // The ground's heights on the fine grid over a rectangle from (x, z).
    private static float[,] Sample(LevelTerrain terrain, float x, float z, float width, float depth)
    {
        int nx = (int)MathF.Round(width / TerrainCell) + 1;
        int nz = (int)MathF.Round(depth / TerrainCell) + 1;
        var heights = new float[nx, nz];
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < nz; j++)
            {
                heights[i, j] = terrain.HeightAt(x + (i * TerrainCell), z + (j * TerrainCell));
            }
        }
        return heights;
    }
}
