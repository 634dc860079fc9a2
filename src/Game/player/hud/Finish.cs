using System;
using Halyard;
using Halyard.UI;

namespace Ironpath;

/// <summary>The panel shown once the player has died; its buttons ask the game manager to replay or go home.</summary>
public class Finish : CanvasElement
{
    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;

    public override void Subscribe()
    {
        _show ??= Show;
        _hide ??= Hide;
        Events.GameFinished += _show;
        Events.GameLoadHomeScene += _hide;
        Events.GameReplay += _hide;
    }

    public override void Unsubscribe()
    {
        if (_show is null || _hide is null)
        {
            return;
        }
        Events.GameFinished -= _show;
        Events.GameLoadHomeScene -= _hide;
        Events.GameReplay -= _hide;
    }

    public void OnReplay() => Events.GameReplayRequested.Call();

    public void OnLoadHome() => Events.GameLoadHomeSceneRequested.Call();
}
