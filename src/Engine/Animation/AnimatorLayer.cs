using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>A layer of a controller: its states, any-state transitions, weight and bone mask.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name, float weight, IReadOnlyList<string>? mask, bool ikPass)
    {
        Name = name;
        DefaultWeight = weight;
        Mask = mask;
        IKPass = ikPass;
    }

    /// <summary>The layer's name.</summary>
    public string Name { get; }

    /// <summary>The weight an animator starts with (the base layer always counts fully).</summary>
    public float DefaultWeight { get; }

    /// <summary>The bones the layer drives, or null for every bone.</summary>
    public IReadOnlyList<string>? Mask { get; }

    /// <summary>Whether the IK pass runs for this layer.</summary>
    public bool IKPass { get; }

    /// <summary>The states, the default one first.</summary>
    public IReadOnlyList<AnimatorState> States => StateArray;

    /// <summary>The transitions that can fire from whatever state is playing.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => AnyArray;

    /// <summary>The index of the state the layer starts in.</summary>
    public int DefaultStateIndex { get; internal set; }

    /// <summary>The index of the state named <paramref name="name"/>, or -1.</summary>
    public int FindState(string name)
    {
        for (int i = 0; i < StateArray.Length; i++)
        {
            if (StateArray[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    internal AnimatorState[] StateArray { get; set; } = System.Array.Empty<AnimatorState>();

    internal AnimatorTransition[] AnyArray { get; set; } = System.Array.Empty<AnimatorTransition>();

    // Per controller bone: whether this layer drives it.
    internal bool[] BoneMask { get; set; } = System.Array.Empty<bool>();
}
