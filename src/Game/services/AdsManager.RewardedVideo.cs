using System;
using System.Globalization;
using Engine.Core;

public sealed partial class AdsManager
{
    /// <summary>What a completed video pays in the main menu.</summary>
    public const int RewardedVideoCash = 1000;

    /// <summary>What a player who asked for a video hears when none could be loaded.</summary>
    public const string NoVideoToast = "No Video Available";

    /// <summary>
    /// Raised each time a rewarded video earns its reward, in any scene, after the manager's own
    /// credit; the shop listens to credit the item whose video button was pressed.
    /// </summary>
    public event Action? RewardedVideoEarned;

    // Set while a load runs that the player asked for (a video button found none ready); only that load's
    // failure is worth telling: the start-up load and the reload after a video are the game's own business.
    private bool _videoAsked;

    /// <summary>Shows a rewarded video if one has loaded; otherwise requests one (a failing request tells the player).</summary>
    public void ShowRewardedVideoAd()
    {
        isVideoCompleted = false;
        if (isRewardedVideoAdLoaded && rewardBasedVideo is not null)
        {
            rewardBasedVideo.Show();
        }
        else
        {
            RequestRewardedVideo();
            _videoAsked = true;
        }
    }

    public void RequestRewardedVideo()
    {
        isRewardedVideoAdLoaded = false;
        _videoAsked = false;
        CreateRewardedVideo();
        if (rewardBasedVideo is null)
        {
            return;
        }
        rewardBasedVideo.LoadAd(AdRequest.Empty());
        DebugLog("Requested Rewarded Video Ad");
    }

    /// <summary>Pays a completed rewarded video: 1000 cash in the main menu, nothing elsewhere; then tells the listeners.</summary>
    public void OnRewardedVideoComplete()
    {
        if (Scenes.Active.Name == MainMenuScene.Name)
        {
            ShowToast.showToastMessage("1000 Cash Received");
            // Saturates rather than wrapping a huge balance round to a negative one.
            long cash = (long)SavedState.GetInt(SaveKeys.Cash) + RewardedVideoCash;
            SavedState.SetInt(SaveKeys.Cash, (int)Math.Min(cash, int.MaxValue));
        }
        RaiseRewardedVideoEarned();
    }

    public void OnRewardedVideoSkipped()
    {
        ShowToast.showToastMessage("On Rewarded Video Skipped");
        DebugLog("On Rewarded Video Skipped");
    }

    // The rewarded ad is one object for the whole run; a request before the start creates it early.
    private void CreateRewardedVideo()
    {
        if (rewardBasedVideo is not null || _sdk is null)
        {
            return;
        }
        IRewardedAd video = _sdk.CreateRewardedAd(RewardedVideoAdID);
        video.OnAdLoaded += HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnUserEarnedReward += HandleRewardBasedVideoRewarded;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo = video;
    }

    private void HandleRewardBasedVideoLoaded(object? sender, EventArgs e)
    {
        isRewardedVideoAdLoaded = true;
        _videoAsked = false;
        DebugLog("HandleRewardBasedVideoLoaded event received");
    }

    // No retry: the player asks again with the button. Only a player who asked hears of the failure.
    private void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedEventArgs e)
    {
        isRewardedVideoAdLoaded = false;
        bool asked = _videoAsked;
        _videoAsked = false;
        if (asked && Scenes.Active.Name != SplashScene.Name)
        {
            ShowToast.showToastMessage(NoVideoToast);
        }
    }

    private void HandleRewardBasedVideoOpened(object? sender, EventArgs e) => DebugLog("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoRewarded(object? sender, AdReward reward)
    {
        isVideoCompleted = true;
        OnRewardedVideoComplete();
        DebugLog("HandleRewardBasedVideoRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    private void HandleRewardBasedVideoClosed(object? sender, EventArgs e)
    {
        isRewardedVideoAdLoaded = false;
        RequestRewardedVideo();
        if (!isVideoCompleted)
        {
            OnRewardedVideoSkipped();
        }
        DebugLog("HandleRewardBasedVideoClosed event received");
    }

    // Each listener on its own: one that fails (a screen already gone) neither stops the others nor the manager.
    private void RaiseRewardedVideoEarned()
    {
        Action? listeners = RewardedVideoEarned;
        if (listeners is null)
        {
            return;
        }
        foreach (Delegate listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Log.Exception("A rewarded-video listener failed", e);
            }
        }
    }
}
