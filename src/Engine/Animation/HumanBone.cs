namespace Engine.Animation;

/// <summary>The bones of the procedural humanoid; each bone's object is named after its value.</summary>
public enum HumanBone
{
    /// <summary>The pelvis, parent of spine and legs.</summary>
    Hips,

    /// <summary>The lower back.</summary>
    Spine,

    /// <summary>The rib cage, parent of neck and arms.</summary>
    Chest,

    /// <summary>The neck.</summary>
    Neck,

    /// <summary>The head.</summary>
    Head,

    /// <summary>The left upper arm (shoulder joint).</summary>
    LeftUpperArm,

    /// <summary>The left forearm (elbow joint).</summary>
    LeftForearm,

    /// <summary>The left hand (wrist joint).</summary>
    LeftHand,

    /// <summary>The right upper arm.</summary>
    RightUpperArm,

    /// <summary>The right forearm.</summary>
    RightForearm,

    /// <summary>The right hand.</summary>
    RightHand,

    /// <summary>The left thigh (hip joint).</summary>
    LeftThigh,

    /// <summary>The left shin (knee joint).</summary>
    LeftShin,

    /// <summary>The left foot (ankle joint).</summary>
    LeftFoot,

    /// <summary>The right thigh.</summary>
    RightThigh,

    /// <summary>The right shin.</summary>
    RightShin,

    /// <summary>The right foot.</summary>
    RightFoot,
}
