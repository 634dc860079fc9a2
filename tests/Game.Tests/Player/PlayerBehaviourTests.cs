/*
 * Drives the player the way the game does, by raising request events and setting the static input
 * axes, then reads its flags, capsule, animator triggers and the order of events in a BusLog. Each
 * test builds a PlayerFixture; saved guns and grenades must be in the store before that, since the
 * player takes its starting gun from there. Moments that an animation clip would signal, such as
 * UnequipEvent, FinishedReloading or GrenadeThrown, are called by hand. Busy puts the player in
 * the middle of a named action for the refusal, running and noise cases.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

public sealed class PlayerBehaviourTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly GameSceneFixture _game = new(Dt, registerScenes: false);

    private HeadlessHost Host => _game.Host;

    private Engine.Storage.SaveStore Store => _game.Store;

    public void Dispose() => _game.Dispose();

    // Movement

    [Fact]
    public void A_jump_while_crouched_only_stands_up_and_the_next_jump_request_jumps()
    {
        var f = new PlayerFixture(animator: true);
        // A few frames let the character settle on the floor before anything is asked of it.
        Host.Step(3);
        Events.CrouchRequested.Call();
        Assert.Equal(1.2f, f.Capsule.Height);
        using var log = new BusLog().On(Events.PlayerStand, "stand");

        // This request is used up by standing up: the capsule returns to full size and no jump
        // starts. Only the request after it finds the player upright and jumps.
        Events.JumpRequested.Call();

        Assert.False(f.Player.IsCrouching);
        Assert.False(f.Player._jumpingTriggered);
        Assert.False(f.Trigger("IsCrouch"));
        Assert.Equal(Humanoid.CapsuleHeight, f.Capsule.Height);
        Assert.Equal(Humanoid.CapsuleCenter, f.Capsule.Center);
        Assert.Equal(new[] { "stand" }, log.Raised);

        Events.JumpRequested.Call();
        Assert.True(f.Player._jumpingTriggered);
    }

    [Fact]
    public void A_jump_pushes_up_at_the_jump_speed_for_the_jump_time_and_a_second_request_does_not_prolong_it()
    {
        // Set before the player is built, so the whole test runs on 0.02 s frames.
        Host.FrameTime = 0.02f;
        var f = new PlayerFixture(wire: p =>
        {
            p.movementSettings.JumpSpeed = 6f;
            p.movementSettings.JumpTime = 0.1f;
        });
        Host.Step(3);
        Assert.True(f.Player.IsGrounded);

        Events.JumpRequested.Call();
        int pushed = 0;
        // The limit of 30 frames ends the loop if the jump flag never drops; the range check below
        // then fails.
        for (int frame = 0; frame < 30 && f.Player._jumpingTriggered; frame++)
        {
            float y = f.Player.Transform.Position.Y;
            Host.Step();
            // Each pushed frame rises 6 × 0.02 = 0.12, with no gravity taken off while the push
            // lasts.
            Assert.Equal(6f * 0.02f, f.Player.Transform.Position.Y - y, 4);
            pushed++;
            // Asked again right after the first pushed frame, while the jump is still running, so
            // the time limit is tested against a repeated request.
            if (frame == 0)
            {
                Events.JumpRequested.Call();
            }
        }

        // 0.1 s of game time in 0.02 s frames: five frames, six if the clock's sum lands just short.
        Assert.InRange(pushed, 5, 6);
        Assert.False(f.Player._jumpingTriggered);
    }

    [Fact]
    public void Grounded_the_character_is_pressed_down_at_50_and_off_a_ledge_it_falls_from_12_gaining_981_per_second_at_the_air_speed()
    {
        // An air speed of 6 differs from the default sprint of 7 and walk of 4, so the sideways
        // check in the fall cannot pass on a ground speed.
        var f = new PlayerFixture(wire: p => p.movementSettings.AirSpeed = 6f);
        InputController.VerticalMovement = 1f;
        InputController.IsRun = true;
        // Long enough for the forward axis to reach 1 and for the character to be grounded and
        // sprinting.
        Host.Step(20);
        Assert.True(f.Player.IsGrounded);
        Assert.Equal(50f, f.Player._gravity);
        float standing = f.Player.Transform.Position.Y;
        Host.Step();
        Assert.Equal(standing, f.Player.Transform.Position.Y, 4);

        // The floor goes from under the sprinting character, as a ledge would.
        f.Floor!.SetActive(false);
        // The downward speed restarts at 1.2 instead of carrying on from 50. In frame 1 it is 1.2
        // + 9.81 / 60 = 1.3635, and the drop in that frame is 1.3635 / 60, about 0.0227, so the
        // gain is added before the move.
        for (int frame = 1; frame <= 5; frame++)
        {
            Vector3 before = f.Player.Transform.Position;
            Host.Step();
            Vector3 moved = f.Player.Transform.Position - before;
            float expected = 1.2f + (frame * Dt * 9.81f);
            Assert.False(f.Player.IsGrounded);
            Assert.Equal(expected, f.Player._gravity, 4);
            Assert.Equal(-expected * Dt, moved.Y, 1e-6f);
            Assert.Equal(6f * Dt, moved.Z, 1e-5f);
        }
    }

    [Fact]
    public void A_jump_request_while_falling_does_nothing()
    {
        var f = new PlayerFixture();
        Host.Step(3);
        f.Floor!.SetActive(false);
        // One frame without a floor makes the player airborne before the jump is asked for.
        Host.Step();
        float gravity = f.Player._gravity;

        Events.JumpRequested.Call();
        float y = f.Player.Transform.Position.Y;
        Host.Step();

        Assert.False(f.Player._jumpingTriggered);
        Assert.True(f.Player.Transform.Position.Y < y);
        // The fall gains one ordinary frame's worth of speed, which shows that the refused request
        // did not restart it.
        Assert.Equal(gravity + (Dt * 9.81f), f.Player._gravity, 4);
    }

    /// <summary>
    /// A diagonal input (1, 1) first shrinks to about 0.707 on each axis and is then scaled per
    /// axis. Sprinting diagonally gives 7 × 0.707 = 4.95 forward but 4 × 0.707 = 2.83 sideways,
    /// because the sprint speed applies to the forward axis alone.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool, float, float> PlanarCases => new()
    {
        // input forward, input sideways, run, crouch, then local speed forward and sideways
        { "walk", 1f, 0f, false, false, 4f, 0f },
        { "sprint", 1f, 0f, true, false, 7f, 0f },
        { "sprint backwards unarmed", -1f, 0f, true, false, -7f, 0f },
        { "strafe", 0f, -1f, false, false, 0f, -4f },
        { "strafe running", 0f, 1f, true, false, 0f, 4f },
        { "crouch forward", 1f, 0f, false, true, 2.5f, 0f },
        { "crouch sideways", 0f, 1f, false, true, 0f, 2.5f },
        { "diagonal walk", 1f, 1f, false, false, 4f / MathF.Sqrt(2f), 4f / MathF.Sqrt(2f) },
        { "diagonal sprint", 1f, 1f, true, false, 7f / MathF.Sqrt(2f), 4f / MathF.Sqrt(2f) },
        // The defaults share values; these settings tell every speed apart.
        { "own: diagonal walk", 1f, 1f, false, false, 3f / MathF.Sqrt(2f), 5f / MathF.Sqrt(2f) },
        { "own: diagonal sprint", 1f, -1f, true, false, 9f / MathF.Sqrt(2f), -5f / MathF.Sqrt(2f) },
        { "own: diagonal crouch", -1f, 1f, false, true, -1.5f / MathF.Sqrt(2f), 2f / MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(PlanarCases))]
    public void The_planar_speed_follows_the_gait_and_a_diagonal_is_normalised_first(
        string name, float forward, float sideways, bool run, bool crouch, float expectedForward, float expectedSideways)
    {
        // Turned, so the input has to be taken in the character's own frame.
        var f = new PlayerFixture(yaw: 90f, wire: p =>
        {
            // Only the rows named "own" change the settings; the name prefix is what selects them,
            // so it must be kept when rows are added.
            if (name.StartsWith("own", StringComparison.Ordinal))
            {
                PlayerMovementSettings m = p.movementSettings;
                (m.ForwardSpeed, m.StrafeSpeed, m.SprintSpeed, m.CrouchForwardSpeed, m.CrouchStrafeSpeed) = (3f, 5f, 9f, 1.5f, 2f);
            }
        });
        Host.Step(2);
        if (crouch)
        {
            Events.CrouchRequested.Call();
        }
        InputController.VerticalMovement = forward;
        InputController.HorizontalMovement = sideways;
        InputController.IsRun = run;
        // The axes reach the input at 7.5 per second.
        Host.Step(20);

        // Measuring starts after the axes have ramped up, so the average over the next 30 frames,
        // half a second, is the steady speed.
        Vector3 start = f.Player.Transform.Position;
        Host.Step(30);
        // The world displacement is turned back into the character's frame, which makes Z forward
        // and X sideways in spite of the 90 degree yaw.
        Vector3 velocity = f.Player.Transform.InverseTransformDirection(f.Player.Transform.Position - start) / (30 * Dt);

        Assert.True(f.Player.IsGrounded, name);
        // Crouching wins over the run flag.
        Assert.Equal(run && !crouch, f.Player.IsRunning);
        Assert.True(MathF.Abs(velocity.Z - expectedForward) < 0.02f, name + ": forward " + velocity.Z);
        Assert.True(MathF.Abs(velocity.X - expectedSideways) < 0.02f, name + ": sideways " + velocity.X);
        Assert.True(MathF.Abs(velocity.Y) < 0.01f, name + ": up " + velocity.Y);
    }

    /// <summary>
    /// Unarmed, the run flag is enough in any direction. Armed, the forward axis must be strictly
    /// above 0.3, so 0.35 runs and exactly 0.3 does not. The rows from "crouched" on have full
    /// forward input, which leaves the named action as the only reason not to run.
    /// </summary>
    public static TheoryData<string, bool, float, float, bool> RunCases => new()
    {
        // situation, armed, input forward and sideways, then running
        { "unarmed sideways", false, 0f, 1f, true },
        { "unarmed backwards", false, -1f, 0f, true },
        { "armed forward", true, 1f, 0f, true },
        { "armed at 0.35", true, 0.35f, 0f, true },
        { "armed at exactly 0.3", true, 0.3f, 0f, false },
        { "armed sideways", true, 0f, 1f, false },
        { "armed backwards", true, -1f, 0f, false },
        { "no run flag", false, 1f, 0f, false },
        { "crouched", true, 1f, 0f, false },
        { "aiming", true, 1f, 0f, false },
        { "reloading", true, 1f, 0f, false },
        { "throwing", true, 1f, 0f, false },
        { "firing", true, 1f, 0f, false },
        { "jumping", true, 1f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(RunCases))]
    public void Running_needs_the_run_flag_and_armed_a_forward_axis_above_03_and_stops_for_every_other_action(
        string situation, bool armed, float forward, float sideways, bool running)
    {
        var f = new PlayerFixture();
        PlayerBehaviour p = f.Player;
        p.IsUnarmedMode = !armed;
        InputController.VerticalMovement = forward;
        InputController.HorizontalMovement = sideways;
        InputController.IsRun = situation != "no run flag";
        Host.Step(20);

        // The result is dropped because many rows, such as "armed forward", describe only input
        // and name no action. The step after it lets the running flag be worked out again.
        _ = Busy(p, situation);
        Host.Step();

        Assert.Equal(running, p.IsRunning);
    }

    // Weapons

    [Fact]
    public void Selecting_the_held_gun_holsters_it_and_selecting_it_again_draws_it()
    {
        OwnedGuns(currentGun: 0);
        var f = new PlayerFixture(animator: true, guns: 3);
        PlayerBehaviour p = f.Player;
        // The player starts with the saved gun still to be drawn; this call is the clip's moment
        // that completes it, so gun 0 is really in the hand afterwards.
        p.UnequipEvent();
        PlayerWeapon first = p.AllWeapons[0]!;
        PlayerWeapon gun = p.AllWeapons[1]!;

        Events.SwapWeaponRequested.Call(1);
        // Until the clip's unequip moment the index names the new slot and the old gun is still in the hand.
        Assert.Equal(1, p.CurrentWeaponIndex);
        Assert.Same(first, p.CurrentWeaponBehaviour);
        // The choice is saved when the swap is requested, not when the gun changes hands.
        Assert.Equal(1, Store.GetInt(SaveKeys.CurrentGun));
        p.UnequipEvent();
        Assert.Same(gun, p.CurrentWeaponBehaviour);
        Assert.Equal((false, true), (first.SceneObject.ActiveSelf, gun.SceneObject.ActiveSelf));

        // Logging starts after the ordinary swap, so the expected "hide" and "show" belong to the
        // holstering and drawing of the same gun.
        using var log = new BusLog().On(Events.PlayerHideWeapon, "hide").On(Events.PlayerShowWeapon, "show");
        Events.SwapWeaponRequested.Call(1);
        Assert.True(p.IsUnarmedMode);
        // The animator's weapon mode is -1 with empty hands and 0 with one of these guns drawn.
        Assert.Equal(-1, f.WeaponMode);
        Assert.True(f.Trigger("ChangeWeapon"));
        p.UnequipEvent();
        // The index drops to -1 here, which is why the next request for slot 1 counts as a draw
        // and not as another holster.
        Assert.Equal(-1, p.CurrentWeaponIndex);
        Assert.Null(p.CurrentWeaponBehaviour);
        Assert.False(gun.SceneObject.ActiveSelf);

        Events.SwapWeaponRequested.Call(1);
        Assert.False(p.IsUnarmedMode);
        Assert.Equal(0, f.WeaponMode);
        Assert.Equal(1, p.CurrentWeaponIndex);
        p.UnequipEvent();
        Assert.Same(gun, p.CurrentWeaponBehaviour);
        Assert.True(gun.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "hide", "show" }, log.Raised);
    }

    /// <summary>
    /// The first four rows keep the player idle and alter the saved ownership: only exactly 1
    /// counts as owned, so 0, 2, -1 and a missing key are all refused. The others leave gun 2 owned
    /// and make the player busy.
    /// </summary>
    public static TheoryData<string> RefusedSwapCases => new()
    {
        "gun2 reads 0", "gun2 reads 2", "gun2 reads -1", "gun2 never saved",
        "swapping", "reloading", "throwing", "driving", "dead",
    };

    [Theory]
    [MemberData(nameof(RefusedSwapCases))]
    public void A_swap_to_a_gun_not_owned_or_in_the_middle_of_another_action_changes_nothing_and_saves_nothing(string situation)
    {
        OwnedGuns(currentGun: 0);
        var f = new PlayerFixture(animator: true, guns: 3);
        PlayerBehaviour p = f.Player;
        p.UnequipEvent();
        switch (situation)
        {
            case "gun2 reads 0":
                Store.SetInt(SaveKeys.Gun(2), 0);
                break;
            case "gun2 reads 2":
                Store.SetInt(SaveKeys.Gun(2), 2);
                break;
            case "gun2 reads -1":
                Store.SetInt(SaveKeys.Gun(2), -1);
                break;
            case "gun2 never saved":
                Store.DeleteKey(SaveKeys.Gun(2));
                break;
            default:
                // Asserted so that a misspelled situation fails the test instead of quietly
                // leaving the player idle.
                Assert.True(Busy(p, situation), situation);
                break;
        }
        // Earlier steps may have set this trigger. Clearing it means that AssertHolding sees only
        // what the request below does.
        f.Animator!.ResetTrigger("ChangeWeapon");

        Events.SwapWeaponRequested.Call(2);

        Assert.Equal(0, Store.GetInt(SaveKeys.CurrentGun));
        AssertHolding(f, 0);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(42)]
    public void A_swap_to_an_empty_slot_or_one_outside_the_slots_changes_nothing_even_when_saved_as_owned(int slot)
    {
        OwnedGuns(currentGun: 0);
        // Marked as owned on purpose, so the refusal has to come from the slot itself. With three
        // guns in the fixture, slot 3 holds nothing.
        Store.SetInt(SaveKeys.Gun(slot), 1);
        var f = new PlayerFixture(animator: true, guns: 3);
        f.Player.UnequipEvent();
        f.Animator!.ResetTrigger("ChangeWeapon");

        Events.SwapWeaponRequested.Call(slot);

        AssertHolding(f, 0);
    }

    /// <summary>
    /// 42 and -5 lie outside the slots and 3 is an empty one; all three must end up as the ordinary
    /// holstered state with index -1.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(-5)]
    [InlineData(3)]
    public void A_saved_current_gun_that_names_no_gun_starts_holstered_and_owned_guns_still_draw(int saved)
    {
        OwnedGuns(currentGun: saved);
        var f = new PlayerFixture(animator: true, guns: 3);
        PlayerBehaviour p = f.Player;
        Host.Step(2);
        p.UnequipEvent();

        Assert.Equal(-1, p.CurrentWeaponIndex);
        Assert.True(p.IsUnarmedMode);
        Assert.Null(p.CurrentWeaponBehaviour);
        Assert.All(p.AllWeapons[..3], w => Assert.False(w!.SceneObject.ActiveSelf));
        // Counts the shots announced while holstered; the handler is removed right after the
        // request because the event is static.
        int shots = 0;
        Action count = () => shots++;
        Events.PlayerFire += count;
        Events.FireRequested.Call();
        Events.PlayerFire -= count;
        Assert.Equal(0, shots);

        // A bad saved index must not block later choices: gun 2 is owned and draws as usual, with
        // only that gun's object active.
        Events.SwapWeaponRequested.Call(2);
        p.UnequipEvent();
        Assert.Equal(2, p.CurrentWeaponIndex);
        Assert.Same(p.AllWeapons[2], p.CurrentWeaponBehaviour);
        Assert.False(p.IsUnarmedMode);
        Assert.Equal(new[] { false, false, true }, Array.ConvertAll(p.AllWeapons[..3], w => w!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_saved_current_gun_of_minus_one_starts_unarmed()
    {
        OwnedGuns(currentGun: -1);
        var f = new PlayerFixture(animator: true, guns: 3);

        // Unarmed from the start, before any clip moment is signalled; the call further down must
        // not bring a gun out.
        Assert.True(f.Player.IsUnarmedMode);
        Assert.Equal(-1, f.WeaponMode);
        f.Player.UnequipEvent();
        Assert.Null(f.Player.CurrentWeaponBehaviour);
        Assert.All(f.Player.AllWeapons[..3], w => Assert.False(w!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Slot 0 is the gun in the hand, but it has no WeaponPickUp and so cannot be put down. Slot 3
    /// is empty, and -1 and 8 name no gun.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_drop_of_a_gun_that_cannot_lie_in_the_world_or_of_no_gun_does_nothing(int slot)
    {
        OwnedGuns(currentGun: 0);
        var f = new PlayerFixture(animator: true, guns: 3);
        f.Player.UnequipEvent();
        f.Animator!.ResetTrigger("ChangeWeapon");
        using var log = new BusLog().On(Events.PlayerDropWeapon, "drop");

        Events.DropWeaponRequested.Call(slot);

        Assert.Empty(log.Raised);
        Assert.All(f.Player.AllWeapons[..3], Assert.NotNull);
        AssertHolding(f, 0);
    }

    [Fact]
    public void Dropping_the_held_gun_leaves_the_player_unarmed_at_once_and_puts_the_gun_down_ready_to_shoot()
    {
        OwnedGuns(currentGun: 1);
        var f = new PlayerFixture(animator: true, guns: 3, wire: p =>
        {
            PlayerWeapon gun = p.AllWeapons[1]!;
            // Hung on the player first, so that the missing parent after the drop proves the gun
            // was really let go.
            gun.Transform.SetParent(p.Transform, false);
            gun.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0.2f);
            // This component is what makes the gun droppable.
            gun.SceneObject.AddComponent<WeaponPickUp>();
        });
        PlayerBehaviour p = f.Player;
        p.UnequipEvent();
        PlayerWeapon gun = p.AllWeapons[1]!;
        // Holstered, the player has nothing in the hand to drop.
        Events.SwapWeaponRequested.Call(1);
        p.UnequipEvent();
        Events.DropWeaponRequested.Call(1);
        Assert.Same(gun, p.AllWeapons[1]);
        // Drawn again, since only a gun in the hand can be dropped.
        Events.SwapWeaponRequested.Call(1);
        p.UnequipEvent();
        Host.Step();
        // The reload is begun and deliberately not finished, so the drop falls in the middle of
        // it.
        p.Reload();
        PlayerWeapon? dropped = null;
        Action<PlayerWeapon> onDrop = w => dropped = w;
        Events.PlayerDropWeapon += onDrop;
        try
        {
            Events.DropWeaponRequested.Call(1);
        }
        finally
        {
            Events.PlayerDropWeapon -= onDrop;
        }

        Assert.Same(gun, dropped);
        // No frame and no clip moment comes between the drop and these checks: slot, index, weapon
        // mode and current gun must all be cleared by the request itself.
        Assert.Null(p.AllWeapons[1]);
        Assert.True(p.IsUnarmedMode);
        Assert.Equal(-1, f.WeaponMode);
        Assert.Null(p.CurrentWeaponBehaviour);
        Assert.Equal(-1, p.CurrentWeaponIndex);
        // Unlike a holstered gun, a dropped one stays active, because it has to be seen lying in
        // the world.
        Assert.True(gun.SceneObject.ActiveSelf);
        Assert.Null(gun.Transform.Parent);
        // Put down mid-reload, the gun would otherwise never shoot again once picked up.
        Assert.False(gun.IsReloading);
        Assert.True(gun.CanShoot);
    }

    [Fact]
    public void A_shot_that_empties_the_magazine_asks_for_the_reload_and_the_reload_clip_refills_it()
    {
        OwnedGuns(currentGun: 0, count: 1);
        var rig = new WeaponRig();
        // One round loaded and ten in reserve: the first shot empties the magazine, and the
        // finished reload moves all ten across, giving (10, 0).
        rig.Weapon.BulletsInMag = 1;
        rig.Weapon.BulletsAmount = 10;
        var f = new PlayerFixture(animator: true, wire: p =>
        {
            // The gun goes into slot 0 and is also set as the current weapon, matching the saved
            // index of 0.
            p.weaponSettings.AllWeapons[0] = rig.Weapon;
            p.weaponSettings.CurrentWeapon = rig.Weapon;
        });
        PlayerBehaviour p = f.Player;
        p.UnequipEvent();
        Host.Step();
        using var log = new BusLog()
            .On(Events.PlayerFire, "fire")
            .On(Events.ReloadRequested, "reload requested")
            .On(Events.PlayerReloaded, "reloaded");

        Events.FireRequested.Call();
        // The shot is announced before the reload it causes.
        Assert.Equal(new[] { "fire", "reload requested" }, log.Raised);
        Assert.Single(rig.Bullets);
        Assert.True(p.IsReloading);
        Assert.True(f.Trigger("Reload"));
        // Twenty frames later the reload is still open and the magazine empty, so another request
        // must add no bullet.
        Host.Step(20);
        Events.FireRequested.Call();
        Assert.Single(rig.Bullets);

        p.FinishedReloading();
        Assert.False(p.IsReloading);
        Assert.Equal((10, 0), (rig.Weapon.BulletsInMag, rig.Weapon.BulletsAmount));
        Assert.Equal(new[] { "fire", "reload requested", "reloaded" }, log.Raised);
    }

    [Fact]
    public void The_fire_flag_holds_on_the_frame_of_a_request_and_the_next_and_a_held_trigger_keeps_it_without_a_gap()
    {
        var f = new PlayerFixture();
        var button = new SceneObject("Fire Button").AddComponent<FireButton>();
        button.Player = f.Player;
        // A single press on frame 2, then a held trigger on frames 6 to 8. With the flag lasting
        // one frame past each request, it reads true on frames 2 and 3, and from 6 to 9 without a
        // break.
        button.PressedOn = new[] { 2, 6, 7, 8 };

        Host.Step(12);

        Assert.Equal(new[] { false, false, true, true, false, false, true, true, true, true, false, false }, button.Flags);
    }

    [Fact]
    public void An_aim_request_toggles_the_scope_a_jump_ends_it_and_a_gun_without_aiming_refuses_it()
    {
        OwnedGuns(currentGun: 0, count: 1);
        var rig = new WeaponRig(scoped: true);
        var f = new PlayerFixture(wire: p =>
        {
            p.weaponSettings.AllWeapons[0] = rig.Weapon;
            p.weaponSettings.CurrentWeapon = rig.Weapon;
        });
        PlayerBehaviour p = f.Player;
        p.UnequipEvent();
        Host.Step(2);
        using var log = new BusLog().On(Events.PlayerAimActivated, "on").On(Events.PlayerAimDeactivated, "off");

        Events.AimActivateRequested.Call();
        Assert.True(p.IsAiming);
        // The scope's hands are shown only while aiming, so they follow the toggle.
        Assert.True(rig.Hands.ActiveSelf);
        Events.AimActivateRequested.Call();
        Assert.False(p.IsAiming);
        Assert.False(rig.Hands.ActiveSelf);
        // Aims a third time so that the jump has an aim to end. The jump must also start, unlike
        // one asked for while crouched.
        Events.AimActivateRequested.Call();
        Events.JumpRequested.Call();
        Assert.False(p.IsAiming);
        Assert.True(p._jumpingTriggered);
        Assert.Equal(new[] { "on", "off", "on", "off" }, log.Raised);

        // With aiming switched off for the gun, the same request leaves the player not aiming.
        rig.Weapon.ScopeSettings.IsAimingAvailable = false;
        Events.AimActivateRequested.Call();
        Assert.False(p.IsAiming);
    }

    [Fact]
    public void In_a_vehicle_the_gun_is_away_the_character_keeps_still_and_out_of_collisions_until_shortly_after_getting_out()
    {
        OwnedGuns(currentGun: 0, count: 1);
        var f = new PlayerFixture(animator: true, guns: 1);
        PlayerBehaviour p = f.Player;
        p.UnequipEvent();
        PlayerWeapon gun = p.AllWeapons[0]!;
        Host.Step(2);
        // Gives getting into the vehicle an aim to cancel.
        p.ActivateAiming();

        // The driving flag is set before the event is raised, so listeners already find the player
        // driving.
        p.IsDrivingVehicle = true;
        Events.PlayerGetInVehicle.Call();
        Assert.True(f.Trigger("InVehicle"));
        Assert.False(p.IsAiming);
        Assert.False(gun.SceneObject.ActiveSelf);
        Assert.False(f.Capsule.DetectCollisions);
        Vector3 seat = p.Transform.Position;
        // Movement, a jump and a crouch are all asked for while seated; the position must not
        // change at all, which is why it is compared exactly.
        InputController.VerticalMovement = 1f;
        Events.JumpRequested.Call();
        Events.CrouchRequested.Call();
        Host.Step(10);
        Assert.Equal(seat, p.Transform.Position);
        Assert.False(p._jumpingTriggered || p.IsCrouching);

        // The flag is cleared before the event that brings the gun back, mirroring the way in.
        p.IsDrivingVehicle = false;
        Events.PlayerGetOutVehicle.Call();
        Assert.False(f.Trigger("InVehicle"));
        Assert.True(gun.SceneObject.ActiveSelf);
        // Two physics steps of game time, so the capsule is clear of the vehicle before it collides again.
        Assert.False(f.Capsule.DetectCollisions);
        // One extra frame is added to the two physics steps so that rounding in the clock cannot
        // leave the wait a little short.
        Host.RunSeconds(2f * Time.PhysicsStep + Dt);
        Assert.True(f.Capsule.DetectCollisions);
    }

    /// <summary>
    /// Writes the saved state, so it must run before the fixture is built. The current gun is
    /// written as given, including indexes that name no gun, which some tests need.
    /// </summary>
    private void OwnedGuns(int currentGun, int count = 3) => new SaveSeed().Owning(count).InHand(currentGun).WriteTo(Store);

    /// <summary>
    /// States that nothing changed: same slot, same gun out, armed, and no swap started. Callers
    /// must clear the ChangeWeapon trigger before the request under test, or the last check would
    /// see an older one.
    /// </summary>
    private static void AssertHolding(PlayerFixture f, int slot)
    {
        PlayerBehaviour p = f.Player;
        Assert.Equal(slot, p.CurrentWeaponIndex);
        Assert.Same(p.AllWeapons[slot], p.CurrentWeaponBehaviour);
        Assert.True(p.AllWeapons[slot]!.SceneObject.ActiveSelf);
        Assert.False(p.IsUnarmedMode);
        Assert.Equal(0, f.WeaponMode);
        Assert.False(f.Trigger("ChangeWeapon"));
    }

    /// <summary>Presses fire from inside chosen frames, as the input layer does, and notes the flag after each frame's updates.</summary>
    private sealed class FireButton : Behaviour
    {
        /// <summary>
        /// Counts this component's own updates from 0, so the entries of PressedOn are frame
        /// numbers since the button was added.
        /// </summary>
        private int _frame;

        public PlayerBehaviour? Player;

        public int[] PressedOn = Array.Empty<int>();

        public List<bool> Flags { get; } = new();

        protected override void OnFrame()
        {
            if (Array.IndexOf(PressedOn, _frame) >= 0)
            {
                Events.FireRequested.Call();
            }
            _frame++;
        }

        /// <summary>
        /// Read in the late pass, after the frame's ordinary updates, so it does not matter whether
        /// the button or the player is updated first.
        /// </summary>
        protected override void OnLateFrame() => Flags.Add(Player!.IsFire);
    }

    // Grenade

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_one_grenade_the_throw_takes_it_and_runs_from_the_wind_up_to_the_release(bool withLevel)
    {
        Store.SetInt(SaveKeys.Grenade, 1);
        var f = new PlayerFixture(animator: true, wire: Arm);
        PlayerBehaviour p = f.Player;
        // Without a level there is no grenade display to write to, and the throw must work all the
        // same.
        Level? level = withLevel ? Level.Start(Host) : null;
        Host.Step();
        // Overwritten with a marker so that the "0" below can only come from the throw.
        level?.Grenades.Content = "-";
        using var log = new BusLog().On(Events.PlayerStartGrenadeThrow, "wind-up").On(Events.PlayerFinishGreandeThrow, "released");

        Events.GrenadeStartThrowRequest.Call();

        // The grenade is taken from the stock at the wind-up, not at the release.
        Assert.Equal(0, Store.GetInt(SaveKeys.Grenade));
        Assert.Equal(withLevel ? "0" : null, level?.Grenades.Content);
        Assert.True(p.IsThrowingGrenade);
        Assert.True(f.Trigger("StandGrenade"));
        AbstractGrenade grenade = Assert.Single(EngineObject.FindObjectsOfType<AbstractGrenade>());
        // During the wind-up the grenade is already a real object, carried by the arm until it is
        // let go.
        Assert.Same(p.grenadeSettings.GrenadeArmParent, grenade.Transform.Parent);
        Assert.True(grenade.isInHand);
        Assert.Equal(new[] { "wind-up" }, log.Raised);

        Events.GrenadeFinishThrowRequest.Call();
        Assert.True(f.Trigger("ThrowGrenade"));
        // Asking for the release only sets the trigger; this clip moment detaches the grenade,
        // gives it its velocity and announces the release.
        p.GrenadeStartFlying();
        Assert.Null(grenade.Transform.Parent);
        Assert.False(grenade.isInHand);
        Assert.Equal(p.GetGreandeVelocity(), grenade.GetComponent<Engine.Physics.Rigidbody>()!.Velocity);
        Assert.Equal(new[] { "wind-up", "released" }, log.Raised);
        // The player counts as throwing until GrenadeThrown, so other actions stay blocked while
        // the arm finishes its motion.
        Assert.True(p.IsThrowingGrenade);
        p.GrenadeThrown();
        Assert.False(p.IsThrowingGrenade);
    }

    public static TheoryData<string> RefusedThrowCases => new()
    {
        "no grenade left", "stock never saved", "reloading", "driving", "already throwing", "no template", "dead",
    };

    [Theory]
    [MemberData(nameof(RefusedThrowCases))]
    public void A_throw_without_a_grenade_or_during_another_action_takes_nothing_and_makes_nothing(string situation)
    {
        // Two grenades are in stock for most rows, so a refusal cannot be put down to an empty
        // stock.
        Store.SetInt(SaveKeys.Grenade, situation == "no grenade left" ? 0 : 2);
        if (situation == "stock never saved")
        {
            Store.DeleteKey(SaveKeys.Grenade);
        }
        var f = new PlayerFixture(animator: true, wire: Arm);
        PlayerBehaviour p = f.Player;
        Level level = Level.Start(Host);
        // Any write to the display would replace this marker, so finding it unchanged shows that
        // the count was not refreshed.
        level.Grenades.Content = "-";
        switch (situation)
        {
            case "already throwing":
                p.IsThrowingGrenade = true;
                break;
            case "no template":
                p.grenadeSettings.GrenadePrefab = null;
                break;
            case "dead":
                p.Die();
                // Marked again after the death, so that only the throw request could change it.
                level.Grenades.Content = "-";
                break;
            default:
                // The result is dropped because the two stock rows name no action; their condition
                // is already in the store.
                _ = Busy(p, situation);
                break;
        }
        using var log = new BusLog().On(Events.PlayerStartGrenadeThrow, "wind-up");

        Events.GrenadeStartThrowRequest.Call();

        Assert.Empty(log.Raised);
        Assert.Empty(EngineObject.FindObjectsOfType<AbstractGrenade>());
        Assert.False(f.Trigger("StandGrenade"));
        Assert.Equal("-", level.Grenades.Content);
        if (situation == "stock never saved")
        {
            // A refused throw must not create the key either, since reading back a 0 would hide
            // the difference.
            Assert.False(Store.HasKey(SaveKeys.Grenade));
        }
        else
        {
            Assert.Equal(situation == "no grenade left" ? 0 : 2, Store.GetInt(SaveKeys.Grenade));
        }
    }

    [Fact]
    public void Dying_during_the_wind_up_asks_for_the_release_once()
    {
        Store.SetInt(SaveKeys.Grenade, 1);
        var f = new PlayerFixture(animator: true, wire: Arm);
        Host.Step();
        Events.GrenadeStartThrowRequest.Call();
        // Attached after the wind-up, so it records only what the death causes: the release first,
        // then the death, each once.
        using var log = new BusLog().On(Events.GrenadeFinishThrowRequest, "release").On(Events.PlayerDied, "died");

        f.Player.AddDeltaHP(-PlayerBehaviour.MaxHP);

        Assert.Equal(new[] { "release", "died" }, log.Raised);
        Assert.True(f.Trigger("ThrowGrenade"));
    }

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2f, false)]
    public void The_players_own_blast_kills_outright_closer_than_2_and_does_nothing_from_2(float distance, bool kills)
    {
        Host.FrameTime = 0.02f;
        var f = new PlayerFixture();
        Host.Step(3);
        // Placed straight ahead on Z, so the offset from the player's position is exactly the
        // tested distance. The limit is strict: 1.99 kills and 2 does not.
        Vector3 at = f.Player.Transform.Position + new Vector3(0f, 0f, distance);
        PlayerGrenade grenade = EngineObject.Instantiate(GrenadePrefab.Get(), at, Quaternion.Identity).GetComponent<PlayerGrenade>()!;
        // A short fuse makes the grenade go off within the ten frames allowed below.
        grenade.delay = 0.01f;
        grenade.OnReady();
        using var log = new BusLog().On(Events.PlayerChangedHP, "hp");

        Host.StepUntil(() => grenade.HasExploded, 10, "the grenade explodes");

        Assert.Equal(!kills, f.Player.IsAlive);
        // The blast kills without going through health: it stays at the maximum and no health
        // event is raised, even when the player dies.
        Assert.Equal(PlayerBehaviour.MaxHP, f.Player.hp);
        Assert.Empty(log.Raised);
    }

    // Health

    public static TheoryData<float, float, float, bool> HealthCases => new()
    {
        // health, change, then health and dead
        { 500f, 10f, 500f, false },
        { 100f, 1000f, 500f, false },
        { 100f, -99.5f, 0.5f, false },
        { 100f, -100f, 0f, true },
        { 100f, -1000f, 0f, true },
    };

    /// <summary>
    /// The sum is clamped at both ends: 100 + 1000 gives 500 and 100 - 1000 gives 0. A change that
    /// has no effect, such as +10 at full health, is still announced, and 0.5 left is enough to
    /// live.
    /// </summary>
    [Theory]
    [MemberData(nameof(HealthCases))]
    public void A_health_change_stays_within_0_and_500_is_announced_before_the_death_test_and_landing_on_0_kills(
        float start, float delta, float expected, bool dies)
    {
        var f = new PlayerFixture();
        PlayerBehaviour p = f.Player;
        p.hp = start;
        // Captured inside the health event. It starts as null so that an event that is never
        // raised fails the check as well, instead of passing for alive.
        bool? aliveWhenAnnounced = null;
        using var log = new BusLog().On(Events.PlayerChangedHP, "hp", () => aliveWhenAnnounced = p.IsAlive).On(Events.PlayerDied, "died");

        p.AddDeltaHP(delta);

        Assert.Equal(expected, p.hp);
        Assert.Equal(!dies, p.IsAlive);
        Assert.True(aliveWhenAnnounced);
        Assert.Equal(dies ? new[] { "hp", "died" } : new[] { "hp" }, log.Raised);
    }

    [Fact]
    public void Hits_after_death_still_count_and_report_but_the_player_dies_and_fails_the_level_once()
    {
        var f = new PlayerFixture();
        PlayerBehaviour p = f.Player;
        Level level = Level.Start(Host);
        EnemyBullet bullet = Hit<EnemyBullet>();
        // Two hits are needed: 500 falls to 200, then to 0. The third hit strikes a player who is
        // already dead.
        bullet.damage = 300f;
        ZombieBehaviour zombie = Hit<ZombieBehaviour>();
        using var log = new BusLog()
            .On(Events.PlayerChangedHP, "hp")
            .On(Events.PlayerDied, "died")
            .On(Events.PlayerBulletHit, "bullet")
            .On(Events.PlayerZombieHit, "zombie");

        p.OnBulletHit(bullet);
        p.OnBulletHit(bullet);
        Assert.False(p.IsAlive);
        Assert.False(level.Canvas.ActiveSelf);
        // Shown again by hand, so that a second failure of the level would be visible as the
        // canvas disappearing.
        level.Canvas.SetActive(true);
        p.OnBulletHit(bullet);
        p.OnZombieHit(zombie);

        // A hit's own event follows its health change, so the death appears between "hp" and
        // "bullet" of the second hit.
        Assert.Equal(new[] { "hp", "bullet", "hp", "died", "bullet", "hp", "bullet", "hp", "zombie" }, log.Raised);
        Assert.Equal(0f, p.hp);
        // The level's failure hides the player's canvas; a second failure would hide it again.
        Assert.True(level.Canvas.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Death_stops_the_aim_and_the_capsule_and_plays_the_death_clip_unless_driving(bool driving)
    {
        var f = new PlayerFixture(animator: true);
        PlayerBehaviour p = f.Player;
        Level level = Level.Start(Host);
        p.IsDrivingVehicle = driving;
        p.ActivateAiming();
        // Set directly so that clearing it on death can be observed.
        f.Animator!.SetBool("IsAiming", true);
        using var log = new BusLog().On(Events.PlayerAimDeactivated, "aim off").On(Events.PlayerDied, "died");

        p.Die();

        Assert.False(p.IsAlive);
        Assert.False(p.IsAiming);
        Assert.False(f.Capsule.Enabled);
        // At the wheel the death clip is left out, while the aim, the capsule and the level's
        // failure are handled the same way.
        Assert.Equal(!driving, f.Trigger("Died"));
        Assert.False(f.Trigger("IsAiming"));
        Assert.Equal(new[] { "aim off", "died" }, log.Raised);
        Assert.False(level.Canvas.ActiveSelf);
    }

    // Messages

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_without_its_clip_is_reported_and_the_action_goes_on(bool withClip)
    {
        var f = new PlayerFixture(wire: p =>
        {
            p.sounds.AudioSource = p.SceneObject.AddComponent<Engine.Audio.AudioSource>();
            // A missing clip must cost only the sound: the error is logged and nothing plays, but
            // the jump still starts.
            p.sounds.JumpSound = withClip ? GameSounds.Click.Clip : null;
        });
        Host.Step(2);
        // The start's holster sound has no clip either.
        Host.LogLines.Clear();

        Events.JumpRequested.Call();

        Assert.True(f.Player._jumpingTriggered);
        Assert.Equal(!withClip, Host.LogLines.Contains(LogLevel.Error, PlayerSounds.MissingClipMessage));
        Assert.Equal(withClip, f.Player.sounds.AudioSource!.IsPlaying);
    }

    [Theory]
    [InlineData(GameLayers.Player, false)]
    [InlineData(Layers.Default, true)]
    public void A_player_off_the_player_layer_is_reported_and_still_works(int layer, bool reported)
    {
        var f = new PlayerFixture(layer: layer);

        // The message is already in the log once the fixture is built; the crouch after it shows
        // that the wrong layer is only reported and stops nothing.
        Assert.Equal(reported, Host.LogLines.Contains(LogLevel.Error, PlayerBehaviour.WrongLayerMessage));
        Events.CrouchRequested.Call();
        Assert.True(f.Player.IsCrouching);
    }

    // Noise

    public static TheoryData<string, float> NoiseCases => new()
    {
        { "still", 0f },
        { "still reloading", 3f },
        { "walking", 5f },
        { "strafing reloading", 5f },
        { "crouch walking", 3f },
        { "jump push", 7f },
        { "firing", 30f },
        { "driving", 30f },
    };

    /// <summary>
    /// Where two rows overlap, the louder one counts: strafing while reloading reads 5 and not the
    /// 3 of reloading on the spot, and a jump pushed off from a walk reads 7 and not 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoiseCases))]
    public void The_noise_follows_what_the_player_does_loudest_first(string situation, float noise)
    {
        var f = new PlayerFixture(animator: true);
        PlayerBehaviour p = f.Player;
        Host.Step(2);
        if (situation == "crouch walking")
        {
            Events.CrouchRequested.Call();
        }
        InputController.VerticalMovement = situation is "walking" or "crouch walking" or "jump push" ? 1f : 0f;
        InputController.HorizontalMovement = situation == "strafing reloading" ? -1f : 0f;
        // The axes need some frames to leave zero before the player counts as moving.
        Host.Step(5);
        switch (situation)
        {
            case "still reloading":
            case "strafing reloading":
                p.IsReloading = true;
                break;
            case "jump push":
                Events.JumpRequested.Call();
                break;
            default:
                // Puts the player in the "firing" and "driving" situations; for the purely moving
                // or still rows it does nothing, so its result is dropped.
                _ = Busy(p, situation);
                break;
        }

        // Read without another step, so the noise has to reflect the state at the moment it is
        // asked for.
        Assert.Equal(noise, p.Noise);
    }

    // Puts the player in the middle of a named action; false for a name that is no such action.
    private static bool Busy(PlayerBehaviour p, string situation)
    {
        // Some cases only set a flag, while others go through a request or a method and bring its
        // side effects and refusals with them. A crouch, for example, also shrinks the capsule.
        switch (situation)
        {
            case "crouched":
                Events.CrouchRequested.Call();
                return true;
            case "aiming":
                p.IsAiming = true;
                return true;
            case "reloading":
                p.IsReloading = true;
                return true;
            case "throwing":
                p.IsThrowingGrenade = true;
                return true;
            case "firing":
                Events.FireRequested.Call();
                return true;
            case "jumping":
                p.StartJumping();
                return true;
            case "swapping":
                p.StartChangingWeapon();
                return true;
            case "driving":
                p.IsDrivingVehicle = true;
                return true;
            case "dead":
                p.Die();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Given to the fixture as its wiring step. One hand bone serves both as the parent during the
    /// wind-up and as the point of release.
    /// </summary>
    private static void Arm(PlayerBehaviour p)
    {
        Transform hand = new SceneObject("Hand").Transform;
        hand.SetParent(p.Transform, false);
        hand.LocalPosition = new Vector3(0.3f, 1.5f, 0.2f);
        p.grenadeSettings.GrenadePrefab = GrenadePrefab.Get();
        p.grenadeSettings.GrenadePosition = hand;
        p.grenadeSettings.GrenadeArmParent = hand;
    }

    private static T Hit<T>()
        where T : Behaviour, new()
    {
        // Off, so a bullet does not fly or expire on its own.
        var o = new SceneObject(typeof(T).Name);
        // Switched off before the component is added, so it is never active, not even briefly. The
        // tests pass it straight to the player's hit methods.
        o.SetActive(false);
        return o.AddComponent<T>();
    }

    /// <summary>A started level controller, with the grenade count display and the player canvas it hides on failure.</summary>
    private sealed record Level(GamePlay Controller, Text Grenades, SceneObject Canvas)
    {
        public static Level Start(HeadlessHost host)
        {
            GamePlay play = new SceneObject("Level").AddComponent<GamePlay>();
            Text grenades = new SceneObject("Grenades").AddComponent<Text>();
            var canvas = new SceneObject("PlayerCanvas");
            play.GrenadeTxt = grenades;
            play.PlayerCanvas = canvas;
            // The texts and canvas are connected before this frame, in which the controller starts
            // up.
            host.Step();
            // The player finds the level through this static instance, so the check makes sure
            // that a failure or a grenade count reaches the level built here.
            Assert.Same(play, GamePlay.instance);
            return new Level(play, grenades, canvas);
        }
    }
}
