/*
 * Turns an animation event's method name into a call on a behaviour. TryCall passes the
 * behaviour's runtime type and the name to Resolve, then invokes the one delegate in the returned
 * Target. Resolve keeps results in a static cache under a lock; on a miss, Find walks the class
 * hierarchy by reflection and has Plain or With build the delegate. Animator also calls Resolve
 * while binding, which fills the cache ahead of the first event.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Finds, once per behaviour type and method name, the method an animation event calls and wraps it in a typed
/// delegate, so firing an event neither reflects nor boxes.
/// </summary>
internal static class AnimationEventMethods
{
    /// <summary>
    /// DeclaredOnly lists one class at a time, which lets Find prefer the most derived class and
    /// still reach private methods of base classes.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null value records that the type has no such method, so a failed search is not repeated.
    /// </summary>
    private static readonly Dictionary<(Type, string), Target?> Cache = new();

    private static readonly MethodInfo PlainFactory = typeof(AnimationEventMethods).GetMethod(nameof(Plain), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo WithFactory = typeof(AnimationEventMethods).GetMethod(nameof(With), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Calls the event's method on <paramref name="behaviour"/>; false when its type has none.</summary>
    public static bool TryCall(Behaviour behaviour, AnimationEvent animationEvent)
    {
        Target? target = Resolve(behaviour.GetType(), animationEvent.FunctionName);
        if (target is null)
        {
            return false;
        }
        if (target.NoArgument is not null)
        {
            target.NoArgument(behaviour);
        }
        else if (target.StringArgument is not null)
        {
            target.StringArgument(behaviour, animationEvent.StringParameter);
        }
        else if (target.IntArgument is not null)
        {
            target.IntArgument(behaviour, animationEvent.IntParameter);
        }
        else
        {
            // Find sets exactly one of the four delegates, so this one is set when the other three
            // are null.
            target.FloatArgument!(behaviour, animationEvent.FloatParameter);
        }
        return true;
    }

    /// <summary>The method <paramref name="name"/> of <paramref name="type"/> an event calls, looked up the first time only.</summary>
    internal static Target? Resolve(Type type, string name)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name), out Target? target))
            {
                target = Find(type, name);
                Cache[(type, name)] = target;
            }
            return target;
        }
    }

    // The most derived declaration wins; a parameterless overload beats one taking an argument.
    private static Target? Find(Type type, string name)
    {
        // Stops before Behaviour, so methods declared there are out of an event's reach. The first
        // class with a fit ends the walk: Hit(int) on a derived class beats Hit() on its base.
        for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? withArgument = null;
            foreach (MethodInfo m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }
                ParameterInfo[] ps = m.GetParameters();
                if (ps.Length == 0)
                {
                    return new Target { NoArgument = (Action<Behaviour>)PlainFactory.MakeGenericMethod(t).Invoke(null, new object[] { m })! };
                }
                if (ps.Length == 1 && (ps[0].ParameterType == typeof(string) || ps[0].ParameterType == typeof(int) || ps[0].ParameterType == typeof(float)))
                {
                    // Only remembered, since a parameterless overload may still follow; among
                    // several one-argument overloads the first one listed is kept.
                    withArgument ??= m;
                }
            }
            if (withArgument is not null)
            {
                Type argument = withArgument.GetParameters()[0].ParameterType;
                object wrapped = WithFactory.MakeGenericMethod(t, argument).Invoke(null, new object[] { withArgument })!;
                // The wrapped delegate has one exact type, so a single cast succeeds: an int
                // method sets IntArgument and leaves the others null.
                return new Target
                {
                    StringArgument = wrapped as Action<Behaviour, string>,
                    IntArgument = wrapped as Action<Behaviour, int>,
                    FloatArgument = wrapped as Action<Behaviour, float>,
                };
            }
        }
        return null;
    }

    private static Action<Behaviour> Plain<T>(MethodInfo method)
        where T : Behaviour
    {
        // An open instance delegate takes its target as first argument, so one serves all
        // instances of T. The cast below holds because T is the behaviour's own class or a base of
        // it.
        var call = (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), method);
        return b => call((T)b);
    }

    private static Action<Behaviour, TArg> With<T, TArg>(MethodInfo method)
        where T : Behaviour
    {
        var call = (Action<T, TArg>)Delegate.CreateDelegate(typeof(Action<T, TArg>), method);
        return (b, arg) => call((T)b, arg);
    }

    internal sealed class Target
    {
        public Action<Behaviour>? NoArgument { get; init; }

        public Action<Behaviour, string>? StringArgument { get; init; }

        public Action<Behaviour, int>? IntArgument { get; init; }

        public Action<Behaviour, float>? FloatArgument { get; init; }
    }
}
