using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>On foot: the rig follows the player, the look input turns and tilts it, and the player turns with it.</summary>
public class CameraPlayerState : CameraState
{
    /// <summary>Pitch, yaw and roll of the pivot, in degrees.</summary>
    public Vector3 pivotCurrentLocalRotation;

    /// <summary>The container's local position at creation: the normal camera offset.</summary>
    public Vector3 cachedContainerLocalPos;

    public CameraPlayerState(TPSCamera tpsCamera)
        : base(tpsCamera)
    {
        cachedContainerLocalPos = tpsCamera.Container.LocalPosition;
    }

    public override void OnEnter()
    {
        Transform root = tpsCamera.Transform;
        root.EulerAngles = new Vector3(0f, root.EulerAngles.Y, 0f);
        Vector3 e = tpsCamera.Pivot.LocalEulerAngles;
        pivotCurrentLocalRotation = new Vector3(TPSCamera.Wrap(e.X), e.Y, e.Z);
    }

    public override void OnUpdate()
    {
        if (!tpsCamera.FollowTarget())
        {
            return;
        }
        Look(InputController.HorizontalRotation, InputController.VerticalRotation);
        tpsCamera.KeepOutOfWalls(cachedContainerLocalPos);
        tpsCamera.EaseFieldOfView(tpsCamera.playerCameraSettings.normalFieldOfView);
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
