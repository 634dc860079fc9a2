using System;

namespace Engine.Core;

/// <summary>A pending call of a behaviour's method by name.</summary>
internal sealed class Invocation
{
    public Invocation(Behaviour owner, string methodName, Action action, double due, double interval)
    {
        Owner = owner;
        MethodName = methodName;
        Action = action;
        Due = due;
        Interval = interval;
    }

    public Behaviour Owner { get; }

    public string MethodName { get; }

    public Action Action { get; }

    public double Due { get; set; }

    /// <summary>Seconds between repeats; 0 or less for a single call.</summary>
    public double Interval { get; }

    public bool Cancelled { get; set; }
}
