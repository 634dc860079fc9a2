namespace Engine.Animation;

/// <summary>An end of a limb the IK pass can place.</summary>
public enum AvatarIKGoal
{
    /// <summary>The left hand (left upper arm, forearm, hand).</summary>
    LeftHand,

    /// <summary>The right hand.</summary>
    RightHand,

    /// <summary>The left foot (left thigh, shin, foot).</summary>
    LeftFoot,

    /// <summary>The right foot.</summary>
    RightFoot,
}
