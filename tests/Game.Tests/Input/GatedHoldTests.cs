/*
 * Plays frames of button and gate states through GatedHold.Update, and starting states through
 * SpendIfHeldBefore, to pin down when a hold may act and when it stays spent until the button is
 * let go.
 */
using Ironpath;
using Xunit;

namespace Game.Tests.Input;

public sealed class GatedHoldTests
{
    // Frames as "held/open" pairs: H held, - released; O gate open, S shut. Expected: A acts, . does not.
    public static TheoryData<string, string, string> Holds => new()
    {
        { "plain hold acts while open", "HO HO -O", "AA." },
        { "held through a shut gate stays spent until let go", "HO HS HO HO -O HO", "A....A" },
        { "pressed under the gate waits past it", "HS HO -O HO", "...A" },
        { "released under the gate is fresh after it", "HS -S HO", "..A" },
        { "a gate shut without a hold spends nothing", "-S -S HO", "..A" },
    };

    /// <summary>
    /// In the second case the shut gate spends the hold in frame 2, so frames 3 and 4 stay off
    /// although the gate is open; the release in frame 5 clears it and frame 6 acts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holds))]
    public void A_hold_on_while_the_gate_was_shut_stays_spent_until_released(string name, string frames, string expected)
    {
        _ = name;
        var hold = new GatedHold();
        string[] steps = frames.Split(' ');
        var acted = new char[steps.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            acted[i] = hold.Update(held: steps[i][0] == 'H', open: steps[i][1] == 'O') ? 'A' : '.';
        }
        Assert.Equal(expected, new string(acted));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void At_a_scene_start_only_a_hold_begun_before_this_frame_is_spent(bool held, bool pressedNow, bool spent)
    {
        var hold = new GatedHold();
        hold.SpendIfHeldBefore(held, pressedNow);

        Assert.Equal(spent, hold.IsSpent);
        // A spent hold is refused even with the gate open, while one pressed in this very frame
        // acts at once.
        Assert.Equal(held && !spent, hold.Update(held, open: true));
    }
}
