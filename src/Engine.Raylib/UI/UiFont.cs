using System;
using System.Collections.Generic;
using System.IO;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// One face loaded into a raylib atlas at a high base size with mipmaps, and a managed copy of its glyph
/// boxes and advances so measuring and drawing need no native calls per character.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>The size glyphs are rasterised at; text from 12 to 72 px samples it down or slightly up.</summary>
    public const int LoadSize = 64;

    /// <summary>rlgl's texture parameter for the mipmap level bias, in hundredths of a level.</summary>
    public const int MipmapBiasRatio = 0x4000;

    private readonly Glyph[] _glyphs;
    private readonly int[] _low = new int[256];
    private readonly Dictionary<int, int> _high = new();
    private readonly int _fallback;
    private readonly bool _owned;

    private UiFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        BaseSize = font.BaseSize;
        Padding = font.GlyphPadding;
        TextureId = font.Texture.Id;
        TextureWidth = font.Texture.Width;
        TextureHeight = font.Texture.Height;
        _glyphs = new Glyph[font.GlyphCount];
        Array.Fill(_low, -1);
        unsafe
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                GlyphInfo info = font.Glyphs[i];
                Rectangle rec = font.Recs[i];
                // The built-in font has no advances: raylib spaces its glyphs by their width and one pixel.
                float advance = info.AdvanceX > 0 ? info.AdvanceX : rec.Width + 1f;
                _glyphs[i] = new Glyph(rec, info.OffsetX, info.OffsetY, advance);
                if ((uint)info.Value < 256u)
                {
                    _low[info.Value] = i;
                }
                else
                {
                    _high[info.Value] = i;
                }
            }
        }
        int question = IndexOf('?');
        _fallback = question >= 0 ? question : 0;
    }

    public Font Font { get; private set; }

    public int BaseSize { get; }

    public int Padding { get; }

    /// <summary>The texture the glyphs are drawn from: the font's own, or the shared atlas once moved there.</summary>
    public uint TextureId { get; private set; }

    public int TextureWidth { get; private set; }

    public int TextureHeight { get; private set; }

    /// <summary>Where the font's glyph sheet starts in <see cref="TextureId"/>.</summary>
    public int SheetX { get; private set; }

    /// <summary>Where the font's glyph sheet starts in <see cref="TextureId"/>.</summary>
    public int SheetY { get; private set; }

    /// <summary>Copies the glyph sheet into the shared atlas and draws from there; stays put when it does not fit.</summary>
    public unsafe void MoveInto(UiAtlas atlas)
    {
        if (!_owned)
        {
            return;
        }
        Image sheet = atlas.Valid ? RL.LoadImageFromTexture(Font.Texture) : default;
        if (sheet.Data == null)
        {
            SmoothOwnTexture(null);
            return;
        }
        byte[] rgba = ToRgba(sheet);
        // raylib's sheet is a square with the glyphs packed from the top: only the rows they use are moved,
        // so both faces fit in the atlas beside the pictures.
        int used = UsedRows(sheet.Height);
        if (atlas.TryReserve(sheet.Width, used, out int x, out int y))
        {
            atlas.Write(x, y, rgba.AsSpan(0, sheet.Width * used * 4), sheet.Width, used);
            TextureId = atlas.Id;
            TextureWidth = UiAtlas.Size;
            TextureHeight = UiAtlas.Size;
            SheetX = x;
            SheetY = y;
        }
        else
        {
            SmoothOwnTexture(rgba);
        }
        RL.UnloadImage(sheet);
    }

    /// <summary>Loads a face from a file, or raylib's built-in font with a logged warning when that fails.</summary>
    public static UiFont Load(string? path, string what)
    {
        if (path is null || !File.Exists(path))
        {
            Log.Warning("The UI " + what + " font was not found" + (path is null ? "" : " at " + path) + "; using raylib's built-in font.");
            return BuiltIn();
        }
        int[] codepoints = Codepoints();
        Font font = RL.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        // LoadFontEx falls back to the 10-pixel built-in font without saying so: the base size tells.
        if (font.BaseSize != LoadSize || font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Log.Warning("The UI " + what + " font " + path + " did not load; using raylib's built-in font.");
            if (font.Texture.Id != 0 && font.Texture.Id != RL.GetFontDefault().Texture.Id)
            {
                RL.UnloadFont(font);
            }
            return BuiltIn();
        }
        // Mipmaps come with the shared atlas, or with SmoothOwnTexture when the sheet stays in its own texture.
        return new UiFont(font, owned: true);
    }

    // The sheet stays in its own texture: with mipmaps made here from its pixels, when there are any, as the
    // driver's own pass is slow under software GL.
    private void SmoothOwnTexture(byte[]? rgba)
    {
        Font font = Font;
        Texture2D texture = font.Texture;
        Texture2D made = rgba is null ? default : Rendering.TextureCache.UploadPixels(rgba, texture.Width, texture.Height, smooth: true, repeat: false);
        if (made.Id != 0)
        {
            RL.UnloadTexture(texture);
            texture = made;
        }
        else
        {
            RL.GenTextureMipmaps(ref texture);
            RL.SetTextureFilter(texture, TextureFilter.Trilinear);
            RL.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        // Small text samples a much reduced mipmap level; half a level sharper keeps it crisp.
        Rlgl.TextureParameters(texture.Id, MipmapBiasRatio, -50);
        font.Texture = texture;
        Font = font;
        TextureId = texture.Id;
    }

    private int UsedRows(int height)
    {
        float bottom = 0f;
        for (int i = 0; i < _glyphs.Length; i++)
        {
            Rectangle source = _glyphs[i].Source;
            bottom = MathF.Max(bottom, source.Y + source.Height);
        }
        return Math.Clamp((int)MathF.Ceiling(bottom) + Padding, 1, height);
    }

    // raylib's glyph sheets are grey and alpha; its own format change goes through floats per pixel.
    private static unsafe byte[] ToRgba(Image sheet)
    {
        int count = sheet.Width * sheet.Height;
        byte[] rgba = new byte[count * 4];
        if (sheet.Format == PixelFormat.UncompressedGrayAlpha)
        {
            byte* source = (byte*)sheet.Data;
            for (int i = 0; i < count; i++)
            {
                byte grey = source[i * 2];
                rgba[i * 4] = grey;
                rgba[(i * 4) + 1] = grey;
                rgba[(i * 4) + 2] = grey;
                rgba[(i * 4) + 3] = source[(i * 2) + 1];
            }
            return rgba;
        }
        Image copy = RL.ImageCopy(sheet);
        RL.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
        new ReadOnlySpan<byte>(copy.Data, count * 4).CopyTo(rgba);
        RL.UnloadImage(copy);
        return rgba;
    }

    /// <summary>The glyph for a character, '?' when the face lacks it.</summary>
    public ref readonly Glyph GlyphFor(char c)
    {
        int index = IndexOf(c);
        return ref _glyphs[index >= 0 ? index : _fallback];
    }

    /// <summary>The advance of a run of characters in atlas pixels.</summary>
    public float Advance(ReadOnlySpan<char> text)
    {
        float sum = 0f;
        foreach (char c in text)
        {
            sum += GlyphFor(c).Advance;
        }
        return sum;
    }

    public void Dispose()
    {
        if (_owned)
        {
            RL.UnloadFont(Font);
        }
    }

    private static UiFont BuiltIn() => new(RL.GetFontDefault(), owned: false);

    private int IndexOf(char c)
    {
        if (c < 256)
        {
            return _low[c];
        }
        return _high.TryGetValue(c, out int index) ? index : -1;
    }

    // Latin-1 and the punctuation, arrows and symbols the game's texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>(256);
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange(new[]
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x2715, 0x221E,
        });
        return list.ToArray();
    }

    /// <summary>A glyph's box in the atlas, its offset from the pen in atlas pixels, and its advance.</summary>
    internal readonly struct Glyph
    {
        public Glyph(Rectangle source, int offsetX, int offsetY, float advance)
        {
            Source = source;
            OffsetX = offsetX;
            OffsetY = offsetY;
            Advance = advance;
        }

        public Rectangle Source { get; }

        public int OffsetX { get; }

        public int OffsetY { get; }

        public float Advance { get; }
    }
}
