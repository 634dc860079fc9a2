/*
 * Drives a soldier's pursuit through its host's nav mesh agent: entering sets the pace and a first
 * destination, then each update either hands over to the attack or search state or keeps aim and
 * path current. The class adds no fields, so whatever must outlast a frame sits on the host.
 */
using Engine.Core;

namespace Ironpath;

public partial class EnemyBehaviour
{
    /// <summary>Runs after a seen player who is too far to attack, re-aiming its path every fourth frame.</summary>
    public class ChaseState : EnemyBehaviourState
    {
        public ChaseState(EnemyBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter()
        {
            host.SetAgentMotion(MaxRunSpeed, MaxRunAcceleration);
            host.SetForwardAnimatorParameter(1f);
            host.SetStrafeAnimatorParameter(0f);
            host.ResumeNavMeshAgent();
            HeadForPlayer();
        }

        public override void OnUpdate()
        {
            host.LookAtLerp(host.SteeringTarget, LookLerp);
            // Tested first, so attacking wins even in a frame where the sight or radius test below
            // would also end the chase.
            if (host.CanChangeStateToAttack())
            {
                host.ChangeState(host.attackState);
            }
            else if (!host.IsPlayerNoticedByRaycast() || host.GetDistanceToPlayer() > host.MaxPlayerDetectionRadius)
            {
                host.ChangeState(host.searchState);
            }
            else
            {
                host.Aim.See(host.GetDistanceToPlayer(), host.Difficulty);
                // Between refreshes the soldier runs to an older position: a chase entered at
                // frame 5 keeps that destination until frame 8.
                if (Time.Frame % 4 == 0)
                {
                    HeadForPlayer();
                }
            }
        }

        private void HeadForPlayer()
        {
            // Without a live player the agent's last destination stands.
            if (host.player is { } player && !player.IsDestroyed)
            {
                host.SetAgentDestination(player.Transform.Position);
            }
        }
    }
}
