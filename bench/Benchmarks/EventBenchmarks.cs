/*
 * Measures the shared Events.PlayerFire against a plain delegate holding the same handlers. SetUp
 * attaches 1, 8 or 32 handlers to both sides, or none for the subscribe pair, which attaches and
 * removes its own inside the measured method. The event is static and outlives a benchmark, so
 * CleanUp must take off exactly what SetUp put on.
 */
using System;
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Halyard;

namespace Benchmarks;

/// <summary>
/// Raising a catalogue event, and subscribing and unsubscribing to it, against a plain multicast
/// <see cref="Action"/> over the same handlers (instance methods on distinct objects).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
[MedianColumn]
public class EventBenchmarks
{
    private const int Most = 32;

    // Static like the catalogue's members, so both sides pay the same load to reach their list.
    private static Action? _multicast;

    /// <summary>
    /// Filled in SetUp, so the subscribe benchmarks do not pay for creating the handler delegates.
    /// </summary>
    private readonly Action[] _handlers = new Action[Most];
    /// <summary>
    /// How many handlers SetUp attached, counted from index 0; CleanUp removes that many.
    /// </summary>
    private int _subscribed;

    private sealed class Target
    {
        public int Hits;

        // Kept out of line so neither side gets the handler inlined into the benchmark through the delegate.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Hit() => Hits++;
    }

    [GlobalSetup(Targets = [nameof(ActionRaise1), nameof(Raise1)])]
    public void SetUp1() => SetUp(1);

    [GlobalSetup(Targets = [nameof(ActionRaise8), nameof(Raise8)])]
    public void SetUp8() => SetUp(8);

    [GlobalSetup(Targets = [nameof(ActionRaise32), nameof(Raise32)])]
    public void SetUp32() => SetUp(32);

    /// <summary>
    /// With zero subscribers the handlers still exist but none is attached, so both subscribe
    /// benchmarks start from an empty list.
    /// </summary>
    [GlobalSetup(Targets = [nameof(ActionSubscribe32), nameof(Subscribe32)])]
    public void SetUpSubscribe() => SetUp(0);

    [GlobalCleanup]
    public void CleanUp()
    {
        Event e = Events.PlayerFire;
        for (int i = 0; i < _subscribed; i++)
        {
            e -= _handlers[i];
        }
        _subscribed = 0;
        // SetUp adds to whatever this field holds, so it has to be null again before another
        // set-up.
        _multicast = null;
        // Also catches handlers that Subscribe32 failed to remove, which would otherwise slow
        // later raises unnoticed.
        if (Events.PlayerFire.SubscriberCount != 0)
        {
            throw new InvalidOperationException("PlayerFire still has subscribers after the benchmark.");
        }
    }

    [BenchmarkCategory("Raise, 1 subscriber"), Benchmark(Baseline = true, Description = "Action(), 1")]
    public void ActionRaise1() => _multicast!();

    [BenchmarkCategory("Raise, 1 subscriber"), Benchmark(Description = "Events.PlayerFire.Call(), 1")]
    public void Raise1() => Events.PlayerFire.Call();

    [BenchmarkCategory("Raise, 8 subscribers"), Benchmark(Baseline = true, Description = "Action(), 8")]
    public void ActionRaise8() => _multicast!();

    [BenchmarkCategory("Raise, 8 subscribers"), Benchmark(Description = "Events.PlayerFire.Call(), 8")]
    public void Raise8() => Events.PlayerFire.Call();

    [BenchmarkCategory("Raise, 32 subscribers"), Benchmark(Baseline = true, Description = "Action(), 32")]
    public void ActionRaise32() => _multicast!();

    [BenchmarkCategory("Raise, 32 subscribers"), Benchmark(Description = "Events.PlayerFire.Call(), 32")]
    public void Raise32() => Events.PlayerFire.Call();

    [BenchmarkCategory("Subscribe + unsubscribe 32"), Benchmark(Baseline = true, Description = "Action += / -=, 32")]
    public Action? ActionSubscribe32()
    {
        Action? multicast = null;
        for (int i = 0; i < Most; i++)
        {
            // Delegates are immutable, so each += builds a new one, starting from null.
            multicast += _handlers[i];
        }
        for (int i = 0; i < Most; i++)
        {
            multicast -= _handlers[i];
        }
        // Null by now, since removing the last handler leaves no delegate; returning it keeps the
        // loops from being optimised away.
        return multicast;
    }

    [BenchmarkCategory("Subscribe + unsubscribe 32"), Benchmark(Description = "Events.PlayerFire + / -, 32")]
    public Event Subscribe32()
    {
        Event e = Events.PlayerFire;
        for (int i = 0; i < Most; i++)
        {
            // The result goes to a local and is not written back to the catalogue, so this relies
            // on + changing the shared event itself.
            e += _handlers[i];
        }
        for (int i = 0; i < Most; i++)
        {
            e -= _handlers[i];
        }
        return e;
    }

    private void SetUp(int subscribers)
    {
        for (int i = 0; i < Most; i++)
        {
            // A new Target each time makes every delegate unequal to the others, so -= finds
            // exactly the one meant.
            _handlers[i] = new Target().Hit;
        }
        Event e = Events.PlayerFire;
        for (int i = 0; i < subscribers; i++)
        {
            e += _handlers[i];
            _multicast += _handlers[i];
        }
        _subscribed = subscribers;
    }
}
