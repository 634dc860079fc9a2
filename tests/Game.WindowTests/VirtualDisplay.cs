using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Net.Sockets;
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

    // A display is taken while the server named in its lock file lives, or, without a lock file (a server started
    // with -displayfd writes none), while its socket takes connections. A killed server leaves its socket behind,
    // which a new server on that number replaces.
    private static bool InUse(int n)
    {
        string lockFile = "/tmp/.X" + n + "-lock";
        if (!File.Exists(lockFile))
        {
            return Listens(SocketPath(n));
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

    private static string SocketPath(int n) => "/tmp/.X11-unix/X" + n;

    private static bool Listens(string socketPath)
    {
        if (!File.Exists(socketPath))
        {
            return false;
        }
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    // The server is killed, which leaves its socket: removed here so the number reads as free at once.
    public void Dispose()
    {
        if (_xvfb is null)
        {
            return;
        }
        if (!_xvfb.HasExited)
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        if (_xvfb.HasExited && Name.StartsWith(':') && int.TryParse(Name.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            try
            {
                File.Delete(SocketPath(n));
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        _xvfb.Dispose();
    }
}
