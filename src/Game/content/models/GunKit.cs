using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The pieces of one gun sorted by surface, in the gun's own space (origin at the grip, +Z the barrel, +Y up),
/// baked into one renderer per surface so a gun costs at most four draw calls.
/// </summary>
internal sealed class GunKit
{
    private const float Deg = MathF.PI / 180f;

    private readonly List<(Mesh mesh, Matrix4x4 transform, Color tint)>[] _pieces;

    public GunKit()
    {
        _pieces = new List<(Mesh, Matrix4x4, Color)>[Enum.GetValues<GunSurface>().Length];
        for (int i = 0; i < _pieces.Length; i++)
        {
            _pieces[i] = new List<(Mesh, Matrix4x4, Color)>();
        }
    }

    /// <summary>Where the rotor's spin axis starts, along +Z; rotor pieces are placed relative to it.</summary>
    public Vector3 RotorOrigin { get; set; }

    public int CountOf(GunSurface surface) => _pieces[(int)surface].Count;

    /// <summary>A box of full <paramref name="size"/>, pitched about X (positive tips its top forward).</summary>
    public void Box(GunSurface s, Vector3 centre, Vector3 size, float pitch = 0f, float shade = 1f) =>
        Add(s, MeshBuilder.Box(size), centre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Deg), Vector3.One, shade);

    /// <summary>A round tube along Z centred on <paramref name="centre"/>; <paramref name="squash"/> scales its height.</summary>
    public void Tube(GunSurface s, Vector3 centre, float radius, float length, int segments = 14, float shade = 1f, float squash = 1f) =>
        Add(s, MeshBuilder.Cylinder(radius, length, segments), centre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            new Vector3(1f, 1f, squash), shade);

    /// <summary>A thin cylinder from one point to another (bipod legs, bolt handles, skeleton stocks).</summary>
    public void Rod(GunSurface s, Vector3 from, Vector3 to, float radius, int segments = 8, float shade = 1f)
    {
        Vector3 d = to - from;
        float length = d.Length();
        Quaternion q = ModelKit.UpTo(d / length);
        Add(s, MeshBuilder.Cylinder(radius, length, segments), (from + to) * 0.5f, q, Vector3.One, shade);
    }

    public void Ball(GunSurface s, Vector3 centre, float radius, float shade = 1f) =>
        Add(s, MeshBuilder.Sphere(radius, 10), centre, Quaternion.Identity, Vector3.One, shade);

    /// <summary>
    /// A capped, rounded prism along Z from <paramref name="zBack"/> to <paramref name="zFront"/>, its cross-section
    /// going from half sizes <paramref name="back"/> at height <paramref name="yBack"/> to <paramref name="front"/> at
    /// <paramref name="yFront"/>: stocks, handguards, scope bells. Squareness 2 is round, larger is boxier.
    /// </summary>
    public void Shell(GunSurface s, float zBack, float zFront, Vector2 back, Vector2 front, float yBack, float yFront,
        float squareness = 4f, float shade = 1f, int segments = 16)
    {
        // Lofted along Y (top = front) and turned so Y becomes Z; the loft's Z becomes −Y there.
        float bevel = MathF.Min(0.006f, (zFront - zBack) * 0.2f);
        Mesh mesh = CharacterShapes.Loft("Gun Shell", squareness, segments,
            CharacterShapes.Ring.Pole(zFront, -yFront),
            new CharacterShapes.Ring(zFront, front.X * 0.8f, front.Y * 0.8f, -yFront),
            new CharacterShapes.Ring(zFront - bevel, front.X, front.Y, -yFront),
            new CharacterShapes.Ring(zBack + bevel, back.X, back.Y, -yBack),
            new CharacterShapes.Ring(zBack, back.X * 0.8f, back.Y * 0.8f, -yBack),
            CharacterShapes.Ring.Pole(zBack, -yBack));
        Add(s, mesh, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One, shade);
    }

    /// <summary>
    /// An open round housing on the axis at height <paramref name="y"/>, walls from <paramref name="innerRadius"/>
    /// to <paramref name="radius"/>: a sight one can look through, unlike a solid tube.
    /// </summary>
    public void Hoop(GunSurface s, float zBack, float zFront, float radius, float innerRadius, float y, float shade = 1f, int segments = 18)
    {
        Mesh mesh = CharacterShapes.Loft("Gun Hoop", 2f, segments,
            new CharacterShapes.Ring(zFront, innerRadius, innerRadius, -y),
            new CharacterShapes.Ring(zFront, radius, radius, -y),
            new CharacterShapes.Ring(zBack, radius, radius, -y),
            new CharacterShapes.Ring(zBack, innerRadius, innerRadius, -y));
        Add(s, mesh, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One, shade);
    }

    public void Add(GunSurface s, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, float shade)
    {
        // Rotor pieces are given in gun space like the rest; they are baked relative to the spin axis.
        Vector3 p = s == GunSurface.Rotor ? position - RotorOrigin : position;
        _pieces[(int)s].Add((mesh, CharacterShapes.Place(p, scale, rotation), new Color(shade, shade, shade)));
    }

    /// <summary>Bakes each non-empty surface onto a child of <paramref name="root"/>; returns the rotor's transform, if any.</summary>
    public Transform? Bake(Transform root, string name, Material[] materials, List<MeshRenderer> renderers)
    {
        Transform? rotor = null;
        for (int i = 0; i < _pieces.Length; i++)
        {
            if (_pieces[i].Count == 0)
            {
                continue;
            }
            var surface = (GunSurface)i;
            var obj = new SceneObject(name + "." + surface);
            obj.Transform.SetParent(root, false);
            if (surface == GunSurface.Rotor)
            {
                obj.Transform.LocalPosition = RotorOrigin;
                rotor = obj.Transform;
            }
            MeshRenderer r = obj.AddComponent<MeshRenderer>();
            r.Mesh = MeshBuilder.Merge(_pieces[i], name + " " + surface)[0];
            r.Material = materials[surface == GunSurface.Rotor ? (int)GunSurface.Metal : i];
            renderers.Add(r);
        }
        return rotor;
    }
}
