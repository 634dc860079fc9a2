using System;
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Tweening;

// The playhead. A tween's span is its delay followed by its loops; the playhead moves through it and
// the tween works out what it passed. Sequences move their tweens' playheads with the same calls.
public abstract partial class Tween
{
    // Double, so endless loops keep their precision over hours of play.
    private double _time;
    private bool _entered;
    private bool _started;
    private bool _faulted;

    /// <summary>True while the tween is in the update list and not inside a sequence.</summary>
    internal bool TopLevel { get; set; }

    /// <summary>Set when a getter, setter or callback of this tween threw; its driver kills it.</summary>
    internal bool Faulted => _faulted;

    /// <summary>Loops as played: an endless tween inside a sequence plays one loop.</summary>
    internal int LoopCount => _loops < 0 && Parent is not null ? 1 : _loops;

    /// <summary>Delay plus every loop; infinite for endless loops; a zero-length tween plays its loops at once.</summary>
    internal double Span
    {
        get
        {
            float duration = Duration;
            int loops = LoopCount;
            if (duration <= 0f || loops == 1)
            {
                return _delay + (double)Math.Max(duration, 0f);
            }
            return loops < 0 ? double.PositiveInfinity : _delay + ((double)duration * loops);
        }
    }

    /// <summary>Reads start values, the first time the playhead reaches the end of the delay.</summary>
    private protected abstract void Begin();

    /// <summary>Moves the playhead from one timeline time (after the delay) to another.</summary>
    private protected abstract void Advance(double from, double to, bool fromStart, bool silent);

    /// <summary>Shows the start of the timeline again, without callbacks (a restarted loop of a sequence).</summary>
    private protected abstract void RewindContent();

    /// <summary>Kills the tweens this one drives.</summary>
    private protected virtual void KillChildren()
    {
    }

    /// <summary>Drops the tweens this one drives without any callback.</summary>
    private protected virtual void AbandonChildren()
    {
    }

    /// <summary>
    /// Moves the playhead to <paramref name="time"/> (clamped to the span); true when it stands at the end.
    /// Silent moves run no sequence callbacks.
    /// </summary>
    internal bool SeekTo(double time, bool silent)
    {
        double span = Span;
        if (time > span)
        {
            time = span;
        }
        if (!(time > 0.0))
        {
            time = 0.0;
        }
        double previous = _time;
        if (_entered && time == previous)
        {
            return time >= span;
        }
        _time = time;
        if (time < span)
        {
            _complete = false;
        }
        double delay = _delay;
        if (time < delay)
        {
            // Played backwards into the delay by a yoyo sequence: show the start.
            if (_entered && previous > delay)
            {
                Advance(previous - delay, 0.0, false, silent);
            }
            return false;
        }
        bool fromStart = !_entered;
        if (fromStart)
        {
            _entered = true;
            if (!_started)
            {
                _started = true;
                Begin();
                if (_faulted)
                {
                    return false;
                }
            }
        }
        Advance(fromStart ? 0.0 : Math.Max(0.0, previous - delay), time - delay, fromStart, silent);
        return !_faulted && time >= span;
    }

    /// <summary>One update of a tween that plays on its own.</summary>
    internal void Step(float delta)
    {
        if (KillIfLinkDestroyed() || !_playing)
        {
            return;
        }
        bool end = SeekTo(_time + delta, silent: false);
        Settle(end);
    }

    /// <summary>True when the linked object is gone; logs the error and kills the tween.</summary>
    internal bool KillIfLinkDestroyed()
    {
        if (_link is null || !_link.IsDestroyed)
        {
            return false;
        }
        Log.Error(ToString() + " was killed because its linked object '" + _link.Name + "' was destroyed.");
        KillNow();
        return true;
    }

    /// <summary>Marks the tween complete inside a sequence and runs its completion callbacks once per pass.</summary>
    internal void CompleteInSequence(bool silent)
    {
        if (_complete)
        {
            return;
        }
        _complete = true;
        if (!silent && !RunCallbacks(_onComplete, "a completion callback"))
        {
            KillNow();
        }
    }

