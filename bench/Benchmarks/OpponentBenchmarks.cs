using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Navigation;
using Ironpath;

namespace Benchmarks;

/// <summary>
/// One headless frame of the largest level (the one with the most pieces) with 30 soldiers and 30 zombies
/// brought in round the player's start and all chasing it; the player is made unkillable so the chase lasts.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class OpponentBenchmarks
{
    private const int EachKind = 30;
    private LevelScenes? _scenes;

    [GlobalSetup]
    public void SetUp()
    {
        _scenes = new LevelScenes();
        _scenes.OpenLargestLevel();
        PlayerBehaviour player = PlayerBehaviour.instance!;
        Vector3 start = player.Transform.Position;
        Prefab soldier = SoldierPrefab.Get();
        Prefab zombie = ZombiePrefab.Get();
        for (int i = 0; i < EachKind * 2; i++)
        {
            // A ring 15 to 45 m out, on the nav mesh, so each can reach the player.
            float angle = i * MathF.Tau / (EachKind * 2);
            float radius = 15f + (i % 4 * 10f);
            Vector3 wanted = start + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            Vector3 at = NavMesh.SamplePosition(wanted, out Vector3 onMesh, 10f) ? onMesh : wanted;
            EngineObject.Instantiate(i % 2 == 0 ? soldier : zombie, at, Quaternion.Identity);
        }
        // Loud and unkillable: every opponent hears the player and keeps after it.
        player.hp = float.MaxValue;
        _scenes.Host.Step(240);
    }

    [GlobalCleanup]
    public void CleanUp() => _scenes?.Dispose();

    [Benchmark(Description = "Frame, largest level, 30 soldiers and 30 zombies chasing")]
    public void Frame()
    {
        PlayerBehaviour.instance!.hp = float.MaxValue;
        _scenes!.Host.Step();
    }
}
