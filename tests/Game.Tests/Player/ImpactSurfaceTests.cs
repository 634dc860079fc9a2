/*
 * Covers bullet impacts in two ways. The sweeps build each level, or take each car's template, and
 * put every collider that Shootable accepts through TakesHole, which searches the decal table for
 * its surface name. The live tests put up a Wall or a car, Fire a pooled player bullet, step the
 * host and read the outcome from the active decals or the ShelvedImpact objects. The decal list is
 * static, so it is cleared before and after each test.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

/// <summary>
/// Bullet holes on what the levels are made of: every surface a shot can strike in a level or on a car names a
/// surface that takes a hole, a real player bullet leaves one where it struck, and a long burst reuses its impacts.
/// </summary>
public sealed class ImpactSurfaceTests : IDisposable
{
    private readonly GameSceneFixture _game = new(1f / 60f, registerScenes: false);

    public ImpactSurfaceTests()
    {
        // Layers are defined before a test builds a level or reads the shooting mask, since
        // Shootable compares collider layers with that mask.
        GameLayers.Define();
        Decals.Clear();
    }

    public void Dispose()
    {
        Decals.Clear();
        _game.Dispose();
    }

    public static TheoryData<int> Modes => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_surface_a_shot_can_strike_in_a_level_takes_a_hole(int mode)
    {
        // Faults are gathered instead of asserted one at a time, so a failing run lists all the
        // bad surfaces of the mode with their paths.
        var faults = new List<string>();
        IReadOnlyList<LevelLayout> levels = GameplayScene.LevelsOf(mode);
        for (int i = 0; i < levels.Count; i++)
        {
            SceneObject root = LevelBuilder.Build(levels[i], mode, null);
            // Inactive objects are included, so a part that starts switched off is held to the
            // same rule.
            foreach (Collider collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                if (Shootable(collider) && !TakesHole(BulletDecals.SurfaceNameOf(collider)))
                {
                    faults.Add("level " + (i + 1) + " " + Path(collider.Transform) + ": '" + BulletDecals.SurfaceNameOf(collider) + "'");
                }
            }
            // No frame is stepped in this loop, so the level is removed at once and does not pile
            // up beside the next one.
            EngineObject.DestroyImmediate(root);
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Both_cars_take_holes_on_their_body()
    {
        for (int index = 0; index < 2; index++)
        {
            // The template itself is inspected; no car has to be placed in the world.
            foreach (Collider collider in VehiclePrefab.Get(index).Template.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                if (Shootable(collider))
                {
                    Assert.True(TakesHole(BulletDecals.SurfaceNameOf(collider)), "car " + index + " " + collider.SceneObject.Name);
                }
            }
        }
    }

    public static TheoryData<string> Surfaces => new() { "concrete", "brick", "asphalt", "wood", "metal", "cloth", "sand", "dirt", "grass" };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_player_bullet_leaves_a_hole_where_it_struck_each_surface(string surface)
    {
        Wall(surface, new Vector3(0f, 1f, 30f));
        Fire(new Vector3(0.3f, 1.2f, 0f), Vector3.UnitZ);
        _game.Host.Step(30);

        Decal hole = Assert.Single(Holes());
        // The wall is centred at z = 30 and is 0.5 deep, so its near face is at 29.75. Rounding to
        // two decimals lets the whole vector be compared exactly.
        Assert.Equal(new Vector3(0.3f, 1.2f, 29.75f), Round(hole.Position));
        // The normal points back along -Z, towards the shooter.
        Assert.Equal(-1f, hole.Normal.Z, 3);
        // At 30 m and 60 degrees of view a metre spans about 21 of 720 lines: a mark of 0.2 m or more shows.
        Assert.True(hole.Size >= 0.2f, "size " + hole.Size);
    }

    [Fact]
    public void A_long_burst_reuses_its_impacts_and_allocates_nothing_once_warm()
    {
        Wall("concrete", new Vector3(0f, 1f, 10f));
        void Burst(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The aim cycles through seven columns from x = 0 to 1.2, well inside the wall's
                // half width of 3, so each shot has a wall in front of it.
                Fire(new Vector3((i % 7) * 0.2f, 1f, 0f), Vector3.UnitZ);
                _game.Host.Step();
            }
        }

        // Past the impacts' time, so the shelf holds every object the burst needs.
        Burst(600);
        // The count includes switched-off impacts, so an equal count after the second burst means
        // that objects were reused and none were added.
        int made = CountImpacts();
        long bytes = Allocations.Fewest(() => Burst(60));

        Assert.Equal(made, CountImpacts());
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void An_impact_on_a_still_wall_stands_at_the_hit_apart_from_it_and_switches_off_when_its_time_is_up()
    {
        SceneObject wall = Wall("metal", new Vector3(0f, 1f, 5f));
        Fire(new Vector3(0f, 1f, 0f), Vector3.UnitZ);
        _game.Host.Step(5);
        // A hole and sparks at the wall's face, not its children: a wall that cannot move gathers none.
        ShelvedImpact[] shown = EngineObject.FindObjectsOfType<ShelvedImpact>();
        Assert.Equal(2, shown.Length);
        Assert.All(shown, impact => Assert.Null(impact.Transform.Parent));
        Assert.All(shown, impact => Assert.True(Vector3.Distance(impact.Transform.Position, new Vector3(0f, 1f, 5f)) < 0.6f));
        Assert.Equal(0, wall.Transform.ChildCount);

        // The search below skips inactive objects, so an empty result shows that the impacts are
        // switched off, not that they are destroyed.
        _game.Host.RunSeconds(BulletDecals.DefaultDestroyTime + 0.1f);
        Assert.Empty(EngineObject.FindObjectsOfType<ShelvedImpact>());
    }

    [Fact]
    public void A_hole_in_a_car_rides_with_it_and_goes_with_it()
    {
        SceneObject car = EngineObject.Instantiate(VehiclePrefab.Get(0), new Vector3(0f, VehiclePrefab.RootHeight, 8f), Mathx.FromEuler(0f, 90f, 0f));
        // Kinematic, so that gravity and the bullet do not move the car and the offset measured
        // below stays valid.
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        _game.Host.Step(2);
        Fire(new Vector3(0f, 0.9f, 0f), Vector3.UnitZ);
        _game.Host.Step(10);
        Decal hole = Assert.Single(Holes());
        Vector3 offset = hole.Position - car.Transform.Position;

        // The holes are read again with no frame stepped after this move, so a decal has to follow
        // the car's transform straight away. Yaw goes from 90 to 270 degrees, a half turn, which
        // negates the X and Z of the offset and keeps Y.
        car.Transform.Position += new Vector3(6f, 0f, 3f);
        car.Transform.Rotation = Mathx.FromEuler(0f, 270f, 0f);
        Decal moved = Assert.Single(Holes());
        // Turned half round with the car: the same spot on its body, facing the other way.
        Vector3 expected = car.Transform.Position + new Vector3(-offset.X, offset.Y, -offset.Z);
        Assert.True(Vector3.Distance(expected, moved.Position) < 0.01f, "hole at " + moved.Position + ", expected " + expected);
        Assert.Equal(-hole.Normal.Z, moved.Normal.Z, 3);

        EngineObject.Destroy(car);
        // The destruction is given one frame to take effect before the holes are counted.
        _game.Host.Step();
        Assert.Empty(Holes());
    }

    /// <summary>
    /// Triggers, layers outside the shooting mask and anything under an enemy or zombie are left
    /// out, so what remains is scenery and car bodies. Parents are searched with inactive ones
    /// included, since a character may be switched off.
    /// </summary>
    private static bool Shootable(Collider collider) =>
        !collider.IsTrigger
        && Layers.Contains(GameLayers.ShootingMask(), collider.SceneObject.Layer)
        && collider.SceneObject.GetComponentInParent<EnemyBehaviour>(includeInactive: true) is null
        && collider.SceneObject.GetComponentInParent<ZombieBehaviour>(includeInactive: true) is null;

    /// <summary>
    /// An unnamed surface takes no hole. Otherwise the table entry's name only has to occur
    /// somewhere in the surface name, case-sensitively, so "wood" would match "old wood floor".
    /// Several entries may match, and one prefab carrying a BulletHoleDecal among them is enough.
    /// </summary>
    private static bool TakesHole(string surface)
    {
        if (surface.Length == 0)
        {
            return false;
        }
        foreach (BulletDecals.DecalProperty property in BulletPrefabs.Decals().decalProperties)
        {
            if (surface.Contains(property.surfacePhysicMaterial, StringComparison.Ordinal))
            {
                foreach (Prefab prefab in property.decalPrefabs)
                {
                    if (prefab.Template.GetComponent<BulletHoleDecal>() is not null)
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Recurses up to the root first, so the names read from the top down, as in
    /// "Level/House/Wall".
    /// </summary>
    private static string Path(Transform t) => t.Parent is null ? t.SceneObject.Name : Path(t.Parent) + "/" + t.SceneObject.Name;

    private static SceneObject Wall(string surface, Vector3 centre)
    {
        var o = new SceneObject("Wall");
        o.Transform.Position = centre;
        BoxCollider box = o.AddComponent<BoxCollider>();
        // Depth is 0.5, so a shot along +Z meets the wall 0.25 before its centre.
        box.Size = new Vector3(6f, 3f, 0.5f);
        box.MaterialName = surface;
        return o;
    }

    // Looked up once, as a gun holds its bullet: the look-up itself lists the registry.
    private readonly Prefab _bullet = BulletPrefabs.PlayerBullet();

    private void Fire(Vector3 from, Vector3 direction) => BulletShelf.Fire(_bullet, from, Mathx.LookRotation(direction, Vector3.UnitY));

    private static List<Decal> Holes()
    {
        var holes = new List<Decal>();
        foreach (Decal d in Decals.Active)
        {
            // Keeps only decals whose texture identity starts with "bullet-", so other marks in
            // the shared list do not upset the counts.
            if (d.Texture.Identity.StartsWith("bullet-", StringComparison.Ordinal))
            {
                holes.Add(d);
            }
        }
        return holes;
    }

    private static int CountImpacts() => EngineObject.FindObjectsOfType<ShelvedImpact>(includeInactive: true).Length;

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
