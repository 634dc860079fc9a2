/*
 * Checks the player's gun and the parts around it: firing, reloading, scope and kick, sway, auto
 * fire, menu weapon choice and icon lookup. Each test builds its own scene in code on a headless
 * host, drives the parts by direct calls or static events, and steps frames by hand, so timing is
 * counted in 0.02 s frames. WeaponRig supplies a wired gun, and small nested behaviours act as a
 * held trigger and a dead soldier. Tests share static state such as Events, SaveLoad and
 * InputController, which is why a handler added to an event is taken off again in a finally block.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

public sealed class PlayerWeaponTests : IDisposable
{
    private const float Frame = 0.02f;

    private readonly GameSceneFixture _game = new(Frame, registerScenes: false);

    private HeadlessHost Host => _game.Host;

    private Engine.Storage.SaveStore Store => _game.Store;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_held_trigger_fires_thirty_bullets_at_the_shot_rate_and_asks_for_a_reload_on_the_thirtieth()
    {
        var rig = new WeaponRig();
        var trigger = new SceneObject("Trigger").AddComponent<HeldTrigger>();
        trigger.Weapon = rig.Weapon;
        trigger.Target = new Vector3(0f, 1f, 50f);

        // Thirty shots at 0.14 s take 4.2 s. The remaining 1.8 s proves that an empty magazine
        // stays silent, since nothing here answers the reload request.
        Host.RunSeconds(6f);

        Assert.Equal(30, trigger.ShotTimes.Count);
        Assert.Equal(30, rig.Bullets.Count);
        Assert.Equal(0, rig.Weapon.BulletsInMag);
        // The magazine-empty test after the 30th shot is what makes the player ask for its reload.
        Assert.Equal(new[] { trigger.ShotTimes[29] }, trigger.ReloadRequests);
        for (int i = 1; i < 30; i++)
        {
            // 0.14 s is a whole number of 0.02 s frames: no gap may grow by a frame.
            Assert.InRange(trigger.ShotTimes[i] - trigger.ShotTimes[i - 1], 0.14f - 1e-3f, 0.14f + 1e-3f);
        }
        // Twenty-nine gaps make 4.06 s. Adding the delay after the last shot gives 30 x 0.14 = 4.2
        // s, so small errors that pass in each gap cannot pile up unseen.
        Assert.InRange(trigger.ShotTimes[29] - trigger.ShotTimes[0] + 0.14f, 4.2f - 0.01f, 4.2f + 0.01f);
    }

    public static TheoryData<string, Vector3> AimCases => new()
    {
        { "at the aim point", new Vector3(10f, 1f, 0f) },
        { "straight up for a zero aim point", Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(AimCases))]
    public void A_shot_creates_one_unparented_bullet_at_the_muzzle_facing_the_aim(string name, Vector3 target)
    {
        var rig = new WeaponRig();
        Host.Step();
        // Vector3.Zero means "no aim point" rather than the world origin, so the expected
        // direction is straight up and not from the muzzle towards zero.
        Vector3 forward = target == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(target - rig.Muzzle.Position);

        rig.Weapon.Fire(target);

        SceneObject bullet = Assert.Single(rig.Bullets);
        Assert.Null(bullet.Transform.Parent);
        Assert.True(Vector3.Distance(rig.Muzzle.Position, bullet.Transform.Position) < 1e-4f, name);
        Assert.True(Vector3.Distance(forward, bullet.Transform.Forward) < 1e-3f, name + ": " + bullet.Transform.Forward);
        Assert.Equal(29, rig.Weapon.BulletsInMag);
        Assert.True(rig.Weapon.FireSound!.IsPlaying, name);
        Assert.True(rig.Weapon.FireParticleSystem!.IsEmitting, name);
        // The shot delay starts within Fire itself, so the gun is already blocked before another
        // frame runs.
        Assert.False(rig.Weapon.CanShoot, name);
    }

    /// <summary>
    /// The amount moved is the smaller of the free room and the reserve. With 25 in the magazine
    /// there is room for 5, but a reserve of 3 gives 28 and 0; with 29 there is room for 1, so a
    /// reserve of 5 ends at 4.
    /// </summary>
    public static TheoryData<int, int, bool, int, int> ReloadCases => new()
    {
        // in magazine, in reserve, reload allowed, then magazine and reserve
        { 25, 3, true, 28, 0 },
        { 0, 100, true, 30, 70 },
        { 29, 5, true, 30, 4 },
        { 30, 5, false, 30, 5 },
        { 10, 0, false, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(ReloadCases))]
    public void A_reload_moves_what_fits_from_the_reserve_and_is_refused_with_a_full_magazine_or_no_reserve(
        int inMag, int reserve, bool allowed, int magAfter, int reserveAfter)
    {
        var rig = new WeaponRig();
        PlayerWeapon weapon = rig.Weapon;
        weapon.BulletsInMag = inMag;
        weapon.BulletsAmount = reserve;

        Assert.Equal(allowed, weapon.CanReload);
        if (allowed)
        {
            // Reload only opens the reload; the test ends it by calling ReloadFinished, as no
            // animation runs here. Between the two calls both shooting and a second reload must be
            // refused.
            weapon.Reload();
            Assert.True(weapon.IsReloading);
            Assert.False(weapon.CanShoot);
            Assert.False(weapon.CanReload);
            weapon.ReloadFinished();
        }

        Assert.Equal(magAfter, weapon.BulletsInMag);
        Assert.Equal(reserveAfter, weapon.BulletsAmount);
        Assert.False(weapon.IsReloading);
        // AddBulletsCount is read only after a reload that ran. For 25 and 3 it must be 28 - 25 =
        // 3; in the refused cases this line just confirms that the magazine did not change.
        Assert.Equal(magAfter - inMag, allowed ? weapon.AddBulletsCount : 0);
    }

    [Fact]
    public void A_shot_delay_that_ends_during_a_reload_leaves_shooting_blocked_until_the_reload_finishes()
    {
        var rig = new WeaponRig();
        Host.Step();
        PlayerWeapon weapon = rig.Weapon;

        weapon.Fire(Vector3.UnitZ);
        weapon.Reload();
        // Half a second outlasts the 0.14 s shot delay, so whatever still blocks the gun
        // afterwards is the reload.
        Host.RunSeconds(0.5f);
        Assert.False(weapon.CanShoot);

        weapon.ReloadFinished();
        Assert.True(weapon.CanShoot);
        Assert.Equal(30, weapon.BulletsInMag);
    }

    [Fact]
    public void A_gun_put_away_during_its_shot_delay_can_shoot_when_drawn_again()
    {
        var rig = new WeaponRig();
        Host.Step();

        rig.Weapon.Fire(Vector3.UnitZ);
        // Switching off the hand takes the gun below it out of the active hierarchy while its
        // delay is running. No frame passes between switching it on and the check, so the gun must
        // be ready at once.
        rig.Hand.SceneObject.SetActive(false);
        Host.RunSeconds(0.3f);
        rig.Hand.SceneObject.SetActive(true);

        Assert.True(rig.Weapon.CanShoot);
    }

    [Fact]
    public void The_sway_lags_the_holder_against_the_look_within_its_limit_while_aiming_and_resets_after()
    {
        var player = new SceneObject("Player").AddComponent<PlayerBehaviour>();
        var holder = new SceneObject("Holder");
        // The rest position is not zero, so a sway that wrote its offset as an absolute position,
        // or reset the holder to the origin, would fail.
        holder.Transform.LocalPosition = new Vector3(0.2f, -0.1f, 0.3f);
        holder.AddComponent<WeaponSway>();
        Host.Step();

        player.IsAiming = true;
        InputController.HorizontalRotation = 100f;
        InputController.VerticalRotation = -2f;
        // Two seconds give the lag time to settle. The offset is opposite in sign to the look: 100
        // across ends at only -0.03, and -2 vertically ends at +0.01.
        Host.RunSeconds(2f);
        Vector3 offset = holder.Transform.LocalPosition - new Vector3(0.2f, -0.1f, 0.3f);
        Assert.Equal(-0.03f, offset.X, 3);
        Assert.Equal(0.01f, offset.Y, 3);
        Assert.Equal(0f, offset.Z, 5);

        player.IsAiming = false;
        // One frame without aiming must restore the exact rest position; the return is not eased.
        Host.Step();
        Assert.Equal(new Vector3(0.2f, -0.1f, 0.3f), holder.Transform.LocalPosition);
    }

    [Fact]
    public void A_scoped_gun_returns_from_its_kick_at_the_back_speed_and_snaps_to_the_pose_within_the_tolerance()
    {
        var rig = new WeaponRig(scoped: true);
        Host.Step();
        PlayerWeapon weapon = rig.Weapon;
        weapon.ScopeActive();
        Quaternion pose = rig.ScopePose.LocalRotation;

        weapon.Fire(Vector3.UnitZ);

        // The return's first step runs within the shot: the 3 degree kick is already 10% smaller.
        var gaps = new List<float> { Gap(weapon, rig) };
        Assert.Equal(2.7f, gaps[0], 3);
        // The loop ends only on exact equality, which needs the final snap because shrinking by a
        // tenth never reaches the pose by itself. From 2.7 degrees it takes about 60 steps to get
        // below 0.005; the bound of 200 stops the loop if the snap never comes.
        while (weapon.Transform.LocalRotation != pose && gaps.Count < 200)
        {
            Host.Step();
            gaps.Add(Gap(weapon, rig));
        }

        Assert.Equal(pose, weapon.Transform.LocalRotation);
        Assert.Equal(0.9f * 2.7f, gaps[1], 3);
        // The last entry is the snapped pose with no gap, so the one before it is the last real
        // miss. The step before that was still above 0.005, and one step removes a tenth, so this
        // miss cannot be under 0.0045.
        float lastMiss = gaps[^2];
        Assert.InRange(lastMiss, 0.9f * 0.005f, 0.005f);
    }

    [Fact]
    public void Leaving_the_scope_during_the_return_puts_the_gun_back_in_the_hand_and_the_return_stops()
    {
        var rig = new WeaponRig(scoped: true);
        Host.Step();
        PlayerWeapon weapon = rig.Weapon;
        Vector3 handPosition = weapon.Transform.LocalPosition;
        Quaternion handRotation = weapon.Transform.LocalRotation;

        weapon.ScopeActive();
        Assert.Same(rig.ScopeHolder, weapon.Transform.Parent);
        Assert.Equal(rig.ScopePose.LocalPosition, weapon.Transform.LocalPosition);
        Assert.True(rig.Hands.ActiveSelf);
        weapon.Fire(Vector3.UnitZ);
        weapon.ScopeDisactivate();
        // A return that was still running would turn the gun towards the scope pose during these
        // frames, and the hand rotation below would no longer match.
        Host.Step(5);

        Assert.Same(rig.Hand, weapon.Transform.Parent);
        Assert.Equal(handPosition, weapon.Transform.LocalPosition);
        Assert.True(Mathx.Angle(handRotation, weapon.Transform.LocalRotation) < 1e-3f);
        Assert.False(rig.Hands.ActiveSelf);
    }

    [Fact]
    public void A_gun_that_does_not_aim_first_person_stays_in_the_hand_when_scoped_and_takes_no_kick()
    {
        var rig = new WeaponRig(scoped: true);
        // The scope parent, pose and hands are all set, so this flag alone must keep the gun in
        // the hand.
        rig.Weapon.ScopeSettings.IsFPS = false;
        Host.Step();
        Quaternion rotation = rig.Weapon.Transform.LocalRotation;

        rig.Weapon.ScopeActive();
        rig.Weapon.Fire(Vector3.UnitZ);

        Assert.Same(rig.Hand, rig.Weapon.Transform.Parent);
        Assert.Equal(rotation, rig.Weapon.Transform.LocalRotation);
        Assert.False(rig.Hands.ActiveSelf);
    }

    /// <summary>
    /// Targets are given as functions so that their scene objects are made inside the test, once
    /// its fixture exists, and not when the case list is read.
    /// </summary>
    public static TheoryData<string, Func<Transform?>, bool> AutoFireTargets => new()
    {
        { "a living soldier's hit zone", () => Target(new SceneObject("Soldier").AddComponent<EnemyBehaviour>()), true },
        { "a living soldier, paused", () => Paused(Target(new SceneObject("Soldier").AddComponent<EnemyBehaviour>())), false },
        { "a dead soldier", () => Target(new SceneObject("Dead").AddComponent<DeadSoldier>()), false },
        { "a zombie", () => Target(new SceneObject("Zombie").AddComponent<ZombieBehaviour>()), false },
        { "a wall", () => new SceneObject("Wall").Transform, false },
        { "nothing", () => null, false },
    };

    [Theory]
    [MemberData(nameof(AutoFireTargets))]
    public void Auto_fire_requests_a_shot_every_frame_only_while_a_living_soldier_is_under_the_crosshair(
        string name, Func<Transform?> target, bool fires)
    {
        SaveLoad.IsAutoShoot = true;
        Screen.SetSize(640, 360);
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Whatever is under the crosshair sits in front of the camera; the player finds it each frame.
        if (target() is { } hit)
        {
            // This sets the world position of the hit zone, whatever its parent's place. The
            // collider goes on the zone while the soldier's behaviour sits on the parent, so a hit
            // has to be traced upwards to find who was hit.
            hit.Position = new Vector3(0f, 0f, 5f);
            hit.SceneObject.AddComponent<BoxCollider>();
        }
        var player = new SceneObject("Player").AddComponent<PlayerBehaviour>();
        var auto = player.SceneObject.AddComponent<PlayerAutoshoot>();
        int requests = 0;
        Action count = () => requests++;
        Events.FireRequested += count;
        try
        {
            Host.Step(3);
        }
        finally
        {
            // The event is static, so a handler left behind would go on counting in later tests.
            Events.FireRequested -= count;
        }

        Assert.True(auto.isEnabled, name);
        Assert.Same(player, auto.player);
        Assert.Equal(fires ? 3 : 0, requests);
    }

    /// <summary>
    /// A null means the key is never written. Of the saved values tried only 1 switches auto fire
    /// on, and 2 counts as off; when the saved value is not asked for, the component keeps its own
    /// default, which is on.
    /// </summary>
    public static TheoryData<int?, bool, bool> AutoFireSettings => new()
    {
        // saved "AutoShot", use the saved value, enabled
        { 1, true, true },
        { null, true, false },
        { 2, true, false },
        { null, false, true },
    };

    // The gameplay input gate is shut while paused, as under every overlay.
    private static Transform Paused(Transform target)
    {
        GameManager.IsGamePaused = true;
        return target;
    }

    [Theory]
    [MemberData(nameof(AutoFireSettings))]
    public void Auto_fire_takes_its_switch_from_the_saved_setting_when_asked(int? saved, bool useSaved, bool enabled)
    {
        if (saved is { } value)
        {
            Store.SetInt(SaveLoad.IsAutoShootKey, value);
        }
        var character = new SceneObject("Player");
        // The object is off while it is put together, so useSavedData is set before the component
        // becomes active. The result is checked straight after activation, without a frame.
        character.SetActive(false);
        character.AddComponent<PlayerBehaviour>();
        var auto = character.AddComponent<PlayerAutoshoot>();
        auto.useSavedData = useSaved;

        character.SetActive(true);

        Assert.Equal(enabled, auto.isEnabled);
    }

    [Fact]
    public void The_menu_weapon_selects_the_first_slot_carrying_the_saved_tag_and_an_empty_tag_changes_nothing()
    {
        Tags.Define("Sniper");
        var character = new SceneObject("Player");
        var player = character.AddComponent<PlayerBehaviour>();
        player.AllWeapons[1] = Gun("Rifle", Tags.Untagged);
        player.AllWeapons[4] = Gun("Sniper A", "Sniper");
        player.AllWeapons[6] = Gun("Sniper B", "Sniper");

        // No tag has been set at this point, so the index must stay at -1, meaning no weapon is
        // selected.
        character.AddComponent<PlayerMenuWeapon>();
        Host.Step();
        Assert.Equal(-1, player.CurrentWeaponIndex);

        SaveLoad.WeaponTag = "Sniper";
        // A new component is added once the tag is set. Slots 4 and 6 both carry it, and the lower
        // one must win.
        character.AddComponent<PlayerMenuWeapon>();
        Host.Step();
        Assert.Equal(4, player.CurrentWeaponIndex);
    }

    [Fact]
    public void An_icon_is_found_by_the_exact_tag_of_its_first_entry()
    {
        var first = new Sprite(new TextureData(1, 1), name: "first");
        var second = new Sprite(new TextureData(1, 1), name: "second");
        var icons = new WeaponIcons
        {
            weaponIconInfos =
            [
                new WeaponIconInfo { gameObjectTag = "Ak47", weaponIcon = first },
                new WeaponIconInfo { gameObjectTag = "Ak47", weaponIcon = second },
            ],
        };

        // Both entries share the tag, so the earlier one is returned. Matching is case-sensitive,
        // and an unknown tag gives null instead of an exception.
        Assert.Same(first, icons.GetIconByGameObjectTag("Ak47"));
        Assert.Null(icons.GetIconByGameObjectTag("ak47"));
        Assert.Null(icons.GetIconByGameObjectTag("M4"));
    }

    /// <summary>
    /// The pitch between gun and scope pose in degrees, without sign. DeltaAngle takes the short
    /// way round, so 359 against 1 counts as 2 and not 358.
    /// </summary>
    private static float Gap(PlayerWeapon weapon, WeaponRig rig) =>
        MathF.Abs(Mathx.DeltaAngle(weapon.Transform.LocalEulerAngles.X, rig.ScopePose.LocalEulerAngles.X));

    /// <summary>
    /// Returns the child zone and not the opponent, so callers place the part that gets hit.
    /// </summary>
    private static Transform Target(Behaviour opponent)
    {
        var zone = new SceneObject("HitZone");
        zone.Transform.SetParent(opponent.Transform, false);
        return zone.Transform;
    }

    private static PlayerWeapon Gun(string name, string tag)
    {
        var gun = new SceneObject(name) { Tag = tag };
        return gun.AddComponent<PlayerWeapon>();
    }

    /// <summary>Stands in for the player's fire path: a request every frame, the readiness guard, the reload request on an empty magazine.</summary>
    private sealed class HeldTrigger : Behaviour
    {
        public PlayerWeapon? Weapon;
        public Vector3 Target;
        public List<float> ShotTimes { get; } = new();
        public List<float> ReloadRequests { get; } = new();

        protected override void OnFrame()
        {
            if (Weapon is null || !Weapon.CanShoot)
            {
                return;
            }
            Weapon.Fire(Target);
            ShotTimes.Add(Time.Now);
            // Checked in the same frame as the shot, so the request carries the very time of the
            // shot that emptied the magazine.
            if (Weapon.BulletsInMag == 0)
            {
                ReloadRequests.Add(Time.Now);
            }
        }
    }

    /// <summary>
    /// Dead from the start through the override, so the auto fire test needs no damage or death
    /// sequence.
    /// </summary>
    private sealed class DeadSoldier : EnemyBehaviour
    {
        public override bool IsAlive() => false;
    }
}
