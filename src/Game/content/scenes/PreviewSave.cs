using System;
using System.Diagnostics;
using System.IO;
using Engine.Storage;

/// <summary>
/// An empty save of a preview scene's own in the temporary folder, so the player's progress is neither read nor
/// changed. Each process has its own folder: two runs at once (parallel test runs) must not delete each other's save.
/// </summary>
public static class PreviewSave
{
    public static SaveStore Fresh(string preview)
    {
        string prefix = "ironfront-" + preview + "-preview-";
        string tmp = Path.GetTempPath();
        RemoveLeftovers(tmp, prefix);
        string folder = Path.Combine(tmp, prefix + Environment.ProcessId);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        Directory.CreateDirectory(folder);
        return new SaveStore(Path.Combine(folder, SaveStore.DefaultFileName));
    }

    // Folders of runs that have ended; a live run's folder is left alone.
    private static void RemoveLeftovers(string tmp, string prefix)
    {
        foreach (string folder in Directory.GetDirectories(tmp, prefix + "*"))
        {
            if (int.TryParse(Path.GetFileName(folder).AsSpan(prefix.Length), out int pid) && !IsRunning(pid))
            {
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                    // Another run is removing it at the same moment.
                }
                catch (UnauthorizedAccessException)
                {
                    // Someone else's folder: not ours to remove.
                }
            }
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using Process process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
