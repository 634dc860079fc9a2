using Engine.Animation;
using Engine.Core;

namespace Ironpath;

/// <summary>
/// A linear blend of one animator float towards a target over a fixed time, in game time; starting a new one
/// replaces the one running. Kept as plain state, ticked by its owner, because soldiers start blends on every
/// change of state and a tween per blend would allocate.
/// </summary>
public sealed class AnimatorFloatBlend
{
    private readonly float _duration;
    private string _parameter = string.Empty;
    private float _from;
    private float _to;
    private float _elapsed;

    public AnimatorFloatBlend(float duration)
    {
        _duration = duration;
    }

    /// <summary>True while the parameter is still on its way.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Starts from the current value of <paramref name="parameter"/> towards <paramref name="target"/>.</summary>
    public void Start(Animator animator, string parameter, float target)
    {
        _parameter = parameter;
        _from = animator.GetFloat(_parameter);
        _to = target;
        _elapsed = 0f;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Moves the parameter on by this frame's game time.</summary>
    public void Tick(Animator? animator)
    {
        if (!IsRunning)
        {
            return;
        }
        if (animator is null || animator.IsDestroyed)
        {
            IsRunning = false;
            return;
        }
        _elapsed += Time.Delta;
        float t = _duration > 0f ? Mathx.Clamp01(_elapsed / _duration) : 1f;
        animator.SetFloat(_parameter, _from + ((_to - _from) * t));
        if (t >= 1f)
        {
            IsRunning = false;
        }
    }
}
