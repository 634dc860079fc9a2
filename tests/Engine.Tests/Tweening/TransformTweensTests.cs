/*
 * Checks the transform tweens against a scene object over one second of sixteen frames: rotation
 * by Euler angles takes the shorter arc, and tweens of single axes can run together without
 * overwriting each other's components.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public sealed class TransformTweensTests : HostedTest
{
    private readonly SceneObject _box;

    public TransformTweensTests()
        : base(1f / 16f) => _box = new SceneObject("box");

    [Fact]
    public void Euler_rotations_take_the_short_way_on_each_axis()
    {
        _box.Transform.EulerAngles = new Vector3(0f, 350f, 0f);
        TransformTweens.Rotate(_box.Transform, new Vector3(0f, 30f, 0f), 1f);
        // From 350 to 30 degrees the short way is 40 degrees up through 360, so a quarter of the
        // time gives 10 degrees and lands on 0. DeltaAngle accepts 360 as 0.
        Host.Step(4);
        Assert.Equal(0f, Mathx.DeltaAngle(0f, _box.Transform.EulerAngles.Y), 1e-3f);
        Host.Step(12);
        Assert.Equal(30f, _box.Transform.EulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void Axis_tweens_leave_the_other_axes_alone()
    {
        var child = new SceneObject("child");
        child.Transform.SetParent(_box.Transform, false);
        _box.Transform.Position = new Vector3(0f, 5f, 0f);
        child.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        TransformTweens.MoveY(_box.Transform, 9f, 1f);
        TransformTweens.MoveLocalZ(child.Transform, -3f, 1f);
        TransformTweens.ScaleX(child.Transform, 2f, 1f);
        // Runs beside the child's move and scale, which must both come out unaffected.
        TransformTweens.RotateLocal(child.Transform, Mathx.FromEuler(0f, 90f, 0f), 1f);
        Host.Step(16);
        Assert.Equal(new Vector3(0f, 9f, 0f), _box.Transform.Position);
        Assert.Equal(new Vector3(1f, 2f, -3f), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 1f, 1f), child.Transform.LocalScale);
        Assert.Equal(90f, child.Transform.LocalEulerAngles.Y, 1e-3f);
    }
}
