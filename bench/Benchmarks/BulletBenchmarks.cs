using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Ironpath;

namespace Benchmarks;

/// <summary>
/// Bullet flight and the grenade preview in the largest level (the one with the most colliders), loaded as the
/// menu loads it: one headless frame with no bullets, one with 200 bullets in flight from the player's start
/// (each casts its frame's stretch through the level's colliders; their hit mask is the player's layer, so they
/// pass through walls and the count holds; a bullet far from its start is put back, so no objects are made),
/// and one preview arc thrown from the start.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BulletBenchmarks
{
    private const int BulletCount = 200;
    private const float Lane = 150f;

    private readonly Vector3[] _arc = new Vector3[PlayerGrenadeProjectile.MaxPoints];
    private LevelScenes? _scenes;
    private HeadlessHost? _host;
    private Vector3 _start;
    private PlayerBullet[] _bullets = [];
    private Vector3[] _origins = [];

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetUpEmpty() => LoadLargestLevel();

    [GlobalSetup(Target = nameof(Bullets200))]
    public void SetUpBullets()
    {
        LoadLargestLevel();
        var prefab = new Prefab("Bench Bullet", root =>
        {
            PlayerBullet bullet = root.AddComponent<PlayerBullet>();
            bullet.lifeTime = 1e9f;
            bullet.hitLayers = 1 << GameLayers.Player;
        });
        _bullets = new PlayerBullet[BulletCount];
        _origins = new Vector3[BulletCount];
        for (int i = 0; i < BulletCount; i++)
        {
            // A fan all round the start at chest height, a metre out so none crosses the player's own capsule.
            float angle = i * MathF.Tau / BulletCount;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            _origins[i] = _start + new Vector3(0f, 1.4f, 0f) + direction;
            Quaternion facing = Mathx.LookRotation(direction);
            _bullets[i] = EngineObject.Instantiate(prefab, _origins[i], facing).GetComponent<PlayerBullet>()!;
        }
        _host!.Step(10);
    }

    [GlobalSetup(Target = nameof(GrenadePreview))]
    public void SetUpPreview() => LoadLargestLevel();

    [GlobalCleanup]
    public void CleanUp()
    {
        _scenes?.Dispose();
        _scenes = null;
        _host = null;
    }

    [Benchmark(Baseline = true, Description = "Frame, level, no bullets")]
    public void EmptyFrame() => _host!.Step();

    [Benchmark(Description = "Frame, level, 200 bullets in flight")]
    public void Bullets200()
    {
        _host!.Step();
        for (int i = 0; i < _bullets.Length; i++)
        {
            PlayerBullet bullet = _bullets[i];
            if (Vector3.DistanceSquared(bullet.Transform.Position, bullet.StartPosition) > Lane * Lane)
            {
                bullet.Transform.Position = _origins[i];
                bullet.Rearm();
            }
        }
    }

    [Benchmark(Description = "Grenade preview arc (one frame's work)")]
    public int GrenadePreview() =>
        PlayerGrenadeProjectile.ComputeArc(_start + new Vector3(0f, 1.8f, 0f), new Vector3(0f, 7f, 10f), GameLayers.ShootingMask(), _arc);

    private void LoadLargestLevel()
    {
        _scenes = new LevelScenes();
        _scenes.OpenLargestLevel();
        _host = _scenes.Host;
        _start = PlayerBehaviour.instance!.Transform.Position;
    }
}
