namespace Ironpath;

/// <summary>Names of the soldier animator's parameters.</summary>
public class EnemyAnimationParameters
{
    /// <summary>Float: 0 stands, 1 runs.</summary>
    public string ForwardHash = "Forward";

    /// <summary>Float: -1 … 1 sideways.</summary>
    public string StrafeHash = "Strafe";

    /// <summary>Trigger of the death animation.</summary>
    public string DieHash = "Die";
}
