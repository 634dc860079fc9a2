/*
 * Tests EnemyGenerator's life cycle: a wave is spawned, its soldiers are counted down, a pause
 * runs and the next wave comes, until the list is used up or the player dies. The helpers build
 * spawn points, a bare soldier template and a generator that is woken only after its fields are
 * set. Tests then step the host and kill through OnGrenadeHit, reading Soldiers, _aliveEnemies and
 * _currentWaveIndex. Further cases cover wave growth, the march to the rally point and waves that
 * can bring nobody.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class EnemyGeneratorTests : IDisposable
{
    private readonly SoldierFixture _f = new();
    private readonly LogCapture _log = Log.Capture();

    /// <summary>
    /// The player stands 65 m from the first wave's row at z = 10.
    /// </summary>
    public EnemyGeneratorTests() => _f.PlacePlayer(new Vector3(0f, 0f, -55f));

    public void Dispose()
    {
        _log.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Lays the points in a row along X, 3 m apart from x = 0, so a soldier's position tells which
    /// point it came from.
    /// </summary>
    private static Transform[] Points(int count, float z)
    {
        var points = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject("Spawn Point");
            o.Transform.Position = new Vector3(i * 3f, 0f, z);
            points[i] = o.Transform;
        }
        return points;
    }

    /// <summary>
    /// A soldier component with no body or animation, enough for counting; the march test uses the
    /// real prefab because it has to walk.
    /// </summary>
    private static Prefab Template() => new("Test Soldier", root => root.AddComponent<EnemyBehaviour>());

    // Waves with the given numbers of spawn points, the first at z = 10 and each next 10 m further, woken once wired.
    private static EnemyGenerator Generator(float pause, int growth, params int[] points)
    {
        var waves = new GenerationWave[points.Length];
        for (int w = 0; w < points.Length; w++)
        {
            waves[w] = new GenerationWave { enemyPrefab = Template(), spawnPoints = Points(points[w], 10f * (w + 1)) };
        }
        return Generator(pause, growth, waves);
    }

    private static EnemyGenerator Generator(float pause, int growth, GenerationWave[] waves)
    {
        var o = new SceneObject("Generator");
        // Inactive while it is wired: added to an active object, the component would wake before
        // it had its waves, pause and growth.
        o.SetActive(false);
        EnemyGenerator generator = o.AddComponent<EnemyGenerator>();
        generator.generationWaves = waves;
        generator.wavePause = pause;
        generator.waveGrowth = growth;
        o.SetActive(true);
        return generator;
    }

    private static void KillAll(EnemyGenerator generator)
    {
        // Walks a copy because each death takes the soldier out of generator.Soldiers, and
        // changing a list while it is enumerated throws.
        var soldiers = new List<EnemyBehaviour>(generator.Soldiers);
        foreach (EnemyBehaviour soldier in soldiers)
        {
            soldier.OnGrenadeHit(null!);
        }
    }

    [Fact]
    public void A_wave_is_cleared_by_its_own_soldiers_only_and_the_next_comes_after_the_pause()
    {
        EnemyBehaviour placed = _f.Soldier(new Vector3(20f, 0f, 40f));
        EnemyGenerator generator = Generator(2f, 1, 3, 2);
        _f.Host.Step(2);
        Assert.Equal(3, generator.Soldiers.Count);
        // The third of three points: x = 2 * 3 = 6, in the first wave's row at z = 10.
        Assert.Equal(new Vector3(6f, 0f, 10f), generator.Soldiers[2].Transform.Position);

        // A soldier the generator did not bring is no part of its wave.
        placed.OnGrenadeHit(null!);
        generator.Soldiers[0].OnGrenadeHit(null!);
        // The first death moved the next soldier down to index 0, so this kills a second one and
        // leaves 3 - 2 = 1 alive.
        generator.Soldiers[0].OnGrenadeHit(null!);
        _f.Host.Step(2);
        Assert.Equal((0, 1, false), (generator._currentWaveIndex, generator._aliveEnemies, generator.IsBetweenWaves));

        // The last one falls: the pause runs, then a wave one larger than the last, the extra soldier in front of a point.
        generator.Soldiers[0].OnGrenadeHit(null!);
        float cleared = Time.Now;
        _f.Host.StepUntil(() => !generator.IsBetweenWaves, 300, "the next wave");
        // The lower bound is the pause itself; the extra 0.1 s allows for the steps in which the
        // clearing and the spawn are noticed.
        Assert.InRange(Time.Now - cleared, 2f, 2.1f);
        // The last wave's 3 plus a growth of 1 makes 4, which beats the second wave's 2 points.
        Assert.Equal((1, 4, 4), (generator._currentWaveIndex, generator._aliveEnemies, generator.LastWaveSize));
        // With two points, the soldier at index 2 starts the second lap: back at the first point
        // (x = 0, z = 20), but LapSpacing further along Z so it does not stand in the soldier
        // already there.
        Assert.Equal(new Vector3(0f, 0f, 20f + EnemyGenerator.LapSpacing), generator.Soldiers[2].Transform.Position);

        // After the last wave nothing more comes; every death was a kill of the level.
        KillAll(generator);
        _f.Host.Step(200);
        // The index ends one past the last wave, at 2 for two waves, and no pause is left running.
        Assert.Equal((2, 0, false), (generator._currentWaveIndex, generator._aliveEnemies, generator.IsBetweenWaves));
        // One placed soldier, 3 of the first wave and 4 of the second.
        Assert.Equal(8, _f.Level.Killed_Enemies);
    }

    /// <summary>
    /// Columns are the growth, the points of each wave and the sizes expected. After the first wave
    /// a size is the larger of its points and the last size plus growth: with growth 1, points 2,
    /// 3, 5 give 2, then max(3, 3) = 3, then max(5, 4) = 5.
    /// </summary>
    public static TheoryData<string, int, int[], int[]> Growth => new()
    {
        { "fewer points than the growth asks", 1, new[] { 3, 2 }, new[] { 3, 4 } },
        { "points enough to grow on their own", 1, new[] { 2, 3, 5 }, new[] { 2, 3, 5 } },
        { "no growth: never fewer than the last", 0, new[] { 3, 2, 4 }, new[] { 3, 3, 4 } },
        { "growth of two", 2, new[] { 2, 2, 2 }, new[] { 2, 4, 6 } },
    };

    [Theory]
    [MemberData(nameof(Growth))]
    public void Each_wave_grows_on_the_last_by_the_growth_or_by_its_points(string name, int growth, int[] points, int[] sizes)
    {
        _ = name;
        EnemyGenerator generator = Generator(0f, growth, points);
        var seen = new List<int>();
        for (int w = 0; w < points.Length; w++)
        {
            // Waits for the soldiers as well as the index, so that an index that has moved on
            // before its wave is in does not record a size of 0.
            _f.Host.StepUntil(() => generator._currentWaveIndex == w && generator.Soldiers.Count > 0, 10, "wave " + (w + 1));
            seen.Add(generator.Soldiers.Count);
            // Clearing the wave is what lets the next turn of the loop find a new one.
            KillAll(generator);
        }
        Assert.Equal(sizes, seen);
    }

    [Fact]
    public void A_wave_marches_on_the_rally_point_from_where_it_came_in()
    {
        // Real soldiers, facing away from the player behind them, with the rally point between.
        var rally = new SceneObject("Rally Point");
        rally.Transform.Position = new Vector3(0f, 0f, -20f);
        Transform[] points = Points(2, 10f);
        var o = new SceneObject("Generator");
        o.SetActive(false);
        EnemyGenerator generator = o.AddComponent<EnemyGenerator>();
        generator.generationWaves = [new GenerationWave { enemyPrefab = SoldierPrefab.Get(), spawnPoints = points }];
        generator.rallyPoint = rally.Transform;
        o.SetActive(true);
        _f.Host.Step(2);

        EnemyBehaviour first = generator.Soldiers[0];
        // The patrol leads to the rally point first and has the soldier's own spawn point as its
        // second stop.
        Assert.Same(rally.Transform, first.PatrollingSettings.Waypoints[0].Destination);
        Assert.Same(points[0], first.PatrollingSettings.Waypoints[1].Destination);
        // They came in at z = 10, so passing z = 4 means 6 m walked towards the rally point at z =
        // -20.
        _f.Host.StepUntil(() => first.Transform.Position.Z < 4f && generator.Soldiers[1].Transform.Position.Z < 4f, 600, "the wave to march");
    }

    [Fact]
    public void A_soldier_taken_away_without_dying_leaves_its_wave()
    {
        EnemyGenerator generator = Generator(0f, 1, 2, 1);
        _f.Host.Step(2);
        // Destroyed, not killed. The list still holds both soldiers right after the call, which is
        // why the other one is at index 1 below.
        EngineObject.Destroy(generator.Soldiers[0].SceneObject);
        generator.Soldiers[1].OnGrenadeHit(null!);

        // Three soldiers from a single point: the first wave's size of 2 plus 1. The vanished
        // soldier must not keep the wave open.
        _f.Host.StepUntil(() => generator._currentWaveIndex == 1 && generator.Soldiers.Count == 3, 10, "the second wave");
    }

    [Fact]
    public void No_wave_comes_after_the_player_has_died()
    {
        // With no pause, a second wave would turn up within the steps below if the player's death
        // did not hold it back.
        EnemyGenerator generator = Generator(0f, 1, 1, 2);
        _f.Host.Step(2);

        // The player's own grenade takes the last soldier of the wave with him.
        _f.Player.Die();
        generator.Soldiers[0].OnGrenadeHit(null!);
        _f.Host.Step(10);

        Assert.Empty(generator.Soldiers);
        Assert.False(generator.IsBetweenWaves);
    }

    /// <summary>
    /// Each case is a function, so its scene objects are made when the test calls it, after the
    /// fixture is up, and not when the table is built.
    /// </summary>
    public static TheoryData<string, Func<GenerationWave[]?>> BadWaves => new()
    {
        { "no waves", () => [] },
        { "no wave list", () => null },
        { "a missing wave", () => [null!] },
        { "a wave without spawn points", () => [new GenerationWave { enemyPrefab = Template() }] },
        { "a wave without a spawn point list", () => [new GenerationWave { enemyPrefab = Template(), spawnPoints = null! }] },
        { "a wave of missing and removed points", () => [new GenerationWave { enemyPrefab = Template(), spawnPoints = [null!, Removed()] }] },
        { "a wave without a template", () => [new GenerationWave { spawnPoints = Points(2, 10f) }] },
        { "a template without a soldier", () => [new GenerationWave { enemyPrefab = new Prefab("Crate", _ => { }), spawnPoints = Points(2, 10f) }] },
    };

    [Theory]
    [MemberData(nameof(BadWaves))]
    public void A_generator_that_can_bring_nobody_lets_the_level_play_on(string name, Func<GenerationWave[]?> waves)
    {
        _ = name;
        // The null-forgiving mark only quiets the compiler; the case without a wave list really
        // passes null.
        EnemyGenerator generator = Generator(0f, 1, waves()!);
        EnemyBehaviour placed = _f.Soldier(new Vector3(0f, 0f, 30f));
        _f.Host.Step(5);
        placed.OnGrenadeHit(null!);
        _f.Host.Step(5);

        Assert.Empty(generator.Soldiers);
        // The placed soldier's death still counts, so a generator with nothing to bring does not
        // stop the level.
        Assert.Equal(1, _f.Level.Killed_Enemies);
        Assert.False(generator.IsBetweenWaves);
    }

    [Fact]
    public void A_wave_that_can_bring_nobody_is_skipped_and_logged()
    {
        // Indexes 0 and 2 can bring nobody, having no points and no template. Index 1 keeps its
        // one usable point, and index 3 is sound.
        EnemyGenerator generator = Generator(0f, 1,
        [
            new GenerationWave { enemyPrefab = Template(), spawnPoints = [] },
            new GenerationWave { enemyPrefab = Template(), spawnPoints = [null!, Points(1, 10f)[0]] },
            new GenerationWave { spawnPoints = Points(3, 20f) },
            new GenerationWave { enemyPrefab = Template(), spawnPoints = Points(1, 30f) },
        ]);
        _f.Host.Step(2);
        // The empty first wave is passed over without a kill, and the missing point beside the
        // good one costs no more than its own soldier.
        Assert.Equal((1, 1), (generator._currentWaveIndex, generator.Soldiers.Count));
        Assert.True(_log.Contains(LogLevel.Error, string.Format(EnemyGenerator.EmptyWaveMessage, 1)), "the first wave's mistake was not logged");

        KillAll(generator);
        // Size 2 from one point is the 1 of the wave at index 1 plus 1: the skipped wave between
        // them did not reset the size to grow from.
        _f.Host.StepUntil(() => generator._currentWaveIndex == 3 && generator.Soldiers.Count == 2, 10, "the last wave");
        // The message counts waves from 1, so index 2 is logged as 3.
        Assert.True(_log.Contains(LogLevel.Error, string.Format(EnemyGenerator.EmptyWaveMessage, 3)), "the third wave's mistake was not logged");
    }

    /// <summary>
    /// Gives a transform whose object is already destroyed: the reference is not null, so a plain
    /// null test would not be enough to spot it.
    /// </summary>
    private static Transform Removed()
    {
        var o = new SceneObject("Removed Point");
        EngineObject.DestroyImmediate(o);
        return o.Transform;
    }
}
