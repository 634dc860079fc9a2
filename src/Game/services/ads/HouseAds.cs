using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The game's own ads provider: its adverts promote the game's modes and guns and are drawn inside the game.
/// Loads finish after <see cref="LoadSeconds"/> of real time (or fail, with <see cref="FailLoads"/>); every
/// callback is delivered from this component's frame, on the main thread. Lives on the ads manager's object.
/// </summary>
public sealed partial class HouseAds : Behaviour, IAdsSdk
{
    /// <summary>The provider's published identifiers for test adverts, which carry a "TEST" mark.</summary>
    public const string TestAppId = "house-test-app";

    public const string TestBannerId = "house-test-banner";

    public const string TestInterstitialId = "house-test-interstitial";

    public const string TestRewardedId = "house-test-rewarded";

    /// <summary>The start of the log line written when a player follows an advert to the game's own screen.</summary>
    public const string LeadsLine = "A house advert leads to ";

    /// <summary>The log lines written when a full-screen advert card goes up and when it closes.</summary>
    public const string CardShownLine = "Advert card shown";

    public const string CardClosedLine = "Advert card closed";

    /// <summary>The log lines written when a rewarded video runs to its end and when it is closed before.</summary>
    public const string VideoEarnedLine = "Rewarded video earned";

    public const string VideoSkippedLine = "Rewarded video skipped";

    /// <summary>The one mediation adapter the provider reports.</summary>
    public const string AdapterName = "HouseAds";

    /// <summary>What a watched video pays as the provider sees it; the game decides the real prize.</summary>
    public const string RewardType = "Reward";

    public const double RewardAmount = 1;

    // Banners below the full-screen cards; both above every game screen.
    public const int BannerSortOrder = 900;
    public const int FullScreenSortOrder = 1000;

    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();
    private Canvas? _banners;
    private Canvas? _screens;
    private int _nextCreative;

    private const float DefaultLoadSeconds = 0.5f;
    private const float DefaultBannerRefreshSeconds = 30f;

    /// <summary>Real seconds a load takes.</summary>
    public static float LoadSeconds { get; set; } = DefaultLoadSeconds;

    /// <summary>Real seconds between two pictures of a banner.</summary>
    public static float BannerRefreshSeconds { get; set; } = DefaultBannerRefreshSeconds;

    /// <summary>When set, every load fails (to see and test the failure paths).</summary>
    public static bool FailLoads { get; set; }

    internal static void ResetSettings()
    {
        LoadSeconds = DefaultLoadSeconds;
        BannerRefreshSeconds = DefaultBannerRefreshSeconds;
        FailLoads = false;
    }

    /// <summary>True while an interstitial or a video covers the screen; a second one waits its turn by not showing.</summary>
    public bool IsShowingFullScreen { get; private set; }

    /// <summary>Callbacks waiting for their time.</summary>
    public int PendingCount => _pending.Count;

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var states = new Dictionary<string, AdapterState>
        {
            [AdapterName] = FailLoads ? AdapterState.NotReady : AdapterState.Ready,
        };
        Post(0f, () => onComplete(states));
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new HouseBanner(this, adUnitId, size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this, adUnitId);

    public IRewardedAd CreateRewardedAd(string adUnitId) => new HouseRewardedAd(this, adUnitId);

    /// <summary>True for the provider's test identifiers.</summary>
    public static bool IsTestId(string? adUnitId) =>
        adUnitId is TestAppId or TestBannerId or TestInterstitialId or TestRewardedId;

    /// <summary>Runs <paramref name="callback"/> from this component's frame after <paramref name="delay"/> real seconds.</summary>
    internal void Post(float delay, Action callback)
    {
        _pending.Add(new Pending(Time.RealNowPrecise + Math.Max(0f, delay), callback));
    }

    /// <summary>Runs a callback now, on behalf of an advert: a throwing listener is logged and the provider goes on.</summary>
    internal static void Deliver(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception("An ad listener failed", e);
        }
    }

    /// <summary>
    /// The next promotion to draw: the adverts take turns through the game's modes and guns, passing over the guns
    /// the player owns.
    /// </summary>
    internal HousePromo NextPromo()
    {
        HousePromo promo = HousePromo.PickUnowned(_nextCreative, out int turns);
        _nextCreative += turns;
        return promo;
    }

    internal Transform BannerLayer => (_banners ??= MakeCanvas("House Banners", BannerSortOrder)).Transform;

    internal Transform ScreenLayer => (_screens ??= MakeCanvas("House Screens", FullScreenSortOrder)).Transform;

    protected override void OnFrame()
    {
        if (IsShowingFullScreen)
        {
            HoldGame();
        }
        if (_pending.Count == 0)
        {
            return;
        }
        double now = Time.RealNowPrecise;
        // Callbacks may post more; those wait for a later frame.
        for (int i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Due <= now)
            {
                _due.Add(_pending[i]);
                _pending.RemoveAt(i);
            }
        }
        for (int i = _due.Count - 1; i >= 0; i--)
        {
            Deliver(_due[i].Callback);
        }
        _due.Clear();
    }

    private Canvas MakeCanvas(string name, int sortOrder)
    {
        Canvas canvas = UiKit.Canvas(name, sortOrder);
        canvas.Transform.SetParent(Transform, false);
        return canvas;
    }

    private readonly record struct Pending(double Due, Action Callback);
}
