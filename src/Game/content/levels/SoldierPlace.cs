using System.Numerics;

/// <summary>
/// A soldier placed in a level: where it stands and faces, and its two patrol waypoints. A waypoint left null
/// takes one of the level's shared patrol points each time the level starts.
/// </summary>
public readonly record struct SoldierPlace(Vector3 Position, float Yaw, Vector3? WaypointA = null, Vector3? WaypointB = null);
