using System;
using System.Diagnostics;
using System.IO;
using Engine.Core;

namespace Engine.Raylib.UI;

/// <summary>Finds the user interface's font files: DejaVu Sans through fontconfig, else its usual path.</summary>
internal static class FontLocator
{
    private const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>The regular face's file, or null when none was found.</summary>
    public static string? Regular() => Find("DejaVu Sans:style=Book", RegularPath);

    /// <summary>The bold face's file, or null when none was found.</summary>
    public static string? Bold() => Find("DejaVu Sans:style=Bold", BoldPath);

    private static string? Find(string pattern, string usual)
    {
        string? matched = Match(pattern);
        if (matched is not null && IsOutlineFont(matched) && File.Exists(matched))
        {
            return matched;
        }
        return File.Exists(usual) ? usual : null;
    }

    // fontconfig answers with the closest font it has, which may be a bitmap face raylib cannot scale.
    private static bool IsOutlineFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000) || process.ExitCode != 0 || output.Length == 0)
            {
                return null;
            }
            return output;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig: the usual path is tried next.
            Log.Info("fc-match is not available (" + e.Message + "); looking for DejaVu Sans at its usual path.");
            return null;
        }
    }
}
