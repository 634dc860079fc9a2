/*
 * Checks how GameManager answers the request events: which announcements it raises, in which
 * order, and what happens to the pause flag, the finish flag and the time scale. The constructor
 * subscribes a recorder to the outgoing events, and the tests compare the recorded names after
 * calling requests. Replay and home requests are also followed through the scene load, by stepping
 * the host until the new scene has arrived. Events and flags are static, so Dispose has to take
 * the recorders off again.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

public sealed class GameManagerTests : IDisposable
{
    private readonly GamePlayFixture _f = new();
    private readonly List<string> _raised = new();
    /// <summary>
    /// Keeps the very delegates that were subscribed, since Dispose needs the same instances to
    /// remove them.
    /// </summary>
    private readonly (Event Event, Action Handler)[] _listeners;

    public GameManagerTests()
    {
        _listeners = new (Event, Action)[]
        {
            (Events.GamePaused, () => _raised.Add(nameof(Events.GamePaused))),
            (Events.GameResumed, () => _raised.Add(nameof(Events.GameResumed))),
            (Events.GameFinished, () => _raised.Add(nameof(Events.GameFinished))),
            (Events.GameReplay, () => _raised.Add(nameof(Events.GameReplay))),
            (Events.GameLoadHomeScene, () => _raised.Add(nameof(Events.GameLoadHomeScene))),
            (Events.SceneUnload, () => _raised.Add(nameof(Events.SceneUnload))),
        };
        foreach ((Event e, Action handler) in _listeners)
        {
            // The operator itself does the subscribing, so its result is dropped; the minus in
            // Dispose undoes it the same way.
            _ = e + handler;
        }
    }

    public void Dispose()
    {
        foreach ((Event e, Action handler) in _listeners)
        {
            _ = e - handler;
        }
        _f.Dispose();
    }

    [Fact]
    public void Creation_clears_both_flags()
    {
        // Both flags start out true, so finding them false after the launch shows that the new
        // manager cleared them.
        GameManager.IsGamePaused = true;
        GameManager.IsGameFinished = true;
        _f.Launch();

        Assert.False(GameManager.IsGamePaused);
        Assert.False(GameManager.IsGameFinished);
    }

    [Fact]
    public void Two_pauses_raise_once_and_resume_only_answers_a_pause()
    {
        _f.Launch();
        // Nothing is paused yet, so this request must raise no event.
        Events.GameResumeRequested.Call();
        Assert.Empty(_raised);

        Events.GamePauseRequested.Call();
        Events.GamePauseRequested.Call();
        Assert.Equal(new[] { "GamePaused" }, _raised);
        Assert.True(GameManager.IsGamePaused);
        Assert.Equal(0f, Time.Scale);

        Events.GameResumeRequested.Call();
        Events.GameResumeRequested.Call();
        Assert.Equal(new[] { "GamePaused", "GameResumed" }, _raised);
        Assert.False(GameManager.IsGamePaused);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Pause_after_death_does_nothing_and_a_second_death_is_ignored()
    {
        _f.Launch();
        Events.PlayerDied.Call();
        Events.PlayerDied.Call();
        Events.GamePauseRequested.Call();

        Assert.True(GameManager.IsGameFinished);
        Assert.False(GameManager.IsGamePaused);
        // Death alone leaves time running; the pause request that follows it must not stop it
        // either.
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(new[] { "GameFinished" }, _raised);
    }

    [Fact]
    public void Death_keeps_a_pause_already_in_force()
    {
        _f.Launch();
        Events.GamePauseRequested.Call();
        Events.PlayerDied.Call();

        Assert.True(GameManager.IsGamePaused);
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void Replay_from_pause_restores_time_and_reloads_the_same_scene()
    {
        _f.Launch("GamePlay3");
        GameManager first = _f.Manager;
        Events.GamePauseRequested.Call();

        Events.GameReplayRequested.Call();
        // Time is restored within the request call itself, before a frame has run.
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(new[] { "GamePaused", "GameReplay", "SceneUnload" }, _raised);

        // The scene name is the same before and after a replay, so the arrival is recognised by
        // the fixture holding a different manager.
        _f.Host.StepUntil(() => !ReferenceEquals(first, _f.Manager), 50, "the scene is loaded again with a new game manager");
        // The fixture stores the new manager while the scene is still being built; one more frame
        // lets the change of scene finish before the old manager is checked.
        _f.Host.Step();
        Assert.Equal("GamePlay3", Scenes.Active.Name);
        Assert.True(first.IsDestroyed);
        Assert.False(GameManager.IsGamePaused);

        // The old manager took its handlers with it: one pause, one announcement.
        _raised.Clear();
        Events.GamePauseRequested.Call();
        Assert.Equal(new[] { "GamePaused" }, _raised);
    }

    [Fact]
    public void Load_starts_only_after_the_unload_grace()
    {
        _f.Launch();
        Events.GameLoadHomeSceneRequested.Call();

        // No frame has run since the request, so the old scene must still be active and no load
        // under way.
        Assert.Equal("GamePlay", Scenes.Active.Name);
        Assert.False(Scenes.IsLoading);
    }

    public static TheoryData<string> States => new() { "running", "paused", "finished" };

    [Theory]
    [MemberData(nameof(States))]
    public void Home_from_any_state_loads_build_index_zero(string state)
    {
        _f.Launch();
        if (state == "paused")
        {
            Events.GamePauseRequested.Call();
        }
        else if (state == "finished")
        {
            Events.PlayerDied.Call();
        }
        // Drops the GamePaused or GameFinished raised by the setup, so one expected list fits all
        // three starting states.
        _raised.Clear();

        Events.GameLoadHomeSceneRequested.Call();
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(new[] { "GameLoadHomeScene", "SceneUnload" }, _raised);

        _f.Host.StepUntil(() => Scenes.Active.BuildIndex == 0, 50, "home loads build index 0");
        Assert.Equal(GamePlayFixture.HomeScene, Scenes.Active.Name);
    }

    [Fact]
    public void A_second_replay_or_home_request_before_the_load_lands_is_ignored()
    {
        _f.Launch();
        _raised.Clear();

        Events.GameReplayRequested.Call();
        Events.GameReplayRequested.Call();
        Events.GameLoadHomeSceneRequested.Call();
        // Only the first request is announced; the second replay and the home request leave no
        // trace in the list.
        Assert.Equal(new[] { "GameReplay", "SceneUnload" }, _raised);

        Assert.True(_f.Host.RunUntil(() => Scenes.Active.Name == "GamePlay" && !Scenes.IsLoading && _f.Host.LogLines.Any(LogLevel.Info, "Scene 'GamePlay' loaded"), 50));
        // Extra frames give a home load that slipped through time to show up as a different active
        // scene.
        _f.Host.Step(5);
        Assert.Equal("GamePlay", Scenes.Active.Name);
        Assert.False(_f.Host.LogLines.Any(LogLevel.Warning, "replaced"));
    }
}
