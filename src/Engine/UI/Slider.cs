using System;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by clicking or dragging along its
/// track, left to right. The track is the parent rectangle of <see cref="HandleRect"/> (or of
/// <see cref="FillRect"/>, or the slider's own rectangle). The slider places both: the fill covers the track
/// from its left edge to the value, and the handle keeps its size with its centre on the value, halfway up.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UiRect? _fillRect;
    private UiRect? _handleRect;

    /// <summary>The value at the left end.</summary>
    public float MinValue
    {
        get => _min;
        set => Reclamp(ref _min, value);
    }

    /// <summary>The value at the right end.</summary>
    public float MaxValue
    {
        get => _max;
        set => Reclamp(ref _max, value);
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set => Reclamp(ref _wholeNumbers, value);
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="WholeNumbers"/>); a new value tells the listeners.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true, force: false);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Mathx.InverseLerp(_min, _max, _value);
        set => Value = Mathx.LerpUnclamped(_min, _max, Mathx.Clamp01(value));
    }

    /// <summary>Called with the new value when it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The rectangle that shows the filled part of the track.</summary>
    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle of the handle.</summary>
    public UiRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false, force: false);

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData is { Button: PointerButton.Left } && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData is { Button: PointerButton.Left } && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        UiRect track = _handleRect?.FindParentRect() ?? _fillRect?.FindParentRect() ?? Rect;
        if (!track.ScreenPointToLocalPoint(screenPoint, out Vector2 local))
        {
            return;
        }
        Rect r = track.LocalRect;
        if (r.Width > 0f)
        {
            NormalizedValue = (local.X - r.X) / r.Width;
        }
    }

    // A change of range or rounding clamps the value again (telling the listeners when that moves it) and redraws.
    private void Reclamp<T>(ref T setting, T value)
    {
        setting = value;
        Set(_value, notify: true, force: true);
    }

    private void Set(float value, bool notify, bool force)
    {
        float low = MathF.Min(_min, _max);
        float high = MathF.Max(_min, _max);
        float next = float.IsNaN(value) ? low : Mathx.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            next = Mathx.Clamp(MathF.Round(next), MathF.Ceiling(low), MathF.Floor(high));
        }
        if (next == _value)
        {
            if (force)
            {
                UpdateVisuals();
            }
            return;
        }
        _value = next;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (_fillRect is not null && !_fillRect.IsDestroyed)
        {
            _fillRect.SetAnchors(Vector2.Zero, new Vector2(t, 1f));
            _fillRect.SetOffsets(Vector2.Zero, Vector2.Zero);
        }
        if (_handleRect is not null && !_handleRect.IsDestroyed)
        {
            var at = new Vector2(t, 0.5f);
            if (_handleRect.AnchorMin != at || _handleRect.AnchorMax != at || _handleRect.Pivot != new Vector2(0.5f)
                || _handleRect.AnchoredPosition != Vector2.Zero)
            {
                _handleRect.SetPointAnchor(at, _handleRect.SizeDelta);
                _handleRect.Pivot = new Vector2(0.5f);
            }
        }
    }
}
