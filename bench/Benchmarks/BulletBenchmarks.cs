using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Ironpath;

namespace Benchmarks;

/// <summary>
/// Bullet flight and the grenade preview on a level-sized floor (200 × 200) with 60 walls: one headless frame
/// with no bullets, one with 200 bullets in flight (each casts its frame's stretch; a bullet far from its start
/// is put back and starts over, so the count holds without making objects), and one preview arc.
/// </summary>
[MemoryDiagnoser]
public class BulletBenchmarks
{
    private const int BulletCount = 200;
    private const float Lane = 150f;

    private readonly Vector3[] _arc = new Vector3[PlayerGrenadeProjectile.MaxPoints];
    private HeadlessHost? _host;
    private PlayerBullet[] _bullets = [];
    private Vector3[] _origins = [];

    [GlobalSetup(Target = nameof(EmptyFrame))]
    public void SetUpEmpty() => _host = BuildLevel();

    [GlobalSetup(Target = nameof(Bullets200))]
    public void SetUpBullets()
    {
        _host = BuildLevel();
        var prefab = new Prefab("Bench Bullet", root =>
        {
            PlayerBullet bullet = root.AddComponent<PlayerBullet>();
            bullet.lifeTime = 1e9f;
            bullet.hitLayers = Layers.DefaultQueryMask;
        });
        _bullets = new PlayerBullet[BulletCount];
        _origins = new Vector3[BulletCount];
        for (int i = 0; i < BulletCount; i++)
        {
            // Lanes 2.5 m above the floor and 0.5 m over the walls' tops, so the casts pass close to both.
            _origins[i] = new Vector3(-75f, 2.5f, -90f + (i * 0.9f));
            Quaternion facing = Mathx.LookRotation(new Vector3(1f, 0f, 0.05f * ((i % 5) - 2)));
            _bullets[i] = EngineObject.Instantiate(prefab, _origins[i], facing).GetComponent<PlayerBullet>()!;
        }
        _host.Step(10);
    }

    [GlobalSetup(Target = nameof(GrenadePreview))]
    public void SetUpPreview() => _host = BuildLevel();

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Dispose();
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
        PlayerGrenadeProjectile.ComputeArc(new Vector3(0f, 1.5f, 0f), new Vector3(0f, 7f, 10f), Layers.DefaultQueryMask, _arc);

    private static HeadlessHost BuildLevel()
    {
        var host = new HeadlessHost();
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        for (int i = 0; i < 60; i++)
        {
            var wall = new SceneObject("Wall " + i);
            wall.Transform.Position = new Vector3(-80f + ((i % 10) * 17f), 1f, -80f + ((i / 10) * 30f));
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 8f);
        }
        host.Step(2);
        return host;
    }
}
