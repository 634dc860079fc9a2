using System;
using Halyard;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// A HUD element that is up while the level is played: shown when the scene loads and on resume, hidden on pause
/// and on the player's death. Elements that listen to more call the base first.
/// </summary>
public abstract class PlayStateElement : CanvasElement
{
    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;
    private bool _subscribed;

    // Guarded: an element may carry its own canvas manager and also sit under another one.
    public override void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }
        _subscribed = true;
        _show ??= Show;
        _hide ??= Hide;
        Events.SceneLoaded += _show;
        Events.GamePaused += _hide;
        Events.GameResumed += _show;
        Events.PlayerDied += _hide;
    }

    public override void Unsubscribe()
    {
        if (!_subscribed || _show is null || _hide is null)
        {
            return;
        }
        _subscribed = false;
        Events.SceneLoaded -= _show;
        Events.GamePaused -= _hide;
        Events.GameResumed -= _show;
        Events.PlayerDied -= _hide;
    }
}
