using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The decals on the level's surfaces: a fixed buffer of <see cref="Capacity"/>, oldest first, where a new decal
/// pushes out the oldest when it is full and expired ones are dropped as they are read. Nothing allocates
/// after start-up.
/// </summary>
public static class Decals
{
    /// <summary>How many decals exist at once.</summary>
    public const int Capacity = 256;

    private static readonly Decal[] Buffer = new Decal[Capacity];
    private static int _count;

    /// <summary>How many decals are stored (expired ones included until the next read of <see cref="Active"/>).</summary>
    public static int Count => _count;

    /// <summary>The live decals, oldest first (draw in this order so newer ones lie on top), anchored ones where their anchor now is.</summary>
    public static ReadOnlySpan<Decal> Active
    {
        get
        {
            FollowAnchors();
            DropExpired();
            return new ReadOnlySpan<Decal>(Buffer, 0, _count);
        }
    }

    /// <summary>
    /// Adds a decal at a surface point facing along <paramref name="normal"/>. A size that is not positive or a
    /// zero normal is fixed with a warning; a lifetime of 0 or less, or infinity, keeps it until pushed out.
    /// </summary>
    /// <remarks>With an <paramref name="anchor"/> the decal moves and turns with it, and goes when it does.</remarks>
    public static void Spawn(Vector3 position, Vector3 normal, float size, Color color, TextureData? texture = null, float lifetime = 30f,
        Transform? anchor = null)
    {
        Vector3 n = Mathx.SafeNormalize(normal);
        if (n == Vector3.Zero)
        {
            Log.Warning("Decal normal " + normal + " has no direction; using up.");
            n = Vector3.UnitY;
        }
        if (!(size > 0f))
        {
            Log.Warning("Decal size " + size + " is not positive; using 0.1.");
            size = 0.1f;
        }
        if (!(lifetime > 0f))
        {
            lifetime = float.PositiveInfinity;
        }
        if (_count == Capacity)
        {
            Array.Copy(Buffer, 1, Buffer, 0, Capacity - 1);
            _count--;
        }
        // Any axis not parallel to the normal gives a plane basis; a random turn about the normal hides repeats.
        Vector3 seed = MathF.Abs(n.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ;
        Vector3 right = Vector3.Normalize(Vector3.Cross(seed, n));
        Quaternion spin = Quaternion.CreateFromAxisAngle(n, Rng.Range(0f, MathF.Tau));
        right = Vector3.Transform(right, spin);
        Buffer[_count++] = new Decal
        {
            Position = position,
            Normal = n,
            Right = right,
            Up = Vector3.Cross(right, n),
            Size = size,
            Color = color,
            Texture = texture ?? TextureGenerator.Splat(),
            SpawnTime = Time.Now,
            Lifetime = lifetime,
            Anchor = anchor,
            LocalPosition = anchor?.InverseTransformPoint(position) ?? position,
            LocalNormal = anchor?.InverseTransformDirection(n) ?? n,
            LocalRight = anchor?.InverseTransformDirection(right) ?? right,
        };
    }

    // An anchor that went takes its decals with it: they end now and are dropped with the expired.
    private static void FollowAnchors()
    {
        for (int i = 0; i < _count; i++)
        {
            ref Decal d = ref Buffer[i];
            if (d.Anchor is not { } anchor)
            {
                continue;
            }
            if (anchor.SceneObject.IsDestroyed || !anchor.SceneObject.ActiveInHierarchy)
            {
                d.Anchor = null;
                d.Lifetime = Time.Now - d.SpawnTime;
                continue;
            }
            d.Position = anchor.TransformPoint(d.LocalPosition);
            d.Normal = anchor.TransformDirection(d.LocalNormal);
            d.Right = anchor.TransformDirection(d.LocalRight);
            d.Up = Vector3.Cross(d.Right, d.Normal);
        }
    }

    /// <summary>Removes every decal.</summary>
    public static void Clear()
    {
        Array.Clear(Buffer, 0, _count);
        _count = 0;
    }

    // Keeps the order while closing the gaps, so newer decals still draw over older ones.
    private static void DropExpired()
    {
        float now = Time.Now;
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (Buffer[i].EndTime > now)
            {
                if (kept != i)
                {
                    Buffer[kept] = Buffer[i];
                }
                kept++;
            }
        }
        if (kept != _count)
        {
            Array.Clear(Buffer, kept, _count - kept);
            _count = kept;
        }
    }
}
