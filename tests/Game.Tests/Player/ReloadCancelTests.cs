/*
 * Checks that a reload broken off half way moves no ammunition and leaves the gun usable. One test
 * goes through the player's events, dropping a gun and picking it up again, with the end of the
 * reload clip arriving at different moments. The other calls a bare gun from WeaponRig directly,
 * to see how a cancelled reload and a running shot delay share the block on shooting.
 */
using System;
using System.Numerics;
using Engine.Hosting;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

/// <summary>A gun put down while its reload runs: the reload is off, and the clip's end refills nothing.</summary>
public sealed class ReloadCancelTests : IDisposable
{
    private readonly GameSceneFixture _game = new(1f / 60f, registerScenes: false);

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    // When the reload clip's end comes: before the gun is picked up again, once it is back in the hand, or never.
    public static TheoryData<string> ClipEnds => new() { "while it lies", "back in the hand", "never" };

    [Theory]
    [MemberData(nameof(ClipEnds))]
    public void A_gun_dropped_mid_reload_keeps_its_magazine_and_shoots_and_reloads_again_once_picked_up(string clipEnd)
    {
        new SaveSeed().Owning(3).InHand(1).WriteTo(_game.Store);
        WeaponPickUp pickUp = null!;
        var f = new PlayerFixture(animator: true, guns: 3, wire: p =>
        {
            PlayerWeapon held = p.AllWeapons[1]!;
            held.Transform.SetParent(p.Transform, false);
            held.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0.2f);
            // Twelve loaded and 40 in reserve leave room for a refill, so a late clip end that
            // still counted would show up in both numbers.
            held.BulletsInMag = 12;
            held.BulletsAmount = 40;
            pickUp = held.SceneObject.AddComponent<WeaponPickUp>();
            pickUp.parentBone = p.Transform;
        });
        PlayerBehaviour p = f.Player;
        PlayerWeapon gun = p.AllWeapons[1]!;
        // The test calls UnequipEvent itself, here and after the pick-up, before it expects the
        // gun to be the current one.
        p.UnequipEvent();
        Host.Step();
        Assert.Same(gun, p.CurrentWeaponBehaviour);

        Events.ReloadRequested.Call();
        Assert.True(p.IsReloading && gun.IsReloading);
        Events.DropWeaponRequested.Call(1);

        Assert.False(p.IsReloading);
        Assert.False(gun.IsReloading);
        Assert.Equal((12, 40), (gun.BulletsInMag, gun.BulletsAmount));
        if (clipEnd == "while it lies")
        {
            p.FinishedReloading();
        }
        pickUp.PickUpWeapon(p);
        p.UnequipEvent();
        if (clipEnd == "back in the hand")
        {
            p.FinishedReloading();
        }
        Host.Step();

        Assert.Same(gun, p.CurrentWeaponBehaviour);
        Assert.Equal((12, 40), (gun.BulletsInMag, gun.BulletsAmount));
        Assert.True(gun.CanShoot);
        Events.FireRequested.Call();
        Assert.Equal(11, gun.BulletsInMag);

        // A reload of its own refills it as any other.
        Events.ReloadRequested.Call();
        Assert.True(p.IsReloading);
        p.FinishedReloading();
        // The shot left 11, so the refill takes 19 and the reserve drops from 40 to 21.
        Assert.Equal((30, 21), (gun.BulletsInMag, gun.BulletsAmount));
    }

    [Fact]
    public void A_cancelled_reload_leaves_a_running_shot_delay_in_charge_of_the_next_shot()
    {
        var rig = new WeaponRig();
        rig.Weapon.BulletsInMag = 5;
        Host.Step();
        rig.Weapon.Fire(Vector3.Zero);
        rig.Weapon.Reload();
        rig.Weapon.CancelReload();

        Assert.False(rig.Weapon.CanShoot);
        Assert.True(rig.Weapon.CanReload);
        // The margin of 0.02 s is a little more than one frame of 1/60 s, so the delay is over
        // even if it ends between frames.
        Host.RunSeconds(rig.Weapon.ShootFrequency + 0.02f);
        Assert.True(rig.Weapon.CanShoot);
        Assert.Equal(4, rig.Weapon.BulletsInMag);
    }
}
