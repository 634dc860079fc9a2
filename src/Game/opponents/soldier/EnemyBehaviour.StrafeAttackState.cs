using System;
using Engine.Core;
using Engine.Tweening;

namespace Ironpath;

public partial class EnemyBehaviour
{
    /// <summary>The attack with side steps: the soldier changes direction every <see cref="strafeTime"/> seconds while it fires.</summary>
    public class StrafeAttackState : AttackState
    {
        public const string attackMotionSequence = "at";

        public float moveDirection = 1f;
        public float strafeSpeed = 3f;
        public float strafeTime = 0.8f;

        private readonly Action _turn;

        public StrafeAttackState(EnemyBehaviour host)
            : base(host)
        {
            _turn = Turn;
        }

        public override void OnEnter()
        {
            base.OnEnter();
            host.updateSpineIK = false;
            host.KillSequence(attackMotionSequence, false);
            Turn();
            host.Sequence(Tween.Sequence().AppendInterval(strafeTime).AppendCallback(_turn)).SetLoops(-1).SetId(attackMotionSequence);
        }

        public override void OnExit()
        {
            base.OnExit();
            host.KillSequence(attackMotionSequence, false);
        }

        public override void OnUpdate()
        {
            base.OnUpdate();
            // Running to a new position takes the place of the side steps.
            if (ReferenceEquals(host.currentState, this) && !host.FightMotion.IsMoving)
            {
                SideStep();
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
