/*
 * Drives the third-person camera through look input, stance changes on the player and static
 * `Events` calls, then steps the host and reads back the result. An event switches `currentState`
 * inside its `Call()`, while tweens, wall pull-in and easing need stepped frames, so checks right
 * after an event differ from those after a wait. `StoredPitch` holds the angle asked for and
 * `PivotPitch` the angle the view has reached. xUnit makes a new instance of the class for each
 * test case, so no rig, state or pitch carries over between them.
 */
using System;
using System.Numerics;
using Engine.Core;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Cameras;

/// <summary>The camera rig's states, effects and events, on a bare player with one scoped gun.</summary>
public sealed class TPSCameraTests : IDisposable
{
    private readonly CameraRigFixture _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Pitch runs opposite to the drag, one degree per unit: +10 stores -10 in the aiming test. A
    /// drag of 200 therefore overshoots both ends and lands on the limit. The upward limit is -30
    /// in both stances, and the downward one shrinks from 70 to 55 when crouched.
    /// </summary>
    public static TheoryData<bool, float, float> PitchLimits => new()
    {
        // crouched, look input (positive drags upwards), pitch reached
        { false, 200f, -30f },
        { false, -200f, 70f },
        { true, 200f, -30f },
        { true, -200f, 55f },
    };

    [Theory]
    [MemberData(nameof(PitchLimits))]
    public void Looking_up_or_down_stops_at_the_stance_limit(bool crouched, float look, float limit)
    {
        // Crouching has to come before the drag, so that the crouched limit is the one in force
        // when the input is clamped.
        if (crouched)
        {
            _rig.Player.Crouch();
        }
        _rig.Look(0f, look);
        // The stored angle is clamped exactly, so three decimals hold here. The pivot eases toward
        // it, hence the second of waiting and the looser single decimal below.
        Assert.Equal(limit, _rig.StoredPitch, 3);
        _rig.Seconds(1f);
        Assert.Equal(limit, _rig.PivotPitch, 1);
    }

    [Fact]
    public void Crouching_lowers_the_eye_point_and_brings_a_steep_view_down_to_the_crouch_limit_next_frame()
    {
        // Ends at 70, beyond the crouched limit of 55, so that the crouch below has 15 degrees to
        // take back without any look input.
        _rig.Look(0f, -200f);
        _rig.Seconds(1f);
        Assert.Equal(70f, _rig.PivotPitch, 1);

        _rig.Player.Crouch();
        // One frame is enough for the stored pitch to be clamped again. The pivot and the eye
        // point get a further 0.7 s to catch up.
        _rig.Host.Step();
        Assert.Equal(55f, _rig.StoredPitch, 3);
        _rig.Seconds(0.7f);
        Assert.Equal(55f, _rig.PivotPitch, 1);
        AssertNear(CameraRigFixture.EyePoint + new Vector3(0f, -0.4f, 0f), _rig.Pivot.LocalPosition);

        // Standing halfway down turns the tween round from where it is.
        _rig.Player.Stand();
        _rig.Seconds(0.3f);
        // Part way up: an eye point that snapped to the standing height, or had not left the
        // crouched one 0.4 lower, would miss this range. The next 0.4 s completes the rise.
        Assert.InRange(_rig.Pivot.LocalPosition.Y, 1.26f, 1.64f);
        _rig.Seconds(0.4f);
        AssertNear(CameraRigFixture.EyePoint, _rig.Pivot.LocalPosition);
    }

    [Fact]
    public void Look_input_turns_the_rig_and_the_player_with_it()
    {
        _rig.Look(30f, 0f);
        Assert.Equal(30f, _rig.Tps.Transform.EulerAngles.Y, 2);
        Assert.Equal(30f, _rig.Player.Transform.EulerAngles.Y, 2);

        // Moving the player directly, without input, shows that the rig takes its position from
        // the player within one frame and does not trail behind.
        _rig.Player.Transform.Position = new Vector3(4f, 0f, 2f);
        _rig.Host.Step();
        AssertNear(_rig.Player.Transform.Position, _rig.Tps.Transform.Position);
    }

