using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// The sprites' textures on the GPU. Smooth pictures up to 512 pixels go into the shared <see cref="UiAtlas"/>;
/// larger ones, pixel-art ones, ones that keep changing and ones that no longer fit get their own texture. The
/// upload is kept in the texture's <c>HostHandle</c> (or beside it when another renderer holds that slot) and
/// made again when its <c>Version</c> changes. Plain-colour quads use a white patch of the atlas, so they batch too.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    private const int AtlasLimit = 512;
    private const int ChangesBeforeOwnTexture = 2;

    private readonly UiAtlas _atlas;
    private readonly Dictionary<TextureData, Upload> _uploads = new();
    private readonly UiTextureSlot _white;

    public UiTextureCache(UiAtlas atlas)
    {
        _atlas = atlas;
        _white = new UiTextureSlot(Rlgl.GetTextureIdDefault(), Vector2.Zero, Vector2.One);
        if (atlas.TryReserve(4, 4, out int x, out int y))
        {
            byte[] white = new byte[4 * 4 * 4];
            Array.Fill(white, (byte)255);
            atlas.Write(x, y, white, 4, 4);
            // Every coordinate lands on the patch's middle.
            _white = new UiTextureSlot(atlas.Id, new Vector2(x + 2f, y + 2f) / UiAtlas.Size, Vector2.Zero);
        }
    }

    /// <summary>Where <paramref name="texture"/> is drawn from; plain white when null or when its upload failed.</summary>
    public UiTextureSlot Get(TextureData? texture)
    {
        if (texture is null)
        {
            return _white;
        }
        if (texture.HostHandle is not Upload upload || !ReferenceEquals(upload.Owner, this))
        {
            if (!_uploads.TryGetValue(texture, out upload!))
            {
                upload = new Upload(this) { Version = texture.Version };
                _uploads[texture] = upload;
                Place(texture, upload);
            }
            texture.HostHandle ??= upload;
        }
        if (upload.Version != texture.Version)
        {
            upload.Version = texture.Version;
            upload.Changes++;
            Place(texture, upload);
        }
        return upload.Slot.Id != 0 ? upload.Slot : _white;
    }

    public void Dispose()
    {
        foreach (KeyValuePair<TextureData, Upload> entry in _uploads)
        {
            if (entry.Value.Own.Id != 0)
            {
                RL.UnloadTexture(entry.Value.Own);
            }
            if (ReferenceEquals(entry.Key.HostHandle, entry.Value))
            {
                entry.Key.HostHandle = null;
            }
        }
        _uploads.Clear();
    }

    private void Place(TextureData source, Upload upload)
    {
        // A picture that changes again and again would rebuild the atlas's mipmaps each time: give it its own texture.
        bool atlasCandidate = source.Smooth && source.Width <= AtlasLimit && source.Height <= AtlasLimit
            && upload.Changes <= ChangesBeforeOwnTexture;
        if (atlasCandidate && (upload.InAtlas || _atlas.TryReserve(source.Width, source.Height, out upload.X, out upload.Y)))
        {
            upload.InAtlas = true;
            _atlas.Write(upload.X, upload.Y, source.Pixels, source.Width, source.Height);
            upload.Slot = new UiTextureSlot(_atlas.Id,
                new Vector2(upload.X, upload.Y) / UiAtlas.Size,
                new Vector2(source.Width, source.Height) / UiAtlas.Size);
            return;
        }
        upload.InAtlas = false;
        Send(source, upload);
        upload.Slot = new UiTextureSlot(upload.Own.Id, Vector2.Zero, Vector2.One);
    }

    private static void Send(TextureData source, Upload upload)
    {
        if (upload.Own.Id != 0)
        {
            RL.UnloadTexture(upload.Own);
            upload.Own = default;
        }
        // The interface never tiles a sprite; clamping keeps edges clean.
        Texture2D texture = Rendering.TextureCache.UploadPixels(source.Pixels, source.Width, source.Height, source.Smooth, repeat: false);
        if (texture.Id == 0)
        {
            Log.Warning("UI texture '" + source.Identity + "' (" + source.Width + "x" + source.Height + ") could not be uploaded; drawing white instead.");
            return;
        }
        upload.Own = texture;
    }

    /// <summary>What a texture's <c>HostHandle</c> holds for this cache.</summary>
    private sealed class Upload
    {
        public Upload(UiTextureCache owner) => Owner = owner;

        public UiTextureCache Owner { get; }

        public UiTextureSlot Slot;

        public Texture2D Own;

        public bool InAtlas;

        public int X;

        public int Y;

        public int Version;

        public int Changes;
    }
}
