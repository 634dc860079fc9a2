using System;
using System.Collections.Generic;
using Engine.Core;
using Halyard;
using Ironpath;
using Ironpath.UI;
using Xunit;

namespace Game.Tests.Level;

/// <summary>The first level of the waves mode, loaded headless as the menu would: its waves and their banner.</summary>
public sealed class WaveLevelTests : IDisposable
{
    private readonly GameSceneFixture _game = new(0.1f);
    private readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void Placed_soldiers_leave_the_wave_standing_and_a_cleared_wave_is_announced_before_the_next()
    {
        GamePlayFixture.Choose(4, 0);
        _game.LoadLevel(4, 3);
        EnemyGenerator generator = EngineObject.FindObjectOfType<EnemyGenerator>() ?? throw new InvalidOperationException("no wave generator");
        WaveBanner banner = Assert.IsType<WaveBanner>(generator.banner);
        Assert.True(banner.SceneObject.ActiveInHierarchy, "the first wave was not announced");
        Assert.Equal("WAVE 1", banner.title!.Content);
        Assert.True(_log.Contains(LogLevel.Info, WaveBanner.ShownLine + "1"));
        int firstWave = generator.Soldiers.Count;
        Assert.True(firstWave > 0, "the first wave brought nobody");

        // The banner goes again on its own, clear of the fight.
        _game.StepUntil(() => !banner.SceneObject.ActiveSelf, 40, "the banner to go");

        // A placed soldier's death is a kill of the level but no part of the wave.
        Specifec_Levels_Properties.instance!.enemy[0].OnGrenadeHit(null!);
        _game.Host.Step(2);
        Assert.Equal(1, _game.Play.Killed_Enemies);
        Assert.Equal((0, firstWave), (generator._currentWaveIndex, generator._aliveEnemies));

        foreach (EnemyBehaviour soldier in new List<EnemyBehaviour>(generator.Soldiers))
        {
            soldier.OnGrenadeHit(null!);
        }
        float cleared = Time.Now;
        Assert.True(generator.IsBetweenWaves);
        _game.StepUntil(() => !generator.IsBetweenWaves, 80, "the second wave");

        Assert.True(Time.Now - cleared >= generator.wavePause, "the second wave came before the pause was over");
        Assert.Equal(1, generator._currentWaveIndex);
        Assert.True(generator.Soldiers.Count > firstWave, "the second wave is no larger than the first");
        Assert.True(banner.SceneObject.ActiveInHierarchy);
        Assert.Equal("WAVE 2", banner.title.Content);
        Assert.Equal(generator.Soldiers.Count + " SOLDIERS INCOMING", banner.detail!.Content);
        Assert.True(_log.Contains(LogLevel.Info, WaveBanner.ShownLine + "2"));

        // Paused, the banner does not sit over the dialog.
        Events.GamePauseRequested.Call();
        _game.Host.Step(1);
        Assert.False(banner.SceneObject.ActiveSelf, "the banner stayed over the pause dialog");
    }
}
