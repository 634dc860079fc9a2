using Engine.Core;

namespace Ironpath;

/// <summary>One wave of soldiers: one of the template at every spawn point.</summary>
public class GenerationWave
{
    public Prefab? enemyPrefab;
    public Transform[] spawnPoints = [];
}
