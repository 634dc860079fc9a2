/*
 * Finds by reflection which of three frame hooks a type overrides, and caches the answer. For
 * holds one lock across lookup and insert, so threads share one mask per type.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame hooks a behaviour type overrides, worked out once per type.</summary>
internal sealed class HookMask
{
    private static readonly Dictionary<Type, HookMask> Cache = new();

    private HookMask(Type type)
    {
        Frame = Overrides(type, "OnFrame");
        LateFrame = Overrides(type, "OnLateFrame");
        PhysicsStep = Overrides(type, "OnPhysicsStep");
    }

    public bool Frame { get; }

    public bool LateFrame { get; }

    public bool PhysicsStep { get; }

    public static HookMask For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out HookMask? mask))
            {
                mask = new HookMask(type);
                Cache[type] = mask;
            }
            return mask;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Tracing back to Behaviour's declaration rules out a method that merely hides the hook
        // with new; the last test rules out a hook inherited without any override.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
