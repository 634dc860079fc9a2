/*
 * Checks which day of the seven-day reward cycle is open, what a claim pays and saves, and how the
 * window shows it. Saved values and a fake clock are the inputs: a test writes the claim history
 * before Launch, because start-up reads it, or moves the clock afterwards and steps a frame so the
 * window notices. An availableReward of 0 means nothing can be claimed now. Where a log is
 * captured, the point at which capture starts decides which messages count.
 */
using System;
using System.Globalization;
using System.Linq;
using Engine.Core;
using Xunit;

namespace Game.Tests.Services;

public sealed class DailyRewardsTests : IDisposable
{
    /// <summary>
    /// Each test begins with the wall clock at this moment, so claim times are written as offsets
    /// from it.
    /// </summary>
    private static readonly DateTime Ten = DailyRewardFixture.TenOClock;
    private readonly DailyRewardFixture _f = new(Ten);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void On_the_first_launch_day_1_waits_the_window_opens_and_the_opener_shows_its_badge()
    {
        DailyRewardsInterface window = _f.Launch();

        Assert.Equal(1, _f.Rewards.availableReward);
        Assert.True(window.IsOpen);
        Assert.True(window.readyToClaim);
        Assert.True(window.buttonClaim!.SceneObject.ActiveSelf);
        // The countdown is hidden through the parent of its text, so it is the parent's state that
        // tells.
        Assert.False(window.textTimeDue!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(7, window.dailyRewardsUI.Count);
        Assert.Equal(DailyRewardState.UNCLAIMED_AVAILABLE, window.dailyRewardsUI[0].state);
        // The list starts at day 1, so skipping one entry leaves days 2 to 7.
        Assert.All(window.dailyRewardsUI.Skip(1), c => Assert.Equal(DailyRewardState.UNCLAIMED_UNAVAILABLE, c.state));
        Assert.Equal("Day 1", window.dailyRewardsUI[0].textDay!.Content);
        Assert.Equal("500 Cash", window.dailyRewardsUI[0].textReward!.Content);
        Assert.Equal("Sniper", window.dailyRewardsUI[1].textReward!.Content);
        Assert.True(_f.MainPanel.Transform.Find("Daily Reward Badge")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Claiming_day_1_at_ten_pays_500_toasts_counts_down_from_24_hours_and_day_2_opens_at_ten_the_next_day()
    {
        DailyRewardsInterface window = _f.Launch();
        using LogCapture log = Log.Capture();

        window.Claim();
        // The claim is made between frames; the step lets the window update before the countdown
        // and the toast are read.
        _f.Step(1);

        Assert.Equal(500, SavedState.GetInt(SaveKeys.Cash));
        Assert.Equal(500, SavedState.GetInt(SaveKeys.MyRewardKey));
        Assert.Equal("500Cash Received", ToastOverlay.Current?.ShownText);
        Assert.Contains(new LogLine(LogLevel.Info, " Reward [Cash] Claimed!"), log.Lines);
        Assert.Equal(1, SavedState.GetInt(SaveKeys.LastReward));
        Assert.Equal(Ten, DateTime.Parse(SavedState.GetString(SaveKeys.LastRewardTime), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
        // A full day has to read as 24 hours. Formatting the time span with a plain "hh" would
        // give 00, because the day is split off.
        Assert.Equal("24:00:00", window.textTimeDue!.Content);
        Assert.False(window.buttonClaim!.SceneObject.ActiveSelf);
        Assert.Equal(DailyRewardState.CLAIMED, window.dailyRewardsUI[0].state);
        Assert.Equal(DailyRewardState.UNCLAIMED_UNAVAILABLE, window.dailyRewardsUI[1].state);
        // These entries count from zero, so index 1 belongs to day 2, the next prize.
        Assert.True(window.DailyBtns[1].ActiveSelf);
        Assert.False(window.DailyBtns[0].ActiveSelf);

        // One second short of 24 hours the countdown still runs and nothing is open. At exactly 24
        // hours day 2 opens, so the limit is inclusive.
        _f.Clock.Now = Ten.AddDays(1).AddSeconds(-1);
        _f.Step(1);
        Assert.Equal("00:00:01", window.textTimeDue.Content);
        Assert.Equal(0, _f.Rewards.availableReward);

        _f.Clock.Now = Ten.AddDays(1);
        _f.Step(1);
        Assert.Equal(2, _f.Rewards.availableReward);
        Assert.True(window.readyToClaim);
        Assert.True(window.buttonClaim.SceneObject.ActiveSelf);
        Assert.Contains(new LogLine(LogLevel.Info, " Player can claim prize 2"), log.Lines);
    }

    [Fact]
    public void The_counting_window_and_a_fading_toast_make_no_garbage_while_the_shown_second_stays()
    {
        DailyRewardsInterface window = _f.Launch();
        window.Claim();
        // Lets the claim's own changes and the new toast be built first, so the measurement covers
        // steady frames and not the set-up.
        _f.Step(3);

        // Stepping frames does not move the fake clock, so the shown second stays the same and the
        // countdown has no reason to build a new string.
        Assert.Equal(0L, Allocations.Fewest(() => _f.Step(5)));
        // Makes sure the toast was still up during the measured frames; otherwise its fading would
        // not have been covered.
        Assert.True(ToastOverlay.Current?.IsShowing);
    }

    [Fact]
    public void Claiming_twice_logs_the_error_and_grants_nothing_more()
    {
        DailyRewardsInterface window = _f.Launch();
        // Capture starts after this claim, so the error can come only from the second one.
        window.Claim();
        using LogCapture log = Log.Capture();

        window.Claim();

        Assert.Equal(500, SavedState.GetInt(SaveKeys.Cash));
        Assert.Contains(new LogLine(LogLevel.Error, DailyRewards.ClaimTwiceMessage), log.Lines);
    }

    // Saved (last day, hours since that claim; negative: the clock is behind it) → the day open now and the log line that says why.
    public static TheoryData<int, double, int, string> Returns => new()
    {
        { 3, 23.9, 0, " Last claim was 23 hours ago." },
        { 3, 24, 4, " Player can claim prize 4" },
        { 7, 30, 1, " Last claim was 30 hours ago." },
        { 4, 49, 1, " Prize reset " },
        { 4, -30, 5, " Player can claim prize 5" },
        { 4, -10, 0, " Last claim was -10 hours ago." },
    };

    /// <summary>
    /// The rows sit on the limits: 23.9 hours is logged as 23 and stays closed, 24 opens the next
    /// day, and 49 is past the second day and goes back to day 1. Day 7 followed by 30 hours also
    /// gives day 1, because the cycle is complete. With the clock behind the claim, 30 hours opens
    /// the next day and 10 does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Returns))]
    public void Coming_back_after_a_while_opens_the_day_the_cycle_gives(int lastDay, double hoursAgo, int open, string line)
    {
        // A negative value puts the claim in the future: -30 saves 16:00 on the following day
        // while the clock says ten.
        _f.SavedClaim(lastDay, Ten.AddHours(-hoursAgo));
        using LogCapture log = Log.Capture();

        _f.Launch();

        Assert.Equal(open, _f.Rewards.availableReward);
        Assert.Contains(new LogLine(LogLevel.Info, line), log.Lines);
        if (lastDay == 7)
        {
            // The finished cycle starts over quietly: no "can claim" line for a day 8.
            Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith(" Player can claim prize", StringComparison.Ordinal));
            Assert.Equal(0, _f.Rewards.lastReward);
        }
    }

    // The last claim (day, hours ago; 0 = none) → the day that waits; the window opens by itself only then.
    public static TheoryData<int, double, int> Cards => new()
    {
        { 0, 0, 1 },
        { 1, 1, 0 },
        { 3, 25, 4 },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void Every_card_takes_the_look_of_its_state_whether_the_window_opens_at_start_or_later(int lastDay, double hoursAgo, int waiting)
    {
        // Day 0 stands for a save without any claim, so nothing is written.
        if (lastDay > 0)
        {
            _f.SavedClaim(lastDay, Ten.AddHours(-hoursAgo));
        }
        DailyRewardsInterface window = _f.Launch();
        // In the rows with a waiting day the window is open already. In the other row this is what
        // opens it, and the cards have to end up right both ways.
        window.Open();
        _f.Step(2);

        Assert.Equal(waiting, _f.Rewards.availableReward);
        foreach (DailyRewardUI card in window.dailyRewardsUI)
        {
            // For the row 3, 25, 4 this makes days 5 to 7 ahead, day 4 available and days 1 to 3
            // claimed. A waiting day of 0 matches no card, so each later day is ahead.
            bool ahead = card.day > lastDay && card.day != waiting;
            Assert.Equal(ahead ? DailyRewardState.UNCLAIMED_UNAVAILABLE : card.day == waiting ? DailyRewardState.UNCLAIMED_AVAILABLE : DailyRewardState.CLAIMED, card.state);
            // Available and claimed cards share one background; only the days ahead look
            // different.
            Assert.Equal(ahead ? DailyRewardPanelBuilder.CardAhead : DailyRewardPanelBuilder.CardTaken, card.imageRewardBackground!.Color);
            Assert.Equal("Day " + card.day.ToString(CultureInfo.InvariantCulture), card.textDay!.Content);
        }
    }

    [Fact]
    public void The_advance_day_button_shifts_the_clock_a_day_and_the_shift_is_saved_with_the_next_claim()
    {
        DailyRewardsInterface window = _f.Launch();
        window.Claim();
        Assert.Equal(0, _f.Rewards.availableReward);

        window.buttonAdvanceDay!.onClick!.Invoke();
        // Day 2 opens though the wall clock still says ten, because the shift is added to it. The
        // shift is held in memory until a claim writes it.
        Assert.Equal(2, _f.Rewards.availableReward);
        Assert.Equal(0, SavedState.GetInt(SaveKeys.DebugTime));

        window.Claim();
        Assert.Equal(24, SavedState.GetInt(SaveKeys.DebugTime));
        DateTime saved = DateTime.Parse(SavedState.GetString(SaveKeys.LastRewardTime), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // The claim is stamped with the shifted time. With the real time, the next prize would
        // seem a day older than it is.
        Assert.Equal(Ten.AddHours(24), saved);
        // Checks both prizes in one sum: 500 cash from day 1 plus 1000 for owning gun 1 from day 2
        // gives 1500.
        Assert.Equal(1500, SavedState.GetInt(SaveKeys.Cash) + 1000 * SavedState.GetInt(SaveKeys.Gun(1)));
    }

    [Fact]
    public void Without_the_developer_setting_there_is_no_advance_day_button()
    {
        DailyRewardsInterface window = _f.Launch(advanceDayButton: false);

        // Both the field and the object in the window are checked, so a button that was built but
        // not assigned would also be noticed.
        Assert.Null(window.buttonAdvanceDay);
        Assert.Null(window.canvas!.Transform.Find("Window/Advance Day"));
    }

    // A bad saved value → the day open after start-up; nothing throws and the claim history that can be read is kept.
    public static TheoryData<string, string?, int, int, int> BadSaves => new()
    {
        { "a time that does not parse", "yesterday-ish", 3, 0, 1 },
        { "a huge clock shift", null, 1, int.MaxValue, 0 },
        { "a negative clock shift", null, 1, -500, 0 },
        { "a last day past the cycle", null, 99, 0, 0 },
        { "a negative last day", null, -4, 0, 0 },
        { "a claim at the end of the calendar", "9999-12-31T23:59:59.9999999", 2, 240, 1 },
    };

    /// <summary>
    /// An expected day above 0 means the claim below pays day 1. With 0 the saved claim is an hour
    /// old, so nothing is open and the claim has to be refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadSaves))]
    public void Bad_saved_values_are_logged_and_read_as_something_sensible(string why, string? time, int lastDay, int debugHours, int open)
    {
        // Serves to name the case in the test results; the discard marks the parameter as used.
        _ = why;
        // A claim an hour ago unless the case spoils the time itself.
        SavedState.SetString(SaveKeys.LastRewardTime, time ?? Ten.AddHours(-1).ToString("O", CultureInfo.InvariantCulture));
        SavedState.SetInt(SaveKeys.LastReward, lastDay);
        SavedState.SetInt(SaveKeys.DebugTime, debugHours);
        using LogCapture log = Log.Capture();

        DailyRewardsInterface window = _f.Launch();
        window.Claim();
        _f.Step(2);

        // The end-of-calendar time parses correctly, so no warning is demanded for it. Its danger
        // is arithmetic: adding hours to it goes past DateTime.MaxValue, which throws, and the
        // exception check below covers that.
        if (time is null || !time.StartsWith("9999", StringComparison.Ordinal))
        {
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
        }
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Exception);
        // Out-of-range shifts such as int.MaxValue or -500 have to be brought inside these limits
        // when read, before any claim corrects the save.
        Assert.InRange(_f.Rewards.debugTime.TotalHours, 0, DailyRewards.MaxDebugHours);
        Assert.InRange(_f.Rewards.lastReward, 0, 7);
        if (open > 0)
        {
            // The claim writes good values over the bad ones.
            Assert.Equal(500, SavedState.GetInt(SaveKeys.Cash));
            Assert.InRange(SavedState.GetInt(SaveKeys.DebugTime), 0, DailyRewards.MaxDebugHours);
            Assert.Equal(1, SavedState.GetInt(SaveKeys.LastReward));
        }
        else
        {
            Assert.Contains(new LogLine(LogLevel.Error, DailyRewards.ClaimTwiceMessage), log.Lines);
        }
    }

    public static TheoryData<int, string, int, string?> Prizes => new()
    {
        { 1, SaveKeys.Cash, 500, "500Cash Received" },
        { 2, SaveKeys.Gun(1), 1, "New Gun Unlocked" },
        { 3, SaveKeys.Cash, 5000, "5000Cash Received" },
        { 4, SaveKeys.Gun(2), 1, "New Gun Unlocked" },
        { 5, SaveKeys.Gun(3), 1, "New Gun Unlocked" },
        { 6, SaveKeys.Gun(4), 1, "New Gun Unlocked" },
        { 7, SaveKeys.Cash, 20000, "20000Cash Received" },
        { 8, SaveKeys.Cash, 0, null },
    };

    /// <summary>
    /// Calls the pay-out directly, so any day can be paid without a claim history or a wait. Day 8
    /// lies past the cycle and must leave cash at 0 and show no toast.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prizes))]
    public void Each_day_pays_its_prize_with_its_toast(int day, string key, int value, string? toast)
    {
        DailyRewardsInterface window = _f.Launch();
        // Start-up may have set a text; clearing it lets the null expected for day 8 mean that no
        // toast was asked for.
        ShowToast.toastString = null;

        window.OnClaimPrize(day);

        Assert.Equal(value, SavedState.GetInt(key));
        Assert.Equal(toast, ShowToast.toastString);
    }

    [Fact]
    public void Cash_near_the_top_stops_at_the_largest_amount_instead_of_wrapping_to_a_debt()
    {
        DailyRewardsInterface window = _f.Launch();
        // Day 7 pays 20000, which would go 19900 past int.MaxValue from here.
        SavedState.SetInt(SaveKeys.Cash, int.MaxValue - 100);

        window.OnClaimPrize(7);

        Assert.Equal(int.MaxValue, SavedState.GetInt(SaveKeys.Cash));
    }

    [Fact]
    public void Reset_forgets_the_claims_and_the_shift_so_day_1_waits_again()
    {
        DailyRewardsInterface window = _f.Launch();
        // Advancing before the claim makes the claim save a shift too, so all three keys exist and
        // their absence after Reset means something.
        window.AdvanceDay();
        window.Claim();

        _f.Rewards.Reset();
        // Works out the open day again from the emptied save, which is what brings day 1 back.
        _f.Rewards.CheckRewards();

        Assert.False(SavedState.Store.HasKey(SaveKeys.LastRewardTime));
        Assert.False(SavedState.Store.HasKey(SaveKeys.LastReward));
        Assert.False(SavedState.Store.HasKey(SaveKeys.DebugTime));
        Assert.Equal(1, _f.Rewards.availableReward);
    }
}
