using System;
using System.Collections.Generic;
using System.Globalization;

namespace Ironpath;

/// <summary>
/// The developer's switches, read once at start: the environment variables <see cref="TouchVariable"/>,
/// <see cref="RewardsVariable"/>, <see cref="ViewVariable"/>, <see cref="LevelVariable"/> and <see cref="CharacterLodVariable"/>, and the command-line
/// flags <see cref="DevFirefight.Flag"/> and <see cref="WaveFlag"/>. The entry point parses them into <see cref="Current"/>; the places they
/// switch read it there.
/// </summary>
/// <remarks>
/// Headless tests never set <see cref="Current"/>: they run with <see cref="None"/>, whatever the shell that
/// started them holds.
/// </remarks>
public sealed class DevOptions
{
    /// <summary>"1" forces the touch controls on, whatever the saved setting says.</summary>
    public const string TouchVariable = "IRONFRONT_TOUCH";

    /// <summary>"1" adds the button that moves the daily reward's clock a day on.</summary>
    public const string RewardsVariable = "IRONFRONT_DEV_REWARDS";

    /// <summary>"1" shows the vehicles preview from behind, "2" with a burnt-out car.</summary>
    public const string ViewVariable = "IRONFRONT_VIEW";

    /// <summary>The level (0-based) of a gameplay scene opened straight from the command line.</summary>
    public const string LevelVariable = "IRONFRONT_LEVEL";

    /// <summary>A level of detail (0 the full model) every character is drawn at, whatever its distance.</summary>
    public const string CharacterLodVariable = "IRONFRONT_CHARACTER_LOD";

    /// <summary>Followed by a wave's number (from 1, as the banner counts): a level's waves start at that wave.</summary>
    public const string WaveFlag = "--dev-wave";

    private readonly List<string> _remaining = new();

    /// <summary>No switch on: what a game started without any gets.</summary>
    public static DevOptions None { get; } = new();

    /// <summary>The switches the game runs with; set once by the entry point before the first scene.</summary>
    public static DevOptions Current { get; set; } = None;

    /// <summary>The touch controls are shown whatever the saved setting says.</summary>
    public bool ForceTouch { get; private set; }

    /// <summary>The reward window has its advance-day button.</summary>
    public bool RewardsDayButton { get; private set; }

    /// <summary>How the vehicles preview shows the cars.</summary>
    public VehiclesView VehiclesView { get; private set; }

    /// <summary>The level of a gameplay scene opened directly, or null for its first.</summary>
    public int? Level { get; private set; }

    /// <summary>The level of detail every character is drawn at, or null to choose it by size on screen.</summary>
    public int? CharacterLod { get; private set; }

    /// <summary>The number (from 1) of the wave a level's waves start at, or null for the first.</summary>
    public int? Wave { get; private set; }

    /// <summary>The fight aid is added to the levels.</summary>
    public bool Firefight { get; private set; }

    /// <summary>The arguments that are not the developer's, in order, for the game to read.</summary>
    public IReadOnlyList<string> Remaining => _remaining;

    /// <summary>
    /// Reads the developer's flags out of <paramref name="args"/> and the variables through
    /// <paramref name="environment"/> (a variable's value, or null when it is not set).
    /// </summary>
    public static DevOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);
        var options = new DevOptions
        {
            ForceTouch = environment(TouchVariable) == "1",
            RewardsDayButton = environment(RewardsVariable) == "1",
            VehiclesView = environment(ViewVariable) switch
            {
                "1" => VehiclesView.Rear,
                "2" => VehiclesView.BurntOut,
                _ => VehiclesView.Front,
            },
            Level = NonNegative(environment(LevelVariable)),
            CharacterLod = NonNegative(environment(CharacterLodVariable)),
        };
        for (int i = 0; i < args.Count; i++)
        {
            if (args[i] == DevFirefight.Flag)
            {
                options.Firefight = true;
            }
            else if (args[i] == WaveFlag)
            {
                // The number is the flag's; one that is missing or below 1 leaves the waves as they are.
                if (i + 1 < args.Count && NonNegative(args[i + 1]) is { } wave)
                {
                    options.Wave = wave >= 1 ? wave : null;
                    i++;
                }
            }
            else
            {
                options._remaining.Add(args[i]);
            }
        }
        return options;
    }

    private static int? NonNegative(string? value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0 ? n : null;
}
