using System;
using System.Collections.ObjectModel;
using Engine.Audio;

/// <summary>
/// The game's sound effects, synthesised rather than loaded: one record per sound, its name written once.
/// <see cref="Register"/> hands them all (and the footsteps) to the engine's registry.
/// </summary>
public static class GameSounds
{
    public static readonly SynthSound ShotLight = new("shot-light", (n, s) => WeaponSounds.Shot(n, ShotWeight.Light, s));
    public static readonly SynthSound ShotMedium = new("shot-medium", (n, s) => WeaponSounds.Shot(n, ShotWeight.Medium, s));
    public static readonly SynthSound ShotHeavy = new("shot-heavy", (n, s) => WeaponSounds.Shot(n, ShotWeight.Heavy, s));
    public static readonly SynthSound ShotSilenced = new("shot-silenced", WeaponSounds.SilencedShot);

    /// <summary>A short interface click.</summary>
    public static readonly SynthSound Click = new("click", WeaponSounds.Click);

    /// <summary>The dry click of pulling the trigger on an empty weapon.</summary>
    public static readonly SynthSound Empty = new("empty", WeaponSounds.Empty);

    /// <summary>A magazine change: release, out, in, seat, bolt back and forward.</summary>
    public static readonly SynthSound Reload = new("reload", WeaponSounds.Reload);

    /// <summary>A grenade's pin pulled and its lever flying off.</summary>
    public static readonly SynthSound GrenadePin = new("grenade-pin", WeaponSounds.GrenadePin);

    /// <summary>A bullet striking a body.</summary>
    public static readonly SynthSound Hit = new("hit", WeaponSounds.Hit);

    /// <summary>An explosion with its boom, rumble and falling debris.</summary>
    public static readonly SynthSound Explosion = new("explosion", WorldSounds.Explosion);

    /// <summary>A zombie's low, rough moan.</summary>
    public static readonly SynthSound ZombieGroan = new("zombie-groan", WorldSounds.ZombieGroan);

    /// <summary>A vehicle engine running, to loop (raise the source's pitch with the revs).</summary>
    public static readonly SynthSound EngineLoop = new("engine-loop", LoopSounds.EngineLoop);

    /// <summary>A helicopter's rotor chop and turbine whine, to loop.</summary>
    public static readonly SynthSound HelicopterRotor = new("helicopter-rotor", LoopSounds.HelicopterRotor);

    // Declared after the records: static fields are set in the order they are written.
    private static readonly SynthSound[] Sounds =
    [
        ShotLight, ShotMedium, ShotHeavy, ShotSilenced, Click, Empty, Reload, GrenadePin, Hit, Explosion, ZombieGroan,
        EngineLoop, HelicopterRotor,
    ];

    /// <summary>Every sound but the footsteps (see <see cref="FootstepTakes"/>).</summary>
    public static ReadOnlyCollection<SynthSound> All { get; } = Array.AsReadOnly(Sounds);

    /// <summary>A gunshot.</summary>
    public static AudioClip Shot(ShotWeight weight) => weight switch
    {
        ShotWeight.Light => ShotLight.Clip,
        ShotWeight.Medium => ShotMedium.Clip,
        ShotWeight.Heavy => ShotHeavy.Clip,
        ShotWeight.Silenced => ShotSilenced.Clip,
        _ => throw new ArgumentOutOfRangeException(nameof(weight), weight, "Not a shot weight."),
    };

    /// <summary>Registers every sound with the engine (again is harmless).</summary>
    public static void Register()
    {
        foreach (SynthSound sound in Sounds)
        {
            SoundSynth.Register(sound);
        }
        foreach (SynthSound sound in FootstepTakes.All)
        {
            SoundSynth.Register(sound);
        }
    }
}
