using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Paints meshes with their materials into a picture on the CPU, so a UI picture of a model needs no render
/// target and comes out the same on every host, the headless one too. The view is orthographic along a
/// direction and framed on what is drawn; light is a sun and an ambient sky as in the lit shader; samples
/// are supersampled for smooth edges and the shape gets a thin outline so it reads on any ground. It is for
/// pictures made once and kept, never for a frame.
/// </summary>
public sealed partial class MeshPortrait
{
    private readonly List<Part> _parts = new();

    /// <summary>Creates an empty portrait of the given size in pixels.</summary>
    public MeshPortrait(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), width + "x" + height, "A portrait needs at least one pixel.");
        }
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The direction from the subject toward the viewer (need not be unit length).</summary>
    public Vector3 ViewFrom { get; set; } = Vector3.UnitZ;

    /// <summary>The direction toward the sun.</summary>
    public Vector3 SunFrom { get; set; } = new(-0.45f, 0.8f, 0.55f);

    /// <summary>The sky's light, a little stronger on faces that look up.</summary>
    public Color Ambient { get; set; } = new(0.46f, 0.48f, 0.52f);

    /// <summary>The sun's light, wrapped so faces turned a little away keep some.</summary>
    public Color Sun { get; set; } = new(0.78f, 0.75f, 0.70f);

    /// <summary>Samples per pixel along each axis.</summary>
    public int Supersample { get; set; } = 2;

    /// <summary>The share of the picture left free on each side of the subject.</summary>
    public float Margin { get; set; } = 0.06f;

    /// <summary>The outline's colour; an alpha of 0 draws none.</summary>
    public Color Outline { get; set; } = new(0.04f, 0.05f, 0.07f, 0.9f);

    /// <summary>The outline's width in pixels.</summary>
    public float OutlineWidth { get; set; } = 1.5f;

    /// <summary>
    /// When set, only what lies on the plane's front side is drawn: a band that wraps round a head shows its
    /// front half, as it would on the head.
    /// </summary>
    public Plane? KeepFront { get; set; }

    /// <summary>The unit vector that points right on the picture.</summary>
    public Vector3 Right
    {
        get
        {
            Vector3 forward = Forward;
            Vector3 right = Vector3.Cross(Vector3.UnitY, forward);
            return right.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(right);
        }
    }

    /// <summary>The unit vector that points up on the picture.</summary>
    public Vector3 Up => Vector3.Cross(Forward, Right);

    private Vector3 Forward => ViewFrom.LengthSquared() < 1e-8f ? -Vector3.UnitZ : -Vector3.Normalize(ViewFrom);

    /// <summary>How many meshes were added.</summary>
    public int Count => _parts.Count;

    /// <summary>Adds a mesh placed by <paramref name="world"/> (row vectors, as <see cref="Transform.LocalToWorld"/>).</summary>
    public void Add(Mesh mesh, Matrix4x4 world, Material material)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(material);
        _parts.Add(new Part(mesh, world, material));
    }

    /// <summary>Paints what was added into a new texture; an empty portrait is all transparent.</summary>
    public TextureData Paint(string identity)
    {
        var texture = new TextureData(Width, Height, identity) { Repeat = false, Smooth = true };
        int ss = Math.Clamp(Supersample, 1, 8);
        var samples = new Samples(Width * ss, Height * ss);
        if (Frame(ss, out Vector2 centre, out float scale))
        {
            foreach (Part part in _parts)
            {
                Draw(part, samples, centre, scale);
            }
        }
        Resolve(samples, ss, texture);
        return texture;
    }

    // Fits the view-space extent of every vertex into the sample grid, less the margins.
    private bool Frame(int ss, out Vector2 centre, out float scale)
    {
        Vector3 right = Right;
        Vector3 up = Up;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Part part in _parts)
        {
            Vector3[] positions = part.Mesh.Positions;
            for (int i = 0; i < positions.Length; i++)
            {
                Vector3 w = Vector3.Transform(positions[i], part.World);
                var v = new Vector2(Vector3.Dot(w, right), Vector3.Dot(w, up));
                min = Vector2.Min(min, v);
                max = Vector2.Max(max, v);
            }
        }
        centre = (min + max) * 0.5f;
        Vector2 extent = max - min;
        if (!(extent.X >= 0f) || !(extent.Y >= 0f) || (extent.X <= 1e-6f && extent.Y <= 1e-6f))
        {
            scale = 0f;
            return false;
        }
        float room = 1f - (2f * Math.Clamp(Margin, 0f, 0.45f));
        float sx = extent.X > 1e-6f ? Width * ss * room / extent.X : float.MaxValue;
        float sy = extent.Y > 1e-6f ? Height * ss * room / extent.Y : float.MaxValue;
        scale = MathF.Min(sx, sy);
        return true;
    }

    private readonly record struct Part(Mesh Mesh, Matrix4x4 World, Material Material);
}
