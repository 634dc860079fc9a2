using Engine.Core;
using Engine.UI;

/// <summary>Shows <see cref="Menu"/> while the toggle on the same object is on and hides it while it is off.</summary>
public sealed class SwitchPanels : Behaviour
{
    public SceneObject? Menu;

    /// <summary>Not read; kept for scenes that set it.</summary>
    public SceneObject? Panel;

    private Toggle? _toggle;

    protected override void OnCreated()
    {
        base.OnCreated();
        _toggle = SceneObject.GetComponent<Toggle>();
        _toggle?.OnValueChanged.AddListener(OnToggleClick);
    }

    protected override void OnDestroyed()
    {
        _toggle?.OnValueChanged.RemoveListener(OnToggleClick);
        base.OnDestroyed();
    }

    public void OnToggleClick(bool isActive)
    {
        if (Menu.Exists())
        {
            Menu!.SetActive(isActive);
        }
    }
}
