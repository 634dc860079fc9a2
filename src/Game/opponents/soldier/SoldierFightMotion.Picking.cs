using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;

namespace Ironpath;

// Where to go next: cover first, else a spot in the band, each one the soldier can fire from, can reach and that
// keeps it apart from its comrades.
public sealed partial class SoldierFightMotion
{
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
        Vector3 eye = _host.Senses.EyePoint(_host.VisionSettings.VisionPosition);
        Vector3 raised = point + new Vector3(0f, eye.Y - _host.Transform.Position.Y, 0f);
        return _host.Senses.CanSeeFrom(_host.player, raised, _host.VisionSettings.VisionLayers);
    }

    // A short walk or none: the search is held to a budget that a path within reach never needs, so a point walled
    // off from the soldier costs little to give up on.
    private bool Reachable(Vector3 from, Vector3 to)
    {
        if (!NavMesh.IsBaked)
        {
            return false;
        }
        return NavMesh.CalculatePath(from, to, _path, PathSearchNodes) == NavPathStatus.Complete && _path.Length <= MaxMove * 1.8f;
    }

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
}
