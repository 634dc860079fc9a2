/*
 * Checks how a full-screen advert takes over time and the pointer, and how it gives them back.
 * Each test gets a loaded manager from the fixture, shows an advert, steps a frame and closes it,
 * reading the static Time and Cursor state that adverts and levels share.
 */
using System;
using Engine.Core;
using Engine.Input;
using Xunit;

namespace Game.Tests.Services;

public sealed class HouseAdsTests : IDisposable
{
    private readonly AdsFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        // The scale is static and would otherwise carry over into the next test.
        Time.Scale = 1f;
    }

    [Fact]
    public void A_full_screen_advert_holds_the_game_and_frees_the_pointer_even_when_a_level_starts_behind_it()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name);
        ads.ShowInterstitialMediation();
        _f.Host.Step();
        Assert.Equal((0f, CursorLockMode.None, true), (Time.Scale, Cursor.LockState, Cursor.Visible));

        // What a level starting under the advert does: time runs, the pointer is held for mouse look.
        Time.Scale = 1f;
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        // One frame is enough for the advert to take hold again.
        _f.Host.Step();
        Assert.Equal((0f, CursorLockMode.None, true), (Time.Scale, Cursor.LockState, Cursor.Visible));

        _f.PressClose();
        // Closing gives back what the level set under the advert, not the values from before it
        // opened.
        Assert.Equal((1f, CursorLockMode.Locked, false), (Time.Scale, Cursor.LockState, Cursor.Visible));
    }

    [Fact]
    public void A_paused_game_keeps_its_own_pause_under_an_advert()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name);
        Time.Scale = 0.00001f;

        ads.ShowInterstitialMediation();
        _f.Host.Step();
        Assert.Equal(0.00001f, Time.Scale);
        _f.PressClose();

        Assert.Equal(0.00001f, Time.Scale);
    }

    [Fact]
    public void A_second_full_screen_advert_does_not_show_over_the_first_and_stays_ready()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name);
        ads.ShowRewardedVideoAd();
        _f.Host.Step();

        ads.ShowInterstitialMediation();

        Assert.True(ads.myInterstitialMediationAd!.IsLoaded());
        // Only the rewarded advert was up, so a second close finds nothing.
        Assert.True(_f.House.CloseFullScreen());
        Assert.False(_f.House.CloseFullScreen());
    }
}
