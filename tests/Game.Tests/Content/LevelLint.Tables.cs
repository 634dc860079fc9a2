/*
 * Compares a level's counts, sizes and distances with fixed limits, with the bounds For returns
 * for its mode, and with other levels. Each rule hands its faults to report and carries on, so one
 * level can collect several from the same rule. ModeShape looks along the level's own mode and
 * UniqueName across all modes, while the others need just the one layout. CheckAway is the shared
 * distance test for wave soldiers and zombies.
 */
using System;
using System.Globalization;
using System.Numerics;

namespace Game.Tests.Content;

// The rules about a level's numbers: its place in its mode, its name, its quota, spawner, soldiers, waves and zombies.
internal static partial class LevelLint
{
    private const int LevelsPerMode = 8;

    // Kills asked beyond the quota's need, so a soldier lost out of reach does not strand the level.
    private const int QuotaSpare = 2;

    // Nobody is brought in within this of the player's start, nor does a zombie stand within the second.
    private const float SpawnDistance = 25f;
    private const float ZombieDistance = 15f;

    // A soldier's own patrol stays near where it stands.
    private const float PatrolReach = 15f;

    private static void ModeShape(LevelCase c, Action<string> report)
    {
        ModeRules rules = For(c);
        LevelLayout level = c.Layout;
        // The rule runs once per level, so a mode of the wrong length is reported by each level in
        // it.
        if (c.OfMode.Count != LevelsPerMode)
        {
            report("its mode has " + c.OfMode.Count + " levels, not " + LevelsPerMode);
        }
        // The mode's bounds bind only its first and last levels; those between are held by the
        // step from the level before.
        if (c.Index == 0 && (!rules.FirstSize.Holds(level.Size) || !rules.FirstQuota.Holds(level.Quota)))
        {
            report("the first level is " + level.Size + " m with a quota of " + level.Quota + "; it should be " + rules.FirstSize + " m, quota " + rules.FirstQuota);
        }
        if (c.Index == c.OfMode.Count - 1 && (!rules.LastSize.Holds(level.Size) || !rules.LastQuota.Holds(level.Quota)))
        {
            report("the last level is " + level.Size + " m with a quota of " + level.Quota + "; it should be " + rules.LastSize + " m, quota " + rules.LastQuota);
        }
        if (c.Index > 0)
        {
            LevelLayout before = c.OfMode[c.Index - 1];
            // Size must grow at every step, while the quota may stay level but not drop.
            if (level.Size <= before.Size)
            {
                report(level.Size + " m is not larger than " + before.Name + "'s " + before.Size + " m");
            }
            if (level.Quota < before.Quota)
            {
                report("a quota of " + level.Quota + " is below " + before.Name + "'s " + before.Quota);
            }
        }
    }

    private static void UniqueName(LevelCase c, Action<string> report)
    {
        if (string.IsNullOrWhiteSpace(c.Layout.Name))
        {
            report("no name");
        }
        for (int m = 0; m < c.Modes.Count; m++)
        {
            for (int i = 0; i < c.Modes[m].Count; i++)
            {
                // Mode counts from 1 and m from 0. Without this test each level would clash with
                // itself.
                bool self = m == c.Mode - 1 && i == c.Index;
                // Case is ignored, so names differing only in capitals clash. Both levels of a
                // pair report it, each naming the other.
                if (!self && string.Equals(c.Modes[m][i].Name, c.Layout.Name, StringComparison.OrdinalIgnoreCase))
                {
                    report("mode " + (m + 1) + " level " + (i + 1) + " has the same name");
                }
            }
        }
    }

