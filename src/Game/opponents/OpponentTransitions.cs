using Engine.Core;

namespace Ironpath;

/// <summary>
/// The order in which soldiers and zombies weigh their ways out of a state, shared so both kinds of opponent
/// answer the player alike: each rule leaves for the first state whose condition holds.
/// </summary>
public static class OpponentTransitions
{
    /// <summary>From standing still: a player heard comes first, then one seen far off, then one seen close.</summary>
    public static void FromIdle(IOpponentStates host)
    {
        if (host.CanChangeStateToSearch())
        {
            host.ToSearch();
        }
        else if (host.CanChangeStateToChase())
        {
            host.ToChase();
        }
        else if (host.CanChangeStateToAttack())
        {
            host.ToAttack();
        }
    }

    /// <summary>From patrolling: a player seen close comes first, then one seen far off, then one heard. False when it stays.</summary>
    public static bool FromPatrol(IOpponentStates host)
    {
        if (host.CanChangeStateToAttack())
        {
            host.ToAttack();
        }
        else if (host.CanChangeStateToChase())
        {
            host.ToChase();
        }
        else if (host.CanChangeStateToSearch())
        {
            host.ToSearch();
        }
        else
        {
            return false;
        }
        return true;
    }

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
}
