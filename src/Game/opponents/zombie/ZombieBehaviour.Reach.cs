using System.Numerics;
using Engine.Core;

namespace Ironpath;

public partial class ZombieBehaviour
{
    /// <summary>
    /// How near a zombie heading for the player comes, from the player's position: clear of the player's capsule (and
    /// so of the space in front of the player that the crosshair covers), well inside the bite sphere.
    /// </summary>
    public const float BiteReach = 0.8f;

    // Held at reach, a zombie runs on only once the player is this much further off, so it does not stutter.
    private const float ReachRelease = 0.15f;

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
        bool heading = ReferenceEquals(currentState, chaseState) || ReferenceEquals(currentState, searchState);
        if (!heading || _navMeshAgent is null)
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
    // to face the player and walks up to the inner radius, where the bite lands.
    private void KeepBiting()
    {
        FacePlayer();
        if (_navMeshAgent is null)
        {
            return;
        }
        if (FlatDistanceToPlayer() <= InnerAttackRadius)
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
            SetDestination(PlayerPosition);
        }
        else if (Time.Frame % 4 == 0)
        {
            SetDestination(PlayerPosition);
        }
    }
}
