using System;

namespace Engine.Core;

/// <summary>
/// Frame times. Game time follows <see cref="Scale"/>; real time does not. Inside
/// <c>OnPhysicsStep</c>, <see cref="Delta"/> is the physics step.
/// </summary>
public static class Time
{
    private static float _scale = 1f;
    private static float _physicsStep = 0.02f;
    private static float _maximumDelta = 0.1f;
    private static float _delta;

    /// <summary>The game-time scale: 1 normal, 0 stopped; any value from 0 up.</summary>
    public static float Scale
    {
        get => _scale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                Log.Error("Time.Scale must be 0 or more, got " + value + "; kept " + _scale);
                return;
            }
            _scale = value;
        }
    }

    /// <summary>Game frame time in seconds: the real frame time (clamped to <see cref="MaximumDelta"/>) times <see cref="Scale"/>.</summary>
    public static float Delta => InPhysicsStep ? _physicsStep : _delta;

    /// <summary>Real frame time in seconds, unaffected by the scale.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>The fixed game-time step of the physics simulation (0.02 s).</summary>
    public static float PhysicsStep
    {
        get => _physicsStep;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Log.Error("Time.PhysicsStep must be positive, got " + value);
                return;
            }
            _physicsStep = value;
        }
    }

    /// <summary>The longest real frame time the game sees; longer stalls (a minimised window) are clamped to it.</summary>
    public static float MaximumDelta
    {
        get => _maximumDelta;
        set => _maximumDelta = Math.Max(value, 0.001f);
    }

    /// <summary>Game time since the engine started, in seconds.</summary>
    public static double NowPrecise { get; private set; }

    /// <summary>Game time since the engine started, in seconds.</summary>
    public static float Now => (float)NowPrecise;

    /// <summary>Real time since the engine started, in seconds.</summary>
    public static double RealNowPrecise { get; private set; }

    /// <summary>Real time since the engine started, in seconds.</summary>
    public static float RealNow => (float)RealNowPrecise;

    /// <summary>Game time of the physics simulation, advanced by one step per physics step.</summary>
    public static double PhysicsNow { get; private set; }

    /// <summary>The number of the current frame, from 1.</summary>
    public static long Frame { get; private set; }

    /// <summary>True while the engine runs a physics step.</summary>
    public static bool InPhysicsStep { get; internal set; }

    internal static void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }
        Frame++;
        RealDelta = realDelta;
        _delta = Math.Min(realDelta, _maximumDelta) * _scale;
        NowPrecise += _delta;
        RealNowPrecise += realDelta;
    }

    internal static void AdvancePhysics() => PhysicsNow += _physicsStep;

    internal static void Reset()
    {
        _scale = 1f;
        _physicsStep = 0.02f;
        _maximumDelta = 0.1f;
        _delta = 0f;
        RealDelta = 0f;
        NowPrecise = 0;
        RealNowPrecise = 0;
        PhysicsNow = 0;
        Frame = 0;
        InPhysicsStep = false;
    }
}
