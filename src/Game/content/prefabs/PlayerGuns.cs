using System;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// Builds the store's guns as the player carries them: the model in the right fist with its
/// <see cref="PlayerWeapon"/> set up from its <see cref="GunDefinition"/>, the shot sound, the muzzle flash, the aiming
/// camera position, for first-person guns the scope pose with a pair of first-person hands under a swaying
/// holder, and the pick-up companions. Guns are built active; the player hides the ones it does not hold.
/// </summary>
public static class PlayerGuns
{
    /// <summary>How far ahead of the camera a first-person gun's eye point sits; the optic in front of it then clears the near plane.</summary>
    public const float EyeRelief = 0.14f;

    /// <summary>How far behind the eye a magnifying scope's front sits while scoped.</summary>
    public const float ScopeBehindEye = 0.04f;

    // Lenses are drawn see-through, so the view down a scope's axis shows the target, not the glass.
    private const float LensAlpha = 0.25f;

    // A little air around the gun, so the muzzle's tip and the sights are inside its trigger too.
    private const float TriggerMargin = 0.02f;

    private static readonly Color SleeveColor = new(0.6f, 0.53f, 0.38f);
    private static Mesh? _limbMesh;
    private static Mesh? _boxMesh;

    /// <summary>Builds gun <paramref name="slot"/> of <see cref="Guns.All"/>; a slot outside the table throws.</summary>
    public static PlayerWeapon Build(int slot, PlayerGunMounts mounts) => Build(Guns.Of(slot), mounts);

    /// <summary>
    /// Builds <paramref name="gun"/> on <paramref name="mounts"/> and returns its weapon, on the gun's root beside its
    /// <see cref="WeaponPickUp"/>.
    /// </summary>
    public static PlayerWeapon Build(GunDefinition gun, PlayerGunMounts mounts)
    {
        ArgumentNullException.ThrowIfNull(gun);
        ArgumentNullException.ThrowIfNull(mounts);
        GunStats stats = gun.Stats;
        GunParts parts = GunModel.Build(gun, mounts.WeaponGrip);
        SceneObject root = parts.Root;
        Tags.Define(gun.Tag);
        root.Tag = gun.Tag;
        ClearLenses(parts);

        PlayerWeapon weapon = root.AddComponent<PlayerWeapon>();
        weapon.BulletPrefab = BulletPrefabs.PlayerBullet(stats.Damage);
        weapon.BulletPosition = parts.Muzzle;
        weapon.MagCapacity = stats.MagCapacity;
        weapon.BulletsInMag = stats.MagCapacity;
        weapon.BulletsAmount = stats.Reserve;
        weapon.ShootFrequency = stats.ShootFrequency;
        weapon.MaxDeviationAlongY = stats.MaxDeviationAlongY;
        weapon.MinDeviationAlongY = stats.MinDeviationAlongY;
        weapon.DeviationAlongX = stats.DeviationAlongX;
        weapon.CameraShakeForce = stats.CameraShakeForce;
        weapon.FireSound = Sound(root, GameSounds.Shot(stats.Sound));
        weapon.IdleSound = Sound(root, GameSounds.Empty.Clip);
        weapon.FireParticleSystem = PrefabParts.StoppedEffect(parts.Muzzle, gun.Name + " Muzzle Flash", GameEffects.MuzzleFlash);
        weapon.LeftHandIk = parts.LeftHandGrip;
        weapon.OnValidate();
        SetUpScope(weapon.ScopeSettings, parts, gun.Name, stats, mounts);

        // Added before the pick-up, which takes the collider it finds when created. A gun built in the hand
        // keeps its trigger off, or the carrier would walk into its own gun and pick it up again.
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        Bounds size = parts.LocalBounds();
        trigger.Center = size.Center;
        trigger.Size = size.Size + new Vector3(TriggerMargin * 2f);
        trigger.IsTrigger = true;
        trigger.Enabled = false;
        WeaponPickUp pickUp = root.AddComponent<WeaponPickUp>();
        pickUp.parentBone = mounts.WeaponGrip;
        pickUp.localPosition = root.Transform.LocalPosition;
        pickUp.localEulerAngles = root.Transform.LocalEulerAngles;
        root.AddComponent<WeaponPickUpAdditional>();
        if (parts.Spinner is { } spinner)
        {
            PlayerGunSpin spin = root.AddComponent<PlayerGunSpin>();
            spin.spinner = spinner;
            spin.weapon = weapon;
        }

        return weapon;
    }

    /// <summary>Every gun of <see cref="Guns.All"/> in store order.</summary>
    public static PlayerWeapon[] BuildAll(PlayerGunMounts mounts)
    {
        var guns = new PlayerWeapon[Guns.All.Count];
        for (int i = 0; i < guns.Length; i++)
        {
            guns[i] = Build(i, mounts);
        }
        return guns;
    }

