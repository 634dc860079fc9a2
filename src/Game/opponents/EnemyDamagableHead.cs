using Engine.Core;
using Halyard;

namespace Ironpath;

/// <summary>
/// A soldier's head zone: damages like any zone, and reports a head shot for the first head hit of the living
/// soldier only. Each report pays, so hits on the same head again, or on a corpse, would be a cash tap.
/// </summary>
public class EnemyDamagableHead : EnemyDamagable
{
    private bool _reported;

    public override void OnBulletHit(AbstractBullet bullet)
    {
        bool living = SceneObject.GetComponentInParent<EnemyBehaviour>(includeInactive: true) is { } soldier && soldier.IsAlive();
        base.OnBulletHit(bullet);
        if (living && !_reported)
        {
            _reported = true;
            Events.EnemyHeadshot.Call();
        }
    }
}
