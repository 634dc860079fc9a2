/*
 * While enabled, listens for claims on the DailyRewards beside it, looks up the claimed day's
 * Reward and adds its amount to a saved total.
 */
using System;
using System.Globalization;
using Engine.Core;

/// <summary>Keeps a running total of every claimed amount under "MY_REWARD_KEY".</summary>
public sealed class IntegrationDailyRewards : Behaviour
{
    private DailyRewards? _rewards;
    private Action<int>? _onClaim;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _rewards ??= SceneObject.GetComponent<DailyRewards>();
        _rewards?.onClaimPrize.AddListener(_onClaim ??= OnClaimPrizeDailyRewards);
    }

    protected override void OnDisabled()
    {
        if (_onClaim is not null)
        {
            _rewards?.onClaimPrize.RemoveListener(_onClaim);
        }
        base.OnDisabled();
    }

    public void OnClaimPrizeDailyRewards(int day)
    {
        // The amount is the one the card shows, not what the window's prize table grants, so the
        // total follows the Reward data; a day with no Reward adds nothing.
        Reward? reward = _rewards?.GetReward(day);
        if (reward is null)
        {
            return;
        }
        Log.Info("Daily reward of day " + day.ToString(CultureInfo.InvariantCulture) + ": " + reward.unit + " "
            + reward.reward.ToString(CultureInfo.InvariantCulture));
        SavedState.AddInt(SaveKeys.MyRewardKey, reward.reward);
        SavedState.Flush();
    }
}
