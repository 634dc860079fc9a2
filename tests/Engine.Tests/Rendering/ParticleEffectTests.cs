/*
 * Runs particle effects in a hosted scene and checks emission, ageing, colour, looping, restarts
 * and clean-up by reading AliveCount and Alive. MakeEffect configures an effect while its object
 * is inactive, and activating the object starts playback. Particles then age only as the host
 * steps, 0.05 s at a time and scaled by Time.Scale. The looks at the bottom are ready-made
 * settings, applied with Configure or stored by name in ParticleLooks.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class ParticleEffectTests : HostedTest
{
    /// <summary>
    /// A fixed seed makes spread and lifetimes repeat from run to run, so the range checks do not
    /// vary.
    /// </summary>
    public ParticleEffectTests()
        : base(0.05f) => Rng.Seed(7);

    private static ParticleEffect MakeEffect(Action<ParticleEffect> setup)
    {
        var o = new SceneObject("fx");
        // Adding the component to an active object would play the default look at once, before
        // setup has run.
        o.SetActive(false);
        ParticleEffect effect = o.AddComponent<ParticleEffect>();
        setup(effect);
        o.SetActive(true);
        return effect;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_in_game_time_then_the_effect_stops()
    {
        ParticleEffect effect = MakeEffect(e =>
        {
            e.BurstCount = 20;
            e.Lifetime = 0.5f;
            e.LifetimeRandomness = 0f;
            e.Duration = 0.1f;
        });
        Time.Scale = 0.5f;

        Assert.Equal(20, effect.AliveCount);
        Assert.Contains(effect, RenderWorld.Particles);
        Host.Step(18); // 0.9 s of real time, 0.45 s of game time
        Assert.Equal(20, effect.AliveCount);
        Assert.False(effect.IsEmitting);
        // Four more steps bring game time to 22 * 0.05 * 0.5 = 0.55 s, past the 0.5 s lifetime.
        Host.Step(4);
        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Particles_leave_along_the_forward_axis_within_the_spread_and_fade()
    {
        ParticleEffect effect = MakeEffect(e =>
        {
            e.BurstCount = 50;
            e.SpreadAngle = 10f;
            e.StartColor = Color.White;
            e.EndColor = Color.White.WithAlpha(0f);
            e.Lifetime = 1f;
            e.LifetimeRandomness = 0f;
        });
        // A yaw of 90 degrees turns the forward axis to +X. The burst from activation left in the
        // old direction, so it is cleared and played again.
        effect.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        effect.Clear();
        effect.Play();
        Vector3 start = effect.Transform.Position;

        Host.Step(10);

        foreach (Particle p in effect.Alive)
        {
            Assert.InRange(Mathx.AngleBetween(Vector3.UnitX, p.Position - start), 0f, 10.01f);
            // Ten steps are 0.5 s, half the 1 s lifetime, so alpha is halfway from 1 to 0.
            Assert.Equal(0.5f, p.Color.A, 3);
        }
    }

    [Fact]
    public void A_looping_emitter_keeps_a_steady_population_until_stopped()
    {
        ParticleEffect effect = MakeEffect(e => e.Configure(Column));

        Host.Step(100); // 5 s
        int steady = effect.AliveCount;
        // At 12 particles a second living about 3 s, the population settles near 36; the lower
        // bound leaves room for varying lifetimes.
        Assert.InRange(steady, 25, effect.Capacity);
        Assert.True(effect.IsEmitting);

        effect.Stop();
        // Stop ends emission but lets living particles finish; these 5 s outlast their lifetime,
        // and only then does IsPlaying turn false.
        Host.Step(100);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        ParticleEffect smoke = MakeEffect(e => e.Configure(Column));
        ParticleEffect flash = MakeEffect(e => e.Configure(Flash));
        // One second of warm-up lets the first-use allocations happen before measuring starts.
        Host.Step(20);

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // The flash lives 0.06 s, barely more than one step, so it is replayed each step
                // to keep emission inside the measurement and particles alive at the end.
                flash.Play();
                Host.Step();
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(smoke.AliveCount > 0 && flash.AliveCount > 0);
    }

    // The tests' own looks, so the effect is tested without any game's content.
    private static readonly ParticleLook Flash = new("test-flash")
    {
        BurstCount = 14, Lifetime = 0.06f, Speed = 5f, SpreadAngle = 16f, Duration = 0.05f, StartSize = 0.2f, EndSize = 0.05f, Additive = true,
    };

    /// <summary>
    /// Duration is 5 s, but Looping keeps the emission going beyond it until Stop.
    /// </summary>
    private static readonly ParticleLook Column = new("test-column")
    {
        RatePerSecond = 12f, Lifetime = 3f, Speed = 0.4f, SpreadAngle = 180f, GravityFactor = -0.06f, Duration = 5f, Looping = true,
        Drag = 0.6f, EmitRadius = 0.2f, StartSize = 0.5f, EndSize = 2.6f, StartColor = new Color(0.5f, 0.5f, 0.5f, 0.55f),
    };

    /// <summary>
    /// Its 60 particles differ from the default look's 10, so a restart can be told from a leftover
    /// or added burst.
    /// </summary>
    private static readonly ParticleLook Burst = new("test-burst")
    {
        BurstCount = 60, Lifetime = 0.9f, LifetimeRandomness = 0.4f, Speed = 7f, SpreadAngle = 180f, Duration = 0.2f, Drag = 3f,
        StartSize = 0.9f, EndSize = 2.4f, StartColor = new Color(1f, 0.8f, 0.4f, 1f),
    };

    [Fact]
    public void Looks_are_registered_once_by_name_and_a_second_look_under_a_taken_name_is_refused()
    {
        ParticleLooks.Register(Burst);
        // An empty with expression makes an equal copy. Registering it is accepted but changes
        // nothing, since Get still returns the first instance.
        ParticleLooks.Register(Burst with { });
        Assert.Same(Burst, ParticleLooks.Get("test-burst"));
        Assert.Single(ParticleLooks.All, n => n == "test-burst");
        // The name is taken and the contents differ, so this is refused instead of replacing the
        // registered look.
        Assert.Throws<ArgumentException>(() => ParticleLooks.Register(Burst with { BurstCount = 3 }));
        Assert.Throws<ArgumentException>(() => ParticleLooks.Get("test-nothing"));
        Assert.Throws<ArgumentOutOfRangeException>(() => ParticleLooks.Register(new ParticleLook("test-dead") { Lifetime = 0f }));
    }

    [Fact]
    public void Configuring_a_playing_effect_restarts_it_with_the_new_look()
    {
        var o = new SceneObject("fx");
        ParticleEffect effect = o.AddComponent<ParticleEffect>();
        Assert.Equal(10, effect.AliveCount); // the default look played on enable

        effect.Configure(Burst);

        // A count of 60 and not 70 shows that the old particles were removed before the new burst.
        Assert.Equal(60, effect.AliveCount);
        // No step has run since the burst, so the particle has age zero and still shows the start
        // colour.
        Assert.Equal(effect.StartColor, effect.Alive[0].Color);
    }

    [Fact]
    public void Disabling_clears_the_particles_and_leaves_the_render_list()
    {
        ParticleEffect effect = MakeEffect(e => e.Configure(Flash));

        // Disabling takes effect at once, without a host step.
        effect.Enabled = false;

        Assert.Equal(0, effect.AliveCount);
        Assert.DoesNotContain(effect, RenderWorld.Particles);
    }
}
