using System;

public sealed partial class AdsManager
{
    /// <summary>Shows the mediation interstitial if it has loaded; otherwise requests it and nothing shows now.</summary>
    public void ShowInterstitialMediation()
    {
        if (myInterstitialMediationAd is { } ad && ad.IsLoaded())
        {
            ad.Show();
        }
        else
        {
            RequestInterstitialMediation();
        }
    }

    /// <summary>Shows the loading interstitial if it has loaded; otherwise requests it.</summary>
    public void ShowInterstitialLoading()
    {
        if (myInterstitialLoadingAd is { } ad && ad.IsLoaded())
        {
            ad.Show();
        }
        else
        {
            RequestInterstitialLoading();
        }
    }

    /// <summary>
    /// Shows the delayed interstitial when it has loaded and <see cref="delayed_Interstitial_value"/> seconds of wall-clock
    /// time have passed since the last one; otherwise requests it if it has not loaded.
    /// </summary>
    public void ShowInterstitialDelayed()
    {
        if (myInterstitialDelayedAd is { } ad && ad.IsLoaded())
        {
            if (realtimeSinceStartup >= delayed_Interstitial_value)
            {
                ad.Show();
                m_StartTime = Engine.Core.App.Clock.Now;
            }
        }
        else
        {
            RequestInterstitialDelayed();
        }
    }

    public void RequestInterstitialMediation()
    {
        myInterstitialMediationAd = NewInterstitial(InterstitialMediationID, HandleMediationClosed);
        DebugLog("Requested Interstitial Mediation");
    }

    public void RequestInterstitialLoading()
    {
        myInterstitialLoadingAd = NewInterstitial(InterstitialLoadingID, HandleLoadingClosed);
        DebugLog("Requested Interstitial Loading");
    }

    public void RequestInterstitialDelayed()
    {
        myInterstitialDelayedAd = NewInterstitial(InterstitialDelayedID, HandleDelayedClosed);
        DebugLog("Requested Interstitial Delayed");
    }

    private IInterstitialAd? NewInterstitial(string adUnitId, EventHandler<EventArgs> closed)
    {
        if (_sdk is null)
        {
            return null;
        }
        IInterstitialAd ad = _sdk.CreateInterstitial(adUnitId);
        ad.OnAdLoaded += HandleAdLoaded;
        ad.OnAdFailedToLoad += HandleAdFailedToLoad;
        ad.OnAdOpening += HandleAdOpened;
        ad.OnAdClosed += closed;
        ad.LoadAd(AdRequest.Empty());
        return ad;
    }

    // Reload on close, so the next show finds one ready.
    private void HandleMediationClosed(object? sender, EventArgs e)
    {
        RequestInterstitialMediation();
        DebugLog("HandleAdClosed event received");
    }

    private void HandleLoadingClosed(object? sender, EventArgs e)
    {
        RequestInterstitialLoading();
        DebugLog("HandleAdClosed event received");
    }

    private void HandleDelayedClosed(object? sender, EventArgs e)
    {
        RequestInterstitialDelayed();
        DebugLog("HandleAdClosed event received");
    }
}
