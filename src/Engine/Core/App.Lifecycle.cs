using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;

namespace Engine.Core;

public static partial class App
{
    /// <summary>The frame rate the host aims for; -1 leaves it to vsync.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Screen-sleep timeout in seconds; <see cref="NeverSleep"/> keeps the screen on. The desktop ignores it.</summary>
    public static int SleepTimeout { get; set; } = SystemSleep;

    /// <summary>The <see cref="SleepTimeout"/> that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The <see cref="SleepTimeout"/> that follows the system's setting.</summary>
    public const int SystemSleep = -2;

    /// <summary>True while the window has focus.</summary>
    public static bool IsFocused { get; private set; } = true;

    /// <summary>True while the system has paused the application.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>True once <see cref="Quit"/> was called; the host stops after the current frame.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Raised once when the application quits, before the host closes.</summary>
    public static event Action? Quitting;

    /// <summary>Opens pages for <see cref="OpenUrl"/>; replaced in tests.</summary>
    public static Action<string> PageOpener { get; set; } = OpenWithSystem;

    /// <summary>Asks the host to stop after this frame; raises <see cref="Quitting"/> once, then writes the saved game.</summary>
    public static void Quit()
    {
        if (IsQuitting)
        {
            return;
        }
        IsQuitting = true;
        RaiseQuitting();
        Engine.Storage.SaveStore.FlushDefault();
    }

    private static void RaiseQuitting()
    {
        Action? handlers = Quitting;
        if (handlers is null)
        {
            return;
        }
        foreach (Delegate handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Exception("A quit handler threw", e);
            }
        }
    }

    /// <summary>
    /// Opens a web page in the system browser. Only absolute https addresses are opened; anything else is refused
    /// with a logged error. Returns true when the page was handed to the opener.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsSafeWebAddress(url))
        {
            Log.Error("Refused to open '" + url + "': only https addresses are opened.");
            return false;
        }
        try
        {
            PageOpener(url!);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            Log.Error("Could not open '" + url + "': " + e.Message);
            return false;
        }
    }

    /// <summary>True for an absolute https address with a host.</summary>
    public static bool IsSafeWebAddress(string? url) =>
        url is not null
        && Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && url.IndexOfAny(['\n', '\r', '\0']) < 0;

    /// <summary>The machine's memory in MB (what the runtime can see), or 0 when it cannot tell.</summary>
    public static int SystemMemoryMB
    {
        get
        {
            long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
            return bytes > 0 ? (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) : 0;
        }
    }

    /// <summary>The host calls this when the window gains or loses focus; behaviours get <c>OnFocus</c>.</summary>
    public static void NotifyFocus(bool hasFocus)
    {
        IsFocused = hasFocus;
        Broadcast(static (b, value) => b.CallFocus(value), hasFocus, "OnFocus");
    }

    /// <summary>The host calls this when the system pauses or resumes the application; behaviours get <c>OnPause</c>.</summary>
    public static void NotifyPause(bool paused)
    {
        IsPaused = paused;
        Broadcast(static (b, value) => b.CallPause(value), paused, "OnPause");
    }

    internal static void Reset()
    {
        IsQuitting = false;
        IsFocused = true;
        IsPaused = false;
        Quitting = null;
        // A listener left by an earlier run would hear this one's changes; the renderer subscribes again on its reset.
        QualityChanged = null;
        TargetFrameRate = -1;
        SleepTimeout = SystemSleep;
        QualityLevel = DefaultQualityLevel;
        PageOpener = OpenWithSystem;
        Clock = SystemClock.Instance;
    }

    private static void Broadcast(Action<Behaviour, bool> call, bool value, string hook)
    {
        var targets = new List<Behaviour>();
        Scenes.Active.CollectLiveBehaviours(targets);
        Scenes.Kept.CollectLiveBehaviours(targets);
        foreach (Behaviour b in targets)
        {
            if (!b.IsLive)
            {
                continue;
            }
            try
            {
                call(b, value);
            }
            catch (Exception e)
            {
                Runtime.LogHookException(hook, b, e);
            }
        }
    }

    // Arguments go as a list, never through a shell, so the address cannot run anything.
    private static void OpenWithSystem(string url)
    {
        var start = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(url);
        using Process? process = Process.Start(start);
    }
}
