using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>One day card: the day, the prize's picture and amount, and a look for claimable, ahead and taken.</summary>
public sealed class DailyRewardUI : Behaviour
{
    public bool showRewardName;
    public Text? textDay;
    public Text? textReward;
    public Image? imageRewardBackground;
    public Image? imageReward;
    public Color colorClaim = Color.White;
    public Color colorUnclaimed = Color.White;
    public int day;
    public Reward? reward;
    public DailyRewardState state = DailyRewardState.UNCLAIMED_UNAVAILABLE;

    /// <summary>Shown on a taken day (a tick).</summary>
    public SceneObject? claimedMark;

    /// <summary>Shown on a day still ahead (a padlock).</summary>
    public SceneObject? lockedMark;

    /// <summary>Shown on the day that can be claimed now (a glow round the card).</summary>
    public SceneObject? availableMark;

    private bool _restColourKept;

    protected override void OnCreated()
    {
        base.OnCreated();
        KeepRestColour();
    }

    // The colour the refresh paints over is the background's, so that is the one to come back to. A card made
    // under a closed window is only created when the window opens, after its first refresh has painted it:
    // whichever comes first keeps the colour, and never one already painted over.
    private void KeepRestColour()
    {
        if (!_restColourKept && imageRewardBackground is not null)
        {
            colorUnclaimed = imageRewardBackground.Color;
            _restColourKept = true;
        }
    }

    public void Initialize()
    {
        if (textDay is not null)
        {
            textDay.Content = string.Format(CultureInfo.InvariantCulture, "Day {0}", day);
        }
        if (textReward is not null && reward is not null)
        {
            string amount = reward.reward.ToString(CultureInfo.InvariantCulture);
            textReward.Content = reward.reward < 1 ? reward.unit : showRewardName ? amount + " " + reward.unit : amount;
        }
        if (imageReward is not null && reward?.sprite is not null)
        {
            imageReward.Sprite = reward.sprite;
            imageReward.Color = reward.tint;
        }
    }

    public void Refresh()
    {
        KeepRestColour();
        if (imageRewardBackground is not null)
        {
            imageRewardBackground.Color = state == DailyRewardState.UNCLAIMED_UNAVAILABLE ? colorUnclaimed : colorClaim;
        }
        Show(claimedMark, state == DailyRewardState.CLAIMED);
        Show(lockedMark, state == DailyRewardState.UNCLAIMED_UNAVAILABLE);
        Show(availableMark, state == DailyRewardState.UNCLAIMED_AVAILABLE);
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o is not null && o.ActiveSelf != shown)
        {
            o.SetActive(shown);
        }
    }
}
