/*
 * Turns raw overlaps and contacts into handler calls on the scene objects involved. Triggers are
 * polled: UpdateTriggers finds the overlapping pairs afresh and compares them with the previous
 * set to choose enter, stay or exit. Collisions are pushed: the engine calls OnBeginCollide, which
 * only records the contact, and DeliverCollisions sends the records later. Both gather their
 * events before calling a handler, so user code does not run while pairs are being searched. The
 * static lists are reused between calls, which keeps them free of garbage but means their contents
 * last only for the current pass.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Trigger overlaps and collision starts, delivered after each step.</summary>
public static partial class Physics
{
    /// <summary>
    /// Scratch list for tree queries, also used by PenetrationPush; each user clears it before
    /// filling it and again when done, so no proxies stay referenced.
    /// </summary>
    private static readonly List<IDynamicTreeProxy> Candidates = new();
    private static readonly List<ITriggerHandler> TriggerHandlers = new();
    private static readonly List<ICollisionHandler> CollisionHandlers = new();
    private static readonly List<TriggerEvent> TriggerEvents = new();
    private static readonly List<ContactStart> ContactStarts = new();
    /// <summary>
    /// Arbiters already recorded since the last delivery, so that one reported twice gives a single
    /// event.
    /// </summary>
    private static readonly HashSet<Arbiter> SeenArbiters = new();
    private static HashSet<(Collider Trigger, Collider Other)> _overlaps = new();
    private static HashSet<(Collider Trigger, Collider Other)> _previousOverlaps = new();

    internal static readonly System.Action<Arbiter> BeginCollideHandler = OnBeginCollide;

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Forgets pairs and contacts without sending any exit or enter. The two reused records also
    /// let go of their colliders, which they would otherwise keep alive.
    /// </summary>
    private static void ResetContacts()
    {
        _overlaps.Clear();
        _previousOverlaps.Clear();
        TriggerEvents.Clear();
        ContactStarts.Clear();
        SeenArbiters.Clear();
        SeenByA.Collider = null!;
        SeenByB.Collider = null!;
    }

    private static void UpdateTriggers()
    {
        _overlaps.Clear();
        for (int i = 0; i < Colliders.Count; i++)
        {
            Collider trigger = Colliders[i];
            if (trigger.IsTrigger && !trigger.QueryOnly && trigger.Shapes.Count > 0)
            {
                FindOverlaps(trigger);
            }
        }
        TriggerEvents.Clear();
        // A pair found in two passes and missing from the third gives Enter, Stay, then Exit. A
        // trigger that is switched off or made query-only is no longer searched, so its old pairs
        // end in Exit too.
        foreach ((Collider Trigger, Collider Other) pair in _overlaps)
        {
            TriggerPhase phase = _previousOverlaps.Contains(pair) ? TriggerPhase.Stay : TriggerPhase.Enter;
            TriggerEvents.Add(new TriggerEvent(pair.Trigger, pair.Other, phase));
        }
        foreach ((Collider Trigger, Collider Other) pair in _previousOverlaps)
        {
            if (!_overlaps.Contains(pair))
            {
                TriggerEvents.Add(new TriggerEvent(pair.Trigger, pair.Other, TriggerPhase.Exit));
            }
        }
        (_previousOverlaps, _overlaps) = (_overlaps, _previousOverlaps);
        // The sets are swapped before this loop, so this pass's pairs are already the ones the
        // next pass compares with, whatever the handlers do.
        for (int i = 0; i < TriggerEvents.Count; i++)
        {
            TriggerEvent e = TriggerEvents[i];
            SendTrigger(e.Trigger.SceneObject, e.Other, e.Phase);
            SendTrigger(e.Other.SceneObject, e.Trigger, e.Phase);
        }
        TriggerEvents.Clear();
    }

    private static void FindOverlaps(Collider trigger)
    {
        for (int s = 0; s < trigger.Shapes.Count; s++)
        {
            RigidBodyShape shape = trigger.Shapes[s];
            RigidBody? bodyA = shape.RigidBody;
            if (bodyA is null)
            {
                continue;
            }
            Candidates.Clear();
            JBoundingBox box = shape.WorldBoundingBox;
            World.DynamicTree.Query(Candidates, box);
            for (int c = 0; c < Candidates.Count; c++)
            {
                if (Candidates[c] is not RigidBodyShape other || other.RigidBody is not { } bodyB)
                {
                    continue;
                }
                Collider? owner = OwnerOf(other);
                // Two triggers never report each other, and a pair already found is skipped, so
                // colliders made of many shapes count once and save the narrow test.
                if (owner is null || ReferenceEquals(owner, trigger) || owner.IsTrigger || owner.QueryOnly
                    || !LayersCollide(trigger.LayerIndex, owner.LayerIndex) || _overlaps.Contains((trigger, owner)))
                {
                    continue;
                }
                JQuaternion oa = bodyA.Orientation;
                JQuaternion ob = bodyB.Orientation;
                JVector pa = bodyA.Position;
                JVector pb = bodyB.Position;
                // The tree only compares boxes; this tests the real shapes, placed by their
                // bodies' poses.
                if (NarrowPhase.Overlap(shape, other, oa, ob, pa, pb))
                {
                    _overlaps.Add((trigger, owner));
                }
            }
        }
        Candidates.Clear();
    }

    /// <summary>
    /// Calls the enabled behaviours on one object. The enabled check is made just before each call,
    /// so a handler disabled by an earlier one is skipped, and an exception is logged without
    /// stopping the rest.
    /// </summary>
    private static void SendTrigger(SceneObject target, Collider other, TriggerPhase phase)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        TriggerHandlers.Clear();
        target.GetComponents(TriggerHandlers);
        for (int i = 0; i < TriggerHandlers.Count; i++)
        {
            ITriggerHandler handler = TriggerHandlers[i];
            if (handler is not Behaviour { IsActiveAndEnabled: true })
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case TriggerPhase.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (System.Exception e)
            {
                Log.Exception("Trigger callback on '" + target.Name + "' threw", e);
            }
        }
        TriggerHandlers.Clear();
    }

    /// <summary>
    /// Copies the contact into plain values at once, because the arbiter's data and the bodies'
    /// velocities change as the simulation goes on. The first contact slot stands for the whole
    /// contact.
    /// </summary>
    private static void OnBeginCollide(Arbiter arbiter)
    {
        if (!SeenArbiters.Add(arbiter))
        {
            return;
        }
        Collider? a = ColliderOf(arbiter.Body1);
        Collider? b = ColliderOf(arbiter.Body2);
        if (a is null || b is null)
        {
            return;
        }
        ref ContactData data = ref arbiter.Handle.Data;
        Vector3 point = PhysicsMath.ToN(arbiter.Body1.Position + data.Contact0.RelativePosition1);
        Vector3 normal = PhysicsMath.ToN(data.Contact0.Normal);
        Vector3 relative = PhysicsMath.ToN(arbiter.Body1.Velocity - arbiter.Body2.Velocity);
        ContactStarts.Add(new ContactStart(a, b, point, normal, relative));
    }

    /// <summary>
    /// Static bodies carry their collider as tag. For a rigidbody the collider found on it or its
    /// children speaks for the whole body, whichever shape touched; without one the contact is
    /// dropped.
    /// </summary>
    private static Collider? ColliderOf(RigidBody body) => body.Tag switch
    {
        Collider collider => collider,
        Rigidbody rigidbody => rigidbody.GetComponentInChildren<Collider>(),
        _ => null,
    };

    private static void DeliverCollisions()
    {
        SeenArbiters.Clear();
        for (int i = 0; i < ContactStarts.Count; i++)
        {
            ContactStart c = ContactStarts[i];
            // Body 1 is pushed against the normal, so the normal points from body 1 into body 2.
            SendCollision(c.A.SceneObject, c.B, c.Point, -c.Normal, c.RelativeVelocity, SeenByA);
            // If A falls at (0, -5, 0) onto a resting B, the stored normal is (0, -1, 0): A
            // receives normal (0, 1, 0) and velocity (0, -5, 0), B receives both reversed.
            SendCollision(c.B.SceneObject, c.A, c.Point, c.Normal, -c.RelativeVelocity, SeenByB);
        }
        ContactStarts.Clear();
    }

    // One record per side, filled afresh for each contact: a crowd's bumps would otherwise make one each.
    private static readonly Collision SeenByA = new();
    private static readonly Collision SeenByB = new();

    private static void SendCollision(SceneObject target, Collider other, Vector3 point, Vector3 normal, Vector3 relative, Collision collision)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        CollisionHandlers.Clear();
        target.GetComponents(CollisionHandlers);
        bool filled = false;
        for (int i = 0; i < CollisionHandlers.Count; i++)
        {
            ICollisionHandler handler = CollisionHandlers[i];
            if (handler is not Behaviour { IsActiveAndEnabled: true })
            {
                continue;
            }
            // Filled only once an enabled handler is found; the handlers on this object then share
            // the one record.
            if (!filled)
            {
                filled = true;
                collision.Collider = other;
                collision.Point = point;
                collision.Normal = normal;
                collision.RelativeVelocity = relative;
            }
            try
            {
                handler.OnCollisionEnter(collision);
            }
            catch (System.Exception e)
            {
                Log.Exception("Collision callback on '" + target.Name + "' threw", e);
            }
        }
        CollisionHandlers.Clear();
    }

    private readonly record struct TriggerEvent(Collider Trigger, Collider Other, TriggerPhase Phase);

    /// <summary>
    /// Values as body A sees them: the normal runs from A into B and the velocity is A's minus B's.
    /// </summary>
    private readonly record struct ContactStart(Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
}
