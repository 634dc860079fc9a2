using System;
using Engine.Core;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

/// <summary>Every character of a real level is drawn by its skin in one call, none of its parts on its own.</summary>
public sealed class LevelSkinTests : IDisposable
{
    private readonly GameSceneFixture _game = new(0.1f);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_character_of_a_last_level_is_one_skin_with_every_part_claimed(int mode)
    {
        GamePlayFixture.Choose(mode, 7);
        _game.Load(GameScenes.Gameplay[mode - 1], 3);

        int characters = EngineObject.FindObjectsOfType<ZombieBehaviour>().Length
            + EngineObject.FindObjectsOfType<EnemyBehaviour>().Length + 1;
        int skins = 0;
        foreach (SkinnedMeshRenderer skin in RenderWorld.Skins)
        {
            skin.Refresh(); // as the window does before drawing
            skins++;
            for (int i = 0; i < skin.SlotCount; i++)
            {
                MeshRenderer part = skin.Parts[i]!;
                Assert.True(!part.IsActiveAndEnabled || skin.IsDrawn(i), part.SceneObject.Name + " draws on its own");
            }
        }
        Assert.InRange(characters, 6, 1000);
        Assert.True(skins >= characters, skins + " skins for " + characters + " characters");
    }
}
