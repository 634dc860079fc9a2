using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// One unarmed zombie: a state machine (idle, patrol, search, chase, attack, death, player died) that decides every
/// frame, from what it sees and hears of the player, where it walks on the nav mesh and whether it bites. The bite
/// itself comes from the attack clip's <see cref="OnAttack"/> event. Its animations switch through the bools
/// "Walk", "Run", "Attack" and the trigger "Death".
/// </summary>
public partial class ZombieBehaviour : Base, IGrenadeTarget, IHealthBarSource, IOpponentStates
{
    public const float MaxWalkSpeed = 2f;
    public const float MaxRunSpeed = 3f;
    public const float InnerAttackRadius = 1f;
    public const float OuterAttackRadius = 2f;

    /// <summary>The blend factor of every turn towards a point, per second.</summary>
    public const float TurnLerp = 5f;

    public static readonly int WalkHash = Animator.StringToHash("Walk");
    public static readonly int RunHash = Animator.StringToHash("Run");
    public static readonly int AttackHash = Animator.StringToHash("Attack");
    public static readonly int DeathHash = Animator.StringToHash("Death");

    // Bite hits beyond the first are never read; a few slots keep the query from reporting a full buffer.
    private static readonly Collider?[] s_biteHits = new Collider?[8];

    /// <summary>Half-angle of the field of view, in degrees.</summary>
    public float fov = 60f;

    /// <summary>Beyond this distance the player is not chased, and a remembered search point is given up.</summary>
    public float playerDetectionRadius = 75f;

    /// <summary>Eye point of the line-of-sight test (the zombie's position a metre up when unset).</summary>
    public Transform? visionPosition;

    /// <summary>What the line-of-sight test can hit.</summary>
    public int visionLayers = 1;

    /// <summary>Health the player loses per bite.</summary>
    public float damage = 5f;

    public float AttackSphereRadius = 0.3f;

    /// <summary>Centre of the bite sphere from the zombie, in the zombie's own axes.</summary>
    public Vector3 AttackSphereOffset;

    public Waypoint[] waypoints = [];

    public ParticleEffect? bloodEffect;

    /// <summary>Seconds from death to the removal of the body.</summary>
    public float dieTime = 20f;

    public float hp = 100f;

    public PlayerBehaviour? player;

    public ZombieBehaviourState? currentState;
    public readonly ZombieBehaviourState idleState;
    public readonly PatrolState patrolState;
    public readonly SearchState searchState;
    public readonly ZombieBehaviourState chaseState;
    public readonly ZombieBehaviourState attackState;
    public readonly ZombieBehaviourState deathState;
    public readonly ZombieBehaviourState playerDiedState;

    private CharacterController? _characterController;
    private Animator? _animator;
    private NavAgent? _navMeshAgent;
    private OpponentSenses? _senses;
    private float _fallSpeed;

    public ZombieBehaviour()
    {
        // Made here rather than at start, so the player's death reaches a zombie that has not started yet.
        idleState = new IdleState(this);
        patrolState = new PatrolState(this);
        searchState = new SearchState(this);
        chaseState = new ChaseState(this);
        attackState = new AttackState(this);
        deathState = new DeathState(this);
        playerDiedState = new PlayerDiedState(this);
    }

    /// <summary>Raised after every change of <see cref="hp"/>.</summary>
    public event Action? onHpChanged;

    /// <summary>Raised once, on death.</summary>
    public event Action? onDied;

    public CharacterController? CharacterController => _characterController;

    public Animator? Animator => _animator;

    public NavAgent? NavMeshAgent => _navMeshAgent;

    /// <summary>The sight, hearing and view tests, with the last line of sight's points.</summary>
    public OpponentSenses Senses => _senses ??= new OpponentSenses(Transform, _characterController);

    public float GetHP() => hp;

    public bool IsAlive() => !ReferenceEquals(currentState, deathState);

    /// <summary>Keeps edited values in range: the detection radius and the die time are not negative.</summary>
    public void OnValidate()
    {
        playerDetectionRadius = MathF.Max(0f, playerDetectionRadius);
        dieTime = MathF.Max(0f, dieTime);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnValidate();
        _characterController = GetComponent<CharacterController>();
        _animator = GetComponent<Animator>();
        _navMeshAgent = GetComponent<NavAgent>();
        _senses = new OpponentSenses(Transform, _characterController);
        Listen(Events.PlayerDied, OnPlayerDied);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        player = PlayerBehaviour.instance;
        if (_animator is not null)
        {
            _animator.ApplyRootMotion = false;
        }
        if (_navMeshAgent is not null)
        {
            _navMeshAgent.AutoBraking = false;
        }
        // The player may have died before this zombie started; it then stays in that state.
        if (currentState is null)
        {
            currentState = HasWaypoints() ? patrolState : idleState;
            currentState.OnEnter();
        }
        Events.ZombieCreated.Call(this);
    }

