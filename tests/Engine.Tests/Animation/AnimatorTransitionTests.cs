/*
 * Checks what moves an animator layer from state to state: parameter conditions, triggers, exit
 * times, any-state transitions, interruption, and direct jumps with Play. Each test describes a
 * small controller with the builder, puts it on a rig, then sets parameters and steps the host in
 * sixteenths of a second, reading back the current state's name or its normalized time. Most
 * transitions have zero duration, so that a state change shows in the very frame it is decided.
 * The last two tests cover misuse, which is logged at run time but refused when the controller is
 * built.
 */
using System;
using Engine.Animation;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Animation;

public sealed class AnimatorTransitionTests() : HostedTest(Frame)
{
    private const float Frame = 1f / 16f;

    /// <summary>
    /// Greater and Less are strict: a value equal to the threshold does not fire. Bool rows carry
    /// their value as 0 or 1 and leave the threshold at 0.
    /// </summary>
    public static TheoryData<AnimatorParameterType, AnimatorConditionMode, float, float, bool> Conditions => new()
    {
        // parameter kind, test, threshold, value set, transition fires
        { AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true },
        { AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false },
        { AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true },
        { AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false },
        { AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 3f, true },
        { AnimatorParameterType.Int, AnimatorConditionMode.Equals, 3f, 2f, false },
        { AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 2f, true },
        { AnimatorParameterType.Int, AnimatorConditionMode.NotEqual, 3f, 3f, false },
        { AnimatorParameterType.Int, AnimatorConditionMode.Greater, 3f, 4f, true },
        { AnimatorParameterType.Int, AnimatorConditionMode.Less, 3f, 3f, false },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IsTrue, 0f, 1f, true },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IsTrue, 0f, 0f, false },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IsFalse, 0f, 0f, true },
        { AnimatorParameterType.Bool, AnimatorConditionMode.IsFalse, 0f, 1f, false },
    };

    /// <summary>
    /// Runs each row in two steps: one frame with the default, which must leave the layer in A,
    /// then one with the row's value. The default of 10 for Less lies above every threshold used
    /// with it, and the 0 used for Greater, Equals and IsTrue meets none of those tests.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_condition_on_a_parameter_decides_the_transition(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool fires)
    {
        // The default lies on the side that does not fire, so only the value set can move the layer.
        float start = mode == AnimatorConditionMode.IsFalse ? 1f : mode == AnimatorConditionMode.Less ? 10f : mode == AnimatorConditionMode.NotEqual ? threshold : 0f;
        var builder = new AnimatorControllerBuilder().AddParameter("P", type, start);
        AnimatorLayerBuilder layer = builder.AddLayer("Base").AddState("A", null).AddState("B", null);
        layer.AddTransition("A", "B").When("P", mode, threshold).Duration(0f);
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);
        Host.Step();
        Assert.True(animator.IsInState(0, "A"));

        // The setter has to match the parameter's kind, because a mismatched one is logged and
        // ignored. The int case goes through the hashed name, so that way of addressing a
        // parameter is exercised as well.
        switch (type)
        {
            case AnimatorParameterType.Float:
                animator.SetFloat("P", value);
                break;
            case AnimatorParameterType.Int:
                animator.SetInteger(Animator.StringToHash("P"), (int)value);
                break;
            default:
                animator.SetBool("P", value != 0f);
                break;
        }
        Host.Step();
        Assert.Equal(fires ? "B" : "A", animator.GetCurrentStateName(0));
    }

    /// <summary>
    /// GetBool reads a trigger's pending state. The first is set before any frame has run, and a
    /// single frame both enters A and uses it up on the way to B.
    /// </summary>
    [Fact]
    public void A_trigger_is_consumed_by_the_transition_that_uses_it_and_kept_otherwise()
    {
        var builder = new AnimatorControllerBuilder().AddTrigger("Jump");
        AnimatorLayerBuilder layer = builder.AddLayer("Base").AddState("A", null).AddState("B", null);
        layer.AddTransition("A", "B").OnTrigger("Jump").Duration(0f);
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);

        animator.SetTrigger("Jump");
        Host.Step();
        Assert.True(animator.IsInState(0, "B"));
        Assert.False(animator.GetBool("Jump"));

        // B has no use for it, so it waits.
        animator.SetTrigger("Jump");
        Host.Step(3);
        Assert.True(animator.GetBool("Jump"));
        animator.ResetTrigger("Jump");
        Assert.False(animator.GetBool("Jump"));
    }

    /// <summary>
    /// On a one second clip 0.75 is reached after 12 frames. After 11 the playhead is at 0.6875 and
    /// the layer must still be in A.
    /// </summary>
    [Fact]
    public void An_exit_time_holds_the_transition_until_the_source_reaches_it()
    {
        var builder = new AnimatorControllerBuilder();
        AnimatorLayerBuilder layer = builder.AddLayer("Base")
            .AddState("A", AnimationTestRig.Yaw("a", 0f, length: 1f))
            .AddState("B", null);
        layer.AddTransition("A", "B").ExitTime(0.75f).Duration(0f);
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);

        Host.Step(11);
        Assert.True(animator.IsInState(0, "A"));
        Host.Step();
        Assert.True(animator.IsInState(0, "B"));
    }

    /// <summary>
    /// Go takes the layer from A to B in the first frame, so Hurt is entered from a state that has
    /// no transition to it of its own.
    /// </summary>
    [Fact]
    public void An_any_state_transition_fires_from_every_state_but_its_own_destination()
    {
        var builder = new AnimatorControllerBuilder().AddTrigger("Hit").AddBool("Go");
        AnimatorLayerBuilder layer = builder.AddLayer("Base").AddState("A", null).AddState("B", null).AddState("Hurt", AnimationTestRig.Yaw("h", 0f));
        layer.AddTransition("A", "B").WhenTrue("Go").Duration(0f);
        layer.AddAnyStateTransition("Hurt").OnTrigger("Hit").Duration(0f);
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);

        animator.SetBool("Go", true);
        Host.Step();
        animator.SetTrigger("Hit");
        Host.Step();
        Assert.True(animator.IsInState(0, "Hurt"));

        // Hit again while hurt: no restart, and the trigger stays set for later.
        Host.Step(3);
        animator.SetTrigger("Hit");
        Host.Step();
        // Four frames have passed since Hurt was entered, which is 4/16 of its one second clip. A
        // restart by the second hit would have put the time back to 0.
        Assert.Equal(4f / 16f, animator.GetNormalizedTime(0), 1e-5f);
        Assert.True(animator.GetBool("Hit"));
    }

    /// <summary>
    /// The flag belongs to the running fade from A to B, not to the transition that wants to cut
    /// in. While a fade runs, the current state is already its destination, so a fade that holds
    /// out reports B.
    /// </summary>
    [Theory]
    [InlineData(false, "B")]
    [InlineData(true, "C")]
    public void Only_an_interruptible_crossfade_gives_way_to_another_transition(bool canInterrupt, string stateMidFade)
    {
        var builder = new AnimatorControllerBuilder().AddBool("Go").AddTrigger("Cut");
        AnimatorLayerBuilder layer = builder.AddLayer("Base")
            .AddState("A", AnimationTestRig.Yaw("a", 0f))
            .AddState("B", AnimationTestRig.Yaw("b", 90f))
            .AddState("C", AnimationTestRig.Yaw("c", -90f));
        layer.AddTransition("A", "B").WhenTrue("Go").Duration(1f).CanInterrupt(canInterrupt);
        layer.AddAnyStateTransition("C").OnTrigger("Cut").Duration(0.5f);
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);
        Host.Step();
        animator.SetBool("Go", true);
        Host.Step(4);
        animator.SetTrigger("Cut");
        Host.Step();
        Assert.Equal(stateMidFade, animator.GetCurrentStateName(0));
        // Sixteen more frames are enough to finish the one second fade. The trigger was kept
        // meanwhile, so the uninterruptible case now reaches C too.
        Host.Step(16);
        Assert.Equal("C", animator.GetCurrentStateName(0));
    }

    /// <summary>
    /// Starting at 0.25 of a two second clip, 8 frames add another 0.25 and give 0.5. Each way of
    /// stopping the animator must then hold that value, and the last 8 frames at double speed add
    /// 0.5 to show that it resumes from there.
    /// </summary>
    [Fact]
    public void Play_jumps_and_an_animator_stands_still_when_disabled_inactive_or_paused()
    {
        var builder = new AnimatorControllerBuilder();
        builder.AddLayer("Base").AddState("A", AnimationTestRig.Yaw("a", 0f)).AddState("B", AnimationTestRig.Yaw("b", 90f, length: 2f));
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);
        animator.Play("B", 0, 0.25f);
        Host.Step(8);
        Assert.Equal(0.5f, animator.GetNormalizedTime(0), 1e-5f);

        animator.Enabled = false;
        Host.Step(8);
        Assert.Equal(0.5f, animator.GetNormalizedTime(0), 1e-5f);
        // A disabled animator also drops out of the Animators count.
        Assert.Equal(0, Animators.Count);
        animator.Enabled = true;
        animator.SceneObject.SetActive(false);
        // Time runs at full scale here, so only the inactive object can be what holds the
        // playhead.
        Time.Scale = 1f;
        Host.Step(4);
        animator.SceneObject.SetActive(true);
        Time.Scale = 0f;
        Host.Step(4);
        Assert.Equal(0.5f, animator.GetNormalizedTime(0), 1e-5f);
        // Without this the clock would still stand at 0 and the final check could not move.
        Time.Scale = 1f;
        animator.Speed = 2f;
        Host.Step(8);
        Assert.Equal(1f, animator.GetNormalizedTime(0), 1e-5f);
    }

    /// <summary>
    /// The state's speed and its parameter multiply: 2 * 0.5 plays the half second clip at normal
    /// rate, so 4 frames reach 0.5. With Rate at 50 a frame covers 12.5 loops, and 160 frames
    /// exactly 2000.
    /// </summary>
    [Fact]
    public void A_speed_parameter_scales_its_state_and_long_loops_keep_their_phase()
    {
        var builder = new AnimatorControllerBuilder().AddFloat("Rate", 0.5f);
        builder.AddLayer("Base").AddState("A", AnimationTestRig.Yaw("a", 0f, length: 0.5f), speed: 2f, speedParameter: "Rate");
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);
        Host.Step(4);
        Assert.Equal(0.5f, animator.GetNormalizedTime(0), 1e-5f);
        animator.SetFloat("Rate", 50f);
        Host.Step(160);
        float phase = animator.GetNormalizedTime(0) % 1f;
        // Left to grow, the normalized time would be 2000.5. The upper bound demands that whole
        // loops are taken off on the way, and the phase check that this loses no part of a loop.
        Assert.InRange(animator.GetNormalizedTime(0), 1f, 1025f);
        Assert.Equal(0.5f, phase, 1e-3f);
    }

    /// <summary>
    /// Each mistake is made three times, and reading "Sped" is a fourth use of the unknown name,
    /// yet each leaves one log line. An unknown float reads as 0, and the Float keeps its 1 after
    /// the Bool setter. No frame is stepped, so the layer already reports its first state.
    /// </summary>
    [Fact]
    public void Unknown_parameters_states_and_wrong_kinds_are_logged_once_each_and_ignored()
    {
        var builder = new AnimatorControllerBuilder().AddFloat("Speed", 1f);
        builder.AddLayer("Base").AddState("A", null);
        Animator animator = AnimationTestRig.Create(builder.Build(), out _, out _);

        for (int i = 0; i < 3; i++)
        {
            animator.SetFloat("Sped", 2f);
            animator.SetBool("Speed", true);
            animator.Play("Nowhere");
        }
        Assert.Equal(0f, animator.GetFloat("Sped"));
        Assert.Equal(1f, animator.GetFloat("Speed"));
        Assert.True(animator.IsInState(0, "A"));
        Assert.Equal(1, Count("'Sped'"));
        Assert.Equal(1, Count("is a Float, not a Bool"));
        Assert.Equal(1, Count("'Nowhere'"));
    }

    /// <summary>
    /// The faulty transitions are added outside the checked calls, so the exception has to come
    /// from Build and not from the builder methods. The first names a state that does not exist,
    /// the second uses a Float as a trigger.
    /// </summary>
    [Fact]
    public void A_controller_naming_what_it_lacks_does_not_build()
    {
        var builder = new AnimatorControllerBuilder().AddFloat("Speed");
        AnimatorLayerBuilder layer = builder.AddLayer("Base").AddState("A", null);
        layer.AddTransition("A", "Missing");
        Assert.Throws<ArgumentException>(() => builder.Build());

        var kind = new AnimatorControllerBuilder().AddFloat("Speed");
        kind.AddLayer("Base").AddState("A", null).AddState("B", null).AddTransition("A", "B").OnTrigger("Speed");
        Assert.Throws<ArgumentException>(() => kind.Build());
    }

    /// <summary>
    /// Counts log lines containing the text, not occurrences within a line. The texts passed in are
    /// pieces of the animator's messages, so rewording those messages means changing them here.
    /// </summary>
    private int Count(string text)
    {
        int n = 0;
        foreach (LogLine line in Host.LogLines.Lines)
        {
            if (line.Message.Contains(text, StringComparison.Ordinal))
            {
                n++;
            }
        }
        return n;
    }
}
