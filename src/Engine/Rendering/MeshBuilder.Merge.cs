using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// Bakes the parts into as few meshes as fit: each part's vertices moved by its matrix (row vectors, as
    /// <see cref="Core.Transform.LocalToWorld"/>), normals turned with it, colours multiplied by its tint. A new
    /// mesh starts whenever the next triangle would pass <see cref="Mesh.MaxVertices"/>, so even one part larger
    /// than that is split. Mirroring matrices keep the faces outward. Empty or broken parts are skipped with a
    /// warning; nothing to merge gives an empty array.
    /// </summary>
    public static Mesh[] Merge(IReadOnlyList<(Mesh mesh, Matrix4x4 transform, Color tint)> parts, string name = "Merged")
    {
        ArgumentNullException.ThrowIfNull(parts);
        bool withColors = false;
        int largest = 0;
        for (int i = 0; i < parts.Count; i++)
        {
            (Mesh mesh, _, Color tint) = parts[i];
            if (mesh is not null)
            {
                withColors |= mesh.Colors is not null || tint != Color.White;
                largest = Math.Max(largest, mesh.VertexCount);
            }
        }

        var chunks = new List<Mesh>();
        var w = new MeshWriter();
        // remap[v] holds the chunk index of source vertex v while stamp[v] equals the current generation.
        var remap = new int[largest];
        var stamp = new int[largest];
        int generation = 0;
        Span<int> mapped = stackalloc int[3];
        for (int p = 0; p < parts.Count; p++)
        {
            (Mesh mesh, Matrix4x4 transform, Color tint) = parts[p];
            string? problem = mesh is null ? "it is null" : mesh.FindProblem(allowLarge: true);
            if (problem is not null)
            {
                Log.Warning("Merge skips part " + p + " ('" + (mesh?.Name ?? "null") + "'): " + problem + ".");
                continue;
            }
            Matrix4x4 normalMatrix = Matrix4x4.Invert(transform, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : transform;
            bool mirrored = transform.GetDeterminant() < 0f;
            Vector3[] positions = mesh!.Positions;
            Vector3[] normals = mesh.Normals;
            Vector2[] uvs = mesh.Uvs;
            Color[]? colors = mesh.Colors;
            int[] indices = mesh.Indices;
            generation++;
            for (int t = 0; t < indices.Length; t += 3)
            {
                int fresh = 0;
                for (int k = 0; k < 3; k++)
                {
                    fresh += stamp[indices[t + k]] == generation ? 0 : 1;
                }
                if (w.VertexCount + fresh > Mesh.MaxVertices)
                {
                    chunks.Add(w.ToMesh(name + " " + chunks.Count));
                    w = new MeshWriter();
                    generation++;
                }
                for (int k = 0; k < 3; k++)
                {
                    int v = indices[t + k];
                    if (stamp[v] != generation)
                    {
                        stamp[v] = generation;
                        Vector3 position = Vector3.Transform(positions[v], transform);
                        Vector3 normal = Mathx.SafeNormalize(Vector3.TransformNormal(normals[v], normalMatrix));
                        remap[v] = withColors
                            ? w.AddVertex(position, normal, uvs[v], (colors is null ? Color.White : colors[v]) * tint)
                            : w.AddVertex(position, normal, uvs[v]);
                    }
                    mapped[k] = remap[v];
                }
                if (mirrored)
                {
                    w.AddTriangle(mapped[0], mapped[2], mapped[1]);
                }
                else
                {
                    w.AddTriangle(mapped[0], mapped[1], mapped[2]);
                }
            }
        }
        if (w.VertexCount > 0)
        {
            chunks.Add(w.ToMesh(name + " " + chunks.Count));
        }
        return chunks.ToArray();
    }
}
