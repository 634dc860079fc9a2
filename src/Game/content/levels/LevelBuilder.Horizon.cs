using System;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;

public static partial class LevelBuilder
{
    // A flat level gets a horizon beyond its edge: mesas and dunes in the open modes, a skyline of tower blocks in
    // the town modes. Out of reach and out of the nav bake; it only gives the view depth and something to steer by.
    private static void BuildHorizon(LevelLayout layout, LevelLook look, Transform parent)
    {
        var o = new SceneObject("Horizon");
        o.Transform.SetParent(parent, false);
        o.AddComponent<NavIgnore>();
        var g = new PieceGeometry();
        float half = layout.Size * 0.5f;
        int seed = layout.Name.Length * 131;
        if (look.Palette.Town)
        {
            Skyline(g, look, half, seed);
        }
        else
        {
            Mesas(g, look, half, seed);
        }
        g.Flush(o);
    }

    private static void Mesas(PieceGeometry g, LevelLook look, float half, int seed)
    {
        Mesh ball = MeshBuilder.Sphere(0.5f, 12);
        const int Count = 22;
        for (int i = 0; i < Count; i++)
        {
            float angle = (i + (0.6f * Hash(seed, i, 1))) * MathF.Tau / Count;
            float distance = half + 70f + (90f * Hash(seed, i, 2));
            float width = 40f + (60f * Hash(seed, i, 3));
            float height = 8f + (22f * Hash(seed, i, 4));
            var at = new Vector3(MathF.Sin(angle) * distance, -height * 0.25f, MathF.Cos(angle) * distance);
            Matrix4x4 m = Matrix4x4.CreateScale(width, height * 1.5f, width * 0.7f) * Matrix4x4.CreateRotationY(angle)
                * Matrix4x4.CreateTranslation(at);
            g.Add(look.Ground, ball, m, Shade(Color.Lerp(look.Palette.GroundTint, look.Palette.GroundSlope, 0.6f), 0.9f + (0.1f * Hash(seed, i, 5))));
        }
    }

    private static void Skyline(PieceGeometry g, LevelLook look, float half, int seed)
    {
        const int Count = 34;
        for (int i = 0; i < Count; i++)
        {
            float angle = (i + (0.5f * Hash(seed, i, 11))) * MathF.Tau / Count;
            float distance = half + 24f + (36f * Hash(seed, i, 12));
            var size = new Vector3(12f + (14f * Hash(seed, i, 13)), 16f + (34f * Hash(seed, i, 14)), 12f + (10f * Hash(seed, i, 15)));
            if (look.Palette.Ruined && Hash(seed, i, 16) < 0.4f)
            {
                // The dead town's blocks are broken off.
                size.Y *= 0.5f;
            }
            var at = new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            Color wall = Shade(LevelLook.Pick(look.Palette.Walls, i), 0.75f);
            g.Add(look.Concrete, MeshBuilder.Box(size), Matrix4x4.CreateTranslation(0f, size.Y * 0.5f, 0f)
                * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(at), wall);
            if (!look.Palette.Night)
            {
                continue;
            }
            // A scatter of lit windows on the side facing the level: the city at night still lives.
            var turn = Matrix4x4.CreateRotationY(angle + MathF.PI);
            for (int k = 0; k < 10; k++)
            {
                if (Hash(seed, (i * 16) + k, 17) > look.Palette.WindowLitChance)
                {
                    continue;
                }
                float x = (Hash(seed, (i * 16) + k, 18) - 0.5f) * (size.X - 2f);
                float y = 2f + (Hash(seed, (i * 16) + k, 19) * (size.Y - 4f));
                Matrix4x4 pane = Matrix4x4.CreateTranslation(x, y, (size.Z * 0.5f) + 0.05f) * turn * Matrix4x4.CreateTranslation(at);
                g.Add(look.LitGlass, MeshBuilder.Box(new Vector3(1.2f, 1.4f, 0.1f)), pane, LitTint);
            }
        }
    }
}
