/*
 * Drives each car through key presses in the loaded desert scene and judges it by distance, speed
 * and how upright it stays. DrivingSceneFixture supplies the road, which runs 290 m ahead of the
 * car, and has already removed the scene's own soldiers. Each test adds its obstacle first, then
 * gets in, and only then holds keys. Time limits are in frames at 60 a second.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Ironpath;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>Both cars in the real desert scene, driven through the keyboard on a long straight road.</summary>
public sealed class DrivingTests
{
    public static TheoryData<int> Cars => new() { 0, 1 };

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_car_drives_100_m_down_the_road_runs_a_soldier_over_and_the_kill_counts(int index)
    {
        using var scene = new DrivingSceneFixture(index);
        // Spawned after the fixture has cleared the level's enemies, so he is the one soldier in
        // the way: 70 m down the road, inside the 100 m drive, and turned to face the car.
        SceneObject soldier = EngineObject.Instantiate(SoldierPrefab.Get(), DrivingSceneFixture.RoadStart + new Vector3(0.3f, 0f, 70f),
            Mathx.FromEuler(0f, 180f, 0f));
        EnemyBehaviour enemy = soldier.GetComponent<EnemyBehaviour>()!;
        int killsBefore = GamePlay.instance!.Killed_Enemies;
        scene.EnterCar();
        Vector3 start = scene.Car.Transform.Position;

        scene.Hold(KeyCode.W, true);
        // Gives up after 1200 frames, 20 seconds of game time, and then returns false, which the
        // assertion below reports with the distance covered.
        bool far = scene.Host.RunUntil(() => Vector3.Distance(scene.Car.Transform.Position, start) >= 100f, 60 * 20);
        scene.Hold(KeyCode.W, false);

        Vector3 travelled = scene.Car.Transform.Position - start;
        Assert.True(far, "travelled " + travelled);
        // Straight down the road, still upright.
        Assert.InRange(MathF.Abs(travelled.X), 0f, 3f);
        Assert.True(Vector3.Dot(scene.Car.Transform.Up, Vector3.UnitY) > 0.95f);
        Assert.False(enemy.IsAlive());
        Assert.Equal(killsBefore + 1, GamePlay.instance.Killed_Enemies);
        // Ploughed on through him rather than stopping dead.
        Assert.True(scene.Speed > 10f, "speed " + scene.Speed);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void At_speed_the_car_takes_a_bump_and_a_full_lock_turn_upright_and_the_hand_brake_stops_it(int index)
    {
        using var scene = new DrivingSceneFixture(index);
        // A 20 cm kerb of a bump across the road at 45 m.
        var bump = new SceneObject("Bump");
        // The box is 0.3 m high and centred 0.05 m above the road, so its top stands 0.05 + 0.15 =
        // 0.2 m proud and the rest is sunk in.
        bump.Transform.Position = DrivingSceneFixture.RoadStart + new Vector3(0f, 0.05f, 45f);
        bump.AddComponent<BoxCollider>().Size = new Vector3(12f, 0.3f, 0.8f);
        scene.EnterCar();
        Vector3 start = scene.Car.Transform.Position;

        scene.Hold(KeyCode.W, true);
        Assert.True(scene.Host.RunUntil(() => scene.Car.Transform.Position.Z > start.Z + 60f, 60 * 15));
        float speed = scene.Speed;
        Assert.True(speed > 12f, "only " + speed + " m/s after 60 m");
        Assert.True(Vector3.Dot(scene.Car.Transform.Up, Vector3.UnitY) > 0.95f, "tipped by the bump");

        scene.Hold(KeyCode.D, true);
        // Keeps the worst tilt over the two seconds of turning, so a car that rolls and rights
        // itself still fails. An up value of 0.8 is a lean of about 37 degrees.
        float minUp = 1f;
        for (int i = 0; i < 120; i++)
        {
            scene.Host.Step();
            minUp = MathF.Min(minUp, Vector3.Dot(scene.Car.Transform.Up, Vector3.UnitY));
        }
        scene.Hold(KeyCode.D, false);
        scene.Hold(KeyCode.W, false);
        Assert.True(minUp > 0.8f, "rolled in the turn: up " + minUp);
        // The car sets off at yaw 0, so angles just above 0 or just below 360 both mean it barely
        // turned.
        Assert.True(scene.Car.Transform.EulerAngles.Y is > 30f and < 330f, "did not turn: yaw " + scene.Car.Transform.EulerAngles.Y);

        scene.Hold(KeyCode.Space, true);
        scene.Host.Step(60 * 4);
        scene.Hold(KeyCode.Space, false);
        Assert.True(scene.Speed < 1f, "still at " + scene.Speed + " m/s on the hand brake");
        Assert.True(Vector3.Dot(scene.Car.Transform.Up, Vector3.UnitY) > 0.95f);
    }
}
