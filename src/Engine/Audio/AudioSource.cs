using System;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, optionally looping) and any number of overlapping
/// <see cref="PlayOneShot"/> sounds. Spatial sources fade linearly from <see cref="MinDistance"/> to
/// <see cref="MaxDistance"/> away from the <see cref="AudioListener"/> and pan by its side. Audio runs in real time
/// (the game-time scale does not slow it). Everything stops when the source is disabled or destroyed.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    /// <summary>The pan of a spatial source straight to the listener's side; kept below 1 so one ear never goes silent.</summary>
    public const float SpatialPanWidth = 0.8f;

    /// <summary>One-shots heard at once from one source; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    private const float MinPitch = 0.01f;
    private const float MaxPitch = 4f;

    private readonly int[] _shots = new int[MaxOneShots];
    private readonly float[] _shotScales = new float[MaxOneShots];
    private int _shotCount;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _minDistance = 1f;
    private float _maxDistance = 50f;
    private int _voice;
    private bool _paused;
    private double _time;
    private double _timeStamp;
    private float _appliedVolume = -1f;
    private float _appliedPan;
    private float _appliedPitch = 1f;

    internal int SystemSlot { get; set; } = -1;

    /// <summary>The main clip's voice on the backend, 0 when none.</summary>
    internal int VoiceId => _voice;

    /// <summary>The clip <see cref="Play"/> plays; changing it takes effect at the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness, 0..1 (clamped), before distance and the master volume.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? _volume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, clamped to 0.01..4: 2 is twice as fast and an octave up (engine revs, slow motion).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? _pitch : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip plays each time the source becomes enabled and active (default true).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether distance and direction from the listener matter (3D); a plain source is heard the same everywhere.</summary>
    public bool Spatial { get; set; }

    /// <summary>Within this distance in metres a spatial source is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsNaN(value) ? _minDistance : Math.Max(value, 0f);
    }

    /// <summary>From this distance in metres on a spatial source is silent; between the two it fades linearly.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsNaN(value) ? _maxDistance : Math.Max(value, 0f);
    }

    /// <summary>True while the main clip plays (not paused, not ended); one-shots do not count.</summary>
    public bool IsPlaying => _voice != 0 && !_paused && AudioSettings.Backend.IsPlaying(_voice);

    /// <summary>True while the main clip is paused.</summary>
    public bool IsPaused => _voice != 0 && _paused && AudioSettings.Backend.IsPlaying(_voice);

    /// <summary>Seconds into the main clip, as of the last audio update; 0 when it is not playing.</summary>
    public float Time => (float)_time;

    /// <summary>Plays <see cref="Clip"/> from the start, cutting off the previous play; one-shots carry on.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)))
        {
            return;
        }
        StopMain();
        if (Clip is null)
        {
            return;
        }
        ComputeMix(AudioListener.Current, out float volume, out float pan);
        _voice = AudioSettings.Backend.Play(Clip, volume, pan, _pitch, Loop);
        _paused = false;
        _time = 0;
        _timeStamp = Engine.Core.Time.RealNowPrecise;
        Applied(volume, pan);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at <paramref name="volumeScale"/> times the volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay(nameof(PlayOneShot)))
        {
            return;
        }
        float scale = float.IsNaN(volumeScale) ? 1f : Math.Max(volumeScale, 0f);
        ComputeMix(AudioListener.Current, out float volume, out float pan);
        IAudioBackend backend = AudioSettings.Backend;
        int voice = backend.Play(clip, Math.Min(volume * scale, 1f), pan, _pitch, false);
        if (voice == 0)
        {
            return;
        }
        if (_shotCount == MaxOneShots)
        {
            backend.Stop(_shots[0]);
            RemoveShotAt(0);
        }
        _shots[_shotCount] = voice;
        _shotScales[_shotCount] = scale;
        _shotCount++;
        Applied(volume, pan);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        IAudioBackend backend = AudioSettings.Backend;
        for (int i = 0; i < _shotCount; i++)
        {
            backend.Stop(_shots[i]);
        }
        _shotCount = 0;
    }

    /// <summary>Holds the main clip where it is.</summary>
    public void Pause()
    {
        if (_voice == 0 || _paused)
        {
            return;
        }
        AdvanceTime();
        AudioSettings.Backend.Pause(_voice);
        _paused = true;
    }

    /// <summary>Carries on a paused main clip.</summary>
    public void UnPause()
    {
        if (_voice == 0 || !_paused)
        {
            return;
        }
        AudioSettings.Backend.Resume(_voice);
        _paused = false;
        _timeStamp = Engine.Core.Time.RealNowPrecise;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        AudioSystem.Register(this);
        if (PlayOnEnable && Clip is not null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => Stop();

    private bool CanPlay(string call)
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }
        Log.Warning(call + " on audio source '" + Name + "' ignored: it is disabled or inactive.");
        return false;
    }

    private void StopMain()
    {
        if (_voice != 0)
        {
            AudioSettings.Backend.Stop(_voice);
            _voice = 0;
        }
        _paused = false;
        _time = 0;
    }

    private void AdvanceTime()
    {
        double now = Engine.Core.Time.RealNowPrecise;
        if (!_paused && Clip is not null)
        {
            _time += (now - _timeStamp) * _pitch;
            float length = Clip.Length;
            if (_time >= length)
            {
                _time = Loop && length > 0f ? _time % length : length;
            }
        }
        _timeStamp = now;
    }

    private void Applied(float volume, float pan)
    {
        _appliedVolume = volume;
        _appliedPan = pan;
        _appliedPitch = _pitch;
    }

    private void RemoveShotAt(int index)
    {
        _shotCount--;
        for (int i = index; i < _shotCount; i++)
        {
            _shots[i] = _shots[i + 1];
            _shotScales[i] = _shotScales[i + 1];
        }
    }
}
