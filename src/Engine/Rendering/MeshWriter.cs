using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Growing vertex and index lists that the mesh builders fill before making a <see cref="Mesh"/>.</summary>
internal sealed class MeshWriter
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();
    public readonly List<int> Indices = new();
    public List<Color>? Colors;

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Colors?.Add(Color.White);
        return Append(position, normal, uv);
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        Colors ??= NewWhiteColors(Positions.Count);
        Colors.Add(color);
        return Append(position, normal, uv);
    }

    private int Append(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>
    /// Adds the two triangles of a quad from its corners as seen from the front: bottom-left, top-left,
    /// bottom-right, top-right. Both come out clockwise from the front.
    /// </summary>
    public void AddQuad(int bottomLeft, int topLeft, int bottomRight, int topRight)
    {
        AddTriangle(bottomLeft, topLeft, bottomRight);
        AddTriangle(bottomRight, topLeft, topRight);
    }

    public Mesh ToMesh(string name) =>
        new(name, Positions.ToArray(), Normals.ToArray(), Uvs.ToArray(), Indices.ToArray(), Colors?.ToArray());

    private static List<Color> NewWhiteColors(int count)
    {
        var colors = new List<Color>(count + 16);
        for (int i = 0; i < count; i++)
        {
            colors.Add(Color.White);
        }
        return colors;
    }
}
