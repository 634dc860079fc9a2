using System;
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. A tween added to a sequence stops
/// playing on its own: the sequence drives it. A callback runs each time the playhead passes it, once; a
/// sequence of length zero runs its callbacks and completes on its first update. Killing a sequence kills its tweens.
/// </summary>
public sealed partial class Sequence : Tween<Sequence>
{
    // Loops of a very short endless sequence passed in one update beyond this are skipped.
    private const int MaxLoopPassesPerUpdate = 64;

    private readonly List<Entry> _entries = new();
    private float _lastStart;

    // Sequences ease linearly unless told otherwise: Tweens.DefaultEase is meant for value tweens.
    internal Sequence()
        : base(Ease.Linear)
    {
    }

    /// <summary>The end of the last item: tweens (delay and loops), intervals and callbacks.</summary>
    public override float Duration
    {
        get
        {
            double end = 0.0;
            for (int i = 0; i < _entries.Count; i++)
            {
                Entry e = _entries[i];
                double itemEnd = e.Start + (e.Tween is null ? e.Length : e.Tween.Span);
                if (itemEnd > end)
                {
                    end = itemEnd;
                }
            }
            return (float)end;
        }
    }

    /// <summary>The number of tweens, intervals and callbacks added.</summary>
    public int ItemCount => _entries.Count;

    /// <summary>Adds <paramref name="tween"/> (a sequence too) at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => AddTween(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the item added last, so both play together.</summary>
    public Sequence Join(Tween tween) => AddTween(_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds (negative counts as 0).</summary>
    public Sequence Insert(float atTime, Tween tween) => AddTween(NonNegative(atTime), tween);

    /// <summary>Adds <paramref name="interval"/> seconds of waiting at the end of the sequence.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (RefuseChange())
        {
            return this;
        }
        AddEntry(new Entry(Duration, NonNegative(interval), null, null));
        return this;
    }

    /// <summary>Adds a callback at the end of the sequence.</summary>
    public Sequence AppendCallback(Action callback) => AddCallback(Duration, callback);

    /// <summary>Adds a callback at <paramref name="atTime"/> seconds (negative counts as 0).</summary>
    public Sequence InsertCallback(float atTime, Action callback) => AddCallback(NonNegative(atTime), callback);

    private Sequence AddCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (RefuseChange())
        {
            return this;
        }
        AddEntry(new Entry(at, 0f, null, callback));
        return this;
    }

    private Sequence AddTween(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        string? problem = null;
        if (!IsActive)
        {
            problem = "the sequence was killed";
        }
        else if (!tween.IsActive)
        {
            problem = "the tween was killed";
        }
        else if (tween.Parent is not null)
        {
            problem = "the tween is already in a sequence";
        }
        else
        {
            for (Sequence? s = this; s is not null; s = s.Parent)
            {
                if (ReferenceEquals(s, tween))
                {
                    problem = "a sequence cannot contain itself";
                    break;
                }
            }
        }
        if (problem is not null)
        {
            Log.Error(ToString() + " cannot add " + tween + ": " + problem + ".");
            return this;
        }
        tween.Parent = this;
        if (tween.TopLevel)
        {
            tween.TopLevel = false;
            Tweens.LeftTopLevel();
        }
        tween.ResetPlayhead();
        AddEntry(new Entry(at, 0f, tween, null));
        return this;
    }

    private bool RefuseChange()
    {
        if (IsActive)
        {
            return false;
        }
        Log.Error(ToString() + " was killed; nothing can be added to it.");
        return true;
    }

    // Kept in start order (stable), so a pass runs items in time order.
    private void AddEntry(Entry entry)
    {
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start)
        {
            index--;
        }
        _entries.Insert(index, entry);
        _lastStart = entry.Start;
    }

    private protected override void Begin()
    {
    }

    private protected override void RewindContent()
    {
        // Latest first, so the earliest tween of a shared property leaves its start value showing.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            Tween? child = _entries[i].Tween;
            if (child is not null && child.IsActive)
            {
                child.Rewind();
            }
        }
    }

    private protected override void KillChildren()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.KillNow();
        }
    }

    private protected override void AbandonChildren()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.Abandon();
        }
    }

    /// <summary>An item of the timeline: a tween, a callback, or an interval (neither).</summary>
    private readonly record struct Entry(float Start, float Length, Tween? Tween, Action? Callback);
}
