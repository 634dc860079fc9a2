using Engine.Core;

namespace Halyard;

/// <summary>
/// Lives for the whole process and turns the application's focus, pause and scene-load notifications
/// into <see cref="Events.ApplicationPaused"/>, <see cref="Events.ApplicationResumed"/> and <see cref="Events.SceneLoaded"/>.
/// </summary>
public class ApplicationManager : Behaviour
{
    /// <summary>When set, losing focus or pausing also stops game time, and coming back restarts it.</summary>
    public bool isNeedToChangeTimeScale;

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossLoads();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroyed()
    {
        Scenes.Loaded -= OnSceneLoaded;
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            Resumed();
        }
        else
        {
            Paused();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Paused();
        }
        else
        {
            Resumed();
        }
    }

    private void OnSceneLoaded(Scene scene) => Events.SceneLoaded.Call();

    private void Paused()
    {
        if (isNeedToChangeTimeScale)
        {
            Time.Scale = 0f;
        }
        Events.ApplicationPaused.Call();
    }

    private void Resumed()
    {
        if (isNeedToChangeTimeScale)
        {
            Time.Scale = 1f;
        }
        Events.ApplicationResumed.Call();
    }
}
