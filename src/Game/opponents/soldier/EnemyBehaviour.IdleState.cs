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
            OpponentTransitions.FromIdle(host);
        }
    }
}
