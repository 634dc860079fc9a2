using System;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// One large texture the fonts and the sprites share, so a whole user interface draws in one batch: every
/// change of texture is another draw call, and under a software renderer each costs about 30 µs. Pictures are
/// packed on shelves with their edge pixels repeated into a margin, so filtering and mipmaps do not bleed.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    /// <summary>Width and height of the texture.</summary>
    public const int Size = 2048;

    /// <summary>The margin kept around each picture (three mipmap levels clean).</summary>
    public const int Margin = 8;

    private Texture2D _texture;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;
    private bool _mipmapsStale;

    public UiAtlas()
    {
        byte[] clear = new byte[Size * Size * 4];
        unsafe
        {
            fixed (byte* p = clear)
            {
                _texture.Id = Rlgl.LoadTexture(p, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }
        _texture.Width = Size;
        _texture.Height = Size;
        _texture.Mipmaps = 1;
        _texture.Format = PixelFormat.UncompressedR8G8B8A8;
        if (_texture.Id == 0)
        {
            Log.Warning("The UI atlas texture could not be made; sprites and text draw from their own textures.");
        }
    }

    /// <summary>False when the texture could not be made; nothing is packed then.</summary>
    public bool Valid => _texture.Id != 0;

    public uint Id => _texture.Id;

    /// <summary>Finds room for a picture; false when the atlas is full (or missing).</summary>
    public bool TryReserve(int width, int height, out int x, out int y)
    {
        x = 0;
        y = 0;
        int w = width + (2 * Margin);
        int h = height + (2 * Margin);
        if (!Valid || w > Size || h > Size)
        {
            return false;
        }
        if (_shelfX + w > Size)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + h > Size)
        {
            return false;
        }
        x = _shelfX + Margin;
        y = _shelfY + Margin;
        _shelfX += w;
        _shelfHeight = Math.Max(_shelfHeight, h);
        return true;
    }

    /// <summary>Copies RGBA pixels to a reserved place, repeating the edge pixels into the margin.</summary>
    public void Write(int x, int y, ReadOnlySpan<byte> rgba, int width, int height)
    {
        int w = width + (2 * Margin);
        int h = height + (2 * Margin);
        byte[] padded = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            int sourceRow = Math.Clamp(row - Margin, 0, height - 1);
            for (int column = 0; column < w; column++)
            {
                int sourceColumn = Math.Clamp(column - Margin, 0, width - 1);
                rgba.Slice(((sourceRow * width) + sourceColumn) * 4, 4).CopyTo(padded.AsSpan(((row * w) + column) * 4, 4));
            }
        }
        RL.UpdateTextureRec(_texture, new Rectangle(x - Margin, y - Margin, w, h), padded);
        _mipmapsStale = true;
    }

    /// <summary>Works the mipmaps out again after pictures were written; call before drawing.</summary>
    public void Prepare()
    {
        if (!_mipmapsStale)
        {
            return;
        }
        _mipmapsStale = false;
        RL.GenTextureMipmaps(ref _texture);
        RL.SetTextureFilter(_texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(_texture, TextureWrap.Clamp);
        // Small text and icons sample much reduced levels; half a level sharper keeps them crisp.
        Rlgl.TextureParameters(_texture.Id, UiFont.MipmapBiasRatio, -50);
    }

    public void Dispose()
    {
        if (Valid)
        {
            RL.UnloadTexture(_texture);
            _texture = default;
        }
    }
}
