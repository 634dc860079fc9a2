using System.Numerics;
using Engine.Core;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// The player's side of the vehicles: detecting one aimed at from close by, getting in and out on the use request,
/// and riding on the driver's seat meanwhile.
/// </summary>
public partial class PlayerVehicleAbility : Base
{
    /// <summary>How far up from the stand-up point the player is put on leaving.</summary>
    public const float StandLift = 1.5f;

    public TPSCamera? tpsCamera;
    public bool hideSkinWhileDriving = true;
    public SceneObject? skin;
    public bool _isDriving;
    public bool _isCarDetected;
    public float minVehicleDistance = 3f;
    public Vehicle? currentVechicleBehaviour;

    private PlayerBehaviour? _player;

    // The vehicle the detection found when it last turned on: the one a use request enters.
    private Vehicle? _detected;

    protected override void OnCreated()
    {
        _player = GetComponent<PlayerBehaviour>();
        Listen(Events.UseVehicleRequested, OnUseVehicleRequested);
    }

    protected override void OnFrame()
    {
        if (_isDriving)
        {
            Ride();
            return;
        }
        Vehicle? found = DetectedVehicle();
        bool near = found is not null;
        if (near)
        {
            _detected = found;
        }
        if (near && !_isCarDetected)
        {
            _isCarDetected = true;
            Events.PlayerDetectVehicle.Call();
        }
        else if (!near && _isCarDetected)
        {
            _isCarDetected = false;
            Events.PlayerUndetectVehicle.Call();
        }
    }

    /// <summary>
    /// The vehicle aimed at within <see cref="minVehicleDistance"/> that may be entered, or null. The aimed part may be
    /// any child of the vehicle; an exploded vehicle is refused whichever part is aimed at.
    /// </summary>
    public Vehicle? DetectedVehicle()
    {
        PlayerBehaviour? player = Player;
        Transform? aimed = player?.FireHitObject;
        if (player is null || aimed is null || aimed.SceneObject.IsDestroyed)
        {
            return null;
        }
        Vehicle? vehicle = aimed.SceneObject.GetComponentInParent<Vehicle>();
        if (vehicle is null || Vector3.Distance(player.Transform.Position, aimed.Position) > minVehicleDistance)
        {
            return null;
        }
        if (aimed.SceneObject.GetComponent<VehicleHP>() is { WasExplode: true } || vehicle.GetComponent<VehicleHP>() is { WasExplode: true })
        {
            return null;
        }
        return vehicle;
    }

    private PlayerBehaviour? Player => _player is not null && !_player.IsDestroyed ? _player : null;

    private void OnUseVehicleRequested()
    {
        if (_isDriving)
        {
            GetOut();
        }
        else if (_isCarDetected && _detected.Exists() && _detected!.GetComponent<VehicleHP>() is not { WasExplode: true })
        {
            // A car blown up since it was found refuses the driver.
            GetIn(_detected);
        }
    }

    private void GetIn(Vehicle vehicle)
    {
        currentVechicleBehaviour = vehicle;
        _isDriving = true;
        vehicle.PlayerGetIn();
        if (hideSkinWhileDriving)
        {
            skin?.SetActive(false);
        }
        if (Player is { } player)
        {
            player.IsDrivingVehicle = true;
            player.DrivingVehicle = vehicle;
        }
        Ride();
        Log.Info("Player got in '" + vehicle.Name + "'.");
        Events.PlayerGetInVehicle.Call();
    }

    private void GetOut()
    {
        Vehicle? vehicle = currentVechicleBehaviour;
        if (vehicle.Exists())
        {
            vehicle!.PlayerGetOut();
        }
        _isDriving = false;
        if (vehicle.Exists())
        {
            PlaceOutside(vehicle!);
        }
        if (hideSkinWhileDriving)
        {
            skin?.SetActive(true);
        }
        Log.Info("Player got out at " + Transform.Position.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + ".");
        if (Player is { } player)
        {
            player.IsDrivingVehicle = false;
            player.DrivingVehicle = null;
        }
        Events.PlayerGetOutVehicle.Call();
    }

    private void Ride()
    {
        Transform? seat = currentVechicleBehaviour.Exists() ? currentVechicleBehaviour!.playerSit : null;
        if (seat is not null && !seat.SceneObject.IsDestroyed)
        {
            Transform.SetPositionAndRotation(seat.Position, seat.Rotation);
        }
    }
}
