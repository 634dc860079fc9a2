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
/// One armed soldier: a state machine (idle, patrol, search, chase, attack, death, player died) that decides every
/// frame, from what it sees and hears of the player, where it walks on the nav mesh, where it aims and when its gun
/// fires. It owns its health and reacts to bullets, grenades and vehicle impacts.
/// </summary>
public partial class EnemyBehaviour : Base, IGrenadeTarget, IHealthBarSource, IOpponentStates
{
    public const float MaxRunSpeed = 5f;
    public const float MaxRunAcceleration = 20f;

    // The names of the forward and strafe blends; they run as counters (AnimatorFloatBlend), so no tween sequence
    // carries them any more.
    public const string forwardAnimParamSequenceID = "f";
    public const string strafeAnimParamSequenceID = "s";

    /// <summary>Seconds an animation parameter takes to blend to a new value.</summary>
    public const float AnimatorParameterBlendTime = 0.3f;

    /// <summary>The turning factor every state uses with <see cref="LookAtLerp"/>.</summary>
    public const float LookLerp = 5f;

    public EnemyVisionSettings VisionSettings = new();
    public EnemyPatrollingSettings PatrollingSettings = new();
    public EnemyWeaponSettings WeaponSettings = new();
    public EnemyDeathSettings DeathSettings = new();
    public EnemyAIBehaviour AI_Behaviour = new();
    public EnemySettingsIK? SettingsIK;
    public EnemyAnimationParameters AnimatorParameters = new();

    /// <summary>At this distance or closer a seen player is attacked.</summary>
    public float InnerAttackRadius = 35f;

    /// <summary>At this distance or farther an attacking soldier starts chasing.</summary>
    public float OuterAttackRadius = 40f;

    /// <summary>Beyond this distance the player is never searched for or chased.</summary>
    public float MaxPlayerDetectionRadius = 150f;

    /// <summary>Played where each bullet hits.</summary>
    public ParticleEffect? BloodEffect;

    public float hp = 100f;

    /// <summary>The player character, taken from <see cref="PlayerBehaviour.instance"/> when the soldier starts.</summary>
    public PlayerBehaviour? player;

    public EnemyBehaviourState? currentState;
    public IdleState? idleState;
    public PatrolState? patrolState;
    public SearchState? searchState;
    public ChaseState? chaseState;
    public AttackState? attackState;
    public DeathState? deathState;
    public PlayerDiedState? playerDiedState;

    /// <summary>While set, the spine is turned towards <see cref="spineIKLookAt"/> after animation.</summary>
    public bool updateSpineIK;
    public Vector3 spineIKLookAt;

    private CharacterController? _characterController;
    private Animator? _animator;
    private NavAgent? _agent;
    private OpponentSenses? _senses;
    private bool _prepared;
    private float _fallSpeed;

    private readonly AnimatorFloatBlend _forwardBlend = new(AnimatorParameterBlendTime);
    private readonly AnimatorFloatBlend _strafeBlend = new(AnimatorParameterBlendTime);

    /// <summary>Raised after every change of health.</summary>
    public event Action? onHpChanged;

    /// <summary>Raised once, on death.</summary>
    public event Action? onDied;

    public CharacterController? CharacterController => _characterController;

    public Animator? Animator => _animator;

    public NavAgent? NavMeshAgent => _agent;

    /// <summary>The sight, hearing and view tests, with this frame's cached answers and the last points tested.</summary>
    public OpponentSenses Senses => _senses ??= new OpponentSenses(Transform, SceneObject.GetComponent<CharacterController>());

    public float GetHP() => hp;

    /// <summary>False from the moment the soldier enters its death state.</summary>
    public virtual bool IsAlive() => currentState is null || !ReferenceEquals(currentState, deathState);

    public bool HasWaypoints() => PatrollingSettings.Waypoints is { Length: > 0 };

    public float GetDistanceToPlayer() => Senses.DistanceTo(player);

    protected override void OnCreated()
    {
        base.OnCreated();
        OnValidate();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Prepare();
        JoinLevel();
        if (currentState is null)
        {
            // The start state is entered without an exit before it.
            currentState = HasWaypoints() ? patrolState : idleState;
            currentState!.OnEnter();
        }
        Rigidbody[] bodies = GetComponentsInChildren<Rigidbody>(includeInactive: true);
        for (int i = 0; i < bodies.Length; i++)
        {
            bodies[i].IsKinematic = true;
        }
        Events.EnemyCreated.Call(this);
        Listen(Events.PlayerDied, OnPlayerDied);
    }

