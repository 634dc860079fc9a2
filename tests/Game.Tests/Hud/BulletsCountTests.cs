/*
 * Checks the ammunition count of the HUD: what it writes and which events show or hide it. The
 * constructor raises PlayerShowWeapon and steps one frame, so a test starts with the count
 * visible. Tests change the player or a gun directly, raise an event on the static Events bus, and
 * usually step the host so a show or hide can finish before they read the flag. xUnit creates a
 * new instance for each test, so no ammunition or visibility carries over.
 */
using System;
using Engine.UI;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

public sealed class BulletsCountTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public BulletsCountTests()
    {
        // The gun drawn at the start shows the count.
        Events.PlayerShowWeapon.Call();
        _hud.Host.Step();
    }

    private PlayerBulletsCount Count => _hud.Hud.BulletsCount;

    private Text CountText => Count.bulletsCountText!;

    private bool Shown => Count.SceneObject.ActiveSelf;

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void A_shot_and_a_reload_rewrite_magazine_and_reserve()
    {
        Assert.True(Shown);
        Assert.Equal("30/30", CountText.Content);

        // No frame is stepped after the shot, so the text has to be rewritten within the call
        // itself.
        _hud.Player.Fire();
        Assert.Equal("29/30", CountText.Content);

        PlayerWeapon gun = _hud.Weapon(0);
        // A reserve of 3 cannot fill the magazine from 25 back to 30, so it moves over whole: 25 +
        // 3 = 28 in the gun and 0 left.
        gun.BulletsInMag = 25;
        gun.BulletsAmount = 3;
        _hud.Player.Reload();
        _hud.Player.FinishedReloading();
        Assert.Equal("28/0", CountText.Content);
    }

    [Fact]
    public void The_text_is_written_only_when_a_number_changed()
    {
        string shown = CountText.Content;
        Assert.Equal(0, Allocations.Fewest(Count.RefreshText));
        // Same compares references: an equal string built anew would fail, as would one allocation
        // in the refresh.
        Assert.Same(shown, CountText.Content);
    }

    [Fact]
    public void Getting_out_of_a_vehicle_shows_the_count_only_with_a_weapon_in_hand()
    {
        _hud.Player.IsDrivingVehicle = true;
        Events.PlayerGetInVehicle.Call();
        _hud.Host.Step(2);
        Assert.False(Shown);

        _hud.Player.IsDrivingVehicle = false;
        Events.PlayerGetOutVehicle.Call();
        _hud.Host.Step(2);
        Assert.True(Shown);

        Events.PlayerGetInVehicle.Call();
        _hud.Host.Step(2);
        // The weapon goes while the count is already hidden, so the get-out event must look at the
        // player's hand before showing it.
        _hud.Player.CurrentWeaponBehaviour = null;
        Events.PlayerGetOutVehicle.Call();
        _hud.Host.Step(2);
        Assert.False(Shown);
    }

    [Fact]
    public void Dropping_any_gun_hides_the_count_until_a_weapon_is_shown_again()
    {
        // Not the gun in hand.
        Events.PlayerDropWeapon.Call(_hud.Weapon(2));
        _hud.Host.Step(2);
        Assert.False(Shown);

        Events.PlayerShowWeapon.Call();
        _hud.Host.Step(2);
        Assert.True(Shown);
    }

    [Fact]
    public void Resuming_shows_it_again_only_with_a_player_and_a_weapon()
    {
        Events.GamePaused.Call();
        _hud.Host.Step(2);
        Assert.False(Shown);
        Events.GameResumed.Call();
        _hud.Host.Step(2);
        Assert.True(Shown);

        Events.GamePaused.Call();
        PlayerBehaviour.instance = null;
        Events.GameResumed.Call();
        _hud.Host.Step(2);
        Assert.False(Shown);
    }
}
