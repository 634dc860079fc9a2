using System;

namespace Engine.Core;

/// <summary>The wall clock. Game code reads it through <see cref="App.Clock"/> so tests can set the date.</summary>
public interface IClock
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The date and time in UTC.</summary>
    DateTime UtcNow { get; }
}
