using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>The player's bullet: pushes what it hits and hurts a soldier's or a zombie's hit zone.</summary>
public class PlayerBullet : AbstractBullet
{
    /// <summary>Strength of the push along the bullet's flight on a body it hits.</summary>
    public const float HitForce = 1800f;

    protected override void OnBulletCollision(RaycastHit hit)
    {
        if (hit.Collider is null)
        {
            return;
        }
        SceneObject target = hit.Collider.SceneObject;
        hit.Rigidbody?.AddForceAtPosition(_startDirection * HitForce, hit.Point);
        // A head zone is an enemy zone too, so it is found here and wins over any zombie zone beside it.
        if (target.GetComponent<IEnemyDamagable>() is { } enemyZone)
        {
            bool wasAlive = OpponentHits.OwnerAlive(target);
            enemyZone.OnBulletHit(this);
            React(target, wasAlive);
        }
        else if (target.GetComponent<IZombieDamagable>() is { } zombieZone)
        {
            bool wasAlive = OpponentHits.OwnerAlive(target);
            zombieZone.OnBulletHit(this);
            React(target, wasAlive);
        }
    }

    // Only a living opponent confirms the hit and flinches; the killing hit is told apart and left to the death.
    private void React(SceneObject zone, bool wasAlive)
    {
        if (!wasAlive)
        {
            return;
        }
        bool killed = !OpponentHits.OwnerAlive(zone);
        OpponentHits.Record(killed);
        if (!killed)
        {
            zone.GetComponentInParent<HitFlinch>(includeInactive: true)?.Flinch(_startDirection);
        }
    }
}
