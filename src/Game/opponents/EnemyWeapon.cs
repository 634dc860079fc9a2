using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// A soldier's gun: at most one shot per <see cref="ShootFrequency"/> seconds of game time, each doing
/// <see cref="Damage"/>; accuracy is the aim point the soldier passes.
/// </summary>
public class EnemyWeapon : Base
{
    /// <summary>The enemy bullet to fire (carries an <see cref="EnemyBullet"/>).</summary>
    public Prefab? BulletPrefab;

    /// <summary>The muzzle; the weapon's own transform when not set.</summary>
    public Transform? BulletPosition;

    /// <summary>The least time between two shots, in seconds.</summary>
    public float ShootFrequency = 0.14f;

    /// <summary>Health each bullet takes from the player; the level's difficulty sets it.</summary>
    public float Damage = 1f;

    public AudioSource? FireSound;
    public ParticleEffect? FireParticleSystem;

    /// <summary>Where bullets leave: the muzzle, or the weapon itself without one.</summary>
    public Transform Muzzle => BulletPosition is { } at && !at.SceneObject.IsDestroyed ? at : Transform;

    /// <summary>True once the interval since the last shot has passed.</summary>
    public bool CanShoot = true;

    /// <summary>Bullets each gun puts on the shelf as it starts: about its flight of misses at the quickest fire.</summary>
    public const int BulletsStocked = 6;

    // Game time left before the next shot; counted down here rather than by a delayed routine, which would
    // allocate one per shot.
    private float _cooldown;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (BulletPrefab is { } template)
        {
            BulletShelf.Stock(template, BulletsStocked);
            template.Template.GetComponent<AbstractBullet>()?.decals?.Stock(ImpactShelf.MostPerTemplate);
        }
    }

    /// <summary>Fires a bullet at <paramref name="point"/> unless still cooling down; true when it fired.</summary>
    public bool Fire(Vector3 point)
    {
        if (!CanShoot)
        {
            return false;
        }
        CanShoot = false;
        // The frame of the shot counts towards the interval, as for a delay started now.
        _cooldown = ShootFrequency - Time.Delta;
        if (FireSound is { } sound && sound.Exists())
        {
            sound.Stop();
            sound.Play();
        }
        if (FireParticleSystem is { } flash && flash.Exists())
        {
            flash.Stop();
            flash.Play();
        }
        Transform muzzle = Muzzle;
        muzzle.LookAt(point);
        if (BulletPrefab is { } template)
        {
            SceneObject bullet = BulletShelf.Fire(template, muzzle.Position, muzzle.Rotation);
            if (bullet.GetComponent<EnemyBullet>() is { } shot)
            {
                shot.MasterOfBullet = Transform;
                // Set on every shot: the shelf hands out bullets another soldier's gun fired before.
                shot.damage = Damage;
            }
        }
        return true;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (CanShoot)
        {
            return;
        }
        if (_cooldown < 0f)
        {
            CanShoot = true;
            return;
        }
        _cooldown -= Time.Delta;
    }
}
