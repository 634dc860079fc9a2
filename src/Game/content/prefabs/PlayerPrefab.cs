using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// The player as a gameplay scene holds it: the hero on the layer "Player" with its capsule, animator, sounds and
/// footsteps, the store's guns in its right hand, the grenade and its trajectory preview, and the third-person camera
/// rig: its pivot holds the guns' aiming camera points, its camera the first-person scope mount and the aim point.
/// </summary>
public static class PlayerPrefab
{
    /// <summary>How far ahead of the camera the spine's aim point sits; also the fire point when the crosshair meets nothing.</summary>
    public const float AimDistance = 40f;

    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.8f;

    /// <summary>The slot the scene designates as the starting weapon; the saved "currentGun" picks the gun actually drawn.</summary>
    public const int DesignatedSlot = 0;

    /// <summary>The camera pivot's height above the player's feet: the standing eye point.</summary>
    public const float PivotHeight = 1.65f;

    /// <summary>The camera's place on foot in the pivot's frame: right, up, back.</summary>
    public static readonly Vector3 CameraOffset = new(0.75f, 0.35f, -3.2f);

    /// <summary>
    /// Over a car's origin, about roof height: a camera pulled in along its rising line towards it clears the body,
    /// while the car still sits whole in the lower part of the view.
    /// </summary>
    public const float VehicleCameraPivotHeight = 0.65f;

    /// <summary>Builds the player standing at <paramref name="position"/> facing <paramref name="yaw"/> degrees, and its camera.</summary>
    public static PlayerRig Build(Vector3 position, float yaw)
    {
        GameLayers.Define();
        CharacterParts hero = CharacterModel.Build("Player", CharacterLook.Hero);
        SceneObject root = hero.Root;
        // Everything is wired before the behaviours wake, as an instantiated prefab would be.
        root.SetActive(false);
        root.Tag = "Player";
        root.Layer = GameLayers.Player;
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);

        CharacterController capsule = root.AddComponent<CharacterController>();
        capsule.Radius = CapsuleRadius;
        capsule.Height = CapsuleHeight;
        capsule.Center = new Vector3(0f, CapsuleHeight * 0.5f, 0f);
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = PlayerAnimations.Controller();

        (TPSCamera tps, Camera camera, Transform pivot, Transform scopeParent, Transform lookAt) = BuildCamera(root.Transform, position, yaw);
        // The aiming camera tweens the container's local position to a scope point's, so the points hang from the pivot too.
        var mounts = new PlayerGunMounts(hero.WeaponGrip, pivot, scopeParent);

        var player = root.AddComponent<PlayerBehaviour>();
        player.weaponSettings.shootingLayers = GameLayers.ShootingMask();
        for (int slot = 0; slot < PlayerBehaviour.SlotCount; slot++)
        {
            player.weaponSettings.AllWeapons[slot] = PlayerGuns.Build(Guns.All[slot], mounts);
        }
        player.weaponSettings.CurrentWeapon = player.weaponSettings.AllWeapons[DesignatedSlot];
        player.IkSettings.Spine = hero.Bones[HumanBone.Spine];
        player.IkSettings.LookAt = lookAt;
        player.IkSettings.SpineRotation = Vector3.Zero;
        SetUpGrenade(player, hero);
        SetUpSounds(player, root);

        FootstepSounds footsteps = root.AddComponent<FootstepSounds>();
        footsteps.audioSource = root.AddComponent<AudioSource>();
        footsteps.audioSource.Volume = 0.55f;
        footsteps.footsetpData = FootstepAssets.Shared();
        root.AddComponent<PlayerUpperBody>();
        root.AddComponent<PlayerAutoshoot>();
        root.AddComponent<PlayerMenuWeapon>();
        CostumeModels.Dress(hero).WireTo(root.AddComponent<PlayerCostumeHandler>());
        PlayerVehicleAbility driving = root.AddComponent<PlayerVehicleAbility>();
        driving.tpsCamera = tps;
        // The skeleton carries every visible part of the body; hiding it hides the player in the car.
        driving.skin = hero.Bones[HumanBone.Hips].SceneObject;
        scopeParent.SceneObject.AddComponent<HeadBob>();

