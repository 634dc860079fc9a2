using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;

namespace Game.Tests.Services;

/// <summary>
/// A headless engine with a save of its own, empty stand-ins of the scenes the ads care about, and the ads
/// manager started on the real house provider. Toast and provider settings are put back afterwards.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly GameSceneFixture _game = new(Frame, registerScenes: false);

    public AdsFixture()
    {
        foreach (string name in new[] { SplashScene.Name, MainMenuScene.Name, "GamePlay" })
        {
            Scenes.Register(name, _ => { });
        }
    }

    public HeadlessHost Host => _game.Host;

    public AdsManager Ads { get; private set; } = null!;

    public HouseAds House => (HouseAds)Ads.Sdk!;

    public int Cash => SavedState.GetInt(SaveKeys.Cash);

    /// <summary>The manager's own lines and the adapter lines: everything but the engine's scene loads.</summary>
    // The toast's own line is the toast's, not the manager's.
    public IEnumerable<string> AdsLines => Host.LogLines.Lines.Select(l => l.Message).Where(m => !IsGameFact(m));

    // The lines the game writes for every scene, screen, card, video and pointer press, which the window tests wait for.
    private static bool IsGameFact(string m) =>
        m.StartsWith("Scene '", StringComparison.Ordinal) || m == ShowToast.RunningLine
        || m.StartsWith(BackKey.ShownLine, StringComparison.Ordinal) || m.StartsWith(BackKey.HiddenLine, StringComparison.Ordinal)
        || m is HouseAds.CardShownLine or HouseAds.CardClosedLine or HouseAds.VideoEarnedLine or HouseAds.VideoSkippedLine
        || m is FadeOnEnable.StartedLine or FadeOnEnable.ClearedLine
        || m.StartsWith(UiSystem.PointerDownLine, StringComparison.Ordinal) || m.StartsWith(UiSystem.PointerUpLine, StringComparison.Ordinal);

    /// <summary>Loads <paramref name="scene"/>, creates the manager there and lets it start; loads have not finished yet.</summary>
    public AdsManager Start(string scene, bool debugLogs = false, Action<AdsManager>? settings = null)
    {
        Load(scene);
        Ads = new SceneObject("Ads").AddComponent<AdsManager>();
        Ads.ShowDebugLogs = debugLogs;
        settings?.Invoke(Ads);
        Host.Step();
        return Ads;
    }

    /// <summary>Starts the manager and waits until its start-up loads have finished.</summary>
    public AdsManager StartLoaded(string scene, bool debugLogs = false)
    {
        Start(scene, debugLogs);
        Settle();
        return Ads;
    }

    public void Load(string scene) => _game.Load(scene);

    /// <summary>Long enough for any load to answer.</summary>
    public void Settle() => Host.RunSeconds(HouseAds.LoadSeconds + 0.1f);

    /// <summary>Runs a shown video to its end and lets it close itself.</summary>
    public void WatchToTheEnd() => Host.RunSeconds(HouseAdArt.VideoSeconds + HouseVideoCard.EarnedSeconds + 0.2f);

    /// <summary>Presses the close button of the full-screen advert, as a player does.</summary>
    public void PressClose() => Click(HouseAdsLayout.Close);

    public void Click(Vector2 at) => Host.Click(at);

    public void Dispose() => _game.Dispose();
}
