/*
 * Drives the crosshair confirmation by recording hits through OpponentHits, stepping the host and
 * reading what the marker shows. Times are taken from the marker's own constants, so retuning them
 * does not break the tests as long as a kill outlasts a plain hit.
 */
using System;
using Engine.UI;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

/// <summary>The confirmation at the crosshair of the player's own hits, as the HUD builder makes it: a plain hit, and a kill apart.</summary>
public sealed class HitConfirmationTests : IDisposable
{
    private readonly HudFixture _hud = new();

    private PlayerHitMarker Marker => _hud.Hud.HitMarker;

    private Image Confirm => Marker.confirmMarker!;

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void A_hit_flashes_the_plain_mark_briefly_and_a_kill_shows_larger_red_and_longer()
    {
        OpponentHits.Record(killed: false);
        _hud.Host.Step();
        Assert.Equal((true, false), Marker.Confirmation);
        Assert.Equal(Marker.hitConfirmColor, Confirm.Color);
        Assert.Equal(1f, Confirm.Transform.LocalScale.X);
        // The extra 0.05 s is three frames at the fixture's 1/60 s, so the check does not fall on
        // the very frame the mark goes out.
        _hud.Host.RunSeconds(PlayerHitMarker.HitConfirmTime + 0.05f);
        Assert.False(Marker.Confirmation.Shown);
        Assert.False(Confirm.Enabled);

        OpponentHits.Record(killed: true);
        _hud.Host.Step();
        Assert.Equal((true, true), Marker.Confirmation);
        Assert.Equal(Marker.killConfirmColor, Confirm.Color);
        Assert.Equal(PlayerHitMarker.KillConfirmScale, Confirm.Transform.LocalScale.X);
        // Still up past a plain hit's time.
        _hud.Host.RunSeconds(PlayerHitMarker.HitConfirmTime + 0.05f);
        Assert.Equal((true, true), Marker.Confirmation);
    }

    [Fact]
    public void A_plain_hit_during_a_kill_leaves_the_kill_showing_and_a_hidden_hud_confirms_nothing_late()
    {
        OpponentHits.Record(killed: true);
        _hud.Host.Step();
        // The weaker hit comes second, so a marker that simply showed the latest one would fail
        // here.
        OpponentHits.Record(killed: false);
        _hud.Host.Step();
        Assert.Equal((true, true), Marker.Confirmation);

        Events.GamePaused.Call();
        _hud.Host.Step(30);
        // Recorded while paused and followed at once by the resume: neither this kill nor the one
        // shown before the pause may appear afterwards.
        OpponentHits.Record(killed: true);
        Events.GameResumed.Call();
        _hud.Host.Step(2);
        Assert.False(Marker.Confirmation.Shown);
    }
}
