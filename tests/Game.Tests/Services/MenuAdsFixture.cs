using System;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halyard.UI;

namespace Game.Tests.Services;

/// <summary>
/// The real game scenes headless in a 1280x720 window, with the ads service started in the splash as in the game
/// and its adverts loading for real; a save of its own and the game's statics put back afterwards.
/// </summary>
internal sealed class MenuAdsFixture : IDisposable
{
    private readonly GameSceneFixture _game = new(1f / 30f);

    public MenuAdsFixture() => _game.Load(SplashScene.Name, 2);

    public HeadlessHost Host => _game.Host;

    public AdsManager Ads => AdsManager.Instance;

    public HouseAds House => (HouseAds)Ads.Sdk!;

    /// <summary>Opens the menu and lets its adverts load; a fresh save has the daily reward window up.</summary>
    public MainMenu OpenMenu()
    {
        Scenes.Load(MainMenuScene.Name);
        Settle();
        return MainMenu.instance!;
    }

    /// <summary>Long enough for any advert to load.</summary>
    public void Settle() => Host.RunSeconds(HouseAds.LoadSeconds + 0.2f);

    public void CloseFullScreen()
    {
        Settle();
        House.CloseFullScreen();
        Settle();
    }

    public static T Find<T>()
        where T : Component =>
        EngineObject.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException("The scene has no " + typeof(T).Name + ".");

    /// <summary>Presses the showing button named <paramref name="name"/> as its listeners see a click.</summary>
    public void Press(string name)
    {
        foreach (BaseButton button in EngineObject.FindObjectsOfType<BaseButton>())
        {
            if (button.SceneObject.Name == name)
            {
                button.onClick!.Invoke();
                Settle();
                return;
            }
        }
        throw new InvalidOperationException("No button '" + name + "' shows.");
    }

    /// <summary>A click of the real pointer at a window pixel.</summary>
    public void Click(Vector2 at) => Host.Click(at);

    /// <summary>The bounds of <paramref name="rect"/> in window pixels.</summary>
    public static Rect ScreenRect(UiRect rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        Vector2 min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        Vector2 max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new Rect(min, max - min);
    }

    public void Dispose() => _game.Dispose();
}
