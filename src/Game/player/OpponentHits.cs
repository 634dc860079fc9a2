using Engine.Core;

namespace Ironpath;

/// <summary>
/// The player's bullet hits on living opponents, counted as they land, so the HUD can confirm each hit and show a
/// kill apart without the bullet knowing the HUD.
/// </summary>
public static class OpponentHits
{
    /// <summary>Hits on a living soldier or zombie since the last reset (the killing hit included).</summary>
    public static int Count { get; private set; }

    /// <summary>Hits that killed.</summary>
    public static int Kills { get; private set; }

    /// <summary>Whether the latest hit killed.</summary>
    public static bool LastKilled { get; private set; }

    /// <summary>Whether the soldier or zombie owning the hit zone on <paramref name="zone"/> is alive (false when it has none).</summary>
    public static bool OwnerAlive(SceneObject zone)
    {
        System.ArgumentNullException.ThrowIfNull(zone);
        if (zone.GetComponentInParent<EnemyBehaviour>(includeInactive: true) is { } soldier)
        {
            return soldier.IsAlive();
        }
        return zone.GetComponentInParent<ZombieBehaviour>(includeInactive: true) is { } zombie && zombie.IsAlive();
    }

    internal static void Record(bool killed)
    {
        Count++;
        LastKilled = killed;
        if (killed)
        {
            Kills++;
        }
    }

    internal static void Reset()
    {
        Count = 0;
        Kills = 0;
        LastKilled = false;
    }
}
