/*
 * Checks that EngineState.Reset puts the engine assembly's static state back, using two audits
 * that share one way of reporting. The first looks at mutable statics and takes its exceptions
 * from Allowed; the second fills the engine with EngineRun.Play and looks at static collections,
 * with exceptions from EngineStaticContents.Allowed. Both return a list of failures, and a test
 * passes when that list is empty.
 */
using System.Collections.Generic;
using Engine.Hosting;
using Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace Engine.Tests.Hosting;

/// <summary>
/// Has no host of its own, unlike the tests built on HostedTest: the audits are handed the reset as
/// a delegate, and EngineRun.Play makes and disposes the host it needs.
/// </summary>
public sealed class EngineStaticsTests
{
    // Statics the engine's reset leaves alone on purpose, each with the reason.
    private const string QueryScratch = "scratch of one physics query, written before every read";
    /// <summary>
    /// Putting such a counter back would be wrong: a cache filled at version 7 would take its old
    /// data for current once the counter had climbed from zero to 7 again.
    /// </summary>
    private const string VersionCounter = "a version counter that caches compare with: it only moves forward, and a reset bumps it";

    /// <summary>
    /// Keys are the full type name, a dot and the member name, matched with case, so renaming or
    /// moving a static means changing its key here too. A new entry needs a reason why the value
    /// may outlive a reset. The indexer syntax lets a repeated key silently replace the earlier
    /// reason instead of throwing.
    /// </summary>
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

    private readonly ITestOutputHelper _output;

    public EngineStaticsTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_mutable_static_of_the_engine_is_put_back_by_its_reset()
    {
        // The reset is passed both as a delegate to run and as a name in text. Passing WriteLine
        // sends the audit's own output to this test's log.
        List<string> failures = StaticStateAudit.Check(typeof(EngineState).Assembly, EngineState.Reset, "EngineState.Reset", Allowed, _output.WriteLine);

        // Joining the failures shows all of them in one run, one to a line, where asserting on
        // them singly would stop at the first.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// An empty collection would pass whether or not the reset clears it, so this audit needs a run
    /// that fills the collections first. A new engine list is put to the test here once
    /// EngineRun.Play adds something to it.
    /// </summary>
    [Fact]
    public void Every_static_collection_of_the_engine_is_emptied_by_its_reset()
    {
        List<string> failures = StaticStateAudit.CheckContents(typeof(EngineState).Assembly, EngineState.Reset, "EngineState.Reset", EngineStaticContents.Allowed, EngineRun.Play, _output.WriteLine);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
