using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Ironpath;

/// <summary>
/// Aiming: as on foot, but the camera sits at the current weapon's scope position and its field of view, both
/// reached by a short tween when aiming starts.
/// </summary>
public class CameraPlayerAimingState : CameraState
{
    public const string StartMovementSequence = "aimS";
    public const float StartMovementTime = 0.1f;

    /// <summary>Pitch, yaw and roll of the pivot, in degrees.</summary>
    public Vector3 pivotCurrentLocalRotation;

    public CameraPlayerAimingState(TPSCamera tpsCamera)
        : base(tpsCamera)
    {
    }

    public override void OnEnter()
    {
        Vector3 e = tpsCamera.Pivot.LocalEulerAngles;
        pivotCurrentLocalRotation = new Vector3(TPSCamera.Wrap(e.X), e.Y, e.Z);
        WeaponScopeSettings? scope = PlayerBehaviour.instance?.CurrentWeaponBehaviour?.ScopeSettings;
        if (scope is null)
        {
            return;
        }
        if (scope.CameraPosition is { } point)
        {
            tpsCamera.Sequence(TransformTweens.MoveLocal(tpsCamera.Container, point.LocalPosition, StartMovementTime).SetEase(Ease.OutSine))
                .SetId(StartMovementSequence);
        }
        if (tpsCamera.CameraComponent is { } camera)
        {
            ValueTween<float> zoom = Tween.To(() => camera.FieldOfView, v => camera.FieldOfView = v, scope.FieldOfView, StartMovementTime)
                .SetEase(Ease.OutSine)
                .SetLink(camera.SceneObject);
            tpsCamera.Sequence(zoom).SetId(StartMovementSequence);
        }
    }

    // Stopped where they are: the on-foot state eases the container and the view back from there.
    public override void OnExit() => tpsCamera.KillSequence(StartMovementSequence, false);

    public override void OnUpdate()
    {
        if (!tpsCamera.FollowTarget())
        {
            return;
        }
        Look(InputController.HorizontalRotation, InputController.VerticalRotation);
        Transform? point = PlayerBehaviour.instance?.CurrentWeaponBehaviour?.ScopeSettings.CameraPosition;
        tpsCamera.KeepOutOfWalls(point?.LocalPosition ?? tpsCamera.Container.LocalPosition);
    }

    /// <summary>A shot's recoil: a positive <paramref name="dy"/> kicks the view upwards.</summary>
    public void Kick(float dx, float dy) => Look(dx, dy);

    private void Look(float horizontal, float vertical)
    {
        tpsCamera.Yaw(horizontal);
        tpsCamera.Pitch(ref pivotCurrentLocalRotation, vertical);
        tpsCamera.TurnPlayer();
    }
}
