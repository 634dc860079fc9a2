using System;
using System.Collections.Generic;
using static LevelPatterns;
using static PieceKind;

/// <summary>
/// The fixed arrangements the level patterns put down, each piece in the group's own frame (+Z its front): its
/// yaw is counted from the group's heading and its variant from the group's variant.
/// </summary>
internal static class LevelGroups
{
    /// <summary>A U of sandbags, open behind.</summary>
    public static IReadOnlyList<LevelPiece> Nest { get; } = Group(
        Piece(Sandbags, at: V(0f, 1.2f), size: S(3.6f, 1f, 0.8f)),
        Piece(Sandbags, at: V(-1.8f, 0.2f), size: S(2f, 1f, 0.8f), yaw: 90f),
        Piece(Sandbags, at: V(1.8f, 0.2f), size: S(2f, 1f, 0.8f), yaw: 90f));

    /// <summary>A roofless nave along Z, its broken bell tower at the front (−Z), and rubble.</summary>
    public static IReadOnlyList<LevelPiece> Church { get; } = Group(
        Piece(Ruin, at: V(0f, 2f), size: S(10f, 6f, 16f)),
        Piece(Ruin, at: V(0f, -8.5f), size: S(4.5f, 13f, 4.5f), variant: 1),
        Piece(Rock, at: V(6.8f, -4f), size: S(2f, 1f, 1.6f), yaw: 20f),
        Piece(Rock, at: V(-6.5f, 6f), size: S(1.6f, 0.8f, 2.2f), yaw: -30f, variant: 1));

    /// <summary>A crashed helicopter: the fuselage, its tail boom thrown aside, rocks and debris.</summary>
    public static IReadOnlyList<LevelPiece> Crash { get; } = Group(
        Piece(Wreck, at: V(0f, 0f), size: S(3.4f, 2.8f, 8f), yaw: 12f, variant: 3),
        Piece(Wreck, at: V(4.6f, 7f), size: S(1.2f, 1.2f, 5f), yaw: -35f, variant: 4),
        Piece(Rock, at: V(-4f, -3f), size: S(2.2f, 1f, 1.8f)),
        Piece(Rock, at: V(-3.2f, 5f), size: S(1.6f, 0.8f, 1.4f), yaw: 40f, variant: 1),
        Piece(Crate, at: V(3.6f, -3.2f), size: S(1.2f, 1.2f, 1.2f), yaw: 25f));

    /// <summary>A farmhouse, a silo with a lookout tower, a barn, hay bales and a fenced yard behind, gated east.</summary>
    public static IReadOnlyList<LevelPiece> Farm { get; } = Group(
        Piece(Building, at: V(0f, 0f), size: S(10f, 4.5f, 8f)),
        Piece(Barrel, at: V(10f, 1f), size: S(4.5f, 11f, 4.5f), variant: 1),
        Piece(Tower, at: V(10f, -4.5f), size: S(2.6f, 8f, 2.6f)),
        Piece(Building, at: V(-13f, -1f), size: S(8f, 5.5f, 12f), yaw: 90f, variant: 1),
        Piece(Crate, at: V(-6f, 7f), size: S(1.6f, 1.2f, 1.6f), yaw: 10f),
        Piece(Crate, at: V(-3.8f, 7.6f), size: S(1.6f, 1.2f, 1.6f), yaw: -15f, variant: 1),
        Piece(Wreck, at: V(5f, 8f), size: S(2.2f, 1.8f, 3.6f), yaw: 70f, variant: 2),
        Piece(Fence, at: V(0f, -14f), size: S(14f, 1.4f, 0.12f)),
        Piece(Fence, at: V(-7f, -9f), size: S(10f, 1.4f, 0.12f), yaw: 90f),
        Piece(Fence, at: V(7f, -12f), size: S(4f, 1.4f, 0.12f), yaw: 90f));

    /// <summary>The fuel depot's two round tanks.</summary>
    public static IReadOnlyList<LevelPiece> DepotTanks { get; } = Group(
        Piece(Barrel, at: V(-9f, 4f), size: S(7f, 6f, 7f), variant: 2),
        Piece(Barrel, at: V(0f, 4f), size: S(7f, 6f, 7f), variant: 2));

    /// <summary>The fuel depot's fence, with a wide gate at the front (−Z).</summary>
    public static IReadOnlyList<LevelPiece> DepotFence { get; } = Group(
        Piece(Fence, at: V(0f, 11f), size: S(32f, 2.2f, 0.5f)),
        Piece(Fence, at: V(-16f, 3f), size: S(16f, 2.2f, 0.5f), yaw: 90f),
        Piece(Fence, at: V(16f, 3f), size: S(16f, 2.2f, 0.5f), yaw: 90f),
        Piece(Fence, at: V(-11f, -5f), size: S(10f, 2.2f, 0.5f)),
        Piece(Fence, at: V(11f, -5f), size: S(10f, 2.2f, 0.5f)));

    /// <summary>Five oil drums in a tight huddle round the group's point.</summary>
    public static IReadOnlyList<LevelPiece> Drums { get; } = Group(
        Piece(Barrel, at: V(0f, 0f), size: S(0.6f, 0.9f, 0.6f)),
        Piece(Barrel, at: V(0.7f, 0.1f), size: S(0.6f, 0.9f, 0.6f), variant: 1),
        Piece(Barrel, at: V(-0.7f, 0.1f), size: S(0.6f, 0.9f, 0.6f), variant: 2),
        Piece(Barrel, at: V(0.3f, 0.7f), size: S(0.6f, 0.9f, 0.6f)),
        Piece(Barrel, at: V(-0.4f, -0.65f), size: S(0.6f, 0.9f, 0.6f), variant: 1));

    private static IReadOnlyList<LevelPiece> Group(params LevelPiece[] pieces) => Array.AsReadOnly(pieces);
}
