using System;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Ironpath;

namespace Game.Tests;

/// <summary>
/// The set-up most game tests share: a headless engine, the game's statics as a fresh launch has them, a save of
/// its own in a temporary folder (seeded if asked) and, unless a test builds its own stage, the game's scenes
/// registered on a 1280x720 screen. Disposing it resets the engine and the game again and deletes the save.
/// </summary>
internal sealed class GameSceneFixture : IDisposable
{
    private readonly TempSave _save;

    public GameSceneFixture(float frameTime = 1f / 60f, SaveSeed? save = null, bool registerScenes = true)
    {
        Host = new HeadlessHost(frameTime);
        GameStatics.Reset();
        // One seed for every test: soldiers' aim errors and patrols draw from it, so a test plays the same each run.
        Rng.Seed(FixedSeed);
        _save = new TempSave();
        save?.WriteTo(_save.Store);
        Screen.SetSize(1280, 720);
        if (registerScenes)
        {
            GameScenes.RegisterAll();
        }
    }

    /// <summary>The seed the game's random numbers start from in every test on this fixture.</summary>
    public const int FixedSeed = 1;

    public HeadlessHost Host { get; }

    public SaveStore Store => _save.Store;

    /// <summary>The level controller of the running gameplay scene.</summary>
    public GamePlay Play => GamePlay.instance ?? throw new InvalidOperationException("The scene has no level controller.");

    /// <summary>The player of the running gameplay scene.</summary>
    public PlayerBehaviour Player => PlayerBehaviour.instance ?? throw new InvalidOperationException("The scene has no player.");

    /// <summary>Loads <paramref name="scene"/> by name and runs <paramref name="frames"/> frames of it.</summary>
    public void Load(string scene, int frames = 1)
    {
        Scenes.Load(scene);
        Host.Step(frames);
    }

    /// <summary>Loads gameplay scene <paramref name="mode"/> (1..4) and runs <paramref name="frames"/> frames of it.</summary>
    public void LoadLevel(int mode, int frames = 1) => Load(GameScenes.GameplayOf(mode), frames);

    /// <summary>Loads the real main menu and runs <paramref name="frames"/> frames of it.</summary>
    public MainMenu LoadMenu(int frames = 2)
    {
        Load(MainMenuScene.Name, frames);
        return EngineObject.FindObjectOfType<MainMenu>() ?? throw new InvalidOperationException("The scene has no MainMenu.");
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing with <paramref name="what"/> when it does not within <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames, string what) => Host.StepUntil(condition, maxFrames, what);

    /// <summary>Takes the running level's soldiers away and stops its waves and spawner, so nothing fights the test.</summary>
    public static void ClearOpponents()
    {
        foreach (EnemyBehaviour soldier in EngineObject.FindObjectsOfType<EnemyBehaviour>())
        {
            EngineObject.Destroy(soldier.SceneObject);
        }
        foreach (EnemyGenerator waves in EngineObject.FindObjectsOfType<EnemyGenerator>())
        {
            waves.Enabled = false;
        }
        if (NPCSpawner.instance is { } spawner)
        {
            spawner.Enabled = false;
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
        _save.Dispose();
    }
}
