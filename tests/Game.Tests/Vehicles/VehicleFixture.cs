using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Player;
using Ironpath;

namespace Game.Tests.Vehicles;

/// <summary>
/// A bare player who can drive, standing at the origin on a floor, a real car held still (kinematic) in front of
/// it along +Z, side on, and a camera whose crosshair ray the test points at the car: the player's own aim is what
/// the camera's centre meets, as in the game.
/// </summary>
internal sealed class VehicleFixture : IDisposable
{
    // Heights of the crosshair ray over the bottom of the car's wheels: the lower body, and the cabin (a child part).
    public const float HullHeight = 0.9f;
    public const float CabinHeight = 1.42f;

    private readonly GameSceneFixture _game = new(registerScenes: false);

    public VehicleFixture(float distance = 2.5f, bool aimed = true)
    {
        var rig = new PlayerFixture(wire: p =>
        {
            p.weaponSettings.shootingLayers = GameLayers.ShootingMask();
            Ability = p.SceneObject.AddComponent<PlayerVehicleAbility>();
        });
        Player = rig.Player;
        var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
        Camera = eye.AddComponent<Camera>();

        var root = new SceneObject(VehiclePrefab.NamePrefix + "0");
        root.SetActive(false);
        root.Transform.Position = new Vector3(0f, 0f, 8f);
        Car = VehiclePrefab.Build(root, 0);
        Body = root.GetComponent<Rigidbody>()!;
        Body.IsKinematic = true;
        Drive = root.GetComponent<WheelDrive>()!;
        Hp = root.GetComponent<VehicleHP>()!;
        root.SetActive(true);
        Host.Step(3);
        PlaceCar(distance);
        if (aimed)
        {
            AimAt(HullHeight);
        }
        else
        {
            AimAway();
        }
    }

    public HeadlessHost Host => _game.Host;

    public PlayerBehaviour Player { get; }

    public PlayerVehicleAbility Ability { get; private set; } = null!;

    public Camera Camera { get; }

    public Vehicle Car { get; }

    public Rigidbody Body { get; }

    public WheelDrive Drive { get; }

    public VehicleHP Hp { get; }

    /// <summary>
    /// Puts the car on the floor side on, ahead of the player, with its origin (inside the body) exactly
    /// <paramref name="distance"/> m from where the player stands.
    /// </summary>
    public void PlaceCar(float distance)
    {
        Vector3 feet = Player.Transform.Position;
        float up = VehiclePrefab.RootHeight;
        float ahead = MathF.Sqrt((distance * distance) - (up * up));
        Vector3 at = feet + new Vector3(0f, up, ahead);
        // Rounding must not carry a car at the limit past it.
        while (Vector3.Distance(feet, at) > distance)
        {
            at.Z = MathF.BitDecrement(at.Z);
        }
        Car.Transform.SetPositionAndRotation(at, Mathx.FromEuler(0f, 90f, 0f));
        Host.Step();
    }

    /// <summary>Points the crosshair at the car's side at <paramref name="height"/> above its origin (the cabin sits behind its centre).</summary>
    public void AimAt(float height)
    {
        Vector3 car = Car.Transform.Position;
        // The cabin is 0.7 m behind the car's middle: the car faces +X here.
        float x = height >= CabinHeight ? car.X - 0.7f : car.X;
        var from = new Vector3(x, car.Y - VehiclePrefab.RootHeight + height, car.Z - 4f);
        Camera.Transform.SetPositionAndRotation(from, Quaternion.Identity);
        Host.Step(2);
    }

    public void AimAway()
    {
        Camera.Transform.SetPositionAndRotation(Car.Transform.Position + new Vector3(0f, 1f, -4f), Mathx.FromEuler(0f, 180f, 0f));
        Host.Step(2);
    }

    public void Use()
    {
        Halyard.Events.UseVehicleRequested.Call();
        Host.Step();
    }

    public void Dispose() => _game.Dispose();
}
