using System;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ironpath;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>
/// The camera behind the driven scout near walls: it keeps to the car's side of them, as on foot, and a wall close
/// behind the car pulls it in over the roof rather than into the car's own body.
/// </summary>
public sealed class VehicleCameraWallTests : IDisposable
{
    // The scout's body in its own frame (origin 1 m over the ground): 4.2 m long, under 1.75 m over the ground with
    // its roof rack, and a little room for the camera's near plane.
    private static readonly Vector3 BodyHalfSize = new(1.05f, 0.75f, 2.15f);
    private const float Clearance = 0.15f;

    private readonly DrivingSceneFixture _scene = new();
    private readonly TPSCamera _tps;

    public VehicleCameraWallTests()
    {
        _scene.EnterCar();
        _tps = EngineObject.FindObjectOfType<TPSCamera>()!;
        _scene.Host.Step(90);
    }

    public void Dispose() => _scene.Dispose();

    // Where a wall stands behind the car, as the distance from the car's origin to its near face.
    public static TheoryData<float> WallsBehind => new() { 2.3f, 4f, 6f };

    [Theory]
    [MemberData(nameof(WallsBehind))]
    public void A_wall_behind_the_car_pulls_the_camera_in_at_once_and_it_goes_back_out_when_the_wall_goes(float behind)
    {
        Assert.Equal(_tps.vehicleCameraSettings.distanceToVehicle, Distance, 1);
        SceneObject wall = Wall(_scene.Car.Transform.Position + new Vector3(0f, 2f, -behind - 0.15f), new Vector3(12f, 8f, 0.3f));
        _scene.Host.Step();
        AssertClear();
        Assert.True(Distance < behind + 2f, "the camera stayed " + Distance + " m out");

        EngineObject.Destroy(wall);
        _scene.Host.StepUntil(() => Distance > 7.9f, 60, "the camera going back out behind the car");
    }

    [Fact]
    public void Reversing_into_a_wall_keeps_the_camera_in_front_of_it_and_out_of_the_car_every_frame()
    {
        Wall(_scene.Car.Transform.Position + new Vector3(0f, 2f, -7.5f), new Vector3(12f, 8f, 0.3f));
        _scene.Hold(KeyCode.S, true);
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            _scene.Host.Step();
            AssertClear();
            nearest = MathF.Min(nearest, Distance);
        }
        _scene.Hold(KeyCode.S, false);
        // It did reach the wall.
        Assert.True(nearest < 3f, "the camera stayed " + nearest + " m out");
    }

    private float Distance => Vector3.Distance(_tps.pivot!.Position, _tps.cameraTransform!.Position);

    private void AssertClear()
    {
        Vector3 pivot = _tps.pivot!.Position;
        Vector3 eye = _tps.cameraTransform!.Position;
        int walls = _tps.vehicleCameraSettings.wallLayers;
        Assert.False(Physics.Linecast(pivot, eye, out RaycastHit hit, walls), "a wall between the car and the camera at " + hit.Point);
        Assert.False(Physics.CheckSphere(eye, 0.05f, walls), "the camera inside a wall at " + eye);
        Vector3 local = Vector3.Abs(_scene.Car.Transform.InverseTransformPoint(eye));
        bool outside = local.X > BodyHalfSize.X + Clearance || local.Y > BodyHalfSize.Y + Clearance || local.Z > BodyHalfSize.Z + Clearance;
        Assert.True(outside, "the camera inside the car's body at " + local + " in its frame");
    }

    private static SceneObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }
}
