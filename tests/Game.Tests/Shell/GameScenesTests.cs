/*
 * Checks that the fixed build indices for the splash, the menu and each mode's gameplay resolve to
 * the scenes of those names.
 */
using Engine.Core;
using Xunit;

namespace Game.Tests.Shell;

/// <summary>The build list: the indices the game loads by name the scenes they mean.</summary>
public sealed class GameScenesTests
{
    [Fact]
    public void The_build_indices_name_the_splash_the_menu_and_each_modes_gameplay_scene()
    {
        using var game = new GameSceneFixture();

        Assert.Equal(SplashScene.Name, Scenes.NameOf(GameScenes.SplashIndex));
        Assert.Equal(MainMenuScene.Name, Scenes.NameOf(GameScenes.MenuIndex));
        // Modes count from 1, so the bound is inclusive; otherwise the last mode would go
        // unchecked.
        for (int mode = 1; mode <= GameScenes.Gameplay.Count; mode++)
        {
            Assert.Equal(GameScenes.GameplayOf(mode), Scenes.NameOf(GameScenes.GameplayIndexOf(mode)));
        }
        Assert.Equal("GamePlay", PlayerCostumeHandler.ApplyOnceScene);
    }
}
