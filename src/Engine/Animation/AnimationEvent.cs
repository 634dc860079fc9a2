namespace Engine.Animation;

/// <summary>
/// A call at a clip time: when the playhead passes <see cref="Time"/>, the method named <see cref="FunctionName"/>
/// runs on the animated object's behaviours, with no argument or with the one argument its signature asks for.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Creates an event at <paramref name="time"/> seconds calling <paramref name="functionName"/>.</summary>
    public AnimationEvent(float time, string functionName)
    {
        System.ArgumentException.ThrowIfNullOrEmpty(functionName);
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    /// <summary>The method called.</summary>
    public string FunctionName { get; }

    /// <summary>The argument for a method taking a string.</summary>
    public string StringParameter { get; init; } = string.Empty;

    /// <summary>The argument for a method taking an int.</summary>
    public int IntParameter { get; init; }

    /// <summary>The argument for a method taking a float.</summary>
    public float FloatParameter { get; init; }
}
