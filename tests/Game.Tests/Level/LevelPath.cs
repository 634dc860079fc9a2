using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Halyard.UI;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

/// <summary>
/// The real game from its main menu, headless in a 1280x720 window and played by pointer and keys only: it walks the
/// menu into a level, ends the level one way or another and presses the result panels' buttons where they are drawn.
/// Adverts are off unless asked for; with them on, every full-screen card is closed by its close button.
/// </summary>
internal sealed class LevelPath : IDisposable
{
    public const float Frame = 1f / 30f;
    private const int LoadFrames = 600;

    // A returning player: the privacy notice accepted, today's daily prize taken, every level open.
    private readonly GameSceneFixture _game = new(Frame, new SaveSeed().Set(SaveKeys.Policy, 1).RewardTaken().LevelsOpen(7));
    private readonly List<BaseButton> _reachable = new();
    private readonly List<string> _panel = new();

    public LevelPath(bool adverts = false)
    {
        HouseAds.FailLoads = !adverts;
        _game.Load(MainMenuScene.Name, 2);
    }

    public HeadlessHost Host => _game.Host;

    /// <summary>Advert cards closed by their close button so far.</summary>
    public int AdvertsClosed { get; private set; }

    public GamePlay Play => GamePlay.instance ?? throw new InvalidOperationException("No level is running.");

    public void Dispose() => _game.Dispose();

    /// <summary>PLAY, the mode's card, NEXT, the level's card and the loadout's PLAY, then waits for the level to run.</summary>
    public GamePlay EnterLevel(int mode, int level)
    {
        Click(MenuLayout.Play);
        Click(MenuLayout.ModeCard(mode - 1));
        Click(MenuLayout.ModeNext);
        CloseAdvert();
        PickLevel(level);
        return WaitForLevel(mode, level);
    }

    /// <summary>From a shown level selection: the level's card and the loadout's PLAY.</summary>
    public void PickLevel(int level)
    {
        Click(LevelPanelLayout.LevelButtonCenter(level));
        Click(MenuLayout.StorePlay);
        CloseAdvert();
    }

    /// <summary>Steps until the chosen level of the mode's scene has started, its HUD up.</summary>
    public GamePlay WaitForLevel(int mode, int level)
    {
        string scene = GameScenes.Gameplay[mode - 1];
        Assert.True(Host.RunUntil(
            () => GamePlay.instance is { IsDestroyed: false } play && Scenes.Active.Name == scene && play.GamePlayPanel!.ActiveSelf && !Scenes.IsLoading,
            LoadFrames), "level " + (level + 1) + " of mode " + mode + " never started; scene " + Scenes.Active.Name);
        Host.Step(2);
        Assert.Equal(level, MenuChoice.Level(mode));
        Assert.True(Play.levels[level].ActiveSelf, "level " + (level + 1) + " is not the one shown");
        return Play;
    }

    /// <summary>Steps until the menu is back with a panel up.</summary>
    public MainMenu WaitForMenu()
    {
        Assert.True(Host.RunUntil(() => MainMenu.instance is { IsDestroyed: false } && !Scenes.IsLoading, LoadFrames), "the menu never came back; scene " + Scenes.Active.Name);
        Host.Step(2);
        return MainMenu.instance!;
    }

    /// <summary>Kills every soldier through its own death until the completion panel is up; freed slots refill at once.</summary>
    public void WinLevel()
    {
        GamePlay play = Play;
        int frames = 0;
        while (!play.CompletePanel!.ActiveSelf && frames++ < LoadFrames)
        {
            if (NPCSpawner.instance is { } spawner)
            {
                spawner.spawnDelay = 0f;
            }
            foreach (EnemyBehaviour soldier in EngineObject.FindObjectsOfType<EnemyBehaviour>())
            {
                if (soldier.IsAlive())
                {
                    soldier.OnGrenadeHit(null!);
                }
            }
            Host.Step();
        }
        Assert.True(play.CompletePanel.ActiveSelf, "no completion; kills " + play.Enemies_Txt!.Content);
        Host.Step();
        CloseAdvert();
    }

    /// <summary>The player dies; steps until the failure panel is up.</summary>
    public void LoseLevel()
    {
        GamePlay play = Play;
        PlayerBehaviour.instance!.DecreaseHP(10_000f);
        Host.StepUntil(() => play.FailPanel!.ActiveSelf, LoadFrames, "no failure panel");
        Host.Step();
        CloseAdvert();
    }

