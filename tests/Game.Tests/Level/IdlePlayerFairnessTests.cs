/*
 * Runs a first level with no input at all and measures when bullets begin to hit the player. A
 * handler on Events.PlayerBulletHit counts hits and notes the time of the first, while the loop
 * steps the engine until the player dies or 60 s of game time pass.
 */
using System;
using Engine.Core;
using Halyard;
using Ironpath;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests.Level;

/// <summary>A player who stands at the start of a first level, doing nothing, is given time to get into the fight.</summary>
public sealed class IdlePlayerFairnessTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameSceneFixture _game = new(Frame, new SaveSeed().OwningEveryGun().InHand(2));
    private readonly ITestOutputHelper _output;

    public IdlePlayerFairnessTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void An_idle_player_takes_no_hit_in_the_first_5_s_and_lives_a_minute(int mode)
    {
        GamePlayFixture.Choose(mode, 0);
        _game.Load(GameScenes.Gameplay[mode - 1], 1);
        PlayerBehaviour player = _game.Player;
        float start = Time.Now;
        // NaN stands for no hit yet. Comparisons with NaN are false, so the final check must ask
        // for it separately.
        float firstHit = float.NaN;
        int hits = 0;
        Action<EnemyBullet> count = _ =>
        {
            hits++;
            if (float.IsNaN(firstHit))
            {
                firstHit = Time.Now - start;
            }
        };
        Events.PlayerBulletHit += count;
        try
        {
            while (player.IsAlive && Time.Now - start < 60f)
            {
                _game.Host.Step();
            }
        }
        finally
        {
            // The event is static; a handler left behind after a failed step would go on counting
            // in later tests.
            Events.PlayerBulletHit -= count;
        }
        _output.WriteLine($"mode {mode}: first hit {firstHit:0.0} s, {hits} hits, health {player.hp:0} after {Time.Now - start:0.0} s");

        Assert.True(float.IsNaN(firstHit) || firstHit >= 5f, "hit after " + firstHit + " s");
        Assert.True(player.IsAlive, "dead after " + (Time.Now - start) + " s, " + hits + " hits");
    }
}
