/*
 * Checks that a simulation is reproducible: twenty walkers take random headings and move for 300
 * frames under scripted input. Run builds a fresh host, seeds the generator, steps the frames and
 * reduces the final positions to one sum, which the test compares between seeds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Hosting;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_state_after_many_frames()
    {
        // Compared exactly, without a tolerance, so even a rounding difference between equal runs
        // fails.
        Assert.Equal(Run(1234), Run(1234));
        Assert.NotEqual(Run(1234), Run(99));
    }

    private static Vector3 Run(int seed)
    {
        using var host = new HeadlessHost(1f / 60f);
        // Seeded before any walker exists, so every random heading comes from this seed.
        Rng.Seed(seed);
        var walkers = new Walker[20];
        for (int i = 0; i < walkers.Length; i++)
        {
            walkers[i] = new SceneObject("walker" + i).AddComponent<Walker>();
        }
        // 300 frames of 1/60 s make 5 s of game time, enough for each walker to turn many times.
        for (int frame = 0; frame < 300; frame++)
        {
            host.Input.SetKey(32, frame % 7 == 0);
            host.Step();
        }
        Vector3 sum = Vector3.Zero;
        foreach (Walker w in walkers)
        {
            sum += w.Transform.Position;
        }
        return sum;
    }

    private sealed class Walker : Behaviour
    {
        private Vector3 _heading;

        protected override void OnStarted() => InvokeRepeating(nameof(Turn), 0f, 0.25f);

        protected override void OnFrame()
        {
            float speed = Engine.Input.Devices.GetKey(32) ? 4f : 1f;
            Transform.Position += _heading * speed * Time.Delta;
        }

        private void Turn() => _heading = Rng.InsideUnitSphere;
    }
}
