/*
 * Exercises the helpers of Base for positions, tweened sequences, delayed actions and graphic
 * colours. Each test creates its own host with frames of 0.1 s and steps it by hand, so elapsed
 * time is the number of frames times 0.1 s. With a UiRect on the object, positions go to its
 * anchored position; otherwise they go to the transform. A sequence started through Base stays
 * listed in the component until it finishes, is killed or the component is disabled, and many
 * tests watch that list.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;
using Halyard.Core;
using Xunit;

namespace Game.Tests.Framework;

public sealed class BaseTests
{
    /// <summary>
    /// Compared character for character with the exception message, so the two texts must change
    /// together.
    /// </summary>
    private const string NoZ = "RectTransfrom does not have anchoredPosition.z";

    [Fact]
    public void Ui_rectangle_positions_use_the_anchored_position()
    {
        using var host = new HeadlessHost(0.1f);
        (Base b, UiRect rect) = UiBase(new Vector2(10f, 20f));
        // A value unlike the anchored position shows which of the two the getters read. The last
        // assertion shows that the setters leave the transform alone.
        b.Transform.Position = new Vector3(7f, 8f, 9f);

        Assert.Equal(new Vector3(10f, 20f, 0f), b.GetPosition());
        Assert.Equal(new Vector3(10f, 20f, 0f), b.GetLocalPosition());
        b.SetPositionX(5f);
        Assert.Equal(new Vector2(5f, 20f), rect.AnchoredPosition);
        // The anchored position has two coordinates, so the 3 is dropped without an error, and the
        // getters above report z as 0.
        b.SetLocalPosition(new Vector3(1f, 2f, 3f));
        Assert.Equal(new Vector2(1f, 2f), rect.AnchoredPosition);
        Assert.Equal(new Vector3(7f, 8f, 9f), b.Transform.Position);
    }

    [Fact]
    public void Ordinary_object_positions_replace_one_coordinate()
    {
        using var host = new HeadlessHost(0.1f);
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        Base b = new SceneObject("Plain").AddComponent<Base>();
        b.Transform.SetParent(parent.Transform, false);
        b.SetLocalPosition(new Vector3(1f, 2f, 3f));

        // The parent sits at x = 100, so local (1, 2, 3) is (101, 2, 3) in the world. Setting
        // world z to 9 and local y to 5 changes both views alike, because the parent has no offset
        // on those axes.
        b.SetPositionZ(9f);
        b.SetLocalPositionY(5f);

        Assert.Equal(new Vector3(101f, 5f, 9f), b.GetPosition());
        Assert.Equal(new Vector3(1f, 5f, 9f), b.GetLocalPosition());
    }

    /// <summary>
    /// The name travels with the delegate because it is the failure message; the delegate alone
    /// would not tell which operation failed.
    /// </summary>
    public static TheoryData<string, Action<Base>> ZOperations => new()
    {
        { "GetPositionZ", b => b.GetPositionZ() },
        { "SetPositionZ", b => b.SetPositionZ(3f) },
        { "GetLocalPositionZ", b => b.GetLocalPositionZ() },
        { "SetLocalPositionZ", b => b.SetLocalPositionZ(3f) },
        { "MoveZ", b => b.MoveZ(3f, 1f) },
        { "MoveLocalZ", b => b.MoveLocalZ(3f, 1f) },
    };

    [Theory]
    [MemberData(nameof(ZOperations))]
    public void Z_of_a_ui_rectangle_fails_and_changes_nothing(string name, Action<Base> operation)
    {
        using var host = new HeadlessHost(0.1f);
        (Base b, UiRect rect) = UiBase(new Vector2(10f, 20f));
        Vector3 position = b.Transform.Position;
        // Taken before the call so that a move which created its tween before throwing would show
        // up as a higher count.
        int tweens = Tweens.ActiveCount;

        var error = Assert.Throws<InvalidOperationException>(() => operation(b));

        Assert.True(error.Message == NoZ, name);
        Assert.Equal(new Vector2(10f, 20f), rect.AnchoredPosition);
        Assert.Equal(position, b.Transform.Position);
        Assert.Equal(tweens, Tweens.ActiveCount);
    }

    [Fact]
    public void Move_on_a_ui_rectangle_tweens_the_anchored_position()
    {
        using var host = new HeadlessHost(0.1f);
        (Base b, UiRect rect) = UiBase(new Vector2(10f, 20f));

        // The moves run one after the other. One frame is half of the first move, giving (20, 30);
        // then x goes on to 0 while y keeps the 40 it reached. The 99 for z is ignored here,
        // whereas MoveZ throws.
        b.Sequence(b.Move(new Vector3(30f, 40f, 99f), 0.2f), b.MoveX(0f, 0.2f));
        host.Step(1);
        Assert.Equal(new Vector2(20f, 30f), rect.AnchoredPosition);
        host.Step(10);
        Assert.Equal(new Vector2(0f, 40f), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(Layers.UI, true)]
    [InlineData(Layers.Default, false)]
    public void Only_sequences_on_the_ui_layer_run_while_game_time_stands(int layer, bool runs)
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Mover").AddComponent<Base>();
        b.SceneObject.Layer = layer;
        Time.Scale = 0f;

        Sequence s = b.Sequence(b.MoveX(10f, 0.3f));
        // Five frames make 0.5 s of real time, more than the 0.3 s move needs. On the UI layer the
        // sequence finishes and leaves the list; on the default layer game time adds nothing, so
        // it stays at 0 and is still listed.
        host.Step(5);

        Assert.Equal(runs, s.IsRealTime);
        Assert.Equal(runs ? 10f : 0f, b.GetPositionX());
        Assert.Equal(!runs, b.IsAnySequenceRunning());
    }

    [Fact]
    public void Kill_by_id_kills_every_match_and_keeps_the_others()
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Mover").AddComponent<Base>();
        int completed = 0;
        // Two sequences share one id on purpose: the kill must reach both, not stop at the first
        // match.
        Sequence f1 = b.Sequence(b.Delay(1f)).SetId("f").OnComplete(() => completed++);
        Sequence f2 = b.Sequence(b.Delay(1f)).SetId("f").OnComplete(() => completed++);
        Sequence plain = b.Sequence(b.Delay(1f));
        Sequence g = b.Sequence(b.Delay(1f)).SetId("g");

        b.KillSequence("f", false);

        Assert.False(f1.IsActive);
        Assert.False(f2.IsActive);
        Assert.False(b.ContainsSequence("f"));
        Assert.True(b.ContainsSequence("g"));
        Assert.True(plain.IsActive);

        b.KillSequence("g", false);
        // This one has no id and is killed through its own handle, so the component must also drop
        // sequences that end without its help.
        plain.Kill();
        // Twelve frames are 1.2 s, longer than the delays of 1 s, so a sequence that had survived
        // the kill would have completed by now.
        host.Step(12);
        Assert.False(g.IsActive);
        Assert.False(b.IsAnySequenceRunning());
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Kill_by_id_with_complete_jumps_to_the_end()
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Mover").AddComponent<Base>();
        bool completed = false;
        b.Sequence(b.MoveX(10f, 1f), b.OnFinish(() => completed = true)).SetId("f");
        host.Step(2);

        // Only 0.2 s of the 1 s move has passed. With true, the kill itself takes x to 10 and runs
        // the finish callback; no frame is stepped afterwards.
        b.KillSequence("f", true);

        Assert.True(completed);
        Assert.Equal(10f, b.GetPositionX());
        Assert.False(b.IsAnySequenceRunning());
    }

    [Fact]
    public void Pause_and_resume_by_id_leave_other_sequences_alone()
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Mover").AddComponent<Base>();
        Sequence f = b.Sequence(b.Delay(1f)).SetId("f");
        Sequence plain = b.Sequence(b.Delay(1f));

        b.PauseSequence("f");
        Assert.False(f.IsPlaying);
        Assert.True(plain.IsPlaying);
        b.PauseSequences();
        Assert.False(plain.IsPlaying);
        // Resuming by id wakes only the match, even though both were paused by the call for all
        // sequences.
        b.ResumeSequence("f");
        Assert.True(f.IsPlaying);
        Assert.False(plain.IsPlaying);
        b.ResumeSequences();
        Assert.True(plain.IsPlaying);
    }

    [Fact]
    public void A_finished_sequence_leaves_the_list()
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Mover").AddComponent<Base>();
        b.Sequence(b.Delay(0.25f)).SetId("f");

        // After two frames 0.2 s of the 0.25 s have passed, so the sequence is still listed; after
        // four it must be gone without anyone killing it.
        host.Step(2);
        Assert.True(b.ContainsSequence("f"));
        host.Step(2);
        Assert.False(b.ContainsSequence("f"));
        Assert.False(b.IsAnySequenceRunning());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_kills_sequences_without_their_completion(bool deactivateObject)
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Mover").AddComponent<Base>();
        int finished = 0;
        // Counts both ways to hear of an end, the callback inside the sequence and OnComplete, so
        // that neither may fire.
        Sequence s = b.Sequence(b.MoveX(10f, 0.5f), b.OnFinish(() => finished++));
        s.OnComplete(() => finished++);
        host.Step(2);

        if (deactivateObject)
        {
            b.Deactivate();
        }
        else
        {
            b.Enabled = false;
        }
        // Read after disabling. Ten more frames are 1 s, while the move had only 0.3 s left, so
        // any surviving tween would change x.
        float x = b.GetPositionX();
        host.Step(10);

        Assert.False(s.IsActive);
        Assert.False(b.IsAnySequenceRunning());
        Assert.Equal(0, finished);
        Assert.Equal(x, b.GetPositionX());
    }

    [Fact]
    public void A_sequence_of_an_object_destroyed_midway_ends_quietly()
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Doomed").AddComponent<Base>();
        bool called = false;
        // The last callback reads the position of the object itself, so it must not run once that
        // object is destroyed.
        b.Sequence(b.MoveX(10f, 0.5f), b.Scale(2f, 0.5f), b.OnFinish(() => called = b.GetPositionX() > 0f));
        host.Step(2);

        EngineObject.Destroy(b.SceneObject);
        // Move and scale take 1 s together. With the two frames before, 1.4 s pass, enough for a
        // surviving sequence to reach the callback.
        host.Step(12);

        Assert.True(b.IsDestroyed);
        Assert.False(called);
        Assert.False(b.IsAnySequenceRunning());
        Assert.False(host.LogLines.Any(LogLevel.Error, string.Empty));
        // Counts the tweens of the whole engine, so one that the component had merely forgotten
        // would still be found.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Delay_action_of_zero_runs_in_the_next_frame()
    {
        using var host = new HeadlessHost(0.1f);
        DelayProbe probe = new SceneObject("Probe").AddComponent<DelayProbe>();
        // Set before the first step, because the probe reads it in its first frame.
        probe.Wait = 0f;

        host.Step(1);
        Assert.True(probe.StartFrame > 0);
        // Still unset: even a delay of zero does not call the action inside the frame that asked
        // for it.
        Assert.Equal(-1, probe.ActionFrame);
        host.Step(1);
        Assert.Equal(probe.StartFrame + 1, probe.ActionFrame);
    }

    /// <summary>
    /// The last number is how many frames pass without a call; the next one must make it. For 0.25
    /// s that is the fourth frame. For 0.3 s it is the fifth, since a sum that only equals the
    /// delay is not enough.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 3)]
    [InlineData(true, 0.25f, 3)]
    [InlineData(true, 0.3f, 4)]
    public void Delay_action_waits_until_the_summed_frame_times_exceed_the_delay(bool timeIndependent, float delay, int frames)
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Delayer").AddComponent<Base>();
        int calls = 0;
        b.DelayAction(delay, () => calls++, timeIndependent);

        host.Step(frames);
        Assert.Equal(0, calls);
        host.Step(1);
        Assert.Equal(1, calls);
        host.Step(5);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Delay_action_at_time_scale_zero_elapses_only_in_real_time(bool timeIndependent, int expected)
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Delayer").AddComponent<Base>();
        host.Step(1);
        Time.Scale = 0f;
        int calls = 0;
        b.DelayAction(0.2f, () => calls++, timeIndependent);

        // Fifty frames are 5 s of real time against a delay of 0.2 s. At scale zero game time
        // stands still, so only the time-independent delay can run out.
        host.Step(50);

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Delay_action_is_dropped_when_the_object_goes_inactive_or_is_stopped()
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Delayer").AddComponent<Base>();
        host.Step(1);
        int calls = 0;
        b.DelayAction(0.1f, () => calls++, true);
        // Adds 10 instead of 1 so that the total tells which action ran: 1 means only the first,
        // 11 would mean that the stop had no effect.
        Routine stopped = b.DelayAction(0.1f, () => calls += 10, true);

        b.StopRoutine(stopped);
        host.Step(5);
        Assert.Equal(1, calls);

        b.DelayAction(0.1f, () => calls++, true);
        b.Deactivate();
        // Activating again must not revive the dropped delay; otherwise the count would reach 2
        // within the next five frames.
        b.Activate();
        host.Step(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Fade_and_colour_prefer_the_image_then_the_text()
    {
        using var host = new HeadlessHost(0.1f);
        Base withText = new SceneObject("Label").AddComponent<Base>();
        Text text = withText.SceneObject.AddComponent<Text>();
        text.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        withText.SetFade(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), text.Color);

        // Added after the text, yet preferred from now on: the text keeps the alpha of 0.5 it was
        // given before.
        Image image = withText.SceneObject.AddComponent<Image>();
        // The colour tween ends at opaque red and the fade then changes only the alpha, so the
        // image ends at (1, 0, 0, 0). Together they take 0.4 s of the 0.5 s stepped.
        withText.Sequence(withText.Color(Color.Red, 0.2f), withText.Fade(0f, 0.2f));
        host.Step(5);
        Assert.Equal(new Color(1f, 0f, 0f, 0f), image.Color);
        Assert.Equal(0f, withText.GetFade());
        Assert.Equal(0.5f, text.Color.A);
    }

    /// <summary>
    /// The first two return tweens, but they too must throw at the call itself, since the test
    /// never puts them into a sequence.
    /// </summary>
    public static TheoryData<Action<Base>> GraphicOperations => new()
    {
        b => b.Fade(0f, 1f),
        b => b.Color(Color.Red, 1f),
        b => b.GetFade(),
        b => b.SetFade(0f),
        b => b.GetColor(),
        b => b.SetColor(Color.Red),
    };

    [Theory]
    [MemberData(nameof(GraphicOperations))]
    public void Fade_and_colour_without_image_or_text_are_not_implemented(Action<Base> operation)
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Bare").AddComponent<Base>();

        Assert.Throws<NotImplementedException>(() => operation(b));
    }

    [Fact]
    public void Rotate_on_one_axis_keeps_the_other_angles()
    {
        using var host = new HeadlessHost(0.1f);
        Base b = new SceneObject("Turner").AddComponent<Base>();
        b.SetRotation(new Vector3(10f, 20f, 0f));

        // The start angles on x and y are both non-zero, so a tween that rebuilt the rotation from
        // y alone would lose the 10 on x.
        b.Sequence(b.RotateY(80f, 0.2f));
        host.Step(3);

        Vector3 e = b.GetEulerRotation();
        Assert.Equal(10f, e.X, 3);
        Assert.Equal(80f, e.Y, 3);
        Assert.Equal(0f, e.Z, 3);
    }

    /// <summary>
    /// Adds the rectangle before the Base component, so it is already on the object when Base is
    /// created.
    /// </summary>
    private static (Base Base, UiRect Rect) UiBase(Vector2 anchored)
    {
        var o = new SceneObject("Widget");
        UiRect rect = o.AddComponent<UiRect>();
        rect.AnchoredPosition = anchored;
        return (o.AddComponent<Base>(), rect);
    }

    /// <summary>Starts a delayed action from inside its first frame, so "the calling frame" is a real frame.</summary>
    private sealed class DelayProbe : Base
    {
        public float Wait { get; set; }

        /// <summary>
        /// Minus one means that no frame has run yet; OnFrame also uses it as its flag for the
        /// first frame.
        /// </summary>
        public long StartFrame { get; private set; } = -1;

        public long ActionFrame { get; private set; } = -1;

        protected override void OnFrame()
        {
            // Lets only the first frame start a delay. Without the check every frame would start
            // another and overwrite the recorded action frame.
            if (StartFrame < 0)
            {
                StartFrame = Time.Frame;
                // The lambda reads the frame number when it runs, so the test can compare it with
                // the frame of the call.
                DelayAction(Wait, () => ActionFrame = Time.Frame, false);
            }
        }
    }
}
