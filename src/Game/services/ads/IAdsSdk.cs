using System;
using System.Collections.Generic;

/// <summary>The mobile-ads provider as the ads manager sees it. Every callback arrives on the main thread.</summary>
public interface IAdsSdk
{
    /// <summary>Starts the provider; <paramref name="onComplete"/> gets each mediation adapter's state.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete);

    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewardedAd(string adUnitId);
}
