namespace Ironpath;

public partial class EnemyBehaviour
{
    /// <summary>Final: entering it runs the death (kill report, body, dropped items, removal).</summary>
    public class DeathState : EnemyBehaviourState
    {
        public DeathState(EnemyBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter() => host.Die();
    }
}
