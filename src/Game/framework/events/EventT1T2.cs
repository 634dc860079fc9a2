using System;
using System.Runtime.CompilerServices;

namespace Halyard;

/// <summary>A named event whose subscribers take two arguments.</summary>
public sealed class Event<T1, T2> : EventBase<Action<T1, T2>>
{
    public Event(string name)
        : base(name)
    {
    }

    /// <summary>Subscribes the callback (after the duplicate check) and returns this same event.</summary>
    public static Event<T1, T2> operator +(Event<T1, T2> e, Action<T1, T2> callback)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Add(callback);
        return e;
    }

    /// <summary>Removes the earliest subscribed entry equal to the callback, if any, and returns this same event.</summary>
    public static Event<T1, T2> operator -(Event<T1, T2> e, Action<T1, T2> callback)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.Remove(callback);
        return e;
    }

    /// <summary>Calls every subscriber, newest first, with the same arguments; a subscriber's exception stops the raise and reaches the caller.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Call(T1 arg1, T2 arg2)
    {
        var only = _only;
        if (only is not null)
        {
            // Nothing is read after the only entry returns, so it may unsubscribe without raise mode.
            only(arg1, arg2);
        }
        else if (_count > 1)
        {
            CallAll(_count, arg1, arg2);
        }
    }

    private void CallAll(int n, T1 arg1, T2 arg2)
    {
        BeginRaise();
        try
        {
            for (int i = n - 1; i >= 0; i--)
            {
                // Read the field each time: a subscriber may grow the array while we walk it.
                _subscribers[i]?.Invoke(arg1, arg2);
            }
        }
        finally
        {
            EndRaise();
        }
    }
}
