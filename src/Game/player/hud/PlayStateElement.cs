using Halyard;
using Halyard.UI;

namespace Ironpath;

/// <summary>
/// A HUD element that is up while the level is played: shown when the scene loads and on resume, hidden on pause
/// and on the player's death. Elements that listen to more call the base first.
/// </summary>
public abstract class PlayStateElement : CanvasElement
{
    private bool _subscribed;

    // Guarded: an element may carry its own canvas manager and also sit under another one.
    public override void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }
        _subscribed = true;
        Listen(Events.SceneLoaded, Show);
        Listen(Events.GamePaused, Hide);
        Listen(Events.GameResumed, Show);
        Listen(Events.PlayerDied, Hide);
    }

    public override void Unsubscribe()
    {
        _subscribed = false;
        base.Unsubscribe();
    }
}