    [Fact]
    public void A_wall_behind_the_player_pulls_the_camera_in_at_once_and_it_returns_when_the_wall_goes()
    {
        // The box is 0.2 deep around z = -1.5, so it stands between the pivot and the camera's
        // usual offset.
        SceneObject wall = CameraRigFixture.Box("Wall", new Vector3(0f, 2f, -1.5f), new Vector3(8f, 4f, 0.2f));
        _rig.Host.Step();
        // In front of the wall's near face (z = -1.4), less the cast sphere's radius.
        Assert.InRange(_rig.Container.Position.Z, -1.31f, -1.2f);
        Assert.True(Vector3.Distance(_rig.Container.Position, _rig.Pivot.Position) < 1.5f);

        // An inactive object no longer blocks the cast, and three frames are allowed for the
        // container to get back to its full offset.
        wall.SetActive(false);
        _rig.Host.Step(3);
        AssertNear(CameraRigFixture.Offset, _rig.Container.LocalPosition);
    }

    [Fact]
    public void Aiming_moves_the_camera_to_the_scope_point_and_field_of_view_in_a_tenth_of_a_second()
    {
        Events.PlayerAimActivated.Call();
        Assert.IsType<CameraPlayerAimingState>(_rig.Tps.currentState);
        // Seven frames cover the whole zoom, so what follows are end values. The sequence must
        // also have removed itself by then.
        _rig.Host.Step(7);
        AssertNear(CameraRigFixture.ScopePoint, _rig.Container.LocalPosition);
        Assert.Equal(CameraRigFixture.ScopeFieldOfView, _rig.View.FieldOfView, 2);
        Assert.False(_rig.Tps.ContainsSequence(CameraPlayerAimingState.StartMovementSequence));

        // The kick and the look input still move the view while aiming.
        _rig.Look(0f, 10f);
        Assert.Equal(-10f, _rig.StoredPitch, 3);
    }

    [Fact]
    public void Releasing_the_aim_halfway_stops_the_zoom_where_it_is_and_eases_back()
    {
        Events.PlayerAimActivated.Call();
        _rig.Host.Step(3);
        float halfway = _rig.View.FieldOfView;
        // Strictly between the scope's field of view and the normal 60, which proves that the
        // release below interrupts a zoom still under way.
        Assert.InRange(halfway, CameraRigFixture.ScopeFieldOfView + 1f, 59f);

        Events.PlayerAimDeactivated.Call();
        Assert.IsType<CameraPlayerState>(_rig.Tps.currentState);
        // Leaving the aiming state has to stop its sequence. Left running, it would go on pulling
        // the view toward the scope while the walking state widens it.
        Assert.False(_rig.Tps.ContainsSequence(CameraPlayerAimingState.StartMovementSequence));
        _rig.Host.Step();
        float next = _rig.View.FieldOfView;
        // One frame later the view has widened by at least half a degree but has not snapped to
        // 60. The container, in contrast, is already back at its offset.
        Assert.InRange(next, halfway + 0.5f, 59f);
        AssertNear(CameraRigFixture.Offset, _rig.Container.LocalPosition);
        _rig.Seconds(1f);
        // Rounded to whole degrees, because the easing is still closing in on 60 after a second.
        Assert.Equal(60f, _rig.View.FieldOfView, 0);
    }

    [Fact]
    public void Two_shots_within_one_shake_keep_a_single_shake_and_both_kick_the_view_up()
    {
        // Equal minimum and maximum leave no spread in the kick: a shot lifts the view by 2
        // degrees and turns it sideways by 0.
        _rig.Weapon.MinDeviationAlongY = 2f;
        _rig.Weapon.MaxDeviationAlongY = 2f;
        _rig.Weapon.DeviationAlongX = 0f;
        // 0.07 s out to the roll and 0.07 s back.
        _rig.Weapon.ShootFrequency = 0.14f;
        _rig.Weapon.CameraShakeForce = 3f;

        Events.PlayerFire.Call();
        Assert.True(_rig.Tps.ContainsSequence(TPSCamera.FireShakeSequenceID));
        Assert.Equal(-2f, _rig.StoredPitch, 3);
        _rig.Host.Step(2);
        // The second shot falls two frames into the first shake. The kicks add up, -2 and -2
        // making -4, but the shake must not be started again or doubled.
        Events.PlayerFire.Call();
        Assert.Equal(-4f, _rig.StoredPitch, 3);
        Assert.Equal(0f, TPSCamera.Wrap(_rig.Tps.Transform.EulerAngles.Y), 3);

        float peak = 0f;
        // Samples the roll frame by frame, since its top may fall between two frames. A peak near
        // the force of 3 shows one shake at full strength, where two stacked ones could reach 6.
        for (int frame = 0; frame < 7; frame++)
        {
            _rig.Host.Step();
            peak = MathF.Max(peak, MathF.Abs(TPSCamera.Wrap(_rig.CameraTransform.LocalEulerAngles.Z)));
        }
        Assert.InRange(peak, 2.5f, 3.01f);
        // A second shake started by the second shot would still be running here.
        Assert.False(_rig.Tps.ContainsSequence(TPSCamera.FireShakeSequenceID));
        // The shake has to hand the camera back with no leftover rotation, or the error would
        // build up from shot to shot.
        Assert.Equal(0f, Mathx.Angle(Quaternion.Identity, _rig.CameraTransform.LocalRotation), 2);
    }

