using System;
using System.Collections.Generic;

namespace Game.Tests.Content;

/// <summary>A named check of one level; it reports each fault it finds in words.</summary>
internal sealed record LevelRule(string Name, Action<LevelCase, Action<string>> Check);

/// <summary>
/// The content lint of the level tables: one table of rules, each run on every level, each fault reported as
/// "mode M level L (name): rule: what is wrong".
/// </summary>
internal static partial class LevelLint
{
    /// <summary>
    /// How far anyone standing keeps from a piece and from the play area's edge: the agents' radius, by which the
    /// nav mesh is eroded, so a point any nearer a piece is off the mesh; the capsules (0.35 m) fit inside it.
    /// </summary>
    public const float Clearance = OpponentKit.AgentRadius;

    public static IReadOnlyList<LevelRule> Rules { get; } = new LevelRule[]
    {
        new("mode shape", ModeShape),
        new("unique name", UniqueName),
        new("pieces inside", PiecesInside),
        new("clear of pieces", ClearOfPieces),
        new("spawn areas", SpawnAreas),
        new("player start", PlayerStart),
        new("waypoints reachable", WaypointsReachable),
        new("quota reachable", QuotaReachable),
        new("spawner", Spawner),
        new("soldiers", Soldiers),
        new("waves", Waves),
        new("zombies", Zombies),
        new("convoy road", ConvoyRoad),
        new("start out of sight and near cover", StartOutOfSight),
    };

    /// <summary>Every fault the rules find in the level, as report lines.</summary>
    public static List<string> Check(LevelCase level)
    {
        var found = new List<string>();
        foreach (LevelRule rule in Rules)
        {
            rule.Check(level, what => found.Add(level.Title + ": " + rule.Name + ": " + what));
        }
        return found;
    }

    /// <summary>What the rules ask of each mode where the modes differ.</summary>
    private sealed record ModeRules(
        Allowed FirstSize, Allowed LastSize, Allowed FirstQuota, Allowed LastQuota, Allowed MaxActive, Allowed Delay,
        int SpawnAreas, int Waves, Allowed Zombies, bool ConvoyRoad = false);

    private static readonly ModeRules[] Modes =
    {
        new(new(55f, 65f), new(140f, 160f), Allowed.Any, new(20f, 25f), new(2f, 5f), new(8f, 30f), 2, 0, Allowed.Any),
        new(new(55f, 65f), new(140f, 160f), Allowed.Any, new(20f, 25f), new(2f, 5f), new(8f, 30f), 2, 0, new(4f, 10f)),
        new(new(60f, 80f), new(150f, 170f), new(4f, 8f), new(12f, 25f), Allowed.Any, Allowed.Any, 2, 0, Allowed.Any, ConvoyRoad: true),
        new(new(50f, 70f), new(130f, 150f), new(4f, 8f), new(12f, 25f), new(3f, 6f), new(6f, 20f), 4, 2, Allowed.Any),
    };

    private static ModeRules For(LevelCase level) => Modes[level.Mode - 1];

    private readonly record struct Allowed(float Min, float Max)
    {
        public static Allowed Any => new(float.MinValue, float.MaxValue);

        public bool Holds(float value) => value >= Min && value <= Max;

        public override string ToString() => this == Any ? "any" : Min + " to " + Max;
    }
}
