using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine.Core;

public abstract partial class Behaviour
{
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    /// <summary>Calls this behaviour's parameterless method <paramref name="methodName"/> after <paramref name="delay"/> s of game time.</summary>
    public void Invoke(string methodName, float delay) => Schedule(methodName, delay, -1f);

    /// <summary>
    /// Calls the method after <paramref name="firstDelay"/> s of game time, then every <paramref name="interval"/> s,
    /// until cancelled or the object becomes inactive.
    /// </summary>
    public void InvokeRepeating(string methodName, float firstDelay, float interval)
    {
        if (!(interval > 0f))
        {
            Log.Error("InvokeRepeating '" + methodName + "' on '" + Name + "' needs an interval above 0, got " + interval + ".");
            return;
        }
        Schedule(methodName, firstDelay, interval);
    }

    /// <summary>Cancels every pending invoke of this behaviour.</summary>
    public void CancelInvoke() => Runtime.Invokes.Cancel(this, null);

    /// <summary>Cancels the pending invokes of one method of this behaviour.</summary>
    public void CancelInvoke(string methodName) => Runtime.Invokes.Cancel(this, methodName);

    /// <summary>True when any invoke of this behaviour is pending.</summary>
    public bool IsInvoking() => Runtime.Invokes.IsPending(this, null);

    /// <summary>True when an invoke of the method is pending.</summary>
    public bool IsInvoking(string methodName) => Runtime.Invokes.IsPending(this, methodName);

    private void Schedule(string methodName, float delay, float interval)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (IsDestroyed || !SceneObject.RawActiveInHierarchy || SceneObject.Build is not null)
        {
            Log.Warning("Invoke '" + methodName + "' could not be scheduled: '" + Name + "' is inactive.");
            return;
        }
        MethodInfo? method = FindMethod(GetType(), methodName);
        if (method is null)
        {
            Log.Error("Invoke: " + GetType().Name + " on '" + Name + "' has no parameterless method named '" + methodName + "'.");
            return;
        }
        var action = (Action)Delegate.CreateDelegate(typeof(Action), this, method);
        double due = Time.NowPrecise + Math.Max(0f, delay);
        Runtime.Invokes.Add(new Invocation(this, methodName, action, due, interval));
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out MethodInfo? cached))
            {
                return cached;
            }
            MethodInfo? found = null;
            for (Type? t = type; t is not null && found is null; t = t.BaseType)
            {
                found = t.GetMethod(
                    name,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    binder: null,
                    Type.EmptyTypes,
                    modifiers: null);
                if (found is not null && found.ReturnType != typeof(void))
                {
                    found = null;
                    break;
                }
            }
            MethodCache[(type, name)] = found;
            return found;
        }
    }
}
