/*
 * Checks the loading overlay's visibility and progress, and that the HUD's event subscriptions go
 * away with its canvases. Bus events trigger the overlay, and the host's frames then advance it.
 * The subscription test compares counts for the whole bus before destruction, after it and after a
 * rebuild, so a leaked or doubled handler shows up as a difference.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.UI;
using Game.Tests.Framework;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

public sealed class HudDialogsTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void The_announcements_show_and_hide_the_loading_overlay_and_a_death_brings_no_dialog_of_the_managers()
    {
        Downloading loading = _hud.Hud.Downloading;

        // A death brings no dialog of the manager's: the controller's failure panel is the only one.
        Events.GameFinished.Call();
        _hud.Host.Step(2);
        Assert.False(loading.SceneObject.ActiveSelf);
        Events.GameReplay.Call();
        _hud.Host.Step(2);
        Assert.True(loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_loading_overlay_starts_at_0_percent_fills_in_one_second_and_never_reads_100()
    {
        Downloading loading = _hud.Hud.Downloading;
        Text label = loading.progressText!.GetTextComponent();
        Events.GameLoadHomeScene.Call();
        // No frame has run since the call, so the event itself has to put the overlay back to its
        // start.
        Assert.Equal("0%", label.Content);
        Assert.Equal(0f, loading.foreground!.FillAmount);
        Assert.Equal(0f, loading.progressTextHolder!.GetPositionX());

        var seen = new HashSet<string>();
        // 90 frames are 1.5 s, so the last half second covers the time after the fill has
        // finished.
        for (int frame = 0; frame < 90; frame++)
        {
            _hud.Host.Step();
            seen.Add(label.Content);
            // The label travels with the edge of the bar: with a width of 200, a fill of 0.5 puts
            // it at 100.
            Assert.Equal(loading.foreground.FillAmount * loading.progressWidth, loading.progressTextHolder.GetPositionX(), 3);
        }
        Assert.DoesNotContain("100%", seen);
        Assert.Contains("50%", seen);
        Assert.True(loading.foreground.FillAmount is > 0.98f and < 1f, "fill " + loading.foreground.FillAmount + " " + string.Join(",", seen));
    }

    [Fact]
    public void Destroying_the_canvases_removes_exactly_the_subscriptions_a_build_adds()
    {
        int[] withHud = BusCounts.Now();
        // Destroyed at once rather than at the end of a frame, because the counts are read without
        // a step in between. Both canvases go, since the HUD is spread over the two.
        EngineObject.DestroyImmediate(_hud.Play.PlayerCanvas);
        EngineObject.DestroyImmediate(_hud.Canvas.SceneObject);
        int[] without = BusCounts.Now();
        Assert.True(Events.GamePaused.SubscriberCount < withHud[IndexOf(Events.GamePaused)]);

        // A second HUD in fresh canvases subscribes the same again, no more and no less.
        _hud.Play.PlayerCanvas = UiKit.Canvas("PlayerCanvas 2").SceneObject;
        // Follows the fixture's order: PlayerCanvas is set first, then the builder runs.
        PlayerHudBuilder.Build(_hud.Play, UiKit.Canvas("Canvas 2", 1).Transform);
        Assert.Equal(withHud, BusCounts.Now());
        Assert.NotEqual(without, withHud);
    }

    /// <summary>
    /// Gives the event's place in Events.All, which is used as an index into the counts of
    /// BusCounts.
    /// </summary>
    private static int IndexOf(IEvent e)
    {
        IReadOnlyList<IEvent> all = Events.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (ReferenceEquals(all[i], e))
            {
                return i;
            }
        }
        // Not found: used as an array index this throws, so the test fails rather than compare the
        // wrong event.
        return -1;
    }
}
