/*
 * Builds the touch canvas over a DesktopInput in a test host and plays it with simulated fingers.
 * A test sets touches at screen points, steps the host so the controls read them, and then checks
 * the InputController values, the requests noted in _raised or which of the three groups are
 * active. The groups start hidden, so tests that touch them call ShowAll first and find their
 * targets with ScreenCentre. The game events are static, so the constructor's listeners are taken
 * off again in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Input;

/// <summary>The touch groups as the gameplay scenes build them, played with fingers on a 1280x720 screen.</summary>
public sealed class TouchControlsTests : IDisposable
{
    /// <summary>
    /// The view's turn for one pixel of drag at sensitivity 1. A drag of 40 pixels at sensitivity
    /// 20 gives 40 x 0.0061 x 20 = 4.88.
    /// </summary>
    private const float Drag = 0.0061f;

    /// <summary>
    /// Field initializers run before the constructor's body, so the host exists by the time the
    /// first scene object is made.
    /// </summary>
    private readonly GameSceneFixture _game = new(1f / 60f, registerScenes: false);
    /// <summary>
    /// Names of the requests in the order they came, repeats included; tests compare or count them
    /// and clear the list to start afresh.
    /// </summary>
    private readonly List<string> _raised = new();
    /// <summary>
    /// Keeps each event with the very delegate added to it, since Dispose must hand that same
    /// delegate back to remove it.
    /// </summary>
    private readonly List<(Event Event, Action Handler)> _listening = new();
    private readonly DesktopInput _desktop;
    private readonly Canvas _canvas;

    public TouchControlsTests()
    {
        // Comes before the build, which can return null; the constructor then throws, so no test
        // runs without controls.
        TouchControls.IsOn = true;
        _desktop = new SceneObject("DesktopInput").AddComponent<DesktopInput>();
        // Starts from a locked cursor, so the test of switching on can see the controls release
        // it.
        _desktop.isCursorLocked = true;
        _canvas = TouchControlsBuilder.Build(_desktop) ?? throw new InvalidOperationException("The touch controls were not built.");
        foreach (Event e in new[]
        {
            Events.JumpRequested, Events.CrouchRequested, Events.FireRequested, Events.ReloadRequested, Events.AimActivateRequested,
            Events.WeaponChooseStartRequest, Events.GrenadeStartThrowRequest, Events.GrenadeFinishThrowRequest, Events.GamePauseRequested,
        })
        {
            string name = e.name;
            Action handler = () => _raised.Add(name);
            // The plus operator is used for its effect of adding the listener, and its result is
            // discarded; the minus in Dispose works the same way.
            _ = e + handler;
            _listening.Add((e, handler));
        }
    }

    public void Dispose()
    {
        // Listeners come off while the game still stands; left on, they would go on filling this
        // test's list from later tests.
        foreach ((Event e, Action handler) in _listening)
        {
            _ = e - handler;
        }
        _game.Dispose();
    }

    /// <summary>
    /// The search takes in inactive objects, because a hidden group must still be found for its
    /// state to be checked.
    /// </summary>
    private PlayerMobileInput Movement => _canvas.SceneObject.GetComponentInChildren<PlayerMobileInput>(includeInactive: true)!;

    private PlayerWeaponMobileInput Weapon => _canvas.SceneObject.GetComponentInChildren<PlayerWeaponMobileInput>(includeInactive: true)!;

    private PermanentMobileInput Permanent => _canvas.SceneObject.GetComponentInChildren<PermanentMobileInput>(includeInactive: true)!;

    /// <summary>
    /// Besides the cursor, this pins two rules: the movement group is hidden until an event of play
    /// shows it, and destroying the canvas stops the mouse from acting as a finger.
    /// </summary>
    [Fact]
    public void Switching_them_on_frees_the_cursor_and_lets_the_mouse_act_as_a_finger()
    {
        _game.Host.Step();

        Assert.False(_desktop.isCursorLocked);
        Assert.Equal(Engine.Input.CursorLockMode.None, Engine.Input.Cursor.LockState);
        Assert.True(Engine.Input.Devices.MouseAsTouch);
        Assert.False(Movement.SceneObject.ActiveSelf);

        EngineObject.Destroy(_canvas.SceneObject);
        _game.Host.Step();
        Assert.False(Engine.Input.Devices.MouseAsTouch);
    }

    /// <summary>
    /// Within the radius the value is offset / 115, so 57.5 gives 0.5. Beyond it the offset is
    /// scaled to length 1: (70, 130) is 147.65 long and gives 0.4741 and 0.8805. Running needs a
    /// finger above the top and within 76.7 sideways, so 70 runs and 90 does not.
    /// </summary>
    public static TheoryData<string, Vector2, float, float, bool> StickCases => new()
    {
        // Local offsets from the stick's centre, canvas units (+y up); the radius is 115 and the run half-width 76.7.
        { "inside", new Vector2(57.5f, -57.5f), 0.5f, -0.5f, false },
        { "above the top, middle", new Vector2(0f, 160f), 0f, 1f, true },
        { "above the top, within the run half-width", new Vector2(70f, 130f), 0.4741f, 0.8805f, true },
        { "above the top, past the run half-width", new Vector2(90f, 130f), 0.5692f, 0.8222f, false },
        { "far to the right", new Vector2(300f, 0f), 1f, 0f, false },
    };

    /// <summary>
    /// Checks one finger position in three places, the stick, InputController and the knob's
    /// picture, and then that lifting the finger brings all three back to zero.
    /// </summary>
    [Theory]
    [MemberData(nameof(StickCases))]
    public void The_stick_reads_the_finger_over_its_radius_and_runs_above_its_top_until_the_finger_lifts(
        string where, Vector2 offset, float horizontal, float vertical, bool run)
    {
        ShowAll();
        Vector2 centre = ScreenCentre("PlayerMobileInput/Joystick");
        // The finger goes down at the centre first and is then dragged, so positions outside the
        // stick still belong to a touch that began on it.
        _game.Host.Input.SetTouch(1, centre);
        _game.Host.Step();
        // Screen y grows downwards while the offsets count up as positive, so y changes sign: an
        // offset of +160 puts the finger 160 above the centre.
        _game.Host.Input.SetTouch(1, centre + new Vector2(offset.X, -offset.Y));
        _game.Host.Step(2);

        VirtualJoystick stick = Movement.joystick!;
        Assert.True(MathF.Abs(horizontal - stick.HorizontalValue) < 1e-3f, where + ": horizontal " + stick.HorizontalValue);
        Assert.True(MathF.Abs(vertical - stick.VerticalValue) < 1e-3f, where + ": vertical " + stick.VerticalValue);
        Assert.Equal(run, stick.IsRun);
        Assert.Equal(stick.HorizontalValue, InputController.HorizontalMovement);
        Assert.Equal(stick.VerticalValue, InputController.VerticalMovement);
        Assert.Equal(run, InputController.IsRun);
        // The knob follows the scaled value times the radius, so it stays on the rim however far
        // the finger goes.
        Assert.Equal(new Vector2(stick.HorizontalValue, stick.VerticalValue) * 115f, stick._imgJoystick!.Rect.AnchoredPosition);

        _game.Host.Input.ReleaseTouch(1);
        _game.Host.Step();
        Assert.Equal((0f, 0f, false), (stick.HorizontalValue, stick.VerticalValue, stick.IsRun));
        Assert.Equal((0f, 0f, false), (InputController.HorizontalMovement, InputController.VerticalMovement, InputController.IsRun));
        Assert.Equal(Vector2.Zero, stick._imgJoystick.Rect.AnchoredPosition);
    }

    /// <summary>
    /// Each entry in turns is the rotation after one step. The first touch has nothing to compare
    /// with and gives 0; 50 pixels right give 50 x 0.0061 = 0.305 times the sensitivity; resting
    /// gives 0. The next 50 repeats the earlier delta and is expected to give 0 too, while the
    /// last, 30 right and 20 up, turns both ways.
    /// </summary>
    [Fact]
    public void A_drag_turns_the_view_once_so_a_resting_finger_and_a_repeated_delta_stop_turning_it()
    {
        ShowAll();
        float sensitivity = SaveKeys.TouchSDefault;
        var turns = new List<(float H, float V)>();
        void Finger(Vector2 at)
        {
            _game.Host.Input.SetTouch(2, at);
            _game.Host.Step();
            turns.Add((InputController.HorizontalRotation, InputController.VerticalRotation));
        }

        Finger(new Vector2(800f, 250f));
        Finger(new Vector2(850f, 250f));
        Finger(new Vector2(850f, 250f));
        Finger(new Vector2(900f, 250f));
        Finger(new Vector2(930f, 230f));

        // Up the screen is up the view.
        Assert.Equal(new[] { (0f, 0f), (50f * Drag * sensitivity, 0f), (0f, 0f), (0f, 0f), (30f * Drag * sensitivity, 20f * Drag * sensitivity) }, turns);
        _game.Host.Input.ReleaseTouch(2);
        _game.Host.Step();
        // Lifting the finger must clear the rotation left by the last drag, or the view would keep
        // turning with nobody touching it.
        Assert.False(Permanent.touchpads[0].IsPressed);
        Assert.Equal((0f, 0f), (InputController.HorizontalRotation, InputController.VerticalRotation));
    }

    /// <summary>
    /// The order in the touchpads list decides, not the order in which the fingers came down.
    /// </summary>
    [Fact]
    public void With_two_pads_pressed_the_first_in_the_list_drives_the_view()
    {
        ShowAll();
        Touchpad first = Permanent.touchpads[0];
        // The image must be a raycast target for the pad to be hit. It covers 300 x 300 at the top
        // left, so touch 5 starts on it, away from the first pad.
        Image area = UiKit.Image(Permanent.Transform, "LeftPad", UiAnchor.TopLeft, Vector2.Zero, new Vector2(300f, 300f), Color.Clear, null, raycastTarget: true);
        Touchpad second = area.SceneObject.AddComponent<Touchpad>();
        Permanent.touchpads.Add(second);
        _game.Host.Step();

        // The second pad's finger goes down and drags first; the first pad's still takes over.
        _game.Host.Input.SetTouch(5, new Vector2(100f, 150f));
        _game.Host.Step();
        _game.Host.Input.SetTouch(5, new Vector2(140f, 150f));
        _game.Host.Step();
        // The added pad does not read saved data and so runs at 20: 40 x 0.0061 x 20 = 4.88.
        Assert.Equal(40f * Drag * 20f, InputController.HorizontalRotation, 4);
        _game.Host.Input.SetTouch(6, new Vector2(850f, 200f));
        _game.Host.Input.SetTouch(5, new Vector2(180f, 150f));
        _game.Host.Step();
        // The fingers now move on different axes, 30 up on the first pad and 80 right on the
        // second. A horizontal rotation of 0 therefore shows that the second is ignored, not
        // merely added to the first.
        _game.Host.Input.SetTouch(6, new Vector2(850f, 170f));
        _game.Host.Input.SetTouch(5, new Vector2(260f, 150f));
        _game.Host.Step();

        Assert.True(first.IsPressed && second.IsPressed);
        Assert.Equal(0f, InputController.HorizontalRotation);
        Assert.Equal(30f * Drag * SaveKeys.TouchSDefault, InputController.VerticalRotation, 4);
    }

    /// <summary>
    /// The columns are whether the pad uses saved data, the saved normal and aiming values (null
    /// for none), and the two values expected. Without saved data the pad keeps 20 and 6 even when
    /// 25 and 9 are stored, as the last row shows.
    /// </summary>
    public static TheoryData<bool, float?, float?, float, float> SensitivityCases => new()
    {
        { false, null, null, 20f, 6f },
        { true, null, null, 30f, 14f },
        { true, 25f, 9f, 25f, 9f },
        { false, 25f, 9f, 20f, 6f },
    };

    [Theory]
    [MemberData(nameof(SensitivityCases))]
    public void Aiming_switches_the_pad_to_its_scope_sensitivity_and_back(bool saveData, float? saved, float? savedAiming, float normal, float aiming)
    {
        if (saved is { } s && savedAiming is { } a)
        {
            // Stored before the pad is made, so the values are there when it first looks for them.
            SaveLoad.TouchpadSensitivity = s;
            SaveLoad.TouchpadAimingSensitivity = a;
        }
        var o = new SceneObject("Pad");
        // The object stays inactive until _saveData is set, so the pad comes to life with the flag
        // already in place.
        o.SetActive(false);
        o.AddComponent<UiRect>();
        o.AddComponent<Image>().RaycastTarget = true;
        Touchpad pad = o.AddComponent<Touchpad>();
        pad._saveData = saveData;
        o.SetActive(true);

        Assert.Equal(normal, pad._currentSensitivity);
        Events.PlayerAimActivated.Call();
        Assert.Equal(aiming, pad._currentSensitivity);
        Events.PlayerAimDeactivated.Call();
        Assert.Equal(normal, pad._currentSensitivity);
    }

    /// <summary>
    /// Neither image is made a raycast target, so no finger could reach the controls. The log is
    /// matched on the exact text, spelling included, so rewording either message breaks this test.
    /// </summary>
    [Fact]
    public void A_stick_or_pad_that_cannot_be_hit_says_so()
    {
        Image back = UiKit.Image(_canvas.Transform, "Stick", UiAnchor.Center, Vector2.Zero, new Vector2(200f), Color.White);
        back.SceneObject.AddComponent<VirtualJoystick>()._imgBackground = back;
        UiKit.Image(_canvas.Transform, "Pad", UiAnchor.Center, Vector2.Zero, new Vector2(200f), Color.Clear).SceneObject.AddComponent<Touchpad>();
        _game.Host.Step();

        Assert.True(_game.Host.LogLines.Contains(Engine.Core.LogLevel.Error, "VirtualJoystick (ImgBackground): UI gameObject raycastTarger value has to be true."));
        Assert.True(_game.Host.LogLines.Contains(Engine.Core.LogLevel.Error, "Touchpad: UI gameObject raycast value has to be true."));
    }

    /// <summary>
    /// Three frames of holding raise fire three times but the other buttons' press request once.
    /// The grenade button has two halves: the press starts the throw and the release finishes it.
    /// </summary>
    public static TheoryData<string, int, string[]> ButtonCases => new()
    {
        { "PlayerWeaponMobileInput/Fire", 3, new[] { "FireRequested", "FireRequested", "FireRequested" } },
        { "PlayerWeaponMobileInput/Aim", 3, new[] { "AimActivateRequested" } },
        { "PlayerWeaponMobileInput/Reload", 3, new[] { "ReloadRequested" } },
        { "PlayerMobileInput/Jump", 3, new[] { "JumpRequested" } },
        { "PlayerMobileInput/Crouch", 3, new[] { "CrouchRequested" } },
        { "PlayerMobileInput/Grenade", 3, new[] { "GrenadeStartThrowRequest", "GrenadeFinishThrowRequest" } },
        { "PlayerMobileInput/WeaponChoose", 3, new[] { "WeaponChooseStartRequest" } },
        { "PermanentMobileInput/Pause", 3, new[] { "GamePauseRequested" } },
    };

    /// <summary>
    /// Compares the whole list after the finger has lifted and two more steps have passed, so an
    /// extra, missing or late request fails as well as a wrong one.
    /// </summary>
    [Theory]
    [MemberData(nameof(ButtonCases))]
    public void Each_button_raises_its_request_when_pressed_and_fire_every_frame_it_is_held(string button, int frames, string[] expected)
    {
        ShowAll();
        _game.Host.Input.SetTouch(3, ScreenCentre(button));
        _game.Host.Step(frames);
        _game.Host.Input.ReleaseTouch(3);
        _game.Host.Step(2);

        Assert.Equal(expected, _raised);
    }

    /// <summary>
    /// A control that is hidden misses the lifting of its finger and could come back still pressed.
    /// The test hides the groups with a run and a held fire in progress, lifts both fingers, and
    /// expects no movement and no request afterwards.
    /// </summary>
    [Fact]
    public void Controls_hidden_under_a_finger_come_back_at_rest_once_it_has_lifted()
    {
        ShowAll();
        Vector2 stick = ScreenCentre("PlayerMobileInput/Joystick");
        _game.Host.Input.SetTouch(1, stick);
        _game.Host.Input.SetTouch(2, ScreenCentre("PlayerWeaponMobileInput/Fire"));
        _game.Host.Step();
        // 200 above the centre is past the radius of 115 and in line with it, so the stick runs.
        _game.Host.Input.SetTouch(1, stick - new Vector2(0f, 200f));
        _game.Host.Step();
        Assert.True(InputController.IsRun);

        // The fingers come up while the groups are hidden, so the controls never hear them go.
        Events.GamePaused.Call();
        _game.Host.Step(20);
        _game.Host.Input.ReleaseTouch(1);
        _game.Host.Input.ReleaseTouch(2);
        _game.Host.Step();
        // Drops what fire raised before the pause, so that only requests made after the return can
        // fail the test.
        _raised.Clear();
        Events.GameResumed.Call();
        _game.Host.Step(20);

        Assert.True(Movement.SceneObject.ActiveSelf && Weapon.SceneObject.ActiveSelf);
        Assert.Empty(_raised);
        Assert.Equal((0f, 0f, false), (InputController.HorizontalMovement, InputController.VerticalMovement, InputController.IsRun));
    }

    /// <summary>
    /// Runs the three touches that play combines and requires that a stretch of 20 frames can pass
    /// without allocating. The checks after it prove that the stick, the view and fire were really
    /// at work, as idle controls would pass too.
    /// </summary>
    [Fact]
    public void A_frame_of_held_fire_a_pushed_stick_and_a_dragging_look_finger_allocates_nothing()
    {
        ShowAll();
        Vector2 stick = ScreenCentre("PlayerMobileInput/Joystick");
        _game.Host.Input.SetTouch(1, stick);
        _game.Host.Input.SetTouch(2, ScreenCentre("PlayerWeaponMobileInput/Fire"));
        _game.Host.Input.SetTouch(3, new Vector2(800f, 250f));
        _game.Host.Step();
        _game.Host.Input.SetTouch(1, stick - new Vector2(0f, 60f));
        _game.Host.Input.SetTouch(3, new Vector2(830f, 250f));
        _game.Host.Step(3);
        float x = 830f;
        _raised.Clear();
        // Room is set aside so the test's own list does not grow, and so allocate, while
        // measuring: at one request a frame, 256 holds 12 runs of 20 frames.
        _raised.Capacity = 256;

        Assert.Equal(0L, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                // The steps alternate between 3 and 5 pixels because a repeated delta does not
                // turn the view; an even drag would leave the rotation at 0 for the check below.
                x += (i & 1) == 0 ? 3f : 5f;
                _game.Host.Input.SetTouch(3, new Vector2(x, 250f));
                _game.Host.Step();
            }
        }));
        Assert.NotEqual(0f, InputController.HorizontalRotation);
        Assert.True(InputController.VerticalMovement > 0f);
        Assert.True(_raised.Count >= 20 && _raised.TrueForAll(e => e == "FireRequested"), string.Join(", ", _raised));
    }

    /// <summary>
    /// Starting from hidden or shown groups tells what an event leaves alone. PlayerGetOutVehicle
    /// from hidden gives "MW-", so it does not touch the permanent group, and PlayerHideWeapon from
    /// shown gives "M-P", so it hides the weapon group only.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string> VisibilityCases => new()
    {
        // Event, whether the groups were shown before it, player driving, player unarmed; then the groups shown after
        // it as movement, weapon, permanent (M, W, P, or '-').
        { "SceneLoaded", false, false, false, "MWP" },
        { "SceneLoaded", false, false, true, "M-P" },
        { "SceneLoaded", false, true, false, "M-P" },
        { "GamePaused", true, false, false, "---" },
        { "GameFinished", true, false, false, "---" },
        { "GameResumed", false, false, false, "MWP" },
        { "GameResumed", false, true, false, "--P" },
        { "GameResumed", false, false, true, "M-P" },
        { "PlayerGetInVehicle", true, true, false, "--P" },
        { "PlayerGetOutVehicle", false, false, false, "MW-" },
        { "PlayerGetOutVehicle", false, false, true, "M--" },
        { "PlayerHideWeapon", true, false, false, "M-P" },
        { "PlayerShowWeapon", false, false, false, "-W-" },
        { "PlayerShowWeapon", false, false, true, "---" },
        { "PlayerDropWeapon", true, false, false, "M-P" },
    };

    [Theory]
    [MemberData(nameof(VisibilityCases))]
    public void The_groups_show_and_hide_with_play(string raised, bool shownBefore, bool driving, bool unarmed, string shownAfter)
    {
        if (shownBefore)
        {
            ShowAll();
        }
        // The player only carries the two flags that the groups ask about. It is kept inactive and
        // set as the instance by hand, before the event is raised.
        var o = new SceneObject("Player");
        o.SetActive(false);
        PlayerBehaviour player = o.AddComponent<PlayerBehaviour>();
        player.IsDrivingVehicle = driving;
        player.IsUnarmedMode = unarmed;
        PlayerBehaviour.instance = player;

        switch (raised)
        {
            case "PlayerDropWeapon":
                // This event passes the dropped weapon along, so it cannot go through Named, which
                // returns events called without an argument.
                Events.PlayerDropWeapon.Call(new SceneObject("Gun").AddComponent<PlayerWeapon>());
                break;
            default:
                Named(raised).Call();
                break;
        }
        // Leaves time for the groups' fade to end before their active states are read.
        _game.Host.Step(20);

        string shown = (Movement.SceneObject.ActiveSelf ? "M" : "-") + (Weapon.SceneObject.ActiveSelf ? "W" : "-")
            + (Permanent.SceneObject.ActiveSelf ? "P" : "-");
        Assert.Equal(shownAfter, shown);
    }

    /// <summary>
    /// An unknown name throws, so a misspelt case fails instead of passing with no event raised.
    /// </summary>
    private static Event Named(string name) => name switch
    {
        "SceneLoaded" => Events.SceneLoaded,
        "GamePaused" => Events.GamePaused,
        "GameFinished" => Events.GameFinished,
        "GameResumed" => Events.GameResumed,
        "PlayerGetInVehicle" => Events.PlayerGetInVehicle,
        "PlayerGetOutVehicle" => Events.PlayerGetOutVehicle,
        "PlayerHideWeapon" => Events.PlayerHideWeapon,
        "PlayerShowWeapon" => Events.PlayerShowWeapon,
        _ => throw new ArgumentException("No such event: " + name, nameof(name)),
    };

    // The scene's load shows every group; its fade-in ends before the fingers come.
    private void ShowAll()
    {
        Events.SceneLoaded.Call();
        _game.Host.Step(20);
        // Stops here if a group is missing, rather than letting a later touch miss its button for
        // no visible reason.
        Assert.True(Movement.SceneObject.ActiveSelf && Weapon.SceneObject.ActiveSelf && Permanent.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so their mean is the middle: (100, 200) and (300,
    /// 400) give (200, 300). The path is taken from the canvas and must exist, since the result of
    /// the search is used unchecked.
    /// </summary>
    private Vector2 ScreenCentre(string path)
    {
        UiRect rect = _canvas.Transform.Find(path)!.SceneObject.GetComponent<UiRect>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
