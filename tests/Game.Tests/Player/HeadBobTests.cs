/*
 * Steps a headless game one 0.02 s frame at a time and compares the camera's local position and
 * the bob's phase timer with values worked out by hand. The constructor builds a player and a
 * camera carrying the bob, runs one frame without aiming, then turns aiming on, so a test begins
 * at phase zero and at the start position. Tests then set the static input axes, step the host and
 * read the result.
 */
using System;
using System.Numerics;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

public sealed class HeadBobTests : IDisposable
{
    private const float Frame = 0.02f;
    private static readonly Vector3 Start = new(0.1f, 1.5f, 0.2f);

    private readonly GameSceneFixture _game = new(Frame, registerScenes: false);
    private readonly PlayerBehaviour _player;
    private readonly HeadBob _bob;

    public HeadBobTests()
    {
        _player = new SceneObject("Player").AddComponent<PlayerBehaviour>();
        PlayerBehaviour.instance = _player;
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = Start;
        _bob = camera.AddComponent<HeadBob>();
        // The camera must already stand at Start when this frame runs, because the tests expect
        // the bob to be measured from that height even after the position is overwritten.
        _game.Host.Step();
        _player.IsAiming = true;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The last row shows the clamp: |1| + |-1| is 2, which counts as 1.
    /// </summary>
    public static TheoryData<float, float, float> InputCases => new()
    {
        // h, v, clamped |h| + |v|
        { 0.5f, 0.3f, 0.8f },
        { -0.25f, 0f, 0.25f },
        { 1f, -1f, 1f },
    };

    [Theory]
    [MemberData(nameof(InputCases))]
    public void Moving_while_aiming_lifts_the_start_height_by_the_wave_times_amount_frame_and_input(float h, float v, float scale)
    {
        InputController.HorizontalMovement = h;
        InputController.VerticalMovement = v;
        // The first moving frame reads sin(0): no offset yet, the phase advances by speed × frame time.
        _game.Host.Step();
        Assert.Equal(Start, _bob.Transform.LocalPosition);
        Assert.Equal(12f * Frame, _bob._timer, 5);

        // Moved far off on purpose: X and Z must be left alone, while Y must be rebuilt from the
        // start height and not from 9. For the first row the lift is sin(0.24) × 0.1 × 0.02 × 0.8,
        // about 0.00038.
        _bob.Transform.LocalPosition = new Vector3(-3f, 9f, 4f);
        _game.Host.Step();

        float y = Start.Y + (MathF.Sin(12f * Frame) * 0.1f * Frame * scale);
        Assert.Equal(-3f, _bob.Transform.LocalPosition.X);
        Assert.Equal(y, _bob.Transform.LocalPosition.Y, 6);
        Assert.Equal(4f, _bob.Transform.LocalPosition.Z);
        Assert.Equal(2f * 12f * Frame, _bob._timer, 5);
    }

    [Fact]
    public void Standing_still_resets_the_phase_and_the_height()
    {
        InputController.VerticalMovement = 1f;
        _game.Host.Step(5);
        Assert.NotEqual(Start.Y, _bob.Transform.LocalPosition.Y);

        InputController.VerticalMovement = 0f;
        _game.Host.Step();

        Assert.Equal(0f, _bob._timer);
        Assert.Equal(Start, _bob.Transform.LocalPosition);
    }

    [Fact]
    public void The_phase_wraps_past_two_pi()
    {
        InputController.VerticalMovement = 1f;
        // One step of 0.24 carries the phase from about 6.183 to 6.423, which wraps to 0.14. The
        // height is read before the advance, so it still uses sin(2π - 0.1) and lies just under
        // the start.
        _bob._timer = MathF.Tau - 0.1f;
        _game.Host.Step();

        Assert.Equal(MathF.Tau - 0.1f + (12f * Frame) - MathF.Tau, _bob._timer, 5);
        float y = Start.Y + (MathF.Sin(MathF.Tau - 0.1f) * 0.1f * Frame);
        Assert.Equal(y, _bob.Transform.LocalPosition.Y, 6);
    }

    [Theory]
    [InlineData("not aiming")]
    [InlineData("paused")]
    [InlineData("no player")]
    public void Nothing_moves_without_an_aiming_player_or_while_time_stands(string why)
    {
        InputController.VerticalMovement = 1f;
        _game.Host.Step(3);
        switch (why)
        {
            case "not aiming":
                _player.IsAiming = false;
                break;
            case "paused":
                Time.Scale = 0f;
                break;
            default:
                EngineObject.Destroy(_player.SceneObject);
                break;
        }
        // Lets the change, such as the player's destruction, take effect before the timer and
        // position are sampled.
        _game.Host.Step();
        float timer = _bob._timer;
        var moved = new Vector3(0f, 7f, 0f);
        _bob.Transform.LocalPosition = moved;

        _game.Host.Step(3);

        Assert.Equal(moved, _bob.Transform.LocalPosition);
        Assert.Equal(timer, _bob._timer);
    }
}
