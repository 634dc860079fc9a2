using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Hosting;

namespace Benchmarks;

/// <summary>
/// The animator update of one 60 fps frame for 40 humanoids sharing the walk/run controller: half walk, half run,
/// every one with a right-hand IK goal; alongside a whole headless frame of the same scene.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private const int Humanoids = 40;
    private const float FrameTime = 1f / 60f;

    private HeadlessHost? _host;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(FrameTime);
        AnimatorController controller = HumanoidClips.LocomotionController();
        for (int i = 0; i < Humanoids; i++)
        {
            HumanoidBones rig = HumanoidRig.Build("Humanoid " + i);
            rig.Root.Transform.Position = new Vector3(i % 8 * 2f, 0f, i / 8 * 2f);
            Animator animator = rig.Root.AddComponent<Animator>();
            animator.Controller = controller;
            animator.SetFloat(HumanoidClips.SpeedParameter, i % 2 == 0 ? 1.5f : 4f);
            animator.SetIKPosition(AvatarIKGoal.RightHand, rig.Root.Transform.Position + new Vector3(0.3f, 1.2f, 0.35f));
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
            rig.Root.AddComponent<FootSteps>();
        }
        // Past the crossfades, so every frame measured is steady walking or running.
        _host.Step(60);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host?.Dispose();
        _host = null;
    }

    [Benchmark(Baseline = true, Description = "Animators.Update, 40 humanoids")]
    public void UpdateAnimators() => Animators.Update(FrameTime);

    [Benchmark(Description = "Headless frame, 40 humanoids")]
    public void WholeFrame() => _host!.Step();

    private sealed class FootSteps : Engine.Core.Behaviour
    {
        public int Steps { get; private set; }

        private void FootStep(string foot) => Steps += foot.Length;
    }
}
