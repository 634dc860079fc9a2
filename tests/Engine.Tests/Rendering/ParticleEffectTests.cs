/*
 * Checks the life of a ParticleEffect: bursts, looping, fading, presets, restarting and
 * allocation. MakeEffect configures an effect while its object is inactive, and activating the
 * object starts it. The host then moves time on by 0.05 s per step, and the tests read AliveCount,
 * Alive, IsEmitting and IsPlaying. IsEmitting ends with emission, while IsPlaying lasts until the
 * remaining particles are gone.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.05f);

    /// <summary>
    /// A fixed seed makes the random directions and lifetimes repeat from run to run. The _host
    /// field is initialised before this body runs, so the seed is set after the host is built.
    /// </summary>
    public ParticleEffectTests() => Rng.Seed(7);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An effect plays as soon as it is enabled. Keeping the object inactive during setup prevents
    /// a first burst with the default settings.
    /// </summary>
    private static ParticleEffect MakeEffect(Action<ParticleEffect> setup)
    {
        var o = new SceneObject("fx");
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
        // At half speed 18 steps are 0.45 s of game time, short of the 0.5 s lifetime; 4 more make
        // 0.55 s and end it. Emission stopped earlier, after the 0.1 s duration.
        Time.Scale = 0.5f;

        Assert.Equal(20, effect.AliveCount);
        Assert.Contains(effect, RenderWorld.Particles);
        _host.Step(18); // 0.9 s of real time, 0.45 s of game time
        Assert.Equal(20, effect.AliveCount);
        Assert.False(effect.IsEmitting);
        _host.Step(4);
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
        effect.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        // The burst from activation left along the old forward axis. It has to be cleared and
        // replayed so that the particles follow the new one, +X after the quarter turn.
        effect.Clear();
        effect.Play();
        Vector3 start = effect.Transform.Position;

        _host.Step(10);

        foreach (Particle p in effect.Alive)
        {
            Assert.InRange(Mathx.AngleBetween(Vector3.UnitX, p.Position - start), 0f, 10.01f);
            // Ten steps are 0.5 s, half of the 1 s lifetime, so alpha is halfway from 1 to 0.
            // Without lifetime randomness this holds for the whole burst.
            Assert.Equal(0.5f, p.Color.A, 3);
        }
    }

    [Fact]
    public void A_looping_emitter_keeps_a_steady_population_until_stopped()
    {
        ParticleEffect effect = MakeEffect(e => e.Configure(ParticlePreset.Smoke));

        _host.Step(100); // 5 s
        int steady = effect.AliveCount;
        Assert.InRange(steady, 25, effect.Capacity);
        Assert.True(effect.IsEmitting);

        // Stop ends emission but lets living particles finish, so IsPlaying is read only after
        // another 5 s.
        effect.Stop();
        _host.Step(100);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        ParticleEffect smoke = MakeEffect(e => e.Configure(ParticlePreset.Smoke));
        ParticleEffect flash = MakeEffect(e => e.Configure(ParticlePreset.MuzzleFlash));
        // One second of running first lets smoke build up and one-time setup happen outside the
        // measurement.
        _host.Step(20);

        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // Replaying the flash every frame puts emission inside the measured loop as well
                // as ageing.
                flash.Play();
                _host.Step();
            }
        });

        Assert.Equal(0, allocated);
        // Living particles in both effects show that the zero was measured under real work.
        Assert.True(smoke.AliveCount > 0 && flash.AliveCount > 0);
    }

    public static TheoryData<ParticlePreset, bool> Presets => new()
    {
        { ParticlePreset.MuzzleFlash, false },
        { ParticlePreset.Blood, false },
        { ParticlePreset.Explosion, false },
        { ParticlePreset.Smoke, true },
        { ParticlePreset.Sparks, false },
        { ParticlePreset.Dust, false },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Presets_emit_visible_particles_and_end_unless_looping(ParticlePreset preset, bool loops)
    {
        ParticleEffect effect = MakeEffect(e => e.Configure(preset));
        // Presets with a burst have particles straight after activation, so they are checked
        // without a step, before any can expire.
        _host.Step(loops ? 20 : 0); // a loop without a burst needs a moment to fill

        Assert.True(effect.AliveCount > 0);
        foreach (Particle p in effect.Alive)
        {
            Assert.True(p.Size > 0f);
            Assert.InRange(p.Color.A, 0f, 1f);
        }
        _host.Step(200); // 10 s
        Assert.Equal(loops, effect.IsPlaying);
    }

    [Fact]
    public void Configuring_a_playing_effect_restarts_it_with_the_new_look()
    {
        // This object is active from the start, unlike in MakeEffect, so adding the component
        // already plays the default burst of 10.
        var o = new SceneObject("fx");
        ParticleEffect effect = o.AddComponent<ParticleEffect>();
        Assert.Equal(10, effect.AliveCount); // the default look played on enable

        effect.Configure(ParticlePreset.Explosion);

        // The count is 60 and not 70, because Configure drops the old particles before playing
        // again. No step has run, so the first particle still has StartColor.
        Assert.Equal(60, effect.AliveCount);
        Assert.Equal(effect.StartColor, effect.Alive[0].Color);
    }

    [Fact]
    public void Disabling_clears_the_particles_and_leaves_the_render_list()
    {
        ParticleEffect effect = MakeEffect(e => e.Configure(ParticlePreset.Dust));

        // Both effects of disabling are immediate; no step is needed before the assertions.
        effect.Enabled = false;

        Assert.Equal(0, effect.AliveCount);
        Assert.DoesNotContain(effect, RenderWorld.Particles);
    }
}
