using Engine.Core;
using Engine.UI;
using Halyard.UI;

/// <summary>Fades a button while it cannot be pressed, so a locked "Next" reads as waiting for a choice.</summary>
public sealed class InteractableDimmer : Behaviour
{
    public BaseButton? button;
    public float dimmed = 0.4f;

    private CanvasGroup? _group;

    protected override void OnCreated() => _group = SceneObject.GetOrAddComponent<CanvasGroup>();

    protected override void OnFrame()
    {
        if (_group is not null && button is not null && !button.IsDestroyed)
        {
            _group.Alpha = button.IsInteractable() ? 1f : dimmed;
        }
    }
}
