using Engine.Core;

namespace Ironpath;

/// <summary>A hit zone on one of a zombie's body-part colliders: passes the player's bullets on with the zone's multiplier.</summary>
public class ZombieDamagable : Component, IZombieDamagable
{
    /// <summary>How much of the bullet's damage this part takes.</summary>
    public float _damageMultiplier = 1f;

    public virtual void OnBulletHit(AbstractBullet bullet)
    {
        SceneObject.GetComponentInParent<ZombieBehaviour>(includeInactive: true)?.OnBulletHit(bullet, _damageMultiplier);
    }
}
