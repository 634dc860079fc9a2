using System;
using Xunit;

namespace Game.Tests.Fights;

/// <summary>
/// A test that runs only when <see cref="Variable"/> names the file its report goes to: the full fight harness takes
/// minutes, so the normal run lists it as skipped with the way to start it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FightsFactAttribute : FactAttribute
{
    public const string Variable = "IRONFRONT_FIGHTS";

    public FightsFactAttribute()
    {
        if (string.IsNullOrEmpty(ReportPath))
        {
            Skip = "the fight harness runs with " + Variable + "=<report file> in the environment";
        }
    }

    public static string? ReportPath => Environment.GetEnvironmentVariable(Variable);
}
