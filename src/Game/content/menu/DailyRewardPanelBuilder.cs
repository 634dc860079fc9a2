/*
 * Wires the reward window in one call to Build. An inactive owner object receives the reward
 * component and the window component, BuildWindow makes the widgets and stores them in the
 * window's fields, and AddOpener links a button on the main panel to the window. Day cards are
 * made differently: BuildCard is handed over inside a prefab and runs when a card is created,
 * after which DayCardRow moves the card to its slot. Highlights and cards both take their place
 * from DailyRewardLayout.CardOffset, so the same index must mean the same day in both rows.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using Ironpath;

/// <summary>
/// The daily-reward window over the main menu: seven day cards in a row (the day, the prize's picture and
/// amount; taken days ticked and dimmed, the claimable day glowing, days ahead locked), the claim button or the
/// countdown to the next prize, a close button, and the opener with its badge on the main panel; for the developer
/// (<see cref="DevOptions.RewardsDayButton"/>) also a button that moves the reward clock a day on.
/// </summary>
public static class DailyRewardPanelBuilder
{
    /// <summary>The background of a claimed or claimable card.</summary>
    public static readonly Color CardTaken = new(0.16f, 0.20f, 0.24f, 0.98f);

    /// <summary>The background of a card still ahead.</summary>
    public static readonly Color CardAhead = new(0.09f, 0.11f, 0.14f, 0.98f);

    /// <summary>The seven prizes of <see cref="DailyPrizes"/> as the cards show them.</summary>
    public static Reward[] Prizes()
    {
        // One card per prize, in the order of DailyPrizes.All, so index 0 is day 1. The count
        // should stay equal to DailyRewardLayout.Days, which sets the highlights and the centring:
        // an eighth card would be centred at (7 - 3) * 148 = 592, past the window's half width of
        // 540.
        var cards = new Reward[DailyPrizes.All.Count];
        for (int i = 0; i < cards.Length; i++)
        {
            DailyPrize prize = DailyPrizes.All[i];
            // A gun wins over cash: when Gun is set, the prize's cash is not shown on the card.
            cards[i] = prize.Gun is { } gun ? Gun(gun) : Cash(prize.Cash);
        }
        return cards;
    }

    /// <summary>
    /// Builds the window (closed) under <paramref name="canvas"/> and its opener on <paramref name="mainPanel"/>;
    /// returns the window's component.
    /// </summary>
    public static DailyRewardsInterface Build(Transform canvas, SceneObject mainPanel, bool advanceDayButton)
    {
        // Checked before anything is created, so a null panel leaves no half-built window under
        // the canvas.
        ArgumentNullException.ThrowIfNull(mainPanel);
        UiRect holder = UiKit.Rect(canvas, "Daily Rewards", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        SceneObject owner = holder.SceneObject;
        // Off while wired, so every component starts with its references in place.
        owner.SetActive(false);
        DailyRewards rewards = owner.AddComponent<DailyRewards>();
        rewards.rewards.AddRange(Prizes());
        // Opens by itself only when a prize waits; the opener is always there.
        rewards.keepOpen = false;
        owner.AddComponent<IntegrationDailyRewards>();

        Veil veil = MenuWidgets.DialogVeil(holder.Transform, "Daily Reward Window");
        // The component sits on the owner and gets the veil as its canvas, so switching the veil
        // off hides the window without stopping the component or the reward clock beside it.
        DailyRewardsInterface window = owner.AddComponent<DailyRewardsInterface>();
        window.canvas = veil.SceneObject;
        // BuildWindow needs the component to exist already, since it binds the close button to it
        // and fills its widget fields.
        MenuWidgets.SetWindow(veil, BuildWindow(veil.Transform, window, advanceDayButton));
        AddOpener(mainPanel.Transform, window, rewards);
        owner.SetActive(true);
        return window;
    }

    /// <summary>
    /// Returns the panel for the veil and passes the rest back through the window's fields:
    /// highlights, card parent and prefab, claim button, countdown text and, if asked for, the day
    /// button.
    /// </summary>
    private static Image BuildWindow(Transform veil, DailyRewardsInterface window, bool advanceDayButton)
    {
        Image panel = UiKit.Panel(veil, "Window", UiAnchor.Center, DailyRewardLayout.WindowPosition, DailyRewardLayout.WindowSize, "DAILY REWARDS");
        Transform p = panel.Transform;
        // Offsets here run from the window's centre, so half the height (270) is the top edge, and
        // the subtitle hangs below the header from there.
        float top = DailyRewardLayout.WindowSize.Y * 0.5f;
        UiKit.Label(p, "Subtitle", "A prize every day you play. Miss a whole day and the streak starts again at day 1.", UiAnchor.Center,
            new Vector2(0f, top - UiSkin.HeaderHeight - 30f), new Vector2(DailyRewardLayout.WindowSize.X - 80f, 28f), UiSkin.SmallSize,
            UiSkin.TextMuted, TextAnchor.MiddleCenter, fit: true).Wrap = false;

        ButtonScale close = UiKit.IconButton(p, "Close", UiIcon.Close, UiAnchor.Center, DailyRewardLayout.CloseOffset, DailyRewardLayout.CloseDiameter);
        close.onClick!.AddListener(window.Close);
        // Uses the close button itself, so the back key needs no second handler that could drift
        // from window.Close.
        veil.SceneObject.AddComponent<BackKey>().button = close;

        // The highlights sit in the card slots, under the cards made at start.
        UiRect highlights = UiKit.Rect(p, "Highlights", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < DailyRewardLayout.Days; i++)
        {
            // Added in day order: entry i of DailyBtns lies under the card of day i + 1.
            window.DailyBtns.Add(Highlight(highlights.Transform, i));
        }
        UiRect cards = UiKit.Rect(p, "Cards", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // DayCardRow gives each child of this rectangle a slot by its child index, so put nothing
        // but cards in here; any other child would push the cards after it one slot along.
        cards.SceneObject.AddComponent<DayCardRow>();
        window.cardsParent = cards.Transform;
        window.dailyRewardPrefab = new Prefab("Day Card", BuildCard);

        // The claim button and the countdown share this centre because the window offers one or
        // the other. Changing ActionY moves both, and the developer button with them.
        var action = new Vector2(0f, DailyRewardLayout.ActionY);
        ButtonScale claim = UiKit.Button(p, "Claim", "CLAIM", UiAnchor.Center, action, DailyRewardLayout.ClaimSize, UiButtonStyle.Primary, UiIcon.Check);
        MenuWidgets.LabelSize(claim, 34);
        window.buttonClaim = claim;

        UiRect due = UiKit.Rect(p, "Countdown", UiAnchor.Center, action, new Vector2(420f, 80f));
        UiKit.Label(due.Transform, "Caption", "NEXT REWARD IN", UiAnchor.Top, Vector2.Zero, new Vector2(420f, 26f), UiSkin.SmallSize,
            UiSkin.TextMuted, TextAnchor.MiddleCenter, bold: true).Wrap = false;
        Text time = UiKit.Label(due.Transform, "Time", "24:00:00", UiAnchor.Bottom, Vector2.Zero, new Vector2(420f, 52f), UiSkin.HeadingSize + 10,
            UiSkin.Accent, TextAnchor.MiddleCenter, bold: true);
        time.Wrap = false;
        window.textTimeDue = time;

        // Without the flag buttonAdvanceDay stays unassigned. With it, the button spans x -485 to
        // -315, clear of the claim button, which starts at -160.
        if (advanceDayButton)
        {
            ButtonScale advance = UiKit.Button(p, "Advance Day", "+1 DAY", UiAnchor.Center, new Vector2(DailyRewardLayout.AdvanceX, DailyRewardLayout.ActionY),
                DailyRewardLayout.AdvanceSize, UiButtonStyle.Ghost, UiIcon.Plus);
            MenuWidgets.Tag(p, "Dev Tag", "DEV", UiAnchor.Center, new Vector2(DailyRewardLayout.AdvanceX, DailyRewardLayout.ActionY + 40f),
                new Vector2(52f, 22f), UiSkin.Danger, UiSkin.TextPrimary);
            window.buttonAdvanceDay = advance;
        }
        return panel;
    }

    private static SceneObject Highlight(Transform parent, int index)
    {
        // 12 units larger than the card, so the frame stands out 6 on each side. At 148 wide it
        // equals the card pitch (136 + 12), so neighbouring frames meet without overlapping.
        Vector2 size = DailyRewardLayout.CardSize + new Vector2(12f);
        UiRect slot = UiKit.Rect(parent, "Highlight " + (index + 1), UiAnchor.Center, DailyRewardLayout.CardOffset(index), size);
        Image frame = UiKit.Image(slot.Transform, "Frame", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Accent, UiSkin.RoundedLarge);
        // Draws the border alone, leaving the middle open.
        frame.FillCenter = false;
        frame.BorderScale = 0.3f;
        MenuWidgets.Tag(slot.Transform, "Next", "NEXT", UiAnchor.Top, new Vector2(0f, 12f), new Vector2(70f, 24f), UiSkin.Accent, UiSkin.TextOnAccent);
        slot.SceneObject.SetActive(false);
        return slot.SceneObject;
    }

    // One card: built off, so its component is created with its widgets in place.
    private static void BuildCard(SceneObject root)
    {
        root.Layer = Layers.UI;
        root.SetActive(false);
        UiRect rect = root.AddComponent<UiRect>();
        // Every card starts at the centre; DayCardRow spreads them out in its late frame once the
        // number of children changes.
        UiKit.Place(rect, UiAnchor.Center, Vector2.Zero, DailyRewardLayout.CardSize);
        Transform t = root.Transform;
        Vector2 size = DailyRewardLayout.CardSize;

        // Made before the background so that it lies underneath and shows only as a rim around the
        // card.
        Image glow = UiKit.Image(t, "Glow", UiAnchor.Stretch, Vector2.Zero, new Vector2(18f), UiSkin.Accent.WithAlpha(0.28f), UiSkin.RoundedLarge);
        glow.BorderScale = 1.2f;
        Image back = UiKit.Image(t, "Background", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, CardAhead, UiSkin.RoundedLarge);
        Text day = UiKit.Label(t, "Day", "Day 1", UiAnchor.Top, new Vector2(0f, -10f), new Vector2(size.X - 16f, 30f), UiSkin.BodySize,
            UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        day.Wrap = false;
        Image well = UiKit.Image(t, "Picture Well", UiAnchor.Center, new Vector2(0f, 6f), new Vector2(size.X - 20f, 104f), UiSkin.PanelInset, UiSkin.Rounded);
        Image picture = UiKit.Image(well.Transform, "Picture", UiAnchor.Center, Vector2.Zero, new Vector2(size.X - 32f, 76f), Color.White);
        picture.PreserveAspect = true;
        // Fitted to its width because the text may be a gun's name rather than a short amount.
        Text amount = UiKit.Label(t, "Amount", string.Empty, UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(size.X - 14f, 30f), UiSkin.BodySize - 2,
            UiSkin.Cash, TextAnchor.MiddleCenter, bold: true, fit: true);
        amount.Wrap = false;

        // Comes after the picture and amount so that it dims them. The tick and strip are its
        // children, so switching this one object shows or hides the whole claimed look.
        Image taken = UiKit.Image(t, "Claimed", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.04f, 0.6f), UiSkin.RoundedLarge);
        Image tick = UiKit.Image(taken.Transform, "Tick", UiAnchor.Center, new Vector2(0f, 6f), new Vector2(60f), UiSkin.Success, UiSkin.Circle);
        UiKit.Image(tick.Transform, "Mark", UiAnchor.Center, Vector2.Zero, new Vector2(36f), UiSkin.TextPrimary, UiSkin.Icon(UiIcon.Check));
        // Covers the amount, so the caption reads on its own.
        Image strip = UiKit.Image(taken.Transform, "Strip", UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(size.X - 16f, 36f), CardTaken, UiSkin.Rounded);
        UiKit.Label(strip.Transform, "Caption", "CLAIMED", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.SmallSize,
            UiSkin.Success, TextAnchor.MiddleCenter, bold: true).Wrap = false;
        Image padlock = UiKit.Image(t, "Locked", UiAnchor.TopRight, new Vector2(-8f, -10f), new Vector2(22f), UiSkin.TextMuted, UiSkin.Icon(UiIcon.Lock));

        DailyRewardUI card = root.AddComponent<DailyRewardUI>();
        card.showRewardName = true;
        card.textDay = day;
        card.textReward = amount;
        card.imageRewardBackground = back;
        card.imageReward = picture;
        card.colorClaim = CardTaken;
        card.claimedMark = taken.SceneObject;
        card.lockedMark = padlock.SceneObject;
        card.availableMark = glow.SceneObject;
        // With the glow and claimed overlay off and the padlock left on, a new card looks like a
        // day still ahead until its component sets the real state.
        glow.SceneObject.SetActive(false);
        taken.SceneObject.SetActive(false);
        root.SetActive(true);
    }

    private static void AddOpener(Transform main, DailyRewardsInterface window, DailyRewards rewards)
    {
        ButtonScale open = UiKit.Button(main, "Daily Reward", "DAILY REWARD", UiAnchor.TopRight, DailyRewardLayout.OpenerPosition,
            DailyRewardLayout.OpenerSize, UiButtonStyle.Secondary, UiIcon.Trophy);
        open.onClick!.AddListener(window.Open);
        SceneObject shine = UiKit.Shine(open.SceneObject.GetComponent<UiRect>()!, UiSkin.Cash, 8f);
        // Shifts the opener's own corner offset 8 right and 10 up, to (-16, -86), so the badge
        // overhangs the button and follows it if OpenerPosition changes.
        Vector2 corner = DailyRewardLayout.OpenerPosition + new Vector2(8f, 10f);
        Image badge = UiKit.Image(main, "Daily Reward Badge", UiAnchor.TopRight, corner, new Vector2(28f), UiSkin.Danger, UiSkin.Circle);
        UiKit.Label(badge.Transform, "Mark", "!", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.SmallSize, UiSkin.TextPrimary,
            TextAnchor.MiddleCenter, bold: true).Wrap = false;
        badge.SceneObject.SetActive(false);
        // Sits on the button and not on the badge: the badge is switched off when nothing waits,
        // and a component on it could then no longer switch it back on.
        DailyRewardButtonView view = open.SceneObject.AddComponent<DailyRewardButtonView>();
        view.rewards = rewards;
        view.badge = badge.SceneObject;
        view.shine = shine;
    }

    private static Reward Cash(int amount) =>
        new() { unit = "Cash", reward = amount, sprite = UiSkin.Icon(UiIcon.Coin), tint = UiSkin.Cash };

    /// <summary>
    /// A gun has no amount, so reward is 0 and its name goes in unit, which the card shows because
    /// BuildCard sets showRewardName.
    /// </summary>
    private static Reward Gun(GunDefinition gun) =>
        new() { unit = gun.Name, reward = 0, sprite = gun.Icon, tint = new Color(0.92f, 0.94f, 0.96f) };
}
