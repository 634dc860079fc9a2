using Engine.Core;

namespace Ironpath;

// One stop of a patrol route; Destination may be left empty in the scene.
public class WaypointBase
{
    public Transform? Destination;
    public float WaitTime;
}
