using System;
using System.Numerics;

namespace Ironpath;

/// <summary>A read-only view of one soldier for debugging displays.</summary>
public sealed class EnemyBehaviourDebugFriend
{
    private readonly EnemyBehaviour _enemy;

    public EnemyBehaviourDebugFriend(EnemyBehaviour enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        _enemy = enemy;
    }

    /// <summary>The eye point of the last line-of-sight test.</summary>
    public Vector3 GetVisionPos() => _enemy.Senses.LastEyePoint;

    /// <summary>The point on the player the last line-of-sight test aimed at.</summary>
    public Vector3 GetPlayerVisionPos() => _enemy.Senses.LastTargetPoint;

    /// <summary>Where the last line-of-sight test hit something.</summary>
    public Vector3 GetHitPos() => _enemy.Senses.LastHitPoint;

    public bool IsAttacking() => _enemy.currentState is not null && ReferenceEquals(_enemy.currentState, _enemy.attackState);
}
