using Engine.Core;

namespace Ironpath;

public partial class ZombieBehaviour
{
    /// <summary>Stands still until it hears or sees the player; never goes back to patrolling.</summary>
    public sealed class IdleState : ZombieBehaviourState
    {
        public IdleState(ZombieBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter()
        {
            host.StopNavMeshAgent();
            host.SetBool(RunHash, false);
            host.SetBool(WalkHash, false);
        }

        public override void OnUpdate()
        {
            OpponentTransitions.FromIdle(host);
        }
    }

    /// <summary>Runs after a seen player and keeps re-aiming at where the player is, every fourth frame.</summary>
    public sealed class ChaseState : ZombieBehaviourState
    {
        public ChaseState(ZombieBehaviour host)
            : base(host)
        {
        }

        public override bool HoldsAtReach => true;

        public override void OnEnter()
        {
            host.SetAgentSpeed(MaxRunSpeed);
            host.SetBool(RunHash, true);
            host.ResumeNavMeshAgent();
            host.SetDestination(host.PlayerPosition);
        }

        public override void OnUpdate()
        {
            host.LookAtSteeringTarget();
            if (host.CanChangeStateToAttack())
            {
                host.ChangeState(host.attackState);
            }
            else if (!host.IsPlayerNoticedByRaycast() || host.GetDistanceToPlayer() > host.playerDetectionRadius)
            {
                host.ChangeState(host.searchState);
            }
            else if (Time.Frame % 4 == 0)
            {
                host.SetDestination(host.PlayerPosition);
            }
        }

        public override void OnExit() => host.SetBool(RunHash, false);
    }

    /// <summary>
    /// Plays the attack clip, whose bite event hurts the player in reach, turning to face the player; between the
    /// inner and outer attack radius it keeps attacking and walks up to the inner one.
    /// </summary>
    public sealed class AttackState : ZombieBehaviourState
    {
        public AttackState(ZombieBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter()
        {
            host.SetBool(AttackHash, true);
            host.StopNavMeshAgent();
        }

        public override void OnUpdate()
        {
            if (host.CanChangeStateToChase())
            {
                host.ChangeState(host.chaseState);
            }
            else if (!host.IsPlayerNoticedByRaycast())
            {
                host.ChangeState(host.searchState);
            }
            else
            {
                host.KeepBiting();
            }
        }

        public override void OnExit() => host.SetBool(AttackHash, false);
    }

    /// <summary>Final: falls, reports the death and leaves the body for <see cref="dieTime"/>.</summary>
    public sealed class DeathState : ZombieBehaviourState
    {
        public DeathState(ZombieBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter() => host.Die();
    }

    /// <summary>Stands still for the rest of the level with every movement animation off.</summary>
    public sealed class PlayerDiedState : ZombieBehaviourState
    {
        public PlayerDiedState(ZombieBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter()
        {
            host.StopNavMeshAgent();
            host.SetBool(WalkHash, false);
            host.SetBool(RunHash, false);
            host.SetBool(AttackHash, false);
        }
    }
}
