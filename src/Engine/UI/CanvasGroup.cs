using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades and switches off a whole branch of the user interface: its <see cref="Alpha"/> multiplies every
/// graphic below it, and it can make the branch ignore pointers or stop its controls from reacting.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything below, 0..1 (clamped).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathx.Clamp01(value);
    }

    /// <summary>When false the controls below do not react (they still catch pointers).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the graphics below let pointers through.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
