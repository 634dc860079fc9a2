using System;

/// <summary>A banner of the ads provider: loads once, then shows or hides at its position until destroyed.</summary>
public interface IBannerView
{
    event EventHandler<EventArgs>? OnAdLoaded;

    event EventHandler<AdFailedEventArgs>? OnAdFailedToLoad;

    event EventHandler<EventArgs>? OnAdOpening;

    event EventHandler<EventArgs>? OnAdClosed;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
