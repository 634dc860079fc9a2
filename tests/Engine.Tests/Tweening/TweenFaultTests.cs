/*
 * Checks what happens when a tween's object is destroyed or one of its callbacks throws: the tween
 * is killed, the reason is logged and the other tweens carry on. The constructor starts a
 * one-second bystander tween before each test. Tests that step 16 frames in all expect it to have
 * reached exactly 1, which shows that the fault did not disturb the update of its neighbours.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public sealed class TweenFaultTests : HostedTest
{
    private const float Frame = 1f / 16f;

    /// <summary>
    /// Holds callback names in the order they ran, so a missing, extra or misplaced call fails the
    /// comparison.
    /// </summary>
    private readonly List<string> _journal = new();
    private float _value;
    private float _bystander;

    public TweenFaultTests()
        : base(Frame) => Tween.To(() => _bystander, v => _bystander = v, 1f, 1f);

    [Fact]
    public void A_tween_whose_linked_object_was_destroyed_is_killed_with_an_error()
    {
        var crate = new SceneObject("Crate");
        // No link is set here, yet the expected log line names the crate: the transform tween
        // links itself to its object.
        TransformTweens.Move(crate.Transform, new Vector3(10f, 0f, 0f), 1f)
            .OnComplete(() => _journal.Add("complete"))
            .OnKill(() => _journal.Add("kill"));
        Tween.Sequence().SetId("intro").SetLink(crate).AppendInterval(1f);
        // 4 frames before the destruction and 12 after make the full second the bystander needs.
        Host.Step(4);
        EngineObject.Destroy(crate);
        Host.Step(12);
        Assert.True(Host.LogLines.Contains(LogLevel.Error, "Tween was killed because its linked object 'Crate' was destroyed."));
        Assert.True(Host.LogLines.Contains(LogLevel.Error, "Sequence 'intro' was killed because its linked object 'Crate' was destroyed."));
        // Being killed this way runs the kill callback but not the completion.
        Assert.Equal(new[] { "kill" }, _journal);
        Assert.Equal(1f, _bystander);
    }

    /// <summary>
    /// Only the child is killed. Its 0.5 s slot still passes, and the callback behind it runs
    /// within the 12 frames (0.75 s) stepped.
    /// </summary>
    [Fact]
    public void A_tween_in_a_sequence_is_killed_when_its_object_goes_and_the_sequence_goes_on()
    {
        var crate = new SceneObject("Crate");
        Tween.Sequence()
            .Append(TransformTweens.MoveX(crate.Transform, 1f, 0.5f))
            .AppendCallback(() => _journal.Add("after"));
        Host.Step(2);
        EngineObject.Destroy(crate);
        Host.Step(10);
        Assert.True(Host.LogLines.Contains(LogLevel.Error, "Tween was killed because its linked object 'Crate' was destroyed."));
        Assert.Equal(new[] { "after" }, _journal);
    }

    public static TheoryData<string, string> Throwers => new()
    {
        // what throws, the start of the logged line
        { "getter", "Tween 'bad' threw in its getter and was killed" },
        { "setter", "Tween 'bad' threw in its setter and was killed" },
        { "completion", "Tween 'bad' threw in a completion callback and was killed" },
        { "sequence callback", "Sequence 'bad' threw in a sequence callback and was killed" },
        { "child setter", "Tween 'bad' threw in its setter and was killed" },
    };

    /// <summary>
    /// In the completion case the second completion callback must not run after the first throws,
    /// so the journal holds "kill" alone. In the last case the throwing child dies and its sequence
    /// plays on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Throwers))]
    public void An_exception_is_logged_and_kills_only_the_tween_that_threw(string where, string logged)
    {
        Tween bad = where switch
        {
            "getter" => Tween.To(() => throw new InvalidOperationException("boom"), v => _value = v, 1f, 0.5f),
            "setter" => Tween.To(() => _value, _ => throw new InvalidOperationException("boom"), 1f, 0.5f),
            "completion" => Tween.To(() => _value, v => _value = v, 1f, 0.5f)
                .OnComplete(() => throw new InvalidOperationException("boom"))
                .OnComplete(() => _journal.Add("second completion")),
            "sequence callback" => Tween.Sequence().AppendCallback(() => throw new InvalidOperationException("boom")).AppendInterval(1f),
            _ => Tween.Sequence()
                .Append(Tween.To(() => _value, _ => throw new InvalidOperationException("boom"), 1f, 0.5f)
                    .SetId("bad").OnKill(() => _journal.Add("kill")))
                .AppendCallback(() => _journal.Add("sequence went on")),
        };
        // For the child setter the id and kill callback already sit on the child, since bad is the
        // surrounding sequence there; setting them here too would add a second "kill" when the
        // sequence ends.
        if (where != "child setter")
        {
            bad.SetId("bad").OnKill(() => _journal.Add("kill"));
        }
        // One second, in which the bystander also finishes, so no tween may be left active.
        Host.Step(16);
        Assert.True(Host.LogLines.Any(LogLevel.Exception, logged + ": System.InvalidOperationException: boom"));
        Assert.Equal(where == "child setter" ? new[] { "kill", "sequence went on" } : new[] { "kill" }, _journal);
        Assert.Equal(1f, _bystander);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
