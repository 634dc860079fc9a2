namespace Ironpath;

// Seam for a zombie's hit zones; the zones themselves come with the zombie's damage.
public interface IZombieDamagable
{
    void OnBulletHit(AbstractBullet bullet);
}
