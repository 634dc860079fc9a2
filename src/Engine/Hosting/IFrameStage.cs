namespace Engine.Hosting;

/// <summary>A piece of work the frame loop runs once per frame at its place (animators, drawing).</summary>
public interface IFrameStage
{
    /// <summary>Runs the stage for the current frame.</summary>
    void Run();
}
