/*
 * Pins down colour conversion and arithmetic: hex text and bytes in both directions,
 * interpolation, operators and the printed form. The tests share no state and need no host. Many
 * compare through ToBytes, which rounds each channel to 8 bits.
 */
using System;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class ColorTests
{
    /// <summary>
    /// Six digits imply an alpha of 255, while eight supply it last: 80 in hex is 128. Letter case
    /// does not matter.
    /// </summary>
    public static TheoryData<string, byte, byte, byte, byte> HexCases => new()
    {
        { "#FF8C00", 255, 140, 0, 255 },
        { "#ff8c0080", 255, 140, 0, 128 },
        { "#000000", 0, 0, 0, 255 },
        { "#12aBcD00", 0x12, 0xAB, 0xCD, 0 },
    };

    [Theory]
    [MemberData(nameof(HexCases))]
    public void FromHex_parses_both_forms(string hex, byte r, byte g, byte b, byte a)
    {
        Assert.Equal((r, g, b, a), Color.FromHex(hex).ToBytes());
    }

    /// <summary>
    /// Three rows have the right length of seven characters but hold a sign or a space, so a length
    /// check alone, or a lenient number parser, would let them through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("FF8C00")]
    [InlineData("#FF8C0")]
    [InlineData("#FF8C00A")]
    [InlineData("#FF8C00800")]
    [InlineData("#GG0000")]
    [InlineData("#+F0000")]
    [InlineData(" #FF8C0")]
    [InlineData("#FF8C0 ")]
    public void FromHex_rejects_bad_text_naming_it(string hex)
    {
        FormatException error = Assert.Throws<FormatException>(() => Color.FromHex(hex));
        Assert.Contains($"\"{hex}\"", error.Message, StringComparison.Ordinal);
        Assert.Contains("#RRGGBB", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Bytes_round_trip_and_out_of_range_channels_clamp()
    {
        for (int i = 0; i < 256; i++)
        {
            byte b = (byte)i;
            Assert.Equal((b, b, b, b), Color.FromBytes(b, b, b, b).ToBytes());
        }

        // Channels are clamped, then rounded to nearest: 0.5 x 255 = 127.5 becomes 128. The
        // omitted alpha counts as 1.
        Assert.Equal(((byte)0, (byte)255, (byte)128, (byte)255), new Color(-0.5f, 1.5f, 0.5f).ToBytes());
        // Compared as bytes because hex keeps only 8 bits: orange's green of 0.55 is written as
        // 140, which reads back as about 0.549.
        Assert.Equal(Color.Orange.ToBytes(), Color.FromHex(Color.Orange.ToHex()).ToBytes());
    }

    [Fact]
    public void Lerp_clamps_and_LerpUnclamped_extrapolates()
    {
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 2f));
        Assert.Equal(Color.Black, Color.Lerp(Color.Black, Color.White, -1f));
        Assert.Equal(Color.Gray, Color.Lerp(Color.Black, Color.White, 0.5f));
        Assert.Equal(new Color(2f, 2f, 2f), Color.LerpUnclamped(Color.Black, Color.White, 2f));
        Assert.Equal(0.5f, Color.Lerp(Color.Clear, Color.White, 0.5f).A);
    }

    [Fact]
    public void Operators_work_channel_by_channel_and_text_is_invariant()
    {
        // Operators include alpha, as white minus white being clear shows, so the sum's alpha is
        // set back to 1 before comparing.
        Assert.Equal(Color.Yellow, (Color.Red + Color.Green).WithAlpha(1f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.White * 0.5f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), Color.Orange * Color.Red.WithAlpha(0.25f));
        Assert.True(Color.White - Color.White == Color.Clear);
        Assert.Equal("RGBA(1.000, 0.550, 0.000, 1.000)", Color.Orange.ToString());
    }
}
