namespace Ironpath;

// What an enemy bullet can hurt: only the player.
public interface IEnemyBulletTarget
{
    void OnBulletHit(EnemyBullet bullet);
}
