using System.Globalization;
using Engine.Core;
using Ironpath;

// The mode and level hand-off from the menu, the level quota, the analytics names and the
// buttons that leave the scene.
public partial class GamePlay
{
    /// <summary>
    /// Plays the scene's next level, or after the scene's last level (the end of its <see cref="levels"/>)
    /// goes back to the mode's level selection.
    /// </summary>
    public void OnNext()
    {
        int mode = ChosenMode();
        if (mode == 0)
        {
            // Opened without a chosen mode there is no next level: play this one again.
            OnRestart();
            return;
        }
        if (!SceneExit.TryBegin(SceneObject.Scene))
        {
            return;
        }
        int level = ChosenLevel(mode) + 1;
        SetChosenLevel(mode, level);
        if (level < levels.Count)
        {
            Scenes.Load(Scenes.Active.Name);
        }
        else
        {
            MainMenu.isNext = true;
            Scenes.Load(MainMenuScene.Name);
        }
    }

    public void OnRestart()
    {
        if (SceneExit.TryBegin(SceneObject.Scene))
        {
            Scenes.Load(Scenes.Active.Name);
        }
    }

    public void OnHome()
    {
        if (SceneExit.TryBegin(SceneObject.Scene))
        {
            Scenes.Load(MainMenuScene.Name);
        }
    }

    /// <summary>The first chosen mode 1..4, or 0 when the scene was opened without one.</summary>
    internal static int ChosenMode() => MenuChoice.Mode();

    internal static int ChosenLevel(int mode) => MenuChoice.Level(mode);

    private static void SetChosenLevel(int mode, int level) => MenuChoice.SetLevel(mode, level);

    // A scene without level properties has no quota: the counter reads kills/0 and the level never completes.
    private static int Quota()
    {
        Specifec_Levels_Properties? properties = Specifec_Levels_Properties.instance;
        return properties is null || properties.IsDestroyed ? 0 : properties.Total_Enemies;
    }

    // An index outside the scene's list shows no content rather than reading past it.
    private SceneObject? LevelContent(int level)
    {
        if (level < 0 || level >= levels.Count)
        {
            Log.Error("GamePlay: the chosen level has no content in this scene.");
            return null;
        }
        return levels[level];
    }

    private static void LogLevelEvent(int mode, string suffix)
    {
        AdsManager.Instance.LogEvent(
            "mode_" + mode.ToString(CultureInfo.InvariantCulture) + "_level_"
            + (ChosenLevel(mode) + 1).ToString(CultureInfo.InvariantCulture) + suffix);
    }
}