        root.SetActive(true);
        // The camera wakes after the player, so the player's handlers run first: a player who gets into a vehicle
        // while aiming ends the aim before the camera follows the vehicle.
        tps.SceneObject.SetActive(true);
        return new PlayerRig(player, hero, camera, tps, BuildTrajectory());
    }

    // The rig is built switched off and already in place behind the player, so the first frame shows the right view.
    private static (TPSCamera, Camera, Transform, Transform, Transform) BuildCamera(Transform player, Vector3 position, float yaw)
    {
        var rig = new SceneObject("TPSCamera");
        rig.SetActive(false);
        rig.Transform.Position = position;
        rig.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var pivot = new SceneObject("pivot");
        pivot.Transform.SetParent(rig.Transform, false);
        pivot.Transform.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        var container = new SceneObject("cameraContainer");
        container.Transform.SetParent(pivot.Transform, false);
        container.Transform.LocalPosition = CameraOffset;

        var o = new SceneObject("PlayerCamera") { Tag = Camera.MainCameraTag };
        o.Transform.SetParent(container.Transform, false);
        Camera camera = o.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Near = 0.05f;
        camera.Far = 400f;
        o.AddComponent<AudioListener>();
        // Grenade blasts shake the view, at most 0.2 m right at a blast, so the camera stays clear of walls.
        o.AddComponent<CameraShake>().shakeAmount = 0.2f;
        var scope = new SceneObject("ScopeMount");
        scope.Transform.SetParent(o.Transform, false);
        var lookAt = new SceneObject("AimPoint");
        lookAt.Transform.SetParent(o.Transform, false);
        lookAt.Transform.LocalPosition = new Vector3(0f, 0f, AimDistance);

        TPSCamera tps = rig.AddComponent<TPSCamera>();
        tps.pivot = pivot.Transform;
        tps.cameraContainer = container.Transform;
        tps.cameraTransform = o.Transform;
        tps.target = player;
        // The player's own capsule is left out, as for the crosshair.
        tps.playerCameraSettings.wallLayers = GameLayers.ShootingMask();
        // The driven car must not count as a wall between the camera and itself.
        tps.vehicleCameraSettings.wallLayers = GameLayers.ShootingMask() & ~(1 << GameLayers.Vehicle);
        tps.vehicleCameraSettings.pivotHeight = VehicleCameraPivotHeight;
        tps.OnValidate();
        return (tps, camera, pivot.Transform, scope.Transform, lookAt.Transform);
    }

    private static void SetUpGrenade(PlayerBehaviour player, CharacterParts hero)
    {
        var hold = new SceneObject("GrenadeHold");
        // The left hand throws, so the gun stays in the right through the wind-up.
        hold.Transform.SetParent(hero.LeftHand, false);
        hold.Transform.LocalPosition = new Vector3(0f, -0.03f, 0.04f);
        player.grenadeSettings.GrenadePrefab = GrenadePrefab.Get();
        player.grenadeSettings.GrenadePosition = hold.Transform;
        player.grenadeSettings.GrenadeArmParent = hero.Bones[HumanBone.LeftHand];
    }

    private static void SetUpSounds(PlayerBehaviour player, SceneObject root)
    {
        PlayerSounds s = player.sounds;
        s.AudioSource = root.AddComponent<AudioSource>();
        s.AudioSource.Volume = 0.8f;
        s.JumpSound = FootstepTakes.Footstep("dirt", 0);
        s.LandSound = FootstepTakes.Footstep("dirt", 1);
        s.ZoomInSound = GameSounds.Click.Clip;
        s.ZoomOutSound = GameSounds.Click.Clip;
        s.ChangeWeaponSound = GameSounds.Reload.Clip;
        s.HitSound = GameSounds.Hit.Clip;
    }

    // The arc shown while a grenade is held: a thin orange line the preview fills each frame.
    private static PlayerGrenadeProjectile BuildTrajectory()
    {
        var o = new SceneObject("GrenadeTrajectory");
        LineRenderer line = o.AddComponent<LineRenderer>();
        line.Width = 0.05f;
        line.Color = new Color(1f, 0.55f, 0.12f, 0.9f);
        PlayerGrenadeProjectile preview = o.AddComponent<PlayerGrenadeProjectile>();
        preview.lineRenderer = line;
        return preview;
    }
}

/// <summary>What <see cref="PlayerPrefab.Build"/> made.</summary>
public sealed record PlayerRig(PlayerBehaviour Player, CharacterParts Parts, Camera Camera, TPSCamera CameraRig, PlayerGrenadeProjectile Trajectory);
