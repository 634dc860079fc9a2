using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Xunit;

namespace Tests.Shared;

/// <summary>
/// The tests' one naming style: a sentence in words joined by underscores, starting with a capital
/// ("A_trigger_is_consumed_by_the_first_transition"). Member names may stand in it ("LookAt_and_Rotate_follow_..."),
/// but most of the words after the first are plain lower-case words, which a "Method_WhenThis_ThenThat" name is not.
/// </summary>
internal static class TestNames
{
    private const int FewestWords = 3;

    /// <summary>"Class.Method" of every test of <paramref name="assembly"/> whose name is no such sentence.</summary>
    public static List<string> NotSentences(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttributes<FactAttribute>(inherit: true).Any() && !IsSentence(m.Name))
            .Select(m => m.DeclaringType!.Name + "." + m.Name)
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToList();

    public static bool IsSentence(string name)
    {
        string[] words = name.Split('_');
        if (words.Length < FewestWords || words.Any(w => w.Length == 0) || !char.IsUpper(words[0][0]))
        {
            return false;
        }
        int plain = words.Skip(1).Count(w => w.All(c => char.IsLower(c) || char.IsDigit(c)));
        return plain * 2 > words.Length - 1;
    }
}
