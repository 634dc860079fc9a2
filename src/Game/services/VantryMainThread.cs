using System;
using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// Jobs run on the main thread once per frame, in the order they were added. Any thread may add jobs; the
/// queue lives for the whole run, so a job added during a scene load is not lost with the scene.
/// </summary>
public sealed class VantryMainThread : Behaviour
{
    private static readonly object s_gate = new();
    private static VantryMainThread? _wkr;

    internal static void ResetStatics()
    {
        lock (s_gate)
        {
            _wkr = null;
        }
    }

    /// <summary>The live queue, created on first use when none exists (start-up makes it on the main thread).</summary>
    public static VantryMainThread wkr
    {
        get
        {
            lock (s_gate)
            {
                VantryMainThread? current = _wkr;
                if (current is null || current.IsDestroyed)
                {
                    var holder = new SceneObject(nameof(VantryMainThread));
                    holder.KeepAcrossLoads();
                    current = holder.AddComponent<VantryMainThread>();
                    _wkr = current;
                }
                return current;
            }
        }
    }

    /// <summary>The waiting jobs, oldest first; guarded by itself, so lock it to read it from another thread.</summary>
    public readonly Queue<Action> jobs = new();

    // The jobs of the drain under way, swapped out of the queue so adding never waits on a running job.
    private readonly Queue<Action> _running = new();

    /// <summary>Makes the queue at start-up, before any other thread may want it.</summary>
    public static void Load() => _ = wkr;

    protected override void OnCreated()
    {
        base.OnCreated();
        lock (s_gate)
        {
            if (_wkr is null || _wkr.IsDestroyed)
            {
                _wkr = this;
                SceneObject.KeepAcrossLoads();
            }
            else if (!ReferenceEquals(_wkr, this))
            {
                // A queue placed in a scene leaves the running one in charge.
                Destroy(SceneObject);
            }
        }
    }

    protected override void OnDestroyed()
    {
        lock (s_gate)
        {
            if (ReferenceEquals(_wkr, this))
            {
                _wkr = null;
            }
        }
        base.OnDestroyed();
    }

    /// <summary>Appends <paramref name="newJob"/>; safe from any thread. It runs in the next drain on the main thread.</summary>
    public void AddJob(Action newJob)
    {
        ArgumentNullException.ThrowIfNull(newJob);
        lock (jobs)
        {
            jobs.Enqueue(newJob);
        }
    }

    protected override void OnFrame() => RunJobs();

    /// <summary>
    /// Runs the jobs waiting now, oldest first. A job added by a running job waits for the next drain, so a job
    /// that re-adds itself cannot hold the frame forever; a job that throws is logged and the rest still run.
    /// </summary>
    public void RunJobs()
    {
        lock (jobs)
        {
            while (jobs.Count > 0)
            {
                _running.Enqueue(jobs.Dequeue());
            }
        }
        while (_running.Count > 0)
        {
            Action job = _running.Dequeue();
            try
            {
                job();
            }
            catch (Exception e)
            {
                Log.Exception("A main-thread job threw", e);
            }
        }
    }
}
