using System;
using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>
/// Writes a box of one mipmap level of a texture, which rlgl cannot (it updates level 0 only), through the GL
/// functions the window draws with (<see cref="GlEntryPoints"/>); where they cannot be found, Available is false.
/// </summary>
internal static unsafe class GlLevelUpload
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int UnpackRowLength = 0x0CF2;

    private static bool _looked;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, byte*, void> _texSubImage2D;
    private static delegate* unmanaged<int, int, void> _pixelStorei;

    /// <summary>True when the level writes can be made on this system.</summary>
    public static bool Available
    {
        get
        {
            if (!_looked)
            {
                _looked = true;
                _texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, byte*, void>)GlEntryPoints.Find("glTexSubImage2D");
                _pixelStorei = (delegate* unmanaged<int, int, void>)GlEntryPoints.Find("glPixelStorei");
            }
            return _texSubImage2D != null && _pixelStorei != null;
        }
    }

    /// <summary>Sends the box (x, y, w, h) of a level whose RGBA pixels start at <paramref name="level"/>, rows <paramref name="levelWidth"/> wide.</summary>
    public static void Write(uint texture, int levelIndex, ReadOnlySpan<byte> level, int levelWidth, int x, int y, int w, int h)
    {
        if (!Available)
        {
            return;
        }
        Rlgl.EnableTexture(texture);
        _pixelStorei(UnpackRowLength, levelWidth);
        fixed (byte* p = level)
        {
            _texSubImage2D(Texture2D, levelIndex, x, y, w, h, Rgba, UnsignedByte, p + (((y * levelWidth) + x) * 4));
        }
        _pixelStorei(UnpackRowLength, 0);
        Rlgl.DisableTexture();
    }
}