    /// <summary>Back to before the start of the timeline, showing the start values; nothing runs.</summary>
    internal void Rewind()
    {
        if (_started)
        {
            RewindContent();
        }
        _time = 0.0;
        _entered = false;
        _complete = false;
    }

    /// <summary>Forgets playhead state when a sequence adopts the tween; start values already read are kept.</summary>
    internal void ResetPlayhead()
    {
        _time = 0.0;
        _entered = false;
        _complete = false;
    }

    /// <summary>Kills without completion: kill callbacks of the children, then its own.</summary>
    internal void KillNow()
    {
        if (!_active)
        {
            return;
        }
        _active = false;
        if (TopLevel)
        {
            TopLevel = false;
            Tweens.LeftTopLevel();
        }
        KillChildren();
        RunCallbacks(_onKill, "a kill callback");
    }

    /// <summary>Deactivates without running anything (engine reset).</summary>
    internal void Abandon()
    {
        _active = false;
        TopLevel = false;
        AbandonChildren();
    }

    /// <summary>Logs an exception from the tween's getter, setter or callback and marks it for killing.</summary>
    private protected void Fault(string where, Exception exception)
    {
        _faulted = true;
        Log.Exception(ToString() + " threw in " + where + " and was killed", exception);
    }

    /// <summary>The eased 0..1 progress within the current loop at a timeline time (1 for a zero-length tween).</summary>
    private protected float EasedFraction(double timeline, float duration)
    {
        if (duration <= 0f)
        {
            return 1f;
        }
        Split(timeline, duration, out long loop, out double local);
        return Eases.Evaluate(Ease, (float)(Directed(loop, local, duration) / duration));
    }

    /// <summary>After a seek: kill a tween that faulted on the way, finish one that reached its end.</summary>
    private void Settle(bool reachedEnd)
    {
        if (!_active)
        {
            return;
        }
        if (_faulted)
        {
            KillNow();
        }
        else if (reachedEnd)
        {
            Finish();
        }
    }

    /// <summary>Splits a timeline time into a loop index and the time within that loop; the end of the last loop is held.</summary>
    private protected void Split(double timeline, float duration, out long loop, out double local)
    {
        int loops = LoopCount;
        if (loops > 0 && timeline >= (double)duration * loops)
        {
            loop = loops - 1;
            local = duration;
            return;
        }
        loop = (long)Math.Floor(timeline / duration);
        local = Math.Clamp(timeline - (loop * (double)duration), 0.0, duration);
    }

    /// <summary>The time within a loop as played: reversed on the odd loops of a yoyo.</summary>
    private protected double Directed(long loop, double local, float duration)
        => _loopType == LoopType.Yoyo && (loop & 1L) == 1L ? duration - local : local;

    private void Finish()
    {
        _complete = true;
        RunCallbacks(_onComplete, "a completion callback");
        KillNow();
    }

    // An endless tween that is completed ends after its current loop, on the end values.
    private void FinishLoopsAfterCurrent()
    {
        float duration = Duration;
        if (duration <= 0f)
        {
            _loops = 1;
            return;
        }
        long loop = (long)Math.Floor(Math.Max(0.0, _time - _delay) / duration);
        long count = _loopType == LoopType.Yoyo && (loop & 1L) == 1L ? loop + 2 : loop + 1;
        _loops = (int)Math.Min(count, int.MaxValue - 1);
    }

    // Runs the callbacks in order; the first that throws is logged, marks the tween faulted and stops the
    // rest, except kill callbacks, which all run because they clean up.
    private bool RunCallbacks(List<Action>? callbacks, string where)
    {
        if (callbacks is null)
        {
            return true;
        }
        bool ok = true;
        for (int i = 0; i < callbacks.Count; i++)
        {
            try
            {
                callbacks[i]();
            }
            catch (Exception e)
            {
                ok = false;
                Fault(where, e);
                if (!ReferenceEquals(callbacks, _onKill))
                {
                    return false;
                }
            }
        }
        return ok;
    }
}
