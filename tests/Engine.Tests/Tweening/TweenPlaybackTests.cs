/*
 * Checks how single tweens run over time: which clock they follow, when they read their start, how
 * they end, loop, pause, jump and get killed. A test creates tweens over fields or a scene object,
 * steps the host in frames of 1/16 s and compares exact values, with a journal recording the order
 * of callbacks. The tests that change Time.Scale show that stopped time holds back ordinary tweens
 * but not real-time or zero-length ones.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public sealed class TweenPlaybackTests() : HostedTest(Frame)
{
    // A sixteenth of a second is exact in binary, so frame counts land exactly on tween ends.
    private const float Frame = 1f / 16f;

    private readonly List<string> _journal = new();
    private float _value;

    /// <summary>
    /// At scale 0.00001, one real second is 0.00001 s of game time, which moves a tween of 10 units
    /// per second by 0.0001.
    /// </summary>
    public static TheoryData<float, bool, float> Scales => new()
    {
        // Time.Scale, real time, X after 1 s of real time moving 0 -> 10 over 1 s
        { 1f, false, 10f },
        { 0f, false, 0f },
        { 0.00001f, false, 0.0001f },
        { 0f, true, 10f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void A_move_follows_its_clock(float scale, bool realTime, float expectedX)
    {
        Time.Scale = scale;
        var box = new SceneObject("box");
        ValueTween<Vector3> move = TransformTweens.Move(box.Transform, new Vector3(10f, 0f, 0f), 1f).SetRealTime(realTime);
        Host.Step(16);
        Assert.Equal(expectedX, box.Transform.Position.X, 1e-6f);
        // Only the rows that reach 10 have finished, so the expected position also tells whether
        // the tween is complete or still active.
        Assert.Equal(expectedX == 10f, move.IsComplete);
        Assert.Equal(expectedX != 10f, move.IsActive);
    }

    [Fact]
    public void A_finished_tween_lands_on_its_end_then_runs_completion_then_kill_callbacks()
    {
        // From these values start + (end - start) * 1 misses the end in floats.
        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(0.3f, 1.1f, 3.3f);
        TransformTweens.Move(box.Transform, new Vector3(0.1f, 3.3f, 0.7f), 1f)
            .OnComplete(() => _journal.Add("complete 1"))
            .OnComplete(() => _journal.Add("complete 2"))
            .OnKill(() => _journal.Add("kill"));
        // Halfway the value is interpolated, hence the tolerance; at the end the comparison is
        // exact.
        Host.Step(8);
        Assert.Equal(0f, Vector3.Distance(new Vector3(0.2f, 2.2f, 2f), box.Transform.Position), 1e-5f);
        Assert.Empty(_journal);
        Host.Step(8);
        Assert.Equal(new Vector3(0.1f, 3.3f, 0.7f), box.Transform.Position);
        Assert.Equal(new[] { "complete 1", "complete 2", "kill" }, _journal);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// The delay is 8 frames. The value changes to 6 after 4 of them, the next 4 finish the delay,
    /// and 8 more cover half of the way from 6 to 10, giving 8.
    /// </summary>
    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        ValueTween<float> tween = Tween.To(() => _value, v => _value = v, 10f, 1f).SetDelay(0.5f);
        Host.Step(4);
        _value = 6f;
        Host.Step(4 + 8);
        Assert.Equal(6f, tween.StartValue);
        Assert.Equal(8f, _value);
    }

    /// <summary>
    /// A negative duration is stored as 0. Such a tween needs no time to pass, so it ends even at
    /// scale 0.
    /// </summary>
    [Fact]
    public void Zero_and_negative_durations_jump_to_the_end_on_the_first_update_even_with_time_stopped()
    {
        Time.Scale = 0f;
        ValueTween<float> tween = Tween.To(() => _value, v => _value = v, 3f, -2f).OnComplete(() => _journal.Add("complete"));
        Assert.Equal(0f, tween.Duration);
        Host.Step();
        Assert.Equal(3f, _value);
        Assert.Equal(new[] { "complete" }, _journal);
    }

    [Fact]
    public void A_tween_created_during_an_update_is_first_updated_in_the_next_pass()
    {
        float second = 0f;
        // Ends in the first step and creates the second tween from inside that update. The second
        // stays at 0 until the next step moves it by one frame, 1/16.
        Tween.To(() => _value, v => _value = v, 1f, 0f)
            .OnComplete(() => Tween.To(() => second, v => second = v, 1f, 1f));
        Host.Step();
        Assert.Equal(0f, second);
        Host.Step();
        Assert.Equal(Frame, second);
    }

    /// <summary>
    /// Half of "Hello" is 2.5 characters, shown as two. "Hel" already begins the end text, so only
    /// "lo" is left and half of it is one letter. "xyz" does not begin it, so typing starts from
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("", 8, "He")]
    [InlineData("Hel", 8, "Hell")]
    [InlineData("xyz", 8, "He")]
    [InlineData("xyz", 16, "Hello")]
    public void Text_is_typed_out_from_where_the_current_text_leaves_off(string start, int frames, string expected)
    {
        string text = start;
        Tween.Text(() => text, t => text = t, "Hello", 1f);
        Host.Step(frames);
        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_runs_completion_only_when_asked(bool complete)
    {
        // Killed before any update, a tween still runs its kill callback.
        Tween.To(() => _value, v => _value = v, 10f, 1f)
            .OnComplete(() => _journal.Add("complete"))
            .OnKill(() => _journal.Add("kill"))
            .Kill(false);
        Assert.Equal(new[] { "kill" }, _journal);
        _journal.Clear();

        ValueTween<float> tween = Tween.To(() => _value, v => _value = v, 10f, 1f)
            .OnComplete(() => _journal.Add("complete"))
            .OnKill(() => _journal.Add("kill"));
        Host.Step(8);
        tween.Kill(complete);
        // The second kill finds the tween inactive and must not run the callbacks again.
        tween.Kill(complete);
        // Further frames would move the value if the tween were still being updated.
        Host.Step(8);
        Assert.Equal(complete ? 10f : 5f, _value);
        Assert.Equal(complete ? new[] { "complete", "kill" } : new[] { "kill" }, _journal);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// Ids match whole, so "fade" leaves "fader" alone. The returned count includes the sequence,
    /// and a repeated call finds nothing left to kill.
    /// </summary>
    [Fact]
    public void Kill_by_id_kills_only_that_id()
    {
        float other = 0f;
        Tween.To(() => _value, v => _value = v, 1f, 1f).SetId("fade");
        Tween.Sequence().SetId("fade").AppendInterval(1f);
        ValueTween<float> kept = Tween.To(() => other, v => other = v, 1f, 1f).SetId("fader");
        Assert.Equal(3, Tweens.ActiveCount);
        Assert.Equal(2, Tweens.Kill("fade"));
        Assert.Equal(0, Tweens.Kill("fade"));
        Host.Step(8);
        Assert.Equal(0f, _value);
        Assert.Equal(0.5f, other);
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.True(kept.IsPlaying);
    }

    [Fact]
    public void Pause_and_play_one_tween_or_all()
    {
        float b = 0f;
        ValueTween<float> tweenA = Tween.To(() => _value, v => _value = v, 1f, 1f).Pause();
        ValueTween<float> tweenB = Tween.To(() => b, v => b = v, 1f, 1f).SetRealTime();
        Host.Step(4);
        Assert.Equal((0f, 0.25f), (_value, b));
        Assert.False(tweenA.IsPlaying);

        // Stops real-time tweens as well, so b holds at 0.25.
        Tweens.PauseAll();
        Host.Step(4);
        Assert.Equal((0f, 0.25f), (_value, b));

        // Also resumes tweenA, which had been paused on its own before PauseAll.
        Tweens.PlayAll();
        Assert.True(tweenA.IsPlaying && tweenB.IsPlaying);
        Host.Step(4);
        Assert.Equal((0.25f, 0.5f), (_value, b));

        // While b waits at 0.5 the other tween catches up, and four more frames bring both to
        // 0.75.
        tweenB.Pause();
        Host.Step(4);
        tweenB.Play();
        Host.Step(4);
        Assert.Equal((0.75f, 0.75f), (_value, b));
    }

    /// <summary>
    /// 20 frames are 1.25 s, a quarter into the second loop: 0.25 when restarting, 0.75 when going
    /// back. For the endless yoyo, 51 whole loops leave it at the end, so the 4 extra frames count
    /// down from 1.
    /// </summary>
    public static TheoryData<LoopType, int, int, float, bool> LoopCases => new()
    {
        // loop type, loops, frames of 1/16 s, value of a 0 -> 1 tween over 1 s, still active
        { LoopType.Restart, 3, 20, 0.25f, true },
        { LoopType.Restart, 3, 48, 1f, false },
        { LoopType.Yoyo, 2, 20, 0.75f, true },
        { LoopType.Yoyo, 2, 32, 0f, false },
        { LoopType.Yoyo, 3, 48, 1f, false },
        { LoopType.Restart, -1, 16 * 50 + 4, 0.25f, true },
        { LoopType.Yoyo, -1, 16 * 51 + 4, 0.75f, true },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_restart_or_go_back_and_forth(LoopType type, int loops, int frames, float expected, bool active)
    {
        int completions = 0;
        ValueTween<float> tween = Tween.To(() => _value, v => _value = v, 1f, 1f).SetLoops(loops, type).OnComplete(() => completions++);
        Host.Step(frames);
        Assert.Equal(expected, _value, 1e-5f);
        Assert.Equal(active, tween.IsActive);
        // Completion runs once after the last loop, not after each one.
        Assert.Equal(active ? 0 : 1, completions);
    }

    /// <summary>
    /// After 20 frames the yoyo is on its way back at 0.75. With no last loop to land on,
    /// completing it puts it on the end value.
    /// </summary>
    [Fact]
    public void Completing_an_endless_yoyo_ends_on_the_end_value()
    {
        ValueTween<float> tween = Tween.To(() => _value, v => _value = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        Host.Step(20);
        tween.Complete();
        Assert.Equal(1f, _value);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Goto counts from the end of the delay, so 0.75 shows 0.75 despite the 1 s delay. The tween
    /// stays paused through the four frames. A time beyond the length is held to the end and
    /// completes the tween, paused or not.
    /// </summary>
    [Fact]
    public void Goto_moves_the_playhead_and_keeps_the_play_state()
    {
        ValueTween<float> tween = Tween.To(() => _value, v => _value = v, 1f, 1f).SetDelay(1f).Pause();
        tween.Goto(0.75f);
        Assert.Equal((0.75f, 0.75f), (_value, tween.Elapsed));
        tween.Goto(0.25f);
        Host.Step(4);
        Assert.Equal(0.25f, _value);
        tween.Goto(5f);
        Assert.Equal(1f, _value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }
}