    [Fact]
    public void Driving_the_camera_swings_back_behind_the_vehicle_after_a_spell_without_look_input()
    {
        Vehicle car = Car(new Vector3(10f, 1f, 5f), 90f);
        // The vehicle is assigned before the event, because entering the state places the rig and
        // pivot relative to it straight away.
        _rig.Player.DrivingVehicle = car;
        Events.PlayerGetInVehicle.Call();
        Assert.IsType<CameraVehicleState>(_rig.Tps.currentState);
        AssertNear(new Vector3(-15f, 0f, 0f), Euler(_rig.Container.LocalEulerAngles));
        AssertNear(Vector3.Zero, _rig.Pivot.LocalPosition);
        // The view does not jump: the player faced +Z, the car faces +X.
        Assert.Equal(-90f, TPSCamera.Wrap(_rig.Pivot.LocalEulerAngles.Y), 1);

        _rig.Look(40f, -20f);
        AssertNear(car.Transform.Position, _rig.Tps.Transform.Position);
        // Input adds to the angles held on entry: yaw -90 + 40 = -50, and pitch 0 + 20 = 20 from a
        // downward drag of 20.
        AssertNear(new Vector3(20f, -50f, 0f), Euler(_rig.Pivot.LocalEulerAngles), 0.1f);
        // After 1.4 s without input the view must still be where the player left it, so the delay
        // before swinging back is longer than that.
        _rig.Seconds(1.4f);
        AssertNear(new Vector3(20f, -50f, 0f), Euler(_rig.Pivot.LocalEulerAngles), 0.1f);

        _rig.Seconds(2.5f);
        // Settled behind the car: yaw 0, the resting pitch of 15 and a distance of 8.
        AssertNear(new Vector3(15f, 0f, 0f), Euler(_rig.Pivot.LocalEulerAngles), 0.5f);
        Assert.Equal(8f, Vector3.Distance(_rig.Pivot.Position, _rig.Container.Position), 1);
        Assert.Equal(60f, _rig.View.FieldOfView, 1);

        // Look input starts again from where the camera is.
        _rig.Look(0f, 5f);
        // 15 - 5 = 10. Had the input continued from the 20 stored before the swing, the result
        // would have been 15.
        Assert.Equal(10f, TPSCamera.Wrap(_rig.Pivot.LocalEulerAngles.X), 0);
    }

    [Fact]
    public void Entering_the_current_state_again_leaves_it_first_so_getting_out_restores_the_eye_point()
    {
        _rig.Player.DrivingVehicle = Car(new Vector3(0f, 1f, 6f), 0f);
        Events.PlayerGetInVehicle.Call();
        _rig.Host.Step();
        // While driving, the pivot sits at a local position of zero. If the state were entered
        // again without being left, that zero could be taken for the eye point, and getting out
        // would put the camera at the player's feet.
        Events.PlayerGetInVehicle.Call();
        _rig.Host.Step();

        _rig.Seconds(3f);
        Events.PlayerGetOutVehicle.Call();
        Assert.IsType<CameraPlayerState>(_rig.Tps.currentState);
        AssertNear(CameraRigFixture.EyePoint, _rig.Pivot.LocalPosition);
        // Back behind the car the camera had the driving pitch; on foot it comes up level.
        Assert.Equal(0f, TPSCamera.Wrap(_rig.Pivot.LocalEulerAngles.X), 1);
        AssertNear(Vector3.Zero, Euler(_rig.Container.LocalEulerAngles));
        // The eye point and angles are restored inside the event. The container's offset gets two
        // frames to return.
        _rig.Host.Step(2);
        AssertNear(CameraRigFixture.Offset, _rig.Container.LocalPosition);
    }

