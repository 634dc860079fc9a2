using Engine.Core;

namespace Ironpath;

public partial class EnemyBehaviour
{
    /// <summary>The attack with side steps: the soldier changes direction every <see cref="strafeTime"/> seconds while it fires.</summary>
    public class StrafeAttackState : AttackState
    {
        /// <summary>The id the side steps' timer once ran under as a tween sequence; none runs under it now.</summary>
        public const string attackMotionSequence = "at";

        public float moveDirection = 1f;
        public float strafeSpeed = 3f;
        public float strafeTime = 0.8f;

        // Counted here rather than by a looping tween sequence, which would be built anew on every entry.
        private float _sinceTurn;

        public StrafeAttackState(EnemyBehaviour host)
            : base(host)
        {
        }

        public override void OnEnter()
        {
            base.OnEnter();
            host.updateSpineIK = false;
            Turn();
            // The frame it enters counts, as it did for the timer that ran from that frame's tweens.
            _sinceTurn = Time.Delta;
        }

        public override void OnUpdate()
        {
            base.OnUpdate();
            if (!ReferenceEquals(host.currentState, this))
            {
                return;
            }
            // Running to a new position takes the place of the side steps.
            if (!host.FightMotion.IsMoving)
            {
                SideStep();
            }
            _sinceTurn += Time.Delta;
            // The sum of frame times falls a hair short of a whole strafe time; the tolerance keeps the beat.
            if (strafeTime > 0f && _sinceTurn + 1e-4f >= strafeTime)
            {
                _sinceTurn -= strafeTime;
                Turn();
            }
        }

        private void SideStep()
        {
            System.Numerics.Vector3 step = host.Transform.Right * (moveDirection * strafeSpeed * Time.Delta);
            if (host._characterController is { Enabled: true } controller)
            {
                controller.Move(step);
            }
            else if (host._characterController is null)
            {
                // Used only when there is no controller; a disabled one means no step at all.
                host.Transform.Position += step;
            }
        }

        private void Turn()
        {
            moveDirection = -moveDirection;
            host.SetStrafeAnimatorParameter(moveDirection);
        }
    }
}
