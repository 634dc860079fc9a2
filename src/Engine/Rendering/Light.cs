using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A directional light (the sun or the moon): it shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    /// <summary>The first enabled light, or null.</summary>
    public static Light? Sun => RenderWorld.Lights.Count > 0 ? RenderWorld.Lights[0] : null;

    /// <summary>The colour of the light.</summary>
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Brightness multiplier, 1 for full daylight.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The unit direction the light travels in (its object's forward axis).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc />
    protected override void OnEnabled() => RenderWorld.Add(this);

    /// <inheritdoc />
    protected override void OnDisabled() => RenderWorld.Remove(this);
}
