using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The menu's camera moved for a panel while it is shown, and put back where it was when the panel closes.</summary>
public sealed class CameraHold
{
    private Vector3 _savedPosition;
    private Quaternion _savedRotation;
    private Transform? _camera;

    /// <summary>Moves the main camera to <paramref name="position"/>, looking at <paramref name="target"/>; null, and nothing moved, without one.</summary>
    public Camera? MoveTo(Vector3 position, Vector3 target)
    {
        Camera? camera = Camera.Main;
        if (camera is null)
        {
            return null;
        }
        _camera = camera.Transform;
        _savedPosition = _camera.Position;
        _savedRotation = _camera.Rotation;
        _camera.Position = position;
        _camera.LookAt(target);
        return camera;
    }

    /// <summary>Puts the camera back where <see cref="MoveTo"/> found it; nothing when it moved nothing.</summary>
    public void PutBack()
    {
        if (_camera is not null && !_camera.SceneObject.IsDestroyed)
        {
            _camera.Position = _savedPosition;
            _camera.Rotation = _savedRotation;
        }
        _camera = null;
    }
}
