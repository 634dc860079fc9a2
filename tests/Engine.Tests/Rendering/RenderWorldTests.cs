/*
 * Checks the lists that RenderWorld keeps of live components, and how LineRenderer stores its
 * points. Enabling, deactivating or destroying an object has to show up in those lists and in
 * Light.Sun.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class RenderWorldTests : HostedTest
{
    [Fact]
    public void Components_are_listed_while_enabled_and_active()
    {
        var o = new SceneObject("rig");
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        LineRenderer line = o.AddComponent<LineRenderer>();
        Light sun = o.AddComponent<Light>();
        var other = new SceneObject("other");
        MeshRenderer second = other.AddComponent<MeshRenderer>();

        Assert.Contains(renderer, RenderWorld.Renderers);
        Assert.Contains(line, RenderWorld.Lines);
        Assert.Same(sun, Light.Sun);

        o.SetActive(false);
        Assert.Equal(new[] { second }, RenderWorld.Renderers);
        Assert.Empty(RenderWorld.Lines);
        Assert.Null(Light.Sun);

        o.SetActive(true);
        EngineObject.Destroy(other);
        // The list is read after a step, by which time the destroyed object's renderer must be
        // gone.
        Host.Step();
        Assert.Equal(new[] { renderer }, RenderWorld.Renderers);
    }

    [Fact]
    public void Lines_take_points_in_world_or_object_space()
    {
        var o = new SceneObject("tracer");
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        LineRenderer line = o.AddComponent<LineRenderer>();

        line.SetPositions(new[] { Vector3.Zero, Vector3.UnitZ });
        Assert.Equal(Vector3.UnitZ, line.GetWorldPosition(1));
        line.UseWorldSpace = false;
        // The object stands at (0, 1, 0), so its local point (0, 0, 1) reads as (0, 1, 1).
        Assert.Equal(new Vector3(0f, 1f, 1f), line.GetWorldPosition(1));

        line.PositionCount = 3;
        line.SetPosition(5, Vector3.One);
        // Growing from two points to three repeats the last point, and the write to index 5 is
        // dropped with a warning.
        Assert.Equal(Vector3.UnitZ, line.GetPosition(2));
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "index 5 ignored"));
    }
}
