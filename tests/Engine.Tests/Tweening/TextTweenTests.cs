using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public sealed class TextTweenTests() : HostedTest(Frame)
{
    // A sixteenth of a second is exact in binary, so frame counts land exactly on tween ends.
    private const float Frame = 1f / 16f;

    public static TheoryData<string, string, int, string> RichCases => new()
    {
        // start, end, frames of a 1 s tween, text then
        { "", "<b>Hello</b> you", 8, "<b>Hell" },
        // The closing tag comes with the last character before it.
        { "", "<b>Hi</b>!", 11, "<b>Hi</b>" },
        { "", "<color=#ff0000>ab</color>", 8, "<color=#ff0000>a" },
        // Typing goes on from a start that begins the end, counted in visible characters.
        { "<b>He", "<b>Hello</b>", 8, "<b>Hel" },
        { "<b", "<b>Hello</b>", 8, "<b>He" },
        // A '<' without a closing '>' (or with nothing between) is text.
        { "", "a < b <> c", 8, "a < b" },
        { "", "<i>x</i>", 16, "<i>x</i>" },
    };

    [Theory]
    [MemberData(nameof(RichCases))]
    public void Rich_text_keeps_tags_whole_and_types_only_visible_characters(string start, string end, int frames, string expected)
    {
        string text = start;
        TextTween tween = Tween.Text(() => text, t => text = t, end, 1f).SetRichText();
        Host.Step(frames);
        Assert.Equal(expected, text);
        Assert.True(tween.IsRichText);
    }

    [Fact]
    public void Without_rich_text_tags_are_typed_like_other_characters()
    {
        string text = "";
        Tween.Text(() => text, t => text = t, "<b>Hi</b>", 1f);
        Host.Step(4);
        Assert.Equal("<b", text);
    }
}
