using System.Numerics;
using Engine.Core;

namespace Ironpath;

public partial class EnemyBehaviour
{
    /// <summary>Runs from waypoint to waypoint, waiting at each for its wait time.</summary>
    public class PatrolState : EnemyBehaviourState
    {
        public const float MinStopDistance = 1.0f;

        // The name of the wait at a waypoint; it runs as a counter (PatrolWait), so no tween sequence carries it.
        public const string WaitSequenceID = "patrol";

        /// <summary>The waypoint headed for; kept between visits.</summary>
        public int destinationIndex;

        private readonly PatrolWait _wait = new();

        public PatrolState(EnemyBehaviour host)
            : base(host)
        {
        }

        /// <summary>True while the soldier waits at a waypoint.</summary>
        public bool IsWaiting => _wait.IsRunning;

        public override void OnEnter()
        {
            host.SetAgentMotion(MaxRunSpeed, MaxRunAcceleration);
            if (HeadForWaypoint())
            {
                host.ResumeNavMeshAgent();
            }
            host.SetForwardAnimatorParameter(1f);
            host.SetStrafeAnimatorParameter(0f);
        }

        public override void OnExit() => _wait.Stop();

        public override void OnUpdate()
        {
            if (_wait.Tick())
            {
                Resume();
            }
            host.LookAtLerp(host.SteeringTarget, LookLerp);
            if (!OpponentTransitions.FromPatrol(host) && HasArrived())
            {
                WaypointBase[] waypoints = host.PatrollingSettings.Waypoints;
                float wait = waypoints[destinationIndex]?.WaitTime ?? 0f;
                destinationIndex = (destinationIndex + 1) % waypoints.Length;
                host.StopNavMeshAgent();
                host.SetForwardAnimatorParameter(0f);
                HeadForWaypoint();
                _wait.Start(wait);
            }
        }

        // While a wait runs the arrival is not tested again: with every waypoint on one spot it would restart the
        // wait each frame and pile up waits.
        private bool HasArrived()
        {
            if (host._agent is not { } agent || _wait.IsRunning || CurrentDestination() is null)
            {
                return false;
            }
            return Vector3.Distance(agent.Destination, host.Transform.Position) < MinStopDistance;
        }

        // A waypoint without a destination holds the soldier where it is.
        private bool HeadForWaypoint()
        {
            if (CurrentDestination() is not { } point)
            {
                host.StopNavMeshAgent();
                return false;
            }
            host.SetAgentDestination(point.Position);
            return true;
        }

        private Transform? CurrentDestination()
        {
            WaypointBase[] waypoints = host.PatrollingSettings.Waypoints;
            if (waypoints is not { Length: > 0 })
            {
                return null;
            }
            if (destinationIndex >= waypoints.Length || destinationIndex < 0)
            {
                destinationIndex = 0;
            }
            Transform? point = waypoints[destinationIndex]?.Destination;
            return point is not null && !point.SceneObject.IsDestroyed ? point : null;
        }

        private void Resume()
        {
            if (CurrentDestination() is not null)
            {
                host.ResumeNavMeshAgent();
            }
            host.SetForwardAnimatorParameter(1f);
            host.SetStrafeAnimatorParameter(0f);
        }
    }
}
