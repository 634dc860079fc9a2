using Engine.Tweening;
using Halyard;
using Halyard.Core;
using Halyard.UI;

namespace Ironpath.UI;

/// <summary>The head-shot notice: counts the head shot on the level, pays its reward and flashes its text.</summary>
public class EnemyHeadshot : CanvasElement
{
    public const int HeadshotReward = 200;
    public const float FadeTime = 0.3f;
    public const float HoldTime = 1.5f;

    /// <summary>The text faded in and out.</summary>
    public Base? info;

    public override void Subscribe()
    {
        Listen(Events.SceneLoaded, Show);
        Listen(Events.EnemyHeadshot, OnHeadshot);
        Listen(Events.ZombieHeadshot, OnHeadshot);
    }

    public override void OnStartShowing()
    {
        info?.SetFade(0f);
    }

    /// <summary>One head shot: +1 on the level's count, the reward to the saved cash, and the notice from invisible again.</summary>
    public void OnHeadshot()
    {
        if (GamePlay.instance is { } level && !level.IsDestroyed)
        {
            // After the level is won or lost nothing more is paid (the shot that won it still is).
            if (!level.PaysRewards)
            {
                return;
            }
            level.headshots++;
        }
        SavedState.AddInt(SaveKeys.Cash, HeadshotReward);
        if (info is null || info.IsDestroyed)
        {
            return;
        }
        info.KillSequences(false);
        info.SetFade(0f);
        info.Sequence(
            info.Fade(1f, FadeTime).SetEase(Ease.InSine),
            info.Delay(HoldTime),
            info.Fade(0f, FadeTime).SetEase(Ease.InSine));
    }
}
