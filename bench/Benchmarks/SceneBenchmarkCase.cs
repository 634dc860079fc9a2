using System;
using Engine.Core;

namespace Benchmarks;

/// <summary>
/// One scene the window benchmark measures: how to get there from the previous one, and what to do on each of
/// its frames (keep the player alive). <see cref="Enter"/> runs inside a frame, so a scene it loads opens at the
/// frame's end.
/// </summary>
internal sealed class SceneBenchmarkCase
{
    private SceneBenchmarkCase(string name, int quality, Action enter, int settleFrames)
    {
        Name = name;
        Quality = quality;
        Enter = enter;
        SettleFrames = settleFrames;
    }

    public string Name { get; }

    public int Quality { get; }

    public Action Enter { get; }

    /// <summary>Frames run after <see cref="Enter"/> before measuring: the load, first uploads, the spawners' first waves.</summary>
    public int SettleFrames { get; }

    /// <summary>Runs on every frame while the case is settled or measured; null for none.</summary>
    public Action? EachFrame { get; private init; }

    /// <summary>Whether the player still lives; null where there is no player.</summary>
    public Func<bool>? PlayerAlive { get; private init; }

    /// <summary>The main menu as a first start shows it, with the daily reward's window open over it.</summary>
    public static SceneBenchmarkCase MenuWithReward(int quality) => new("Main menu, daily reward open", quality, () =>
    {
        App.QualityLevel = quality;
        Scenes.Load(MainMenuScene.Name);
    }, 180)
    {
        EachFrame = () =>
        {
            DailyRewardsInterface? rewards = EngineObject.FindObjectOfType<DailyRewardsInterface>();
            if (rewards is not null && !rewards.IsOpen)
            {
                rewards.Open();
            }
        },
    };

    /// <summary>The same menu once the reward's window is closed (no reload).</summary>
    public static SceneBenchmarkCase MenuClosed(int quality) => new("Main menu, daily reward closed", quality, () =>
    {
        App.QualityLevel = quality;
        EngineObject.FindObjectOfType<DailyRewardsInterface>()?.Close();
    }, 60);

    /// <summary>Level 8 of <paramref name="mode"/> opened as the menu opens it.</summary>
    public static SceneBenchmarkCase LastLevel(int mode, int quality) => new("Mode " + mode + " level 8", quality, () =>
    {
        App.QualityLevel = quality;
        MenuChoice.Choose(mode, 7);
        Scenes.Load(GameScenes.GameplayOf(mode));
    }, 240)
    {
        PlayerAlive = () => EngineObject.FindObjectOfType<Ironpath.PlayerBehaviour>()?.IsAlive ?? false,
    };
}
