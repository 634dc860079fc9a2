/*
 * Fixes the rules of bus events: newest-first order, duplicates, changes made during a raise,
 * exceptions, allocation, typed arguments and the catalogue of events. Most tests use a Fixture,
 * which owns a fresh event and turns a raise into the list of subscriber ids called. A
 * subscriber's During action runs inside its call, which is how tests add, remove, raise or throw
 * in the middle of a raise. The duplicate test works on the static PlayerDied event instead and
 * has to take its handlers off again, whatever happens.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Framework;

public sealed class EventTests
{
    private const string DuplicateMessage = "Event duplicate subscription detected: ";

    // Subscriber i records its id, then runs its action (if any) while it is being called.
    private sealed class Fixture
    {
        public readonly List<int> Calls = new();
        public readonly Subscriber[] Subscribers;
        public readonly Event Event = new("Test");

        public Fixture(int count)
        {
            Subscribers = new Subscriber[count];
            for (int i = 0; i < count; i++)
            {
                Subscribers[i] = new Subscriber(i, Calls);
                Add(Subscribers[i].Handle);
            }
        }

        public void Add(Action callback)
        {
            // The compound operator assigns its result, which a readonly field does not allow. The
            // local refers to the same event, so the change is seen through the field.
            Event e = Event;
            e += callback;
        }

        public void Remove(Action callback)
        {
            Event e = Event;
            e -= callback;
        }

        public int[] Raise()
        {
            // Each raise reports only its own calls. If a subscriber throws, no array is returned,
            // but Calls still holds the ids up to that point.
            Calls.Clear();
            Event.Call();
            return Calls.ToArray();
        }
    }

    private sealed class Subscriber(int id, List<int> calls)
    {
        public Action? During { get; set; }

        public void Handle()
        {
            // Recorded before During runs, so a subscriber that throws or removes itself still
            // appears in the list.
            calls.Add(id);
            During?.Invoke();
        }
    }

    private static int _staticCalls;

    private static void StaticHandler() => _staticCalls++;

    [Fact]
    public void Call_runs_newest_first_and_operators_return_the_same_event()
    {
        var f = new Fixture(0);
        var a = new Subscriber(0, f.Calls);
        var b = new Subscriber(1, f.Calls);
        var c = new Subscriber(2, f.Calls);
        Event e = f.Event;

        e += a.Handle;
        e += b.Handle;
        e += c.Handle;

        Assert.Same(f.Event, e);
        Assert.Equal(new[] { 2, 1, 0 }, f.Raise());
        // The plain operator already removes the handler; assigning the result is not needed.
        Assert.Same(f.Event, e - b.Handle);
        Assert.Equal(new[] { 2, 0 }, f.Raise());
    }

    [Fact]
    public void Duplicate_subscription_is_logged_once_with_the_name_and_each_copy_is_called_and_removed_separately()
    {
        using var host = new HeadlessHost(0.1f);
        using LogCapture log = Log.Capture();
        var calls = new List<int>();
        var a = new Subscriber(1, calls);
        // Same method on another object: delegates compare target and method, so this is no
        // duplicate.
        var sameClass = new Subscriber(2, calls);
        Event before = Events.PlayerDied;
        try
        {
            Events.PlayerDied += a.Handle;
            Events.PlayerDied += sameClass.Handle;
            Assert.Empty(log.Lines);

            Events.PlayerDied += a.Handle;
            // The operator is applied to the static member itself, so returning another event
            // would replace the one on the bus.
            Assert.Same(before, Events.PlayerDied);
            Assert.Single(log.Lines);
            Assert.True(log.Contains(LogLevel.Exception, DuplicateMessage + "PlayerDied"));

            Events.PlayerDied.Call();
            // The duplicate is reported but still subscribed, so the handler runs twice.
            Assert.Equal(new[] { 1, 2, 1 }, calls);

            Events.PlayerDied -= a.Handle;
            calls.Clear();
            Events.PlayerDied.Call();
            // The older copy goes: the list a, sameClass, a becomes sameClass, a, and runs
            // backwards as 1, 2. Removing the newer one would give 2, 1.
            Assert.Equal(new[] { 1, 2 }, calls);
            Assert.Single(log.Lines);
        }
        finally
        {
            // Twice, in case the test failed with both copies subscribed; a removal that finds
            // nothing is ignored.
            Events.PlayerDied -= a.Handle;
            Events.PlayerDied -= a.Handle;
            Events.PlayerDied -= sameClass.Handle;
        }
        Assert.Equal(0, Events.PlayerDied.SubscriberCount);
    }

    [Fact]
    public void Static_functions_are_equal_to_themselves_and_unknown_callbacks_are_ignored_silently()
    {
        using var host = new HeadlessHost(0.1f);
        using LogCapture log = Log.Capture();
        var f = new Fixture(2);
        Event e = f.Event;

        // The same method on a new object matches neither subscriber, so nothing is removed.
        e -= new Subscriber(9, f.Calls).Handle;
        e -= StaticHandler;
        Assert.Equal(2, e.SubscriberCount);
        Assert.Empty(log.Lines);

        // The counter is static and outlives the test instance, so it starts from zero here.
        _staticCalls = 0;
        e += StaticHandler;
        e += StaticHandler;
        Assert.True(log.Contains(LogLevel.Exception, DuplicateMessage + "Test"));
        e.Call();
        Assert.Equal(2, _staticCalls);
        e -= StaticHandler;
        e -= StaticHandler;
        Assert.Equal(new[] { 1, 0 }, f.Raise());
        Assert.Equal(2, _staticCalls);
    }

    // Five subscribers 0..4 (0 oldest). While being called in the first raise, subscriber `actor`
    // unsubscribes each of `removed`. Rule: a raise calls the callbacks subscribed when it began that
    // are still subscribed when their turn comes, each once, newest first.
    public static TheoryData<int, int[], int[], int[]> RemovalDuringRaise => new()
    {
        { 2, new[] { 2 }, new[] { 4, 3, 2, 1, 0 }, new[] { 4, 3, 1, 0 } },
        { 0, new[] { 0 }, new[] { 4, 3, 2, 1, 0 }, new[] { 4, 3, 2, 1 } },
        { 4, new[] { 4 }, new[] { 4, 3, 2, 1, 0 }, new[] { 3, 2, 1, 0 } },
        { 3, new[] { 1 }, new[] { 4, 3, 2, 0 }, new[] { 4, 3, 2, 0 } },
        { 1, new[] { 3 }, new[] { 4, 3, 2, 1, 0 }, new[] { 4, 2, 1, 0 } },
        { 3, new[] { 3, 1 }, new[] { 4, 3, 2, 0 }, new[] { 4, 2, 0 } },
        { 3, new[] { 0, 1, 2 }, new[] { 4, 3 }, new[] { 4, 3 } },
        { 4, new[] { 0, 1, 2, 3, 4 }, new[] { 4 }, Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(RemovalDuringRaise))]
    public void Removal_during_raise_never_skips_or_repeats_the_others(int actor, int[] removed, int[] first, int[] second)
    {
        var f = new Fixture(5);
        Subscriber[] subs = f.Subscribers;
        subs[actor].During = () =>
        {
            // Acts in the first raise only; the second must show the list as the first left it.
            subs[actor].During = null;
            foreach (int r in removed)
            {
                f.Remove(subs[r].Handle);
            }
        };

        // When 3 removes 1, 1 is skipped at once, as its turn had not come. When 1 removes 3, 3
        // has already run, so only the second raise lacks it.
        Assert.Equal(first, f.Raise());
        Assert.Equal(5 - removed.Length, f.Event.SubscriberCount);
        Assert.Equal(second, f.Raise());
    }

    [Fact]
    public void Subscribed_during_raise_is_first_called_by_the_next_raise_also_when_the_list_grows()
    {
        var f = new Fixture(4);
        var late = new Subscriber(7, f.Calls);
        // Four fill the first array; the fifth makes it grow in the middle of the raise.
        f.Subscribers[2].During = () =>
        {
            f.Subscribers[2].During = null;
            f.Add(late.Handle);
            f.Remove(f.Subscribers[1].Handle);
        };

        // 7 joined too late for this raise, and 1 left before its turn.
        Assert.Equal(new[] { 3, 2, 0 }, f.Raise());
        Assert.Equal(new[] { 7, 3, 2, 0 }, f.Raise());
    }

    [Fact]
    public void Single_subscriber_can_swap_itself_for_another_during_the_raise_and_its_exception_reaches_the_caller()
    {
        var f = new Fixture(1);
        var next = new Subscriber(5, f.Calls);
        f.Subscribers[0].During = () =>
        {
            // Removing first leaves the event empty for a moment while its raise is still running.
            f.Remove(f.Subscribers[0].Handle);
            f.Add(next.Handle);
        };

        Assert.Equal(new[] { 0 }, f.Raise());
        Assert.Equal(new[] { 5 }, f.Raise());

        next.During = () => throw new InvalidOperationException("single");
        // The exception arrives with its own type and message, not wrapped in another.
        Assert.Equal("single", Assert.Throws<InvalidOperationException>(() => f.Raise()).Message);
    }

    [Fact]
    public void Nested_raise_with_removal_calls_each_once_in_both_raises()
    {
        var f = new Fixture(3);
        Subscriber[] subs = f.Subscribers;
        subs[2].During = () =>
        {
            subs[2].During = null;
            // 2 leaves before the inner raise, which therefore calls just 1 and 0.
            f.Remove(subs[2].Handle);
            f.Event.Call();
            f.Remove(subs[0].Handle);
        };

        // Outer: 2, inner: 1 0, outer continues with 1 (0 was removed before its turn).
        Assert.Equal(new[] { 2, 1, 0, 1 }, f.Raise());
        Assert.Equal(new[] { 1 }, f.Raise());
    }

    [Fact]
    public void Throwing_subscriber_stops_the_raise_reaches_the_caller_and_leaves_the_event_usable()
    {
        var f = new Fixture(4);
        Subscriber[] subs = f.Subscribers;
        // Needs no reset, as 3 is gone after its first call.
        subs[3].During = () => f.Remove(subs[3].Handle);
        subs[1].During = () => throw new InvalidOperationException("boom");

        var thrown = Assert.Throws<InvalidOperationException>(() => f.Raise());
        Assert.Equal("boom", thrown.Message);
        // Read from the fixture because the raise threw; 0 was never reached.
        Assert.Equal(new[] { 3, 2, 1 }, f.Calls);
        // The removal of 3 holds although the raise was cut short: 4 - 1 = 3.
        Assert.Equal(3, f.Event.SubscriberCount);

        f.Remove(subs[1].Handle);
        Assert.Equal(new[] { 2, 0 }, f.Raise());
        Assert.Equal(2, f.Event.SubscriberCount);
    }

    [Fact]
    public void Raise_with_32_subscribers_allocates_nothing()
    {
        var targets = new Subscriber[32];
        // Room for far more than the 32 ids of a raise, so the list never grows while allocations
        // are measured.
        var calls = new List<int>(1024);
        var plain = new Event("Plain");
        var typed = new Event<int>("Typed");
        int sum = 0;
        Action<int> add = v => sum += v;
        for (int i = 0; i < targets.Length; i++)
        {
            targets[i] = new Subscriber(i, calls);
            plain += targets[i].Handle;
        }
        typed += add;
        // Starts at 1 because add is the first of the 32. A new Counter each time keeps the
        // handlers distinct, so none is a duplicate.
        for (int i = 1; i < targets.Length; i++)
        {
            typed += new Counter().Add;
        }
        Action raise = () =>
        {
            calls.Clear();
            plain.Call();
            typed.Call(3);
        };
        // A first run outside the measurement takes any one-time allocation.
        raise();

        Assert.Equal(0, Allocations.Fewest(raise));
        Assert.Equal(32, calls.Count);
        Assert.Equal(0, Allocations.Fewest(new Event("Empty").Call));
    }

    private sealed class Counter
    {
        public int Total;

        public void Add(int value) => Total += value;
    }

    public static TheoryData<int, string, Type> CatalogueSamples => new()
    {
        { 0, "ApplicationPaused", typeof(Event) },
        { 3, "EnemyCreated", typeof(Event<EnemyBehaviour>) },
        { 19, "SwapWeaponRequested", typeof(Event<int>) },
        { 32, "RequestMenuDownloading", typeof(Event<int>) },
        { 37, "PlayerFinishGreandeThrow", typeof(Event) },
        { 38, "PlayerPickedUpWeapon", typeof(Event<PlayerWeapon>) },
        { 47, "PlayerDied", typeof(Event) },
        { 53, "PlayerBulletHit", typeof(Event<EnemyBullet>) },
        { 56, "ZobmieKilled", typeof(Event<ZombieBehaviour>) },
        { 57, "ZombieHeadshot", typeof(Event) },
    };

    [Theory]
    [MemberData(nameof(CatalogueSamples))]
    public void Catalogue_has_58_named_members_in_order(int index, string name, Type type)
    {
        IReadOnlyList<IEvent> all = Events.All;

        // Indices run from 0 to 57. A new event changes this count and, unless it is added last,
        // the sample indices after it.
        Assert.Equal(58, all.Count);
        Assert.Equal(name, all[index].name);
        // The exact type is compared, so a changed type argument fails as well.
        Assert.IsType(type, all[index]);
        Assert.Equal(name, typeof(Events).GetField(name)!.Name);
        // The list must hold the very event in the field, not an equal copy, or counts taken
        // through it would miss the real subscribers.
        Assert.Same(typeof(Events).GetField(name)!.GetValue(null), all[index]);
    }

    [Fact]
    public void Typed_forms_pass_the_same_arguments_to_every_subscriber()
    {
        var one = new List<int>();
        var two = new List<(string, int)>();
        var three = new List<(string, int, double)>();
        var e1 = new Event<int>("One");
        var e2 = new Event<string, int>("Two");
        var e3 = new Event<string, int, double>("Three");
        Action<int> a1 = one.Add;
        // Kept in a variable because the removal below needs an equal delegate.
        Action<int> b1 = v => one.Add(-v);
        e1 += a1;
        e1 += b1;
        e2 += (s, i) => two.Add((s, i));
        e2 += (s, i) => two.Add((s + "!", i));
        e3 += (s, i, d) => three.Add((s, i, d));

        e1.Call(7);
        e2.Call("x", 2);
        e3.Call("y", 3, 0.5);
        e1 -= b1;
        e1.Call(8);

        // The first raise runs b1 before a1, giving -7 and 7; with b1 gone, the second adds only
        // 8.
        Assert.Equal(new[] { -7, 7, 8 }, one);
        Assert.Equal(new[] { ("x!", 2), ("x", 2) }, two);
        Assert.Equal(new[] { ("y", 3, 0.5) }, three);
    }
}
