/*
 * Runs one showing of a full-screen house card, from a simulated load to the closing event. LoadAd
 * posts Finish to the owner, which after the delay raises either the loaded or the failed event.
 * Show then claims the owner's full screen, draws the card and hands it Close and Act as
 * callbacks. Every way out goes through Close, which gives the full screen back and posts
 * OnAdClosed.
 */
using System;
using Engine.Core;

/// <summary>A full-screen card of the house provider; a new object serves each showing.</summary>
internal sealed class HouseInterstitial : IInterstitialAd
{
    private readonly HouseAds _owner;
    private readonly string _adUnitId;
    private SceneObject? _card;
    private HousePromo? _promo;
    private bool _loaded;
    private bool _loading;
    /// <summary>
    /// Set by Show and not cleared again, so neither LoadAd nor Show does anything on this object
    /// afterwards.
    /// </summary>
    private bool _used;
    private bool _destroyed;

    public HouseInterstitial(HouseAds owner, string adUnitId)
    {
        _owner = owner;
        _adUnitId = adUnitId;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    public bool IsShowing => _card is { IsDestroyed: false };

    /// <summary>What the advert promotes now; none before it is drawn.</summary>
    internal HousePromo? Promo => _promo;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // A failed load leaves all four flags false, so the same object may try again.
        if (_destroyed || _loading || _loaded || _used)
        {
            return;
        }
        _loading = true;
        _owner.Post(HouseAds.LoadSeconds, Finish);
    }

    public bool IsLoaded() => _loaded && !_used && !_destroyed;

    public void Show()
    {
        if (!IsLoaded() || !_owner.Exists() || _owner.IsShowingFullScreen)
        {
            return;
        }
        _used = true;
        // The owner gets Close too, so it can end the showing without the card's button.
        _owner.BeginFullScreen(Close);
        _promo = _owner.NextPromo();
        _card = HouseAdArt.Interstitial(_owner.ScreenLayer, _promo, HouseAds.IsTestId(_adUnitId), Close, Act);
        _owner.Post(0f, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        // Set first, so a load still pending ends in Finish without raising an event.
        _destroyed = true;
        if (IsShowing)
        {
            Close();
        }
    }

    private void Finish()
    {
        _loading = false;
        if (_destroyed)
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

    // The card's button: the game behind comes back first, then the player is taken where the card said.
    private void Act()
    {
        HousePromo? promo = _promo;
        Close();
        if (promo is not null)
        {
            HouseAdRoutes.Follow(promo);
        }
    }

    private void Close()
    {
        // A second call finds null and stops here, so one showing ends the full screen and posts
        // OnAdClosed only once.
        if (_card is null)
        {
            return;
        }
        if (!_card.IsDestroyed)
        {
            EngineObject.Destroy(_card);
        }
        _card = null;
        if (_owner.Exists())
        {
            _owner.EndFullScreen();
            _owner.Post(0f, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
        }
    }
}
