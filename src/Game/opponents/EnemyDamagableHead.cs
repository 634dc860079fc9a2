using Halyard;

namespace Ironpath;

/// <summary>A soldier's head zone: damages like any zone, then reports the head shot, even on a soldier already dead.</summary>
public class EnemyDamagableHead : EnemyDamagable
{
    public override void OnBulletHit(AbstractBullet bullet)
    {
        base.OnBulletHit(bullet);
        Events.EnemyHeadshot.Call();
    }
}