    [Fact]
    public void After_the_players_death_the_camera_stays_frozen_whatever_follows()
    {
        _rig.Player.DrivingVehicle = Car(new Vector3(0f, 1f, 6f), 0f);
        // Turns the rig first, so the frozen rotation is a yaw of 20 and could not be mistaken for
        // a reset to the default.
        _rig.Look(20f, 0f);
        Events.PlayerDied.Call();
        Vector3 position = _rig.Tps.Transform.Position;
        Quaternion rotation = _rig.Tps.Transform.Rotation;
        Vector3 eye = _rig.Pivot.LocalPosition;

        Events.PlayerAimActivated.Call();
        Assert.IsType<NoMovementState>(_rig.Tps.currentState);
        Events.PlayerGetInVehicle.Call();
        Assert.IsType<NoMovementState>(_rig.Tps.currentState);
        // The vehicle events still tilt the container to -15 and level it again after death. What
        // they must not do is replace the state.
        AssertNear(new Vector3(-15f, 0f, 0f), Euler(_rig.Container.LocalEulerAngles));
        Events.PlayerFire.Call();
        Events.PlayerGetOutVehicle.Call();
        Assert.IsType<NoMovementState>(_rig.Tps.currentState);
        AssertNear(Vector3.Zero, Euler(_rig.Container.LocalEulerAngles));

        // Moves the player and feeds look input, the two things a live camera follows. Positions
        // are then compared exactly, because nothing may write to them.
        _rig.Player.Transform.Position = new Vector3(3f, 0f, 3f);
        _rig.Look(45f, 30f);
        _rig.Host.Step(10);
        Assert.Equal(position, _rig.Tps.Transform.Position);
        Assert.Equal(0f, Mathx.Angle(rotation, _rig.Tps.Transform.Rotation), 3);
        Assert.Equal(eye, _rig.Pivot.LocalPosition);
        Assert.Equal(60f, _rig.View.FieldOfView, 3);
    }

    [Fact]
    public void The_per_frame_update_allocates_nothing_in_any_moving_state()
    {
        // The wall and the nonzero look input make the update go through its collision and turning
        // work, so that those paths are measured too.
        CameraRigFixture.Box("Wall", new Vector3(0f, 2f, -1.5f), new Vector3(8f, 4f, 0.2f));
        _rig.Player.DrivingVehicle = Car(new Vector3(0f, 1f, 6f), 0f);
        InputController.HorizontalRotation = 1f;
        InputController.VerticalRotation = 1f;
        _rig.Host.Step();
        // The empty first action measures the walking state the rig starts in. The other two move
        // on from there to aiming and then to driving.
        Action[] enter =
        {
            () => { },
            () => Events.PlayerAimActivated.Call(),
            () => Events.PlayerGetInVehicle.Call(),
        };
        foreach (Action action in enter)
        {
            action();
            CameraState state = _rig.Tps.currentState!;
            // One update outside the measurement, so that anything set up on a state's first call
            // is not counted. The delegate passed to `Fewest` is likewise created before measuring
            // begins.
            state.OnUpdate();
            Assert.Equal(0L, Allocations.Fewest(state.OnUpdate));
        }
    }

    [Fact]
    public void Edited_settings_are_kept_within_their_ranges()
    {
        PlayerCameraSettings p = _rig.Tps.playerCameraSettings;
        p.normalFieldOfView = 400f;
        p.standMinAngle = 80f;
        p.standMaxAngle = 120f;
        p.crouchMinAngle = -200f;
        p.crouchMaxAngle = -95f;
        VehicleCameraSettings v = _rig.Tps.vehicleCameraSettings;
        v.fieldOfView = -5f;
        v.vehiclePitchMinMax = new Vector2(50f, 20f);
        v.normalVehiclePitch = 60f;
        v.minTouchTime = -1f;

        _rig.Tps.OnValidate();

        // 400 comes down to 179 and 120 to 90, while 80 is already in range and stays.
        Assert.Equal((179f, 80f, 90f), (p.normalFieldOfView, p.standMinAngle, p.standMaxAngle));
        Assert.Equal((-90f, -90f), (p.crouchMinAngle, p.crouchMaxAngle));
        // A reversed pitch range of (50, 20) collapses onto its maximum, and the normal pitch of
        // 60 is then held to that corrected range, giving 20.
        Assert.Equal((1f, new Vector2(20f, 20f), 20f, 0f), (v.fieldOfView, v.vehiclePitchMinMax, v.normalVehiclePitch, v.minTouchTime));
    }

    private static Vehicle Car(Vector3 position, float yaw)
    {
        var car = new SceneObject("Car");
        car.Transform.Position = position;
        car.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return car.AddComponent<Vehicle>();
    }

    /// <summary>
    /// Euler angles may read back as 345 where -15 was set. Wrapping the axes makes them signed, so
    /// they can be compared by distance.
    /// </summary>
    private static Vector3 Euler(Vector3 e) => new(TPSCamera.Wrap(e.X), TPSCamera.Wrap(e.Y), TPSCamera.Wrap(e.Z));

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + ", got " + actual);
}
