namespace Ironpath;

/// <summary>After the player's death: the camera stays where it was.</summary>
public class NoMovementState : CameraState
{
    public NoMovementState(TPSCamera tpsCamera)
        : base(tpsCamera)
    {
    }
}
