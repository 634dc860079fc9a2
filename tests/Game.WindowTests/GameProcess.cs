using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Threading;
using Ironpath;

namespace Game.WindowTests;

/// <summary>The real game started in its own process on a test display, with its own save and log folders.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly string _home;
    private readonly bool _ownsHome;
    private bool _ended;

    public GameProcess(string display, params string[] args)
        : this(display, NewHome(), ownsHome: true, args)
    {
    }

    private GameProcess(string display, string home, bool ownsHome, string[] args)
    {
        _home = home;
        _ownsHome = ownsHome;
        Directory.CreateDirectory(_home);
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Tools.GameAssembly());
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(_home, "data");
        start.Environment["XDG_STATE_HOME"] = Path.Combine(_home, "state");
        _process = new Process { StartInfo = start, EnableRaisingEvents = true };
        _process.Exited += (_, _) => Ended();
        _process.Start();
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    /// <summary>The save folder of a game started with <see cref="InHome"/>: <c>ironfront/save.json</c> under it.</summary>
    public string DataFolder => Path.Combine(_home, "data");

    /// <summary>A fresh folder for the save and log of games started with <see cref="InHome"/>; the caller deletes it.</summary>
    public static string NewHome() => Path.Combine(Path.GetTempPath(), "ironfront-window-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts the game with the save and log folders under <paramref name="home"/>, kept when it ends.</summary>
    public static GameProcess InHome(string display, string home, params string[] args) => new(display, home, ownsHome: false, args);

    public string Output
    {
        get
        {
            lock (_lines)
            {
                return string.Join(Environment.NewLine, _lines);
            }
        }
    }

    /// <summary>How many printed lines contain <paramref name="text"/>.</summary>
    public int CountLines(string text)
    {
        lock (_lines)
        {
            return _lines.FindAll(l => l.Contains(text, StringComparison.Ordinal)).Count;
        }
    }

    /// <summary>What follows <paramref name="prefix"/> on the last line that has it, or null.</summary>
    public string? LastLineValue(string prefix)
    {
        lock (_lines)
        {
            for (int i = _lines.Count - 1; i >= 0; i--)
            {
                int at = _lines[i].IndexOf(prefix, StringComparison.Ordinal);
                if (at >= 0)
                {
                    return _lines[i][(at + prefix.Length)..].Trim();
                }
            }
        }
        return null;
    }

    /// <summary>The player's health from the fight aid's last "player hp" line; full health before the first.</summary>
    public float FightPlayerHp() =>
        LastLineValue(DevFirefight.LogPrefix + "player hp ") is { } hp ? float.Parse(hp, System.Globalization.CultureInfo.InvariantCulture) : PlayerBehaviour.MaxHP;

    /// <summary>Waits until at least <paramref name="count"/> printed lines contain <paramref name="text"/>.</summary>
    public bool WaitForLineCount(string text, int count, TimeSpan timeout) => WaitUntil(() => CountLines(text) >= count, timeout);

    /// <summary>Waits until a line containing <paramref name="text"/> was printed.</summary>
    public bool WaitForLine(string text, TimeSpan timeout) => WaitForLineCount(text, 1, timeout);

    /// <summary>Waits for one more line containing <paramref name="text"/> than <paramref name="before"/> (a count taken before the step).</summary>
    public bool WaitForNextLine(string text, int before, TimeSpan timeout) => WaitForLineCount(text, before + 1, timeout);

    /// <summary>Waits until no menu or level fade is running: the last fade that started has cleared.</summary>
    public bool WaitForFadeCleared(TimeSpan timeout) =>
        WaitUntil(() => LastIndexOf(FadeOnEnable.ClearedLine) >= LastIndexOf(FadeOnEnable.StartedLine), timeout);

    /// <summary>
    /// Waits until <paramref name="condition"/> on the printed output holds, checking it again each time a line
    /// arrives; false at the timeout or when the game ended without it.
    /// </summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        lock (_lines)
        {
            while (true)
            {
                if (condition())
                {
                    return true;
                }
                TimeSpan left = timeout - watch.Elapsed;
                if (_ended || left <= TimeSpan.Zero)
                {
                    return false;
                }
                Monitor.Wait(_lines, left);
            }
        }
    }

    /// <summary>Waits for the game to end; its exit code, or null when it had to be killed.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (_process.WaitForExit((int)timeout.TotalMilliseconds))
        {
            _process.WaitForExit();
            return _process.ExitCode;
        }
        _process.Kill(entireProcessTree: true);
        return null;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
        if (_ownsHome)
        {
            DeleteHome(_home);
        }
    }

    public static void DeleteHome(string home)
    {
        try
        {
            Directory.Delete(home, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    // The index of the last line containing text, or -1.
    private int LastIndexOf(string text)
    {
        lock (_lines)
        {
            return _lines.FindLastIndex(l => l.Contains(text, StringComparison.Ordinal));
        }
    }

    // Every waiter looks again at each new line, and gives up once the game has ended.
    private void Add(string? line)
    {
        lock (_lines)
        {
            if (line is null)
            {
                _ended |= _process.HasExited;
            }
            else
            {
                _lines.Add(line);
            }
            Monitor.PulseAll(_lines);
        }
    }

    private void Ended()
    {
        lock (_lines)
        {
            _ended = true;
            Monitor.PulseAll(_lines);
        }
    }
}
