using System;

namespace Ironpath;

/// <summary>The footstep sounds of each surface, shared by every character that walks.</summary>
public sealed class FootsetpData
{
    /// <summary>The surfaces in the order a step tries them.</summary>
    public TextureType[] textureTypes = Array.Empty<TextureType>();
}