    private static void SetUpScope(WeaponScopeSettings scope, GunParts parts, string name, GunStats stats, PlayerGunMounts mounts)
    {
        scope.IsAimingAvailable = true;
        scope.FieldOfView = stats.FieldOfView;
        scope.IsFPS = stats.IsFPS;
        scope.PlayerSpineRotation = stats.PlayerSpineRotation;
        scope.WeaponRotationShooting = new Vector3(-stats.ScopeKick, 0f, 0f);
        scope.CameraPosition = PrefabParts.Point(mounts.CameraRig, name + " Aim Camera", stats.IsFPS ? mounts.EyePoint : stats.ShoulderCamera);
        if (!stats.IsFPS)
        {
            return;
        }

        // Each gun sways its own holder: the sway moves the local position of the object it is on, so on the
        // gun itself it would drag the scoped gun back towards its pose in the hand.
        var holder = new SceneObject(name + " Scope Holder");
        holder.Transform.SetParent(mounts.ScopeParent, false);
        holder.AddComponent<WeaponSway>();
        scope.WeaponParent = holder.Transform;

        // Barrel along the view, the eye point on the camera's axis just ahead of it. A magnifying scope's body
        // would fill the view, so the gun sits with the scope just behind the eye and its sight picture in front.
        Vector3 grip = parts.ScopeFront is { } front
            ? new Vector3(0f, 0f, -ScopeBehindEye) - front.LocalPosition
            : new Vector3(0f, 0f, EyeRelief) - parts.ScopeEye.LocalPosition;
        scope.WeaponLocalPositionRotation = PrefabParts.Point(holder.Transform, name + " Scope Pose", grip);
        scope.Hands = Hands(holder.Transform, name, grip, grip + parts.LeftHandGrip.LocalPosition);
        if (parts.ScopeFront is not null)
        {
            ScopeReticle.Build(scope.Hands.Transform, name, Vector3.Zero, stats.FieldOfView);
            scope.Hands.AddComponent<ScopedGunHider>().gunRenderers = [.. parts.Renderers];
        }
        else if (parts.HasOptic)
        {
            ScopeReticle.BuildDot(scope.Hands.Transform, name, Vector3.Zero, stats.FieldOfView);
        }
        scope.Hands.SetActive(false);
    }

    // Forearms reaching in from below the view to the pistol grip and the fore-end.
    private static SceneObject Hands(Transform holder, string name, Vector3 grip, Vector3 foreEnd)
    {
        var hands = new SceneObject(name + " Hands");
        hands.Transform.SetParent(holder, false);
        var sleeve = new Material(name + " Sleeve", SleeveColor);
        var glove = new Material(name + " Glove", CharacterLook.Hero.Gloves ?? new Color(0.17f, 0.15f, 0.13f));

        Box(hands.Transform, "Right Hand", grip + new Vector3(0f, -0.035f, -0.01f), new Vector3(0.05f, 0.095f, 0.09f), glove);
        Limb(hands.Transform, "Right Forearm", grip + new Vector3(0.01f, -0.07f, -0.05f), grip + new Vector3(0.12f, -0.3f, -0.34f), 0.036f, sleeve);
        Box(hands.Transform, "Left Hand", foreEnd + new Vector3(0f, -0.03f, 0f), new Vector3(0.055f, 0.06f, 0.1f), glove);
        Limb(hands.Transform, "Left Forearm", foreEnd + new Vector3(-0.02f, -0.055f, -0.04f), foreEnd + new Vector3(-0.17f, -0.3f, -0.3f), 0.034f, sleeve);
        return hands;
    }

    private static void Box(Transform parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        MeshRenderer r = Piece(parent, name, centre, material);
        r.Mesh = _boxMesh ??= MeshBuilder.Box(Vector3.One);
        r.Transform.LocalScale = size;
    }

    private static void Limb(Transform parent, string name, Vector3 from, Vector3 to, float radius, Material material)
    {
        Vector3 along = to - from;
        MeshRenderer r = Piece(parent, name, (from + to) * 0.5f, material);
        r.Mesh = _limbMesh ??= MeshBuilder.Cylinder(0.5f, 1f, 12);
        r.Transform.LocalRotation = Mathx.FromToRotation(Vector3.UnitY, Vector3.Normalize(along));
        r.Transform.LocalScale = new Vector3(radius * 2f, along.Length(), radius * 2f);
    }

    private static MeshRenderer Piece(Transform parent, string name, Vector3 position, Material material) =>
        PrefabParts.ShadowlessPart(parent, name, position, material);

    private static AudioSource Sound(SceneObject root, AudioClip clip)
    {
        AudioSource source = root.AddComponent<AudioSource>();
        source.Clip = clip;
        // Guns are shown and hidden as the player switches; showing one must not fire a sound.
        source.PlayOnEnable = false;
        return source;
    }

    private static void ClearLenses(GunParts parts)
    {
        foreach (MeshRenderer r in parts.Renderers)
        {
            if (r.Material is { } m && r.SceneObject.Name.EndsWith("." + nameof(GunSurface.Glass), StringComparison.Ordinal))
            {
                m.Transparent = true;
                m.Color = m.Color.WithAlpha(LensAlpha);
            }
        }
    }
}
