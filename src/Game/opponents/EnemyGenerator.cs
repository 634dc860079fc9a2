using Engine.Core;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// Spawns soldiers in waves: the next wave comes when every soldier alive has died, whoever spawned it, as long as
/// the level goes on (none after it is won or the player has died).
/// </summary>
public class EnemyGenerator : Base
{
    public GenerationWave[] generationWaves = [];

    public int _currentWaveIndex;
    public int _aliveEnemies;

    protected override void OnStarted()
    {
        base.OnStarted();
        SpawnCurrentWave();
        Listen(Events.EnemyKilled, OnEnemyKilled);
    }

    public void OnEnemyKilled(EnemyBehaviour enemy)
    {
        _aliveEnemies--;
        if (_aliveEnemies == 0 && !GamePlay.LevelHasEnded)
        {
            _currentWaveIndex++;
            SpawnCurrentWave();
        }
    }

    /// <summary>One soldier of the current wave at each of its spawn points; nothing after the last wave.</summary>
    public void SpawnCurrentWave()
    {
        GenerationWave[] waves = generationWaves ?? [];
        if (_currentWaveIndex < 0 || _currentWaveIndex >= waves.Length || waves[_currentWaveIndex] is not { } wave || wave.enemyPrefab is null)
        {
            return;
        }
        Transform[] points = wave.spawnPoints ?? [];
        for (int i = 0; i < points.Length; i++)
        {
            Transform? point = points[i];
            if (point is null || point.SceneObject.IsDestroyed)
            {
                continue;
            }
            Instantiate(wave.enemyPrefab, point.Position, point.Rotation);
            _aliveEnemies++;
        }
    }
}
