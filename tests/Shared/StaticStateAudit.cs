using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tests.Shared;

/// <summary>
/// Finds every mutable static field of an assembly (settable auto-properties' backing fields included) and
/// checks that a reset puts each back: the field is changed, the reset runs, and its value must be what the
/// reset gave it before.
/// </summary>
internal static partial class StaticStateAudit
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>One mutable static: its readable name ("Type.Member") and the field behind it.</summary>
    public sealed record Entry(string Name, FieldInfo Field);

    /// <summary>Every mutable static field, by name; generic types are checked in each closed form the assembly uses.</summary>
    public static IReadOnlyList<Entry> MutableStatics(Assembly assembly)
    {
        var entries = new List<Entry>();
        foreach (Type type in ConcreteTypes(assembly))
        {
            foreach (FieldInfo field in type.GetFields(Statics))
            {
                if (!field.IsLiteral && !field.IsInitOnly)
                {
                    entries.Add(new Entry(TypeName(type) + "." + MemberName(field), field));
                }
            }
        }
        return entries.OrderBy(e => e.Name, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Changes each field not in <paramref name="allowed"/>, runs <paramref name="reset"/> and returns one
    /// message per field the reset did not bring back, plus one per allow-list entry that names no field.
    /// <paramref name="resetName"/> names, in the messages, where a new static's reset belongs.
    /// </summary>
    public static List<string> Check(Assembly assembly, Action reset, string resetName, IReadOnlyDictionary<string, string> allowed, Action<string> report)
    {
        var failures = new List<string>();
        IReadOnlyList<Entry> entries = MutableStatics(assembly);
        foreach (string name in allowed.Keys.Where(n => entries.All(e => e.Name != n)))
        {
            failures.Add(name + ": is in the allow list but is no mutable static any more; remove it from the list.");
        }
        reset();
        foreach (Entry entry in entries)
        {
            if (allowed.TryGetValue(entry.Name, out string? reason))
            {
                report("allowed  " + entry.Name + " (" + reason + ")");
                continue;
            }
            string? failure = CheckOne(entry, reset, resetName);
            report((failure is null ? "reset    " : "FAILS    ") + entry.Name);
            if (failure is not null)
            {
                failures.Add(failure);
            }
        }
        return failures;
    }

    private static string? CheckOne(Entry entry, Action reset, string resetName)
    {
        FieldInfo field = entry.Field;
        object? before = field.GetValue(null);
        object? changed;
        try
        {
            changed = Different(field.FieldType, before);
        }
        catch (Exception e) when (e is NotSupportedException or MissingMethodException or ArgumentException or TargetInvocationException)
        {
            return entry.Name + ": the audit cannot make a value other than " + Show(before) + " for a " + field.FieldType.Name
                + " (" + e.Message + "); name it in the allow list with the reason.";
        }
        field.SetValue(null, changed);
        try
        {
            reset();
        }
        catch (Exception e)
        {
            field.SetValue(null, before);
            reset();
            return entry.Name + ": the reset threw " + e.GetType().Name + " (" + e.Message + ") once it was set to " + Show(changed) + ".";
        }
        object? after = field.GetValue(null);
        if (IsBack(before, changed, after))
        {
            return null;
        }
        field.SetValue(null, before);
        reset();
        return entry.Name + ": set to " + Show(changed) + ", the reset left it at " + Show(after) + " instead of " + Show(before)
            + ". Reset it in " + resetName + ", or name it in the allow list with the reason.";
    }

    // A reset that builds a fresh object of the same kind (an empty list, a new dictionary) counts as putting it back.
    private static bool IsBack(object? before, object? changed, object? after)
    {
        if (Equals(before, after))
        {
            return true;
        }
        if (before is null || after is null || before.GetType().IsValueType || before is string || before is Delegate)
        {
            return false;
        }
        if (ReferenceEquals(after, changed) || after.GetType() != before.GetType())
        {
            return false;
        }
        return before is not ICollection collection || collection.Count == ((ICollection)after).Count;
    }

    private static object? Different(Type type, object? value)
    {
        if (type == typeof(bool))
        {
            return !(bool)value!;
        }
        if (type == typeof(string))
        {
            return value is null ? "changed" : value + "-changed";
        }
        if (type.IsEnum)
        {
            Array values = Enum.GetValues(type);
            foreach (object v in values)
            {
                if (!v.Equals(value))
                {
                    return v;
                }
            }
            return Enum.ToObject(type, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) + 1);
        }
        if (type == typeof(float))
        {
            float f = (float)value!;
            return float.IsFinite(f) ? f + 1f : 1f;
        }
        if (type == typeof(double))
        {
            double d = (double)value!;
            return double.IsFinite(d) ? d + 1d : 1d;
        }
        if (type == typeof(DateTime))
        {
            return ((DateTime)value!).AddDays(1);
        }
        if (type.IsPrimitive)
        {
            return Convert.ChangeType(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) + 1, type, System.Globalization.CultureInfo.InvariantCulture);
        }
        if (type.IsValueType)
        {
            return DifferentStruct(type, value!);
        }
        return value is null ? NewInstance(type) : null;
    }

    // A struct changes through its first field of a kind this audit knows how to change.
    private static object DifferentStruct(Type type, object value)
    {
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        foreach (FieldInfo f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            f.SetValue(copy, f.GetValue(value));
        }
        foreach (FieldInfo f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(string))
            {
                f.SetValue(copy, Different(f.FieldType, f.GetValue(value)));
                return copy;
            }
        }
        throw new NotSupportedException("no field of a simple kind");
    }

    private static object NewInstance(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            MethodInfo invoke = type.GetMethod("Invoke")!;
            ParameterExpression[] parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 1);
        }
        if (type.IsInterface)
        {
            return DispatchProxy.Create(type, typeof(NothingProxy));
        }
        Type concrete = type.IsAbstract
            ? type.Assembly.GetTypes().FirstOrDefault(t => !t.IsAbstract && !t.ContainsGenericParameters && type.IsAssignableFrom(t))
                ?? throw new NotSupportedException("no concrete " + type.Name)
            : type;
        // Built without running a constructor: constructors of engine objects register themselves.
        return RuntimeHelpers.GetUninitializedObject(concrete);
    }

    private static IEnumerable<Type> ConcreteTypes(Assembly assembly)
    {
        var closed = new HashSet<Type>();
        foreach (Type type in assembly.GetTypes())
        {
            for (Type? b = type.BaseType; b is not null; b = b.BaseType)
            {
                if (b.IsConstructedGenericType && b.Assembly == assembly && !b.ContainsGenericParameters)
                {
                    closed.Add(b);
                }
            }
        }
        foreach (Type type in assembly.GetTypes())
        {
            // Compiler-made types (<>c lambda caches, <>O method-group caches, private details) hold no state.
            if (IsCompilerMade(type))
            {
                continue;
            }
            if (!type.ContainsGenericParameters)
            {
                yield return type;
            }
        }
        foreach (Type type in closed)
        {
            yield return type;
        }
    }

    private static bool IsCompilerMade(Type type)
    {
        for (Type? t = type; t is not null; t = t.DeclaringType)
        {
            if (t.Name.StartsWith('<'))
            {
                return true;
            }
        }
        return false;
    }

    private static string TypeName(Type type)
    {
        string name = type.IsNested ? TypeName(type.DeclaringType!) + "." + type.Name : type.FullName ?? type.Name;
        if (type.IsConstructedGenericType)
        {
            name = (type.Namespace is null ? "" : type.Namespace + ".") + type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)]
                + "<" + string.Join(",", type.GetGenericArguments().Select(a => a.Name)) + ">";
        }
        return name;
    }

    // "<Clock>k__BackingField" reads as the property it stands for.
    private static string MemberName(FieldInfo field)
    {
        string name = field.Name;
        int end = name.IndexOf(">k__BackingField", StringComparison.Ordinal);
        return name.StartsWith('<') && end > 0 ? name[1..end] : name;
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        // Objects made by the audit have run no constructor, so their ToString is not to be trusted.
        _ when !value.GetType().IsValueType => "a " + value.GetType().Name,
        _ => value.ToString() ?? value.GetType().Name,
    };

    /// <summary>Stands in for an interface-typed static that is null after the reset.</summary>
    public class NothingProxy : DispatchProxy
    {
        /// <inheritdoc />
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }
}
