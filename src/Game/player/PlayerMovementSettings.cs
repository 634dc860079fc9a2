using Engine.Core;

namespace Ironpath;

/// <summary>How fast the character moves on foot, in the air and crouched, and how it jumps.</summary>
public class PlayerMovementSettings
{
    /// <summary>Kept for the scene's sake; the ground check uses the default query layers.</summary>
    public int GroundLayers = 1 << Layers.Default;

    public float AirSpeed = 5f;
    public float JumpSpeed = 8f;

    /// <summary>Seconds the upward push of a jump lasts.</summary>
    public float JumpTime = 0.25f;

    /// <summary>When set the animations move the character on the ground.</summary>
    public bool ApplyRootMotion;

    public float ForwardSpeed = 4f;
    public float StrafeSpeed = 4f;
    public float SprintSpeed = 7f;
    public float CrouchForwardSpeed = 2.5f;
    public float CrouchStrafeSpeed = 2.5f;
}
