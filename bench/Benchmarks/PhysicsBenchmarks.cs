/*
 * Builds one scene in a headless host, then runs the same ray and the same sphere sweep through it
 * two ways: straight on Jitter2's dynamic tree and through the engine's Physics class. Both halves
 * of a pair share origin, direction, radius and reach, so the difference between them is the cost
 * of the engine layer. SetUp must run first, since the timed methods use the world and the
 * controller it leaves behind.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Benchmarks;

/// <summary>
/// Queries through the engine's physics layer against the same Jitter2 calls made raw, on a level of 2,000
/// static boxes; and one character-controller move on that level.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private static readonly Vector3 RayOrigin = new(-2f, 1f, -2f);
    /// <summary>
    /// Unit length makes the raw lambda a distance, comparable with hit.Distance. The slight drop
    /// takes the ray to y = 0.91 at x = 2.5, just under the top of box 0.
    /// </summary>
    private static readonly Vector3 RayDirection = Vector3.Normalize(new Vector3(1f, -0.02f, 1f));
    private HeadlessHost? _host;
    private CharacterController? _controller;
    private float _side = 1f;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(60f, -0.5f, 60f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(140f, 1f, 140f);
        for (int i = 0; i < 2000; i++)
        {
            var box = new SceneObject("Box " + i);
            // Columns and rows are 2.7 apart, 45 to a row: box 46 is column 1, row 1, at (5.7,
            // 0.5, 5.7). Row 44 holds only the last 20 boxes.
            box.Transform.Position = new Vector3((i % 45) * 2.7f + 3f, 0.5f, (i / 45) * 2.7f + 3f);
            box.AddComponent<BoxCollider>().Size = Vector3.One;
        }
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(1.2f, 1.1f, 1.2f);
        _controller = player.AddComponent<CharacterController>();
        _host.Step(5);
    }

    [GlobalCleanup]
    public void CleanUp() => _host?.Dispose();

    [Benchmark(Baseline = true, Description = "Raw Jitter2 ray cast")]
    public float RawRaycast()
    {
        Engine.Physics.Physics.World.DynamicTree.RayCast(new JVector(RayOrigin.X, RayOrigin.Y, RayOrigin.Z), new JVector(RayDirection.X, RayDirection.Y, RayDirection.Z), 200f,
            null, null, out IDynamicTreeProxy? _, out JVector _, out float lambda);
        return lambda;
    }

    [Benchmark(Description = "Physics.Raycast")]
    public float Raycast()
    {
        Engine.Physics.Physics.Raycast(RayOrigin, RayDirection, out RaycastHit hit, 200f);
        return hit.Distance;
    }

    [Benchmark(Description = "Raw Jitter2 sphere sweep")]
    public float RawSphereCast()
    {
        Engine.Physics.Physics.World.DynamicTree.SweepCastSphere(0.3f, new JVector(RayOrigin.X, RayOrigin.Y, RayOrigin.Z), new JVector(RayDirection.X, RayDirection.Y, RayDirection.Z), 200f,
            null, null, out IDynamicTreeProxy? _, out JVector _, out JVector _, out JVector _, out float lambda);
        return lambda;
    }

    [Benchmark(Description = "Physics.SphereCast")]
    public float SphereCast()
    {
        Engine.Physics.Physics.SphereCast(RayOrigin, 0.3f, RayDirection, out RaycastHit hit, 200f);
        return hit.Distance;
    }

    [Benchmark(Description = "CharacterController.Move among 2,000 boxes")]
    public Vector3 Move()
    {
        // Flipping the sign makes each pair of calls cancel out sideways, so the controller stays
        // near its start however many times this runs.
        _side = -_side;
        _controller!.Move(new Vector3(0.05f * _side, -0.01f, 0.03f * _side));
        return _controller.Velocity;
    }
}
