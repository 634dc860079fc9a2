using System;
using System.Numerics;
using Engine.Hosting;
using Xunit;

namespace Game.Tests;

/// <summary>What a test does to a headless host: waits for a fact, clicks the pointer, taps a key.</summary>
internal static class HostSteps
{
    /// <summary>Runs frames until <paramref name="condition"/> holds, failing with <paramref name="what"/> when it does not within <paramref name="maxFrames"/>.</summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> condition, int maxFrames, string what) =>
        Assert.True(host.RunUntil(condition, maxFrames), what + " (not within " + maxFrames + " frames)");

    /// <summary>A click of the real pointer at a window pixel: pressed for one frame, released the next.</summary>
    public static void Click(this HeadlessHost host, Vector2 at)
    {
        host.Input.MoveMouseTo(at);
        host.Input.SetMouseButton(0, true);
        host.Step();
        host.Input.SetMouseButton(0, false);
        host.Step();
    }

    /// <summary>Presses and releases a key over two frames, as a tap does.</summary>
    public static void Tap(this HeadlessHost host, int key)
    {
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }
}
