/*
 * Runs a behaviour's iterator as a coroutine, one MoveNext at a time. Step advances the body and
 * Schedule turns the object it yields into a Kind plus the frame, time or condition to wait for.
 * RoutineScheduler files the routine by Kind, asks IsReady in each phase and calls Step when it is
 * true. A routine waiting for another is instead linked through Waiter and released by the other's
 * Stop, which every ending goes through, whether normal, thrown or forced.
 */
using System;
using System.Collections;

namespace Engine.Core;

/// <summary>A running routine of a behaviour; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    private IEnumerator? _body;
    private IRoutineWait? _custom;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    /// <summary>The behaviour the routine belongs to.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has ended, been stopped or thrown.</summary>
    public bool IsDone { get; private set; }

    internal RoutineWaitKind Kind { get; private set; }

    internal long ScheduledFrame { get; private set; }

    /// <summary>
    /// Read only for GameTime and RealTime, against the clock that Kind selects.
    /// </summary>
    internal double ResumeAt { get; private set; }

    internal Routine? Waiter { get; set; }

    internal static Routine Finished(Behaviour owner)
    {
        var routine = new Routine(owner, EmptyBody());
        routine.IsDone = true;
        routine._body = null;
        return routine;
    }

    /// <summary>
    /// None and Routine fall to the default and are never ready; a routine in the Routine state
    /// moves on only when the awaited one's Stop changes its Kind.
    /// </summary>
    internal bool IsReady(RoutinePhase phase)
    {
        switch (Kind)
        {
            case RoutineWaitKind.NextFrame:
                return phase == RoutinePhase.Update && Time.Frame > ScheduledFrame;
            case RoutineWaitKind.GameTime:
                return phase == RoutinePhase.Update && Time.Frame > ScheduledFrame && Time.NowPrecise >= ResumeAt;
            case RoutineWaitKind.RealTime:
                return phase == RoutinePhase.Update && Time.Frame > ScheduledFrame && Time.RealNowPrecise >= ResumeAt;
            case RoutineWaitKind.Custom:
                return phase == RoutinePhase.Update && Time.Frame > ScheduledFrame && !CustomKeepsWaiting();
            // No frame test here, so a routine that yields this during Update can resume at the
            // end of the same frame.
            case RoutineWaitKind.EndOfFrame:
                return phase == RoutinePhase.EndOfFrame;
            case RoutineWaitKind.PhysicsStep:
                return phase == RoutinePhase.Physics;
            default:
                return false;
        }
    }

    internal void Step()
    {
        if (IsDone || _body is null)
        {
            return;
        }
        bool moved;
        try
        {
            moved = _body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception("Routine " + _body.GetType().Name + " of '" + Owner.Name + "' (" + Owner.GetType().Name + ") threw and was stopped", e);
            Stop();
            return;
        }
        // The body may have stopped its own routine during MoveNext; scheduling it then would give
        // a finished routine a new wait.
        if (!moved || IsDone)
        {
            Stop();
            return;
        }
        Schedule(_body.Current);
    }

    internal void Stop()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        _body = null;
        _custom = null;
        Kind = RoutineWaitKind.None;
        Owner.ForgetRoutine(this);
        Routine? waiter = Waiter;
        Waiter = null;
        // The waiter may itself have been stopped in the meantime, as its Stop leaves this link in
        // place.
        if (waiter is not null && !waiter.IsDone)
        {
            // The waiter picks up in the next routine phase, never re-entrantly from here.
            waiter.Kind = RoutineWaitKind.NextFrame;
            // Back-dating passes the frame test at once: in frame 10 this stores 9, and 10 > 9, so
            // an Update check still to come in frame 10 can resume it.
            waiter.ScheduledFrame = Time.Frame - 1;
        }
    }

    private void Schedule(object? wait)
    {
        ScheduledFrame = Time.Frame;
        _custom = null;
        switch (wait)
        {
            case null:
                Kind = RoutineWaitKind.NextFrame;
                break;
            case WaitSeconds seconds:
                Kind = RoutineWaitKind.GameTime;
                ResumeAt = Time.NowPrecise + seconds.Duration;
                break;
            case WaitRealSeconds real:
                Kind = RoutineWaitKind.RealTime;
                ResumeAt = Time.RealNowPrecise + real.Duration;
                break;
            case WaitEndOfFrame:
                Kind = RoutineWaitKind.EndOfFrame;
                break;
            case WaitPhysicsStep:
                Kind = RoutineWaitKind.PhysicsStep;
                break;
            case Routine other:
                WaitFor(other);
                break;
            // Tested before IRoutineWait, so an object that is both runs as a nested routine of
            // the same owner.
            case IEnumerator nested:
                WaitFor(Owner.StartRoutine(nested));
                break;
            case IRoutineWait custom:
                Kind = RoutineWaitKind.Custom;
                _custom = custom;
                break;
            default:
                Kind = RoutineWaitKind.NextFrame;
                break;
        }
    }

    private void WaitFor(Routine other)
    {
        // A finished routine will not release a waiter again, and one waiting for itself would
        // never end, so both cases wait a frame instead.
        if (other.IsDone || ReferenceEquals(other, this))
        {
            Kind = RoutineWaitKind.NextFrame;
            return;
        }
        Kind = RoutineWaitKind.Routine;
        other.Waiter = this;
    }

    private bool CustomKeepsWaiting()
    {
        try
        {
            return _custom is not null && _custom.KeepWaiting;
        }
        catch (Exception e)
        {
            Log.Exception("Wait condition of a routine of '" + Owner.Name + "' threw; the routine was stopped", e);
            Stop();
            // Reporting "still waiting" makes IsReady false, so the routine just stopped is not
            // stepped.
            return true;
        }
    }

    private static IEnumerator EmptyBody()
    {
        yield break;
    }
}

/// <summary>
/// Also picks the scheduler's list: PhysicsStep and EndOfFrame have their own, and the other kinds
/// share the update list.
/// </summary>
internal enum RoutineWaitKind
{
    None,
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    PhysicsStep,
    Routine,
    Custom,
}

internal enum RoutinePhase
{
    Update,
    Physics,
    EndOfFrame,
}
