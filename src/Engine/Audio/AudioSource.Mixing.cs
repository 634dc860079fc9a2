/*
 * Keeps a source's sounding voices in line with its settings and the listener. UpdateVoices first
 * drops voices the backend has finished, then works out one volume and pan through ComputeMix and
 * Rolloff, and sends them only if something changed or the caller forces it. The main voice, where
 * 0 means none, and the one-shots share that mix, each shot adding its own scale.
 */
using System;
using System.Numerics;

namespace Engine.Audio;

public sealed partial class AudioSource
{
    /// <summary>Forgets ended voices and pushes volume, pan and pitch when they changed (or when <paramref name="force"/>).</summary>
    internal void UpdateVoices(IAudioBackend backend, AudioListener? listener, bool force)
    {
        if (_voice != 0)
        {
            if (backend.IsPlaying(_voice))
            {
                AdvanceTime();
            }
            else
            {
                _voice = 0;
                _paused = false;
                _time = 0;
            }
        }
        // Runs backwards so that a removal can only move entries already checked.
        for (int i = _shotCount - 1; i >= 0; i--)
        {
            if (!backend.IsPlaying(_shots[i]))
            {
                RemoveShotAt(i);
            }
        }
        if (_voice == 0 && _shotCount == 0)
        {
            return;
        }
        ComputeMix(listener, out float volume, out float pan);
        if (!force && volume == _appliedVolume && pan == _appliedPan && _pitch == _appliedPitch)
        {
            return;
        }
        if (_voice != 0)
        {
            backend.SetVolume(_voice, volume);
            backend.SetPan(_voice, pan);
            backend.SetPitch(_voice, _pitch);
        }
        for (int i = 0; i < _shotCount; i++)
        {
            // The shot's scale can push past full volume, so 0.8 at scale 1.5 is sent as 1, not
            // 1.2.
            backend.SetVolume(_shots[i], Math.Min(volume * _shotScales[i], 1f));
            backend.SetPan(_shots[i], pan);
            backend.SetPitch(_shots[i], _pitch);
        }
        Applied(volume, pan);
    }

    /// <summary>The backend was replaced: a looping clip that was playing starts again on the new one.</summary>
    internal void MoveToBackend()
    {
        // Read before the fields are cleared, since a zero voice would make it false. The old ids
        // mean nothing to the new backend; one-shots, paused and non-looping sounds are dropped.
        bool restart = _voice != 0 && !_paused && Loop;
        _voice = 0;
        _paused = false;
        _shotCount = 0;
        if (restart)
        {
            Play();
        }
    }

    /// <summary>The volume (master volume and distance included) and pan a voice of this source gets now.</summary>
    internal void ComputeMix(AudioListener? listener, out float volume, out float pan)
    {
        volume = _volume * AudioSettings.MasterVolume;
        pan = 0f;
        if (!Spatial || listener is null)
        {
            return;
        }
        Vector3 offset = Transform.Position - listener.Transform.Position;
        float distance = offset.Length();
        volume *= Rolloff(distance);
        // Avoids dividing by a distance near zero; a source at the listener stays centred.
        if (distance > 1e-4f)
        {
            pan = Math.Clamp(Vector3.Dot(offset, listener.Transform.Right) / distance, -1f, 1f) * SpatialPanWidth;
        }
    }

    private float Rolloff(float distance)
    {
        if (distance <= _minDistance)
        {
            return 1f;
        }
        if (distance >= _maxDistance)
        {
            return 0f;
        }
        // Only reached strictly between the two distances, so the divisor is positive. With 1 and
        // 5, a distance of 2 gives 0.75.
        return 1f - ((distance - _minDistance) / (_maxDistance - _minDistance));
    }
}
