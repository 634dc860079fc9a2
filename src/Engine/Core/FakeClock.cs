using System;

namespace Engine.Core;

/// <summary>A clock that stays where it is set; tests move it by hand.</summary>
public sealed class FakeClock : IClock
{
    /// <summary>Creates a clock at the given local time.</summary>
    public FakeClock(DateTime now) => Now = now;

    /// <inheritdoc />
    public DateTime Now { get; set; }

    /// <inheritdoc />
    public DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => Now += by;
}
