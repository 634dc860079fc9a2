using System;

namespace Engine.Core;

/// <summary>The machine's own clock: the one place allowed to read it directly.</summary>
public sealed class SystemClock : IClock
{
    /// <summary>The shared instance.</summary>
    public static readonly SystemClock Instance = new();

#pragma warning disable RS0030 // This is the wrapper the rule points everyone else to.
    /// <inheritdoc />
    public DateTime Now => DateTime.Now;

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
