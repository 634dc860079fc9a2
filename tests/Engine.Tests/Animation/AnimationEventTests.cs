/*
 * Pins down when an animator calls the methods named by a clip's events, and with what argument.
 * One theory asks Animator.Passes directly how often a window of playback time crosses an event;
 * the other tests run a real animator frame by frame through Host.Step. Rig puts a Recorder on the
 * animator's object, and the tests compare the calls and frame numbers it has written down with
 * the expected ones.
 */
using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Animation;

public sealed class AnimationEventTests() : HostedTest(Frame)
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so sixteen frames add up to exactly one second
    /// and the playhead lands on 0.25 or 1 without rounding. The expected frame numbers below rely
    /// on that.
    /// </summary>
    private const float Frame = 1f / 16f;

    /// <summary>
    /// The end of a window counts and the start counts only when inclusive, so adjoining windows
    /// never report an event on their border twice. Times run on past the clip length: from 0.4 to
    /// 3.6 a looping event at 0.5 is met at 0.5, 1.5, 2.5 and 3.5, hence 4, while without looping
    /// only 0.5 counts. A window that runs backwards gives 0.
    /// </summary>
    public static TheoryData<float, bool, float, float, bool, int> Windows => new()
    {
        // event time, loop, window start, end, start inclusive, passes (clip length 1)
        { 0.25f, true, 0f, 0.25f, false, 1 },
        { 0.25f, true, 0.25f, 0.5f, false, 0 },
        { 0.25f, true, 0.25f, 0.5f, true, 1 },
        { 0.95f, true, 0.9f, 1.05f, false, 1 },
        { 0.05f, true, 0.9f, 1.1f, false, 1 },
        { 0.5f, true, 0.4f, 3.6f, false, 4 },
        { 0f, true, 0f, 2f, true, 3 },
        { 0.5f, false, 0.4f, 3.6f, false, 1 },
        { 0.5f, false, 1.2f, 1.4f, false, 0 },
        { 0.5f, true, 0.6f, 0.4f, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_playhead_passes_an_event_once_per_crossing(float time, bool loop, float start, float end, bool inclusive, int passes) =>
        Assert.Equal(passes, Animator.Passes(time, 1f, loop, start, end, inclusive));

    /// <summary>
    /// At speed 10 a frame covers 0.625 of the clip, so many frames cross a wrap, and 32 frames
    /// must still give 20 calls. Each row ends on a whole number of loops, which makes the expected
    /// count speed times seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 3)]
    [InlineData(10f, 2, 20)]
    [InlineData(0.5f, 4, 2)]
    public void A_looping_event_fires_once_per_loop_at_any_speed(float speed, int seconds, int expected)
    {
        Recorder recorder = Rig(new AnimationEvent(0.25f, "Count"), out Animator animator);
        animator.Speed = speed;
        Host.Step(seconds * 16);
        Assert.Equal(expected, recorder.Calls.Count);
    }

    /// <summary>
    /// After three frames the playhead is at 0.1875, and the fourth brings it to exactly 0.25. One
    /// loop is 16 frames, so the next call falls in frame 20.
    /// </summary>
    [Fact]
    public void An_event_fires_in_the_frame_the_playhead_reaches_it_and_again_after_each_wrap()
    {
        Recorder recorder = Rig(new AnimationEvent(0.25f, "Count"), out _);
        Host.Step(3);
        Assert.Empty(recorder.Calls);
        Host.Step();
        Assert.Equal(new[] { 4L }, recorder.Frames);
        Host.Step(16);
        Assert.Equal(new[] { 4L, 20L }, recorder.Frames);
    }

    /// <summary>
    /// Frame 1 counts its own starting point because the state has just been entered. After that
    /// the event belongs to the frame that reaches the wrap: 16, 32 and 48.
    /// </summary>
    [Fact]
    public void An_event_at_the_start_fires_on_entry_and_at_every_wrap()
    {
        Recorder recorder = Rig(new AnimationEvent(0f, "Count"), out _);
        Host.Step(48);
        Assert.Equal(new[] { 1L, 16L, 32L, 48L }, recorder.Frames);
    }

    /// <summary>
    /// Eight frames reach 0.5, past the last event at 0.3 and short of a wrap, so each event is due
    /// once. The second Recorder has the same methods on the same object, and only its being
    /// disabled keeps it silent.
    /// </summary>
    [Fact]
    public void Events_pass_the_argument_the_method_takes_to_running_behaviours_only()
    {
        var clip = new AnimationClip("c", 1f)
            .AddEvent(new AnimationEvent(0.1f, "Step") { StringParameter = "Left" })
            .AddEvent(new AnimationEvent(0.2f, "Ammo") { IntParameter = 7 })
            .AddEvent(new AnimationEvent(0.3f, "Volume") { FloatParameter = 0.5f });
        Recorder recorder = Rig(clip, out Animator animator);
        Recorder off = animator.SceneObject.AddComponent<Recorder>();
        off.Enabled = false;
        Host.Step(8);
        Assert.Equal(new[] { "Step Left", "Ammo 7", "Volume 0.5" }, recorder.Calls);
        Assert.Empty(off.Calls);
    }

    /// <summary>
    /// 64 frames are four loops, so the missing method comes due four times for a single log line.
    /// </summary>
    [Fact]
    public void A_method_nobody_has_is_logged_once()
    {
        Rig(new AnimationEvent(0.5f, "Nobody"), out _);
        Host.Step(64);
        int lines = 0;
        foreach (LogLine line in Host.LogLines.Lines)
        {
            lines += line.Message.Contains("'Nobody'", StringComparison.Ordinal) ? 1 : 0;
        }
        Assert.Equal(1, lines);
    }

    [Fact]
    public void Walk_steps_alternate_feet_twice_a_cycle()
    {
        HumanoidBones rig = HumanoidRig.Build(withParts: false);
        Animator animator = rig.Root.AddComponent<Animator>();
        Recorder recorder = rig.Root.AddComponent<Recorder>();
        animator.Controller = HumanoidClips.LocomotionController();
        animator.SetFloat(HumanoidClips.SpeedParameter, 1.5f);
        Host.Step(2);
        // Drops whatever was called while the layer settled into Walk, so the list holds only the
        // steps of the next 32 frames, two seconds.
        recorder.Calls.Clear();
        Host.Step(32);
        Assert.True(animator.IsInState(0, "Walk"));
        Assert.Equal(new[] { "FootStep Right", "FootStep Left", "FootStep Right", "FootStep Left" }, recorder.Calls);
    }

    private Recorder Rig(AnimationEvent animationEvent, out Animator animator) =>
        Rig(new AnimationClip("c", 1f).AddEvent(animationEvent), out animator);

    private static Recorder Rig(AnimationClip clip, out Animator animator)
    {
        var builder = new AnimatorControllerBuilder();
        builder.AddLayer("Base").AddState("A", clip);
        animator = AnimationTestRig.Create(builder.Build(), out _, out _);
        return animator.SceneObject.AddComponent<Recorder>();
    }

    /// <summary>
    /// The animator finds these private methods by the name in the event, so renaming one means
    /// changing the event names as well.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        public List<long> Frames { get; } = new();

        private void Count()
        {
            Calls.Add("Count");
            Frames.Add(Time.Frame);
        }

        private void Step(string foot) => Calls.Add("Step " + foot);

        private void FootStep(string foot) => Calls.Add("FootStep " + foot);

        private void Ammo(int rounds) => Calls.Add("Ammo " + rounds);

        /// <summary>
        /// The invariant culture keeps the decimal point, so "Volume 0.5" matches whatever the
        /// machine's locale.
        /// </summary>
        private void Volume(float volume) => Calls.Add("Volume " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
