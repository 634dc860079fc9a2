using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Threading.Tasks;

namespace Game.WindowTests;

/// <summary>The X display the game's window opens on: the session's own, or an Xvfb started for the tests.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _xvfb;

    private VirtualDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The display name, such as ":93".</summary>
    public string Name { get; }

    /// <summary>A display to use, or null with the reason there is none.</summary>
    public static VirtualDisplay? TryOpen(out string reason)
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            reason = "";
            return new VirtualDisplay(existing, null);
        }
        string? xvfb = Tools.Find("Xvfb");
        if (xvfb is null)
        {
            reason = "no DISPLAY and no Xvfb on PATH (install xvfb to run the window tests)";
            return null;
        }
        for (int n = 91; n < 140; n++)
        {
            if (InUse(n))
            {
                continue;
            }
            var start = new ProcessStartInfo(xvfb)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            // With -displayfd the server prints its display number on standard output once it takes connections.
            foreach (string a in new[] { ":" + n, "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-displayfd", "1" })
            {
                start.ArgumentList.Add(a);
            }
            var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            process.Exited += (_, _) => ready.TrySetResult();
            process.ErrorDataReceived += (_, _) => { };
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null && e.Data.Trim() == n.ToString(CultureInfo.InvariantCulture))
                {
                    ready.TrySetResult();
                }
            };
            process.Start();
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            if (ready.Task.Wait(TimeSpan.FromSeconds(10)) && !process.HasExited)
            {
                reason = "";
                return new VirtualDisplay(":" + n, process);
            }
            if (!process.HasExited)
            {
                process.Kill();
            }
            process.Dispose();
        }
        reason = "Xvfb did not start";
        return null;
    }

    // A display is taken while the server named in its lock file lives; a killed server leaves its lock and
    // socket behind, which a new server on that number clears.
    private static bool InUse(int n)
    {
        string lockFile = "/tmp/.X" + n + "-lock";
        if (!File.Exists(lockFile))
        {
            return File.Exists("/tmp/.X11-unix/X" + n);
        }
        try
        {
            string text = File.ReadAllText(lockFile).Trim();
            return !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int pid) || Directory.Exists("/proc/" + pid);
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        _xvfb?.Dispose();
    }
}
