/*
 * Tests RandomStream and the shared Rng built on the same sequence: repeatable seeds, restorable
 * state, range limits and even distribution. The statistical tests draw from streams with fixed
 * seeds, so they give the same verdict on each run, and their bands are several standard
 * deviations wide. A change to the generator or to the number of draws a method uses yields other
 * samples, which must still fit those bands.
 */
using System;
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

// Rng is shared by the whole engine: each test puts its state back so no other test sees a change.
public sealed class RngTests : IDisposable
{
    /// <summary>
    /// Read before the test body runs, as xUnit builds a new instance for each test.
    /// </summary>
    private readonly RngState _saved = Rng.State;

    public void Dispose() => Rng.State = _saved;

    [Fact]
    public void Same_seed_gives_the_same_sequence_and_other_seeds_differ()
    {
        var a = new RandomStream(42);
        var b = new RandomStream(42);
        var c = new RandomStream(43);
        bool anyDifferent = false;
        for (int i = 0; i < 100; i++)
        {
            uint x = a.NextUInt();
            Assert.Equal(x, b.NextUInt());
            anyDifferent |= x != c.NextUInt();
        }

        Assert.True(anyDifferent);

        // The shared generator must match a stream of the same seed draw for draw, so both sides
        // have to make the same calls in the same order.
        Rng.Seed(42);
        var reference = new RandomStream(42);
        Assert.Equal(reference.NextFloat(), Rng.Value);
        Assert.Equal(reference.Range(0, 1000), Rng.Range(0, 1000));
        Assert.Equal(reference.InsideUnitSphere(), Rng.InsideUnitSphere);
    }

    [Fact]
    public void State_restores_the_sequence()
    {
        Rng.Seed(5);
        // Taken after seeding and before the first draw, so restoring it replays both values.
        RngState state = Rng.State;
        float first = Rng.Value;
        int second = Rng.Range(0, 1_000_000);

        Rng.State = state;

        Assert.Equal(first, Rng.Value);
        Assert.Equal(second, Rng.Range(0, 1_000_000));
    }

    [Fact]
    public void An_all_zero_state_does_not_get_stuck()
    {
        // Generators built on shifts and xors can stay at zero forever once their state is zero;
        // two successive draws must differ here.
        var stream = new RandomStream(1) { State = default };
        Assert.NotEqual(stream.NextUInt(), stream.NextUInt());
        Assert.NotEqual(default, stream.State);
    }

    [Fact]
    public void Default_streams_made_together_differ()
    {
        Assert.NotEqual(new RandomStream().NextUInt(), new RandomStream().NextUInt());
    }

    /// <summary>
    /// The last row spans 4,294,967,295 values, more than an int can hold, so computing max - min
    /// as an int would overflow to -1. Row (3, 4) leaves 3 as the sole legal result.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(3, 4)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_range_excludes_the_maximum(int min, int max)
    {
        var stream = new RandomStream(9);
        for (int i = 0; i < 5000; i++)
        {
            int value = stream.Range(min, max);
            Assert.True(value >= min && value < max, $"{value} outside [{min}, {max})");
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void Empty_int_range_returns_min(int min, int max)
    {
        // An empty or reversed range gives min back and does not throw.
        Assert.Equal(min, new RandomStream(1).Range(min, max));
    }

    [Fact]
    public void Float_range_includes_both_ends_and_collapses_to_min()
    {
        var stream = new RandomStream(3);
        for (int i = 0; i < 5000; i++)
        {
            // Both bounds are allowed for floats, unlike the int version, which shuts out its
            // maximum.
            Assert.InRange(stream.Range(2f, 3f), 2f, 3f);
            Assert.InRange(stream.NextFloat(), 0f, 1f);
        }

        Assert.Equal(4f, stream.Range(4f, 4f));
        Assert.Equal(4f, stream.Range(4f, -1f));
    }

    [Fact]
    public void Int_range_is_roughly_uniform_and_hits_every_value()
    {
        var stream = new RandomStream(21);
        int[] counts = new int[6];
        for (int i = 0; i < 60_000; i++)
        {
            counts[stream.Range(0, 6)]++;
        }

        foreach (int count in counts)
        {
            // The expected count is 10,000 with a standard deviation of about 91, so the band is
            // over five deviations wide on each side.
            Assert.InRange(count, 9_500, 10_500);
        }
    }

    [Fact]
    public void Sphere_and_circle_samples_stay_inside_and_fill_evenly()
    {
        var stream = new RandomStream(17);
        const int n = 20_000;
        int innerHalf = 0;
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = stream.InsideUnitSphere();
            Assert.True(p.Length() <= 1f);
            innerHalf += p.Length() <= 0.5f ? 1 : 0;
            // Summed unit directions should cancel: the mean of 20,000 has a typical length of 1 /
            // sqrt(20,000), about 0.007, well under the 0.03 limit below.
            sum += stream.OnUnitSphere();
            Assert.InRange(stream.OnUnitSphere().Length(), 0.9999f, 1.0001f);
            Assert.True(stream.InsideUnitCircle().Length() <= 1f);
            Assert.InRange(stream.Rotation().Length(), 0.9999f, 1.0001f);
        }

        // A uniform ball has 1/8 of its volume within half the radius; directions average to zero.
        Assert.InRange(innerHalf / (float)n, 0.11f, 0.14f);
        Assert.True((sum / n).Length() < 0.03f, $"mean direction {sum / n}");
    }

    [Fact]
    public void Random_rotations_point_forward_evenly()
    {
        var stream = new RandomStream(23);
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < 20_000; i++)
        {
            // Uneven rotations, such as those from normalizing four plain uniform numbers, could
            // still be valid, so this looks at where they send +Z.
            sum += Vector3.Transform(Vector3.UnitZ, stream.Rotation());
        }

        Assert.True((sum / 20_000f).Length() < 0.03f, $"mean forward {sum / 20_000f}");
    }

    [Fact]
    public void Chance_honours_its_ends_and_its_rate()
    {
        var stream = new RandomStream(31);
        int hits = 0;
        for (int i = 0; i < 20_000; i++)
        {
            // The ends must be exact, so a draw that lands right on 0 or 1 may not tip the answer.
            Assert.False(stream.Chance(0f));
            Assert.True(stream.Chance(1f));
            hits += stream.Chance(0.25f) ? 1 : 0;
        }

        // Expects 5,000 hits of 20,000; the band runs from 4,700 to 5,300, nearly five standard
        // deviations each way.
        Assert.InRange(hits / 20_000f, 0.235f, 0.265f);
    }
}
