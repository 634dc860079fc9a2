/*
 * Exercises the element pools through the static PoolsManager, on a headless engine. xUnit builds
 * a new instance for each test, so the constructor registers four prefabs and creates the pools
 * afresh, and Dispose resets them again. The tests retrieve, return and destroy elements, then
 * look at the pool's idle list, its holder object and the calls each crate recorded. The manager,
 * the resources and the scenes are static, so the tests depend on this set-up and reset for a
 * clean start.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Halyard.Pool;
using Xunit;

namespace Game.Tests.Framework;

public sealed class PoolTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1f);

    public PoolTests()
    {
        Rng.Seed(5);
        // Two prefabs carry the same component type, so the Crate pool has two templates to copy
        // from.
        Resources.Register(new Prefab("CrateA", root => root.AddComponent<Crate>()));
        Resources.Register(new Prefab("CrateB", root => root.AddComponent<Crate>()));
        Resources.Register(new Prefab("BigCrate", root => root.AddComponent<BigCrate>()));
        Resources.Register(new Prefab("Plain", root => root.AddComponent<Marker>()));
        // Pools come last because their templates are the prefabs registered above; resetting
        // first drops whatever an earlier test left in the static manager.
        PoolsManager.Reset();
        PoolsManager.CreatePools();
    }

    public void Dispose()
    {
        PoolsManager.Reset();
        _host.Dispose();
    }

    [Fact]
    public void Templates_share_the_pool_of_their_exact_type_only()
    {
        Pool crates = PoolsManager.GetPool(typeof(Crate))!;
        Pool big = PoolsManager.GetPool(typeof(BigCrate))!;

        Assert.Equal(new[] { "CrateA", "CrateB" }, crates.elementPrefabs.ConvertAll(p => p.Name));
        Assert.Equal("BigCrate", Assert.Single(big.elementPrefabs).Name);
        Assert.Equal("pool.Crate", crates.holder.Name);
        Assert.Same(Scenes.Kept, crates.holder.Scene);
        // The base class has no pool of its own, even though pools exist for its subclasses:
        // lookup goes by exact type.
        Assert.Null(PoolsManager.GetPool(typeof(PoolableElement)));
    }

    [Fact]
    public void New_elements_are_copies_of_either_template()
    {
        var names = new HashSet<string>();
        // Nothing is returned inside the loop, so the idle list stays empty and each of the twenty
        // retrieves has to copy a template.
        for (int i = 0; i < 20; i++)
        {
            Crate crate = PoolsManager.RetrieveElement<Crate>()!;
            names.Add(crate.SceneObject.Name);
            Assert.Same(PoolsManager.GetPool(typeof(Crate))!.holder.Transform, crate.Transform.Parent);
        }

        Assert.Equal(new HashSet<string> { "CrateA", "CrateB" }, names);
    }

    [Fact]
    public void Retrieve_return_retrieve_reuses_the_object_and_calls_its_hooks_again()
    {
        // Null means the callback has not run. Assert.False on a nullable fails for null, so the
        // check proves both that the callback ran and that the object was still inactive then.
        bool? activeInPreCreate = null;
        Crate first = PoolsManager.RetrieveElement<Crate>(c => activeInPreCreate = c.SceneObject.ActiveSelf)!;
        Assert.False(activeInPreCreate);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.Equal(new[] { "Subscribe", "OnRetrieved" }, first.Calls);

        // Moved out of the holder first, so that finding it there after the return shows that
        // ReturnElement puts it back.
        first.Transform.SetParent(null, false);
        PoolsManager.ReturnElement(first);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(PoolsManager.GetPool(typeof(Crate))!.holder.Transform, first.Transform.Parent);
        Assert.Equal(new[] { "Subscribe", "OnRetrieved", "Unsubscribe", "OnReturned" }, first.Calls);

        // The reused crate keeps its Calls list, so the first round is cleared to leave only the
        // hooks of the second retrieve.
        first.Calls.Clear();
        activeInPreCreate = null;
        Crate second = PoolsManager.RetrieveElement<Crate>(c => activeInPreCreate = c.SceneObject.ActiveSelf)!;

        Assert.Same(first, second);
        Assert.False(activeInPreCreate);
        Assert.Equal(new[] { "Subscribe", "OnRetrieved" }, second.Calls);
    }

    [Fact]
    public void Active_elements_follow_retrieves_and_returns()
    {
        Crate a = PoolsManager.RetrieveElement<Crate>()!;
        Crate b = PoolsManager.RetrieveElement<Crate>()!;
        Assert.Equal(new[] { a, b }, PoolsManager.GetActiveElements<Crate>());

        PoolsManager.ReturnElement(a);
        Assert.Equal(new[] { b }, PoolsManager.GetActiveElements<Crate>());
        Assert.Empty(PoolsManager.GetActiveElements<BigCrate>());

        // Only b is still active here. Together with a, returned earlier, it makes the two idle
        // elements counted below.
        PoolsManager.ReturnElements<Crate>();
        Assert.Empty(PoolsManager.GetActiveElements<Crate>());
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.Equal(2, PoolsManager.GetPool(typeof(Crate))!.inactiveElements.Count);
    }

    [Fact]
    public void Returning_an_idle_element_still_adds_it_to_the_idle_list()
    {
        Crate crate = PoolsManager.RetrieveElement<Crate>()!;
        PoolsManager.ReturnElement(crate);
        PoolsManager.ReturnElement(crate);

        Assert.Equal(2, PoolsManager.GetPool(typeof(Crate))!.inactiveElements.Count);
    }

    [Fact]
    public void Destroy_elements_removes_every_element_but_keeps_the_templates()
    {
        Crate active = PoolsManager.RetrieveElement<Crate>()!;
        Crate idle = PoolsManager.RetrieveElement<Crate>()!;
        PoolsManager.ReturnElement(idle);

        PoolsManager.DestroyElements<Crate>();
        // A frame is run before Exists is asked, so destruction that completes only as the frame
        // runs is covered too.
        _host.Step();

        Assert.False(active.SceneObject.Exists());
        Assert.False(idle.SceneObject.Exists());
        Assert.Empty(PoolsManager.GetActiveElements<Crate>());
        // A non-null crate here shows that the templates survived, and it must be a new copy
        // because both earlier ones are gone.
        Crate fresh = PoolsManager.RetrieveElement<Crate>()!;
        Assert.NotSame(active, fresh);
        Assert.NotSame(idle, fresh);
    }

    [Fact]
    public void An_active_element_outlives_a_scene_load()
    {
        Scenes.Register("First", _ => { });
        Scenes.Register("Second", _ => { });
        Scenes.Load("First");
        _host.Step();

        // The crate is parented under its pool's holder, which lives in Scenes.Kept and not in the
        // active scene, so replacing First with Second leaves it alone.
        Crate crate = PoolsManager.RetrieveElement<Crate>()!;
        Scenes.Load("Second");
        _host.Step();

        Assert.Equal("Second", Scenes.Active.Name);
        Assert.True(crate.SceneObject.Exists());
        Assert.True(crate.SceneObject.ActiveInHierarchy);
        Assert.Equal(new[] { crate }, PoolsManager.GetActiveElements<Crate>());
    }

    [Fact]
    public void An_unknown_type_logs_an_error_and_creates_nothing()
    {
        Assert.Null(PoolsManager.RetrieveElement<Stray>());
        Assert.Empty(PoolsManager.GetActiveElements<Stray>());

        Assert.True(_host.LogLines.Any(LogLevel.Error, "no pool for Stray"));
        Assert.Null(PoolsManager.GetPool(typeof(Stray)));
        // Only Crate and BigCrate have holders: the stray type made none and the plain prefab is no poolable.
        Assert.Equal(2, CountHolders());
    }

    /// <summary>
    /// Counts the root objects of the kept scene whose names begin with the holder prefix, as
    /// "pool.Crate" does. Elements sit below their holder and so are not counted.
    /// </summary>
    private static int CountHolders()
    {
        int count = 0;
        foreach (SceneObject root in Scenes.Kept.RootObjects)
        {
            if (root.Name.StartsWith(Pool.HolderPrefix, StringComparison.Ordinal))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Records its hooks in call order, so a test can compare the whole sequence and not just
    /// whether each one ran.
    /// </summary>
    public class Crate : PoolableElement
    {
        public List<string> Calls { get; } = new();

        public override void Subscribe() => Calls.Add("Subscribe");

        public override void Unsubscribe() => Calls.Add("Unsubscribe");

        public override void OnRetrieved() => Calls.Add("OnRetrieved");

        public override void OnReturned() => Calls.Add("OnReturned");
    }

    /// <summary>
    /// Derives from Crate to show that a subclass gets its own pool and does not join its parent's.
    /// </summary>
    public sealed class BigCrate : Crate
    {
    }

    /// <summary>
    /// Poolable, but no prefab carries it, so it has no pool.
    /// </summary>
    public sealed class Stray : PoolableElement
    {
    }

    /// <summary>
    /// A behaviour that is not a PoolableElement: its prefab is registered, yet must not lead to a
    /// pool.
    /// </summary>
    public sealed class Marker : Behaviour
    {
    }
}
