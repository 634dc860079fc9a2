namespace Engine.Hosting;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Devices are read.</summary>
    InputPoll,
    /// <summary>Zero or more fixed physics steps: hooks, simulation, physics-step routines.</summary>
    Physics,
    /// <summary><c>OnStarted</c> of behaviours that have not started.</summary>
    Start,
    /// <summary><c>OnFrame</c>.</summary>
    Frame,
    /// <summary>Routines and invokes.</summary>
    Routines,
    /// <summary>Tweens in game time.</summary>
    GameTweens,
    /// <summary>Animators: states, events, IK.</summary>
    Animation,
    /// <summary><c>OnLateFrame</c>.</summary>
    LateFrame,
    /// <summary>Tweens in real time.</summary>
    RealTweens,
    /// <summary>3D, then the user interface.</summary>
    Render,
    /// <summary>End-of-frame routines.</summary>
    EndOfFrame,
    /// <summary>Objects destroyed this frame (or whose delay ran out) go.</summary>
    Destroy,
    /// <summary>Pending scene loads are carried out.</summary>
    SceneActivation,
}
