using Halyard;
using Ironpath;

/// <summary>
/// The game's process-wide statics put back as a fresh launch has them, so one test starts where a new run
/// would. The engine's own are <c>EngineState.Reset</c>'s; the tests call both.
/// </summary>
internal static class GameState
{
    public static void Reset()
    {
        MainMenu.ResetStatics();
        HouseAdRoutes.Reset();
        HouseAds.ResetSettings();
        AdsManager.ResetStatics();
        LocalAnalytics.ResetStatics();
        ShowToast.toastString = null;
        ToastOverlay.ResetStatics();
        VantryMainThread.ResetStatics();
        DailyRewards.instance = null;
        DailyRewardsInterface.instance = null;
        MainMenuSingletons();
        DevFirefight.Requested = false;
        GamePlay.instance = null;
        PlayerBehaviour.instance = null;
        NPCSpawner.instance = null;
        Specifec_Levels_Properties.instance = null;
        WeaponChoose.instance = null;
        Ironpath.UI.Radar.instance = null;
        GameManager.IsGamePaused = false;
        GameManager.IsGameFinished = false;
        InputController.ReleaseAll();
        GameplayInput.Reset();
        ShopVideoClaim.Reset();
        AutoLoader.Reset();
    }

    // The shop's and store's panels each keep the live one.
    private static void MainMenuSingletons()
    {
        Shop_Manager.instance = null;
        Store_Script.instance = null;
        Vehicle_Store.instance = null;
        ShirtChanger.instance = null;
        BottomChanger.instance = null;
        CapChanger.instance = null;
        ShoesChanger.instance = null;
        GlassesChanger.instance = null;
        GlovesChanger.instance = null;
    }
}
