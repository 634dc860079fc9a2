using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// The player as a gameplay scene holds it: the hero on the layer "Player" with its capsule, animator, sounds and
/// footsteps, the eight guns in its right hand, the grenade and its trajectory preview, and the camera over its
/// shoulder that the guns' scopes and the aim point hang from.
/// </summary>
public static class PlayerPrefab
{
    /// <summary>How far ahead of the camera the spine's aim point sits; also the fire point when the crosshair meets nothing.</summary>
    public const float AimDistance = 40f;

    public const float CapsuleRadius = 0.35f;
    public const float CapsuleHeight = 1.8f;

    /// <summary>The slot the scene designates as the starting weapon; the saved "currentGun" picks the gun actually drawn.</summary>
    public const int DesignatedSlot = 0;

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

        (Camera camera, ShoulderCameraStandIn follow, Transform scopeParent, Transform lookAt) = BuildCamera(root.Transform);
        var mounts = new PlayerGunMounts(hero.WeaponGrip, follow.pivot!, scopeParent);

        var player = root.AddComponent<PlayerBehaviour>();
        player.weaponSettings.shootingLayers = GameLayers.ShootingMask();
        for (int slot = 0; slot < PlayerBehaviour.SlotCount; slot++)
        {
            player.weaponSettings.AllWeapons[slot] = PlayerGuns.Build(slot, mounts);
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
        scopeParent.SceneObject.AddComponent<HeadBob>();

        root.SetActive(true);
        follow.Place();
        return new PlayerRig(player, hero, camera, follow, BuildTrajectory());
    }

    private static (Camera, ShoulderCameraStandIn, Transform, Transform) BuildCamera(Transform player)
    {
        var o = new SceneObject("PlayerCamera") { Tag = Camera.MainCameraTag };
        Camera camera = o.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Near = 0.05f;
        camera.Far = 400f;
        o.AddComponent<AudioListener>();
        ShoulderCameraStandIn follow = o.AddComponent<ShoulderCameraStandIn>();
        follow.target = player;
        var pivot = new SceneObject("CameraPivot");
        pivot.Transform.SetParent(player, false);
        pivot.Transform.LocalPosition = new Vector3(0f, ShoulderCameraStandIn.PivotHeight, 0f);
        follow.pivot = pivot.Transform;
        follow.Place();

        var scope = new SceneObject("ScopeMount");
        scope.Transform.SetParent(o.Transform, false);
        var lookAt = new SceneObject("AimPoint");
        lookAt.Transform.SetParent(o.Transform, false);
        lookAt.Transform.LocalPosition = new Vector3(0f, 0f, AimDistance);
        return (camera, follow, scope.Transform, lookAt.Transform);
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
        s.JumpSound = SoundSynth.Footstep("dirt", 0);
        s.LandSound = SoundSynth.Footstep("dirt", 1);
        s.ZoomInSound = SoundSynth.Click();
        s.ZoomOutSound = SoundSynth.Click();
        s.ChangeWeaponSound = SoundSynth.Reload();
        s.HitSound = SoundSynth.Hit();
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
public sealed record PlayerRig(PlayerBehaviour Player, CharacterParts Parts, Camera Camera, ShoulderCameraStandIn Follow, PlayerGrenadeProjectile Trajectory);
