using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Ironpath;
using Ironpath.UI;

/// <summary>
/// A mode's gameplay scene: the mode's sky and light, its eight levels (hidden; the controller shows the chosen
/// one), the player at the chosen level's start with its guns and a camera over its shoulder, the desktop input, the HUD and the result
/// panels, the game manager and the level controller with every field wired.
/// </summary>
/// <remarks>
/// Opened straight from the command line no mode is chosen in the menu's statics; the scene then chooses its
/// own mode and level 0, or the developer's <see cref="DevOptions.Level"/> (0-based), so each
/// level can be looked at with <c>--scene GamePlay2</c>.
/// </remarks>
public static class GameplayScene
{
    /// <summary>Builds the gameplay scene of <paramref name="mode"/> (1..4).</summary>
    public static void Build(Scene scene, int mode)
    {
        _ = scene;
        if (GamePlay.ChosenMode() == 0)
        {
            ChooseOwnLevel(mode, DevOptions.Current.Level ?? 0);
        }
        int chosenMode = GamePlay.ChosenMode();
        IReadOnlyList<LevelLayout> layouts = LevelsOf(mode);
        // The controller shows nothing for an index past the list; the player still needs somewhere to stand.
        int chosen = GamePlay.ChosenLevel(chosenMode);
        int level = chosen >= 0 && chosen < layouts.Count ? chosen : 0;
        LevelLayout start = layouts[level];

        ModeEnvironment.Apply(mode);
        var world = new SceneObject("Levels");
        var play = new SceneObject("GamePlay").AddComponent<GamePlay>();
        for (int i = 0; i < layouts.Count; i++)
        {
            // Only the chosen level is ever shown: next, restart and home all load the scene again. The others
            // keep their places in the list as empty roots, which keeps the load well under a second.
            play.levels.Add(i == level ? LevelBuilder.Build(layouts[i], mode, world.Transform) : EmptyLevel(layouts[i], world.Transform));
        }

        PlayerRig rig = PlayerPrefab.Build(LevelBuilder.OnGround(start, start.PlayerStart), start.PlayerYaw);
        play.Player = rig.Player.SceneObject;
        play.PlayerCamera = rig.Camera.SceneObject;
        play.PlayerCanvas = UiKit.Canvas("PlayerCanvas").SceneObject;
        SceneObject manager = new SceneObject("GameManager");
        manager.AddComponent<GameManager>();
        manager.AddComponent<DesiredFrameRate>();
        DesktopInput desktop = new SceneObject("DesktopInput").AddComponent<DesktopInput>();
        desktop.isCursorLocked = true;
        if (DevFirefight.Requested)
        {
            // After the desktop input, so its look input adds to the mouse's in the same frame.
            new SceneObject("DevFirefight").AddComponent<DevFirefight>();
        }

        Canvas canvas = UiKit.Canvas("Canvas", 1);
        Transform root = canvas.Transform;
        string title = "LEVEL " + (level + 1).ToString(CultureInfo.InvariantCulture) + " · " + start.Name.ToUpperInvariant();
        play.GamePlayPanel = GameplayHudBuilder.Build(root, play, title);
        play.PausePanel = GameplayPanelsBuilder.BuildPause(root, play);
        play.CompletePanel = GameplayPanelsBuilder.BuildComplete(root, play);
        play.FailPanel = GameplayPanelsBuilder.BuildFail(root, play);
        play.FadeOutImg = UiKit.Fade(root, "FadeOutImg").SceneObject;
        PlayerHudParts hud = PlayerHudBuilder.Build(play, root);
        WireWaves(play.levels[level], hud.WaveBanner);
        RadarBuilder.Build(root);
        VehicleHudBuilder.Build(play.PlayerCanvas.Transform, KeyName(desktop.useVehicleKeyCode));
        TouchControlsBuilder.Build(desktop);
    }

    // The level's waves are announced on the HUD; the developer's wave, when asked for, comes first.
    private static void WireWaves(SceneObject level, WaveBanner banner)
    {
        EnemyGenerator? generator = level.GetComponentInChildren<EnemyGenerator>(includeInactive: true);
        if (generator is null)
        {
            return;
        }
        generator.banner = banner;
        if (DevOptions.Current.Wave is { } wave)
        {
            generator._currentWaveIndex = wave - 1;
        }
    }

    // Letter and digit keys carry their character's code.
    private static string KeyName(int code) => code is >= 33 and < 127 ? char.ToUpperInvariant((char)code).ToString() : "USE";

    private static SceneObject EmptyLevel(LevelLayout layout, Transform parent)
    {
        var root = new SceneObject("Level " + layout.Name);
        root.Transform.SetParent(parent, false);
        root.SetActive(false);
        return root;
    }

    /// <summary>The level tables of a mode (1..4).</summary>
    public static IReadOnlyList<LevelLayout> LevelsOf(int mode) => GameModes.LevelsOf(mode);

    private static void ChooseOwnLevel(int mode, int level) => MenuChoice.Choose(mode, level);
}
