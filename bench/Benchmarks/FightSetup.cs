using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation;
using Halyard;
using Ironpath;

namespace Benchmarks;

/// <summary>
/// A real level with a fight going on, for the benchmarks: the player is kept alive (its health is filled again
/// after every hit, before the hit can kill; the opponents still aim, shoot and bite as in play), extra soldiers
/// and zombies are brought in round the player and alerted to it, and <see cref="Count"/> says what state each
/// opponent is really in, so a benchmark can refuse to report a quiet level as a fight.
/// </summary>
internal sealed class FightSetup : IDisposable
{
    private readonly List<EnemyBehaviour> _soldiers = new();
    private readonly List<ZombieBehaviour> _zombies = new();
    private readonly Action _topUp;
    private readonly Action _step;
    private readonly LevelScenes? _scenes;
    private PlayerBehaviour? _player;

    /// <summary>
    /// Takes over the level open now on any host (a window host too), stepping it by <paramref name="step"/>, and
    /// keeps its player alive from here on.
    /// </summary>
    public FightSetup(Action step)
    {
        _step = step ?? throw new ArgumentNullException(nameof(step));
        _topUp = TopUp;
        Events.PlayerChangedHP += _topUp;
        TopUp();
    }

    private FightSetup(LevelScenes scenes)
        : this(() => scenes.Host.Step())
    {
        _scenes = scenes;
    }

    /// <summary>The headless host of a set-up made by <see cref="Headless"/>.</summary>
    public HeadlessHost Host => _scenes?.Host ?? throw new InvalidOperationException("Not a headless set-up.");

    /// <summary>Opens <paramref name="level"/> (0-based) of <paramref name="mode"/> on a headless host as the menu does, the player kept alive from the first frame.</summary>
    public static FightSetup Headless(int mode, int level)
    {
        var scenes = new LevelScenes();
        LevelScenes.Choose(mode, level);
        Scenes.Load(GameScenes.Gameplay[mode - 1]);
        var fight = new FightSetup(scenes);
        fight.Step(3);
        fight.TopUp();
        return fight;
    }

    /// <summary>Times the player's health was filled again after a hit.</summary>
    public int TopUps { get; private set; }

    /// <summary>The soldiers and zombies this set-up brought in.</summary>
    public int Added => _soldiers.Count + _zombies.Count;

    /// <summary>Opens the largest level (the one with the most pieces) of all modes.</summary>
    public static FightSetup Largest()
    {
        (int mode, int level) = LevelScenes.LargestLevel();
        Console.WriteLine("// Largest level: mode " + mode + ", level " + (level + 1) + ", " + GameplayScene.LevelsOf(mode)[level].Name);
        return Headless(mode, level);
    }

    /// <summary>
    /// Brings in <paramref name="count"/> opponents, soldiers and zombies by turns, on the nav mesh in a ring
    /// 15 to 45 m round the player, and sends each after the player as a sighting would: they start in their
    /// chase state headed for where the player stands, and from there fight by their own rules.
    /// </summary>
    public void AddAlerted(int count)
    {
        _player ??= PlayerBehaviour.instance;
        PlayerBehaviour player = _player ?? throw new InvalidOperationException("The level has no player.");
        Vector3 start = player.Transform.Position;
        Prefab soldier = SoldierPrefab.Get();
        Prefab zombie = ZombiePrefab.Get();
        int first = Added;
        var path = new NavPath();
        for (int i = 0; i < count; i++)
        {
            Vector3 at = ReachablePoint(start, i * MathF.Tau / count, 15f + (i % 4 * 10f), path);
            SceneObject made = EngineObject.Instantiate(i % 2 == 0 ? soldier : zombie, at, Quaternion.Identity);
            if (made.GetComponent<EnemyBehaviour>() is { } s)
            {
                _soldiers.Add(s);
            }
            else if (made.GetComponent<ZombieBehaviour>() is { } z)
            {
                _zombies.Add(z);
            }
        }
        // Their states exist once they have started.
        _step();
        for (int i = first; i < Added; i++)
        {
            Opponent(i).ToChase();
        }
    }

