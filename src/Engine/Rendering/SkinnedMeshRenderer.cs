using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a whole character in one call: a merged mesh (see <see cref="MeshBuilder.MergeSlots"/>) whose every
/// vertex follows one of the character's part renderers, the "slot" it came from. Each slot takes its part's
/// placement, material colour, texture tiling and emission, and draws nothing while the part is hidden. A part
/// the one draw cannot show (a transparent or unlit material, a colour with alpha or past 0..1, a second
/// texture, a stretched or mirrored placement) is left unclaimed and draws on its own as before; the claims are looked at again every frame
/// (<see cref="Refresh"/>), since costumes swap materials at run time. The mesh is chosen among
/// <see cref="Lods"/> by how tall the character shows on screen.
/// </summary>
public sealed partial class SkinnedMeshRenderer : Component
{
    /// <summary>The most parts one skin follows (the hosts' uniform arrays are this long).</summary>
    public const int MaxSlots = 32;

    private MeshRenderer?[] _parts = Array.Empty<MeshRenderer?>();
    private Mesh[] _lods = Array.Empty<Mesh>();
    private TextureData? _texture;
    private Mesh?[] _shown = Array.Empty<Mesh?>();
    private uint[] _shownHidden = Array.Empty<uint>();

    internal int RenderSlot = -1;

    /// <summary>The part renderers, slot by slot.</summary>
    public IReadOnlyList<MeshRenderer?> Parts => _parts;

    /// <summary>The merged meshes, most detailed first.</summary>
    public IReadOnlyList<Mesh> Lods => _lods;

    /// <summary>The number of slots (the parts given to <see cref="SetParts"/>).</summary>
    public int SlotCount => _parts.Length;

    /// <summary>
    /// The fraction of the screen's height the character covers below which the next level of detail is drawn,
    /// largest first (see <see cref="ChooseLod"/>).
    /// </summary>
    public float[] LodScreenHeights { get; set; } = { 0.30f, 0.12f, 0.05f };

    /// <summary>How many levels coarser the shadow map's mesh is than the one on screen.</summary>
    public int ShadowLodOffset { get; set; } = 1;

    /// <summary>Whether it darkens the shadow map (quality 2); a part whose own flag is off is left out of it.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether shadows fall on it (quality 2); this one flag stands for every claimed part's.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The one texture the claimed parts share this frame, or null when none is textured.</summary>
    public TextureData? Texture => _texture;

    /// <summary>
    /// The box around the claimed, visible parts at their placements; zero-sized at the object when none shows.
    /// </summary>
    public Bounds WorldBounds => Union(drawnOnly: true);

    /// <summary>
    /// The box around every part, shown or hidden, claimed or not: the character's size, which chooses the level
    /// of detail (a costume that hides the body and draws its own clothes leaves the head to the skin, and the
    /// head alone would look far away).
    /// </summary>
    public Bounds BodyBounds => Union(drawnOnly: false);

