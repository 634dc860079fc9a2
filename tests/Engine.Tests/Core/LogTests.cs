/*
 * Tests the static Log: lines reach a capture and the file, the file rotates, and lines under the
 * minimum level are dropped. Log's settings are shared by the whole process, so the constructor
 * silences standard error, and Dispose closes the file, restores the flag and deletes the test's
 * own folder.
 */
using System;
using System.IO;
using System.Linq;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class LogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "log-tests-" + Guid.NewGuid().ToString("N"));
    private readonly bool _stderr = Log.WriteToStandardError;

    public LogTests() => Log.WriteToStandardError = false;

    public void Dispose()
    {
        // Closed before the delete below, since Windows refuses to remove a folder holding an open
        // file.
        Log.CloseFile();
        Log.WriteToStandardError = _stderr;
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Lines_reach_captures_and_the_file_and_the_file_rotates()
    {
        using LogCapture capture = Log.Capture();
        Log.OpenFile(_folder);
        Log.Warning("first warning");
        Assert.True(capture.Contains(LogLevel.Warning, "first warning"));
        Assert.Contains("[WARNING] first warning", File.ReadAllText(Log.FilePath!), StringComparison.Ordinal);

        string line = new('x', 1000);
        // Writes 5,000,000 characters of text, enough to rotate repeatedly and leave three
        // numbered files beside the current one.
        for (int i = 0; i < 5000; i++)
        {
            Log.Info(line);
        }
        string[] files = Directory.GetFiles(_folder).Select(Path.GetFileName).OrderBy(n => n).ToArray()!;
        Assert.Equal(new[] { "game.log", "game.log.1", "game.log.2", "game.log.3" }, files);
        Assert.True(new FileInfo(Path.Combine(_folder, "game.log.1")).Length >= Log.RotateBytes);
    }

    [Fact]
    public void Lines_below_the_minimum_level_are_dropped()
    {
        using LogCapture capture = Log.Capture();
        Log.MinimumLevel = LogLevel.Warning;
        try
        {
            Log.Info("quiet");
            Log.Error("loud");
        }
        finally
        {
            Log.MinimumLevel = LogLevel.Info;
        }
        Assert.Equal(new[] { new LogLine(LogLevel.Error, "loud") }, capture.Lines);
        // No file is opened here, and Directory.Delete in Dispose throws when the folder is
        // missing.
        Directory.CreateDirectory(_folder);
    }
}
