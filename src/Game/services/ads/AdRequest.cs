using System.Collections.Generic;

/// <summary>What a load asks for: keywords and extras, which the game always leaves empty.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public IReadOnlyList<string> Keywords { get; } = System.Array.Empty<string>();

    public IReadOnlyDictionary<string, string> Extras { get; } = new Dictionary<string, string>();

    /// <summary>A request with no keywords and no extras.</summary>
    public static AdRequest Empty() => new();
}
