/*
 * Drives the menu's methods directly on the fixture's bare scene, without clicks or layout. A
 * typical test prepares saved values or static flags, calls Launch so that the menu's start picks
 * them up, calls the menu in the order a player would, and then checks panels, flags, saved state
 * and click counts. Mode flags and level numbers are static and outlive a scene, whereas panels
 * and labels are rebuilt by Launch, so a second Launch stands for a later start with the same
 * save.
 */
using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Core;
using Xunit;

namespace Game.Tests.Shell;

public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// The keys a first start may write. The test below takes them out of the full key list and
    /// expects the rest to be absent.
    /// </summary>
    private static readonly string[] FirstRunKeys =
    {
        SaveKeys.Once, SaveKeys.Quality, SaveKeys.QualityProbe, SaveKeys.Grenade, SaveKeys.Health, SaveKeys.Gun(0),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// fixture and save store, and Dispose ends it.
    /// </summary>
    private readonly MainMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void First_start_writes_exactly_the_first_run_keys_and_later_starts_refill_nothing()
    {
        _f.Launch();

        Assert.Equal(1, SavedState.GetInt(SaveKeys.Once));
        // Medium until the first level played measures what this machine holds.
        Assert.Equal(SaveKeys.FirstRunQuality, SavedState.GetInt(SaveKeys.Quality));
        Assert.Equal(QualityProbeRunner.Pending, SavedState.GetInt(SaveKeys.QualityProbe));
        Assert.Equal(5, SavedState.GetInt(SaveKeys.Grenade));
        Assert.Equal(5, SavedState.GetInt(SaveKeys.Health));
        Assert.Equal(1, SavedState.GetInt(SaveKeys.Gun(0)));
        // Copied into a new list, so the removal below does not change the key lists that SaveKeys
        // holds.
        var untouched = new List<string>(SaveKeys.FixedIntKeys);
        untouched.AddRange(SaveKeys.StringKeys);
        untouched.AddRange(SaveKeys.FloatKeys);
        // Starts at 1 because the first gun is handed out on the first run.
        for (int i = 1; i < Guns.All.Count; i++)
        {
            untouched.Add(SaveKeys.Gun(i));
        }
        // IndexOf gives -1 for a key that is not in the array, so 0 and above marks a first-run
        // key to drop.
        untouched.RemoveAll(key => Array.IndexOf(FirstRunKeys, key) >= 0);
        foreach (string key in untouched)
        {
            // Asks whether the key exists instead of reading it, because a stored 0 is also a
            // write and should fail here.
            Assert.False(SavedState.Store.HasKey(key), key + " was written on first run");
        }

        // Stocks used up stay used up; the player's quality choice survives the next start.
        SavedState.SetInt(SaveKeys.Grenade, 0);
        // Zero differs from the 5 that the first run hands out, so a refill on the second launch
        // would be seen.
        SavedState.SetInt(SaveKeys.Health, 0);
        SavedState.SetInt(SaveKeys.Quality, 0);
        _f.Launch();

        Assert.Equal(0, SavedState.GetInt(SaveKeys.Grenade));
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Health));
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Quality));
        Assert.Equal(0, App.QualityLevel);
        foreach (string key in untouched)
        {
            Assert.False(SavedState.Store.HasKey(key), key + " was written on a later start");
        }
    }

    [Fact]
    public void Start_takes_over_the_device_and_replays_the_fade_only_on_first_run()
    {
        // Set to an odd value first, so the later check for 1 proves that the start resets the
        // time scale.
        Time.Scale = 0.05f;
        MainMenu menu = _f.Launch();

        Assert.Same(menu, MainMenu.instance);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(App.NeverSleep, App.SleepTimeout);
        // The fixture does not assign this field, so the match shows that the menu found the
        // animator itself.
        Assert.Same(_f.PanelAnimator, menu.animator);
        Assert.Equal(new[] { "MainPanel" }, _f.ShownPanels());
        Assert.True(_f.Player.ActiveSelf);
        // Taken before the second launch, which replaces the fade object and with it the counter.
        int firstRunFades = _f.Fade.GetComponent<MainMenuFixture.EnableCounter>()!.Count;

        _f.Launch();

        // Created on: 1; the first run's fade adds one more.
        Assert.Equal(2, firstRunFades);
        // The new fade object starts its count again at 1. A value of 2 would mean that the fade
        // was replayed on a later start.
        Assert.Equal(1, _f.Fade.GetComponent<MainMenuFixture.EnableCounter>()!.Count);
    }

    [Fact]
    public void A_quality_picked_in_the_settings_is_kept_and_settles_the_first_start_probe()
    {
        MainMenu menu = _f.Launch();
        // The first start leaves a measurement pending and puts a runner in the scene for it.
        Assert.NotNull(EngineObject.FindObjectOfType<QualityProbeRunner>());

        // The player's own choice must end the measurement, or the first level played could
        // replace the chosen quality. The next launch therefore finds the probe settled and
        // creates no runner.
        menu.ChooseQualityLevel(2);
        _f.Launch();

        Assert.Equal(QualityProbeRunner.Settled, SavedState.GetInt(SaveKeys.QualityProbe));
        Assert.Equal(2, SavedState.GetInt(SaveKeys.Quality));
        Assert.Equal(2, App.QualityLevel);
        Assert.Null(EngineObject.FindObjectOfType<QualityProbeRunner>());
    }

    [Fact]
    public void Choosing_a_mode_sets_one_flag_lights_its_shine_and_enables_next()
    {
        MainMenu menu = _f.Launch();

        menu.OnPlayBtnClick();
        Assert.Equal(new[] { "ModePanel" }, _f.ShownPanels());
        Assert.False(_f.Player.ActiveSelf);
        Assert.False(_f.NextButton.IsInteractable());

        // Two choices in a row show that the later one clears the flag and shine of the earlier
        // one. Button 2 stands for the third mode.
        menu.SelectMode(1);
        menu.SelectMode(2);

        Assert.Equal((false, false, true, false), Flags());
        Assert.Equal(new[] { false, false, true, false }, ShinesShown(menu));
        Assert.True(_f.NextButton.IsInteractable());

        // A button outside the four modes moves no flag, and the highlight stays on the chosen mode.
        menu.SelectMode(7);
        Assert.Equal((false, false, true, false), Flags());
        Assert.Equal(new[] { false, false, true, false }, ShinesShown(menu));

        // Play again starts from a clean mode choice.
        menu.OnPlayBtnClick();
        // OnPlayBtnClick is called while a mode is still chosen, so the flags, the shines and the
        // Next button must be reset by the call itself.
        Assert.Equal((false, false, false, false), Flags());
        Assert.Equal(new[] { false, false, false, false }, ShinesShown(menu));
        Assert.False(_f.NextButton.IsInteractable());
    }

    // The way back from the level panel clears the choice, so the highlight and Next must go with it.
    [Fact]
    public void Back_from_the_levels_shows_no_chosen_mode_and_next_waits_for_one()
    {
        MainMenu menu = _f.Launch();
        menu.OnPlayBtnClick();
        // A mode must be chosen and its levels opened first; otherwise there would be no choice
        // for the way back to clear.
        menu.SelectMode(0);
        menu.ModeNextBtnClick();
        Assert.Equal(new[] { "LevelsPanel_1" }, _f.ShownPanels());

        // Flags, shines and Next are checked together because they are separate pieces of state.
        // Clearing the flags alone would leave a lit shine and a usable Next with no mode behind
        // them.
        menu.BackFromLevels();
        Assert.Equal(new[] { "ModePanel" }, _f.ShownPanels());
        Assert.Equal((false, false, false, false), Flags());
        Assert.Equal(new[] { false, false, false, false }, ShinesShown(menu));
        Assert.False(_f.NextButton.IsInteractable());

        // Next reached with no mode (a handler or a stale state) keeps the mode choice instead of an empty stage.
        menu.ModeNextBtnClick();
        Assert.Equal(new[] { "ModePanel" }, _f.ShownPanels());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Level_choice_records_the_level_of_the_chosen_mode_and_clicks_twice(int modeButton)
    {
        // Button and panel share an index, so button 3 must open the panel at index 3.
        int panel = modeButton;
        MainMenu menu = _f.Launch();
        menu.OnPlayBtnClick();
        menu.SelectMode(modeButton);
        menu.ModeNextBtnClick();
        Assert.Equal(new[] { _f.LevelsPanels[panel].Name }, _f.ShownPanels());

        // Play, the mode choice and Next may already have clicked, so the count is taken as a
        // difference from here.
        int before = _f.Clicks;
        menu.SelectLevel(6);

        Assert.Equal(2, _f.Clicks - before);
        Assert.Equal(new[] { "StorePanel" }, _f.ShownPanels());
        int[] levels = { MainMenu.levelNum, MainMenu.levelNum2, MainMenu.levelNum3, MainMenu.levelNum4 };
        for (int i = 0; i < levels.Length; i++)
        {
            // With button 1, levelNum2 must be 6 and the other numbers 0. This shows that a level
            // is written to the chosen mode alone.
            Assert.Equal(i == panel ? 6 : 0, levels[i]);
        }
    }

    // The button's press leads through the way to the mode choice, which clicks; the choice must not click again.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_More_Games_choice_clicks_once_and_chooses_its_mode(int modeButton)
    {
        MainMenu menu = _f.Launch();
        int before = _f.Clicks;
        // Called straight after the launch, so this one call has to open the mode panel, choose
        // the mode and enable Next.
        menu.MoreGamesChooseMode(modeButton);

        Assert.Equal(1, _f.Clicks - before);
        // ChosenMode counts from 1 and keeps 0 for no mode, so button 0 gives 1 and button 3 gives
        // 4.
        Assert.Equal(modeButton + 1, MainMenu.ChosenMode());
        Assert.Equal(new[] { "ModePanel" }, _f.ShownPanels());
        Assert.True(_f.NextButton.IsInteractable());
    }

    [Theory]
    [InlineData(0, "GamePlay")]
    [InlineData(1, "GamePlay2")]
    [InlineData(2, "GamePlay3")]
    [InlineData(3, "GamePlay4")]
    public void Store_play_waits_three_seconds_with_an_empty_bar_then_loads_the_modes_scene(int modeButton, string scene)
    {
        // These calls go through the menu's normal path, so that a mode and a level are set before
        // the store's Play is pressed.
        MainMenu menu = _f.Launch();
        menu.OnPlayBtnClick();
        menu.SelectMode(modeButton);
        menu.ModeNextBtnClick();
        menu.SelectLevel(0);
        // A level left paused must not slow the real-time wait down.
        Time.Scale = 0f;

        menu.OnStorePlayBtnClick();
        Assert.Equal(new[] { "LoadingPanel" }, _f.ShownPanels());
        // 29 frames of 0.1 seconds make 2.9 seconds, just short of the wait. The load must not
        // have begun, so there is no load object, the bar is empty and the menu scene is still
        // active.
        _f.Host.Step(29);

        Assert.Null(menu.asyncLoad);
        Assert.Equal(0f, _f.LoadingBar.FillAmount);
        Assert.Equal(MainMenuFixture.MenuScene, Scenes.Active.Name);

        // From now on the bar follows the load, at most two frame times per frame.
        float fill = 0f;
        // The condition also does the checking while the load runs. It looks at the active scene
        // first, because the bar belongs to the menu scene that the load replaces.
        bool done = _f.Host.RunUntil(() =>
        {
            if (Scenes.Active.Name == scene)
            {
                return true;
            }
            float now = _f.LoadingBar.FillAmount;
            // The bar may not fall, and may not rise by more than two frame times: with frames of
            // 0.1 that is 0.2 per check. The small extra allows for float rounding.
            Assert.InRange(now - fill, 0f, 2f * _f.Host.FrameTime + 1e-4f);
            // The bar may lag behind the real progress but not run ahead of it. Before the load
            // object exists, progress counts as 0.
            Assert.True(now <= (menu.asyncLoad?.Progress ?? 0f) + 1e-4f);
            fill = now;
            return false;
        }, maxFrames: 200);

        // False here means that the 200 frames ran out before the scene changed.
        Assert.True(done);
        // A bar stuck at 0 would pass the range checks above, so this asks for some movement.
        Assert.True(fill > 0f);
        Assert.Equal(scene, Scenes.Active.Name);
    }

    [Fact]
    public void Store_play_with_no_mode_chosen_loads_nothing_and_returns_to_the_mode_choice()
    {
        MainMenu menu = _f.Launch();
        // Opens the store without going through the mode choice, which leaves no mode set.
        menu.OnLevelNextBtnClick();
        Assert.Equal(new[] { "StorePanel" }, _f.ShownPanels());

        menu.OnStorePlayBtnClick();
        // Longer than the three-second wait, so a load that was merely delayed would have started
        // by now.
        _f.Host.RunSeconds(5f);

        Assert.Null(menu.asyncLoad);
        Assert.False(Scenes.IsLoading);
        Assert.Equal(MainMenuFixture.MenuScene, Scenes.Active.Name);
        Assert.Equal(new[] { "ModePanel" }, _f.ShownPanels());
        Assert.False(_f.NextButton.IsInteractable());
    }

    [Fact]
    public void Quit_asks_first_and_cancel_shows_the_main_panel_with_the_character()
    {
        MainMenu menu = _f.Launch();

        // Asking must not quit yet, so the quitting flag is checked before the answer is given.
        menu.OnQuitBtnClick();
        Assert.Equal(new[] { "ExitPanel" }, _f.ShownPanels());
        Assert.False(App.IsQuitting);

        menu.NotExit();
        Assert.Equal(new[] { "MainPanel" }, _f.ShownPanels());
        Assert.True(_f.Player.ActiveSelf);

        // The question is opened again because NotExit closed it; this time the answer is yes.
        menu.OnQuitBtnClick();
        menu.OnExit();
        Assert.True(App.IsQuitting);
    }

    [Fact]
    public void Back_buttons_step_back_one_panel()
    {
        // Goes all the way to the store first, then steps back through the panels one at a time.
        MainMenu menu = _f.Launch();
        menu.OnPlayBtnClick();
        menu.SelectMode(3);
        menu.ModeNextBtnClick();
        menu.SelectLevel(2);

        // The store returns to the levels of the chosen mode, so the mode must still be set at
        // this point.
        menu.BackFromStore();
        Assert.Equal(new[] { "LevelsPanel_4" }, _f.ShownPanels());
        Assert.True(MainMenu.Mode4);

        // This step does clear the mode, which is why one is chosen again before BackFromMode is
        // tried.
        menu.BackFromLevels();
        Assert.Equal(new[] { "ModePanel" }, _f.ShownPanels());
        Assert.Equal((false, false, false, false), Flags());

        menu.SelectMode(0);
        menu.BackFromMode();
        Assert.Equal(new[] { "MainPanel" }, _f.ShownPanels());
        Assert.True(_f.Player.ActiveSelf);
        Assert.Equal((false, false, false, false), Flags());
        // The main panel comes back with its animator switched off.
        Assert.False(_f.PanelAnimator.Enabled);

        menu.OnSettingBtnClick();
        Assert.Equal(new[] { "SettingPanel" }, _f.ShownPanels());
        Assert.False(_f.Player.ActiveSelf);
        menu.BackFromSettings();
        Assert.Equal(new[] { "MainPanel" }, _f.ShownPanels());
        Assert.True(_f.Player.ActiveSelf);

        // Everything is hidden first, so the main panel seen below can only have been shown by
        // BackFromShop.
        menu.HidePanels();
        menu.BackFromShop();
        Assert.Equal(new[] { "MainPanel" }, _f.ShownPanels());
        Assert.True(_f.Player.ActiveSelf);
    }

    [Fact]
    public void Back_store_with_no_mode_shows_no_level_panel()
    {
        MainMenu menu = _f.Launch();
        menu.OnLevelNextBtnClick();

        // The level panel is picked by mode. With none chosen no panel fits, and the store still
        // closes, so the list is empty.
        menu.BackFromStore();

        Assert.Empty(_f.ShownPanels());
    }

    [Fact]
    public void Returning_with_is_next_opens_the_levels_of_the_same_mode()
    {
        // The flags are static and are set before the launch, as a finished level would leave them
        // for the menu's start to read.
        MainMenu.Mode3 = true;
        MainMenu.levelNum3 = 12;
        MainMenu.isNext = true;

        _f.Launch();

        Assert.Equal(new[] { "LevelsPanel_3" }, _f.ShownPanels());
        Assert.False(_f.Player.ActiveSelf);
        // The request is used up by the start, so a further launch is not sent to the levels by it
        // again. The mode and its level number stay as they were.
        Assert.False(MainMenu.isNext);
        Assert.True(MainMenu.Mode3);
        Assert.Equal(12, MainMenu.levelNum3);
    }

    [Fact]
    public void Sound_toggle_mutes_the_next_start_and_its_clicks()
    {
        MainMenu menu = _f.Launch();
        Assert.Equal(1f, AudioSettings.MasterVolume);
        int before = _f.Clicks;
        menu.OnSettingBtnClick();
        Assert.Equal(1, _f.Clicks - before);

        // The saved value is 1 when sound is off, and the master volume follows at once.
        menu.Sound_On_Off();
        Assert.Equal(1, SavedState.GetInt(SaveKeys.Sound));
        Assert.Equal(0f, AudioSettings.MasterVolume);

        // Put back to full by hand, so the 0 after the next launch must come from the start
        // reading the saved setting.
        AudioSettings.MasterVolume = 1f;
        menu = _f.Launch();
        Assert.Equal(0f, AudioSettings.MasterVolume);
        // A new base for the muted part. The calls that follow click when sound is on, so a
        // difference of 0 shows that the setting holds them back.
        before = _f.Clicks;
        menu.OnPlayBtnClick();
        menu.SelectMode(0);
        menu.ModeNextBtnClick();
        menu.SelectLevel(0);
        Assert.Equal(0, _f.Clicks - before);

        menu.Sound_On_Off();
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Sound));
        Assert.Equal(1f, AudioSettings.MasterVolume);
        menu.ClickBtnSound();
        // The base is still the one taken before the muted calls, so the total of 1 covers those
        // calls, the toggle and this click.
        Assert.Equal(1, _f.Clicks - before);
    }

    [Fact]
    public void Damaged_sound_value_is_neither_on_nor_off()
    {
        // Marks the save as already started once, so the launch treats it as a later start.
        SavedState.SetInt(SaveKeys.Once, 1);
        SavedState.SetInt(SaveKeys.Sound, 2);
        MainMenu menu = _f.Launch();
        Assert.Equal(0f, AudioSettings.MasterVolume);

        // Half volume is neither the on nor the off value, so a change by the toggle in either
        // direction would be noticed.
        AudioSettings.MasterVolume = 0.5f;
        menu.Sound_On_Off();
        menu.ClickBtnSound();

        Assert.Equal(2, SavedState.GetInt(SaveKeys.Sound));
        Assert.Equal(0.5f, AudioSettings.MasterVolume);
        // Counted from the making of the fixture, so the launch is covered as well.
        Assert.Equal(0, _f.Clicks);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    public void Start_shows_the_stored_quality_pulled_into_range(int stored, int applied)
    {
        // Needed because a first start would write its own quality over the stored one before it
        // could be pulled into range.
        SavedState.SetInt(SaveKeys.Once, 1);
        SavedState.SetInt(SaveKeys.Quality, stored);

        MainMenu menu = _f.Launch();

        Assert.Equal(applied, App.QualityLevel);
        // The corrected value is written back too: a stored 7 becomes 2 and a stored -1 becomes 0.
        Assert.Equal(applied, SavedState.GetInt(SaveKeys.Quality));
        for (int i = 0; i < menu.QuallityLabels.Count; i++)
        {
            Assert.Equal(i == applied, menu.QuallityLabels[i].ActiveSelf);
        }
    }

    [Fact]
    public void Quality_buttons_show_their_marker_and_leave_the_others()
    {
        MainMenu menu = _f.Launch();
        // SetQualityLevel lights a marker without clearing the others, so after levels 0 and 2
        // both are on. Clearing the old marker is left to the caller.
        menu.SetQualityLevel(0);
        menu.SetQualityLevel(2);

        Assert.Equal(2, App.QualityLevel);
        Assert.Equal(2, SavedState.GetInt(SaveKeys.Quality));
        Assert.True(menu.QuallityLabels[0].ActiveSelf);
        Assert.True(menu.QuallityLabels[2].ActiveSelf);

        // A value past the markers is stored as given, applied at the nearest level and shows nothing new.
        menu.SetQualityLevel(9);
        // Store and engine differ on purpose here: 9 is kept as given while level 2 is applied. A
        // later start pulls the stored value into range.
        Assert.Equal(9, SavedState.GetInt(SaveKeys.Quality));
        Assert.Equal(2, App.QualityLevel);
    }

    [Fact]
    public void Cash_and_gems_show_as_plain_numbers_built_only_when_they_change()
    {
        // Amounts are saved before the launch, and one more frame runs before the labels are read.
        // 12500 must appear without a separator.
        SavedState.SetInt(SaveKeys.Cash, 12500);
        SavedState.SetInt(SaveKeys.Gems, 30);
        MainMenu menu = _f.Launch();
        _f.Host.Step();

        Assert.All(menu.cashTxt, t => Assert.Equal("12500", t.Content));
        Assert.Equal("30", menu.gemsTxt[0].Content);
        string shown = menu.cashTxt[0].Content;
        _f.Host.Step(2);
        // Same compares references, so an equal string built again in a later frame would fail.
        // This proves that the text is left alone while the amount stands still.
        Assert.Same(shown, menu.cashTxt[0].Content);

        SavedState.SetInt(SaveKeys.Cash, 13500);
        // One frame is enough for a changed amount to reach the labels.
        _f.Host.Step();
        Assert.All(menu.cashTxt, t => Assert.Equal("13500", t.Content));
    }

    [Fact]
    public void An_empty_scene_still_runs_every_operation()
    {
        // Made outside Launch, so none of the fixture's wiring is applied. The calls below must
        // cope with missing panels, labels and sound, and an exception from one of them fails the
        // test.
        var menu = new SceneObject("Bare").AddComponent<MainMenu>();
        _f.Host.Step();

        menu.OnPlayBtnClick();
        menu.SelectMode(0);
        menu.ModeNextBtnClick();
        menu.SelectLevel(3);
        menu.BackFromStore();
        menu.BackFromLevels();
        menu.BackFromMode();
        menu.BackFromShop();
        menu.OnSettingBtnClick();
        menu.SetQualityLevel(1);
        menu.Sound_On_Off();
        menu.BackFromSettings();
        menu.OnQuitBtnClick();
        menu.NotExit();
        menu.MoreGames();
        menu.BackFromMoreGames();
        menu.MoreGamesToModeChoice();
        menu.OpenPrivacyPolicy();
        menu.OpenModeLevels(2);
        menu.OpenStoreAtGun(1);
        menu.WatchVideoReward();
        menu.LogEvent("menu_test");
        menu.HideBanner();
        menu.OnStorePlayBtnClick();
        // Long enough for the three-second wait behind the store's Play to run out, so the code
        // after the wait is exercised too.
        _f.Host.RunSeconds(4f);

        // SelectLevel(3) was called with the first mode chosen. The number survives the later
        // steps back, which clear the mode but not the level.
        Assert.Equal(3, MainMenu.levelNum);
        // The privacy and more-games calls must not have opened a page.
        Assert.Empty(_f.OpenedPages);
    }

    [Fact]
    public void The_ads_service_outlives_the_menu_and_a_placed_second_one_stands_down()
    {
        _f.Launch();
        // Held across the second launch, so the check below can tell a surviving service from a
        // new one.
        AdsManager ads = AdsManager.Instance;

        _f.Launch();
        var second = new SceneObject("Second ads").AddComponent<AdsManager>();
        // The duplicate needs a frame to notice the existing service and be destroyed, while the
        // first one stays the shared instance.
        _f.Host.Step();

        Assert.Same(ads, AdsManager.Instance);
        Assert.False(ads.IsDestroyed);
        Assert.True(second.IsDestroyed);
    }

    /// <summary>
    /// Puts the static flags into one tuple, so a single comparison also catches a second flag left
    /// on.
    /// </summary>
    private static (bool, bool, bool, bool) Flags() => (MainMenu.Mode1, MainMenu.Mode2, MainMenu.Mode3, MainMenu.Mode4);

    /// <summary>
    /// The array is as long as the menu's list, so a missing or extra shine fails the comparison as
    /// well as a wrong state.
    /// </summary>
    private static bool[] ShinesShown(MainMenu menu)
    {
        var shown = new bool[menu.ModeBtnShines.Count];
        for (int i = 0; i < shown.Length; i++)
        {
            shown[i] = menu.ModeBtnShines[i].ActiveSelf;
        }
        return shown;
    }
}
