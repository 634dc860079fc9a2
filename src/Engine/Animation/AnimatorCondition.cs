namespace Engine.Animation;

/// <summary>One test a transition needs to pass; all of a transition's conditions must hold.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(string parameter, int parameterIndex, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        ParameterIndex = parameterIndex;
        Mode = mode;
        Threshold = threshold;
    }

    /// <summary>The parameter's name.</summary>
    public string Parameter { get; }

    /// <summary>The test.</summary>
    public AnimatorConditionMode Mode { get; }

    /// <summary>The value compared against (ints compare with its rounded value).</summary>
    public float Threshold { get; }

    internal int ParameterIndex { get; }
}
