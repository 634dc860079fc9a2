using System;

/// <summary>
/// A shop component's subscription to completed rewarded videos: it calls the component's reward only when
/// the component holds the claim. Attach when enabled, detach when disabled.
/// </summary>
public sealed class VideoRewardHook
{
    private readonly object _owner;
    private readonly Action _reward;
    private AdsManager? _source;

    public VideoRewardHook(object owner, Action reward)
    {
        _owner = owner;
        _reward = reward;
    }

    public void Attach()
    {
        Detach();
        _source = AdsManager.Instance;
        _source.RewardedVideoEarned += OnEarned;
    }

    public void Detach()
    {
        if (_source is not null)
        {
            _source.RewardedVideoEarned -= OnEarned;
            _source = null;
        }
        ShopVideoClaim.Release(_owner);
    }

    private void OnEarned()
    {
        if (ShopVideoClaim.TryTake(_owner))
        {
            _reward();
        }
    }
}
