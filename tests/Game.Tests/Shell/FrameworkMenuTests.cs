/*
 * Drives the framework's menu screens by calling their button handlers directly and checks what
 * they show, save and request. The first class builds small screens by hand and listens on the
 * static Events bus for what they send; the second loads the development scene and walks from the
 * title through the weapons to the locations. Requests on the bus are followed by host steps
 * before the active screen is checked. Handlers added to the bus are removed in finally blocks,
 * since the bus outlives a test.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.UI;
using SaveLoad = Ironpath.SaveLoad;
using Ironpath.UI.Menu;
using Xunit;

namespace Game.Tests.Shell;

public sealed class FrameworkMenuTests : IDisposable
{
    /// <summary>
    /// The order matters: WeaponScreen adds one model per entry in this order, so an index into
    /// this array is also an index into the screen's weapons.
    /// </summary>
    private static readonly string[] Guns = { "M4", "Sniper", "AK 47" };

    private readonly GameSceneFixture _game = new(0.1f, registerScenes: false);

    public void Dispose() => _game.Dispose();

    // Start index, presses (+1 next, −1 previous) → index after them.
    public static TheoryData<int, int[], int> Presses => new()
    {
        { 2, new[] { 1 }, 0 },
        { 0, new[] { -1 }, 2 },
        { 1, new[] { 1, 1, 1 }, 1 },
        { 0, new[] { -1, -1, 1 }, 2 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Weapon_choice_wraps_at_both_ends_and_saves_the_shown_weapon_at_once(int start, int[] presses, int expected)
    {
        WeaponChoose screen = WeaponScreen(out List<SceneObject> models);
        // Set before showing, because InstantShow puts up and saves the weapon at this index; the
        // next assertion expects its tag before any press.
        screen.weaponIndex = start;
        screen.InstantShow();
        Assert.Equal(Guns[start], SaveLoad.WeaponTag);

        foreach (int press in presses)
        {
            if (press > 0)
            {
                screen.OnNext();
            }
            else
            {
                screen.OnPrevious();
            }
            // Checked after each press, not just at the end, so a save put off until the screen
            // closes would fail. With start 0 and presses -1, -1, +1 the index goes 0, 2, 1, 2,
            // and the saved tag must follow each step.
            Assert.Equal(Guns[screen.weaponIndex], SaveLoad.WeaponTag);
        }

        Assert.Equal(expected, screen.weaponIndex);
        Assert.Equal(Guns[expected], screen.infoText!.Content);
        for (int i = 0; i < models.Count; i++)
        {
            // Exactly one model may be active, the one at the expected index; a model left on from
            // an earlier press fails here.
            Assert.Equal(i == expected, models[i].ActiveSelf);
        }
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void Location_choice_wraps_the_same_way_and_play_asks_for_the_shown_scene(int start, int[] presses, int expected)
    {
        var o = new SceneObject("Locations");
        LocationChoose screen = o.AddComponent<LocationChoose>();
        screen.locationInfoText = new SceneObject("Info").AddComponent<Text>();
        for (int i = 0; i < 3; i++)
        {
            // Scene indices start at 10 so that they differ from list positions: a request
            // carrying the position would give 0 to 2 and fail.
            screen.locations.Add(new LocationInfo { sceneIndex = 10 + i, info = "Level " + i });
        }
        screen.locationIndex = start;
        screen.InstantShow();
        var asked = new List<int>();
        Action<int> record = asked.Add;
        Events.RequestMenuDownloading += record;
        try
        {
            foreach (int press in presses)
            {
                if (press > 0)
                {
                    screen.OnNext();
                }
                else
                {
                    screen.OnPrevious();
                }
            }
            screen.OnPlay();
        }
        finally
        {
            Events.RequestMenuDownloading -= record;
        }

        Assert.Equal("Level " + expected, screen.locationInfoText.Content);
        // Comparing the whole list also proves that next and previous asked for no scene and that
        // play asked just once. For the row starting at 2 with one press forward, the list must be
        // exactly 10.
        Assert.Equal(new[] { 10 + expected }, asked);
    }

    [Fact]
    public void The_screens_hand_over_to_each_other_through_the_bus_and_click_each_time()
    {
        var root = new SceneObject("Framework Menu");
        // The root stays inactive until its screens and the CanvasManager are in place, so
        // activating it starts a complete tree.
        root.SetActive(false);
        Menu menu = Child<Menu>(root, "Menu");
        Settings settings = Child<Settings>(root, "Settings");
        WeaponChoose weapons = Child<WeaponChoose>(root, "Weapons");
        root.AddComponent<CanvasManager>();
        root.SetActive(true);
        int clicks = 0;
        // Held in a variable because the finally block must remove this same delegate; a second
        // lambda written there would not match it.
        Action click = () => clicks++;
        Events.MenuClickSound += click;
        try
        {
            Events.RequestMenu.Call();
            _game.Host.Step(1);
            Assert.True(menu.SceneObject.ActiveSelf);

            menu.OnSettings();
            _game.Host.Step(1);
            Assert.False(menu.SceneObject.ActiveSelf);
            Assert.True(settings.SceneObject.ActiveSelf);

            // No step runs between these two calls: going back and pressing play are both
            // requested before the host moves on, and the weapons must still be the screen that
            // ends up showing.
            settings.OnBack();
            menu.OnPlay();
            _game.Host.Step(1);
            Assert.True(weapons.SceneObject.ActiveSelf);
            Assert.False(menu.SceneObject.ActiveSelf);
            // The three clicks come from OnSettings, OnBack and OnPlay; the opening RequestMenu
            // adds none.
            Assert.Equal(3, clicks);
        }
        finally
        {
            Events.MenuClickSound -= click;
            EngineObject.DestroyImmediate(root);
        }
    }

    [Fact]
    public void Settings_show_the_saved_values_without_writing_and_save_each_change()
    {
        SaveLoad.TouchpadSensitivity = 42f;
        var o = new SceneObject("Settings");
        Settings settings = o.AddComponent<Settings>();
        settings.autoShootToggle = new SceneObject("Toggle").AddComponent<Toggle>();
        settings.touchpadSensitivitySlider = NewSlider();
        settings.touchpadAimingSensitivitySlider = NewSlider();

        settings.InstantShow();
        // Just the touchpad sensitivity was stored, so the toggle and the aiming slider must show
        // their defaults, off and 14.
        Assert.False(settings.autoShootToggle.IsOn);
        Assert.Equal(42f, settings.touchpadSensitivitySlider.Value);
        Assert.Equal(14f, settings.touchpadAimingSensitivitySlider.Value);
        // Filling the controls must not count as a change by the player: the key stays absent
        // until the handler runs below.
        Assert.False(_game.Store.HasKey(SaveKeys.AutoShot));

        settings.autoShootToggle.IsOn = true;
        // The controls are not wired to the screen here, so the test sets a value and then calls
        // the handler that saves it.
        settings.OnAutoshootValueChanged();
        settings.touchpadAimingSensitivitySlider.Value = 20f;
        settings.OnTouchpadAimingSensitivityChanged();

        Assert.Equal(1, SavedState.GetInt(SaveKeys.AutoShot));
        Assert.Equal(20f, SavedState.GetFloat(SaveKeys.TouchAS));
    }

    [Fact]
    public void Downloading_runs_its_bar_short_of_100_and_loads_the_scene_by_its_build_index()
    {
        Scenes.Register("Framework Menu Start", _ => { });
        Scenes.Register("Framework Menu Target", _ => { });
        Scenes.Load("Framework Menu Start");
        var root = new SceneObject("Loading");
        root.SetActive(false);
        Downloading loading = Child<Downloading>(root, "Downloading");
        Text label = new SceneObject("Percent").AddComponent<Text>();
        label.Transform.SetParent(loading.Transform, false);
        loading.progressText = label;
        root.AddComponent<CanvasManager>();
        root.SetActive(true);
        var shown = new List<string>();

        // The target was registered last, so its build index is Count - 1.
        Events.RequestMenuDownloading.Call(Scenes.Count - 1);
        // Stops as soon as the target scene is active; the limit of 40 steps turns a load that
        // never finishes into a failed assertion instead of an endless loop.
        for (int i = 0; i < 40 && Scenes.Active.Name != "Framework Menu Target"; i++)
        {
            // Read before each step, so the list holds what the label showed on the way to the
            // switch. A label that no longer exists is recorded as empty text instead of being
            // read.
            shown.Add(label.Exists() ? label.Content : string.Empty);
            _game.Host.Step(1);
        }

        Assert.Equal("Framework Menu Target", Scenes.Active.Name);
        Assert.DoesNotContain("100%", shown);
    }

    private static WeaponChoose WeaponScreen(out List<SceneObject> models)
    {
        var o = new SceneObject("Weapons");
        WeaponChoose screen = o.AddComponent<WeaponChoose>();
        screen.infoText = new SceneObject("Info").AddComponent<Text>();
        models = new List<SceneObject>();
        foreach (string gun in Guns)
        {
            Tags.Define(gun);
            var model = new SceneObject(gun) { Tag = gun };
            models.Add(model);
            screen.weapons.Add(model);
        }
        return screen;
    }

    private static T Child<T>(SceneObject root, string name) where T : CanvasElement, new()
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform, false);
        T element = o.AddComponent<T>();
        // Switched off by its own flag, so activating the root later does not by itself show the
        // screen.
        o.SetActive(false);
        return element;
    }

    private static Slider NewSlider()
    {
        Slider slider = new SceneObject("Slider").AddComponent<Slider>();
        // The range holds the values the settings test uses (42, 14 and 20), so none of them meets
        // a limit.
        slider.MinValue = 1f;
        slider.MaxValue = 100f;
        return slider;
    }
}

/// <summary>The development scene that places the framework's screens: each one reachable from the title screen.</summary>
public sealed class FrameworkMenuSceneTests : IDisposable
{
    private readonly GameSceneFixture _game = new(0.1f);

    public FrameworkMenuSceneTests()
    {
        _game.Load(FrameworkMenuScene.Name);
        // The application manager announces each load in the game; these tests run without it.
        Events.SceneLoaded.Call();
        _game.Host.Step(2);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_title_shows_on_load_and_play_leads_through_the_weapons_to_the_locations()
    {
        Menu menu = Find<Menu>();
        Assert.True(menu.SceneObject.ActiveSelf);

        menu.OnPlay();
        _game.Host.Step(3);
        WeaponChoose weapons = Find<WeaponChoose>();
        Assert.True(weapons.SceneObject.ActiveSelf);
        Assert.Equal(8, weapons.weapons.Count);
        Assert.Single(weapons.weapons, w => w.ActiveSelf);
        // Guns here is the game's own gun table, not the string array of the class above.
        Assert.Equal(Guns.Of(0).Tag, SavedState.GetString(SaveKeys.Weapon));

        weapons.OnPrevious();
        // One step back from index 0 wraps to 7, the last of the eight weapons.
        Assert.Equal(Guns.Of(7).Tag, SavedState.GetString(SaveKeys.Weapon));
        weapons.OnPlay();
        _game.Host.Step(3);
        LocationChoose locations = Find<LocationChoose>();
        Assert.True(locations.SceneObject.ActiveSelf);
        // Build indices, not list positions; the next line ties the first of them to the first
        // gameplay scene by name.
        Assert.Equal(new[] { 2, 3, 4, 5 }, locations.locations.ConvertAll(l => l.sceneIndex));
        Assert.Equal(GameScenes.Gameplay[0], Scenes.NameOf(locations.locations[0].sceneIndex));
    }

    /// <summary>
    /// Inactive objects are included because screens not showing are inactive, and a search without
    /// them would throw.
    /// </summary>
    private static T Find<T>() where T : Engine.Core.Component =>
        EngineObject.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException("No " + typeof(T).Name + " in the scene.");
}
