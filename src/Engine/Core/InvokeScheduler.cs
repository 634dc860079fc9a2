/*
 * Holds delayed and repeating calls in a list and makes those that are due each time Run is
 * called. Cancel only marks entries; Run removes them after its loop, so an action may cancel
 * calls without shifting the indexes being walked.
 */
using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>Pending invokes, called in game time during the routine phase.</summary>
internal sealed class InvokeScheduler
{
    private readonly List<Invocation> _pending = new(64);

    public int Count => _pending.Count;

    public void Add(Invocation invocation) => _pending.Add(invocation);

    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (Invocation invocation in _pending)
        {
            if (ReferenceEquals(invocation.Owner, owner) && (methodName is null || invocation.MethodName == methodName))
            {
                invocation.Cancelled = true;
            }
        }
    }

    public bool IsPending(Behaviour owner, string? methodName)
    {
        foreach (Invocation invocation in _pending)
        {
            if (!invocation.Cancelled && ReferenceEquals(invocation.Owner, owner)
                && (methodName is null || invocation.MethodName == methodName))
            {
                return true;
            }
        }
        return false;
    }

    public void Run()
    {
        // The count is taken up front, so a call added by an action waits for the next Run.
        int count = _pending.Count;
        bool anyCancelled = false;
        for (int i = 0; i < count; i++)
        {
            Invocation invocation = _pending[i];
            if (!invocation.Cancelled && Time.NowPrecise >= invocation.Due)
            {
                if (invocation.Interval > 0)
                {
                    // Stepping from the old due time avoids drift. A late call catches up once per
                    // Run: due 1.0, interval 0.5, now 2.2 gives 1.5, then 2.0, then 2.5.
                    invocation.Due += invocation.Interval;
                }
                else
                {
                    // Marked before the action runs, so IsPending no longer counts this call
                    // inside it, and a throw cannot cause a retry.
                    invocation.Cancelled = true;
                }
                try
                {
                    invocation.Action();
                }
                catch (Exception e)
                {
                    Log.Exception("Invoked method '" + invocation.MethodName + "' of '" + invocation.Owner.Name + "' threw", e);
                }
            }
            anyCancelled |= invocation.Cancelled;
        }
        if (anyCancelled)
        {
            _pending.RemoveAll(static inv => inv.Cancelled);
        }
    }

    public void Clear() => _pending.Clear();
}
