namespace Ironpath;

// The soldier's patrol route; an empty array means the soldier never patrols.
public class EnemyPatrollingSettings
{
    public WaypointBase[] Waypoints = [];
}
