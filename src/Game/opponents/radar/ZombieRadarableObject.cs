using System;
using Engine.Core;
using Halyard;

namespace Ironpath.UI;

/// <summary>A zombie's radar marker; it leaves the radar when its zombie dies.</summary>
public class ZombieRadarableObject : RadarableObject
{
    public ZombieBehaviour? zombie;

    private Action<ZombieBehaviour>? _onZombieKilled;

    public void OnEnemyKilled(ZombieBehaviour killed)
    {
        if (zombie is not null && ReferenceEquals(killed, zombie))
        {
            DestroyRadarableObject();
        }
    }

    protected override Prefab? DefaultMarker(Radar radar) => radar.zombieMarkerPrefab;

    protected override void OnCreated()
    {
        base.OnCreated();
        zombie = GetComponent<ZombieBehaviour>();
        _onZombieKilled = OnEnemyKilled;
        Events.ZobmieKilled += _onZombieKilled;
    }

    protected override void OnDestroyed()
    {
        if (_onZombieKilled is not null)
        {
            Events.ZobmieKilled -= _onZombieKilled;
        }
        base.OnDestroyed();
    }
}
