using Engine.Core;

namespace Ironpath;

/// <summary>A hit zone on one of a soldier's body-part colliders: passes the player's bullets on with the zone's multiplier.</summary>
public class EnemyDamagable : Component, IEnemyDamagable
{
    /// <summary>How much of the bullet's damage this part takes (a head above a limb).</summary>
    public float _damageMultiplier = 1f;

    public virtual void OnBulletHit(AbstractBullet bullet)
    {
        SceneObject.GetComponentInParent<EnemyBehaviour>(includeInactive: true)?.OnBulletHit(bullet, _damageMultiplier);
    }
}
