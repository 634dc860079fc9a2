using System;
using System.Numerics;
using System.Threading;

namespace Engine.Core;

/// <summary>
/// A seedable xoshiro128** generator with its own state, for subsystems that need a sequence
/// no other code disturbs. Not thread-safe. <see cref="Rng"/> is one shared instance of it.
/// </summary>
public sealed class RandomStream
{
    private static long _instances;

    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    /// <summary>Creates a stream seeded from <see cref="Environment.TickCount64"/> and a per-instance counter.</summary>
    public RandomStream()
    {
        // The counter keeps streams made within the same tick apart.
        long count = Interlocked.Increment(ref _instances);
        SeedFrom((ulong)Environment.TickCount64 ^ ((ulong)count * 0x9E3779B97F4A7C15UL));
    }

    /// <summary>Creates a stream with a fixed seed: the same seed always gives the same sequence.</summary>
    public RandomStream(int seed) => Seed(seed);

    /// <summary>The generator's state, to save and later restore a sequence exactly.</summary>
    public RngState State
    {
        get => new(_s0, _s1, _s2, _s3);
        set
        {
            if ((value.S0 | value.S1 | value.S2 | value.S3) == 0)
            {
                // All-zero is the one state xoshiro never leaves; treat it as seed 0.
                Seed(0);
                return;
            }

            _s0 = value.S0;
            _s1 = value.S1;
            _s2 = value.S2;
            _s3 = value.S3;
        }
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Seed(int seed) => SeedFrom((ulong)(uint)seed);

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777215f);

    /// <summary>A float in [0, 1), 1 excluded.</summary>
    public float NextFloatExclusive() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>An int in [min, maxExclusive), without modulo bias; min when maxExclusive &lt;= min.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        // Lemire's multiply-and-reject: uniform for any span up to 2^32 - 1.
        uint span = (uint)((long)maxExclusive - min);
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }

        return (int)(min + (long)(product >> 32));
    }

    /// <summary>A float in [min, maxInclusive]; min when maxInclusive &lt;= min.</summary>
    public float Range(float min, float maxInclusive)
    {
        if (maxInclusive <= min)
        {
            return min;
        }

        // Rounding can carry min + span·1 just past the top.
        return MathF.Min(maxInclusive, min + ((maxInclusive - min) * NextFloat()));
    }

    /// <summary>True with probability <paramref name="probability"/> (0 never, 1 always).</summary>
    public bool Chance(float probability) => probability >= 1f || (probability > 0f && NextFloatExclusive() < probability);

    /// <summary>A point uniformly distributed inside the unit ball (length &lt;= 1).</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }

    /// <summary>A direction uniformly distributed on the unit sphere.</summary>
    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float angle = NextFloatExclusive() * 2f * MathF.PI;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>A point uniformly distributed inside the unit disc (length &lt;= 1).</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }

    /// <summary>A rotation uniformly distributed over all orientations (Shoemake's method).</summary>
    public Quaternion Rotation()
    {
        float u1 = NextFloat();
        float a = NextFloatExclusive() * 2f * MathF.PI;
        float b = NextFloatExclusive() * 2f * MathF.PI;
        float r1 = MathF.Sqrt(1f - u1);
        float r2 = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(r1 * MathF.Sin(a), r1 * MathF.Cos(a), r2 * MathF.Sin(b), r2 * MathF.Cos(b)));
    }

    // splitmix64 spreads any seed, including 0, over the whole 128-bit state.
    private void SeedFrom(ulong seed)
    {
        ulong a = SplitMix(ref seed);
        ulong b = SplitMix(ref seed);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
    }

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        ulong z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

/// <summary>A snapshot of a <see cref="RandomStream"/>'s 128-bit state.</summary>
/// <param name="S0">State word 0.</param>
/// <param name="S1">State word 1.</param>
/// <param name="S2">State word 2.</param>
/// <param name="S3">State word 3.</param>
public readonly record struct RngState(uint S0, uint S1, uint S2, uint S3);
