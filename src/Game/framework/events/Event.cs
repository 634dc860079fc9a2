using System;
using System.Runtime.CompilerServices;

namespace Halyard;

/// <summary>A named event whose subscribers take no arguments.</summary>
public sealed class Event : EventBase<Action>
{
    public Event(string name)
        : base(name)
    {
    }

    /// <summary>Subscribes the callback (after the duplicate check) and returns this same event.</summary>
    public static Event operator +(Event e, Action callback)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Add(callback);
        return e;
    }

    /// <summary>Removes the earliest subscribed entry equal to the callback, if any, and returns this same event.</summary>
    public static Event operator -(Event e, Action callback)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Remove(callback);
        return e;
    }

    /// <summary>Calls every subscriber, newest first, with the same arguments; a subscriber's exception stops the raise and reaches the caller.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Call()
    {
        var only = _only;
        if (only is not null)
        {
            // Nothing is read after the only entry returns, so it may unsubscribe without raise mode.
            only();
        }
        else if (_count > 1)
        {
            CallAll(_count);
        }
    }

    private void CallAll(int n)
    {
        BeginRaise();
        try
        {
            for (int i = n - 1; i >= 0; i--)
            {
                // Read the field each time: a subscriber may grow the array while we walk it.
                _subscribers[i]?.Invoke();
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
