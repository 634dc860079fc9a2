using System;
using Halyard;
using Halyard.UI;

namespace Ironpath;

/// <summary>The pause panel: shown while the game manager holds the game paused; its buttons ask the manager to resume, replay or go home.</summary>
public class Pause : CanvasElement
{
    // Cached so the very same delegates are added and removed: the catalogue outlives the scene.
    private Action? _show;
    private Action? _hide;

    public override void Subscribe()
    {
        _show ??= Show;
        _hide ??= Hide;
        Events.GamePaused += _show;
        Events.GameResumed += _hide;
        Events.GameLoadHomeScene += _hide;
        Events.GameReplay += _hide;
    }

    public override void Unsubscribe()
    {
        if (_show is null || _hide is null)
        {
            return;
        }
        Events.GamePaused -= _show;
        Events.GameResumed -= _hide;
        Events.GameLoadHomeScene -= _hide;
        Events.GameReplay -= _hide;
    }

    public void OnResume() => Events.GameResumeRequested.Call();

    public void OnReplay() => Events.GameReplayRequested.Call();

    public void OnLoadHome() => Events.GameLoadHomeSceneRequested.Call();
}
