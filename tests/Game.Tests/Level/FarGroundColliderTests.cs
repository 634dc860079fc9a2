/*
 * Checks that LevelBuilder.LowestEvery thins a height grid without any coarse cell rising above
 * the fine ground under it. Each case builds a square grid of heights, reduces it by the given
 * step, then compares the cells with the fine samples they span, shared edges included.
 */
using System;
using Xunit;

namespace Game.Tests.Level;

public sealed class FarGroundColliderTests
{
    public static TheoryData<string, int, int> Grids => new()
    {
        { "rolling hills, a size the step divides", 33, 4 },
        { "rolling hills, a ragged last row", 35, 4 },
        { "a sharp ridge", 30, 4 },
        { "step of one keeps the grid", 9, 1 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_coarse_far_ground_never_stands_above_the_ground_it_covers(string grid, int n, int step)
    {
        var heights = new float[n, n];
        for (int x = 0; x < n; x++)
        {
            for (int z = 0; z < n; z++)
            {
                // The ridge at x = 15 and the trench at z = 3 both fall between multiples of 4, so
                // merely keeping each fourth sample would miss the trench.
                heights[x, z] = grid.Contains("ridge", StringComparison.Ordinal)
                    ? (x == n / 2 ? 9f : 0f) - (z == 3 ? 5f : 0f)
                    : (3f * MathF.Sin(x * 0.7f)) + (2f * MathF.Cos(z * 1.3f));
            }
        }

        float[,] coarse = LevelBuilder.LowestEvery(heights, step);

        int m = coarse.GetLength(0);
        // With 35 samples and a step of 4 the last index is 34, so at least 10 coarse points are
        // needed, reaching 36. The loops below therefore cut the last cell at n - 1.
        Assert.True((m - 1) * step >= n - 1, grid + ": the coarse grid stops short of the edge");
        for (int cx = 0; cx + 1 < m; cx++)
        {
            for (int cz = 0; cz + 1 < m; cz++)
            {
                // A surface interpolated between four corners cannot rise above the highest one,
                // so testing that corner covers the whole cell.
                float top = MathF.Max(MathF.Max(coarse[cx, cz], coarse[cx + 1, cz]), MathF.Max(coarse[cx, cz + 1], coarse[cx + 1, cz + 1]));
                for (int x = cx * step; x <= Math.Min((cx + 1) * step, n - 1); x++)
                {
                    for (int z = cz * step; z <= Math.Min((cz + 1) * step, n - 1); z++)
                    {
                        Assert.True(top <= heights[x, z] + 1e-5f, grid + ": cell " + cx + "," + cz + " stands above " + x + "," + z);
                    }
                }
            }
        }
    }
}
