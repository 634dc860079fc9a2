using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object: parameters drive transitions, layers
/// blend by weight and mask, clip events call methods on the object's behaviours, and an IK pass follows the pose.
/// <see cref="Animators.Stage"/> updates it in game time while it is enabled and its object active.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly HashSet<string> _logged = new(StringComparer.Ordinal);
    private readonly List<Behaviour> _behaviours = new();
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    private float[] _values = Array.Empty<float>();
    private bool[] _consumed = Array.Empty<bool>();
    private Transform?[] _bones = Array.Empty<Transform?>();
    private Quaternion[] _restRotations = Array.Empty<Quaternion>();
    private Vector3[] _restPositions = Array.Empty<Vector3>();
    private Quaternion[] _scratchRotations = Array.Empty<Quaternion>();
    private Vector3[] _scratchPositions = Array.Empty<Vector3>();
    private Quaternion[] _poseRotations = Array.Empty<Quaternion>();
    private Vector3[] _posePositions = Array.Empty<Vector3>();
    private bool _bound;

    private const float LoopsKept = 1024f;

    internal int RegistrySlot = -1;

    /// <summary>The controller played; setting one resets parameters to their defaults and layers to their default states.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bound = false;
            if (value is null)
            {
                _layers = Array.Empty<LayerPlayback>();
                _values = Array.Empty<float>();
                _consumed = Array.Empty<bool>();
                return;
            }
            int bones = value.BoneArray.Length;
            _values = new float[value.ParameterArray.Length];
            _consumed = new bool[_values.Length];
            for (int i = 0; i < _values.Length; i++)
            {
                _values[i] = value.ParameterArray[i].DefaultValue;
            }
            _layers = new LayerPlayback[value.LayerArray.Length];
            for (int l = 0; l < _layers.Length; l++)
            {
                _layers[l] = new LayerPlayback(value.LayerArray[l], bones);
            }
            _scratchRotations = new Quaternion[bones];
            _scratchPositions = new Vector3[bones];
            _poseRotations = new Quaternion[bones];
            _posePositions = new Vector3[bones];
        }
    }

    /// <summary>Playback rate of every layer (1 = normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether motion of the root should move the object (stored for the game; no extraction yet).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Number of layers of the controller.</summary>
    public int LayerCount => _layers.Length;

    /// <summary>The name of the state <paramref name="layer"/> plays (the destination while it crossfades).</summary>
    public string GetCurrentStateName(int layer = 0) => Playback(layer)?.Current.Name ?? string.Empty;

    /// <summary>True when <paramref name="layer"/> plays (or fades into) the state named <paramref name="stateName"/>.</summary>
    public bool IsInState(int layer, string stateName) => Playback(layer)?.Current.Name == stateName;

    /// <summary>True while <paramref name="layer"/> crossfades between states.</summary>
    public bool IsInTransition(int layer = 0) => Playback(layer)?.InTransition ?? false;

    /// <summary>The current state's time in clip lengths, not wrapped (1.5 = half way through its second pass).</summary>
    public float GetNormalizedTime(int layer = 0) => Playback(layer)?.NormalizedTime ?? 0f;

    /// <summary>The weight of <paramref name="layer"/>.</summary>
    public float GetLayerWeight(int layer) => Playback(layer)?.Weight ?? 0f;

    /// <summary>Sets the weight (0..1) of <paramref name="layer"/>; the base layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        LayerPlayback? playback = Playback(layer);
        if (playback is not null)
        {
            playback.Weight = Mathx.Clamp01(weight);
        }
    }

    /// <summary>Jumps <paramref name="layer"/> straight to <paramref name="stateName"/> at <paramref name="normalizedTime"/>.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        LayerPlayback? playback = Playback(layer);
        int state = FindState(playback, stateName);
        if (playback is null || state < 0)
        {
            return;
        }
        playback.Enter(state);
        playback.Time = normalizedTime * playback.Current.Length;
    }

    /// <summary>Fades <paramref name="layer"/> into <paramref name="stateName"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = 0)
    {
        LayerPlayback? playback = Playback(layer);
        int state = FindState(playback, stateName);
        if (playback is not null && state >= 0)
        {
            playback.CrossFade(state, duration, null);
        }
    }

    /// <summary>Looks the bones up again by name under the object (after its hierarchy changed).</summary>
    public void Rebind() => _bound = false;

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds: states, pose, events, then IK.</summary>
    internal void Tick(float deltaTime)
    {
        if (_controller is null)
        {
            return;
        }
        if (!_bound)
        {
            Bind();
        }
        float delta = deltaTime * Speed;
        for (int l = 0; l < _layers.Length; l++)
        {
            StepLayer(_layers[l], delta, deltaTime);
        }
        ClearConsumedTriggers();
        UndoIK();
        ComposePose();
        ApplyPose();
        for (int l = 0; l < _layers.Length; l++)
        {
            FireEvents(_layers[l]);
        }
        RunIKPass();
    }

    private void StepLayer(LayerPlayback p, float delta, float realDelta)
    {
        float length = p.Current.Length;
        if (p.Current.Loop && length > 0f && p.Time >= length * LoopsKept)
        {
            // Wrapped before float precision runs out; exit times only ever compare against the first loops.
            p.Time = Mathx.Repeat(p.Time, length) + length;
        }
        float from = p.Time;
        p.EventInclusive = p.EnteredFresh;
        p.EnteredFresh = false;
        p.Time += delta * StateSpeed(p.Current);
        p.EventState = p.State;
        p.EventStart = from;
        p.EventEnd = p.Time;
        if (p.InTransition)
        {
            if (p.FromState >= 0)
            {
                p.FromTime += delta * StateSpeed(p.Layer.StateArray[p.FromState]);
            }
            p.Fade += realDelta;
            if (p.Fade >= p.FadeDuration)
            {
                p.EndFade();
            }
        }
        CheckTransitions(p);
    }

    private float StateSpeed(AnimatorState state) =>
        state.SpeedParameterIndex >= 0 ? state.Speed * _values[state.SpeedParameterIndex] : state.Speed;

    private void CheckTransitions(LayerPlayback p)
    {
        if (p.InTransition && p.ActiveTransition is { CanInterrupt: false })
        {
            return;
        }
        AnimatorTransition[] any = p.Layer.AnyArray;
        for (int i = 0; i < any.Length; i++)
        {
            if (any[i].DestinationIndex != p.State && Passes(any[i], p))
            {
                Take(any[i], p);
                return;
            }
        }
        AnimatorTransition[] own = p.Current.TransitionArray;
        for (int i = 0; i < own.Length; i++)
        {
            if (Passes(own[i], p))
            {
                Take(own[i], p);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition transition, LayerPlayback p)
    {
        if (transition.ExitTime is float exit && p.NormalizedTime < exit)
        {
            return false;
        }
        AnimatorCondition[] conditions = transition.ConditionArray;
        for (int i = 0; i < conditions.Length; i++)
        {
            AnimatorCondition c = conditions[i];
            float v = _values[c.ParameterIndex];
            bool holds = c.Mode switch
            {
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == MathF.Round(c.Threshold),
                AnimatorConditionMode.NotEqual => v != MathF.Round(c.Threshold),
                AnimatorConditionMode.IsFalse => v == 0f,
                _ => v != 0f,
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    // A used trigger is cleared only after every layer has looked, so each layer that waits for it moves on the same frame.
    private void Take(AnimatorTransition transition, LayerPlayback p)
    {
        AnimatorCondition[] conditions = transition.ConditionArray;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (conditions[i].Mode == AnimatorConditionMode.Trigger)
            {
                _consumed[conditions[i].ParameterIndex] = true;
            }
        }
        p.CrossFade(transition.DestinationIndex, transition.Duration, transition);
    }

    private void ClearConsumedTriggers()
    {
        for (int i = 0; i < _consumed.Length; i++)
        {
            if (_consumed[i])
            {
                _consumed[i] = false;
                _values[i] = 0f;
            }
        }
    }

    private LayerPlayback? Playback(int layer)
    {
        if ((uint)layer < (uint)_layers.Length)
        {
            return _layers[layer];
        }
        LogOnce("layer:" + layer, "Animator on '" + Name + "' has no layer " + layer + ".");
        return null;
    }

    private int FindState(LayerPlayback? playback, string stateName)
    {
        if (playback is null)
        {
            return -1;
        }
        int state = playback.Layer.FindState(stateName);
        if (state < 0)
        {
            LogOnce("state:" + stateName, "Animator on '" + Name + "': layer " + playback.Layer.Name + " has no state '" + stateName + "'.");
        }
        return state;
    }

    private void LogOnce(string key, string message)
    {
        if (_logged.Add(key))
        {
            Log.Warning(message);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Animators.Register(this);

    /// <inheritdoc />
    protected override void OnDisabled() => Animators.Unregister(this);
}
