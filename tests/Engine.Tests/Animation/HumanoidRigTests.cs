/*
 * Checks the humanoid skeleton and its locomotion animation against a hosted engine. The first
 * test builds the rig and reads bone names, parents and rest positions at once, without stepping a
 * frame. The second drives an Animator by setting a speed parameter and stepping the host, so each
 * state change is looked for only after frames have run.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Animation;

public sealed class HumanoidRigTests() : HostedTest(1f / 16f)
{
    [Fact]
    public void The_rig_has_every_bone_named_after_it_in_a_standing_layout()
    {
        HumanoidBones rig = HumanoidRig.Build("Soldier");
        Assert.Equal(Enum.GetValues<HumanBone>().Length, rig.Count);
        foreach (HumanBone bone in Enum.GetValues<HumanBone>())
        {
            Transform t = rig[bone];
            Assert.Equal(bone.ToString(), t.SceneObject.Name);
            Assert.True(t.IsChildOf(rig.Root.Transform));
            Assert.Equal(Vector3.One, t.LocalScale);
        }
        Assert.Same(rig[HumanBone.Chest], rig[HumanBone.LeftUpperArm].Parent);
        Assert.Same(rig[HumanBone.Hips], rig[HumanBone.RightThigh].Parent);
        Assert.True(rig[HumanBone.LeftHand].Position.X < 0f && rig[HumanBone.RightHand].Position.X > 0f);
        Assert.InRange(rig[HumanBone.Head].Position.Y, 1.5f, 1.7f);
        Assert.InRange(rig[HumanBone.LeftFoot].Position.Y, 0f, 0.12f);

        Bounds head = rig[HumanBone.Head].SceneObject.GetComponentInChildren<MeshRenderer>()!.WorldBounds;
        Assert.InRange(head.Max.Y, 1.75f, 1.85f);
        Assert.Equal(17, rig.Root.GetComponentsInChildren<MeshRenderer>().Length);
    }

    [Fact]
    public void The_locomotion_controller_walks_and_runs_with_speed_and_moves_the_legs()
    {
        HumanoidBones rig = HumanoidRig.Build(withParts: false);
        Animator animator = rig.Root.AddComponent<Animator>();
        animator.Controller = HumanoidClips.LocomotionController();
        Assert.Same(rig[HumanBone.LeftHand], animator.GetBoneTransform(HumanBone.LeftHand));
        Host.Step(4);
        Assert.True(animator.IsInState(0, "Idle"));

        // At 1/16 s a frame, eight frames give the controller half a second to leave one state and
        // settle in the next before it is asked about.
        animator.SetFloat(HumanoidClips.SpeedParameter, 1.5f);
        Host.Step(8);
        Assert.True(animator.IsInState(0, "Walk"));
        animator.SetFloat(HumanoidClips.SpeedParameter, 4f);
        Host.Step(8);
        Assert.True(animator.IsInState(0, "Run"));
        // Being in the Run state doesn't prove that bones move, so the thigh is sampled twice,
        // 3/16 s apart, and must have turned.
        Quaternion a = rig[HumanBone.LeftThigh].LocalRotation;
        Host.Step(3);
        Assert.True(Mathx.Angle(a, rig[HumanBone.LeftThigh].LocalRotation) > 10f);
    }
}
