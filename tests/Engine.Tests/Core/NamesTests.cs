/*
 * Checks the name tables for layers and tags, and how scene objects react to names or numbers
 * those tables do not accept. Defining a conflicting layer throws, while assigning a bad value to
 * an object keeps the old one.
 */
using System;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public sealed class NamesTests : HostedTest
{
    [Fact]
    public void Layers_map_names_to_indices_and_masks()
    {
        Layers.Define(8, "Player");
        Layers.Define(9, "Enemy");
        Assert.Equal(5, Layers.NameToIndex("UI"));
        Assert.Equal(8, Layers.NameToIndex("Player"));
        Assert.Equal(-1, Layers.NameToIndex("Nope"));
        Assert.Equal("Ignore Raycast", Layers.IndexToName(2));
        // The unknown name adds no bit, so the mask is 256 + 512 = 768.
        Assert.Equal((1 << 8) | (1 << 9), Layers.GetMask("Player", "Enemy", "Nope"));
        Assert.False(Layers.Contains(Layers.DefaultQueryMask, Layers.IgnoreRaycast));
        Assert.True(Layers.Contains(Layers.DefaultQueryMask, 8));
        // Name and slot must both be free: \"Player\" already has slot 8, and slot 5 belongs to
        // \"UI\".
        Assert.Throws<ArgumentException>(() => Layers.Define(10, "Player"));
        Assert.Throws<ArgumentException>(() => Layers.Define(5, "Menus"));
    }

    [Fact]
    public void Tags_and_layers_of_objects_refuse_bad_values()
    {
        var o = new SceneObject("o") { Tag = "Player", Layer = 8 };
        // Neither assignment throws; the asserts below show that both earlier values stay.
        o.Tag = "NotATag";
        o.Layer = 40;
        Assert.True(o.CompareTag("Player"));
        Assert.Equal(8, o.Layer);
        Tags.Define("Enemy");
        o.Tag = "Enemy";
        Assert.Same(o, EngineObject.FindWithTag("Enemy"));
        Assert.Single(EngineObject.FindObjectsWithTag("Enemy"));
        Assert.True(Host.LogLines.Any(LogLevel.Error, "Tag 'NotATag' is not defined"));
    }
}
