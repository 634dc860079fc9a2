using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Physics;
using Game.Tests.Player;
using Ironpath;

namespace Game.Tests.Opponents;

/// <summary>
/// A walkable floor with a baked nav mesh (walls go in before the bake), the player standing on it, a level
/// controller for the kill count, and soldiers built as their prefab builds them: capsule, nav agent, a held animator
/// with the soldier's parameters, an eye and a gun, put together switched off and woken once wired.
/// </summary>
internal sealed class SoldierFixture : IDisposable
{
    public const float FloorSize = 120f;
    public const float EyeHeight = 1.6f;

    private readonly GameSceneFixture _game = new(registerScenes: false);

    public SoldierFixture(Action? walls = null)
    {
        GameLayers.Define();
        SceneObject floor = Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(FloorSize, 1f, FloorSize));
        floor.AddComponent<NavWalkable>();
        walls?.Invoke();
        NavMesh.Bake();
        Player = new PlayerFixture(floor: false).Player;
        // Held inactive: only its counters are wanted, not its panels and ads.
        var level = new SceneObject("Level");
        level.SetActive(false);
        Level = level.AddComponent<GamePlay>();
        GamePlay.instance = Level;
    }

    public HeadlessHost Host => _game.Host;

    public PlayerBehaviour Player { get; }

    public GamePlay Level { get; }

    /// <summary>What the eyes see: the scenery and the player.</summary>
    public static int SightMask => (1 << Layers.Default) | (1 << GameLayers.Player);

    public static SceneObject Box(string name, Vector3 center, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>Four 3 m walls around a square of open ground: nothing outside sees into it.</summary>
    public static void Pen(Vector3 center, float inner)
    {
        float half = (inner * 0.5f) + 0.25f;
        float length = inner + 1f;
        Box("Pen", center + new Vector3(0f, 1.5f, half), new Vector3(length, 3f, 0.5f));
        Box("Pen", center + new Vector3(0f, 1.5f, -half), new Vector3(length, 3f, 0.5f));
        Box("Pen", center + new Vector3(half, 1.5f, 0f), new Vector3(0.5f, 3f, length));
        Box("Pen", center + new Vector3(-half, 1.5f, 0f), new Vector3(0.5f, 3f, length));
    }

    public static AnimatorController SoldierAnimations()
    {
        var p = new EnemyAnimationParameters();
        var builder = new AnimatorControllerBuilder("Soldier").AddFloat(p.ForwardHash).AddFloat(p.StrafeHash).AddTrigger(p.DieHash);
        builder.AddLayer("Base").AddState("Idle", null);
        return builder.Build();
    }

    /// <summary>
    /// A soldier standing at <paramref name="position"/> facing <paramref name="yaw"/>, started after the next frame;
    /// it fights as <paramref name="difficulty"/> says, by default with no reaction, aim error or attack movement.
    /// </summary>
    public EnemyBehaviour Soldier(Vector3 position, float yaw = 0f, Action<EnemyBehaviour>? wire = null, bool agent = true, SoldierDifficulty? difficulty = null)
    {
        SceneObject o = Humanoid.Body("Soldier", position, yaw);
        // The parameter writes land and read back; no transition consumes the death trigger.
        Animator animator = o.AddComponent<Animator>();
        animator.Controller = SoldierAnimations();
        animator.Enabled = false;
        if (agent)
        {
            o.AddComponent<NavAgent>();
        }
        var eye = new SceneObject("Eye");
        eye.Transform.SetParent(o.Transform, false);
        eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var gun = new SceneObject("Gun");
        gun.Transform.SetParent(o.Transform, false);
        gun.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0.4f);
        EnemyBehaviour enemy = o.AddComponent<EnemyBehaviour>();
        enemy.VisionSettings.VisionPosition = eye.Transform;
        enemy.VisionSettings.VisionLayers = SightMask;
        enemy.WeaponSettings.Weapon = gun.AddComponent<EnemyWeapon>();
        enemy.Difficulty = difficulty ?? SoldierDifficulty.Exact;
        wire?.Invoke(enemy);
        o.SetActive(true);
        return enemy;
    }

    /// <summary>Puts the player at <paramref name="position"/>; a noisy player is heard within 30 m (as when driving or firing).</summary>
    public void PlacePlayer(Vector3 position, bool noisy = false)
    {
        Player.Transform.Position = position;
        Player.IsDrivingVehicle = noisy;
    }

    public static float Forward(EnemyBehaviour enemy) => enemy.Animator!.GetFloat(enemy.AnimatorParameters.ForwardHash);

    public void Dispose() => _game.Dispose();
}
