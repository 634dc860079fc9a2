using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Xunit;

namespace Game.Tests.Content;

/// <summary>
/// The content lint over every registered level: no rule of <see cref="LevelLint"/> finds a fault, and each rule
/// does find one in a real level broken against it.
/// </summary>
public sealed class LevelContentLintTests
{
    // For each rule, a real level and how to break it against that rule.
    private static readonly Dictionary<string, (int Mode, int Index, Func<LevelLayout, LevelLayout> Break)> Faults = new()
    {
        ["mode shape"] = (1, 2, l => l with { Size = Mode1Levels.All[1].Size }),
        ["unique name"] = (2, 0, l => l with { Name = Mode1Levels.All[0].Name }),
        ["pieces inside"] = (1, 0, l => l with { Pieces = [.. l.Pieces, Crate(new Vector3(l.Size * 0.5f, 0f, 0f))] }),
        ["clear of pieces"] = (1, 0, l => l with { Pieces = [.. l.Pieces, Crate(l.Soldiers[1].Position + new Vector3(0.9f, 0f, 0f))] }),
        ["spawn areas"] = (4, 0, l => l with { SpawnAreas = [l.SpawnAreas[0] with { Center = l.PlayerStart + new Vector3(0f, 0f, 20f) }, .. l.SpawnAreas] }),
        ["player start"] = (3, 0, l => l with { Pieces = [.. l.Pieces, Crate(l.PlayerStart)] }),
        ["waypoints reachable"] = (1, 0, l => l with { Pieces = [.. l.Pieces, .. WalledIn(l.Soldiers[4].WaypointA!.Value)] }),
        ["quota reachable"] = (2, 3, l => l with { Quota = l.Soldiers.Count + l.Spawner.ToSpawn + l.WaveSoldiers }),
        ["spawner"] = (4, 2, l => l with { Spawner = l.Spawner with { Delay = 0f } }),
        ["soldiers"] = (3, 1, l => l with { Soldiers = [l.Soldiers[0] with { WaypointB = l.Soldiers[0].Position + new Vector3(0f, 0f, 16f) }, .. l.Soldiers] }),
        ["waves"] = (4, 1, l => l with { Waves = [.. l.Waves, new SoldierWave([])] }),
        ["zombies"] = (2, 0, l => l with { Zombies = [l.Zombies[0] with { Position = l.PlayerStart + new Vector3(0f, 0f, 10f) }, .. l.Zombies] }),
        ["convoy road"] = (3, 5, l => l with { PlayerYaw = l.PlayerYaw + 90f }),
        // Two steps forward, past the wall the player starts behind.
        ["start out of sight and near cover"] = (1, 0, l => l with { PlayerStart = l.PlayerStart + new Vector3(0f, 0f, 2f) }),
    };

    public static TheoryData<string> RuleNames()
    {
        var data = new TheoryData<string>();
        foreach (LevelRule rule in LevelLint.Rules)
        {
            data.Add(rule.Name);
        }
        return data;
    }

    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        IReadOnlyList<IReadOnlyList<LevelLayout>> modes = LevelCase.Registered();
        for (int m = 0; m < modes.Count; m++)
        {
            for (int i = 0; i < modes[m].Count; i++)
            {
                data.Add(m + 1, i);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_rule_holds_on_every_level(int mode, int index)
    {
        using var level = new LevelCase(LevelCase.Registered(), mode, index);
        List<string> found = LevelLint.Check(level);
        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void Each_rule_reports_a_level_broken_against_it(string rule)
    {
        (int mode, int index, Func<LevelLayout, LevelLayout> fault) = Faults[rule];
        using LevelCase broken = new LevelCase(LevelCase.Registered(), mode, index).With(fault);
        List<string> found = LevelLint.Check(broken);
        string prefix = broken.Title + ": " + rule + ": ";
        Assert.True(found.Exists(f => f.StartsWith(prefix, StringComparison.Ordinal)),
            rule + " found nothing; the lint found:" + Environment.NewLine + string.Join(Environment.NewLine, found));
    }

    [Fact]
    public void A_walled_in_waypoint_clear_of_the_walls_is_still_unreachable()
    {
        // The clearance alone would pass it: only the nav mesh knows there is no way in.
        (int mode, int index, Func<LevelLayout, LevelLayout> fault) = Faults["waypoints reachable"];
        using LevelCase broken = new LevelCase(LevelCase.Registered(), mode, index).With(fault);
        List<string> found = LevelLint.Check(broken);
        Assert.Equal(broken.Title + ": waypoints reachable: soldier 4 at <-12, 0, -8.5> cannot walk to its waypoint <-16, 0, -9>", Assert.Single(found));
    }

    [Fact]
    public void A_start_with_its_cover_taken_away_is_seen_and_bare()
    {
        // The night square's start without the walls round it: the first wave looks down the streets at it, and
        // the sandbag nests are too far off to count.
        using LevelCase broken = new LevelCase(LevelCase.Registered(), 4, 0).With(l => l with
        {
            Pieces = l.Pieces.Where(p => p.Kind != PieceKind.Wall || Footprint.Gap(Footprint.Of(p), Footprint.At(l.PlayerStart)) > LevelLint.CoverReach).ToList(),
        });
        List<string> found = LevelLint.Check(broken);
        string prefix = broken.Title + ": start out of sight and near cover: ";
        Assert.Contains(found, f => f.StartsWith(prefix + "a first-wave soldier at ", StringComparison.Ordinal));
        Assert.Contains(prefix + "no cover 1 m high or more within 4 m of the start <0, 0, 0>", found);
    }

    private static LevelPiece Crate(Vector3 at) => new(PieceKind.Crate, at, new Vector3(1.2f));

    // A square of walls 3 m from the point all round, with no gap.
    private static LevelPiece[] WalledIn(Vector3 p)
    {
        var size = new Vector3(6.5f, 2.6f, 0.5f);
        return new LevelPiece[]
        {
            new(PieceKind.Wall, p + new Vector3(0f, 0f, 3f), size),
            new(PieceKind.Wall, p - new Vector3(0f, 0f, 3f), size),
            new(PieceKind.Wall, p + new Vector3(3f, 0f, 0f), size, 90f),
            new(PieceKind.Wall, p - new Vector3(3f, 0f, 0f), size, 90f),
        };
    }
}
