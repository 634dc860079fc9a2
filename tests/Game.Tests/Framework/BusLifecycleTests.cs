/*
 * Loads a scene full of subscribing components over and over and compares snapshots of the
 * subscriber count of every event. The bus is static, so the test measures against a baseline
 * taken at its start, not against zero. The probe scene mixes panels that subscribe through
 * Subscribe, a listener tied to enabling and one tied to creation, each with a matching hook that
 * unsubscribes.
 */
using System;
using Engine.Core;
using Engine.Hosting;
using Halyard;
using Halyard.Core;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>Scene reloads must leave the process-wide bus as they found it.</summary>
public sealed class BusLifecycleTests : IDisposable
{
    private const string Probe = "BusProbe";
    private const string Empty = "BusEmpty";
    private readonly HeadlessHost _host = new(0.05f);

    public BusLifecycleTests()
    {
        Scenes.Register(Probe, BuildProbe);
        Scenes.Register(Empty, _ => { });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_hundred_reloads_of_a_subscribing_scene_leave_every_subscriber_count_as_it_was()
    {
        int[] before = BusCounts.Now();
        Scenes.Load(Probe);
        _host.Step();
        int[] during = BusCounts.Now();
        // Guards the checks below, which a scene that subscribes nothing would pass as well.
        Assert.True(Sum(during) >= Sum(before) + 7, "the probe scene subscribes");

        for (int i = 0; i < 100; i++)
        {
            Scenes.Load(Probe);
            _host.Step();
            // Something in the scene raises while it runs; handlers must not pile up across loads.
            Events.GamePaused.Call();
            Events.GameResumed.Call();
        }
        // One handler left behind per load would show here as a count 100 too high.
        Assert.Equal(during, BusCounts.Now());

        Scenes.Load(Empty);
        _host.Step();
        // Replacing the probe scene with the empty one must take its last handlers off too.
        Assert.Equal(before, BusCounts.Now());
    }

    private static int Sum(int[] counts)
    {
        int sum = 0;
        foreach (int c in counts)
        {
            sum += c;
        }
        return sum;
    }

    private static void BuildProbe(Scene scene)
    {
        _ = scene;
        var hud = new SceneObject("HUD");
        hud.AddComponent<PausePanel>();
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(hud.Transform, false);
        // Hidden before its panel is added, so the scene also covers a panel that has never been
        // active.
        hidden.SetActive(false);
        hidden.AddComponent<PausePanel>();
        var shown = new SceneObject("Shown");
        shown.Transform.SetParent(hud.Transform, false);
        shown.AddComponent<PausePanel>();
        // Added last, when the three panels are already in the hierarchy beneath or beside it.
        hud.AddComponent<CanvasManager>();

        new SceneObject("Listener").AddComponent<EnableListener>();
        new SceneObject("Shooter").AddComponent<CreateListener>();
    }

    private sealed class PausePanel : CanvasElement
    {
        public override void Subscribe()
        {
            Events.GamePaused += Show;
            Events.GameResumed += Hide;
        }

        public override void Unsubscribe()
        {
            Events.GamePaused -= Show;
            Events.GameResumed -= Hide;
        }
    }

    private sealed class EnableListener : Base
    {
        protected override void OnEnabled() => Events.PlayerDied += OnDied;

        protected override void OnDisabled()
        {
            Events.PlayerDied -= OnDied;
            base.OnDisabled();
        }

        private void OnDied()
        {
        }
    }

    private sealed class CreateListener : Base
    {
        protected override void OnCreated() => Events.SwapWeaponRequested += OnSwap;

        protected override void OnDestroyed() => Events.SwapWeaponRequested -= OnSwap;

        private void OnSwap(int slot) => _ = slot;
    }
}
