/*
 * Drives the splash scene from consent to the main menu: the notice, the policy page, the
 * five-second wait and the loading bar. Launch registers the real scenes, loads the splash and
 * runs one frame, so saved consent has to be written before it is called. The tests then step the
 * host at 0.1 s a frame and watch the panels, the asyncLoad field and the active scene. One test
 * registers a slow menu of its own instead, to observe the bar over many frames.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Xunit;

namespace Game.Tests.Shell;

public sealed class SplashTests : IDisposable
{
    private const float Frame = 0.1f;

    /// <summary>
    /// Scenes are left unregistered so that each test decides which menu the splash will load.
    /// </summary>
    private readonly GameSceneFixture _game = new(Frame, registerScenes: false);
    private readonly List<string> _opened = new();

    /// <summary>
    /// Page requests land in a list instead of a browser, so a test can show that none were made.
    /// </summary>
    public SplashTests() => App.PageOpener = _opened.Add;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void First_launch_asks_for_consent_and_loads_nothing_until_it_is_given()
    {
        splash s = Launch();

        Assert.Equal(App.NeverSleep, App.SleepTimeout);
        Assert.True(s.privacyPanel!.ActiveSelf);
        Assert.False(s.loadingPanel!.ActiveSelf);
        // At 0.1 s a frame this is 12 s, well past the five-second wait that follows consent, so a
        // load started without consent would show.
        _game.Host.Step(120);
        Assert.Null(s.asyncLoad);
        Assert.False(Scenes.IsLoading);
        Assert.Equal(SplashScene.Name, Scenes.Active.Name);
        Assert.Equal(0, _game.Store.GetInt(SaveKeys.Policy, 0));
    }

    // Both controls are pressed where the window tests press them, so the published positions are checked too.
    // The policy is the game's own page: no browser is needed, and closing it (button or Esc) leaves the notice up.
    [Fact]
    public void The_policy_link_opens_the_policy_page_over_the_notice_and_it_closes_back_to_it()
    {
        splash s = Launch();
        PrivacyPage page = s.privacyPage!;

        _game.Host.Click(new Vector2(SplashLayout.PolicyX, SplashLayout.PolicyY));
        Assert.True(page.IsOpen);
        Assert.EndsWith("save.json", page.savePath!.Content, StringComparison.Ordinal);
        Assert.EndsWith(LocalAnalytics.FileName, page.analyticsPath!.Content, StringComparison.Ordinal);
        _game.Host.Click(PrivacyPageBuilder.Close);
        Assert.False(page.IsOpen);

        _game.Host.Click(new Vector2(SplashLayout.PolicyX, SplashLayout.PolicyY));
        // Esc is held for one frame and released for another, so the press is seen once and does
        // not stay down.
        _game.Host.Input.SetKey(KeyCode.Escape, true);
        _game.Host.Step();
        _game.Host.Input.SetKey(KeyCode.Escape, false);
        _game.Host.Step();

        Assert.False(page.IsOpen);
        Assert.Empty(_opened);
        Assert.True(s.privacyPanel!.ActiveSelf);
        Assert.False(s.loadingPanel!.ActiveSelf);
        Assert.Equal(0, _game.Store.GetInt(SaveKeys.Policy, 0));
        _game.Host.Step(60);
        Assert.Null(s.asyncLoad);
    }

    [Fact]
    public void Accept_records_consent_swaps_the_panels_and_a_double_click_starts_one_load()
    {
        splash s = Launch();

        _game.Host.Click(new Vector2(SplashLayout.AcceptX, SplashLayout.AcceptY));
        // The second press is a direct call, because the first click has already hidden the panel
        // holding the button.
        s.Accept();

        Assert.Equal(1, _game.Store.GetInt(SaveKeys.Policy, 0));
        Assert.False(s.privacyPanel!.ActiveSelf);
        Assert.True(s.loadingPanel!.ActiveSelf);
        Assert.Empty(_opened);
        _game.StepUntil(() => Scenes.Active.Name == MainMenuScene.Name, 100, "the menu is the active scene");
        // A second load would have replaced the first one, which the engine reports.
        Assert.False(_game.Host.LogLines.Any(LogLevel.Warning, "replaced"));
    }

    [Fact]
    public void A_later_launch_goes_straight_to_loading_without_the_notice()
    {
        // Written before Launch, because the splash picks its panel from the saved consent during
        // start-up.
        _game.Store.SetInt(SaveKeys.Policy, 1);
        splash s = Launch();

        Assert.False(s.privacyPanel!.ActiveSelf);
        Assert.True(s.loadingPanel!.ActiveSelf);
        _game.StepUntil(() => Scenes.Active.Name == MainMenuScene.Name, 100, "the menu is the active scene");
    }

    public static TheoryData<float> TimeScales => new() { 1f, 0f };

    // The wait is real time: a game-time scale of 0 neither stretches it nor freezes the bar.
    [Theory]
    [MemberData(nameof(TimeScales))]
    public void The_bar_stays_empty_for_five_seconds_then_the_menu_replaces_the_splash(float scale)
    {
        _game.Store.SetInt(SaveKeys.Policy, 1);
        splash s = Launch();
        Time.Scale = scale;
        Image bar = s.loadingImg!;

        int waited = 0;
        // The bar is checked on each frame before a load exists; the limit of 100 frames ends the
        // loop if none begins.
        while (s.asyncLoad is null && waited < 100)
        {
            Assert.Equal(0f, bar.FillAmount);
            _game.Host.Step();
            waited++;
        }

        // Fifty counted frames make 5.0 s. The range leaves about one frame on either side, as
        // Launch has already run one that is not counted.
        Assert.InRange(waited * Frame, 4.9f, 5.15f);
        _game.StepUntil(() => Scenes.Active.Name == MainMenuScene.Name, 20, "the menu is the active scene");
        Assert.True(bar.FillAmount > 0f);
    }

    // A menu built over many frames: the bar may gain only twice the frame time per frame and never passes the load.
    [Fact]
    public void The_bar_follows_the_load_by_at_most_twice_the_frame_time_per_frame()
    {
        // Registered by hand rather than through Launch, which would bring in the real menu
        // instead of the slow one.
        Scenes.Register(SplashScene.Name, SplashScene.Build);
        Scenes.Register(MainMenuScene.Name, SlowMenu);
        _game.Store.SetInt(SaveKeys.Policy, 1);
        Scenes.Load(SplashScene.Name);
        splash s = EngineObject.FindObjectOfType<splash>()!;
        Image bar = s.loadingImg!;
        _game.Host.RunUntil(() => s.asyncLoad is not null, 100);

        float previous = bar.FillAmount;
        float highest = 0f;
        while (Scenes.Active.Name == SplashScene.Name && _game.Host.FramesRun < 400)
        {
            // Read before the step, so the bar is held to the progress already reached when the
            // frame began.
            float progress = s.asyncLoad!.Progress;
            _game.Host.Step();
            // With 0.1 s frames the bar may gain 0.2 at a time, so even a jump to 0.9 takes at
            // least five frames to fill. The small extra allows for rounding.
            Assert.InRange(bar.FillAmount - previous, 0f, (2f * Frame) + 1e-4f);
            Assert.True(bar.FillAmount <= progress + 1e-5f);
            previous = bar.FillAmount;
            highest = MathF.Max(highest, bar.FillAmount);
        }

        Assert.Equal(MainMenuScene.Name, Scenes.Active.Name);
        // SlowMenu goes on to report up to 0.995, yet the highest fill seen while the splash is
        // active is 0.9.
        Assert.Equal(0.9f, highest, 1e-4f);
    }

    private static IEnumerable<float> SlowMenu(Scene scene)
    {
        _ = scene;
        // One jump to most of the way, then a slow crawl.
        yield return 0.9f;
        // Twenty more yields, from 0.9 to 0.995, keep the load going long enough for the bar to
        // catch up.
        for (int i = 0; i < 20; i++)
        {
            yield return 0.9f + (i * 0.005f);
        }
    }

    /// <summary>
    /// Returns after one frame, when the splash has already chosen between the notice and the
    /// loading panel.
    /// </summary>
    private splash Launch()
    {
        GameScenes.RegisterAll();
        Scenes.Load(SplashScene.Name);
        splash s = EngineObject.FindObjectOfType<splash>() ?? throw new InvalidOperationException("The splash scene has no splash component.");
        _game.Host.Step();
        return s;
    }
}
