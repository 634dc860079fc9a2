namespace Ironpath;

/// <summary>One way of moving the camera rig; the camera runs the current one after every other update.</summary>
public class CameraState
{
    public readonly TPSCamera tpsCamera;

    public CameraState(TPSCamera tpsCamera)
    {
        this.tpsCamera = tpsCamera;
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnUpdate()
    {
    }
}
