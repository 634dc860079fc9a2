using Engine.Core;

/// <summary>The menu's own pages in place of web pages: more games (the game's modes) and the privacy policy.</summary>
public sealed partial class MainMenu
{
    /// <summary>The game's four modes, each a press away from the mode choice with it chosen.</summary>
    public SceneObject? moreGamesPanel;

    /// <summary>The privacy policy, opened from the settings.</summary>
    public PrivacyPage? privacyPage;

    // The mode choice opened from More Games leads back there rather than to the front screen.
    private readonly ScreenReturn _modeChoiceReturn = new();

    public void BackFromMoreGames()
    {
        ClickBtnSound();
        ShowMainPanel();
    }

    /// <summary>More Games' way to the mode choice, with nothing chosen yet.</summary>
    public void MoreGamesToModeChoice()
    {
        OnPlayBtnClick();
        _modeChoiceReturn.Set(moreGamesPanel);
    }

    /// <summary>More Games' button of mode <paramref name="num"/> + 1: the mode choice with that mode chosen.</summary>
    public void MoreGamesChooseMode(int num)
    {
        // One press, one click: the way to the mode choice has clicked already.
        MoreGamesToModeChoice();
        ChooseMode(num);
    }

    /// <summary>The mode choice's back button: one step back, to the screen it was opened from, else the front screen.</summary>
    public void BackFromModeChoice()
    {
        if (_modeChoiceReturn.Take() is not { } back)
        {
            BackFromMode();
            return;
        }
        ClickBtnSound();
        ClearModes();
        HidePanels();
        back.SetActive(true);
    }

    /// <summary>Shows the privacy page in place of the settings, which come back when it closes.</summary>
    public void OpenPrivacyPolicy() => privacyPage?.Open(settingPanel);

    private void ShowMoreGames()
    {
        HidePanels();
        SetShown(moreGamesPanel, true);
        ShowBanner();
    }
}
