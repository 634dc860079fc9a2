/*
 * Builds a weapon stage and five UI screens on one canvas, then switches the whole menu on.
 * AddStage runs first because the weapon screen needs the hidden gun models it returns. Each
 * screen helper attaches its screen's component, binds the buttons to that component's methods and
 * leaves the screen inactive under a shared root. That root is also inactive until the canvas
 * manager and the click sound are attached, so a new screen has to be added before the root is
 * activated. Nothing is kept in static state apart from the two button sizes.
 */
using System;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halyard.UI;
using Ironpath.UI.Menu;

/// <summary>
/// The shooter framework's own menu, for development: its title screen, settings, a weapon choice over the
/// the store's gun models turning on a lit plinth, a location choice of the four modes and the loading screen that
/// opens the chosen mode. The game's own flow goes through the main menu. Start it with <c>--scene FrameworkMenu</c>.
/// </summary>
public static class FrameworkMenuScene
{
    public const string Name = "FrameworkMenu";

    public static readonly Vector2 ArrowSize = new(72f, 72f);
    /// <summary>
    /// Shared by the NEXT button of the weapon screen and the PLAY button of the location screen,
    /// which sit at the same bottom-right position, so the action stays put from one screen to the
    /// next.
    /// </summary>
    public static readonly Vector2 ActionSize = new(260f, 70f);

