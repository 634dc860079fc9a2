namespace Engine.Animation;

/// <summary>A parameter of a controller: its name, hashed id, kind and default value.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        Name = name;
        Hash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The id <see cref="Animator.StringToHash"/> gives for the name.</summary>
    public int Hash { get; }

    /// <summary>The kind of value.</summary>
    public AnimatorParameterType Type { get; }

    /// <summary>The starting value (ints as their float value, flags as 0 or 1).</summary>
    public float DefaultValue { get; }
}
