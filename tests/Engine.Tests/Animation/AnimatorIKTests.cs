/*
 * Checks the animator's inverse kinematics on the right arm of a humanoid rig. Rig gives the
 * animator a single state without a clip, so nothing but the goal moves the arm. Each frame the
 * animator calls back into Reacher, which hands it the goal, the weight and, if there is one, the
 * elbow hint; the tests then measure where the hand and elbow ended up.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Animation;

public sealed class AnimatorIKTests() : HostedTest(1f / 16f)
{
    private static readonly Vector3 Target = new(0.3f, 1.2f, 0.35f);

    /// <summary>
    /// The rest position is read before the first frame, and the hand must end on the straight line
    /// from there to the target, at the fraction given by the weight. The upper arm's length is
    /// compared too, because the solver may turn bones but not stretch them. Five zeros in Layers
    /// mean one callback a frame, for layer 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.01f)]
    [InlineData(0.5f, 0.02f)]
    [InlineData(0f, 1e-5f)]
    public void The_hand_moves_to_its_goal_by_the_weight(float weight, float tolerance)
    {
        HumanoidBones rig = Rig(out Reacher reacher);
        Vector3 rest = rig[HumanBone.RightHand].Position;
        float upper = Vector3.Distance(rig[HumanBone.RightUpperArm].Position, rig[HumanBone.RightForearm].Position);
        reacher.Weight = weight;
        // Several frames: the result must not build on the previous frame's.
        Host.Step(5);
        Vector3 expected = Vector3.Lerp(rest, Target, weight);
        Assert.InRange(Vector3.Distance(expected, rig[HumanBone.RightHand].Position), 0f, tolerance);
        Assert.Equal(upper, Vector3.Distance(rig[HumanBone.RightUpperArm].Position, rig[HumanBone.RightForearm].Position), 1e-4f);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, reacher.Layers.ToArray());
    }

    /// <summary>
    /// The hint lies one metre to either side of x = 0.2. Taking out the part of the elbow's offset
    /// that runs along the line from shoulder to target leaves the direction of the bend, which
    /// must lean over 0.05 to the hint's side while the hand still reaches the target.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_elbow_bends_towards_the_hint(float side)
    {
        HumanoidBones rig = Rig(out Reacher reacher);
        reacher.Weight = 1f;
        reacher.Hint = new Vector3(0.2f + side, 1.3f, 0.1f);
        Host.Step();
        Vector3 shoulder = rig[HumanBone.RightUpperArm].Position;
        Vector3 line = Vector3.Normalize(Target - shoulder);
        Vector3 offset = Mathx.ProjectOnPlane(rig[HumanBone.RightForearm].Position - shoulder, line);
        Assert.True(offset.X * side > 0.05f, "elbow offset " + offset);
        Assert.InRange(Vector3.Distance(Target, rig[HumanBone.RightHand].Position), 0f, 0.01f);
    }

    /// <summary>
    /// The goal is three metres ahead, so the hand cannot get there. It must stop at the arm's full
    /// length of 0.54, pointing almost exactly along Z, rather than stretch or fold.
    /// </summary>
    [Fact]
    public void A_goal_out_of_reach_straightens_the_arm_towards_it()
    {
        HumanoidBones rig = Rig(out Reacher reacher);
        reacher.Weight = 1f;
        reacher.Goal = new Vector3(0.2f, 1.45f, 3f);
        Host.Step();
        Vector3 shoulder = rig[HumanBone.RightUpperArm].Position;
        Vector3 hand = rig[HumanBone.RightHand].Position;
        Assert.Equal(0.54f, Vector3.Distance(shoulder, hand), 0.005f);
        Assert.True(Vector3.Normalize(hand - shoulder).Z > 0.999f);
    }

    private static HumanoidBones Rig(out Reacher reacher)
    {
        HumanoidBones rig = HumanoidRig.Build(withParts: false);
        var builder = new AnimatorControllerBuilder();
        builder.AddLayer("Base").AddState("Still", null);
        Animator animator = rig.Root.AddComponent<Animator>();
        animator.Controller = builder.Build();
        reacher = rig.Root.AddComponent<Reacher>();
        reacher.Animator = animator;
        return rig;
    }

    /// <summary>
    /// Weight starts at 0, so a test that sets none leaves the arm at rest. Animator must be
    /// assigned before the first frame, as Rig does, since the callback uses it unchecked.
    /// </summary>
    private sealed class Reacher : Behaviour
    {
        public Animator? Animator { get; set; }

        public float Weight { get; set; }

        public Vector3 Goal { get; set; } = Target;

        public Vector3? Hint { get; set; }

        public System.Collections.Generic.List<int> Layers { get; } = new();

        protected override void OnAnimatorIK(int layerIndex)
        {
            Layers.Add(layerIndex);
            Animator!.SetIKPosition(AvatarIKGoal.RightHand, Goal);
            Animator.SetIKPositionWeight(AvatarIKGoal.RightHand, Weight);
            if (Hint is Vector3 hint)
            {
                Animator.SetIKHint(AvatarIKGoal.RightHand, hint, 1f);
            }
        }
    }
}