    private static void QuotaReachable(LevelCase c, Action<string> report)
    {
        LevelLayout level = c.Layout;
        // Every source of kills together. With 6 placed, 4 spawned and 5 in waves there are 15,
        // enough for a quota of 13 with two to spare, but not for 14.
        int available = level.Soldiers.Count + level.Spawner.ToSpawn + level.WaveSoldiers;
        if (level.Quota <= 0)
        {
            report("a quota of " + level.Quota);
        }
        if (available < level.Quota + QuotaSpare)
        {
            report(level.Soldiers.Count + " placed + " + level.Spawner.ToSpawn + " spawned + " + level.WaveSoldiers
                + " in waves leave fewer than " + QuotaSpare + " to spare over a quota of " + level.Quota);
        }
    }

    private static void Spawner(LevelCase c, Action<string> report)
    {
        SpawnerSettings s = c.Layout.Spawner;
        ModeRules rules = For(c);
        // The floor of 1 is tested apart from the mode's range because the third mode allows any
        // value, which would let 0 or less through. The delay below is handled the same way.
        if (s.MaxActive < 1 || !rules.MaxActive.Holds(s.MaxActive))
        {
            report(s.MaxActive + " live at most; it should be 1 or more and " + rules.MaxActive);
        }
        if (s.Delay <= 0f || !rules.Delay.Holds(s.Delay))
        {
            report(s.Delay + " s between spawns; it should be above 0 and " + rules.Delay);
        }
    }

    private static void Soldiers(LevelCase c, Action<string> report)
    {
        LevelLayout level = c.Layout;
        if (level.Soldiers.Count == 0)
        {
            report("no soldier is placed");
        }
        // Soldiers with empty waypoints walk between these shared points, so the level must offer
        // at least two.
        if (level.PatrolPoints.Count < 2)
        {
            report(level.PatrolPoints.Count + " shared patrol points, fewer than two");
        }
        foreach (SoldierPlace soldier in level.Soldiers)
        {
            foreach (Vector3? w in new[] { soldier.WaypointA, soldier.WaypointB })
            {
                // An empty waypoint is skipped here, as it has no place of its own. Exactly 15 m
                // already counts as too far, unlike the minimum distances in CheckAway.
                if (w is { } p && (Footprint.Flat(p) - Footprint.Flat(soldier.Position)).Length() >= PatrolReach)
                {
                    report("the waypoint " + p + " is " + PatrolReach + " m or more from its soldier at " + soldier.Position);
                }
            }
        }
    }

    private static void Waves(LevelCase c, Action<string> report)
    {
        LevelLayout level = c.Layout;
        // The fourth mode asks for two waves or more; the others ask for none, but any they have
        // are still checked below.
        if (level.Waves.Count < For(c).Waves)
        {
            report(level.Waves.Count + " waves, fewer than " + For(c).Waves);
        }
        for (int w = 0; w < level.Waves.Count; w++)
        {
            // An empty wave would leave the generator waiting for kills that never come.
            if (level.Waves[w].Count == 0)
            {
                report("wave " + w + " brings nobody");
            }
            foreach (Vector3 p in level.Waves[w].SpawnPoints)
            {
                CheckAway(c, p, SpawnDistance, "a wave soldier", report);
            }
        }
    }

    private static void Zombies(LevelCase c, Action<string> report)
    {
        LevelLayout level = c.Layout;
        // Only the second mode limits the number, to 4 to 10 with both ends allowed.
        if (!For(c).Zombies.Holds(level.Zombies.Count))
        {
            report(level.Zombies.Count + " zombies, not " + For(c).Zombies);
        }
        foreach (ZombiePlace zombie in level.Zombies)
        {
            CheckAway(c, zombie.Position, ZombieDistance, "a zombie", report);
        }
    }

    private static void CheckAway(LevelCase c, Vector3 p, float distance, string who, Action<string> report)
    {
        float d = (Footprint.Flat(p) - Footprint.Flat(c.Layout.PlayerStart)).Length();
        // Standing exactly at the distance passes. A zombie 10 m from the start is under its 15 m
        // and is reported.
        if (d < distance)
        {
            report(who + " at " + p + " is " + d.ToString("0.0", CultureInfo.InvariantCulture) + " m from the player's start, under " + distance);
        }
    }
}
