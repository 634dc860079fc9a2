using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>
/// The reward window: one card per day, the claim button while a day is claimable and the countdown to the
/// next one otherwise, and the game's prizes for each day.
/// </summary>
public sealed class DailyRewardsInterface : Behaviour
{
    public const string CashReceived = "Cash Received";
    public const string NewGunUnlocked = "New Gun Unlocked";

    /// <summary>The window, hidden until opened.</summary>
    public SceneObject? canvas;

    /// <summary>Template of a day card; its root carries a <see cref="DailyRewardUI"/>.</summary>
    public Prefab? dailyRewardPrefab;

    /// <summary>Where the cards go, left to right.</summary>
    public Transform? cardsParent;
    public BaseButton? buttonAdvanceDay;
    public BaseButton? buttonClaim;

    /// <summary>The day highlights, one per card; the one of the next day of the cycle shows.</summary>
    public List<SceneObject> DailyBtns = new();

    /// <summary>Not used.</summary>
    public List<SceneObject> GreyBtns = new();
    public Text? textTimeDue;
    /// <summary>
    /// Written by Refresh; while true the countdown stands still, because OnFrame and
    /// UpdateCountdown both skip it.
    /// </summary>
    public bool readyToClaim;
    public List<DailyRewardUI> dailyRewardsUI = new();
    public DailyRewards? dailyRewards;

    /// <summary>
    /// The window created last; OnDestroyed clears it only if it still points to the one being
    /// destroyed, so a newer window keeps its place.
    /// </summary>
    public static DailyRewardsInterface? instance;

    /// <summary>
    /// Whole second last written to the countdown text; long.MinValue matches no real value, so the
    /// next update writes.
    /// </summary>
    private long _shownSecond = long.MinValue;

