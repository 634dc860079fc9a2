/*
 * Checks the touch list that Devices builds on each poll from injected fingers and, when asked,
 * from the left mouse button. Tests set or release touches through Host.Input, step once and
 * compare the finger id, position, delta and phase. A lifted or cancelled finger is still listed
 * for the frame that reports it.
 */
using System;
using System.Numerics;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

public sealed class TouchTests : HostedTest
{
    /// <summary>
    /// The move from a to b gives a delta of (5, -2) in that frame alone. The ended touch keeps its
    /// last position with no delta, and one frame later the list is empty, so index 0 is out of
    /// range.
    /// </summary>
    [Fact]
    public void Phases_follow_a_finger_from_down_to_up()
    {
        var a = new Vector2(10f, 20f);
        var b = new Vector2(15f, 18f);
        Host.Input.SetTouch(7, a);
        Host.Step();
        AssertOnlyTouch(new Touch(7, a, Vector2.Zero, TouchPhase.Began));
        Host.Step();
        AssertOnlyTouch(new Touch(7, a, Vector2.Zero, TouchPhase.Stationary));
        Host.Input.SetTouch(7, b);
        Host.Step();
        AssertOnlyTouch(new Touch(7, b, b - a, TouchPhase.Moved));
        Host.Input.ReleaseTouch(7);
        Host.Step();
        AssertOnlyTouch(new Touch(7, b, Vector2.Zero, TouchPhase.Ended));
        Host.Step();
        Assert.Equal(0, Devices.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Devices.GetTouch(0));
    }

    /// <summary>
    /// Finger 1 goes from index 0 to index 2 when it lifts, so an index does not identify a finger
    /// between frames; FingerId does.
    /// </summary>
    [Fact]
    public void Fingers_are_tracked_by_id_and_lifted_ones_come_after_those_down()
    {
        Host.Input.SetTouch(1, new Vector2(1f, 1f));
        Host.Input.SetTouch(2, new Vector2(2f, 2f));
        Host.Step();
        Host.Input.ReleaseTouch(1);
        Host.Input.SetTouch(3, new Vector2(3f, 3f));
        Host.Step();

        Assert.Equal(3, Devices.TouchCount);
        Assert.Equal((2, TouchPhase.Stationary), (Devices.GetTouch(0).FingerId, Devices.GetTouch(0).Phase));
        Assert.Equal((3, TouchPhase.Began), (Devices.GetTouch(1).FingerId, Devices.GetTouch(1).Phase));
        Assert.Equal((1, TouchPhase.Ended), (Devices.GetTouch(2).FingerId, Devices.GetTouch(2).Phase));
    }

    /// <summary>
    /// The finger is not released by the test, and the phase is Canceled rather than Ended, which
    /// lets callers tell an interruption from a real lift.
    /// </summary>
    [Fact]
    public void Fingers_taken_by_a_focus_loss_are_canceled()
    {
        Host.Input.SetTouch(4, new Vector2(5f, 5f));
        Host.Step();
        Host.Input.SetFocused(false);
        Host.Step();
        AssertOnlyTouch(new Touch(4, new Vector2(5f, 5f), Vector2.Zero, TouchPhase.Canceled));
    }

    [Fact]
    public void The_left_button_is_touch_0_only_while_the_mouse_acts_as_touch()
    {
        var at = new Vector2(100f, 50f);
        Host.Input.MoveMouseTo(at);
        Host.Input.SetMouseButton(0, true);
        Host.Step();
        Assert.Equal(0, Devices.TouchCount);

        // The button is let go before the switch so that the next press counts as a new one and
        // yields Began.
        Host.Input.SetMouseButton(0, false);
        Host.Step();
        Devices.MouseAsTouch = true;
        Host.Input.SetTouch(9, new Vector2(1f, 1f));
        Host.Input.SetMouseButton(0, true);
        Host.Step();
        Assert.True(Devices.GetMouseButtonDown(0));
        Assert.Equal(2, Devices.TouchCount);
        Assert.Equal(new Touch(Devices.MouseFingerId, at, Vector2.Zero, TouchPhase.Began), Devices.GetTouch(0));
        Assert.Equal(9, Devices.GetTouch(1).FingerId);

        Host.Input.MoveMouseTo(at + new Vector2(4f, 0f));
        Host.Step();
        Assert.Equal(new Touch(0, at + new Vector2(4f, 0f), new Vector2(4f, 0f), TouchPhase.Moved), Devices.GetTouch(0));
        // Finger 9 is still down, so the ended mouse touch moves behind it to index 1.
        Host.Input.SetMouseButton(0, false);
        Host.Step();
        Assert.Equal(TouchPhase.Ended, Devices.GetTouch(1).Phase);
        Assert.Equal(0, Devices.GetTouch(1).FingerId);
    }

    /// <summary>
    /// Checks the count first, so an extra touch fails the test and a missing one shows as a wrong
    /// count rather than an exception.
    /// </summary>
    private static void AssertOnlyTouch(Touch expected)
    {
        Assert.Equal(1, Devices.TouchCount);
        Assert.Equal(expected, Devices.GetTouch(0));
    }
}
