using Halyard;
using Halyard.UI;

namespace Ironpath;

/// <summary>The pause panel: shown while the game manager holds the game paused; its buttons ask the manager to resume, replay or go home.</summary>
public class Pause : CanvasElement
{
    public override void Subscribe()
    {
        Listen(Events.GamePaused, Show);
        Listen(Events.GameResumed, Hide);
        Listen(Events.GameLoadHomeScene, Hide);
        Listen(Events.GameReplay, Hide);
    }

    public void OnResume() => Events.GameResumeRequested.Call();

    public void OnReplay() => Events.GameReplayRequested.Call();

    public void OnLoadHome() => Events.GameLoadHomeSceneRequested.Call();
}
