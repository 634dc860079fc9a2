namespace Ironpath;

// Seam for a soldier's hit zones (head zones included); the zones themselves come with the soldier's damage.
public interface IEnemyDamagable
{
    void OnBulletHit(AbstractBullet bullet);
}
