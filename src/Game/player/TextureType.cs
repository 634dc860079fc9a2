using System;
using Engine.Audio;
using Engine.Rendering;

namespace Ironpath;

/// <summary>One surface for footsteps: the textures that show it and the steps that sound on it.</summary>
public sealed class TextureType
{
    public string name = string.Empty;

    /// <summary>Textures that identify the surface.</summary>
    public TextureData[] textures = Array.Empty<TextureData>();

    /// <summary>One is picked at random per step; an empty list makes the surface silent.</summary>
    public AudioClip[] footstepSounds = Array.Empty<AudioClip>();
}
