using System.Numerics;

namespace Engine.Core;

/// <summary>
/// The engine's shared random source (xoshiro128**, see <see cref="RandomStream"/>). Game code
/// draws from it so tests can <see cref="Seed"/> it; it starts seeded from the tick count.
/// Main-thread only.
/// </summary>
public static class Rng
{
    private static readonly RandomStream Stream = new();

    /// <summary>The shared generator's state; a test saves it and sets it back to leave no trace.</summary>
    public static RngState State
    {
        get => Stream.State;
        set => Stream.State = value;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => Stream.NextFloat();

    /// <summary>A point uniformly distributed inside the unit ball.</summary>
    public static Vector3 InsideUnitSphere => Stream.InsideUnitSphere();

    /// <summary>A direction uniformly distributed on the unit sphere.</summary>
    public static Vector3 OnUnitSphere => Stream.OnUnitSphere();

    /// <summary>A point uniformly distributed inside the unit disc.</summary>
    public static Vector2 InsideUnitCircle => Stream.InsideUnitCircle();

    /// <summary>A rotation uniformly distributed over all orientations.</summary>
    public static Quaternion Rotation => Stream.Rotation();

    /// <summary>Restarts the shared sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => Stream.Seed(seed);

    /// <summary>An int in [min, maxExclusive); min when maxExclusive &lt;= min.</summary>
    public static int Range(int min, int maxExclusive) => Stream.Range(min, maxExclusive);

    /// <summary>A float in [min, maxInclusive]; min when maxInclusive &lt;= min.</summary>
    public static float Range(float min, float maxInclusive) => Stream.Range(min, maxInclusive);

    /// <summary>True with probability <paramref name="probability"/> (0 never, 1 always).</summary>
    public static bool Chance(float probability) => Stream.Chance(probability);
}
