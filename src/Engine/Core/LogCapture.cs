using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// Collects every log line written while it is open (tests assert the game's fixed messages).
/// Dispose it to stop collecting.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogLine> _lines = new();
    private readonly object _gate = new();

    internal LogCapture()
    {
    }

    /// <summary>A copy of the captured lines, in the order they were written.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    /// <summary>True when a line of the level holds exactly the message.</summary>
    public bool Contains(LogLevel level, string message)
    {
        lock (_gate)
        {
            foreach (LogLine line in _lines)
            {
                if (line.Level == level && line.Message == message)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>True when any line of the level contains the text.</summary>
    public bool Any(LogLevel level, string text)
    {
        lock (_gate)
        {
            foreach (LogLine line in _lines)
            {
                if (line.Level == level && line.Message.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Forgets the lines captured so far.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
        }
    }

    internal void Add(LogLine line)
    {
        lock (_gate)
        {
            _lines.Add(line);
        }
    }

    /// <inheritdoc />
    public void Dispose() => Log.RemoveCapture(this);
}
