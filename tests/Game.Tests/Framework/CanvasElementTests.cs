/*
 * Checks the show and hide phases of CanvasElement and the way CanvasManager subscribes panels to
 * the event bus. JournalPanel overrides the callbacks to write its object's name and the phase
 * into one shared list. Tests compare the whole list or its length, so a missing, extra or
 * misplaced call fails. The delays count real time, in frames of 0.1 s.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Halyard;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Framework;

public sealed class CanvasElementTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly List<string> _journal = new();

    // One frame first, so the real frame time the delays subtract is 0.1 s from the call on.
    public CanvasElementTests() => _host.Step();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Show_starts_at_once_and_finishes_on_a_later_frame_even_with_no_show_time()
    {
        JournalPanel panel = NewPanel("panel", active: false);

        panel.Show();
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "panel start showing" }, _journal);
        // The show time is zero, yet the finish waits for the next frame instead of running inside
        // Show.
        _host.Step();
        Assert.Equal(new[] { "panel start showing", "panel finish showing" }, _journal);

        // Showing a shown element starts showing again.
        panel.Show();
        _host.Step();
        Assert.Equal(4, _journal.Count);
    }

    [Fact]
    public void Instant_show_and_hide_run_both_phases_in_the_call()
    {
        JournalPanel panel = NewPanel("panel", active: false);
        // Long times prove that the instant calls ignore them.
        panel.showTime = 1f;
        panel.hideTime = 1f;

        panel.InstantShow();
        Assert.Equal(new[] { "panel start showing", "panel finish showing" }, _journal);
        panel.InstantHide();
        Assert.Equal(new[] { "panel start showing", "panel finish showing", "panel start hiding", "panel finish hiding" }, _journal);
        Assert.False(panel.SceneObject.ActiveSelf);
        // These 1.5 s outlast both times of 1 s, so a delayed finish left pending would add a
        // fifth entry.
        _host.Step(15);
        Assert.Equal(4, _journal.Count);
    }

    [Fact]
    public void Hide_finishes_after_its_real_time_then_deactivates_even_when_the_game_is_paused()
    {
        JournalPanel panel = NewPanel("panel", active: true);
        panel.hideTime = 0.45f;
        Time.Scale = 0f;

        panel.Hide();
        Assert.Equal(new[] { "panel start hiding" }, _journal);
        // Four frames make 0.4 s, short of 0.45 s, so the panel is still active; the fifth
        // finishes the hide. Game time stands still throughout, so only real time can have brought
        // this about.
        _host.Step(4);
        Assert.True(panel.SceneObject.ActiveSelf);
        _host.Step();
        Assert.Equal(new[] { "panel start hiding", "panel finish hiding" }, _journal);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hide_on_an_inactive_element_does_nothing()
    {
        JournalPanel panel = NewPanel("panel", active: false);
        panel.Hide();
        panel.InstantHide();
        _host.Step(3);
        // Not even the start of hiding is reported for an inactive element, and the call logs
        // nothing.
        Assert.Empty(_journal);
        Assert.Empty(_host.LogLines.Lines);
    }

    [Fact]
    public void Show_while_hiding_cancels_the_hide_and_finishes_showing_after_its_time()
    {
        JournalPanel panel = NewPanel("panel", active: true);
        panel.showTime = 0.25f;
        panel.hideTime = 0.25f;

        panel.Hide();
        _host.Step(2);
        // The hide has 0.05 s left here. Showing drops it and counts its own 0.25 s from the
        // start: two frames are not enough, the third finishes.
        panel.Show();
        _host.Step(2);
        Assert.Equal(new[] { "panel start hiding", "panel start showing" }, _journal);
        _host.Step();
        Assert.Equal(new[] { "panel start hiding", "panel start showing", "panel finish showing" }, _journal);
        // Another second would let a hide that was still pending finish, which would add an entry
        // and deactivate the panel.
        _host.Step(10);
        Assert.Equal(3, _journal.Count);
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_manager_subscribes_hidden_panels_in_hierarchy_order_until_it_is_destroyed()
    {
        // root (manager, panel) > [a > [b (hidden)], c (hidden)]: depth first puts b before c.
        var root = new SceneObject("root");
        // The tree is built while inactive, with the manager added last, so activation lets it
        // collect all four panels at once.
        root.SetActive(false);
        JournalPanel rootPanel = root.AddComponent<JournalPanel>();
        rootPanel.Journal = _journal;
        JournalPanel a = NewPanel("a", active: true, root);
        JournalPanel b = NewPanel("b", active: false, a.SceneObject);
        JournalPanel c = NewPanel("c", active: false, root);
        // Must be set before activation, because Subscribe reads it then. Unsubscribe reads it
        // again, so it has to keep its value in between.
        b.showOnPause = true;
        CanvasManager manager = root.AddComponent<CanvasManager>();
        try
        {
            root.SetActive(true);
            Assert.Equal(new CanvasElement[] { rootPanel, a, b, c }, manager.canvasElements);
            Assert.Equal(new[] { "root subscribe", "a subscribe", "b subscribe", "c subscribe" }, _journal);
            _journal.Clear();

            // Only b listens, and it is still inactive: the manager subscribed it, so the event
            // can make it show itself.
            Events.GamePaused.Call();
            _host.Step();
            Assert.Equal(new[] { "b start showing", "b finish showing" }, _journal);
            Assert.True(b.SceneObject.ActiveInHierarchy);
            _journal.Clear();

            EngineObject.Destroy(root);
            _host.Step();
            Assert.Equal(new[] { "root unsubscribe", "a unsubscribe", "b unsubscribe", "c unsubscribe" }, _journal);
            _journal.Clear();
            // Raised once more after the destruction; a handler left behind would write to the
            // journal.
            Events.GamePaused.Call();
            Assert.Empty(_journal);
        }
        finally
        {
            // If an assertion fails before the root is destroyed, this keeps b off the static
            // event for later tests. On the normal path the handler is already gone.
            Events.GamePaused -= b.Show;
        }
    }

    private JournalPanel NewPanel(string name, bool active, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null)
        {
            o.Transform.SetParent(parent.Transform, false);
        }
        // Set before the panel is added, so an inactive panel is never active for a moment first.
        o.SetActive(active);
        JournalPanel panel = o.AddComponent<JournalPanel>();
        panel.Journal = _journal;
        return panel;
    }

    private sealed class JournalPanel : CanvasElement
    {
        public bool showOnPause;

        /// <summary>
        /// Starts with a list of its own, so callbacks that ran before NewPanel assigns the shared
        /// one would have somewhere to write.
        /// </summary>
        public List<string> Journal { get; set; } = new();

        public override void Subscribe()
        {
            Add("subscribe");
            if (showOnPause)
            {
                Events.GamePaused += Show;
            }
        }

        public override void Unsubscribe()
        {
            Add("unsubscribe");
            if (showOnPause)
            {
                Events.GamePaused -= Show;
            }
        }

        public override void OnStartShowing() => Add("start showing");

        public override void OnFinishShowing() => Add("finish showing");

        public override void OnStartHiding() => Add("start hiding");

        public override void OnFinishHiding() => Add("finish hiding");

        private void Add(string what) => Journal.Add(SceneObject.Name + " " + what);
    }
}
