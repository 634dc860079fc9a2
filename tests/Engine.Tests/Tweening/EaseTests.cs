/*
 * Checks the easing curves by their results alone. One theory runs the whole Ease enum through
 * Eases.Evaluate to pin both ends of the curve, and the other compares a table of eases with known
 * values at t = 0.5.
 */
using System;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public sealed class EaseTests
{
    /// <summary>
    /// The list comes from the enum itself, so a newly added ease is held to the end-point rule
    /// without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // Input outside 0 to 1 is held at the nearer end, and NaN counts as the start.
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 2f));
        Assert.Equal(0f, Eases.Evaluate(ease, float.NaN));
    }

    public static TheoryData<Ease, float> Halfway => new()
    {
        // ease, value at t = 0.5
        { Ease.Linear, 0.5f },
        { Ease.InSine, 0.29289f },
        { Ease.OutSine, 0.70711f },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InBack, -0.08770f },
        { Ease.OutBack, 1.08770f },
        { Ease.InOutBack, 0.5f },
        { Ease.OutBounce, 0.765625f },
    };

    [Theory]
    [MemberData(nameof(Halfway))]
    public void Eases_have_their_shape_halfway(Ease ease, float expected)
    {
        Assert.Equal(expected, Eases.Evaluate(ease, 0.5f), 1e-4f);
    }
}
