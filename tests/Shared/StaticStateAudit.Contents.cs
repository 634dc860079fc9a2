using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Tests.Shared;

/// <summary>
/// The contents of static readonly collections: a readonly field cannot be replaced, but the list, set,
/// dictionary, array or registry object it holds can fill up, and that leaks between tests just as a field does.
/// </summary>
internal static partial class StaticStateAudit
{
    /// <summary>
    /// Every static readonly field holding something whose contents can change: a collection that is not
    /// read-only, an array with elements, or an object of the audited assembly's own (a registry, a scheduler).
    /// Fields declared as a read-only interface (<see cref="IReadOnlyList{T}"/>) are left out: nothing can
    /// change them through the field.
    /// </summary>
    public static IReadOnlyList<Entry> StaticContents(Assembly assembly)
    {
        var entries = new List<Entry>();
        foreach (Type type in ConcreteTypes(assembly))
        {
            foreach (FieldInfo field in type.GetFields(Statics))
            {
                if (field.IsInitOnly && HoldsContents(field, field.GetValue(null), assembly))
                {
                    entries.Add(new Entry(TypeName(type) + "." + MemberName(field), field));
                }
            }
        }
        return entries.OrderBy(e => e.Name, StringComparer.Ordinal).ToList();
    }

    /// <summary>The static collections of one assembly, where their reset belongs and those it leaves on purpose.</summary>
    public sealed record Audited(Assembly Assembly, string ResetName, IReadOnlyDictionary<string, string> Allowed);

    /// <summary>
    /// Checks each static readonly collection not in <paramref name="allowed"/> two ways and returns one
    /// message per field that fails, plus one per allow-list entry that names no such field:
    /// an element is added to it (or an array's element changed) and <paramref name="reset"/> must take it
    /// away; and <paramref name="run"/> is played, then the reset, and its contents must be what they were
    /// after the same run and reset played once before (so what type initialisers and first uses fill is not
    /// counted, but whatever a run leaves behind is). Registries of the assembly's own get the second check only.
    /// </summary>
    public static List<string> CheckContents(Assembly assembly, Action reset, string resetName, IReadOnlyDictionary<string, string> allowed, Action run, Action<string> report) =>
        CheckContents([new Audited(assembly, resetName, allowed)], reset, run, report);

    /// <summary>The same over several assemblies, sharing the runs: a game run fills the engine's collections too.</summary>
    public static List<string> CheckContents(IReadOnlyList<Audited> audited, Action reset, Action run, Action<string> report)
    {
        var failures = new List<string>();
        reset();
        var checkedEntries = new List<(Entry Entry, string ResetName)>();
        foreach (Audited one in audited)
        {
            IReadOnlyList<Entry> entries = StaticContents(one.Assembly);
            foreach (string name in one.Allowed.Keys.Where(n => entries.All(e => e.Name != n)))
            {
                failures.Add(name + ": is in the allow list but is no static readonly collection any more; remove it from the list.");
            }
            foreach (Entry entry in entries)
            {
                if (one.Allowed.TryGetValue(entry.Name, out string? reason))
                {
                    report("allowed  " + entry.Name + " (" + reason + ")");
                    continue;
                }
                checkedEntries.Add((entry, one.ResetName));
                string? failure = CheckAdded(entry, reset, one.ResetName, out string how);
                report((failure is null ? how : "FAILS    ") + entry.Name);
                if (failure is not null)
                {
                    failures.Add(failure);
                }
            }
        }

        run();
        reset();
        Dictionary<Entry, string> settled = checkedEntries.ToDictionary(e => e.Entry, e => Describe(e.Entry));
        run();
        reset();
        foreach ((Entry entry, string resetName) in checkedEntries)
        {
            string now = Describe(entry);
            if (now != settled[entry])
            {
                report("FAILS    " + entry.Name + " after a run");
                failures.Add(entry.Name + ": after a run and the reset it holds " + Clip(now) + " where the run before left " + Clip(settled[entry])
                    + ". Empty it in " + resetName + ", or name it in the allow list with the reason.");
            }
        }
        return failures;
    }

    private static string Describe(Entry entry) => Describe(entry.Field.GetValue(null), entry.Field.DeclaringType!.Assembly);

    private static bool HoldsContents(FieldInfo field, object? value, Assembly assembly)
    {
        if (value is null || value is string || value is Delegate || value.GetType().IsValueType)
        {
            return false;
        }
        if (field.FieldType.IsInterface && !IsWritableCollectionType(field.FieldType))
        {
            return false;
        }
        if (value is Array array)
        {
            return array.Length > 0;
        }
        if (IsWritableCollectionType(value.GetType()))
        {
            return !IsReadOnly(value);
        }
        return IsOwnRegistry(value.GetType(), assembly);
    }

