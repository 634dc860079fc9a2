using System;
using System.Globalization;
using System.IO;
using Engine.Core;
using Engine.Storage;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// What every window test that plays the game through the real pointer and keys shares: a virtual display, a
/// home folder of its own for the save, a folder for the screenshots a person looks at, and the player at the
/// keyboard and mouse.
/// </summary>
public abstract class PlayedWindowTest : IDisposable
{
    protected static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    protected static readonly TimeSpan LoadTimeout = TimeSpan.FromSeconds(30);

    private readonly VirtualDisplay? _display;
    private readonly string _noDisplayReason;

    protected PlayedWindowTest(string shotsFolder)
    {
        _display = VirtualDisplay.TryOpen(out _noDisplayReason);
        Shots = Path.Combine(Path.GetTempPath(), shotsFolder);
    }

    /// <summary>The game's home for this test: its save lives under "data".</summary>
    protected string Home { get; } = GameProcess.NewHome();

    /// <summary>Where the screenshots are kept.</summary>
    protected string Shots { get; }

    protected string DisplayName => _display?.Name ?? throw new InvalidOperationException("No display.");

    /// <summary>
    /// Whether the game shows its adverts. Off unless a test is about them: an interstitial comes up on many of the
    /// menu's and the level's steps and would cover the next button a test presses.
    /// </summary>
    protected bool ShowsAdverts { get; init; }

    public void Dispose()
    {
        _display?.Dispose();
        GameProcess.DeleteHome(Home);
        GC.SuppressFinalize(this);
    }

    /// <summary>Skips the test where it cannot run, else the player at the keyboard and mouse.</summary>
    protected WindowPlayer StartPlayer()
    {
        Skip.If(_display is null, _noDisplayReason);
        string? xdotool = Tools.Find("xdotool");
        Skip.If(xdotool is null, "xdotool is not installed (it presses the real keys and buttons)");
        Directory.CreateDirectory(Shots);
        return new WindowPlayer(xdotool!, _display!.Name, Shots);
    }

    /// <summary>Writes today's daily reward as taken, so its window does not open over the menu.</summary>
    protected static void MarkDailyRewardTaken(SaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(SaveKeys.LastReward, 1);
        store.SetString(SaveKeys.LastRewardTime, App.Clock.Now.ToString("O", CultureInfo.InvariantCulture));
    }

    /// <summary>The game started in <see cref="Home"/> at 1280x720 with <paramref name="args"/>.</summary>
    protected GameProcess Start(params string[] args)
    {
        int fixedCount = ShowsAdverts ? 4 : 5;
        string[] all = new string[args.Length + fixedCount];
        all[0] = "--size";
        all[1] = "1280x720";
        all[2] = "--screenshot-dir";
        all[3] = Path.Combine(Home, "shots");
        if (!ShowsAdverts)
        {
            all[4] = "--ads-fail-loads";
        }
        args.CopyTo(all, fixedCount);
        return GameProcess.InHome(DisplayName, Home, all);
    }
}
