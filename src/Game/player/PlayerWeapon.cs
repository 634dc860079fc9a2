using System;
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// A gun under the character's hand: magazine and reserve, rate of fire, muzzle effects, the bullet it creates
/// per shot, and the kick values the camera reads. The player checks <see cref="CanShoot"/> and
/// <see cref="CanReload"/> before calling in, so the weapon itself reports nothing.
/// </summary>
public class PlayerWeapon : Base
{
    // Differences below this many degrees count as back on the scoped pose.
    private const float KickReturnTolerance = 0.005f;

    // Frame times are floats: a shot delay that is over but for rounding counts as over.
    private const double ShotDelayTolerance = 1e-4;

    /// <summary>The bullet created per shot; it flies on its own from the muzzle.</summary>
    public Prefab? BulletPrefab;

    /// <summary>The muzzle: bullets start here.</summary>
    public Transform? BulletPosition;

    public int MagCapacity = 30;
    public int BulletsInMag = 30;

    /// <summary>Spare bullets outside the magazine; nothing in the game adds to them.</summary>
    public int BulletsAmount = 30;

    /// <summary>Seconds between two shots.</summary>
    public float ShootFrequency = 0.14f;

    public float MinDeviationAlongY = 0.1f;
    public float MaxDeviationAlongY = 0.3f;
    public float DeviationAlongX = 0.1f;
    public float CameraShakeForce = 3f;

    public AudioSource? FireSound;

    /// <summary>An empty-magazine click; no operation of the game plays it.</summary>
    public AudioSource? IdleSound;

    public ParticleEffect? FireParticleSystem;

    /// <summary>Where the left hand grips.</summary>
    public Transform? LeftHandIk;

    public WeaponScopeSettings ScopeSettings = new();

    private Transform? _startParent;
    private Vector3 _startLocalPosition;
    private Vector3 _startLocalRotation;
    private bool _canShoot = true;
    private bool _canReload = true;
    private bool _isReloading;
    private bool _isScoping;

    // An aim point of exactly zero means "no aim": the bullet then flies straight up.
    private readonly Vector3 _emptyFireVector = new(-90f, 0f, 0f);

    /// <summary>Per-frame interpolation factor that returns the scoped weapon from its kick.</summary>
    public float BackSpeed = 0.1f;

    private int _addBulletsCount;
    private Routine? _kickReturn;
    private bool _shotDelayRunning;
    private double _shotDelayEnd;

    /// <summary>The shot delay has elapsed and the magazine holds a bullet.</summary>
    public bool CanShoot
    {
        get
        {
            EndShotDelayIfDue();
            return _canShoot && BulletsInMag > 0;
        }
    }

    /// <summary>No reload is running, the magazine has room and the reserve holds a bullet.</summary>
    public bool CanReload => _canReload && BulletsInMag != MagCapacity && BulletsAmount > 0;

    public bool IsReloading => _isReloading;

    internal bool IsScoping => _isScoping;

    internal int AddBulletsCount => _addBulletsCount;

    /// <summary>One shot at the given world point; only reached while <see cref="CanShoot"/> holds.</summary>
    public void Fire(Vector3 positionWhereToFire)
    {
        if (_isScoping && ScopeSettings.WeaponLocalPositionRotation is { } pose)
        {
            Transform.LocalEulerAngles = pose.LocalEulerAngles + ScopeSettings.WeaponRotationShooting;
            // One return at a time, so the factor per frame stays BackSpeed under rapid fire.
            StopRoutine(_kickReturn);
            _kickReturn = StartRoutine(ReturnFromKick());
        }

        _canShoot = false;
        _shotDelayEnd = Time.NowPrecise + ShootFrequency;
        _shotDelayRunning = true;
        BulletsInMag -= 1;

        // Stopped first so rapid fire restarts the sound and the flash on every shot.
        if (FireSound is not null)
        {
            FireSound.Stop();
            FireSound.Play();
        }
        if (FireParticleSystem is not null)
        {
            FireParticleSystem.Stop();
            FireParticleSystem.Play();
        }

        if (BulletPosition is null)
        {
            return;
        }
        if (positionWhereToFire != Vector3.Zero)
        {
            BulletPosition.LookAt(positionWhereToFire);
        }
        else
        {
            BulletPosition.EulerAngles = _emptyFireVector;
        }
        if (BulletPrefab is not null)
        {
            BulletShelf.Fire(BulletPrefab, BulletPosition.Position, BulletPosition.Rotation);
        }
    }

    /// <summary>Blocks shooting and further reloads until <see cref="ReloadFinished"/>.</summary>
    public void Reload()
    {
        _canShoot = false;
        _canReload = false;
        _isReloading = true;
    }

