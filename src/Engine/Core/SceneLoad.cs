using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// A background scene load. <see cref="Progress"/> moves from 0 to 0.9 while the scene is built, stays at 0.9
/// while <see cref="AllowActivation"/> is false, and becomes 1 with <see cref="IsDone"/> once the scene is active.
/// Yield it from a routine to wait for it.
/// </summary>
public sealed class SceneLoad : IRoutineWait
{
    internal SceneLoad(string name, int buildIndex)
    {
        SceneName = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The name of the scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Its build index.</summary>
    public int BuildIndex { get; }

    /// <summary>0..0.9 while building, 1 when active.</summary>
    public float Progress { get; internal set; }

    /// <summary>True when the scene is active (or the load failed or was replaced by another).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the load could not happen: unknown scene, or replaced by a later load.</summary>
    public bool Failed { get; internal set; }

    /// <summary>When false, the built scene waits at 0.9 until it is set to true.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <inheritdoc />
    public bool KeepWaiting => !IsDone;

    internal Scene? Scene { get; set; }

    internal BuildScope? Build { get; set; }

    internal IEnumerator<float>? Steps { get; set; }

    internal bool Built { get; set; }

    internal long BuiltFrame { get; set; }

    internal static SceneLoad FailedLoad(string name, int index) =>
        new(name, index) { Failed = true, IsDone = true };
}
