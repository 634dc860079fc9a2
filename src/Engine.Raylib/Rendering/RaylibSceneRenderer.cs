using System;
using Engine.Hosting;

namespace Engine.Raylib.Rendering;

/// <summary>Draws the sky and the 3D world (placeholder until the renderer lands).</summary>
internal sealed class RaylibSceneRenderer : IFrameStage, IDisposable
{
    public void Run()
    {
    }

    public void Dispose()
    {
    }
}
