/*
 * Drives a DesktopInput component with simulated keys, mouse and gamepad and checks what comes out
 * on two sides: the requests raised on the static Events bus and the values left in the static
 * InputController. The constructor subscribes recording handlers before it creates the component,
 * so _raised holds the requests in the order they were raised. A test sets device state on
 * _game.Host.Input, steps the host so the component can read it, then compares. Cursor tests also
 * call events directly, and those take effect without a step. xUnit builds a new instance for each
 * test case, and Dispose takes the handlers off the bus again.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Input;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Input;

public sealed class DesktopInputTests : IDisposable
{
    private readonly GameSceneFixture _game = new(0.02f, registerScenes: false);
    /// <summary>
    /// Room for 256 entries keeps the list from growing inside the allocation test, where held fire
    /// adds one entry a frame: 5 warm-up frames and 20 per measured run, so twelve runs (245
    /// entries) still fit.
    /// </summary>
    private readonly List<string> _raised = new(256);
    /// <summary>
    /// Event and handler are kept together because a lambda can only be unsubscribed through the
    /// same delegate instance that was subscribed.
    /// </summary>
    private readonly List<(Event Event, Action Handler)> _plain = new();
    private readonly List<(Event<int> Event, Action<int> Handler)> _withIndex = new();
    private readonly DesktopInput _input;

    public DesktopInputTests()
    {
        Listen(Events.JumpRequested, Events.CrouchRequested, Events.FireRequested, Events.ReloadRequested,
            Events.AimActivateRequested, Events.WeaponChooseStartRequest, Events.WeaponChooseFinishRequest,
            Events.UseVehicleRequested, Events.GrenadeStartThrowRequest, Events.GrenadeFinishThrowRequest,
            Events.GamePauseRequested);
        // These two carry a weapon index, so they go to the other overload and are recorded as the
        // name, a space and the number, for example "SwapWeaponRequested 4".
        Listen(Events.SwapWeaponRequested, Events.DropWeaponRequested);
        _input = new Engine.Core.SceneObject("Desktop Input").AddComponent<DesktopInput>();
    }

    /// <summary>
    /// The events are static and outlive the test, so a handler left on would go on writing into
    /// this finished test's list and keep it alive.
    /// </summary>
    public void Dispose()
    {
        foreach ((Event e, Action handler) in _plain)
        {
            // The operator is used for its effect on the event, and its result is dropped; "e -=
            // handler" would not compile, because a foreach variable cannot be assigned.
            _ = e - handler;
        }
        foreach ((Event<int> e, Action<int> handler) in _withIndex)
        {
            _ = e - handler;
        }
        _game.Dispose();
    }

    /// <summary>
    /// A key code with the one entry expected in _raised; a text of length zero means that nothing
    /// may be raised. Number keys give their digit minus one, so Alpha5 gives 4 and Alpha0 gives
    /// -1. K reports -1 here because the test sets no player; with a current weapon index of 3 it
    /// reports 3, as the fixed-order test shows.
    /// </summary>
    public static TheoryData<int, string> KeyCases => new()
    {
        { KeyCode.Space, "JumpRequested" },
        { KeyCode.C, "CrouchRequested" },
        { KeyCode.R, "ReloadRequested" },
        { KeyCode.K, "DropWeaponRequested -1" },
        { KeyCode.G, "GrenadeStartThrowRequest" },
        { KeyCode.F, "UseVehicleRequested" },
        { KeyCode.Escape, "GamePauseRequested" },
        { KeyCode.P, "WeaponChooseStartRequest" },
        { KeyCode.Alpha1, "SwapWeaponRequested 0" },
        { KeyCode.Alpha5, "SwapWeaponRequested 4" },
        { KeyCode.Alpha9, "SwapWeaponRequested 8" },
        { KeyCode.Alpha0, "SwapWeaponRequested -1" },
        { KeyCode.LeftShift, "" },
        { KeyCode.E, "" },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void A_key_going_down_raises_its_request_once(int key, string expected)
    {
        _game.Host.Input.SetKey(key, true);
        // The key stays down for three frames, so a request repeated on each frame would be
        // recorded three times and fail the comparison.
        _game.Host.Step(3);

        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, _raised);
    }

    [Fact]
    public void Releases_raise_the_grenade_throw_and_the_chooser_finish()
    {
        _game.Host.Input.SetKey(KeyCode.G, true);
        _game.Host.Step();
        _game.Host.Input.SetKey(KeyCode.G, false);
        _game.Host.Step();
        _game.Host.Input.SetKey(KeyCode.P, true);
        _game.Host.Step();
        _game.Host.Input.SetKey(KeyCode.P, false);
        // The extra frame after the release would show a finish request that is raised a second
        // time.
        _game.Host.Step(2);

        Assert.Equal(new[] { "GrenadeStartThrowRequest", "GrenadeFinishThrowRequest", "WeaponChooseStartRequest", "WeaponChooseFinishRequest" }, _raised);
        Assert.False(_input.isWeaponChoose);
    }

    [Fact]
    public void The_primary_button_fires_every_frame_it_is_held_and_the_secondary_aims_once_per_press()
    {
        _game.Host.Input.SetMouseButton(0, true);
        _game.Host.Input.SetMouseButton(1, true);
        _game.Host.Step(3);
        _game.Host.Input.SetMouseButton(0, false);
        _game.Host.Step();

        // The first frame gives fire and then aim, the second and third give fire alone because
        // the secondary button is still the same press, and the frame after the release gives
        // nothing.
        Assert.Equal(new[] { "FireRequested", "AimActivateRequested", "FireRequested", "FireRequested" }, _raised);
    }

    [Fact]
    public void Everything_pressed_in_one_frame_is_raised_in_the_fixed_order()
    {
        PlayerBehaviour player = new Engine.Core.SceneObject("Player").AddComponent<PlayerBehaviour>();
        // The drop request takes its number from the current weapon of this static instance, hence
        // the "DropWeaponRequested 3" expected below.
        PlayerBehaviour.instance = player;
        player.CurrentWeaponIndex = 3;
        // The keys are set in an order unlike the expected one, which shows that the order of
        // requests comes from the component and not from the order of the presses. Alpha0 is
        // reported before Alpha2, so -1 precedes 1.
        foreach (int key in new[] { KeyCode.F, KeyCode.G, KeyCode.Alpha2, KeyCode.Alpha0, KeyCode.K, KeyCode.R, KeyCode.C, KeyCode.Space, KeyCode.Escape })
        {
            _game.Host.Input.SetKey(key, true);
        }
        _game.Host.Input.SetMouseButton(0, true);
        _game.Host.Input.SetMouseButton(1, true);

        _game.Host.Step();

        Assert.Equal(new[]
        {
            "GamePauseRequested", "JumpRequested", "CrouchRequested", "FireRequested", "ReloadRequested",
            "DropWeaponRequested 3", "AimActivateRequested", "SwapWeaponRequested -1", "SwapWeaponRequested 1",
            "GrenadeStartThrowRequest", "UseVehicleRequested",
        }, _raised);
        // Space is both the jump and the brake: the request is raised on the press, while the
        // brake is a state that lasts as long as the key is held.
        Assert.True(InputController.IsBrakePressed);
    }

    [Fact]
    public void The_facade_gets_the_axes_the_mouse_times_the_sensitivity_run_and_brake()
    {
        _input.mouseSensitivity = 2f;
        _game.Host.Input.SetKey(KeyCode.W, true);
        _game.Host.Input.SetKey(KeyCode.A, true);
        _game.Host.Input.SetKey(KeyCode.LeftShift, true);
        // The long hold comes before the mouse delta because the movement axes are expected at
        // their full values of 1 and -1, while a mouse delta counts for a single frame and has to
        // be added just before the step that is checked.
        _game.Host.Step(60);
        _game.Host.Input.AddMouseDelta(new Vector2(10f, -5f));
        _game.Host.Step();

        Assert.Equal(1f, InputController.VerticalMovement, 4);
        Assert.Equal(-1f, InputController.HorizontalMovement, 4);
        Assert.Equal(10f * Devices.MouseAxisSensitivity * 2f, InputController.HorizontalRotation, 4);
        // The vertical axis is turned over: a mouse delta of -5 has to come out as a positive
        // rotation, 5 times both sensitivities.
        Assert.Equal(5f * Devices.MouseAxisSensitivity * 2f, InputController.VerticalRotation, 4);
        Assert.True(InputController.IsRun);
        Assert.False(InputController.IsBrakePressed);

        _game.Host.Input.ReleaseAll();
        _game.Host.Step();
        // The delta was used up by the frame before, so without new mouse movement the rotation
        // has to be written back to zero rather than keep its last value.
        Assert.Equal(0f, InputController.HorizontalRotation);
        Assert.False(InputController.IsRun);
    }

    [Fact]
    public void While_paused_the_player_stands_still_and_no_key_is_read()
    {
        _game.Host.Input.SetKey(KeyCode.W, true);
        _game.Host.Step(10);
        // Run and both rotations are given non-zero values by hand, and ten frames of W have built
        // up movement. The zeros checked below therefore prove that the paused component clears
        // the values, not merely that it leaves them alone.
        InputController.IsRun = true;
        GameManager.IsGamePaused = true;
        InputController.HorizontalRotation = 3f;
        InputController.VerticalRotation = -3f;
        _game.Host.Input.AddMouseDelta(new Vector2(20f, 20f));
        _game.Host.Input.SetKey(KeyCode.Space, true);
        // Escape and the pad's Start button would each ask for a pause, yet while the game is
        // paused this component must not raise even that.
        _game.Host.Input.SetKey(KeyCode.Escape, true);
        _game.Host.Input.SetKey(KeyCode.P, true);
        _game.Host.Input.SetGamepadButton(GamepadButton.Start, true);
        _game.Host.Input.SetGamepadTrigger(GamepadSide.Right, 1f);
        _game.Host.Input.SetGamepadStick(GamepadSide.Right, new Vector2(1f, 1f));

        _game.Host.Step();

        Assert.Equal(0f, InputController.HorizontalRotation);
        Assert.Equal(0f, InputController.VerticalRotation);
        Assert.Equal(0f, InputController.VerticalMovement);
        Assert.False(InputController.IsRun);
        Assert.Empty(_raised);
        Assert.False(_input.isWeaponChoose);
    }

    [Fact]
    public void Holding_the_chooser_freezes_the_player_and_what_was_held_meanwhile_waits_for_a_new_press()
    {
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        _game.Host.Input.SetKey(KeyCode.P, true);
        _game.Host.Step();
        Assert.True(_input.isWeaponChoose);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);

        _game.Host.Input.AddMouseDelta(new Vector2(30f, 30f));
        _game.Host.Input.SetKey(KeyCode.Alpha3, true);
        _game.Host.Input.SetKey(KeyCode.LeftShift, true);
        _game.Host.Input.SetKey(KeyCode.W, true);
        _game.Host.Input.SetMouseButton(0, true);
        // P is still down in this frame, so the new keys arrive while the chooser is open. Neither
        // Alpha3 nor the mouse button may add a request to the single start request.
        _game.Host.Step();
        Assert.Equal(0f, InputController.HorizontalRotation);
        Assert.Equal(0f, InputController.VerticalRotation);
        Assert.Equal(0f, InputController.VerticalMovement);
        Assert.False(InputController.IsRun);
        Assert.Equal(new[] { "WeaponChooseStartRequest" }, _raised);

        // Fire, run and walk were held while the chooser was open: they stay off until pressed again.
        _game.Host.Input.SetKey(KeyCode.P, false);
        _game.Host.Step(3);
        Assert.Equal(new[] { "WeaponChooseStartRequest", "WeaponChooseFinishRequest" }, _raised);
        Assert.False(InputController.IsRun);
        Assert.Equal(0f, InputController.VerticalMovement);

        _game.Host.Input.SetMouseButton(0, false);
        _game.Host.Input.SetKey(KeyCode.LeftShift, false);
        // A frame has to pass with the buttons up for the release to be noticed; only then does
        // the next press count as new. W is not released here, as only fire and run are checked
        // afterwards.
        _game.Host.Step();
        _game.Host.Input.SetMouseButton(0, true);
        _game.Host.Input.SetKey(KeyCode.LeftShift, true);
        _game.Host.Step();
        Assert.Equal(new[] { "WeaponChooseStartRequest", "WeaponChooseFinishRequest", "FireRequested" }, _raised);
        Assert.True(InputController.IsRun);
    }

    [Fact]
    public void Buttons_held_when_the_input_starts_wait_for_a_new_press()
    {
        // The first input is switched off so that whatever is recorded from here on can only come
        // from the fresh one.
        _input.SceneObject.SetActive(false);
        _game.Host.Input.SetMouseButton(0, true);
        _game.Host.Input.SetKey(KeyCode.W, true);
        // This frame makes the holds older than the new component. Without it they would begin in
        // its first frame and could pass for new presses.
        _game.Host.Step();
        var fresh = new Engine.Core.SceneObject("Next Scene's Input").AddComponent<DesktopInput>();
        _game.Host.Step(10);
        Assert.Empty(_raised);
        Assert.Equal(0f, InputController.VerticalMovement);

        _game.Host.Input.SetMouseButton(0, false);
        _game.Host.Step();
        _game.Host.Input.SetMouseButton(0, true);
        _game.Host.Step();
        Assert.Equal(new[] { "FireRequested" }, _raised);
        Assert.True(fresh.Enabled);
    }

    [Fact]
    public void A_frame_of_held_fire_movement_and_mouse_look_allocates_nothing()
    {
        _game.Host.Input.SetMouseButton(0, true);
        _game.Host.Input.SetKey(KeyCode.W, true);
        _game.Host.Input.SetKey(KeyCode.LeftShift, true);
        // Frames run before measuring, so that one-time work such as first calls does not count as
        // allocation of a steady frame.
        _game.Host.Step(5);

        Assert.Equal(0L, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                _game.Host.Input.AddMouseDelta(new Vector2(3f, 1f));
                _game.Host.Step();
            }
        }));
        // Shows that the mouse really was being read during the measured frames, so the zero does
        // not come from an input that did nothing.
        Assert.NotEqual(0f, InputController.HorizontalRotation);
    }

    public static TheoryData<bool, bool> CursorCases => new()
    {
        { true, true },
        { true, false },
        { false, true },
        { false, false },
    };

    [Theory]
    [MemberData(nameof(CursorCases))]
    public void Pausing_and_dying_release_the_cursor_only_when_it_is_kept_locked(bool locked, bool byDeath)
    {
        _input.isCursorLocked = locked;
        // The cursor is set by hand after the flag and no frame is stepped, so when the flag is
        // false exactly these two values have to survive the event.
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;

        (byDeath ? Events.PlayerDied : Events.GamePaused).Call();

        Assert.Equal(locked ? CursorLockMode.None : CursorLockMode.Locked, Cursor.LockState);
        Assert.Equal(locked, Cursor.Visible);
    }

    [Fact]
    public void A_destroyed_input_leaves_the_bus()
    {
        _input.isCursorLocked = true;
        Engine.Core.EngineObject.Destroy(_input.SceneObject);
        _game.Host.Step();
        // The lock is put on only after the step, because destroying an input can itself free the
        // cursor, as the test of leaving the scene checks. Any change from here on could only come
        // from a handler still subscribed to GamePaused.
        Cursor.LockState = CursorLockMode.Locked;

        Events.GamePaused.Call();

        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
    }

    [Fact]
    public void The_cursor_is_held_while_playing_and_freed_for_the_pause_the_chooser_the_dialogs_and_death()
    {
        _input.isCursorLocked = true;
        _game.Host.Step();
        AssertCursor(locked: true);

        Events.GamePaused.Call();
        AssertCursor(locked: false);
        Events.GameResumed.Call();
        AssertCursor(locked: true);

        _game.Host.Input.SetKey(KeyCode.P, true);
        _game.Host.Step();
        AssertCursor(locked: false);
        _game.Host.Input.SetKey(KeyCode.P, false);
        _game.Host.Step();
        AssertCursor(locked: true);

        // The level controller's own dialogs raise nothing on the bus; the pointer follows them.
        var controller = new Engine.Core.SceneObject("GamePlay");
        // The controller stays inactive and is published through its static instance by hand,
        // since only its panel is to be looked at. A new panel object starts out active, which
        // counts as an open dialog.
        controller.SetActive(false);
        GamePlay play = controller.AddComponent<GamePlay>();
        play.CompletePanel = new Engine.Core.SceneObject("CompletePanel");
        GamePlay.instance = play;
        // Unlike the events above, the panel is noticed only when a frame runs, so both opening
        // and closing it need a step before the cursor is checked.
        _game.Host.Step();
        AssertCursor(locked: false);
        play.CompletePanel.SetActive(false);
        _game.Host.Step();
        AssertCursor(locked: true);

        // With the game marked as finished, the resume event below must not take the cursor back,
        // neither at once nor in the next frame.
        GameManager.IsGameFinished = true;
        Events.PlayerDied.Call();
        AssertCursor(locked: false);
        Events.GameResumed.Call();
        _game.Host.Step();
        AssertCursor(locked: false);
    }

    [Fact]
    public void Leaving_the_scene_gives_the_next_one_a_free_cursor()
    {
        _input.isCursorLocked = true;
        _game.Host.Step();
        AssertCursor(locked: true);

        Engine.Core.EngineObject.Destroy(_input.SceneObject);
        _game.Host.Step();

        AssertCursor(locked: false);
    }

    /// <summary>
    /// North is expected to raise nothing only because this test sets up no player with guns; the
    /// tests of the next owned gun cover what it does otherwise.
    /// </summary>
    public static TheoryData<GamepadButton, string> PadButtonCases => new()
    {
        { GamepadButton.South, "JumpRequested" },
        { GamepadButton.East, "CrouchRequested" },
        { GamepadButton.West, "ReloadRequested" },
        { GamepadButton.LeftShoulder, "GrenadeStartThrowRequest" },
        { GamepadButton.RightShoulder, "UseVehicleRequested" },
        { GamepadButton.Start, "GamePauseRequested" },
        { GamepadButton.North, "" },
        { GamepadButton.Select, "" },
    };

    [Theory]
    [MemberData(nameof(PadButtonCases))]
    public void A_pad_button_going_down_raises_its_request_once(GamepadButton button, string expected)
    {
        _game.Host.Input.SetGamepadButton(button, true);
        _game.Host.Step(3);

        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, _raised);
    }

    [Fact]
    public void The_pad_runs_and_brakes_while_held_and_releasing_the_shoulder_throws()
    {
        _game.Host.Input.SetGamepadButton(GamepadButton.LeftStickPress, true);
        _game.Host.Input.SetGamepadButton(GamepadButton.South, true);
        _game.Host.Input.SetGamepadButton(GamepadButton.LeftShoulder, true);
        _game.Host.Step();
        Assert.True(InputController.IsRun);
        Assert.True(InputController.IsBrakePressed);

        _game.Host.Input.ReleaseAll();
        _game.Host.Step();

        Assert.False(InputController.IsRun);
        Assert.False(InputController.IsBrakePressed);
        Assert.Equal(new[] { "JumpRequested", "GrenadeStartThrowRequest", "GrenadeFinishThrowRequest" }, _raised);
    }

    [Fact]
    public void The_right_trigger_fires_while_pulled_and_the_left_toggles_aiming_once_per_pull()
    {
        // Left trigger: 0.8 starts a pull, 0.4 and 0.8 continue it, 0.2 ends it and 0.6 starts
        // another, which makes two aim requests. Right trigger: 1 fires in the first two frames,
        // while 0.3 is too little to fire.
        foreach ((float left, float right) in new[] { (0.8f, 1f), (0.4f, 1f), (0.8f, 0.3f), (0.2f, 0f), (0.6f, 0f) })
        {
            _game.Host.Input.SetGamepadTrigger(GamepadSide.Left, left);
            _game.Host.Input.SetGamepadTrigger(GamepadSide.Right, right);
            _game.Host.Step();
        }

        // A trigger easing off a little (0.8 to 0.4) is still the same pull; only a release and a new pull aims again.
        Assert.Equal(new[] { "FireRequested", "AimActivateRequested", "FireRequested", "AimActivateRequested" }, _raised);
    }

    [Fact]
    public void The_left_stick_moves_and_the_right_stick_turns_by_time_adding_to_the_mouse()
    {
        _game.Host.Input.SetGamepadStick(GamepadSide.Left, new Vector2(-1f, 0.6f));
        _game.Host.Step();
        Assert.Equal(Devices.Gamepad.LeftStick.X, InputController.HorizontalMovement, 4);
        Assert.Equal(Devices.Gamepad.LeftStick.Y, InputController.VerticalMovement, 4);
        // The two checks above would also pass if both sides were zero; this one makes sure that
        // the stick was really read.
        Assert.True(InputController.HorizontalMovement < -0.8f);

        // A second of full right push turns the view by the sensitivity at any frame rate.
        foreach (float frameTime in new[] { 1f / 30f, 1f / 120f })
        {
            _game.Host.FrameTime = frameTime;
            _game.Host.Input.SetGamepadStick(GamepadSide.Right, new Vector2(1f, 0f));
            float turned = 0f;
            // Thirty steps at 1/30 and 120 at 1/120. Rounding comes before the cast because the
            // division may land just under the whole number, and the cast alone would then drop a
            // frame.
            for (int i = 0; i < (int)MathF.Round(1f / frameTime); i++)
            {
                _game.Host.Step();
                turned += InputController.HorizontalRotation;
            }
            Assert.Equal(_input.gamepadLookSensitivity, turned, 1);
        }

        // A stick resting inside its dead zone leaves the mouse alone; a pushed one adds to it.
        _game.Host.FrameTime = 0.02f;
        float mouse = 10f * Devices.MouseAxisSensitivity * _input.mouseSensitivity;
        _game.Host.Input.SetGamepadStick(GamepadSide.Right, new Vector2(0.1f, -0.1f));
        _game.Host.Input.AddMouseDelta(new Vector2(10f, 0f));
        _game.Host.Step();
        Assert.Equal(mouse, InputController.HorizontalRotation, 4);
        Assert.Equal(0f, InputController.VerticalRotation);
        _game.Host.Input.SetGamepadStick(GamepadSide.Right, new Vector2(0f, 1f));
        _game.Host.Input.AddMouseDelta(new Vector2(10f, 0f));
        _game.Host.Step();
        Assert.Equal(mouse, InputController.HorizontalRotation, 4);
        // The stick is scaled by the frame time, here 0.02, while the mouse share is not; so one
        // frame gives a fiftieth of the turn of a full second.
        Assert.Equal(_input.gamepadLookSensitivity * 0.02f, InputController.VerticalRotation, 4);
    }

    /// <summary>
    /// Current index and expected request for filled slots 0, 2, 5 and 6 with guns 0, 2 and 5
    /// owned. From 5 the search passes slot 6, which is filled but not owned, and wraps round to 0;
    /// from -1, no gun in hand, it begins at 0.
    /// </summary>
    public static TheoryData<int, int> NextWeaponCases => new()
    {
        { 2, 5 },
        { 5, 0 },
        { 0, 2 },
        { -1, 0 },
    };

    [Theory]
    [MemberData(nameof(NextWeaponCases))]
    public void The_north_button_asks_for_the_next_owned_gun_wrapping_round(int current, int expected)
    {
        PlayerBehaviour player = PlayerWithGuns(slots: new[] { 0, 2, 5, 6 }, owned: new[] { 0, 2, 5 });
        player.CurrentWeaponIndex = current;

        _game.Host.Input.SetGamepadButton(GamepadButton.North, true);
        _game.Host.Step(2);

        Assert.Equal(new[] { "SwapWeaponRequested " + expected }, _raised);
    }

    [Fact]
    public void The_north_button_asks_for_nothing_when_the_held_gun_is_the_only_one_owned()
    {
        PlayerBehaviour player = PlayerWithGuns(slots: new[] { 1, 3 }, owned: new[] { 1 });
        player.CurrentWeaponIndex = 1;

        _game.Host.Input.SetGamepadButton(GamepadButton.North, true);
        _game.Host.Step(2);

        Assert.Empty(_raised);
    }

    [Fact]
    public void While_the_mouse_stands_in_for_a_finger_it_neither_looks_nor_fires_nor_aims()
    {
        Devices.MouseAsTouch = true;
        try
        {
            _game.Host.Input.AddMouseDelta(new Vector2(20f, 20f));
            _game.Host.Input.SetMouseButton(0, true);
            _game.Host.Input.SetMouseButton(1, true);
            // Space shows that the keyboard is still read while the mouse buttons and movement are
            // ignored.
            _game.Host.Input.SetKey(KeyCode.Space, true);
            _game.Host.Step();
        }
        finally
        {
            // The switch is static, so it is put back even when a step throws; otherwise later
            // tests would run with their mouse taken for a finger.
            Devices.MouseAsTouch = false;
        }

        Assert.Equal(0f, InputController.HorizontalRotation);
        Assert.Equal(0f, InputController.VerticalRotation);
        Assert.Equal(new[] { "JumpRequested" }, _raised);
    }

    private static PlayerBehaviour PlayerWithGuns(int[] slots, int[] owned)
    {
        // Inactive: only the slots and the index are wanted, not the character's own reactions.
        var o = new Engine.Core.SceneObject("Player");
        o.SetActive(false);
        PlayerBehaviour player = o.AddComponent<PlayerBehaviour>();
        foreach (int slot in slots)
        {
            player.AllWeapons[slot] = new Engine.Core.SceneObject("Gun " + slot).AddComponent<PlayerWeapon>();
        }
        foreach (int gun in owned)
        {
            // Ownership is read from the saved state and not from the player, so a slot can hold a
            // gun that the north button has to skip.
            SavedState.SetInt(SaveKeys.Gun(gun), 1);
        }
        PlayerBehaviour.instance = player;
        return player;
    }

    private static void AssertCursor(bool locked)
    {
        Assert.Equal(locked ? CursorLockMode.Locked : CursorLockMode.None, Cursor.LockState);
        Assert.Equal(!locked, Cursor.Visible);
    }

    private void Listen(params Event[] events)
    {
        foreach (Event e in events)
        {
            // The name is read once at subscription, so recording a plain event only adds an
            // existing string and allocates nothing. The indexed overload joins a new string on
            // every call, but the allocation test raises none of those events.
            string name = e.name;
            Action handler = () => _raised.Add(name);
            _ = e + handler;
            _plain.Add((e, handler));
        }
    }

    private void Listen(params Event<int>[] events)
    {
        foreach (Event<int> e in events)
        {
            string name = e.name;
            Action<int> handler = i => _raised.Add(name + " " + i);
            _ = e + handler;
            _withIndex.Add((e, handler));
        }
    }
}
