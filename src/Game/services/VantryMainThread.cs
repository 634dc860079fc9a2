using System;
using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// Jobs run on the main thread once per frame, in the order they were added.
/// </summary>
public sealed class VantryMainThread : Behaviour
{
    private static VantryMainThread? _wkr;

    /// <summary>The queue of the running scene, created on first use when no scene holds one.</summary>
    public static VantryMainThread wkr
    {
        get
        {
            VantryMainThread? current = _wkr;
            if (current is null || current.IsDestroyed)
            {
                current = new SceneObject(nameof(VantryMainThread)).AddComponent<VantryMainThread>();
                _wkr = current;
            }
            return current;
        }
    }

    public readonly Queue<Action> jobs = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        _wkr = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_wkr, this))
        {
            _wkr = null;
        }
        base.OnDestroyed();
    }

    public void AddJob(Action newJob) => jobs.Enqueue(newJob);

    protected override void OnFrame()
    {
        while (jobs.Count > 0)
        {
            jobs.Dequeue()();
        }
    }
}
