/*
 * Pins the order in which the engine calls component hooks as objects are created, activated,
 * disabled and destroyed. Probe components write their hooks to one static journal as label:hook,
 * and tests compare the whole journal, so an extra, missing or misplaced call fails. Since the
 * journal is shared, the constructor clears it for each test and Add clears it again after
 * labelling a probe. Three small behaviours at the end do their work inside OnFrame: spawning,
 * destroying or throwing.
 */
using System;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : HostedTest
{
    public LifecycleTests() => Probe.Clear();

    /// <summary>
    /// On an active object AddComponent runs Created and Enabled before it returns, so those
    /// entries carry the default label p and are dropped here. On an inactive object nothing has
    /// run yet, and both hooks later appear under the given label.
    /// </summary>
    private static Probe Add(SceneObject o, string label)
    {
        // Components are created when added, so the label is only known afterwards: clear the journal.
        Probe p = o.AddComponent<Probe>();
        p.Label = label;
        Probe.Journal.Clear();
        return p;
    }

    [Fact]
    public void Adding_to_an_active_object_creates_and_enables_at_once_then_starts_before_the_first_frame()
    {
        var o = new SceneObject("a");
        o.AddComponent<Probe>();
        Assert.Equal(new[] { "p:Created", "p:Enabled" }, Probe.Journal);

        Host.Step();
        Assert.Equal(new[] { "p:Created", "p:Enabled", "p:Started", "p:Frame", "p:Late" }, Probe.Journal);
    }

    [Fact]
    public void An_inactive_object_is_created_inside_the_SetActive_that_activates_it()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        // Deactivating the parent makes the child inactive too, so the probe added below gets no
        // hooks yet.
        parent.SetActive(false);
        Probe p = Add(child, "c");
        Assert.Empty(Probe.Journal);

        // Found without being created.
        Assert.Same(p, parent.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(parent.GetComponentInChildren<Probe>());
        Host.Step(3);
        Assert.Empty(Probe.Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "c:Created", "c:Enabled" }, Probe.Journal);
        Host.Step();
        Assert.Equal(new[] { "c:Created", "c:Enabled", "c:Started", "c:Frame", "c:Late" }, Probe.Journal);
    }

    [Fact]
    public void Enable_and_disable_run_each_time_but_created_and_started_run_once()
    {
        var o = new SceneObject("a");
        Probe p = Add(o, "p");
        Host.Step();
        // Toggling the object and toggling the component each give one Disabled and Enabled pair;
        // Started isn't repeated, since it ran in the first frame.
        o.SetActive(false);
        o.SetActive(true);
        p.Enabled = false;
        p.Enabled = true;
        Host.Step();
        Assert.Equal(
            new[] { "p:Started", "p:Frame", "p:Late", "p:Disabled", "p:Enabled", "p:Disabled", "p:Enabled", "p:Frame", "p:Late" },
            Probe.Journal);
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_started_until_enabled()
    {
        var o = new SceneObject("a");
        o.SetActive(false);
        Probe p = Add(o, "p");
        p.Enabled = false;
        o.SetActive(true);
        Host.Step(2);
        Assert.Equal(new[] { "p:Created" }, Probe.Journal);

        p.Enabled = true;
        Host.Step();
        Assert.Equal(new[] { "p:Created", "p:Enabled", "p:Started", "p:Frame", "p:Late" }, Probe.Journal);
    }

    [Fact]
    public void A_behaviour_made_during_OnFrame_starts_on_the_next_frame()
    {
        var spawner = new SceneObject("spawner").AddComponent<SpawnOnFrame>();
        // The probe is created and enabled within this frame, but its Started, Frame and Late wait
        // for the next step.
        Host.Step();
        Assert.NotNull(spawner.Spawned);
        Assert.Equal(new[] { "late:Created", "late:Enabled" }, Probe.Journal);
        Host.Step();
        Assert.Equal(new[] { "late:Created", "late:Enabled", "late:Started", "late:Frame", "late:Late" }, Probe.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_runs_disable_then_destroy()
    {
        var o = new SceneObject("a");
        Probe p = Add(o, "p");
        var killer = new SceneObject("k").AddComponent<DestroyOnFrame>();
        killer.Target = o;
        Host.Step();

        Assert.True(o.IsDestroyed);
        Assert.False(o.Exists());
        Assert.True(p.IsDestroyed);
        // The probe still gets Late in the frame that destroys its object, as the teardown waits
        // for the frame's end.
        Assert.Equal(new[] { "p:Started", "p:Frame", "p:Late", "p:Disabled", "p:Destroyed" }, Probe.Journal);
        Assert.True(killer.TargetExistedAfterDestroyCall);
        Assert.DoesNotContain(o, Scenes.Active.RootObjects);
    }

    [Fact]
    public void Delayed_destroy_waits_in_game_time()
    {
        var o = new SceneObject("a");
        Host.Step();
        EngineObject.Destroy(o, 0.5f);
        Host.RunSeconds(0.4f);
        Assert.True(o.Exists());
        Host.RunSeconds(0.2f);
        Assert.False(o.Exists());

        var frozen = new SceneObject("b");
        // With time stopped, two real seconds use up none of the 0.1 s delay, so the object must
        // survive.
        Time.Scale = 0f;
        EngineObject.Destroy(frozen, 0.1f);
        Host.RunSeconds(2f);
        Assert.True(frozen.Exists());
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_with_their_hooks_and_a_component_alone()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        Probe own = Add(parent, "own");
        EngineObject.Destroy(own);
        // Outside a frame Destroy acts before it returns, so no step is needed here or for the
        // parent below.
        Assert.True(own.IsDestroyed);
        Assert.Null(parent.GetComponent<Probe>());
        Assert.False(parent.IsDestroyed);

        // Removes the entries left by destroying the parent's own probe, leaving only the child's
        // to compare.
        Probe.Clear();
        EngineObject.Destroy(parent);
        Assert.True(child.IsDestroyed);
        Assert.Equal(new[] { "c:Disabled", "c:Destroyed" }, Probe.Journal);
    }

    [Fact]
    public void Exists_is_null_safe()
    {
        SceneObject? none = null;
        Assert.False(none.Exists());
        Assert.True(new SceneObject("x").Exists());
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("bad").AddComponent<ThrowsOnFrame>();
        Probe p = Add(new SceneObject("good"), "g");
        Host.Step(2);
        Assert.Equal(2, p.Frames);
        Assert.True(Host.LogLines.Any(LogLevel.Exception, "OnFrame of ThrowsOnFrame on 'bad' threw"));
    }

    [Fact]
    public void Focus_and_pause_reach_running_behaviours_only()
    {
        Add(new SceneObject("on"), "on");
        var off = new SceneObject("off");
        Add(off, "off");
        off.SetActive(false);
        Probe.Clear();
        // No frame has been stepped, so the active probe hasn't had Started and still receives
        // both notices; being active and enabled is enough.
        App.NotifyFocus(false);
        App.NotifyPause(true);
        Assert.Equal(new[] { "on:Focus False", "on:Pause True" }, Probe.Journal);
        Assert.False(App.IsFocused);
    }

    /// <summary>
    /// Builds the object inactive so that the label is in place before Created and Enabled are
    /// written. The null check makes it spawn a single time, however many frames follow.
    /// </summary>
    private sealed class SpawnOnFrame : Behaviour
    {
        public Probe? Spawned { get; private set; }

        protected override void OnFrame()
        {
            if (Spawned is null)
            {
                Probe.Clear();
                var o = new SceneObject("late");
                o.SetActive(false);
                Spawned = o.AddComponent<Probe>();
                Spawned.Label = "late";
                o.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Notes whether the target still exists straight after the Destroy call, which shows that
    /// destruction is deferred within a frame. The IsPendingDestroy check keeps it from asking
    /// twice.
    /// </summary>
    private sealed class DestroyOnFrame : Behaviour
    {
        public SceneObject? Target { get; set; }

        public bool TargetExistedAfterDestroyCall { get; private set; }

        protected override void OnFrame()
        {
            if (Target is not null && !Target.IsPendingDestroy)
            {
                Destroy(Target);
                TargetExistedAfterDestroyCall = Target.Exists();
            }
        }
    }

    private sealed class ThrowsOnFrame : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("bad frame");
    }
}
