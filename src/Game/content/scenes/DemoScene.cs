/*
 * Fills a scene with hand-placed sample objects: sky and fog, a camera, a sun, ground, still
 * props, a ball and a dummy, smoke, a laser line and a UI panel. Build runs one private helper
 * after another, and none of them hands anything to the next or keeps state. What ties them
 * together is the coordinates: the pad's top at y 0.1 carries the crates and the dummy, the smoke
 * sits above the container, and the laser runs between the walls and the container. Moving one
 * piece therefore usually means moving its neighbours in another helper.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The development scene: a lit yard with crates, walls and a moving ball under a noon sky, smoke,
/// a laser line, and a panel with a button, a slider, a text field and a filled bar. Every piece of the
/// engine is on screen at once; start it with <c>--scene demo</c>.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        // The parameter is not used: the helpers create their objects without being handed a
        // scene.
        _ = scene;
        SetSky();
        AddCamera();
        AddSun();
        AddGround();
        AddYard();
        AddMovers();
        AddEffects();
        DemoPanel.Build();
    }

    private static void SetSky()
    {
        StageKit.Sky(new Color(0.36f, 0.56f, 0.86f), new Color(0.80f, 0.86f, 0.90f), new Color(0.42f, 0.44f, 0.46f));
        StageKit.Fog(new Color(0.78f, 0.83f, 0.87f), 30f, 140f);
    }

    private static void AddCamera()
    {
        // The listener and the quality keys need the camera's object, so it is taken from the
        // camera component that the kit returns.
        SceneObject camera = StageKit.MainCamera(new Vector3(7f, 6.5f, -13f), new Vector3(1.5f, 1f, 2f), 55f).SceneObject;
        camera.AddComponent<AudioListener>();
        camera.AddComponent<DemoQualityKeys>();
    }

    private static void AddSun()
    {
        StageKit.KeyLight(new Vector3(48f, -35f, 0f), new Color(1f, 0.95f, 0.85f), 1.1f, "Sun");
    }

    private static void AddGround()
    {
        var grass = new Material("Grass", new Color(0.58f, 0.62f, 0.44f), TextureGenerator.Grass()) { TextureScale = new Vector2(0.35f, 0.35f) };
        StageKit.Static("Ground", MeshBuilder.Plane(240f, 240f, 8), grass, Vector3.Zero, Vector3.Zero);
        var concrete = new Material("Concrete", new Color(0.78f, 0.76f, 0.72f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.5f, 0.5f) };
        // The slab is 0.1 thick and centred at 0.05, so its top is at y 0.1, the height the crates
        // stand on. It covers x -8 to 8 and z -3 to 9.
        StageKit.Static("Pad", MeshBuilder.Box(new Vector3(16f, 0.1f, 12f)), concrete, new Vector3(0f, 0.05f, 3f), Vector3.Zero);
    }

    private static void AddYard()
    {
        var crate = new Material("Crate", new Color(0.80f, 0.66f, 0.46f), TextureGenerator.Planks());
        var brick = new Material("Brick", new Color(0.80f, 0.58f, 0.48f), TextureGenerator.Brick()) { TextureScale = new Vector2(0.5f, 0.5f) };
        // The container and the six posts share this material, so a change to it shows on both.
        var metal = new Material("Container", new Color(0.42f, 0.52f, 0.34f), TextureGenerator.CorrugatedMetal()) { TextureScale = new Vector2(0.5f, 0.5f) };
        var sand = new Material("Sandbags", new Color(0.80f, 0.72f, 0.54f), TextureGenerator.Sand());

        StageKit.Static("Crate A", MeshBuilder.Box(new Vector3(1.2f, 1.2f, 1.2f)), crate, new Vector3(-3f, 0.7f, 2f), new Vector3(0f, 15f, 0f));
        // Stacked on Crate A: that one spans y 0.1 to 1.3, and this one's centre at 1.9 less half
        // its 1.2 height gives 1.3 again. Resizing the lower crate leaves this one floating or
        // sunk.
        StageKit.Static("Crate B", MeshBuilder.Box(new Vector3(1.2f, 1.2f, 1.2f)), crate, new Vector3(-3.3f, 1.9f, 2.2f), new Vector3(0f, 40f, 0f));
        StageKit.Static("Crate C", MeshBuilder.Box(new Vector3(1f, 1f, 1f)), crate, new Vector3(-1.6f, 0.6f, 1.4f), new Vector3(0f, -10f, 0f));
        StageKit.Static("Wall", MeshBuilder.Box(new Vector3(10f, 3f, 0.6f)), brick, new Vector3(0f, 1.5f, 8f), Vector3.Zero);
        StageKit.Static("Wall Side", MeshBuilder.Box(new Vector3(0.6f, 3f, 8f)), brick, new Vector3(-8f, 1.5f, 4f), Vector3.Zero);
        StageKit.Static("Container", MeshBuilder.Box(new Vector3(2.4f, 2.6f, 6f)), metal, new Vector3(6f, 1.3f, 5f), new Vector3(0f, 8f, 0f));
        // A quarter turn about Z lays the upright capsule along X; its centre height equals its
        // radius, 0.35, so it reaches down to y 0.
        StageKit.Static("Sandbags", MeshBuilder.Capsule(0.35f, 3f, 10), sand, new Vector3(2f, 0.35f, -1f), new Vector3(0f, 0f, 90f));
        for (int i = 0; i < 6; i++)
        {
            // Six posts, 8 apart and even about x 0: -20, -12, -4, 4, 12 and 20.
            float x = -20f + (i * 8f);
            StageKit.Static("Post " + i, MeshBuilder.Cylinder(0.25f, 4f, 12), metal, new Vector3(x, 2f, 30f), Vector3.Zero);
        }
    }

    private static void AddMovers()
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(1f, 1f, 3f);
        MeshRenderer r = ball.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Sphere(0.6f, 24);
        r.Material = new Material("Ball", new Color(0.95f, 0.55f, 0.12f));
        r.BlobShadow = true;
        DemoMover mover = ball.AddComponent<DemoMover>();
        mover.Centre = new Vector3(1f, 0.6f, 3f);
        mover.Radius = 3f;

        var bot = new SceneObject("Dummy");
        // Half of the capsule's 1.8 height below a centre at 1.0 puts its foot at 0.1, the top of
        // the pad.
        bot.Transform.Position = new Vector3(3.5f, 1.0f, 1f);
        MeshRenderer body = bot.AddComponent<MeshRenderer>();
        body.Mesh = MeshBuilder.Capsule(0.35f, 1.8f, 12);
        body.Material = new Material("Khaki", new Color(0.55f, 0.58f, 0.42f));
        body.BlobShadow = true;
    }

    private static void AddEffects()
    {
        var smoke = new SceneObject("Smoke");
        // The container's top is at 2.6, so the smoke starts 0.2 above it, over its middle.
        smoke.Transform.Position = new Vector3(6f, 2.8f, 5f);
        ParticleEffect effect = smoke.AddComponent<ParticleEffect>();
        effect.Configure(GameEffects.Smoke);
        effect.Looping = true;

        var laser = new SceneObject("Laser");
        LineRenderer line = laser.AddComponent<LineRenderer>();
        line.Width = 0.05f;
        line.Color = new Color(1f, 0.2f, 0.15f);
        // From just inside the corner where the two walls meet to the near end of the container,
        // level at y 1.2.
        line.SetPositions(new[] { new Vector3(-7.5f, 1.2f, 7.5f), new Vector3(5f, 1.2f, 2f) });
    }
}
