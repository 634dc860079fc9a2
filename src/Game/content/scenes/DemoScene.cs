using Engine.Core;

/// <summary>The development scene: every engine piece on screen at once (filled in below).</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Placeholder");
    }
}
