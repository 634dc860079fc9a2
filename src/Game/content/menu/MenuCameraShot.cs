using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// While its panel is shown, the menu's camera stands at <see cref="position"/> looking at <see cref="target"/>;
/// it goes back to where it was when the panel closes. The shop uses it to frame its model whole.
/// </summary>
public sealed class MenuCameraShot : Behaviour
{
    public Vector3 position;
    public Vector3 target;

    private Vector3 _savedPosition;
    private Quaternion _savedRotation;
    private Transform? _camera;

    protected override void OnEnabled()
    {
        Camera? camera = Camera.Main;
        if (camera is null)
        {
            return;
        }
        _camera = camera.Transform;
        _savedPosition = _camera.Position;
        _savedRotation = _camera.Rotation;
        _camera.Position = position;
        _camera.LookAt(target);
    }

    protected override void OnDisabled()
    {
        if (_camera is not null && !_camera.SceneObject.IsDestroyed)
        {
            _camera.Position = _savedPosition;
            _camera.Rotation = _savedRotation;
        }
        _camera = null;
    }
}
