using System.Collections.Generic;
using System.Numerics;

/// <summary>
/// One wave of the level's wave generator: a soldier at each spawn point, facing the player's start. The next wave
/// comes once as many soldiers have died as the last one brought.
/// </summary>
public sealed record SoldierWave(IReadOnlyList<Vector3> SpawnPoints)
{
    /// <summary>How many soldiers the wave brings.</summary>
    public int Count => SpawnPoints.Count;
}
