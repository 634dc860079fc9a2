namespace Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Float or int above the threshold.</summary>
    Greater,

    /// <summary>Float or int below the threshold.</summary>
    Less,

    /// <summary>Int equal to the threshold.</summary>
    Equals,

    /// <summary>Int different from the threshold.</summary>
    NotEqual,

    /// <summary>Bool true.</summary>
    IsTrue,

    /// <summary>Bool false.</summary>
    IsFalse,

    /// <summary>Trigger set; the transition consumes it.</summary>
    Trigger,
}
