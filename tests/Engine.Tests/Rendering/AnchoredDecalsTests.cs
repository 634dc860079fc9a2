using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public sealed class AnchoredDecalsTests() : HostedTest(0.1f)
{
    [Fact]
    public void An_anchored_decal_keeps_its_place_on_a_moving_anchor_and_goes_when_the_anchor_is_switched_off_or_destroyed()
    {
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(0f, 0f, 10f);
        var crate = new SceneObject("Crate");
        // A door on the car's left side, facing -X; a mark on the still ground beside it.
        Decals.Spawn(new Vector3(-1f, 0.8f, 10f), -Vector3.UnitX, 0.2f, Color.Black, anchor: car.Transform);
        Decals.Spawn(new Vector3(0f, 0.5f, 0f), Vector3.UnitZ, 0.2f, Color.Black, anchor: crate.Transform);
        Decals.Spawn(new Vector3(3f, 0f, 0f), Vector3.UnitY, 0.2f, Color.Black);

        // A quarter turn to the right (+Z towards +X) and 5 m on.
        car.Transform.SetPositionAndRotation(new Vector3(5f, 0f, 10f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        Decal door = Decals.Active[0];
        Assert.True(Vector3.Distance(new Vector3(5f, 0.8f, 11f), door.Position) < 1e-4f, "door mark at " + door.Position);
        Assert.True(Vector3.Distance(Vector3.UnitZ, door.Normal) < 1e-4f, "normal " + door.Normal);
        Assert.Equal(0f, Vector3.Dot(door.Up, door.Normal), 4);

        crate.SetActive(false);
        EngineObject.DestroyImmediate(car);
        Decal ground = Assert.Single(Decals.Active.ToArray());
        Assert.Equal(new Vector3(3f, 0f, 0f), ground.Position);
    }
}
