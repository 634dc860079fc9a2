namespace Engine.Hosting;

/// <summary>The simulation the frame loop steps after each round of <c>OnPhysicsStep</c> hooks.</summary>
public interface IPhysicsStage
{
    /// <summary>Advances the simulation by <paramref name="step"/> seconds of game time and delivers its callbacks.</summary>
    void Step(float step);
}
