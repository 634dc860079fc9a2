/*
 * Plays the player's dealings with one car through a fixture that places the car, aims the player
 * and presses use. Tests read the outcome from the ability, the player, the car and, where order
 * matters, a log of bus events. Use is a toggle: the first press enters a detected car and the
 * next one leaves it. Explosions come either from a real grenade or from a direct call on the
 * car's health component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Player;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>The player's side of a car: detection by aim and reach, getting in and out, and the exploded car.</summary>
public sealed class VehicleTests
{
    /// <summary>
    /// The first two rows pin the limit: 3.0 is still within reach, 3.01 is not.
    /// </summary>
    public static TheoryData<float, float, bool> Reach => new()
    {
        { 3.0f, VehicleFixture.HullHeight, true },
        { 3.01f, VehicleFixture.HullHeight, false },
        // A child part (the cabin's own collider) finds its car.
        { 2.5f, VehicleFixture.CabinHeight, true },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void A_car_aimed_at_within_reach_is_detected_and_entered(float distance, float aimHeight, bool detected)
    {
        using var f = new VehicleFixture(aimed: false);
        using var bus = new BusLog().On(Events.PlayerDetectVehicle, "detect").On(Events.PlayerGetInVehicle, "in");
        f.PlaceCar(distance);
        f.AimAt(aimHeight);
        // Checked for the out-of-reach row too: the aim does land on the car there, so only the
        // distance can be what refuses it.
        Assert.True(f.Player.FireHitObject?.SceneObject.GetComponentInParent<Vehicle>() == f.Car, "aimed at " + f.Player.FireHitObject?.SceneObject.Name);

        f.Use();
        Assert.Equal(detected, f.Ability._isCarDetected);
        Assert.Equal(detected, f.Player.IsDrivingVehicle);
        // Compares the whole list, so a repeated or reordered event fails, and an undetected car
        // must raise nothing.
        Assert.Equal(detected ? new[] { "detect", "in" } : [], bus.Raised);
        if (detected)
        {
            Assert.Same(f.Car, f.Player.DrivingVehicle);
            Assert.Same(f.Car, f.Ability.currentVechicleBehaviour);
            Assert.True(f.Car.IsPlayerIn);
            // The pattern also passes when there is no skin at all; only an active one fails.
            Assert.False(f.Ability.skin is { ActiveSelf: true });
            // Riding on the seat.
            f.Host.Step(2);
            Assert.Equal(f.Car.playerSit!.Position, f.Player.Transform.Position);
        }
    }

    [Fact]
    public void Leaving_while_still_aimed_at_raises_no_new_detect_and_the_use_key_enters_again()
    {
        using var f = new VehicleFixture(aimed: false);
        // The log listens before the aim is taken, so the first detect is caught.
        using var bus = new BusLog().On(Events.PlayerDetectVehicle, "detect").On(Events.PlayerUndetectVehicle, "undetect")
            .On(Events.PlayerGetInVehicle, "in").On(Events.PlayerGetOutVehicle, "out");
        f.AimAt(VehicleFixture.HullHeight);
        f.Use();
        f.Use();
        Assert.False(f.Player.IsDrivingVehicle);
        Assert.False(f.Car.IsPlayerIn);
        // Out at the stand-up point, raised, facing its way; the parked brake holds every wheel.
        Vector3 stand = f.Car.playerStand!.Position + new Vector3(0f, PlayerVehicleAbility.StandLift, 0f);
        Vector3 at = f.Player.Transform.Position;
        Assert.True(Vector3.Distance(stand, at) < 0.05f, "out at " + at + ", not " + stand);
        Assert.Equal(f.Car.playerStand.EulerAngles.Y, f.Player.Transform.EulerAngles.Y, 0.5f);
        Assert.All(f.Drive.m_Wheels, w => Assert.Equal(f.Drive.brakeTorque, w.BrakeTorque));

        // Landed beside the car, still in reach and still aimed at it (the camera has not moved); the car, come to
        // rest, is held still so the player cannot walk into it.
        f.Host.Step(90);
        // Still one detect and no undetect after 90 steps beside the car: getting out does not
        // reset the detection.
        Assert.Equal(new[] { "detect", "in", "out" }, bus.Raised);
        Assert.True(f.Car.IsParkedStill);
        f.Use();
        Assert.True(f.Player.IsDrivingVehicle);
        // Entering has to release the body that was held still while parked, or the car could not
        // be driven.
        Assert.False(f.Body.IsKinematic);
    }

    [Fact]
    public void A_use_request_with_nothing_detected_does_nothing()
    {
        using var f = new VehicleFixture(aimed: false);
        f.Use();
        Assert.False(f.Ability._isCarDetected);
        Assert.False(f.Player.IsDrivingVehicle);
        Assert.False(f.Car.IsPlayerIn);
    }

    [Fact]
    public void A_grenade_explodes_the_car_which_then_is_no_longer_detected_and_a_second_grenade_plays_nothing()
    {
        using var f = new VehicleFixture(aimed: false);
        using var bus = new BusLog().On(Events.PlayerDetectVehicle, "detect").On(Events.PlayerUndetectVehicle, "undetect");
        f.AimAt(VehicleFixture.HullHeight);
        // Without this the undetect expected below would have nothing to end.
        Assert.True(f.Ability._isCarDetected);

        Blast(f, f.Car.Transform.Position + new Vector3(2f, 0.5f, 0f));
        Assert.True(f.Hp.WasExplode);
        Assert.True(f.Hp.explosionSound!.IsPlaying);
        Assert.True(f.Hp.explosionParticle!.IsPlaying);
        Assert.True(f.Hp.explodedLook!.ActiveSelf);
        // The aim has not moved since the detect, so the undetect comes from the explosion.
        Assert.Equal(new[] { "detect", "undetect" }, bus.Raised);
        f.Use();
        Assert.False(f.Player.IsDrivingVehicle);

        // Sound and particles are silenced by hand, so if either plays after the second blast,
        // that blast restarted it.
        f.Hp.explosionSound.Stop();
        f.Hp.explosionParticle.Stop();
        f.Hp.explosionParticle.Clear();
        Blast(f, f.Car.Transform.Position + new Vector3(-2f, 0.5f, 0f));
        Assert.False(f.Hp.explosionSound.IsPlaying);
        Assert.False(f.Hp.explosionParticle.IsPlaying);
    }

    [Fact]
    public void A_car_blown_up_with_the_player_inside_keeps_being_driven_and_can_be_left()
    {
        using var f = new VehicleFixture();
        f.Use();
        f.Hp.Explode();
        f.Host.Step(5);
        Assert.True(f.Player.IsDrivingVehicle);
        Assert.True(f.Car.IsPlayerIn);
        // This press gets out; the one after aiming again must not get back in, since the car is
        // exploded.
        f.Use();
        Assert.False(f.Player.IsDrivingVehicle);
        f.AimAt(VehicleFixture.HullHeight);
        f.Use();
        Assert.False(f.Player.IsDrivingVehicle);
    }

    private static void Blast(VehicleFixture f, Vector3 at)
    {
        // Sets off a real grenade at the given point. The short delay is set before OnReady, and
        // the wait is capped at 60 steps. One more step runs after the explosion before the caller
        // looks at the car.
        PlayerGrenade grenade = EngineObject.Instantiate(GrenadePrefab.Get(), at, Quaternion.Identity).GetComponent<PlayerGrenade>()!;
        grenade.delay = 0.05f;
        grenade.OnReady();
        f.Host.StepUntil(() => grenade.HasExploded, 60, "the grenade explodes");
        f.Host.Step();
    }

    [Fact]
    public void Leaving_with_the_stand_up_point_inside_a_wall_puts_the_player_at_the_nearest_free_spot()
    {
        using var f = new VehicleFixture();
        var wall = new SceneObject("Wall");
        // The box is 6 high and centred 2 above the stand-up point, so it reaches from 1 below it
        // to 5 above and encloses a player standing there.
        wall.Transform.Position = f.Car.playerStand!.Position + new Vector3(0f, 2f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 6f, 1.5f);
        f.Host.Step();
        f.Use();
        f.Use();

        Vector3 at = f.Player.Transform.Position;
        // The sphere covers heights 0.6 to 1.2 above the player's position, which keeps it clear
        // of the ground underfoot.
        Assert.False(Physics.CheckSphere(at + new Vector3(0f, 0.9f, 0f), 0.3f, GameLayers.ShootingMask()), "stuck at " + at);
        Assert.True(Vector3.Distance(at, f.Car.Transform.Position) < 6f, "thrown far away to " + at);
        f.Host.Step(120);
        // Checked again after 120 steps, in case the player settles or slides into something.
        Assert.False(Physics.CheckSphere(f.Player.Transform.Position + new Vector3(0f, 0.9f, 0f), 0.3f, GameLayers.ShootingMask()));
    }
}
