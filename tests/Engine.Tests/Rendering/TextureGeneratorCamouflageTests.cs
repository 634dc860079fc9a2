/*
 * Checks the camouflage texture by its pixels. It is painted twice to show that the result
 * repeats, then one pass over the pixels sorts them into four tones and sums the colour steps
 * across the wrap-around seam and across a middle column.
 */
using System;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class TextureGeneratorCamouflageTests : HostedTest
{
    [Fact]
    public void Camouflage_is_seeded_tileable_grey_blotches_in_four_tones()
    {
        TextureData texture = TextureGenerator.Camouflage();
        byte[] first = (byte[])texture.Pixels.Clone();
        Assert.Same(texture, TextureGenerator.Camouflage());
        // Reset empties the texture cache, so the next call has to paint again.
        RenderWorld.Reset();
        Assert.Equal(first, TextureGenerator.Camouflage().Pixels);
        Assert.Equal("camouflage", texture.Identity);
        Assert.True(texture.Repeat);

        int size = texture.Width;
        // Tones: white ground, then the three blotch layers; each must cover a real share of the cloth.
        var counts = new int[4];
        float seam = 0f;
        float inside = 0f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Color c = texture.GetPixel(x, y);
                Assert.Equal(1f, c.A);
                Assert.True(MathF.Abs(c.R - c.G) < 0.01f, "camouflage is grey so the material picks the colour");
                // Red alone sorts the pixel, since the line above has shown that red and green
                // nearly match.
                counts[c.R > 0.9f ? 0 : c.R > 0.71f ? 1 : c.R > 0.55f ? 2 : 3]++;
                // The modulo pairs the last column with column 0, as tiling does.
                float right = Difference(c, texture.GetPixel((x + 1) % size, y));
                if (x == size - 1)
                {
                    seam += right;
                }
                else if (x == size / 2)
                {
                    inside += right;
                }
            }
        }
        foreach (int count in counts)
        {
            // Each tone must cover between 5 and 60 percent of the pixels.
            Assert.InRange(count / (float)(size * size), 0.05f, 0.6f);
        }
        // The wrap-around column differs no more than an ordinary column inside.
        Assert.True(seam <= (inside * 1.5f) + 0.5f, "seam " + seam + " against " + inside);
    }

    private static float Difference(Color a, Color b) => MathF.Abs(a.R - b.R);
}
