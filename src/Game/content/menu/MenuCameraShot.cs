using System.Numerics;
using Engine.Core;

/// <summary>
/// While its panel is shown, the menu's camera stands at <see cref="position"/> looking at <see cref="target"/>;
/// it goes back to where it was when the panel closes. The shop uses it to frame its model whole.
/// </summary>
public sealed class MenuCameraShot : Behaviour
{
    public Vector3 position;
    public Vector3 target;

    private readonly CameraHold _hold = new();

    protected override void OnEnabled() => _hold.MoveTo(position, target);

    protected override void OnDisabled() => _hold.PutBack();
}
