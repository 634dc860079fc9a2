/*
 * Checks the named axes that Devices works out from keys, mouse movement and the left gamepad
 * stick. Each test injects input through Host.Input, steps the host so that the input is polled,
 * and then reads GetAxis for the ramped value or GetAxisRaw for the immediate one. The 0.1 s frame
 * time keeps the expected ramp values short.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

public sealed class AxisTests() : HostedTest(0.1f)
{
    // 0.1 s frames: keys move an axis 0.3 per frame.

    public static TheoryData<string, int, int, string, float[]> Ramps => new()
    {
        // axis, positive key, negative key, per frame ('+' positive held, '-' negative held, '*' both, '.' none), GetAxis after each frame
        { "Horizontal", KeyCode.D, KeyCode.A, "++++", [0.3f, 0.6f, 0.9f, 1f] },
        { "Horizontal", KeyCode.RightArrow, KeyCode.LeftArrow, "++++...", [0.3f, 0.6f, 0.9f, 1f, 0.7f, 0.4f, 0.1f] },
        { "Horizontal", KeyCode.D, KeyCode.A, "..", [0f, 0f] },
        // The opposite key snaps through 0 and ramps from there.
        { "Horizontal", KeyCode.D, KeyCode.A, "+++-", [0.3f, 0.6f, 0.9f, -0.3f] },
        { "Vertical", KeyCode.W, KeyCode.S, "--..", [-0.3f, -0.6f, -0.3f, 0f] },
        { "Vertical", KeyCode.UpArrow, KeyCode.DownArrow, "--++", [-0.3f, -0.6f, 0.3f, 0.6f] },
        // Both held cancel out: the axis falls back toward 0.
        { "Vertical", KeyCode.W, KeyCode.S, "++*", [0.3f, 0.6f, 0.3f] },
    };

    /// <summary>
    /// Walks the script one character per frame, so expected needs a value for each character. In
    /// "+++-" the axis stands at 0.9 when the key reverses; it restarts from 0 and reads -0.3, not
    /// 0.6. The fourth "+" gives 1, not 1.2, because the ramp is capped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ramps))]
    public void Key_axes_ramp_with_real_time_and_snap_on_reversal(string axis, int positive, int negative, string script, float[] expected)
    {
        // Game time is stopped: the ramp follows real time.
        Time.Scale = 0f;
        for (int frame = 0; frame < script.Length; frame++)
        {
            char keys = script[frame];
            Host.Input.SetKey(positive, keys is '+' or '*');
            Host.Input.SetKey(negative, keys is '-' or '*');
            Host.Step();
            Assert.Equal(expected[frame], Devices.GetAxis(axis), 4);
            // The raw value ignores the ramp: it is 1, -1 or 0 at once, with both keys held
            // counting as 0.
            float raw = keys switch { '+' => 1f, '-' => -1f, _ => 0f };
            Assert.Equal(raw, Devices.GetAxisRaw(axis));
        }
    }

    /// <summary>
    /// Moving by (10, -20) reads as 1 and 2: screen y grows downward, so the sign of Y is turned. A
    /// frame without movement reads 0 again, with no ramp down.
    /// </summary>
    [Fact]
    public void Mouse_axes_are_a_tenth_of_the_movement_with_up_positive()
    {
        Host.Input.AddMouseDelta(new Vector2(10f, -20f));
        Host.Step();
        Assert.Equal(1f, Devices.GetAxis("Mouse X"), 5);
        Assert.Equal(2f, Devices.GetAxis("Mouse Y"), 5);
        Assert.Equal(2f, Devices.GetAxisRaw("Mouse Y"), 5);
        Host.Step();
        Assert.Equal(0f, Devices.GetAxis("Mouse X"));
    }

    /// <summary>
    /// The larger magnitude wins on each axis separately, and the stick's value applies at once
    /// instead of ramping.
    /// </summary>
    [Fact]
    public void A_stick_pushed_further_than_the_keys_drives_the_movement_axes()
    {
        Host.Input.SetGamepadStick(GamepadSide.Left, new Vector2(-1f, 0f));
        Host.Input.SetKey(KeyCode.W, true);
        Host.Step();
        Assert.Equal(-1f, Devices.GetAxis("Horizontal"), 5);
        Assert.Equal(-1f, Devices.GetAxisRaw("Horizontal"), 5);
        // Where the stick is at rest the keys still count.
        Assert.Equal(0.3f, Devices.GetAxis("Vertical"), 5);
    }

    /// <summary>
    /// "Fire1" is read three times, through both methods and over two frames, yet must log a single
    /// error. The quotes in the searched text keep other names from matching.
    /// </summary>
    [Fact]
    public void An_unknown_axis_reads_zero_and_is_reported_once_per_name()
    {
        Host.Step();
        Assert.Equal(0f, Devices.GetAxis("Fire1"));
        Assert.Equal(0f, Devices.GetAxisRaw("Fire1"));
        Assert.Equal(0f, Devices.GetAxis("Jump"));
        Host.Step();
        Devices.GetAxis("Fire1");

        int fire = 0;
        int jump = 0;
        foreach (LogLine line in Host.LogLines.Lines)
        {
            fire += line.Level == LogLevel.Error && line.Message.Contains("'Fire1'", StringComparison.Ordinal) ? 1 : 0;
            jump += line.Level == LogLevel.Error && line.Message.Contains("'Jump'", StringComparison.Ordinal) ? 1 : 0;
        }
        Assert.Equal(1, fire);
        Assert.Equal(1, jump);
    }

    [Fact]
    public void Reading_an_axis_allocates_nothing()
    {
        Host.Input.SetKey(KeyCode.D, true);
        Host.Step();
        // One read before measuring keeps first-use work out of the count. The sum uses the
        // results, and its final check shows that the reads returned real values.
        Devices.GetAxis("Horizontal");
        float sum = 0f;
        long allocated = Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                sum += Devices.GetAxis("Horizontal") + Devices.GetAxisRaw("Vertical") + Devices.GetAxis("Mouse X") + Devices.GetAxis("Mouse Y");
            }
        });
        Assert.Equal(0, allocated);
        Assert.True(sum > 0f);
    }
}
