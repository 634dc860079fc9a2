/*
 * Plays a rewarded video on one object that is loaded again for each showing. LoadAd posts a
 * numbered Finish to the owner, and Show spends the loaded state and puts up a HouseVideoCard. The
 * card reports back through two callbacks: Earned passes the reward on, and Close releases the
 * owner's full screen and posts OnAdClosed.
 */
using System;
using Engine.Core;

/// <summary>
/// The house provider's rewarded video: a <see cref="HouseAdArt.VideoSeconds"/> card with a countdown. Watched to
/// the end it pays its reward; closed before, it pays nothing.
/// </summary>
internal sealed class HouseRewardedAd : IRewardedAd
{
    private readonly HouseAds _owner;
    private readonly string _adUnitId;
    private HouseVideoCard? _card;
    private bool _loaded;
    /// <summary>
    /// Number of the latest load; Finish compares its own number with it.
    /// </summary>
    private int _load;

    public HouseRewardedAd(HouseAds owner, string adUnitId)
    {
        _owner = owner;
        _adUnitId = adUnitId;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<AdReward>? OnUserEarnedReward;

    public event EventHandler<EventArgs>? OnAdClosed;

    public bool IsShowing => _card.Exists();

    public HouseVideoCard? Card => _card.Exists() ? _card : null;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // A newer load replaces one still running: only the last one answers.
        _loaded = false;
        int load = ++_load;
        _owner.Post(HouseAds.LoadSeconds, () => Finish(load));
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded || IsShowing || !_owner.Exists() || _owner.IsShowingFullScreen)
        {
            return;
        }
        // Spent here, so another showing needs a new LoadAd.
        _loaded = false;
        _card = HouseAdArt.Video(_owner.ScreenLayer, _owner.NextPromo(), HouseAds.IsTestId(_adUnitId), Earned, Close);
        // Comes after the card is made because the owner is given the card's own Close, which logs
        // a skip if the video has not paid yet.
        _owner.BeginFullScreen(_card.Close);
        _owner.Post(0f, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    private void Finish(int load)
    {
        // With loads 1 and 2 both pending, Finish(1) sees 1 against 2 and stays silent; Finish(2)
        // answers.
        if (load != _load)
        {
            return;
        }
        if (HouseAds.FailLoads)
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedEventArgs("No fill"));
            return;
        }
        _loaded = true;
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    private void Earned() => HouseAds.Deliver(() => OnUserEarnedReward?.Invoke(this, new AdReward(HouseAds.RewardType, HouseAds.RewardAmount)));

    private void Close()
    {
        if (_card is null)
        {
            return;
        }
        // A card already destroyed elsewhere skips only this step; the full screen is still ended
        // below.
        if (_card.Exists())
        {
            EngineObject.Destroy(_card.SceneObject);
        }
        _card = null;
        if (_owner.Exists())
        {
            _owner.EndFullScreen();
            _owner.Post(0f, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
        }
    }
}
