/*
 * Starts the built game as a separate dotnet process, lets its smoke scene run and judges it from
 * outside. The evidence is the exit code, the report on standard output, the log on standard error
 * and the log file. Each case has its own temporary home, which the child is pointed to and which
 * is deleted afterwards.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Game.Tests.Content;

/// <summary>The game started with <c>--headless</c>, as a machine check runs it: its own process, its own log folder.</summary>
public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// The GUID keeps runs apart, so the log read at the end can only come from this case's
    /// process.
    /// </summary>
    private readonly string _home = Path.Combine(Path.GetTempPath(), "ironfront-headless-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            // A run that fails before the game writes anything leaves no folder, which is not an
            // error here.
            Directory.Delete(_home, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }

    public static TheoryData<string[], int> Runs => new()
    {
        // options after --headless, frames run
        { Array.Empty<string>(), 180 },
        { new[] { "--frames", "90" }, 90 },
        // A count of 0 is refused and the default stands.
        { new[] { "--frames", "0" }, 180 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task The_smoke_scene_runs_its_frames_and_exits_cleanly(string[] options, int frames)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Passing the game's assembly to dotnet runs the same build that the tests reference.
        start.ArgumentList.Add(typeof(GameScenes).Assembly.Location);
        start.ArgumentList.Add("--headless");
        foreach (string option in options)
        {
            start.ArgumentList.Add(option);
        }
        // Set for the child only; the test process keeps its own environment.
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_home, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(_home, "state");

        using Process game = Process.Start(start)!;
        // One limit of 60 s covers both reads and the exit; passing it cancels the wait and fails
        // the test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        // Reading errors starts before output is awaited: with one pipe left unread, the child
        // could block on a full buffer and never exit.
        Task<string> errors = game.StandardError.ReadToEndAsync(timeout.Token);
        string output = await game.StandardOutput.ReadToEndAsync(timeout.Token);
        await game.WaitForExitAsync(timeout.Token);
        string log = await errors;

        Assert.True(game.ExitCode == 0, "exit " + game.ExitCode + "\n" + output + log);
        Match report = Regex.Match(output, @"ran (\d+) frames of scene 'Smoke', (\d+) s counted by its routine\.");
        Assert.True(report.Success, output);
        Assert.Equal(frames.ToString(System.Globalization.CultureInfo.InvariantCulture), report.Groups[1].Value);
        // Beyond the frame count, the scene's routine must have counted at least one second, which
        // shows that it was resumed.
        Assert.True(int.Parse(report.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, output);
        Assert.DoesNotMatch(@"\[(ERROR|EXCEPTION)\]", log);
        Assert.Contains("Scene 'Smoke' loaded.", File.ReadAllText(Path.Combine(_home, "state", "ironfront", "game.log")), StringComparison.Ordinal);
    }
}
