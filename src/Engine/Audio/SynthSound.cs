namespace Engine.Audio;

/// <summary>A synthesised sound as content declares it: its one name and the recipe that makes it.</summary>
public sealed record SynthSound(string Name, SoundRecipe Recipe)
{
    /// <summary>The sound's clip, made the first time it is asked for (the sound must be registered).</summary>
    public AudioClip Clip => SoundSynth.Get(Name);
}
