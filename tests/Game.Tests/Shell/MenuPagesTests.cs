using System;
using Engine.Core;
using Engine.Input;
using Game.Tests.Services;
using Xunit;

namespace Game.Tests.Shell;

/// <summary>
/// The menu's own pages in place of web pages, pressed with the real pointer where the window tests press them,
/// with the adverts up: More games lists the four modes and leads into them; the privacy policy opens from the
/// settings and closes back to them.
/// </summary>
public sealed class MenuPagesTests : IDisposable
{
    private readonly MenuAdsFixture _f = new();
    private readonly MainMenu _menu;

    public MenuPagesTests()
    {
        _menu = _f.OpenMenu();
        MenuAdsFixture.Find<DailyRewardsInterface>().Close();
    }

    public void Dispose() => _f.Dispose();

    // Each mode's row chooses it on the mode choice; Next then leads to its levels, and the way back steps back
    // through the mode choice to More Games.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void More_games_shows_the_modes_and_each_leads_to_its_levels_and_back_here(int mode)
    {
        _f.Click(MenuLayout.MoreGames);
        Assert.True(_menu.moreGamesPanel!.ActiveSelf);
        Assert.False(_menu.mainPanel!.ActiveSelf);

        _f.Click(MoreGamesPanelBuilder.Choose(mode));
        Assert.True(_menu.ModePanel!.ActiveSelf);
        Assert.True(_menu.ModeBtnShines[mode].ActiveSelf);
        _f.Click(MenuLayout.ModeNext);
        _f.CloseFullScreen();

        Assert.Equal(mode + 1, MenuChoice.Mode());
        SceneObject levels = mode == 0 ? _menu.levelsPanel_1! : _menu.levelsPanel_4!;
        Assert.True(levels.ActiveSelf);
        _f.Click(LevelPanelLayout.BackButtonCenter);
        _f.Click(MenuLayout.ModeBack);
        Assert.True(_menu.moreGamesPanel.ActiveSelf);
        Assert.Equal(0, MenuChoice.Mode());
    }

    [Fact]
    public void More_games_leads_to_the_mode_choice_and_back_with_its_button_and_with_Esc()
    {
        _f.Click(MenuLayout.MoreGames);
        _f.Click(MoreGamesPanelBuilder.AllModes);
        Assert.True(_menu.ModePanel!.ActiveSelf);
        Assert.False(_menu.moreGamesPanel!.ActiveSelf);
        Escape();
        Assert.True(_menu.moreGamesPanel.ActiveSelf);

        _f.Click(MenuLayout.ModeBack);
        Assert.True(_menu.mainPanel!.ActiveSelf && _menu.Player!.ActiveSelf);

        _f.Click(MenuLayout.MoreGames);
        Escape();
        Assert.True(_menu.mainPanel.ActiveSelf && _menu.Player.ActiveSelf);
        Assert.False(_menu.moreGamesPanel.ActiveSelf);
        Assert.False(_menu.exitPanel!.ActiveSelf);

        // The front screen's Play is a way in of its own: its mode choice leads back to the front screen.
        _f.Click(MenuLayout.Play);
        _f.Click(MenuLayout.ModeBack);
        Assert.True(_menu.mainPanel.ActiveSelf);
    }

    [Fact]
    public void The_privacy_policy_opens_from_the_settings_names_the_files_and_closes_back_to_them()
    {
        _f.Click(MenuLayout.Settings);
        _f.CloseFullScreen();
        PrivacyPage page = _menu.privacyPage!;

        _f.Click(MenuLayout.SettingsPrivacy);
        Assert.True(page.IsOpen);
        Assert.False(_menu.settingPanel!.ActiveSelf);
        Assert.Equal(System.IO.Path.Combine(App.DataDirectory, "save.json"), page.savePath!.Content);
        Assert.Equal(LocalAnalytics.FilePath, page.analyticsPath!.Content);
        _f.Click(PrivacyPageBuilder.Close);
        Assert.False(page.IsOpen);
        Assert.True(_menu.settingPanel.ActiveSelf);

        _f.Click(MenuLayout.SettingsPrivacy);
        _f.Click(MenuLayout.SettingsBack);
        Assert.True(_menu.settingPanel.ActiveSelf);

        _f.Click(MenuLayout.SettingsPrivacy);
        Escape();
        Assert.False(page.IsOpen);
        Assert.True(_menu.settingPanel.ActiveSelf);
    }

    private void Escape()
    {
        _f.Host.Input.SetKey(KeyCode.Escape, true);
        _f.Host.Step();
        _f.Host.Input.SetKey(KeyCode.Escape, false);
        _f.Host.Step();
    }
}
