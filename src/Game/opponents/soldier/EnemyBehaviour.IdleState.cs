namespace Ironpath;

public partial class EnemyBehaviour
{
    /// <summary>Stands still until the player is heard or seen; it never goes back to patrolling.</summary>
    public class IdleState : EnemyBehaviourState
    {
        public IdleState(EnemyBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter()
        {
            host.StopNavMeshAgent();
            host.SetForwardAnimatorParameter(0f);
            host.SetStrafeAnimatorParameter(0f);
        }

        public override void OnUpdate()
        {
            if (host.CanChangeStateToSearch())
            {
                host.ChangeState(host.searchState);
            }
            else if (host.CanChangeStateToChase())
            {
                host.ChangeState(host.chaseState);
            }
            else if (host.CanChangeStateToAttack())
            {
                host.ChangeState(host.attackState);
            }
        }
    }
}
