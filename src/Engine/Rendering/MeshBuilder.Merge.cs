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

    /// <summary>
    /// Joins the parts of one character into a mesh a <see cref="SkinnedMeshRenderer"/> draws in one call: each
    /// part's vertices are kept as they are, in its own space, and <see cref="Mesh.Slots"/> gives every vertex
    /// the index of the part it came from, so the skin moves it with that part. Colours are copied (white for a
    /// part without). A null, empty or broken part adds nothing (the broken one with a warning) but keeps its
    /// slot number. Throws past <see cref="SkinnedMeshRenderer.MaxSlots"/> parts or <see cref="Mesh.MaxVertices"/>.
    /// </summary>
    public static Mesh MergeSlots(string name, IReadOnlyList<Mesh> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Count > SkinnedMeshRenderer.MaxSlots)
        {
            throw new ArgumentException("'" + name + "' has " + parts.Count + " parts; a skin draws at most " + SkinnedMeshRenderer.MaxSlots + ".", nameof(parts));
        }
        int vertexCount = 0;
        int indexCount = 0;
        for (int p = 0; p < parts.Count; p++)
        {
            Mesh? mesh = parts[p];
            if (mesh is null || mesh.VertexCount == 0)
            {
                continue;
            }
            string? problem = mesh.FindProblem(allowLarge: true);
            if (problem is not null)
            {
                Log.Warning("MergeSlots skips part " + p + " ('" + mesh.Name + "') of '" + name + "': " + problem + ".");
                continue;
            }
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Indices.Length;
        }
        if (vertexCount > Mesh.MaxVertices)
        {
            throw new ArgumentException("'" + name + "' would have " + vertexCount + " vertices, more than " + Mesh.MaxVertices + ".", nameof(parts));
        }

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var slots = new byte[vertexCount];
        var indices = new int[indexCount];
        int v = 0;
        int i = 0;
        for (int p = 0; p < parts.Count; p++)
        {
            Mesh? mesh = parts[p];
            if (mesh is null || mesh.VertexCount == 0 || mesh.FindProblem(allowLarge: true) is not null)
            {
                continue;
            }
            int n = mesh.VertexCount;
            mesh.Positions.CopyTo(positions, v);
            mesh.Normals.CopyTo(normals, v);
            mesh.Uvs.CopyTo(uvs, v);
            if (mesh.Colors is null)
            {
                Array.Fill(colors, Color.White, v, n);
            }
            else
            {
                mesh.Colors.CopyTo(colors, v);
            }
            Array.Fill(slots, (byte)p, v, n);
            int[] source = mesh.Indices;
            for (int k = 0; k < source.Length; k++)
            {
                indices[i + k] = source[k] + v;
            }
            v += n;
            i += source.Length;
        }
        return new Mesh(name, positions, normals, uvs, indices, colors) { Slots = slots };
    }
}
