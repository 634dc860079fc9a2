namespace Ironpath;

// A soldier's hit zone (head zones included), which a player's bullet damages.
public interface IEnemyDamagable
{
    void OnBulletHit(AbstractBullet bullet);
}
