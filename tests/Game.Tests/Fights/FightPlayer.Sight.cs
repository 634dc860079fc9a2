using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;

namespace Game.Tests.Fights;

/// <summary>What the scripted player sees: the opponents on screen with nothing in between, and who is shooting.</summary>
internal sealed partial class FightPlayer
{
    // Farther than this a person does not pick a figure out of the scenery.
    private const float SightRange = 90f;

    // Out of view for this long, an opponent has to be noticed again.
    private const float ForgetSeconds = 1f;

    // Seconds on one opponent without hurting him before he is left alone for a while.
    private const float FutileSeconds = 6f;

    private const int RefreshFrames = 6;

    // The living opponents (as the radar shows them), refreshed every few frames.
    private readonly List<FightOpponent> _opponents = new();
    private readonly Dictionary<Component, FightOpponent> _known = new();
    private FightOpponent? _target;
    private float _targetSince;
    private int _sinceRefresh = RefreshFrames;

    // Looks at every opponent: in view when it is on screen (or anywhere around while the red arcs say someone is
    // hitting the player) and a ray from the eye meets its body before anything else.
    private void Track(Camera camera, float now)
    {
        if (++_sinceRefresh >= RefreshFrames)
        {
            _sinceRefresh = 0;
            Refresh();
        }
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;
        // The screen's half width as an angle (the field of view is the vertical one).
        float halfView = MathF.Atan(MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad) * camera.Aspect) * Mathx.Rad2Deg;
        bool hitArcs = now - _lastHurt < 1f;
        foreach (FightOpponent o in _opponents)
        {
            bool seen = o.IsAlive && (hitArcs || Mathx.AngleBetween(forward, o.Chest - eye) < halfView) && InSight(eye, o);
            if (seen)
            {
                if (float.IsNaN(o.SeenSince) || now - o.LastSeen > ForgetSeconds)
                {
                    o.SeenSince = now;
                }
                o.LastSeen = now;
            }
        }
    }

    private void Refresh()
    {
        _opponents.Clear();
        foreach (EnemyBehaviour soldier in EngineObject.FindObjectsOfType<EnemyBehaviour>())
        {
            Add(soldier, () => new FightOpponent(soldier));
        }
        foreach (ZombieBehaviour zombie in EngineObject.FindObjectsOfType<ZombieBehaviour>())
        {
            Add(zombie, () => new FightOpponent(zombie));
        }
    }

    private void Add(Component body, Func<FightOpponent> make)
    {
        if (!_known.TryGetValue(body, out FightOpponent? o))
        {
            o = make();
            _known[body] = o;
        }
        if (o.IsAlive)
        {
            _opponents.Add(o);
        }
    }

    private static bool InSight(Vector3 eye, FightOpponent o)
    {
        Vector3 d = o.Chest - eye;
        float distance = d.Length();
        return distance < SightRange
            && Physics.Raycast(eye, d, out RaycastHit hit, distance + 0.5f, GameLayers.ShootingMask())
            && hit.Transform is { } t && o.Owns(t);
    }

    // Keeps the one it is fighting while it lives and stays in view; else the nearest one in view.
    private FightOpponent? Target(PlayerBehaviour player, float now)
    {
        if (_target is { IsAlive: true } kept && now - kept.LastSeen < 0.5f && !Futile(kept, now))
        {
            return _target;
        }
        _target = null;
        float best = float.PositiveInfinity;
        foreach (FightOpponent o in _opponents)
        {
            float d = Vector3.DistanceSquared(o.Transform.Position, player.Transform.Position);
            if (o.IsAlive && now - o.LastSeen < 0.1f && now >= o.LeftAloneUntil && d < best)
            {
                best = d;
                _target = o;
            }
        }
        if (_target is not null)
        {
            _targetSince = now;
            NewAimError();
        }
        return _target;
    }

    // Seconds spent on a target without hurting it (it cannot be hit from here, or the view cannot be brought onto
    // it) send the player elsewhere for a while, as a person tries another angle.
    private static bool Futile(FightOpponent target, float now)
    {
        if (target.Health < target.HealthSeen)
        {
            target.HealthSeen = target.Health;
            target.EngagedFrames = 0;
        }
        if (target.EngagedFrames * FightRun.Frame < FutileSeconds)
        {
            return false;
        }
        target.LeftAloneUntil = now + 15f;
        target.EngagedFrames = 0;
        return true;
    }

    // The hand moves a reaction time after the opponent came into view, and as long after turning to a new one.
    private bool Reacted(FightOpponent target, float now) => now - MathF.Max(target.SeenSince, _targetSince) >= ReactionSeconds;

    /// <summary>What the player is doing, for a play that ran out of time.</summary>
    public string Describe()
    {
        float now = Time.Now;
        var text = new System.Text.StringBuilder();
        text.Append("target ").Append(_target is null ? "none" : _target.Body.SceneObject.Name + " at " + _target.Transform.Position + " with " + _target.Health + " hp")
            .Append(", cover ").Append(float.IsNaN(_coverSince) ? "no" : "since " + _coverSince)
            .Append(", fired ").Append(FiringFrames).Append(" frames, rounds left ").Append(RoundsLeft())
            .Append(", opponents ").Append(_opponents.Count).Append(" alive, ").Append(LeftAlone(now)).Append(" left alone");
        if (PlayerBehaviour.instance is { } player && Nearest(player.Transform.Position, now) is { } goal)
        {
            text.Append(", walking to ").Append(goal.Body.SceneObject.Name).Append(" at ").Append(goal.Transform.Position)
                .Append(" path ").Append(_path.Status).Append(' ').Append(_path.Corners.Count).Append(" corners, at ").Append(_corner);
        }
        foreach (FightOpponent o in _opponents)
        {
            if (now - o.LastSeen < 0.1f)
            {
                text.Append(", sees ").Append(o.Body.SceneObject.Name).Append(" at ").Append(o.Transform.Position);
            }
        }
        return text.ToString();
    }

    private static int RoundsLeft()
    {
        int rounds = 0;
        foreach (PlayerWeapon? gun in PlayerBehaviour.instance?.AllWeapons ?? [])
        {
            rounds += gun is null ? 0 : gun.BulletsInMag + gun.BulletsAmount;
        }
        return rounds;
    }

    private int LeftAlone(float now)
    {
        int count = 0;
        foreach (FightOpponent o in _opponents)
        {
            count += now < o.LeftAloneUntil ? 1 : 0;
        }
        return count;
    }

    // The quota's next target: the nearest living soldier; zombies only when no soldier is left in the level.
    // When every one is left alone for now, the nearest all the same: standing still finishes nothing.
    private FightOpponent? Nearest(Vector3 from, float now) => Nearest(from, now, skipLeftAlone: true) ?? Nearest(from, now, skipLeftAlone: false);

    private FightOpponent? Nearest(Vector3 from, float now, bool skipLeftAlone)
    {
        FightOpponent? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (FightOpponent o in _opponents)
        {
            float d = Vector3.DistanceSquared(from, o.Transform.Position) + (o.IsSoldier ? 0f : 1e6f);
            if (o.IsAlive && (!skipLeftAlone || now >= o.LeftAloneUntil) && d < bestDistance)
            {
                best = o;
                bestDistance = d;
            }
        }
        return best;
    }
}
