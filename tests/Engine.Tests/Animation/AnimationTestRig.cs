using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>A root with an animator over two bones, and clips that turn a bone about Y to a fixed yaw.</summary>
internal static class AnimationTestRig
{
    public const string Bone = "Bone";
    public const string Other = "Other";

    public static AnimationClip Yaw(string name, float degrees, float length = 1f, bool loop = true, string bone = Bone) =>
        new AnimationClip(name, length, loop)
            .AddRotationKey(bone, 0f, new Vector3(0f, degrees, 0f))
            .AddRotationKey(bone, length, new Vector3(0f, degrees, 0f));

    public static Animator Create(AnimatorController controller, out Transform bone, out Transform other)
    {
        var root = new SceneObject("Rig");
        var b = new SceneObject(Bone);
        b.Transform.SetParent(root.Transform, false);
        var o = new SceneObject(Other);
        o.Transform.SetParent(root.Transform, false);
        bone = b.Transform;
        other = o.Transform;
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The yaw of a rotation about Y, in degrees within -180..180.</summary>
    public static float YawOf(Quaternion q) => Mathx.DeltaAngle(0f, Mathx.ToEuler(q).Y);
}
