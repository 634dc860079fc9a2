/*
 * Checks how a component's bus handlers follow its life: Listen holds from the call until
 * destruction, ListenWhileEnabled only while the component is enabled. Forms pairs an event of
 * each arity with delegates that subscribe a Probe and raise the event, so one test body covers
 * them all. Probe forwards to the inherited helpers and counts the calls it receives. The element
 * test drives Subscribe and Unsubscribe through a small private interface, so that both element
 * classes run the same steps. Several tests also require an empty log, as a doubled subscription
 * is logged.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Halyard;
using Halyard.Core;
using Halyard.Pool;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>A component's bus handlers, named once, come and go with its life.</summary>
public sealed class BaseListeningTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);
    private readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    // One event of each form, and the ways to listen to it and raise it.
    public sealed record Form(IEvent Event, Action<Probe> Listen, Action<Probe> ListenWhileEnabled, Action Raise)
    {
        /// <summary>
        /// Names the theory case after its event; a record's default text would print the delegates
        /// too.
        /// </summary>
        public override string ToString() => Event.name;
    }

    public static TheoryData<Form> Forms()
    {
        var none = new Event("none");
        var one = new Event<int>("one");
        var two = new Event<int, string>("two");
        var three = new Event<int, string, float>("three");
        // The event's callback type picks the overload of Count: none binds Count(), three binds
        // Count(int, string, float).
        return new TheoryData<Form>
        {
            new(none, p => p.Hear(none, p.Count), p => p.HearWhileEnabled(none, p.Count), () => none.Call()),
            new(one, p => p.Hear(one, p.Count), p => p.HearWhileEnabled(one, p.Count), () => one.Call(1)),
            new(two, p => p.Hear(two, p.Count), p => p.HearWhileEnabled(two, p.Count), () => two.Call(1, "b")),
            new(three, p => p.Hear(three, p.Count), p => p.HearWhileEnabled(three, p.Count), () => three.Call(1, "b", 3f)),
        };
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void Listen_holds_while_disabled_and_inactive_and_ends_with_the_component(Form form)
    {
        Probe probe = NewProbe();
        form.Listen(probe);
        Assert.Equal(1, form.Event.SubscriberCount);

        // A hidden panel must still hear what shows it.
        probe.Enabled = false;
        probe.SceneObject.SetActive(false);
        form.Raise();
        Assert.Equal(1, probe.Calls);

        EngineObject.Destroy(probe.SceneObject);
        // The count is read after a step, so the handler need not leave within the Destroy call
        // itself.
        _host.Step();
        Assert.Equal(0, form.Event.SubscriberCount);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void Listen_while_enabled_is_on_the_bus_once_per_enable(Form form)
    {
        var holder = new SceneObject("Holder");
        // Inactive before the component is added, so the pair is named while the probe is not
        // enabled and must not reach the bus yet.
        holder.SetActive(false);
        Probe probe = holder.AddComponent<Probe>();
        form.ListenWhileEnabled(probe);
        Assert.Equal(0, form.Event.SubscriberCount);

        holder.SetActive(true);
        Assert.Equal(1, form.Event.SubscriberCount);
        probe.Enabled = false;
        form.Raise();
        Assert.Equal((0, 0), (form.Event.SubscriberCount, probe.Calls));

        // Naming the pair again in an enable, as a component that listens in its enable hook would, adds no copy.
        probe.Enabled = true;
        form.ListenWhileEnabled(probe);
        form.Raise();
        // A second copy would give (2, 2) here.
        Assert.Equal((1, 1), (form.Event.SubscriberCount, probe.Calls));

        EngineObject.Destroy(holder);
        _host.Step();
        Assert.Equal(0, form.Event.SubscriberCount);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Handlers_run_newest_first_in_the_order_they_were_named_and_lambdas_leave_too()
    {
        var e = new Event("order");
        var calls = new List<string>();
        Probe first = NewProbe();
        Probe second = NewProbe();
        first.Hear(e, () => calls.Add("a"));
        first.Hear(e, () => calls.Add("b"));
        second.HearWhileEnabled(e, () => calls.Add("c"));
        first.Hear(e, () => calls.Add("d"));

        e.Call();
        // The order belongs to the event, not the component: c from the second probe sits between
        // b and d of the first.
        Assert.Equal(new[] { "d", "c", "b", "a" }, calls);

        // Off and on again: the while-enabled handler comes back as the newest.
        second.Enabled = false;
        second.Enabled = true;
        calls.Clear();
        e.Call();
        // Disabling takes c out and leaves a, b, d; enabling appends it, giving a, b, d, c, which
        // runs backwards as c, d, b, a.
        Assert.Equal(new[] { "c", "d", "b", "a" }, calls);

        EngineObject.Destroy(first.SceneObject);
        _host.Step();
        // Three of the four handlers leave with their probe although the test kept no reference to
        // the lambdas; c stays.
        Assert.Equal(1, e.SubscriberCount);
    }

    // Both live on after their Unsubscribe: a canvas element hidden with its manager gone, a pooled one put back.
    public static TheoryData<string> Hooked => new() { nameof(CanvasElement), nameof(PoolableElement) };

    [Theory]
    [MemberData(nameof(Hooked))]
    public void An_element_stops_listening_at_its_unsubscribe_and_can_subscribe_again(string kind)
    {
        var holder = new SceneObject(kind);
        IHooked element = kind == nameof(CanvasElement) ? holder.AddComponent<Panel>() : holder.AddComponent<Pooled>();
        var e = new Event(kind);
        // Must be set before Subscribe, as both overrides read it there.
        element.Heard = e;

        element.Subscribe();
        Assert.Equal(1, e.SubscriberCount);
        // Neither nested class overrides Unsubscribe, so the inherited one has to drop what Listen
        // registered.
        element.Unsubscribe();
        Assert.Equal(0, e.SubscriberCount);
        element.Subscribe();
        Assert.Equal(1, e.SubscriberCount);
        Assert.Empty(_log.Lines);
    }

    private static Probe NewProbe() => new SceneObject("Probe").AddComponent<Probe>();

    public sealed class Probe : Base
    {
        public int Calls { get; private set; }

        public void Hear<TCallback>(EventBase<TCallback> e, TCallback handler)
            where TCallback : Delegate => Listen(e, handler);

        public void HearWhileEnabled<TCallback>(EventBase<TCallback> e, TCallback handler)
            where TCallback : Delegate => ListenWhileEnabled(e, handler);

        public void Count() => Calls++;

        public void Count(int a) => Calls++;

        public void Count(int a, string b) => Calls++;

        public void Count(int a, string b, float c) => Calls++;
    }

    /// <summary>
    /// Gives both element kinds one type to be driven by; their inherited public Unsubscribe
    /// fulfils the last member.
    /// </summary>
    private interface IHooked
    {
        Event? Heard { set; }

        void Subscribe();

        void Unsubscribe();
    }

    private sealed class Panel : CanvasElement, IHooked
    {
        public Event? Heard { get; set; }

        public override void Subscribe() => Listen(Heard!, Show);
    }

    private sealed class Pooled : PoolableElement, IHooked
    {
        public Event? Heard { get; set; }

        public override void Subscribe() => Listen(Heard!, Activate);
    }
}
