namespace Ironpath;

/// <summary>Whether a soldier goes after a player it hears or loses sight of.</summary>
public enum SearchSettings
{
    /// <summary>Never searches and never chases: it only attacks what comes within reach.</summary>
    None = 0,
    Search = 1,
}
