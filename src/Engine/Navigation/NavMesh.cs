using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Navigation;

/// <summary>
/// The active scene's walkable area as a height-field grid (cells of <see cref="CellSize"/>, default 0.25 m:
/// fine enough for doorways of a metre, coarse enough that a 150 m level is 360,000 cells). It holds one
/// ground height per cell, the highest walkable surface, so stacked floors are not supported. It bakes
/// when a scene loads and on demand from the static renderers and the colliders (those without a rigid body)
/// of objects marked <see cref="NavWalkable"/> (ground), the other static renderers and colliders (obstacles),
/// skipping what is under <see cref="NavIgnore"/> or an agent, and the registered
/// <see cref="INavGeometrySource"/> providers; then answers nearest-point and path queries.
/// </summary>
public static partial class NavMesh
{
    /// <summary>The most cells a bake makes; a larger area is baked with bigger cells and a logged warning.</summary>
    public const int MaxCells = 16_000_000;

    private static readonly List<INavGeometrySource> Sources = new();
    private static readonly NavGeometry Geometry = new();
    private static readonly NavBaker Baker = new();
    private static readonly List<Vector3> Steep = new();
    private static readonly List<MeshRenderer> Renderers = new();
    private static readonly List<Collider> GatherColliders = new();
    private static NavGrid? s_grid;
    private static NavSearch? s_search;
    private static long s_budgetFrame = -1;
    private static int s_pathsThisFrame;

    /// <summary>The cell size of the next bake, in metres.</summary>
    public static float CellSize { get; set; } = 0.25f;

    /// <summary>How far agents keep from obstacles and edges, in metres.</summary>
    public static float AgentRadius { get; set; } = 0.4f;

    /// <summary>The clearance agents need above the ground, in metres.</summary>
    public static float AgentHeight { get; set; } = 1.8f;

    /// <summary>The highest step agents climb between neighbouring cells, in metres.</summary>
    public static float StepHeight { get; set; } = 0.4f;

    /// <summary>The steepest walkable ground, in degrees.</summary>
    public static float MaxSlope { get; set; } = 45f;

    /// <summary>The most cells one path search expands before it settles for a partial path.</summary>
    public static int MaxSearchNodes { get; set; } = 100_000;

    /// <summary>
    /// Scales the search's distance estimate. 1 finds shortest grid paths; the default 1.2 makes paths a few
    /// per cent longer at most and expands about a tenth of the cells on cluttered levels.
    /// </summary>
    public static float HeuristicWeight { get; set; } = 1.2f;

    /// <summary>
    /// How many agent paths are found per frame (0 or less: no limit). Agents over the limit wait with
    /// <see cref="NavAgent.PathPending"/> and get theirs in a later frame, so a crowd re-pathing at once cannot stall one frame.
    /// </summary>
    public static int MaxAgentPathsPerFrame { get; set; } = 10;

    /// <summary>Whether loading a scene bakes it.</summary>
    public static bool BakeOnLoad { get; set; } = true;

    /// <summary>True while there is a baked grid with any ground.</summary>
    public static bool IsBaked => s_grid is not null;

    /// <summary>Changes with every bake, so agents know to ask for their paths again.</summary>
    public static int Version { get; private set; }

    /// <summary>The cell size the current grid was baked with (0 before a bake).</summary>
    public static float BakedCellSize => s_grid?.CellSize ?? 0f;

    /// <summary>The grid's cells along X and Z.</summary>
    public static (int Width, int Depth) GridSize => s_grid is null ? (0, 0) : (s_grid.Width, s_grid.Depth);

    /// <summary>How long the last bake took, in milliseconds.</summary>
    public static double LastBakeMilliseconds { get; private set; }

    /// <summary>Cells expanded by the last path search.</summary>
    public static int LastSearchNodes => s_search?.LastExpanded ?? 0;

