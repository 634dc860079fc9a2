using Engine.Core;
using Halyard;

namespace Ironpath;

/// <summary>
/// A zombie's head zone. It is a soldier's zone type, so the player's bullet finds it before any zombie zone; it
/// damages the zombie by its multiplier and reports the head shot, also on a zombie already dead.
/// </summary>
public class ZombieDamagableHead : EnemyDamagable
{
    public override void OnBulletHit(AbstractBullet bullet)
    {
        SceneObject.GetComponentInParent<ZombieBehaviour>(includeInactive: true)?.OnBulletHit(bullet, _damageMultiplier);
        Events.ZombieHeadshot.Call();
    }
}
