using System;

namespace Engine.Tweening;

// Moving the sequence's playhead: loops are split into passes through the timeline, and each pass runs
// the callbacks it crosses and moves its tweens' playheads.
public sealed partial class Sequence
{
    private const double EndTolerance = 1e-5;

    private protected override void Advance(double from, double to, bool fromStart, bool silent)
    {
        float d = Duration;
        if (d <= 0f)
        {
            if (fromStart)
            {
                Pass(0.0, 0.0, true, silent);
            }
            return;
        }
        Split(from, d, out long k0, out double u0);
        Split(to, d, out long k1, out double u1);
        if (k0 == k1)
        {
            Pass(Map(k0, u0, d), Map(k1, u1, d), fromStart, silent);
        }
        else if (to > from)
        {
            AdvanceLoops(k0, u0, k1, u1, d, fromStart, silent);
        }
        else
        {
            RetreatLoops(k0, u0, k1, u1, d, silent);
        }
    }

    private void AdvanceLoops(long k0, double u0, long k1, double u1, float d, bool fromStart, bool silent)
    {
        Pass(Map(k0, u0, d), Map(k0, d, d), fromStart, silent);
        for (long k = Math.Max(k0 + 1, k1 - MaxLoopPassesPerUpdate); k <= k1 && IsActive && !Faulted; k++)
        {
            double end = k == k1 ? u1 : d;
            if (LoopType == LoopType.Restart)
            {
                RewindContent();
                Pass(0.0, Map(k, end, d), true, silent);
            }
            else
            {
                Pass(Map(k, 0.0, d), Map(k, end, d), false, silent);
            }
        }
    }

    // Only a yoyo sequence that holds this one plays it backwards.
    private void RetreatLoops(long k0, double u0, long k1, double u1, float d, bool silent)
    {
        Pass(Map(k0, u0, d), Map(k0, 0.0, d), false, silent);
        for (long k = Math.Min(k0 - 1, k1 + MaxLoopPassesPerUpdate); k >= k1 && IsActive && !Faulted; k--)
        {
            double end = k == k1 ? u1 : 0.0;
            if (LoopType == LoopType.Restart)
            {
                // Backwards over a restart: the end of the earlier loop shows again.
                Pass(0.0, d, true, silent: true);
                Pass(d, Map(k, end, d), false, silent);
            }
            else
            {
                Pass(Map(k, d, d), Map(k, end, d), false, silent);
            }
        }
    }

    // The timeline time played at a time within a loop: yoyo direction, then the sequence's ease.
    private double Map(long loop, double local, float d)
    {
        double directed = Directed(loop, local, d);
        if (Ease == Ease.Linear)
        {
            return directed;
        }
        return Math.Clamp(d * (double)Eases.Evaluate(Ease, (float)(directed / d)), 0.0, d);
    }

    // One move of the playhead within a loop, from a to b. Going forward a callback at t runs when
    // a < t <= b (or a <= t when the pass starts the timeline); going backward when b <= t < a.
    private void Pass(double a, double b, bool fromStart, bool silent)
    {
        if (b >= a)
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                Entry e = _entries[i];
                if (e.Start > b)
                {
                    break;
                }
                if (!PassEntry(e, b, silent, !silent && (fromStart ? e.Start >= a : e.Start > a)))
                {
                    return;
                }
            }
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                Entry e = _entries[i];
                if (e.Start > a)
                {
                    continue;
                }
                if (!PassEntry(e, b, silent, !silent && e.Start >= b && e.Start < a))
                {
                    return;
                }
            }
        }
    }

    // False when the sequence must stop the pass (killed or faulted by what ran).
    private bool PassEntry(Entry e, double playhead, bool silent, bool runCallback)
    {
        if (e.Callback is not null)
        {
            if (!runCallback)
            {
                return true;
            }
            try
            {
                e.Callback();
            }
            catch (Exception exception)
            {
                Fault("a sequence callback", exception);
                return false;
            }
        }
        else if (e.Tween is { IsActive: true } child)
        {
            Drive(child, playhead - e.Start, silent);
        }
        return IsActive && !Faulted;
    }

    private static void Drive(Tween child, double time, bool silent)
    {
        if (child.KillIfLinkDestroyed())
        {
            return;
        }
        // The timeline keeps entry starts in floats; a child a rounding error short of its end still ends.
        double span = child.Span;
        if (time < span && span - time < EndTolerance)
        {
            time = span;
        }
        bool end = child.SeekTo(time, silent);
        if (!child.IsActive)
        {
            return;
        }
        if (child.Faulted)
        {
            child.KillNow();
        }
        else if (end)
        {
            child.CompleteInSequence(silent);
        }
    }
}
