using System;
using Engine.Core;

namespace Halyard;

/// <summary>Base of every named event: its name and the duplicate-subscription report.</summary>
public abstract class IEvent
{
    protected IEvent(string name)
    {
        this.name = name;
    }

    /// <summary>The event's name; for catalogue events the member's identifier. Only used in the duplicate message.</summary>
    public string name { get; }

    /// <summary>Live subscriptions (duplicates counted once per copy), for tests that check the bus is clean.</summary>
    internal abstract int SubscriberCount { get; }

    /// <summary>Subscribes <paramref name="callback"/>, which must be of this event's callback type.</summary>
    internal abstract void AddCallback(Delegate callback);

    /// <summary>Removes the earliest entry equal to <paramref name="callback"/>, which must be of this event's callback type.</summary>
    internal abstract void RemoveCallback(Delegate callback);

    // Logged, not thrown: a duplicate is a bug in the subscriber, and the game carries on with both copies.
    protected void ThrowSubscribeException()
    {
        Log.Write(LogLevel.Exception, "Event duplicate subscription detected: " + name);
    }
}
