using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The showroom behind the loadout screen: while the panel is shown the menu's camera moves into it, and the gun
/// and vehicle stands are placed so each appears in its store's window; the camera goes back when it closes.
/// </summary>
public sealed class StoreStage : Behaviour
{
    public SceneObject? room;
    public Transform? gunStand;
    public Transform? vehicleStand;
    public Vector3 cameraPosition;
    public Vector3 cameraTarget;

    /// <summary>Window centres in pixels of a 1280x720 frame, and their distances from the camera.</summary>
    public Vector2 gunPixel;
    public float gunDepth = 2.6f;
    public Vector2 vehiclePixel;
    public float vehicleDepth = 11f;

    private readonly CameraHold _hold = new();

    protected override void OnEnabled()
    {
        room?.SetActive(true);
        if (_hold.MoveTo(cameraPosition, cameraTarget) is not { } camera)
        {
            return;
        }
        Place(gunStand, camera, gunPixel, gunDepth);
        Place(vehicleStand, camera, vehiclePixel, vehicleDepth);
        if (vehicleStand is not null && room is not null)
        {
            // The turntable stands on the showroom's floor, below the point the window aims at.
            Vector3 at = vehicleStand.Position;
            vehicleStand.Position = new Vector3(at.X, room.Transform.Position.Y, at.Z);
        }
        if (gunStand is not null)
        {
            // The barrel points to the screen's right, the top up.
            gunStand.Rotation = Mathx.LookRotation(camera.Transform.Right, camera.Transform.Up);
        }
    }

    protected override void OnDisabled()
    {
        _hold.PutBack();
        if (room is not null && !room.IsDestroyed)
        {
            room.SetActive(false);
        }
    }

    private static void Place(Transform? stand, Camera camera, Vector2 pixel, float depth)
    {
        if (stand is null)
        {
            return;
        }
        Transform c = camera.Transform;
        float halfHeight = depth * MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f));
        float halfWidth = halfHeight * MenuLayout.Reference.X / MenuLayout.Reference.Y;
        float x = (pixel.X / MenuLayout.Reference.X * 2f) - 1f;
        float y = 1f - (pixel.Y / MenuLayout.Reference.Y * 2f);
        stand.Position = c.Position + (c.Forward * depth) + (c.Right * (x * halfWidth)) + (c.Up * (y * halfHeight));
    }
}
