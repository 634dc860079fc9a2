using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;

namespace Game.Tests.Fights;

/// <summary>The scripted player's feet: walking the nav mesh, getting unstuck, and taking cover when hurt.</summary>
internal sealed partial class FightPlayer
{
    private const float RepathSeconds = 1f;
    private const float CoverSeconds = 6f;
    private const float CoverRestSeconds = 6f;
    private static readonly float[] CoverRings = { 2.5f, 5f, 8f, 11f, 14f };

    // Soldiers farther off than this are not counted as shooting at the player.
    private const float ShotRange = 80f;
    private const int CoverDirections = 16;

    private readonly NavPath _path = new();
    private readonly NavPath _probe = new();
    private Vector3 _pathGoal = new(float.NaN);
    private float _pathAt = float.NegativeInfinity;
    private int _corner;
    private Vector3 _coverSpot;
    private float _coverSince = float.NaN;
    private float _coverDoneAt = float.NegativeInfinity;
    private bool _coverReached;
    private Vector3 _stuckFrom;
    private float _stuckSince;
    private float _sidestepUntil = float.NegativeInfinity;
    private float _pathEndSince = float.NaN;
    private int _unstickTries;
    private float _coverSearchedAt = float.NegativeInfinity;

    /// <summary>Searches for cover, a second apart at most, that found no spot hidden from the shooters.</summary>
    public int NoCoverFound { get; private set; }

    // Walks to the opponent; where the path ends short of it, looks its way, and gives it up for a while when it
    // stays out of sight there.
    private bool Approach(HeadlessInput input, PlayerBehaviour player, Camera camera, FightOpponent goal, float now)
    {
        if (Walk(input, player, camera, goal.Transform.Position, now))
        {
            _pathEndSince = float.NaN;
            if (_unstickTries > 3)
            {
                // Edging round has not got it anywhere: another opponent for a while.
                goal.LeftAloneUntil = now + 20f;
                _unstickTries = 0;
            }
            return true;
        }
        Turn(input, camera.Transform, goal.Chest);
        if (float.IsNaN(_pathEndSince))
        {
            _pathEndSince = now;
        }
        else if (now - _pathEndSince > 3f)
        {
            goal.LeftAloneUntil = now + 20f;
            _pathEndSince = float.NaN;
        }
        return false;
    }

    // Along the nav path towards the goal, the view on the next corner; false at the path's end.
    private bool Walk(HeadlessInput input, PlayerBehaviour player, Camera camera, Vector3 goal, float now)
    {
        Vector3 at = player.Transform.Position;
        if (now - _pathAt > RepathSeconds || Vector3.DistanceSquared(goal, _pathGoal) > 4f || _path.Corners.Count == 0)
        {
            NavMesh.CalculatePath(at, goal, _path);
            _pathGoal = goal;
            _pathAt = now;
            _corner = 1;
        }
        while (_corner < _path.Corners.Count && Flat(_path.Corners[_corner] - at).Length() < 0.6f)
        {
            _corner++;
        }
        if (_corner >= _path.Corners.Count)
        {
            input.SetKey(KeyCode.D, false);
            input.SetKey(KeyCode.A, false);
            return false;
        }
        Turn(input, camera.Transform, _path.Corners[_corner] + new Vector3(0f, 1.6f, 0f));
        Unstick(input, at, now);
        return true;
    }

    // Walking without getting anywhere for two seconds: a jump and a side step for half a second, to either side in
    // turn, as a person edges round.
    private void Unstick(HeadlessInput input, Vector3 at, float now)
    {
        if (Flat(at - _stuckFrom).Length() > 0.5f)
        {
            _stuckFrom = at;
            _stuckSince = now;
            _unstickTries = 0;
        }
        else if (now - _stuckSince > 2f)
        {
            _sidestepUntil = now + 0.5f;
            _stuckSince = now;
            _pathAt = float.NegativeInfinity;
            _unstickTries++;
            Tap(input, KeyCode.Space);
        }
        bool stepping = now < _sidestepUntil;
        input.SetKey(KeyCode.D, stepping && _unstickTries % 2 == 1);
        input.SetKey(KeyCode.A, stepping && _unstickTries % 2 == 0);
    }

    // Hurt under fire: picks the nearest reachable spot the shooters cannot see and holds it, crouched, for a while.
    // True while taking cover; walking says it is still on the way.
    private bool Cover(PlayerBehaviour player, float now, out bool walking)
    {
        walking = false;
        if (!float.IsNaN(_coverSince))
        {
            bool done = now - _coverSince > CoverSeconds && (now - _lastHurt > 2f || player.hp > player.GetMaxHP() * CoverBelow);
            if (done || now - _coverSince > CoverSeconds * 2f)
            {
                _coverSince = float.NaN;
                _coverDoneAt = now;
                return false;
            }
            _coverReached |= Flat(player.Transform.Position - _coverSpot).Length() < 0.7f;
            walking = !_coverReached;
            return true;
        }
        if (!Hurt(player, now) || now - _coverDoneAt < CoverRestSeconds || now - _coverSearchedAt < 1f)
        {
            return false;
        }
        _coverSearchedAt = now;
        if (!FindCover(player.Transform.Position, out _coverSpot))
        {
            NoCoverFound++;
            return false;
        }
        _coverSince = now;
        _coverReached = false;
        CoverMoves++;
        walking = true;
        return true;
    }

    private bool FindCover(Vector3 at, out Vector3 spot)
    {
        spot = at;
        float best = float.PositiveInfinity;
        foreach (float ring in CoverRings)
        {
            for (int i = 0; i < CoverDirections; i++)
            {
                float angle = i * System.MathF.PI * 2f / CoverDirections;
                Vector3 probe = at + (new Vector3(System.MathF.Sin(angle), 0f, System.MathF.Cos(angle)) * ring);
                if (!NavMesh.SamplePosition(probe, out Vector3 ground, 1f) || !HiddenFromShooters(ground, at))
                {
                    continue;
                }
                NavMesh.CalculatePath(at, ground, _probe);
                float length = _probe.Length;
                if (_probe.Status == NavPathStatus.Complete && length < (ring * 2f) + 3f && length < best)
                {
                    best = length;
                    spot = ground;
                }
            }
            if (best < float.PositiveInfinity)
            {
                return true;
            }
        }
        return false;
    }

    // Out of the line of every soldier who has the player in his line now, for a crouching player's chest.
    private bool HiddenFromShooters(Vector3 ground, Vector3 player)
    {
        foreach (FightOpponent o in _opponents)
        {
            if (o.IsSoldier && o.IsAlive && HasLine(o, player + new Vector3(0f, 1.3f, 0f)) && HasLine(o, ground + new Vector3(0f, 0.9f, 0f)))
            {
                return false;
            }
        }
        return true;
    }

    private static bool HasLine(FightOpponent o, Vector3 point)
    {
        Vector3 eye = o.Transform.Position + new Vector3(0f, 1.6f, 0f);
        Vector3 d = point - eye;
        return d.Length() < ShotRange && !Physics.Raycast(eye, d, out _, d.Length(), GameLayers.ShootingMask() & ~(1 << GameLayers.Opponent));
    }
}
