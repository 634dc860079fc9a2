using Engine.Core;

/// <summary>
/// Where a screen opened from another one leads back to: the screen it was opened from, remembered as it opens
/// and taken by its way back (its back button, and so the back key). A screen opened any other way has nothing
/// remembered and takes its usual way back.
/// </summary>
public sealed class ScreenReturn
{
    private SceneObject? _to;

    /// <summary>Remembers <paramref name="to"/> as the screen to go back to.</summary>
    public void Set(SceneObject? to) => _to = to;

    /// <summary>Forgets the screen, as a new way in does.</summary>
    public void Forget() => _to = null;

    /// <summary>The screen to go back to, once; null when none is remembered or it is gone.</summary>
    public SceneObject? Take()
    {
        SceneObject? to = _to;
        _to = null;
        return to is { IsDestroyed: false } ? to : null;
    }
}
