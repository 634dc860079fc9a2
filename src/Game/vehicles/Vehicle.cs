using System;
using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// A drivable vehicle's body: the driver's seat and the stand-up point, the engine sound whose pitch follows the
/// speed, entering and leaving, and the run-over of soldiers and zombies it touches.
/// </summary>
public class Vehicle : Base, ICollisionHandler, ITriggerHandler
{
    /// <summary>The engine's pitch at rest and its ceiling.</summary>
    public const float IdlePitch = 1f;
    public const float MaxPitch = 2f;

    /// <summary>Pitch gained per m/s of speed.</summary>
    public const float PitchPerSpeed = 0.05f;

    public Transform? playerSit;
    public Transform? playerStand;
    public AudioSource? idleSound;
    public Rigidbody? _rigidbody;
    public WheelDrive? _wheelDrive;

    // A parked car that has come to rest is held kinematic: the player's capsule slides only along static and
    // kinematic bodies, and would otherwise walk into it.
    private const float RestSpeed = 0.15f;
    private const float RestTime = 1f;

    private Routine? _pitchRoutine;
    private float _still;

    /// <summary>True while the player is inside.</summary>
    public bool IsPlayerIn { get; private set; }

    /// <summary>The engine's pitch for a speed in m/s.</summary>
    public static float PitchFor(float speed) => MathF.Min(MaxPitch, IdlePitch + (PitchPerSpeed * MathF.Max(0f, speed)));

    protected override void OnCreated()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _wheelDrive = GetComponent<WheelDrive>();
        Listen(Events.GamePaused, StopSound);
        Listen(Events.GameFinished, StopSound);
        Listen(Events.GameResumed, ResumeSound);
    }

    public void PlayerGetIn()
    {
        IsPlayerIn = true;
        Release();
        if (idleSound is not null)
        {
            idleSound.Play();
        }
        _wheelDrive?.DeactivateBrake();
        StopRoutine(_pitchRoutine);
        _pitchRoutine = StartRoutine(FollowEnginePitch());
    }

    public void PlayerGetOut()
    {
        IsPlayerIn = false;
        idleSound?.Stop();
        _wheelDrive?.Brake();
    }

    /// <summary>True while the parked car is held still as a kinematic body.</summary>
    public bool IsParkedStill => _rigidbody is { IsKinematic: true } && !IsPlayerIn;

    protected override void OnPhysicsStep()
    {
        Rigidbody? body = _rigidbody;
        if (IsPlayerIn || body is null || body.IsKinematic)
        {
            _still = 0f;
            return;
        }
        bool resting = body.Velocity.LengthSquared() < RestSpeed * RestSpeed && body.AngularVelocity.LengthSquared() < RestSpeed * RestSpeed;
        _still = resting ? _still + Time.PhysicsStep : 0f;
        if (_still >= RestTime)
        {
            body.IsKinematic = true;
            _still = 0f;
        }
    }

    // Back under the forces: driven, or blown about.
    private void Release()
    {
        if (_rigidbody is { IsKinematic: true } body)
        {
            body.IsKinematic = false;
            body.WakeUp();
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        RunOver(collision.Collider);
    }

    // A trigger a little larger than the body reaches an opponent's capsule a step before the body does, so the
    // car ploughs on instead of stopping dead against a standing man.
    public void OnTriggerEnter(Collider other) => RunOver(other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }

    private static void RunOver(Collider? other)
    {
        if (other is null || other.IsDestroyed)
        {
            return;
        }
        if (other.GetComponentInParent<EnemyBehaviour>() is { } soldier)
        {
            soldier.OnVehicleCollision();
        }
        else if (other.GetComponentInParent<ZombieBehaviour>() is { } zombie)
        {
            zombie.OnVehicleCollision();
        }
    }

    private IEnumerator FollowEnginePitch()
    {
        while (IsPlayerIn && idleSound is not null)
        {
            float speed = _rigidbody is null ? 0f : _rigidbody.Velocity.Length();
            idleSound.Pitch = PitchFor(speed);
            yield return null;
        }
        _pitchRoutine = null;
    }

    private void StopSound() => idleSound?.Stop();

    private void ResumeSound()
    {
        if (IsPlayerIn && idleSound is not null && !idleSound.IsPlaying)
        {
            idleSound.Play();
        }
    }
}
