/*
 * Checks how text is broken into lines, aligned, fitted, truncated and turned into draw commands.
 * The constructor installs metrics under which a character is as wide and as tall as the font
 * size, so each expected number can be worked out by counting characters. Tests get their element
 * from NewText, change its properties and then read Lines, ResolvedFontSize or the draw list,
 * which reflect the properties as they are at that moment.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class TextLayoutTests : UiFixture
{
    public TextLayoutTests() => UiSystem.FontMetrics = new SquareFontMetrics();

    /// <summary>
    /// In the first case "aaaa bbbb" is 9 × 10 = 90 wide, so x = (100 − 90) / 2 = 5, and two lines
    /// are 20 high, so y = (50 − 20) / 2 = 15. An empty line has no width, which puts it at x = 100
    /// when aligned right.
    /// </summary>
    public static TheoryData<string, string, bool, TextAnchor, string[]> Layouts => new()
    {
        // case, content, wrap, alignment → lines as "text@x,y" in a 100×50 rectangle, size 10 (every glyph 10×10)
        { "wrapped at a space, centred", "aaaa bbbb cccc", true, TextAnchor.MiddleCenter, ["aaaa bbbb@5,15", "cccc@30,25"] },
        { "a word longer than the line is cut", "abcdefghijkl", true, TextAnchor.UpperLeft, ["abcdefghij@0,0", "kl@0,10"] },
        { "new lines, empty ones kept, lower right", "ab\n\ncd", true, TextAnchor.LowerRight, ["ab@80,20", "@100,30", "cd@80,40"] },
        { "unwrapped overflows", "aaaa bbbb cccc", false, TextAnchor.UpperRight, ["aaaa bbbb cccc@-40,0"] },
        { "spaces at a break are dropped", "aaaa      bbbb", true, TextAnchor.UpperLeft, ["aaaa@0,0", "bbbb@0,10"] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Lines_break_and_align_in_the_rectangle(string name, string content, bool wrap, TextAnchor alignment, string[] expected)
    {
        Text text = NewText(content);
        text.Wrap = wrap;
        text.Alignment = alignment;

        var lines = new List<string>();
        foreach (TextLine line in text.Lines)
        {
            lines.Add(content.Substring(line.Start, line.Length) + "@" + line.X + "," + line.Y);
        }

        Assert.True(expected.AsSpan().SequenceEqual(lines.ToArray()), name + ": " + string.Join(" | ", lines));
    }

    [Theory]
    [InlineData(200f, 40f, 20)]
    [InlineData(200f, 20f, 10)]
    [InlineData(30f, 10f, 8)]
    public void Best_fit_picks_the_largest_size_that_fits_without_cutting_words(float width, float height, int expected)
    {
        // 19 characters: at 20 two lines of 9 fill 200×40; at 10 one line of 190 fits 200×20; nothing fits 30×10.
        Text text = NewText("aaaa bbbb cccc dddd");
        text.Rect.SizeDelta = new Vector2(width, height);
        text.BestFit = true;
        text.MinSize = 8;
        text.MaxSize = 40;

        // One size more fails in the first two cases: at 21 two lines need 42 of 40, and at 11 the
        // single line needs 209 of 200. In the third a word at size 8 is 32 wide, over the 30
        // available, and the result falls back to MinSize.
        Assert.Equal(expected, text.ResolvedFontSize);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rectangle_and_ellipsis_marks_the_cut()
    {
        Text text = NewText("aaaa bbbb cccc dddd eeee ffff");
        text.Overflow = TextOverflow.Truncate;
        Assert.Equal(3, text.Lines.Count);

        // Two lines take 20 of the 25; a third would end at 30 and is dropped.
        text.Rect.SizeDelta = new Vector2(100, 25);
        Assert.Equal(2, text.Lines.Count);

        text.Overflow = TextOverflow.Ellipsis;
        // As one line the text is 290 wide. The ellipsis takes 10 of the 100, which leaves room
        // for 9 characters, and the line's width includes it.
        text.Wrap = false;
        TextLine only = Assert.Single(text.Lines);
        Assert.Equal(9, only.Length);
        Assert.True(only.Ellipsis);
        Assert.Equal(100f, only.Width);
        UiDrawList list = UiSystem.BuildDrawList();
        Assert.Equal("aaaa bbbb", list.Commands[0].Characters.ToString());
        Assert.Equal("\u2026", list.Commands[1].Characters.ToString());
        // The 100×25 rectangle starts at (590, 347.5), and the ellipsis follows 90 pixels of text.
        Assert.Equal(new Vector2(680, 347.5f), list.Commands[1].Position);
    }

    [Fact]
    public void Unchanged_text_is_not_laid_out_again_and_draws_without_allocating()
    {
        Text text = NewText("Score: 100");
        UiSystem.BuildDrawList();
        int builds = text.LayoutBuilds;

        // Concat builds a new string with the same characters, so this assignment checks that
        // content is compared by value and not by reference.
        text.Content = string.Concat("Score: ", "100");
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                UiSystem.BuildDrawList();
            }
        });

        Assert.Equal(builds, text.LayoutBuilds);
        Assert.Equal(0, allocated);
        text.Content = "Score: 200";
        UiSystem.BuildDrawList();
        Assert.Equal(builds + 1, text.LayoutBuilds);
        text.Rect.SizeDelta = new Vector2(120, 50);
        UiSystem.BuildDrawList();
        Assert.Equal(builds + 2, text.LayoutBuilds);
    }

    [Fact]
    public void A_text_line_is_placed_and_sized_in_screen_pixels()
    {
        Text text = NewText("ab");
        text.Bold = true;
        Engine.Core.Screen.SetSize(1920, 1080);

        UiDrawCommand line = Assert.Single(UiSystem.BuildDrawList().Commands.ToArray());

        Assert.Equal(UiDrawKind.Text, line.Kind);
        // The scale is 1.5, so the rectangle is 150×75 pixels around (960, 540) and starts at
        // (885, 502.5). Right is the step on screen for one canvas unit along the line.
        Assert.Equal(new Vector2(885, 502.5f), line.Position);
        Assert.Equal(15f, line.PixelSize, 0.001f);
        Assert.Equal(new Vector2(1.5f, 0f), line.Right);
        Assert.True(line.Bold);
    }

    private Text NewText(string content)
    {
        // 100×50 in the middle: its top-left pixel is (590, 335).
        Text text = Add<Text>("text", Vector2.Zero, new Vector2(100, 50));
        text.FontSize = 10;
        text.Content = content;
        return text;
    }
}
