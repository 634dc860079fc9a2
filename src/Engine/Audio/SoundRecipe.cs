namespace Engine.Audio;

/// <summary>Makes a sound from its name (the clip takes it) and a seed drawn from that name.</summary>
public delegate AudioClip SoundRecipe(string name, int seed);
