namespace Ironpath;

// The perception tests and the state conditions built on them.
public partial class EnemyBehaviour
{
    /// <summary>Seen: the first thing on the line from the eye to the player is the player, or the vehicle it drives. Cached per frame.</summary>
    public bool IsPlayerNoticedByRaycast() => Senses.CanSee(player, VisionSettings.VisionPosition, VisionSettings.VisionLayers);

    /// <summary>Heard: nearer than the player's noise radius.</summary>
    public bool IsPlayerNoiseDetected() => Senses.CanHear(player);

    /// <summary>In view: within <see cref="EnemyVisionSettings.fov"/> degrees of the soldier's forward direction. Cached per frame.</summary>
    public bool IsPlayerInFieldOfView() => Senses.IsInView(player, VisionSettings.fov);

    /// <summary>Heard but not seen, within the detection radius, by a soldier that searches.</summary>
    public bool CanChangeStateToSearch() =>
        AI_Behaviour.SearchSettings == SearchSettings.Search
        && IsPlayerNoiseDetected()
        && GetDistanceToPlayer() <= MaxPlayerDetectionRadius
        && !IsPlayerNoticedByRaycast();

    /// <summary>Noticed and seen between the outer attack radius and the detection radius, by a soldier that searches.</summary>
    public bool CanChangeStateToChase()
    {
        if (AI_Behaviour.SearchSettings != SearchSettings.Search)
        {
            return false;
        }
        float distance = GetDistanceToPlayer();
        return distance >= OuterAttackRadius && distance <= MaxPlayerDetectionRadius && IsNoticedAndSeen();
    }

    /// <summary>Noticed and seen within the inner attack radius.</summary>
    public bool CanChangeStateToAttack() => GetDistanceToPlayer() <= InnerAttackRadius && IsNoticedAndSeen();

    void IOpponentStates.ToSearch() => ChangeState(searchState);

    void IOpponentStates.ToChase() => ChangeState(chaseState);

    void IOpponentStates.ToAttack() => ChangeState(attackState);

    private bool IsNoticedAndSeen() => (IsPlayerInFieldOfView() || IsPlayerNoiseDetected()) && IsPlayerNoticedByRaycast();
}
