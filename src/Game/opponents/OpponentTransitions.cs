using Engine.Core;

namespace Ironpath;

/// <summary>
/// The order in which soldiers and zombies weigh their ways out of a state, shared so both kinds of opponent
/// answer the player alike: each rule leaves for the first state whose condition holds.
/// </summary>
public static class OpponentTransitions
{
    // The states a standing or patrolling opponent may leave for, each list in the order its state weighs them.
    private static readonly Move[] FromIdleOrder = { Move.Search, Move.Chase, Move.Attack };
    private static readonly Move[] FromPatrolOrder = { Move.Attack, Move.Chase, Move.Search };

    private enum Move
    {
        Search,
        Chase,
        Attack,
    }

    /// <summary>From standing still: a player heard comes first, then one seen far off, then one seen close.</summary>
    public static void FromIdle(IOpponentStates host) => LeaveForFirst(host, FromIdleOrder);

    /// <summary>From patrolling: a player seen close comes first, then one seen far off, then one heard. False when it stays.</summary>
    public static bool FromPatrol(IOpponentStates host) => LeaveForFirst(host, FromPatrolOrder);

    /// <summary>
    /// From searching: an attack once its condition has held for <paramref name="timeToStop"/> without a break (the
    /// countdown in <paramref name="attackCountdown"/>), else a chase. True when the search stays and hears the player
    /// anew out of sight, so it should head for the new noise.
    /// </summary>
    public static bool FromSearch(IOpponentStates host, ref float attackCountdown, float timeToStop)
    {
        if (host.CanChangeStateToAttack())
        {
            attackCountdown -= Time.Delta;
        }
        else
        {
            attackCountdown = timeToStop;
        }
        if (attackCountdown < 0f)
        {
            host.ToAttack();
        }
        else if (host.CanChangeStateToChase())
        {
            host.ToChase();
        }
        else
        {
            return host.IsPlayerNoiseDetected() && !host.IsPlayerNoticedByRaycast();
        }
        return false;
    }

    // Only the conditions up to the first that holds are asked, as each may cast a ray.
    private static bool LeaveForFirst(IOpponentStates host, Move[] order)
    {
        for (int i = 0; i < order.Length; i++)
        {
            if (Holds(host, order[i]))
            {
                Enter(host, order[i]);
                return true;
            }
        }
        return false;
    }

    private static bool Holds(IOpponentStates host, Move move) => move switch
    {
        Move.Search => host.CanChangeStateToSearch(),
        Move.Chase => host.CanChangeStateToChase(),
        _ => host.CanChangeStateToAttack(),
    };

    private static void Enter(IOpponentStates host, Move move)
    {
        switch (move)
        {
            case Move.Search:
                host.ToSearch();
                break;
            case Move.Chase:
                host.ToChase();
                break;
            default:
                host.ToAttack();
                break;
        }
    }
}
