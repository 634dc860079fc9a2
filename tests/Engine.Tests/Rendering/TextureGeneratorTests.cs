/*
 * Checks the generated surface textures and how a Material takes its surface name from them. The
 * theory paints each surface twice, with RenderWorld.Reset in between, and compares the bytes. It
 * then measures colour steps between neighbouring lines to judge the tiling seam and the noise.
 * LineDifference averages Difference along one pair of lines.
 */
using System;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class TextureGeneratorTests : HostedTest
{
    public static TheoryData<string, int> Surfaces => new()
    {
        { "concrete", 128 },
        { "brick", 256 },
        { "wood", 128 },
        { "metal", 128 },
        { "sand", 128 },
        { "grass", 128 },
        { "dirt", 128 },
        { "asphalt", 128 },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Surfaces_are_opaque_seeded_tileable_and_quiet(string identity, int size)
    {
        TextureData texture = TextureGenerator.ForSurface(identity)!;
        byte[] first = (byte[])texture.Pixels.Clone();
        RenderWorld.Reset(); // drops the cache, so the next call paints again

        TextureData again = TextureGenerator.ForSurface(identity)!;

        // A new instance proves that the cache was dropped; otherwise the byte comparison would
        // compare a texture with itself.
        Assert.NotSame(texture, again);
        Assert.Equal(first, again.Pixels);
        Assert.Equal(identity, texture.Identity);
        Assert.Equal(size, texture.Width);
        Assert.Equal(size, texture.Height);
        Assert.True(texture.Repeat);
        // Compare each wrap-around seam with the harshest line between neighbouring rows or columns inside.
        float harshestInside = 0f;
        float totalInside = 0f;
        // Stops one short of the end, because the pair of last and first line is the seam,
        // measured separately below.
        for (int line = 0; line + 1 < size; line++)
        {
            float columns = LineDifference(texture, line, line + 1, vertical: true);
            float rows = LineDifference(texture, line, line + 1, vertical: false);
            harshestInside = MathF.Max(harshestInside, MathF.Max(columns, rows));
            totalInside += columns + rows;
        }
        float seam = MathF.Max(LineDifference(texture, size - 1, 0, vertical: true), LineDifference(texture, size - 1, 0, vertical: false));
        // Each pass added a column step and a row step, so a 128 pixel texture divides by 2 × 127
        // = 254.
        float meanInside = totalInside / (2f * (size - 1));
        // The small constant leaves some room when the inside steps are close to zero.
        Assert.True(seam <= (harshestInside * 1.25f) + 0.005f, identity + " seam " + seam + " against " + harshestInside);
        // Quiet: neighbouring pixels differ by a few percent on average.
        Assert.True(meanInside < 0.05f, identity + " is noisy: " + meanInside);
        // Opacity is sampled along one diagonal, which touches each row and each column once.
        for (int i = 0; i < size; i++)
        {
            Assert.Equal(1f, texture.GetPixel(i, size - 1 - i).A);
        }
    }

    // The mean colour difference between two columns (vertical) or two rows of pixels.
    private static float LineDifference(TextureData texture, int a, int b, bool vertical)
    {
        float sum = 0f;
        int n = texture.Width;
        for (int i = 0; i < n; i++)
        {
            // For columns a and b are x positions and i runs down them; for rows they are y
            // positions. One width serves both because the textures are square.
            sum += vertical ? Difference(texture.GetPixel(a, i), texture.GetPixel(b, i)) : Difference(texture.GetPixel(i, a), texture.GetPixel(i, b));
        }
        return sum / n;
    }

    [Fact]
    public void Textures_are_shared_and_give_materials_their_surface()
    {
        var material = new Material("floor", Color.White, TextureGenerator.Sand());

        Assert.Same(TextureGenerator.Sand(), material.Texture);
        Assert.Equal("sand", material.SurfaceId);
        // The surface name comes from the texture until one is set, and then the set name wins.
        material.SurfaceId = "dirt";
        Assert.Equal("dirt", material.SurfaceId);
        Assert.Equal(string.Empty, new Material().SurfaceId);
        // An unknown surface name gives null instead of throwing.
        Assert.Null(TextureGenerator.ForSurface("lava"));
        Assert.False(TextureGenerator.BulletHole().Repeat);
    }

    /// <summary>
    /// The mean of the three colour channels; alpha is left out.
    /// </summary>
    private static float Difference(Color a, Color b) =>
        (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B)) / 3f;
}
