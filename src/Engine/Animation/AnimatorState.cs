using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>A state of a layer: the clip it plays, how fast, whether it loops, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, bool loop, float speed, string? speedParameter)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Clip = clip;
        Loop = loop;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The id <see cref="Animator.StringToHash"/> gives for the name.</summary>
    public int Hash { get; }

    /// <summary>The clip played, or null for an empty state that holds the rest pose.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Whether the clip wraps around at its end.</summary>
    public bool Loop { get; }

    /// <summary>Playback rate.</summary>
    public float Speed { get; }

    /// <summary>A float parameter multiplying <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; }

    /// <summary>The transitions leaving this state.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionArray;

    /// <summary>The clip's length in seconds (0 without a clip).</summary>
    public float Length => Clip?.Length ?? 0f;

    internal AnimatorTransition[] TransitionArray { get; set; } = System.Array.Empty<AnimatorTransition>();

    internal int SpeedParameterIndex { get; set; } = -1;

    // The controller bone each of the clip's curves drives.
    internal int[] CurveBones { get; set; } = System.Array.Empty<int>();
}
