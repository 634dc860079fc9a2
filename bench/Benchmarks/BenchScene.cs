/*
 * Fills the engine with a fixed camera, a sun, fog, static meshes at seeded random places and a
 * grid of circling capsules. Build makes everything once; after that each BenchMover places itself
 * every frame from MoverPlacement, which depends on nothing but index and time. The static layout
 * depends on the order of the Rng calls, so a change to that order changes the picture being
 * measured.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Benchmarks;

/// <summary>
/// A level's worth of drawing: about 20,000 static triangles in four textured materials and 60 moving
/// meshes, seen from a fixed camera. Built the same way on every run.
/// </summary>
public static class BenchScene
{
    public const string Name = "RenderBench";
    public const int MoverCount = 60;
    public static readonly Vector3 CameraPosition = new(0f, 14f, -55f);
    public static readonly Vector3 CameraTarget = new(0f, 0f, 15f);

    public static void Build(Scene scene)
    {
        _ = scene;
        // Must come before the first AddStatic. All placements draw from this one sequence, so an
        // added or moved object shifts every later one.
        Rng.Seed(7);
        var camera = new SceneObject("Camera") { Tag = "MainCamera" };
        camera.Transform.Position = CameraPosition;
        // The view direction is worked out from where the camera stands, so the position is set
        // first.
        camera.Transform.LookAt(CameraTarget);
        camera.AddComponent<Camera>().FieldOfView = 60f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>();
        RenderSettings.FogEnabled = true;
        RenderSettings.FogStart = 40f;
        RenderSettings.FogEnd = 180f;

        var concrete = new Material("Concrete", new Color(0.8f, 0.78f, 0.74f), TextureGenerator.Concrete());
        var brick = new Material("Brick", new Color(0.8f, 0.6f, 0.5f), TextureGenerator.Brick());
        var wood = new Material("Wood", new Color(0.8f, 0.66f, 0.46f), TextureGenerator.Planks());
        var metal = new Material("Metal", new Color(0.5f, 0.56f, 0.44f), TextureGenerator.CorrugatedMetal());
        // The ground goes through AddStatic too, so it is also turned and uses up the first random
        // number.
        AddStatic(MeshBuilder.Plane(200f, 200f, 8), concrete, Vector3.Zero);
        Mesh box = MeshBuilder.Box(new Vector3(1.5f, 1.5f, 1.5f));
        for (int i = 0; i < 700; i++)
        {
            // Each box takes three draws: X, Z, then the yaw inside AddStatic. The height of 0.75
            // is half the box's side, so a centred box rests on the ground.
            AddStatic(box, i % 2 == 0 ? wood : brick, new Vector3(Rng.Range(-60f, 60f), 0.75f, Rng.Range(-20f, 90f)));
        }
        Mesh ball = MeshBuilder.Sphere(1.2f, 16);
        for (int i = 0; i < 40; i++)
        {
            AddStatic(ball, concrete, new Vector3(Rng.Range(-50f, 50f), 1.2f, Rng.Range(-10f, 80f)));
        }
        Mesh post = MeshBuilder.Cylinder(0.4f, 5f, 16);
        for (int i = 0; i < 40; i++)
        {
            AddStatic(post, metal, new Vector3(Rng.Range(-60f, 60f), 2.5f, Rng.Range(-20f, 90f)));
        }

        Mesh capsule = MeshBuilder.Capsule(0.4f, 1.8f, 12);
        var khaki = new Material("Khaki", new Color(0.55f, 0.58f, 0.42f));
        for (int i = 0; i < MoverCount; i++)
        {
            var mover = new SceneObject("Mover " + i);
            MeshRenderer r = mover.AddComponent<MeshRenderer>();
            r.Mesh = capsule;
            r.Material = khaki;
            r.BlobShadow = true;
            mover.AddComponent<BenchMover>().Index = i;
        }
    }

    /// <summary>Where mover <paramref name="index"/> stands at time <paramref name="t"/>: raw drawing uses the same path.</summary>
    public static Matrix4x4 MoverPlacement(int index, float t)
    {
        // The 0.7 radian offset keeps neighbours out of step. Integer division and remainder give
        // ten columns 6 apart and rows 8 apart: index 13 circles at radius 2 around X = (3 - 5) *
        // 6 = -12, Z = 8.
        float angle = t + (index * 0.7f);
        var position = new Vector3(((index % 10) - 5) * 6f + MathF.Cos(angle) * 2f, 0.9f, ((index / 10) * 8f) + MathF.Sin(angle) * 2f);
        // Row vectors apply the left matrix first, so the mover turns in place and is then moved;
        // swapped, it would swing round the world origin.
        return Matrix4x4.CreateFromQuaternion(Mathx.FromEuler(0f, angle * Mathx.Rad2Deg, 0f)) * Matrix4x4.CreateTranslation(position);
    }

    private static void AddStatic(Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject("Static");
        o.Transform.Position = position;
        o.Transform.EulerAngles = new Vector3(0f, Rng.Range(0f, 90f), 0f);
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = true;
    }
}

/// <summary>Walks a mover round its small circle.</summary>
public sealed class BenchMover : Behaviour
{
    public int Index;

    protected override void OnFrame()
    {
        Matrix4x4 m = BenchScene.MoverPlacement(Index, Time.Now);
        Transform.Position = m.Translation;
        // The matrix holds no scale, which is what lets a rotation be read straight from it.
        Transform.Rotation = Quaternion.CreateFromRotationMatrix(m);
    }
}