    private static bool IsWritableCollectionType(Type type) =>
        typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type)
        || type.GetInterfaces().Append(type).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));

    private static bool IsReadOnly(object collection) => collection switch
    {
        IList list => list.IsReadOnly,
        IDictionary dictionary => dictionary.IsReadOnly,
        _ => (bool)(collection.GetType().GetInterfaces().First(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
            .GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(collection) ?? false),
    };

    // Scene objects and components are the scene's, found through the registries that hold them.
    private static bool IsOwnRegistry(Type type, Assembly assembly) =>
        type.Assembly == assembly && type.IsClass && !typeof(EngineObject).IsAssignableFrom(type);

    // Adds one element (or changes an array's first), resets, and compares the contents with what they were.
    private static string? CheckAdded(Entry entry, Action reset, string resetName, out string how)
    {
        object value = entry.Field.GetValue(null)!;
        how = "run only ";
        if (!IsWritableCollectionType(value.GetType()) && value is not Array)
        {
            return null;
        }
        Assembly assembly = entry.Field.DeclaringType!.Assembly;
        string before = Describe(value, assembly);
        object?[] items = Items(value);
        string added;
        try
        {
            added = Add(value);
        }
        catch (Exception e) when (e is NotSupportedException or MissingMethodException or ArgumentException or TargetInvocationException or InvalidCastException)
        {
            how = "FAILS    ";
            return entry.Name + ": the audit cannot add to a " + value.GetType().Name + " (" + e.Message + "); name it in the allow list with the reason.";
        }
        try
        {
            reset();
        }
        catch (Exception)
        {
            // The reset walks these elements, which a made-up element cannot stand: the run checks it instead.
            Restore(value, items);
            reset();
            return null;
        }
        how = "put back ";
        string after = Describe(value, assembly);
        if (after == before)
        {
            return null;
        }
        Restore(value, items);
        // Other statics may be rebuilt from this one (the defined tags from the built-in ones).
        reset();
        return entry.Name + ": " + added + " and the reset left it holding " + Clip(after) + " instead of " + Clip(before)
            + ". Empty it in " + resetName + ", or name it in the allow list with the reason.";
    }

    private static object?[] Items(object collection) => ((IEnumerable)collection).Cast<object?>().ToArray();

    private static string Add(object collection)
    {
        Type type = collection.GetType();
        if (collection is Array array)
        {
            Type element = type.GetElementType()!;
            object? first = array.GetValue(0);
            object? other = element.IsValueType || element == typeof(string) ? Different(element, first) : first is null ? NewInstance(element) : null;
            array.SetValue(other, 0);
            return "its first element was set to " + Show(other);
        }
        if (collection is IDictionary dictionary)
        {
            Type[] kv = type.GetInterfaces().First(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>)).GetGenericArguments();
            object key = Fresh(kv[0], dictionary.Keys.Cast<object>());
            dictionary.Add(key, Fresh(kv[1], Array.Empty<object>()));
            return "a " + kv[1].Name + " was added under " + Show(key);
        }
        Type item = type.GetInterfaces().First(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)).GetGenericArguments()[0];
        object element2 = Fresh(item, ((IEnumerable)collection).Cast<object>());
        MethodInfo add = type.GetMethod("Add", [item]) ?? type.GetMethod("Enqueue", [item]) ?? type.GetMethod("Push", [item])
            ?? throw new NotSupportedException("no Add, Enqueue or Push");
        add.Invoke(collection, [element2]);
        return "a " + item.Name + " was added";
    }

    private static void Restore(object collection, object?[] items)
    {
        if (collection is Array array)
        {
            for (int i = 0; i < items.Length; i++)
            {
                array.SetValue(items[i], i);
            }
            return;
        }
        collection.GetType().GetMethod("Clear", Type.EmptyTypes)!.Invoke(collection, null);
        if (collection is IDictionary dictionary)
        {
            foreach (object? pair in items)
            {
                Type pairType = pair!.GetType();
                dictionary.Add(pairType.GetProperty("Key")!.GetValue(pair)!, pairType.GetProperty("Value")!.GetValue(pair));
            }
            return;
        }
        Type type = collection.GetType();
        MethodInfo add = type.GetMethods().First(m => m.Name is "Add" or "Enqueue" or "Push" && m.GetParameters().Length == 1);
        // A stack lists its top first, so it is refilled from the bottom.
        IEnumerable<object?> order = add.Name == "Push" ? items.Reverse() : items;
        foreach (object? item in order)
        {
            add.Invoke(collection, [item]);
        }
    }

    // A value of the type that is not among those the collection holds, so adding it always makes a difference.
    private static object Fresh(Type type, IEnumerable<object> present)
    {
        var taken = new HashSet<object>(present);
        if (type == typeof(string))
        {
            return "audit-" + Guid.NewGuid().ToString("N");
        }
        if (type == typeof(Type))
        {
            return typeof(NothingProxy);
        }
        if (type.IsPrimitive || type.IsEnum)
        {
            object candidate = type.IsEnum ? Enum.ToObject(type, 0) : Convert.ChangeType(0, type, CultureInfo.InvariantCulture);
            for (int i = 0; i < 1000 && taken.Contains(candidate); i++)
            {
                candidate = Different(type, candidate)!;
            }
            return candidate;
        }
        if (type.IsValueType)
        {
            object copy = RuntimeHelpers.GetUninitializedObject(type);
            foreach (FieldInfo f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                f.SetValue(copy, Fresh(f.FieldType, Array.Empty<object>()));
            }
            return copy;
        }
        return NewInstance(type);
    }
}
