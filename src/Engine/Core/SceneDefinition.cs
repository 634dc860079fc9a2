using System;
using System.Collections.Generic;

namespace Engine.Core;

/// <summary>
/// A scene of the build list: its name and its builder. A stepped builder yields its progress
/// (0..1) between chunks of work, so a background load spreads it over frames.
/// </summary>
public sealed class SceneDefinition
{
    private readonly Func<Scene, IEnumerable<float>> _build;

    /// <summary>A scene built in one go.</summary>
    public SceneDefinition(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = scene => Once(build, scene);
    }

    /// <summary>A scene built in steps; each yielded value is the progress so far, 0..1.</summary>
    public SceneDefinition(string name, Func<Scene, IEnumerable<float>> buildInSteps)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(buildInSteps);
        Name = name;
        _build = buildInSteps;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Index in the build list, set when registered.</summary>
    public int BuildIndex { get; internal set; } = -1;

    internal IEnumerable<float> Build(Scene scene) => _build(scene);

    private static IEnumerable<float> Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }
}
