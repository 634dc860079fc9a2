using System;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// The fluent settings of <see cref="Tween"/>, returning the concrete tween type so calls chain
/// (<c>Tween.Sequence().SetId("intro").Append(...)</c>).
/// </summary>
/// <typeparam name="TSelf">The concrete tween type.</typeparam>
public abstract class Tween<TSelf> : Tween
    where TSelf : Tween<TSelf>
{
    private protected Tween(Ease ease)
        : base(ease)
    {
    }

    /// <inheritdoc cref="Tween.SetRealTime(bool)"/>
    public new TSelf SetRealTime(bool realTime = true)
    {
        base.SetRealTime(realTime);
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.SetEase(Tweening.Ease)"/>
    public new TSelf SetEase(Ease ease)
    {
        base.SetEase(ease);
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.SetDelay(float)"/>
    public new TSelf SetDelay(float delay)
    {
        base.SetDelay(delay);
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.SetLoops(int, Tweening.LoopType)"/>
    public new TSelf SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        base.SetLoops(loops, type);
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.SetId(string)"/>
    public new TSelf SetId(string id)
    {
        base.SetId(id);
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.SetLink(EngineObject)"/>
    public new TSelf SetLink(EngineObject target)
    {
        base.SetLink(target);
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.OnComplete(Action)"/>
    public new TSelf OnComplete(Action callback)
    {
        base.OnComplete(callback);
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.OnKill(Action)"/>
    public new TSelf OnKill(Action callback)
    {
        base.OnKill(callback);
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.Pause"/>
    public new TSelf Pause()
    {
        base.Pause();
        return (TSelf)this;
    }

    /// <inheritdoc cref="Tween.Play"/>
    public new TSelf Play()
    {
        base.Play();
        return (TSelf)this;
    }
}
