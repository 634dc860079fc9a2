using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>The body motion soldiers and zombies share: turning towards a point and falling when off the ground.</summary>
public static class OpponentMotion
{
    /// <summary>
    /// Turns <paramref name="body"/> part of the way (lerp × frame time) towards facing <paramref name="point"/>,
    /// about the vertical only: a body tipped towards a near or high point would lean out of its capsule.
    /// </summary>
    public static void TurnTowards(Transform body, Vector3 point, float lerp)
    {
        Quaternion from = body.Rotation;
        body.LookAt(new Vector3(point.X, body.Position.Y, point.Z));
        Quaternion to = body.Rotation;
        body.Rotation = Quaternion.Normalize(Quaternion.Lerp(from, to, Mathx.Clamp01(lerp * Time.Delta)));
    }

    /// <summary>The controller's own fall: it speeds up under gravity while airborne and is dropped on landing.</summary>
    public static void Fall(CharacterController? controller, ref float fallSpeed)
    {
        if (controller is null || !controller.Enabled)
        {
            return;
        }
        if (controller.IsGrounded)
        {
            fallSpeed = 0f;
            return;
        }
        float dt = Time.Delta;
        fallSpeed += Physics.Gravity.Y * dt;
        controller.Move(new Vector3(0f, fallSpeed * dt, 0f));
    }
}
