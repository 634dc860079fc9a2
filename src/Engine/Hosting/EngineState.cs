using Engine.Core;
using Engine.Tweening;

namespace Engine.Hosting;

/// <summary>The engine's process-wide state, brought back to a fresh start (a new host, a test).</summary>
public static class EngineState
{
    /// <summary>
    /// Destroys every object (their hooks run), then clears the build list, routines, tweens, input, time,
    /// registered resources, tags, layers and application flags.
    /// </summary>
    public static void Reset()
    {
        Scenes.Reset();
        Runtime.Reset();
        Tweens.Reset();
        Engine.Input.Devices.Reset();
        Engine.Audio.AudioSystem.Reset();
        Time.Reset();
        Resources.Clear();
        Tags.Reset();
        Layers.Reset();
        App.Reset();
        Screen.Reset();
        Engine.Rendering.RenderWorld.Reset();
        Engine.Rendering.TerrainLayers.Reset();
        Engine.UI.UiSystem.Reset();
        Engine.Animation.Animators.Reset();
        Engine.Physics.Physics.Reset();
        Engine.Navigation.NavMesh.Reset();
    }
}
