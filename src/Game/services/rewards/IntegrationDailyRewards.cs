/*
 * While enabled, listens for claims on the DailyRewards of its own scene object, looks up the
 * claimed day's prize and adds its amount to a saved total.
 */
using System.Globalization;
using Engine.Core;

/// <summary>Keeps a running total of every claimed amount under "MY_REWARD_KEY".</summary>
public sealed class IntegrationDailyRewards : Behaviour
{
    private DailyRewards? _rewards;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Kept once found, so OnDisabled unsubscribes from the same object.
        _rewards ??= SceneObject.GetComponent<DailyRewards>();
        _rewards?.onClaimPrize.AddListener(OnClaimPrizeDailyRewards);
    }

    protected override void OnDisabled()
    {
        _rewards?.onClaimPrize.RemoveListener(OnClaimPrizeDailyRewards);
        base.OnDisabled();
    }

    public void OnClaimPrizeDailyRewards(int day)
    {
        Reward? reward = _rewards?.GetReward(day);
        // Null for a day outside the cycle: with an empty rewards list, day 1 can still be claimed
        // but adds nothing.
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
