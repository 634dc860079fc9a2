/*
 * Puts together the floors, boxes and pens that navigation tests bake. Each piece becomes a scene
 * object with a static mesh renderer, and only Floor adds NavWalkable. Nothing here bakes, so the
 * caller does that once the level is complete.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;

namespace Engine.Tests.Navigation;

/// <summary>Builds test levels from static box and plane renderers.</summary>
internal static class NavScene
{
    public static SceneObject Floor(float size, Vector3 center = default)
    {
        SceneObject o = Renderer("floor", MeshBuilder.Plane(size, size), center);
        o.AddComponent<NavWalkable>();
        return o;
    }

    public static SceneObject Box(Vector3 center, Vector3 size) => Renderer("box", MeshBuilder.Box(size), center);

    // Four walls around a square of open ground: nothing outside can reach its middle.
    public static void Pen(Vector3 center, float inner)
    {
        // The distance from the middle to each wall's centre line. For an inner width of 2 it is
        // 1.25, so the 0.5 m thick walls fill 1 to 1.5 m, and their length of 3 makes them overlap
        // at the corners without a gap.
        float half = (inner * 0.5f) + 0.25f;
        float length = inner + 1f;
        Box(center + new Vector3(0f, 1f, half), new Vector3(length, 2f, 0.5f));
        Box(center + new Vector3(0f, 1f, -half), new Vector3(length, 2f, 0.5f));
        Box(center + new Vector3(half, 1f, 0f), new Vector3(0.5f, 2f, length));
        Box(center + new Vector3(-half, 1f, 0f), new Vector3(0.5f, 2f, length));
    }

    private static SceneObject Renderer(string name, Mesh mesh, Vector3 center)
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Static = true;
        return o;
    }
}
