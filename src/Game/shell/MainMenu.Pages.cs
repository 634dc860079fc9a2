using Engine.Core;

/// <summary>The menu's own pages in place of web pages: more games (the game's modes) and the privacy policy.</summary>
public sealed partial class MainMenu
{
    /// <summary>The game's four modes, each a press away from its levels.</summary>
    public SceneObject? moreGamesPanel;

    /// <summary>The privacy policy, opened from the settings.</summary>
    public PrivacyPage? privacyPage;

    public void BackFromMoreGames()
    {
        ClickBtnSound();
        SetShown(moreGamesPanel, false);
        HidePanels();
        SetShown(Player, true);
        SetShown(mainPanel, true);
    }

    public void MoreGamesToModeChoice()
    {
        SetShown(moreGamesPanel, false);
        OnPlayBtnClick();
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
