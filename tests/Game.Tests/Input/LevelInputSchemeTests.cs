/*
 * Drives a level through a LevelInputFixture built for one input scheme, then judges each action
 * by its effect on the game rather than by the input raised. A test performs an action, steps the
 * host or runs it until a condition holds, and reads the player, camera, saved counts and panels.
 * The overlay tests go through Open and Close, which bring a dialog, advert, panel or chooser up
 * and take it away again, and compare Snapshot values taken around the attempt. Steps within a
 * test share one fixture, so their order matters: each leaves the player in the state the next one
 * starts from.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Ironpath;
using Xunit;

namespace Game.Tests.Input;

/// <summary>
/// Every action of a level through each input scheme, in the real desert scene: each one acts in play, and none
/// acts while an overlay is up (the pause dialog, a full-screen advert, the completion or failure panel, the
/// weapon chooser); a control held when an overlay opens waits for a new press after it has gone.
/// </summary>
public sealed class LevelInputSchemeTests
{
    public static TheoryData<Scheme> Schemes => new() { Scheme.KeyboardMouse, Scheme.Gamepad, Scheme.Touch };

    /// <summary>
    /// Pairs the enum values of Scheme with those of Overlay, so a value added to either enum joins
    /// the theory without a change here.
    /// </summary>
    public static TheoryData<Scheme, Overlay> SchemesAndOverlays
    {
        get
        {
            var data = new TheoryData<Scheme, Overlay>();
            foreach (Scheme scheme in Enum.GetValues<Scheme>())
            {
                foreach (Overlay overlay in Enum.GetValues<Overlay>())
                {
                    data.Add(scheme, overlay);
                }
            }
            return data;
        }
    }

    public enum Overlay
    {
        PauseDialog,
        Advert,
        CompletePanel,
        FailPanel,
        Chooser,
    }

    /// <summary>
    /// Plays the actions one after another in a single level and gathers the failures, so one run
    /// names all the actions that did nothing. Between checks the player is brought back to rest,
    /// because a leftover crouch, aim, jump or throw would spoil the next measurement.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schemes))]
    public void Every_level_action_acts(Scheme scheme)
    {
        using var f = new LevelInputFixture(scheme);
        PlayerBehaviour p = f.Player;
        var failed = new List<string>();
        // Notes a failure without throwing, so the later actions are still tried; the assertion at
        // the end reports the list.
        void Check(LevelAction action, bool acted)
        {
            if (!acted)
            {
                failed.Add(action.ToString());
            }
        }

        // First the car, while the view is still the one the player was stood with.
        f.StandBesideCar();
        f.Perform(LevelAction.GetIn);
        Check(LevelAction.GetIn, f.Host.RunUntil(() => p.IsDrivingVehicle, 120));
        f.Host.Step(30);
        f.Perform(LevelAction.GetOut);
        Check(LevelAction.GetOut, f.Host.RunUntil(() => !p.IsDrivingVehicle, 120));
        // The magazine is read next, so wait until a gun is in hand and no swap is running.
        f.Host.RunUntil(() => p.CurrentWeaponBehaviour is not null && !p.IsSwapingWeapon, 120);
        // The crouch check below waits for IsCrouching to become true, which would prove nothing
        // if the player were crouching already.
        if (p.IsCrouching)
        {
            Halyard.Events.CrouchRequested.Call();
        }

        // Read before firing, as the shot is proved by a lower count. The rounds spent here also
        // give the reload after it something to fill.
        int mag = p.CurrentWeaponBehaviour!.BulletsInMag;
        f.Perform(LevelAction.Fire, 20);
        Check(LevelAction.Fire, p.CurrentWeaponBehaviour!.BulletsInMag < mag);

        f.Perform(LevelAction.Reload);
        Check(LevelAction.Reload, f.Host.RunUntil(() => p.IsReloading, 10));
        // Wait the reload out, so that it is not still running when aiming is tried.
        f.Host.RunUntil(() => !p.IsReloading, 300);

        f.Perform(LevelAction.Aim);
        Check(LevelAction.Aim, f.Host.RunUntil(() => p.IsAiming, 20));
        // Performing Aim again takes the player out of the aim. Only the first press is checked;
        // this one restores the state for the steps that follow.
        f.Perform(LevelAction.Aim);
        f.Host.RunUntil(() => !p.IsAiming, 20);

        f.Perform(LevelAction.Crouch);
        Check(LevelAction.Crouch, f.Host.RunUntil(() => p.IsCrouching, 20));
        f.Perform(LevelAction.Crouch);
        f.Host.RunUntil(() => !p.IsCrouching, 20);

        // The jump is measured against the height just before it: rising more than 0.05 counts, so
        // a jump from 2.00 must pass 2.05.
        float ground = p.Transform.Position.Y;
        f.Perform(LevelAction.Jump);
        Check(LevelAction.Jump, f.Host.RunUntil(() => p.Transform.Position.Y > ground + 0.05f, 40));
        // Time to land, so that the start point of the move is not taken in mid-air.
        f.Host.Step(90);

        Vector3 from = p.Transform.Position;
        f.Perform(LevelAction.Move, 40);
        // Only the flattened distance counts, so a change of height alone does not pass for
        // walking.
        Check(LevelAction.Move, Mathx.Flatten(p.Transform.Position - from).Length() > 0.3f);

        float yaw = f.Camera.Transform.EulerAngles.Y;
        f.Perform(LevelAction.Look, 12);
        f.Host.Step(10);
        Check(LevelAction.Look, Turned(yaw, f.Camera.Transform.EulerAngles.Y) > 2f);

        int grenades = SavedState.GetInt(SaveKeys.Grenade);
        f.Perform(LevelAction.Grenade, 10);
        // Exactly one grenade must go: with 5 saved, 4 passes, while 5 (no throw) and 3 (a double
        // throw) both fail.
        Check(LevelAction.Grenade, SavedState.GetInt(SaveKeys.Grenade) == grenades - 1);
        // The throw must end before a weapon is chosen, or the two would overlap.
        f.Host.RunUntil(() => !p.IsThrowingGrenade, 300);

        f.Perform(LevelAction.WeaponChoice);
        // The index alone is not enough; the swap must have finished too, so that the gun is
        // really drawn when the next action comes.
        Check(LevelAction.WeaponChoice, f.Host.RunUntil(() => p.CurrentWeaponIndex == LevelInputFixture.ChosenSlot && !p.IsSwapingWeapon, 240));
        // The chooser is an overlay until it has gone.
        f.Host.RunUntil(() => GameplayInput.IsOpen, 60);

        // Health is set to a known 300, so any healing shows as a value above it, and the saved
        // kit count must drop by exactly one.
        p.hp = 300f;
        int kits = SavedState.GetInt(SaveKeys.Health);
        f.Perform(LevelAction.HealthKit);
        Check(LevelAction.HealthKit, p.hp > 300f && SavedState.GetInt(SaveKeys.Health) == kits - 1);

        f.Perform(LevelAction.Pause);
        Check(LevelAction.Pause, GameManager.IsGamePaused && f.Play.PausePanel!.ActiveSelf);
        // The pause brings an interstitial over its dialog; the player closes it first.
        f.Ads.CloseFullScreen();
        f.Host.Step(3);
        f.Perform(LevelAction.Resume);
        f.Host.Step(3);
        // Three signs are needed together: the game runs again, the dialog is hidden and the play
        // panel is back.
        Check(LevelAction.Resume, !GameManager.IsGamePaused && !f.Play.PausePanel!.ActiveSelf && f.Play.GamePlayPanel!.ActiveSelf);

        Assert.True(failed.Count == 0, scheme + ": did not act: " + string.Join(", ", failed));
    }

    /// <summary>
    /// Tries the actions one by one with the overlay freshly opened for each, and closes it
    /// afterwards. The state is compared only across the attempt, so what opening the overlay
    /// changed, such as the paused flag under the pause dialog, is already in the first snapshot
    /// and does not count.
    /// </summary>
    [Theory]
    [MemberData(nameof(SchemesAndOverlays))]
    public void Under_an_overlay_no_action_acts(Scheme scheme, Overlay overlay)
    {
        using var f = new LevelInputFixture(scheme);
        PlayerBehaviour p = f.Player;
        f.StandBesideCar();
        // A few rounds out, so that a reload has something to do.
        f.Perform(LevelAction.Fire, 10);
        f.Host.Step(30);
        p.hp = 300f;
        var acted = new List<string>();
        foreach (LevelAction action in Enum.GetValues<LevelAction>())
        {
            // Resume belongs to the pause dialog and GetOut needs a player in the car, who here
            // only stands beside it. Pause under its own dialog and WeaponChoice under the chooser
            // work the overlay itself, so a change there would not be a leak into play.
            if (action is LevelAction.Resume or LevelAction.GetOut
                || (action == LevelAction.Pause && overlay == Overlay.PauseDialog)
                || (action == LevelAction.WeaponChoice && overlay == Overlay.Chooser))
            {
                continue;
            }
            Open(f, overlay);
            Snapshot before = Snapshot.Of(f);
            Vector3 from = p.Transform.Position;
            // Fire, move, look and grenade get 20 where the others get 1, so that a leak has time
            // to show in the magazine, position, yaw or grenade count.
            f.Perform(action, action is LevelAction.Fire or LevelAction.Move or LevelAction.Look or LevelAction.Grenade ? 20 : 1);
            f.Host.Step(5);
            Snapshot after = Snapshot.Of(f);
            // A tap that lands on the open chooser's slot draws that gun: the chooser's own work.
            if (overlay == Overlay.Chooser)
            {
                // Copying the three earlier values hides only the gun's changes from the
                // comparison; yaw, health, counts, pause and the rest are still held to it.
                after = after with { Mag = before.Mag, Weapon = before.Weapon, Swapping = before.Swapping };
            }
            float moved = Vector3.Distance(from, p.Transform.Position);
            // The snapshot compares by value, field by field. Position is not part of it, so
            // movement is judged apart, with 0.3 m allowed for settling.
            if (before != after || moved > 0.3f)
            {
                acted.Add(action + " (" + before + " -> " + after + ", moved " + moved + " m)");
            }
            Close(f, overlay);
        }

        Assert.True(acted.Count == 0, scheme + " under " + overlay + ", acted: " + string.Join("; ", acted));
        // And once it has gone, play goes on (with a gun in hand: a tap on the chooser may have put it away).
        if (p.CurrentWeaponBehaviour is null)
        {
            Halyard.Events.SwapWeaponRequested.Call(2);
            f.Host.RunUntil(() => p.CurrentWeaponBehaviour is not null && !p.IsSwapingWeapon, 240);
        }
        // Proves that the overlays did not leave the input blocked for good: after the last one
        // closes, a new press must spend a round.
        int mag = p.CurrentWeaponBehaviour!.BulletsInMag;
        f.Perform(LevelAction.Fire, 20);
        Assert.True(p.CurrentWeaponBehaviour!.BulletsInMag < mag, scheme + ": no shot after " + overlay + " went");
    }

    /// <summary>
    /// Fire stays down from before the panel opens until after it closes. The magazine count taken
    /// under the panel is the reference for all three stages: unchanged under the panel, unchanged
    /// after it goes, and lower only after a release and a new press.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schemes))]
    public void Fire_held_through_a_result_panel_waits_for_a_new_press(Scheme scheme)
    {
        using var f = new LevelInputFixture(scheme);
        PlayerWeapon gun = f.Player.CurrentWeaponBehaviour!;
        f.Hold(LevelAction.Fire, true);
        f.Host.Step(3);
        f.Play.CompletePanel!.SetActive(true);
        // Two steps pass before the count is read, so a shot from the moment the panel opened is
        // not mistaken for one fired under it.
        f.Host.Step(2);
        int mag = gun.BulletsInMag;
        f.Host.Step(20);
        Assert.Equal(mag, gun.BulletsInMag);

        f.Play.CompletePanel.SetActive(false);
        f.Host.Step(20);
        Assert.Equal(mag, gun.BulletsInMag);

        // The release needs steps of its own before the next press; without them the input would
        // look like one unbroken hold.
        f.Hold(LevelAction.Fire, false);
        f.Host.Step(2);
        f.Perform(LevelAction.Fire, 20);
        Assert.True(gun.BulletsInMag < mag, "no shot after the fire button was pressed again");
    }

    /// <summary>
    /// The close button is clicked with the same mouse button and motion that play uses for
    /// shooting and looking, so the test watches for both leaking into the level during the click
    /// and just after it.
    /// </summary>
    [Fact]
    public void Clicking_an_adverts_close_button_over_a_level_fires_nothing_and_turns_nothing()
    {
        using var f = new LevelInputFixture(Scheme.KeyboardMouse);
        PlayerWeapon gun = f.Player.CurrentWeaponBehaviour!;
        ShowAdvert(f);
        int mag = gun.BulletsInMag;
        float yaw = f.Camera.Transform.EulerAngles.Y;

        // The pointer travels to the close button and clicks it.
        for (int i = 0; i < 5; i++)
        {
            // Five moves of 60 across and 20 up add up to 300 and 100, far more than the half
            // degree allowed below would hide if they reached the camera.
            f.Host.Input.AddMouseDelta(new Vector2(60f, -20f));
            f.Host.Step();
        }
        f.Host.Input.MoveMouseTo(HouseAdsLayout.Close);
        f.Host.Step();
        f.Host.Input.SetMouseButton(0, true);
        f.Host.Step();
        // Motion and release arrive in the same step, the one in which the advert closes; one more
        // motion follows once it is gone.
        f.Host.Input.AddMouseDelta(new Vector2(30f, 0f));
        f.Host.Input.SetMouseButton(0, false);
        f.Host.Step();
        Assert.False(f.Ads.IsShowingFullScreen);
        f.Host.Input.AddMouseDelta(new Vector2(30f, 0f));
        f.Host.Step(30);

        Assert.Equal(mag, gun.BulletsInMag);
        Assert.True(Turned(yaw, f.Camera.Transform.EulerAngles.Y) < 0.5f, "the view turned from " + yaw + " to " + f.Camera.Transform.EulerAngles.Y);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
    }

    /// <summary>
    /// One press must do one thing. With an advert up it closes the advert and leaves the paused
    /// flag alone, which is tried first with the game running and then with it paused.
    /// </summary>
    [Theory]
    [InlineData(Scheme.KeyboardMouse)]
    [InlineData(Scheme.Gamepad)]
    public void The_pause_key_over_an_advert_closes_the_advert_and_leaves_the_pause_as_it_was(Scheme scheme)
    {
        using var f = new LevelInputFixture(scheme);
        ShowAdvert(f);
        f.Perform(LevelAction.Pause);
        f.Host.Step(3);
        Assert.False(f.Ads.IsShowingFullScreen, "the advert is still up");
        Assert.False(GameManager.IsGamePaused, "closing the advert paused the game");

        // In the pause, the advert it brings closes first and the dialog stays.
        f.Perform(LevelAction.Pause);
        f.Host.Step(3);
        Assert.True(GameManager.IsGamePaused);
        // Does nothing more than assert if the pause has already brought its advert up; otherwise
        // it asks for one.
        ShowAdvert(f);
        f.Perform(LevelAction.Pause);
        f.Host.Step(3);
        Assert.False(f.Ads.IsShowingFullScreen);
        Assert.True(GameManager.IsGamePaused, "closing the advert over the pause resumed the game");
    }

    /// <summary>
    /// Both ways of closing are tried in turn: a tap at an empty spot, then a tap on the button
    /// that opened the chooser. Each round must end with the same gun and open input, so the second
    /// starts like the first.
    /// </summary>
    [Fact]
    public void The_touch_chooser_opens_with_its_button_and_closes_on_a_tap_outside_or_on_the_button_again()
    {
        using var f = new LevelInputFixture(Scheme.Touch);
        int gun = f.Player.CurrentWeaponIndex;
        Assert.IsType<WeaponChooseMobile>(EngineObject.FindObjectOfType<WeaponChoose>(includeInactive: true));
        foreach (Vector2 away in new[] { new Vector2(300f, 560f), f.TouchButton(LevelAction.WeaponChoice) })
        {
            f.Tap(f.TouchButton(LevelAction.WeaponChoice));
            f.Host.Step(2);
            Assert.True(WeaponChoose.instance!.SceneObject.ActiveSelf, "the WEAPON button did not open the chooser");
            f.Tap(away);
            f.Host.Step(10);
            Assert.False(WeaponChoose.instance.SceneObject.ActiveSelf, "a tap at " + away + " left the chooser open");
            Assert.Equal(gun, f.Player.CurrentWeaponIndex);
            Assert.True(GameplayInput.IsOpen);
        }
    }

    /// <summary>
    /// Covers the mouse used as a pointer instead of for looking. Resuming through the dialog must
    /// also lock the cursor again, although it was free before the pause.
    /// </summary>
    [Fact]
    public void With_the_pointer_free_the_huds_pause_icon_pauses_and_the_dialogs_resume_goes_back_to_play()
    {
        using var f = new LevelInputFixture(Scheme.KeyboardMouse);
        // As when the window gives the pointer back to the desktop.
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
        f.Host.Step();
        Click(f, GameplayLayout.Pause);
        Assert.True(GameManager.IsGamePaused);
        Assert.True(f.Play.PausePanel!.ActiveSelf);

        // The pause brings an advert over the dialog, which would take the click meant for Resume.
        f.Ads.CloseFullScreen();
        f.Host.Step(3);
        Click(f, GameplayLayout.Resume);
        f.Host.Step(3);
        Assert.False(GameManager.IsGamePaused);
        Assert.False(f.Play.PausePanel.ActiveSelf);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
    }

    /// <summary>
    /// Moves, presses and releases with a step after each, so the three are seen in separate frames
    /// and the press lands where the pointer already is.
    /// </summary>
    private static void Click(LevelInputFixture f, Vector2 at)
    {
        f.Host.Input.MoveMouseTo(at);
        f.Host.Step();
        f.Host.Input.SetMouseButton(0, true);
        f.Host.Step();
        f.Host.Input.SetMouseButton(0, false);
        f.Host.Step();
    }

    /// <summary>
    /// Brings the overlay up and lets it settle before returning, so that a snapshot taken next
    /// already includes its effects. The dialog and panels are opened directly, not through the
    /// scheme under test.
    /// </summary>
    private static void Open(LevelInputFixture f, Overlay overlay)
    {
        switch (overlay)
        {
            case Overlay.PauseDialog:
                f.Play.OnPause();
                f.Host.Step(2);
                // OnPause also brings an advert; closing it leaves the dialog as the only overlay.
                f.Ads.CloseFullScreen();
                f.Host.Step(3);
                Assert.True(f.Play.PausePanel!.ActiveSelf);
                break;
            case Overlay.Advert:
                ShowAdvert(f);
                break;
            case Overlay.CompletePanel:
                f.Play.CompletePanel!.SetActive(true);
                break;
            case Overlay.FailPanel:
                f.Play.FailPanel!.SetActive(true);
                break;
            default:
                if (f.Scheme == Scheme.Touch)
                {
                    f.Tap(f.TouchButton(LevelAction.WeaponChoice));
                }
                else
                {
                    // The gamepad scheme opens the chooser with the P key as well. The key stays
                    // down while the action is tried, and Close lets it go.
                    f.Host.Input.SetKey(KeyCode.P, true);
                }
                f.Host.Step(2);
                Assert.True(WeaponChoose.instance!.SceneObject.ActiveSelf, "the chooser did not open");
                break;
        }
        f.Host.Step(2);
    }

    /// <summary>
    /// Undoes Open for the same overlay and steps on, so the next action starts from play. For the
    /// chooser the key is released first, and only then is the chooser hidden at once.
    /// </summary>
    private static void Close(LevelInputFixture f, Overlay overlay)
    {
        switch (overlay)
        {
            case Overlay.PauseDialog:
                f.Play.OnResume();
                break;
            case Overlay.Advert:
                f.Ads.CloseFullScreen();
                break;
            case Overlay.CompletePanel:
                f.Play.CompletePanel!.SetActive(false);
                break;
            case Overlay.FailPanel:
                f.Play.FailPanel!.SetActive(false);
                break;
            default:
                f.Host.Input.SetKey(KeyCode.P, false);
                f.Host.Step();
                WeaponChoose.instance?.InstantHide();
                break;
        }
        f.Host.Step(5);
    }

    /// <summary>
    /// An advert may not come at the first request, so up to five are made, with 2 steps after each
    /// and 40 more if nothing shows: at worst 5 x 42 = 210 steps before the assertion fails. If one
    /// is already up, no request is made.
    /// </summary>
    private static void ShowAdvert(LevelInputFixture f)
    {
        for (int attempt = 0; attempt < 5 && !f.Ads.IsShowingFullScreen; attempt++)
        {
            AdsManager.Instance.ShowInterstitialMediation();
            f.Host.Step(2);
            if (!f.Ads.IsShowingFullScreen)
            {
                f.Host.Step(40);
            }
        }
        Assert.True(f.Ads.IsShowingFullScreen, "no advert came up");
    }

    /// <summary>
    /// The sign is dropped, so a turn to the left counts like one to the right against the limits
    /// in degrees.
    /// </summary>
    private static float Turned(float from, float to) => MathF.Abs(Mathx.DeltaAngle(from, to));

    // What any action changes; compared before and after an attempt.
    private readonly record struct Snapshot(int Mag, bool Reloading, bool Aiming, bool Crouching, int Yaw,
        int Grenades, int Weapon, bool Swapping, float Hp, int Kits, bool Paused, bool Driving)
    {
        /// <summary>
        /// With no gun in hand the magazine reads -1, which keeps that apart from an empty one at
        /// 0. Yaw is rounded to whole degrees, so 90.1 and 90.4 compare as equal.
        /// </summary>
        public static Snapshot Of(LevelInputFixture f)
        {
            PlayerBehaviour p = f.Player;
            return new Snapshot(p.CurrentWeaponBehaviour?.BulletsInMag ?? -1, p.IsReloading, p.IsAiming, p.IsCrouching,
                (int)MathF.Round(f.Camera.Transform.EulerAngles.Y),
                SavedState.GetInt(SaveKeys.Grenade), p.CurrentWeaponIndex, p.IsSwapingWeapon, p.hp, SavedState.GetInt(SaveKeys.Health),
                GameManager.IsGamePaused, p.IsDrivingVehicle);
        }
    }
}
