using Engine.Core;
using Halyard;

namespace Ironpath.UI;

/// <summary>A soldier's radar marker; it leaves the radar when its soldier dies.</summary>
public class EnemyRadarableObject : OpponentRadarableObject<EnemyBehaviour>
{
    public EnemyBehaviour? enemy;

    protected override EnemyBehaviour? Opponent
    {
        get => enemy;
        set => enemy = value;
    }

    protected override Event<EnemyBehaviour> Killed => Events.EnemyKilled;

    protected override Prefab? DefaultMarker(Radar radar) => radar.enemyMarkerPrefab;
}
