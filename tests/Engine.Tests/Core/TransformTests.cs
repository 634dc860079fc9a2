/*
 * Checks the transform hierarchy: how world values follow from local ones, how reparenting changes
 * them, and how siblings are ordered. Each test builds small trees of scene objects and reads the
 * results directly, without stepping the host. Positions and directions are compared through Near,
 * since rotation brings rounding. The axis rules are that yaw 90 turns +Z to +X and a positive
 * pitch tips +Z down.
 */
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class TransformTests : HostedTest
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + ", got " + actual);

    [Fact]
    public void A_child_follows_its_parent_position_rotation_and_scale()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The parent moves after the child is attached, so the child's world values must reflect
        // its later state. Local (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and shifted
        // to (12, 0, 0).
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        // Yaw 90 turns +Z toward +X.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
        Near(new Vector3(0, 90, 0), child.Transform.EulerAngles, 1e-2f);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        // Directions ignore scale: a length of 2 stays 2 although the parent is scaled by 2,
        // whereas the point above is divided by it.
        Near(new Vector3(0, 0, 2), parent.Transform.InverseTransformDirection(new Vector3(2, 0, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_placement(bool keepWorld)
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("child");
        child.Transform.Position = new Vector3(1, 2, 3);

        // With true, the local values are recomputed so the child stays where it is in the world.
        // With false, local (1, 2, 3) is kept and the world position becomes (8, 2, -1): turned to
        // (3, 2, -1), then shifted by 5.
        child.Transform.SetParent(parent.Transform, keepWorld);

        if (keepWorld)
        {
            Near(new Vector3(1, 2, 3), child.Transform.Position);
            Near(Vector3.UnitZ, child.Transform.Forward);
        }
        else
        {
            Near(new Vector3(1, 2, 3), child.Transform.LocalPosition);
            Near(parent.Transform.TransformPoint(new Vector3(1, 2, 3)), child.Transform.Position);
        }
        Assert.Same(parent.Transform, child.Transform.Parent);
        // The scene's root list holds parentless objects, so gaining a parent must take the child
        // out of it.
        Assert.DoesNotContain(child, Scenes.Active.RootObjects);
    }

    [Fact]
    public void SetParent_refuses_a_cycle_with_a_logged_error()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.Transform.SetParent(a.Transform);
        // Tries both kinds of cycle, under its own child and under itself. Each is refused without
        // throwing, and the existing link from b to a stays.
        a.Transform.SetParent(b.Transform);
        a.Transform.SetParent(a.Transform);
        Assert.Null(a.Transform.Parent);
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.True(Host.LogLines.Any(LogLevel.Error, "would make a cycle"));
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_back_enables()
    {
        Probe.Clear();
        var off = new SceneObject("off");
        off.SetActive(false);
        var o = new SceneObject("o");
        o.AddComponent<Probe>();
        o.Transform.SetParent(off.Transform);
        Assert.False(o.ActiveInHierarchy);
        o.Transform.SetParent(null);
        Assert.True(o.ActiveInHierarchy);
        // Created appears once: changing parents toggles Enabled and Disabled but does not create
        // the component again. The object's own active flag was not touched, so leaving the
        // inactive parent is enough to enable it.
        Assert.Equal(new[] { "p:Created", "p:Enabled", "p:Disabled", "p:Enabled" }, Probe.Journal);
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed()
    {
        var parent = new SceneObject("parent");
        var names = new[] { "a", "b", "c" };
        foreach (string n in names)
        {
            new SceneObject(n).Transform.SetParent(parent.Transform);
        }
        Transform c = parent.Transform.GetChild(2);
        // Order goes from a, b, c to c, a, b. Index 99 then puts a at the last place instead of
        // failing, giving c, b, a.
        c.SetAsFirstSibling();
        Assert.Equal("c", parent.Transform.GetChild(0).SceneObject.Name);
        parent.Transform.GetChild(1).SetSiblingIndex(99);
        Assert.Equal(new[] { "c", "b", "a" }, new[] { parent.Transform.GetChild(0).SceneObject.Name, parent.Transform.GetChild(1).SceneObject.Name, parent.Transform.GetChild(2).SceneObject.Name });
        Assert.Equal(2, parent.Transform.Find("a")!.GetSiblingIndex());
        Assert.Null(parent.Transform.Find("zz"));
    }

    [Fact]
    public void LookAt_and_Rotate_follow_the_axis_conventions()
    {
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(0, 0, 0);
        o.Transform.LookAt(new Vector3(10, 0, 0));
        Near(new Vector3(1, 0, 0), o.Transform.Forward);
        Near(new Vector3(0, 1, 0), o.Transform.Up);
        o.Transform.LookAt(new Vector3(10, -10, 0));
        // The target is as far down as it is across, so the pitch is 45, positive because looking
        // down is positive.
        Assert.InRange(o.Transform.EulerAngles.X, 44.9f, 45.1f);

        var r = new SceneObject("r");
        r.Transform.Rotate(0, 30, 0);
        // Turns accumulate: 30 + 60 = 90 brings forward to +X. The world turn of -90 undoes that,
        // so the final pitch starts from +Z and ends at -Y.
        r.Transform.Rotate(0, 60, 0);
        Near(new Vector3(1, 0, 0), r.Transform.Forward);
        r.Transform.Rotate(Vector3.UnitY, -90f, Space.World);
        Near(Vector3.UnitZ, r.Transform.Forward);
        r.Transform.Rotate(new Vector3(90, 0, 0));
        Near(-Vector3.UnitY, r.Transform.Forward);
    }
}
