using System;
using Engine.Core;
using Halyard;

namespace Ironpath.UI;

/// <summary>A soldier's radar marker; it leaves the radar when its soldier dies.</summary>
public class EnemyRadarableObject : RadarableObject
{
    public EnemyBehaviour? enemy;

    private Action<EnemyBehaviour>? _onEnemyKilled;

    public void OnEnemyKilled(EnemyBehaviour killed)
    {
        if (enemy is not null && ReferenceEquals(killed, enemy))
        {
            DestroyRadarableObject();
        }
    }

    protected override Prefab? DefaultMarker(Radar radar) => radar.enemyMarkerPrefab;

    protected override void OnCreated()
    {
        base.OnCreated();
        enemy = GetComponent<EnemyBehaviour>();
        _onEnemyKilled = OnEnemyKilled;
        Events.EnemyKilled += _onEnemyKilled;
    }

    protected override void OnDestroyed()
    {
        if (_onEnemyKilled is not null)
        {
            Events.EnemyKilled -= _onEnemyKilled;
        }
        base.OnDestroyed();
    }
}