    protected override void OnFrame()
    {
        if (currentState is null)
        {
            return;
        }
        // A player made after this zombie started (or made again) is still found.
        if (player is null || player.IsDestroyed)
        {
            player = PlayerBehaviour.instance;
        }
        currentState.OnUpdate();
        HoldAtBiteReach();
        ApplyGravity();
    }

    /// <summary>Exits the current state and enters <paramref name="state"/>; nothing when it is already current or the zombie is dead.</summary>
    public void ChangeState(ZombieBehaviourState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (ReferenceEquals(state, currentState) || !IsAlive())
        {
            return;
        }
        currentState?.OnExit();
        currentState = state;
        // The new state sets the agent going or stops it; a hold at reach is worked out afresh.
        _heldAtReach = false;
        state.OnEnter();
    }

    // ---- Perception ----

    public bool IsPlayerNoticedByRaycast() => Senses.CanSee(player, visionPosition, visionLayers);

    public bool IsPlayerNoiseDetected() => Senses.CanHear(player);

    public bool IsPlayerInFieldOfView() => Senses.IsInView(player, fov);

    /// <summary>Not seen, but heard, at any distance.</summary>
    public bool CanChangeStateToSearch() => !IsPlayerNoticedByRaycast() && IsPlayerNoiseDetected();

    public bool CanChangeStateToChase()
    {
        if (!(IsPlayerInFieldOfView() || IsPlayerNoiseDetected()) || !IsPlayerNoticedByRaycast())
        {
            return false;
        }
        float distance = GetDistanceToPlayer();
        return distance >= OuterAttackRadius && distance <= playerDetectionRadius;
    }

    public bool CanChangeStateToAttack() =>
        (IsPlayerInFieldOfView() || IsPlayerNoiseDetected()) && IsPlayerNoticedByRaycast() && GetDistanceToPlayer() <= InnerAttackRadius;

    public float GetDistanceToPlayer() => Senses.DistanceTo(player);

    void IOpponentStates.ToSearch() => ChangeState(searchState);

    void IOpponentStates.ToChase() => ChangeState(chaseState);

    void IOpponentStates.ToAttack() => ChangeState(attackState);

    /// <summary>The player's position; the zombie's own when there is no player.</summary>
    public Vector3 PlayerPosition => player is { IsDestroyed: false } p ? p.Transform.Position : Transform.Position;

    public bool HasWaypoints() => waypoints.Length > 0;

    // ---- Motion and animation ----

    /// <summary>Turns part of the way from the current rotation to facing <paramref name="point"/>: by lerp × frame time.</summary>
    public void LookAtLerp(Vector3 point, float lerp) => OpponentMotion.TurnTowards(Transform, point, lerp);

    /// <summary>Turns towards the agent's next path corner.</summary>
    public void LookAtSteeringTarget()
    {
        if (_navMeshAgent is not null)
        {
            LookAtLerp(_navMeshAgent.SteeringTarget, TurnLerp);
        }
    }

    /// <summary>Stops the agent dead: no braking distance.</summary>
    public void StopNavMeshAgent()
    {
        if (_navMeshAgent is not null)
        {
            _navMeshAgent.IsStopped = true;
            _navMeshAgent.Velocity = Vector3.Zero;
        }
    }

    public void ResumeNavMeshAgent() => _navMeshAgent?.Resume();

    public void SetAgentSpeed(float speed)
    {
        if (_navMeshAgent is not null)
        {
            _navMeshAgent.Speed = speed;
        }
    }

    public void SetDestination(Vector3 destination) => _navMeshAgent?.SetDestination(destination);

    public void SetBool(int id, bool value) => _animator?.SetBool(id, value);

    private void ApplyGravity() => OpponentMotion.Fall(_characterController, ref _fallSpeed);

    // ---- Bite ----

    /// <summary>
    /// The bite, an event of the attack clip: the player character owning the first collider on the layer "Player"
    /// within <see cref="AttackSphereRadius"/> of the bite centre loses <see cref="damage"/>. A dead zombie, or one
    /// told the player died, bites no more, and a dead player is not bitten: the clip can still reach its bite
    /// while it blends out.
    /// </summary>
    public void OnAttack()
    {
        if (!IsAlive() || ReferenceEquals(currentState, playerDiedState))
        {
            return;
        }
        int layer = Layers.NameToIndex(PlayerBehaviour.PlayerLayerName);
        if (layer < 0)
        {
            return;
        }
        Vector3 centre = Transform.Position + Vector3.Transform(AttackSphereOffset, Transform.Rotation);
        int count = Physics.OverlapSphere(centre, AttackSphereRadius, s_biteHits, 1 << layer);
        if (count == 0)
        {
            return;
        }
        Collider? first = s_biteHits[0];
        Array.Clear(s_biteHits);
        if (first?.GetComponentInParent<PlayerBehaviour>(includeInactive: true) is { IsAlive: true } bitten)
        {
            bitten.OnZombieHit(this);
        }
    }
}
