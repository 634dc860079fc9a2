/*
 * Checks how a prefab's build delegate becomes live objects, and how Resources finds prefabs and
 * plain assets. The constructor registers one two-level prefab for all the tests, and its Probe
 * components write their hooks to a shared journal. That journal shows when hooks run, or that
 * none ran.
 */
using System;
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class PrefabTests : HostedTest
{
    private readonly Prefab _soldier;

    public PrefabTests()
    {
        // The journal is static, so entries left by an earlier test have to go first.
        Probe.Clear();
        _soldier = Resources.Register(new Prefab("Soldier", root =>
        {
            // Label is set after AddComponent, so \"body:Created\" can appear in the journal only
            // if the hook waits for the build to finish.
            root.AddComponent<Probe>().Label = "body";
            var gun = new SceneObject("Gun");
            gun.Transform.SetParent(root.Transform, false);
            gun.Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0.4f);
            gun.AddComponent<Probe>().Label = "gun";
        }));
    }

    [Fact]
    public void Instantiate_builds_the_whole_tree_before_any_hook_then_places_it()
    {
        var parent = new SceneObject("Squad");
        parent.Transform.Position = new Vector3(100, 0, 0);
        SceneObject s = EngineObject.Instantiate(_soldier, new Vector3(1, 0, 2), Mathx.FromEuler(0, 90, 0), parent.Transform);

        Assert.Equal(new[] { "body:Created", "body:Enabled", "gun:Created", "gun:Enabled" }, Probe.Journal);
        // The position passed in is in world space: the parent's offset of 100 is not added.
        Assert.Equal(new Vector3(1, 0, 2), s.Transform.Position);
        Assert.Same(parent.Transform, s.Transform.Parent);
        Assert.Equal("Soldier", s.Name);
        Assert.NotNull(s.Transform.Find("Gun"));
        Assert.Equal(2, s.GetComponentsInChildren<Probe>().Length);
    }

    [Fact]
    public void The_template_is_inert_and_not_found_in_the_scene()
    {
        SceneObject template = _soldier.Template;
        Assert.NotNull(template.GetComponent<Probe>());
        Assert.Empty(Probe.Journal);
        // Frames are run to show that the template stays outside the loop, not merely that its
        // hooks are late.
        Host.Step(2);
        Assert.Empty(Probe.Journal);
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.Single(Resources.LoadAllPrefabsWith<Probe>());
    }

    [Fact]
    public void Resources_load_by_name_and_by_type()
    {
        Resources.Register("shot", new int[] { 1, 2 });
        Resources.Register("click", new int[] { 3 });
        Resources.Register("title", "Ironfront");
        Assert.Same(_soldier, Resources.Load<Prefab>("Soldier"));
        // Filtering is by type, so the two arrays count while the string and the prefab do not.
        Assert.Equal(2, Resources.LoadAll<int[]>().Length);
        Assert.Equal("Ironfront", Resources.Load<string>("title"));
        Assert.Null(Resources.Load<string>("missing"));
        Assert.Null(Resources.LoadPrefab("Zombie"));
        Assert.True(Host.LogLines.Any(LogLevel.Warning, "'Zombie' is not registered"));
    }

    [Fact]
    public void A_prefab_that_throws_leaves_nothing_behind()
    {
        // Fails after a component was added, so there is a half-built root to clean up; the
        // exception still reaches the caller.
        var broken = new Prefab("Broken", root =>
        {
            root.AddComponent<Probe>();
            throw new InvalidOperationException("bad prefab");
        });
        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(broken));
        Assert.Empty(Scenes.Active.RootObjects);
        Assert.Empty(Probe.Journal);
    }
}
