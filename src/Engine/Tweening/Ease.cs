namespace Engine.Tweening;

/// <summary>The shape of a tween's progress over time; see <see cref="Eases.Evaluate"/>.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slowly along a quarter sine.</summary>
    InSine,

    /// <summary>Ends slowly along a quarter sine.</summary>
    OutSine,

    /// <summary>Starts and ends slowly along a half sine.</summary>
    InOutSine,

    /// <summary>Accelerates with the square of time.</summary>
    InQuad,

    /// <summary>Decelerates with the square of time.</summary>
    OutQuad,

    /// <summary>Accelerates, then decelerates (square).</summary>
    InOutQuad,

    /// <summary>Accelerates with the cube of time.</summary>
    InCubic,

    /// <summary>Decelerates with the cube of time.</summary>
    OutCubic,

    /// <summary>Accelerates, then decelerates (cube).</summary>
    InOutCubic,

    /// <summary>Pulls back below the start before moving to the end.</summary>
    InBack,

    /// <summary>Overshoots the end, then settles on it.</summary>
    OutBack,

    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,

    /// <summary>Bounces on the end like a dropped ball.</summary>
    OutBounce,
}
