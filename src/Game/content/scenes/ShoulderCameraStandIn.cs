using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// Keeps the gameplay camera over the player's right shoulder until the third-person camera rig replaces it:
/// the look deltas of <see cref="InputController"/> turn the player and tilt the pivot, and while the player aims
/// the camera eases to the weapon's scope position and field of view.
/// </summary>
public sealed class ShoulderCameraStandIn : Behaviour
{
    /// <summary>The camera's place on foot, in the pivot's frame: right, up, back.</summary>
    public static readonly Vector3 Offset = new(0.75f, 0.35f, -3.2f);

    /// <summary>The pivot's height above the player's feet.</summary>
    public const float PivotHeight = 1.65f;

    public const float MinPitch = -55f;
    public const float MaxPitch = 65f;

    // Exponential easing rate of the position and the field of view, per second.
    private const float Ease = 18f;

    /// <summary>The player it follows.</summary>
    public Transform? target;

    /// <summary>Turns with the player and tilts with the view; scope positions are given in its frame.</summary>
    public Transform? pivot;

    public float normalFieldOfView = 60f;

    private float _pitch;
    private Vector3 _offset = Offset;
    private Camera? _camera;

    protected override void OnCreated() => _camera = SceneObject.GetComponent<Camera>();

    protected override void OnStarted() => Place();

    protected override void OnLateFrame()
    {
        if (target is null || target.SceneObject.IsDestroyed)
        {
            return;
        }
        PlayerBehaviour? player = target.SceneObject.GetComponent<PlayerBehaviour>();
        if (player is not null && player.IsAlive && !GameManager.IsGamePaused && Time.Delta > 0f)
        {
            target.Rotate(new Vector3(0f, InputController.HorizontalRotation, 0f));
            _pitch = Math.Clamp(_pitch - InputController.VerticalRotation, MinPitch, MaxPitch);
        }
        Vector3 wantedOffset = Offset;
        float wantedFov = normalFieldOfView;
        if (player is { IsAiming: true, CurrentWeaponBehaviour: { } weapon })
        {
            wantedFov = weapon.ScopeSettings.FieldOfView;
            if (weapon.ScopeSettings.CameraPosition is { } scope)
            {
                wantedOffset = scope.LocalPosition;
            }
        }
        float k = 1f - MathF.Exp(-Ease * Time.Delta);
        _offset = Vector3.Lerp(_offset, wantedOffset, k);
        if (_camera is not null)
        {
            _camera.FieldOfView += (wantedFov - _camera.FieldOfView) * k;
        }
        Place();
    }

    /// <summary>Puts the camera at its offset from the pivot, looking along the pivot.</summary>
    public void Place()
    {
        if (target is null || target.SceneObject.IsDestroyed)
        {
            return;
        }
        if (pivot is null)
        {
            pivot = new SceneObject("CameraPivot").Transform;
            pivot.SetParent(target, false);
            pivot.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        }
        pivot.LocalEulerAngles = new Vector3(_pitch, 0f, 0f);
        Transform.Position = pivot.TransformPoint(_offset);
        Transform.Rotation = pivot.Rotation;
    }
}
