using System;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// OpenGL functions rlgl does not wrap, taken from the pointers raylib's own GL loader filled in when the window
/// opened, so they are the very functions the window draws with on every system. Ask only after the window is open.
/// </summary>
internal static class GlEntryPoints
{
    /// <summary>The loader's pointer for <paramref name="function"/> (e.g. "glFlush"), or zero where it cannot be found.</summary>
    public static unsafe IntPtr Find(string function)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out IntPtr library)
            && NativeLibrary.TryGetExport(library, "glad_" + function, out IntPtr slot))
        {
            return *(IntPtr*)slot;
        }
        return IntPtr.Zero;
    }
}
