/*
 * Pins the game's particle looks to a table of printed field values, then plays each look in a
 * headless host. The table feeds two theories: one configures an effect on an inactive object and
 * compares its printed fields, the other activates the effect and checks that particles appear and
 * that playing ends when it should. A separate fact ties the table's names and their order to
 * GameEffects.All. A look that is added, renamed, reordered or retuned therefore needs the same
 * change in the table.
 */
using System;
using System.Linq;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Content;

/// <summary>The game's particle looks, registered from its content, set every field as they always have.</summary>
public sealed class GameEffectsTests : IDisposable
{
    /// <summary>
    /// One frame of this host lasts 0.05 s, so 20 steps make 1 s. xUnit builds a new instance for
    /// each case, so no look sees another's particles.
    /// </summary>
    private readonly HeadlessHost _host = new(0.05f);

    public void Dispose() => _host.Dispose();

    // Every field (and the capacity it sizes) as the engine's stock looks set them before they moved into the game.
    public static TheoryData<string, string> Looks => new()
    {
        { "muzzle-flash", "14 0 0.06 0.25 5 0.3 16 0 0 0.02 0.2 0.05 RGBA(1.000, 0.880, 0.500, 1.000) RGBA(1.000, 0.450, 0.100, 0.000) True False 0.05 True 0 18" },
        { "blood", "18 0 0.55 0.25 2.4 0.3 35 1 0.5 0 0.08 0.03 RGBA(0.550, 0.030, 0.030, 1.000) RGBA(0.350, 0.020, 0.020, 0.000) False False 0.1 True 0 22" },
        { "explosion", "60 0 0.9 0.4 7 0.3 180 -0.08 3 0.4 0.9 2.4 RGBA(1.000, 0.800, 0.400, 1.000) RGBA(0.300, 0.270, 0.250, 0.000) True False 0.2 True 0 64" },
        { "smoke", "0 12 3 0.25 0.4 0.3 180 -0.06 0.6 0.2 0.5 2.6 RGBA(0.500, 0.500, 0.500, 0.550) RGBA(0.700, 0.700, 0.700, 0.000) False True 5 True 0 54" },
        { "sparks", "24 0 0.45 0.4 6 0.3 60 1 0.5 0 0.04 0.01 RGBA(1.000, 0.920, 0.550, 1.000) RGBA(1.000, 0.400, 0.100, 0.000) True False 0.1 True 0 28" },
        { "dust", "14 0 1.2 0.25 1.2 0.3 70 -0.02 1.5 0.05 0.25 0.9 RGBA(0.660, 0.590, 0.480, 0.500) RGBA(0.720, 0.660, 0.560, 0.000) False False 0.1 True 0 18" },
        // The grenade blast's parts.
        { "blast-flash", "6 0 0.12 0.2 0.5 0.3 180 0 0 0.3 6 9 RGBA(1.000, 0.960, 0.820, 1.000) RGBA(1.000, 0.700, 0.300, 0.000) True False 0.05 True 0 10" },
        { "fireball", "90 0 0.7 0.35 9 0.3 180 -0.15 4 0.5 1.4 3.2 RGBA(1.000, 0.580, 0.200, 0.550) RGBA(0.550, 0.160, 0.040, 0.000) True False 0.15 True 0 94" },
        { "blast-smoke", "40 0 3.5 0.3 3.5 0.3 80 -0.05 1.2 0.8 1.6 5 RGBA(0.220, 0.200, 0.190, 0.850) RGBA(0.550, 0.530, 0.500, 0.000) False False 0.3 True 0 44" },
        { "debris", "30 0 1.3 0.3 11 0.5 65 1.2 0.3 0.2 0.14 0.1 RGBA(0.160, 0.130, 0.100, 1.000) RGBA(0.200, 0.170, 0.130, 0.800) False False 0.05 True 0 34" },
    };

    private static ParticleEffect Configured(ParticleLook look)
    {
        var o = new SceneObject("fx");
        // Switched off before the component is added: the looks play on enable, so the fields must
        // be set before the object becomes active.
        o.SetActive(false);
        ParticleEffect e = o.AddComponent<ParticleEffect>();
        e.Configure(look);
        return e;
    }

    /// <summary>
    /// The order must match the table's strings, which are compared whole: smoke's leading "0 12 3"
    /// reads as no burst, 12 particles a second and a lifetime of 3.
    /// </summary>
    private static string Describe(ParticleEffect e) => string.Join(" ", e.BurstCount, e.RatePerSecond, e.Lifetime, e.LifetimeRandomness,
        e.Speed, e.SpeedRandomness, e.SpreadAngle, e.GravityFactor, e.Drag, e.EmitRadius, e.StartSize, e.EndSize, e.StartColor, e.EndColor,
        e.Additive, e.Looping, e.Duration, e.PlayOnEnable, e.MaxParticles, e.Capacity);

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_is_registered_and_sets_the_fields_it_always_did(string name, string fields)
    {
        ParticleLook look = ParticleLooks.Get(name);
        Assert.Equal(fields, Describe(Configured(look)));
    }

    [Fact]
    public void The_registry_holds_every_game_look_once()
    {
        // Compared as sequences, so a different order fails as well as a missing name.
        Assert.Equal(Looks.Select(row => (string)row[0]).ToArray(), GameEffects.All.Select(l => l.Name).ToArray());
        // Counts only the game's own names, so the registry may hold other looks beside them.
        Assert.All(GameEffects.All, look => Assert.Single(ParticleLooks.All, n => n == look.Name));
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_emits_visible_particles_and_ends_unless_looping(string name, string fields)
    {
        // This theory needs only the name; the second column comes along because both theories
        // share one table.
        Assert.NotEmpty(fields);
        ParticleLook look = ParticleLooks.Get(name);
        var o = new SceneObject("fx");
        o.SetActive(false);
        ParticleEffect effect = o.AddComponent<ParticleEffect>();
        effect.Configure(look);
        o.SetActive(true);
        // Smoke emits 12 a second, so 20 frames give it about a dozen; the other looks must show
        // their burst with no frame stepped.
        _host.Step(look.Looping ? 20 : 0); // a loop without a burst needs a moment to fill

        Assert.True(effect.AliveCount > 0);
        foreach (Particle p in effect.Alive)
        {
            Assert.True(p.Size > 0f);
            Assert.InRange(p.Color.A, 0f, 1f);
        }
        _host.Step(200); // 10 s
        // Ten seconds outlast the longest burst look, blast-smoke, with its duration of 0.3 and
        // lifetime of 3.5; smoke, the one loop, must still be playing.
        Assert.Equal(look.Looping, effect.IsPlaying);
    }
}
