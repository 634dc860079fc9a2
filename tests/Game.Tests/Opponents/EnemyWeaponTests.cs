/*
 * Checks a gun's rate of fire and the bullets it launches. The constructor runs anew for each
 * test: it builds a gun with a child muzzle and steps the host one frame. The tests then advance
 * time in 0.02 s frames and ask the gun to fire again.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class EnemyWeaponTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);
    private readonly EnemyWeapon _weapon;

    public EnemyWeaponTests()
    {
        var gun = new SceneObject("Gun");
        gun.Transform.Position = new Vector3(1f, 1.5f, 0f);
        var muzzle = new SceneObject("Muzzle");
        muzzle.Transform.SetParent(gun.Transform, false);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        _weapon = gun.AddComponent<EnemyWeapon>();
        _weapon.BulletPrefab = BulletPrefabs.EnemyBullet();
        _weapon.BulletPosition = muzzle.Transform;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_gun_fires_at_most_once_per_interval_with_bullets_from_the_muzzle_at_the_point()
    {
        Assert.Equal(0.14f, _weapon.ShootFrequency);
        // 20 m straight ahead of the muzzle, which is at (1, 1.5, 0.5), so the bullet must face
        // +Z.
        var point = new Vector3(1f, 1.5f, 20.5f);
        Assert.True(_weapon.Fire(point));
        EnemyBullet bullet = EngineObject.FindObjectOfType<EnemyBullet>()!;
        Assert.Same(_weapon.Transform, bullet.MasterOfBullet);
        Assert.True(Vector3.Distance(new Vector3(1f, 1.5f, 0.5f), bullet.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Dot(Vector3.UnitZ, bullet.Transform.Forward) > 0.9999f);

        // 5 frames make 0.1 s, still short of the 0.14 s interval, so no second bullet may appear.
        _host.Step(5);
        Assert.False(_weapon.Fire(point));
        Assert.Single(EngineObject.FindObjectsOfType<EnemyBullet>());

        // 8 frames since the shot make 0.16 s, which is past the interval.
        _host.Step(3);
        Assert.True(_weapon.CanShoot);
        Assert.True(_weapon.Fire(point));
        Assert.Equal(2, EngineObject.FindObjectsOfType<EnemyBullet>().Length);
    }

    [Fact]
    public void The_cool_down_runs_in_game_time()
    {
        Assert.True(_weapon.Fire(Vector3.UnitZ * 10f));
        Time.Scale = 0f;
        // At scale 0 these frames add nothing to game time; at scale 1 they would be a full
        // second.
        _host.Step(50);
        Assert.False(_weapon.CanShoot);
        Time.Scale = 1f;
        _host.Step(8);
        Assert.True(_weapon.CanShoot);
    }
}
