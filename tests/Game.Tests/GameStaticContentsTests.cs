/*
 * Audits the static collections of the game and engine assemblies for contents that outlast the
 * resets. The test hands StaticStateAudit both assemblies, the reset to run, and Play as the
 * workload that fills the collections. Collections that may keep their contents are listed in
 * Allowed, each with a reason, and the engine has a list of its own. Play runs the menu and the
 * four gameplay scenes with a fixed seed, so that repeated runs are comparable.
 */
using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;
using Halyard;
using Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests;

public sealed class GameStaticContentsTests
{
    // Static collections the resets leave as they are on purpose, each with the reason.
    private const string FixedTable = "a fixed table, written only by its initialiser";
    private const string ContentTable = "a content table filled once when its type is first used and never written after";
    /// <summary>
    /// Keeping these is harmless to later runs because the key alone decides the content.
    /// </summary>
    private const string GeneratedArt = "a cache of generated art, models or textures by their key, built on first use and the same on every build";
    private const string KeyNames = "save key names by index, made on first use; the same index always makes the same name";
    /// <summary>
    /// What a query leaves behind cannot reach the next one, as the buffer is written before it is
    /// read.
    /// </summary>
    private const string Scratch = "scratch of one physics query, written before every read and cleared after it";

    /// <summary>
    /// Keys are the type's name, with its namespace if it has one, followed by the field, so
    /// renaming any of these means changing the entry. Add a collection only if its contents cannot
    /// carry one run's state into the next. The indexer form lets a repeated key overwrite the
    /// earlier reason without an error.
    /// </summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["AvatarPictures.Looks"] = FixedTable,
        ["CharacterDetail.Levels"] = FixedTable,
        ["CharacterModel.s_meshes"] = GeneratedArt,
        ["CostumeModels.Templates"] = GeneratedArt,
        ["CostumePictures.Cache"] = GeneratedArt,
        ["CostumeTextures.Cache"] = GeneratedArt,
        ["FootstepTakes.SurfaceNames"] = FixedTable,
        ["FootstepTakes.Takes"] = ContentTable,
        ["GameEffects.Looks"] = ContentTable,
        ["GameIcons.Drawings"] = FixedTable,
        ["GameIcons.Names"] = FixedTable,
        ["GameIcons.Values"] = FixedTable,
        ["GameSounds.Sounds"] = ContentTable,
        ["GunsScene.Columns"] = FixedTable,
        ["Halyard.UI.BackKey.s_marks"] = "scratch of one Esc press, emptied after each canvas is read",
        ["GunsScene.Rows"] = FixedTable,
        ["HouseAdArt.Skies"] = GeneratedArt,
        ["HouseVideoCard.Countdowns"] = FixedTable,
        ["ImpactsShow.Burst"] = FixedTable,
        ["ImpactsShow.Targets"] = FixedTable,
        ["Ironpath.AbstractGrenade.Caught"] = Scratch,
        ["Ironpath.DesktopInput.HorizontalKeys"] = FixedTable,
        ["Ironpath.DesktopInput.VerticalKeys"] = FixedTable,
        ["Ironpath.Downloading.Percents"] = FixedTable,
        ["Ironpath.OpponentTransitions.FromIdleOrder"] = FixedTable,
        ["Ironpath.OpponentTransitions.FromPatrolOrder"] = FixedTable,
        ["Ironpath.PlayerGrenade.SecondsTexts"] = "the countdown's texts by whole second, made on first use; the same second always makes the same text",
        ["Ironpath.PlayerVehicleAbility.Around"] = FixedTable,
        ["Ironpath.ZombieBehaviour.s_biteHits"] = Scratch,
        ["LevelBuilder.BarrelTints"] = FixedTable,
        ["LevelBuilder.CrateTints"] = FixedTable,
        ["LevelLook.Cache"] = GeneratedArt,
        ["Percent.Texts"] = FixedTable,
        ["PlayerAnimations.UpperBodyMask"] = FixedTable,
        ["PrivacyPageBuilder.Kept"] = FixedTable,
        ["SaveKeys.BottomKeys"] = KeyNames,
        ["SaveKeys.BottomVideoKeys"] = KeyNames,
        ["SaveKeys.CapKeys"] = KeyNames,
        ["SaveKeys.CapVideoKeys"] = KeyNames,
        ["SaveKeys.GlassesKeys"] = KeyNames,
        ["SaveKeys.GlassesVideoKeys"] = KeyNames,
        ["SaveKeys.GlovesKeys"] = KeyNames,
        ["SaveKeys.GlovesVideoKeys"] = KeyNames,
        ["SaveKeys.GunKeys"] = KeyNames,
        ["SaveKeys.GunVideoKeys"] = KeyNames,
        ["SaveKeys.LevelKeys"] = FixedTable,
        ["SaveKeys.ShirtKeys"] = KeyNames,
        ["SaveKeys.ShirtVideoKeys"] = KeyNames,
        ["SaveKeys.ShoeKeys"] = KeyNames,
        ["SaveKeys.ShoeVideoKeys"] = KeyNames,
        ["SettingsPanelBuilder.QualityLines"] = FixedTable,
        ["SettingsPanelBuilder.QualityNames"] = FixedTable,
        ["ShopPanelBuilder.TabIcons"] = FixedTable,
        ["ShopPanelBuilder.TabNames"] = FixedTable,
        ["SoldierAnimations.UpperBodyMask"] = FixedTable,
        ["SplashArt.FarBlocks"] = FixedTable,
        ["SplashArt.NearBlocks"] = FixedTable,
        ["SplashScene.Stored"] = FixedTable,
    };

    private readonly ITestOutputHelper _output;

    public GameStaticContentsTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_static_collection_of_the_game_and_the_engine_is_emptied_by_the_resets_after_a_game_run()
    {
        // A type from each assembly serves to locate it, and the text names the reset responsible
        // for that assembly's collections.
        StaticStateAudit.Audited[] audited =
        [
            new(typeof(GameState).Assembly, "GameState.Reset", Allowed),
            new(typeof(EngineState).Assembly, "EngineState.Reset", EngineStaticContents.Allowed),
        ];
        // Failures come back as a list, so one run can report every offending collection together.
        List<string> failures = StaticStateAudit.CheckContents(audited, GameStaticsTests.ResetAll, Play, _output.WriteLine);
        // The resets run before the assertion, so even a failing audit does not leave the played
        // game's state to the tests that follow.
        EngineState.Reset();
        GameStatics.Reset();

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    // The game as a player starts it: the menu, then a level of each mode, a few seconds each.
    private static void Play()
    {
        // Using declarations are disposed in reverse order, so the host shuts down before the save
        // is removed.
        using var save = new TempSave();
        // At 30 frames a second, three seconds make about 90 frames for each scene, or some 450
        // for the five.
        using var host = new HeadlessHost(1f / 30f);
        GameStatics.Reset();
        // The same fight each time, so what the two runs leave can be compared.
        Rng.Seed(19);
        Screen.SetSize(1280, 720);
        // A request to open a page during the run does nothing.
        App.PageOpener = _ => { };
        // The scenes must be registered before the loop can load them by name, and the auto-loaded
        // objects are in place before the first one starts.
        GameScenes.RegisterAll();
        AutoLoader.LoadAutoLoadableObjects();
        foreach (string scene in new[] { "MainMenu", "GamePlay", "GamePlay2", "GamePlay3", "GamePlay4" })
        {
            Scenes.Load(scene);
            host.RunSeconds(3f);
        }
        // Done while the host is still alive, since the using declarations end only after this.
        AutoLoader.Reset();
    }
}
