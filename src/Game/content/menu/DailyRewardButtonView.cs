using Engine.Core;

/// <summary>Shows the opener's badge (and its glow) while a daily reward is waiting to be claimed.</summary>
public sealed class DailyRewardButtonView : Behaviour
{
    public DailyRewards? rewards;
    public SceneObject? badge;
    public SceneObject? shine;

    protected override void OnFrame()
    {
        bool waiting = rewards is not null && rewards.isInitialized && rewards.availableReward > 0;
        if (badge is not null && badge.ActiveSelf != waiting)
        {
            badge.SetActive(waiting);
        }
        if (shine is not null && shine.ActiveSelf != waiting)
        {
            shine.SetActive(waiting);
        }
    }
}
