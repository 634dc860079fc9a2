using System.Numerics;

namespace Engine.Animation;

/// <summary>One animator's playback of one layer: the state, its time, a crossfade in progress, the last pose.</summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorLayer layer, int boneCount)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
        Rotations = new Quaternion[boneCount];
        Positions = new Vector3[boneCount];
        FrozenRotations = new Quaternion[boneCount];
        FrozenPositions = new Vector3[boneCount];
        Enter(layer.DefaultStateIndex);
    }

    public AnimatorLayer Layer { get; }

    public float Weight;

    public int State;

    // Seconds of clip time since the state was entered, not wrapped.
    public float Time;

    // The state faded out of (-1 for none or for a frozen pose).
    public int FromState = -1;
    public float FromTime;
    public bool FromFrozen;
    public float Fade;
    public float FadeDuration;
    public AnimatorTransition? ActiveTransition;

    // The window of clip time the events of EventState cover this frame.
    public int EventState = -1;
    public float EventStart;
    public float EventEnd;
    public bool EventInclusive;
    public bool EnteredFresh;

    public readonly Quaternion[] Rotations;
    public readonly Vector3[] Positions;
    public readonly Quaternion[] FrozenRotations;
    public readonly Vector3[] FrozenPositions;
    public bool HasPose;

    public bool InTransition => FromState >= 0 || FromFrozen;

    public AnimatorState Current => Layer.StateArray[State];

    public float NormalizedTime
    {
        get
        {
            float length = Current.Length;
            return length > 0f ? Time / length : 1f;
        }
    }

    public void Enter(int state)
    {
        State = state;
        Time = 0f;
        FromState = -1;
        FromFrozen = false;
        Fade = 0f;
        FadeDuration = 0f;
        ActiveTransition = null;
        EnteredFresh = true;
    }

    public void CrossFade(int state, float duration, AnimatorTransition? transition)
    {
        if (duration <= 0f || !HasPose)
        {
            Enter(state);
            return;
        }
        if (InTransition)
        {
            // Cut short: fade from what was on screen, not from either end of the old fade.
            System.Array.Copy(Rotations, FrozenRotations, Rotations.Length);
            System.Array.Copy(Positions, FrozenPositions, Positions.Length);
            FromFrozen = true;
            FromState = -1;
        }
        else
        {
            FromState = State;
            FromTime = Time;
            FromFrozen = false;
        }
        State = state;
        Time = 0f;
        Fade = 0f;
        FadeDuration = duration;
        ActiveTransition = transition;
        EnteredFresh = true;
    }

    public void EndFade()
    {
        FromState = -1;
        FromFrozen = false;
        Fade = 0f;
        FadeDuration = 0f;
        ActiveTransition = null;
    }
}
