/*
 * Audits the static state of the game's assembly, so that nothing one test leaves in a static
 * reaches the next. The single test hands StaticStateAudit a reset routine, a table of statics
 * that are exempt and an output writer, and fails on whatever the audit returns. The exempt table
 * is written by hand and then extended by reflection with the members of the event catalogue. A
 * static that should survive a reset needs an entry there, with its reason as the value.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Engine.Core;
using Engine.Hosting;
using Tests.Shared;
using Xunit;
using Xunit.Abstractions;

namespace Game.Tests;

public sealed class GameStaticsTests
{
    private const string GeneratedArt = "a cache of generated art or meshes, built on first use and the same on every build";

    // Statics the resets leave alone on purpose, each with the reason.
    private static readonly Dictionary<string, string> Allowed = WithEventCatalogue(new()
    {
        ["AvatarPictures.s_sprites"] = GeneratedArt,
        ["BulletPrefabs._tracerMesh"] = GeneratedArt,
        ["FootstepAssets._shared"] = "a cache of the footstep sound table, built on first use from fixed content",
        ["GrenadePrefab._mesh"] = GeneratedArt,
        ["HudArt.s_ammo"] = GeneratedArt,
        ["HudArt.s_crosshair"] = GeneratedArt,
        ["HudArt.s_enemyCrosshair"] = GeneratedArt,
        ["HudArt.s_hitConfirm"] = GeneratedArt,
        ["HudArt.s_hitMarker"] = GeneratedArt,
        ["HudArt.s_slot"] = GeneratedArt,
        ["HudArt.s_slotSelected"] = GeneratedArt,
        ["OpponentKit._barMesh"] = GeneratedArt,
        ["PlayerGuns._boxMesh"] = GeneratedArt,
        ["PlayerGuns._limbMesh"] = GeneratedArt,
        ["PlayerHudBuilder.s_hitMarker"] = "a cached prefab: a recipe that builds fresh objects on each use",
        ["RadarBuilder.s_arrow"] = GeneratedArt,
        ["RadarBuilder.s_blip"] = GeneratedArt,
        ["RadarBuilder.s_disc"] = GeneratedArt,
        ["RadarBuilder.s_soldierMarker"] = "a cached prefab: a recipe that builds fresh objects on each use",
        ["RadarBuilder.s_zombieMarker"] = "a cached prefab: a recipe that builds fresh objects on each use",
        ["SoldierPrefab._controller"] = "a cached animator controller: fixed states and transitions, each animator keeps its own play state",
        ["ZombiePrefab._controller"] = "a cached animator controller: fixed states and transitions, each animator keeps its own play state",
        ["UiSkin.s_backdrop"] = GeneratedArt,
        ["UiSkin.s_circle"] = GeneratedArt,
        ["UiSkin.s_pill"] = GeneratedArt,
        ["UiSkin.s_ring"] = GeneratedArt,
        ["UiSkin.s_rounded"] = GeneratedArt,
        ["UiSkin.s_roundedLarge"] = GeneratedArt,
        ["UiSkin.s_roundedSmall"] = GeneratedArt,
        ["UiSkin.s_white"] = GeneratedArt,
        ["Halyard.Events._all"] = "the catalogue's list of its own events, collected on first use; the members never change",
        ["Halyard.ApplicationManagerLoader.s_manager"] = "the reset destroys the manager's object and drops it; the audit cannot make a manager that is on an object",
        ["SavedState.StoreOverride"] = "the save a test's temporary store installs and takes away itself; a reset must not send a test's writes to the real save",
    });

    // The catalogue's members are fields only so += compiles; the operators return the event they were given,
    // so none is ever replaced. Their subscribers are the bus tests' business.
    private static Dictionary<string, string> WithEventCatalogue(Dictionary<string, string> allowed)
    {
        // Read by reflection, so an event added to the catalogue is exempt without an edit to the
        // table.
        foreach (FieldInfo field in typeof(Halyard.Events).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Only fields that hold an event are exempted here; another public static of the
            // catalogue needs an entry of its own.
            if (typeof(Halyard.IEvent).IsAssignableFrom(field.FieldType))
            {
                // A field named SwapWeaponRequested gets the key
                // "Halyard.Events.SwapWeaponRequested", the same form as the hand-written entries.
                // Setting through the indexer replaces an existing key, where Add would throw.
                allowed["Halyard.Events." + field.Name] = "a member of the event catalogue, never replaced";
            }
        }
        return allowed;
    }

    private static readonly IClock Stopped = new StoppedClock();

    private readonly ITestOutputHelper _output;

    public GameStaticsTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Every_mutable_static_of_the_game_is_put_back_by_the_reset_the_tests_use()
    {
        // GameState serves only to pick the assembly to audit.
        List<string> failures = StaticStateAudit.Check(typeof(GameState).Assembly, ResetAll, "GameState.Reset", Allowed, _output.WriteLine);
        // Runs before the assertion, so a failing audit still leaves the statics reset for later
        // tests. The two resets are called directly because ResetAll would put the stopped clock
        // in place again.
        EngineState.Reset();
        GameStatics.Reset();

        // The failures go into one message, so a single run names them together.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    // As a fixture does: the engine's reset, then the game's. The clock is held still between them so that
    // statics that take the time at reset read the same each time.
    internal static void ResetAll()
    {
        EngineState.Reset();
        App.Clock = Stopped;
        GameStatics.Reset();
    }

    private sealed class StoppedClock : IClock
    {
        /// <summary>
        /// Set once when the clock is made, so repeated reads give the same instant.
        /// </summary>
        public DateTime Now { get; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

        /// <summary>
        /// Derived from Now, so the two agree. The value depends on the machine's time zone: at two
        /// hours ahead of UTC it reads 10:00.
        /// </summary>
        public DateTime UtcNow => Now.ToUniversalTime();
    }
}
