/*
 * Maps the full name of a static engine collection, written as namespace, type and field, to the
 * reason its contents may outlive a reset. The class is data only: it neither inspects nor resets
 * the engine. Reasons that fit several collections are constants, and the rest are written out
 * beside their entry. Keys are plain strings the compiler doesn't check, so renaming or moving a
 * listed field means editing its key here too.
 */
using System.Collections.Generic;

namespace Tests.Shared;

/// <summary>
/// The engine's static collections that its reset leaves as they are on purpose, each with the reason: read by the
/// engine's own audit and by the game's, whose run fills the engine's collections as a player would.
/// </summary>
internal static class EngineStaticContents
{
    /// <summary>
    /// Holds only while nothing writes the table after its initialiser; a table that gains a later
    /// writer needs another reason or a reset.
    /// </summary>
    private const string FixedTable = "a fixed table, written only by its initialiser";
    /// <summary>
    /// A type's members stay the same while the process runs, so an entry left by an earlier run
    /// equals a fresh lookup.
    /// </summary>
    private const string ReflectionCache = "a cache of what reflection finds on a type; the answer never changes";
    /// <summary>
    /// Leftovers can't reach a later call; a collection that carries data from one call to the next
    /// doesn't qualify.
    /// </summary>
    private const string Scratch = "scratch of one call, emptied or written before every read";
    /// <summary>
    /// Unlike scratch, this relies on the reset: old elements stay in place, but with the count at
    /// 0 the buffer reads as empty.
    /// </summary>
    private const string CountedBuffer = "a buffer whose live part is counted; the reset zeroes the count, and nothing reads past it";
    /// <summary>
    /// Clearing one would leave its names missing for the rest of the process.
    /// </summary>
    private const string ContentRegistry = "a registry the game's content fills once at start-up by name; a reset keeps it, as the game registers only once, and registering the same again is allowed";

    /// <summary>
    /// Lookups are exact and case-sensitive. The indexer form lets a repeated key silently replace
    /// the earlier reason instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Allowed = new Dictionary<string, string>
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
}
