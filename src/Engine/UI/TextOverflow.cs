namespace Engine.UI;

/// <summary>What text does with lines that do not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>They draw past the rectangle.</summary>
    Overflow,

    /// <summary>Lines below the rectangle are dropped (the first line always stays) and unwrapped lines are cut at its edge.</summary>
    Truncate,

    /// <summary>As <see cref="Truncate"/>, and the last line shown ends in "…" when anything was cut.</summary>
    Ellipsis,
}
