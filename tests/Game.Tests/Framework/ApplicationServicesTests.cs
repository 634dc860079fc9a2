/*
 * Checks the start-up of the framework's services against a headless engine. AutoLoader creates
 * the application manager and fills the asset registry and the pools from Resources, while App and
 * Scenes notifications come out as calls on the static Events. Most tests open a Services scope,
 * which takes or creates a host, runs the loader and resets it on dispose. Tests that need
 * resources create the host first, register, and only then start the services, because the loader
 * reads what is registered when it runs.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;
using Halyard;
using Halyard.Pool;
using Halyard.Scriptable;
using Xunit;

namespace Game.Tests.Framework;

public sealed class ApplicationServicesTests
{
    [Fact]
    public void Start_up_creates_one_kept_application_manager_however_often_it_is_called()
    {
        // The Services constructor has already run the loader once, so the explicit call below is
        // the second one and must add no second manager.
        using var services = new Services();

        AutoLoader.LoadAutoLoadableObjects();

        ApplicationManager[] managers = EngineObject.FindObjectsOfType<ApplicationManager>();
        ApplicationManager manager = Assert.Single(managers);
        Assert.Equal("ApplicationManager", manager.Name);
        Assert.Same(Scenes.Kept, manager.SceneObject.Scene);
        Assert.False(manager.isNeedToChangeTimeScale);
        Assert.Equal(Ease.Linear, Tweens.DefaultEase);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_focus_or_pausing_pauses_every_tween_until_the_application_comes_back(bool byFocus)
    {
        using var services = new Services();
        int paused = 0;
        int resumed = 0;
        Action onPaused = () => paused++;
        Action onResumed = () => resumed++;
        Events.ApplicationPaused += onPaused;
        Events.ApplicationResumed += onResumed;
        try
        {
            float value = 0f;
            // The tween needs ten frames of 0.1 s. Two frames leave it partway, so a held value
            // differs from both the start and the end.
            Tween tween = Tween.To(() => value, v => value = v, 10f, 1f);
            services.Host.Step(2);

            Notify(byFocus, away: true);
            // Read after the notification, so that the next three frames must leave the value
            // exactly equal.
            float held = value;
            services.Host.Step(3);

            Assert.Equal((1, 0), (paused, resumed));
            Assert.False(tween.IsPlaying);
            Assert.Equal(held, value);
            // The manager's time scale option is off by default, so the tweens are paused
            // themselves rather than by stopping game time.
            Assert.Equal(1f, Time.Scale);

            Notify(byFocus, away: false);
            services.Host.Step(3);

            Assert.Equal((1, 1), (paused, resumed));
            Assert.True(tween.IsPlaying);
            Assert.True(value > held);
        }
        finally
        {
            // Events is static and outlives the test, so a handler left here would also count
            // calls from later tests.
            Events.ApplicationPaused -= onPaused;
            Events.ApplicationResumed -= onResumed;
        }
    }

    [Fact]
    public void The_time_scale_option_stops_and_restarts_game_time()
    {
        using var services = new Services();
        EngineObject.FindObjectOfType<ApplicationManager>()!.isNeedToChangeTimeScale = true;

        App.NotifyFocus(false);
        Assert.Equal(0f, Time.Scale);
        // Focus loss has already stopped time. The end of the pause alone brings the scale back to
        // 1, with no focus gain in between.
        App.NotifyPause(true);
        App.NotifyPause(false);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Every_scene_load_raises_scene_loaded()
    {
        using var services = new Services();
        Scenes.Register("One", _ => new SceneObject("Thing"));
        Scenes.Register("Two", _ => new SceneObject("Thing"));
        int loaded = 0;
        Action onLoaded = () => loaded++;
        Events.SceneLoaded += onLoaded;
        try
        {
            Scenes.Load("One");
            services.Host.Step(1);
            Scenes.Load("Two");
            services.Host.Step(1);

            Assert.Equal(2, loaded);
            // The manager lives in the kept scene, so two scene loads must not remove it.
            Assert.NotNull(EngineObject.FindObjectOfType<ApplicationManager>());
        }
        finally
        {
            Events.SceneLoaded -= onLoaded;
        }
    }

    [Fact]
    public void The_registry_finds_data_assets_by_their_exact_type()
    {
        using var host = new HeadlessHost(0.1f);
        var speeds = new SpeedTable();
        Resources.Register("speeds", speeds);
        Resources.Register("colours", new ColourTable());
        // Started after the registrations, and disposed before the host because using declarations
        // unwind in reverse order.
        using var services = new Services(host);

        Assert.Same(speeds, ScriptableManager.GetScriptableObject<SpeedTable>());
        Assert.IsType<ColourTable>(ScriptableManager.GetScriptableObject<ColourTable>());
        // No asset of this type is registered, and the lookup throws instead of returning null or
        // another asset that shares the base class.
        Assert.Throws<KeyNotFoundException>(() => ScriptableManager.GetScriptableObject<UnusedTable>());
    }

    [Fact]
    public void Start_up_fills_the_pools_from_the_resources_and_reset_lets_it_run_again()
    {
        using var host = new HeadlessHost(0.1f);
        Resources.Register(new Prefab("Shell", o => o.AddComponent<Shell>()));
        using (new Services(host))
        {
            Assert.NotNull(PoolsManager.RetrieveElement<Shell>());
        }
        // Leaving the first scope reset the loader, but the host and its registered prefab live
        // on. The second start must therefore build one manager and a filled pool again.
        using (new Services(host))
        {
            Assert.Single(EngineObject.FindObjectsOfType<ApplicationManager>());
            Assert.NotNull(PoolsManager.RetrieveElement<Shell>());
        }
    }

    [Fact]
    public void A_second_data_asset_of_one_type_is_an_error()
    {
        using var host = new HeadlessHost(0.1f);
        Resources.Register("a", new SpeedTable());
        Resources.Register("b", new SpeedTable());

        try
        {
            Assert.Throws<InvalidOperationException>(AutoLoader.LoadAutoLoadableObjects);
        }
        finally
        {
            // The loader is called without a Services scope here, so nothing else would undo a
            // load that threw partway.
            AutoLoader.Reset();
        }
    }

    /// <summary>
    /// The two notifications have opposite senses: going away is NotifyFocus(false) but
    /// NotifyPause(true).
    /// </summary>
    private static void Notify(bool byFocus, bool away)
    {
        if (byFocus)
        {
            App.NotifyFocus(!away);
        }
        else
        {
            App.NotifyPause(away);
        }
    }

    /// <summary>A headless engine with the framework's services started, undone on dispose so the bus stays clean.</summary>
    private sealed class Services : IDisposable
    {
        /// <summary>
        /// True only when the constructor made the host. A host passed in stays with the caller,
        /// who may start services on it again.
        /// </summary>
        private readonly bool _ownsHost;

        public Services(HeadlessHost? host = null)
        {
            _ownsHost = host is null;
            Host = host ?? new HeadlessHost(0.1f);
            AutoLoader.LoadAutoLoadableObjects();
        }

        public HeadlessHost Host { get; }

        public void Dispose()
        {
            // The reset comes first so that it runs while the engine still exists.
            AutoLoader.Reset();
            if (_ownsHost)
            {
                Host.Dispose();
            }
        }
    }

    /// <summary>
    /// Empty because the registry tells assets apart by type alone.
    /// </summary>
    private sealed class SpeedTable : AutoLoadableScriptable
    {
    }

    private sealed class ColourTable : AutoLoadableScriptable
    {
    }

    private sealed class Shell : PoolableElement
    {
    }

    private sealed class UnusedTable : AutoLoadableScriptable
    {
    }
}
