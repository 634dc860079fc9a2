using System;

namespace Halyard;

/// <summary>
/// The subscriber list shared by the four event forms: callbacks in subscription order, kept in an array
/// this class grows itself so a raise only walks it by index.
/// </summary>
/// <remarks>
/// Removal during a raise: a raise calls exactly the callbacks that were subscribed when it began and are
/// still subscribed when their turn comes, each once, newest first. To keep indices stable while any raise of
/// this event is running (nested raises included), an unsubscribe then only clears its slot; the list is
/// compacted when the outermost raise ends. Callbacks subscribed during a raise land past its range and are
/// first called by the next raise.
/// </remarks>
public abstract class EventBase<TCallback> : IEvent
    where TCallback : Delegate
{
    private const int FirstCapacity = 4;

    // Slots [0, _count) in subscription order; a null slot is an entry removed during a raise.
    protected TCallback?[] _subscribers = [];
    protected int _count;
    // The entry itself while the list holds exactly one, else null: the common one-subscriber raise reads only this.
    protected TCallback? _only;
    private int _holes;
    private int _raising;

    protected EventBase(string name)
        : base(name)
    {
    }

    internal override int SubscriberCount => _count - _holes;

    internal override void AddCallback(Delegate callback) => Add((TCallback)callback);

    internal override void RemoveCallback(Delegate callback) => Remove((TCallback)callback);

    /// <summary>Logs the duplicate-subscription error when an equal callback is already subscribed.</summary>
    public void DoubleSubscriptionCheck(TCallback callback)
    {
        for (int i = 0; i < _count; i++)
        {
            TCallback? existing = _subscribers[i];
            if (existing is not null && existing.Equals(callback))
            {
                ThrowSubscribeException();
                return;
            }
        }
    }

    protected void Add(TCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        DoubleSubscriptionCheck(callback);
        if (_count == _subscribers.Length)
        {
            Array.Resize(ref _subscribers, Math.Max(FirstCapacity, _subscribers.Length * 2));
        }
        _subscribers[_count++] = callback;
        RefreshOnly();
    }

    protected void Remove(TCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        for (int i = 0; i < _count; i++)
        {
            TCallback? existing = _subscribers[i];
            if (existing is null || !existing.Equals(callback))
            {
                continue;
            }
            if (_raising > 0)
            {
                _subscribers[i] = null;
                _holes++;
            }
            else
            {
                _count--;
                Array.Copy(_subscribers, i + 1, _subscribers, i, _count - i);
                _subscribers[_count] = null;
            }
            RefreshOnly();
            return;
        }
    }

    protected void BeginRaise() => _raising++;

    // Runs in a finally, so a throwing subscriber does not leave the list stuck in raise mode.
    protected void EndRaise()
    {
        if (--_raising == 0 && _holes != 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            TCallback? entry = _subscribers[i];
            if (entry is not null)
            {
                _subscribers[kept++] = entry;
            }
        }
        Array.Clear(_subscribers, kept, _count - kept);
        _count = kept;
        _holes = 0;
        RefreshOnly();
    }

    private void RefreshOnly() => _only = _count == 1 ? _subscribers[0] : null;
}
