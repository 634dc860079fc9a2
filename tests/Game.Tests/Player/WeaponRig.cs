/*
 * Builds a small scene around one PlayerWeapon so that tests can fire, reload and scope it without
 * a full player. The constructor does all the wiring, and the properties give tests the same
 * objects to compare against. The scope objects are always made, but the gun is told of them only
 * when scoped is true.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Ironpath;

namespace Game.Tests.Player;

/// <summary>A default gun in a hand, with its muzzle, shot sound, flash, a bullet template and, when asked, a first-person scope.</summary>
internal sealed class WeaponRig
{
    public WeaponRig(bool scoped = false)
    {
        Hand = new SceneObject("Hand").Transform;
        Hand.Position = new Vector3(0f, 1.4f, 0f);
        var gun = new SceneObject("Gun");
        gun.Transform.SetParent(Hand, false);
        gun.Transform.LocalPosition = new Vector3(0.1f, 0f, 0.3f);
        // The slight turn in the hand differs from the scope pose's 10 degree pitch, so a test can
        // tell which of the two the gun has taken.
        gun.Transform.LocalEulerAngles = new Vector3(0f, 5f, 0f);
        Muzzle = new SceneObject("Muzzle").Transform;
        Muzzle.SetParent(gun.Transform, false);
        Muzzle.LocalPosition = new Vector3(0f, 0f, 0.6f);

        Weapon = gun.AddComponent<PlayerWeapon>();
        Weapon.BulletPosition = Muzzle;
        // The template hands each new bullet's root object to Bullets.Add, which is how shots are
        // counted. The list's initializer runs before this constructor body, so it already exists.
        Weapon.BulletPrefab = new Prefab("Bullet", Bullets.Add);
        Weapon.FireSound = gun.AddComponent<AudioSource>();
        // With automatic play off, a sound or flash that is running can be put down to Fire.
        Weapon.FireSound.PlayOnEnable = false;
        Weapon.FireSound.Clip = GameSounds.Shot(ShotWeight.Medium);
        Weapon.FireParticleSystem = Muzzle.SceneObject.AddComponent<ParticleEffect>();
        Weapon.FireParticleSystem.PlayOnEnable = false;

        ScopeHolder = new SceneObject("ScopeHolder").Transform;
        ScopePose = new SceneObject("ScopePose").Transform;
        ScopePose.SetParent(ScopeHolder, false);
        ScopePose.LocalPosition = new Vector3(0f, -0.1f, 0.2f);
        ScopePose.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        Hands = new SceneObject("Hands");
        Hands.SetActive(false);
        if (scoped)
        {
            Weapon.ScopeSettings.WeaponParent = ScopeHolder;
            Weapon.ScopeSettings.WeaponLocalPositionRotation = ScopePose;
            Weapon.ScopeSettings.Hands = Hands;
        }
    }

    public Transform Hand { get; }

    public Transform Muzzle { get; }

    public PlayerWeapon Weapon { get; }

    public Transform ScopeHolder { get; }

    public Transform ScopePose { get; }

    public SceneObject Hands { get; }

    /// <summary>Every object the bullet template made, in shot order.</summary>
    public List<SceneObject> Bullets { get; } = new();
}
