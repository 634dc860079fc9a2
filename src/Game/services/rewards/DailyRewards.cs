using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The reward cycle: one prize a day for consecutive days. After a claim nothing can be claimed for 24 hours,
/// the next day can be claimed until 48 hours, and from then on the cycle starts again at day 1.
/// </summary>
public sealed class DailyRewards : DailyRewardsCore<DailyRewards>
{
    public const string LAST_REWARD_TIME = SaveKeys.LastRewardTime;
    public const string LAST_REWARD = SaveKeys.LastReward;
    public const string DEBUG_TIME = SaveKeys.DebugTime;
    public const string FMT = "O";

    /// <summary>The furthest the developer clock shift may go (ten years), so the date sums cannot overflow.</summary>
    public const int MaxDebugHours = 24 * 365 * 10;

    public const string ClaimTwiceMessage = "Error! The player is trying to claim the same reward twice.";

    /// <summary>Day n is entry n − 1.</summary>
    public List<Reward> rewards = new();
    public DateTime lastRewardTime;

    /// <summary>The day that can be claimed now; 0 when none.</summary>
    public int availableReward;

    /// <summary>The last claimed day; 0 when none.</summary>
    public int lastReward;

    /// <summary>Show the window even when nothing can be claimed.</summary>
    public bool keepOpen = true;
    public readonly UiEvent<int> onClaimPrize = new();
    public TimeSpan debugTime;

    protected override void OnStarted()
    {
        base.OnStarted();
        InitializeDate();
        if (!isErrorConnect)
        {
            debugTime = TimeSpan.FromHours(ReadDebugHours());
            CheckRewards();
            RaiseInitialize(false, string.Empty);
        }
        else
        {
            RaiseInitialize(true, errorMessage);
        }
    }

    protected override void OnClockReread() => CheckRewards();

    /// <summary>Works out <see cref="availableReward"/> from the saved claim and the clock.</summary>
    public void CheckRewards()
    {
        string saved = SavedState.GetString(LAST_REWARD_TIME);
        lastReward = SavedState.GetInt(LAST_REWARD);
        if (lastReward < 0 || lastReward > rewards.Count)
        {
            Log.Warning("The saved last reward day " + lastReward.ToString(CultureInfo.InvariantCulture) + " is outside 0.."
                + rewards.Count.ToString(CultureInfo.InvariantCulture) + "; the cycle starts again at day 1.");
            lastReward = 0;
        }
        if (string.IsNullOrEmpty(saved))
        {
            availableReward = 1;
            return;
        }
        if (!DateTime.TryParse(saved, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime parsed))
        {
            // Treated as never claimed; the next claim writes a good value over it.
            Log.Warning("The saved last reward time '" + saved + "' does not read as a date; treated as never claimed.");
            lastReward = 0;
            availableReward = 1;
            return;
        }
        lastRewardTime = parsed;
        TimeSpan elapsed = Shifted() - lastRewardTime;
        Log.Info(" Last claim was " + ((long)elapsed.TotalHours).ToString(CultureInfo.InvariantCulture) + " hours ago.");

        // A clock set back before the claim counts the same distance as one set forward.
        long days = (long)(Math.Abs(elapsed.TotalHours) / 24.0);
        if (days == 1)
        {
            if (lastReward == rewards.Count)
            {
                availableReward = 1;
                lastReward = 0;
            }
            else
            {
                availableReward = lastReward + 1;
                Log.Info(" Player can claim prize " + availableReward.ToString(CultureInfo.InvariantCulture));
            }
        }
        else if (days == 0)
        {
            availableReward = 0;
        }
        else
        {
            availableReward = 1;
            lastReward = 0;
            Log.Info(" Prize reset ");
        }
    }

    /// <summary>Claims the available day: pays it through the listeners and saves the claim.</summary>
    public void ClaimPrize()
    {
        if (availableReward >= 1)
        {
            int day = availableReward;
            onClaimPrize.Invoke(day);
            Log.Info(" Reward [" + (GetReward(day)?.unit ?? string.Empty) + "] Claimed!");
            SavedState.SetInt(LAST_REWARD, day);
            SavedState.SetString(LAST_REWARD_TIME, Shifted().ToString(FMT, CultureInfo.InvariantCulture));
            SavedState.SetInt(DEBUG_TIME, (int)debugTime.TotalHours);
            // A prize is worth keeping even if the game is killed a moment later.
            SavedState.Flush();
        }
        else
        {
            Log.Error(ClaimTwiceMessage);
        }
        CheckRewards();
    }

    /// <summary>The prize of day <paramref name="day"/> (1-based), or null outside the cycle.</summary>
    public Reward? GetReward(int day) => day >= 1 && day <= rewards.Count ? rewards[day - 1] : null;

    /// <summary>The time left until the next claim.</summary>
    public TimeSpan GetTimeDifference() => (lastRewardTime - now) - debugTime + TimeSpan.FromHours(24);

    /// <summary>Forgets every claim and the clock shift.</summary>
    public void Reset()
    {
        SavedState.Store.DeleteKey(LAST_REWARD);
        SavedState.Store.DeleteKey(LAST_REWARD_TIME);
        SavedState.Store.DeleteKey(DEBUG_TIME);
    }

    /// <summary>Moves the feature's clock a day on (the developer's advance-day button); saved with the next claim.</summary>
    public void AdvanceDay()
    {
        double hours = Math.Min(debugTime.TotalHours + 24.0, MaxDebugHours);
        debugTime = TimeSpan.FromHours(hours);
    }

    private DateTime Shifted()
    {
        // Far-off saved dates could push the sum past the calendar; the edge is as good as "long ago".
        long ticks = Math.Clamp(now.Ticks + debugTime.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, now.Kind);
    }

    private static int ReadDebugHours()
    {
        int hours = SavedState.GetInt(DEBUG_TIME);
        if (hours < 0 || hours > MaxDebugHours)
        {
            // The feature never writes such a shift; without it the saved claim keeps its meaning.
            Log.Warning("The saved reward clock shift of " + hours.ToString(CultureInfo.InvariantCulture) + " hours is outside 0.."
                + MaxDebugHours.ToString(CultureInfo.InvariantCulture) + "; no shift is used.");
            return 0;
        }
        return hours;
    }
}
