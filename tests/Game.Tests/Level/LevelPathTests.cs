/*
 * Plays whole level flows through a LevelPath, which runs the game frame by frame and presses
 * buttons by name or by position. Each test gets its path from Start, enters a level, brings it to
 * a pause, a win or a death, then presses the way out and waits for the menu or a level. Reloads
 * are told apart in two ways: a new GamePlay object stands for a new scene, and LoadsOf, read
 * before and after a press, shows how many loads that press caused.
 */
using System;
using Engine.Core;
using Engine.Input;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

/// <summary>
/// The ways into and out of a level, from the real main menu by pointer: pause and home, a win and NEXT, a death and
/// RETRY. After every step a button can be pressed and the log holds no error.
/// </summary>
public sealed class LevelPathTests : IDisposable
{
    /// <summary>
    /// Set by Start and released by Dispose. xUnit builds a new instance of the class for each test
    /// case, so cases do not share a path.
    /// </summary>
    private LevelPath? _path;

    /// <summary>
    /// The null check covers a test that fails before Start has stored a path.
    /// </summary>
    public void Dispose() => _path?.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pause_then_home_goes_back_to_the_main_menu(bool adverts)
    {
        LevelPath path = Start(adverts);
        path.EnterLevel(1, 0);
        path.AssertWayOut("in the level");

        path.PressEscape();
        path.AssertWayOut("paused");
        path.Press("Home");
        MainMenu menu = path.WaitForMenu();

        Assert.True(menu.mainPanel!.ActiveSelf);
        path.AssertWayOut("back in the menu");
        // The count matters only with adverts on; without them the first half of the condition
        // already passes.
        Assert.True(!adverts || path.AdvertsClosed > 0, "adverts closed: " + path.AdvertsClosed);
    }

