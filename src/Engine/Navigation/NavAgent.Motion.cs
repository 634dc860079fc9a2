/*
 * Advances the agent by one frame, from path to velocity to a new position. OnFrame renews a
 * wanted or outdated path, steers at the current corner and eases Velocity toward that heading.
 * Separation then adds a push away from neighbours, Constrain limits the sum to walkable ground,
 * and the result goes out through the mover or the transform before Turn follows the motion. All
 * steps share _position, which other agents also read in their own Separation.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

public sealed partial class NavAgent
{
    // Within this of a corner (on the ground plane) the agent turns to the next one.
    private const float CornerReach = 0.1f;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // A zero step must leave here, because the clamped velocity below is divided by dt.
        float dt = Time.Delta;
        if (dt <= 0f)
        {
            return;
        }
        // Picks up where the object really ended, which may differ from the last _position when a
        // mover or other code moved it.
        if (UpdatePosition)
        {
            _position = Transform.Position;
        }
        // TakeAgentPath comes last so that only an agent needing a path asks for a share of the
        // frame's allowance.
        if (NavMesh.IsBaked && (_wantsPath || (HasPath && _pathVersion != NavMesh.Version)) && NavMesh.TakeAgentPath())
        {
            Repath();
        }
        Vector3 desired = Vector3.Zero;
        float maxStep = float.MaxValue;
        if (HasPath && !IsStopped)
        {
            IReadOnlyList<Vector3> corners = _path.Corners;
            int last = corners.Count - 1;
            // Stops at the last corner, so _corner stays a valid index for RemainingDistance.
            while (_corner < last && FlatDistance(_position, corners[_corner]) <= CornerReach)
            {
                _corner++;
            }
            float remaining = RemainingDistance;
            if (remaining > MathF.Max(StoppingDistance, 0.01f))
            {
                Vector3 direction = Mathx.SafeNormalize(Flat(corners[_corner] - _position));
                float speed = Speed;
                if (_corner == last)
                {
                    if (AutoBraking)
                    {
                        // Top speed that can still brake to zero in the distance left, v =
                        // sqrt(2ad): at acceleration 8 with 0.25 m to go it is 2 m/s.
                        speed = MathF.Min(speed, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)));
                    }
                    maxStep = remaining;
                }
                desired = direction * speed;
            }
            else if (!AutoBraking)
            {
                // Without braking it runs at full speed right up to the end, so it halts there instead of overshooting.
                Velocity = Vector3.Zero;
            }
        }
        // Without a path, or when stopped or arrived, desired is zero and this same line does the
        // braking.
        Velocity = Mathx.MoveTowards(Velocity, desired, Acceleration * dt);
        Vector3 step = Velocity * dt;
        if (step.LengthSquared() > maxStep * maxStep)
        {
            step = Mathx.ClampMagnitude(step, maxStep);
            Velocity = step / dt;
        }
        // Added after the clamp, so the push neither counts against maxStep nor builds up in
        // Velocity.
        step += Separation();
        // Must be read before _position changes; MoveOnMesh needs both ends of the move on the
        // mesh.
        bool fromMesh = NavMesh.IsBaked && NavMesh.IsWalkable(_position);
        Vector3 next = Constrain(_position, step);
        bool onMesh = NavMesh.TryGetHeight(next.X, next.Z, out float ground);
        if (onMesh)
        {
            next.Y = ground;
        }
        Vector3 delta = next - _position;
        _position = next;
        if (UpdatePosition)
        {
            if (_mover is not null && fromMesh && onMesh)
            {
                _mover.MoveOnMesh(delta);
            }
            else if (_mover is not null)
            {
                _mover.Move(delta);
            }
            else
            {
                Transform.Position = next;
            }
        }
        if (UpdateRotation)
        {
            Turn(dt);
        }
    }

    private void Turn(float dt)
    {
        Vector3 flat = Flat(Velocity);
        if (flat.LengthSquared() < 0.01f)
        {
            return;
        }
        // Yaw 0 faces +Z, so X goes first: motion along +X gives 90 degrees.
        float target = MathF.Atan2(flat.X, flat.Z) * Mathx.Rad2Deg;
        float current = Transform.EulerAngles.Y;
        float yaw = Mathx.MoveTowardsAngle(current, target, AngularSpeed * dt);
        Transform.Rotation = Mathx.FromEuler(0f, yaw, 0f);
    }

    // Half the overlap with each agent nearer than the two radii, pushed straight away on the ground plane.
    private Vector3 Separation()
    {
        Vector3 push = Vector3.Zero;
        List<NavAgent> agents = ActiveAgents;
        for (int i = 0; i < agents.Count; i++)
        {
            NavAgent other = agents[i];
            if (ReferenceEquals(other, this))
            {
                continue;
            }
            Vector3 away = Flat(_position - other._position);
            float reach = Radius + other.Radius;
            float distanceSquared = away.LengthSquared();
            if (distanceSquared >= reach * reach)
            {
                continue;
            }
            float distance = MathF.Sqrt(distanceSquared);
            // Agents on the same spot split along X, the earlier one in the list going left.
            Vector3 direction = distance > 1e-4f ? away / distance : (agents.IndexOf(this) < i ? -Vector3.UnitX : Vector3.UnitX);
            // With radii 0.4 and a gap of 0.6 the overlap is 0.2, so this agent moves 0.1 and
            // leaves the rest to the other.
            push += direction * ((reach - distance) * 0.5f);
        }
        return push;
    }

    // Moves on the ground plane only onto walkable cells within a step; blocked moves slide along one axis or stop.
    private static Vector3 Constrain(Vector3 from, Vector3 step)
    {
        // Off the mesh nothing is tested, so a stray agent can still walk back on.
        if (!NavMesh.IsBaked || !NavMesh.IsWalkable(from))
        {
            return from + Flat(step);
        }
        var full = new Vector3(from.X + step.X, from.Y, from.Z + step.Z);
        if (CanStep(from, full))
        {
            return full;
        }
        var alongX = new Vector3(from.X + step.X, from.Y, from.Z);
        if (step.X != 0f && CanStep(from, alongX))
        {
            return alongX;
        }
        var alongZ = new Vector3(from.X, from.Y, from.Z + step.Z);
        if (step.Z != 0f && CanStep(from, alongZ))
        {
            return alongZ;
        }
        return from;
    }

    /// <summary>
    /// The height limit holds both ways, so a drop beyond StepHeight blocks like a ledge; only the
    /// end point is checked.
    /// </summary>
    private static bool CanStep(Vector3 from, Vector3 to) =>
        NavMesh.IsWalkable(to)
        && NavMesh.TryGetHeight(from.X, from.Z, out float a)
        && NavMesh.TryGetHeight(to.X, to.Z, out float b)
        && MathF.Abs(a - b) <= NavMesh.StepHeight;

    private static float FlatDistance(Vector3 a, Vector3 b) => Vector3.Distance(Flat(a), Flat(b));

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
