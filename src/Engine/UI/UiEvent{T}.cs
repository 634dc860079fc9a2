using System;
using Engine.Core;

namespace Engine.UI;

/// <summary>A list of listeners that take a value (a toggle's new state, a slider's new value); see <see cref="UiEvent"/>.</summary>
/// <typeparam name="T">The value passed to the listeners.</typeparam>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    /// <summary>How many listeners there are.</summary>
    public int ListenerCount => _listeners.Length;

    /// <summary>Adds a listener (the same one twice is called twice).</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Action<T>[] next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes the last added instance of <paramref name="listener"/>; false when it was not there.</summary>
    public bool RemoveListener(Action<T> listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
        {
            return false;
        }
        Action<T>[] next = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, index);
        Array.Copy(_listeners, index + 1, next, index, _listeners.Length - index - 1);
        _listeners = next;
        return true;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    /// <summary>Calls the listeners with <paramref name="value"/> in the order they were added.</summary>
    public void Invoke(T value)
    {
        Action<T>[] listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Exception("A user-interface listener threw", e);
            }
        }
    }
}
