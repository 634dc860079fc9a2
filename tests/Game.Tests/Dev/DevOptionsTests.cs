/*
 * Checks how DevOptions.Parse reads the developer switches, with each case written as three
 * strings: arguments, environment and expected result. The test splits the first two into the
 * array and the lookup that Parse takes, and Describe turns the parsed options back into one line
 * to compare with the third. A new option therefore needs a place in Describe as well as rows in
 * Cases, or the test cannot see it.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Ironpath;
using Xunit;

namespace Game.Tests.Dev;

/// <summary>
/// The rows fix the lenient rules: a switch is on for exactly "1", not for "true" or " 1", while a
/// level accepts a leading space. Unusable values fall back without an error. "--dev-wave 0" uses
/// up both words yet sets no wave, whereas "--dev-wave two" uses up the flag and leaves "two" for
/// the game.
/// </summary>
public sealed class DevOptionsTests
{
    // Arguments, the environment as NAME=value pairs split by ';', and what is read: the switches that are on, the
    // view, the level, the wave when one is asked for and, after '|', the arguments left for the game.
    public static TheoryData<string, string, string> Cases => new()
    {
        { "", "", "view Front, level none |" },
        { "", "IRONFRONT_TOUCH=1", "touch, view Front, level none |" },
        { "", "IRONFRONT_TOUCH=0;IRONFRONT_DEV_REWARDS=yes", "view Front, level none |" },
        { "", "IRONFRONT_TOUCH=true;IRONFRONT_DEV_REWARDS= 1", "view Front, level none |" },
        { "", "IRONFRONT_DEV_REWARDS=1", "rewards, view Front, level none |" },
        { "", "IRONFRONT_VIEW=1", "view Rear, level none |" },
        { "", "IRONFRONT_VIEW=2", "view BurntOut, level none |" },
        { "", "IRONFRONT_VIEW=3", "view Front, level none |" },
        { "", "IRONFRONT_VIEW=", "view Front, level none |" },
        { "", "IRONFRONT_LEVEL=5", "view Front, level 5 |" },
        { "", "IRONFRONT_LEVEL=0", "view Front, level 0 |" },
        { "", "IRONFRONT_LEVEL= 7", "view Front, level 7 |" },
        { "", "IRONFRONT_LEVEL=-1", "view Front, level none |" },
        { "", "IRONFRONT_LEVEL=two", "view Front, level none |" },
        { "", "IRONFRONT_LEVEL=", "view Front, level none |" },
        { "", "IRONFRONT_CHARACTER_LOD=2", "view Front, level none, lod 2 |" },
        { "", "IRONFRONT_CHARACTER_LOD=-1", "view Front, level none |" },
        { "--scene GamePlay --dev-firefight", "", "firefight, view Front, level none | --scene GamePlay" },
        { "--quality 2 --dev-firefight --headless --dev-firefight", "", "firefight, view Front, level none | --quality 2 --headless" },
        { "--ads-fail-loads --dev-firefight2", "", "view Front, level none | --ads-fail-loads --dev-firefight2" },
        { "--scene GamePlay4 --dev-wave 2", "", "view Front, level none, wave 2 | --scene GamePlay4" },
        { "--dev-wave 0 --headless", "", "view Front, level none | --headless" },
        { "--dev-wave two --headless", "", "view Front, level none | two --headless" },
        { "--headless --dev-wave", "", "view Front, level none | --headless" },
        {
            "--dev-firefight --scene Vehicles", "IRONFRONT_TOUCH=1;IRONFRONT_DEV_REWARDS=1;IRONFRONT_VIEW=2;IRONFRONT_LEVEL=31",
            "touch, rewards, firefight, view BurntOut, level 31 | --scene Vehicles"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_developer_switches_are_read_from_the_arguments_and_the_environment(string args, string environment, string expected)
    {
        var variables = new Dictionary<string, string>();
        // Dropping empty entries makes an empty environment string give no pairs, so the indexing
        // below is not reached.
        foreach (string pair in environment.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Every pair needs an '=', as the -1 for a missing one would make the range below
            // throw. Nothing is trimmed, so "NAME= 1" keeps its space.
            int equals = pair.IndexOf('=', StringComparison.Ordinal);
            variables[pair[..equals]] = pair[(equals + 1)..];
        }

        // The lookup stands in for the process environment, so variables set on the machine
        // running the tests do not enter the result. A name that is not listed gives null, which
        // differs from one listed with nothing after its '='.
        DevOptions options = DevOptions.Parse(
            args.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            name => variables.TryGetValue(name, out string? value) ? value : null);

        Assert.Equal(expected, Describe(options));
    }

    /// <summary>
    /// The order of the parts is fixed and has to match the rows, since the whole string is
    /// compared.
    /// </summary>
    private static string Describe(DevOptions o)
    {
        var on = new List<string>();
        if (o.ForceTouch)
        {
            on.Add("touch");
        }
        if (o.RewardsDayButton)
        {
            on.Add("rewards");
        }
        if (o.Firefight)
        {
            on.Add("firefight");
        }
        on.Add("view " + o.VehiclesView);
        // A missing level is spelled out as "none", which keeps it apart from level 0, a valid
        // value.
        on.Add("level " + (o.Level?.ToString(CultureInfo.InvariantCulture) ?? "none"));
        // Unlike the level, the lod and the wave are left out when null, so most rows need not
        // mention them.
        if (o.CharacterLod is { } lod)
        {
            on.Add("lod " + lod.ToString(CultureInfo.InvariantCulture));
        }
        if (o.Wave is { } wave)
        {
            on.Add("wave " + wave.ToString(CultureInfo.InvariantCulture));
        }
        // The bar is written even when no arguments remain, and the space after it only when some
        // do: "level 5 |" against "level none | --headless". The remaining arguments keep their
        // order.
        return string.Join(", ", on) + " |" + (o.Remaining.Count > 0 ? " " + string.Join(' ', o.Remaining) : "");
    }
}
