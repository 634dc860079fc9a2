using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Pieces of a vehicle model in its own space (+Z forward, +Y up, origin on the ground under its centre), tinted
/// per piece and baked into one renderer per part, so a car costs a handful of draw calls.
/// </summary>
internal sealed class CarKit
{
    private const float Deg = MathF.PI / 180f;

    // Lofts run along their own Y; this turns that onto the car's +Z, the loft's depth onto −Y.
    private static readonly Quaternion LoftToLength = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    // Cylinders stand along Y; this lays them along X, as axles.
    private static readonly Quaternion Axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    private readonly List<(Mesh mesh, Matrix4x4 transform, Color tint)> _pieces = new();

    public int Count => _pieces.Count;

    /// <summary>A box of full <paramref name="size"/>, turned by pitch, yaw and roll in degrees.</summary>
    public void Box(Vector3 centre, Vector3 size, Color tint, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        Add(MeshBuilder.Box(size), centre, Mathx.FromEuler(pitch, yaw, roll), Vector3.One, tint);

    /// <summary>A disc or drum on an axle along X.</summary>
    public void Drum(Vector3 centre, float radius, float width, Color tint, int segments = 18) =>
        Add(MeshBuilder.Cylinder(radius, width, segments), centre, Axle, Vector3.One, tint);

    /// <summary>A flattened sphere: lamps, mirrors, hub caps.</summary>
    public void Blob(Vector3 centre, Vector3 radii, Color tint) =>
        Add(MeshBuilder.Sphere(1f, 12), centre, Quaternion.Identity, radii, tint);

    /// <summary>A thin round bar between two points (pillars, bars, aerials).</summary>
    public void Rod(Vector3 from, Vector3 to, float radius, Color tint)
    {
        Vector3 d = to - from;
        float length = d.Length();
        if (length < 1e-4f)
        {
            return;
        }
        Quaternion q = ModelKit.UpTo(d / length);
        Add(MeshBuilder.Cylinder(radius, length, 8), (from + to) * 0.5f, q, Vector3.One, tint);
    }

    /// <summary>
    /// A rounded shell along the car from front to back through sections (z, half width, half height, centre
    /// height); <paramref name="squareness"/> 2 is round, larger is boxier. The ends are closed with a small bevel.
    /// </summary>
    public void Shell(float squareness, Color tint, params ReadOnlySpan<Vector4> sections)
    {
        var rings = new CharacterShapes.Ring[sections.Length + 4];
        Vector4 f = sections[0];
        Vector4 b = sections[^1];
        rings[0] = CharacterShapes.Ring.Pole(f.X + 0.02f, -f.W);
        rings[1] = new CharacterShapes.Ring(f.X + 0.02f, f.Y * 0.85f, f.Z * 0.8f, -f.W);
        for (int i = 0; i < sections.Length; i++)
        {
            Vector4 s = sections[i];
            rings[i + 2] = new CharacterShapes.Ring(s.X, s.Y, s.Z, -s.W);
        }
        rings[^2] = new CharacterShapes.Ring(b.X - 0.02f, b.Y * 0.85f, b.Z * 0.8f, -b.W);
        rings[^1] = CharacterShapes.Ring.Pole(b.X - 0.02f, -b.W);
        Add(CharacterShapes.Loft("Car Shell", squareness, 24, rings), Vector3.Zero, LoftToLength, Vector3.One, tint);
    }

    /// <summary>
    /// The flare over a wheel: a half ring round the axle at <paramref name="centre"/>, from the front of the arch
    /// over the top to its back, <paramref name="width"/> wide across the car.
    /// </summary>
    public void Arch(Vector3 centre, float inner, float outer, float width, Color tint)
    {
        const int steps = 12;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        float half = width * 0.5f;
        var left = new Vector3(-half, 0f, 0f);
        var right = new Vector3(half, 0f, 0f);
        for (int i = 0; i <= steps; i++)
        {
            float a = (-10f + (200f * i / steps)) * Deg;
            var radial = new Vector3(0f, MathF.Sin(a), MathF.Cos(a));
            // Outer skin, right face, left face, underside: two vertices each per step.
            Vertex(positions, normals, (radial * outer) + left, radial);
            Vertex(positions, normals, (radial * outer) + right, radial);
            Vertex(positions, normals, (radial * inner) + right, Vector3.UnitX);
            Vertex(positions, normals, (radial * outer) + right, Vector3.UnitX);
            Vertex(positions, normals, (radial * outer) + left, -Vector3.UnitX);
            Vertex(positions, normals, (radial * inner) + left, -Vector3.UnitX);
            Vertex(positions, normals, (radial * inner) + right, -radial);
            Vertex(positions, normals, (radial * inner) + left, -radial);
        }
        var indices = new List<int>();
        for (int i = 0; i < steps; i++)
        {
            for (int f = 0; f < 4; f++)
            {
                int a = (i * 8) + (f * 2);
                int n = a + 8;
                indices.Add(a);
                indices.Add(n);
                indices.Add(a + 1);
                indices.Add(a + 1);
                indices.Add(n);
                indices.Add(n + 1);
            }
        }
        var uvs = new Vector2[positions.Count];
        Add(new Mesh("Car Arch", positions.ToArray(), normals.ToArray(), uvs, indices.ToArray()), centre, Quaternion.Identity, Vector3.One, tint);
    }

    /// <summary>
    /// A tyre on an axle along X: a round tube with soft shoulders, its middle open for the rim.
    /// </summary>
    public void Tyre(Vector3 centre, float radius, float width, Color tint)
    {
        float h = width * 0.5f;
        Mesh mesh = CharacterShapes.Loft("Car Tyre", 2f, 22,
            new CharacterShapes.Ring(h, radius * 0.66f, radius * 0.66f),
            new CharacterShapes.Ring(h, radius * 0.9f, radius * 0.9f),
            new CharacterShapes.Ring(h * 0.8f, radius, radius),
            new CharacterShapes.Ring(-h * 0.8f, radius, radius),
            new CharacterShapes.Ring(-h, radius * 0.9f, radius * 0.9f),
            new CharacterShapes.Ring(-h, radius * 0.66f, radius * 0.66f));
        Add(mesh, centre, Axle, Vector3.One, tint);
    }

    public void Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color tint) =>
        _pieces.Add((mesh, CharacterShapes.Place(position, scale, rotation), tint));

    /// <summary>Bakes the pieces into one renderer on a new child <paramref name="name"/> of <paramref name="parent"/>.</summary>
    public MeshRenderer Bake(Transform parent, string name, Material material, Vector3 localPosition = default)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = localPosition;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Merge(_pieces, name)[0];
        r.Material = material;
        return r;
    }

    private static void Vertex(List<Vector3> positions, List<Vector3> normals, Vector3 p, Vector3 n)
    {
        positions.Add(p);
        normals.Add(n);
    }
}
