/*
 * Checks the build list and both ways of loading a scene: at once, or in the background over
 * several frames. The constructor registers \"Menu\" with a plain builder and \"Level\" with one
 * that yields its progress, and both create Probe objects that log their hooks to a static
 * journal. Tests load scenes, step the host and read the journal, the active scene and the log. A
 * load requested outside a frame takes effect immediately, while one requested inside a frame
 * waits for that frame's end.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class SceneTests : HostedTest
{
    public SceneTests()
    {
        Probe.Clear();
        // The order of registration sets the build index: Menu is 0 and Level is 1.
        Scenes.Register("Menu", _ => AddProbe("menu"));
        Scenes.Register("Level", BuildLevelInSteps);
    }

    private static void AddProbe(string label)
    {
        var o = new SceneObject(label);
        o.AddComponent<Probe>().Label = label;
    }

    /// <summary>
    /// Creates one object per step and yields the share done: 0.25, 0.5, 0.75, 1. A background load
    /// can pause between steps, while a direct load runs through them all.
    /// </summary>
    private static IEnumerable<float> BuildLevelInSteps(Scene scene)
    {
        for (int i = 0; i < 4; i++)
        {
            AddProbe("level" + i);
            yield return (i + 1) / 4f;
        }
    }

    [Fact]
    public void The_build_list_knows_names_and_indices()
    {
        Assert.Equal(2, Scenes.Count);
        Assert.Equal(1, Scenes.IndexOf("Level"));
        Assert.Equal("Menu", Scenes.NameOf(0));
        Assert.Null(Scenes.NameOf(7));
    }

    [Fact]
    public void Load_replaces_the_scene_running_old_hooks_then_new_ones_and_announces_it()
    {
        var loaded = new List<string>();
        Scenes.Loaded += s => loaded.Add(s.Name + "#" + s.BuildIndex);
        Scenes.Load("Menu");
        Assert.Equal("Menu", Scenes.Active.Name);
        // Objects are created only after the whole scene is built.
        Assert.Equal(new[] { "menu:Created", "menu:Enabled" }, Probe.Journal);
        // Lets the menu's first frame pass and then empties the journal, so the next comparison
        // holds just the hooks of the second load.
        Host.Step();
        Probe.Clear();

        Scenes.Load(1);
        Assert.Equal("Level", Scenes.Active.Name);
        Assert.Equal(new[] { "menu:Disabled", "menu:Destroyed", "level0:Created", "level0:Enabled", "level1:Created", "level1:Enabled", "level2:Created", "level2:Enabled", "level3:Created", "level3:Enabled" }, Probe.Journal);
        Assert.Equal(new[] { "Menu#0", "Level#1" }, loaded);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        Scenes.Load("Menu");
        new SceneObject("loader").AddComponent<LoadOnFrame>().Target = "Level";
        Host.Step();
        Assert.Equal("Level", Scenes.Active.Name);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_everything_else_goes()
    {
        Scenes.Load("Menu");
        var kept = new SceneObject("kept");
        kept.AddComponent<Probe>().Label = "kept";
        // Moves the object out of the active scene into Scenes.Kept, which is why the next load
        // does not destroy it.
        kept.KeepAcrossLoads();
        var lost = new SceneObject("lost");
        Scenes.Load("Level");
        Assert.True(kept.Exists());
        Assert.False(lost.Exists());
        Assert.Same(Scenes.Kept, kept.Scene);
        Assert.NotNull(EngineObject.FindObject("kept"));
        Assert.DoesNotContain("kept:Destroyed", Probe.Journal);
    }

    [Fact]
    public void LoadAsync_builds_over_frames_waits_at_ninety_percent_and_activates_when_allowed()
    {
        Scenes.Load("Menu");
        SceneLoad load = Scenes.LoadAsync("Level");
        // Has to be set before the build completes, or the scene could activate on its own.
        load.AllowActivation = false;
        var progress = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Host.Step();
            progress.Add(MathF.Round(load.Progress, 3));
        }
        // Building fills the first 90 percent, one builder step per frame: 0.25 * 0.9 = 0.225,
        // then 0.45, 0.675 and 0.9. The value then holds until activation is allowed.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f }, progress);
        Assert.False(load.IsDone);
        Assert.Equal("Menu", Scenes.Active.Name);
        // Built but asleep: nothing of the new scene has run.
        Assert.DoesNotContain("level0:Created", Probe.Journal);
        Assert.Null(EngineObject.FindObject("level0"));

        load.AllowActivation = true;
        Host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Level", Scenes.Active.Name);
        Assert.Contains("menu:Destroyed", Probe.Journal);
        Assert.Contains("level3:Created", Probe.Journal);
    }

    [Fact]
    public void A_routine_can_wait_for_a_background_load()
    {
        Scenes.Load("Menu");
        var waiter = new SceneObject("waiter");
        // Without this the load would destroy the waiter along with the old scene and end its
        // routine before it could set finished.
        waiter.KeepAcrossLoads();
        Runner runner = waiter.AddComponent<Runner>();
        bool finished = false;
        runner.StartRoutine(LoadAndWait());
        Assert.True(Host.RunUntil(() => finished, 20));
        Assert.Equal("Level", Scenes.Active.Name);

        IEnumerator LoadAndWait()
        {
            yield return Scenes.LoadAsync("Level");
            finished = true;
        }
    }

    /// <summary>
    /// Each action runs inside the test, once Menu is active. The background calls do not throw
    /// either: they return a handle that is already failed and done.
    /// </summary>
    public static TheoryData<Action> UnknownScenes => new()
    {
        () => Scenes.Load("Nowhere"),
        () => Scenes.Load(9),
        () => Scenes.Load(-1),
        () => Assert.True(Scenes.LoadAsync("Nowhere").Failed),
        () => Assert.True(Scenes.LoadAsync(42).IsDone),
    };

    [Theory]
    [MemberData(nameof(UnknownScenes))]
    public void Unknown_scenes_are_logged_and_the_active_scene_stays(Action load)
    {
        Scenes.Load("Menu");
        load();
        Host.Step();
        Assert.Equal("Menu", Scenes.Active.Name);
        Assert.True(Host.LogLines.Any(LogLevel.Error, "is not in the build list"));
    }

    /// <summary>
    /// An exception in a builder does not undo the load. The scene becomes active with the objects
    /// made so far, and they go on to start in the next frame.
    /// </summary>
    [Fact]
    public void A_builder_that_throws_is_logged_and_keeps_what_it_built()
    {
        Scenes.Register("Broken", _ =>
        {
            AddProbe("half");
            throw new InvalidOperationException("missing asset");
        });
        Scenes.Load("Broken");
        Host.Step();
        Assert.Equal("Broken", Scenes.Active.Name);
        Assert.True(Host.LogLines.Any(LogLevel.Exception, "Scene 'Broken' failed to build"));
        Assert.Contains("half:Started", Probe.Journal);
    }

    /// <summary>
    /// Requests a load from inside a frame and checks that the active scene has not changed yet
    /// when the call returns.
    /// </summary>
    private sealed class LoadOnFrame : Behaviour
    {
        public string Target { get; set; } = "";

        protected override void OnFrame()
        {
            Scenes.Load(Target);
            Assert.NotEqual(Target, Scenes.Active.Name);
        }
    }
}
