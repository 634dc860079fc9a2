using System;
using System.Collections.Generic;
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
public sealed class SoldierFightMotion
{
    /// <summary>The farthest a soldier goes for a new position, metres.</summary>
    public const float MaxMove = 16f;

    // Decisions are made at most this often; between them the soldier only runs its move.
    private const float DecideEvery = 0.5f;
    private const float ArriveDistance = 0.7f;
    private const float MoveTimeout = 8f;
    private const int Candidates = 4;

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
            // Nowhere to go from here: stand and fight, and look again a little later.
            _holdUntil = now + (difficulty.RelocateTime * 0.5f);
        }
    }

    private bool InCover(Vector3 player) =>
        _claim >= 0 && LevelCombat.Current is { } level && _claim < level.Cover.Count && level.Cover[_claim].Shields(player);

    private void Hold(SoldierDifficulty difficulty, float now)
    {
        _moving = false;
        _host.StopNavMeshAgent();
        _host.SetForwardAnimatorParameter(0f);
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
        _host.SetForwardAnimatorParameter(0.5f);
    }

    // The best free cover point within reach that shields from the player and keeps the band; true with its index.
    private bool PickCover(Vector3 player, SoldierDifficulty difficulty, out int chosen)
    {
        chosen = -1;
        if (LevelCombat.Current is not { } level || level.Cover.Count == 0)
        {
            return false;
        }
        CoverPoints cover = level.Cover;
        Vector3 at = _host.Transform.Position;
        float middle = (difficulty.NearDistance + difficulty.FarDistance) * 0.5f;
        int found = 0;
        for (int i = 0; i < cover.Count; i++)
        {
            CoverPoint point = cover[i];
            float reach = FlatDistance(at, point.Position);
            float range = FlatDistance(point.Position, player);
            if (i == _claim || reach > MaxMove || range < difficulty.NearDistance || range > difficulty.FarDistance
                || !point.Shields(player) || cover.ClaimedBy(i) is { } owner && !ReferenceEquals(owner, _host)
                || NearestComrade(point.Position) < difficulty.Spacing)
            {
                continue;
            }
            // Near is good, the middle of the band better; a little chance keeps squads from moving in step.
            float score = reach + (0.5f * MathF.Abs(range - middle)) + Rng.Range(0f, 3f);
            found = Insert(i, score, found);
        }
        for (int k = 0; k < found; k++)
        {
            Vector3 target = cover[_best[k]].Position;
            // A point inside another piece would be moved to the nearest open ground, which need not be cover; one
            // behind a piece taller than the eyes would lose the player, and the fight with it.
            if (NavMesh.IsWalkable(target) && SeesPlayerFrom(target) && Reachable(at, target))
            {
                chosen = _best[k];
                Target = target;
                return true;
            }
        }
        return false;
    }

    // A spot in the band to one side of the soldier, away from its nearest comrade; cover index −1.
    private bool PickSpot(Vector3 player, SoldierDifficulty difficulty, out int chosen)
    {
        chosen = -1;
        Vector3 at = _host.Transform.Position;
        Vector3 away = at - player;
        away.Y = 0f;
        float distance = away.Length();
        away = distance > 0.01f ? away / distance : Vector3.UnitZ;
        float keep = Math.Clamp(distance, difficulty.NearDistance + 1f, difficulty.FarDistance - 1f);
        var lateral = new Vector3(-away.Z, 0f, away.X);
        float side = Rng.Value < 0.5f ? -1f : 1f;
        if (NearestComradeAt(at) is { } comrade)
        {
            side = Vector3.Dot(comrade - at, lateral) > 0f ? -1f : 1f;
        }
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Vector3 wanted = player + (away * keep) + (lateral * (side * Rng.Range(3f, 6f)));
            if (NavMesh.SamplePosition(wanted, out Vector3 snapped, 3f) && FlatDistance(at, snapped) > 1f
                && NearestComrade(snapped) >= difficulty.Spacing * 0.6f && SeesPlayerFrom(snapped) && Reachable(at, snapped))
            {
                Target = snapped;
                return true;
            }
            side = -side;
        }
        return false;
    }

    private bool SeesPlayerFrom(Vector3 point)
    {
        Vector3 eye = _host.VisionSettings.VisionPosition is { } e && !e.SceneObject.IsDestroyed ? e.Position : _host.Transform.Position + OpponentSenses.TargetOffset;
        Vector3 raised = point + new Vector3(0f, eye.Y - _host.Transform.Position.Y, 0f);
        return _host.Senses.CanSeeFrom(_host.player, raised, _host.VisionSettings.VisionLayers);
    }

    private bool Reachable(Vector3 from, Vector3 to) =>
        NavMesh.IsBaked && NavMesh.CalculatePath(from, to, _path) == NavPathStatus.Complete && _path.Length <= MaxMove * 1.8f;

    // Keeps the few lowest scores in order; returns the new count.
    private int Insert(int index, float score, int count)
    {
        int at = count < Candidates ? count : Candidates;
        while (at > 0 && _bestScore[at - 1] > score)
        {
            if (at < Candidates)
            {
                _best[at] = _best[at - 1];
                _bestScore[at] = _bestScore[at - 1];
            }
            at--;
        }
        if (at < Candidates)
        {
            _best[at] = index;
            _bestScore[at] = score;
        }
        return Math.Min(count + 1, Candidates);
    }

    // Metres from `point` to the nearest other living soldier, or to where one is headed; infinite alone.
    private float NearestComrade(Vector3 point) =>
        NearestComradeAt(point) is { } comrade ? FlatDistance(point, comrade) : float.PositiveInfinity;

    private Vector3? NearestComradeAt(Vector3 point)
    {
        if (LevelCombat.Current is not { } level)
        {
            return null;
        }
        IReadOnlyList<EnemyBehaviour> soldiers = level.Soldiers;
        float best = float.PositiveInfinity;
        Vector3? nearest = null;
        for (int i = 0; i < soldiers.Count; i++)
        {
            EnemyBehaviour other = soldiers[i];
            if (ReferenceEquals(other, _host) || other.IsDestroyed || !other.IsAlive())
            {
                continue;
            }
            Vector3 where = other.FightMotion is { IsMoving: true } motion ? motion.Target : other.Transform.Position;
            float d = FlatDistance(point, where);
            if (d < best)
            {
                best = d;
                nearest = where;
            }
        }
        return nearest;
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
