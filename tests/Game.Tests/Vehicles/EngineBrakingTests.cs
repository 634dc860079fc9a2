using System;
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Ironpath;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>Letting go of the throttle: engine braking and drag slow the car to a stop on the level road.</summary>
public sealed class EngineBrakingTests
{
    public static TheoryData<int> Cars => new() { 0, 1 };

    [Theory]
    [MemberData(nameof(Cars))]
    public void Released_at_15_m_s_the_car_rolls_to_a_stop_within_45_m_with_its_wheels_turning(int index)
    {
        using var scene = new DrivingSceneFixture(index);
        scene.EnterCar();
        scene.Hold(KeyCode.W, true);
        scene.Host.StepUntil(() => scene.Speed >= 15f, 60 * 20, "reaching 15 m/s");
        scene.Hold(KeyCode.W, false);
        Vector3 released = scene.Car.Transform.Position;

        scene.Host.Step(60);
        // Held back by the engine, not skidding on a brake.
        WheelDrive drive = scene.Car.GetComponent<WheelDrive>()!;
        for (int i = 0; i < drive.m_Wheels.Count; i++)
        {
            WheelCollider wheel = drive.m_Wheels[i];
            float rolling = wheel.Rpm * 2f * MathF.PI / 60f * wheel.Radius;
            Assert.True(MathF.Abs(rolling - scene.Speed) < 1.5f, "wheel " + i + " turns at " + rolling + " m/s with the car at " + scene.Speed);
        }

        scene.Host.StepUntil(() => scene.Speed < 0.5f, 60 * 8, "the car slowing to a stop");
        float coasted = Vector3.Distance(released, scene.Car.Transform.Position);
        // Rolls on a while, as a car does in gear, rather than stopping dead or coasting for a hundred metres.
        Assert.InRange(coasted, 15f, 45f);
    }

    [Fact]
    public void Reverse_with_the_throttle_released_slows_down_too()
    {
        using var scene = new DrivingSceneFixture();
        scene.EnterCar();
        scene.Hold(KeyCode.S, true);
        // The road ends 10 m behind the car.
        scene.Host.StepUntil(() => scene.Speed >= 4f, 60 * 10, "reversing at 4 m/s");
        scene.Hold(KeyCode.S, false);
        scene.Host.StepUntil(() => scene.Speed < 0.5f, 60 * 4, "the reversing car slowing to a stop");
        Assert.True(scene.Car.Transform.Position.Y > DrivingSceneFixture.RoadStart.Y, "rolled off the end of the road");
    }
}
