using Engine.Audio;
using Engine.Core;
using Halyard;
using Ironpath;

// The one pause of a level and what the input gate asks of the controller: whether its pause or a result panel
// is up and whether the level is over. Every pause (Esc, the gamepad's Start, the HUD icon, the touch button)
// goes through the game manager; the controller answers its announcements with the pause dialog, the silence
// and the adverts, so there is a single pause state and a single dialog.
public partial class GamePlay
{
    /// <summary>The healing of one health kit, set by the scene; the kit button and the kit key use it.</summary>
    public float kitHealing = 100f;

    private bool _paused;
    private long _wonAtFrame = -1;

    /// <summary>True while the pause dialog is up.</summary>
    public bool IsPauseShown => IsShown(PausePanel) || (_paused && PausePanel is null);

    /// <summary>True while the completion or the failure panel is up.</summary>
    public bool IsResultShown => IsShown(CompletePanel) || IsShown(FailPanel);

    /// <summary>Whether a reward earned now is paid: in play, or by the shot that won the level in this very frame.</summary>
    public bool PaysRewards => !IsLevelOver || _wonAtFrame == Time.Frame;

    /// <summary>Asks for the pause (the HUD's pause icon); refused once the level is over or while an advert is up.</summary>
    public void OnPause()
    {
        if (_paused || !GameplayInput.CanPause)
        {
            return;
        }
        // The manager stops time and announces the pause, whose answer brings the dialog up; in a scene without a
        // manager nobody answers, and the controller pauses on its own.
        Events.GamePauseRequested.Call();
        if (!_paused)
        {
            EnterPause();
        }
    }

    /// <summary>The pause dialog's resume.</summary>
    public void OnResume()
    {
        if (!_paused)
        {
            return;
        }
        Events.GameResumeRequested.Call();
        if (_paused)
        {
            LeavePause();
        }
    }

    /// <summary>
    /// Uses a health kit, for the HUD's kit button and the kit key: nothing while the button is off (no kit left) or
    /// while an overlay is up.
    /// </summary>
    public void UseHealthKit()
    {
        if (!GameplayInput.IsOpenToHud)
        {
            return;
        }
        if (HealthBtn is { } button && !button.IsDestroyed && !button.IsInteractable())
        {
            return;
        }
        IncreaseHP(kitHealing);
    }

    private void EnterPause()
    {
        if (_paused || IsLevelOver)
        {
            return;
        }
        _paused = true;
        ReplayFade();
        HidePanels();
        PausePanel?.SetActive(true);
        // The manager's full stop wins; without one the controller keeps a trickle of game time.
        if (!GameManager.IsGamePaused)
        {
            Time.Scale = PausedScale;
        }
        AudioSettings.MasterVolume = 0f;
        AdsManager.Instance.ShowRectBannerAd();
        AdsManager.Instance.ShowInterstitialMediation();
    }

    private void LeavePause()
    {
        if (!_paused)
        {
            return;
        }
        _paused = false;
        ReplayFade();
        PausePanel?.SetActive(false);
        // A death or the last kill while paused has already taken the HUD away for good.
        if (!IsLevelOver)
        {
            GamePlayPanel?.SetActive(true);
        }
        Time.Scale = 1f;
        ApplySavedSound();
        AdsManager.Instance.HideRectBannerAd();
    }

    private static bool IsShown(SceneObject? panel) => panel is not null && !panel.IsDestroyed && panel.ActiveInHierarchy;
}
