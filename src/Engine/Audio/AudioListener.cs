using System.Collections.Generic;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the camera: spatial sources are loud and panned by their place relative to it.
/// Keep one enabled; when several are, the one enabled last hears.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> EnabledListeners = new();

    /// <summary>The listener that hears, or null when none is enabled (spatial sources then play as if beside it).</summary>
    public static AudioListener? Current => EnabledListeners.Count > 0 ? EnabledListeners[^1] : null;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        EnabledListeners.Remove(this);
        EnabledListeners.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => EnabledListeners.Remove(this);

    internal static void Reset() => EnabledListeners.Clear();
}
