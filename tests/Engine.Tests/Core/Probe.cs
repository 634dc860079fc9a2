/*
 * Supplies behaviours whose effects tests can observe. Probe appends its label and hook name to
 * one static list, giving a single order across objects, while Runner only counts calls or throws,
 * leaving no journal entries.
 */
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Records every hook it gets into a shared journal as "name:Hook".</summary>
public class Probe : Behaviour
{
    /// <summary>
    /// Outlives the objects and the tests, so call Clear before relying on its contents.
    /// </summary>
    public static readonly List<string> Journal = new();

    /// <summary>
    /// Read when a hook fires, so set it before the first hook that matters.
    /// </summary>
    public string Label { get; set; } = "p";

    public int Frames { get; private set; }

    public static void Clear() => Journal.Clear();

    protected override void OnCreated() => Journal.Add(Label + ":Created");

    protected override void OnEnabled() => Journal.Add(Label + ":Enabled");

    protected override void OnStarted() => Journal.Add(Label + ":Started");

    protected override void OnFrame()
    {
        Frames++;
        Journal.Add(Label + ":Frame");
    }

    protected override void OnLateFrame() => Journal.Add(Label + ":Late");

    protected override void OnDisabled() => Journal.Add(Label + ":Disabled");

    protected override void OnDestroyed() => Journal.Add(Label + ":Destroyed");

    protected override void OnFocus(bool hasFocus) => Journal.Add(Label + ":Focus " + hasFocus);

    protected override void OnPause(bool paused) => Journal.Add(Label + ":Pause " + paused);
}

/// <summary>A behaviour with no per-frame hooks, for routines and invokes.</summary>
public sealed class Runner : Behaviour
{
    public int Calls { get; private set; }

    public void Tick() => Calls++;

    /// <summary>
    /// Adds 10 so a total shows which method ran: 12 means one private and two public calls.
    /// </summary>
    private void PrivateTick() => Calls += 10;

    public void Boom() => throw new System.InvalidOperationException("boom");
}
