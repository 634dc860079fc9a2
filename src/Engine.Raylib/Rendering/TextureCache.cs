using System;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Uploads <see cref="TextureData"/> on first use into its <c>HostHandle</c>, with mipmaps and trilinear
/// filtering when smooth, nearest pixels otherwise, and repeat or clamp per texture; a new <c>Version</c>
/// uploads again. A texture that fails to upload is drawn as plain white, with one warning per version.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly HostUploadList<GpuTexture> _uploads = new();

    /// <summary>raylib's 1×1 white texture, for materials without one.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>Textures on the GPU now.</summary>
    public int Count => _uploads.Count;

    /// <summary>The uploaded copy of <paramref name="texture"/>, or white when there is none or it failed.</summary>
    public Texture2D Get(TextureData? texture, long frame)
    {
        if (texture is null)
        {
            return White;
        }
        if (texture.HostHandle is GpuTexture gpu && gpu.Owner == this)
        {
            gpu.LastUsedFrame = frame;
            if (gpu.Version == texture.Version)
            {
                return gpu.Valid ? gpu.Texture : White;
            }
            Unload(gpu);
        }
        else
        {
            gpu = new GpuTexture(this, texture);
            texture.HostHandle = gpu;
            _uploads.Add(gpu);
        }
        gpu.LastUsedFrame = frame;
        gpu.Version = texture.Version;
        gpu.Valid = Upload(texture, out gpu.Texture);
        return gpu.Valid ? gpu.Texture : White;
    }

    /// <summary>Uploads RGBA pixels as a texture with mipmaps; id 0 when the GPU refused it.</summary>
    public static unsafe Texture2D UploadPixels(byte[] pixels, int width, int height, bool smooth, bool repeat)
    {
        // Smooth textures carry their mipmaps made here: the driver's own pass is far slower under software GL.
        int levels = 1;
        byte[] data = smooth ? MipChain.Build(pixels, width, height, out levels) : pixels;
        uint id;
        fixed (byte* p = data)
        {
            id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
        }
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (id == 0)
        {
            return texture;
        }
        RL.SetTextureFilter(texture, smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        RL.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Keeps an upload alive while its texture is still in use, drawn or not.</summary>
    public void Touch(TextureData? texture, long frame)
    {
        if (texture?.HostHandle is GpuTexture gpu && gpu.Owner == this)
        {
            gpu.LastUsedFrame = frame;
        }
    }

    /// <summary>Frees uploads unused since <paramref name="olderThanFrame"/>.</summary>
    public void Sweep(long olderThanFrame) => _uploads.Sweep(olderThanFrame);

    /// <summary>Frees every upload.</summary>
    public void Dispose() => _uploads.ReleaseAll();

    private static bool Upload(TextureData source, out Texture2D texture)
    {
        texture = UploadPixels(source.Pixels, source.Width, source.Height, source.Smooth, source.Repeat);
        if (texture.Id != 0)
        {
            return true;
        }
        Log.Warning("Texture '" + source.Identity + "' (" + source.Width + "x" + source.Height + ") could not be uploaded; drawing white instead.");
        return false;
    }

    private static void Unload(GpuTexture gpu)
    {
        if (gpu.Valid)
        {
            RL.UnloadTexture(gpu.Texture);
        }
        gpu.Valid = false;
        gpu.Texture = default;
    }

    /// <summary>What a texture's <c>HostHandle</c> holds.</summary>
    private sealed class GpuTexture : HostUpload
    {
        public GpuTexture(TextureCache owner, TextureData source)
        {
            Owner = owner;
            Source = source;
        }

        public TextureCache Owner { get; }

        public TextureData Source { get; }

        public Texture2D Texture;

        public override void Release()
        {
            Unload(this);
            if (Source.HostHandle == this)
            {
                Source.HostHandle = null;
            }
        }
    }
}
