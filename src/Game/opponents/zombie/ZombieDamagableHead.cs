using Engine.Core;
using Halyard;

namespace Ironpath;

/// <summary>
/// A zombie's head zone. It is a soldier's zone type, so the player's bullet finds it before any zombie zone; it
/// damages the zombie by its multiplier and, like a soldier's head, reports a head shot for the first head hit of
/// the living zombie only.
/// </summary>
public class ZombieDamagableHead : EnemyDamagable
{
    private bool _reported;

    public override void OnBulletHit(AbstractBullet bullet)
    {
        ZombieBehaviour? zombie = SceneObject.GetComponentInParent<ZombieBehaviour>(includeInactive: true);
        bool living = zombie is not null && zombie.IsAlive();
        zombie?.OnBulletHit(bullet, _damageMultiplier);
        if (living && !_reported)
        {
            _reported = true;
            Events.ZombieHeadshot.Call();
        }
    }
}
