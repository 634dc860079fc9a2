using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Ironpath;

public static partial class LevelBuilder
{
    private const float SoldierRadius = 0.35f;
    private const float SoldierHeight = 1.8f;

    /// <summary>
    /// The soldier template every spawner brings in: a soldier model with the enemy behaviour and its hit
    /// capsule, its patrol left empty. Registered with <see cref="Resources"/> the first time it is asked for.
    /// </summary>
    public static Prefab SoldierPrefab()
    {
        foreach (Prefab known in Resources.LoadAll<Prefab>())
        {
            if (known.Name == SoldierPrefabName)
            {
                return known;
            }
        }
        return Resources.Register(new Prefab(SoldierPrefabName, root =>
        {
            CharacterModel.Build("Model", CharacterLook.Soldier, root.Transform);
            DressSoldier(root, null, null);
        }));
    }

    private static void BuildActors(LevelLayout layout, int mode, LevelTerrain terrain, SceneObject root)
    {
        _ = mode;
        Specifec_Levels_Properties properties = root.AddComponent<Specifec_Levels_Properties>();
        properties.Total_Enemies = layout.Quota;

        var patrol = new SceneObject("Patrol Points");
        patrol.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < layout.PatrolPoints.Count; i++)
        {
            properties.Enemies_WayPoints.Add(Marker("Patrol Point " + i, patrol.Transform, OnGround(terrain, layout.PatrolPoints[i])));
        }

        var soldiers = new SceneObject("Soldiers");
        soldiers.Transform.SetParent(root.Transform, false);
        var routes = new SceneObject("Soldier Waypoints");
        routes.Transform.SetParent(root.Transform, false);
        for (int i = 0; i < layout.Soldiers.Count; i++)
        {
            SoldierPlace place = layout.Soldiers[i];
            CharacterParts model = CharacterModel.Build("Soldier", CharacterLook.Soldier, soldiers.Transform);
            SceneObject soldier = model.Root;
            soldier.Transform.LocalPosition = OnGround(terrain, place.Position);
            soldier.Transform.LocalEulerAngles = new Vector3(0f, place.Yaw, 0f);
            Transform? a = place.WaypointA is { } wa ? Marker("Soldier " + i + " A", routes.Transform, OnGround(terrain, wa)) : null;
            Transform? b = place.WaypointB is { } wb ? Marker("Soldier " + i + " B", routes.Transform, OnGround(terrain, wb)) : null;
            properties.enemy.Add(DressSoldier(soldier, a, b));
        }

        BuildSpawner(layout, terrain, root);
    }

    // The enemy behaviour with a two-stop patrol (stops left empty are the level properties' to fill), the hit
    // capsule, and out of the nav bake because soldiers move.
    private static EnemyBehaviour DressSoldier(SceneObject soldier, Transform? a, Transform? b)
    {
        EnemyBehaviour enemy = soldier.AddComponent<EnemyBehaviour>();
        enemy.PatrollingSettings.Waypoints = new[] { new WaypointBase { Destination = a }, new WaypointBase { Destination = b } };
        CapsuleCollider hit = soldier.AddComponent<CapsuleCollider>();
        hit.Radius = SoldierRadius;
        hit.Height = SoldierHeight;
        hit.Center = new Vector3(0f, SoldierHeight * 0.5f, 0f);
        soldier.AddComponent<NavIgnore>();
        return enemy;
    }

    private static void BuildSpawner(LevelLayout layout, LevelTerrain terrain, SceneObject root)
    {
        var o = new SceneObject("NPC Spawner");
        o.Transform.SetParent(root.Transform, false);
        NPCSpawner spawner = o.AddComponent<NPCSpawner>();
        spawner.BossLevelPrefab = new List<Prefab> { SoldierPrefab() };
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

    private static Transform Marker(string name, Transform parent, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        return o.Transform;
    }

    private static Vector3 OnGround(LevelTerrain terrain, Vector3 point) =>
        terrain.IsRolling ? new Vector3(point.X, point.Y + terrain.HeightAt(point.X, point.Z), point.Z) : point;
}
