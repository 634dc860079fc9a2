/*
 * Checks the level tables as plain data, with no scene or physics. Levels picks out the levels
 * that park a car, and the theory tests each of those cars against every piece of its level as
 * rectangles seen from above. Overlap does the geometry, using Corners to turn centre, size and
 * heading into points and Project to flatten them onto an axis. Heights are ignored throughout, so
 * a piece well above a car still counts as in its way.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Game.Tests.Vehicles;

/// <summary>Every parked car of the level tables stands clear of the scenery with open road ahead of it.</summary>
public sealed class VehiclePlacementTests
{
    // The car's footprint with a little room round it, and the corridor it needs to pull away.
    private static readonly Vector2 Footprint = new(2.4f, 4.8f);
    private const float RunUp = 14f;

    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        for (int mode = 1; mode <= 4; mode++)
        {
            IReadOnlyList<LevelLayout> levels = GameplayScene.LevelsOf(mode);
            for (int i = 0; i < levels.Count; i++)
            {
                // Levels without a car are left out, as the theory would loop over nothing and
                // pass without checking anything.
                if (levels[i].Vehicles.Count > 0)
                {
                    data.Add(mode, i);
                }
            }
        }
        return data;
    }

    [Fact]
    public void The_desert_levels_all_park_a_car_and_fly_a_helicopter_and_some_levels_of_modes_1_and_2_park_one()
    {
        foreach (LevelLayout level in GameplayScene.LevelsOf(3))
        {
            Assert.NotEmpty(level.Vehicles);
            // A helicopter needs two checkpoints to fly; with fewer it stays where it is.
            Assert.True(level.HelicopterCircuit.Count >= 2, level.Name);
        }
        Assert.Contains(GameplayScene.LevelsOf(1), l => l.Vehicles.Count > 0);
        Assert.Contains(GameplayScene.LevelsOf(2), l => l.Vehicles.Count > 0);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Parked_cars_stand_clear_inside_the_play_area_with_room_to_drive_off(int mode, int index)
    {
        LevelLayout level = GameplayScene.LevelsOf(mode)[index];
        foreach (VehiclePlace car in level.Vehicles)
        {
            // The ground plane is held in a Vector2, so Y here is the world's Z.
            var at = new Vector2(car.Position.X, car.Position.Z);
            Assert.True(MathF.Abs(at.X) < level.Size * 0.5f && MathF.Abs(at.Y) < level.Size * 0.5f, level.Name + ": car outside the play area");
            float yaw = car.Yaw * MathF.PI / 180f;
            // Yaw 0 faces +Z and yaw 90 gives (1, 0), which is +X.
            var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
            // Half the run-up ahead of the car's centre, so the corridor covers 0 to 14 m in front
            // of that centre.
            Vector2 ahead = at + (forward * (RunUp * 0.5f));
            foreach (LevelPiece piece in level.Pieces)
            {
                // Roads and ramps are driven on, so touching them is no obstruction.
                if (piece.Kind is PieceKind.Road or PieceKind.Ramp)
                {
                    continue;
                }
                Assert.False(Overlap(at, Footprint, yaw, piece), level.Name + ": car on " + piece.Kind + " at " + piece.Position);
                Assert.False(Overlap(ahead, new Vector2(Footprint.X, RunUp), yaw, piece), level.Name + ": " + piece.Kind + " blocks the way at " + piece.Position);
            }
            // A half-metre square at the car's centre has to touch a road; a ramp does not count.
            Assert.Contains(level.Pieces, p => p.Kind == PieceKind.Road && Overlap(at, new Vector2(0.5f, 0.5f), yaw, p));
        }
    }

    // Two rectangles on the ground, each a centre, full size (x across, y along) and heading, by separating axes.
    private static bool Overlap(Vector2 centre, Vector2 size, float yaw, LevelPiece piece)
    {
        float pieceYaw = piece.Yaw * MathF.PI / 180f;
        Span<Vector2> a = stackalloc Vector2[4];
        Span<Vector2> b = stackalloc Vector2[4];
        Corners(centre, size, yaw, a);
        Corners(new Vector2(piece.Position.X, piece.Position.Z), new Vector2(piece.Size.X, piece.Size.Z), pieceYaw, b);
        // Opposite sides of a rectangle are parallel, so two directions from each shape are all
        // that need testing.
        Span<Vector2> axes = stackalloc Vector2[]
        {
            new(MathF.Cos(yaw), -MathF.Sin(yaw)), new(MathF.Sin(yaw), MathF.Cos(yaw)),
            new(MathF.Cos(pieceYaw), -MathF.Sin(pieceYaw)), new(MathF.Sin(pieceYaw), MathF.Cos(pieceYaw)),
        };
        foreach (Vector2 axis in axes)
        {
            (float minA, float maxA) = Project(a, axis);
            (float minB, float maxB) = Project(b, axis);
            // One axis with a gap proves the shapes apart: spans of -1.2 to 1.2 and 1.5 to 3 leave
            // 0.3 between them. Shapes that just touch count as overlapping.
            if (maxA < minB || maxB < minA)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Steps half the width and half the length out from the centre. The order of the corners does
    /// not matter, because they are only projected.
    /// </summary>
    private static void Corners(Vector2 centre, Vector2 size, float yaw, Span<Vector2> into)
    {
        var right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw)) * (size.X * 0.5f);
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * (size.Y * 0.5f);
        into[0] = centre + right + forward;
        into[1] = centre + right - forward;
        into[2] = centre - right + forward;
        into[3] = centre - right - forward;
    }

    private static (float, float) Project(Span<Vector2> points, Vector2 axis)
    {
        // Starting from the infinities lets the first point set both ends of the span.
        float min = float.PositiveInfinity;
        float max = float.NegativeInfinity;
        foreach (Vector2 p in points)
        {
            float d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }
}
