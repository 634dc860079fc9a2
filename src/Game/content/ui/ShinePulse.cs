using System;
using Engine.Core;
using Engine.UI;

/// <summary>Breathes a shine's opacity in real time, so a highlighted item draws the eye even on a paused screen.</summary>
public sealed class ShinePulse : Behaviour
{
    public float period = 1.6f;
    public float minimum = 0.45f;

    private CanvasGroup? _group;

    protected override void OnCreated() => _group = SceneObject.GetOrAddComponent<CanvasGroup>();

    protected override void OnFrame()
    {
        if (_group is null || period <= 0f)
        {
            return;
        }
        float wave = 0.5f + (0.5f * MathF.Sin(Time.RealNow * (MathF.PI * 2f / period)));
        _group.Alpha = minimum + ((1f - minimum) * wave);
    }
}
