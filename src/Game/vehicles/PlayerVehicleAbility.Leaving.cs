using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>Where the player is put on leaving: the stand-up point, or the nearest free spot when it is blocked.</summary>
public partial class PlayerVehicleAbility
{
    // The player's capsule, tested as spheres from the feet up; a little slimmer than the real one so that a
    // spot against a wall still counts as free.
    private const float ProbeRadius = 0.3f;
    private const float ProbeTop = 1.6f;

    // Around the car, in its own frame (right, forward): the sides, the ends and the corners, near to far.
    private static readonly Vector2[] Around =
    {
        new(-2f, 0f), new(2f, 0f), new(0f, -3.4f), new(0f, 3.4f), new(-2f, -2.6f), new(2f, -2.6f), new(-2f, 2.6f),
        new(2f, 2.6f), new(-3.2f, 0f), new(3.2f, 0f), new(0f, -4.6f), new(0f, 4.6f),
    };

    private readonly Vector3[] _candidates = new Vector3[Around.Length + 2];

    private void PlaceOutside(Vehicle vehicle)
    {
        Transform? stand = vehicle.playerStand;
        Transform body = vehicle.Transform;
        Vector3 wanted = (stand ?? body).Position + new Vector3(0f, StandLift, 0f);
        float yaw = (stand ?? body).EulerAngles.Y;
        Vector3 spot = FreeSpot(vehicle, wanted);
        Transform.SetPositionAndRotation(spot, Mathx.FromEuler(0f, yaw, 0f));
    }

    /// <summary>
    /// <paramref name="wanted"/> when the capsule fits there and the way from the seat is open, else the free
    /// candidate nearest to it; the roof when everything round the car is blocked.
    /// </summary>
    private Vector3 FreeSpot(Vehicle vehicle, Vector3 wanted)
    {
        Transform body = vehicle.Transform;
        Vector3 from = vehicle.playerSit is { } seat ? seat.Position + new Vector3(0f, 0.6f, 0f) : body.Position + new Vector3(0f, 1.2f, 0f);
        int count = 0;
        _candidates[count++] = wanted;
        Vector3 flatRight = Flat(body.Right);
        Vector3 flatForward = Flat(body.Forward);
        for (int i = 0; i < Around.Length; i++)
        {
            Vector3 p = body.Position + (flatRight * Around[i].X) + (flatForward * Around[i].Y);
            _candidates[count++] = new Vector3(p.X, wanted.Y, p.Z);
        }
        Array.Sort(_candidates, 1, count - 1, new NearestTo(wanted));
        int mask = GameLayers.ShootingMask();
        // The way out starts inside the car's own body, which must not count as a wall.
        int walls = mask & ~(1 << GameLayers.Vehicle);
        for (int i = 0; i < count; i++)
        {
            Vector3 c = _candidates[i];
            if (Fits(c, mask) && !Physics.Linecast(from, c + new Vector3(0f, ProbeTop * 0.5f, 0f), out _, walls))
            {
                return c;
            }
        }
        // Boxed in on every side: on the roof, which nothing can be inside.
        return body.Position + new Vector3(0f, 2.6f, 0f);
    }

    private static bool Fits(Vector3 feet, int mask)
    {
        for (float h = ProbeRadius + 0.05f; h <= ProbeTop; h += ProbeRadius)
        {
            if (Physics.CheckSphere(feet + new Vector3(0f, h, 0f), ProbeRadius, mask))
            {
                return false;
            }
        }
        return true;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }

    private sealed class NearestTo(Vector3 point) : System.Collections.Generic.IComparer<Vector3>
    {
        public int Compare(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, point).CompareTo(Vector3.DistanceSquared(b, point));
    }
}
