/*
 * Turns the contents of a static field into text, so that the audit can compare a collection
 * before and after a reset with plain string equality. The two-argument Describe starts at depth 0
 * with an empty set of seen objects, and the recursive one passes both down. Simple values are
 * written out, containers and the assembly's own objects are opened, and other objects are mostly
 * named by identity.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Tests.Shared;

/// <summary>What a static collection holds, written out so that two moments can be compared as text.</summary>
internal static partial class StaticStateAudit
{
    /// <summary>
    /// The outermost value is depth 0, so levels 0 to 3 are opened; strings and numbers at level 4
    /// still appear in full.
    /// </summary>
    private const int DeepestDescription = 4;

    /// <summary>What a value holds, as text: collections by their elements, the assembly's own objects by their fields.</summary>
    private static string Describe(object? value, Assembly assembly) => Describe(value, assembly, 0, new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static string Describe(object? value, Assembly assembly, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                return "null";
            case string s:
                return "\"" + s + "\"";
            case Type t:
                return t.Name;
            case Delegate d:
                return "fn " + d.Method.Name + Identity(d.Target);
            case IFormattable f when value.GetType().IsPrimitive || value.GetType().IsEnum || value is decimal:
                return f.ToString(null, CultureInfo.InvariantCulture);
            case bool or char:
                return value.ToString()!;
        }
        Type type = value.GetType();
        // A second meeting with an object gives only its identity, which ends cycles. Depth is
        // tested first, so an object cut off there is not marked as seen.
        if (depth >= DeepestDescription || (!type.IsValueType && !seen.Add(value)))
        {
            return type.IsValueType ? type.Name : Identity(value);
        }
        if (value is Array array)
        {
            // Inside a registry an array of values is a buffer whose live part a count beside it tells.
            if (depth > 0 && type.GetElementType()!.IsValueType)
            {
                return "buffer";
            }
            // Only elements that hold something: an array's length is room, not contents.
            var held = new List<string>();
            for (int i = 0; i < array.Length; i++)
            {
                object? element = array.GetValue(i);
                // Null and default elements are skipped but indexes are kept: a top-level int
                // array 0, 5, 0 gives [1:5].
                if (element is not null && !(element.GetType().IsValueType && element.Equals(RuntimeHelpers.GetUninitializedObject(element.GetType()))))
                {
                    held.Add(i.ToString(CultureInfo.InvariantCulture) + ":" + Describe(element, assembly, depth + 1, seen));
                }
            }
            return "[" + string.Join(", ", held) + "]";
        }
        if (value is IEnumerable enumerable && IsWritableCollectionType(type))
        {
            var elements = enumerable.Cast<object?>().Select(e => Describe(e, assembly, depth + 1, seen)).ToList();
            // Sets and dictionaries promise no order, so a refill in another order must not read
            // as a change. Lists and queues keep theirs.
            if (value is IDictionary || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ISet<>)))
            {
                elements.Sort(StringComparer.Ordinal);
            }
            return elements.Count + "{" + string.Join(", ", elements) + "}";
        }
        if (type.IsValueType || IsOwnRegistry(type, assembly) || (depth == 0 && type.IsClass && !typeof(EngineObject).IsAssignableFrom(type)))
        {
            var fields = new List<string>();
            // Reflection omits a base class's private fields from the derived type, so each level
            // is read in turn.
            for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    fields.Add(MemberName(field) + "=" + Describe(field.GetValue(value), assembly, depth + 1, seen));
                }
            }
            return type.Name + "(" + string.Join(", ", fields) + ")";
        }
        return Identity(value);
    }

    /// <summary>
    /// Uses the runtime's own hash, so an overridden GetHashCode cannot make two instances look
    /// alike.
    /// </summary>
    private static string Identity(object? value) => value is null ? "" : value.GetType().Name + "#" + RuntimeHelpers.GetHashCode(value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shortens text for messages only; comparisons use the full descriptions.
    /// </summary>
    private static string Clip(string text) => text.Length <= 300 ? text : text[..300] + "…";
}
