using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A shape of an object for physics and queries. Without a <see cref="Rigidbody"/> on the object it is static and
/// follows its transform by teleporting; with one it moves with the body.
/// </summary>
public abstract class Collider : Component
{
    private readonly List<RigidBodyShape> _shapes = new();
    private bool _isTrigger;
    private RigidBody? _body;
    private bool _ownsBody;
    private long _builtVersion = -1;
    private Vector3 _builtScale;
    private bool _queryOnly;

    /// <summary>True when the collider reports overlaps instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>
    /// Seen by ray, sweep and overlap queries only: bodies, triggers, wheels and character moves pass through it,
    /// and it follows its transform only when a query's path comes within reach of it. Meant for many small shapes
    /// that move every frame and only need to be hit (zones on animated bones): each move of a static body
    /// refreshes the broad phase, which is the dearest part of a crowd's frame.
    /// </summary>
    public bool QueryOnly
    {
        get => _queryOnly;
        set
        {
            if (_queryOnly != value)
            {
                _queryOnly = value;
                Physics.QueryOnlyChanged(this);
            }
        }
    }

    /// <summary>The surface's material, for footsteps and impacts.</summary>
    public string MaterialName { get; set; } = string.Empty;

    /// <summary>The layer of the collider's object.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The rigidbody this collider moves with (on its object or an ancestor), or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            Rigidbody? body = GetComponentInParent<Rigidbody>();
            return body is not null && body.IsActiveAndEnabled ? body : null;
        }
    }

    /// <summary>The world-space box around the collider (empty at the object's position when it has no body).</summary>
    public Bounds Bounds
    {
        get
        {
            Physics.Sync();
            FollowIfQueryOnly();
            if (_shapes.Count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }
            JBoundingBox box = _shapes[0].WorldBoundingBox;
            for (int i = 1; i < _shapes.Count; i++)
            {
                JBoundingBox other = _shapes[i].WorldBoundingBox;
                box = JBoundingBox.CreateMerged(box, other);
            }
            return Bounds.FromMinMax(PhysicsMath.ToN(box.Min), PhysicsMath.ToN(box.Max));
        }
    }

    internal bool Dirty { get; set; }

    internal bool Registered { get; set; }

    /// <summary>Radius of a sphere about the transform's position that holds every shape, however it turns.</summary>
    internal float ReachRadius { get; private set; }

    /// <summary>False while a query-only collider's body lags behind its transform.</summary>
    internal bool IsCurrent => !_ownsBody || _builtVersion == Transform.Version;

    internal int LayerIndex => SceneObject.Layer & 31;

    internal virtual bool DetectsCollisions => true;

    /// <summary>The radius of the sphere swept ahead of a continuous body (the collider's thinnest half size).</summary>
    internal virtual float SweepRadius => 0f;

    /// <summary>False for colliders that stay static even with a rigidbody on their object.</summary>
    internal virtual bool CanMoveWithBody => true;

    internal RigidBody? Body => _body;

    internal List<RigidBodyShape> Shapes => _shapes;

    /// <summary>The point on the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Physics.Sync();
        FollowIfQueryOnly();
        return Physics.ClosestPoint(this, point);
    }

    /// <summary>Adds the collider's shapes, in the body's frame, for a transform of scale <paramref name="scale"/>.</summary>
    internal abstract void CreateShapes(Vector3 scale, List<RigidBodyShape> shapes);

    /// <summary>Asks for the shapes to be made again before the next step or query.</summary>
    protected void Invalidate()
    {
        Dirty = true;
        Physics.MarkDirty();
    }

    /// <summary>Stores a setting the shapes are made from, then asks for them to be made again.</summary>
    protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        Invalidate();
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Physics.Register(this);

    /// <inheritdoc />
    protected override void OnDisabled() => Physics.Unregister(this);

    internal void Rebuild()
    {
        Dirty = false;
        RemoveBody();
        Vector3 scale = Transform.LossyScale;
        _builtScale = scale;
        if (MathF.Abs(scale.X * scale.Y * scale.Z) < 1e-9f)
        {
            Log.Warning("Collider on '" + Name + "' is scaled to zero; it has no body.");
            return;
        }
        CreateShapes(new Vector3(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z)), _shapes);
        if (_shapes.Count == 0)
        {
            return;
        }
        Rigidbody? rigidbody = CanMoveWithBody ? AttachedRigidbody : null;
        if (rigidbody?.Body is { } dynamicBody)
        {
            PlaceInBody(rigidbody);
            _body = dynamicBody;
            _ownsBody = false;
            dynamicBody.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
            rigidbody.ApplyMass();
        }
        else
        {
            RigidBody body = Physics.World.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Tag = this;
            body.Position = PhysicsMath.ToJ(Transform.Position);
            body.Orientation = PhysicsMath.ToJ(Transform.Rotation);
            body.AddShapes(_shapes, MassInertiaUpdateMode.Preserve);
            _body = body;
            _ownsBody = true;
            _builtVersion = Transform.Version;
        }
        foreach (RigidBodyShape shape in _shapes)
        {
            Physics.AddShape(shape, this);
        }
        ReachRadius = MeasureReach();
    }

    private float MeasureReach()
    {
        Vector3 origin = Transform.Position;
        float reach = 0f;
        for (int i = 0; i < _shapes.Count; i++)
        {
            JBoundingBox box = _shapes[i].WorldBoundingBox;
            Vector3 min = PhysicsMath.ToN(box.Min) - origin;
            Vector3 max = PhysicsMath.ToN(box.Max) - origin;
            // The farthest corner of the box, one axis at a time.
            var far = new Vector3(MathF.Max(MathF.Abs(min.X), MathF.Abs(max.X)), MathF.Max(MathF.Abs(min.Y), MathF.Abs(max.Y)),
                MathF.Max(MathF.Abs(min.Z), MathF.Abs(max.Z)));
            reach = MathF.Max(reach, far.Length());
        }
        return reach;
    }

    private void FollowIfQueryOnly()
    {
        if (_queryOnly)
        {
            FollowTransform();
        }
    }

    /// <summary>Teleports an owned static body to the object's placement when the object moved.</summary>
    internal void FollowTransform()
    {
        if (_body is null || !_ownsBody)
        {
            return;
        }
        long version = Transform.Version;
        if (version == _builtVersion)
        {
            return;
        }
        _builtVersion = version;
        if (Transform.LossyScale != _builtScale)
        {
            Rebuild();
            return;
        }
        if (!PhysicsMath.IsFinite(Transform.Position) || !Rigidbody.IsFinite(Transform.Rotation))
        {
            // A box at NaN in the tree would stand in the way of every query; the body stays where it was.
            return;
        }
        // Each setter refreshes the broad phase; the orientation goes in first, quietly, so the move costs one refresh.
        _body.Data.Orientation = PhysicsMath.ToJ(Transform.Rotation);
        _body.Position = PhysicsMath.ToJ(Transform.Position);
    }

    /// <summary>Moves the shapes of a collider on a child object to where the child sits in the body's frame.</summary>
    private void PlaceInBody(Rigidbody rigidbody)
    {
        if (ReferenceEquals(rigidbody.SceneObject, SceneObject))
        {
            return;
        }
        Quaternion inverse = Quaternion.Inverse(rigidbody.Transform.Rotation);
        Vector3 offset = Vector3.Transform(Transform.Position - rigidbody.Transform.Position, inverse);
        Quaternion turn = inverse * Transform.Rotation;
        JMatrix orientation = JMatrix.CreateFromQuaternion(PhysicsMath.ToJ(turn));
        JVector translation = PhysicsMath.ToJ(offset);
        for (int i = 0; i < _shapes.Count; i++)
        {
            _shapes[i] = new TransformedShape(_shapes[i], translation, orientation);
        }
    }

    internal void RemoveBody()
    {
        foreach (RigidBodyShape shape in _shapes)
        {
            Physics.RemoveShape(shape);
        }
        if (_body is not null && _body.IsValid)
        {
            if (_ownsBody)
            {
                Physics.World.Remove(_body);
            }
            else
            {
                foreach (RigidBodyShape shape in _shapes)
                {
                    if (shape.RigidBody == _body)
                    {
                        _body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                    }
                }
            }
        }
        _shapes.Clear();
        _body = null;
        _ownsBody = false;
    }

    internal void ForgetBody()
    {
        _shapes.Clear();
        _body = null;
        _ownsBody = false;
    }

    /// <summary>A shape moved by <paramref name="center"/> (already scaled) in the body's frame.</summary>
    internal static RigidBodyShape Offset(RigidBodyShape shape, Vector3 center) =>
        center == Vector3.Zero ? shape : new TransformedShape(shape, PhysicsMath.ToJ(center));
}
