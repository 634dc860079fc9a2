using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ironpath;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>A car beached on a wreck is reversed off it; a car on its roof is set back on its wheels.</summary>
public sealed class VehicleRecoveryTests
{
    public static TheoryData<int> Cars => new() { 0, 1 };

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_car_beached_on_a_wreck_with_its_wheels_in_the_air_reverses_off_it(int index)
    {
        using var scene = new DrivingSceneFixture(index);
        scene.EnterCar();
        // A metre-high wreck across the road under the car's middle: the hull rests on it, every wheel hangs.
        Vector3 at = DrivingSceneFixture.RoadStart + new Vector3(0f, 0f, 20f);
        var wreck = new SceneObject("Wreck");
        wreck.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        wreck.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 2f);
        Beach(scene, at + new Vector3(0f, 1.5f, 0f));
        scene.Host.Step(60);
        Assert.Equal(0, Grounded(scene));

        scene.Hold(KeyCode.S, true);
        scene.Host.StepUntil(() => Grounded(scene) == 4 && scene.Car.Transform.Position.Z < at.Z - 3f, 60 * 6, "reversing off the wreck");
        scene.Hold(KeyCode.S, false);
        Assert.True(Vector3.Dot(scene.Car.Transform.Up, Vector3.UnitY) > 0.95f, "came off it on its side");
    }

    [Fact]
    public void Held_against_a_wall_with_its_wheels_on_the_road_the_car_is_not_pushed()
    {
        using var scene = new DrivingSceneFixture();
        scene.EnterCar();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = scene.Car.Transform.Position + new Vector3(0f, 1f, 3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 3f, 0.5f);
        scene.Hold(KeyCode.W, true);
        scene.Host.Step(60 * 3);
        scene.Hold(KeyCode.W, false);
        Assert.Equal(4, Grounded(scene));
        // Its tyres push it against the wall, nothing more: it neither climbs it nor goes through.
        Assert.True(scene.Car.Transform.Position.Z < wall.Transform.Position.Z - 2f);
        Assert.True(Vector3.Dot(scene.Car.Transform.Up, Vector3.UnitY) > 0.95f);
    }

    // Driven or parked, and blown up or not: a wreck nobody drives stays where it fell.
    public static TheoryData<bool, bool, bool> Overturned => new()
    {
        { true, false, true },
        { false, false, true },
        { true, true, true },
        { false, true, false },
    };

    [Theory]
    [MemberData(nameof(Overturned))]
    public void A_car_on_its_roof_rights_itself_once_it_lies_still(bool driven, bool exploded, bool rights)
    {
        using var scene = new DrivingSceneFixture();
        if (driven)
        {
            scene.EnterCar();
        }
        if (exploded)
        {
            scene.Car.GetComponent<VehicleHP>()!.Explode();
        }
        Vector3 at = DrivingSceneFixture.RoadStart + new Vector3(0f, 1.2f, 30f);
        scene.Body.IsKinematic = false;
        scene.Car.Transform.SetPositionAndRotation(at, Mathx.FromEuler(0f, 30f, 180f));
        scene.Body.WakeUp();
        scene.Host.Step(30);
        Assert.True(Vector3.Dot(scene.Car.Transform.Up, Vector3.UnitY) < -0.9f, "did not land on its roof");

        bool upright = scene.Host.RunUntil(() => Vector3.Dot(scene.Car.Transform.Up, Vector3.UnitY) > 0.99f && Grounded(scene) == 4, 60 * 5);
        Assert.Equal(rights, upright);
        if (rights)
        {
            // Still facing the way it lay, and where it lay.
            Assert.Equal(30f, scene.Car.Transform.EulerAngles.Y, 0);
            Vector3 moved = scene.Car.Transform.Position - at;
            Assert.True(new Vector2(moved.X, moved.Z).Length() < 1f, "moved " + moved);
        }
    }

    private static void Beach(DrivingSceneFixture scene, Vector3 at)
    {
        scene.Car.Transform.SetPositionAndRotation(at, Quaternion.Identity);
        scene.Body.Velocity = Vector3.Zero;
        scene.Body.AngularVelocity = Vector3.Zero;
    }

    private static int Grounded(DrivingSceneFixture scene)
    {
        int count = 0;
        foreach (WheelCollider wheel in scene.Car.GetComponent<WheelDrive>()!.m_Wheels)
        {
            count += wheel.IsGrounded ? 1 : 0;
        }
        return count;
    }
}
