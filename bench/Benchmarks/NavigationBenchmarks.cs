/*
 * Builds a seeded level of crates, bakes its nav mesh, and prepares point pairs and wandering
 * agents on it. Set-up order matters: the host comes first, then the level, then the bake, because
 * OnMesh can snap points only to a baked mesh. The path benchmarks query NavMesh directly with the
 * stored pairs, while the frame benchmark steps the host, whose agents get new destinations from
 * Repather. Fixed seeds keep the layout and queries the same between runs.
 */
using System;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;

namespace Benchmarks;

/// <summary>
/// Navigation on a 150 m × 150 m level with 400 crates: a full bake, path queries of about 30 m and
/// 150 m (cycling through fixed pairs), and one headless frame with 50 agents, each finding a new path every 4 frames.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class NavigationBenchmarks
{
    private const int Pairs = 16;
    private const int AgentCount = 50;

    /// <summary>
    /// One path object is passed to every query, so the benchmarks do not create one per call.
    /// </summary>
    private readonly NavPath _path = new();
    private readonly Vector3[] _shortFrom = new Vector3[Pairs];
    private readonly Vector3[] _shortTo = new Vector3[Pairs];
    private readonly Vector3[] _longFrom = new Vector3[Pairs];
    private readonly Vector3[] _longTo = new Vector3[Pairs];
    private HeadlessHost? _host;
    private int _next;

    [GlobalSetup]
    public void SetUp()
    {
        // Creating a host resets the engine, so it has to precede the scene objects.
        _host = new HeadlessHost();
        BuildLevel();
        NavMesh.Bake();
        var random = new RandomStream(3);
        for (int i = 0; i < Pairs; i++)
        {
            Vector3 start = OnMesh(new Vector3(random.Range(-50f, 50f), 0f, random.Range(-50f, 50f)));
            float angle = random.Range(0f, MathF.Tau);
            _shortFrom[i] = start;
            // The 30 m is measured before snapping, and in a straight line; the path round the
            // crates can be longer.
            _shortTo[i] = OnMesh(start + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 30f));
            // Corner to corner across the level: about 150 m.
            float side = i % 2 == 0 ? 1f : -1f;
            // The sign flip alternates the two diagonals. Each spans about 106 m on both axes, and
            // the square root of 106² + 106² is about 150.
            _longFrom[i] = OnMesh(new Vector3(-53f * side, 0f, -53f + random.Range(-2f, 2f)));
            _longTo[i] = OnMesh(new Vector3(53f * side, 0f, 53f + random.Range(-2f, 2f)));
        }
        for (int i = 0; i < AgentCount; i++)
        {
            var o = new SceneObject("Agent " + i);
            o.Transform.Position = OnMesh(new Vector3(random.Range(-60f, 60f), 0f, random.Range(-60f, 60f)));
            o.AddComponent<NavAgent>();
            Repather repather = o.AddComponent<Repather>();
            // Spreads the 50 agents over four frames, so a frame has 12 or 13 new destinations
            // rather than 50 at once.
            repather.Phase = i % 4;
            repather.Seed = i + 1;
        }
        // Eight frames cover two full cycles, so every agent has been sent somewhere before
        // measuring starts.
        _host.Step(8);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Dispose();
        _host = null;
    }

    [Benchmark(Description = "Bake 150 m level")]
    public bool Bake() => NavMesh.Bake();

    [Benchmark(Description = "Path ~30 m")]
    public NavPathStatus ShortPath()
    {
        // Wraps after 16 calls, so the measured time averages over all the pairs instead of
        // favouring one route.
        int i = _next++ % Pairs;
        return NavMesh.CalculatePath(_shortFrom[i], _shortTo[i], _path);
    }

    [Benchmark(Description = "Path ~150 m")]
    public NavPathStatus LongPath()
    {
        int i = _next++ % Pairs;
        return NavMesh.CalculatePath(_longFrom[i], _longTo[i], _path);
    }

    [Benchmark(Description = "Frame, 50 agents re-pathing every 4 frames")]
    public void AgentsFrame() => _host!.Step();

    /// <summary>
    /// Falls back to the point itself when no mesh lies within 10 m, so a caller is not told that
    /// snapping failed.
    /// </summary>
    private static Vector3 OnMesh(Vector3 point) =>
        NavMesh.SamplePosition(point, out Vector3 nearest, 10f) ? nearest : point;

    private static void BuildLevel()
    {
        Mesh floor = MeshBuilder.Plane(150f, 150f);
        var ground = new SceneObject("Ground");
        Add(ground, floor).Static = true;
        ground.AddComponent<NavWalkable>();
        // A stream of its own keeps the crate layout independent of the draws made for pairs and
        // agents.
        var random = new RandomStream(5);
        for (int i = 0; i < 400; i++)
        {
            var crate = new SceneObject("Crate " + i);
            // The centre is 1 m up, half the crate's 2 m height, so a centred box stands on the
            // floor.
            crate.Transform.Position = new Vector3(random.Range(-72f, 72f), 1f, random.Range(-72f, 72f));
            crate.Transform.EulerAngles = new Vector3(0f, random.Range(0f, 90f), 0f);
            Add(crate, MeshBuilder.Box(new Vector3(random.Range(1f, 5f), 2f, random.Range(1f, 5f)))).Static = true;
        }
    }

    private static MeshRenderer Add(SceneObject o, Mesh mesh)
    {
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        return r;
    }

    /// <summary>Sends its agent to a new random point every 4 frames.</summary>
    public sealed class Repather : Behaviour
    {
        private RandomStream? _random;
        private NavAgent? _agent;

        public int Phase { get; set; }

        public int Seed { get; set; }

        protected override void OnFrame()
        {
            _agent ??= GetComponent<NavAgent>();
            // Created on the first frame because Seed is assigned only after AddComponent has
            // returned.
            _random ??= new RandomStream(Seed);
            // With Phase 1 this holds on frames 3, 7, 11 and so on.
            if ((Time.Frame + Phase) % 4 == 0)
            {
                _agent!.SetDestination(new Vector3(_random.Range(-70f, 70f), 0f, _random.Range(-70f, 70f)));
            }
        }
    }
}
