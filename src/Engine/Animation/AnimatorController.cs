using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>
/// The definition animators play: parameters with defaults, layers with states and transitions, and the bones
/// its clips drive. Made by <see cref="AnimatorControllerBuilder"/>, never changed afterwards, shared by any number of animators.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<int, int> _parameterByHash;

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers, string[] bones)
    {
        Name = name;
        ParameterArray = parameters;
        LayerArray = layers;
        BoneArray = bones;
        _parameterByHash = new Dictionary<int, int>(parameters.Length);
        for (int i = 0; i < parameters.Length; i++)
        {
            _parameterByHash[parameters[i].Hash] = i;
        }
    }

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The parameters in declaration order.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => ParameterArray;

    /// <summary>The layers, the base layer first.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => LayerArray;

    /// <summary>The names of every bone some clip of the controller drives.</summary>
    public IReadOnlyList<string> Bones => BoneArray;

    /// <summary>The index of the parameter with hashed id <paramref name="hash"/>, or -1.</summary>
    public int FindParameter(int hash) => _parameterByHash.TryGetValue(hash, out int index) ? index : -1;

    /// <inheritdoc />
    public override string ToString() => Name;

    internal AnimatorParameter[] ParameterArray { get; }

    internal AnimatorLayer[] LayerArray { get; }

    internal string[] BoneArray { get; }
}
