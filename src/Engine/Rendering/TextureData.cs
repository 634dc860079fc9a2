using System;

namespace Engine.Rendering;

/// <summary>
/// A picture made in code: RGBA8 pixels, rows from the top. <see cref="Identity"/> names the surface it
/// shows ("concrete", "grass") so footsteps and bullet decals can tell what was hit. Hosts upload it once
/// and watch <see cref="Version"/> for changes.
/// </summary>
public sealed class TextureData
{
    /// <summary>Creates a texture of the given size, filled transparent.</summary>
    public TextureData(int width, int height, string identity = "")
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), width + "x" + height, "A texture needs at least one pixel.");
        }
        Width = width;
        Height = height;
        Identity = identity ?? string.Empty;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The surface this texture shows, for footsteps and decals; empty when it does not matter.</summary>
    public string Identity { get; }

    /// <summary>RGBA bytes, row after row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether hosts sample it with bilinear filtering (true) or nearest pixels.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Whether hosts repeat it beyond 0..1 texture coordinates.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Changes each time <see cref="MarkChanged"/> is called.</summary>
    public int Version { get; private set; }

    /// <summary>A slot for the host's uploaded copy; the engine never reads it.</summary>
    public object? HostHandle { get; set; }

    /// <summary>Sets one pixel (outside the texture: ignored).</summary>
    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        int i = (y * Width + x) * 4;
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>Sets one pixel from a colour.</summary>
    public void SetPixel(int x, int y, Core.Color color)
    {
        (byte r, byte g, byte b, byte a) = color.ToBytes();
        SetPixel(x, y, r, g, b, a);
    }

    /// <summary>Reads one pixel (outside the texture: transparent black).</summary>
    public Core.Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return Core.Color.Clear;
        }
        int i = (y * Width + x) * 4;
        return Core.Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Tells hosts the pixels changed and must be uploaded again.</summary>
    public void MarkChanged() => Version++;
}
