using System;
using System.Collections.Generic;
using System.Text;
using Engine.Core;
using Game.Tests.Framework;
using Halyard;
using Xunit;

namespace Game.Tests.Content;

/// <summary>
/// Every scene of the build list, started as the game starts one (the framework's services up first) and
/// played for a few seconds: nothing may log an error, and leaving it must take its bus handlers with it.
/// </summary>
public sealed class RegisteredScenesTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private const float PlaySeconds = 3f;
    private const string Unloaded = "Unloaded";

    private readonly GameSceneFixture _game = new(Frame);

    public RegisteredScenesTests()
    {
        App.PageOpener = _ => { };
        Scenes.Register(Unloaded, _ => { });
        AutoLoader.LoadAutoLoadableObjects();
    }

    // Written out rather than read from the build list, so a scene dropped from it fails here too.
    public static TheoryData<string> Registered => new()
    {
        "Splash", "MainMenu", "GamePlay", "GamePlay2", "GamePlay3", "GamePlay4", "Demo", "Smoke", "Model", "Crowd",
        "UiKit", "ShellPreview", "Guns", "FrameworkMenu", "Costumes", "Costumes2", "ShopPreview", "StorePreview", "Vehicles",
        "Impacts",
    };

    public void Dispose()
    {
        AutoLoader.Reset();
        _game.Dispose();
    }

    [Fact]
    public void The_table_lists_the_whole_build_list()
    {
        var listed = new List<string>(Registered);
        var built = new List<string>();
        for (int i = 0; i < Scenes.Count; i++)
        {
            if (Scenes.NameOf(i) is { } name && name != Unloaded)
            {
                built.Add(name);
            }
        }
        Assert.Equal(built, listed);
    }

    [Theory]
    [MemberData(nameof(Registered))]
    public void A_scene_plays_without_errors_and_leaves_the_bus_as_it_found_it(string scene)
    {
        Open(Unloaded);
        int[] before = BusCounts.Now();
        _game.Host.LogLines.Clear();

        Open(scene);
        Assert.Equal(scene, Scenes.Active.Name);
        _game.Host.RunSeconds(PlaySeconds);
        int[] playing = BusCounts.Now();

        // Loading it again over itself must neither pile up handlers nor drop any.
        Open(scene);
        _game.Host.RunSeconds(PlaySeconds);
        Assert.Equal("", BusCounts.Changes(playing, BusCounts.Now()));

        Open(Unloaded);
        Assert.Equal("", BusCounts.Changes(before, BusCounts.Now()));
        Assert.Equal("", Failures());
    }

    private void Open(string scene)
    {
        _game.Load(scene);
    }

    // Warnings (no audio device, a missing optional asset) are allowed; errors and exceptions are not.
    private string Failures()
    {
        var text = new StringBuilder();
        foreach (LogLine line in _game.Host.LogLines.Lines)
        {
            if (line.Level >= LogLevel.Error)
            {
                text.Append(line.Level).Append(": ").AppendLine(line.Message);
            }
        }
        return text.ToString();
    }
}
