/*
 * Lets LevelBot play a whole level and expects the completion panel with the player still alive.
 * The loop ends on completion, death or the frame limit, and the two asserts after it tell these
 * endings apart.
 */
using System;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

/// <summary>A bot at the keyboard and mouse plays the first level of a mode from its start to the completion panel.</summary>
public sealed class LevelBotTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// 14,400 frames, or four minutes of game time at 60 frames a second, so a stuck bot fails
    /// instead of looping forever.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 4;

    private readonly GameSceneFixture _game = new(Frame, new SaveSeed().OwningEveryGun().InHand(2));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bot_clears_the_first_level_of_a_mode(int mode)
    {
        GamePlayFixture.Choose(mode, 0);
        _game.Load(GameScenes.Gameplay[mode - 1], 3);
        GamePlay play = _game.Play;
        var bot = new LevelBot(_game.Host);

        int frames = 0;
        while (frames < MaxFrames && play.CompletePanel is { ActiveSelf: false } && PlayerBehaviour.instance is { IsAlive: true })
        {
            bot.Step();
            frames++;
        }

        Assert.True(PlayerBehaviour.instance!.IsAlive, "the player died after " + frames / 60 + " s, kills " + play.Enemies_Txt!.Content);
        Assert.True(play.CompletePanel!.ActiveSelf, "no completion after " + frames / 60 + " s; kills " + play.Enemies_Txt!.Content + ", fired for " + bot.FiringFrames + " frames");
    }
}
