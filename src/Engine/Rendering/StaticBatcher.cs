using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Merges static geometry so the renderer draws a few large meshes instead of many small ones. When a scene
/// loads, every enabled <see cref="MeshRenderer"/> marked <see cref="MeshRenderer.Static"/> with a drawable mesh
/// is grouped by material and shadow flags, baked into world space and chunked; those renderers leave
/// <see cref="RenderWorld.Renderers"/> (their components stay, for physics and queries). A batched renderer that
/// is later disabled or destroyed leaves its group, which is merged again without it the next time
/// <see cref="RenderWorld.StaticBatches"/> is read; enabled again, it is drawn on its own until the next load.
/// Moving a batched renderer, or changing its mesh or material, has no effect on the batch.
/// </summary>
public static class StaticBatcher
{
    // Each material is merged per cell of this grid, so a chunk covers a compact area and culls well.
    private const float CellSize = 48f;

    private static readonly List<Group> Groups = new();
    private static readonly Dictionary<(Material?, bool, bool), Group> ByKey = new();
    private static bool _released;
    private static Material? _defaultMaterial;

    /// <summary>
    /// Undoes any previous batching and merges every enabled static renderer now (scene loads do this by
    /// themselves; call it after building static geometry outside a load).
    /// </summary>
    public static void Rebuild()
    {
        Unbatch();
        List<MeshRenderer> renderers = RenderWorld.RendererList;
        for (int i = renderers.Count - 1; i >= 0; i--)
        {
            MeshRenderer r = renderers[i];
            if (!r.Static || !r.HasDrawableMesh)
            {
                continue;
            }
            var key = (r.Material, r.CastShadows, r.ReceiveShadows);
            if (!ByKey.TryGetValue(key, out Group? group))
            {
                group = new Group(r.Material ?? DefaultMaterial(), r.CastShadows, r.ReceiveShadows);
                ByKey.Add(key, group);
                Groups.Add(group);
            }
            RenderWorld.Remove(r);
            r.Batch = group;
            group.Sources.Add(r);
        }
        foreach (Group group in Groups)
        {
            group.Sources.Sort(CompareByCell);
            Merge(group);
        }
        _released = false;
    }

    internal static void OnSceneLoaded(Scene scene) => Rebuild();

    // A batched renderer stopped running: it leaves its group, which is merged again on the next read.
    internal static void Release(MeshRenderer renderer)
    {
        Group? group = renderer.Batch;
        renderer.Batch = null;
        if (group is null)
        {
            return;
        }
        group.Sources.Remove(renderer);
        group.Released = true;
        _released = true;
    }

    internal static void RebuildReleased()
    {
        if (!_released)
        {
            return;
        }
        _released = false;
        foreach (Group group in Groups)
        {
            if (group.Released)
            {
                group.Released = false;
                Merge(group);
            }
        }
    }

    internal static void Reset()
    {
        foreach (Group group in Groups)
        {
            foreach (MeshRenderer r in group.Sources)
            {
                r.Batch = null;
            }
        }
        Groups.Clear();
        ByKey.Clear();
        _released = false;
        _defaultMaterial = null;
    }

    // Gives every still-running batched renderer back to the list drawn one by one.
    private static void Unbatch()
    {
        RebuildReleased();
        foreach (Group group in Groups)
        {
            foreach (MeshRenderer r in group.Sources)
            {
                r.Batch = null;
                RenderWorld.Add(r);
            }
            RemoveBatches(group);
        }
        Groups.Clear();
        ByKey.Clear();
    }

    private static void Merge(Group group)
    {
        RemoveBatches(group);
        if (group.Sources.Count == 0)
        {
            return;
        }
        // One merge per grid cell (sources are sorted by cell), so the renderer can cull what is out of view.
        List<MeshRenderer> sources = group.Sources;
        int start = 0;
        while (start < sources.Count)
        {
            (int, int) cell = CellOf(sources[start]);
            int end = start + 1;
            while (end < sources.Count && CellOf(sources[end]) == cell)
            {
                end++;
            }
            var parts = new (Mesh mesh, Matrix4x4 transform, Color tint)[end - start];
            for (int i = 0; i < parts.Length; i++)
            {
                MeshRenderer r = sources[start + i];
                parts[i] = (r.Mesh!, r.Transform.LocalToWorld, Color.White);
            }
            foreach (Mesh chunk in MeshBuilder.Merge(parts, "Static " + group.Material.Name))
            {
                var batch = new StaticBatch(chunk, group.Material, group.CastShadows, group.ReceiveShadows, parts.Length);
                group.Batches.Add(batch);
                RenderWorld.BatchList.Add(batch);
            }
            start = end;
        }
    }

    private static void RemoveBatches(Group group)
    {
        foreach (StaticBatch batch in group.Batches)
        {
            RenderWorld.BatchList.Remove(batch);
        }
        group.Batches.Clear();
    }

    private static int CompareByCell(MeshRenderer a, MeshRenderer b) => CellOf(a).CompareTo(CellOf(b));

    private static (int X, int Z) CellOf(MeshRenderer r)
    {
        Vector3 p = r.Transform.Position;
        return ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
    }

    private static Material DefaultMaterial() => _defaultMaterial ??= new Material { Name = "Default" };

    /// <summary>The renderers merged under one material and shadow setting, and the chunks made from them.</summary>
    internal sealed class Group
    {
        public Group(Material material, bool castShadows, bool receiveShadows)
        {
            Material = material;
            CastShadows = castShadows;
            ReceiveShadows = receiveShadows;
        }

        public Material Material { get; }

        public bool CastShadows { get; }

        public bool ReceiveShadows { get; }

        public List<MeshRenderer> Sources { get; } = new();

        public List<StaticBatch> Batches { get; } = new();

        public bool Released { get; set; }
    }
}
