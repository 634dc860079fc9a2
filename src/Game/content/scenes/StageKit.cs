using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The pieces every lit stage of the menu and the look scenes sets up: its main camera, its key light and its props.</summary>
public static class StageKit
{
    /// <summary>The sky's colours and the ambient fill, with no fog; <see cref="Fog"/> brings fog in.</summary>
    public static void Sky(Color top, Color horizon, Color ambient)
    {
        RenderSettings.SkyTopColor = top;
        RenderSettings.SkyHorizonColor = horizon;
        RenderSettings.AmbientColor = ambient;
        RenderSettings.FogEnabled = false;
    }

    /// <summary>Fog of <paramref name="color"/>, from <paramref name="start"/> to <paramref name="end"/> metres.</summary>
    public static void Fog(Color color, float start, float end)
    {
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = color;
        RenderSettings.FogStart = start;
        RenderSettings.FogEnd = end;
    }

    /// <summary>The scene's main camera at <paramref name="position"/>, looking at <paramref name="target"/>.</summary>
    public static Camera MainCamera(Vector3 position, Vector3 target, float fieldOfView)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = position;
        o.Transform.LookAt(target);
        Camera camera = o.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>A directional light turned to <paramref name="euler"/> (degrees).</summary>
    public static Light KeyLight(Vector3 euler, Color color, float intensity, string name = "Key Light")
    {
        var o = new SceneObject(name);
        o.Transform.EulerAngles = euler;
        Light light = o.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        return light;
    }

    /// <summary>A mesh at <paramref name="position"/>, free to move.</summary>
    public static SceneObject Piece(string name, Mesh mesh, Material material, Vector3 position) => Renderer(name, mesh, material, position, null).SceneObject;

    /// <summary>
    /// A prop that never moves, turned to <paramref name="euler"/> (degrees) when given: static, so it is merged
    /// with the rest of the scene's geometry of its material.
    /// </summary>
    public static SceneObject Static(string name, Mesh mesh, Material material, Vector3 position, Vector3? euler = null)
    {
        MeshRenderer r = Renderer(name, mesh, material, position, euler);
        r.Static = true;
        return r.SceneObject;
    }

    private static MeshRenderer Renderer(string name, Mesh mesh, Material material, Vector3 position, Vector3? euler)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        if (euler is { } angles)
        {
            o.Transform.EulerAngles = angles;
        }
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return r;
    }
}
