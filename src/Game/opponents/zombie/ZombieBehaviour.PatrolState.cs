using System.Numerics;

namespace Ironpath;

public partial class ZombieBehaviour
{
    /// <summary>Walks the waypoints in order, waiting at each for its wait time, until it notices the player.</summary>
    public sealed class PatrolState : ZombieBehaviourState
    {
        public const float MinStopDistance = 1.0f;

        // The name of the wait at a waypoint; it runs as a counter (PatrolWait), so no tween sequence carries it.
        public const string WaitSequenceID = "patrol";

        /// <summary>The waypoint walked to; kept across visits.</summary>
        public int destinationIndex;

        private readonly PatrolWait _wait = new();

        public PatrolState(ZombieBehaviour host)
            : base(host)
        {
        }

        /// <summary>True while the zombie waits at a waypoint.</summary>
        public bool IsWaiting => _wait.IsRunning;

        public override void OnEnter()
        {
            host.SetAgentSpeed(MaxWalkSpeed);
            host.SetDestination(WaypointPosition(destinationIndex));
            host.ResumeNavMeshAgent();
            host.SetBool(WalkHash, true);
        }

        public override void OnUpdate()
        {
            if (_wait.Tick())
            {
                Resume();
            }
            host.LookAtSteeringTarget();
            if (!OpponentTransitions.FromPatrol(host) && !_wait.IsRunning && host.NavMeshAgent is { } agent
                && Vector3.Distance(agent.Destination, host.Transform.Position) < MinStopDistance)
            {
                Waypoint[] route = host.waypoints;
                float wait = route[Index(destinationIndex)].WaitTime;
                destinationIndex = (Index(destinationIndex) + 1) % route.Length;
                host.StopNavMeshAgent();
                host.SetBool(WalkHash, false);
                host.SetDestination(WaypointPosition(destinationIndex));
                _wait.Start(wait);
            }
        }

        public override void OnExit()
        {
            host.SetBool(WalkHash, false);
            _wait.Stop();
        }

        private void Resume()
        {
            host.ResumeNavMeshAgent();
            host.SetBool(WalkHash, true);
        }

        // An index kept from a longer route (edited meanwhile) wraps into the current one.
        private int Index(int index) => ((index % host.waypoints.Length) + host.waypoints.Length) % host.waypoints.Length;

        private Vector3 WaypointPosition(int index)
        {
            Waypoint[] route = host.waypoints;
            if (route.Length == 0)
            {
                return host.Transform.Position;
            }
            Waypoint? stop = route[Index(index)];
            return stop?.Destination is { } destination && !destination.SceneObject.IsDestroyed ? destination.Position : host.Transform.Position;
        }
    }
}
