using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// The build list of scenes and the active scene. Loads replace the active scene at the end of the frame
/// (at once when called outside the frame loop); objects kept across loads survive, the rest are destroyed with their hooks.
/// </summary>
public static class Scenes
{
    private static readonly List<SceneDefinition> BuildList = new();
    private static Scene _active = NewUntitled();
    private static Scene _kept = NewKept();
    private static Scene _templates = new("Templates", -1);
    private static SceneDefinition? _pendingImmediate;
    private static SceneLoad? _pendingAsync;

    /// <summary>Raised after a scene became active and its objects were created, before their <c>OnStarted</c>.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>The active scene; before any load, an empty scene named "Untitled".</summary>
    public static Scene Active => _active;

    /// <summary>The scene that holds objects kept across loads.</summary>
    public static Scene Kept => _kept;

    internal static Scene Templates => _templates;

    /// <summary>The number of scenes in the build list.</summary>
    public static int Count => BuildList.Count;

    /// <summary>Appends a scene to the build list; its index is its position. A repeated name is refused with a logged error.</summary>
    public static SceneDefinition Register(SceneDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        int existing = IndexOf(definition.Name);
        if (existing >= 0)
        {
            Log.Error("Scene '" + definition.Name + "' is already in the build list.");
            return BuildList[existing];
        }
        definition.BuildIndex = BuildList.Count;
        BuildList.Add(definition);
        return definition;
    }

    /// <summary>Appends a scene built in one go.</summary>
    public static SceneDefinition Register(string name, Action<Scene> build) => Register(new SceneDefinition(name, build));

    /// <summary>Appends a scene built in steps that yield their progress.</summary>
    public static SceneDefinition Register(string name, Func<Scene, IEnumerable<float>> buildInSteps) =>
        Register(new SceneDefinition(name, buildInSteps));

