using System.Collections.Generic;
using System.Numerics;

/// <summary>
/// One level of a gameplay scene as data: the ground, the pieces placed on it, the player's start, the soldiers
/// with their patrol points, the spawner's areas, the zombies, the soldier waves and the kill quota. The level
/// builder turns it into objects.
/// </summary>
/// <param name="Name">Shown on the HUD and in logs, e.g. "Outpost".</param>
/// <param name="Size">Side of the square play area in metres, centred on the origin; the ground reaches past it.</param>
/// <param name="Quota">Soldier kills that complete the level; reachable with the placed soldiers plus the spawner's and the waves'.</param>
/// <param name="PlayerStart">Where the player stands at the start, on the ground.</param>
/// <param name="PlayerYaw">The player's heading at the start, degrees (0 faces +Z).</param>
/// <param name="Pieces">Buildings, walls, cover and props.</param>
/// <param name="Soldiers">Soldiers placed in the level.</param>
/// <param name="PatrolPoints">The level's shared patrol points (at least two), drawn from on each activation.</param>
/// <param name="SpawnAreas">Boxes the spawner brings soldiers in at (at least two, away from the player's start).</param>
/// <param name="Spawner">The spawner's numbers for this level.</param>
/// <param name="Terrain">Rolling ground instead of a flat plane, or null.</param>
public sealed record LevelLayout(
    string Name,
    float Size,
    int Quota,
    Vector3 PlayerStart,
    float PlayerYaw,
    IReadOnlyList<LevelPiece> Pieces,
    IReadOnlyList<SoldierPlace> Soldiers,
    IReadOnlyList<Vector3> PatrolPoints,
    IReadOnlyList<SpawnArea> SpawnAreas,
    SpawnerSettings Spawner,
    TerrainSpec? Terrain = null)
{
    /// <summary>Zombies placed in the level (they count for no quota).</summary>
    public IReadOnlyList<ZombiePlace> Zombies { get; init; } = [];

    /// <summary>The wave generator's waves, in order; none leaves the level without one.</summary>
    public IReadOnlyList<SoldierWave> Waves { get; init; } = [];

    /// <summary>Cars parked in the level, of the kind chosen in the vehicle store.</summary>
    public IReadOnlyList<VehiclePlace> Vehicles { get; init; } = [];

    /// <summary>How hard the level's soldiers fight; null for <see cref="Ironpath.SoldierDifficulty.Default"/>.</summary>
    public Ironpath.SoldierDifficulty? Difficulty { get; init; }

    /// <summary>The helicopter's circuit (Y counts from the ground), or none for no helicopter.</summary>
    public IReadOnlyList<Vector3> HelicopterCircuit { get; init; } = [];

    /// <summary>Soldiers the waves bring in all.</summary>
    public int WaveSoldiers
    {
        get
        {
            int total = 0;
            foreach (SoldierWave wave in Waves)
            {
                total += wave.Count;
            }
            return total;
        }
    }
}
