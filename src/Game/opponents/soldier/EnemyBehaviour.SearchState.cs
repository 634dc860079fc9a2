using System.Numerics;

namespace Ironpath;

public partial class EnemyBehaviour
{
    /// <summary>Runs to where the player was heard, following the noise while it lasts; idles at the spot if nothing is seen there.</summary>
    public class SearchState : EnemyBehaviourState
    {
        public const float stopDistance = 0.5f;
        public const float timeToStop = 0.3f;

        /// <summary>The remembered point being searched.</summary>
        public Vector3 playerPosition;

        /// <summary>Time left before an attack condition that keeps holding turns into an attack.</summary>
        public float expiredTimeToAttackState;

        public SearchState(EnemyBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter()
        {
            host.SetAgentMotion(MaxRunSpeed, MaxRunAcceleration);
            host.ResumeNavMeshAgent();
            host.SetForwardAnimatorParameter(1f);
            host.SetStrafeAnimatorParameter(0f);
            // The state object is reused, so without a live player the point from the previous
            // visit stays in playerPosition.
            Remember();
            expiredTimeToAttackState = timeToStop;
        }

        public override void OnUpdate()
        {
            host.LookAtLerp(host.SteeringTarget, LookLerp);
            if (MayIdle())
            {
                host.ChangeState(host.idleState);
                return;
            }
            if (OpponentTransitions.FromSearch(host, ref expiredTimeToAttackState, timeToStop))
            {
                Remember();
            }
        }

        /// <summary>Heads for <paramref name="point"/> as the spot to search, as a noise heard there would send it.</summary>
        public void Investigate(Vector3 point)
        {
            playerPosition = point;
            host.SetAgentDestination(point);
        }

        private bool MayIdle()
        {
            if (Vector3.Distance(host.Transform.Position, playerPosition) > stopDistance)
            {
                return false;
            }
            return !(host.IsPlayerNoticedByRaycast() && host.GetDistanceToPlayer() < host.MaxPlayerDetectionRadius);
        }

        private void Remember()
        {
            if (host.player is { } player && !player.IsDestroyed)
            {
                playerPosition = player.Transform.Position;
                host.SetAgentDestination(playerPosition);
            }
        }
    }
}
