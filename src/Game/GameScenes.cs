using System;
using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// The game's scenes in build order, and the name lookup used by <c>--scene</c>. Every scene name and build index
/// the game loads by comes from here or from the scene builder's own <c>Name</c>.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene a plain start opens.</summary>
    public const string First = SplashScene.Name;

    /// <summary>The splash screen's build index; leaving a level for home loads it.</summary>
    public const int SplashIndex = 0;

    public const int MenuIndex = 1;

    /// <summary>The gameplay scenes of modes 1 to 4, at build indices 2 to 5.</summary>
    public static readonly IReadOnlyList<string> Gameplay = Array.AsReadOnly(new[] { "GamePlay", "GamePlay2", "GamePlay3", "GamePlay4" });

    /// <summary>The gameplay scene of <paramref name="mode"/> (1 to 4).</summary>
    public static string GameplayOf(int mode) => Gameplay[mode - 1];

    /// <summary>The build index of the gameplay scene of <paramref name="mode"/> (1 to 4).</summary>
    public static int GameplayIndexOf(int mode) => MenuIndex + mode;

    public static void RegisterAll()
    {
        GameLayers.Define();
        // The game's build order: splash, menu, the four modes (the indices above). Tools and previews come after.
        Scenes.Register(SplashScene.Name, SplashScene.Build);
        Scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        for (int mode = 1; mode <= Gameplay.Count; mode++)
        {
            int m = mode;
            Scenes.Register(Gameplay[mode - 1], scene => GameplayScene.Build(scene, m));
        }
        Scenes.Register(DemoScene.Name, DemoScene.Build);
        Scenes.Register(SmokeScene.Name, SmokeScene.Build);
        Scenes.Register(ModelScene.Name, ModelScene.Build);
        Scenes.Register(CrowdScene.Name, CrowdScene.Build);
        Scenes.Register(UiKitScene.Name, UiKitScene.Build);
        Scenes.Register(ShellPreviewScene.Name, ShellPreviewScene.Build);
        Scenes.Register(GunsScene.Name, GunsScene.Build);
        Scenes.Register(FrameworkMenuScene.Name, FrameworkMenuScene.Build);
        Scenes.Register(CostumesScene.Name, CostumesScene.Build);
        Scenes.Register(CostumesScene.SecondName, CostumesScene.BuildSecond);
        Scenes.Register(ShopPreviewScene.ShopName, ShopPreviewScene.BuildShop);
        Scenes.Register(ShopPreviewScene.StoreName, ShopPreviewScene.BuildStore);
        Scenes.Register(VehiclesScene.Name, VehiclesScene.Build);
        Scenes.Register(ImpactsScene.Name, ImpactsScene.Build);
    }

    /// <summary>The registered scene whose name matches, ignoring case ("demo" finds "Demo"), or null.</summary>
    public static string? Resolve(string name)
    {
        for (int i = 0; i < Scenes.Count; i++)
        {
            string? candidate = Scenes.NameOf(i);
            if (string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>The build list as "Demo, Smoke" for messages.</summary>
    public static string List()
    {
        var names = new string[Scenes.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = Scenes.NameOf(i)!;
        }
        return string.Join(", ", names);
    }
}
