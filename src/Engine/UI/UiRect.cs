using System;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The rectangle of a user-interface element inside its parent rectangle (the nearest ancestor's
/// <see cref="UiRect"/>, the canvas's for top-level elements). Canvas units are screen pixels at the
/// 1280×720 reference size, scaled by <see cref="Canvas.ScaleFactor"/>; +x is right and +y is up.
/// The element turns about its <see cref="Pivot"/> by its object's <see cref="Transform.LocalRotation"/>
/// (about Z, counter-clockwise for a positive angle) and scales by <see cref="Transform.LocalScale"/> (X, Y);
/// the transform's local position is not used.
/// </summary>
public sealed partial class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>The lower-left anchor as a fraction of the parent rectangle (0..1 each way).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor as a fraction of the parent rectangle (0..1 each way).</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point the element turns and scales about, as a fraction of its own size ((0, 0) lower left).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>
    /// Where the pivot sits, in canvas units (+y up), from the anchor reference point: the point between the
    /// anchors at the pivot's fraction (for point anchors, the anchor itself).
    /// </summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size in canvas units added to the distance between the anchors (for point anchors, the size).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor, in canvas units.</summary>
    public Vector2 OffsetMin => _anchoredPosition - (_sizeDelta * _pivot);

    /// <summary>The upper-right corner's offset from the upper-right anchor, in canvas units.</summary>
    public Vector2 OffsetMax => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));

    /// <summary>The rectangle in the parent's space: canvas units from the parent rectangle's lower-left corner, before this element's rotation and scale.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// <summary>The rectangle in the element's own space, with the pivot at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            EnsureLayout();
            return new Rect(-_pivot * _rect.Size, _rect.Size);
        }
    }

    /// <summary>The width and height in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The canvas this element is drawn by, or null when it is not under one.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        UiSystem.MarkLayoutChanged();
    }

    /// <summary>Puts both anchors and the pivot on one point of the parent and gives the element a fixed size there.</summary>
    public void SetPointAnchor(Vector2 anchor, Vector2 size, Vector2 anchoredPosition = default)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = anchor;
        _sizeDelta = size;
        _anchoredPosition = anchoredPosition;
        UiSystem.MarkLayoutChanged();
    }

    /// <summary>Sets the corners' offsets from their anchors (lower-left from <see cref="AnchorMin"/>, upper-right from <see cref="AnchorMax"/>).</summary>
    public void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + (_sizeDelta * _pivot);
        UiSystem.MarkLayoutChanged();
    }

    /// <summary>Fills the parent rectangle, less <paramref name="inset"/> canvas units on every side.</summary>
    public void Stretch(float inset = 0f) => Stretch(inset, inset, inset, inset);

    /// <summary>Fills the parent rectangle, less the given insets in canvas units.</summary>
    public void Stretch(float left, float bottom, float right, float top)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Spans the parent's width at a fixed height, along its bottom (0), middle (0.5) or top (1).</summary>
    public void StretchHorizontally(float anchorY, float height, float inset = 0f)
    {
        _anchorMin = new Vector2(0f, anchorY);
        _anchorMax = new Vector2(1f, anchorY);
        _pivot = new Vector2(0.5f, anchorY);
        _sizeDelta = new Vector2(-2f * inset, height);
        _anchoredPosition = Vector2.Zero;
        UiSystem.MarkLayoutChanged();
    }

    /// <summary>Spans the parent's height at a fixed width, along its left (0), middle (0.5) or right (1).</summary>
    public void StretchVertically(float anchorX, float width, float inset = 0f)
    {
        _anchorMin = new Vector2(anchorX, 0f);
        _anchorMax = new Vector2(anchorX, 1f);
        _pivot = new Vector2(anchorX, 0.5f);
        _sizeDelta = new Vector2(width, -2f * inset);
        _anchoredPosition = Vector2.Zero;
        UiSystem.MarkLayoutChanged();
    }

    /// <summary>
    /// Writes the four corners in screen pixels (origin top left, y down) into <paramref name="corners"/>:
    /// lower left, upper left, upper right, lower right of the rectangle as laid out.
    /// </summary>
    /// <exception cref="ArgumentException">The span holds fewer than four points.</exception>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners need a span of at least 4.", nameof(corners));
        }
        EnsureLayout();
        Rect r = new(-_pivot * _rect.Size, _rect.Size);
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), _toScreen);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), _toScreen);
        corners[2] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), _toScreen);
        corners[3] = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), _toScreen);
    }

    /// <summary>The screen pixel (origin top left, y down) of a point in the element's own space.</summary>
    public Vector2 LocalPointToScreenPoint(Vector2 localPoint)
    {
        EnsureLayout();
        return Vector2.Transform(localPoint, _toScreen);
    }

    /// <summary>
    /// The point in the element's own space (canvas units, pivot at the origin, +y up) under a screen pixel;
    /// false when the element is scaled to nothing.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        EnsureLayout();
        if (!_invertible)
        {
            localPoint = Vector2.Zero;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, _fromScreen);
        return true;
    }

    /// <summary>The point in <paramref name="rect"/>'s own space under a screen pixel; false when it is scaled to nothing.</summary>
    public static bool ScreenPointToLocalPoint(UiRect rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.ScreenPointToLocalPoint(screenPoint, out localPoint);
    }

    /// <summary>True when the screen pixel lies inside the rectangle as laid out (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out Vector2 local) && LocalRect.Contains(local);

    /// <inheritdoc />
    protected override void OnCreated() => SceneObject.Layer = Layers.UI;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        UiSystem.MarkLayoutChanged();
        UiSystem.QueueCanvasCheck(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => UiSystem.MarkLayoutChanged();

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        UiSystem.MarkLayoutChanged();
    }
}
