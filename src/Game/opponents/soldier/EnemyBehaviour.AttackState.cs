using System.Numerics;
using Engine.Core;

namespace Ironpath;

public partial class EnemyBehaviour
{
    /// <summary>
    /// Stands and fires at a seen player. After each shot the aim follows the player until the last
    /// <see cref="EnemyWeaponSettings.TimeBeforeShot"/> seconds before the next one, then holds, so the next shot
    /// goes where the player was.
    /// </summary>
    public class AttackState : EnemyBehaviourState
    {
        public static readonly Vector3 playerStandOffset = new(0f, 1.5f, 0f);
        public static readonly Vector3 playerCrouchOffset = new(0f, 1f, 0f);

        public bool canLookAtPlayer;
        public Vector3 lastShootPoint;

        // The aim hold is counted down here, not by a delayed routine, which would allocate one per shot.
        private bool _holdAimPending;
        private float _holdAimIn;
        private long _holdAimFrame;

        public AttackState(EnemyBehaviour host)
            : base(host)
        {
        }

        /// <summary>Counts down to the aim hold once a frame after the frame of the shot, even out of this state.</summary>
        internal void TickHoldAim()
        {
            if (!_holdAimPending || _holdAimFrame == Time.Frame)
            {
                return;
            }
            Count();
        }

        private void Count()
        {
            if (_holdAimIn < 0f)
            {
                _holdAimPending = false;
                canLookAtPlayer = false;
                return;
            }
            _holdAimIn -= Time.Delta;
        }

        public override void OnEnter()
        {
            host.SetForwardAnimatorParameter(0f);
            host.SetStrafeAnimatorParameter(0f);
            host.StopNavMeshAgent();
            host.updateSpineIK = true;
            canLookAtPlayer = true;
            host.Aim.See(host.GetDistanceToPlayer(), host.Difficulty);
            host.Aim.StartTracking();
            host.FightMotion.Begin(host.Difficulty);
        }

        public override void OnExit()
        {
            host.updateSpineIK = false;
            host.FightMotion.End();
        }

        public override void OnUpdate()
        {
            bool seen = host.IsPlayerNoticedByRaycast();
            if (host.CanChangeStateToChase())
            {
                host.ChangeState(host.chaseState);
            }
            else if (!seen && !host.FightMotion.RidesOutLostSight())
            {
                host.ChangeState(host.AI_Behaviour.SearchSettings == SearchSettings.Search ? host.searchState
                    : host.HasWaypoints() ? host.patrolState
                    : host.idleState);
            }
            else if (seen && host.player is { } player && !player.IsDestroyed)
            {
                host.Aim.See(host.GetDistanceToPlayer(), host.Difficulty);
                host.Aim.Track(player.Transform.Position);
                AimAndFire();
                host.FightMotion.Update(player.Transform.Position, host.Difficulty);
            }
        }

        private void AimAndFire()
        {
            Vector3 shootPoint;
            if (canLookAtPlayer && host.player is { } player && !player.IsDestroyed)
            {
                shootPoint = player.Transform.Position + (player.IsCrouching ? playerCrouchOffset : playerStandOffset);
                lastShootPoint = shootPoint;
            }
            else
            {
                shootPoint = lastShootPoint;
            }
            host.LookAtLerp(shootPoint, LookLerp);
            host.spineIKLookAt = shootPoint;
            EnemyWeapon? weapon = host.WeaponSettings.Weapon;
            // The weapon is asked only once the reaction has passed, and the error is drawn only for a shot it will make.
            if (weapon is not null && !weapon.IsDestroyed && weapon.CanShoot && host.Aim.IsReady
                && weapon.Fire(host.AimedShot(shootPoint, weapon.Muzzle.Position)))
            {
                canLookAtPlayer = true;
                _holdAimPending = true;
                _holdAimIn = weapon.ShootFrequency - host.WeaponSettings.TimeBeforeShot;
                _holdAimFrame = Time.Frame;
                // A delay's first count falls in the frame it starts.
                Count();
            }
        }
    }
}
