/*
 * Checks the touch list that Devices exposes, driven by raw input fed into a headless host. Each
 * test sets finger or mouse state on _host.Input, calls Step to turn it into one frame of device
 * state, and then reads Devices, so a change shows up after the next step. xUnit builds a new
 * instance of the class for each test, so each one gets its own host and disposes it at the end.
 */
using System;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

public sealed class TouchTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Phases_follow_a_finger_from_down_to_up()
    {
        var a = new Vector2(10f, 20f);
        var b = new Vector2(15f, 18f);
        _host.Input.SetTouch(7, a);
        _host.Step();
        AssertOnlyTouch(new Touch(7, a, Vector2.Zero, TouchPhase.Began));
        _host.Step();
        // Nothing was fed in before this step, so the phase moves on from Began by itself: it is
        // worked out per frame.
        AssertOnlyTouch(new Touch(7, a, Vector2.Zero, TouchPhase.Stationary));
        _host.Input.SetTouch(7, b);
        _host.Step();
        // The delta is the travel since the previous frame: (15, 18) - (10, 20) = (5, -2).
        AssertOnlyTouch(new Touch(7, b, b - a, TouchPhase.Moved));
        _host.Input.ReleaseTouch(7);
        _host.Step();
        // A lifted finger stays listed for one more frame, at its last position with no delta, and
        // is gone the frame after.
        AssertOnlyTouch(new Touch(7, b, Vector2.Zero, TouchPhase.Ended));
        _host.Step();
        Assert.Equal(0, Devices.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Devices.GetTouch(0));
    }

    [Fact]
    public void Fingers_are_tracked_by_id_and_lifted_ones_come_after_those_down()
    {
        _host.Input.SetTouch(1, new Vector2(1f, 1f));
        _host.Input.SetTouch(2, new Vector2(2f, 2f));
        _host.Step();
        _host.Input.ReleaseTouch(1);
        _host.Input.SetTouch(3, new Vector2(3f, 3f));
        _host.Step();

        Assert.Equal(3, Devices.TouchCount);
        // An index is not a finger id: fingers 2 and 3 are down and fill slots 0 and 1, which
        // pushes lifted finger 1 back to slot 2.
        Assert.Equal((2, TouchPhase.Stationary), (Devices.GetTouch(0).FingerId, Devices.GetTouch(0).Phase));
        Assert.Equal((3, TouchPhase.Began), (Devices.GetTouch(1).FingerId, Devices.GetTouch(1).Phase));
        Assert.Equal((1, TouchPhase.Ended), (Devices.GetTouch(2).FingerId, Devices.GetTouch(2).Phase));
    }

    [Fact]
    public void Fingers_taken_by_a_focus_loss_are_canceled()
    {
        _host.Input.SetTouch(4, new Vector2(5f, 5f));
        _host.Step();
        _host.Input.SetFocused(false);
        _host.Step();
        AssertOnlyTouch(new Touch(4, new Vector2(5f, 5f), Vector2.Zero, TouchPhase.Canceled));
    }

    [Fact]
    public void The_left_button_is_touch_0_only_while_the_mouse_acts_as_touch()
    {
        var at = new Vector2(100f, 50f);
        _host.Input.MoveMouseTo(at);
        _host.Input.SetMouseButton(0, true);
        _host.Step();
        Assert.Equal(0, Devices.TouchCount);

        // Releasing first makes the press after the switch a fresh one, so the mouse touch can
        // start with Began.
        _host.Input.SetMouseButton(0, false);
        _host.Step();
        Devices.MouseAsTouch = true;
        _host.Input.SetTouch(9, new Vector2(1f, 1f));
        _host.Input.SetMouseButton(0, true);
        _host.Step();
        Assert.True(Devices.GetMouseButtonDown(0));
        Assert.Equal(2, Devices.TouchCount);
        // The mouse touch takes slot 0 even though finger 9 was set first.
        Assert.Equal(new Touch(Devices.MouseFingerId, at, Vector2.Zero, TouchPhase.Began), Devices.GetTouch(0));
        Assert.Equal(9, Devices.GetTouch(1).FingerId);

        _host.Input.MoveMouseTo(at + new Vector2(4f, 0f));
        _host.Step();
        Assert.Equal(new Touch(0, at + new Vector2(4f, 0f), new Vector2(4f, 0f), TouchPhase.Moved), Devices.GetTouch(0));
        _host.Input.SetMouseButton(0, false);
        _host.Step();
        // Once lifted, the mouse touch drops behind finger 9, which is still down, and so moves
        // from slot 0 to slot 1.
        Assert.Equal(TouchPhase.Ended, Devices.GetTouch(1).Phase);
        Assert.Equal(0, Devices.GetTouch(1).FingerId);
    }

    private static void AssertOnlyTouch(Touch expected)
    {
        Assert.Equal(1, Devices.TouchCount);
        Assert.Equal(expected, Devices.GetTouch(0));
    }
}
