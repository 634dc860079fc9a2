using System.Collections.Generic;
using Engine.Core;
using Ironpath;

// Kill quota of one level, and the pair of patrol points its placed soldiers share, drawn each time the level is shown.
public class Specifec_Levels_Properties : Behaviour
{
    public const float MinWaitTime = 1f;
    public const float MaxWaitTime = 10f;

    public static Specifec_Levels_Properties? instance;

    public int Total_Enemies;
    public List<Transform> Enemies_WayPoints = new();
    public List<EnemyBehaviour> enemy = new();

    protected override void OnCreated()
    {
        instance = this;
    }

    protected override void OnEnabled()
    {
        int count = Enemies_WayPoints.Count;
        if (count == 0)
        {
            // Nothing to patrol between: the scene's own waypoints stay as they are.
            return;
        }
        int a = Rng.Range(0, count);
        AssignWaypoint(0, Enemies_WayPoints[a]);

        // One point only: the redraw would never end, so both waypoints take it.
        int b = a;
        if (count > 1)
        {
            do
            {
                b = Rng.Range(0, count);
            }
            while (b == a);
        }
        AssignWaypoint(1, Enemies_WayPoints[b]);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private void AssignWaypoint(int index, Transform point)
    {
        for (int i = 0; i < enemy.Count; i++)
        {
            EnemyBehaviour? soldier = enemy[i];
            WaypointBase[]? waypoints = soldier.Exists() ? soldier!.PatrollingSettings?.Waypoints : null;
            if (waypoints is null || index >= waypoints.Length || waypoints[index] is not { } waypoint)
            {
                continue;
            }
            waypoint.Destination ??= point;
            waypoint.WaitTime = Rng.Range(MinWaitTime, MaxWaitTime);
        }
    }
}
