using Engine.Core;

namespace Ironpath;

/// <summary>A soldier's eyes.</summary>
public class EnemyVisionSettings
{
    /// <summary>Half-angle of the view cone in degrees: 80 sees 160° around the soldier's forward direction.</summary>
    public float fov = 80f;

    /// <summary>The eye point, where the line-of-sight test starts.</summary>
    public Transform? VisionPosition;

    /// <summary>What the line-of-sight test can hit; the player's layer has to be in it for the player to be seen.</summary>
    public int VisionLayers = 1 << Layers.Default;
}
