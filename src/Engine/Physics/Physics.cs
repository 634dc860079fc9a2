using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// The physics world of the active scene (Jitter2, stepped single-threaded by <see cref="Stage"/>), layer
/// collision rules and the scene queries.
/// </summary>
public static partial class Physics
{
    private static readonly uint[] IgnoreMatrix = new uint[Layers.Count];
    private static readonly List<Collider> Colliders = new();
    private static readonly List<Rigidbody> Bodies = new();
    private static readonly Dictionary<Shape, Collider> ShapeOwners = new();
    private static World? _world;
    private static bool _dirty;
    private static long _followedFrame = -1;
    private static int _triangleShapes;

    static Physics() => Scenes.Loaded += OnSceneLoaded;

    /// <summary>The stage the frame loop runs after each round of <c>OnPhysicsStep</c> hooks.</summary>
    public static IPhysicsStage Stage { get; } = new PhysicsStage();

    /// <summary>Gravity of every world, (0, -9.81, 0).</summary>
    public static Vector3 Gravity { get; } = new(0f, -9.81f, 0f);

    /// <summary>The Jitter2 world of the active scene, made on first use.</summary>
    internal static World World => _world ??= CreateWorld();

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> pass through each other, or collide again.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            IgnoreMatrix[a] |= 1u << b;
            IgnoreMatrix[b] |= 1u << a;
        }
        else
        {
            IgnoreMatrix[a] &= ~(1u << b);
            IgnoreMatrix[b] &= ~(1u << a);
        }
    }

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (IgnoreMatrix[a] & (1u << b)) != 0;
    }

    /// <summary>Drops the world, the registered colliders and the layer rules.</summary>
    public static void Reset()
    {
        DisposeWorld();
        foreach (Collider collider in Colliders)
        {
            collider.ForgetBody();
            collider.Registered = false;
        }
        foreach (Rigidbody body in Bodies)
        {
            body.ForgetBody();
        }
        Colliders.Clear();
        QueryOnlyColliders.Clear();
        Bodies.Clear();
        Wheels.Clear();
        ShapeOwners.Clear();
        _triangleShapes = 0;
        System.Array.Clear(IgnoreMatrix);
        ResetContacts();
        _dirty = false;
        _followedFrame = -1;
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
    }

    /// <summary>
    /// Moves static colliders to their objects' placements now. Queries do this once per frame on their own, so
    /// call it only after moving a static collider and querying it again in the same frame.
    /// </summary>
    public static void SyncTransforms() => Sync(force: true);

    /// <summary>Advances the world by <paramref name="step"/> seconds and delivers trigger and collision callbacks.</summary>
    internal static void Step(float step)
    {
        Sync(force: true);
        for (int i = 0; i < Bodies.Count; i++)
        {
            Bodies[i].BeforeStep(step);
        }
        StepWheels(step);
        World.Step(step, false);
        for (int i = 0; i < Bodies.Count; i++)
        {
            Bodies[i].AfterStep();
        }
        UpdateTriggers();
        DeliverCollisions();
    }

    internal static void Register(Collider collider)
    {
        if (!collider.Registered)
        {
            collider.Registered = true;
            Colliders.Add(collider);
            if (collider.QueryOnly)
            {
                QueryOnlyColliders.Add(collider);
            }
        }
        collider.Dirty = true;
        _dirty = true;
    }

    internal static void Unregister(Collider collider)
    {
        if (collider.Registered)
        {
            collider.Registered = false;
            Colliders.Remove(collider);
            if (collider.QueryOnly)
            {
                QueryOnlyColliders.Remove(collider);
            }
        }
        collider.RemoveBody();
    }

    internal static void Register(Rigidbody body)
    {
        if (!Bodies.Contains(body))
        {
            Bodies.Add(body);
        }
        MarkObjectDirty(body.SceneObject);
    }

    internal static void Unregister(Rigidbody body)
    {
        Bodies.Remove(body);
        body.RemoveBody();
        MarkObjectDirty(body.SceneObject);
    }

    internal static void MarkObjectDirty(SceneObject owner)
    {
        for (int i = 0; i < Colliders.Count; i++)
        {
            if (Colliders[i].Transform.IsChildOf(owner.Transform))
            {
                Colliders[i].Dirty = true;
                _dirty = true;
            }
        }
    }

    internal static void MarkDirty() => _dirty = true;

    internal static void AddShape(Shape shape, Collider owner)
    {
        if (ShapeOwners.TryAdd(shape, owner) && shape is TriangleShape)
        {
            _triangleShapes++;
        }
    }

    internal static void RemoveShape(Shape shape)
    {
        if (ShapeOwners.Remove(shape) && shape is TriangleShape)
        {
            _triangleShapes--;
        }
    }

    internal static Collider? OwnerOf(IDynamicTreeProxy proxy) =>
        proxy is Shape shape && ShapeOwners.TryGetValue(shape, out Collider? owner) ? owner : null;

    /// <summary>Builds what changed and, once per frame (or when forced), moves static colliders whose objects moved.</summary>
    internal static void Sync(bool force = false)
    {
        if (_dirty)
        {
            _dirty = false;
            for (int i = 0; i < Bodies.Count; i++)
            {
                Bodies[i].EnsureBody();
            }
            for (int i = 0; i < Colliders.Count; i++)
            {
                if (Colliders[i].Dirty)
                {
                    Colliders[i].Rebuild();
                }
            }
        }
        if (!force && _followedFrame == Time.Frame)
        {
            return;
        }
        _followedFrame = Time.Frame;
        for (int i = 0; i < Colliders.Count; i++)
        {
            Collider collider = Colliders[i];
            if (!collider.QueryOnly)
            {
                collider.FollowTransform();
            }
        }
    }

    private static World CreateWorld()
    {
        var world = new World { Gravity = PhysicsMath.ToJ(Gravity) };
        world.BroadPhaseFilter = new LayerFilter();
        return world;
    }

    private static void DisposeWorld()
    {
        if (_world is not null)
        {
            _world.Dispose();
            _world = null;
        }
    }

    private static void OnSceneLoaded(Scene scene)
    {
        // The objects kept across the load rebuild into the new scene's world.
        DisposeWorld();
        ShapeOwners.Clear();
        _triangleShapes = 0;
        ResetContacts();
        foreach (Rigidbody body in Bodies)
        {
            body.ForgetBody();
        }
        foreach (Collider collider in Colliders)
        {
            collider.ForgetBody();
            collider.Dirty = true;
        }
        _dirty = true;
    }

    internal static bool AcceptPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        Collider? ca = OwnerOf(a);
        Collider? cb = OwnerOf(b);
        if (ca is null || cb is null)
        {
            return true;
        }
        return CanCollide(ca, cb);
    }

    internal static bool CanCollide(Collider a, Collider b)
    {
        if (a.IsTrigger || b.IsTrigger || !a.DetectsCollisions || !b.DetectsCollisions || a.QueryOnly || b.QueryOnly)
        {
            return false;
        }
        return (IgnoreMatrix[a.LayerIndex] & (1u << b.LayerIndex)) == 0;
    }

    internal static bool LayersCollide(int a, int b) => (IgnoreMatrix[a & 31] & (1u << (b & 31))) == 0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= Layers.Count)
        {
            throw new System.ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31.");
        }
    }
}
