using System;
using System.Collections.Generic;

namespace Halyard.Core;

/// <summary>
/// Bus handlers that come and go with the component. The catalogue outlives every scene, so each handler named
/// here is also taken off it again; the bus removes by equality, so a method group written once is enough.
/// </summary>
public partial class Base
{
    // In subscription order. The handler is kept as given, so a lambda leaves the bus as surely as a method.
    private List<Listening>? _listening;
    private List<Listening>? _whileEnabled;
    private bool _enabledListening;

    /// <summary>
    /// Subscribes <paramref name="handler"/> to <paramref name="e"/> now. It leaves the bus when the component is
    /// destroyed or at <see cref="StopListening"/> (a canvas or pooled element's <c>Unsubscribe</c>), whichever comes
    /// first.
    /// </summary>
    protected void Listen<TCallback>(EventBase<TCallback> e, TCallback handler)
        where TCallback : Delegate
    {
        ArgumentNullException.ThrowIfNull(e);
        e.AddCallback(handler);
        (_listening ??= new List<Listening>()).Add(new Listening(e, handler));
    }

    /// <summary>
    /// Keeps <paramref name="handler"/> on <paramref name="e"/> while the component is enabled and active: it is
    /// added at each enable (at once when that is now) and removed at each disable. Naming the same pair again
    /// changes nothing, so this may be called when created or in every enable.
    /// </summary>
    protected void ListenWhileEnabled<TCallback>(EventBase<TCallback> e, TCallback handler)
        where TCallback : Delegate
    {
        ArgumentNullException.ThrowIfNull(e);
        ArgumentNullException.ThrowIfNull(handler);
        List<Listening> list = _whileEnabled ??= new List<Listening>();
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Event, e) && list[i].Handler.Equals(handler))
            {
                return;
            }
        }
        list.Add(new Listening(e, handler));
        if (_enabledListening)
        {
            e.AddCallback(handler);
        }
    }

    /// <summary>Takes every handler subscribed with <see cref="Listen"/> off the bus.</summary>
    protected void StopListening()
    {
        Put(_listening, onBus: false);
        _listening?.Clear();
    }

    /// <summary>Puts the while-enabled handlers on the bus; subclasses that override this call base.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        _enabledListening = true;
        Put(_whileEnabled, onBus: true);
    }

    /// <summary>Takes every handler off the bus; subclasses that override this call base.</summary>
    protected override void OnDestroyed()
    {
        StopListening();
        base.OnDestroyed();
    }

    private void StopListeningWhileEnabled()
    {
        _enabledListening = false;
        Put(_whileEnabled, onBus: false);
    }

    // In the order the handlers were named, so re-adding them keeps the order they had.
    private static void Put(List<Listening>? list, bool onBus)
    {
        if (list is null)
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            Listening entry = list[i];
            if (onBus)
            {
                entry.Event.AddCallback(entry.Handler);
            }
            else
            {
                entry.Event.RemoveCallback(entry.Handler);
            }
        }
    }

    private readonly record struct Listening(IEvent Event, Delegate Handler);
}
