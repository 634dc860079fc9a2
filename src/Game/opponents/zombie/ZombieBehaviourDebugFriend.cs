using System;
using System.Numerics;

namespace Ironpath;

/// <summary>A read-only view of one zombie's last sight test and whether it is attacking, for debugging displays.</summary>
public sealed class ZombieBehaviourDebugFriend
{
    private readonly ZombieBehaviour _zombie;

    public ZombieBehaviourDebugFriend(ZombieBehaviour zombie)
    {
        ArgumentNullException.ThrowIfNull(zombie);
        _zombie = zombie;
    }

    public Vector3 GetVisionPos() => _zombie.Senses.LastEyePoint;

    public Vector3 GetPlayerVisionPos() => _zombie.Senses.LastTargetPoint;

    public Vector3 GetHitPos() => _zombie.Senses.LastHitPoint;

    public bool IsAttacking() => ReferenceEquals(_zombie.currentState, _zombie.attackState);
}