    /// <summary>True when at least one slot shows this frame.</summary>
    public bool AnyDrawn
    {
        get
        {
            for (int i = 0; i < _parts.Length; i++)
            {
                if (IsDrawn(i))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// Follows <paramref name="parts"/> (slot i is parts[i]) with the merged meshes <paramref name="lods"/>,
    /// most detailed first, whose <see cref="Mesh.Slots"/> index the parts. Parts given before are released.
    /// Throws for more than <see cref="MaxSlots"/> parts, or a level that is not drawable, has no slots or
    /// names a slot past the parts.
    /// </summary>
    public void SetParts(IReadOnlyList<MeshRenderer> parts, IReadOnlyList<Mesh> lods)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(lods);
        if (parts.Count > MaxSlots)
        {
            throw new ArgumentException(Name + " has " + parts.Count + " parts; a skin follows at most " + MaxSlots + ".", nameof(parts));
        }
        var lodCopy = new Mesh[lods.Count];
        for (int l = 0; l < lods.Count; l++)
        {
            lodCopy[l] = lods[l] ?? throw new ArgumentException("Level " + l + " of " + Name + " is null.", nameof(lods));
            string? problem = CheckLevel(lodCopy[l], parts.Count);
            if (problem is not null)
            {
                throw new ArgumentException("Level " + l + " ('" + lodCopy[l].Name + "') of " + Name + ": " + problem + ".", nameof(lods));
            }
        }
        Release();
        _parts = new MeshRenderer?[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            _parts[i] = parts[i];
        }
        _lods = lodCopy;
        _shown = Array.Empty<Mesh?>();
        if (IsActiveAndEnabled)
        {
            Refresh();
        }
    }

    /// <summary>True when slot <paramref name="slot"/> is claimed and its part is enabled and active.</summary>
    public bool IsDrawn(int slot)
    {
        MeshRenderer? part = (uint)slot < (uint)_parts.Length ? _parts[slot] : null;
        return part is not null && ReferenceEquals(part.SkinnedBy, this) && part.IsActiveAndEnabled;
    }

    /// <summary>
    /// Looks at the parts again: claims those the one draw can show and hands back the others, and picks the
    /// texture they share. Hosts call it once a frame before drawing; it allocates nothing.
    /// </summary>
    public void Refresh()
    {
        _texture = null;
        bool live = IsActiveAndEnabled && _lods.Length > 0;
        for (int i = 0; i < _parts.Length; i++)
        {
            MeshRenderer? part = _parts[i];
            if (part is null || part.IsDestroyed)
            {
                continue;
            }
            bool claim = live && (part.SkinnedBy is null || ReferenceEquals(part.SkinnedBy, this)) && CanDraw(part);
            if (claim)
            {
                _texture ??= part.Material?.Texture;
                part.SkinnedBy = this;
            }
            else if (ReferenceEquals(part.SkinnedBy, this))
            {
                part.SkinnedBy = null;
            }
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        RenderWorld.Add(this);
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        RenderWorld.Remove(this);
        Release();
    }

    // Parts draw on their own again while the skin is off.
    private void Release()
    {
        for (int i = 0; i < _parts.Length; i++)
        {
            MeshRenderer? part = _parts[i];
            if (part is not null && ReferenceEquals(part.SkinnedBy, this))
            {
                part.SkinnedBy = null;
            }
        }
        _texture = null;
    }

    private Bounds Union(bool drawnOnly)
    {
        bool any = false;
        Bounds box = default;
        for (int i = 0; i < _parts.Length; i++)
        {
            MeshRenderer? part = _parts[i];
            if (part is null || part.IsDestroyed || (drawnOnly && !IsDrawn(i)))
            {
                continue;
            }
            Bounds bounds = part.WorldBounds;
            if (any)
            {
                box.Encapsulate(bounds);
            }
            else
            {
                box = bounds;
                any = true;
            }
        }
        return any ? box : new Bounds(Transform.Position, Vector3.Zero);
    }

    private bool CanDraw(MeshRenderer part)
    {
        Material? material = part.Material;
        if (part.IsBatched || (material is not null && (material.Transparent || material.Unlit || !IsPlain(material.Color))))
        {
            return false;
        }
        TextureData? texture = material?.Texture;
        return (texture is null || _texture is null || ReferenceEquals(texture, _texture)) && IsRigid(part.Transform.LocalToWorld);
    }

    // Hosts send a slot's colour as bytes without alpha: an opaque colour within 0..1 draws exactly as before.
    private static bool IsPlain(Color c) =>
        c.A >= 1f && c.R >= 0f && c.R <= 1f && c.G >= 0f && c.G <= 1f && c.B >= 0f && c.B <= 1f;

    /// <summary>
    /// True for a placement that only turns, moves and scales the same on every axis without mirroring: the
    /// skinned shader turns normals by the matrix itself and keeps the triangles' winding.
    /// </summary>
    internal static bool IsRigid(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        float xx = x.LengthSquared();
        float tolerance = xx * 1e-3f;
        return xx > 1e-12f
            && MathF.Abs(y.LengthSquared() - xx) <= tolerance
            && MathF.Abs(z.LengthSquared() - xx) <= tolerance
            && MathF.Abs(Vector3.Dot(x, y)) <= tolerance
            && MathF.Abs(Vector3.Dot(x, z)) <= tolerance
            && MathF.Abs(Vector3.Dot(y, z)) <= tolerance
            && Vector3.Dot(Vector3.Cross(x, y), z) > 0f;
    }

    private static string? CheckLevel(Mesh level, int partCount)
    {
        string? problem = level.FindProblem();
        if (problem is not null)
        {
            return problem;
        }
        byte[]? slots = level.Slots;
        if (slots is null)
        {
            return "it has no slots (merge it with MeshBuilder.MergeSlots)";
        }
        for (int v = 0; v < slots.Length; v++)
        {
            if (slots[v] >= partCount)
            {
                return "vertex " + v + " follows slot " + slots[v] + " of " + partCount + " parts";
            }
        }
        return null;
    }
}
