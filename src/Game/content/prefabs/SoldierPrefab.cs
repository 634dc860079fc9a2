using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;
using Ironpath.UI;

/// <summary>
/// The soldier as levels, the spawner and the wave generator bring it in: the soldier model with its capsule, nav
/// agent and animation set, the <see cref="EnemyBehaviour"/> with its eyes, spine and patrol, an AK 47 in the right
/// hand with its <see cref="EnemyWeapon"/> (enemy bullets, shot sound, muzzle flash), hit zones on the body with a
/// head worth more, a red health bar over the helmet, blood and a radar marker. On death the gun and the
/// helmet fall off, and the body goes after <see cref="DieTime"/> seconds.
/// </summary>
public static class SoldierPrefab
{
    /// <summary>The template of placed and spawned soldiers.</summary>
    public const string Name = LevelBuilder.SoldierPrefabName;

    /// <summary>The template of soldiers that step from side to side while they fire.</summary>
    public const string StrafingName = "Strafing Soldier";

    /// <summary>The gun every soldier carries.</summary>
    public static readonly GunDefinition Carried = Guns.Ak47;

    public const float DieTime = 10f;
    public const float HeadMultiplier = 2.5f;
    public const float BodyMultiplier = 1f;

    /// <summary>Seconds between shots: short bursts rather than the AK's full rate, so a few soldiers in view wear the player down instead of cutting it down.</summary>
    public const float ShootFrequency = 0.3f;

    public static readonly Color BarColor = new(0.9f, 0.16f, 0.12f);

    private static AnimatorController? _controller;

    /// <summary>The soldier template (the strafing one when <paramref name="strafing"/>), registered with <see cref="Resources"/> once.</summary>
    public static Prefab Get(bool strafing = false) =>
        BulletPrefabs.Registered(strafing ? StrafingName : Name, root => Build(root, strafing));

    /// <summary>
    /// Dresses <paramref name="root"/> as a soldier and returns its behaviour. It has no patrol route: a soldier
    /// brought in stands where it appears until it sees or hears the player.
    /// </summary>
    public static EnemyBehaviour Build(SceneObject root, bool strafing = false)
    {
        // The controller is read-only data, so every soldier shares one.
        CharacterParts parts = OpponentKit.Body(root, CharacterLook.Soldier, _controller ??= SoldierAnimations.Controller());
        EnemyBehaviour enemy = root.AddComponent<EnemyBehaviour>();
        enemy.VisionSettings.VisionPosition = parts.Eyes;
        enemy.VisionSettings.VisionLayers = GameLayers.OpponentVisionMask();
        enemy.SettingsIK = new EnemySettingsIK { Spine = parts.Bones[HumanBone.Spine], SpineRotation = Vector3.Zero };
        enemy.AI_Behaviour.AttackMotion = strafing ? AttackMotion.Strafe : AttackMotion.None;
        enemy.BloodEffect = OpponentKit.Blood(root.Transform);

        (EnemyWeapon weapon, GunParts gun) = Gun(parts);
        enemy.WeaponSettings.Weapon = weapon;
        enemy.WeaponSettings.TimeBeforeShot = 0.1f;
        enemy.DeathSettings.EnemyDieTime = DieTime;
        enemy.DeathSettings.Items = Helmet(parts) is { } helmet ? new[] { gun.Root.Transform, helmet } : new[] { gun.Root.Transform };
        root.AddComponent<RifleHandIK>().grip = gun.LeftHandGrip;

        OpponentKit.HitZones(parts, static (o, head) =>
        {
            EnemyDamagable zone = head ? o.AddComponent<EnemyDamagableHead>() : o.AddComponent<EnemyDamagable>();
            zone._damageMultiplier = head ? HeadMultiplier : BodyMultiplier;
        });
        (Transform holder, Engine.UI.Image fill) = OpponentKit.HealthBar(root.Transform, BarColor);
        EnemyHealthBar bar = root.AddComponent<EnemyHealthBar>();
        bar.holder = holder;
        bar.fillImage = fill;
        root.AddComponent<EnemyRadarableObject>();
        return enemy;
    }

    private static (EnemyWeapon, GunParts) Gun(CharacterParts parts)
    {
        GunParts gun = GunModel.Build(Carried, parts.WeaponGrip);
        SceneObject o = gun.Root;
        EnemyWeapon weapon = o.AddComponent<EnemyWeapon>();
        weapon.BulletPrefab = BulletPrefabs.EnemyBullet();
        weapon.BulletPosition = gun.Muzzle;
        weapon.ShootFrequency = ShootFrequency;
        AudioSource sound = o.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Shot(ShotWeight.Medium);
        sound.PlayOnEnable = false;
        sound.Spatial = true;
        sound.MinDistance = 4f;
        sound.MaxDistance = 90f;
        sound.Volume = 0.7f;
        weapon.FireSound = sound;
        weapon.FireParticleSystem = PrefabParts.StoppedEffect(gun.Muzzle, "Muzzle Flash", GameEffects.MuzzleFlash);

        Bounds size = gun.LocalBounds();
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.Center = size.Center;
        box.Size = Vector3.Max(size.Size, new Vector3(0.04f));
        OpponentKit.Gear(o, box, 3.5f);
        return (weapon, gun);
    }

    // The helmet rolls off the head when the soldier falls.
    private static Transform? Helmet(CharacterParts parts)
    {
        if (parts.HeadgearRenderers.Count == 0)
        {
            return null;
        }
        MeshRenderer renderer = parts.HeadgearRenderers[0];
        SceneObject helmet = renderer.SceneObject;
        SphereCollider shell = helmet.AddComponent<SphereCollider>();
        Bounds extent = renderer.Mesh?.Bounds ?? new Bounds(Vector3.Zero, new Vector3(0.24f));
        shell.Center = extent.Center;
        shell.Radius = System.MathF.Max(0.05f, System.MathF.Min(extent.Extents.X, extent.Extents.Z));
        return OpponentKit.Gear(helmet, shell, 1.2f);
    }
}
