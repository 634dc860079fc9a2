/*
 * Checks the gun table and the guns built from it. The slot number is the shared key: it indexes
 * Bars, Guns.Of and PlayerGuns.Build alike. Two tests only compare table values, against the store
 * bars and against limits that give each gun its role. The others take fresh mounts from
 * Mounts.Build, build one gun on them, step the host once and then fire, scope or inspect it.
 * Positions are compared in the frame of a mount or of the gun, through the Local, Point and Eye
 * helpers at the end.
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

public sealed class PlayerGunsTests : IDisposable
{
    /// <summary>
    /// A literal of these tests, used to turn a gun's damage into a number of hits; it does not
    /// follow a change of health elsewhere.
    /// </summary>
    private const float SoldierHealth = 100f;
    /// <summary>
    /// This and Sniper are slot numbers, so reordering the gun table means changing them, the
    /// literal 3 used below and the rows of Bars together.
    /// </summary>
    private const int MiniGun = 0;
    private const int Sniper = 1;

    // The store's bars per gun when browsing forwards: power, capacity, damage.
    private static readonly (float Power, float Capacity, float Damage)[] Bars =
    {
        (0.5f, 0.4f, 0.3f), (0.4f, 0.5f, 0.4f), (0.6f, 0.7f, 0.5f), (0.55f, 0.6f, 0.75f),
        (0.8f, 0.9f, 1f), (0.8f, 0.9f, 1f), (0.8f, 0.9f, 1f), (0.8f, 0.9f, 1f),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// scene fixture. The single-bullet check relies on no bullet surviving from another case.
    /// </summary>
    private readonly GameSceneFixture _game = new(0.02f, registerScenes: false);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The exceptions follow from the role limits tested below. The Sniper's damage bar (0.4) is
    /// below slot 2's (0.5), yet it must kill in one hit while slot 2 must not. The MiniGun shares
    /// in the lowest capacity figures (0.4), yet must hold the largest magazine.
    /// </summary>
    public static TheoryData<string, int> BarCases => new()
    {
        // bar, the gun that breaks it on purpose (-1: none)
        { "damage", Sniper },
        { "capacity", MiniGun },
        { "power", -1 },
    };

    [Theory]
    [MemberData(nameof(BarCases))]
    public void The_stats_rise_with_the_store_bars(string bar, int exception)
    {
        for (int a = 0; a < Bars.Length; a++)
        {
            // Both orders of a pair are visited, so checking only the rising direction is enough.
            for (int b = 0; b < Bars.Length; b++)
            {
                // Equal bars are skipped because they promise no order: slots 4 to 7 share one row
                // and are never compared with each other. This also drops a gun paired with
                // itself. An exception of -1 matches no slot, so no gun is exempt.
                if (a == exception || b == exception || BarOf(bar, a) >= BarOf(bar, b))
                {
                    continue;
                }
                Assert.True(StatOf(bar, a) < StatOf(bar, b),
                    $"{bar}: {Guns.Of(a).Name} ({StatOf(bar, a)}) is not below {Guns.Of(b).Name} ({StatOf(bar, b)})");
            }
        }
    }

    [Fact]
    public void The_guns_keep_their_character_one_sniper_hit_kills_and_the_others_take_two_to_six()
    {
        // Bars and Slots are written out for eight guns; a ninth needs a row and an entry there as
        // well.
        Assert.Equal(8, Guns.All.Count);
        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < Guns.All.Count; i++)
        {
            GunStats s = Guns.Of(i).Stats;
            string name = Guns.Of(i).Name;
            // Add returns false for a tag already in the set, which is how a duplicate fails.
            Assert.True(tags.Add(Guns.Of(i).Tag), name + " is used twice");
            if (i != Sniper)
            {
                // Rounding up counts whole hits: 20 damage gives 5, while 16 gives 6.25 and so 7,
                // which fails. Damage must therefore be below 100 and at least about 16.7.
                Assert.InRange(MathF.Ceiling(SoldierHealth / s.Damage), 2f, 6f);
                // ShootFrequency works as a delay between shots, so the smaller value is the
                // faster gun.
                Assert.True(s.ShootFrequency < Guns.Of(Sniper).Stats.ShootFrequency, name + " fires no faster than the Sniper");
            }
            if (i != MiniGun)
            {
                Assert.True(s.ShootFrequency > Guns.Of(MiniGun).Stats.ShootFrequency, name + " fires as fast as the MiniGun");
                Assert.True(s.MagCapacity < Guns.Of(MiniGun).Stats.MagCapacity, name + " holds as much as the MiniGun");
            }
            // Slots 0 and 3 aim over the shoulder and the rest in first person; ScopedSlots and
            // the shoulder test's inline data must keep the same split.
            Assert.Equal(i is not (MiniGun or 3), s.IsFPS);
        }
        Assert.True(Guns.Of(Sniper).Stats.Damage >= SoldierHealth);
        Assert.True(Guns.Of(Sniper).Stats.FieldOfView < 20f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Guns.Of(Guns.All.Count).Stats);
    }

    public static TheoryData<int> Slots => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_gun_fires_a_bullet_of_its_damage_from_its_muzzle(int slot)
    {
        Mounts m = Mounts.Build();
        PlayerWeapon weapon = PlayerGuns.Build(slot, m.Value);
        GunStats stats = Guns.Of(slot).Stats;
        _game.Host.Step();

        Assert.Same(m.Grip, weapon.Transform.Parent);
        Assert.True(weapon.SceneObject.CompareTag(Guns.Of(slot).Tag), weapon.SceneObject.Tag);
        Assert.Equal((stats.MagCapacity, stats.MagCapacity, stats.Reserve, stats.ShootFrequency), (weapon.MagCapacity, weapon.BulletsInMag, weapon.BulletsAmount, weapon.ShootFrequency));
        Assert.True(weapon.CanShoot);
        Assert.True(weapon.LeftHandIk!.IsChildOf(weapon.Transform));
        Assert.True(weapon.FireSound!.Clip is not null && !weapon.FireSound.IsPlaying);
        Assert.False(weapon.FireParticleSystem!.IsEmitting);

        Transform muzzle = weapon.BulletPosition!;
        // The sideways and upward parts turn the aim a few degrees off world forward, so a bullet
        // that merely flew along the Z axis would fail the direction check.
        Vector3 target = muzzle.Position + new Vector3(3f, 1f, 40f);
        weapon.Fire(target);

        // Single fails on none as well as on several, so one call to Fire must leave exactly one
        // bullet.
        PlayerBullet bullet = Assert.Single(EngineObject.FindObjectsOfType<PlayerBullet>());
        Assert.Equal(stats.Damage, bullet.damage);
        Assert.True(Vector3.Distance(muzzle.Position, bullet.Transform.Position) < 1e-4f, "left from " + bullet.Transform.Position);
        Assert.True(Vector3.Distance(Vector3.Normalize(target - muzzle.Position), bullet.Transform.Forward) < 1e-3f);
        // Sound and flash were both asserted idle before the shot, so seeing them run here shows
        // that Fire started them.
        Assert.True(weapon.FireSound.IsPlaying);
        Assert.True(weapon.FireParticleSystem.IsEmitting);
        Assert.True(weapon.FireParticleSystem.Transform.IsChildOf(muzzle), "the flash does not follow the muzzle");
        Assert.Equal(stats.MagCapacity - 1, weapon.BulletsInMag);
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_gun_carries_a_pick_up_whose_trigger_covers_it_and_stays_off_while_held(int slot)
    {
        Mounts m = Mounts.Build();
        PlayerWeapon weapon = PlayerGuns.Build(slot, m.Value);
        _game.Host.Step();

        WeaponPickUp pickUp = Assert.IsType<WeaponPickUp>(weapon.SceneObject.GetComponent<WeaponPickUp>());
        Assert.Same(m.Grip, pickUp.parentBone);
        Assert.Equal(weapon.Transform.LocalPosition, pickUp.localPosition);
        Assert.NotNull(weapon.SceneObject.GetComponent<WeaponPickUpAdditional>());
        BoxCollider trigger = Assert.IsType<BoxCollider>(weapon.SceneObject.GetComponent<Collider>());
        Assert.True(trigger.IsTrigger);
        // On, the carrier's own capsule would stand in it and take the gun a second time.
        Assert.False(trigger.Enabled);

        // The collider's centre and size are in the gun's own frame, so the muzzle and left-hand
        // points are converted to it first; zero is the gun's origin.
        var box = new Bounds(trigger.Center, trigger.Size);
        Transform root = weapon.Transform;
        foreach (Vector3 point in new[] { Vector3.Zero, Local(root, weapon.BulletPosition!), Local(root, weapon.LeftHandIk!) })
        {
            Assert.True(box.Contains(point), point + " is outside the trigger " + box.Min + ".." + box.Max);
        }
        // Containment alone would also pass for a hugely oversized box; the length limits rule
        // that out.
        Assert.InRange(box.Size.Z, 0.6f, 1.4f);
    }

    public static TheoryData<int> ScopedSlots => new() { 1, 2, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(ScopedSlots))]
    public void A_first_person_gun_puts_its_sight_on_the_view_axis_and_comes_back_to_the_hand(int slot)
    {
        Mounts m = Mounts.Build();
        PlayerWeapon weapon = PlayerGuns.Build(slot, m.Value);
        _game.Host.Step();
        WeaponScopeSettings scope = weapon.ScopeSettings;
        // Taken before scoping, as the reference for the return to the hand at the end.
        Vector3 handPosition = weapon.Transform.Position;

        Assert.True(scope.IsFPS);
        Assert.Same(m.Rig, scope.CameraPosition!.Parent);
        Assert.Equal(m.Value.EyePoint, scope.CameraPosition.LocalPosition);
        Assert.Same(m.ScopeParent, scope.WeaponParent!.Parent);
        Assert.NotNull(scope.WeaponParent.SceneObject.GetComponent<WeaponSway>());
        Assert.Null(weapon.SceneObject.GetComponent<WeaponSway>());
        Assert.False(scope.Hands!.ActiveSelf);

        weapon.ScopeActive();

        // The gun's own child points pick the branch: Point gives null when there is no scope
        // front, and the gun is then checked by its eye point. Both are read after ScopeActive, so
        // they show the moved gun.
        if (Point(weapon, ".ScopeFront") is { } front)
        {
            // A magnifying scope sits just behind the eye; its sight picture hangs in front.
            Vector3 at = Local(m.ScopeParent, front);
            Assert.True(MathF.Abs(at.X) < 1e-4f && MathF.Abs(at.Y) < 1e-4f, "the scope is off the view axis at " + at);
            Assert.Equal(-PlayerGuns.ScopeBehindEye, at.Z, 4);
            Assert.Contains(scope.Hands.GetComponentsInChildren<MeshRenderer>(), r => r.SceneObject.Name.Contains("Reticle", StringComparison.Ordinal));
            // Through the tube the gun's own model would sit in the picture.
            MeshRenderer[] gun = scope.Hands.GetComponent<ScopedGunHider>()!.gunRenderers;
            Assert.NotEmpty(gun);
            Assert.All(gun, r => Assert.False(r.Enabled));
        }
        else
        {
            Vector3 eye = Local(m.ScopeParent, Eye(weapon));
            Assert.True(MathF.Abs(eye.X) < 1e-4f && MathF.Abs(eye.Y) < 1e-4f, "the sight is off the view axis at " + eye);
            Assert.InRange(eye.Z, 0.02f, 0.15f);
        }
        // The grip is pitched 10 degrees and the view 5, so a gun that kept the grip's rotation
        // would miss by about 0.09, far over the tolerance.
        Assert.True(Vector3.Distance(m.ScopeParent.Forward, weapon.Transform.Forward) < 1e-4f, "the barrel does not point along the view");
        Assert.True(scope.Hands.ActiveSelf);
        Assert.True(scope.Hands.Transform.IsChildOf(m.ScopeParent));
        Assert.True(scope.Hands.GetComponentsInChildren<MeshRenderer>().Length >= 4, "no pair of forearms and hands");

        weapon.ScopeDisactivate();

        Assert.Same(m.Grip, weapon.Transform.Parent);
        Assert.True(Vector3.Distance(handPosition, weapon.Transform.Position) < 1e-4f);
        Assert.False(scope.Hands.ActiveSelf);
        // Also proves that the renderers switched off behind a magnifying scope are switched on
        // again.
        Assert.All(weapon.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled, r.Name + " stayed hidden"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_shoulder_gun_zooms_the_camera_in_behind_the_right_shoulder_and_stays_in_the_hand(int slot)
    {
        Mounts m = Mounts.Build();
        PlayerWeapon weapon = PlayerGuns.Build(slot, m.Value);
        _game.Host.Step();
        WeaponScopeSettings scope = weapon.ScopeSettings;

        Vector3 camera = scope.CameraPosition!.LocalPosition;
        Assert.Same(m.Rig, scope.CameraPosition.Parent);
        // The position is local to the rig, so positive X is to its right and negative Z behind
        // it, whichever way the rig is turned.
        Assert.True(camera.X > 0f && camera.Z < -0.5f, "not behind the right shoulder: " + camera);
        Assert.InRange(scope.FieldOfView, 30f, 59f);

        weapon.ScopeActive();
        // Unlike a first-person gun, it must not be moved under the scope mount.
        Assert.Same(m.Grip, weapon.Transform.Parent);
    }

    /// <summary>
    /// Names other than damage and capacity fall through to power. StatOf has to branch the same
    /// way, or a bar would be compared with the wrong stat; power is matched with damage per
    /// second.
    /// </summary>
    private static float BarOf(string bar, int slot) => bar switch
    {
        "damage" => Bars[slot].Damage,
        "capacity" => Bars[slot].Capacity,
        _ => Bars[slot].Power,
    };

    private static float StatOf(string bar, int slot) => bar switch
    {
        "damage" => Guns.Of(slot).Stats.Damage,
        "capacity" => Guns.Of(slot).Stats.MagCapacity,
        _ => Guns.Of(slot).Stats.DamagePerSecond,
    };

    /// <summary>
    /// Expresses a world position in the frame's own axes, so X and Y near zero mean the point lies
    /// on the frame's forward axis.
    /// </summary>
    private static Vector3 Local(Transform frame, Transform point) => Vector3.Transform(point.Position, frame.WorldToLocal);

    private static Vector3 Local(Transform frame, Vector3 point) => Vector3.Transform(point, frame.WorldToLocal);

    /// <summary>
    /// Looks at direct children only and returns the world position of the first whose name ends in
    /// the suffix, or null when none does.
    /// </summary>
    private static Vector3? Point(PlayerWeapon weapon, string suffix)
    {
        foreach (Transform child in weapon.Transform.Children)
        {
            if (child.SceneObject.Name.EndsWith(suffix, StringComparison.Ordinal))
            {
                return child.Position;
            }
        }
        return null;
    }

    /// <summary>
    /// Throws rather than passing a null on, so a gun with neither a scope front nor an eye point
    /// fails with a clear message.
    /// </summary>
    private static Vector3 Eye(PlayerWeapon weapon) =>
        Point(weapon, ".ScopeEye") ?? throw new InvalidOperationException("The gun has no eye point.");

    /// <summary>A hand, a camera rig and a camera, each turned and placed away from the origin so frames cannot be confused.</summary>
    private sealed record Mounts(Transform Grip, Transform Rig, Transform ScopeParent, PlayerGunMounts Value)
    {
        public static Mounts Build()
        {
            var grip = new SceneObject("WeaponGrip").Transform;
            grip.Position = new Vector3(0.3f, 1.3f, 0.4f);
            grip.EulerAngles = new Vector3(10f, 20f, 0f);
            var rig = new SceneObject("CameraPivot").Transform;
            rig.Position = new Vector3(0f, 1.65f, 0f);
            rig.EulerAngles = new Vector3(5f, 20f, 0f);
            var camera = new SceneObject("Camera").Transform;
            camera.SetParent(rig, false);
            // Set after parenting, so the offset is measured in the turned rig's frame. The scope
            // mount gets no offset of its own and follows the camera.
            camera.LocalPosition = new Vector3(0.75f, 0.35f, -3.2f);
            var scopeParent = new SceneObject("ScopeMount").Transform;
            scopeParent.SetParent(camera, false);
            return new Mounts(grip, rig, scopeParent, new PlayerGunMounts(grip, rig, scopeParent));
        }
    }
}
