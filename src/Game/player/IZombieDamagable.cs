namespace Ironpath;

// A zombie's hit zone, which a player's bullet damages.
public interface IZombieDamagable
{
    void OnBulletHit(AbstractBullet bullet);
}
