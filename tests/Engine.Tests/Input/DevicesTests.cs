/*
 * Checks what Devices reports after a poll for keys, gamepad, typed text, mouse and focus. Tests
 * change the simulated input through Host.Input and step the host, since readings change with the
 * poll and not with the injection. Down, up, delta and typed text belong to a single frame, so
 * several tests step again to see them vanish.
 */
using System.Numerics;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

public sealed class DevicesTests : HostedTest
{
    /// <summary>
    /// The four steps cover press, hold, release and rest. Down and up each last one frame, while
    /// held stays true from the press until the release.
    /// </summary>
    [Fact]
    public void Keys_and_pad_buttons_read_down_then_held_then_up()
    {
        Host.Input.SetKey(KeyCode.C, true);
        Host.Input.SetGamepadButton(GamepadButton.South, true);
        Host.Step();
        Assert.True(Devices.GetKeyDown(KeyCode.C) && Devices.GetKey(KeyCode.C) && !Devices.GetKeyUp(KeyCode.C));
        Assert.True(Devices.Gamepad.GetButtonDown(GamepadButton.South) && Devices.Gamepad.GetButton(GamepadButton.South));
        Assert.True(Devices.AnyKeyDown && Devices.AnyKey);

        Host.Step();
        Assert.True(!Devices.GetKeyDown(KeyCode.C) && Devices.GetKey(KeyCode.C));
        Assert.False(Devices.Gamepad.GetButtonDown(GamepadButton.South));
        Assert.False(Devices.AnyKeyDown);

        Host.Input.SetKey(KeyCode.C, false);
        Host.Input.SetGamepadButton(GamepadButton.South, false);
        Host.Step();
        Assert.True(Devices.GetKeyUp(KeyCode.C) && !Devices.GetKey(KeyCode.C));
        Assert.True(Devices.Gamepad.GetButtonUp(GamepadButton.South));
        Assert.False(Devices.AnyKey);

        Host.Step();
        Assert.False(Devices.GetKeyUp(KeyCode.C) || Devices.Gamepad.GetButtonUp(GamepadButton.South));
    }

    [Fact]
    public void Typed_text_arrives_in_the_next_frame_only_and_overflow_carries_over()
    {
        // The emoji takes two UTF-16 chars, so this also shows that a surrogate pair arrives whole
        // and in order.
        Host.Input.TypeText("hé😀");
        Host.Step();
        Assert.Equal("hé😀", Devices.TypedCharacters.ToString());
        Host.Step();
        Assert.True(Devices.TypedCharacters.IsEmpty);

        // Six characters more than a frame can hold: the first frame is filled to the limit and
        // the six left over come with the next.
        string longText = new('x', InputFrame.MaxTypedCharacters + 6);
        Host.Input.TypeText(longText);
        Host.Step();
        Assert.Equal(InputFrame.MaxTypedCharacters, Devices.TypedCharacters.Length);
        Host.Step();
        Assert.Equal(6, Devices.TypedCharacters.Length);
    }

    /// <summary>
    /// The dead zone goes by the length of the stick vector, not by each axis: (0.1, -0.1) is about
    /// 0.141 long and reads as zero. A push of 0.575 gives (0.575 - 0.15) / 0.85 = 0.5. The corner
    /// (1, 1) is about 1.414 long and is cut to length 1, so each part reads 0.7071.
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
        Host.Input.SetGamepadStick(GamepadSide.Right, new Vector2(rawX, rawY));
        Host.Step();
        Vector2 read = Devices.Gamepad.RightStick;
        Assert.Equal(x, read.X, 3);
        Assert.Equal(y, read.Y, 3);
    }

    /// <summary>
    /// The button and the right trigger are never let go here, so the zero readings after the
    /// second step come from the disconnection itself.
    /// </summary>
    [Fact]
    public void A_disconnected_pad_reads_nothing_and_triggers_stay_within_0_to_1()
    {
        Host.Input.SetGamepadTrigger(GamepadSide.Left, 1.5f);
        Host.Input.SetGamepadTrigger(GamepadSide.Right, 0.25f);
        Host.Input.SetGamepadButton(GamepadButton.Start, true);
        Host.Step();
        Assert.True(Devices.Gamepad.IsConnected);
        Assert.Equal(1f, Devices.Gamepad.LeftTrigger);
        Assert.Equal(0.25f, Devices.Gamepad.RightTrigger);

        Host.Input.SetGamepadConnected(false);
        Host.Step();
        Assert.False(Devices.Gamepad.IsConnected);
        Assert.Equal(0f, Devices.Gamepad.RightTrigger);
        Assert.False(Devices.Gamepad.GetButton(GamepadButton.Start));
    }

    /// <summary>
    /// The same movement is sent in each frame, which shows exactly when it gets through: the first
    /// two frames after locking, or after focus returns, read zero and the third reads the full
    /// delta.
    /// </summary>
    [Fact]
    public void The_mouse_jump_after_locking_or_refocusing_is_dropped()
    {
        var move = new Vector2(5f, 0f);
        Cursor.LockState = CursorLockMode.Locked;
        for (int frame = 0; frame < 3; frame++)
        {
            Host.Input.AddMouseDelta(move);
            Host.Step();
            Assert.Equal(frame < 2 ? Vector2.Zero : move, Devices.MouseDelta);
        }

        Host.Input.SetFocused(false);
        Host.Step();
        Assert.False(Devices.HasFocus);
        Host.Input.SetFocused(true);
        for (int frame = 0; frame < 3; frame++)
        {
            Host.Input.AddMouseDelta(move);
            Host.Step();
            Assert.Equal(frame < 2 ? Vector2.Zero : move, Devices.MouseDelta);
        }
    }

    /// <summary>
    /// Neither the key nor the button is released by the test. The release must come from the focus
    /// loss, or code waiting for an up event would see them as held on.
    /// </summary>
    [Fact]
    public void Losing_focus_releases_what_was_held()
    {
        Host.Input.SetKey(KeyCode.W, true);
        Host.Input.SetMouseButton(0, true);
        Host.Step();
        Host.Input.SetFocused(false);
        Host.Step();
        Assert.True(Devices.GetKeyUp(KeyCode.W));
        Assert.True(Devices.GetMouseButtonUp(0));
    }

    [Fact]
    public void Polling_allocates_nothing()
    {
        Host.Input.SetKey(KeyCode.D, true);
        Host.Input.SetTouch(3, new Vector2(10f, 10f));
        Host.Input.SetGamepadStick(GamepadSide.Left, Vector2.One);
        Devices.MouseAsTouch = true;
        // Calls Poll directly so that the rest of a frame is not measured. This first poll also
        // takes in the touch and the stick before counting starts.
        Devices.Poll(Host.Input);
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // Alternating the button while the mouse acts as a touch makes that touch begin
                // and end over and over, so the measurement covers touches being added and
                // removed.
                Host.Input.SetMouseButton(0, i % 2 == 0);
                Host.Input.MoveMouseTo(new Vector2(i, i));
                Devices.Poll(Host.Input);
            }
        });
        Assert.Equal(0, allocated);
    }
}
