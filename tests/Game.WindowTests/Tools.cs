using System;
using System.Diagnostics;
using System.IO;

namespace Game.WindowTests;

/// <summary>Finding programs and the built game, and running small tools on the test display.</summary>
public static class Tools
{
    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? Find(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>The game's built entry assembly, in the same configuration as these tests.</summary>
    public static string GameAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name;
        string configuration = here.Parent!.Name;
        DirectoryInfo? root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Ironfront.slnx")))
        {
            root = root.Parent;
        }
        if (root is null)
        {
            throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
        }
        return Path.Combine(root.FullName, "src", "Game", "bin", configuration, framework, "Ironfront.dll");
    }

    /// <summary>Runs a program with arguments (never through a shell) on the display and waits for it.</summary>
    public static int Run(string program, string display, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["DISPLAY"] = display;
        using Process process = Process.Start(start)!;
        process.WaitForExit(20_000);
        return process.HasExited ? process.ExitCode : -1;
    }
}
