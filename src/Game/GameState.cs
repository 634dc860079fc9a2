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
        // The menu's hand-off to the level, and the panels that keep their live instance.
        MainMenu.ResetStatics();
        QualityProbeRunner.Pinned = false;
        FootstepTakes.ResetStatics();
        DevOptions.Current = DevOptions.None;
        ShopSingletons();
        ShopVideoClaim.Reset();
        DailyRewards.instance = null;
        DailyRewardsInterface.instance = null;

        // Adverts, analytics and toasts.
        HouseAdRoutes.Reset();
        HousePromo.ResetStatics();
        HouseAds.ResetSettings();
        AdsManager.ResetStatics();
        LocalAnalytics.ResetStatics();
        ShowToast.toastString = null;
        ToastOverlay.ResetStatics();
        VantryMainThread.ResetStatics();

        // The level and its controls.
        DevFirefight.Requested = false;
        GamePlay.instance = null;
        PlayerBehaviour.instance = null;
        NPCSpawner.instance = null;
        Specifec_Levels_Properties.instance = null;
        LevelCombat.instance = null;
        WeaponChoose.instance = null;
        Ironpath.UI.Radar.instance = null;
        GameManager.IsGamePaused = false;
        GameManager.IsGameFinished = false;
        SceneExit.Reset();
        InputController.ReleaseAll();
        GameplayInput.Reset();
        Guns.Reset();
        BulletShelf.Reset();
        ImpactShelf.Reset();
        OpponentHits.Reset();
        GunIcons.Reset();

        // The framework's start-up services, so the next run starts them again.
        AutoLoader.Reset();
    }

    private static void ShopSingletons()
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
