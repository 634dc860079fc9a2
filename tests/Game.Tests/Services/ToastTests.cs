/*
 * Drives the toast popup through a headless host that steps 0.1 s per frame. A test calls
 * ShowToast.showToastMessage, steps the host, then reads ToastOverlay.Current, because a request
 * becomes visible only once a frame has run. The requested text is static, so the constructor
 * clears it to keep one test's toast out of the next.
 */
using System;
using System.Threading;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Services;

public sealed class ToastTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);

    public ToastTests() => ShowToast.toastString = null;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_toast_shows_a_frame_after_the_call_for_about_two_seconds_then_goes()
    {
        ShowToast.showToastMessage("New Gun Unlocked");
        Assert.Equal("New Gun Unlocked", ShowToast.toastString);

        _host.Step(1);
        ToastOverlay toast = ToastOverlay.Current ?? throw new InvalidOperationException("No toast overlay was made.");
        Assert.Equal("New Gun Unlocked", toast.ShownText);

        // One frame has already run, so this reaches 1.8 s after the toast appeared, and the next
        // three frames reach 2.1 s. The two checks bracket a life of two seconds without fixing
        // the exact frame.
        _host.Step(18);
        Assert.True(toast.IsShowing);
        _host.Step(3);
        Assert.False(toast.IsShowing);
        Assert.Equal(string.Empty, toast.ShownText);
    }

    [Fact]
    public void A_toast_stays_up_through_the_scene_load_it_announces()
    {
        Scenes.Register("Empty Toast Scene", _ => { });
        ShowToast.showToastMessage("Level unlocked");
        _host.Step(1);

        Scenes.Load("Empty Toast Scene");
        _host.Step(2);

        Assert.Equal("Level unlocked", ToastOverlay.Current?.ShownText);
    }

    [Fact]
    public void A_second_call_before_the_first_shows_replaces_its_text()
    {
        ShowToast.showToastMessage("first");
        ShowToast.showToastMessage("second");

        _host.Step(1);

        Assert.Equal("second", ToastOverlay.Current?.ShownText);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void An_empty_text_shows_nothing_and_throws_nothing(string? text)
    {
        using LogCapture log = Log.Capture();

        ShowToast.showToastMessage(text!);
        _host.Step(2);

        // No overlay at all also counts as not showing.
        Assert.False(ToastOverlay.Current?.IsShowing ?? false);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_toast_asked_for_on_another_thread_shows_on_the_main_one()
    {
        _ = VantryMainThread.wkr;
        var worker = new Thread(() => ShowToast.showToastMessage("from a worker"));
        worker.Start();
        // Join completes the worker's request before the frame that should display it, so the test
        // has no race.
        worker.Join();

        _host.Step(1);

        Assert.Equal("from a worker", ToastOverlay.Current?.ShownText);
    }
}
