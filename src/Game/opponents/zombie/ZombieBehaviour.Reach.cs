using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ironpath;

public partial class ZombieBehaviour
{
    /// <summary>
    /// How near a zombie running at the player comes, from the player's position: clear of the player's capsule, well
    /// inside the bite sphere.
    /// </summary>
    public const float BiteReach = 0.8f;

    /// <summary>How far from the player an attacking zombie stands: past bite reach, inside the inner attack radius.</summary>
    public const float StandRadius = 0.9f;

    // Held at reach, a zombie runs on only once the player is this much further off, so it does not stutter.
    private const float ReachRelease = 0.15f;

    // An attacking zombie walks until this near its stand point, and stays put until it is this far off, so the
    // player can turn a little without it shuffling.
    private const float StandArrival = 0.05f;
    private const float StandSlack = 0.2f;

    // The most the stand point moves round the player from the zombie's own bearing, in degrees: the straight walk
    // to it then passes no nearer the player than about the stand radius.
    private const float StandStep = 30f;

    // A zombie further than this round from the player's facing, in degrees, is behind the player.
    private const float BehindBearing = 110f;

    private bool _heldAtReach;

    /// <summary>True while a chasing or searching zombie stands at <see cref="BiteReach"/> instead of walking into the player.</summary>
    public bool IsHeldAtReach => _heldAtReach;

    /// <summary>Distance to the player on the ground plane; infinite without a player.</summary>
    public float FlatDistanceToPlayer()
    {
        if (player is not { IsDestroyed: false } p)
        {
            return float.PositiveInfinity;
        }
        Vector3 d = p.Transform.Position - Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>Turns towards the player; nothing without one.</summary>
    public void FacePlayer()
    {
        if (player is { IsDestroyed: false } p)
        {
            LookAtLerp(p.Transform.Position, TurnLerp);
        }
    }

    // The agent heads for the player's own position (or a point the player still stands on), and nothing stops it
    // at the player's body: the capsules do not meet on the nav mesh. So the states that run at the player are held
    // here, after their update, before the agent's next step.
    private void HoldAtBiteReach()
    {
        if (currentState is not { HoldsAtReach: true } || _navMeshAgent is null)
        {
            _heldAtReach = false;
            return;
        }
        float distance = FlatDistanceToPlayer();
        if (distance <= BiteReach)
        {
            StopNavMeshAgent();
            _heldAtReach = true;
        }
        else if (_heldAtReach && distance > BiteReach + ReachRelease)
        {
            _heldAtReach = false;
            ResumeNavMeshAgent();
        }
    }

    // An attacking zombie keeps after a player who steps back or round it inside the outer attack radius: it turns
    // to face the player and walks to its stand point, where the bite lands and the crosshair finds it.
    private void KeepBiting()
    {
        FacePlayer();
        if (_navMeshAgent is null || player is not { IsDestroyed: false } p)
        {
            return;
        }
        Vector3 stand = StandPoint(p);
        Vector3 off = stand - Transform.Position;
        float away = new Vector2(off.X, off.Z).Length();
        if (_navMeshAgent.IsStopped ? away <= StandSlack : away <= StandArrival)
        {
            if (!_navMeshAgent.IsStopped)
            {
                StopNavMeshAgent();
            }
            return;
        }
        if (_navMeshAgent.IsStopped)
        {
            SetAgentSpeed(MaxWalkSpeed);
            ResumeNavMeshAgent();
            SetDestination(stand);
        }
        else if (Time.Frame % 4 == 0)
        {
            SetDestination(stand);
        }
    }

    /// <summary>
    /// Where an attacking zombie stands: <see cref="StandRadius"/> from the player, moving round the player's front
    /// towards the crosshair's line, a step at a time so its walk there stays clear of the body. One behind the
    /// player stays behind, to be turned to.
    /// </summary>
    public Vector3 StandPoint(PlayerBehaviour target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Vector3 centre = target.Transform.Position;
        float facing = Yaw(target.Transform.Forward);
        Vector3 from = Transform.Position - centre;
        float bearing = from.X * from.X + from.Z * from.Z < 1e-6f ? facing : Yaw(from);
        if (MathF.Abs(Mathx.DeltaAngle(facing, bearing)) <= BehindBearing)
        {
            bearing = Mathx.MoveTowardsAngle(bearing, AimYaw(centre, facing), StandStep);
        }
        float r = bearing * Mathx.Deg2Rad;
        return centre + (new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)) * StandRadius);
    }

    // The bearing from the player of where the crosshair's line crosses the stand circle in front: the camera sits
    // over a shoulder, so at arm's length the line runs beside the player, not through a zombie straight ahead.
    // Without a camera, straight ahead.
    private static float AimYaw(Vector3 centre, float facing)
    {
        if (Camera.Main is not { } view)
        {
            return facing;
        }
        Vector3 eye = view.Transform.Position - centre;
        var c = new Vector2(eye.X, eye.Z);
        Vector3 forward = view.Transform.Forward;
        var d = new Vector2(forward.X, forward.Z);
        if (d.LengthSquared() < 1e-6f)
        {
            return facing;
        }
        d = Vector2.Normalize(d);
        Vector2 nearest = c - (d * Vector2.Dot(c, d));
        float miss = nearest.LengthSquared();
        Vector2 onCircle = miss < StandRadius * StandRadius ? nearest + (d * MathF.Sqrt((StandRadius * StandRadius) - miss)) : nearest;
        return onCircle.LengthSquared() < 1e-6f ? facing : MathF.Atan2(onCircle.X, onCircle.Y) * Mathx.Rad2Deg;
    }

    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathx.Rad2Deg;
}
