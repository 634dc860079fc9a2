/*
 * Walks through the daily reward window and the Controls screen by clicking layout positions in
 * the loaded menu, under a clock fixed by the test. The constructor replaces App.Clock before it
 * loads the menu, the tests read their results from window state and from SavedState, and Dispose
 * puts the old clock back once the game fixture is gone.
 */
using System;
using Engine.Core;
using Ironpath.UI.Menu;
using Xunit;

namespace Game.Tests.Shell;

/// <summary>The daily reward window and the Controls screen in the real "MainMenu" scene, clicked where the layouts say.</summary>
public sealed class MenuRewardsAndControlsTests : IDisposable
{
    private readonly IClock _oldClock = App.Clock;
    private readonly GameSceneFixture _game = new(0.1f);
    private readonly MainMenu _menu;

    public MenuRewardsAndControlsTests()
    {
        // Set before LoadMenu, because the waiting reward opens by itself while the menu starts.
        App.Clock = new FakeClock(new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Local));
        _menu = _game.LoadMenu();
    }

    public void Dispose()
    {
        _game.Dispose();
        App.Clock = _oldClock;
    }

    [Fact]
    public void The_waiting_reward_opens_by_itself_is_claimed_by_a_click_and_the_window_reopens_from_the_main_panel()
    {
        DailyRewardsInterface window = DailyRewardsInterface.instance ?? throw new InvalidOperationException("No reward window.");
        Assert.True(window.IsOpen);

        _game.Host.Click(DailyRewardLayout.Claim);
        Assert.Equal(500, SavedState.GetInt(SaveKeys.Cash));
        Assert.False(window.buttonClaim!.SceneObject.ActiveSelf);

        _game.Host.Click(DailyRewardLayout.Close);
        Assert.False(window.IsOpen);
        Assert.False(_menu.mainPanel!.Transform.Find("Daily Reward Badge")!.SceneObject.ActiveSelf);

        _game.Host.Click(DailyRewardLayout.Opener);
        Assert.True(window.IsOpen);
        // The exact text can be matched only because the test sets the clock: a full day is still
        // due after the claim.
        Assert.Equal("24:00:00", window.textTimeDue!.Content);
    }

    [Fact]
    public void Controls_open_from_the_settings_screen_save_auto_fire_and_lead_back_to_settings()
    {
        // The reward window opens by itself, so it is closed before the menu beneath is clicked.
        DailyRewardsInterface.instance!.Close();
        _game.Host.Step(1);
        _game.Host.Click(MenuLayout.Settings);
        Assert.True(_menu.settingPanel!.ActiveSelf);

        _game.Host.Click(ControlsLayout.Opener);
        Settings controls = EngineObject.FindObjectOfType<Settings>(includeInactive: true) ?? throw new InvalidOperationException("No Controls screen.");
        Assert.True(controls.SceneObject.ActiveSelf);
        Assert.False(_menu.settingPanel.ActiveSelf);

        _game.Host.Click(ControlsLayout.AutoFireSwitch);
        Assert.Equal(1, SavedState.GetInt(SaveKeys.AutoShot));
        // Setting the slider value is enough to store it; no save button is pressed before going
        // back.
        controls.touchpadSensitivitySlider!.Value = 55f;
        Assert.Equal(55f, SavedState.GetFloat(SaveKeys.TouchS));

        _game.Host.Click(ControlsLayout.Back);
        _game.Host.Step(3);
        Assert.False(controls.SceneObject.ActiveSelf);
        Assert.True(_menu.settingPanel.ActiveSelf);
    }
}
