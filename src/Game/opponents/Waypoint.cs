namespace Ironpath;

/// <summary>One stop of a zombie's patrol route; a stop without a destination counts as reached at once.</summary>
public class Waypoint : WaypointBase
{
}
