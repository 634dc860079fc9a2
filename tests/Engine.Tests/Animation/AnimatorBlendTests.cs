/*
 * Checks how poses are mixed: over time in a crossfade, between layers by weight and mask, and
 * between the keys of a single curve. The animator tests build a controller from clips that hold a
 * bone at a fixed yaw, step the host in sixteenths of a second and read the bone's yaw back, so
 * the expected angle is plain proportion. The last test evaluates a curve directly and needs no
 * frames.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Animation;

public sealed class AnimatorBlendTests() : HostedTest(Frame)
{
    private const float Frame = 1f / 16f;

    /// <summary>
    /// The yaw grows by 80 / 16 = 5 degrees a frame, so 4 frames give 20. Past 16 frames the fade
    /// is over and the yaw stays at 80.
    /// </summary>
    public static TheoryData<int, float> Fade => new()
    {
        // frames into a 1 s crossfade from yaw 0 to yaw 80, expected yaw
        { 0, 0f },
        { 4, 20f },
        { 8, 40f },
        { 12, 60f },
        { 16, 80f },
        { 20, 80f },
    };

    [Theory]
    [MemberData(nameof(Fade))]
    public void A_crossfade_slerps_bone_rotations_over_its_duration(int frames, float expectedYaw)
    {
        var builder = new AnimatorControllerBuilder().AddBool("Go");
        AnimatorLayerBuilder layer = builder.AddLayer("Base")
            .AddState("A", AnimationTestRig.Yaw("a", 0f))
            .AddState("B", AnimationTestRig.Yaw("b", 80f));
        layer.AddTransition("A", "B").WhenTrue("Go").Duration(1f);
        Animator animator = AnimationTestRig.Create(builder.Build(), out Transform bone, out _);
        Host.Step();
        animator.SetBool("Go", true);
        // This frame takes the transition and shows the fade at its very start, still at yaw 0.
        // The frames of the row are counted from here, and a row of 0 steps no further.
        Host.Step();
        Host.Step(frames);
        Assert.Equal(expectedYaw, AnimationTestRig.YawOf(bone.LocalRotation), 0.05f);
        Assert.Equal(frames < 16, animator.IsInTransition(0));
    }

    /// <summary>
    /// Half of the first fade leaves the bone at 40, and half of the second, towards 0, must leave
    /// it at 20. Had the second fade started from B's own 80 degrees, it would read 40 instead.
    /// </summary>
    [Fact]
    public void An_interrupted_fade_starts_from_the_pose_on_screen()
    {
        var builder = new AnimatorControllerBuilder();
        builder.AddLayer("Base")
            .AddState("A", AnimationTestRig.Yaw("a", 0f))
            .AddState("B", AnimationTestRig.Yaw("b", 80f))
            .AddState("C", AnimationTestRig.Yaw("c", 0f));
        Animator animator = AnimationTestRig.Create(builder.Build(), out Transform bone, out _);
        Host.Step();
        animator.CrossFade("B", 1f);
        Host.Step(8);
        Assert.Equal(40f, AnimationTestRig.YawOf(bone.LocalRotation), 0.05f);
        animator.CrossFade("C", 1f);
        Host.Step(8);
        Assert.Equal(20f, AnimationTestRig.YawOf(bone.LocalRotation), 0.05f);
    }

    /// <summary>
    /// The upper clip turns both bones by 90 degrees, but the layer's mask lists only one. The
    /// other must keep the base layer's 0 at any weight, while the masked bone gets its share:
    /// weight 0.5 gives 45.
    /// </summary>
    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void A_masked_layer_overrides_only_its_bones_by_its_weight(float weight, float expectedYaw)
    {
        var builder = new AnimatorControllerBuilder();
        var baseClip = new AnimationClip("base", 1f)
            .AddRotationKey(AnimationTestRig.Bone, 0f, Quaternion.Identity)
            .AddRotationKey(AnimationTestRig.Other, 0f, Quaternion.Identity);
        var upper = new AnimationClip("upper", 1f)
            .AddRotationKey(AnimationTestRig.Bone, 0f, new Vector3(0f, 90f, 0f))
            .AddRotationKey(AnimationTestRig.Other, 0f, new Vector3(0f, 90f, 0f));
        builder.AddLayer("Base").AddState("Idle", baseClip);
        builder.AddLayer("Upper", 1f, new[] { AnimationTestRig.Bone }).AddState("Aim", upper);
        Animator animator = AnimationTestRig.Create(builder.Build(), out Transform bone, out Transform other);
        animator.SetLayerWeight(1, weight);
        Host.Step();
        Assert.Equal(expectedYaw, AnimationTestRig.YawOf(bone.LocalRotation), 0.05f);
        Assert.Equal(0f, AnimationTestRig.YawOf(other.LocalRotation), 0.05f);
    }

    /// <summary>
    /// The rotation key at 1 is added before the one at 0, so the curve has to order keys by time
    /// itself. Halfway between them the yaw is 45; at 1.7, past the last key, it holds 90, and at
    /// -1 the position holds the first key's value.
    /// </summary>
    [Fact]
    public void Keys_interpolate_rotations_and_positions_and_hold_past_the_ends()
    {
        var clip = new AnimationClip("c", 2f, loop: false)
            .AddRotationKey("b", 1f, new Vector3(0f, 90f, 0f))
            .AddRotationKey("b", 0f, Quaternion.Identity)
            .AddPositionKey("b", 0f, Vector3.Zero)
            .AddPositionKey("b", 1f, new Vector3(0f, 2f, 0f));
        BoneCurve curve = clip.FindCurve("b")!;
        Assert.Equal(45f, AnimationTestRig.YawOf(curve.EvaluateRotation(0.5f)), 0.01f);
        Assert.Equal(90f, AnimationTestRig.YawOf(curve.EvaluateRotation(1.7f)), 0.01f);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), curve.EvaluatePosition(0.25f));
        Assert.Equal(Vector3.Zero, curve.EvaluatePosition(-1f));
    }
}
