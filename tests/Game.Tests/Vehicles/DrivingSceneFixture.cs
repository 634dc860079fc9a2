using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Ironpath;

namespace Game.Tests.Vehicles;

/// <summary>
/// The desert gameplay scene loaded headless with its own opponents cleared away, plus a straight test road of
/// <see cref="RoadLength"/> m out past the level with a parked car at its start and the player beside the car.
/// </summary>
internal sealed class DrivingSceneFixture : IDisposable
{
    public const float RoadLength = 300f;

    // Wide enough to turn on: a car that leaves it falls 50 m.
    public const float RoadWidth = 200f;
    public static readonly Vector3 RoadStart = new(600f, 50f, -140f);

    // Pixels of mouse motion a frame that tip the view down.
    private const float LookDown = 4f;

    private readonly GameSceneFixture _game;

    public DrivingSceneFixture(int vehicleIndex = 0)
    {
        _game = new GameSceneFixture(save: new SaveSeed().Set(SaveKeys.CurrentVehicle, vehicleIndex));
        _game.LoadLevel(3);
        GameSceneFixture.ClearOpponents();
        Host.Step(1);
        Player = _game.Player;
        Ability = Player.GetComponent<PlayerVehicleAbility>() ?? throw new InvalidOperationException("The player cannot drive.");

        var road = new SceneObject("Test Road");
        road.Transform.Position = RoadStart + new Vector3(0f, -0.5f, (RoadLength * 0.5f) - 10f);
        road.AddComponent<BoxCollider>().Size = new Vector3(RoadWidth, 1f, RoadLength);
        SceneObject car = EngineObject.Instantiate(VehiclePrefab.Get(vehicleIndex), RoadStart + new Vector3(0f, VehiclePrefab.RootHeight + 0.1f, 0f), Quaternion.Identity);
        Car = car.GetComponent<Vehicle>()!;
        Host.Step(60);
    }

    public HeadlessHost Host => _game.Host;

    public PlayerBehaviour Player { get; }

    public PlayerVehicleAbility Ability { get; }

    public Vehicle Car { get; }

    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;

    public float Speed => Body.Velocity.Length();

    /// <summary>Stands the player at the car's stand-up point facing its side, so the crosshair rests on it.</summary>
    public void StandBesideCar()
    {
        Vector3 stand = Car.playerStand!.Position;
        float yaw = Car.Transform.EulerAngles.Y + 90f;
        Player.Transform.SetPositionAndRotation(stand, Mathx.FromEuler(0f, yaw, 0f));
        // The camera's yaw turns the player, so the camera is turned with it.
        TPSCamera camera = EngineObject.FindObjectOfType<TPSCamera>()!;
        camera.Transform.SetPositionAndRotation(stand, Mathx.FromEuler(0f, yaw, 0f));
        // Looks down a little, at the door rather than over the roof.
        for (int i = 0; i < 10; i++)
        {
            Host.Input.AddMouseDelta(new Vector2(0f, LookDown));
            Host.Step();
        }
        Host.Step(45);
    }

    /// <summary>Presses and releases a key over two frames, as a tap does.</summary>
    public void Tap(int key) => Host.Tap(key);

    public void Hold(int key, bool held) => Host.Input.SetKey(key, held);

    public void EnterCar()
    {
        StandBesideCar();
        Tap(KeyCode.F);
        if (!Player.IsDrivingVehicle)
        {
            throw new InvalidOperationException("Could not get in: aimed at " + (Player.FireHitObject?.SceneObject.Name ?? "nothing"));
        }
    }

    public void Dispose() => _game.Dispose();
}
