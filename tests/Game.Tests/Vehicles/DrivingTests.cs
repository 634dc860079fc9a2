using System;
using System.Numerics;
using Engine.Core;
using Engine.Input;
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
        SceneObject soldier = EngineObject.Instantiate(SoldierPrefab.Get(), DrivingSceneFixture.RoadStart + new Vector3(0.3f, 0f, 70f),
            Mathx.FromEuler(0f, 180f, 0f));
        EnemyBehaviour enemy = soldier.GetComponent<EnemyBehaviour>()!;
        int killsBefore = GamePlay.instance!.Killed_Enemies;
        scene.EnterCar();
        Vector3 start = scene.Car.Transform.Position;

        scene.Hold(KeyCode.W, true);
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
}
