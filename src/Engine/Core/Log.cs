using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace Engine.Core;

/// <summary>
/// The engine's log: standard error, a rotating file under the game's state folder once
/// <see cref="OpenFile"/> is called, and any open <see cref="LogCapture"/>. Thread-safe.
/// </summary>
public static class Log
{
    /// <summary>The file's size at which it is rotated.</summary>
    public const long RotateBytes = 1024 * 1024;

    /// <summary>How many rotated files are kept beside the current one.</summary>
    public const int KeptFiles = 3;

    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static StreamWriter? _file;
    private static string? _filePath;

    /// <summary>Lines below this level are dropped everywhere.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether lines go to standard error (the headless host turns this off in tests).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>The current log file, or null when no file is open.</summary>
    public static string? FilePath
    {
        get
        {
            lock (Gate)
            {
                return _filePath;
            }
        }
    }

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an exception line with its type, message and stack.</summary>
    public static void Exception(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Exception, exception.GetType().FullName + ": " + exception.Message + Environment.NewLine + exception.StackTrace);
    }

    /// <summary>Writes an exception with a line of context before it.</summary>
    public static void Exception(string context, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Exception, context + ": " + exception.GetType().FullName + ": " + exception.Message + Environment.NewLine + exception.StackTrace);
    }

    /// <summary>Writes a line of the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }
        var line = new LogLine(level, message ?? string.Empty);
        lock (Gate)
        {
            foreach (LogCapture capture in Captures)
            {
                capture.Add(line);
            }
            if (!WriteToStandardError && _file is null)
            {
                return;
            }
            string text = Format(line);
            if (WriteToStandardError)
            {
                Console.Error.WriteLine(text);
            }
            WriteToFile(text);
        }
    }

    /// <summary>Starts collecting lines; dispose the capture to stop.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (Gate)
        {
            Captures.Add(capture);
        }
        return capture;
    }

    /// <summary>
    /// Opens (appending) the log file <paramref name="fileName"/> in <paramref name="directory"/>,
    /// creating the folder. A failure to open is reported on standard error and logging goes on without a file.
    /// </summary>
    public static void OpenFile(string directory, string fileName = "game.log")
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(directory);
                _filePath = Path.Combine(directory, fileName);
                _file = new StreamWriter(new FileStream(_filePath, FileMode.Append, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                _filePath = null;
                Console.Error.WriteLine("Log file could not be opened in " + directory + ": " + e.Message);
            }
        }
    }

    /// <summary>Closes the log file; lines still go to standard error and captures.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
        }
    }

    internal static void RemoveCapture(LogCapture capture)
    {
        lock (Gate)
        {
            Captures.Remove(capture);
        }
    }

    private static string Format(LogLine line)
    {
        string time = App.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        return time + " [" + line.Level.ToString().ToUpperInvariant() + "] " + line.Message;
    }

    private static void WriteToFile(string text)
    {
        if (_file is null || _filePath is null)
        {
            return;
        }
        try
        {
            _file.WriteLine(text);
            if (_file.BaseStream.Length >= RotateBytes)
            {
                Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Console.Error.WriteLine("Log file write failed: " + e.Message);
            CloseFileLocked();
        }
    }

    // game.log -> game.log.1 -> game.log.2 ...; the oldest beyond KeptFiles is dropped.
    private static void Rotate()
    {
        string path = _filePath!;
        _file!.Dispose();
        _file = null;
        string oldest = path + "." + KeptFiles.ToString(CultureInfo.InvariantCulture);
        if (File.Exists(oldest))
        {
            File.Delete(oldest);
        }
        for (int i = KeptFiles - 1; i >= 1; i--)
        {
            string from = path + "." + i.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(from))
            {
                File.Move(from, path + "." + (i + 1).ToString(CultureInfo.InvariantCulture));
            }
        }
        File.Move(path, path + ".1");
        _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    private static void CloseFileLocked()
    {
        _file?.Dispose();
        _file = null;
        _filePath = null;
    }
}
