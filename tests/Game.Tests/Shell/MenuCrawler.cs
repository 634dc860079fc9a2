using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Halyard.UI;

namespace Game.Tests.Shell;

/// <summary>
/// The real "MainMenu" scene with adverts on, driven by the mouse and the back key as a player would. After every
/// step it checks the menu's promises: a screen with a way back is on top, every button that shows is at rest once
/// its tweens end, and nothing was logged as an error. A screen is told by the marks of the screens showing.
/// </summary>
internal sealed partial class MenuCrawler : IDisposable
{
    private const int SettleFrames = 120;

    // Today's prize already taken, so the reward window opens only from its button and every launch looks the same.
    private readonly GameSceneFixture _game = new(0.05f, new SaveSeed().RewardTaken());
    private int _logChecked;

    public MenuCrawler()
    {
        App.PageOpener = OpenedPages.Add;
        HouseAds.FailLoads = false;
    }

    public HeadlessHost Host => _game.Host;

    public List<string> OpenedPages { get; } = new();

    /// <summary>Full-screen adverts closed by their close button and by the back key.</summary>
    public int AdvertsClosedByButton { get; private set; }

    public int AdvertsClosedByKey { get; private set; }

    /// <summary>The presses and keys so far, for failure messages.</summary>
    public List<string> Trail { get; } = new();

    private static HouseAds? Ads => AdsManager.Instance.Sdk as HouseAds;

    /// <summary>Opens the menu afresh, as a launch does, and lets its adverts load.</summary>
    public void Launch()
    {
        _game.Load(MainMenuScene.Name, 2);
        Host.RunSeconds(HouseAds.LoadSeconds + 0.2f);
        Trail.Add("(launch)");
        Check("the menu opened");
    }

    /// <summary>The screens showing, bottom to top, told by their back-key marks.</summary>
    public static string Screens()
    {
        BackKey[] marks = EngineObject.FindObjectsOfType<BackKey>();
        var names = new List<string>(marks.Length);
        foreach (BackKey mark in marks)
        {
            names.Add(mark.SceneObject.Name);
        }
        names.Sort(StringComparer.Ordinal);
        return string.Join(" + ", names);
    }

    /// <summary>Every button and switch the pointer can press now (showing, on top where it stands, taking input), by path.</summary>
    public static List<Component> Pressable()
    {
        var found = new List<Component>();
        foreach (BaseButton button in EngineObject.FindObjectsOfType<BaseButton>())
        {
            if (button.IsInteractable() && PointOn(button) is not null)
            {
                found.Add(button);
            }
        }
        foreach (Toggle toggle in EngineObject.FindObjectsOfType<Toggle>())
        {
            if (toggle.IsInteractable() && PointOn(toggle) is not null)
            {
                found.Add(toggle);
            }
        }
        found.Sort((a, b) => string.CompareOrdinal(PathOf(a), PathOf(b)));
        return found;
    }

