using System;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window: a fixed real frame time, frames stepped one by one, injected input
/// and a captured log. Creating one resets the engine; disposing it resets it again.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _previousStandardError;
    private bool _disposed;

    /// <summary>Creates a host with <paramref name="frameTime"/> seconds of real time per frame.</summary>
    public HeadlessHost(float frameTime = 1f / 60f)
    {
        if (!(frameTime >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "A frame lasts 0 seconds or more.");
        }
        EngineState.Reset();
        FrameTime = frameTime;
        _previousStandardError = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        LogLines = Log.Capture();
        Loop = new FrameLoop { InputBackend = Input };
        Loop.InputStages.Add(Engine.UI.UiSystem.InputStage);
        Loop.PhysicsStages.Add(Engine.Physics.Physics.Stage);
        Loop.RenderStages.Add(Engine.Audio.AudioSystem.Stage);
        Loop.AnimationStages.Add(Engine.Animation.Animators.Stage);
    }

    /// <summary>The frame loop the host drives; add physics, animation and render stages to it.</summary>
    public FrameLoop Loop { get; }

    /// <summary>Real seconds each frame takes.</summary>
    public float FrameTime { get; set; }

    /// <summary>The input the next frames see.</summary>
    public HeadlessInput Input { get; } = new();

    /// <summary>Every log line written since the host was created.</summary>
    public LogCapture LogLines { get; }

    /// <summary>Frames run by this host.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !App.IsQuitting; i++)
        {
            Loop.RunFrame(FrameTime);
            FramesRun++;
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked before each frame); false when it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            if (App.IsQuitting)
            {
                return false;
            }
            Step();
        }
        return condition();
    }

    /// <summary>Runs as many frames as make up <paramref name="realSeconds"/> of real time.</summary>
    public void RunSeconds(float realSeconds)
    {
        int frames = FrameTime > 0f ? (int)MathF.Ceiling(realSeconds / FrameTime - 1e-4f) : 1;
        Step(Math.Max(frames, 0));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        EngineState.Reset();
        LogLines.Dispose();
        Log.WriteToStandardError = _previousStandardError;
    }
}
