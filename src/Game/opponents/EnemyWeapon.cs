using System;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// A soldier's gun: at most one shot per <see cref="ShootFrequency"/> seconds of game time. Damage is the bullet
/// template's; accuracy is the aim point the soldier passes.
/// </summary>
public class EnemyWeapon : Base
{
    /// <summary>The enemy bullet to fire (carries an <see cref="EnemyBullet"/>).</summary>
    public Prefab? BulletPrefab;

    /// <summary>The muzzle; the weapon's own transform when not set.</summary>
    public Transform? BulletPosition;

    /// <summary>The least time between two shots, in seconds.</summary>
    public float ShootFrequency = 0.14f;

    public AudioSource? FireSound;
    public ParticleEffect? FireParticleSystem;

    /// <summary>True once the interval since the last shot has passed.</summary>
    public bool CanShoot = true;

    private readonly Action _becomeReady;

    public EnemyWeapon()
    {
        _becomeReady = () => CanShoot = true;
    }

    /// <summary>Fires a bullet at <paramref name="point"/> unless still cooling down; true when it fired.</summary>
    public bool Fire(Vector3 point)
    {
        if (!CanShoot)
        {
            return false;
        }
        CanShoot = false;
        DelayAction(ShootFrequency, _becomeReady, timeIndependent: false);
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
        Transform muzzle = BulletPosition is { } at && !at.SceneObject.IsDestroyed ? at : Transform;
        muzzle.LookAt(point);
        if (BulletPrefab is { } template)
        {
            SceneObject bullet = Instantiate(template, muzzle.Position, muzzle.Rotation);
            if (bullet.GetComponent<EnemyBullet>() is { } shot)
            {
                shot.MasterOfBullet = Transform;
            }
        }
        return true;
    }
}
