namespace Engine.Raylib.Audio;

/// <summary>What the raylib backend keeps in an <c>AudioClip.HostHandle</c>: the clip's pools for one-shot and looping voices.</summary>
internal sealed class RaylibClipSounds
{
    public RaylibClipSounds(RaylibAudioBackend owner) => Owner = owner;

    /// <summary>The backend that loaded them (a handle left by an earlier device is ignored).</summary>
    public RaylibAudioBackend Owner { get; }

    /// <summary>The clip as it is, for voices that play once.</summary>
    public RaylibSoundPool? Once { get; set; }

    /// <summary>The clip repeated to several seconds, for looping voices.</summary>
    public RaylibSoundPool? Looping { get; set; }

    /// <summary>Set when raylib refused the clip, so it is not retried (and reported) on every play.</summary>
    public bool OnceFailed { get; set; }

    /// <summary>Set when raylib refused the looping copy.</summary>
    public bool LoopingFailed { get; set; }
}
