using Engine.Audio;
using Engine.Core;

/// <summary>The menu's operations: the internal panel helpers and everything bound to its buttons.</summary>
public sealed partial class MainMenu
{
    /// <summary>Hides the character and every panel, the menu's own pages too.</summary>
    public void HidePanels()
    {
        SetShown(Player, false);
        SetShown(mainPanel, false);
        SetShown(ModePanel, false);
        SetShown(settingPanel, false);
        SetShown(levelsPanel_1, false);
        SetShown(levelsPanel_2, false);
        SetShown(levelsPanel_3, false);
        SetShown(levelsPanel_4, false);
        SetShown(storePanel, false);
        SetShown(loadingPanel, false);
        SetShown(exitPanel, false);
        SetShown(moreGamesPanel, false);
        SetShown(privacyPage?.SceneObject, false);
    }

    /// <summary>Every way back to the front screen shows it with the hero beside it.</summary>
    private void ShowMainPanel()
    {
        HidePanels();
        SetShown(Player, true);
        SetShown(mainPanel, true);
    }

    /// <summary>Shows <paramref name="screen"/> in place of the front screen and the hero, with the click: the shop, the profile.</summary>
    public void ShowInPlaceOfMainPanel(SceneObject screen)
    {
        ClickBtnSound();
        SetShown(mainPanel, false);
        SetShown(Player, false);
        SetShown(screen, true);
    }

    private void ShowModePanel()
    {
        HidePanels();
        SetShown(ModePanel, true);
        ShowModeChoice();
    }

    // The highlight and Next are drawn from the chosen mode, so a way back that clears the choice clears them too.
    private void ShowModeChoice()
    {
        int mode = ChosenMode();
        ShowShine(mode - 1);
        SetNextEnabled(mode != 0);
    }

    /// <summary>Switches the fade off and on again, which replays it.</summary>
    public void FadeOut()
    {
        SetShown(FadeOutImg, false);
        SetShown(FadeOutImg, true);
    }

    /// <summary>Plays the click once, unless the player muted the sound.</summary>
    public void ClickBtnSound()
    {
        if (SavedState.GetInt(SaveKeys.Sound) == 0 && ClickBtnSource is not null && !ClickBtnSource.IsDestroyed && clip is not null)
        {
            ClickBtnSource.PlayOneShot(clip);
        }
    }

    public void OnPlayBtnClick()
    {
        ClickBtnSound();
        ClearModes();
        ShowModePanel();
        ShowBanner();
    }

    /// <summary>Chooses mode <paramref name="num"/> + 1 (num 0..3); another num leaves the choice as it was.</summary>
    public void SelectMode(int num)
    {
        ClickBtnSound();
        ChooseMode(num);
    }

    // The choice itself, for the ways in that have already clicked.
    private void ChooseMode(int num)
    {
        if (num >= 0 && num < SaveKeys.ModeCount)
        {
            Mode1 = num == 0;
            Mode2 = num == 1;
            Mode3 = num == 2;
            Mode4 = num == 3;
        }
        ShowModeChoice();
        ShowBanner();
    }

    public void ModeNextBtnClick()
    {
        ClickBtnSound();
        if (ModeLevelsPanel() is null)
        {
            // Hiding the mode choice with no level panel to show would leave the player on the bare stage.
            Log.Warning("Next was pressed with no game mode chosen; the mode choice stays.");
            ShowModeChoice();
            return;
        }
        HidePanels();
        SetShown(ModeLevelsPanel(), true);
        ShowInterstitial();
    }

    /// <summary>Records level <paramref name="num"/> for the chosen mode, then goes on to the store.</summary>
    public void SelectLevel(int num)
    {
        ClickBtnSound();
        MenuChoice.SetLevel(ChosenMode(), num);
        OnLevelNextBtnClick();
    }

    public void OnLevelNextBtnClick()
    {
        FadeOut();
        ClickBtnSound();
        HidePanels();
        SetShown(storePanel, true);
    }

