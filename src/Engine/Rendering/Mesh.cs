using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangles to draw: per-vertex positions, normals, texture coordinates and optional colours, and an index
/// list, three per triangle, clockwise seen from the front (so <c>Cross(b - a, c - a)</c> points out of the
/// front face in the engine's left-handed space). Hosts upload it once and watch <see cref="Version"/>.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may hold: hosts index them with 16 bits.</summary>
    public const int MaxVertices = 65_535;

    private Vector3[] _positions = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Color[]? _colors;
    private byte[]? _slots;
    private int[] _indices = Array.Empty<int>();
    private Bounds _bounds;
    private int _boundsVersion = -1;
    private int _checkedVersion = -1;
    private bool _drawable;

    /// <summary>Creates an empty mesh to fill later.</summary>
    public Mesh(string name = "Mesh") => Name = name ?? "Mesh";

    /// <summary>Creates a mesh from its arrays (kept, not copied).</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
        : this(name)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(indices);
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _colors = colors;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public Vector3[] Positions
    {
        get => _positions;
        set
        {
            _positions = value ?? Array.Empty<Vector3>();
            MarkChanged();
        }
    }

    /// <summary>Unit vertex normals, one per position.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            _normals = value ?? Array.Empty<Vector3>();
            MarkChanged();
        }
    }

    /// <summary>Texture coordinates, one per position; the builders use metres so textures tile at a steady size.</summary>
    public Vector2[] Uvs
    {
        get => _uvs;
        set
        {
            _uvs = value ?? Array.Empty<Vector2>();
            MarkChanged();
        }
    }

    /// <summary>Per-vertex colours multiplied with the material, or null for white.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// Per-vertex part numbers for a mesh drawn by a <see cref="SkinnedMeshRenderer"/> (each vertex follows the
    /// placement of its part), or null for a mesh drawn as one piece.
    /// </summary>
    public byte[]? Slots
    {
        get => _slots;
        set
        {
            _slots = value;
            MarkChanged();
        }
    }

    /// <summary>Three vertex indices per triangle, clockwise seen from the front.</summary>
    public int[] Indices
    {
        get => _indices;
        set
        {
            _indices = value ?? Array.Empty<int>();
            MarkChanged();
        }
    }

    /// <summary>Changes whenever the arrays are replaced or <see cref="MarkChanged"/> is called.</summary>
    public int Version { get; private set; }

    /// <summary>A slot for the host's uploaded copy; the engine never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>The number of vertices.</summary>
    public int VertexCount => _positions.Length;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>The box around the positions, in the mesh's own space.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _bounds = Bounds.FromPoints(_positions);
                _boundsVersion = Version;
            }
            return _bounds;
        }
    }

    /// <summary>
    /// True when hosts can draw it: vertices and triangles present, no more than <see cref="MaxVertices"/>,
    /// arrays of matching lengths and indices in range. The first check of each version that fails logs a
    /// warning saying why; later checks are a cached flag.
    /// </summary>
    public bool IsDrawable
    {
        get
        {
            if (_checkedVersion != Version)
            {
                _checkedVersion = Version;
                string? problem = FindProblem();
                _drawable = problem is null;
                if (problem is not null)
                {
                    Log.Warning("Mesh '" + Name + "' is not drawn: " + problem + ".");
                }
            }
            return _drawable;
        }
    }

    /// <summary>Tells hosts the arrays changed in place and must be uploaded again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Sets smooth normals from the triangles (each vertex gets the area-weighted mean of its faces).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_positions.Length];
        for (int i = 0; i + 2 < _indices.Length; i += 3)
        {
            if (!TryGetTriangle(_indices, i, normals.Length, out int a, out int b, out int c))
            {
                continue;
            }
            Vector3 face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            Vector3 n = Mathx.SafeNormalize(normals[i]);
            normals[i] = n == Vector3.Zero ? Vector3.UnitY : n;
        }
        Normals = normals;
    }

    /// <summary>Why hosts cannot draw the mesh, or null when they can.</summary>
    public string? FindProblem() => FindProblem(allowLarge: false);

    /// <summary>As <see cref="FindProblem()"/>; <paramref name="allowLarge"/> accepts more than <see cref="MaxVertices"/> (a mesh to be split).</summary>
    internal string? FindProblem(bool allowLarge)
    {
        int n = _positions.Length;
        if (n == 0)
        {
            return "it has no vertices";
        }
        if (n > MaxVertices && !allowLarge)
        {
            return "it has " + n + " vertices, more than " + MaxVertices + " (split it with MeshBuilder.Merge)";
        }
        if (_indices.Length < 3 || _indices.Length % 3 != 0)
        {
            return "it has " + _indices.Length + " indices, not a whole number of triangles";
        }
        if (_normals.Length != n || _uvs.Length != n || (_colors is not null && _colors.Length != n) || (_slots is not null && _slots.Length != n))
        {
            return "its normal, texture coordinate, colour or slot arrays do not match its " + n + " vertices";
        }
        foreach (int index in _indices)
        {
            if ((uint)index >= (uint)n)
            {
                return "index " + index + " is outside its " + n + " vertices";
            }
        }
        return null;
    }

    /// <summary>
    /// The corners of the triangle whose indices start at <paramref name="first"/>; false when one of them is not
    /// a vertex below <paramref name="vertexCount"/>, so walks over unchecked meshes skip that triangle.
    /// </summary>
    internal static bool TryGetTriangle(int[] indices, int first, int vertexCount, out int a, out int b, out int c)
    {
        a = indices[first];
        b = indices[first + 1];
        c = indices[first + 2];
        return (uint)a < (uint)vertexCount && (uint)b < (uint)vertexCount && (uint)c < (uint)vertexCount;
    }

    /// <inheritdoc />
    public override string ToString() => Name + " (" + VertexCount + " vertices, " + TriangleCount + " triangles)";
}
