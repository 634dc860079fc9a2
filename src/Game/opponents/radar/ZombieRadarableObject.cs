using Engine.Core;
using Halyard;

namespace Ironpath.UI;

/// <summary>A zombie's radar marker; it leaves the radar when its zombie dies.</summary>
public class ZombieRadarableObject : OpponentRadarableObject<ZombieBehaviour>
{
    public ZombieBehaviour? zombie;

    protected override ZombieBehaviour? Opponent
    {
        get => zombie;
        set => zombie = value;
    }

    protected override Event<ZombieBehaviour> Killed => Events.ZobmieKilled;

    protected override Prefab? DefaultMarker(Radar radar) => radar.zombieMarkerPrefab;
}
