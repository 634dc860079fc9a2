using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

/// <summary>The bullet and impact shelves stock ahead of a fight and stop at their bounds, so long fights make nothing.</summary>
public sealed class ShelfStockTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.02f);

    public ShelfStockTests() => Decals.Clear();

    public void Dispose()
    {
        _host.Dispose();
        Decals.Clear();
    }

    [Fact]
    public void A_stocked_shelf_marks_nothing_and_a_burst_past_its_bound_moves_the_oldest_impacts()
    {
        var hole = new Prefab("Stock Hole", root => root.AddComponent<BulletHoleDecal>().lifetime = 30f);
        var wall = new SceneObject("Wall");
        ImpactShelf.Stock(hole, 10);
        _host.Step();
        // Made switched off: no mark where they were made, and no object in the level's way.
        Assert.Equal(0, Decals.Count);
        Assert.Equal(0, wall.Transform.ChildCount);

        int places = ImpactShelf.MostPerTemplate + 8;
        SceneObject? first = null;
        for (int i = 0; i < places; i++)
        {
            SceneObject placed = ImpactShelf.Place(hole, new Vector3(i, 0f, 0f), Quaternion.Identity, wall.Transform, 5f + (i * 0.01f));
            first ??= placed;
        }
        _host.Step();

        // Every hit marked the wall, though the shelf stopped at its bound.
        Assert.Equal(places, Decals.Count);
        Assert.Equal(ImpactShelf.MostPerTemplate, wall.Transform.ChildCount);
        // The first placed (nearest its end) went on to a later hit.
        Assert.True(first!.Transform.Position.X >= ImpactShelf.MostPerTemplate, "the oldest was reused: " + first.Transform.Position);
    }

    [Fact]
    public void Guns_stock_bullets_switched_off_up_to_the_bound_and_shots_take_them()
    {
        var bullet = new Prefab("Stock Bullet", root => root.AddComponent<EnemyBullet>().lifeTime = 1f);
        for (int gun = 0; gun < 30; gun++)
        {
            BulletShelf.Stock(bullet, EnemyWeapon.BulletsStocked);
        }
        _host.Step();
        EnemyBullet[] made = EngineObject.FindObjectsOfType<EnemyBullet>(includeInactive: true);
        Assert.Equal(BulletShelf.MostStocked, made.Length);
        Assert.Empty(EngineObject.FindObjectsOfType<EnemyBullet>());

        SceneObject shot = BulletShelf.Fire(bullet, Vector3.Zero, Quaternion.Identity);
        Assert.Contains(shot.GetComponent<EnemyBullet>(), made);
        Assert.True(shot.ActiveSelf);
    }
}
