/*
 * Tests the level panels of the four game modes against the saved progress number K, where levels
 * 0 to K are open. Most tests store K, build a panel with LevelPanelBuilder, activate it and step
 * the host before reading buttons and lock overlays through AssertState. The click tests then
 * follow a press into MainMenu's static mode flags and level numbers, which they reset in a
 * finally block so that nothing leaks into other tests. The remaining tests cover incomplete lists
 * and the positions given by the layout.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Shell;

public sealed class LevelSelectionTests : IDisposable
{
    private readonly GameSceneFixture _game = new(0.1f, registerScenes: false);
    private readonly MainMenu _menu;
    private readonly Canvas _canvas = UiKit.Canvas("Canvas");

    public LevelSelectionTests()
    {
        // Buttons only need the menu's operations; an inactive menu never runs its start.
        var menuObject = new SceneObject("Menu");
        menuObject.SetActive(false);
        _menu = menuObject.AddComponent<MainMenu>();
    }

    public void Dispose() => _game.Dispose();

    public static TheoryData<int, int, int> Unlocks => new()
    {
        // mode, stored K, levels that end up playable
        { 1, 0, 1 },
        { 2, 3, 4 },
        { 3, 99, 8 },
        { 4, -5, 1 },
        { 4, 7, 8 },
    };

    /// <summary>
    /// The open count is K + 1 held between 1 and 8: a stored 3 opens levels 0 to 3, which is four,
    /// 99 stops at all eight, and -5 still leaves the first level open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Showing_the_panel_opens_levels_zero_to_K_and_locks_the_rest(int mode, int stored, int open)
    {
        SavedState.SetInt(SaveKeys.LevelsOfMode(mode), stored);
        // K is stored before the panel is shown, as the lock overlays are set at the showing.
        SceneObject panel = LevelPanelBuilder.Build(_canvas.Transform, mode, _menu);
        LevelSelection selection = panel.GetComponent<LevelSelection>()!;

        panel.SetActive(true);
        _game.Host.Step(2);

        AssertState(selection, open, open);
        Assert.Equal(mode, selection.Mode);
        Assert.All(selection.shines, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void Each_mode_reads_only_its_own_key()
    {
        SavedState.SetInt(SaveKeys.Levels2, 5);
        var panels = new List<LevelSelection>();
        for (int mode = 1; mode <= 4; mode++)
        {
            SceneObject panel = LevelPanelBuilder.Build(_canvas.Transform, mode, _menu);
            panel.SetActive(true);
            panels.Add(panel.GetComponent<LevelSelection>()!);
        }
        // All four panels are active in the same steps, so a panel reading another mode's key
        // would show up: mode 2 with K = 5 opens six levels, and the rest, with nothing stored,
        // open one.
        _game.Host.Step(2);

        AssertState(panels[0], 1, 1);
        AssertState(panels[1], 6, 6);
        AssertState(panels[2], 1, 1);
        AssertState(panels[3], 1, 1);
        Assert.IsType<Level_Selection_1>(panels[0]);
        Assert.IsType<Level_Selection_4>(panels[3]);
    }

    [Fact]
    public void A_level_unlocked_while_shown_becomes_playable_next_frame_and_its_lock_waits_for_the_next_showing()
    {
        SavedState.SetInt(SaveKeys.Levels, 1);
        SceneObject panel = LevelPanelBuilder.Build(_canvas.Transform, 1, _menu);
        LevelSelection selection = panel.GetComponent<LevelSelection>()!;
        panel.SetActive(true);
        _game.Host.Step();

        SavedState.SetInt(SaveKeys.Levels, 2);
        _game.Host.Step();
        // K = 2 makes level 2 playable, three in all, while its overlay stays up, so just two
        // overlays are hidden.
        AssertState(selection, 3, 2);

        // Lowering K (a damaged save) disables buttons only at the next showing, and never relocks.
        SavedState.SetInt(SaveKeys.Levels, 0);
        _game.Host.Step();
        AssertState(selection, 3, 2);
        panel.SetActive(false);
        // Switching off and on is a new showing. With K = 0 the buttons fall back to one playable
        // level, but the two overlays hidden earlier stay hidden.
        panel.SetActive(true);
        _game.Host.Step();
        AssertState(selection, 1, 2);
    }

    [Fact]
    public void A_panel_built_with_the_scene_applies_its_first_showing_although_its_buttons_are_made_after_it()
    {
        SavedState.SetInt(SaveKeys.Levels3, 2);
        // Assigned inside the scene's build callback, because the panel has to be made during the
        // load and not afterwards as in the other tests.
        SceneObject? panel = null;
        Scenes.Register("LevelSelectionTest", _ =>
        {
            Canvas canvas = UiKit.Canvas("Canvas");
            var menuObject = new SceneObject("Menu");
            menuObject.SetActive(false);
            panel = LevelPanelBuilder.Build(canvas.Transform, 3, menuObject.AddComponent<MainMenu>());
        });
        Scenes.Load("LevelSelectionTest");
        _game.Host.Step(2);

        panel!.SetActive(true);
        _game.Host.Step();

        AssertState(panel.GetComponent<LevelSelection>()!, 3, 3);
    }

    [Fact]
    public void Lists_shorter_than_K_and_missing_buttons_never_index_outside()
    {
        // K = 10 reaches far past lists of one entry each, and that one level has no button
        // component. The steps and HideShines must pass without throwing and still hide the lock
        // and the shine.
        SavedState.SetInt(SaveKeys.Levels4, 10);
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        Level_Selection_4 selection = panel.AddComponent<Level_Selection_4>();
        var plain = new SceneObject("No Button");
        plain.Transform.SetParent(panel.Transform, false);
        selection.levels.Add(plain);
        var locked = new SceneObject("Lock");
        selection.lockedImg.Add(locked);
        var shine = new SceneObject("Shine");
        selection.shines.Add(shine);

        panel.SetActive(true);
        _game.Host.Step(2);
        selection.HideShines();

        Assert.False(locked.ActiveSelf);
        Assert.False(shine.ActiveSelf);
    }

    [Fact]
    public void Pressing_a_level_and_back_call_the_menu()
    {
        // A stored 7 opens all eight levels, so level 5 takes the press.
        SavedState.SetInt(SaveKeys.Levels2, 7);
        SceneObject panel = LevelPanelBuilder.Build(_canvas.Transform, 2, _menu);
        LevelSelection selection = panel.GetComponent<LevelSelection>()!;
        panel.SetActive(true);
        _game.Host.Step();
        // Set by hand because the inactive menu has run nothing that would choose a mode; Back is
        // expected to clear it.
        MainMenu.Mode2 = true;
        selection.shines[5].SetActive(true);
        try
        {
            Click(selection.levels[5]);
            Assert.Equal(5, MainMenu.levelNum2);
            Assert.False(selection.shines[5].ActiveSelf);

            _menu.storePanel = new SceneObject("Store");
            _menu.ModePanel = new SceneObject("Modes");
            // Hidden first, so that the assertion after the click proves Back opened it.
            _menu.ModePanel.SetActive(false);
            Click(panel.Transform.Find("Back")!.SceneObject);
            Assert.True(_menu.ModePanel.ActiveSelf);
            Assert.False(MainMenu.Mode2);
        }
        finally
        {
            MainMenu.ResetStatics();
        }
    }

    [Fact]
    public void A_click_on_a_locked_level_says_which_level_opens_it_and_an_open_level_says_nothing()
    {
        // The layout's centres are window pixels for a 1280 by 720 window, and the host's clicks
        // land at those pixels.
        Screen.SetSize(1280, 720);
        // The text is static, so it is cleared to keep an earlier toast from satisfying the
        // assertion.
        ShowToast.toastString = null;
        SavedState.SetInt(SaveKeys.Levels, 2);
        SceneObject panel = LevelPanelBuilder.Build(_canvas.Transform, 1, _menu);
        panel.SetActive(true);
        _game.Host.Step(2);

        _game.Host.Click(LevelPanelLayout.LevelButtonCenter(3));
        // With K = 2 the levels at indices 0 to 2 are open. Index 3 is the first locked one, and
        // the level to finish is index 2, shown to the player as 3.
        Assert.Equal("Finish level 3 to unlock", ShowToast.toastString);

        ShowToast.toastString = null;
        _menu.storePanel = new SceneObject("Store");
        MainMenu.Mode1 = true;
        try
        {
            _game.Host.Click(LevelPanelLayout.LevelButtonCenter(2));
            Assert.Null(ShowToast.toastString);
            Assert.Equal(2, MainMenu.levelNum);
        }
        finally
        {
            MainMenu.ResetStatics();
        }
    }

    [Fact]
    public void The_layout_puts_the_buttons_where_it_says()
    {
        // Offsets are taken from the window's centre, (640, 360): the first level lies 420 to the
        // left and 96 less in y. Index 7 is the last level, so 8 must throw.
        Assert.Equal(new Vector2(640f - 420f, 360f - 96f), LevelPanelLayout.LevelButtonCenter(0));
        Assert.Equal(new Vector2(640f + 420f, 360f + 164f), LevelPanelLayout.LevelButtonCenter(7));
        Assert.Equal(new Vector2(54f, 48f), LevelPanelLayout.BackButtonCenter);
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelPanelLayout.LevelOffset(8));
    }

    /// <summary>
    /// Hands the event straight to the button, without looking up what lies under the pointer;
    /// Host.Click in the locked level test goes by position instead.
    /// </summary>
    private static void Click(SceneObject button) =>
        button.GetComponent<BaseButton>()!.OnPointerClick(new PointerEventData());

    // Levels below `playable` take input, the rest do not; overlays below `unlocked` are hidden.
    private static void AssertState(LevelSelection selection, int playable, int unlocked)
    {
        // Checked first, since a panel with no levels would otherwise pass the loop unexamined.
        Assert.Equal(LevelPanelLayout.LevelCount, selection.levels.Count);
        for (int i = 0; i < selection.levels.Count; i++)
        {
            Assert.True(i < playable == selection.levels[i].GetComponent<BaseButton>()!.IsInteractable(), "level " + i + " interactable");
            Assert.True(i >= unlocked == selection.lockedImg[i].ActiveSelf, "level " + i + " lock");
        }
    }
}
