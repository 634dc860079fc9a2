using System;
using Engine.Hosting;

namespace Engine.Raylib.UI;

/// <summary>Draws the user interface (placeholder until the UI lands).</summary>
internal sealed class RaylibUiRenderer : IFrameStage, IDisposable
{
    public void Run()
    {
    }

    public void Dispose()
    {
    }
}
