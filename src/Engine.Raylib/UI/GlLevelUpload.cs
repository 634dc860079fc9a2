using System;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>
/// Writes a box of one mipmap level of a texture, which rlgl cannot (it updates level 0 only). Straight to the
/// system's OpenGL library, the one raylib's window draws with; where that cannot be reached, Available is false.
/// </summary>
internal static partial class GlLevelUpload
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;
    private const int UnpackRowLength = 0x0CF2;

    private static bool? _available;

    /// <summary>True when the level writes can be made on this system.</summary>
    public static bool Available
    {
        get
        {
            if (_available is null)
            {
                _available = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl)
                    && NativeLibrary.TryGetExport(gl, "glTexSubImage2D", out _)
                    && NativeLibrary.TryGetExport(gl, "glPixelStorei", out _);
            }
            return _available.Value;
        }
    }

    /// <summary>Sends the box (x, y, w, h) of a level whose RGBA pixels start at <paramref name="level"/>, rows <paramref name="levelWidth"/> wide.</summary>
    public static unsafe void Write(uint texture, int levelIndex, ReadOnlySpan<byte> level, int levelWidth, int x, int y, int w, int h)
    {
        Rlgl.EnableTexture(texture);
        PixelStorei(UnpackRowLength, levelWidth);
        fixed (byte* p = level)
        {
            TexSubImage2D(Texture2D, levelIndex, x, y, w, h, Rgba, UnsignedByte, p + (((y * levelWidth) + x) * 4));
        }
        PixelStorei(UnpackRowLength, 0);
        Rlgl.DisableTexture();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
    private static unsafe partial void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, byte* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    private static partial void PixelStorei(int name, int value);
}
