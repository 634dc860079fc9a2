/*
 * Checks that the first way out of a level wins. A replay request comes first, then a home,
 * restart or next button is pressed before the host steps, and the same level must still reload.
 * One step later the old GamePlay is still the current one, so the swap is awaited.
 */
using System;
using Engine.Core;
using Halyard;
using Xunit;

namespace Game.Tests.Level;

public sealed class SceneExitTests : IDisposable
{
    private readonly GamePlayFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("home")]
    [InlineData("restart")]
    [InlineData("next")]
    public void A_dialog_button_after_the_managers_replay_request_finds_the_way_out_taken(string button)
    {
        GamePlayFixture.Choose(1, 0);
        GamePlay play = _f.Launch();
        GamePlay first = play;

        Events.GameReplayRequested.Call();
        switch (button)
        {
            case "home":
                play.OnHome();
                break;
            case "restart":
                play.OnRestart();
                break;
            default:
                play.OnNext();
                break;
        }
        _f.Host.Step();
        Assert.Equal("GamePlay", Scenes.Active.Name);
        Assert.Same(first, GamePlay.instance);

        Assert.True(_f.Host.RunUntil(() => !ReferenceEquals(first, GamePlay.instance) && GamePlay.instance is not null, 50));
        Assert.Equal("GamePlay", Scenes.Active.Name);
        Assert.Equal(0, MainMenu.levelNum);
        // One start for the launch and one for the reload; a further entry would mean the button
        // had started a level too.
        Assert.Equal(new[] { "mode_1_level_1_started", "mode_1_level_1_started" }, _f.Logged);

        // The reloaded scene has its own way out.
        GamePlay.instance!.OnHome();
        _f.Host.Step();
        Assert.Equal(GamePlayFixture.MenuScene, Scenes.Active.Name);
    }
}
