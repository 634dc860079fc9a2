using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// One large texture the fonts and the sprites share, so a whole user interface draws in one batch: every
/// change of texture is another draw call, and under a software renderer each costs about 30 µs. Pictures are
/// packed on shelves with their edge pixels repeated into a margin, so filtering and mipmaps do not bleed. The
/// mipmaps are kept on the CPU as well and only the boxes written are worked out and sent again.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    /// <summary>Width and height of the texture.</summary>
    public const int Size = 2048;

    /// <summary>The margin kept around each picture (three mipmap levels clean).</summary>
    public const int Margin = 8;

    private static readonly int Levels = MipChain.LevelCount(Size, Size);

    private readonly byte[] _chain = new byte[MipChain.Offset(Size, Size, Levels)];
    private readonly List<(int X, int Y, int W, int H)> _written = new();
    private Texture2D _texture;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;
    private bool _mipmapsStale;

    public UiAtlas()
    {
        bool levels = GlLevelUpload.Available;
        unsafe
        {
            fixed (byte* p = _chain)
            {
                _texture.Id = Rlgl.LoadTexture(p, Size, Size, PixelFormat.UncompressedR8G8B8A8, levels ? Levels : 1);
            }
        }
        _texture.Width = Size;
        _texture.Height = Size;
        _texture.Mipmaps = levels ? Levels : 1;
        _texture.Format = PixelFormat.UncompressedR8G8B8A8;
        if (_texture.Id == 0)
        {
            Log.Warning("The UI atlas texture could not be made; sprites and text draw from their own textures.");
        }
        else if (levels)
        {
            Smooth();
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
            ReadOnlySpan<byte> source = rgba.Slice(sourceRow * width * 4, width * 4);
            Span<byte> target = padded.AsSpan(row * w * 4, w * 4);
            source.CopyTo(target.Slice(Margin * 4));
            for (int m = 0; m < Margin; m++)
            {
                source.Slice(0, 4).CopyTo(target.Slice(m * 4, 4));
                source.Slice((width - 1) * 4, 4).CopyTo(target.Slice((Margin + width + m) * 4, 4));
            }
        }
        RL.UpdateTextureRec(_texture, new Rectangle(x - Margin, y - Margin, w, h), padded);
        for (int row = 0; row < h; row++)
        {
            padded.AsSpan(row * w * 4, w * 4).CopyTo(_chain.AsSpan((((y - Margin + row) * Size) + x - Margin) * 4));
        }
        _written.Add((x - Margin, y - Margin, w, h));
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
        if (_texture.Mipmaps > 1)
        {
            SendLevels();
            return;
        }
        RL.GenTextureMipmaps(ref _texture);
        Smooth();
    }

    private void Smooth()
    {
        RL.SetTextureFilter(_texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(_texture, TextureWrap.Clamp);
        // Small text and icons sample much reduced levels; half a level sharper keeps them crisp.
        Rlgl.TextureParameters(_texture.Id, UiFont.MipmapBiasRatio, -50);
    }

    // Each written box, level by level: a box's pixel at one level covers two of the level above.
    private void SendLevels()
    {
        for (int i = 0; i < _written.Count; i++)
        {
            (int x0, int y0, int w, int h) = _written[i];
            int x1 = x0 + w - 1;
            int y1 = y0 + h - 1;
            for (int level = 1; level < Levels; level++)
            {
                int lx = x0 >> level;
                int ly = y0 >> level;
                int lw = (x1 >> level) - lx + 1;
                int lh = (y1 >> level) - ly + 1;
                MipChain.Reduce(_chain, Size, Size, level, lx, ly, lw, lh);
                int side = MipChain.Side(Size, level);
                GlLevelUpload.Write(_texture.Id, level, _chain.AsSpan(MipChain.Offset(Size, Size, level), side * side * 4), side, lx, ly, lw, lh);
            }
        }
        _written.Clear();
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
