namespace Ironpath;

// Seam for the player, the only thing an enemy bullet can hurt; the player behaviour implements it later.
public interface IEnemyBulletTarget
{
    void OnBulletHit(EnemyBullet bullet);
}