    /// <summary>The button's place in the hierarchy, with sibling indexes so that it is unique.</summary>
    public static string PathOf(Component c)
    {
        var parts = new List<string>();
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            parts.Add(t.SceneObject.Name + "#" + t.GetSiblingIndex().ToString(CultureInfo.InvariantCulture));
        }
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>A screen point where a press reaches the button (or switch), or null when it is covered or off screen.</summary>
    public static Vector2? PointOn(Component button)
    {
        UiRect? rect = button.SceneObject.GetComponent<UiRect>();
        if (rect is null || !button.SceneObject.ActiveInHierarchy)
        {
            return null;
        }
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        Vector2 min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        Vector2 max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        ReadOnlySpan<Vector2> tries = stackalloc Vector2[] { new(0.5f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.5f), new(0.5f, 0.3f), new(0.5f, 0.7f) };
        foreach (Vector2 f in tries)
        {
            Vector2 p = min + ((max - min) * f);
            if (p.X < 0f || p.Y < 0f || p.X >= Screen.Width || p.Y >= Screen.Height)
            {
                continue;
            }
            Graphic? hit = UiSystem.Raycast(p);
            Component? reached = button is Toggle ? hit?.GetComponentInParent<Toggle>() : hit?.GetComponentInParent<BaseButton>();
            if (ReferenceEquals(reached, button))
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>Presses and releases the button through the mouse, lets the menu settle, closes any advert it brought up, and checks.</summary>
    public void Press(Component button)
    {
        Vector2 at = PointOn(button) ?? throw Fail("'" + button.SceneObject.Name + "' cannot be reached by the pointer");
        Trail.Add("press " + button.SceneObject.Name + " (" + PathOf(button) + ")");
        Host.Input.MoveMouseTo(at);
        Host.Input.SetMouseButton(0, true);
        Host.Step();
        Host.Input.SetMouseButton(0, false);
        Host.Step();
        AfterStep("pressing '" + button.SceneObject.Name + "'");
    }

    /// <summary>The first pressable button of that name; fails when none can be pressed.</summary>
    public Component Find(string name)
    {
        foreach (Component button in Pressable())
        {
            if (button.SceneObject.Name == name)
            {
                return button;
            }
        }
        throw Fail("no button '" + name + "' can be pressed on '" + Screens() + "'");
    }

    /// <summary>Moves the mouse onto the button and puts the button down, for one frame.</summary>
    public void Hold(Component button)
    {
        Trail.Add("hold " + button.SceneObject.Name);
        Host.Input.MoveMouseTo(PointOn(button) ?? throw Fail("'" + button.SceneObject.Name + "' cannot be reached by the pointer"));
        Host.Input.SetMouseButton(0, true);
        Host.Step();
    }

    /// <summary>Lets the mouse button go where the mouse is, for one frame.</summary>
    public void Release()
    {
        Trail.Add("release");
        Host.Input.SetMouseButton(0, false);
        Host.Step();
    }

    /// <summary>Lets the menu settle, closes any advert that came up, and checks.</summary>
    public void Settled(string what) => AfterStep(what);

    /// <summary>Presses the back key once, lets the menu settle, closes any advert it brought up, and checks.</summary>
    public void PressBackKey()
    {
        Trail.Add("Esc");
        TapKey(KeyCode.Escape);
        AfterStep("the back key");
    }

    public void TapKey(int key)
    {
        Host.Input.SetKey(key, true);
        Host.Step();
        Host.Input.SetKey(key, false);
        Host.Step();
    }

    public Exception Fail(string what)
    {
        var message = new StringBuilder(what);
        message.Append(". Steps: ");
        int from = Math.Max(0, Trail.Count - 12);
        for (int i = from; i < Trail.Count; i++)
        {
            message.Append(i == from ? string.Empty : " → ").Append(Trail[i]);
        }
        return new Xunit.Sdk.XunitException(message.ToString());
    }

    public void Dispose() => _game.Dispose();

    private void AfterStep(string what)
    {
        Settle();
        Check(what);
        // A full-screen advert that came up is checked and closed, by its button and by the key in turn.
        for (int n = 0; Ads is { IsShowingFullScreen: true } ads; n++)
        {
            if (n > 3)
            {
                throw Fail("after " + what + " adverts keep coming back");
            }
            bool byKey = (AdvertsClosedByButton + AdvertsClosedByKey) % 2 == 1;
            if (byKey)
            {
                Trail.Add("Esc on the advert");
                TapKey(KeyCode.Escape);
                AdvertsClosedByKey++;
            }
            else
            {
                BaseButton close = BackKey.Top()!.button!;
                Trail.Add("close the advert");
                Host.Input.MoveMouseTo(PointOn(close)!.Value);
                Host.Input.SetMouseButton(0, true);
                Host.Step();
                Host.Input.SetMouseButton(0, false);
                Host.Step();
                AdvertsClosedByButton++;
            }
            Settle();
            if (ads.IsShowingFullScreen && n == 0)
            {
                throw Fail("the advert after " + what + " did not close by its " + (byKey ? "back key" : "close button"));
            }
            Check("closing the advert after " + what);
        }
    }
}
