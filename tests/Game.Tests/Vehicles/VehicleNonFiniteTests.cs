/*
 * Drives a car in a stepped scene, writes NaN or infinity into its transform, and checks that the
 * simulation restores it and lets it drive on. A second theory sends malformed rays at the physics
 * and expects misses. Each case builds its own scene and disposes it, so a spoilt body cannot
 * reach the next case.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ironpath;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>A car whose place or turn goes non-finite mid-drive is put back and drives on; non-finite rays hit nothing.</summary>
public sealed class VehicleNonFiniteTests
{
    /// <summary>
    /// Each row holds a delegate because the car exists only once the test has built its scene.
    /// </summary>
    public static TheoryData<string, Action<Vehicle>> Spoils => new()
    {
        { "its place", car => car.Transform.Position = new Vector3(float.NaN, 0f, 0f) },
        { "its height", car => car.Transform.Position = car.Transform.Position with { Y = float.PositiveInfinity } },
        { "its turn", car => car.Transform.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Spoils))]
    public void A_driven_car_made_non_finite_is_put_back_with_one_warning_and_drives_on(string what, Action<Vehicle> spoil)
    {
        using var scene = new DrivingSceneFixture();
        scene.EnterCar();
        scene.Hold(KeyCode.W, true);
        scene.Host.Step(60);

        spoil(scene.Car);
        // W stays held through the spoiling and these two steps, so recovery is tested under
        // throttle.
        scene.Host.Step(2);

        Vector3 back = scene.Car.Transform.Position;
        Assert.True(float.IsFinite(back.X) && float.IsFinite(back.Y) && float.IsFinite(back.Z), what + ": at " + back);
        scene.Host.Step(120);
        scene.Hold(KeyCode.W, false);
        Assert.True(scene.Car.Transform.Position.Z > back.Z + 3f, what + ": the car did not drive on from " + back);
        // Counted after all 122 steps since the spoiling, so a recovery that warned again on a
        // later step would fail here.
        Assert.Equal(1, scene.Host.LogLines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(Rigidbody.NonFiniteWarning, StringComparison.Ordinal)));
        Assert.DoesNotContain(scene.Host.LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    public static TheoryData<string, Vector3, Vector3> BadRays => new()
    {
        { "a NaN origin", new Vector3(float.NaN, 60f, 0f), -Vector3.UnitY },
        { "an infinite origin", new Vector3(0f, float.PositiveInfinity, 0f), -Vector3.UnitY },
        { "a NaN direction", DrivingSceneFixture.RoadStart + new Vector3(0f, 20f, 0f), new Vector3(0f, float.NaN, 0f) },
        { "no direction", DrivingSceneFixture.RoadStart + new Vector3(0f, 20f, 0f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(BadRays))]
    public void A_ray_with_a_non_finite_part_hits_nothing_over_the_road(string what, Vector3 origin, Vector3 direction)
    {
        using var scene = new DrivingSceneFixture();
        scene.Host.Step(2);

        Assert.False(Physics.Raycast(origin, direction, out RaycastHit _, 500f), what);
        // The control ray: from the same start and length as the last two rows, a valid direction
        // does hit, so their misses come from the direction and not from an empty scene.
        Assert.True(Physics.Raycast(DrivingSceneFixture.RoadStart + new Vector3(0f, 20f, 0f), -Vector3.UnitY, out RaycastHit _, 500f), "the road itself");
    }
}
