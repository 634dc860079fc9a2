/*
 * Builds by hand the small world the camera tests run in: a floor, a player, a gun and a camera
 * rig wired to them. The rig is a chain of transforms, rig, pivot, container, camera, and the
 * gun's scope point hangs from the same pivot. Player and rig are assembled while inactive and
 * then switched on in that order, after which the gun is handed over and one frame runs. Tests
 * then drive it with Look and Seconds and read the pitch and the transforms.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;

namespace Game.Tests.Cameras;

/// <summary>
/// A player standing at the origin facing +Z on a wide floor, holding a gun with a scope point, and the camera rig
/// behind its right shoulder, woken after the player as the prefab does. One frame has run.
/// </summary>
internal sealed class CameraRigFixture : IDisposable
{
    public static readonly Vector3 EyePoint = new(0f, 1.65f, 0f);
    /// <summary>
    /// Local to the pivot: right, up and behind. With EyePoint it puts the camera at (0.75, 2,
    /// -3.2) in the rig's frame.
    /// </summary>
    public static readonly Vector3 Offset = new(0.75f, 0.35f, -3.2f);
    public static readonly Vector3 ScopePoint = new(0.4f, 0.1f, -1.2f);
    public const float ScopeFieldOfView = 40f;

    /// <summary>
    /// A field initialiser, so the host exists before the constructor body creates its first
    /// object.
    /// </summary>
    private readonly GameSceneFixture _game = new(registerScenes: false);

    public CameraRigFixture()
    {
        // A fixed seed makes random draws repeat from run to run.
        Rng.Seed(7);
        GameLayers.Define();
        var floor = new SceneObject("Floor");
        // The box is 1 thick, so its centre at -0.5 puts the top at y = 0, under the player's
        // feet.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var character = new SceneObject("Player") { Layer = GameLayers.Player };
        character.SetActive(false);
        Humanoid.AddCapsule(character);
        Player = character.AddComponent<PlayerBehaviour>();

        var rig = new SceneObject("TPSCamera");
        // Inactive until its references are set, so the camera does not wake with pivot, container
        // or target missing.
        rig.SetActive(false);
        Pivot = Child("pivot", rig.Transform, EyePoint);
        Container = Child("cameraContainer", Pivot, Offset);
        CameraTransform = Child("camera", Container, Vector3.Zero);
        View = CameraTransform.SceneObject.AddComponent<Camera>();
        Tps = rig.AddComponent<TPSCamera>();
        Tps.pivot = Pivot;
        Tps.cameraContainer = Container;
        Tps.cameraTransform = CameraTransform;
        Tps.target = character.Transform;

        Weapon = new SceneObject("Gun").AddComponent<PlayerWeapon>();
        Weapon.ScopeSettings.FieldOfView = ScopeFieldOfView;
        // Parented to the pivot, so the scope view turns with the look direction as the shoulder
        // view does.
        Weapon.ScopeSettings.CameraPosition = Child("Aim Camera", Pivot, ScopePoint);

        // Keep this order: the rig's target must be awake before the rig is.
        character.SetActive(true);
        rig.SetActive(true);
        Player.CurrentWeaponBehaviour = Weapon;
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;

    public PlayerBehaviour Player { get; }

    public PlayerWeapon Weapon { get; }

    public TPSCamera Tps { get; }

    public Transform Pivot { get; }

    public Transform Container { get; }

    public Transform CameraTransform { get; }

    public Camera View { get; }

    /// <summary>The pitch the on-foot or aiming state steers to.</summary>
    public float StoredPitch => Tps.currentState switch
    {
        CameraPlayerState s => s.pivotCurrentLocalRotation.X,
        CameraPlayerAimingState s => s.pivotCurrentLocalRotation.X,
        _ => float.NaN,
    };

    /// <summary>The pivot's pitch as it stands, -180..180.</summary>
    public float PivotPitch => TPSCamera.Wrap(Pivot.LocalEulerAngles.X);

    /// <summary>Feeds one frame of look input, then none.</summary>
    public void Look(float horizontal, float vertical)
    {
        InputController.HorizontalRotation = horizontal;
        InputController.VerticalRotation = vertical;
        Host.Step();
        // The input values are static and would go on turning the camera in later frames if left
        // set.
        InputController.HorizontalRotation = 0f;
        InputController.VerticalRotation = 0f;
    }

    /// <summary>
    /// Counts 60 frames to a second and rounds up: 0.5 gives 30 frames, 0.51 gives 31.
    /// </summary>
    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>
    /// An obstacle for physics: it has a collider but no renderer.
    /// </summary>
    public static SceneObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    public void Dispose() => _game.Dispose();

    private static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        // Set after parenting, so the position is read in the parent's frame.
        o.Transform.LocalPosition = localPosition;
        return o.Transform;
    }
}
