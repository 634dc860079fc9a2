using System.Collections.Generic;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Animation;

/// <summary>The running animators and the frame stage that updates them after game-time tweens.</summary>
public static class Animators
{
    private static readonly SlotList<Animator> Registry = new(static a => a.RegistrySlot, static (a, slot) => a.RegistrySlot = slot);

    private static List<Animator> Running => Registry.Items;
    private static Animator[] _snapshot = new Animator[16];

    /// <summary>The stage hosts add to <see cref="FrameLoop.AnimationStages"/>.</summary>
    public static IFrameStage Stage { get; } = new AnimatorStage();

    /// <summary>Number of animators enabled on active objects.</summary>
    public static int Count => Running.Count;

    /// <summary>Updates every running animator by <paramref name="deltaTime"/> seconds (the stage passes <see cref="Time.Delta"/>).</summary>
    public static void Update(float deltaTime)
    {
        int count = Running.Count;
        if (_snapshot.Length < count)
        {
            _snapshot = new Animator[count * 2];
        }
        // A snapshot, so event and IK callbacks may enable or disable animators mid-update.
        Running.CopyTo(_snapshot);
        for (int i = 0; i < count; i++)
        {
            Animator animator = _snapshot[i];
            _snapshot[i] = null!;
            if (animator.RegistrySlot < 0)
            {
                continue;
            }
            try
            {
                animator.Tick(deltaTime);
            }
            catch (System.Exception e)
            {
                Log.Exception("Animator on '" + animator.Name + "' threw", e);
            }
        }
    }

    internal static void Register(Animator animator) => Registry.Add(animator);

    internal static void Unregister(Animator animator) => Registry.Remove(animator);

    internal static void Reset() => Registry.Clear();

    private sealed class AnimatorStage : IFrameStage
    {
        public void Run() => Update(Time.Delta);
    }
}
