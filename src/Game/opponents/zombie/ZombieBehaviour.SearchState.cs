using System.Numerics;

namespace Ironpath;

public partial class ZombieBehaviour
{
    /// <summary>
    /// Runs to where it heard the player, re-aiming while it still hears but does not see; idles on arrival unless it
    /// sees the player, and attacks once the attack condition has held for <see cref="timeToStop"/> without a break.
    /// </summary>
    public sealed class SearchState : ZombieBehaviourState
    {
        public const float stopDistance = 0.5f;
        public const float timeToStop = 0.3f;

        public override bool HoldsAtReach => true;

        /// <summary>The remembered point being searched.</summary>
        public Vector3 playerPosition;

        public float expiredTimeToAttackState;

        public SearchState(ZombieBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter()
        {
            host.SetAgentSpeed(MaxRunSpeed);
            host.ResumeNavMeshAgent();
            host.SetBool(RunHash, true);
            Retarget();
            expiredTimeToAttackState = timeToStop;
        }

        public override void OnUpdate()
        {
            host.LookAtSteeringTarget();
            if (Arrived()
                && !(host.IsPlayerNoticedByRaycast() && host.GetDistanceToPlayer() < host.playerDetectionRadius))
            {
                host.ChangeState(host.idleState);
                return;
            }
            if (OpponentTransitions.FromSearch(host, ref expiredTimeToAttackState, timeToStop))
            {
                Retarget();
            }
        }

        public override void OnExit() => host.SetBool(RunHash, false);

        // Held at the body of a player still standing on the searched point, the zombie is as near as it gets.
        private bool Arrived()
        {
            float distance = Vector3.Distance(host.Transform.Position, playerPosition);
            return distance <= stopDistance || (host.IsHeldAtReach && distance <= BiteReach + stopDistance);
        }

        private void Retarget()
        {
            playerPosition = host.PlayerPosition;
            host.SetDestination(playerPosition);
        }
    }
}
