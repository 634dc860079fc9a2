/*
 * Exercises the GamePlay controller from level start to its end: HUD and counters, pause and
 * sound, kills and quota, health kits, unlocking and the ways out to the next level or the menu.
 * Tests write saved values and the menu choice first, since the controller reads them when it
 * starts, then launch a scene through the fixture and call the controller's methods directly.
 * Delayed results are checked by running the host to just before and just after the expected
 * moment. Panels, label texts, saved values and analytics names serve as the evidence.
 */
using System;
using Engine.Audio;
using Engine.Core;
using Xunit;

namespace Game.Tests.Level;

public sealed class GamePlayTests : IDisposable
{
    private readonly GamePlayFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Start_without_mode_shows_hud_and_counter_but_no_content_and_no_analytics()
    {
        // Saved before the launch because the labels are filled from these values at the start.
        SavedState.SetInt(SaveKeys.Grenade, 4);
        SavedState.SetInt(SaveKeys.Health, 2);
        GamePlay play = _f.Launch();

        Assert.Same(play, GamePlay.instance);
        Assert.Same(_f.Player, play.Ply);
        Assert.Equal("", _f.ShownLevels);
        Assert.Empty(_f.Logged);
        Assert.True(_f.Player.SceneObject.ActiveSelf);
        Assert.True(_f.Camera.ActiveSelf);
        Assert.True(_f.Hud.ActiveSelf);
        Assert.Equal("0/12", _f.Counter.Content);
        Assert.Equal("4", _f.Grenades.Content);
        Assert.Equal("2", _f.Kits.Content);
        Assert.True(_f.HealthButton.IsInteractable());
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// Mode, zero-based level index and expected analytics name. The name counts levels from one,
    /// so index 3 in mode 3 is reported as level 4.
    /// </summary>
    public static TheoryData<int, int, string> Starts => new()
    {
        { 1, 0, "mode_1_level_1_started" },
        { 2, 1, "mode_2_level_2_started" },
        { 3, 3, "mode_3_level_4_started" },
        { 4, 2, "mode_4_level_3_started" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Start_shows_the_chosen_level_only_and_reports_it(int mode, int level, string name)
    {
        GamePlayFixture.Choose(mode, level);
        // Modes count from 1 and the scene list from 0, so mode 4 opens entry 3.
        _f.Launch(GameScenes.Gameplay[mode - 1]);

        Assert.Equal("Level" + level, _f.ShownLevels);
        Assert.Equal(new[] { name }, _f.Logged);
    }

    [Fact]
    public void Level_index_beyond_the_list_shows_no_content_and_says_so()
    {
        // The fixture builds four level roots, so index 6 has none; the start is still reported,
        // as level 7.
        GamePlayFixture.Choose(1, 6);
        _f.Launch();

        Assert.Equal("", _f.ShownLevels);
        Assert.Contains(_f.Host.LogLines.Lines, l => l.Message.Contains("no content", StringComparison.Ordinal));
        Assert.Equal(new[] { "mode_1_level_7_started" }, _f.Logged);
        Assert.True(_f.Hud.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0f)]
    public void Sound_setting_drives_volume_at_start_and_resume_and_pause_silences(int sound, float volume)
    {
        // The stored setting works in reverse: 0 means full volume and 1 means silence.
        SavedState.SetInt(SaveKeys.Sound, sound);
        // Neither expected result is 0.5, so the check after the launch proves that the start
        // itself set the volume.
        AudioSettings.MasterVolume = 0.5f;
        GamePlay play = _f.Launch();
        Assert.Equal(volume, AudioSettings.MasterVolume);

        play.OnPause();
        Assert.True(_f.PausePanel.ActiveSelf);
        Assert.False(_f.Hud.ActiveSelf);
        // The game manager stops game time outright.
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(0f, AudioSettings.MasterVolume);

        play.OnResume();
        Assert.False(_f.PausePanel.ActiveSelf);
        Assert.True(_f.Hud.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        // Resuming goes back to the volume the setting asks for, so a muted game stays silent.
        Assert.Equal(volume, AudioSettings.MasterVolume);
    }

    [Fact]
    public void Quota_kill_hides_hud_at_once_and_completes_three_game_seconds_later()
    {
        _f.Quota = 2;
        GamePlayFixture.Choose(1, 0);
        GamePlay play = _f.Launch();
        // Set by hand because OnEnemyKill is called directly here and no hit is there to count a
        // headshot.
        play.headshots = 1;

        play.OnEnemyKill();
        Assert.True(_f.Hud.ActiveSelf);
        play.OnEnemyKill();
        Assert.False(_f.Hud.ActiveSelf);
        Assert.Equal("2/2", _f.Counter.Content);

        // 2.8 and then 0.4 seconds bracket the three-second wait, with room for the length of a
        // frame.
        _f.Host.RunSeconds(2.8f);
        Assert.False(_f.CompletePanel.ActiveSelf);
        _f.Host.RunSeconds(0.4f);
        Assert.True(_f.CompletePanel.ActiveSelf);
        // The shown reward fits 100 per kill plus 200 per headshot: 2 x 100 + 1 x 200 = 400. Saved
        // cash is 200, the pay for the two kills.
        Assert.Equal(new[] { "1", "2", "400" }, Contents(_f.CompleteTexts));
        Assert.Equal(200, SavedState.GetInt(SaveKeys.Cash));
    }

    [Fact]
    public void Once_the_quota_is_reached_there_is_no_pause_and_later_kills_neither_count_nor_pay()
    {
        GamePlayFixture.Choose(1, 0);
        GamePlay play = _f.Launch();
        // Twelve is the fixture's default quota, so the last pass of the loop ends the level.
        for (int i = 0; i < 12; i++)
        {
            play.OnEnemyKill();
        }
        // A grenade still in the air during the wait, and after the panel.
        play.OnEnemyKill();
        _f.Host.RunSeconds(1f);
        // One second into the wait the complete panel is not up yet, but pausing is already
        // refused and time keeps running.
        play.OnPause();
        Assert.False(_f.PausePanel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
        _f.Host.RunSeconds(2.5f);
        play.OnEnemyKill();
        // Long enough for a second completion to appear if the late kill had started one; the log
        // must hold a single complete entry.
        _f.Host.RunSeconds(5f);

        Assert.Equal("12/12", _f.Counter.Content);
        Assert.Equal(new[] { "0", "12", "1200" }, Contents(_f.CompleteTexts));
        Assert.Equal(1200, SavedState.GetInt(SaveKeys.Cash));
        Assert.Equal(new[] { "mode_1_level_1_started", "mode_1_level_1_complete" }, _f.Logged);
    }

    [Fact]
    public void Without_level_properties_there_is_no_quota_and_no_completion()
    {
        _f.WithProperties = false;
        GamePlay play = _f.Launch();
        Assert.Equal("0/0", _f.Counter.Content);

        play.OnEnemyKill();
        _f.Host.RunSeconds(4f);

        // A quota of zero does not count as reached: the kill is counted and the HUD stays.
        Assert.Equal("1/0", _f.Counter.Content);
        Assert.True(_f.Hud.ActiveSelf);
        Assert.False(_f.CompletePanel.ActiveSelf);
    }

    [Fact]
    public void A_kill_frees_a_spawn_slot_after_the_delay_read_at_the_kill()
    {
        _f.SpawnDelay = 2f;
        GamePlay play = _f.Launch();
        NPCSpawner spawner = _f.Spawner!;
        // The quiet spawner creates nothing, so the count is set by hand to have a slot to free.
        spawner.spawnedNpcAmt = 3;

        play.OnEnemyKill();
        // Raised after the kill to show that the wait already running keeps its 2 seconds: the
        // slot is still taken at 1.8 and free by 2.2.
        spawner.spawnDelay = 100f;
        _f.Host.RunSeconds(1.8f);
        Assert.Equal(3, spawner.spawnedNpcAmt);
        _f.Host.RunSeconds(0.4f);
        Assert.Equal(2, spawner.spawnedNpcAmt);
    }

    [Fact]
    public void A_kill_in_a_scene_without_spawner_only_counts()
    {
        _f.WithSpawner = false;
        GamePlay play = _f.Launch();

        play.OnEnemyKill();
        // Longer than the fixture's default spawn delay of 30 seconds, so a slot release would
        // have come due by now.
        _f.Host.RunSeconds(40f);

        Assert.Equal("1/12", _f.Counter.Content);
        Assert.Equal(100, SavedState.GetInt(SaveKeys.Cash));
    }

    /// <summary>
    /// Full health is 500 and a kit adds 100. From 450 the gain stops at 500 and still costs a kit,
    /// while at 500 none is spent. With a stock of zero or less nothing is healed, and -2 stays
    /// saved as -2 though the text shows 0.
    /// </summary>
    public static TheoryData<int, float, int, float, string, bool> Kits => new()
    {
        // stored kits, player health before -> kits after, health after, kit text, button on
        { 5, 500f, 5, 500f, "5", true },
        { 5, 450f, 4, 500f, "4", true },
        { 1, 200f, 0, 300f, "0", false },
        { 0, 300f, 0, 300f, "0", false },
        { -2, 300f, -2, 300f, "0", false },
    };

    [Theory]
    [MemberData(nameof(Kits))]
    public void A_health_kit_heals_up_to_full_spends_one_and_shows_the_stock(int kits, float before, int kitsAfter, float after, string shown, bool enabled)
    {
        SavedState.SetInt(SaveKeys.Health, kits);
        GamePlay play = _f.Launch();
        Assert.Equal(kits > 0, _f.HealthButton.IsInteractable());
        // Lowered after the launch and before the kit is used, so the controller works from this
        // value.
        _f.Player.hp = before;

        play.IncreaseHP(100f);

        Assert.Equal(kitsAfter, SavedState.GetInt(SaveKeys.Health));
        Assert.Equal(after, _f.Player.hp);
        Assert.Equal(shown, _f.Kits.Content);
        Assert.Equal(enabled, _f.HealthButton.IsInteractable());
    }

    [Fact]
    public void Negative_grenade_stock_shows_zero()
    {
        SavedState.SetInt(SaveKeys.Grenade, -3);
        GamePlay play = _f.Launch();
        Assert.Equal("0", _f.Grenades.Content);

        SavedState.SetInt(SaveKeys.Grenade, 7);
        // The label does not follow the saved value by itself here; this call reads it again.
        play.UpdateGrenadeInfo();
        Assert.Equal("7", _f.Grenades.Content);
    }

    [Fact]
    public void Health_bar_follows_the_player_every_frame()
    {
        _f.Launch();
        _f.Player.hp = 125f;
        _f.Host.Step();
        // 125 of 500 health is a quarter of the bar, compared to four decimals.
        Assert.Equal(0.25f, _f.HealthBar.FillAmount, 4);
    }

    /// <summary>
    /// Stored progress, level index played, expected progress. Finishing level 2 with 2 stored
    /// gives 3; with 5 stored it is a replay and changes nothing; 49 is the top and stays.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(5, 2, 5)]
    [InlineData(49, 49, 49)]
    public void Completion_unlocks_the_next_level_only_from_the_latest(int stored, int played, int expected)
    {
        SavedState.SetInt(SaveKeys.Levels, stored);
        GamePlayFixture.Choose(1, played);
        // Enough level roots for index 49 to exist.
        _f.LevelCount = 50;
        GamePlay play = _f.Launch();

        play.OnComplete();
        Assert.Equal(expected, SavedState.GetInt(SaveKeys.Levels));
        // A repeated completion must not unlock another level.
        play.OnComplete();
        Assert.Equal(expected, SavedState.GetInt(SaveKeys.Levels));
        Assert.True(_f.CompletePanel.ActiveSelf);
    }

    /// <summary>
    /// The level field goes up by one in each row, and the new index decides the way out. With 8
    /// levels, playing 6 gives 7, which exists and is loaded; playing 7 gives 8, which does not, so
    /// the level selection opens.
    /// </summary>
    public static TheoryData<int, int, int, bool> NextLevels => new()
    {
        // levels in the scene, level index played, the mode's level field after NEXT, back at the level selection
        { 8, 0, 1, false },
        { 8, 3, 4, false },
        { 8, 6, 7, false },
        { 8, 7, 8, true },
        { 5, 4, 5, true },
        { 8, 12, 13, true },
    };

    [Theory]
    [MemberData(nameof(NextLevels))]
    public void Next_plays_the_following_level_up_to_the_scenes_last_then_opens_the_level_selection(int count, int played, int after, bool toMenu)
    {
        _f.LevelCount = count;
        GamePlayFixture.Choose(3, played);
        GamePlay first = _f.Launch("GamePlay3");

        // A double click: the second press finds the way out already taken.
        first.OnNext();
        first.OnNext();
        _f.Host.Step();

        // The field is 1 after starting from 0, not 2, which shows that the second press was
        // ignored.
        Assert.Equal(after, MainMenu.levelNum3);
        Assert.True(MainMenu.Mode3);
        // This flag tells the menu scene reached through NEXT apart from the one reached through
        // home, where it stays false.
        Assert.Equal(toMenu, MainMenu.isNext);
        Assert.Equal(toMenu ? GamePlayFixture.MenuScene : "GamePlay3", Scenes.Active.Name);
        Assert.NotSame(first, GamePlay.instance);
        if (!toMenu)
        {
            Assert.Equal("Level" + after, _f.ShownLevels);
            Assert.Equal(new[] { "mode_3_level_" + (played + 1) + "_started", "mode_3_level_" + (after + 1) + "_started" }, _f.Logged);
        }
    }

    [Fact]
    public void Restart_plays_the_same_level_again_with_fresh_counters_and_home_opens_the_menu()
    {
        GamePlayFixture.Choose(1, 2);
        GamePlay first = _f.Launch();
        // One kill before the restart makes the later "0/12" proof of a fresh counter.
        first.OnEnemyKill();

        first.OnRestart();
        _f.Host.Step();
        Assert.Equal("Level2", _f.ShownLevels);
        Assert.Equal("0/12", _f.Counter.Content);
        Assert.Equal(2, MainMenu.levelNum);

        // The restart built a new controller, so home is called on the current instance and not on
        // the old one.
        GamePlay.instance!.OnHome();
        _f.Host.Step();
        Assert.Equal(GamePlayFixture.MenuScene, Scenes.Active.Name);
        Assert.False(MainMenu.isNext);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_level_ends_one_way_only_whichever_comes_first(bool winFirst)
    {
        // A quota of one lets a single kill win the level.
        _f.Quota = 1;
        GamePlayFixture.Choose(1, 0);
        GamePlay play = _f.Launch();
        if (winFirst)
        {
            play.OnEnemyKill();
            // One second falls inside the three-second wait, so the rival outcome arrives before
            // the first one has shown its panel.
            _f.Host.RunSeconds(1f);
            play.OnFail();
        }
        else
        {
            play.OnFail();
            _f.Host.RunSeconds(1f);
            play.OnEnemyKill();
        }
        // The level counts as over from the first outcome on, before either panel is open.
        Assert.True(play.IsLevelOver);
        _f.Host.RunSeconds(5f);

        Assert.Equal(winFirst, _f.CompletePanel.ActiveSelf);
        Assert.Equal(!winFirst, _f.FailPanel.ActiveSelf);
        // Failing hides the player canvas, winning leaves it on.
        Assert.Equal(winFirst, _f.PlayerCanvas.ActiveSelf);
        Assert.Equal(new[] { "mode_1_level_1_started", winFirst ? "mode_1_level_1_complete" : "mode_1_level_1_failed" }, _f.Logged);
    }

    [Fact]
    public void Full_run_to_completion_sends_started_then_complete()
    {
        _f.Quota = 3;
        GamePlayFixture.Choose(1, 0);
        GamePlay play = _f.Launch();
        for (int i = 0; i < 3; i++)
        {
            play.OnEnemyKill();
            _f.Host.RunSeconds(0.5f);
        }
        // The last kill was already followed by half a second, so 3.5 seconds have passed when the
        // panel is checked.
        _f.Host.RunSeconds(3f);

        Assert.True(_f.CompletePanel.ActiveSelf);
        Assert.Equal(new[] { "mode_1_level_1_started", "mode_1_level_1_complete" }, _f.Logged);
        // Nothing was stored before, so progress counts as 0; completing index 0 moves it to 1.
        Assert.Equal(1, SavedState.GetInt(SaveKeys.Levels));
    }

    [Fact]
    public void Full_run_to_failure_sends_started_then_failed_after_three_real_seconds_even_when_paused()
    {
        GamePlayFixture.Choose(4, 5);
        GamePlay play = _f.Launch("GamePlay4");
        play.OnEnemyKill();
        play.headshots = 2;
        // Pausing sets the time scale to 0, so a wait measured in game time would never end; the
        // fail panel must still open.
        play.OnPause();

        play.OnFail();
        Assert.False(_f.PausePanel.ActiveSelf);
        _f.Host.RunSeconds(2.8f);
        Assert.False(_f.FailPanel.ActiveSelf);
        // The failure is not reported when OnFail is called but after the wait, along with the
        // panel.
        Assert.Equal(new[] { "mode_4_level_6_started" }, _f.Logged);
        _f.Host.RunSeconds(0.4f);

        Assert.True(_f.FailPanel.ActiveSelf);
        // Two headshots and one kill: 2 x 200 + 1 x 100 = 500.
        Assert.Equal(new[] { "2", "1", "500" }, Contents(_f.FailTexts));
        Assert.Equal(new[] { "mode_4_level_6_started", "mode_4_level_6_failed" }, _f.Logged);
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Levels4));
    }

    [Fact]
    public void Controller_with_nothing_wired_survives_every_operation()
    {
        // No scene is launched here, so the controller finds no panels, labels, player or level
        // properties.
        var bare = new SceneObject("Bare");
        GamePlay play = bare.AddComponent<GamePlay>();
        _f.Host.Step();

        play.OnEnemyKill();
        play.IncreaseHP(100f);
        play.OnPause();
        play.OnResume();
        play.OnFail();
        play.OnComplete();
        play.HideBanner();
        // Lets the delayed work started by the calls above come due while nothing is wired.
        _f.Host.RunSeconds(4f);

        Assert.Null(play.Ply);
        // The kill is counted even though there is no label to show it.
        Assert.Equal(1, play.Killed_Enemies);
    }

    private static string[] Contents(Engine.UI.Text[] texts) =>
        Array.ConvertAll(texts, t => t.Content);
}
