using System.Collections.Generic;
using Engine.Hosting;
using Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace Engine.Tests.Hosting;

public sealed class EngineStaticsTests
{
    // Statics the engine's reset leaves alone on purpose, each with the reason.
    private const string QueryScratch = "scratch of one physics query, written before every read";
    private const string VersionCounter = "a version counter that caches compare with: it only moves forward, and a reset bumps it";

    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Engine.Animation.Animators._snapshot"] = "scratch copy of the animator list, grown on demand and written before every read",
        ["Engine.Audio.AudioSettings._backend"] = "the host's sound device; resets keep it, as its documentation says",
        ["Engine.Core.App._name"] = "who the application is, set once by the host before anything runs; names the save and log folders",
        ["Engine.Core.App.DataDirectoryOverride"] = "where saves go: set by the host or a test's temporary folder, which puts it back itself",
        ["Engine.Core.App.StateDirectoryOverride"] = "where logs and analytics go: set by the host or a test's temporary folder, which puts it back itself",
        ["Engine.Core.Log._file"] = "the log file sink the host opens and closes around the run",
        ["Engine.Core.Log._filePath"] = "the path of the log file sink the host opens",
        ["Engine.Core.Log.MinimumLevel"] = "a logger setting the host or a test sets and puts back itself",
        ["Engine.Core.Log.WriteToStandardError"] = "a logger sink the headless host turns off and puts back itself",
        ["Engine.Core.RandomStream._instances"] = "keeps unseeded streams apart within one tick; they are seeded from the clock, so it carries no state a test sees",
        ["Engine.Core.Scenes._active"] = "never null: the reset destroys this scene's objects and puts an empty scene in its place",
        ["Engine.Core.Scenes._kept"] = "never null: the reset destroys this scene's objects and puts an empty scene in its place",
        ["Engine.Core.Scenes._templates"] = "never null: the reset destroys this scene's objects and puts an empty scene in its place",
        ["Engine.Core.Transform.s_versionCounter"] = VersionCounter,
        ["Engine.Navigation.NavColliderGeometry._unitBox"] = "a cache of a generated unit box mesh, the same on every build",
        ["Engine.Navigation.NavMesh.Version"] = VersionCounter,
        ["Engine.Physics.Physics._collect"] = QueryScratch,
        ["Engine.Physics.Physics._collectCapacity"] = QueryScratch,
        ["Engine.Physics.Physics._collectCount"] = QueryScratch,
        ["Engine.Physics.Physics._queryIgnore"] = QueryScratch,
        ["Engine.Physics.Physics._queryIgnoreBody"] = QueryScratch,
        ["Engine.Physics.Physics._queryMask"] = QueryScratch,
        ["Engine.Physics.Physics._querySolidOnly"] = QueryScratch,
        ["Engine.Physics.Physics._queryTriggers"] = QueryScratch,
        ["Engine.Physics.Physics._queryWheelLayer"] = QueryScratch,
        ["Engine.Physics.Physics._rayDirection"] = QueryScratch,
        ["Engine.Physics.Physics._rayOrigin"] = QueryScratch,
        ["Engine.Physics.Physics._overlaps"] = "never null: one of the two trigger-overlap sets that swap every step; the reset empties both",
        ["Engine.Physics.Physics._previousOverlaps"] = "never null: one of the two trigger-overlap sets that swap every step; the reset empties both",
        ["Engine.Physics.Physics._world"] = "the reset disposes the world it holds and drops it; the audit cannot make a world that disposes",
        ["Engine.Rendering.QualitySettings.Changed"] = "the renderer's subscription, kept across resets as its documentation says",
        ["Engine.Storage.SaveStore._default"] = "the process's save file, opened on first use; tests use stores of their own, and a reset must not drop unwritten changes",
        ["Engine.UI.UiSystem.LayoutVersion"] = VersionCounter,
    };

    // Static collections the engine's reset leaves as they are on purpose, each with the reason.
    private const string FixedTable = "a fixed table, written only by its initialiser";
    private const string ReflectionCache = "a cache of what reflection finds on a type; the answer never changes";
    private const string Scratch = "scratch of one call, emptied or written before every read";
    private const string CountedBuffer = "a buffer whose live part is counted; the reset zeroes the count, and nothing reads past it";
    private const string ContentRegistry = "a registry the game's content fills once at start-up by name; a reset keeps it, as the game registers only once, and registering the same again is allowed";

    private static readonly Dictionary<string, string> AllowedContents = new()
    {
        ["Engine.Animation.AnimationEventMethods.Cache"] = ReflectionCache,
        ["Engine.Animation.Animator.HumanBoneNames"] = FixedTable,
        ["Engine.Audio.SoundSynth.Cache"] = "clips made from the registered recipes, by name; a recipe under a name never changes, so neither does its clip",
        ["Engine.Audio.SoundSynth.Names"] = ContentRegistry,
        ["Engine.Audio.SoundSynth.Recipes"] = ContentRegistry,
        ["Engine.Core.App.QualityLevelNames"] = FixedTable,
        ["Engine.Core.Behaviour.MethodCache"] = ReflectionCache,
        ["Engine.Core.HookMask.Cache"] = ReflectionCache,
        ["Engine.Core.Log.Captures"] = "each capture is taken away by its owner's Dispose; a reset under a live host must keep the host's",
        ["Engine.Core.Rng.Stream"] = "the shared random sequence, seeded from the tick count at start: no test can count on where it stands, and a test that needs a sequence seeds it",
        ["Engine.Core.Tags.BuiltIn"] = FixedTable,
        ["Engine.Core.Wait.GameCache"] = "waits by their length, made once and never changed, so routines allocate none",
        ["Engine.Core.Wait.RealCache"] = "waits by their length, made once and never changed, so routines allocate none",
        ["Engine.Input.Devices.PointsBefore"] = CountedBuffer,
        ["Engine.Input.Devices.PointsNow"] = CountedBuffer,
        ["Engine.Input.Devices.Touches"] = CountedBuffer,
        ["Engine.Navigation.NavMesh.GatherColliders"] = Scratch,
        ["Engine.Navigation.NavMesh.Renderers"] = Scratch,
        ["Engine.Navigation.NavMesh.Steep"] = Scratch,
        ["Engine.Physics.Physics.Candidates"] = Scratch,
        ["Engine.Physics.Physics.CollisionHandlers"] = Scratch,
        ["Engine.Physics.Physics.TriggerHandlers"] = Scratch,
        ["Engine.Physics.Physics.WheelBodies"] = Scratch,
        ["Engine.Physics.Physics.WheelCounts"] = Scratch,
        ["Engine.Rendering.Decals.Buffer"] = CountedBuffer,
        ["Engine.Rendering.ParticleLooks.Looks"] = ContentRegistry,
        ["Engine.Rendering.ParticleLooks.Names"] = ContentRegistry,
        ["Engine.Rendering.QualitySettings.Distances"] = FixedTable,
        ["Engine.Rendering.QualitySettings.Scales"] = FixedTable,
        ["Engine.UI.SpriteFactory.Cache"] = "sprites drawn from fixed shapes and the registered icons, by their key; the same key always draws the same",
        ["Engine.UI.SpriteFactory.Icons"] = ContentRegistry,
        ["Engine.UI.SpriteFactory.RegisteredIcons"] = ContentRegistry,
    };

    private readonly ITestOutputHelper _output;

    public EngineStaticsTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_mutable_static_of_the_engine_is_put_back_by_its_reset()
    {
        List<string> failures = StaticStateAudit.Check(typeof(EngineState).Assembly, EngineState.Reset, "EngineState.Reset", Allowed, _output.WriteLine);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_static_collection_of_the_engine_is_emptied_by_its_reset()
    {
        List<string> failures = StaticStateAudit.CheckContents(typeof(EngineState).Assembly, EngineState.Reset, "EngineState.Reset", AllowedContents, EngineRun.Play, _output.WriteLine);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
