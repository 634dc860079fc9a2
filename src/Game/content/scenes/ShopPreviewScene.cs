using System.Globalization;
using Engine.Core;

/// <summary>
/// The main menu opened on the shop ("ShopPreview") or on the loadout screen with the gun and vehicle stores
/// ("StorePreview"), on a save of their own in the temporary folder holding some cash and gems, so the
/// player's own save is neither read nor changed. Start them with <c>--scene shoppreview</c>.
/// </summary>
public static class ShopPreviewScene
{
    public const string ShopName = "ShopPreview";
    public const string StoreName = "StorePreview";

    public static void BuildShop(Scene scene) => Build(scene, store: false);

    public static void BuildStore(Scene scene) => Build(scene, store: true);

    private static void Build(Scene scene, bool store)
    {
        SavedState.StoreOverride = PreviewSave.Fresh("shop");
        SavedState.SetInt(SaveKeys.Once, 1);
        SavedState.SetInt(SaveKeys.Gun(0), 1);
        SavedState.SetInt(SaveKeys.Cash, 12500);
        SavedState.SetInt(SaveKeys.Gems, 140);
        // Today's reward already taken, so its window stays out of the preview.
        SavedState.SetInt(SaveKeys.LastReward, 1);
        SavedState.SetString(SaveKeys.LastRewardTime, App.Clock.Now.ToString(DailyRewards.FMT, CultureInfo.InvariantCulture));
        MainMenuScene.Build(scene);
        var opener = new SceneObject("Preview Opener");
        opener.AddComponent<PreviewOpener>().store = store;
    }


    /// <summary>Opens the shop, or walks to the loadout screen, once the menu has started.</summary>
    private sealed class PreviewOpener : Behaviour
    {
        public bool store;

        protected override void OnStarted()
        {
            MainMenu? menu = MainMenu.instance;
            if (menu is null)
            {
                return;
            }
            if (store)
            {
                menu.SelectMode(0);
                menu.SelectLevel(0);
            }
            else
            {
                menu.mainPanel?.GetComponentInChildren<ShopOpener>()?.Open();
            }
        }
    }
}
