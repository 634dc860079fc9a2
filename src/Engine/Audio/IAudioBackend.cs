namespace Engine.Audio;

/// <summary>
/// Plays clips on voices. A voice is a positive id from <see cref="Play"/> (0 means none was free); ids are never
/// reused, so calls on a voice that has ended do nothing. Volumes are 0..1, pan -1 (left) .. 1 (right), pitch &gt; 0
/// (2 plays twice as fast and an octave up). Main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> from its beginning and returns its voice, or 0 when it cannot play.</summary>
    int Play(AudioClip clip, float volume, float pan, float pitch, bool loop);

    /// <summary>Stops a voice for good.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Carries on a paused voice.</summary>
    void Resume(int voice);

    /// <summary>True from <see cref="Play"/> until the voice ends (never, when looping) or is stopped; paused voices count.</summary>
    bool IsPlaying(int voice);

    /// <summary>Sets a voice's volume.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets a voice's pan.</summary>
    void SetPan(int voice, float pan);

    /// <summary>Sets a voice's pitch.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Stops every voice.</summary>
    void StopAll();

    /// <summary>Once per frame: finishes voices that ran out and keeps looping ones going.</summary>
    void Update();
}
