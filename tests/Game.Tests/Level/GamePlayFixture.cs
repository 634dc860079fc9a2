/*
 * Builds gameplay scenes in code so that tests can drive the level controller and the game manager
 * without real content. A test sets the build options and any saved values first, then calls
 * Launch, which loads a registered scene and runs one frame. Loading calls Build, which creates
 * the objects, wires them to the controller and stores them in the properties here. A reload runs
 * Build again and replaces those objects, so a reference taken earlier still points into the old
 * scene, and a changed option counts from the next build on.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;
using Ironpath;

namespace Game.Tests.Level;

/// <summary>
/// A headless engine with a save store of its own, captured analytics names and the build list of
/// the game: stand-ins for "Splash" and "MainMenu", then the four gameplay scenes, each a bare
/// level scene with every controller field wired, a few level roots, level properties, a quiet
/// spawner, the stand-in player and a game manager.
/// </summary>
internal sealed class GamePlayFixture : IDisposable
{
    public const string HomeScene = "Splash";
    public const string MenuScene = "MainMenu";

    /// <summary>
    /// Scene registration is turned off here because the constructor below fills the build list
    /// itself.
    /// </summary>
    private readonly GameSceneFixture _game = new(0.1f, registerScenes: false);

    public GamePlayFixture()
    {
        // A static target: each new fixture points it at its own list, and does so before a launch
        // can report a started level.
        AdsManager.LoggedEvents = Logged;
        // The home scene is registered first because the tests expect it at build index 0.
        Scenes.Register(HomeScene, StandIn);
        Scenes.Register(MenuScene, StandIn);
        foreach (string name in GameScenes.Gameplay)
        {
            Scenes.Register(name, Build);
        }
    }

    public HeadlessHost Host => _game.Host;

    /// <summary>Analytics names sent since the fixture was made.</summary>
    public List<string> Logged { get; } = new();

    // What the next build puts in the scene.
    public int Quota { get; set; } = 12;

    /// <summary>
    /// Level indices run from 0 to this count minus one; a chosen index beyond that shows no level
    /// root.
    /// </summary>
    public int LevelCount { get; set; } = 4;

    public bool WithSpawner { get; set; } = true;

    /// <summary>
    /// When false the scene has no quota: the counter reads "0/0" and kills never complete the
    /// level.
    /// </summary>
    public bool WithProperties { get; set; } = true;

    public float SpawnDelay { get; set; } = 30f;

    // The objects of the last build.
    public GamePlay Controller { get; private set; } = null!;

    public GameManager Manager { get; private set; } = null!;

    public PlayerBehaviour Player { get; private set; } = null!;

    /// <summary>
    /// Null after a build with WithSpawner off.
    /// </summary>
    public NPCSpawner? Spawner { get; private set; }

    public SceneObject Hud { get; private set; } = null!;

    public SceneObject PausePanel { get; private set; } = null!;

    public SceneObject FailPanel { get; private set; } = null!;

    public SceneObject CompletePanel { get; private set; } = null!;

    public SceneObject PlayerCanvas { get; private set; } = null!;

    public SceneObject Camera { get; private set; } = null!;

    public SceneObject Fade { get; private set; } = null!;

    public ButtonScale HealthButton { get; private set; } = null!;

    public Image HealthBar { get; private set; } = null!;

    public Text Grenades { get; private set; } = null!;

    public Text Kits { get; private set; } = null!;

    public Text Counter { get; private set; } = null!;

    /// <summary>
    /// Headshots, kills and reward, in that order, as wired at the end of Build; FailTexts follows
    /// the same order.
    /// </summary>
    public Text[] CompleteTexts { get; } = new Text[3];

    public Text[] FailTexts { get; } = new Text[3];

    public List<SceneObject> Levels { get; } = new();

    /// <summary>
    /// Comma-separated names of the level roots switched on. An empty string means none, and a
    /// single name such as "Level2" proves that no other root is showing.
    /// </summary>
    public string ShownLevels
    {
        get
        {
            var shown = new List<string>();
            foreach (SceneObject level in Levels)
            {
                if (level.ActiveSelf)
                {
                    shown.Add(level.Name);
                }
            }
            return string.Join(",", shown);
        }
    }

    /// <summary>Opens a gameplay scene and runs its start.</summary>
    public GamePlay Launch(string scene = "GamePlay")
    {
        // Build assigns Controller during the load, so it is read only after the frame in which
        // the load lands and the controller starts.
        Scenes.Load(scene);
        Host.Step();
        return Controller;
    }

    /// <summary>Chooses mode 1..4 and level index as the menu would.</summary>
    public static void Choose(int mode, int level) => MenuChoice.Choose(mode, level);

    public void Dispose() => _game.Dispose();

    private void Build(Scene scene)
    {
        _ = scene;
        var root = new SceneObject("Level");
        Manager = root.AddComponent<GameManager>();
        // Added before its fields are set, so this relies on the controller's start running only
        // after Build has returned.
        GamePlay play = root.AddComponent<GamePlay>();
        Controller = play;

        // Player, camera and HUD begin hidden, so a test that finds them active knows the
        // controller's start switched them on.
        var player = Child("Player", root, shown: false);
        Player = player.AddComponent<PlayerBehaviour>();
        Camera = Child("PlayerCamera", root, shown: false);
        PlayerCanvas = Child("PlayerCanvas", root, shown: true);
        Hud = Child("GamePlayPanel", root, shown: false);
        PausePanel = Child("PausePanel", root, shown: false);
        FailPanel = Child("FailPanel", root, shown: false);
        CompletePanel = Child("CompletePanel", root, shown: false);
        Fade = Child("Fade", root, shown: true);

        Grenades = Label("Grenades", Hud);
        Kits = Label("Kits", Hud);
        Counter = Label("Counter", Hud);
        for (int i = 0; i < 3; i++)
        {
            // Labels sit under their panel and are active themselves, so their text can be read
            // while the panel is still hidden.
            CompleteTexts[i] = Label("Complete" + i, CompletePanel);
            FailTexts[i] = Label("Fail" + i, FailPanel);
        }
        HealthBar = Child("HealthBar", Hud, shown: true).AddComponent<Image>();

        // Off while it is put together, so the button finds its target when it is created.
        var kit = Child("HealthBtn", Hud, shown: false);
        kit.AddComponent<Image>();
        HealthButton = kit.AddComponent<ButtonScale>();
        HealthButton.target = Child("Visual", kit, shown: true).AddComponent<Image>();
        kit.SetActive(true);

        // Build runs again on each reload; without clearing, the roots of the old scene would stay
        // in the list.
        Levels.Clear();
        for (int i = 0; i < LevelCount; i++)
        {
            Levels.Add(Child("Level" + i, root, shown: false));
        }
        if (WithProperties)
        {
            root.AddComponent<Specifec_Levels_Properties>().Total_Enemies = Quota;
        }
        Spawner = null;
        if (WithSpawner)
        {
            Spawner = root.AddComponent<NPCSpawner>();
            // With nothing to spawn, the spawner's count changes only through the test and the
            // controller.
            Spawner.NpcsToSpawn = 0;
            Spawner.spawnDelay = SpawnDelay;
        }

        play.GamePlayPanel = Hud;
        play.PausePanel = PausePanel;
        play.FailPanel = FailPanel;
        play.CompletePanel = CompletePanel;
        play.Player = player;
        play.PlayerCamera = Camera;
        play.PlayerCanvas = PlayerCanvas;
        play.FadeOutImg = Fade;
        play.GrenadeTxt = Grenades;
        play.HealthTxt = Kits;
        play.HealthBtn = HealthButton;
        play.Enemies_Txt = Counter;
        play.HeadShotTxt = CompleteTexts[0];
        play.Total_KillsTxt = CompleteTexts[1];
        play.Total_RewardTxt = CompleteTexts[2];
        play.HeadShotTxt2 = FailTexts[0];
        play.Total_KillsTxt2 = FailTexts[1];
        play.Total_RewardTxt2 = FailTexts[2];
        play.healthBar = HealthBar;
        // Copies the entries, so clearing Levels in a later build does not empty this controller's
        // own list.
        play.levels.AddRange(Levels);
    }

    private static void StandIn(Scene scene) => _ = new SceneObject(scene.Name + " content");

    private static SceneObject Child(string name, SceneObject parent, bool shown)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        // The state is set before the caller adds components, so those on a hidden child are
        // created while it is inactive.
        o.SetActive(shown);
        return o;
    }

    private static Text Label(string name, SceneObject parent) => Child(name, parent, shown: true).AddComponent<Text>();
}
