/*
 * Checks the local event log, which writes one JSON object per line into the state folder, and the
 * dependency check that runs in the background. The constructor points the state folder at a
 * unique path before a test starts the manager, and Dispose points it back and removes whatever
 * was left there.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Engine.Core;
using Xunit;

namespace Game.Tests.Services;

public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly AdsFixture _f = new();
    /// <summary>
    /// Only a path at this point: one test puts a file there, so Dispose handles both a folder and
    /// a file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ironfront-analytics-" + Guid.NewGuid().ToString("N"));

    public LocalAnalyticsTests() => App.StateDirectoryOverride = _folder;

    public void Dispose()
    {
        _f.Dispose();
        App.StateDirectoryOverride = TestStateFolder.Root;
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
        else if (File.Exists(_folder))
        {
            File.Delete(_folder);
        }
    }

    [Fact]
    public void Each_event_is_one_line_with_its_time_and_name_whatever_the_name_holds()
    {
        App.Clock = new FakeClock(new DateTime(2026, 12, 23, 10, 30, 0, DateTimeKind.Utc));
        AdsManager ads = _f.Start(MainMenuScene.Name);
        // A raw line break in the second name would split its event over two lines, and raw quotes
        // would break the JSON.
        string[] names = { "mode_1_level_3_complete", "quote \" and\nnew line", "{\"name\":\"x\"}" };

        foreach (string name in names)
        {
            ads.LogEvent(name);
        }

        string[] lines = File.ReadAllLines(Path.Combine(_folder, LocalAnalytics.FileName));
        // Comparing the whole sequence checks the number of lines and their order as well as the
        // names.
        Assert.Equal(names, lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        Assert.All(lines, l => Assert.Equal("2026-12-23T10:30:00.000Z", JsonDocument.Parse(l).RootElement.GetProperty("time").GetString()));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        // A file where the folder should be: no user, not even root, can write under it.
        File.WriteAllText(_folder, "in the way");
        AdsManager ads = _f.Start(MainMenuScene.Name);

        ads.LogEvent("mode_1_level_1_started");
        ads.LogEvent("mode_1_level_1_complete");

        // Both events fail to be written, yet only one error may appear.
        Assert.Single(_f.Host.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("Analytics events cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void The_dependency_check_finishes_off_the_main_thread_and_hands_over_the_default_app()
    {
        AdsManager ads = _f.Start(MainMenuScene.Name);

        // The result arrives from another thread, so the test polls for it and steps no frames.
        Assert.True(SpinWaitFor(() => ads.app is not null));
        Assert.Same(LocalAnalytics.DefaultInstance, ads.app);
        Assert.Equal(DependencyStatus.UnavailableOther, ads.dependencyStatus);
    }

    /// <summary>
    /// Gives false after five seconds, so a check that never finishes fails the assertion instead
    /// of hanging the run.
    /// </summary>
    private static bool SpinWaitFor(Func<bool> condition) => System.Threading.SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5));
}
