using Engine.Core;

namespace Ironpath;

/// <summary>How a soldier dies and what it drops.</summary>
public class EnemyDeathSettings
{
    /// <summary>Fall as a physics ragdoll instead of playing the death animation.</summary>
    public bool IsRagdolled;

    /// <summary>Seconds before the body and the dropped items are removed.</summary>
    public float EnemyDieTime = 20f;

    /// <summary>Carried objects (gun, helmet) that fall off on death.</summary>
    public Transform[] Items = [];
}
