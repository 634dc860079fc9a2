/*
 * Loads the gameplay scenes in a headless engine and compares the running game with the layout
 * data behind them. A test usually picks a mode and level with GamePlayFixture.Choose and only
 * then calls Load, which opens that mode's scene and hands back its GamePlay. The expected values
 * come from GameplayScene.LevelsOf, so the checks follow the layouts when these are edited. The
 * rolling-ground test opens no scene: it builds one altered layout itself and casts rays at it.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Ironpath;
using Xunit;

namespace Game.Tests.Level;

/// <summary>The four real gameplay scenes, loaded headless with a mode and level chosen as the menu would.</summary>
public sealed class GameplaySceneTests : IDisposable
{
    /// <summary>
    /// The frame here is 0.1 s long. xUnit creates the class anew for each case, so every case gets
    /// its own engine and Dispose ends it.
    /// </summary>
    private readonly GameSceneFixture _game = new(0.1f);

    /// <summary>
    /// Modes count from 1 and levels from 0. Level 7 is the eighth, so each mode needs at least
    /// eight layouts or the lookup by index throws.
    /// </summary>
    public static TheoryData<int, int> ModesAndLevels => new()
    {
        { 1, 0 }, { 1, 7 }, { 2, 0 }, { 2, 7 }, { 3, 0 }, { 3, 7 }, { 4, 0 }, { 4, 7 },
    };

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(ModesAndLevels))]
    public void The_chosen_level_starts_wired_shown_alone_and_walkable(int mode, int level)
    {
        GamePlayFixture.Choose(mode, level);
        GamePlay play = Load(mode);
        LevelLayout layout = GameplayScene.LevelsOf(mode)[level];

        AssertWired(play);
        Assert.Equal(GameplayScene.LevelsOf(mode).Count, play.levels.Count);
        // Exactly one level may be active: for level 7, entry 7 must be shown and every other
        // entry hidden.
        for (int i = 0; i < play.levels.Count; i++)
        {
            Assert.True(play.levels[i].ActiveSelf == (i == level), "level " + i + " shown: " + play.levels[i].ActiveSelf);
        }

        Vector3 start = LevelBuilder.OnGround(layout, layout.PlayerStart);
        AssertStandsAt(start, play.Player!.Transform.Position);
        // The search reaches 1.5 units in any direction, so it could find a surface well above or
        // below the start. The height check after it narrows that to 0.6.
        Assert.True(NavMesh.SamplePosition(start, out Vector3 nearest, 1.5f), "no nav mesh near the player's start " + start);
        Assert.True(MathF.Abs(nearest.Y - start.Y) < 0.6f, "the nav mesh at the start is at " + nearest.Y + ", the ground at " + start.Y);
        Assert.Equal("0/" + layout.Quota, play.Enemies_Txt!.Content);

        // The level's own properties and spawner are the ones running.
        Specifec_Levels_Properties properties = Assert.IsType<Specifec_Levels_Properties>(Specifec_Levels_Properties.instance);
        // The instance is static, so this shows which level claimed it: the chosen one, not a
        // hidden neighbour.
        Assert.True(properties.SceneObject == play.levels[level]);
        Assert.Equal(layout.Soldiers.Count, properties.enemy.Count);
        Assert.Equal(layout.PatrolPoints.Count, properties.Enemies_WayPoints.Count);
        NPCSpawner spawner = Assert.IsType<NPCSpawner>(NPCSpawner.instance);
        Assert.True(spawner.Transform.Parent == play.levels[level].Transform);
        Assert.Equal(layout.SpawnAreas.Count, spawner.BossspwanRadius.Count);

        // Placed opponents stand at the top of the scene once shown, as brought-in ones do; the waves' first is in.
        Assert.All(properties.enemy, e => Assert.Null(e.Transform.Parent));
        ZombieBehaviour[] zombies = EngineObject.FindObjectsOfType<ZombieBehaviour>();
        Assert.Equal(layout.Zombies.Count, zombies.Length);
        Assert.All(zombies, z => Assert.Null(z.Transform.Parent));
        EnemyGenerator? generator = EngineObject.FindObjectOfType<EnemyGenerator>();
        // A scene without a generator counts as zero waves, which matches a layout whose wave list
        // is empty.
        Assert.Equal(layout.Waves.Count, generator?.generationWaves.Length ?? 0);
        int firstWave = layout.Waves.Count > 0 ? layout.Waves[0].Count : 0;
        // Only the first wave is counted, since later ones must not be in yet. With 3 placed
        // soldiers, a first wave of 2 and 4 spawned so far, exactly 9 must be found.
        Assert.Equal(layout.Soldiers.Count + firstWave + spawner.totalspawnedNpcAmt, EngineObject.FindObjectsOfType<EnemyBehaviour>().Length);
    }

    [Fact]
    public void A_level_index_beyond_the_list_puts_the_player_at_the_first_level_and_shows_none()
    {
        GamePlayFixture.Choose(2, 40);
        GamePlay play = Load(2);
        LevelLayout first = GameplayScene.LevelsOf(2)[0];

        // No level means no ground: the player is placed at the first start and then falls.
        Vector3 start = LevelBuilder.OnGround(first, first.PlayerStart);
        Vector3 player = play.Player!.Transform.Position;
        // AssertStandsAt would fail here because it also bounds the height, so only X and Z are
        // compared.
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(player.X, player.Z)) < 0.01f, "start " + start + " player " + player);
        Assert.DoesNotContain(play.levels, l => l.ActiveSelf);
        Assert.True(play.Player.ActiveSelf);
    }

    [Fact]
    public void Opened_directly_the_scene_plays_its_own_mode_at_level_zero()
    {
        // No Choose comes before this load; the mode flags checked next are expected to follow
        // from opening the scene alone.
        GamePlay play = Load(3);

        Assert.True(MainMenu.Mode3);
        Assert.False(MainMenu.Mode1 || MainMenu.Mode2 || MainMenu.Mode4);
        Assert.True(play.levels[0].ActiveSelf);
    }

    [Fact]
    public void Soldiers_keep_their_own_waypoints_and_leave_the_others_to_the_level()
    {
        GamePlayFixture.Choose(1, 0);
        GamePlay play = Load(1);
        LevelLayout layout = GameplayScene.LevelsOf(1)[0];
        List<EnemyBehaviour> enemies = Specifec_Levels_Properties.instance!.enemy;

        for (int i = 0; i < enemies.Count; i++)
        {
            // Soldiers and enemies are paired by index, so the level has to list its enemies in
            // layout order.
            SoldierPlace place = layout.Soldiers[i];
            WaypointBase[] route = enemies[i].PatrollingSettings.Waypoints;
            // Both stops need a destination even when the layout names none. Where it does name
            // the first, that stop must also lie at the layout's point.
            Assert.Equal(2, route.Length);
            Assert.NotNull(route[0].Destination);
            Assert.NotNull(route[1].Destination);
            if (place.WaypointA is { } a)
            {
                Assert.True(Vector3.Distance(LevelBuilder.OnGround(layout, a), route[0].Destination!.Position) < 0.01f);
            }
            Assert.NotNull(enemies[i].SceneObject.GetComponent<CharacterController>());
        }
        Assert.NotNull(play);
    }

    [Fact]
    public void Rolling_ground_is_solid_where_it_is_drawn()
    {
        // A collider grid offset from its meshes would let the player sink into hills or float over valleys.
        LevelLayout layout = GameplayScene.LevelsOf(3)[0] with
        {
            Terrain = new TerrainSpec(8f, 0.03f, 3),
            Pieces = Array.Empty<LevelPiece>(),
            Soldiers = Array.Empty<SoldierPlace>(),
        };
        // Height source and level are built from the same altered layout. With pieces and soldiers
        // removed, nothing from those lists can stop a ray before it reaches the ground.
        var terrain = new LevelTerrain(layout);
        SceneObject root = LevelBuilder.Build(layout, 3, null);
        // The rays need live colliders, so the level is switched on and run for one frame first.
        root.SetActive(true);
        _game.Host.Step();

        foreach (Vector2 p in new[] { new Vector2(13f, -21f), new Vector2(-30f, 17f), new Vector2(0.5f, 0.5f) })
        {
            // The Y of the 2D point is the world's Z. Each ray starts at height 60 and reaches
            // down to -140, against the default layer only.
            Assert.True(Physics.Raycast(new Vector3(p.X, 60f, p.Y), -Vector3.UnitY, out RaycastHit hit, 200f, 1 << Layers.Default));
            float ground = terrain.HeightAt(p.X, p.Y);
            Assert.True(MathF.Abs(hit.Point.Y - ground) < 0.3f, "hit at " + hit.Point.Y + " over ground " + ground + " at " + p);
        }
    }

    private static void AssertWired(GamePlay play)
    {
        // Reflection picks up public fields added to GamePlay later, so a new reference field left
        // null fails here without any change to the test. Value types are skipped because they
        // cannot be null.
        foreach (FieldInfo field in typeof(GamePlay).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType)
            {
                continue;
            }
            object? value = field.GetValue(play);
            Assert.True(value is not null, field.Name + " is not wired");
            // Arrays and List<T> both implement IList, so either kind fails when present but
            // empty.
            if (value is IList list)
            {
                Assert.NotEmpty(list);
            }
        }
    }

    // The capsule settles on what lies at the start (a road or a kerb a few centimetres up) and never below the ground.
    private static void AssertStandsAt(Vector3 start, Vector3 player)
    {
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(player.X, player.Z)) < 0.01f, "start " + start + " player " + player);
        // For ground at 2.00 the player may stand between 1.99 and 2.15.
        Assert.InRange(player.Y, start.Y - 0.01f, start.Y + 0.15f);
    }

    private GamePlay Load(int mode)
    {
        // Mode 1 is entry 0 of the scene list.
        _game.Load(GameScenes.Gameplay[mode - 1], 3);
        return EngineObject.FindObjectOfType<GamePlay>() ?? throw new InvalidOperationException("The scene has no GamePlay.");
    }
}