    protected override void OnFrame()
    {
        if (currentState is null)
        {
            return;
        }
        // A player made after this soldier started (or made again) is still found.
        if (player is null || player.IsDestroyed)
        {
            player = PlayerBehaviour.instance;
        }
        currentState.OnUpdate();
        attackState?.TickHoldAim();
        ApplyGravity();
        _forwardBlend.Tick(_animator);
        _strafeBlend.Tick(_animator);
    }

    protected override void OnLateFrame()
    {
        if (!updateSpineIK || SettingsIK?.Spine is not { } spine || spine.SceneObject.IsDestroyed)
        {
            return;
        }
        spine.LookAt(spineIKLookAt);
        spine.Rotate(SettingsIK.SpineRotation);
    }

    /// <summary>Exits the current state and enters <paramref name="state"/>; nothing when it is already current or the soldier is dead.</summary>
    public void ChangeState(EnemyBehaviourState? state)
    {
        if (state is null || ReferenceEquals(state, currentState) || (currentState is not null && ReferenceEquals(currentState, deathState)))
        {
            return;
        }
        currentState?.OnExit();
        currentState = state;
        state.OnEnter();
    }

    /// <summary>Turns part of the way (<paramref name="lerp"/> × frame time, at most all of it) towards looking straight at <paramref name="point"/>.</summary>
    public void LookAtLerp(Vector3 point, float lerp) => OpponentMotion.TurnTowards(Transform, point, lerp);

    /// <summary>Blends the animator's forward parameter to <paramref name="value"/>, replacing a blend still running.</summary>
    public void SetForwardAnimatorParameter(float value) => BlendParameter(_forwardBlend, AnimatorParameters.ForwardHash, value);

    /// <summary>Blends the animator's strafe parameter to <paramref name="value"/>, replacing a blend still running.</summary>
    public void SetStrafeAnimatorParameter(float value) => BlendParameter(_strafeBlend, AnimatorParameters.StrafeHash, value);

    /// <summary>Stops the nav agent dead: no braking distance.</summary>
    public void StopNavMeshAgent()
    {
        if (_agent is not null)
        {
            _agent.IsStopped = true;
            _agent.Velocity = Vector3.Zero;
        }
    }

    public void ResumeNavMeshAgent()
    {
        if (_agent is not null)
        {
            _agent.IsStopped = false;
        }
    }

    /// <summary>The nav agent's next corner to head for; the soldier's own position without an agent.</summary>
    public Vector3 SteeringTarget => _agent?.SteeringTarget ?? Transform.Position;

    internal void SetAgentDestination(Vector3 point) => _agent?.SetDestination(point);

    internal void SetAgentMotion(float speed, float acceleration)
    {
        if (_agent is not null)
        {
            _agent.Speed = speed;
            _agent.Acceleration = acceleration;
        }
    }

    // The states and the components they drive; done at start, or earlier when a hit arrives before it.
    private void Prepare()
    {
        if (_prepared)
        {
            return;
        }
        _prepared = true;
        idleState = new IdleState(this);
        patrolState = new PatrolState(this);
        searchState = new SearchState(this);
        chaseState = new ChaseState(this);
        attackState = AI_Behaviour.AttackMotion != AttackMotion.None ? new StrafeAttackState(this) : new AttackState(this);
        deathState = new DeathState(this);
        playerDiedState = new PlayerDiedState(this);
        // Made with the states rather than at the first attack, which can come at any frame of a fight.
        _ = Aim;
        _ = FightMotion;
        _characterController = GetComponent<CharacterController>();
        _animator = GetComponent<Animator>();
        _agent = GetComponent<NavAgent>();
        player = PlayerBehaviour.instance;
        if (_animator is not null)
        {
            _animator.ApplyRootMotion = false;
        }
        if (_agent is not null)
        {
            _agent.AutoBraking = false;
        }
    }

    private void BlendParameter(AnimatorFloatBlend blend, string parameter, float value)
    {
        blend.Stop();
        if (_animator is not null)
        {
            blend.Start(_animator, parameter, value);
        }
    }

    private void ApplyGravity() => OpponentMotion.Fall(_characterController, ref _fallSpeed);

    private void OnPlayerDied()
    {
        if (!IsAlive())
        {
            return;
        }
        Prepare();
        ChangeState(playerDiedState);
    }
}
