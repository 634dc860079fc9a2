using System;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Ironpath;

/// <summary>
/// How an attacking soldier moves while it fires: it keeps between the near and far distance of its difficulty,
/// moves from one cover point to another every so often, and picks places away from its comrades so a squad does
/// not bunch up. Without cover it steps to a spot in the band beside where it stands; with no path anywhere it
/// holds its ground.
/// </summary>
public sealed partial class SoldierFightMotion
{
    /// <summary>The farthest a soldier goes for a new position, metres.</summary>
    public const float MaxMove = 16f;

    // Decisions are made at most this often; between them the soldier only runs its move.
    private const float DecideEvery = 0.5f;
    private const float ArriveDistance = 0.7f;
    private const float MoveTimeout = 8f;
    private const int Candidates = 4;

    // Seconds before a soldier that found nowhere to go looks again, out of its band or crowded as it may be.
    private const float RetryAfterNothing = 2.5f;

    // Nav cells a path search for a new position may open: the whole disc of reach at the nav mesh's cell size.
    private const int PathSearchNodes = 16_000;

    /// <summary>Seconds a soldier running between positions keeps its attack without sight of the player.</summary>
    public const float BlindGrace = 1.5f;

    private readonly EnemyBehaviour _host;
    private readonly NavPath _path = new();
    private readonly int[] _best = new int[Candidates];
    private readonly float[] _bestScore = new float[Candidates];

    private bool _moving;
    private float _movingSince;
    private float _holdUntil;
    private float _nextDecision;
    private int _claim = -1;
    private bool _rotationWas;
    private float _blindSince = -1f;

    public SoldierFightMotion(EnemyBehaviour host)
    {
        _host = host;
    }

    /// <summary>True while the soldier runs to a new position.</summary>
    public bool IsMoving => _moving;

    /// <summary>Where it is headed (or last headed).</summary>
    public Vector3 Target { get; private set; }

    /// <summary>The cover point it holds or heads for; −1 for none.</summary>
    public int ClaimedCover => _claim;

    /// <summary>The attack starts: hold a moment, then look for a position.</summary>
    public void Begin(SoldierDifficulty difficulty)
    {
        _moving = false;
        _blindSince = -1f;
        float now = Time.Now;
        // A beat before the first move, different per soldier, so a squad does not all start moving at once.
        _holdUntil = now + (difficulty.RelocateTime * Rng.Range(0.15f, 0.4f));
        _nextDecision = now;
        if (_host.NavMeshAgent is { } agent)
        {
            _rotationWas = agent.UpdateRotation;
            // The attack turns the soldier to its aim; the agent must not turn it to where it walks.
            agent.UpdateRotation = false;
        }
    }

    /// <summary>The attack ends: let go of the cover point and give the agent its turning back.</summary>
    public void End()
    {
        ReleaseClaim();
        if (_moving)
        {
            _moving = false;
            _host.StopNavMeshAgent();
        }
        if (_host.NavMeshAgent is { } agent)
        {
            agent.UpdateRotation = _rotationWas;
        }
    }

    /// <summary>
    /// The player is out of sight this frame: true while the soldier runs between positions and has not been blind
    /// for <see cref="BlindGrace"/>, as the piece it passes behind hides the player only for a moment.
    /// </summary>
    public bool RidesOutLostSight()
    {
        if (!_moving)
        {
            return false;
        }
        float now = Time.Now;
        if (_blindSince < 0f)
        {
            _blindSince = now;
        }
        return now - _blindSince < BlindGrace;
    }

    /// <summary>One frame of the attack with the player, seen, at <paramref name="player"/>.</summary>
    public void Update(Vector3 player, SoldierDifficulty difficulty)
    {
        _blindSince = -1f;
        if (!difficulty.Moves || _host.NavMeshAgent is not { Enabled: true } agent)
        {
            return;
        }
        float now = Time.Now;
        if (_moving)
        {
            bool arrived = !agent.PathPending && (FlatDistance(_host.Transform.Position, Target) < ArriveDistance || !agent.HasPath);
            if (!arrived && now - _movingSince < MoveTimeout)
            {
                return;
            }
            Hold(difficulty, now);
        }
        if (now < _nextDecision)
        {
            return;
        }
        _nextDecision = now + DecideEvery;
        float distance = FlatDistance(_host.Transform.Position, player);
        bool outOfBand = distance < difficulty.NearDistance || distance > difficulty.FarDistance;
        bool crowded = NearestComrade(_host.Transform.Position) < difficulty.Spacing * 0.6f;
        if (!outOfBand && !crowded && now < _holdUntil)
        {
            return;
        }
        // Out of cover any spot in the band will do; a soldier in good cover leaves it only for other cover.
        bool mayLeaveForOpen = outOfBand || crowded || !InCover(player);
        if (PickCover(player, difficulty, out int cover) || (mayLeaveForOpen && PickSpot(player, difficulty, out cover)))
        {
            MoveTo(cover, difficulty, now);
        }
        else
        {
            // Nowhere to go from here: stand and fight, and look again a good while later, as the search is the
            // costly part of a crowd's frame.
            _holdUntil = now + (difficulty.RelocateTime * 0.5f);
            _nextDecision = now + (RetryAfterNothing * Rng.Range(0.8f, 1.2f));
        }
    }

    private bool InCover(Vector3 player) =>
        _claim >= 0 && LevelCombat.Current is { } level && _claim < level.Cover.Count && level.Cover[_claim].Shields(player);

    private void Hold(SoldierDifficulty difficulty, float now)
    {
        _moving = false;
        _host.StopNavMeshAgent();
        _host.SetForwardAnimatorParameter(0f);
        // A strafing soldier goes back to its side steps.
        _host.SetStrafeAnimatorParameter(_host.attackState is EnemyBehaviour.StrafeAttackState strafe ? strafe.moveDirection : 0f);
        _holdUntil = now + (difficulty.RelocateTime * Rng.Range(0.7f, 1.3f));
    }

    private void MoveTo(int cover, SoldierDifficulty difficulty, float now)
    {
        if (cover != _claim)
        {
            ReleaseClaim();
        }
        if (cover >= 0 && LevelCombat.Current is { } level && level.Cover.Claim(cover, _host))
        {
            _claim = cover;
        }
        _moving = true;
        _movingSince = now;
        _host.SetAgentMotion(difficulty.MoveSpeed, EnemyBehaviour.MaxRunAcceleration);
        _host.ResumeNavMeshAgent();
        _host.SetAgentDestination(Target);
        ShowGait();
    }

    // The soldier keeps facing the player as it goes: it runs to a point ahead and side-steps to one beside or behind.
    private void ShowGait()
    {
        Transform body = _host.Transform;
        Vector3 way = Target - body.Position;
        way.Y = 0f;
        way = way.LengthSquared() > 1e-4f ? Vector3.Normalize(way) : body.Forward;
        bool ahead = Vector3.Dot(way, body.Forward) > 0.7f;
        _host.SetForwardAnimatorParameter(ahead ? 1f : 0f);
        _host.SetStrafeAnimatorParameter(ahead ? 0f : Vector3.Dot(way, body.Right) >= 0f ? 1f : -1f);
    }

    private void ReleaseClaim()
    {
        if (_claim >= 0 && LevelCombat.Current is { } level)
        {
            level.Cover.Release(_claim, _host);
        }
        _claim = -1;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float x = a.X - b.X;
        float z = a.Z - b.Z;
        return MathF.Sqrt((x * x) + (z * z));
    }
}
