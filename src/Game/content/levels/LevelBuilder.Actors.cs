using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ironpath;

public static partial class LevelBuilder
{
    /// <summary>
    /// The soldier template every spawner brings in (see <see cref="global::SoldierPrefab"/>), without a patrol.
    /// Registered with <see cref="Resources"/> the first time it is asked for.
    /// </summary>
    public static Prefab SoldierPrefab() => global::SoldierPrefab.Get();

    // The soldiers of a mode: the night city's step from side to side as they fire.
    private static Prefab SoldierTemplate(int mode) => global::SoldierPrefab.Get(strafing: GameModes.Of(mode).StrafingSoldiers);

    private static void BuildActors(LevelLayout layout, int mode, LevelTerrain terrain, SceneObject root)
    {
        Specifec_Levels_Properties properties = root.AddComponent<Specifec_Levels_Properties>();
        properties.Total_Enemies = layout.Quota;
        LevelCombat combat = root.AddComponent<LevelCombat>();
        combat.Difficulty = layout.Difficulty ?? SoldierDifficulty.Default;
        combat.Cover = CoverPoints.FromPieces(layout.Pieces, terrain.HeightAt);

        var patrol = new SceneObject("Patrol Points");
        patrol.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < layout.PatrolPoints.Count; i++)
        {
            properties.Enemies_WayPoints.Add(Marker("Patrol Point " + i, patrol.Transform, OnGround(terrain, layout.PatrolPoints[i])));
        }

