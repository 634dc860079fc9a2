/*
 * Runs the wheels through each physics step and supplies their suspension ray. StepWheels counts
 * the wheels on each body, begins every wheel with its share of the mass, solves the tyres in
 * repeated passes and then ends every wheel. WheelRay reuses the ordinary ray cast, and its two
 * static fields switch the query filter to the wheel rules for that one cast.
 */
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>The wheels' part of each step, before the world moves.</summary>
public static partial class Physics
{
    private static readonly List<WheelCollider> Wheels = new();
    private static readonly List<Rigidbody> WheelBodies = new();
    /// <summary>
    /// Runs parallel to WheelBodies. It holds wheels per body at first, then StepWheels overwrites
    /// it with tyre passes per body.
    /// </summary>
    private static readonly List<int> WheelCounts = new();
    private static RigidBody? _queryIgnoreBody;
    private static int _queryWheelLayer;

    /// <summary>
    /// Registering twice has no effect; a second entry would step the wheel twice and halve the
    /// mass share worked out for it.
    /// </summary>
    internal static void Register(WheelCollider wheel)
    {
        if (!Wheels.Contains(wheel))
        {
            Wheels.Add(wheel);
        }
    }

    internal static void Unregister(WheelCollider wheel) => Wheels.Remove(wheel);

    private static void StepWheels(float step)
    {
        if (Wheels.Count == 0)
        {
            return;
        }
        CountWheelsPerBody();
        for (int i = 0; i < Wheels.Count; i++)
        {
            WheelCollider wheel = Wheels[i];
            Rigidbody? body = wheel.AttachedRigidbody;
            int index = body is null ? -1 : WheelBodies.IndexOf(body);
            // An even share of the body's mass: 1200 kg on four wheels gives 300 each. A wheel
            // without a body gets 0.
            float sprung = index < 0 ? 0f : body!.Mass / WheelCounts[index];
            wheel.BeginStep(step, sprung);
        }

        // The tyres solve against the velocity the body will have after this step's gravity.
        int passes = 0;
        Vector3 fall = Gravity * step;
        for (int b = 0; b < WheelBodies.Count; b++)
        {
            RigidBody? body = WheelBodies[b].Body;
            if (body is null || !body.IsActive)
            {
                // Zero passes keeps a sleeping or missing body out of both the tyre solve and the
                // gravity removal below.
                WheelCounts[b] = 0;
                continue;
            }
            Rigidbody owner = WheelBodies[b];
            float speed = PhysicsMath.ToN(body.Velocity).Length();
            int bodyPasses = speed < owner.WheelSubstepSpeed ? owner.WheelStepsBelow : owner.WheelStepsAbove;
            WheelCounts[b] = bodyPasses;
            passes = System.Math.Max(passes, bodyPasses);
            if (body.AffectedByGravity)
            {
                // Lent for the solve only and taken back afterwards. With gravity -10 and a step
                // of 0.02 s, the tyres see an extra -0.2 m/s.
                body.Velocity += PhysicsMath.ToJ(fall);
            }
        }
        // Bodies share the passes: with 3 and 5 wanted, both solve in passes 0 to 2 and only the
        // second in 3 and 4.
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < Wheels.Count; i++)
            {
                WheelCollider wheel = Wheels[i];
                Rigidbody? owner = wheel.AttachedRigidbody;
                int index = owner is null ? -1 : WheelBodies.IndexOf(owner);
                if (index >= 0 && pass < WheelCounts[index])
                {
                    wheel.SolveTyre();
                }
            }
        }
        for (int b = 0; b < WheelBodies.Count; b++)
        {
            RigidBody? body = WheelBodies[b].Body;
            if (body is not null && WheelCounts[b] > 0 && body.AffectedByGravity)
            {
                // Leaves just the change the tyres made; otherwise the fall lent above would stay
                // in the velocity.
                body.Velocity -= PhysicsMath.ToJ(fall);
            }
        }
        for (int i = 0; i < Wheels.Count; i++)
        {
            // Every wheel that began the step is ended, including those whose tyres were not
            // solved.
            Wheels[i].EndStep(step);
        }
    }

    /// <summary>
    /// Rebuilt each step, so wheels added, removed or moved to another body are counted afresh.
    /// </summary>
    private static void CountWheelsPerBody()
    {
        WheelBodies.Clear();
        WheelCounts.Clear();
        for (int i = 0; i < Wheels.Count; i++)
        {
            Rigidbody? body = Wheels[i].AttachedRigidbody;
            if (body is null)
            {
                continue;
            }
            int index = WheelBodies.IndexOf(body);
            if (index < 0)
            {
                WheelBodies.Add(body);
                WheelCounts.Add(1);
            }
            else
            {
                WheelCounts[index]++;
            }
        }
    }

    /// <summary>The suspension ray: solid colliders the wheel's layer collides with, never the wheel's own body.</summary>
    internal static bool WheelRay(Vector3 origin, Vector3 direction, float length, RigidBody self, int layer, out RaycastHit hit)
    {
        // The direction is not normalised here, so it must arrive with unit length for the length
        // and hit distance to be true distances.
        Sync();
        // The mask admits every layer because AcceptForWheel decides by the wheel's own layer.
        BeginQuery(~0, QueryTriggers.Ignore, null);
        _queryIgnoreBody = self;
        // Keeps the layer within 0 to 31; 32 would wrap to 0.
        _queryWheelLayer = layer & 31;
        bool found = CastFirst(origin, direction, length, out hit);
        // Must be cleared, or later queries would still be filtered by the wheel rules.
        _queryIgnoreBody = null;
        return found;
    }

    /// <summary>
    /// Called only while _queryIgnoreBody is set, so a collider with a null Body passes the first
    /// test and can still carry the wheel.
    /// </summary>
    private static bool AcceptForWheel(Collider owner) =>
        !ReferenceEquals(owner.Body, _queryIgnoreBody) && owner.DetectsCollisions && LayersCollide(_queryWheelLayer, owner.LayerIndex);
}
