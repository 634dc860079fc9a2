using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Halyard;
using Halyard.Core;
using Ironpath.UI;

namespace Ironpath;

/// <summary>
/// Spawns soldiers in waves. A wave is this generator's own soldiers: placed soldiers and the spawner's do not count
/// towards it. The next wave comes <see cref="wavePause"/> seconds of game time after the last of them has died,
/// brings at least <see cref="waveGrowth"/> more soldiers than the one before, and is announced on the banner. With a
/// <see cref="rallyPoint"/> the soldiers march on it from where they came in, so a wave finds a player who holds
/// the line instead of waiting at the edge to be found. Nothing comes after the last wave, or once the level is won
/// or lost.
/// </summary>
public class EnemyGenerator : Base
{
    public const float DefaultWavePause = 5f;
    public const int DefaultWaveGrowth = 1;
    public const float DefaultRallyWait = 3f;

    /// <summary>How far in front of its spawn point each further soldier on the same point stands.</summary>
    public const float LapSpacing = 1.5f;

    public const string EmptyWaveMessage = "EnemyGenerator: wave {0} has no soldier template or no spawn point; it is skipped.";

    public GenerationWave[] generationWaves = [];

    public int _currentWaveIndex;

    /// <summary>This generator's soldiers still alive.</summary>
    public int _aliveEnemies => _soldiers.Count;

    /// <summary>Game seconds from the death of a wave's last soldier to the next wave; 0 brings it in the next frame.</summary>
    public float wavePause = DefaultWavePause;

    /// <summary>
    /// How many soldiers each wave brings at least over the one before (0: never fewer); a wave with more spawn
    /// points brings one per point.
    /// </summary>
    public int waveGrowth = DefaultWaveGrowth;

    /// <summary>Where the soldiers head when they come in (the position the player holds); none leaves them where they appear.</summary>
    public Transform? rallyPoint;

    /// <summary>Seconds a soldier waits at the rally point and back at its spawn point before walking on.</summary>
    public float rallyWait = DefaultRallyWait;

    /// <summary>Announces each wave as it comes in; a scene without one goes on unannounced.</summary>
    public WaveBanner? banner;

    private readonly List<EnemyBehaviour> _soldiers = new();
    private int _lastWaveSize;
    private bool _nextWaveDue;
    private float _nextWaveAt;

    /// <summary>True while a cleared wave's pause runs and another wave is still to come.</summary>
    public bool IsBetweenWaves => _nextWaveDue;

    /// <summary>This generator's soldiers alive, of the current wave.</summary>
    public IReadOnlyList<EnemyBehaviour> Soldiers => _soldiers;

    /// <summary>The number of soldiers the last wave brought in.</summary>
    public int LastWaveSize => _lastWaveSize;

    protected override void OnStarted()
    {
        base.OnStarted();
        SpawnCurrentWave();
        Listen(Events.EnemyKilled, OnEnemyKilled);
    }

    public void OnEnemyKilled(EnemyBehaviour enemy)
    {
        int at = _soldiers.IndexOf(enemy);
        if (at >= 0)
        {
            Forget(at);
        }
    }

    // The last of a wave gone clears it.
    private void Forget(int index)
    {
        _soldiers.RemoveAt(index);
        if (_soldiers.Count == 0)
        {
            OnWaveCleared();
        }
    }

    protected override void OnFrame()
    {
        // A soldier taken away without dying (fallen out of the world, removed by a test) never reports its death.
        for (int i = _soldiers.Count - 1; i >= 0; i--)
        {
            if (!_soldiers[i].Exists())
            {
                Forget(i);
            }
        }
        if (_nextWaveDue && Time.Now >= _nextWaveAt)
        {
            _nextWaveDue = false;
            if (!GamePlay.LevelHasEnded)
            {
                SpawnCurrentWave();
            }
        }
    }

    /// <summary>
    /// Brings in the current wave, or the first after it that can bring anyone (a wave without a template or a
    /// spawn point is skipped and logged); nothing after the last wave.
    /// </summary>
    public void SpawnCurrentWave()
    {
        GenerationWave[] waves = generationWaves ?? [];
        if (_currentWaveIndex < 0)
        {
            _currentWaveIndex = 0;
        }
        for (; _currentWaveIndex < waves.Length; _currentWaveIndex++)
        {
            GenerationWave? wave = waves[_currentWaveIndex];
            int points = wave is { enemyPrefab: not null } ? CountPoints(wave) : 0;
            if (points > 0)
            {
                Spawn(wave!, points);
                return;
            }
            Log.Error(string.Format(CultureInfo.InvariantCulture, EmptyWaveMessage, _currentWaveIndex + 1));
        }
    }

    private void OnWaveCleared()
    {
        _currentWaveIndex++;
        if (_currentWaveIndex >= (generationWaves?.Length ?? 0) || GamePlay.LevelHasEnded)
        {
            return;
        }
        _nextWaveDue = true;
        _nextWaveAt = Time.Now + System.MathF.Max(0f, wavePause);
    }

    // One soldier per spawn point, or more to grow on the last wave: the extra ones go round the points again, each
    // round a step further in front of them.
    private void Spawn(GenerationWave wave, int points)
    {
        int size = points;
        if (_lastWaveSize > 0)
        {
            size = System.Math.Max(size, _lastWaveSize + System.Math.Max(0, waveGrowth));
        }
        int spawned = 0;
        for (int i = 0; i < size; i++)
        {
            if (UsablePoint(wave, i % points) is not { } point)
            {
                break;
            }
            Vector3 position = point.Position + (point.Forward * (LapSpacing * (i / points)));
            SceneObject soldier = Instantiate(wave.enemyPrefab!, position, point.Rotation);
            EnemyBehaviour? enemy = soldier.GetComponent<EnemyBehaviour>() ?? soldier.GetComponentInChildren<EnemyBehaviour>();
            if (enemy is not null)
            {
                MarchOnRally(enemy, point);
                _soldiers.Add(enemy);
                spawned++;
            }
        }
        if (spawned == 0)
        {
            // A template without a soldier on it: nobody will die to clear the wave.
            Log.Error(string.Format(CultureInfo.InvariantCulture, EmptyWaveMessage, _currentWaveIndex + 1));
            OnWaveCleared();
            return;
        }
        _lastWaveSize = size;
        if (banner.Exists())
        {
            banner!.ShowWave(_currentWaveIndex + 1, spawned);
        }
    }

    // A template's own route stays; one without a route patrols between the rally point and where it came in.
    private void MarchOnRally(EnemyBehaviour enemy, Transform spawnPoint)
    {
        if (rallyPoint is null || !rallyPoint.SceneObject.Exists() || enemy.HasWaypoints())
        {
            return;
        }
        enemy.PatrollingSettings.Waypoints =
        [
            new WaypointBase { Destination = rallyPoint, WaitTime = rallyWait },
            new WaypointBase { Destination = spawnPoint, WaitTime = rallyWait },
        ];
    }

    private static int CountPoints(GenerationWave wave)
    {
        Transform[] points = wave.spawnPoints ?? [];
        int count = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (IsUsable(points[i]))
            {
                count++;
            }
        }
        return count;
    }

    private static bool IsUsable(Transform? point) => point is not null && point.SceneObject.Exists();

    private static Transform? UsablePoint(GenerationWave wave, int index)
    {
        Transform[] points = wave.spawnPoints;
        for (int i = 0; i < points.Length; i++)
        {
            if (IsUsable(points[i]) && index-- == 0)
            {
                return points[i];
            }
        }
        return null;
    }
}
