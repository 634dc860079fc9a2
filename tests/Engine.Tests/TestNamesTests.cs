/*
 * Runs the shared name checker over sample names with known verdicts, then over the whole assembly
 * that holds this class, so a test added elsewhere in it with a name the checker rejects makes the
 * second test fail.
 */
using Tests.Shared;
using Xunit;

namespace Engine.Tests;

public sealed class TestNamesTests
{
    [Theory]
    [InlineData("A_trigger_is_consumed_by_the_first_transition", true)]
    [InlineData("LookAt_and_Rotate_follow_the_axis_conventions", true)]
    [InlineData("Polling_allocates_nothing", true)]
    [InlineData("Clamp_ReturnsMin_WhenBelow", false)]
    [InlineData("ClampReturnsMinWhenBelow", false)]
    [InlineData("clamps_below_the_minimum", false)]
    [InlineData("Clamps__below", false)]
    [InlineData("Clamps_below", false)]
    public void A_test_name_is_a_sentence_of_mostly_plain_words(string name, bool sentence)
    {
        Assert.Equal(sentence, TestNames.IsSentence(name));
    }

    /// <summary>
    /// Assert.Empty prints the offending names when it fails.
    /// </summary>
    [Fact]
    public void Every_engine_test_is_named_as_a_sentence()
    {
        Assert.Empty(TestNames.NotSentences(typeof(TestNamesTests).Assembly));
    }
}
