using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class EnemyGeneratorTests : IDisposable
{
    private readonly SoldierFixture _f = new();
    private readonly List<EnemyBehaviour> _created = new();
    private readonly Action<EnemyBehaviour> _onCreated;

    public EnemyGeneratorTests()
    {
        _onCreated = _created.Add;
        Events.EnemyCreated += _onCreated;
    }

    public void Dispose()
    {
        Events.EnemyCreated -= _onCreated;
        _f.Dispose();
    }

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

    // Waves of the given sizes, the first at z = 10 and each next 10 m further, woken once wired.
    private static EnemyGenerator Generator(params int[] sizes)
    {
        var template = new Prefab("Test Soldier", root => root.AddComponent<EnemyBehaviour>());
        var o = new SceneObject("Generator");
        o.SetActive(false);
        EnemyGenerator generator = o.AddComponent<EnemyGenerator>();
        var waves = new GenerationWave[sizes.Length];
        for (int w = 0; w < sizes.Length; w++)
        {
            waves[w] = new GenerationWave { enemyPrefab = template, spawnPoints = Points(sizes[w], 10f * (w + 1)) };
        }
        generator.generationWaves = waves;
        o.SetActive(true);
        return generator;
    }

    [Fact]
    public void The_next_wave_comes_only_when_every_soldier_of_the_last_one_is_dead()
    {
        _f.PlacePlayer(new Vector3(0f, 0f, -55f));
        EnemyGenerator generator = Generator(3, 2);
        _f.Host.Step(2);
        Assert.Equal(3, _created.Count);
        Assert.Equal(new Vector3(6f, 0f, 10f), _created[2].Transform.Position);

        _created[0].OnGrenadeHit(null!);
        _created[1].OnGrenadeHit(null!);
        _f.Host.Step(2);
        Assert.Equal(3, _created.Count);
        _created[2].OnGrenadeHit(null!);
        _f.Host.Step(2);
        Assert.Equal(5, _created.Count);
        Assert.Equal(1, generator._currentWaveIndex);
        Assert.Equal(new Vector3(3f, 0f, 20f), _created[4].Transform.Position);

        // After the last wave nothing more comes.
        _created[3].OnGrenadeHit(null!);
        _created[4].OnGrenadeHit(null!);
        _f.Host.Step(2);
        Assert.Equal(5, _created.Count);
        Assert.Equal(5, _f.Level.Killed_Enemies);
    }

    [Fact]
    public void No_wave_comes_after_the_player_has_died()
    {
        _f.PlacePlayer(new Vector3(0f, 0f, -55f));
        Generator(1, 2);
        _f.Host.Step(2);
        Assert.Single(_created);

        // The player's own grenade takes the last soldier of the wave with him.
        _f.Player.Die();
        _created[0].OnGrenadeHit(null!);
        _f.Host.Step(10);

        Assert.Single(_created);
    }
}
