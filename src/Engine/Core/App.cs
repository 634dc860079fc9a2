using System;
using System.IO;

namespace Engine.Core;

/// <summary>
/// The application: its identity and folders, the wall clock, quitting, opening web pages,
/// focus and pause notifications, frame-rate, screen-sleep and quality settings.
/// </summary>
public static partial class App
{
    private static string _name = "Game";

    /// <summary>The game's name, which the game sets at start-up: the window title and the folder name.</summary>
    public static string Name
    {
        get => _name;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            _name = value;
        }
    }

    /// <summary>The folder name under the XDG data and state folders (lower case, no spaces).</summary>
    public static string FolderName => _name.ToLowerInvariant().Replace(' ', '-');

    /// <summary>The wall clock; tests replace it with a <see cref="FakeClock"/>.</summary>
    public static IClock Clock { get; set; } = SystemClock.Instance;

    /// <summary>Overrides <see cref="DataDirectory"/> (tests point it at a temporary folder).</summary>
    public static string? DataDirectoryOverride { get; set; }

    /// <summary>Overrides <see cref="StateDirectory"/>.</summary>
    public static string? StateDirectoryOverride { get; set; }

    /// <summary>Where saved games live: <c>$XDG_DATA_HOME/&lt;game&gt;</c>, else <c>~/.local/share/&lt;game&gt;</c>.</summary>
    public static string DataDirectory =>
        DataDirectoryOverride ?? Path.Combine(XdgBase("XDG_DATA_HOME", Path.Combine(".local", "share")), FolderName);

    /// <summary>Where logs and analytics live: <c>$XDG_STATE_HOME/&lt;game&gt;</c>, else <c>~/.local/state/&lt;game&gt;</c>.</summary>
    public static string StateDirectory =>
        StateDirectoryOverride ?? Path.Combine(XdgBase("XDG_STATE_HOME", Path.Combine(".local", "state")), FolderName);

    // The XDG rules ignore a relative path in the variable.
    private static string XdgBase(string variable, string homeRelative)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            home = Path.GetTempPath();
        }
        return Path.Combine(home, homeRelative);
    }
}
