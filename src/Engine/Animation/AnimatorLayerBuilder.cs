using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>Describes one layer while a controller is being built; the first state added is the default.</summary>
public sealed class AnimatorLayerBuilder
{
    internal AnimatorLayerBuilder(string name, float weight, IReadOnlyList<string>? mask)
    {
        Name = name;
        Weight = weight;
        Mask = mask;
    }

    internal string Name { get; }

    internal float Weight { get; }

    internal IReadOnlyList<string>? Mask { get; }

    internal bool IKPassValue { get; private set; } = true;

    internal string? DefaultState { get; private set; }

    internal List<AnimatorState> States { get; } = new();

    internal List<AnimatorTransitionBuilder> Transitions { get; } = new();

    /// <summary>Adds a state playing <paramref name="clip"/>; the loop flag defaults to the clip's own.</summary>
    public AnimatorLayerBuilder AddState(string name, AnimationClip? clip, bool? loop = null, float speed = 1f, string? speedParameter = null)
    {
        System.ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (AnimatorState existing in States)
        {
            if (existing.Name == name)
            {
                throw new System.ArgumentException("Layer " + Name + " already has a state " + name + ".", nameof(name));
            }
        }
        States.Add(new AnimatorState(name, clip, loop ?? clip?.Loop ?? false, speed, speedParameter));
        return this;
    }

    /// <summary>Makes <paramref name="name"/> the state the layer starts in.</summary>
    public AnimatorLayerBuilder SetDefaultState(string name)
    {
        DefaultState = name;
        return this;
    }

    /// <summary>Turns the IK pass for this layer on or off (on by default).</summary>
    public AnimatorLayerBuilder IKPass(bool value)
    {
        IKPassValue = value;
        return this;
    }

    /// <summary>Adds a transition from state <paramref name="from"/> to state <paramref name="to"/>.</summary>
    public AnimatorTransitionBuilder AddTransition(string from, string to)
    {
        System.ArgumentException.ThrowIfNullOrEmpty(from);
        var transition = new AnimatorTransitionBuilder(from, to);
        Transitions.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition to <paramref name="to"/> that can fire from any state but <paramref name="to"/> itself.</summary>
    public AnimatorTransitionBuilder AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransitionBuilder(null, to);
        Transitions.Add(transition);
        return transition;
    }
}
