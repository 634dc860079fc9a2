/*
 * Walks the menu and then a level with its pause and result panels while banners show, looking for
 * controls that lie under one. Check lets the screen settle, compares the screen rectangles of
 * banners and controls, and adds each overlap to _covered instead of failing. The list is asserted
 * once at the end of a walk, so one run reports the covered controls of all its screens. The steps
 * depend on each other: each Back or Close call returns to the panel the next step starts from.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Services;

/// <summary>
/// The real menu and level screens with the house adverts loaded: on every screen a player can reach, no banner
/// that shows covers a control that can be pressed, and a toast sits above the banner.
/// </summary>
public sealed class AdvertLayoutTests : IDisposable
{
    private readonly MenuAdsFixture _f = new();
    /// <summary>
    /// Filled by Check and AssertToastAboveBanners; it belongs to one test case, since xUnit makes
    /// a new instance for each.
    /// </summary>
    private readonly List<string> _covered = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void No_banner_covers_a_control_of_the_menu_and_a_toast_shows_above_it()
    {
        MainMenu menu = OpenMenu();
        // A fresh save opens the daily reward over the main panel.
        Check("daily reward");
        // The window has to go first, or the next check would still look at its controls over the
        // main panel.
        Find<DailyRewardsInterface>().Close();
        Check("main panel");

        ShowToast.showToastMessage("Not enough cash");
        Settle();
        AssertToastAboveBanners();

        Press("Profile");
        Check("profile");
        menu.BackFromShop();

        menu.MoreGames();
        Check("more games");
        menu.BackFromMoreGames();

        Press("Shop");
        Shop_Manager shop = Find<Shop_Manager>();
        for (int tab = 0; tab < 4; tab++)
        {
            shop.ShowPanel(tab);
            Settle();
            // The first tab has categories with items of their own, so each category is checked in
            // place of the tab as a whole.
            if (tab == 0)
            {
                CostumeTabs categories = Find<CostumeTabs>();
                for (int c = 0; c < categories.pages.Count; c++)
                {
                    categories.ShowTab(c);
                    Check("shop items " + c);
                }
            }
            else
            {
                Check("shop tab " + tab);
            }
        }
        Find<ShopOpener>().Close();

        for (int mode = 0; mode < 4; mode++)
        {
            menu.OnPlayBtnClick();
            menu.SelectMode(mode);
            Check("mode choice");
            menu.ModeNextBtnClick();
            // Clears a full-screen advert that may have come up with this step, so the check sees
            // the levels panel itself.
            CloseFullScreen();
            Check("levels of mode " + (mode + 1));
            menu.BackFromLevels();
        }
        // The loop ends on the mode choice, so this goes on from there without OnPlayBtnClick. The
        // three Back calls further down undo store, levels and mode in reverse order.
        menu.SelectMode(0);
        menu.ModeNextBtnClick();
        CloseFullScreen();
        menu.SelectLevel(0);
        Check("loadout, own gun");
        // The same panel is checked again with a gun the fresh save does not own, since the two
        // states can offer different controls.
        Find<Store_Script>().Select_Gun(1);
        Check("loadout, gun for sale");
        menu.BackFromStore();
        menu.BackFromLevels();
        menu.BackFromMode();

        menu.OnSettingBtnClick();
        CloseFullScreen();
        Check("settings");
        Press("Controls");
        Check("controls");
        // Leaves the controls screen through the game's menu event, not through a method of the
        // menu.
        Events.RequestMenu.Call();
        Settle();
        menu.OpenPrivacyPolicy();
        Check("privacy policy");
        menu.privacyPage!.Close();
        menu.BackFromSettings();

        menu.OnQuitBtnClick();
        Check("quit");
        menu.NotExit();
        Check("main panel after quit");

        Assert.True(_covered.Count == 0, "covered by a banner:\n" + string.Join("\n", _covered));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_banner_covers_a_control_of_a_level_or_its_result_panels(bool touch)
    {
        // The switch is static, so the finally block turns it off even when the walk throws;
        // otherwise later tests would run with touch controls on.
        Ironpath.TouchControls.IsOn = touch;
        try
        {
            OpenMenu();
            // The choice has to be made before the gameplay scene loads, in the order a player
            // would do it.
            MenuChoice.Choose(1, 0);
            Scenes.Load(GameScenes.Gameplay[0]);
            Settle();
            GamePlay play = GamePlay.instance!;
            Check("hud");
            ShowToast.showToastMessage("Finish level 1 to unlock");
            Settle();
            AssertToastAboveBanners();

            play.OnPause();
            CloseFullScreen();
            Check("pause");
            play.OnResume();
            play.OnComplete();
            CloseFullScreen();
            Check("mission complete");
            // Hidden by hand because the same level is failed next, and the buttons of this panel
            // would otherwise be checked along with those of the failure panel.
            play.CompletePanel!.SetActive(false);
            play.OnFail();
            // Gives whatever OnFail brings up after a delay 3.5 s to appear before the check.
            _f.Host.RunSeconds(3.5f);
            CloseFullScreen();
            Check("mission failed");
        }
        finally
        {
            Ironpath.TouchControls.IsOn = false;
        }

        Assert.True(_covered.Count == 0, "covered by a banner:\n" + string.Join("\n", _covered));
    }

    private MainMenu OpenMenu() => _f.OpenMenu();

    private void Settle() => _f.Settle();

    private void CloseFullScreen() => _f.CloseFullScreen();

    private static T Find<T>()
        where T : Component => MenuAdsFixture.Find<T>();

    private void Press(string name) => _f.Press(name);

    // Records every control that shows and takes a press under a banner that shows.
    private void Check(string screen)
    {
        Settle();
        List<Rect> banners = Banners();
        // Without a banner there is nothing to overlap and the screen would pass unchecked, so
        // this fails at once.
        Assert.True(banners.Count > 0, "no banner shows on the " + screen);
        foreach (Component control in Controls())
        {
            Rect r = ScreenRect(control.SceneObject.GetComponent<UiRect>()!);
            foreach (Rect banner in banners)
            {
                // The size test is needed because an empty rectangle can still count as
                // overlapping: a control of zero width at x 50 passes the horizontal test against
                // a banner from 0 to 100.
                if (r.Width > 0f && r.Height > 0f && Overlap(r, banner))
                {
                    _covered.Add(screen + ": " + Path(control.Transform) + " " + Describe(r) + " under " + Describe(banner));
                }
            }
        }
    }

    private void AssertToastAboveBanners()
    {
        ToastOverlay toast = ToastOverlay.Current!;
        // A toast that is not showing fails here directly, while an overlap is collected in
        // _covered and reported with the controls.
        Assert.True(toast.IsShowing);
        Rect r = ScreenRect(toast.back!.Rect);
        foreach (Rect banner in Banners())
        {
            if (Overlap(r, banner))
            {
                _covered.Add("the toast " + Describe(r) + " is over the banner " + Describe(banner));
            }
        }
    }

    /// <summary>
    /// Finds banners by their click component and keeps those on an object named "House Banner", so
    /// other clickable house adverts do not count.
    /// </summary>
    private static List<Rect> Banners()
    {
        var rects = new List<Rect>();
        foreach (HouseAdClick click in EngineObject.FindObjectsOfType<HouseAdClick>())
        {
            if (click.SceneObject.Name == "House Banner")
            {
                rects.Add(ScreenRect(click.SceneObject.GetComponent<UiRect>()!));
            }
        }
        return rects;
    }

    private static IEnumerable<Component> Controls()
    {
        foreach (BaseButton button in EngineObject.FindObjectsOfType<BaseButton>())
        {
            // The pattern also rejects a button with no Image on its own object. Selectables are
            // judged by Interactable instead.
            if (button.SceneObject.GetComponent<Image>() is { RaycastTarget: true })
            {
                yield return button;
            }
        }
        foreach (Selectable selectable in EngineObject.FindObjectsOfType<Selectable>())
        {
            if (selectable.Interactable)
            {
                yield return selectable;
            }
        }
    }

    private static Rect ScreenRect(UiRect rect) => MenuAdsFixture.ScreenRect(rect);

    /// <summary>
    /// The comparisons are strict, so rectangles that share an edge do not overlap: a control
    /// starting at y 50 is clear of a banner that spans 0 to 50.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static string Describe(Rect r) =>
        string.Create(CultureInfo.InvariantCulture, $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]");

    /// <summary>
    /// Builds the path from the top down and leaves out the root: a Buy button in a Shop panel on
    /// the canvas gives "Shop/Buy". An object without a parent gives its own name.
    /// </summary>
    private static string Path(Transform t) => t.Parent is { } p && p.Parent is not null ? Path(p) + "/" + t.SceneObject.Name : t.SceneObject.Name;
}
