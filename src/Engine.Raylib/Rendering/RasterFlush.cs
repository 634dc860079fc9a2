namespace Engine.Raylib.Rendering;

/// <summary>
/// Hands the drawing issued so far to the rasteriser without waiting for it (glFlush). A software renderer such
/// as Mesa's llvmpipe bins a whole frame's triangles on the main thread and only rasterises them on its worker
/// threads when the frame is flushed, so without this the rasteriser idles through the 3D and then the frame
/// waits for all of it at once. raylib does not expose glFlush; see <see cref="GlEntryPoints"/>.
/// </summary>
internal sealed unsafe class RasterFlush
{
    private readonly delegate* unmanaged<void> _flush;

    public RasterFlush() => _flush = (delegate* unmanaged<void>)GlEntryPoints.Find("glFlush");

    /// <summary>False when the loader's pointer was not found; <see cref="Now"/> does nothing then.</summary>
    public bool Available => _flush != null;

    /// <summary>Starts rasterising what was drawn so far.</summary>
    public void Now()
    {
        if (_flush != null)
        {
            _flush();
        }
    }
}