    /// <summary>Adds a provider of bake triangles (once; repeats are ignored).</summary>
    public static void AddSource(INavGeometrySource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!Sources.Contains(source))
        {
            Sources.Add(source);
        }
    }

    /// <summary>Removes a provider of bake triangles.</summary>
    public static bool RemoveSource(INavGeometrySource source) => Sources.Remove(source);

    /// <summary>Bakes the whole active scene (and the objects kept across loads); false when there is no walkable ground.</summary>
    public static bool Bake()
    {
        long started = Stopwatch.GetTimestamp();
        Geometry.Begin(default, limited: false);
        Gather(Geometry);
        s_grid = null;
        s_search = null;
        Version++;
        if (!Bounds.TryGetCorners(CollectionsMarshal.AsSpan(Geometry.Walkable), out Vector3 min, out Vector3 max))
        {
            LastBakeMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            return false;
        }
        float cell = MathF.Max(0.01f, CellSize);
        float sizeX = max.X - min.X;
        float sizeZ = max.Z - min.Z;
        if (((double)sizeX / cell) * (sizeZ / cell) > MaxCells)
        {
            float wanted = MathF.Sqrt(sizeX * sizeZ / MaxCells) * 1.01f;
            Log.Warning("The nav mesh area of " + sizeX + " x " + sizeZ + " m is too large for " + cell + " m cells; using " + wanted + " m.");
            cell = wanted;
        }
        int width = Math.Max(1, (int)MathF.Ceiling(sizeX / cell) + 2);
        int depth = Math.Max(1, (int)MathF.Ceiling(sizeZ / cell) + 2);
        var grid = new NavGrid(min.X - cell, min.Z - cell, width, depth, cell);
        ConfigureBaker();
        Baker.Rasterize(grid, Geometry, 0, 0, width - 1, depth - 1, Steep);
        Baker.Erode(grid, 0, 0, width - 1, depth - 1);
        s_grid = grid;
        s_search = new NavSearch(grid) { StepHeight = StepHeight };
        grid.LabelRegions(StepHeight, s_search.Scratch);
        LastBakeMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return true;
    }

    /// <summary>
    /// Bakes again only the cells under <paramref name="region"/> (on the ground plane) and the erosion around
    /// them, after level pieces there changed; the whole scene when nothing is baked yet. The grid keeps its extent.
    /// </summary>
    public static bool Bake(Bounds region)
    {
        NavGrid? grid = s_grid;
        if (grid is null)
        {
            return Bake();
        }
        long started = Stopwatch.GetTimestamp();
        int x0 = Math.Max(0, grid.CellX(region.Min.X));
        int z0 = Math.Max(0, grid.CellZ(region.Min.Z));
        int x1 = Math.Min(grid.Width - 1, grid.CellX(region.Max.X));
        int z1 = Math.Min(grid.Depth - 1, grid.CellZ(region.Max.Z));
        if (x0 > x1 || z0 > z1)
        {
            return true;
        }
        var cells = Bounds.FromMinMax(
            new Vector3(grid.OriginX + (x0 * grid.CellSize), float.MinValue / 4f, grid.OriginZ + (z0 * grid.CellSize)),
            new Vector3(grid.OriginX + ((x1 + 1) * grid.CellSize), float.MaxValue / 4f, grid.OriginZ + ((z1 + 1) * grid.CellSize)));
        Geometry.Begin(cells, limited: true);
        Gather(Geometry);
        ConfigureBaker();
        Baker.Rasterize(grid, Geometry, x0, z0, x1, z1, Steep);
        int margin = Baker.ErosionMargin(grid.CellSize);
        Baker.Erode(grid, Math.Max(0, x0 - margin), Math.Max(0, z0 - margin), Math.Min(grid.Width - 1, x1 + margin), Math.Min(grid.Depth - 1, z1 + margin));
        s_search ??= new NavSearch(grid);
        s_search.StepHeight = StepHeight;
        grid.LabelRegions(StepHeight, s_search.Scratch);
        Version++;
        LastBakeMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return true;
    }

    /// <summary>Forgets the baked grid.</summary>
    public static void Clear()
    {
        s_grid = null;
        s_search = null;
        Version++;
    }

    /// <summary>Back to a fresh start: no grid, no sources, default settings; bakes again on scene loads.</summary>
    public static void Reset()
    {
        Clear();
        Sources.Clear();
        Geometry.Begin(default, limited: false);
        CellSize = 0.25f;
        AgentRadius = 0.4f;
        AgentHeight = 1.8f;
        StepHeight = 0.4f;
        MaxSlope = 45f;
        MaxSearchNodes = 100_000;
        HeuristicWeight = 1.2f;
        MaxAgentPathsPerFrame = 10;
        StartSnapDistance = 2f;
        DestinationSnapDistance = 20f;
        LastBakeMilliseconds = 0;
        s_budgetFrame = -1;
        s_pathsThisFrame = 0;
        BakeOnLoad = true;
        NavAgent.ActiveAgents.Clear();
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
    }

    /// <summary>Takes one agent path from this frame's allowance; false when it is used up.</summary>
    internal static bool TakeAgentPath()
    {
        if (s_budgetFrame != Time.Frame)
        {
            s_budgetFrame = Time.Frame;
            s_pathsThisFrame = 0;
        }
        if (MaxAgentPathsPerFrame > 0 && s_pathsThisFrame >= MaxAgentPathsPerFrame)
        {
            return false;
        }
        s_pathsThisFrame++;
        return true;
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (BakeOnLoad)
        {
            Bake();
        }
    }

    private static void ConfigureBaker()
    {
        Baker.AgentRadius = MathF.Max(0f, AgentRadius);
        Baker.AgentHeight = MathF.Max(0f, AgentHeight);
        Baker.StepHeight = MathF.Max(0f, StepHeight);
        Baker.MinUpNormal = MathF.Cos(Math.Clamp(MaxSlope, 0f, 90f) * Mathx.Deg2Rad);
    }

    private static void Gather(NavGeometry geometry)
    {
        GatherScene(Scenes.Active, geometry);
        GatherScene(Scenes.Kept, geometry);
        for (int i = 0; i < Sources.Count; i++)
        {
            try
            {
                Sources[i].CollectGeometry(geometry);
            }
            catch (Exception e)
            {
                Log.Exception("A nav mesh geometry source threw", e);
            }
        }
    }

    private static void GatherScene(Scene scene, NavGeometry geometry)
    {
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            GatherObject(roots[i], geometry);
        }
    }

    private static void GatherObject(SceneObject o, NavGeometry geometry)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed || o.GetComponent<NavIgnore>() is not null || o.GetComponent<NavAgent>() is not null)
        {
            // Agents and what they carry move; they are not part of the level.
            return;
        }
        Renderers.Clear();
        o.GetComponents(Renderers);
        bool walkable = o.GetComponent<NavWalkable>() is not null;
        for (int i = 0; i < Renderers.Count; i++)
        {
            MeshRenderer r = Renderers[i];
            if (!r.Enabled || r.Mesh is null || !(r.Static || walkable) || !geometry.Overlaps(r.WorldBounds))
            {
                continue;
            }
            geometry.AddMesh(r.Mesh, o.Transform.LocalToWorld, walkable ? NavArea.Walkable : NavArea.Obstacle);
        }
        GatherColliders.Clear();
        o.GetComponents(GatherColliders);
        for (int i = 0; i < GatherColliders.Count; i++)
        {
            if (NavColliderGeometry.IsStaticSolid(GatherColliders[i]))
            {
                NavColliderGeometry.Add(GatherColliders[i], geometry, walkable ? NavArea.Walkable : NavArea.Obstacle);
            }
        }
        IReadOnlyList<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            GatherObject(children[i].SceneObject, geometry);
        }
    }
}