    public static void Build(Scene scene)
    {
        _ = scene;
        // Kept for AddWeapons, which hands these same objects to the weapon screen.
        SceneObject[] models = AddStage();

        Canvas canvas = UiKit.Canvas("Canvas");
        SceneObject root = UiKit.Rect(canvas.Transform, "Framework Menu", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        // Off while built, so the canvas manager finds every screen when it comes on.
        root.SetActive(false);
        Transform t = root.Transform;
        AddMenu(t);
        AddSettings(t);
        AddWeapons(t, models);
        AddLocations(t);
        AddLoading(t);
        root.AddComponent<CanvasManager>();
        MenuSoundManager sound = root.AddComponent<MenuSoundManager>();
        // The source and its clip are set while the root is still off, so the sound manager has
        // them by the time it is activated.
        sound.clickSource = root.AddComponent<AudioSource>();
        sound.clickSource.Clip = GameSounds.Click.Clip;
        root.SetActive(true);
    }

    /// <summary>
    /// Sets up the sky, camera, light and plinth, and returns one hidden, turning holder per gun,
    /// in the order of the gun list.
    /// </summary>
    private static SceneObject[] AddStage()
    {
        StageKit.Sky(new Color(0.05f, 0.07f, 0.1f), new Color(0.22f, 0.24f, 0.28f), new Color(0.34f, 0.35f, 0.4f));
        StageKit.Fog(new Color(0.08f, 0.09f, 0.12f), 6f, 26f);

        StageKit.MainCamera(new Vector3(0f, 1.42f, 1.55f), new Vector3(0f, 1.16f, 0f), 40f);
        StageKit.KeyLight(new Vector3(40f, 150f, 0f), new Color(1f, 0.9f, 0.78f), 1.25f);

        var floor = new Material("Floor", new Color(0.2f, 0.21f, 0.23f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.3f, 0.3f) };
        StageKit.Static("Floor", MeshBuilder.Plane(40f, 40f, 4), floor, Vector3.Zero);
        var plinth = new Material("Plinth", new Color(0.16f, 0.17f, 0.18f), TextureGenerator.CorrugatedMetal());
        // 0.8 high and centred at 0.4, so it stands on the floor with its top at y 0.8, which
        // leaves 0.4 up to the point the guns turn about.
        StageKit.Static("Plinth", MeshBuilder.Cylinder(0.7f, 0.8f, 48), plinth, new Vector3(0f, 0.4f, 0f));
        var glow = new Material("Plinth Glow", new Color(0.96f, 0.62f, 0.16f)) { Emission = 0.9f };
        // Just under the plinth's top, so only its rim glows.
        StageKit.Static("Plinth Glow", MeshBuilder.Cylinder(0.72f, 0.03f, 48), glow, new Vector3(0f, 0.775f, 0f));

        var models = new SceneObject[Guns.All.Count];
        for (int i = 0; i < models.Length; i++)
        {
            // The turning holder carries the gun's tag, which the weapon screen saves as the choice.
            GunDefinition definition = Guns.All[i];
            string tag = definition.Tag;
            Tags.Define(tag);
            var holder = new SceneObject(definition.Name) { Tag = tag };
            // Every holder has this same position, so the guns would overlap if more than one were
            // active.
            holder.Transform.Position = new Vector3(0f, 1.2f, 0f);
            GunParts gun = GunModel.Build(definition, holder.Transform);
            // Lays the gun across the camera's view. This has to come before the centring, which
            // measures world bounds, and those change with the rotation.
            gun.Root.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            Centre(gun, holder.Transform.Position);
            RotateObject turn = holder.AddComponent<RotateObject>();
            turn.Yaxis = true;
            turn.IsInUpdate = true;
            turn.speed = 40f;
            holder.SetActive(false);
            models[i] = holder;
        }
        return models;
    }

    /// <summary>
    /// Builds the title screen. The component is attached first because the button fields and the
    /// click handlers both refer to it.
    /// </summary>
    private static void AddMenu(Transform root)
    {
        Image screen = MenuWidgets.Screen(root, "Menu", opaque: true);
        Menu menu = screen.SceneObject.AddComponent<Menu>();
        Transform t = screen.Transform;
        UiKit.Title(t, "Title", "FIELD MENU", UiAnchor.Center, new Vector2(0f, 170f), new Vector2(700f, 90f), TextAnchor.MiddleCenter, 76);
        UiKit.Label(t, "Subtitle", "The shooter framework's own screens", UiAnchor.Center, new Vector2(0f, 108f), new Vector2(700f, 28f),
            UiSkin.BodySize, UiSkin.Accent, TextAnchor.MiddleCenter, bold: true).Wrap = false;
        // The three buttons are 72 high and placed 86 apart (10, -76, -162), which leaves a gap of
        // 14 between them.
        var size = new Vector2(360f, 72f);
        menu.playButton = UiKit.Button(t, "Play", "PLAY", UiAnchor.Center, new Vector2(0f, 10f), size, UiButtonStyle.Primary, UiIcon.Play);
        menu.playButton.onClick!.AddListener(menu.OnPlay);
        menu.settingsButton = UiKit.Button(t, "Settings", "SETTINGS", UiAnchor.Center, new Vector2(0f, -76f), size, UiButtonStyle.Ghost, UiIcon.Gear);
        menu.settingsButton.onClick!.AddListener(menu.OnSettings);
        menu.exitButton = UiKit.Button(t, "Exit", "EXIT", UiAnchor.Center, new Vector2(0f, -162f), size, UiButtonStyle.Danger, UiIcon.Exit);
        menu.exitButton.onClick!.AddListener(menu.OnExit);
        screen.SceneObject.SetActive(false);
    }

    private static void AddSettings(Transform root)
    {
        Image screen = MenuWidgets.Screen(root, "Settings", opaque: true);
        // Created ahead of the header and the dialog, since the header's back button takes its
        // OnBack and the dialog is built around it.
        Settings settings = screen.SceneObject.AddComponent<Settings>();
        MenuWidgets.Header(screen.Transform, "SETTINGS", "Auto fire and touch-pad sensitivity", UiIcon.Gear, settings.OnBack);
        ControlsPanelBuilder.AddDialog(screen.Transform, settings);
        screen.SceneObject.SetActive(false);
    }

    private static void AddWeapons(Transform root, SceneObject[] models)
    {
        // A bare rectangle instead of the opaque backdrop the other screens use, so the gun on the
        // plinth stays visible behind the controls.
        UiRect screen = UiKit.Rect(root, "Weapons", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        WeaponChoose choose = screen.SceneObject.AddComponent<WeaponChoose>();
        // Same order as the gun list, so the arrows step through the guns in that order.
        choose.weapons.AddRange(models);
        Transform t = screen.Transform;
        MenuWidgets.Header(t, "CHOOSE A WEAPON", "It is saved as your choice as soon as it shows", UiIcon.Gun, choose.OnBack);
        Arrows(t, choose.OnPrevious, choose.OnNext);
        Image plate = UiKit.Panel(t, "Name Plate", UiAnchor.Bottom, new Vector2(0f, 40f), new Vector2(420f, 70f));
        choose.infoText = UiKit.Label(plate.Transform, "Name", string.Empty, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.HeadingSize,
            UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true);
        // The object is named Play and calls OnPlay, though its label reads NEXT.
        ButtonScale play = UiKit.Button(t, "Play", "NEXT", UiAnchor.BottomRight, MenuLayout.BottomActionPosition, ActionSize, UiButtonStyle.Primary, UiIcon.ChevronRight);
        play.onClick!.AddListener(choose.OnPlay);
        screen.SceneObject.SetActive(false);
    }

    private static void AddLocations(Transform root)
    {
        Image screen = MenuWidgets.Screen(root, "Locations", opaque: true);
        LocationChoose choose = screen.SceneObject.AddComponent<LocationChoose>();
        Transform t = screen.Transform;
        MenuWidgets.Header(t, "CHOOSE A LOCATION", "Level 1 of the chosen mode", UiIcon.MapPin, choose.OnBack);
        // The index m counts from 0 into the mode list, while GameplayIndexOf takes modes from 1,
        // hence m + 1: the first pass describes mode 1 and stores its scene index. The loop is
        // bounded by the gameplay scenes, so the mode list must have at least as many entries.
        for (int m = 0; m < GameScenes.Gameplay.Count; m++)
        {
            string info = GameModes.All[m].Name.ToUpperInvariant() + "  |  " + GameModes.All[m].Subtitle;
            choose.locations.Add(new LocationInfo { image = UiSkin.Icon(GameModes.All[m].Icon), sceneIndex = GameScenes.GameplayIndexOf(m + 1), info = info });
        }
        Image card = UiKit.Panel(t, "Card", UiAnchor.Center, new Vector2(0f, 10f), new Vector2(520f, 380f));
        Image disc = UiKit.Image(card.Transform, "Disc", UiAnchor.Center, new Vector2(0f, 40f), new Vector2(220f), UiSkin.Accent.WithAlpha(0.18f), UiSkin.Circle);
        // The picture and the info text are built once and handed to the component; the picture
        // has no sprite and the text is empty at this point.
        choose.locationImage = UiKit.Image(disc.Transform, "Picture", UiAnchor.Center, Vector2.Zero, new Vector2(140f), UiSkin.Accent);
        choose.locationInfoText = UiKit.Label(card.Transform, "Info", string.Empty, UiAnchor.Bottom, new Vector2(0f, 36f), new Vector2(480f, 60f),
            UiSkin.BodySize, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true, fit: true);
        Arrows(t, choose.OnPrevious, choose.OnNext);
        ButtonScale play = UiKit.Button(t, "Play", "PLAY", UiAnchor.BottomRight, MenuLayout.BottomActionPosition, ActionSize, UiButtonStyle.Primary, UiIcon.Play);
        play.onClick!.AddListener(choose.OnPlay);
        screen.SceneObject.SetActive(false);
    }

    private static void AddLoading(Transform root)
    {
        Image screen = MenuWidgets.Screen(root, "Downloading", opaque: true);
        Downloading loading = screen.SceneObject.AddComponent<Downloading>();
        Transform t = screen.Transform;
        UiKit.Title(t, "Title", "LOADING", UiAnchor.Center, new Vector2(0f, 60f), new Vector2(600f, 80f), TextAnchor.MiddleCenter, 64);
        Image track = UiKit.Image(t, "Bar", UiAnchor.Center, new Vector2(0f, -30f), new Vector2(700f, 20f), UiSkin.PanelInset, UiSkin.Pill);
        // The numerator is the bar's height, giving 0.3125; change it along with the 20 in the
        // size above. The fill copies the value so that its rounded ends match the track's.
        track.BorderScale = 20f / 64f;
        Image fill = UiKit.Image(track.Transform, "Fill", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiSkin.Accent, UiSkin.Pill);
        fill.BorderScale = track.BorderScale;
        // The slider sits on the track and drives the fill inside it. Its range is 0 to 100, so
        // progress has to be given as a percentage, not as a fraction.
        Slider bar = track.SceneObject.AddComponent<Slider>();
        bar.FillRect = fill.Rect;
        bar.MinValue = 0f;
        bar.MaxValue = 100f;
        // It only displays progress, so the player must not be able to drag it.
        bar.Interactable = false;
        loading.progressBar = bar;
        loading.progressText = UiKit.Label(t, "Percent", "0%", UiAnchor.Center, new Vector2(0f, -74f), new Vector2(200f, 36f), UiSkin.HeadingSize,
            UiSkin.Accent, TextAnchor.MiddleCenter, bold: true);
        screen.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Adds a mirrored pair of buttons, each 60 in from its edge of the screen. Both choosing
    /// screens use it and pass their own handlers, so the buttons themselves need not be returned.
    /// </summary>
    private static void Arrows(Transform t, Action previous, Action next)
    {
        UiKit.Button(t, "Previous", string.Empty, UiAnchor.Left, new Vector2(60f, 0f), ArrowSize, UiButtonStyle.Ghost, UiIcon.ChevronLeft).onClick!.AddListener(previous);
        UiKit.Button(t, "Next", string.Empty, UiAnchor.Right, new Vector2(-60f, 0f), ArrowSize, UiButtonStyle.Ghost, UiIcon.ChevronRight).onClick!.AddListener(next);
    }

    // Moves the gun so its bounds are centred on the holder, which it then turns about.
    private static void Centre(GunParts gun, Vector3 pivot)
    {
        // A gun with nothing drawn has no bounds to centre, and reading the first renderer below
        // would throw.
        if (gun.Renderers.Count == 0)
        {
            return;
        }
        // Starts from a real renderer's box and grows it over the rest, so the world origin is not
        // drawn into the result.
        Bounds b = gun.Renderers[0].WorldBounds;
        for (int i = 1; i < gun.Renderers.Count; i++)
        {
            b.Encapsulate(gun.Renderers[i].WorldBounds);
        }
        // Both points are in world space, so the shift holds whatever the gun's rotation. With the
        // pivot at (0, 1.2, 0) and the bounds centred on (0.1, 1.25, 0), the gun moves by (-0.1,
        // -0.05, 0).
        gun.Root.Transform.Position += pivot - b.Center;
    }
}
