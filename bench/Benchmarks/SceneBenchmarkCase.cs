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
    // Each scene starts from the same random numbers, so runs before and after a change see alike fights.
    private const int Seed = 21;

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

    /// <summary>A level whose player is kept alive through the run.</summary>
    public bool Fight { get; private init; }

    /// <summary>Opponents brought in round the player and alerted to it once the level is open.</summary>
    public int ExtraOpponents { get; private init; }

    /// <summary>The main menu as a first start shows it, with the daily reward's window open over it.</summary>
    public static SceneBenchmarkCase MenuWithReward(int quality) => new("Main menu, daily reward open", quality, () =>
    {
        App.QualityLevel = quality;
        Rng.Seed(Seed);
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

    /// <summary>Level 8 of <paramref name="mode"/> opened as the menu opens it, with <paramref name="extra"/> more opponents.</summary>
    public static SceneBenchmarkCase LastLevel(int mode, int quality, int extra = 0) =>
        new("Mode " + mode + " level 8" + (extra > 0 ? ", " + extra + " extra alerted opponents" : ""), quality, () =>
        {
            App.QualityLevel = quality;
            Rng.Seed(Seed);
            MenuChoice.Choose(mode, 7);
            Scenes.Load(GameScenes.GameplayOf(mode));
        }, 240)
        {
            Fight = true,
            ExtraOpponents = extra,
        };
}
