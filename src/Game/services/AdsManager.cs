using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;
using Engine.Core;

/// <summary>
/// The one service through which the game shows adverts and reports analytics events. A single
/// manager lives for the whole run on an object kept across loads; the menu and the level
/// controller reach it through <see cref="Instance"/>. The adverts come from <see cref="HouseAds"/>.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    private static AdsManager? _instance;

    private IAdsSdk? _sdk;

    /// <summary>Never updated: the analytics check's own result decides whether <see cref="app"/> is set.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The ads provider's application identifier; stored only.</summary>
    public string AppID = "house-app-ironfront";

    /// <summary>Screen position of the banner.</summary>
    public AdPosition BannerAdPosition = AdPosition.Bottom;

    public string BannerAdID = "house-banner-main";

    public string InterstitialMediationID = "house-interstitial-mediation";

    public string InterstitialLoadingID = "house-interstitial-loading";

    public string InterstitialDelayedID = "house-interstitial-delayed";

    public string RewardedVideoAdID = "house-rewarded-video";

    public string RectBannerAdID = "house-banner-rectangle";

    /// <summary>Use the provider's published test identifiers in place of the ones above.</summary>
    public bool IsShowTestAds;

    /// <summary>Write the diagnostic lines; the adapter states and the analytics error are written whatever it says.</summary>
    public bool ShowDebugLogs;

    /// <summary>The current rewarded video has earned its reward.</summary>
    public bool isVideoCompleted;

    public bool isRectBannerAdLoaded;

    public bool isRewardedVideoAdLoaded;

    public IBannerView? myBannerView;

    /// <summary>Never created by any operation.</summary>
    public IBannerView? BannerAdViewBottom;

    public IInterstitialAd? myInterstitialMediationAd;

    public IInterstitialAd? myInterstitialLoadingAd;

    public IInterstitialAd? myInterstitialDelayedAd;

    /// <summary>Created once, when the manager starts (or by an earlier video request), and loaded again in place.</summary>
    public IRewardedAd? rewardBasedVideo;

    public IBannerView? myRectBannerView;

    /// <summary>Name of a tuning value for the delayed interstitial; not read by any operation.</summary>
    public string delayed_Interstitial_key = "delay_gamename";

    /// <summary>Seconds of wall-clock time that must pass between two delayed interstitials.</summary>
    public float delayed_Interstitial_value;

    /// <summary>Start of the delayed interstitial's interval: the first use of the class, then each delayed interstitial.</summary>
    public static DateTime m_StartTime = App.Clock.Now;

    // As at the first use of the class in a fresh run.
    internal static void ResetStatics()
    {
        _instance = null;
        m_StartTime = App.Clock.Now;
        LoggedEvents = null;
    }

    /// <summary>The live manager, created on first use when no scene holds one.</summary>
    public static AdsManager Instance
    {
        get
        {
            AdsManager? current = _instance;
            if (current is null || current.IsDestroyed)
            {
                var holder = new SceneObject(nameof(AdsManager));
                current = holder.AddComponent<AdsManager>();
                _instance = current;
                holder.KeepAcrossLoads();
            }
            return current;
        }
    }

    /// <summary>Wall-clock seconds since <see cref="m_StartTime"/>.</summary>
    public static float realtimeSinceStartup => (float)(App.Clock.Now - m_StartTime).TotalSeconds;

    /// <summary>The ads provider in use.</summary>
    public IAdsSdk? Sdk => _sdk;

    /// <summary>True while a house advert's full-screen card (interstitial or video) covers the game.</summary>
    public bool IsShowingFullScreen => _sdk is HouseAds { IsShowingFullScreen: true };

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_instance is null || _instance.IsDestroyed)
        {
            _instance = this;
        }
        else if (!ReferenceEquals(_instance, this))
        {
            // A manager placed in a later scene leaves the first one in charge, and starts nothing of its own.
            Destroy(SceneObject);
            return;
        }
        SceneObject.KeepAcrossLoads();
        _sdk = SceneObject.GetComponent<HouseAds>() ?? SceneObject.AddComponent<HouseAds>();
        _sdk.Initialize(_ => { });
        _sdk.Initialize(LogAdapterStates);
        if (IsShowTestAds)
        {
            UseTestIds();
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (_sdk is null)
        {
            return;
        }
        try
        {
            InitializeAnalytics();
        }
        catch (Exception e)
        {
            DebugLog("Exception Generated" + e);
        }
        CreateRewardedVideo();
        RequestBanner();
        RequestInterstitialMediation();
        RequestInterstitialLoading();
        RequestInterstitialDelayed();
        RequestRewardedVideo();
        RequestRectBanner();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
        base.OnDestroyed();
    }

    /// <summary>Reloads the active scene.</summary>
    public void reloadScene() => Scenes.Load(Scenes.Active.Name);

    /// <summary>
    /// A routine: after 5 s of real time (a paused game does not hold it), cancels any pending invoke of the
    /// manager's method <paramref name="request"/> and calls that method at once. A name that is no
    /// parameterless method of the manager is logged and nothing is called.
    /// </summary>
    public IEnumerator callRelevantRequest(string request)
    {
        yield return Wait.RealSeconds(5f);
        MethodInfo? method = request is null
            ? null
            : typeof(AdsManager).GetMethod(request, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null || method.ReturnType != typeof(void))
        {
            Log.Error("AdsManager has no request named '" + request + "'.");
            yield break;
        }
        CancelInvoke(request!);
        method.Invoke(this, null);
        DebugLog("calling " + request);
    }

    // Lines the manager writes only with debug logs on.
    private void DebugLog(string line)
    {
        if (ShowDebugLogs)
        {
            Log.Info(line);
        }
    }

    private static void LogAdapterStates(IReadOnlyDictionary<string, AdapterState> states)
    {
        foreach (KeyValuePair<string, AdapterState> adapter in states)
        {
            Log.Info(adapter.Value == AdapterState.NotReady
                ? "Adapter: " + adapter.Key + " not ready."
                : "Adapter: " + adapter.Key + " is initialized.");
        }
    }

    private void UseTestIds()
    {
        AppID = HouseAds.TestAppId;
        BannerAdID = HouseAds.TestBannerId;
        RectBannerAdID = HouseAds.TestBannerId;
        InterstitialMediationID = HouseAds.TestInterstitialId;
        InterstitialLoadingID = HouseAds.TestInterstitialId;
        InterstitialDelayedID = HouseAds.TestInterstitialId;
        RewardedVideoAdID = HouseAds.TestRewardedId;
    }
}
