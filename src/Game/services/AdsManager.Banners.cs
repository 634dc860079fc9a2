using System;

public sealed partial class AdsManager
{
    /// <summary>The rectangle banner's size.</summary>
    public static readonly AdSize RectBannerSize = new(240, 200);

    /// <summary>Shows the banner if there is one; otherwise requests one, which stays hidden.</summary>
    public void ShowBannerAd()
    {
        if (myBannerView is not null)
        {
            myBannerView.Show();
        }
        else
        {
            RequestBanner();
        }
    }

    public void HideBannerAd() => myBannerView?.Hide();

    /// <summary>Shows the rectangle banner once it has loaded; before that, nothing happens.</summary>
    public void ShowRectBannerAd()
    {
        if (isRectBannerAdLoaded)
        {
            myRectBannerView?.Show();
        }
    }

    public void HideRectBannerAd() => myRectBannerView?.Hide();

    /// <summary>Requests a new banner at <paramref name="position"/> and shows it.</summary>
    public void ShowBannerReposition(AdPosition position)
    {
        NewBanner(position);
        myBannerView?.Show();
    }

    /// <summary>Requests a new banner at <paramref name="position"/>, left to show itself once loaded.</summary>
    public void RequestBannerReposition(AdPosition position) => NewBanner(position);

    public void HideBannerAdBottom() => myBannerView?.Hide();

    /// <summary>Replaces the banner by a new one at <see cref="BannerAdPosition"/>, loading and hidden.</summary>
    public void RequestBanner()
    {
        NewBanner(BannerAdPosition);
        myBannerView?.Hide();
    }

    /// <summary>Creates the rectangle banner, loading and hidden; the one before it, if any, is destroyed.</summary>
    public void RequestRectBanner()
    {
        if (_sdk is null)
        {
            return;
        }
        myRectBannerView?.Destroy();
        isRectBannerAdLoaded = false;
        IBannerView rect = _sdk.CreateBanner(RectBannerAdID, RectBannerSize, AdPosition.BottomLeft);
        rect.OnAdLoaded += HandleRectBannerLoaded;
        rect.OnAdFailedToLoad += HandleRectBannerFailedToLoad;
        rect.OnAdOpening += HandleAdOpened;
        rect.OnAdClosed += HandleBannerClosed;
        myRectBannerView = rect;
        rect.LoadAd(AdRequest.Empty());
        rect.Hide();
    }

    private void NewBanner(AdPosition position)
    {
        if (_sdk is null)
        {
            return;
        }
        myBannerView?.Destroy();
        IBannerView banner = _sdk.CreateBanner(BannerAdID, AdSize.Banner, position);
        banner.OnAdLoaded += HandleAdLoaded;
        banner.OnAdFailedToLoad += HandleAdFailedToLoad;
        banner.OnAdOpening += HandleAdOpened;
        banner.OnAdClosed += HandleBannerClosed;
        myBannerView = banner;
        banner.LoadAd(AdRequest.Empty());
    }

    private void HandleRectBannerLoaded(object? sender, EventArgs e)
    {
        // A rectangle banner replaced meanwhile does not speak for the current one.
        if (ReferenceEquals(sender, myRectBannerView))
        {
            isRectBannerAdLoaded = true;
        }
        DebugLog("HandleAdLoaded event received");
    }

    private void HandleRectBannerFailedToLoad(object? sender, AdFailedEventArgs e)
    {
        if (ReferenceEquals(sender, myRectBannerView))
        {
            isRectBannerAdLoaded = false;
        }
    }

    private void HandleAdLoaded(object? sender, EventArgs e) => DebugLog("HandleAdLoaded event received");

    // No retry: the next request comes from the game's own flow.
    private void HandleAdFailedToLoad(object? sender, AdFailedEventArgs e)
    {
    }

    private void HandleAdOpened(object? sender, EventArgs e) => DebugLog("HandleAdOpened event received");

    private void HandleBannerClosed(object? sender, EventArgs e) => DebugLog("HandleAdClosed event received");
}
