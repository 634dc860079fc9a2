namespace Engine.Raylib.Rendering;

/// <summary>A GPU copy of an engine resource, kept in the resource's <c>HostHandle</c> slot.</summary>
internal abstract class HostUpload
{
    /// <summary>The resource version the copy was made from.</summary>
    public int Version;

    /// <summary>True while the GPU copy exists and can be drawn.</summary>
    public bool Valid;

    /// <summary>The last frame the copy was drawn or listed.</summary>
    public long LastUsedFrame;

    /// <summary>Frees the GPU copy and empties the resource's slot if it still points here.</summary>
    public abstract void Release();
}