    // A point on the ring near the angle from which the nav mesh leads all the way to the player; the first tried without one.
    private static Vector3 ReachablePoint(Vector3 player, float angle, float radius, NavPath path)
    {
        Vector3 first = player;
        for (int turn = 0; turn < 24; turn++)
        {
            float a = angle + (turn * MathF.Tau / 24f);
            Vector3 wanted = player + new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
            Vector3 at = NavMesh.SamplePosition(wanted, out Vector3 onMesh, 10f) ? onMesh : wanted;
            if (turn == 0)
            {
                first = at;
            }
            if (NavMesh.CalculatePath(at, player, path) == NavPathStatus.Complete)
            {
                return at;
            }
        }
        return first;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _step();
        }
    }

    /// <summary>The states the opponents this set-up brought in are in now.</summary>
    public FightCount Count()
    {
        var count = new FightCount { PlayerAlive = _player is { IsAlive: true, IsDestroyed: false }, TopUps = TopUps };
        foreach (EnemyBehaviour s in _soldiers)
        {
            EnemyBehaviourState? state = s.currentState;
            count.Note(
                s.IsDestroyed ? Engaged.Gone
                : ReferenceEquals(state, s.deathState) ? Engaged.Dead
                : state is EnemyBehaviour.AttackState ? Engaged.Attack
                : !Moving(s.NavMeshAgent) && (ReferenceEquals(state, s.chaseState) || ReferenceEquals(state, s.searchState)) ? Engaged.Stuck
                : ReferenceEquals(state, s.chaseState) ? Engaged.Chase
                : ReferenceEquals(state, s.searchState) ? Engaged.Search
                : ReferenceEquals(state, s.playerDiedState) ? Engaged.PlayerDied
                : ReferenceEquals(state, s.patrolState) ? Engaged.Patrol
                : Engaged.Idle,
                soldier: true);
        }
        foreach (ZombieBehaviour z in _zombies)
        {
            ZombieBehaviourState? state = z.currentState;
            count.Note(
                z.IsDestroyed ? Engaged.Gone
                : ReferenceEquals(state, z.deathState) ? Engaged.Dead
                : ReferenceEquals(state, z.attackState) ? Engaged.Attack
                : !Moving(z.NavMeshAgent) && !z.IsHeldAtReach && (ReferenceEquals(state, z.chaseState) || ReferenceEquals(state, z.searchState)) ? Engaged.Stuck
                : ReferenceEquals(state, z.chaseState) ? Engaged.Chase
                : ReferenceEquals(state, z.searchState) ? Engaged.Search
                : ReferenceEquals(state, z.playerDiedState) ? Engaged.PlayerDied
                : ReferenceEquals(state, z.patrolState) ? Engaged.Patrol
                : Engaged.Idle,
                soldier: false);
        }
        return count;
    }

    /// <summary>Prints the <see cref="Count"/> and throws when the player died or any opponent brought in is not after it.</summary>
    public FightCount Check(string when)
    {
        FightCount count = Count();
        Console.WriteLine("// " + when + ": " + count);
        if (!count.AllEngaged)
        {
            throw new InvalidOperationException("Not a fight " + when + ": " + count);
        }
        return count;
    }

    public void Dispose()
    {
        Events.PlayerChangedHP -= _topUp;
        _scenes?.Dispose();
    }

    // On its way: a path to the end, or one still being worked out.
    private static bool Moving(NavAgent? agent) =>
        agent is null || agent.PathPending || agent.PathStatus == NavPathStatus.Complete;

    private IOpponentStates Opponent(int i) => i < _soldiers.Count ? _soldiers[i] : _zombies[i - _soldiers.Count];

    // Raised inside the hit, before the hit looks whether health reached zero.
    private void TopUp()
    {
        _player ??= PlayerBehaviour.instance;
        if (_player is not null && _player.hp < PlayerBehaviour.MaxHP)
        {
            TopUps++;
            _player.hp = PlayerBehaviour.MaxHP;
        }
    }

    /// <summary>What an opponent is doing: the first three are after the player; a stuck one chases or searches with no way there.</summary>
    public enum Engaged
    {
        Chase,
        Attack,
        Search,
        Stuck,
        Idle,
        Patrol,
        PlayerDied,
        Dead,
        Gone,
    }

    /// <summary>How many soldiers and zombies are in each state, and whether the player lives.</summary>
    public sealed class FightCount
    {
        private static readonly int States = Enum.GetValues<Engaged>().Length;

        public int[] Soldiers { get; } = new int[States];

        public int[] Zombies { get; } = new int[States];

        public bool PlayerAlive { get; init; }

        public int TopUps { get; init; }

        /// <summary>Opponents chasing, attacking or running to where the player is.</summary>
        public int After => Sum(Engaged.Chase) + Sum(Engaged.Attack) + Sum(Engaged.Search);

        /// <summary>Opponents standing, patrolling, with no way to the player, or stopped for a dead player.</summary>
        public int Quiet => Sum(Engaged.Stuck) + Sum(Engaged.Idle) + Sum(Engaged.Patrol) + Sum(Engaged.PlayerDied);

        /// <summary>The player lives and no opponent brought in is quiet (the dead ones were killed fighting).</summary>
        public bool AllEngaged => PlayerAlive && Quiet == 0;

        public int Sum(Engaged state) => Soldiers[(int)state] + Zombies[(int)state];

        internal void Note(Engaged state, bool soldier) => (soldier ? Soldiers : Zombies)[(int)state]++;

        public override string ToString()
        {
            var text = new System.Text.StringBuilder();
            text.Append(PlayerAlive ? "player alive" : "player DEAD").Append(" (health filled ")
                .Append(TopUps.ToString(CultureInfo.InvariantCulture)).Append(" times)");
            Append(text, "soldiers", Soldiers);
            Append(text, "zombies", Zombies);
            return text.ToString();
        }

        private static void Append(System.Text.StringBuilder text, string kind, int[] counts)
        {
            text.Append("; ").Append(kind);
            for (int i = 0; i < counts.Length; i++)
            {
                if (counts[i] != 0)
                {
                    text.Append(' ').Append(((Engaged)i).ToString().ToLowerInvariant()).Append(' ')
                        .Append(counts[i].ToString(CultureInfo.InvariantCulture));
                }
            }
        }
    }
}
