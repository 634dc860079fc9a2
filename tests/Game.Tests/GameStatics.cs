using Ironpath;

namespace Game.Tests;

/// <summary>Puts back the game's process-wide statics that scenes set, so each test starts as a fresh launch would.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        MainMenu.ResetStatics();
        HouseAdRoutes.Reset();
        GamePlay.instance = null;
        PlayerBehaviour.instance = null;
        NPCSpawner.instance = null;
        Specifec_Levels_Properties.instance = null;
        GameManager.IsGamePaused = false;
        GameManager.IsGameFinished = false;
        InputController.ReleaseAll();
        GameplayInput.Reset();
        Guns.Reset();
    }
}
