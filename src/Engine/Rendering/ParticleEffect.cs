using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A particle emitter simulated on the CPU in game time: a burst when it starts (and at each loop), a steady
/// rate while it plays, particles that fly from its object along its forward axis within a cone, fall by a
/// share of gravity, slow by drag and change size and colour over their life. Particles live in world space in
/// a fixed array sized when the effect is configured or played, so frames allocate nothing; particles past
/// the capacity are not emitted. Set the fields, or give it a <see cref="ParticleLook"/> with <see cref="Configure"/>.
/// </summary>
public sealed partial class ParticleEffect : Behaviour
{
    /// <summary>The most particles one effect holds.</summary>
    public const int MaxCapacity = 8192;

    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Particles emitted at once when it starts and at the start of each loop.</summary>
    public int BurstCount = 10;

    /// <summary>Particles emitted per second while it plays.</summary>
    public float RatePerSecond;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Share of <see cref="Lifetime"/> each particle may live longer or shorter, 0..1.</summary>
    public float LifetimeRandomness = 0.25f;

    /// <summary>Starting speed in metres per second.</summary>
    public float Speed = 2f;

    /// <summary>Share of <see cref="Speed"/> each particle may be faster or slower, 0..1.</summary>
    public float SpeedRandomness = 0.3f;

    /// <summary>Half-angle in degrees of the cone around the forward axis particles leave in; 180 sends them every way.</summary>
    public float SpreadAngle = 30f;

    /// <summary>Share of gravity that pulls the particles (negative makes them rise, like smoke).</summary>
    public float GravityFactor;

    /// <summary>How fast particles lose speed, per second (0: they keep it).</summary>
    public float Drag;

    /// <summary>Radius in metres of the ball around the object that particles start in.</summary>
    public float EmitRadius;

    /// <summary>Diameter when emitted.</summary>
    public float StartSize = 0.2f;

    /// <summary>Diameter at the end of life.</summary>
    public float EndSize = 0.05f;

    /// <summary>Colour when emitted.</summary>
    public Color StartColor = Color.White;

    /// <summary>Colour at the end of life (fade the alpha to 0 for a soft end).</summary>
    public Color EndColor = Color.White.WithAlpha(0f);

    /// <summary>Drawn adding light (fire, sparks) rather than blended over (smoke, blood).</summary>
    public bool Additive;

    /// <summary>Starts over with a new burst each <see cref="Duration"/> until stopped.</summary>
    public bool Looping;

    /// <summary>Seconds it emits for (one loop when looping).</summary>
    public float Duration = 1f;

    /// <summary>Plays when it becomes enabled and active.</summary>
    public bool PlayOnEnable = true;

    /// <summary>A fixed capacity; 0 works it out from the burst, rate and lifetimes.</summary>
    public int MaxParticles;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _emitting;
    private float _elapsed;
    private float _pending;

    /// <summary>True while it emits or any particle is alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    /// <summary>True while it emits.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>The number of live particles.</summary>
    public int AliveCount => _count;

    /// <summary>The particles array's size.</summary>
    public int Capacity => _particles.Length;

    /// <summary>The live particles, for the renderer (valid until the next frame).</summary>
    public ReadOnlySpan<Particle> Alive => new(_particles, 0, _count);

    /// <summary>Starts emitting from the beginning with a burst; particles already alive carry on.</summary>
    public void Play()
    {
        Validate();
        EnsureCapacity();
        _emitting = true;
        _elapsed = 0f;
        _pending = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle (emission goes on if playing).</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as the capacity allows.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            _particles[_count++] = NewParticle();
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        RenderWorld.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        RenderWorld.Remove(this);
        Stop();
        Clear();
    }

    /// <inheritdoc />
    protected override void OnFrame() => Simulate(Time.Delta);

    internal void Simulate(float dt)
    {
        if (dt <= 0f || (!_emitting && _count == 0))
        {
            return;
        }
        Age(dt);
        if (!_emitting)
        {
            return;
        }
        _elapsed += dt;
        _pending += RatePerSecond * dt;
        int due = (int)_pending;
        _pending -= due;
        Emit(due);
        while (_emitting && _elapsed >= Duration)
        {
            if (Looping)
            {
                _elapsed -= Duration;
                Emit(BurstCount);
            }
            else
            {
                _emitting = false;
            }
        }
    }

    private void Age(float dt)
    {
        float keep = Drag > 0f ? 1f / (1f + (Drag * dt)) : 1f;
        Vector3 pull = Gravity * (GravityFactor * dt);
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in and look at this slot again.
                p = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = StartSize + ((EndSize - StartSize) * t);
            p.Color = Color.LerpUnclamped(StartColor, EndColor, t);
        }
    }

    private Particle NewParticle()
    {
        float spread = Math.Clamp(SpreadAngle, 0f, 180f) * Mathx.Deg2Rad;
        float cosTheta = 1f + ((MathF.Cos(spread) - 1f) * Rng.Value);
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        float phi = Rng.Range(0f, MathF.Tau);
        var local = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
        Vector3 direction = Vector3.Transform(local, Transform.Rotation);
        float speed = Speed * (1f + (SpeedRandomness * Rng.Range(-1f, 1f)));
        float life = MathF.Max(0.001f, Lifetime * (1f + (LifetimeRandomness * Rng.Range(-1f, 1f))));
        Vector3 position = Transform.Position;
        if (EmitRadius > 0f)
        {
            position += Rng.InsideUnitSphere * EmitRadius;
        }
        return new Particle
        {
            Position = position,
            Velocity = direction * speed,
            Size = StartSize,
            Color = StartColor,
            Lifetime = life,
        };
    }

    // The array grows only when the settings need more room than it has.
    private void EnsureCapacity()
    {
        int needed = MaxParticles > 0 ? Math.Min(MaxParticles, MaxCapacity) : EstimateCapacity();
        if (needed > _particles.Length)
        {
            Array.Resize(ref _particles, needed);
        }
    }

    private int EstimateCapacity()
    {
        float longest = Lifetime * (1f + Mathx.Clamp01(LifetimeRandomness));
        float bursts = Looping ? MathF.Ceiling(longest / Duration) + 1f : 1f;
        float estimate = (BurstCount * bursts) + (RatePerSecond * longest * 1.1f) + 4f;
        return (int)Math.Clamp(MathF.Ceiling(estimate), 4f, MaxCapacity);
    }

    private void Validate()
    {
        if (!(Lifetime > 0f))
        {
            Log.Warning("ParticleEffect '" + Name + "' lifetime " + Lifetime + " is not positive; using 0.1.");
            Lifetime = 0.1f;
        }
        if (!(Duration >= 0.01f))
        {
            Log.Warning("ParticleEffect '" + Name + "' duration " + Duration + " is too short; using 0.01.");
            Duration = 0.01f;
        }
        if (BurstCount < 0 || !(RatePerSecond >= 0f))
        {
            Log.Warning("ParticleEffect '" + Name + "' has a negative burst or rate; using 0.");
            BurstCount = Math.Max(0, BurstCount);
            RatePerSecond = RatePerSecond >= 0f ? RatePerSecond : 0f;
        }
    }
}
