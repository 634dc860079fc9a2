using System.Collections;
using System.Collections.Generic;
using Engine.Core;

/// <summary>
/// The one service through which the game shows adverts and reports analytics events. A single
/// manager lives for the whole run on an object kept across loads; the menu and the level
/// controller reach it through <see cref="Instance"/>.
/// </summary>
public sealed class AdsManager : Behaviour
{
    private static AdsManager? _instance;

    /// <summary>Where a banner sits on the screen.</summary>
    public enum AdPosition
    {
        Top,
        Bottom,
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
        Center,
    }

    /// <summary>Screen position of the banner.</summary>
    public AdPosition BannerAdPosition = AdPosition.Bottom;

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

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_instance is null || _instance.IsDestroyed)
        {
            _instance = this;
            SceneObject.KeepAcrossLoads();
        }
        else if (!ReferenceEquals(_instance, this))
        {
            // A manager placed in a later scene leaves the first one in charge.
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
        base.OnDestroyed();
    }

    public void ShowBannerAd()
    {
        // The house-ads service replaces these bodies.
    }

    public void HideBannerAd()
    {
        // The house-ads service replaces these bodies.
    }

    public void ShowRectBannerAd()
    {
        // The house-ads service replaces these bodies.
    }

    public void HideRectBannerAd()
    {
        // The house-ads service replaces these bodies.
    }

    public void ShowInterstitialMediation()
    {
        // The house-ads service replaces these bodies.
    }

    public void ShowInterstitialLoading()
    {
        // The house-ads service replaces these bodies.
    }

    public void ShowInterstitialDelayed()
    {
        // The house-ads service replaces these bodies.
    }

    public void ShowRewardedVideoAd()
    {
        // The house-ads service replaces these bodies.
    }

    /// <summary>
    /// Raised each time a rewarded video earns its reward, in any scene, after the manager's own
    /// credit; the shop listens to credit the item whose video button was pressed.
    /// </summary>
    public event System.Action? RewardedVideoEarned;

    /// <summary>Pays a completed rewarded video.</summary>
    public void OnRewardedVideoComplete()
    {
        RewardedVideoEarned?.Invoke();
    }

    /// <summary>When set (tests), every analytics name passed to <see cref="LogEvent"/> is appended to it.</summary>
    internal static List<string>? LoggedEvents { get; set; }

    public void LogEvent(string name)
    {
        // The house-ads service replaces these bodies.
        LoggedEvents?.Add(name);
    }

    public void ShowBannerReposition(AdPosition position)
    {
        // The house-ads service replaces these bodies.
        _ = position;
    }

    public void RequestBannerReposition(AdPosition position)
    {
        // The house-ads service replaces these bodies.
        _ = position;
    }

    public void HideBannerAdBottom()
    {
        // The house-ads service replaces these bodies.
    }

    /// <summary>Reloads the active scene.</summary>
    public void reloadScene() => Scenes.Load(Scenes.Active.Name);

    /// <summary>A routine that runs the request named <paramref name="request"/> after 5 s.</summary>
    public IEnumerator callRelevantRequest(string request)
    {
        // The house-ads service replaces these bodies.
        _ = request;
        yield break;
    }
}
