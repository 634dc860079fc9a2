namespace Engine.Core;

/// <summary>How serious a log line is; lines below <see cref="Log.MinimumLevel"/> are dropped.</summary>
public enum LogLevel
{
    /// <summary>Routine information.</summary>
    Info = 0,
    /// <summary>Something unexpected that the engine or game worked around.</summary>
    Warning = 1,
    /// <summary>A failure: a configuration mistake, a bad input, a hook that threw.</summary>
    Error = 2,
    /// <summary>An exception, logged with its message and stack.</summary>
    Exception = 3,
}
