namespace Engine.UI;

/// <summary>
/// An on/off control: a click flips <see cref="IsOn"/>, the checkmark <see cref="Graphic"/> is enabled only
/// while on, and in a <see cref="ToggleGroup"/> at most one toggle is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    /// <summary>Whether it is on; setting a new value tells the listeners.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Called with the new value when <see cref="IsOn"/> changes.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The checkmark, enabled while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    /// <summary>The group that makes this toggle exclusive with others, or null.</summary>
    public ToggleGroup? ToggleGroup
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled && _group is not null)
            {
                _group.Register(this);
                if (_isOn)
                {
                    _group.NotifyOn(this);
                }
            }
        }
    }

    /// <summary>Sets <see cref="IsOn"/> without telling the listeners (the group still turns the others off).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData is not { Button: PointerButton.Left } || !IsInteractable())
        {
            return;
        }
        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }
        IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        _group?.Register(this);
        if (_isOn)
        {
            _group?.NotifyOn(this);
        }
        ShowGraphic();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        _group?.Unregister(this);
    }

    private void Set(bool value, bool notify)
    {
        if (value == _isOn)
        {
            return;
        }
        _isOn = value;
        ShowGraphic();
        if (value && IsActiveAndEnabled)
        {
            _group?.NotifyOn(this);
        }
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (_graphic is not null && !_graphic.IsDestroyed)
        {
            _graphic.Enabled = _isOn;
        }
    }
}
