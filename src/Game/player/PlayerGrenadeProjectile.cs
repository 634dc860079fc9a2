using System;
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// The dotted arc shown while a grenade throw is wound up: the parabola the grenade leaves the hand on, cut at
/// the first surface it meets, recomputed every frame from the hand and the current launch velocity.
/// </summary>
public class PlayerGrenadeProjectile : Base
{
    /// <summary>Seconds of flight between two points of the arc.</summary>
    public const float timeStep = 0.06f;

    /// <summary>Most points an arc has (about 7.6 s of flight), so one thrown over the level's edge still ends.</summary>
    public const int MaxPoints = 128;

    public LineRenderer? lineRenderer;
    public Routine? throwCoroutine;

    /// <summary>Who is throwing; when left empty, the scene's player if it can throw.</summary>
    public IGrenadeThrower? thrower;

    private readonly Vector3[] _points = new Vector3[MaxPoints];

    /// <summary>
    /// Writes the arc from <paramref name="start"/> with <paramref name="velocity"/> into <paramref name="points"/>:
    /// the start, then one point each <see cref="timeStep"/> of flight, ending on the first hit against
    /// <paramref name="layers"/> (passing through <paramref name="ignore"/>) or when the buffer is full. Returns the
    /// number of points.
    /// </summary>
    public static int ComputeArc(Vector3 start, Vector3 velocity, int layers, Span<Vector3> points, Collider? ignore = null)
    {
        if (points.IsEmpty)
        {
            return 0;
        }
        // Only the vertical pull counts; the thrown grenade follows the same arc while gravity points straight down.
        float g = Physics.Gravity.Y;
        points[0] = start;
        int count = 1;
        float t = timeStep;
        while (count < points.Length)
        {
            var next = new Vector3(
                start.X + (velocity.X * t),
                start.Y + (velocity.Y * t) + (0.5f * g * t * t),
                start.Z + (velocity.Z * t));
            if (Physics.Linecast(points[count - 1], next, out RaycastHit hit, layers, QueryTriggers.Ignore, ignore))
            {
                points[count++] = hit.Point;
                break;
            }
            points[count++] = next;
            t += timeStep;
        }
        return count;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        lineRenderer ??= GetComponent<LineRenderer>();
        if (lineRenderer is not null)
        {
            lineRenderer.UseWorldSpace = true;
            lineRenderer.PositionCount = 0;
        }
        Listen(Events.PlayerStartGrenadeThrow, OnStartThrow);
        Listen(Events.PlayerFinishGreandeThrow, OnFinishThrow);
    }

    private void OnStartThrow()
    {
        StopRoutine(throwCoroutine);
        throwCoroutine = StartRoutine(Preview());
    }

    private void OnFinishThrow()
    {
        StopRoutine(throwCoroutine);
        throwCoroutine = null;
        if (lineRenderer is not null)
        {
            lineRenderer.PositionCount = 0;
        }
    }

    private IEnumerator Preview()
    {
        while (true)
        {
            IGrenadeThrower? current = thrower ?? PlayerBehaviour.instance as IGrenadeThrower;
            if (lineRenderer is not null && current?.GrenadePosition is { } hand)
            {
                int count = ComputeArc(hand.Position, current.GetGreandeVelocity(), current.ShootingLayers, _points, current.HeldGrenade);
                lineRenderer.SetPositions(new ReadOnlySpan<Vector3>(_points, 0, count));
            }
            yield return null;
        }
    }
}
