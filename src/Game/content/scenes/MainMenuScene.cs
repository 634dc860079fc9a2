using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Ironpath;

/// <summary>The main menu: the hero on a lit stage behind the menu's panels.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static void Build(Scene scene)
    {
        _ = scene;
        SceneObject hero = MenuBackdrop.Build();

        var owner = new SceneObject("MainMenu");
        MainMenu menu = owner.AddComponent<MainMenu>();
        menu.Player = hero;
        menu.ClickBtnSource = owner.AddComponent<AudioSource>();
        menu.clip = GameSounds.Click.Clip;

        Canvas canvas = UiKit.Canvas("Canvas");
        Transform root = canvas.Transform;
        // Sibling order is draw order: the main panel at the back, the fade over everything.
        menu.mainPanel = MainPanelBuilder.Build(root, menu, out ProfileOpener profile);
        // Over the main panel it opens from; the other screens are never shown with it.
        DailyRewardsInterface rewards = DailyRewardPanelBuilder.Build(root, menu.mainPanel, DevOptions.Current.RewardsDayButton);
        menu.ModePanel = ModePanelBuilder.Build(root, menu);
        menu.moreGamesPanel = MoreGamesPanelBuilder.Build(root, menu);
        menu.levelsPanel_1 = LevelPanelBuilder.Build(root, 1, menu);
        menu.levelsPanel_2 = LevelPanelBuilder.Build(root, 2, menu);
        menu.levelsPanel_3 = LevelPanelBuilder.Build(root, 3, menu);
        menu.levelsPanel_4 = LevelPanelBuilder.Build(root, 4, menu);
        menu.storePanel = StorePanelBuilder.Build(root, menu);
        SceneObject shop = ShopPanelBuilder.Build(root, menu, menu.mainPanel.GetComponentInChildren<ShopOpener>()!);
        menu.settingPanel = SettingsPanelBuilder.Build(root, menu);
        Ironpath.UI.Menu.Settings controls = ControlsPanelBuilder.Build(root, menu);
        menu.privacyPage = PrivacyPageBuilder.Build(root);
        profile.profilePanel = ProfilePanelBuilder.Build(root, menu);
        menu.loadingPanel = LoadingPanelBuilder.Build(root, menu);
        menu.exitPanel = ExitPanelBuilder.Build(root, menu);
        menu.FadeOutImg = UiKit.Fade(root, "Fade").SceneObject;
        menu.otherScreens.AddRange(new[] { shop, profile.profilePanel, controls.SceneObject, rewards.canvas! });
    }
}
