/*
 * Checks when routines start, wait, resume and stop, with the host stepped one frame at a time.
 * Each test starts iterators on a shared Runner component, steps the host, then reads the _marks
 * list or the Routine handle's IsDone. StartRoutine runs the body up to its first wait before
 * returning, so marks can appear before any step. The host comes from the base class, and its log
 * shows the faults the engine reports instead of throwing.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core;

public sealed class RoutineTests : HostedTest
{
    // 0.1 s frames make the arithmetic of waits easy to read.
    private readonly Runner _runner;
    /// <summary>
    /// Written by the routines in the order they run, so comparing it checks sequence as well as
    /// presence.
    /// </summary>
    private readonly List<string> _marks = new();

    public RoutineTests()
        : base(0.1f) => _runner = new SceneObject("runner").AddComponent<Runner>();

    /// <summary>
    /// Marks once before the wait and once after it, so a routine that started but never resumed
    /// leaves just \"start\".
    /// </summary>
    private IEnumerator Mark(object? wait, string label)
    {
        _marks.Add("start");
        yield return wait;
        _marks.Add(label);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_null_resumes_next_frame()
    {
        _runner.StartRoutine(Mark(null, "resumed"));
        Assert.Equal(new[] { "start" }, _marks);
        Host.Step();
        Assert.Equal(new[] { "start", "resumed" }, _marks);
    }

    /// <summary>
    /// Each frame adds 0.1 s times the scale to game time: at 0.5 that is 0.05 s, so 0.5 s takes 10
    /// frames. At 0.00001, 200 frames add up to 0.0002 s, so the wait stays open.
    /// </summary>
    public static TheoryData<float, bool, int?> ScaledWaits => new()
    {
        // scale, real-time wait, frames (of 0.1 s) until a 0.5 s wait resumes; null = not within 200 frames
        { 1f, false, 5 },
        { 1f, true, 5 },
        { 0.5f, false, 10 },
        { 0f, false, null },
        { 0f, true, 5 },
        { 0.00001f, false, null },
        { 0.00001f, true, 5 },
    };

    [Theory]
    [MemberData(nameof(ScaledWaits))]
    public void Game_time_waits_stretch_with_the_scale_and_real_time_waits_do_not(float scale, bool real, int? frames)
    {
        Time.Scale = scale;
        object wait = real ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
        Routine r = _runner.StartRoutine(Mark(wait, "done"));
        int ran = 0;
        // The cap ends the loop for waits that never finish at a scale of zero.
        while (!r.IsDone && ran < 200)
        {
            Host.Step();
            ran++;
        }
        if (frames is null)
        {
            Assert.False(r.IsDone);
        }
        else
        {
            Assert.Equal(frames.Value, ran);
        }
    }

    /// <summary>
    /// Yielding an IEnumerator runs it as part of the same routine; yielding a Routine waits for
    /// one that was started separately. Only the order is checked, and four frames leave room for
    /// the two null waits.
    /// </summary>
    [Fact]
    public void A_routine_waits_for_a_nested_routine_and_for_another_routine()
    {
        _runner.StartRoutine(Outer());
        Host.Step(4);
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done", "other done", "after other" }, _marks);

        IEnumerator Outer()
        {
            _marks.Add("outer");
            yield return Inner();
            _marks.Add("outer done");
            Routine other = _runner.StartRoutine(Other());
            yield return other;
            _marks.Add("after other");
        }

        IEnumerator Inner()
        {
            _marks.Add("inner");
            yield return null;
            _marks.Add("inner done");
        }

        IEnumerator Other()
        {
            yield return null;
            _marks.Add("other done");
        }
    }

    [Fact]
    public void End_of_frame_and_physics_step_waits_resume_in_their_phases()
    {
        var phases = new List<FramePhase>();
        // The observer must be in place before the step, because each routine takes the last phase
        // recorded as the one it resumed in.
        Host.Loop.PhaseObserver = phases.Add;
        // Starting from null makes the assertion fail if the routine does not resume within the
        // single step.
        FramePhase? endPhase = null;
        FramePhase? physicsPhase = null;
        _runner.StartRoutine(WaitEnd());
        _runner.StartRoutine(WaitPhysics());
        Host.Step();
        Assert.Equal(FramePhase.EndOfFrame, endPhase);
        Assert.Equal(FramePhase.Physics, physicsPhase);

        IEnumerator WaitEnd()
        {
            yield return Wait.EndOfFrame;
            endPhase = phases[^1];
        }

        IEnumerator WaitPhysics()
        {
            yield return Wait.PhysicsStep;
            physicsPhase = phases[^1];
            Assert.True(Time.InPhysicsStep);
            // Inside a physics step Delta is the fixed step, not the frame's 0.1 s.
            Assert.Equal(Time.PhysicsStep, Time.Delta);
        }
    }

    [Fact]
    public void Routines_stop_when_the_object_goes_inactive_but_not_when_only_the_component_is_disabled()
    {
        Routine a = _runner.StartRoutine(Forever());
        _runner.Enabled = false;
        Host.Step();
        Assert.False(a.IsDone);

        // Deactivating ends the routine at once, with no step in between; destruction is checked
        // after a step. Reactivating does not revive the old routine, hence the new one below.
        _runner.SceneObject.SetActive(false);
        Assert.True(a.IsDone);
        _runner.SceneObject.SetActive(true);
        Routine b = _runner.StartRoutine(Forever());
        EngineObject.Destroy(_runner.SceneObject);
        Host.Step();
        Assert.True(b.IsDone);

        // Never finishes on its own, so IsDone can become true only by being stopped.
        static IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void StopRoutine_and_StopAllRoutines_end_routines_without_resuming_them()
    {
        Routine a = _runner.StartRoutine(Mark(null, "a"));
        Routine b = _runner.StartRoutine(Mark(null, "b"));
        _runner.StopRoutine(a);
        Host.Step();
        Assert.Equal(new[] { "start", "start", "b" }, _marks);
        // A wait of 1 s is 10 frames here, so 20 frames would have shown \"c\" had the routine
        // survived.
        Routine c = _runner.StartRoutine(Mark(Wait.Seconds(1f), "c"));
        _runner.StopAllRoutines();
        Host.Step(20);
        Assert.True(a.IsDone && b.IsDone && c.IsDone);
        Assert.DoesNotContain("c", _marks);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_stopped_and_the_engine_goes_on()
    {
        Routine r = _runner.StartRoutine(Throws());
        // Started after the faulty routine and due in the same frame, so it shows that the
        // exception does not cut short the others.
        _runner.StartRoutine(Mark(null, "other"));
        Host.Step(2);
        Assert.True(r.IsDone);
        Assert.Contains("other", _marks);
        Assert.True(Host.LogLines.Any(LogLevel.Exception, "threw and was stopped"));

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("routine fault");
        }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        _runner.SceneObject.SetActive(false);
        // The caller still gets a handle, already done, and the body does not run even to its
        // first mark.
        Routine r = _runner.StartRoutine(Mark(null, "x"));
        Assert.True(r.IsDone);
        Assert.Empty(_marks);
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "is inactive"));
    }

    [Fact]
    public void Wait_until_resumes_when_the_condition_holds()
    {
        bool open = false;
        // The lambda captures the variable itself, so setting open later is seen when the
        // condition is next evaluated.
        Routine r = _runner.StartRoutine(Mark(Wait.Until(() => open), "open"));
        Host.Step(3);
        Assert.False(r.IsDone);
        open = true;
        Host.Step();
        Assert.True(r.IsDone);
    }
}
