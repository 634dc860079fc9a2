using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ironpath;

/// <summary>
/// A hand grenade: pinned to the hand while held, a free physics body once thrown, and after its fuse an
/// explosion that pushes every body around and notifies whatever is inside the blast sphere.
/// </summary>
public abstract class AbstractGrenade : Behaviour
{
    /// <summary>How many colliders one blast can catch; more are left out.</summary>
    public const int MaxCaught = 256;

    // One explosion at a time on the main thread, so one buffer serves every grenade.
    private static readonly Collider?[] Caught = new Collider?[MaxCaught];

    public float delay = 5f;
    public float explosionRadius = 5f;
    public float explosionForce = 1000f;
    public ParticleEffect? explosionParticle;
    public AudioSource? explosionSound;
    public float currentDelay;
    public bool isInHand;
    public Vector3 localPos;
    public Vector3 localRot;

    /// <summary>How far under the blast a surface still takes its burn mark.</summary>
    public const float ScorchReach = 1.2f;

    /// <summary>Seconds a burn mark stays.</summary>
    public const float ScorchSeconds = 20f;

    private static readonly Color ScorchColor = new(0.06f, 0.05f, 0.045f, 0.85f);

    /// <summary>Side of the burn mark on the ground under the blast; 0 leaves none.</summary>
    public float scorchSize;

    /// <summary>What the burn mark can lie on.</summary>
    public int scorchLayers = Layers.DefaultQueryMask;

    private Rigidbody? _body;

    /// <summary>True once the fuse has ended and the blast went off.</summary>
    public bool HasExploded { get; private set; }

    protected Rigidbody? Body => _body ??= GetComponent<Rigidbody>();

    /// <summary>The grenade is in the hand: pin it there, hold its body still and light the fuse.</summary>
    public void OnReady()
    {
        isInHand = true;
        localPos = Transform.LocalPosition;
        localRot = Transform.LocalEulerAngles;
        PinToHand();
        if (Body is { } body)
        {
            body.IsKinematic = true;
        }
        StartRoutine(Fuse());
    }

    /// <summary>Lets go: the grenade leaves the hand and flies with <paramref name="velocity"/> under physics.</summary>
    public void Throw(Vector3 velocity)
    {
        isInHand = false;
        Transform.Unparent();
        if (Body is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = velocity;
        }
    }

    /// <summary>Called once at the explosion with every collider inside the blast sphere.</summary>
    protected virtual void AbstractImpact(Collider[] nearbyColliders)
    {
    }

    protected override void OnPhysicsStep()
    {
        // Put back each step so the arm's animation carries the grenade without drift.
        if (isInHand)
        {
            PinToHand();
        }
    }

    protected void Explode()
    {
        if (HasExploded)
        {
            return;
        }
        HasExploded = true;
        Vector3 centre = Transform.Position;
        if (explosionParticle is not null && explosionParticle.Exists())
        {
            PlayBlast(explosionParticle);
        }
        if (explosionSound is not null && explosionSound.Exists())
        {
            explosionSound.Transform.Unparent();
            explosionSound.Play();
            Destroy(explosionSound.SceneObject, explosionSound.Clip?.Length ?? 0f);
        }

        CameraShake.OnExplosion(centre, explosionRadius);
        Scorch(centre);

        int count = Physics.OverlapSphere(centre, explosionRadius, Caught, Layers.Everything, QueryTriggers.Collide);
        var nearby = new Collider[count];
        for (int i = 0; i < count; i++)
        {
            nearby[i] = Caught[i]!;
            Caught[i] = null;
        }
        for (int i = 0; i < nearby.Length; i++)
        {
            nearby[i].AttachedRigidbody?.AddExplosionForce(explosionForce, centre, explosionRadius);
        }
        AbstractImpact(nearby);
        Destroy(SceneObject);
    }

    // The effect and the parts under it go off together, upright whatever way the grenade lay, and go when the
    // longest is over.
    private static void PlayBlast(ParticleEffect effect)
    {
        Transform blast = effect.Transform;
        blast.Unparent();
        blast.Rotation = Quaternion.Identity;
        ParticleEffect[] parts = effect.GetComponentsInChildren<ParticleEffect>();
        float length = 0f;
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].Play();
            length = MathF.Max(length, BulletDecals.EffectLength(parts[i]));
        }
        Destroy(blast.SceneObject, length);
    }

    // A burn mark on the surface just under the blast; none in the air.
    private void Scorch(Vector3 centre)
    {
        if (scorchSize <= 0f)
        {
            return;
        }
        Vector3 from = centre + new Vector3(0f, ScorchReach * 0.25f, 0f);
        if (Physics.Raycast(from, -Vector3.UnitY, out RaycastHit hit, ScorchReach, scorchLayers, QueryTriggers.Ignore, GetComponent<Collider>()))
        {
            Decals.Spawn(hit.Point, hit.Normal, scorchSize, ScorchColor, TextureGenerator.Splat(), ScorchSeconds);
        }
    }

    private void PinToHand()
    {
        Transform.LocalPosition = localPos;
        Transform.LocalEulerAngles = localRot;
    }

    private IEnumerator Fuse()
    {
        currentDelay = delay;
        while (currentDelay > 0f)
        {
            currentDelay -= Time.Delta;
            yield return null;
        }
        Explode();
    }
}
