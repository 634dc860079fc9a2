/*
 * Puts a car from VehicleFixture through single frames and checks what reaches its wheels, its
 * idle sound and its on-screen controls. Input arrives through the static InputController, written
 * directly or by the buttons of VehicleMobileInput, and takes effect on the car when the fixture's
 * host steps. Calling f.Use() gets the player in, and calling it again gets him out, so a test
 * that never calls it sees a parked car.
 */
using Engine.Physics;
using Ironpath;
using Ironpath.UI;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>The drive per drive type, the engine's pitch, and what pause does to a driven car.</summary>
public sealed class WheelDriveTests
{
    /// <summary>
    /// Differs from both 0 and the 500 of full throttle, so a wheel still reading 123 was not
    /// written at all, which a zero could not show.
    /// </summary>
    private const float Earlier = 123f;

    // Torque on front and rear wheels after full throttle; the undriven pair keeps what it had.
    public static TheoryData<DriveType, float, float> Drives => new()
    {
        { DriveType.RearWheelDrive, Earlier, 500f },
        { DriveType.FrontWheelDrive, 500f, Earlier },
        { DriveType.AllWheelDrive, 500f, 500f },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void Full_throttle_drives_the_wheels_of_the_drive_type_and_steering_and_hand_brake_reach_their_axles(DriveType type, float front,
        float rear)
    {
        using var f = new VehicleFixture();
        WheelDrive drive = f.Drive;
        drive.maxTorque = 500f;
        drive.driveType = type;
        f.Use();
        // Marked after getting in and just before the single step, so a changed torque can only
        // come from that step.
        foreach (WheelCollider w in drive.m_Wheels)
        {
            w.MotorTorque = Earlier;
        }
        InputController.VerticalMovement = 1f;
        InputController.HorizontalMovement = -0.5f;
        InputController.IsBrakePressed = true;
        f.Host.Step();

        // Without this count the loop below would pass on an empty wheel list.
        Assert.Equal(4, drive.m_Wheels.Count);
        for (int i = 0; i < drive.m_Wheels.Count; i++)
        {
            WheelCollider w = drive.m_Wheels[i];
            bool isFront = drive.IsFront(i);
            Assert.Equal(isFront ? front : rear, w.MotorTorque);
            // Half steering to the left, -0.5, must give -15 on the front wheels and leave the
            // rear ones straight.
            Assert.Equal(isFront ? -15f : 0f, w.SteerAngle);
            // The hand brake holds the rear only; the front let go when the player got in.
            Assert.Equal(isFront ? 0f : drive.brakeTorque, w.BrakeTorque);
        }
    }

    [Fact]
    public void A_parked_car_applies_nothing_from_the_inputs()
    {
        using var f = new VehicleFixture();
        InputController.VerticalMovement = 1f;
        InputController.HorizontalMovement = 1f;
        f.Host.Step(3);
        // Nobody got in, so full throttle and steering must leave torque and angle at 0 while the
        // brake holds all the wheels, front ones included.
        Assert.All(f.Drive.m_Wheels, w => Assert.Equal((0f, 0f, f.Drive.brakeTorque), (w.MotorTorque, w.SteerAngle, w.BrakeTorque)));
    }

    /// <summary>
    /// Pairs of speed and pitch: 1 at rest plus 0.05 per unit of speed, so 10 gives 1.5 and 20
    /// reaches the cap of 2. Uncapped, 45 would give 3.25.
    /// </summary>
    public static TheoryData<float, float> Pitches => new() { { 0f, 1f }, { 10f, 1.5f }, { 20f, 2f }, { 45f, 2f } };

    [Theory]
    [MemberData(nameof(Pitches))]
    public void The_engine_pitch_rises_with_speed_to_a_cap(float speed, float pitch) => Assert.Equal(pitch, Vehicle.PitchFor(speed), 4);

    [Fact]
    public void Pausing_while_driving_silences_the_engine_and_hides_the_driving_controls_and_resuming_restores_both()
    {
        using var f = new VehicleFixture();
        var group = new Engine.Core.SceneObject("VehicleMobileInput");
        // Hidden beforehand, so that finding the group active later proves that getting in showed
        // it.
        group.SetActive(false);
        VehicleMobileInput controls = group.AddComponent<VehicleMobileInput>();
        controls.Subscribe();
        try
        {
            f.Use();
            f.Host.Step(90);
            Assert.True(group.ActiveSelf);
            Assert.True(f.Car.idleSound!.IsPlaying);
            // At rest on its springs: idle pitch.
            Assert.Equal(1f, f.Car.idleSound.Pitch, 2);

            // Pressed with no matching release, so the throttle stays at 1 until the pause clears
            // it.
            controls.OnVehicleFwdDown();
            Halyard.Events.GamePaused.Call();
            f.Host.Step(20);
            Assert.False(f.Car.idleSound.IsPlaying);
            Assert.False(group.ActiveSelf);
            // A button held through the pause is let go.
            Assert.Equal(0f, InputController.VerticalMovement);

            Halyard.Events.GameResumed.Call();
            f.Host.Step(20);
            Assert.True(f.Car.idleSound.IsPlaying);
            Assert.True(group.ActiveSelf);

            // The second use gets the player out, which must silence the engine and hide the
            // controls without any pause.
            f.Use();
            f.Host.Step(20);
            Assert.False(f.Car.idleSound.IsPlaying);
            Assert.False(group.ActiveSelf);
            // Resuming on foot brings back neither.
            Halyard.Events.GamePaused.Call();
            Halyard.Events.GameResumed.Call();
            f.Host.Step(20);
            Assert.False(f.Car.idleSound.IsPlaying);
            Assert.False(group.ActiveSelf);
        }
        finally
        {
            controls.Unsubscribe();
        }
    }

    [Fact]
    public void The_driving_buttons_write_the_input_and_the_last_event_of_an_axis_wins()
    {
        var o = new Engine.Core.SceneObject("Buttons");
        VehicleMobileInput b = o.AddComponent<VehicleMobileInput>();
        try
        {
            b.OnVehicleFwdDown();
            b.OnVehicleRightDown();
            b.OnBrakeDown();
            Assert.Equal((1f, 1f, true), (InputController.VerticalMovement, InputController.HorizontalMovement, InputController.IsBrakePressed));
            // Pressed while forward and right are still held: the result must be -1, not the 0
            // that adding both buttons would give.
            b.OnVehicleBwdDown();
            b.OnVehicleLeftDown();
            Assert.Equal((-1f, -1f), (InputController.VerticalMovement, InputController.HorizontalMovement));
            // Releasing the first of two held buttons of an axis lets it go.
            b.OnVehicleFwdUp();
            b.OnVehicleRightUp();
            b.OnBrakeUp();
            Assert.Equal((0f, 0f, false), (InputController.VerticalMovement, InputController.HorizontalMovement, InputController.IsBrakePressed));
        }
        finally
        {
            GameStatics.Reset();
        }
    }
}
