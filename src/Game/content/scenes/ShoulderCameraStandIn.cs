using System.Numerics;
using Engine.Core;

/// <summary>
/// Keeps the stand-in gameplay camera over the player's right shoulder, looking along the player's heading,
/// until the third-person camera rig replaces it.
/// </summary>
public sealed class ShoulderCameraStandIn : Behaviour
{
    /// <summary>The offset from the player's feet in the player's frame: right, up, back.</summary>
    public static readonly Vector3 Offset = new(0.75f, 2.0f, -3.4f);

    /// <summary>The player it follows.</summary>
    public Transform? target;

    protected override void OnStarted() => Place();

    protected override void OnLateFrame() => Place();

    /// <summary>Puts the camera behind <see cref="target"/>, looking at a point ahead of the player at chest height.</summary>
    public void Place()
    {
        if (target is null || target.SceneObject.IsDestroyed)
        {
            return;
        }
        Vector3 feet = target.Position;
        Vector3 forward = target.Forward;
        Vector3 right = target.Right;
        Vector3 eye = feet + (right * Offset.X) + (Vector3.UnitY * Offset.Y) + (forward * Offset.Z);
        Transform.Position = eye;
        Transform.LookAt(feet + (right * Offset.X) + new Vector3(0f, 1.5f, 0f) + (forward * 12f));
    }
}
