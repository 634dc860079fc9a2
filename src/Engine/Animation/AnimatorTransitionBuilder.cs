using System.Collections.Generic;

namespace Engine.Animation;

/// <summary>Describes one transition while a controller is being built.</summary>
public sealed class AnimatorTransitionBuilder
{
    internal AnimatorTransitionBuilder(string? from, string to)
    {
        From = from;
        To = to;
    }

    internal string? From { get; }

    internal string To { get; }

    internal List<(string Parameter, AnimatorConditionMode Mode, float Threshold)> Conditions { get; } = new();

    internal float? ExitTimeValue { get; private set; }

    internal float DurationValue { get; private set; } = 0.25f;

    internal bool Interruptible { get; private set; }

    /// <summary>Adds a test of <paramref name="parameter"/>.</summary>
    public AnimatorTransitionBuilder When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        System.ArgumentException.ThrowIfNullOrEmpty(parameter);
        Conditions.Add((parameter, mode, threshold));
        return this;
    }

    /// <summary>Needs the bool <paramref name="parameter"/> to be true.</summary>
    public AnimatorTransitionBuilder WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.IsTrue);

    /// <summary>Needs the bool <paramref name="parameter"/> to be false.</summary>
    public AnimatorTransitionBuilder WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IsFalse);

    /// <summary>Needs the trigger <paramref name="parameter"/>, which the transition consumes.</summary>
    public AnimatorTransitionBuilder OnTrigger(string parameter) => When(parameter, AnimatorConditionMode.Trigger);

    /// <summary>Waits until the source state reaches <paramref name="normalizedTime"/> (1 = one clip length).</summary>
    public AnimatorTransitionBuilder ExitTime(float normalizedTime)
    {
        ExitTimeValue = normalizedTime;
        return this;
    }

    /// <summary>Sets the crossfade's length in seconds (0.25 by default).</summary>
    public AnimatorTransitionBuilder Duration(float seconds)
    {
        DurationValue = seconds < 0f ? 0f : seconds;
        return this;
    }

    /// <summary>Lets other transitions cut this one's crossfade short.</summary>
    public AnimatorTransitionBuilder CanInterrupt(bool value = true)
    {
        Interruptible = value;
        return this;
    }
}
