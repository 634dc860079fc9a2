using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The pieces of one part of a character (one bone, one material), each placed and tinted, baked into a
/// single mesh so a part costs one draw call.
/// </summary>
internal sealed class CharacterPieces
{
    private readonly List<(Mesh mesh, Matrix4x4 transform, Color tint)> _pieces = new();
    private readonly CharacterDetail _detail;

    /// <summary>Pieces at full detail.</summary>
    public CharacterPieces()
        : this(CharacterDetail.Levels[0])
    {
    }

    /// <summary>Pieces whose round shapes have the segments of <paramref name="detail"/>.</summary>
    public CharacterPieces(CharacterDetail detail) => _detail = detail;

    /// <summary>How many pieces were added.</summary>
    public int Count => _pieces.Count;

    public CharacterPieces Add(Mesh mesh) => Add(mesh, Matrix4x4.Identity, Color.White);

    public CharacterPieces Add(Mesh mesh, Color tint) => Add(mesh, Matrix4x4.Identity, tint);

    public CharacterPieces Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        _pieces.Add((mesh, transform, tint));
        return this;
    }

    /// <summary>
    /// An ellipsoid with the given half sizes, turned by <paramref name="rotation"/>. A <paramref name="shell"/> lies
    /// close over another shape (hair over the skull): at coarse levels it keeps eight segments and grows half the
    /// way from its corners being on the true surface to its flat faces being there, or the shape under it shows through.
    /// </summary>
    public CharacterPieces Ellipsoid(Vector3 centre, Vector3 radii, Quaternion rotation, Color tint, bool shell = false)
    {
        int segments = _detail.Segments(14, shell ? 8 : 4);
        if (shell && !_detail.IsFull)
        {
            radii /= MathF.Sqrt(MathF.Cos(MathF.PI / segments));
        }
        // A sphere of about the right size keeps the texture at its scale; the matrix stretches the rest.
        float radius = (radii.X + radii.Y + radii.Z) / 3f;
        return Add(MeshBuilder.Sphere(radius, segments), CharacterShapes.Place(centre, radii / radius, rotation), tint);
    }

    public CharacterPieces Ellipsoid(Vector3 centre, Vector3 radii, Color tint) => Ellipsoid(centre, radii, Quaternion.Identity, tint);

    /// <summary>A box of the given full size.</summary>
    public CharacterPieces Box(Vector3 centre, Vector3 size, Quaternion rotation, Color tint) =>
        Add(MeshBuilder.Box(size), CharacterShapes.Place(centre, Vector3.One, rotation), tint);

    public CharacterPieces Box(Vector3 centre, Vector3 size, Color tint) => Box(centre, size, Quaternion.Identity, tint);

    public Mesh Bake(string name)
    {
        Mesh[] meshes = MeshBuilder.Merge(_pieces, name);
        return meshes[0];
    }
}
