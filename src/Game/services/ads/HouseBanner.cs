using System;
using System.Collections.Generic;
using Engine.Core;

/// <summary>A banner of the house provider. Like a provider's banner it shows once loaded unless hidden.</summary>
internal sealed class HouseBanner : IBannerView
{
    private readonly HouseAds _owner;
    private readonly string _adUnitId;
    private readonly AdSize _size;
    private readonly AdPosition _position;
    // Each promotion's picture is drawn once and kept, so the banner changing every half minute builds nothing.
    private readonly Dictionary<HousePromo, SceneObject> _drawn = new();
    private readonly Action _refresh;
    private SceneObject? _view;
    private HousePromo? _promo;
    private bool _shown = true;
    private bool _loading;
    private bool _destroyed;

    public HouseBanner(HouseAds owner, string adUnitId, AdSize size, AdPosition position)
    {
        _owner = owner;
        _adUnitId = adUnitId;
        _size = size;
        _position = position;
        _refresh = Refresh;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>True while the banner is on screen.</summary>
    public bool IsVisible => _view is { IsDestroyed: false } view && view.ActiveSelf;

    /// <summary>
    /// A hidden banner still counts as loaded; Destroy resets this.
    /// </summary>
    public bool IsLoaded => _view is not null;

    /// <summary>What the advert promotes now; none before it is drawn.</summary>
    internal HousePromo? Promo => _promo;

    public AdSize Size => _size;

    public AdPosition Position => _position;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // A second load would draw a second view and start a second chain of refreshes. After a
        // failure all three are clear, so the caller may try again.
        if (_destroyed || _loading || _view is not null)
        {
            return;
        }
        _loading = true;
        _owner.Post(HouseAds.LoadSeconds, Finish);
    }

    public void Show()
    {
        _shown = true;
        if (_view is not null && _promo is { IsOwned: true } && _owner.Exists())
        {
            // A gun bought since it was drawn is no longer an offer: the next promotion takes its place.
            _view.SetActive(false);
            Draw();
        }
        _view?.SetActive(true);
    }

    public void Hide()
    {
        _shown = false;
        _view?.SetActive(false);
    }

    public void Destroy()
    {
        _destroyed = true;
        foreach (SceneObject view in _drawn.Values)
        {
            if (!view.IsDestroyed)
            {
                EngineObject.Destroy(view);
            }
        }
        _drawn.Clear();
        _view = null;
    }

    private void Finish()
    {
        _loading = false;
        if (_destroyed || !_owner.Exists())
        {
            return;
        }
        if (HouseAds.FailLoads)
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedEventArgs("No fill"));
            return;
        }
        Draw();
        _owner.Post(HouseAds.BannerRefreshSeconds, _refresh);
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    // Like a provider's banner, the picture changes now and then: the next promotion in the same place.
    private void Refresh()
    {
        if (_destroyed || _view is null || !_owner.Exists())
        {
            return;
        }
        _view.SetActive(false);
        Draw();
        _owner.Post(HouseAds.BannerRefreshSeconds, _refresh);
    }

    private void Draw()
    {
        _promo = _owner.NextPromo();
        if (!_drawn.TryGetValue(_promo, out SceneObject? view) || view.IsDestroyed)
        {
            view = HouseAdArt.Banner(_owner.BannerLayer, _size, _position, _promo, HouseAds.IsTestId(_adUnitId), Clicked);
            _drawn[_promo] = view;
        }
        _view = view;
        _view.SetActive(_shown);
    }

    // A click "opens" the advertiser's page: here the game's own screen for the promotion.
    private void Clicked()
    {
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        if (_promo is not null)
        {
            HouseAdRoutes.Follow(_promo);
        }
        _owner.Post(0f, () => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }
}
