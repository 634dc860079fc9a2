/*
 * Collects fight outcomes level by level and turns them into text. Measure runs FightRun.Play for
 * each seed, first idle and then scripted, hands a one-line result to the progress callback after
 * each play, and stores both lists as one entry. Summary reads the stored entries and writes one
 * table row per entry, in the order they were measured, so call it after the Measure calls it
 * should cover. Levels are counted from zero in the code and from one in the text.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Game.Tests.Fights;

/// <summary>
/// The harness's figures for one level: an idle player's first hit and survival over a few seeds, and the scripted
/// player's plays over its seeds. Written as rows of markdown tables.
/// </summary>
internal sealed class FightReport
{
    /// <summary>
    /// Cap handed to each idle play. Figure prints it too, so a changed cap also changes the "none
    /// in 120" text.
    /// </summary>
    public const float IdleCap = 120f;

    private readonly List<(int Mode, int Level, List<FightOutcome> Idle, List<FightOutcome> Played)> _levels = new();

    /// <summary>Plays the level idle on <paramref name="idleSeeds"/> seeds and scripted on <paramref name="playSeeds"/>.</summary>
    public void Measure(int mode, int level, int idleSeeds, int playSeeds, float playCap, Action<string> progress)
    {
        var idle = new List<FightOutcome>();
        var played = new List<FightOutcome>();
        // Seeds run from 1 in both loops, so idle and scripted plays share seed numbers. A count
        // of zero leaves its list empty, which Summary shows as "-" or "0 of 0".
        for (int seed = 1; seed <= idleSeeds; seed++)
        {
            idle.Add(FightRun.Play(mode, level, seed, scripted: false, IdleCap));
            progress(Line(mode, level, seed, "idle", idle[^1]));
        }
        for (int seed = 1; seed <= playSeeds; seed++)
        {
            played.Add(FightRun.Play(mode, level, seed, scripted: true, playCap));
            progress(Line(mode, level, seed, "scripted", played[^1]));
        }
        // Stored only after both loops, so a play that throws leaves no partial row. Measuring the
        // same level again adds a second row.
        _levels.Add((mode, level, idle, played));
    }

    public string Summary()
    {
        var text = new StringBuilder();
        text.AppendLine("| Mode | Level | Idle: first hit (s) | Idle: survives (s) | Scripted: cleared | Health left when cleared | Time to clear (s) | Kits used | Cover taken | Cover not found | Kills when failed |");
        text.AppendLine("|---:|---:|---|---|---|---|---|---|---|---|---|");
        foreach ((int mode, int level, List<FightOutcome> idle, List<FightOutcome> played) in _levels)
        {
            var hits = new List<float>();
            var lives = new List<float>();
            foreach (FightOutcome o in idle)
            {
                // A missing time becomes infinity, which sorts last and so ends up as the upper
                // figure: 3.2 and no hit read "3.2–none in 120".
                hits.Add(o.FirstHit ?? float.PositiveInfinity);
                lives.Add(o.Death ?? float.PositiveInfinity);
            }
            int cleared = 0;
            var health = new List<float>();
            var times = new List<float>();
            var kits = new List<float>();
            var covers = new List<float>();
            var noCovers = new List<float>();
            var failedKills = new List<string>();
            foreach (FightOutcome o in played)
            {
                // Kits and cover figures span all scripted plays, while health and time come from
                // cleared ones only.
                kits.Add(o.KitsUsed);
                covers.Add(o.CoverMoves);
                noCovers.Add(o.NoCover);
                if (o.Cleared)
                {
                    cleared++;
                    health.Add(o.Health);
                    times.Add(o.Seconds);
                }
                else
                {
                    // For example "7/12 (time up)"; without the suffix the player died.
                    failedKills.Add(o.Kills + "/" + o.Quota + (o.Death is null ? " (time up)" : ""));
                }
            }
            text.Append("| ").Append(mode).Append(" | ").Append(level + 1)
                .Append(" | ").Append(Range(hits, "0.0")).Append(" | ").Append(Range(lives))
                .Append(" | ").Append(cleared).Append(" of ").Append(played.Count)
                .Append(" | ").Append(Range(health)).Append(" | ").Append(Range(times)).Append(" | ").Append(Range(kits))
                .Append(" | ").Append(Range(covers)).Append(" | ").Append(Range(noCovers))
                .Append(" | ").Append(failedKills.Count == 0 ? "-" : string.Join(", ", failedKills)).AppendLine(" |");
        }
        return text.ToString();
    }

    public static string Line(int mode, int level, int seed, string who, FightOutcome o) => string.Format(
        CultureInfo.InvariantCulture,
        "mode {0} level {1} seed {2} {3}: first hit {4}, {5}, {6}/{7} kills, {8:0} hp, {9:0.0} s, {10} kits, {11} cover moves, {12} searches for cover in vain{13}",
        mode, level + 1, seed, who, Seconds(o.FirstHit), o.Death is { } d ? "died at " + Seconds(d) : "alive",
        o.Kills, o.Quota, o.Health, o.Seconds, o.KitsUsed, o.CoverMoves, o.NoCover, o.Stalled is null ? "" : "; time up: " + o.Stalled);

    private static string Seconds(float? s) => s is { } v ? v.ToString("0.0", CultureInfo.InvariantCulture) : "none";

    // "min–max" of the values, one figure when they agree, "-" for none; infinity reads as never within the cap.
    private static string Range(List<float> values, string format = "0")
    {
        if (values.Count == 0)
        {
            return "-";
        }
        // Sorts the caller's list in place, which is harmless for the temporary lists Summary
        // builds.
        values.Sort();
        string lo = Figure(values[0], format);
        string hi = Figure(values[^1], format);
        // Compares the formatted text, so 41.2 and 41.4 under "0" give a single "41".
        return lo == hi ? lo : lo + "–" + hi;
    }

    private static string Figure(float v, string format) =>
        float.IsPositiveInfinity(v) ? "none in " + IdleCap.ToString("0", CultureInfo.InvariantCulture) : v.ToString(format, CultureInfo.InvariantCulture);
}
