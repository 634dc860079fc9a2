using Engine.Audio;
using Engine.Rendering;
using Ironpath;

/// <summary>The game's footstep data: one surface per generated ground texture, each with every take of its step.</summary>
public static class FootstepAssets
{
    private static FootsetpData? _shared;

    /// <summary>The one data set every character shares, made the first time it is asked for.</summary>
    public static FootsetpData Shared() => _shared ??= Build();

    private static FootsetpData Build() => new()
    {
        textureTypes = new[]
        {
            Type("Concrete", TextureGenerator.Concrete()),
            Type("Asphalt", TextureGenerator.Asphalt()),
            Type("Brick", TextureGenerator.Brick()),
            Type("Wood", TextureGenerator.Planks()),
            Type("Metal", TextureGenerator.CorrugatedMetal()),
            Type("Sand", TextureGenerator.Sand()),
            Type("Dirt", TextureGenerator.Dirt()),
            Type("Grass", TextureGenerator.Grass()),
        },
    };

    // Named by the texture's identity, which is also the surface the synthesiser knows (or borrows from).
    private static TextureType Type(string name, TextureData texture)
    {
        var clips = new AudioClip[FootstepTakes.Variants];
        for (int i = 0; i < clips.Length; i++)
        {
            clips[i] = FootstepTakes.Footstep(texture.Identity, i);
        }
        return new TextureType { name = name, textures = new[] { texture }, footstepSounds = clips };
    }
}