        Prefab template = SoldierTemplate(mode);
        var soldiers = new SceneObject("Soldiers");
        soldiers.Transform.SetParent(root.Transform, false);
        var routes = new SceneObject("Soldier Waypoints");
        routes.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < layout.Soldiers.Count; i++)
        {
            SoldierPlace place = layout.Soldiers[i];
            SceneObject soldier = Place(template, soldiers.Transform, OnGround(terrain, place.Position), place.Yaw);
            soldier.Name = "Soldier " + i;
            EnemyBehaviour enemy = soldier.GetComponent<EnemyBehaviour>()!;
            // Two stops; one left empty is the level properties' to fill from the shared patrol points.
            Transform? a = place.WaypointA is { } wa ? Marker("Soldier " + i + " A", routes.Transform, OnGround(terrain, wa)) : null;
            Transform? b = place.WaypointB is { } wb ? Marker("Soldier " + i + " B", routes.Transform, OnGround(terrain, wb)) : null;
            enemy.PatrollingSettings.Waypoints = new[] { new WaypointBase { Destination = a }, new WaypointBase { Destination = b } };
            properties.enemy.Add(enemy);
        }

        BuildZombies(layout, terrain, root);
        BuildVehicles(layout, terrain, root);
        BuildSpawner(layout, mode, terrain, root);
        BuildWaves(layout, mode, terrain, root);
    }

    private static void BuildZombies(LevelLayout layout, LevelTerrain terrain, SceneObject root)
    {
        if (layout.Zombies.Count == 0)
        {
            return;
        }
        Prefab template = ZombiePrefab.Get();
        var zombies = new SceneObject("Zombies");
        zombies.Transform.SetParent(root.Transform, false);
        var routes = new SceneObject("Zombie Waypoints");
        routes.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < layout.Zombies.Count; i++)
        {
            ZombiePlace place = layout.Zombies[i];
            SceneObject o = Place(template, zombies.Transform, OnGround(terrain, place.Position), place.Yaw);
            o.Name = "Zombie " + i;
            IReadOnlyList<Vector3> stops = place.Route ?? Array.Empty<Vector3>();
            var route = new Waypoint[stops.Count];
            for (int s = 0; s < route.Length; s++)
            {
                route[s] = new Waypoint
                {
                    Destination = Marker("Zombie " + i + " " + s, routes.Transform, OnGround(terrain, stops[s])),
                    // A stable pause of 2 to 6 s at each stop, different per zombie.
                    WaitTime = 2f + (4f * Hash(i, s, layout.Zombies.Count)),
                };
            }
            o.GetComponent<ZombieBehaviour>()!.waypoints = route;
        }
    }

    // The wave generator, when the level has waves; its soldiers come in facing the player's start and march on it.
    private static void BuildWaves(LevelLayout layout, int mode, LevelTerrain terrain, SceneObject root)
    {
        if (layout.Waves.Count == 0)
        {
            return;
        }
        var o = new SceneObject("Enemy Generator");
        o.Transform.SetParent(root.Transform, false);
        EnemyGenerator generator = o.AddComponent<EnemyGenerator>();
        Prefab template = SoldierTemplate(mode);
        var waves = new GenerationWave[layout.Waves.Count];
        for (int w = 0; w < waves.Length; w++)
        {
            IReadOnlyList<Vector3> points = layout.Waves[w].SpawnPoints;
            var markers = new Transform[points.Count];
            for (int i = 0; i < markers.Length; i++)
            {
                Vector3 at = OnGround(terrain, points[i]);
                markers[i] = Marker("Wave " + w + " Point " + i, o.Transform, at);
                markers[i].LocalRotation = Facing(at, OnGround(terrain, layout.PlayerStart));
            }
            waves[w] = new GenerationWave { enemyPrefab = template, spawnPoints = markers };
        }
        generator.generationWaves = waves;
        generator.rallyPoint = Marker("Wave Rally Point", o.Transform, OnGround(terrain, layout.PlayerStart));
    }

    // An opponent from its template, standing at a point of the level facing yaw degrees. Placed opponents become
    // top-level objects once the level is shown (see LevelActor), as spawned ones are.
    private static SceneObject Place(Prefab template, Transform parent, Vector3 position, float yaw)
    {
        SceneObject o = EngineObject.Instantiate(template, position, Mathx.FromEuler(0f, yaw, 0f), parent);
        o.AddComponent<LevelActor>();
        return o;
    }

    private static Quaternion Facing(Vector3 from, Vector3 to)
    {
        Vector3 d = to - from;
        return Mathx.FromEuler(0f, MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg, 0f);
    }

    private static void BuildSpawner(LevelLayout layout, int mode, LevelTerrain terrain, SceneObject root)
    {
        var o = new SceneObject("NPC Spawner");
        o.Transform.SetParent(root.Transform, false);
        NPCSpawner spawner = o.AddComponent<NPCSpawner>();
        spawner.BossLevelPrefab = new List<Prefab> { SoldierTemplate(mode) };
        spawner.maxActiveNpcs = layout.Spawner.MaxActive;
        spawner.NpcsToSpawn = layout.Spawner.ToSpawn;
        spawner.spawnDelay = layout.Spawner.Delay;
        spawner.bossPos = Marker("Spawn Point", o.Transform, Vector3.Zero);
        for (int i = 0; i < layout.SpawnAreas.Count; i++)
        {
            SpawnArea area = layout.SpawnAreas[i];
            var box = new SceneObject("Spawn Area " + i) { Layer = Layers.IgnoreRaycast };
            box.Transform.SetParent(o.Transform, false);
            // The box stands on the ground: a centre given at ground level is raised by half the box's height,
            // so the spawner's random points are never under the ground.
            var centre = new Vector3(area.Center.X, MathF.Max(area.Center.Y, area.Size.Y * 0.5f), area.Center.Z);
            box.Transform.LocalPosition = OnGround(terrain, centre);
            BoxCollider trigger = box.AddComponent<BoxCollider>();
            trigger.Size = Vector3.Max(area.Size, new Vector3(0.1f));
            trigger.IsTrigger = true;
            spawner.BossspwanRadius.Add(trigger);
        }
    }

    private static Transform Marker(string name, Transform parent, Vector3 position) => PrefabParts.Point(parent, name, position);

    private static Vector3 OnGround(LevelTerrain terrain, Vector3 point) =>
        terrain.IsRolling ? new Vector3(point.X, point.Y + terrain.HeightAt(point.X, point.Z), point.Z) : point;
}
