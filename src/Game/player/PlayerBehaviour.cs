/*
 * Turns input requests into the player's movement, shooting, aiming, crouching and weapon changes.
 * OnCreated gathers the components, sets up the starting weapon, records the standing capsule and
 * only then subscribes the request handlers; each frame moves the character while it is alive and
 * on foot, and refreshes the fire point. The handlers test the state flags and then call
 * operations such as Fire or Reload, which do not test those flags again. Weapon changes and
 * reloads take time: they begin with a flag and an animator trigger, clip events finish them, and
 * the flags in between decide which requests are refused.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// The player character: health, movement, aiming, the grenade throw and the weapon slots. It reads the movement
/// axes from <see cref="InputController"/>, reacts to the input layer's request events and drives the character's
/// animator through named parameters; several operations are animation events of the character's clips.
/// </summary>
public partial class PlayerBehaviour : Base, IEnemyBulletTarget, IGrenadeTarget, IGrenadeThrower
{
    public const float MaxHP = 500f;

    /// <summary>The number of weapon slots, one per gun of the store.</summary>
    public static int SlotCount => Guns.All.Count;

    public const string PlayerLayerName = "Player";
    public const string WrongLayerMessage = "PlayerBehaviour: Player has to be layered as Player.";

    /// <summary>
    /// The player created last, or null once that one is destroyed, so callers have to allow for
    /// null.
    /// </summary>
    public static PlayerBehaviour? instance;

    public bool IsAiming;
    public bool IsThrowingGrenade;
    public SceneObject? _currentGrenade;
    public float hp = MaxHP;
    public bool IsRunning;
    public bool IsCrouching;
    public bool IsJumping;
    public bool IsGrounded;
    public float _characterControllerInitialHeight;
    public Vector3 _characterControllerInitialCenter;
    public float _forward;
    public float _strafe;
    public float _movementLerpSpeed = 15f;
    public bool _resetGravity;
    public float _gravity;
    public float _gravityModifier = 9.81f;
    public float _baseGravity = 50f;
    public float _resetGravityValue = 1.2f;
    public bool _jumpingTriggered;
    public bool IsDrivingVehicle;
    public Vehicle? DrivingVehicle;
    /// <summary>
    /// Set by Reload and cleared by FinishedReloading or by dropping the held gun; while it is
    /// true, requests to reload, swap or aim are refused.
    /// </summary>
    public bool IsReloading;
    /// <summary>
    /// True between the StartChangingWeapon and FinishChangingWeapon clip events; it holds back
    /// another swap and raising the scope.
    /// </summary>
    public bool IsSwapingWeapon;
    /// <summary>
    /// Set as soon as a weapon change starts, before the gun is put away; UnequipEvent reads it to
    /// choose between holstering and drawing.
    /// </summary>
    public bool IsUnarmedMode;
    public Vector3 FirePoint;
    /// <summary>
    /// May still refer to an object that has since been destroyed, so a reader checks for that
    /// first, as PlayerAutoshoot does.
    /// </summary>
    public Transform? FireHitObject;
    /// <summary>
    /// The selected slot, or -1 for none. During a change it already names the new slot while
    /// CurrentWeaponBehaviour is still the old gun, until UnequipEvent brings the two together.
    /// </summary>
    public int CurrentWeaponIndex = -1;
    public int MaxWeaponCount = SlotCount;
    public PlayerWeaponSettings weaponSettings = new();
    public PlayerGrenadeSettings grenadeSettings = new();
    public PlayerSounds sounds = new();
    public PlayerSettingsIK IkSettings = new();
    public PlayerCrouchSettings crouchSettings = new();
    public PlayerMovementSettings movementSettings = new();
    public PlayerAnimationParameters animationsParameters = new();
    public bool IsAlive = true;

    private CharacterController? _characterController;
    private Animator? _animator;
    private Routine? _jumpRoutine;

    // The fire flag holds from a request through the end of the next frame. A frame number does what a restarted
    // wait-two-frame-ends routine would, without a routine per request while the trigger is held.
    private long _fireFlagLastFrame = -1;

    /// <summary>A shot was requested in this frame or the previous one.</summary>
    public bool IsFire => _fireFlagLastFrame >= Time.Frame;

    /// <summary>
    /// Stored in the weapon settings, so the starting gun designated there is what this returns
    /// until the first weapon change replaces or clears it.
    /// </summary>
    public PlayerWeapon? CurrentWeaponBehaviour
    {
        get => weaponSettings.CurrentWeapon;
        set => weaponSettings.CurrentWeapon = value;
    }

    /// <summary>The slots; the same array as <see cref="PlayerWeaponSettings.AllWeapons"/>.</summary>
    public PlayerWeapon?[] AllWeapons => weaponSettings.AllWeapons;

    /// <summary>How far away opponents hear the player.</summary>
    public float Noise => GetNoise();

    public CharacterController? CharacterController => _characterController;

    public Animator? Animator => _animator;

    Transform? IGrenadeThrower.GrenadePosition => grenadeSettings.GrenadePosition;

    int IGrenadeThrower.ShootingLayers => weaponSettings.shootingLayers;

    /// <summary>
    /// A grenade object that was destroyed counts as no grenade, so its collider is not asked for.
    /// </summary>
    Collider? IGrenadeThrower.HeldGrenade => _currentGrenade.Exists() ? _currentGrenade!.GetComponent<Collider>() : null;

    public static PlayerBehaviour? GetInstance() => instance;

    public float GetMaxHP() => MaxHP;

    public float GetCurrentHP() => hp;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        _characterController = SceneObject.GetComponent<CharacterController>();
        _animator = SceneObject.GetComponent<Animator>();
        if (_animator is not null)
        {
            _animator.ApplyRootMotion = movementSettings.ApplyRootMotion;
        }
        int playerLayer = Layers.NameToIndex(PlayerLayerName);
        // A wrong or unknown layer is only logged; the rest of the setup still runs.
        if (playerLayer < 0 || SceneObject.Layer != playerLayer)
        {
            Log.Error(WrongLayerMessage);
        }
        // Needs the animator fetched above, because choosing or holstering the first gun already
        // sets animator parameters.
        InitializeWeapon();
        if (_characterController is not null)
        {
            // Stand restores these values, so they are read here, before a crouch can change the
            // capsule.
            _characterControllerInitialHeight = _characterController.Height;
            _characterControllerInitialCenter = _characterController.Center;
        }
        Subscribe();
    }

    protected override void OnDestroyed()
    {
        // A newer player may have taken over the static reference; destroying the older one must
        // not clear it.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        if (IsAlive && !IsDrivingVehicle)
        {
            GroundCheck();
            SmoothWalk();
            UpdateRunning();
            MoveVertically();
            MovePlanar();
        }
        // Outside the condition, so the fire point is refreshed for a dead or driving player too.
        UpdateFirePoint();
    }

    protected override void OnLateFrame() => AimSpine();

    protected override void OnAnimatorIK(int layerIndex) => PlaceLeftHand();

    /// <summary>Keeps edited settings within their ranges; the slot array always has <see cref="MaxWeaponCount"/> entries.</summary>
    public void OnValidate()
    {
        // Without a controller the upper limit is infinite, so only negative heights are
        // corrected. With one, the limit is the capsule's height at the time of the call.
        float capsule = _characterController?.Height ?? float.PositiveInfinity;
        crouchSettings.CharacterHeightCrouching = Math.Clamp(crouchSettings.CharacterHeightCrouching, 0f, capsule);
        Vector3 c = crouchSettings.CharacterCenterCrouching;
        crouchSettings.CharacterCenterCrouching = new Vector3(c.X, MathF.Max(0f, c.Y), c.Z);
        PlayerMovementSettings m = movementSettings;
        m.AirSpeed = MathF.Max(0f, m.AirSpeed);
        m.JumpSpeed = MathF.Max(0f, m.JumpSpeed);
        m.JumpTime = MathF.Max(0f, m.JumpTime);
        m.ForwardSpeed = MathF.Max(0f, m.ForwardSpeed);
        m.StrafeSpeed = MathF.Max(0f, m.StrafeSpeed);
        m.SprintSpeed = MathF.Max(0f, m.SprintSpeed);
        m.CrouchForwardSpeed = MathF.Max(0f, m.CrouchForwardSpeed);
        m.CrouchStrafeSpeed = MathF.Max(0f, m.CrouchStrafeSpeed);
        int count = Math.Max(0, MaxWeaponCount);
        if (weaponSettings.AllWeapons.Length != count)
        {
            // Resizing puts a new array in the settings, so an array reference taken earlier no
            // longer shows the slots. Going from 5 to 3 keeps slots 0 to 2 and drops the last two;
            // growing adds empty slots at the end.
            Array.Resize(ref weaponSettings.AllWeapons, count);
        }
    }

    private void Subscribe()
    {
        Listen(Events.JumpRequested, OnJumpRequested);
        Listen(Events.CrouchRequested, OnCrouchRequested);
        Listen(Events.FireRequested, OnFireRequested);
        Listen(Events.ReloadRequested, OnReloadRequested);
        Listen(Events.SwapWeaponRequested, OnSwapWeaponRequested);
        Listen(Events.DropWeaponRequested, OnDropWeaponRequested);
        Listen(Events.GrenadeStartThrowRequest, OnGrenadeStartThrowRequest);
        Listen(Events.GrenadeFinishThrowRequest, OnGrenadeFinishThrowRequest);
        Listen(Events.AimActivateRequested, OnAimActivateRequested);
        Listen(Events.PlayerGetInVehicle, OnPlayerGetInVehicle);
        Listen(Events.PlayerGetOutVehicle, OnPlayerGetOutVehicle);
    }

    private void OnJumpRequested()
    {
        if (!IsAlive || IsDrivingVehicle)
        {
            return;
        }
        if (IsCrouching)
        {
            // The jump key stands a crouched character up; the next press jumps.
            Stand();
            return;
        }
        if (IsAiming)
        {
            DeactivateAiming();
        }
        CharacterControllerJump();
    }

    private void OnCrouchRequested()
    {
        if (!IsAlive || IsDrivingVehicle)
        {
            return;
        }
        if (IsCrouching)
        {
            Stand();
        }
        else
        {
            Crouch();
        }
    }

    private void OnFireRequested()
    {
        if (!IsAlive)
        {
            return;
        }
        // Set before the weapon checks, so a request counts as fire for IsFire and the noise even
        // when no shot follows. A request in frame 100 stores 101: IsFire holds in frames 100 and
        // 101 and ends in 102.
        _fireFlagLastFrame = Time.Frame + 1;
        PlayerWeapon? weapon = CurrentWeaponBehaviour;
        if (weapon is not null && !IsThrowingGrenade && weapon.CanShoot && !IsDrivingVehicle)
        {
            Fire();
        }
    }

    /// <summary>
    /// Also reached without a key press, since Fire raises the same event when a shot leaves the
    /// magazine empty. A request during a running reload is ignored, so the clip is not restarted.
    /// </summary>
    private void OnReloadRequested()
    {
        PlayerWeapon? weapon = CurrentWeaponBehaviour;
        if (!IsAlive || weapon is null || IsReloading || IsThrowingGrenade || IsDrivingVehicle)
        {
            return;
        }
        if (weapon.CanReload)
        {
            Reload();
        }
    }

    private void OnSwapWeaponRequested(int slot)
    {
        if (!IsAlive || IsSwapingWeapon || IsReloading || IsThrowingGrenade || IsDrivingVehicle)
        {
            return;
        }
        // Only a slot whose saved gun entry is 1 can be selected.
        if (SavedState.GetInt(SaveKeys.Gun(slot)) == 1)
        {
            // InitializeWeapon reads this slot back when a player is next created. It is stored
            // even when the call below holsters the gun because its slot was already selected.
            SavedState.SetInt(SaveKeys.CurrentGun, slot);
            SetCurrentWeapon(slot);
        }
    }

    private void OnDropWeaponRequested(int slot)
    {
        // With the guns holstered no slot can be dropped, not even one that holds a gun;
        // DropWeapon itself rejects empty and out-of-range slots.
        if (!IsAlive || IsUnarmedMode || IsDrivingVehicle)
        {
            return;
        }
        DropWeapon(slot);
    }

    private void OnAimActivateRequested()
    {
        PlayerWeapon? weapon = CurrentWeaponBehaviour;
        // These conditions cover lowering the scope as well as raising it, because one request
        // toggles both. Reload and weapon changes therefore lower it by calling DeactivateAiming
        // directly.
        if (!IsAlive || weapon is null || !weapon.ScopeSettings.IsAimingAvailable || IsReloading || IsDrivingVehicle || IsSwapingWeapon)
        {
            return;
        }
        if (IsAiming)
        {
            DeactivateAiming();
        }
        else
        {
            ActivateAiming();
        }
    }

    /// <summary>The log lines written when the scope is raised and lowered.</summary>
    public const string ScopeRaisedLine = "Scope raised";

    public const string ScopeLoweredLine = "Scope lowered";

    public void ActivateAiming()
    {
        IsAiming = true;
        CurrentWeaponBehaviour?.ScopeActive();
        Log.Info(ScopeRaisedLine);
        sounds.PlaySound(sounds.ZoomInSound);
        Events.PlayerAimActivated.Call();
    }

    /// <summary>
    /// Has to run while CurrentWeaponBehaviour is still the gun that was aimed, or that gun's scope
    /// is not told to close; weapon changes and drops call it before they replace or clear the gun.
    /// </summary>
    public void DeactivateAiming()
    {
        IsAiming = false;
        CurrentWeaponBehaviour?.ScopeDisactivate();
        Log.Info(ScopeLoweredLine);
        sounds.PlaySound(sounds.ZoomOutSound);
        Events.PlayerAimDeactivated.Call();
    }

    public void Crouch()
    {
        IsCrouching = true;
        _animator?.SetBool(animationsParameters.crouchBool, true);
        if (_characterController is not null)
        {
            // The capsule shrinks along with the animation, so collisions follow the crouched
            // pose; Stand puts back the size recorded in OnCreated.
            _characterController.Center = crouchSettings.CharacterCenterCrouching;
            _characterController.Height = crouchSettings.CharacterHeightCrouching;
        }
        Events.PlayerCrouch.Call();
    }

    public void Stand()
    {
        IsCrouching = false;
        _animator?.SetBool(animationsParameters.crouchBool, false);
        if (_characterController is not null)
        {
            _characterController.Center = _characterControllerInitialCenter;
            _characterController.Height = _characterControllerInitialHeight;
        }
        Events.PlayerStand.Call();
    }

    /// <summary>The radius within which opponents hear the player.</summary>
    public float GetNoise()
    {
        // The first match wins, with louder causes tested first: firing while crouch-walking gives
        // 30, not 3, and walking during a reload gives 5, not 3. Standing still without a reload
        // gives 0.
        if (IsDrivingVehicle || IsFire)
        {
            return 30f;
        }
        if (_jumpingTriggered)
        {
            return 7f;
        }
        if (IsMovingInAnimator())
        {
            return IsCrouching ? 3f : 5f;
        }
        return IsReloading ? 3f : 0f;
    }

    private bool IsMovingInAnimator()
    {
        // Without an animator the movement fields stand in for its parameters. Either way, a value
        // on one axis that is not exactly zero counts as moving.
        if (_animator is null)
        {
            return _forward != 0f || _strafe != 0f;
        }
        return _animator.GetFloat(animationsParameters.verticalMovementFloat) != 0f
            || _animator.GetFloat(animationsParameters.horizontalMovementFloat) != 0f;
    }
}