    /// <summary>Refills the magazine from the reserve at the end of the reload animation.</summary>
    public void ReloadFinished()
    {
        int added = Math.Min(MagCapacity - BulletsInMag, BulletsAmount);
        _addBulletsCount = added;
        _canShoot = true;
        _canReload = true;
        BulletsInMag += added;
        BulletsAmount -= added;
        _isReloading = false;
    }

    /// <summary>
    /// Ends a reload that is cut short (the gun was put down): the magazine and the reserve stay as they were, and the
    /// gun shoots again from what its magazine holds once its shot delay is over.
    /// </summary>
    public void CancelReload()
    {
        if (!_isReloading)
        {
            return;
        }
        _isReloading = false;
        _canReload = true;
        _canShoot = !_shotDelayRunning;
    }

    /// <summary>Enters the first-person scope view; does nothing for a gun that does not aim first-person.</summary>
    public void ScopeActive()
    {
        if (!ScopeSettings.IsAimingAvailable || !ScopeSettings.IsFPS)
        {
            return;
        }
        Transform.SetParent(ScopeSettings.WeaponParent, false);
        if (ScopeSettings.WeaponLocalPositionRotation is { } pose)
        {
            Transform.LocalPosition = pose.LocalPosition;
            Transform.LocalRotation = pose.LocalRotation;
        }
        ScopeSettings.Hands?.SetActive(true);
        _isScoping = true;
    }

    /// <summary>Leaves the first-person scope view, back to the pose captured by <see cref="UpdateParent"/>.</summary>
    public void ScopeDisactivate()
    {
        if (!ScopeSettings.IsAimingAvailable || !ScopeSettings.IsFPS)
        {
            return;
        }
        Transform.SetParent(_startParent, false);
        Transform.LocalPosition = _startLocalPosition;
        Transform.LocalEulerAngles = _startLocalRotation;
        ScopeSettings.Hands?.SetActive(false);
        _isScoping = false;
    }

    /// <summary>End of the shot delay; a delay that ends during a reload leaves shooting to <see cref="ReloadFinished"/>.</summary>
    public void CanShootNow()
    {
        if (_canReload)
        {
            _canShoot = true;
        }
    }

    /// <summary>Captures the current parent and local pose as the one to return to after scoping.</summary>
    public void UpdateParent()
    {
        _startParent = Transform.Parent;
        _startLocalPosition = Transform.LocalPosition;
        _startLocalRotation = Transform.LocalEulerAngles;
    }

    /// <summary>Keeps edited values consistent: counts not negative, the magazine within its capacity, the kick bounds ordered.</summary>
    public void OnValidate()
    {
        MagCapacity = Math.Max(0, MagCapacity);
        BulletsInMag = Math.Clamp(BulletsInMag, 0, MagCapacity);
        BulletsAmount = Math.Max(0, BulletsAmount);
        ShootFrequency = MathF.Max(0f, ShootFrequency);
        MinDeviationAlongY = Mathx.Clamp(MinDeviationAlongY, 0f, MaxDeviationAlongY);
        MaxDeviationAlongY = MathF.Max(MaxDeviationAlongY, MinDeviationAlongY);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _canShoot = BulletsInMag > 0;
        if (ScopeSettings.IsAimingAvailable)
        {
            UpdateParent();
        }
    }

    // The delay ends when its time has come, checked when the weapon's readiness is read and every frame. An
    // invoke would only be called after every frame update, a frame late for the player's fire request, and
    // would be dropped for good when the gun is put away during its delay.
    protected override void OnFrame() => EndShotDelayIfDue();

    private void EndShotDelayIfDue()
    {
        if (_shotDelayRunning && Time.NowPrecise + ShotDelayTolerance >= _shotDelayEnd)
        {
            _shotDelayRunning = false;
            CanShootNow();
        }
    }

    private IEnumerator ReturnFromKick()
    {
        while (_isScoping)
        {
            if (ScopeSettings.WeaponLocalPositionRotation is not { } pose)
            {
                yield break;
            }
            // Euler read-backs wrap at 360, so compare through the signed difference.
            if (MathF.Abs(Mathx.DeltaAngle(Transform.LocalEulerAngles.X, pose.LocalEulerAngles.X)) > KickReturnTolerance)
            {
                Transform.LocalRotation = Mathx.Slerp(Transform.LocalRotation, pose.LocalRotation, BackSpeed);
                yield return null;
            }
            else
            {
                Transform.LocalRotation = pose.LocalRotation;
                yield break;
            }
        }
    }
}
