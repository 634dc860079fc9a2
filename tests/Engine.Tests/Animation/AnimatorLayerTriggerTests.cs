/*
 * Checks that a trigger is cleared only after every layer has had its chance to use it: were it
 * cleared as soon as the base layer moved, the upper layer would stay in A.
 */
using Engine.Animation;
using Xunit;

namespace Engine.Tests.Animation;

public sealed class AnimatorLayerTriggerTests() : HostedTest(1f / 16f)
{
    [Fact]
    public void A_trigger_waited_for_by_two_layers_moves_both_on_the_same_frame_and_is_then_cleared()
    {
        var builder = new AnimatorControllerBuilder().AddTrigger("Died");
        AnimatorLayerBuilder lower = builder.AddLayer("Base").AddState("A", null).AddState("Dead", null);
        lower.AddAnyStateTransition("Dead").OnTrigger("Died").Duration(0f);
        AnimatorLayerBuilder upper = builder.AddLayer("Upper", 1f, new[] { AnimationTestRig.Other }).AddState("A", null).AddState("Dead", null);
        upper.AddTransition("A", "Dead").OnTrigger("Died").Duration(0f);
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);
        // Lets both layers settle in A first; with zero durations the next frame alone must then
        // move both.
        Host.Step();

        animator.SetTrigger("Died");
        Host.Step();
        Assert.True(animator.IsInState(0, "Dead"));
        Assert.True(animator.IsInState(1, "Dead"));
        Assert.False(animator.GetBool("Died"));
    }
}
