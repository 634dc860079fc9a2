/*
 * Plays tween sequences on a hosted engine with a fixed frame length and checks when their items
 * run. Each test builds a sequence, steps the host a number of frames, then compares the tweened
 * value and a journal of callbacks. Since a frame is a sixteenth of a second, times turn into
 * frame numbers by multiplying by 16. The tests cover order, overlap, loops, killing, pausing and
 * refused additions.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests() : HostedTest(Frame)
{
    /// <summary>
    /// Exact in binary, so steps add up without rounding and values can be compared for equality.
    /// </summary>
    private const float Frame = 1f / 16f;

    private readonly List<string> _journal = new();
    private float _value;

    /// <summary>
    /// Tags an entry with the frame it was made in: a callback due at 0.75 s is noted in frame 12,
    /// as "A@12".
    /// </summary>
    private void Note(string what) => _journal.Add(what + "@" + Time.Frame);

    private Sequence CallbackOnly(string what) => Tween.Sequence().AppendCallback(() => Note(what));

    [Fact]
    public void Items_play_in_order_and_callbacks_fire_when_the_playhead_reaches_them()
    {
        // The move fills 0 to 0.5 s and the interval ends at 0.75 s, where A and B share frame 12.
        // The nested wait puts C at 1.25 s (frame 20), and the nested delay, which counts towards
        // the length, puts D at 1.75 s (frame 28).
        Sequence sequence = Tween.Sequence()
            .Append(Tween.To(() => _value, v => _value = v, 1f, 0.5f).OnComplete(() => Note("move done")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("A"))
            .Append(CallbackOnly("B"))
            // The game's "wait t seconds" and "call back" sequences, one after another.
            .Append(Tween.Sequence().AppendInterval(0.5f))
            .Append(CallbackOnly("C"))
            .Append(Tween.Sequence().SetDelay(0.5f))
            .Append(CallbackOnly("D"))
            .OnComplete(() => Note("complete"));
        Assert.Equal(1.75f, sequence.Duration);
        // Tweens inside a sequence are not counted on their own; only the outermost one is.
        Assert.Equal(1, Tweens.ActiveCount);

        // Four frames are 0.25 s, half of the 0.5 s move.
        Host.Step(4);
        Assert.Equal(0.5f, _value);
        Host.Step(40);
        Assert.Equal(new[] { "move done@8", "A@12", "B@12", "C@20", "D@28", "complete@28" }, _journal);
        Assert.Equal(1f, _value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_tween_after_an_interval_reaches_its_exact_end_value()
    {
        // 0.2 + 0.3 in floats: the tween's start and the sequence's length round apart by a hair.
        Tween.Sequence()
            .Append(Tween.Sequence().AppendInterval(0.2f))
            .Append(Tween.To(() => _value, v => _value = v, 1f, 0.3f).SetEase(Ease.InSine))
            .AppendCallback(() => Note("done"));
        // 12 frames are 0.75 s, well past the end at about 0.5 s, so a value short of 1 would mean
        // the last step of the tween was lost.
        Host.Step(12);
        Assert.Single(_journal);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void A_zero_length_callback_sequence_runs_on_its_first_update()
    {
        CallbackOnly("called").OnComplete(() => Note("complete"));
        Host.Step(3);
        Assert.Equal(new[] { "called@1", "complete@1" }, _journal);
    }

    /// <summary>
    /// Join starts with the item appended before it, at 0.5 s, while Insert takes a time from the
    /// start of the sequence. At 0.75 s the appended tween is 0.25 s into 1 s, the joined one 0.25
    /// s into 0.5 s, and the inserted one has finished.
    /// </summary>
    [Fact]
    public void Join_and_Insert_play_alongside()
    {
        float joined = 0f;
        float inserted = 0f;
        Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(Tween.To(() => _value, v => _value = v, 1f, 1f))
            .Join(Tween.To(() => joined, v => joined = v, 1f, 0.5f))
            .Insert(0f, Tween.To(() => inserted, v => inserted = v, 1f, 0.25f));
        Host.Step(12);
        Assert.Equal((0.25f, 0.5f, 1f), (_value, joined, inserted));
    }

    /// <summary>
    /// A yoyo turn passes its callback once, not once per direction. With two loops the start
    /// callback fires on leaving and on coming back, and the end callback only at the turn; a third
    /// loop reaches the end again.
    /// </summary>
    public static TheoryData<LoopType, int, float, int, int> LoopCases => new()
    {
        // loop type, loops, value 0.125 s into the second loop, callbacks at the start, at the end (each pass counts)
        { LoopType.Restart, 3, 0f, 3, 3 },
        { LoopType.Yoyo, 2, 0.5f, 2, 1 },
        { LoopType.Yoyo, 3, 0.5f, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Looping_sequences_replay_their_tweens_and_callbacks(LoopType type, int loops, float secondLoopValue, int starts, int ends)
    {
        int atStart = 0;
        int atEnd = 0;
        Sequence sequence = Tween.Sequence()
            .AppendCallback(() => atStart++)
            .AppendInterval(0.25f)
            .Append(Tween.To(() => _value, v => _value = v, 1f, 0.25f))
            .AppendCallback(() => atEnd++)
            .SetLoops(loops, type);
        // 10 frames are 0.625 s and a loop lasts 0.5 s. A yoyo is then back at 0.375 s, halfway
        // through its tween; a restarted loop is still in the interval.
        Host.Step(10);
        // A restarted loop shows the start values again before its tweens are reached.
        Assert.Equal(secondLoopValue, _value);
        Host.Step(100);
        Assert.Equal((starts, ends), (atStart, atEnd));
        // An even number of yoyo loops finishes back at the start value.
        Assert.Equal(loops % 2 == 0 && type == LoopType.Yoyo ? 0f : 1f, _value);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// Completing on kill first plays out what is left, child before parent, and only then runs the
    /// kill callbacks, again child first. Without it the value stays at the 0.5 reached after 8
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_kills_its_tweens(bool complete)
    {
        ValueTween<float> child = Tween.To(() => _value, v => _value = v, 1f, 1f)
            .OnComplete(() => _journal.Add("child complete"))
            .OnKill(() => _journal.Add("child kill"));
        Sequence sequence = Tween.Sequence()
            .Append(child)
            .AppendCallback(() => _journal.Add("callback"))
            .OnComplete(() => _journal.Add("complete"))
            .OnKill(() => _journal.Add("kill"));
        Host.Step(8);
        sequence.Kill(complete);
        Host.Step(16);
        Assert.Equal(complete ? 1f : 0.5f, _value);
        Assert.Equal(
            complete
                ? new[] { "child complete", "callback", "complete", "child kill", "kill" }
                : new[] { "child kill", "kill" },
            _journal);
        Assert.False(child.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_paused_sequence_holds_its_tweens_and_Goto_skips_callbacks()
    {
        ValueTween<float> child = Tween.To(() => _value, v => _value = v, 1f, 1f);
        Sequence sequence = Tween.Sequence().AppendCallback(() => _journal.Add("start")).Append(child).Pause();
        Host.Step(8);
        Assert.Equal(0f, _value);
        // The child was never paused itself; it reports the state of the sequence that drives it.
        Assert.False(child.IsPlaying);

        // Jumping over the callback at time 0 drops it for good: playing on from 0.5 s does not
        // bring it back, so the journal stays empty.
        sequence.Goto(0.5f);
        Assert.Equal(0.5f, _value);
        sequence.Play();
        Host.Step(4);
        Assert.Equal(0.75f, _value);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Bad_additions_are_refused_with_an_error()
    {
        Sequence outer = Tween.Sequence();
        Sequence inner = Tween.Sequence();
        // This one succeeds and sets up the next two refusals: adding outer to inner would close a
        // circle, and inner already has a parent. Only inner is counted at the end.
        outer.Append(inner);
        inner.Append(outer);
        Tween.Sequence().Append(inner);
        ValueTween<float> killed = Tween.To(() => _value, v => _value = v, 1f, 1f);
        killed.Kill();
        outer.Append(killed);
        Assert.True(Host.LogLines.Contains(LogLevel.Error, "Sequence cannot add Sequence: a sequence cannot contain itself."));
        Assert.True(Host.LogLines.Contains(LogLevel.Error, "Sequence cannot add Sequence: the tween is already in a sequence."));
        Assert.True(Host.LogLines.Contains(LogLevel.Error, "Sequence cannot add Tween: the tween was killed."));
        Assert.Equal(1, outer.ItemCount);
    }
}
