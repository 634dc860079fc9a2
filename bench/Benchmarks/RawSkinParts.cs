using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Benchmarks;

/// <summary>
/// A skin's level of detail cut back into one mesh per part, uploaded once, so the raw frames draw each part where
/// its slot placed it, as plain raylib would have to: the same pixels as the engine's one skinned draw.
/// </summary>
internal sealed class RawSkinParts : IDisposable
{
    private readonly MeshCache _uploads = new();
    private readonly Dictionary<Engine.Rendering.Mesh, Engine.Rendering.Mesh?[]> _parts = new();
    private long _frame;

    /// <summary>Hands each shown part of <paramref name="skin"/> at <paramref name="lod"/> to <paramref name="record"/>.</summary>
    public void Record(SkinnedMeshRenderer skin, Engine.Rendering.Mesh lod, uint texture, RawDrawRecorder record)
    {
        _frame++;
        if (!_parts.TryGetValue(lod, out Engine.Rendering.Mesh?[]? parts))
        {
            parts = Split(lod, skin.SlotCount);
            _parts.Add(lod, parts);
        }
        for (int slot = 0; slot < parts.Length; slot++)
        {
            Engine.Rendering.Mesh? part = parts[slot];
            MeshRenderer? renderer = slot < skin.Parts.Count ? skin.Parts[slot] : null;
            if (part is null || renderer is null || !skin.IsDrawn(slot) || !_uploads.TryGet(part, _frame, out Raylib_cs.Mesh gpu))
            {
                continue;
            }
            record.Record(gpu, RaylibSpace.Model(renderer.Transform.LocalToWorld), texture);
        }
    }

    public void Dispose() => _uploads.Dispose();

    // Triangles go to the slot of their first corner: a merged part never shares a vertex with another.
    private static Engine.Rendering.Mesh?[] Split(Engine.Rendering.Mesh lod, int slotCount)
    {
        byte[] slots = lod.Slots ?? Array.Empty<byte>();
        int[] indices = lod.Indices;
        var result = new Engine.Rendering.Mesh?[slotCount];
        var remap = new int[lod.Positions.Length];
        for (int slot = 0; slot < slotCount; slot++)
        {
            Array.Fill(remap, -1);
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var uvs = new List<Vector2>();
            var colors = new List<Engine.Core.Color>();
            var triangles = new List<int>();
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                if (slots.Length == 0 || slots[indices[t]] != slot)
                {
                    continue;
                }
                for (int k = 0; k < 3; k++)
                {
                    int v = indices[t + k];
                    if (remap[v] < 0)
                    {
                        remap[v] = positions.Count;
                        positions.Add(lod.Positions[v]);
                        normals.Add(lod.Normals[v]);
                        uvs.Add(lod.Uvs[v]);
                        colors.Add(lod.Colors is { } c ? c[v] : Engine.Core.Color.White);
                    }
                    triangles.Add(remap[v]);
                }
            }
            if (triangles.Count > 0)
            {
                result[slot] = new Engine.Rendering.Mesh(lod.Name + " part " + slot, positions.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray(), colors.ToArray());
            }
        }
        return result;
    }
}
