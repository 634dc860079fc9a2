/*
 * Tests how CoverPoints turns level pieces into places to hide and how soldiers claim them. The
 * geometry test builds points from one moved piece over sloping ground and checks each in the
 * piece's own frame. The claim tests go by index: a point has one holder, only the holder's
 * release frees it, and the holder's death frees it as well. Indexes outside the list are refused
 * without an exception.
 */
using System;
using System.Numerics;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

/// <summary>The cover points a level's pieces give, and the claims that keep two soldiers off one point.</summary>
public sealed class CoverPointsTests
{
    /// <summary>
    /// The first two terms of a sum are the faces running along X, the last two those along Z. The
    /// 9 m wall gives 9 / 3 + 1 = 4 on each long face and 1 on each 0.4 m end.
    /// </summary>
    public static TheoryData<string, LevelPiece, int> Pieces => new()
    {
        // piece, points: one a side for a small piece, one every 3 m along a long side
        { "crate", new LevelPiece(PieceKind.Crate, Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f)), 4 },
        { "wall 9 m", new LevelPiece(PieceKind.Wall, Vector3.Zero, new Vector3(9f, 2.6f, 0.4f)), 4 + 4 + 1 + 1 },
        { "sandbags", new LevelPiece(PieceKind.Sandbags, Vector3.Zero, new Vector3(3.5f, 1f, 0.8f)), 2 + 2 + 1 + 1 },
        { "wreck", new LevelPiece(PieceKind.Wreck, Vector3.Zero, new Vector3(2f, 1.5f, 4f), 30f), 1 + 1 + 2 + 2 },
        { "rock", new LevelPiece(PieceKind.Rock, Vector3.Zero, new Vector3(4f, 2f, 3f)), 2 + 2 + 2 + 2 },
        { "building", new LevelPiece(PieceKind.Building, Vector3.Zero, new Vector3(6f, 3f, 5f)), 0 },
        { "tree", new LevelPiece(PieceKind.Tree, Vector3.Zero, new Vector3(3f, 6f, 3f)), 0 },
        { "road", new LevelPiece(PieceKind.Road, Vector3.Zero, new Vector3(5f, 0.05f, 30f)), 0 },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Cover_pieces_give_points_just_out_from_each_side_and_other_pieces_none(string what, LevelPiece piece, int count)
    {
        _ = what;
        // Moved off the origin so that a point left in local coordinates would show; the yaw stays
        // the piece's own.
        var moved = piece with { Position = new Vector3(10f, 0f, -4f) };
        CoverPoints cover = CoverPoints.FromPieces([moved], static (x, _) => x * 0.1f);

        Assert.Equal(count, cover.Count);
        Quaternion turn = Mathx.FromEuler(0f, piece.Yaw, 0f);
        for (int i = 0; i < cover.Count; i++)
        {
            CoverPoint point = cover[i];
            // In the piece's own frame the point lies the stand-off outside one face, facing out from it.
            Vector3 local = Vector3.Transform(point.Position - moved.Position with { Y = point.Position.Y }, Quaternion.Inverse(turn));
            Vector3 outward = Vector3.Transform(point.Outward, Quaternion.Inverse(turn));
            // The larger part of the outward direction tells which pair of faces the point belongs
            // to, and half the size on that axis is taken off. For the wall's long faces that is
            // 0.4 / 2 = 0.2 m.
            float depth = MathF.Abs(outward.X) > 0.5f ? MathF.Abs(local.X) - (piece.Size.X * 0.5f) : MathF.Abs(local.Z) - (piece.Size.Z * 0.5f);
            Assert.Equal(CoverPoints.Standoff, depth, 3);
            // The depth above drops the sign, so this is what catches a direction that points into
            // the piece.
            Assert.True(Vector3.Dot(local, outward) > 0f);
            // On the ground under it, and shielded from a threat on the far side of the piece.
            Assert.Equal(point.Position.X * 0.1f, point.Position.Y, 3);
            Assert.True(point.Shields(moved.Position - (point.Outward * 20f)));
            Assert.False(point.Shields(point.Position + (point.Outward * 20f)));
        }
    }

    [Fact]
    public void A_level_without_pieces_has_no_cover_and_a_claim_outside_the_list_fails()
    {
        CoverPoints cover = CoverPoints.FromPieces(Array.Empty<LevelPiece>(), static (_, _) => 0f);
        Assert.Equal(0, cover.Count);
        Assert.Equal(0, CoverPoints.None.Count);
        // Index 0 is already past the end of an empty list, so the claim is refused whoever asks.
        Assert.False(cover.Claim(0, null!));
        Assert.False(cover.Claim(-1, null!));
        cover.Release(3, null!);
    }

    [Fact]
    public void A_point_is_held_by_one_soldier_at_a_time_and_freed_by_its_release_or_death()
    {
        using var f = new SoldierFixture();
        f.PlacePlayer(new Vector3(0f, 0f, -60f));
        EnemyBehaviour a = f.Soldier(new Vector3(5f, 0f, 0f));
        EnemyBehaviour b = f.Soldier(new Vector3(-5f, 0f, 0f));
        f.Host.Step(2);
        CoverPoints cover = CoverPoints.FromPieces([new LevelPiece(PieceKind.Crate, Vector3.Zero, Vector3.One)], static (_, _) => 0f);

        Assert.True(cover.Claim(0, a));
        Assert.True(cover.Claim(0, a));
        Assert.False(cover.Claim(0, b));
        // A release by a soldier who does not hold the point must leave the holder's claim alone.
        cover.Release(0, b);
        Assert.Same(a, cover.ClaimedBy(0));
        cover.Release(0, a);
        Assert.True(cover.Claim(0, b));

        // Nothing calls Release and no frame is stepped, so the claim has to lapse with the death
        // itself.
        b.OnGrenadeHit(null!);
        Assert.Null(cover.ClaimedBy(0));
        Assert.True(cover.Claim(0, a));
    }
}
