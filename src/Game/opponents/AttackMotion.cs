namespace Ironpath;

/// <summary>How a soldier moves while it attacks.</summary>
public enum AttackMotion
{
    None = 0,

    /// <summary>Steps left and right.</summary>
    Strafe = 1,
}
