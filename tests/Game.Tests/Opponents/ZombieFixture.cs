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
/// Zombies on a walkable floor with a player standing still (its own frame update switched off, so tests place it
/// and set its noise flags). Zombies get the prefab's parts: a capsule, a nav agent and an animator whose controller
/// has the four zombie parameters but is held disabled, so parameter writes can be read back and no clip fires.
/// </summary>
internal sealed class ZombieFixture : IDisposable
{
    public const float FloorSize = 40f;

    private readonly GameSceneFixture _game = new(registerScenes: false);

    public ZombieFixture()
    {
        GameLayers.Define();
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(FloorSize, 1f, FloorSize);
        floor.AddComponent<NavWalkable>();

        Player = new PlayerFixture(floor: false).Player;
        Player.Enabled = false;
    }

    public HeadlessHost Host => _game.Host;

    public PlayerBehaviour Player { get; }

    /// <summary>What a zombie's eyes meet: the level's default layer and the player.</summary>
    public static int VisionLayers => 1 | (1 << GameLayers.Player);

    public static AnimatorController Controller()
    {
        AnimatorControllerBuilder builder = new AnimatorControllerBuilder("Zombie").AddBool("Walk").AddBool("Run").AddBool("Attack").AddTrigger("Death");
        builder.AddLayer("Base").AddState("Idle", new AnimationClip("idle", 1f));
        return builder.Build();
    }

    /// <summary>A zombie at <paramref name="position"/> facing <paramref name="yaw"/>, woken after <paramref name="wire"/> set it up (it starts at the next step).</summary>
    public ZombieBehaviour Zombie(Vector3 position, float yaw = 0f, Action<ZombieBehaviour>? wire = null, bool capsule = true)
    {
        SceneObject o = Humanoid.Body("Zombie", position, yaw, capsule);
        o.AddComponent<NavAgent>();
        Animator animator = o.AddComponent<Animator>();
        animator.Controller = Controller();
        animator.Enabled = false;
        ZombieBehaviour zombie = o.AddComponent<ZombieBehaviour>();
        zombie.visionLayers = VisionLayers;
        wire?.Invoke(zombie);
        o.SetActive(true);
        return zombie;
    }

    /// <summary>A static box on the default layer: a wall to the eyes and to the nav mesh.</summary>
    public static SceneObject Box(Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("Box");
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    public void PlacePlayer(Vector3 position, float yaw = 0f)
    {
        Player.Transform.Position = position;
        Player.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }

    public static string StateOf(ZombieBehaviour z)
    {
        ZombieBehaviourState? s = z.currentState;
        return s == z.idleState ? "idle"
            : s == z.patrolState ? "patrol"
            : s == z.searchState ? "search"
            : s == z.chaseState ? "chase"
            : s == z.attackState ? "attack"
            : s == z.deathState ? "death"
            : s == z.playerDiedState ? "player died"
            : "none";
    }

    public static bool Param(ZombieBehaviour z, string name) => z.Animator!.GetBool(name);

    public void Dispose() => _game.Dispose();
}
