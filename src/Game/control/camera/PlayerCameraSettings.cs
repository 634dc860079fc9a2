using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>How the camera follows the player on foot and while aiming; angles in degrees, positive pitch looks down.</summary>
public class PlayerCameraSettings
{
    /// <summary>What the camera is kept in front of.</summary>
    public int wallLayers = 1 << Layers.Default;

    /// <summary>1..179.</summary>
    public float normalFieldOfView = 60f;

    /// <summary>Lowest pitch (looking up) while standing, -90..<see cref="standMaxAngle"/>.</summary>
    public float standMinAngle = -30f;

    /// <summary>Highest pitch (looking down) while standing, -90..90.</summary>
    public float standMaxAngle = 70f;

    /// <summary>-90..<see cref="crouchMaxAngle"/>.</summary>
    public float crouchMinAngle = -30f;

    /// <summary>-90..90.</summary>
    public float crouchMaxAngle = 55f;

    /// <summary>Added to the standing eye point while crouching.</summary>
    public Vector3 crouchPivotPositionOffset = new(0f, -0.4f, 0f);
}
