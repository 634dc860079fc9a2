using System.Collections;
using Engine.Core;
using Halyard;
using Halyard.Core;

namespace Ironpath;

// Owns the process-wide paused and finished flags and turns the bus's pause, resume, replay
// and home requests into time-scale changes, announcements and scene loads.
public class GameManager : Base
{
    public static bool IsGamePaused;
    public static bool IsGameFinished;

    // The scene's data is in once a load reports this much; only activation remains.
    private const float LoadedProgress = 0.9f;
    private const float UnloadGrace = 0.1f;


    protected override void OnCreated()
    {
        base.OnCreated();
        IsGamePaused = false;
        IsGameFinished = false;
        Listen(Events.GamePauseRequested, OnPauseRequested);
        Listen(Events.GameResumeRequested, OnResumeRequested);
        Listen(Events.GameReplayRequested, Replay);
        Listen(Events.GameLoadHomeSceneRequested, LoadHomeScene);
        Listen(Events.PlayerDied, OnPlayerDied);
    }

    /// <summary>The log line written when the game pauses.</summary>
    public const string PausedLine = "Game paused";

    /// <summary>Stops game time unless the player has died.</summary>
    public void Pause()
    {
        if (IsGameFinished)
        {
            return;
        }
        Time.Scale = 0f;
        IsGamePaused = true;
        Log.Info(PausedLine);
        Events.GamePaused.Call();
    }

    public void Resume()
    {
        Time.Scale = 1f;
        IsGamePaused = false;
        Events.GameResumed.Call();
    }

    /// <summary>Marks the scene finished; game time keeps running.</summary>
    public void Finish()
    {
        IsGameFinished = true;
        Events.GameFinished.Call();
    }

    public void Replay()
    {
        if (!SceneExit.TryBegin(SceneObject.Scene))
        {
            return;
        }
        Time.Scale = 1f;
        Events.GameReplay.Call();
        StartRoutine(LoadSceneRoutine(Scenes.Active.BuildIndex));
    }

    public void LoadHomeScene()
    {
        if (!SceneExit.TryBegin(SceneObject.Scene))
        {
            return;
        }
        Time.Scale = 1f;
        Events.GameLoadHomeScene.Call();
        StartRoutine(LoadSceneRoutine(GameScenes.SplashIndex));
    }

    private void OnPauseRequested()
    {
        if (!IsGamePaused)
        {
            Pause();
        }
    }

    private void OnResumeRequested()
    {
        if (IsGamePaused)
        {
            Resume();
        }
    }

    private void OnPlayerDied()
    {
        if (!IsGameFinished)
        {
            Finish();
        }
    }

    private static IEnumerator LoadSceneRoutine(int buildIndex)
    {
        Events.SceneUnload.Call();
        yield return Wait.Seconds(UnloadGrace);
        SceneLoad load = Scenes.LoadAsync(buildIndex);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress >= LoadedProgress)
            {
                load.AllowActivation = true;
            }
            yield return null;
        }
    }
}