    /// <summary>The build index of a scene name, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < BuildList.Count; i++)
        {
            if (string.Equals(BuildList[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The scene name at a build index, or null.</summary>
    public static string? NameOf(int index) => (uint)index < (uint)BuildList.Count ? BuildList[index].Name : null;

    /// <summary>Loads a scene by name, replacing the active one at the end of this frame. An unknown name is a logged error.</summary>
    public static void Load(string name)
    {
        SceneDefinition? definition = Find(name);
        if (definition is not null)
        {
            RequestImmediate(definition);
        }
    }

    /// <summary>Loads a scene by build index. An unknown index is a logged error.</summary>
    public static void Load(int buildIndex)
    {
        SceneDefinition? definition = Find(buildIndex);
        if (definition is not null)
        {
            RequestImmediate(definition);
        }
    }

    /// <summary>Starts building a scene over the next frames; it becomes active once built and allowed.</summary>
    public static SceneLoad LoadAsync(string name)
    {
        SceneDefinition? definition = Find(name);
        return definition is null ? SceneLoad.FailedLoad(name, -1) : RequestAsync(definition);
    }

    /// <summary>Starts building a scene by build index over the next frames.</summary>
    public static SceneLoad LoadAsync(int buildIndex)
    {
        SceneDefinition? definition = Find(buildIndex);
        return definition is null ? SceneLoad.FailedLoad("#" + buildIndex, buildIndex) : RequestAsync(definition);
    }

    /// <summary>True while a load waits to be carried out or a background load is in progress.</summary>
    public static bool IsLoading => _pendingImmediate is not null || _pendingAsync is not null;

    private static SceneDefinition? Find(string name)
    {
        int index = name is null ? -1 : IndexOf(name);
        if (index < 0)
        {
            Log.Error("Scene '" + name + "' is not in the build list.");
            return null;
        }
        return BuildList[index];
    }

    private static SceneDefinition? Find(int index)
    {
        if ((uint)index >= (uint)BuildList.Count)
        {
            Log.Error("Scene index " + index + " is not in the build list (it holds " + BuildList.Count + " scenes).");
            return null;
        }
        return BuildList[index];
    }

    private static void RequestImmediate(SceneDefinition definition)
    {
        CancelAsync("a load of '" + definition.Name + "'");
        _pendingImmediate = definition;
        if (!Runtime.InFrame)
        {
            ProcessPending();
        }
    }

    private static SceneLoad RequestAsync(SceneDefinition definition)
    {
        CancelAsync("a background load of '" + definition.Name + "'");
        if (_pendingImmediate is not null)
        {
            Log.Warning("The load of '" + _pendingImmediate.Name + "' was replaced by a background load of '" + definition.Name + "'.");
            _pendingImmediate = null;
        }
        var scene = new Scene(definition.Name, definition.BuildIndex);
        var load = new SceneLoad(definition.Name, definition.BuildIndex)
        {
            Scene = scene,
            Build = new BuildScope(scene),
        };
        load.Steps = definition.Build(scene).GetEnumerator();
        _pendingAsync = load;
        return load;
    }

    private static void CancelAsync(string replacement)
    {
        SceneLoad? old = _pendingAsync;
        if (old is null)
        {
            return;
        }
        Log.Warning("The background load of '" + old.SceneName + "' was replaced by " + replacement + ".");
        _pendingAsync = null;
        old.Steps?.Dispose();
        old.Build?.Abandon();
        old.Failed = true;
        old.IsDone = true;
    }

    /// <summary>Carries out pending loads; the frame loop calls it last in each frame.</summary>
    internal static void ProcessPending()
    {
        if (_pendingImmediate is { } immediate)
        {
            _pendingImmediate = null;
            LoadNow(immediate);
            return;
        }
        if (_pendingAsync is { } load)
        {
            StepAsync(load);
        }
    }

    private static void LoadNow(SceneDefinition definition)
    {
        UnloadActive();
        var scene = new Scene(definition.Name, definition.BuildIndex);
        var build = new BuildScope(scene);
        BuildScope? outer = Runtime.CurrentBuild;
        Runtime.CurrentBuild = build;
        try
        {
            using IEnumerator<float> steps = definition.Build(scene).GetEnumerator();
            while (steps.MoveNext())
            {
            }
        }
        catch (Exception e)
        {
            Log.Exception("Scene '" + definition.Name + "' failed to build", e);
        }
        finally
        {
            Runtime.CurrentBuild = outer;
        }
        Activate(scene, build);
    }

    private static void StepAsync(SceneLoad load)
    {
        if (!load.Built)
        {
            BuildScope? outer = Runtime.CurrentBuild;
            Runtime.CurrentBuild = load.Build;
            try
            {
                if (load.Steps!.MoveNext())
                {
                    float value = load.Steps.Current;
                    load.Progress = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * 0.9f;
                }
                else
                {
                    FinishBuild(load);
                }
            }
            catch (Exception e)
            {
                Log.Exception("Scene '" + load.SceneName + "' failed to build", e);
                FinishBuild(load);
            }
            finally
            {
                Runtime.CurrentBuild = outer;
            }
            return;
        }
        if (load.AllowActivation && Time.Frame > load.BuiltFrame)
        {
            _pendingAsync = null;
            UnloadActive();
            Activate(load.Scene!, load.Build!);
            load.Progress = 1f;
            load.IsDone = true;
        }
    }

    private static void FinishBuild(SceneLoad load)
    {
        load.Steps?.Dispose();
        load.Built = true;
        load.BuiltFrame = Time.Frame;
        load.Progress = 0.9f;
    }

    private static void UnloadActive()
    {
        Scene old = _active;
        old.DestroyAll();
        old.IsLoaded = false;
    }

    private static void Activate(Scene scene, BuildScope build)
    {
        _active = scene;
        scene.IsLoaded = true;
        build.Awaken();
        Log.Info("Scene '" + scene.Name + "' loaded.");
        Action<Scene>? handlers = Loaded;
        if (handlers is null)
        {
            return;
        }
        foreach (Delegate handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)handler)(scene);
            }
            catch (Exception e)
            {
                Log.Exception("A scene-loaded handler threw for '" + scene.Name + "'", e);
            }
        }
    }

    /// <summary>Destroys every scene's objects and empties the build list (a new host starts clean).</summary>
    internal static void Reset()
    {
        _pendingImmediate = null;
        _pendingAsync = null;
        _active.DestroyAll();
        _kept.DestroyAll();
        _templates.DestroyAll();
        BuildList.Clear();
        Loaded = null;
        _active = NewUntitled();
        _kept = NewKept();
        _templates = new Scene("Templates", -1);
    }

    private static Scene NewUntitled() => new("Untitled", -1) { IsLoaded = true };

    private static Scene NewKept() => new("KeptAcrossLoads", -1) { IsLoaded = true };
}
