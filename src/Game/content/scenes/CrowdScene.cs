using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A look at the characters' levels of detail: soldiers and zombies standing in the open at distances just
/// nearer and just farther than each distance where their level changes, seen from eye height through the player
/// camera's field of view. Start it with <c>--scene Crowd</c>; with <c>IRONFRONT_CHARACTER_LOD=0</c> every
/// one is drawn in full, so two screenshots show whether a level change can be seen.
/// </summary>
public static class CrowdScene
{
    public const string Name = "Crowd";

    private const float FieldOfView = 60f;

    // Screen heights from near to very far: one each side of every change of level, then past the last.
    private static ReadOnlySpan<float> Heights => [0.5f, 0.345f, 0.26f, 0.138f, 0.104f, 0.0575f, 0.0435f, 0.025f];

    public static void Build(Scene scene)
    {
        _ = scene;
        StageKit.Sky(new Color(0.45f, 0.58f, 0.78f), new Color(0.86f, 0.84f, 0.80f), new Color(0.46f, 0.49f, 0.55f));
        StageKit.Fog(new Color(0.80f, 0.80f, 0.79f), 60f, 160f);
        var eye = new Vector3(0f, 1.7f, 0f);
        StageKit.MainCamera(eye, new Vector3(0f, 1.2f, 20f), FieldOfView);
        StageKit.KeyLight(new Vector3(38f, 155f, 0f), new Color(1f, 0.90f, 0.76f), 1.15f);
        var floor = new Material("Floor", new Color(0.62f, 0.55f, 0.42f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.25f, 0.25f) };
        StageKit.Static("Floor", MeshBuilder.Plane(300f, 300f, 8), floor, new Vector3(0f, 0f, 100f));

        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathx.Deg2Rad);
        for (int i = 0; i < Heights.Length; i++)
        {
            CharacterParts body = CharacterModel.Build("Crowd " + i, (i & 1) == 0 ? CharacterLook.Soldier : CharacterLook.Zombie);
            float radius = Extent(body).Extents.Length();
            float distance = radius / (Heights[i] * tanHalf);
            float side = (i & 1) == 0 ? -1f : 1f;
            body.Root.Transform.Position = new Vector3(side * (0.6f + (distance * 0.12f)), 0f, distance);
            body.Root.Transform.EulerAngles = new Vector3(0f, 180f - (side * 20f), 0f);
        }
    }

    // The box the skin measures its screen height by, before its first frame has claimed the parts.
    private static Bounds Extent(CharacterParts body)
    {
        Bounds box = body.Renderers[0].WorldBounds;
        for (int i = 1; i < body.Renderers.Count; i++)
        {
            box.Encapsulate(body.Renderers[i].WorldBounds);
        }
        return box;
    }
}
