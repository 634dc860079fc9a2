using Engine.Tweening;

namespace Halyard;

/// <summary>Configures the tweening library at start-up and pauses every tween while the application is paused.</summary>
public sealed class TweenManager : IAutoLoadable
{
    private TweenManager()
    {
    }

    internal static void Load()
    {
        // Free functions on purpose: the catalogue keeps them for the whole process.
        Events.ApplicationResumed += OnApplicationResumed;
        Events.ApplicationPaused += OnApplicationPaused;
        // Our library never recycles tweens, has no safe mode to switch off, logs only errors and always
        // updates in the normal per-frame pass, so those settings need no call here.
        Tweens.SetCapacity(500, 100);
        Tweens.DefaultEase = Ease.Linear;
    }

    internal static void Unload()
    {
        Events.ApplicationResumed -= OnApplicationResumed;
        Events.ApplicationPaused -= OnApplicationPaused;
    }

    private static void OnApplicationPaused() => Tweens.PauseAll();

    private static void OnApplicationResumed() => Tweens.PlayAll();
}
