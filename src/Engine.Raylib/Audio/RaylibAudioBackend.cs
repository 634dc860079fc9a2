/*
 * Keeps a packed array of live voices, each tied to a slot in one of its clip's sound pools, and
 * turns voice ids into raylib calls. Play finds or loads the pool, takes a slot, starts the sound
 * and records the voice; the control methods look the id up and do nothing once it is gone. Update
 * has to be called regularly, since it frees voices that have ended and restarts loops. The pools
 * hang on each clip's HostHandle, and Dispose must run while the audio device is still open.
 */
using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Plays clips through raylib's audio device. Each clip is uploaded on first play; overlapping plays of the same clip
/// use sound aliases. raylib sounds cannot loop, so a looping voice plays a copy of its clip repeated to several
/// seconds and is started again when that ends (a gap of at most a frame every few seconds).
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const float LoopCopySeconds = 6f;
    /// <summary>
    /// Bounds the memory for very short clips: one of 0.05 s would need 120 copies to fill 6 s, but
    /// gets 64, or 3.2 s.
    /// </summary>
    private const int MaxLoopCopies = 64;

    /// <summary>
    /// Clips whose HostHandle this backend has set; Dispose walks the list to unload them.
    /// </summary>
    private readonly List<AudioClip> _uploaded = new();
    /// <summary>
    /// Live voices fill indexes 0 to _count - 1 in no fixed order, because RemoveAt moves the last
    /// one into the gap.
    /// </summary>
    private Voice[] _voices = new Voice[32];
    private int _count;
    /// <summary>
    /// Incremented before use, so the first id is 1. Zero stays free to mean "no voice" here and
    /// "free slot" in the pool.
    /// </summary>
    private int _nextId;
    /// <summary>
    /// Rises with each play, so the pool can tell which voice started longest ago.
    /// </summary>
    private long _order;
    private bool _disposed;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, float pan, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_disposed || clip.Samples.Length == 0)
        {
            return 0;
        }
        RaylibSoundPool? pool = PoolFor(clip, loop);
        if (pool is null)
        {
            return 0;
        }
        if (!pool.HasFreeSlot)
        {
            // Voices that ended since the last frame still hold their slots; free them before cutting one off.
            Update();
        }
        int id = ++_nextId;
        int slot = pool.Acquire(id, ++_order, out int evicted);
        if (evicted != 0)
        {
            // The pool has already stopped the evicted sound and given its slot to the new id.
            // RemoveAt therefore drops only the old record: its Release sees a different owner and
            // leaves the slot alone.
            int index = IndexOf(evicted);
            if (index >= 0)
            {
                RemoveAt(index);
            }
        }
        Raylib_cs.Sound sound = pool[slot];
        // A reused slot still carries the last voice's settings, so all three are set before the
        // sound starts.
        RL.SetSoundVolume(sound, volume);
        RL.SetSoundPan(sound, ToRaylibPan(pan));
        RL.SetSoundPitch(sound, pitch);
        RL.PlaySound(sound);
        if (_count == _voices.Length)
        {
            Array.Resize(ref _voices, _count * 2);
        }
        _voices[_count++] = new Voice { Id = id, Pool = pool, Slot = slot, Loop = loop };
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            RL.StopSound(SoundOf(i));
            RemoveAt(i);
        }
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0 && !_voices[i].Paused)
        {
            RL.PauseSound(SoundOf(i));
            _voices[i].Paused = true;
        }
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        int i = IndexOf(voice);
        if (i >= 0 && _voices[i].Paused)
        {
            RL.ResumeSound(SoundOf(i));
            _voices[i].Paused = false;
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        int i = IndexOf(voice);
        // raylib reports a paused sound as not playing, and a loop may be waiting for Update to
        // restart it; both still count as playing.
        return i >= 0 && (_voices[i].Paused || _voices[i].Loop || RL.IsSoundPlaying(SoundOf(i)));
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            RL.SetSoundVolume(SoundOf(i), volume);
        }
    }

    /// <inheritdoc />
    public void SetPan(int voice, float pan)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            RL.SetSoundPan(SoundOf(i), ToRaylibPan(pan));
        }
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        int i = IndexOf(voice);
        if (i >= 0)
        {
            RL.SetSoundPitch(SoundOf(i), pitch);
        }
    }

    /// <inheritdoc />
    public void StopAll()
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            RL.StopSound(SoundOf(i));
            RemoveAt(i);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        // Goes backwards because RemoveAt fills index i with the last voice, which this loop has
        // already visited.
        for (int i = _count - 1; i >= 0; i--)
        {
            // Without this check a paused voice would look finished and be freed or, if looping,
            // restarted.
            if (_voices[i].Paused)
            {
                continue;
            }
            Raylib_cs.Sound sound = SoundOf(i);
            if (RL.IsSoundPlaying(sound))
            {
                continue;
            }
            if (_voices[i].Loop)
            {
                RL.PlaySound(sound);
            }
            else
            {
                RemoveAt(i);
            }
        }
    }

    /// <summary>Stops everything and unloads every clip's sounds (before the device closes).</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        // Set first so that Play refuses from here on. Voices are stopped next, while their pools
        // are still loaded.
        _disposed = true;
        StopAll();
        foreach (AudioClip clip in _uploaded)
        {
            // A handle that now belongs to another backend is left for that backend to unload.
            if (clip.HostHandle is RaylibClipSounds sounds && ReferenceEquals(sounds.Owner, this))
            {
                sounds.Once?.Dispose();
                sounds.Looping?.Dispose();
                clip.HostHandle = null;
            }
        }
        _uploaded.Clear();
    }

    // Our pan runs -1 (left) .. 1 (right); raylib 5.5's runs 1 (left) .. 0 (right) with 0.5 in the middle.
    private static float ToRaylibPan(float pan) => 0.5f - (0.5f * Math.Clamp(pan, -1f, 1f));

    /// <summary>
    /// Loads a clip's one-shot and looping pools separately, each on first need. A failed load is
    /// remembered, so later plays return null without another attempt or warning.
    /// </summary>
    private RaylibSoundPool? PoolFor(AudioClip clip, bool loop)
    {
        if (clip.HostHandle is not RaylibClipSounds sounds || !ReferenceEquals(sounds.Owner, this))
        {
            sounds = new RaylibClipSounds(this);
            clip.HostHandle = sounds;
            _uploaded.Add(clip);
        }
        if (loop)
        {
            if (sounds.Looping is null && !sounds.LoopingFailed)
            {
                sounds.Looping = RaylibSoundPool.Load(LoopCopy(clip), clip.SampleRate);
                sounds.LoopingFailed = sounds.Looping is null;
                ReportFailure(clip, sounds.LoopingFailed);
            }
            return sounds.Looping;
        }
        if (sounds.Once is null && !sounds.OnceFailed)
        {
            sounds.Once = RaylibSoundPool.Load(clip.Samples, clip.SampleRate);
            sounds.OnceFailed = sounds.Once is null;
            ReportFailure(clip, sounds.OnceFailed);
        }
        return sounds.Once;
    }

    /// <summary>
    /// A 2.5 s clip gives 6 / 2.5 = 2.4, rounded up to 3 copies or 7.5 s; a 10 s clip is copied
    /// once. The 1e-3 floor prevents division by zero.
    /// </summary>
    private static short[] LoopCopy(AudioClip clip)
    {
        int copies = Math.Clamp((int)MathF.Ceiling(LoopCopySeconds / MathF.Max(clip.Length, 1e-3f)), 1, MaxLoopCopies);
        short[] samples = clip.Samples;
        var repeated = new short[samples.Length * copies];
        for (int i = 0; i < copies; i++)
        {
            Array.Copy(samples, 0, repeated, i * samples.Length, samples.Length);
        }
        return repeated;
    }

    private static void ReportFailure(AudioClip clip, bool failed)
    {
        if (failed)
        {
            Log.Warning("Audio clip '" + clip.Name + "' could not be loaded into the audio device; it stays silent.");
        }
    }

    private Raylib_cs.Sound SoundOf(int index) => _voices[index].Pool[_voices[index].Slot];

    /// <summary>
    /// Returns -1 for zero, ended and unknown ids, which is what makes calls on a stale voice
    /// harmless.
    /// </summary>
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

    /// <summary>
    /// The slot is released first, while the record still names it. Removing index 0 of 3 moves
    /// voice 2 to index 0; clearing the old tail drops its pool reference.
    /// </summary>
    private void RemoveAt(int index)
    {
        _voices[index].Pool.Release(_voices[index].Slot, _voices[index].Id);
        _count--;
        _voices[index] = _voices[_count];
        _voices[_count] = default;
    }

    /// <summary>
    /// A mutable struct: change it through _voices[i], since edits to a local copy would be lost.
    /// </summary>
    private struct Voice
    {
        public int Id;
        public RaylibSoundPool Pool;
        public int Slot;
        public bool Loop;
        public bool Paused;
    }
}