    /// <summary>
    /// Each row is mode, zero-based level and adverts. The test itself works out from the scene's
    /// level count whether a row has a following level.
    /// </summary>
    public static TheoryData<int, int, bool> Wins => new()
    {
        { 1, 0, true },
        { 2, 3, false },
        { 4, 6, false },
        { 3, 7, false },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_win_then_next_plays_the_following_level_up_to_the_scenes_last(int mode, int level, bool adverts)
    {
        LevelPath path = Start(adverts);
        GamePlay first = path.EnterLevel(mode, level);

        path.WinLevel();
        path.AssertWayOut("mission complete");
        path.Press("Next");

        // Levels count from zero, so with eight levels row (4, 6) gives 7 < 8 and goes on to level
        // 7, while row (3, 7) gives 8 < 8, which is false, and must end in the level selection.
        if (level + 1 < first.levels.Count)
        {
            GamePlay next = path.WaitForLevel(mode, level + 1);
            // A different GamePlay object shows that the level runs in a newly loaded scene, not
            // in the old one with its panel closed.
            Assert.NotSame(first, next);
            path.AssertWayOut("the next level");
        }
        else
        {
            MainMenu menu = path.WaitForMenu();
            SceneObject selection = mode switch
            {
                1 => menu.levelsPanel_1!,
                2 => menu.levelsPanel_2!,
                3 => menu.levelsPanel_3!,
                _ => menu.levelsPanel_4!,
            };
            Assert.True(selection.ActiveSelf, "the mode's level selection is not shown");
            path.AssertWayOut("the level selection");

            // From there a card plays again.
            path.PickLevel(2);
            path.WaitForLevel(mode, 2);
            path.AssertWayOut("a level picked after the last");
        }
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(4, 2, true)]
    public void A_death_then_retry_plays_the_same_level_again(int mode, int level, bool adverts)
    {
        LevelPath path = Start(adverts);
        GamePlay first = path.EnterLevel(mode, level);

        path.LoseLevel();
        path.AssertWayOut("mission failed");
        path.Press("Restart");

        GamePlay again = path.WaitForLevel(mode, level);
        Assert.NotSame(first, again);
        // Kills of the failed attempt must not count towards the new one.
        Assert.Equal(0, again.Killed_Enemies);
        path.AssertWayOut("the level again");
        Assert.True(!adverts || path.AdvertsClosed > 0, "adverts closed: " + path.AdvertsClosed);
    }

    [Fact]
    public void A_death_shows_one_failure_panel_whose_retry_works_the_frame_it_appears()
    {
        LevelPath path = Start(adverts: false);
        GamePlay play = path.EnterLevel(1, 0);
        // The damage is dealt directly instead of through LoseLevel, so the test can watch the
        // frames between the death and the panel.
        PlayerBehaviour.instance!.DecreaseHP(10_000f);

        // Until the failure panel is up nothing can be pressed; then only its own buttons can.
        int frames = 0;
        // Stops on the first frame that offers a button, or after 300 steps. No frame is added
        // afterwards, so the later press lands on the frame the panel appears.
        while (path.ReachableButtons().Count == 0 && frames++ < 300)
        {
            path.Host.Step();
        }
        Assert.True(play.FailPanel!.ActiveSelf, "a button came up before the failure panel: " + path.ReachableButtons()[0].SceneObject.Name);
        Assert.All(path.ReachableButtons(), b => Assert.True(b.Transform.IsChildOf(play.FailPanel.Transform), b.SceneObject.Name + " is not on the failure panel"));
        Assert.Equal("KILLED IN ACTION", play.FailPanel.Transform.Find("Dialog/Subtitle")!.SceneObject.GetComponent<Engine.UI.Text>()!.Content);

        // Read before the press, so the comparison below counts only the loads RETRY causes.
        int loads = path.LoadsOf("GamePlay");
        path.Press("Restart");
        path.WaitForLevel(1, 0);
        Assert.Equal(loads + 1, path.LoadsOf("GamePlay"));
    }

    [Fact]
    public void Fire_held_as_the_completion_panel_opens_presses_nothing_and_leaves_no_stuck_pointer()
    {
        LevelPath path = Start(adverts: false);
        GamePlay play = path.EnterLevel(1, 0);

        // Firing with the pointer where NEXT is about to come up, and still holding it as the panel shows.
        path.Host.Input.MoveMouseTo(GameplayLayout.Next);
        // The button must go down before WinLevel; pressed later, it would be an ordinary click on
        // NEXT.
        path.Host.Input.SetMouseButton(0, true);
        path.WinLevel();
        path.Host.Step(10);
        path.Host.Input.SetMouseButton(0, false);
        // The extra frames give a wrongly accepted click time to load a scene before the checks.
        path.Host.Step(5);

        // Letting go over NEXT is no click: the press began under the game, not on the button.
        Assert.Same(play, GamePlay.instance);
        Assert.True(play.CompletePanel!.ActiveSelf);
        path.AssertWayOut("completion with fire held");
        // A proper click must still work, which it would not if the held press had kept hold of
        // the pointer.
        path.Press("Next");
        path.WaitForLevel(1, 1);
        path.AssertWayOut("the next level after a held fire");
    }

    [Fact]
    public void Keys_held_across_a_reload_neither_pause_the_new_level_nor_stick()
    {
        LevelPath path = Start(adverts: false);
        path.EnterLevel(1, 0);
        path.LoseLevel();

        // Escape and forward held while RETRY is pressed, and held on into the new level.
        path.Host.Input.SetKey(KeyCode.Escape, true);
        path.Host.Input.SetKey(KeyCode.W, true);
        path.Press("Restart");
        path.WaitForLevel(1, 0);
        path.Host.Step(10);
        Assert.False(GameManager.IsGamePaused, "a key held from the last scene paused the new one");
        // A key held from the last scene waits for a fresh press.
        Assert.Equal(0f, InputController.VerticalMovement);

        path.Host.Input.SetKey(KeyCode.Escape, false);
        path.Host.Input.SetKey(KeyCode.W, false);
        // Both keys have to be seen as released for some frames, or setting them again would not
        // count as a fresh press.
        path.Host.Step(10);
        path.Host.Input.SetKey(KeyCode.W, true);
        path.Host.Step(10);
        Assert.True(InputController.VerticalMovement > 0f, "a fresh press of W does not walk");
        path.Host.Input.SetKey(KeyCode.W, false);
        path.Host.Step(10);
        Assert.Equal(0f, InputController.VerticalMovement);
        path.PressEscape();
        Assert.True(GameManager.IsGamePaused, "a fresh Escape does not pause");
        path.AssertWayOut("paused after the reload");
    }

    /// <summary>
    /// The test's switch reaches "paused" through its default branch, so a new state needs a case
    /// of its own there.
    /// </summary>
    public static TheoryData<string> DoubleClicks => new() { "mission complete", "mission failed", "paused" };

    [Theory]
    [MemberData(nameof(DoubleClicks))]
    public void A_double_click_on_a_way_out_loads_once(string state)
    {
        LevelPath path = Start(adverts: false);
        path.EnterLevel(2, 1);
        string button;
        switch (state)
        {
            case "mission complete":
                path.WinLevel();
                button = "Next";
                break;
            case "mission failed":
                path.LoseLevel();
                button = "Restart";
                break;
            default:
                path.PressEscape();
                // The pause panel may offer its replay under either name, so the one that can be
                // pressed is taken.
                button = path.IsReachable("Replay") ? "Replay" : "Restart";
                break;
        }
        // The scene name belongs to mode 2 chosen above; changing the mode means changing the name
        // here and in the last count.
        int loads = path.LoadsOf("GamePlay2");
        // Worked out once before clicking, because the first click may take the button away and
        // the second must still land on the same spot.
        System.Numerics.Vector2 at = LevelPath.Centre(path.Reachable(button));

        path.Click(at);
        path.Click(at);

        // NEXT leads from level 1 to level 2; the other buttons play level 1 again.
        path.WaitForLevel(2, button == "Next" ? 2 : 1);
        // A second load could come late, so some frames pass before the loads are counted.
        path.Host.Step(30);
        Assert.Equal(loads + 1, path.LoadsOf("GamePlay2"));
        path.AssertWayOut("after a double click on " + button + " when " + state);
    }

    /// <summary>
    /// Keeps the path in the field as well as returning it, so that Dispose can release it.
    /// </summary>
    private LevelPath Start(bool adverts) => _path = new LevelPath(adverts);
}
