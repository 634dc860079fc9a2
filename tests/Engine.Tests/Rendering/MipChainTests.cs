using System;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class MipChainTests
{
    // A texture upload reads exactly this many levels and bytes; a short chain leaves the texture incomplete.
    [Theory]
    [InlineData(64, 64, 7, 5461 * 4)]
    [InlineData(4, 2, 3, (8 + 2 + 1) * 4)]
    [InlineData(3, 5, 3, (15 + 2 + 1) * 4)]
    [InlineData(1, 1, 1, 4)]
    public void A_chain_runs_down_to_one_pixel_with_every_level_in_turn(int width, int height, int levels, int bytes)
    {
        byte[] chain = MipChain.Build(new byte[width * height * 4], width, height, out int count);
        Assert.Equal(levels, count);
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, chain.Length);
    }

    [Fact]
    public void Each_level_is_the_box_average_of_the_one_above_with_odd_edges_repeated()
    {
        // 3 × 1: level 1 is 1 × 1 from the first two pixels, the odd third falls off as the driver's does.
        byte[] row = { 0, 0, 0, 0, 255, 255, 255, 255, 9, 9, 9, 9 };
        byte[] chain = MipChain.Build(row, 3, 1, out int levels);
        Assert.Equal(2, levels);
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain[12..16]);

        // 2 × 2 of 0, 100, 200, 255 in one channel; the others stay put.
        byte[] square = { 0, 7, 0, 255, 100, 7, 0, 255, 200, 7, 0, 255, 255, 7, 0, 255 };
        byte[] small = MipChain.Build(square, 2, 2, out _);
        Assert.Equal(new byte[] { 139, 7, 0, 255 }, small[16..20]);
    }

    // A small box, and one as large as a glyph sheet with odd edges at every level.
    [Theory]
    [InlineData(32, 5, 9, 11, 6)]
    [InlineData(512, 5, 9, 400, 300)]
    public void Working_out_a_written_box_again_gives_the_chain_of_the_whole_picture(int size, int x, int y, int w, int h)
    {
        var random = new Random(5);
        byte[] picture = new byte[size * size * 4];
        random.NextBytes(picture);
        byte[] chain = MipChain.Build(picture, size, size, out int levels);

        // Write a box at level 0 of both, then update only that box level by level in the chain.
        for (int row = y; row < y + h; row++)
        {
            for (int i = x * 4; i < (x + w) * 4; i++)
            {
                byte value = (byte)random.Next(256);
                picture[(row * size * 4) + i] = value;
                chain[(row * size * 4) + i] = value;
            }
        }
        for (int level = 1; level < levels; level++)
        {
            int lx = x >> level;
            int ly = y >> level;
            MipChain.Reduce(chain, size, size, level, lx, ly, ((x + w - 1) >> level) - lx + 1, ((y + h - 1) >> level) - ly + 1);
        }
        Assert.Equal(MipChain.Build(picture, size, size, out _), chain);
    }
}