    /// <summary>Escape, as the player pauses.</summary>
    public void PressEscape()
    {
        Host.Input.SetKey(KeyCode.Escape, true);
        Host.Step();
        Host.Input.SetKey(KeyCode.Escape, false);
        Host.Step(2);
        CloseAdvert();
    }

    /// <summary>Presses the one reachable button of that name where it is drawn.</summary>
    public void Press(string name) => Click(Centre(Reachable(name)));

    /// <summary>The one button of that name on screen that a click at its centre reaches.</summary>
    public BaseButton Reachable(string name)
    {
        BaseButton? found = null;
        foreach (BaseButton button in ReachableButtons())
        {
            if (button.SceneObject.Name == name)
            {
                Assert.True(found is null, "two reachable buttons named " + name);
                found = button;
            }
        }
        return found ?? throw new InvalidOperationException("No reachable '" + name + "' among: " + string.Join(", ", Names(ReachableButtons())));
    }

    public bool IsReachable(string name) => ReachableButtons().Exists(b => b.SceneObject.Name == name);

    /// <summary>Every shown, enabled button that a click at its centre lands on.</summary>
    public List<BaseButton> ReachableButtons()
    {
        _reachable.Clear();
        foreach (BaseButton button in EngineObject.FindObjectsOfType<BaseButton>())
        {
            if (!button.SceneObject.ActiveInHierarchy || !button.IsInteractable())
            {
                continue;
            }
            Vector2 at = Centre(button);
            if (at.X < 0f || at.Y < 0f || at.X >= Screen.Width || at.Y >= Screen.Height)
            {
                continue;
            }
            Graphic? hit = UiSystem.Raycast(at);
            if (hit is not null && ReferenceEquals(hit.GetComponentInParent<BaseButton>(), button))
            {
                _reachable.Add(button);
            }
        }
        return _reachable;
    }

    /// <summary>No dead end: some button can be pressed, no advert card is left up, and the log holds no error.</summary>
    public void AssertWayOut(string step)
    {
        Host.Step(2);
        Assert.False(House?.IsShowingFullScreen ?? false, step + ": an advert card is still up");
        Assert.True(ReachableButtons().Count > 0, step + ": no button can be pressed");
        AssertCleanLog(step);
    }

    public void AssertCleanLog(string step)
    {
        foreach (LogLine line in Host.LogLines.Lines)
        {
            Assert.True(line.Level < LogLevel.Error, step + ": " + line.Level + " " + line.Message);
        }
    }

    /// <summary>Scene loads the log reports so far.</summary>
    public int LoadsOf(string scene)
    {
        int count = 0;
        string line = "Scene '" + scene + "' loaded.";
        foreach (LogLine logged in Host.LogLines.Lines)
        {
            if (logged.Message == line)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Closes a full-screen advert by its close button, once one that is coming has had time to show.</summary>
    public void CloseAdvert()
    {
        HouseAds? house = House;
        if (house is null || HouseAds.FailLoads)
        {
            return;
        }
        Host.RunUntil(() => house.IsShowingFullScreen, (int)((HouseAds.LoadSeconds + 0.2f) / Frame));
        if (house.IsShowingFullScreen)
        {
            Click(HouseAdsLayout.Close);
            Assert.False(house.IsShowingFullScreen, "the advert's close button did not close it");
            AdvertsClosed++;
        }
    }

    /// <summary>Hovers a frame before the click, as a hand on a mouse does.</summary>
    public void Click(Vector2 at)
    {
        Host.Input.MoveMouseTo(at);
        Host.Step();
        Host.Click(at);
    }

    public static Vector2 Centre(BaseButton button)
    {
        UiRect rect = button.SceneObject.GetComponent<UiRect>() ?? throw new InvalidOperationException(button.SceneObject.Name + " has no rect");
        return rect.LocalPointToScreenPoint(rect.LocalRect.Center);
    }

    private static HouseAds? House => AdsManager.Instance.Sdk as HouseAds;

    private List<string> Names(List<BaseButton> buttons)
    {
        _panel.Clear();
        foreach (BaseButton b in buttons)
        {
            _panel.Add(b.SceneObject.Name);
        }
        return _panel;
    }
}
