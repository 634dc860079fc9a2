/*
 * Checks the menu as the game really builds it, from wiring and saved settings to the points a
 * player clicks. The constructor redirects page opening and loads the menu, and the tests then
 * send clicks or keys through the host and read the result from the menu's panels, its static mode
 * flags and the saved state. PointOf turns the names used in the theory data into screen points,
 * and ShownPanels reports which panels are on, so most walks end by comparing that list with one
 * expected name.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Shell;

/// <summary>The real "MainMenu" scene, loaded headless in a 1280x720 window and driven by mouse clicks.</summary>
public sealed class MainMenuSceneTests : IDisposable
{
    // A daily reward claimed just now, so no prize waits and its window stays closed over the panels under test.
    private readonly GameSceneFixture _game = new(0.1f, new SaveSeed().RewardTaken());
    /// <summary>
    /// Receives the page requests in place of the normal opener, so a click that leads to a page
    /// adds an entry here.
    /// </summary>
    private readonly List<string> _opened = new();
    private readonly MainMenu _menu;

    /// <summary>
    /// The opener is replaced before the menu loads, so a request made during the load is caught
    /// too.
    /// </summary>
    public MainMenuSceneTests()
    {
        App.PageOpener = _opened.Add;
        _menu = _game.LoadMenu();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_field_is_wired_and_only_the_main_panel_and_the_hero_are_shown()
    {
        // Reflection covers the public instance fields, so a reference field added to the menu
        // later is checked without a change here. The two named fields are skipped because the
        // menu fills them itself while it runs, and value types because they cannot be null.
        foreach (FieldInfo field in typeof(MainMenu).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.Name is nameof(MainMenu.animator) or nameof(MainMenu.asyncLoad) || field.FieldType.IsValueType)
            {
                continue;
            }
            object? value = field.GetValue(_menu);
            Assert.True(value is not null, field.Name + " is not wired");
            // Lists and arrays both pass this test. An empty one or one with a null entry would
            // otherwise count as wired, since the field itself is set.
            if (value is IList list)
            {
                Assert.True(list.Count > 0, field.Name + " is empty");
                foreach (object? item in list)
                {
                    Assert.True(item is not null, field.Name + " holds a null");
                }
            }
        }
        // One shine for each mode and one marker for each quality level, as both lists are read by
        // index.
        Assert.Equal(4, _menu.ModeBtnShines.Count);
        Assert.Equal(3, _menu.QuallityLabels.Count);
        // The main panel, the loadout screen and the shop each show the wallet.
        Assert.Equal(3, _menu.cashTxt.Count);
        Assert.Equal(SoundSynthClick(), _menu.clip);
        // Comparing with a one-element array fails both on an extra panel and on no panel at all.
        Assert.Equal(new[] { _menu.mainPanel!.Name }, ShownPanels());
        Assert.True(_menu.Player!.ActiveSelf);
        Assert.All(_menu.ModeBtnShines, s => Assert.False(s.ActiveSelf));
        // Start applied the saved quality, so exactly its marker shows.
        int quality = SavedState.GetInt(SaveKeys.Quality);
        // With a saved quality of 1 the markers must read off, on, off.
        for (int q = 0; q < 3; q++)
        {
            Assert.Equal(q == quality, _menu.QuallityLabels[q].ActiveSelf);
        }
    }

    /// <summary>
    /// Holds a point name for PointOf, the index of the panel to show, and the object name of the
    /// button expected there. The index is decoded by the switch in the test below.
    /// </summary>
    public static TheoryData<string, int, string> Points => new()
    {
        { "Play", 0, "Play" },
        { "Settings", 0, "Settings" },
        { "Quit", 0, "Quit" },
        { "ModeCard0", 1, "Strike Ops" },
        { "ModeCard1", 1, "Dead Zone" },
        { "ModeCard2", 1, "Convoy Run" },
        { "ModeCard3", 1, "Last Stand" },
        { "ModeNext", 1, "Next" },
        { "ModeBack", 1, "Back" },
        { "SettingsBack", 2, "Back" },
        { "Quality0", 2, "Quality LOW" },
        { "Quality1", 2, "Quality MEDIUM" },
        { "Quality2", 2, "Quality HIGH" },
        { "QuitNo", 3, "No" },
        { "QuitYes", 3, "Yes" },
        { "StorePlay", 4, "Play" },
        { "StoreBack", 4, "Back" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Each_layout_point_lands_on_its_button(string point, int panel, string button)
    {
        SceneObject shown = panel switch
        {
            0 => _menu.mainPanel!,
            1 => _menu.ModePanel!,
            2 => _menu.settingPanel!,
            3 => _menu.exitPanel!,
            _ => _menu.storePanel!,
        };
        // The panels are switched directly instead of by clicks, so a misplaced button fails its
        // own row and not the rows that would pass through it. The step gives the engine a frame
        // with the new panel before the raycast.
        _menu.HidePanels();
        shown.SetActive(true);
        _game.Host.Step();

        // The graphic that is hit may be a label or picture inside the button, so the search
        // climbs through its parents. A miss gives null, which the next assertion reports.
        Graphic? hit = UiSystem.Raycast(PointOf(point));
        BaseButton? pressed = hit?.GetComponentInParent<BaseButton>();
        Assert.NotNull(pressed);
        Assert.Equal(button, pressed.SceneObject.Name);
        // The name alone is not enough: "Back" is expected on the mode, settings and store panels,
        // and "Play" on the main panel and the store.
        Assert.True(pressed.Transform.IsChildOf(shown.Transform), point + " reaches a button of another panel");
    }

    [Fact]
    public void Clicks_walk_from_the_main_panel_through_the_mode_choice_to_the_level_panel_of_mode_2()
    {
        // The path depends on the order of clicks: Play opens the mode choice, a card enables
        // Next, and Next opens the levels.
        _game.Host.Click(MenuLayout.Play);
        Assert.Equal(new[] { _menu.ModePanel!.Name }, ShownPanels());
        Assert.False(_menu.Player!.ActiveSelf);
        Assert.False(_menu.ModeNextBtn!.IsInteractable());

        // Next does nothing before a mode is chosen.
        _game.Host.Click(MenuLayout.ModeNext);
        Assert.Equal(new[] { _menu.ModePanel.Name }, ShownPanels());

        // Cards are counted from 0 and the mode flags from 1, so card 1 sets Mode2, lights shine 1
        // and later leads to levelsPanel_2.
        _game.Host.Click(MenuLayout.ModeCard(1));
        Assert.True(MainMenu.Mode2);
        Assert.False(MainMenu.Mode1 || MainMenu.Mode3 || MainMenu.Mode4);
        Assert.True(_menu.ModeBtnShines[1].ActiveSelf);
        Assert.True(_menu.ModeNextBtn.IsInteractable());

        _game.Host.Click(MenuLayout.ModeNext);
        Assert.Equal(new[] { _menu.levelsPanel_2!.Name }, ShownPanels());
    }

    [Fact]
    public void Quit_then_no_returns_to_the_main_panel_with_the_hero()
    {
        // The first click must stop at the question. The hero is checked after No because it is
        // switched separately from the panels and is missing from ShownPanels.
        _game.Host.Click(MenuLayout.Quit);
        Assert.Equal(new[] { _menu.exitPanel!.Name }, ShownPanels());

        _game.Host.Click(MenuLayout.QuitNo);
        Assert.Equal(new[] { _menu.mainPanel!.Name }, ShownPanels());
        Assert.True(_menu.Player!.ActiveSelf);
    }

    [Fact]
    public void Quality_buttons_move_the_single_marker_and_store_the_level()
    {
        _game.Host.Click(MenuLayout.Settings);
        Assert.Equal(new[] { _menu.settingPanel!.Name }, ShownPanels());
        // Each press is checked against the whole row of markers. After level 1, for instance,
        // marker 0 must have gone off again.
        for (int q = 0; q < 3; q++)
        {
            _game.Host.Click(MenuLayout.Quality(q));
            Assert.Equal(q, SavedState.GetInt(SaveKeys.Quality));
            for (int other = 0; other < 3; other++)
            {
                Assert.Equal(other == q, _menu.QuallityLabels[other].ActiveSelf);
            }
        }
        _game.Host.Click(MenuLayout.SettingsBack);
        Assert.Equal(new[] { _menu.mainPanel!.Name }, ShownPanels());
        Assert.True(_menu.Player!.ActiveSelf);
    }

    [Fact]
    public void The_sound_button_shows_the_saved_state_when_the_panel_opens_and_after_a_press()
    {
        // Sound is saved the other way round from what one may expect: 1 means off and 0 means on.
        // The value is changed after the menu has loaded, so the label is right only if it is read
        // again when the panel opens.
        SavedState.SetInt(SaveKeys.Sound, 1);
        _game.Host.Click(MenuLayout.Settings);
        Text label = _menu.settingPanel!.Transform.Find("Dialog/Sound")!.SceneObject.GetComponentInChildren<SoundButtonView>()!.label!;
        Assert.Equal("OFF", label.Content);

        // The button's position is relative to the settings dialog, so the two offsets are added
        // before the centre is worked out from the middle of the screen.
        Vector2 sound = MenuLayout.Centre(UiAnchor.Center, MenuLayout.SettingsPosition + MenuLayout.SoundButtonPosition, MenuLayout.SoundButtonSize);
        _game.Host.Click(sound);
        Assert.Equal(0, SavedState.GetInt(SaveKeys.Sound));
        Assert.Equal("ON", label.Content);
    }

    [Fact]
    public void The_touch_switch_starts_off_and_flips_the_saved_setting()
    {
        // The label is read before the first press to prove the default, then after both presses.
        _game.Host.Click(MenuLayout.Settings);
        Text label = _menu.settingPanel!.Transform.Find("Dialog/Touch")!.SceneObject.GetComponent<TouchButtonView>()!.label!;
        Assert.Equal("OFF", label.Content);
        Assert.False(Ironpath.TouchControls.IsOn);

        _game.Host.Click(MenuLayout.TouchSwitch);
        // Here 1 means on, the opposite of the sound setting.
        Assert.Equal(1, SavedState.GetInt(SaveKeys.TouchControls));
        Assert.Equal("ON", label.Content);
        _game.Host.Click(MenuLayout.TouchSwitch);
        Assert.Equal(0, SavedState.GetInt(SaveKeys.TouchControls));
        Assert.Equal("OFF", label.Content);
    }

    /// <summary>
    /// Object names inside the top bar. FindRect looks them up, so renaming one of these objects
    /// breaks the matching row.
    /// </summary>
    public static TheoryData<string> ProfileLinks => new() { "Profile", "Name", "Hint" };

    // The avatar, the name and "VIEW PROFILE" under it all open the profile.
    [Theory]
    [MemberData(nameof(ProfileLinks))]
    public void The_avatar_the_name_and_view_profile_each_open_the_profile(string part)
    {
        // The target's centre is measured from the laid-out scene and not taken from the layout
        // constants. Corners 0 and 2 lie opposite each other, so their average is the centre: (10,
        // 20) and (50, 40) give (30, 30).
        Transform bar = _menu.mainPanel!.Transform.Find("Top Bar")!;
        UiRect target = FindRect(bar, part);
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetScreenCorners(corners);
        _game.Host.Click((corners[0] + corners[2]) * 0.5f);

        // Looked up after the click. The main panel must have closed as well, so that the profile
        // does not lie over it.
        SceneObject profile = EngineObject.FindObjectOfType<Profile_Script>()!.SceneObject;
        Assert.True(profile.ActiveSelf, "clicking the " + part + " did not open the profile");
        Assert.False(_menu.mainPanel.ActiveSelf);
    }

    /// <summary>
    /// Searches the whole subtree and returns the first match. It throws when there is none, so a
    /// missing part is reported by name and not as a null reference later on.
    /// </summary>
    private static UiRect FindRect(Transform root, string name)
    {
        foreach (UiRect rect in root.SceneObject.GetComponentsInChildren<UiRect>())
        {
            if (rect.SceneObject.Name == name)
            {
                return rect;
            }
        }
        throw new InvalidOperationException("No '" + name + "' under " + root.SceneObject.Name);
    }

    /// <summary>
    /// The clicks that lead to a screen, then the panel expected after one press of the back key.
    /// The last row goes on to the store by choosing level 1, so one step back is the first mode's
    /// level panel.
    /// </summary>
    public static TheoryData<string[], string> EscapeSteps => new()
    {
        { Array.Empty<string>(), "Exit Panel" },
        { new[] { "Quit" }, "Main Panel" },
        { new[] { "Play" }, "Main Panel" },
        { new[] { "Play", "ModeCard2", "ModeNext" }, "Mode Panel" },
        { new[] { "Settings" }, "Main Panel" },
        { new[] { "Play", "ModeCard0", "ModeNext", "Level1" }, "Levels Panel 1" },
    };

    // The back key does what the back button of the screen on top does; on the front screen it asks, and on the question it is No.
    [Theory]
    [MemberData(nameof(EscapeSteps))]
    public void The_back_key_steps_back_one_screen_and_never_quits(string[] clicks, string expected)
    {
        // No advert on top to close first (the crawl closes them with the key).
        HouseAds.FailLoads = true;
        foreach (string point in clicks)
        {
            _game.Host.Click(PointOf(point));
        }
        // The key is held for one frame and then released for one more. If a single press were
        // handled twice, the second step back would show up as a different panel.
        _game.Host.Input.SetKey(Engine.Input.KeyCode.Escape, true);
        _game.Host.Step();
        _game.Host.Input.SetKey(Engine.Input.KeyCode.Escape, false);
        _game.Host.Step();

        Assert.Equal(new[] { expected }, ShownPanels());
        Assert.False(App.IsQuitting);
        // The hero belongs to the main panel, so it must be on for the rows that end there and off
        // for the others.
        Assert.Equal(expected == "Main Panel", _menu.Player!.ActiveSelf);
        // Coming back from the levels drops the chosen mode, so ChosenMode gives 0 and Next is
        // locked until a card is picked.
        if (expected == "Mode Panel")
        {
            Assert.Equal(0, MainMenu.ChosenMode());
            Assert.False(_menu.ModeNextBtn!.IsInteractable());
        }
    }

    private static Engine.Audio.AudioClip SoundSynthClick() => GameSounds.Click.Clip;

    /// <summary>
    /// Exact names are tried first, then the prefixes with a number. The last character becomes the
    /// index: "ModeCard2" gives 2, while levels are named from 1, so "Level1" gives 0. A single
    /// digit is read, so "Level10" would come out as -1. Unknown names throw, so a typing error in
    /// the data fails the test.
    /// </summary>
    private static Vector2 PointOf(string name) => name switch
    {
        "Play" => MenuLayout.Play,
        "Settings" => MenuLayout.Settings,
        "Quit" => MenuLayout.Quit,
        "ModeNext" => MenuLayout.ModeNext,
        "ModeBack" => MenuLayout.ModeBack,
        "SettingsBack" => MenuLayout.SettingsBack,
        "QuitNo" => MenuLayout.QuitNo,
        "QuitYes" => MenuLayout.QuitYes,
        "StorePlay" => MenuLayout.StorePlay,
        "StoreBack" => MenuLayout.StoreBack,
        _ when name.StartsWith("ModeCard", StringComparison.Ordinal) => MenuLayout.ModeCard(name[^1] - '0'),
        _ when name.StartsWith("Quality", StringComparison.Ordinal) => MenuLayout.Quality(name[^1] - '0'),
        _ when name.StartsWith("Level", StringComparison.Ordinal) => LevelPanelLayout.LevelButtonCenter(name[^1] - '1'),
        _ => throw new ArgumentException("No such point: " + name, nameof(name)),
    };

    /// <summary>
    /// Reads the panels from the menu's own fields in a fixed order and passes over fields that are
    /// null. A panel added to the menu has to be added here too, or an overlap with it would go
    /// unnoticed.
    /// </summary>
    private List<string> ShownPanels()
    {
        var shown = new List<string>();
        SceneObject?[] panels =
        {
            _menu.mainPanel, _menu.ModePanel, _menu.settingPanel, _menu.levelsPanel_1, _menu.levelsPanel_2, _menu.levelsPanel_3,
            _menu.levelsPanel_4, _menu.storePanel, _menu.loadingPanel, _menu.exitPanel,
        };
        foreach (SceneObject? panel in panels)
        {
            if (panel is { ActiveSelf: true })
            {
                shown.Add(panel.Name);
            }
        }
        return shown;
    }
}
