using System;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

/// <summary>
/// The ways into and out of a level, from the real main menu by pointer: pause and home, a win and NEXT, a death and
/// RETRY. After every step a button can be pressed and the log holds no error.
/// </summary>
public sealed class LevelPathTests : IDisposable
{
    private LevelPath? _path;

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
        Assert.True(!adverts || path.AdvertsClosed > 0, "adverts closed: " + path.AdvertsClosed);
    }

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

        if (level + 1 < first.levels.Count)
        {
            GamePlay next = path.WaitForLevel(mode, level + 1);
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
        Assert.Equal(0, again.Killed_Enemies);
        path.AssertWayOut("the level again");
        Assert.True(!adverts || path.AdvertsClosed > 0, "adverts closed: " + path.AdvertsClosed);
    }

    [Fact]
    public void A_death_shows_one_failure_panel_whose_retry_works_the_frame_it_appears()
    {
        LevelPath path = Start(adverts: false);
        GamePlay play = path.EnterLevel(1, 0);
        PlayerBehaviour.instance!.DecreaseHP(10_000f);

        // Until the failure panel is up nothing can be pressed; then only its own buttons can.
        int frames = 0;
        while (path.ReachableButtons().Count == 0 && frames++ < 300)
        {
            path.Host.Step();
        }
        Assert.True(play.FailPanel!.ActiveSelf, "a button came up before the failure panel: " + path.ReachableButtons()[0].SceneObject.Name);
        Assert.All(path.ReachableButtons(), b => Assert.True(b.Transform.IsChildOf(play.FailPanel.Transform), b.SceneObject.Name + " is not on the failure panel"));
        Assert.Equal("KILLED IN ACTION", play.FailPanel.Transform.Find("Dialog/Subtitle")!.SceneObject.GetComponent<Engine.UI.Text>()!.Content);

        int loads = path.LoadsOf("GamePlay");
        path.Press("Restart");
        path.WaitForLevel(1, 0);
        Assert.Equal(loads + 1, path.LoadsOf("GamePlay"));
    }

    private LevelPath Start(bool adverts) => _path = new LevelPath(adverts);
}
