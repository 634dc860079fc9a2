/*
 * Sets sky, light and fog, places a camera, ground, two crates and the hero, then lays a panel
 * over them naming the mode and level. Build does this in one pass and reads the level from the
 * MainMenu static that matches the mode, so the choice must be stored there first. Both ways out,
 * the panel's button and the Escape check run on each frame, end in
 * GameplayPlaceholderExit.ToMenu.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Stands in for a mode's gameplay scene until its levels are built: a lit training ground with the chosen
/// mode and level on a panel, and a way back to the menu.
/// </summary>
public static class GameplayPlaceholderScene
{
    /// <summary>
    /// Indexed by mode minus one, so the order must follow the mode numbers: mode 3 reads entry 2,
    /// "Convoy Run".
    /// </summary>
    private static readonly string[] ModeNames = { "Strike Ops", "Dead Zone", "Convoy Run", "Last Stand" };

    /// <summary>
    /// Mode must be 1 to 4; any other value falls outside ModeNames and throws while the title is
    /// made, after the scenery is already placed.
    /// </summary>
    public static void Build(Scene scene, int mode)
    {
        _ = scene;
        RenderSettings.SkyTopColor = new Color(0.33f, 0.5f, 0.78f);
        RenderSettings.SkyHorizonColor = new Color(0.78f, 0.8f, 0.82f);
        RenderSettings.AmbientColor = new Color(0.42f, 0.43f, 0.45f);
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = new Color(0.76f, 0.79f, 0.82f);
        // The ground ends 100 units from the origin and the camera stands at z -12, so the far
        // edge lies 112 units ahead, deep in fog that is full at 120.
        RenderSettings.FogStart = 25f;
        RenderSettings.FogEnd = 120f;

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 4f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 2f));
        camera.AddComponent<Camera>().FieldOfView = 55f;

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(45f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;

        var ground = new Material("Ground", new Color(0.55f, 0.56f, 0.46f), TextureGenerator.Grass()) { TextureScale = new Vector2(0.3f, 0.3f) };
        AddStatic("Ground", MeshBuilder.Plane(200f, 200f, 8), ground, Vector3.Zero);
        var crate = new Material("Crate", new Color(0.78f, 0.64f, 0.45f), TextureGenerator.Planks());
        AddStatic("Crate", MeshBuilder.Box(new Vector3(1.2f, 1.2f, 1.2f)), crate, new Vector3(-2.5f, 0.6f, 3f));
        AddStatic("Crate 2", MeshBuilder.Box(new Vector3(1.2f, 1.2f, 1.2f)), crate, new Vector3(2.8f, 0.6f, 5f));
        CharacterModel.Build("Player", CharacterLook.Hero).Root.Transform.Position = new Vector3(0f, 0f, 2f);

        // The stored level counts from 0 and the title from 1, so a stored 2 shows as "Level 3".
        int level = LevelOf(mode) + 1;
        Canvas canvas = UiKit.Canvas("Canvas");
        Image panel = UiKit.Panel(canvas.Transform, "Panel", UiAnchor.Top, new Vector2(0f, -40f), new Vector2(560f, 200f));
        UiKit.Title(panel.Transform, "Mode", ModeNames[mode - 1] + " · Level " + level, UiAnchor.Top, new Vector2(0f, -24f), new Vector2(520f, 56f));
        UiKit.Label(panel.Transform, "Note", "This battlefield is still being built.", UiAnchor.Top, new Vector2(0f, -84f), new Vector2(520f, 32f));
        UiKit.Button(panel.Transform, "Menu", "Back to menu", UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(260f, 56f), UiButtonStyle.Primary, UiIcon.Home)
            .onClick!.AddListener(GameplayPlaceholderExit.ToMenu);
        // Escape needs this object, because OnFrame belongs to a component; the button does not,
        // because ToMenu is static.
        new SceneObject("Exit").AddComponent<GameplayPlaceholderExit>();
    }

    private static int LevelOf(int mode) => mode switch
    {
        1 => MainMenu.levelNum,
        2 => MainMenu.levelNum2,
        3 => MainMenu.levelNum3,
        _ => MainMenu.levelNum4,
    };

    private static void AddStatic(string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Static = true;
    }
}

/// <summary>Escape or the panel's button leaves the placeholder for the menu.</summary>
public sealed class GameplayPlaceholderExit : Behaviour
{
    public static void ToMenu() => Scenes.Load(MainMenuScene.Name);

    protected override void OnFrame()
    {
        if (Devices.GetKeyDown(KeyCode.Escape))
        {
            ToMenu();
        }
    }
}
