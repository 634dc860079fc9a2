using Engine.Hosting;

namespace Engine.Physics;

/// <summary>Steps <see cref="Physics"/> from the frame loop.</summary>
internal sealed class PhysicsStage : IPhysicsStage
{
    public void Step(float step) => Physics.Step(step);
}
