using System;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice ends once its clip's length divided by its pitch has passed in real time, so
/// code that waits for a sound to finish behaves as with a device. Used without an audio device and in tests, which
/// read what each voice would sound like with <see cref="TryGetVoice"/>.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private Voice[] _voices = new Voice[16];
    private int _count;
    private int _nextId;

    /// <summary>The voices playing or paused.</summary>
    public int VoiceCount => _count;

    /// <summary>Reads a voice; false when it has ended or never was.</summary>
    public bool TryGetVoice(int voice, out SilentVoice state)
    {
        int i = IndexOf(voice);
        state = i >= 0 ? VoiceAt(i) : default;
        return i >= 0;
    }

    /// <summary>One of the <see cref="VoiceCount"/> voices, in no particular order.</summary>
    public SilentVoice VoiceAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        ref Voice v = ref _voices[index];
        return new SilentVoice(v.Id, v.Clip, v.Volume, v.Pan, v.Pitch, v.Loop, v.Paused, v.Position);
    }

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, float pan, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Samples.Length == 0)
        {
            return 0;
        }
        if (_count == _voices.Length)
        {
            Array.Resize(ref _voices, _count * 2);
        }
        int id = ++_nextId;
        _voices[_count++] = new Voice
        {
            Id = id,
            Clip = clip,
            Volume = volume,
            Pan = pan,
            Pitch = pitch,
            Loop = loop,
            LastTime = Time.RealNowPrecise,
        };
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            RemoveAt(i);
        }
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0 && !_voices[i].Paused)
        {
            Advance(ref _voices[i], Time.RealNowPrecise);
            _voices[i].Paused = true;
        }
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0 && _voices[i].Paused)
        {
            _voices[i].Paused = false;
            _voices[i].LastTime = Time.RealNowPrecise;
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => IndexOf(voice) >= 0;

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            _voices[i].Volume = volume;
        }
    }

    /// <inheritdoc />
    public void SetPan(int voice, float pan)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            _voices[i].Pan = pan;
        }
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            // The time so far ran at the old pitch.
            Advance(ref _voices[i], Time.RealNowPrecise);
            _voices[i].Pitch = pitch;
        }
    }

    /// <inheritdoc />
    public void StopAll()
    {
        Array.Clear(_voices, 0, _count);
        _count = 0;
    }

    /// <inheritdoc />
    public void Update()
    {
        double now = Time.RealNowPrecise;
        for (int i = _count - 1; i >= 0; i--)
        {
            ref Voice v = ref _voices[i];
            Advance(ref v, now);
            if (!v.Loop && v.Position >= v.Clip.Length)
            {
                RemoveAt(i);
            }
        }
    }

    private static void Advance(ref Voice v, double now)
    {
        if (!v.Paused)
        {
            v.Position += (now - v.LastTime) * v.Pitch;
            if (v.Loop && v.Position >= v.Clip.Length)
            {
                v.Position %= v.Clip.Length;
            }
        }
        v.LastTime = now;
    }

    private int IndexOf(int voice)
    {
        for (int i = 0; i < _count; i++)
        {
            if (_voices[i].Id == voice)
            {
                return i;
            }
        }
        return -1;
    }

    private void RemoveAt(int i)
    {
        _count--;
        _voices[i] = _voices[_count];
        _voices[_count] = default;
    }

    private struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public float Volume;
        public float Pan;
        public float Pitch;
        public bool Loop;
        public bool Paused;
        public double Position;
        public double LastTime;
    }
}
