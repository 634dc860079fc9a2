/// <summary>The spawner's numbers for a level: live spawned soldiers at most, how many in all, and the delay after a kill.</summary>
public readonly record struct SpawnerSettings(int MaxActive, int ToSpawn, float Delay)
{
    /// <summary>The spawner's own defaults: 3 live, 5 in all, 30 s.</summary>
    public static SpawnerSettings Default => new(3, 5, 30f);
}
