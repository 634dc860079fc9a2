using System;

/// <summary>
/// Who the next completed rewarded video pays: the shop item whose video button was pressed last. One video
/// pays one claimant once; a claim ends when its panel closes, so a video started elsewhere later never
/// credits a shop item.
/// </summary>
public static class ShopVideoClaim
{
    private static object? s_claimant;

    /// <summary>The component waiting for a video's reward, or null.</summary>
    public static object? Claimant => s_claimant;

    /// <summary>Makes <paramref name="claimant"/> the one the next reward pays, then starts a rewarded video.</summary>
    public static void Request(object claimant)
    {
        ArgumentNullException.ThrowIfNull(claimant);
        s_claimant = claimant;
        AdsManager.Instance.ShowRewardedVideoAd();
    }

    /// <summary>Starts a video that pays no shop item (only the ads service's own credit).</summary>
    public static void RequestWithoutClaim()
    {
        s_claimant = null;
        AdsManager.Instance.ShowRewardedVideoAd();
    }

    /// <summary>True, once, when <paramref name="claimant"/> holds the claim; the claim is used up.</summary>
    public static bool TryTake(object claimant)
    {
        if (s_claimant is null || !ReferenceEquals(s_claimant, claimant))
        {
            return false;
        }
        s_claimant = null;
        return true;
    }

    /// <summary>Drops the claim of <paramref name="claimant"/>, if it holds it.</summary>
    public static void Release(object claimant)
    {
        if (ReferenceEquals(s_claimant, claimant))
        {
            s_claimant = null;
        }
    }

    /// <summary>Forgets any claim (tests).</summary>
    internal static void Reset() => s_claimant = null;
}
