using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;

/// <summary>
/// Collects the shapes of one level piece in the piece's own frame, grouped by material with their colours,
/// and bakes them into one static renderer per material under the piece.
/// </summary>
public sealed class PieceGeometry
{
    private readonly List<Material> _order = new();
    private readonly Dictionary<Material, List<(Mesh mesh, Matrix4x4 transform, Color tint)>> _parts = new();

    /// <summary>Adds <paramref name="mesh"/> at a local position, turned by yaw, pitch and roll in degrees.</summary>
    public void Add(Material material, Mesh mesh, Vector3 position, Color tint, float yaw = 0f, float pitch = 0f, float roll = 0f)
    {
        Matrix4x4 m = Matrix4x4.CreateFromYawPitchRoll(yaw * Mathx.Deg2Rad, pitch * Mathx.Deg2Rad, roll * Mathx.Deg2Rad)
            * Matrix4x4.CreateTranslation(position);
        Add(material, mesh, m, tint);
    }

    /// <summary>Adds <paramref name="mesh"/> with a full local matrix (row vectors).</summary>
    public void Add(Material material, Mesh mesh, Matrix4x4 transform, Color tint)
    {
        if (!_parts.TryGetValue(material, out List<(Mesh, Matrix4x4, Color)>? list))
        {
            list = new List<(Mesh, Matrix4x4, Color)>();
            _parts.Add(material, list);
            _order.Add(material);
        }
        list.Add((mesh, transform, tint));
    }

    /// <summary>A box of the given size whose base sits at <paramref name="bottom"/>.</summary>
    public void Box(Material material, Vector3 bottom, Vector3 size, Color tint, float yaw = 0f) =>
        Add(material, MeshBuilder.Box(size), bottom + new Vector3(0f, size.Y * 0.5f, 0f), tint, yaw);

    /// <summary>
    /// Bakes everything into static renderers on children of <paramref name="piece"/> and forgets it; walkable
    /// ones are ground for the nav mesh (the mark is per object, so each child carries it).
    /// </summary>
    public void Flush(SceneObject piece, bool walkable = false)
    {
        foreach (Material material in _order)
        {
            Mesh[] meshes = MeshBuilder.Merge(_parts[material], piece.Name + " " + material.Name);
            for (int i = 0; i < meshes.Length; i++)
            {
                var o = new SceneObject(material.Name);
                o.Transform.SetParent(piece.Transform, false);
                MeshRenderer r = o.AddComponent<MeshRenderer>();
                r.Mesh = meshes[i];
                r.Material = material;
                r.Static = true;
                r.CastShadows = !material.Transparent;
                if (walkable)
                {
                    o.AddComponent<NavWalkable>();
                }
            }
        }
        _order.Clear();
        _parts.Clear();
    }

    /// <summary>
    /// A wedge over a w × d footprint centred on the origin: flat underneath, rising from nothing at −Z to
    /// <paramref name="h"/> at +Z, with a vertical back face.
    /// </summary>
    public static Mesh Wedge(float w, float h, float d)
    {
        float x = w * 0.5f;
        float z = d * 0.5f;
        var a = new Vector3(-x, 0f, -z);
        var b = new Vector3(x, 0f, -z);
        var c = new Vector3(x, 0f, z);
        var e = new Vector3(-x, 0f, z);
        var f = new Vector3(x, h, z);
        var g = new Vector3(-x, h, z);
        var builder = new FlatMesh(new Vector3(0f, h * 0.3f, z * 0.3f));
        builder.Quad(a, b, f, g); // slope
        builder.Quad(c, e, g, f); // back
        builder.Quad(e, c, b, a); // bottom
        builder.Triangle(b, c, f);
        builder.Triangle(e, a, g);
        return builder.ToMesh("Wedge");
    }

    /// <summary>A ridge tent shape: a w × d footprint, sloping sides meeting at a ridge of height h along Z, short walls of <paramref name="wall"/>.</summary>
    public static Mesh Prism(float w, float h, float d, float wall)
    {
        float x = w * 0.5f;
        float z = d * 0.5f;
        var builder = new FlatMesh(new Vector3(0f, h * 0.4f, 0f));
        var lb = new Vector3(-x, 0f, -z);
        var lf = new Vector3(-x, 0f, z);
        var rb = new Vector3(x, 0f, -z);
        var rf = new Vector3(x, 0f, z);
        var lwb = new Vector3(-x, wall, -z);
        var lwf = new Vector3(-x, wall, z);
        var rwb = new Vector3(x, wall, -z);
        var rwf = new Vector3(x, wall, z);
        var tb = new Vector3(0f, h, -z);
        var tf = new Vector3(0f, h, z);
        builder.Quad(lb, lf, lwf, lwb);
        builder.Quad(rf, rb, rwb, rwf);
        builder.Quad(lwb, lwf, tf, tb);
        builder.Quad(rwf, rwb, tb, tf);
        builder.Quad(lf, rf, rwf, lwf);
        builder.Triangle(lwf, rwf, tf);
        builder.Quad(rb, lb, lwb, rwb);
        builder.Triangle(rwb, lwb, tb);
        return builder.ToMesh("Prism");
    }

    // Flat-shaded triangles of a convex shape with their own vertices, texture coordinates in metres on the
    // face's plane; each face is turned to look away from a point inside the shape.
    private sealed class FlatMesh(Vector3 inside)
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uvs = new();
        private readonly List<int> _indices = new();

        // Corners in order around the face.
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            Vector3 n = Mathx.SafeNormalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(n, ((a + b + c) / 3f) - inside) < 0f)
            {
                (b, c) = (c, b);
                n = -n;
            }
            Vector3 u = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Mathx.SafeNormalize(Vector3.Cross(Vector3.UnitY, n));
            Vector3 v = Vector3.Cross(n, u);
            int first = _positions.Count;
            foreach (Vector3 p in new[] { a, b, c })
            {
                _positions.Add(p);
                _normals.Add(n);
                _uvs.Add(new Vector2(Vector3.Dot(p, u), -Vector3.Dot(p, v)));
            }
            // The engine winds front faces so that (b − a) × (c − a) points out; keep that order.
            _indices.Add(first);
            _indices.Add(first + 1);
            _indices.Add(first + 2);
        }

        public Mesh ToMesh(string name) => new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
    }
}