    /// <summary>True while the window is open.</summary>
    public bool IsOpen => canvas is not null && canvas.ActiveSelf;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        canvas?.SetActive(false);
        dailyRewards = SceneObject.GetComponent<DailyRewards>();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (dailyRewards is null)
        {
            return;
        }
        dailyRewards.onClaimPrize.AddListener(OnClaimPrize);
        dailyRewards.onInitialize += OnInitialize;
    }

    protected override void OnDisabled()
    {
        if (dailyRewards is not null)
        {
            dailyRewards.onClaimPrize.RemoveListener(OnClaimPrize);
            dailyRewards.onInitialize -= OnInitialize;
        }
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (dailyRewards is null)
        {
            Log.Error("The daily reward window has no DailyRewards on its object.");
            return;
        }
        if (dailyRewardPrefab is not null)
        {
            for (int day = 1; day <= dailyRewards.rewards.Count; day++)
            {
                SceneObject card = EngineObject.Instantiate(dailyRewardPrefab, cardsParent ?? Transform);
                card.Transform.LocalScale = System.Numerics.Vector3.One;
                // A card without a DailyRewardUI stays in the window but is left out of
                // dailyRewardsUI, so Refresh does not touch it.
                DailyRewardUI? ui = card.GetComponent<DailyRewardUI>();
                if (ui is null)
                {
                    continue;
                }
                ui.day = day;
                ui.reward = dailyRewards.GetReward(day);
                ui.Initialize();
                dailyRewardsUI.Add(ui);
            }
        }
        buttonClaim?.onClick?.AddListener(Claim);
        buttonAdvanceDay?.onClick?.AddListener(AdvanceDay);
        Refresh();
    }

    /// <summary>Claims the day that can be claimed and shows the result.</summary>
    public void Claim()
    {
        dailyRewards?.ClaimPrize();
        Refresh();
    }

    /// <summary>The developer's button: the feature's clock a day on.</summary>
    public void AdvanceDay()
    {
        dailyRewards?.AdvanceDay();
        Refresh();
    }

    public void Open()
    {
        Refresh();
        canvas?.SetActive(true);
        UpdateCountdown();
    }

    public void Close() => canvas?.SetActive(false);

    public void OnInitialize(bool error, string message)
    {
        _ = message;
        // After an error the window stays as it was, neither refreshed nor opened.
        if (error || dailyRewards is null)
        {
            return;
        }
        Refresh();
        if (dailyRewards.keepOpen || dailyRewards.availableReward > 0)
        {
            canvas?.SetActive(true);
        }
        UpdateCountdown();
    }

    /// <summary>The game's prize for <paramref name="day"/>, with its toast.</summary>
    public void OnClaimPrize(int day)
    {
        _ = dailyRewards?.GetReward(day);
        if (DailyPrizes.OfDay(day) is not { } prize)
        {
            return;
        }
        if (prize.Gun is { } gun)
        {
            GiveGun(Guns.SlotOf(gun));
        }
        else
        {
            GiveCash(prize.Cash);
        }
    }

    public void Refresh()
    {
        if (dailyRewards is null)
        {
            return;
        }
        // Runs first because lastReward and availableReward are read right after it.
        dailyRewards.CheckRewards();
        int lastReward = dailyRewards.lastReward;
        // lastReward counts from 1 and the list from 0, so the same number picks the following
        // day: after day 3, index 3 is day 4. With seven entries, lastReward 7 wraps to index 0,
        // day 1.
        int highlight = lastReward >= DailyBtns.Count ? 0 : lastReward;
        for (int i = 0; i < DailyBtns.Count; i++)
        {
            DailyBtns[i].SetActive(i == highlight);
        }
        bool claimable = false;
        for (int i = 0; i < dailyRewardsUI.Count; i++)
        {
            DailyRewardUI card = dailyRewardsUI[i];
            // Days start at 1, so an availableReward of 0 matches no card. With lastReward 3 and
            // availableReward 4, days 1 to 3 are claimed, 4 is available and 5 onwards wait.
            if (card.day == dailyRewards.availableReward)
            {
                card.state = DailyRewardState.UNCLAIMED_AVAILABLE;
                claimable = true;
            }
            else
            {
                card.state = card.day > lastReward ? DailyRewardState.UNCLAIMED_UNAVAILABLE : DailyRewardState.CLAIMED;
            }
            card.Refresh();
        }
        // Without cards (a bare set-up) the cycle itself still says whether a day can be taken.
        claimable |= dailyRewardsUI.Count == 0 && dailyRewards.availableReward > 0;
        buttonClaim?.SceneObject.SetActive(claimable);
        textTimeDue?.Transform.Parent?.SceneObject.SetActive(!claimable);
        readyToClaim = claimable;
        _shownSecond = long.MinValue;
    }

    protected override void OnFrame()
    {
        if (dailyRewards is null)
        {
            return;
        }
        dailyRewards.TickTime();
        // Runs with the window closed too, so a day falling due is noticed without opening it.
        if (!readyToClaim)
        {
            UpdateCountdown();
        }
    }

    private void UpdateCountdown()
    {
        if (dailyRewards is null || readyToClaim)
        {
            return;
        }
        TimeSpan left = dailyRewards.GetTimeDifference();
        if (left.TotalSeconds > 0)
        {
            // Formatted once a second, when the shown value changes.
            long second = (long)left.TotalSeconds;
            if (second != _shownSecond && textTimeDue is not null)
            {
                _shownSecond = second;
                textTimeDue.Content = DailyRewards.GetFormattedTime(left);
            }
        }
        else
        {
            // Refresh replaces this with the cycle's answer; if no day is available yet, it goes
            // back to false and the next frame tries again.
            readyToClaim = true;
            Refresh();
        }
    }

    private static void GiveCash(int amount)
    {
        // Saturates rather than wrapping a huge balance round to a debt.
        long total = (long)SavedState.GetInt(SaveKeys.Cash) + amount;
        // A balance of 2147483000 plus 5000 would be 2147488000, past the int limit, so 2147483647
        // is stored.
        SavedState.SetInt(SaveKeys.Cash, (int)Math.Min(total, int.MaxValue));
        ShowToast.showToastMessage(amount.ToString(CultureInfo.InvariantCulture) + CashReceived);
    }

    private static void GiveGun(int gun)
    {
        if (gun < 0)
        {
            // A prize naming a gun the store does not list has no key to own it by.
            return;
        }
        SavedState.SetFlag(SaveKeys.Gun(gun), true);
        ShowToast.showToastMessage(NewGunUnlocked);
    }
}
