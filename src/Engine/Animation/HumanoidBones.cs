using System;
using Engine.Core;

namespace Engine.Animation;

/// <summary>The bones of a built humanoid, from <see cref="HumanBone"/> to their transforms.</summary>
public sealed class HumanoidBones
{
    private readonly Transform[] _bones;

    internal HumanoidBones(SceneObject root, Transform[] bones)
    {
        Root = root;
        _bones = bones;
    }

    /// <summary>The rig's root object (at the feet, hips as its child).</summary>
    public SceneObject Root { get; }

    /// <summary>Number of bones.</summary>
    public int Count => _bones.Length;

    /// <summary>The transform of <paramref name="bone"/>.</summary>
    public Transform this[HumanBone bone] =>
        (uint)bone < (uint)_bones.Length ? _bones[(int)bone] : throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a humanoid bone.");
}
