using System;
using System.IO;
using System.Text;
using System.Text.Json;
using System.Threading.Tasks;
using Engine.Core;

/// <summary>
/// The analytics service of this build: every event is a line of JSON appended to <see cref="FilePath"/> under the
/// game's state folder. Nothing leaves the machine. A folder that cannot be written is reported once per run of
/// failures and never stops the game.
/// </summary>
public static class LocalAnalytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly object Gate = new();
    private static readonly AnalyticsApp DefaultApp = new("[DEFAULT]");
    private static readonly UTF8Encoding Utf8 = new(false);
    private static bool s_failing;

    // A fresh run reports its first failed write again.
    internal static void ResetStatics() => s_failing = false;

    /// <summary>Where the events go: the same game folder as the log, under <c>$XDG_STATE_HOME</c>.</summary>
    public static string FilePath => Path.Combine(App.StateDirectory, FileName);

    /// <summary>The default app handle.</summary>
    public static AnalyticsApp DefaultInstance => DefaultApp;

    /// <summary>Checks the service's dependencies off the main thread; with a local file they are always there.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => DependencyStatus.Available);

    /// <summary>Appends one event, with the time it happened, as <c>{"time":"…","name":"…"}</c>.</summary>
    public static void LogEvent(string name)
    {
        string line = Line(name, App.Clock.UtcNow);
        lock (Gate)
        {
            string path = FilePath;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.AppendAllText(path, line + "\n", Utf8);
                s_failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!s_failing)
                {
                    s_failing = true;
                    Log.Error("Analytics events cannot be written to " + path + " (" + e.Message + "); they are dropped until it can.");
                }
            }
        }
    }

    /// <summary>One event as a line of JSON; the serializer escapes the name, so no name can break the line.</summary>
    public static string Line(string? name, DateTime utc)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
