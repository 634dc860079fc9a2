using System;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The base of controls: whether it reacts, and its feedback: a colour tint on <see cref="TargetGraphic"/> that
/// fades between normal, highlighted, pressed and disabled, and a slight scale-down while pressed. Transitions
/// run in real time, so they work while the game is paused.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float PressScaleSeconds = 0.06f;

    private Graphic? _targetGraphic;
    private bool _targetSet;
    private int _hoverCount;
    private int _pressCount;
    private Color _tint = Color.White;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _scale = 1f;

    /// <summary>Whether the control reacts to pointers (it still catches them when it does not).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the tint goes on; unless set, the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            if (_targetGraphic is not null && !ReferenceEquals(_targetGraphic, value))
            {
                _targetGraphic.Tint = Color.White;
            }
            _targetGraphic = value;
            _targetSet = true;
        }
    }

    /// <summary>Tint at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while a pointer is over it.</summary>
    public Color HighlightedColor { get; set; } = new(0.92f, 0.92f, 0.92f);

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>Tint when it does not react.</summary>
    public Color DisabledColor { get; set; } = new(0.65f, 0.65f, 0.65f, 0.5f);

    /// <summary>Seconds a tint change takes (0: at once).</summary>
    public float FadeDuration { get; set; } = 0.08f;

    /// <summary>The scale while pressed (1: no press feedback).</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The rectangle of this control (added when missing).</summary>
    public UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>True while a pointer is over it.</summary>
    public bool IsHovered => _hoverCount > 0;

    /// <summary>True while a pointer holds it down.</summary>
    public bool IsPressed => _pressCount > 0;

    /// <summary>The state it shows.</summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered || IsPressed ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>True when it is interactable and no <see cref="CanvasGroup"/> above it switches that off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable)
        {
            return false;
        }
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            CanvasGroup? group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled && !group.Interactable)
            {
                return false;
            }
        }
        return true;
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData is { Button: PointerButton.Left })
        {
            _pressCount++;
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData is { Button: PointerButton.Left } && _pressCount > 0)
        {
            _pressCount--;
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) => _hoverCount++;

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        if (_hoverCount > 0)
        {
            _hoverCount--;
        }
    }

    /// <summary>Moves the tint and press scale towards the current state.</summary>
    internal void UpdateTransition(float realDelta)
    {
        SelectionState state = State;
        Color target = state switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Highlighted => HighlightedColor,
            _ => NormalColor,
        };
        if (target != _tintTo)
        {
            _tintFrom = _tint;
            _tintTo = target;
            _tintElapsed = 0f;
        }
        _tintElapsed += realDelta;
        _tint = FadeDuration > 0f ? Color.Lerp(_tintFrom, _tintTo, _tintElapsed / FadeDuration) : _tintTo;
        if (TargetGraphic is { } graphic)
        {
            graphic.Tint = _tint;
        }

        float scaleTarget = state == SelectionState.Pressed ? PressedScale : 1f;
        float speed = MathF.Abs(1f - PressedScale) / PressScaleSeconds;
        _scale = speed > 0f ? Mathx.MoveTowards(_scale, scaleTarget, speed * realDelta) : scaleTarget;
        Rect.FeedbackScale = _scale;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        UiSystem.AddSelectable(this);
        _hoverCount = 0;
        _pressCount = 0;
        _tint = IsInteractable() ? NormalColor : DisabledColor;
        _tintFrom = _tint;
        _tintTo = _tint;
        if (TargetGraphic is { } graphic)
        {
            graphic.Tint = _tint;
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        UiSystem.RemoveSelectable(this);
        _hoverCount = 0;
        _pressCount = 0;
        _scale = 1f;
        if (GetComponent<UiRect>() is { } rect)
        {
            rect.FeedbackScale = 1f;
        }
        if (TargetGraphic is { } graphic)
        {
            graphic.Tint = Color.White;
        }
    }
}
