/*
 * Drives a four-wheeled TestCar through whole simulation runs and checks WheelCollider by the
 * outcome: loads, speeds, distances and poses. A typical test builds a ground or ramp, places the
 * car, lets the springs settle, then sets torque, brake or steering and runs on. The expected
 * ranges are worked out by hand from a 1200 kg car on 0.35 m wheels, so a change to TestCar's
 * mass, radius or springs moves them. Wheel 0 stands for the front and wheel 2 for the rear.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public sealed class WheelColliderTests() : HostedTest(0.02f)
{
    [Fact]
    public void A_parked_car_settles_on_its_springs_and_stays_put()
    {
        PhysicsScene.Ground();
        TestCar car = TestCar.Build(Vector3.Zero, Quaternion.Identity);
        // Three seconds let the springs' bounce die out before the loads are read.
        Host.RunSeconds(3f);
        foreach (WheelCollider wheel in car.Wheels)
        {
            Assert.True(wheel.IsGrounded);
            // The weight is 1200 * 9.81 = 11772 N, a quarter of it 2943 N; the range below runs
            // from 2354 to 3532 N.
            Assert.True(wheel.GetGroundHit(out WheelHit hit));
            // Each wheel carries a quarter of the car's weight.
            Assert.InRange(hit.Force, 0.2f * 1200f * 9.81f, 0.3f * 1200f * 9.81f);
        }
        // At rest the springs sit at half travel: mounts 0.35 + 0.15 = 0.5 m above the ground.
        Assert.InRange(car.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(Vector3.Dot(car.Transform.Up, Vector3.UnitY), 0.999f, 1f);
        Assert.InRange(new Vector2(car.Transform.Position.X, car.Transform.Position.Z).Length(), 0f, 0.02f);
    }

    [Fact]
    public void Rear_torque_drives_the_car_straight_ahead_and_the_brakes_stop_it()
    {
        PhysicsScene.Ground();
        TestCar car = TestCar.Build(Vector3.Zero, Quaternion.Identity);
        Host.RunSeconds(1f);
        car.Drive(500f);
        Host.RunSeconds(4f);
        // Two wheels of 500 N·m on 0.35 m push about 2.9 kN: some 2.3 m/s² on 1.2 t, less the rolling resistance.
        Assert.InRange(car.Body.Velocity.Z, 7f, 10f);
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.1f);
        // At 8.7 m/s a 0.35 m wheel turns at about 237 rpm; 100 rpm would be only 3.7 m/s.
        Assert.True(car.Wheels[2].Rpm > 100f);

        // The torque goes to zero first so that it doesn't work against the brakes.
        car.Drive(0f);
        car.Brake(30000f);
        float from = car.Transform.Position.Z;
        Host.RunSeconds(3f);
        Assert.True(car.Speed < 0.05f, "speed " + car.Speed);
        // Locked tyres stop at about g: v²/2g is about 4 m from 8.7 m/s.
        Assert.InRange(car.Transform.Position.Z - from, 2f, 7f);
        Assert.Equal(0f, car.Wheels[0].Rpm, 1);
        // 0.99 allows a lean of about 8 degrees, so even braking this hard may not tip the car
        // over its front.
        Assert.InRange(Vector3.Dot(car.Transform.Up, Vector3.UnitY), 0.99f, 1f);
    }

    [Fact]
    public void Steering_right_turns_the_car_right_and_it_stays_upright()
    {
        PhysicsScene.Ground();
        TestCar car = TestCar.Build(Vector3.Zero, Quaternion.Identity);
        Host.RunSeconds(1f);
        car.Drive(300f);
        Host.RunSeconds(2f);
        car.Steer(25f);
        Host.RunSeconds(2f);
        float yaw = car.Transform.EulerAngles.Y;
        // Yaw grows in a right turn, from +Z towards +X. A slight left turn would read as a
        // negative angle or one near 360, both outside the range.
        Assert.InRange(yaw, 30f, 200f);
        Assert.True(car.Transform.Position.X > 1f);
        Assert.InRange(Vector3.Dot(car.Transform.Up, Vector3.UnitY), 0.95f, 1f);
        // The model of a steered wheel turns with it; a rear one does not.
        car.Wheels[0].GetWorldPose(out _, out Quaternion front);
        car.Wheels[2].GetWorldPose(out _, out Quaternion rear);
        // A wheel spins about its axle, so rolling leaves the axle's direction alone and the angle
        // between the two is the steering, near 25 degrees. The clamp keeps a dot product rounded
        // above 1 from making Acos return NaN.
        Vector3 frontAxle = Vector3.Transform(Vector3.UnitX, front);
        Vector3 rearAxle = Vector3.Transform(Vector3.UnitX, rear);
        Assert.InRange(MathF.Acos(Math.Clamp(Vector3.Dot(frontAxle, rearAxle), -1f, 1f)) * Mathx.Rad2Deg, 20f, 30f);
    }

    [Fact]
    public void A_braked_car_holds_on_a_slope_and_rolls_down_when_released()
    {
        const float Slope = 15f;
        // A negative turn about X lifts +Z, so the car, built with the same tilt, faces uphill.
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Slope * Mathx.Deg2Rad);
        BoxCollider ramp = PhysicsScene.Box(Vector3.Zero, new Vector3(40f, 1f, 80f), name: "Ramp");
        ramp.Transform.Rotation = tilt;
        // The ramp is 1 m thick, so its surface is half a metre from the centre along the tilted
        // up axis.
        Vector3 surface = Vector3.Transform(new Vector3(0f, 0.5f, 0f), tilt);
        TestCar car = TestCar.Build(surface, tilt);
        car.Brake(30000f);
        Host.RunSeconds(1f);
        // Noted after the first second, so that settling isn't taken for creep.
        Vector3 parked = car.Transform.Position;
        Host.RunSeconds(5f);
        Assert.InRange(Vector3.Distance(parked, car.Transform.Position), 0f, 0.02f);

        car.Brake(0f);
        // Gravity along the slope is 9.81 * sin 15° = 2.5 m/s², at most about 11 m in three
        // seconds; asking for 3 m leaves room for rolling resistance.
        Host.RunSeconds(3f);
        // Nose up the slope (+Z climbs): released, it rolls backwards and down.
        Assert.True(car.Transform.Position.Z < parked.Z - 3f, "z " + car.Transform.Position.Z);
        Assert.True(car.Transform.Position.Y < parked.Y - 0.5f);
    }

    [Fact]
    public void The_wheel_pose_hangs_down_the_suspension_and_rests_at_full_travel_in_the_air()
    {
        TestCar car = TestCar.Build(new Vector3(0f, 50f, 0f), Quaternion.Identity);
        // Without gravity the car stays aloft, and the wheel has no ground to meet.
        car.Body.UseGravity = false;
        Host.Step(3);
        WheelCollider wheel = car.Wheels[0];
        Assert.False(wheel.IsGrounded);
        Assert.False(wheel.GetGroundHit(out _));
        wheel.GetWorldPose(out Vector3 position, out _);
        Assert.Equal(wheel.Transform.Position.Y - wheel.SuspensionDistance, position.Y, 3);

        // Torque in the air spins the wheel up; the brake stops it.
        wheel.MotorTorque = 200f;
        Host.RunSeconds(0.5f);
        Assert.True(wheel.Rpm > 100f);
        wheel.MotorTorque = 0f;
        wheel.BrakeTorque = 1000f;
        Host.RunSeconds(0.5f);
        // Exactly zero: the brake may stop the wheel but must not spin it backwards.
        Assert.Equal(0f, wheel.Rpm);
    }

    [Fact]
    public void Bad_settings_are_kept_in_range_and_a_wheel_without_a_body_is_inert()
    {
        PhysicsScene.Ground();
        var loose = new SceneObject("Loose");
        loose.Transform.Position = new Vector3(0f, 0.4f, 0f);
        WheelCollider wheel = loose.AddComponent<WheelCollider>();
        // Finite values go to the nearest limit (steering 500 to 80, spring -1 to 0), while NaN
        // and infinity end at a finite value: 0.3, 4500 and 0 below.
        wheel.Radius = 0f;
        wheel.SuspensionDistance = float.NaN;
        wheel.SuspensionSpring = new WheelSpring(-1f, float.PositiveInfinity, 3f);
        wheel.SteerAngle = 500f;
        wheel.MotorTorque = float.NaN;
        // Nothing reads the substeps back; the host steps that follow just have to run with them.
        wheel.ConfigureVehicleSubsteps(5f, 0, 100);
        Host.Step(10);
        Assert.Equal(0.01f, wheel.Radius);
        Assert.Equal(0.3f, wheel.SuspensionDistance);
        Assert.Equal(new WheelSpring(0f, 4500f, 1f), wheel.SuspensionSpring);
        Assert.Equal(80f, wheel.SteerAngle);
        Assert.Equal(0f, wheel.MotorTorque);
        Assert.Null(wheel.AttachedRigidbody);
        Assert.False(wheel.IsGrounded);
    }

    [Fact]
    public void Casts_pass_through_wheels_and_the_suspension_ignores_its_own_body()
    {
        PhysicsScene.Ground();
        TestCar car = TestCar.Build(Vector3.Zero, Quaternion.Identity);
        Host.RunSeconds(1f);
        // A ray down through a wheel's place hits the ground, not the wheel.
        Vector3 below = car.Wheels[0].Transform.Position + new Vector3(0f, 0f, 0f);
        Assert.True(Engine.Physics.Physics.Raycast(below + new Vector3(0f, -0.05f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("Ground", hit.Collider!.Name);
        // The wheel's own contact must be the ground too, not the car body it hangs from.
        Assert.True(car.Wheels[0].GetGroundHit(out WheelHit ground));
        Assert.Equal("Ground", ground.Collider!.Name);
    }

    [Fact]
    public void A_wheel_whose_mount_starts_inside_a_low_block_leaves_the_car_finite()
    {
        PhysicsScene.Ground();
        // Under the front axle, up to above the mounts: the suspension rays start inside it and report no normal.
        PhysicsScene.Box(new Vector3(0f, 0.35f, TestCar.WheelBase / 2f), new Vector3(3f, 0.7f, 0.8f));
        TestCar car = TestCar.Build(Vector3.Zero, Quaternion.Identity);
        car.Drive(300f);
        Host.RunSeconds(2f);
        Vector3 p = car.Transform.Position;
        // A single non-finite contact force would spread into pose and velocity, so both are
        // checked.
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), "the car went to " + p);
        Assert.True(float.IsFinite(car.Body.Velocity.Length()), "velocity " + car.Body.Velocity);
    }

    [Fact]
    public void Driving_steps_allocate_nothing()
    {
        PhysicsScene.Ground();
        TestCar car = TestCar.Build(Vector3.Zero, Quaternion.Identity);
        car.Drive(400f);
        car.Steer(10f);
        Host.RunSeconds(1f);
        // The second of driving before this keeps first-time costs out of the count. The stage is
        // stepped directly, so host work outside physics isn't measured.
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 25; i++)
            {
                Engine.Physics.Physics.Stage.Step(0.02f);
            }
        });
        Assert.Equal(0L, allocated);
    }
}
