/*
 * Checks the per-frame input state that Devices exposes for keys, text, mouse and gamepad. Tests
 * inject raw changes into the host's input source, and the next step turns them into a snapshot
 * with held state and one-frame down and up signals. Several tests also cover processing between
 * raw and read values: the stick dead zone, trigger limits, dropped mouse jumps and releases on
 * lost focus. The last one polls directly to measure allocations.
 */
using System;
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

public sealed class DevicesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Keys_and_pad_buttons_read_down_then_held_then_up()
    {
        _host.Input.SetKey(KeyCode.C, true);
        _host.Input.SetGamepadButton(GamepadButton.South, true);
        _host.Step();
        Assert.True(Devices.GetKeyDown(KeyCode.C) && Devices.GetKey(KeyCode.C) && !Devices.GetKeyUp(KeyCode.C));
        Assert.True(Devices.Gamepad.GetButtonDown(GamepadButton.South) && Devices.Gamepad.GetButton(GamepadButton.South));
        Assert.True(Devices.AnyKeyDown && Devices.AnyKey);

        // Nothing new is injected, so the key stays held while its down signal ends.
        _host.Step();
        Assert.True(!Devices.GetKeyDown(KeyCode.C) && Devices.GetKey(KeyCode.C));
        Assert.False(Devices.Gamepad.GetButtonDown(GamepadButton.South));
        Assert.False(Devices.AnyKeyDown);

        _host.Input.SetKey(KeyCode.C, false);
        _host.Input.SetGamepadButton(GamepadButton.South, false);
        _host.Step();
        Assert.True(Devices.GetKeyUp(KeyCode.C) && !Devices.GetKey(KeyCode.C));
        Assert.True(Devices.Gamepad.GetButtonUp(GamepadButton.South));
        Assert.False(Devices.AnyKey);

        // The up signal also lasts only one frame.
        _host.Step();
        Assert.False(Devices.GetKeyUp(KeyCode.C) || Devices.Gamepad.GetButtonUp(GamepadButton.South));
    }

    [Fact]
    public void Typed_text_arrives_in_the_next_frame_only_and_overflow_carries_over()
    {
        // The emoji takes two UTF-16 chars, so this checks that a surrogate pair arrives whole and
        // in order.
        _host.Input.TypeText("hé😀");
        _host.Step();
        Assert.Equal("hé😀", Devices.TypedCharacters.ToString());
        _host.Step();
        Assert.True(Devices.TypedCharacters.IsEmpty);

        // Six characters more than one frame can hold: the first frame is full and the remaining
        // six arrive in the next, with none lost.
        string longText = new('x', InputFrame.MaxTypedCharacters + 6);
        _host.Input.TypeText(longText);
        _host.Step();
        Assert.Equal(InputFrame.MaxTypedCharacters, Devices.TypedCharacters.Length);
        _host.Step();
        Assert.Equal(6, Devices.TypedCharacters.Length);
    }

    /// <summary>
    /// The zone is measured on the length, not per axis: (0.1, -0.1) is about 0.141 long and reads
    /// zero, as does exactly 0.15. A raw 0.575 gives (0.575 - 0.15) / 0.85 = 0.5. The corner (1, 1)
    /// is longer than 1, so it is cut to length 1, or 0.7071 on each axis.
    /// </summary>
    public static TheoryData<float, float, float, float> DeadZone => new()
    {
        // raw stick x, y -> read x, y
        { 0.1f, 0f, 0f, 0f },
        { 0.15f, 0f, 0f, 0f },
        { 0.1f, -0.1f, 0f, 0f },
        // Past the dead zone the length is rescaled from 0.15..1 to 0..1, keeping the direction.
        { 0.575f, 0f, 0.5f, 0f },
        { 0f, -0.575f, 0f, -0.5f },
        { 0.6f, 0.8f, 0.6f, 0.8f },
        { 1f, 1f, 0.7071f, 0.7071f },
    };

    [Theory]
    [MemberData(nameof(DeadZone))]
    public void Sticks_have_a_radial_dead_zone(float rawX, float rawY, float x, float y)
    {
        _host.Input.SetGamepadStick(GamepadSide.Right, new Vector2(rawX, rawY));
        _host.Step();
        Vector2 read = Devices.Gamepad.RightStick;
        Assert.Equal(x, read.X, 3);
        Assert.Equal(y, read.Y, 3);
    }

    [Fact]
    public void A_disconnected_pad_reads_nothing_and_triggers_stay_within_0_to_1()
    {
        // Too large a trigger value is limited to 1, while 0.25 passes unchanged. The pad is never
        // connected explicitly, yet it reads as connected after these calls.
        _host.Input.SetGamepadTrigger(GamepadSide.Left, 1.5f);
        _host.Input.SetGamepadTrigger(GamepadSide.Right, 0.25f);
        _host.Input.SetGamepadButton(GamepadButton.Start, true);
        _host.Step();
        Assert.True(Devices.Gamepad.IsConnected);
        Assert.Equal(1f, Devices.Gamepad.LeftTrigger);
        Assert.Equal(0.25f, Devices.Gamepad.RightTrigger);

        // Neither the trigger nor the button was released, so the empty readings come from the
        // disconnection alone.
        _host.Input.SetGamepadConnected(false);
        _host.Step();
        Assert.False(Devices.Gamepad.IsConnected);
        Assert.Equal(0f, Devices.Gamepad.RightTrigger);
        Assert.False(Devices.Gamepad.GetButton(GamepadButton.Start));
    }

    [Fact]
    public void The_mouse_jump_after_locking_or_refocusing_is_dropped()
    {
        var move = new Vector2(5f, 0f);
        Cursor.LockState = CursorLockMode.Locked;
        for (int frame = 0; frame < 3; frame++)
        {
            _host.Input.AddMouseDelta(move);
            _host.Step();
            // The first two frames after locking report no movement although 5 was injected each
            // time; the third passes it through.
            Assert.Equal(frame < 2 ? Vector2.Zero : move, Devices.MouseDelta);
        }

        // One frame without focus is enough to start the same two-frame drop again once focus
        // returns.
        _host.Input.SetFocused(false);
        _host.Step();
        Assert.False(Devices.HasFocus);
        _host.Input.SetFocused(true);
        for (int frame = 0; frame < 3; frame++)
        {
            _host.Input.AddMouseDelta(move);
            _host.Step();
            Assert.Equal(frame < 2 ? Vector2.Zero : move, Devices.MouseDelta);
        }
    }

    [Fact]
    public void Losing_focus_releases_what_was_held()
    {
        _host.Input.SetKey(KeyCode.W, true);
        _host.Input.SetMouseButton(0, true);
        _host.Step();
        // The key and button are not released by the test; losing focus must itself produce their
        // up signals.
        _host.Input.SetFocused(false);
        _host.Step();
        Assert.True(Devices.GetKeyUp(KeyCode.W));
        Assert.True(Devices.GetMouseButtonUp(0));
    }

    [Fact]
    public void Polling_allocates_nothing()
    {
        _host.Input.SetKey(KeyCode.D, true);
        // A touch, a stick and mouse-as-touch are switched on so that the measured polls pass
        // through those paths too.
        _host.Input.SetTouch(3, new Vector2(10f, 10f));
        _host.Input.SetGamepadStick(GamepadSide.Left, Vector2.One);
        Devices.MouseAsTouch = true;
        // A first poll outside the measurement keeps one-time setup out of the count. Calling Poll
        // directly, not Step, leaves the rest of the frame out of it.
        Devices.Poll(_host.Input);
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // Alternating the button makes presses and releases both occur in the loop, and
                // the changing position adds movement to each poll after the first.
                _host.Input.SetMouseButton(0, i % 2 == 0);
                _host.Input.MoveMouseTo(new Vector2(i, i));
                Devices.Poll(_host.Input);
            }
        });
        Assert.Equal(0, allocated);
    }
}