    public void OnStorePlayBtnClick()
    {
        FadeOut();
        ClickBtnSound();
        HidePanels();
        SetShown(loadingPanel, true);
        StartRoutine(LoadYourAsyncScene());
        ShowInterstitial();
    }

    public void BackFromMode()
    {
        FadeOut();
        ClickBtnSound();
        ShowMainPanel();
        ClearModes();
        if (animator is not null && !animator.IsDestroyed)
        {
            animator.Enabled = false;
        }
    }

    public void BackFromLevels()
    {
        ClickBtnSound();
        ClearModes();
        ShowModePanel();
    }

    public void BackFromStore()
    {
        ClickBtnSound();
        HidePanels();
        FadeOut();
        SetShown(ModeLevelsPanel(), true);
    }

    public void BackFromShop()
    {
        ClickBtnSound();
        ShowMainPanel();
    }

    public void OnSettingBtnClick()
    {
        FadeOut();
        ClickBtnSound();
        SetShown(Player, false);
        HidePanels();
        SetShown(settingPanel, true);
        ShowRect();
        ShowInterstitial();
    }

    public void BackFromSettings()
    {
        ClickBtnSound();
        ShowMainPanel();
        HideRect();
    }

    /// <summary>Flips "sound" between 0 (on) and 1 (muted); any other stored value is left alone.</summary>
    public void Sound_On_Off()
    {
        int sound = SavedState.GetInt(SaveKeys.Sound);
        if (sound == 0)
        {
            AudioSettings.MasterVolume = 0f;
            SavedState.SetInt(SaveKeys.Sound, 1);
        }
        else if (sound == 1)
        {
            AudioSettings.MasterVolume = 1f;
            SavedState.SetInt(SaveKeys.Sound, 0);
        }
    }

    /// <summary>Switches the on-screen touch controls of the gameplay scenes on or off.</summary>
    public void Touch_On_Off() => Ironpath.TouchControls.IsOn = !Ironpath.TouchControls.IsOn;

    /// <summary>The player's pick in the settings: applied and kept, and never measured over.</summary>
    public void ChooseQualityLevel(int num)
    {
        QualityProbeRunner.SettleByPlayer();
        SetQualityLevel(num);
    }

    /// <summary>Stores and applies quality <paramref name="num"/> and shows its marker.</summary>
    public void SetQualityLevel(int num)
    {
        SavedState.SetInt(SaveKeys.Quality, num);
        int stored = SavedState.GetInt(SaveKeys.Quality);
        if ((uint)stored < (uint)QuallityLabels.Count)
        {
            SetShown(QuallityLabels[stored], true);
        }
        // The engine has levels 0..2 only; its setter applies the change at once.
        App.QualityLevel = System.Math.Clamp(num, SaveKeys.MinQuality, SaveKeys.MaxQuality);
    }

    public void OnQuitBtnClick()
    {
        FadeOut();
        ClickBtnSound();
        HidePanels();
        SetShown(exitPanel, true);
        ShowRect();
    }

    public void OnExit()
    {
        ClickBtnSound();
        App.Quit();
    }

    /// <summary>Back to the main panel and the hero.</summary>
    public void NotExit()
    {
        FadeOut();
        ClickBtnSound();
        ShowMainPanel();
        HideRect();
    }

    public void MoreGames()
    {
        ClickBtnSound();
        ShowMoreGames();
    }

    public void WatchVideoReward()
    {
        ClickBtnSound();
        AdsManager.Instance.ShowRewardedVideoAd();
    }

    public void LogEvent(string str) => AdsManager.Instance.LogEvent(str);

    public void ShowBanner() => AdsManager.Instance.ShowBannerAd();

    public void HideBanner() => AdsManager.Instance.HideBannerAd();

    public void ShowRect() => AdsManager.Instance.ShowRectBannerAd();

    public void HideRect() => AdsManager.Instance.HideRectBannerAd();

    public void ShowInterstitial() => AdsManager.Instance.ShowInterstitialMediation();
}
