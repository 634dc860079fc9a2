using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.UI;
using Ironpath;
using Xunit;

namespace Game.Tests.Hud;

public sealed class HudDialogsTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    public static TheoryData<string, string, string> Buttons => new()
    {
        { "Finish", "Replay", nameof(Events.GameReplayRequested) },
        { "Finish", "Home", nameof(Events.GameLoadHomeSceneRequested) },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_dialog_button_asks_the_game_manager(string dialog, string button, string request)
    {
        CanvasElement panel = _hud.Hud.Finish;
        panel.Show();
        var raised = new List<string>();
        Action resume = () => raised.Add(nameof(Events.GameResumeRequested));
        Action replay = () => raised.Add(nameof(Events.GameReplayRequested));
        Action home = () => raised.Add(nameof(Events.GameLoadHomeSceneRequested));
        Events.GameResumeRequested += resume;
        Events.GameReplayRequested += replay;
        Events.GameLoadHomeSceneRequested += home;
        try
        {
            Transform found = panel.Transform.Find("Dialog/" + button) ?? throw new InvalidOperationException("no " + button + " on " + dialog);
            found.SceneObject.GetComponent<BaseButton>()!.OnPointerClick(new PointerEventData());
        }
        finally
        {
            Events.GameResumeRequested -= resume;
            Events.GameReplayRequested -= replay;
            Events.GameLoadHomeSceneRequested -= home;
        }
        Assert.Equal(new[] { request }, raised);
    }

    [Fact]
    public void The_announcements_show_and_hide_the_finish_dialog_and_the_loading_overlay()
    {
        Finish finish = _hud.Hud.Finish;
        Downloading loading = _hud.Hud.Downloading;

        Events.GameFinished.Call();
        _hud.Host.Step(2);
        Assert.True(finish.SceneObject.ActiveSelf);
        Assert.False(loading.SceneObject.ActiveSelf);
        Events.GameReplay.Call();
        _hud.Host.Step(2);
        Assert.False(finish.SceneObject.ActiveSelf);
        Assert.True(loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_loading_overlay_starts_at_0_percent_fills_in_one_second_and_never_reads_100()
    {
        Downloading loading = _hud.Hud.Downloading;
        Text label = loading.progressText!.GetTextComponent();
        Events.GameLoadHomeScene.Call();
        Assert.Equal("0%", label.Content);
        Assert.Equal(0f, loading.foreground!.FillAmount);
        Assert.Equal(0f, loading.progressTextHolder!.GetPositionX());

        var seen = new HashSet<string>();
        for (int frame = 0; frame < 90; frame++)
        {
            _hud.Host.Step();
            seen.Add(label.Content);
            Assert.Equal(loading.foreground.FillAmount * loading.progressWidth, loading.progressTextHolder.GetPositionX(), 3);
        }
        Assert.DoesNotContain("100%", seen);
        Assert.Contains("50%", seen);
        Assert.True(loading.foreground.FillAmount is > 0.98f and < 1f, "fill " + loading.foreground.FillAmount + " " + string.Join(",", seen));
    }

    [Fact]
    public void The_finish_panel_gives_way_to_the_controllers_result_panel()
    {
        Events.GameFinished.Call();
        _hud.Host.Step(2);
        Assert.True(_hud.Hud.Finish.SceneObject.ActiveSelf);

        _hud.Play.FailPanel!.SetActive(true);
        _hud.Host.Step(2);
        Assert.False(_hud.Hud.Finish.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Destroying_the_canvases_removes_exactly_the_subscriptions_a_build_adds()
    {
        int[] withHud = Counts();
        EngineObject.DestroyImmediate(_hud.Play.PlayerCanvas);
        EngineObject.DestroyImmediate(_hud.Canvas.SceneObject);
        int[] without = Counts();
        Assert.True(Events.GamePaused.SubscriberCount < withHud[IndexOf(Events.GamePaused)]);

        // A second HUD in fresh canvases subscribes the same again, no more and no less.
        _hud.Play.PlayerCanvas = UiKit.Canvas("PlayerCanvas 2").SceneObject;
        PlayerHudBuilder.Build(_hud.Play, UiKit.Canvas("Canvas 2", 1).Transform);
        Assert.Equal(withHud, Counts());
        Assert.NotEqual(without, withHud);
    }

    private static int[] Counts()
    {
        IReadOnlyList<IEvent> all = Events.All;
        var counts = new int[all.Count];
        for (int i = 0; i < all.Count; i++)
        {
            counts[i] = all[i].SubscriberCount;
        }
        return counts;
    }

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
        return -1;
    }
}
