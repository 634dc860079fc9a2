using Engine.Core;
using Engine.Hosting;

namespace Benchmarks;

/// <summary>Builds the scenes the frame benchmarks and the allocation check step, on a fresh headless host.</summary>
public static class FrameScene
{
    public const int BehaviourCount = 1_000;

    // Enough frames for every pending start to run and every engine list to reach its steady size.
    public const int WarmUpFrames = 10;

    /// <summary>A new host (which resets the engine) holding the scene, after the warm-up frames.</summary>
    public static HeadlessHost Create(FrameSceneKind kind)
    {
        var host = new HeadlessHost();
        if (kind != FrameSceneKind.Empty)
        {
            for (int i = 0; i < BehaviourCount; i++)
            {
                var obj = new SceneObject("Bench " + i);
                if (kind == FrameSceneKind.IdleBehaviours)
                {
                    obj.AddComponent<IdleBehaviour>();
                }
                else
                {
                    obj.AddComponent<WaitingBehaviour>().StartRoutine(WaitingBehaviour.WaitLong());
                }
            }
        }
        host.Step(WarmUpFrames);
        return host;
    }
}
