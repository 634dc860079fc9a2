namespace Engine.Core;

/// <summary>One line written to the log, as captured by <see cref="LogCapture"/>.</summary>
/// <param name="Level">The line's level.</param>
/// <param name="Message">The message as the caller gave it, without time or level prefix.</param>
public readonly record struct LogLine(LogLevel Level, string Message);
