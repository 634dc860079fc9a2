using System;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// One clip's samples loaded once, plus aliases sharing them so the clip can overlap itself (rapid fire).
/// Slot 0 owns the data; aliases are made on demand up to <see cref="MaxSlots"/>.
/// </summary>
internal sealed class RaylibSoundPool : IDisposable
{
    public const int MaxSlots = 8;

    private readonly Sound[] _sounds = new Sound[MaxSlots];
    private readonly int[] _owners = new int[MaxSlots];
    private readonly long[] _started = new long[MaxSlots];
    private int _loaded;

    private RaylibSoundPool(Sound main)
    {
        _sounds[0] = main;
        _loaded = 1;
    }

    /// <summary>Loads mono 16-bit samples; null when raylib refuses them.</summary>
    public static unsafe RaylibSoundPool? Load(short[] samples, int sampleRate)
    {
        Sound sound;
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // raylib converts the wave into its own buffer, so the pinned array is only borrowed for the call.
            sound = RL.LoadSoundFromWave(wave);
        }
        return RL.IsSoundValid(sound) ? new RaylibSoundPool(sound) : null;
    }

    public Sound this[int slot] => _sounds[slot];

    /// <summary>True when a voice can start without a new alias or cutting another off.</summary>
    public bool HasFreeSlot
    {
        get
        {
            for (int i = 0; i < _loaded; i++)
            {
                if (_owners[i] == 0)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// A slot for a new voice: a free one, else a new alias, else the one started longest ago (whose voice,
    /// returned in <paramref name="evicted"/>, the caller ends). -1 when nothing can play.
    /// </summary>
    public int Acquire(int voice, long order, out int evicted)
    {
        evicted = 0;
        int slot = -1;
        for (int i = 0; i < _loaded; i++)
        {
            if (_owners[i] == 0)
            {
                slot = i;
                break;
            }
        }
        if (slot < 0 && _loaded < MaxSlots)
        {
            Sound alias = RL.LoadSoundAlias(_sounds[0]);
            if (RL.IsSoundValid(alias))
            {
                slot = _loaded;
                _sounds[_loaded++] = alias;
            }
        }
        if (slot < 0)
        {
            slot = 0;
            for (int i = 1; i < _loaded; i++)
            {
                if (_started[i] < _started[slot])
                {
                    slot = i;
                }
            }
            evicted = _owners[slot];
            RL.StopSound(_sounds[slot]);
        }
        _owners[slot] = voice;
        _started[slot] = order;
        return slot;
    }

    /// <summary>Frees a slot if <paramref name="voice"/> still holds it.</summary>
    public void Release(int slot, int voice)
    {
        if (_owners[slot] == voice)
        {
            _owners[slot] = 0;
        }
    }

    /// <summary>Stops and unloads the aliases, then the sound that owns the data.</summary>
    public void Dispose()
    {
        for (int i = _loaded - 1; i >= 1; i--)
        {
            RL.StopSound(_sounds[i]);
            RL.UnloadSoundAlias(_sounds[i]);
        }
        if (_loaded > 0)
        {
            RL.StopSound(_sounds[0]);
            RL.UnloadSound(_sounds[0]);
        }
        _loaded = 0;
        Array.Clear(_owners);
    }
}
