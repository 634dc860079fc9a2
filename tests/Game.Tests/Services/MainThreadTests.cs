/*
 * Checks the queue that carries work from any thread onto the main one. Tests add jobs to the
 * shared VantryMainThread.wkr and step a headless host, whose frames drain the queue on the test's
 * own thread. That makes the order of the jobs, and the frame each one runs in, visible in plain
 * lists.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Game.Tests.Services;

public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost _host = new(1f / 60f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Jobs_run_in_order_in_the_next_frame_and_jobs_added_by_jobs_wait_for_the_drain_after()
    {
        var ran = new List<string>();
        VantryMainThread queue = VantryMainThread.wkr;
        queue.AddJob(() => ran.Add("a"));
        queue.AddJob(() =>
        {
            ran.Add("b");
            queue.AddJob(() => ran.Add("added by b"));
        });
        // AddJob only queues, even when called on the main thread.
        Assert.Empty(ran);

        _host.Step(1);
        Assert.Equal(new[] { "a", "b" }, ran);

        _host.Step(1);
        Assert.Equal(new[] { "a", "b", "added by b" }, ran);
    }

    [Fact]
    public void A_job_that_re_adds_itself_runs_once_a_frame_instead_of_holding_the_frame()
    {
        int runs = 0;
        VantryMainThread queue = VantryMainThread.wkr;
        // A local function, because the job has to name itself to be added again.
        void Again()
        {
            runs++;
            queue.AddJob(Again);
        }
        queue.AddJob(Again);

        _host.Step(3);

        // Three frames give three runs; a drain that went on until the queue was empty would never
        // return.
        Assert.Equal(3, runs);
    }

    [Fact]
    public void A_throwing_job_is_logged_and_the_jobs_after_it_still_run()
    {
        using LogCapture log = Log.Capture();
        var ran = new List<int>();
        VantryMainThread queue = VantryMainThread.wkr;
        queue.AddJob(() => ran.Add(1));
        queue.AddJob(() => throw new InvalidOperationException("broken job"));
        queue.AddJob(() => ran.Add(3));

        _host.Step(1);

        // The job between 1 and 3 throws, and that must not end the drain.
        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("broken job", StringComparison.Ordinal));
    }

    [Fact]
    public void Jobs_from_many_threads_all_run_on_the_main_thread_each_thread_in_its_own_order()
    {
        const int Threads = 8;
        const int PerThread = 500;
        VantryMainThread queue = VantryMainThread.wkr;
        int mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<int>[Threads];
        // Needs no lock as long as jobs run on the main thread, and |= keeps a single stray run on
        // record.
        bool offThread = false;
        for (int t = 0; t < Threads; t++)
        {
            seen[t] = new List<int>();
        }

        // Holds the workers back until all eight have started, so that their adds overlap.
        using var start = new ManualResetEventSlim();
        var workers = new Thread[Threads];
        for (int t = 0; t < Threads; t++)
        {
            // A for loop has one variable shared by its closures, so each worker needs its own
            // copy of the index.
            int thread = t;
            workers[t] = new Thread(() =>
            {
                start.Wait();
                for (int i = 0; i < PerThread; i++)
                {
                    // The job runs later, when i has moved on, so it has to capture a copy.
                    int n = i;
                    queue.AddJob(() =>
                    {
                        offThread |= Environment.CurrentManagedThreadId != mainThread;
                        seen[thread].Add(n);
                    });
                }
            });
            workers[t].Start();
        }
        start.Set();
        // Frames run while the workers add, as they would in the game.
        while (Array.Exists(workers, w => w.IsAlive))
        {
            _host.Step(1);
        }
        // Picks up jobs added between the last drain and the end of the last worker.
        _host.Step(1);

        Assert.False(offThread);
        for (int t = 0; t < Threads; t++)
        {
            Assert.Equal(PerThread, seen[t].Count);
            for (int i = 0; i < PerThread; i++)
            {
                // Job i of a thread must be the i-th to run among that thread's own; the mix
                // between threads is left open.
                Assert.Equal(i, seen[t][i]);
            }
        }
    }

    [Fact]
    public void The_queue_outlives_a_scene_load_so_a_job_added_before_it_still_runs()
    {
        Scenes.Register("Empty Services Scene", _ => { });
        bool ran = false;
        VantryMainThread queue = VantryMainThread.wkr;
        queue.AddJob(() => ran = true);

        // The job is queued before the load and no frame runs in between, so it has to survive the
        // change of scene.
        Scenes.Load("Empty Services Scene");
        _host.Step(1);

        Assert.True(ran);
        Assert.Same(queue, VantryMainThread.wkr);
    }
}
