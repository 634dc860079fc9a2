namespace Game.Tests.Fights;

/// <summary>What one play of a level gave.</summary>
/// <param name="FirstHit">Game seconds from the start to the first damage the player took, or null for none.</param>
/// <param name="Death">Game seconds from the start to the player's death, or null when the player lived.</param>
/// <param name="Cleared">Whether the kill quota was reached with the player alive.</param>
/// <param name="Health">The player's health at the end (of 500).</param>
/// <param name="Kills">Soldiers killed.</param>
/// <param name="Quota">Kills the level asks for.</param>
/// <param name="Seconds">Game seconds played.</param>
/// <param name="KitsUsed">Health kits used.</param>
/// <param name="CoverMoves">Times the scripted player went to cover.</param>
/// <param name="NoCover">Searches for cover (a second apart at most) that found none.</param>
/// <param name="FiringFrames">Frames the fire button was held.</param>
/// <param name="Walked">Metres between the start and where the player ended.</param>
/// <param name="Stalled">What the scripted player was doing when the time ran out, or null.</param>
internal sealed record FightOutcome(
    float? FirstHit, float? Death, bool Cleared, float Health, int Kills, int Quota, float Seconds, int KitsUsed, int CoverMoves, int NoCover,
    int FiringFrames, float Walked, string? Stalled = null);
