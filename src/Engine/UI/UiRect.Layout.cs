using System;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class UiRect
{
    private Rect _rect;
    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private Matrix3x2 _visualToScreen = Matrix3x2.Identity;
    private Matrix3x2 _fromScreen = Matrix3x2.Identity;
    private bool _invertible = true;
    private bool _layoutValid;
    private long _layoutTransformVersion;
    private int _layoutVersion;
    private int _layoutWidth;
    private int _layoutHeight;
    private float _feedbackScale = 1f;

    /// <summary>Set once the missing canvas has been reported.</summary>
    internal bool WarnedNoCanvas { get; set; }

    /// <summary>An extra scale that shows but does not move the hit area (press feedback).</summary>
    internal float FeedbackScale
    {
        get => _feedbackScale;
        set
        {
            if (_feedbackScale != value)
            {
                _feedbackScale = value;
                UiSystem.MarkLayoutChanged();
            }
        }
    }

    /// <summary>Own space (pivot at the origin, canvas units, +y up) to screen pixels, press feedback included.</summary>
    internal Matrix3x2 VisualToScreen
    {
        get
        {
            EnsureLayout();
            return _visualToScreen;
        }
    }

    /// <summary>Works the layout out again when this element, an ancestor, the hierarchy or the screen changed.</summary>
    internal void EnsureLayout()
    {
        // Transform versions change when this object or an ancestor moves or is re-parented; any rectangle's
        // own change bumps the shared layout version.
        long transformVersion = Transform.Version;
        int layoutVersion = UiSystem.LayoutVersion;
        if (_layoutValid && transformVersion == _layoutTransformVersion && layoutVersion == _layoutVersion
            && Screen.Width == _layoutWidth && Screen.Height == _layoutHeight)
        {
            return;
        }
        Compute();
        _layoutValid = true;
        _layoutTransformVersion = transformVersion;
        _layoutVersion = layoutVersion;
        _layoutWidth = Screen.Width;
        _layoutHeight = Screen.Height;
    }

    /// <summary>The nearest ancestor's rectangle, or null for a top-level element.</summary>
    internal UiRect? FindParentRect()
    {
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            UiRect? rect = t.SceneObject.GetComponent<UiRect>();
            if (rect is not null)
            {
                return rect;
            }
        }
        return null;
    }

    private void Compute()
    {
        Canvas? canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is not null)
        {
            LayoutAsRoot(canvas.ScaleFactor);
            return;
        }
        UiRect? parent = FindParentRect();
        if (parent is null)
        {
            // Not under a canvas: lay it out on the screen as a canvas would, so queries still answer.
            float scale = Canvas.ComputeScaleFactor(Screen.Width, Screen.Height);
            Vector2 screenSize = new(Screen.Width / scale, Screen.Height / scale);
            Matrix3x2 screen = ScreenMatrix(scale);
            LayoutIn(screenSize, Vector2.Zero, screen, screen);
            return;
        }
        parent.EnsureLayout();
        Vector2 parentSize = parent._rect.Size;
        LayoutIn(parentSize, parent._pivot * parentSize, parent._toScreen, parent._visualToScreen);
    }

    private void LayoutAsRoot(float scale)
    {
        Vector2 size = new(Screen.Width / scale, Screen.Height / scale);
        _rect = new Rect(Vector2.Zero, size);
        _toScreen = Matrix3x2.CreateTranslation(_pivot * size) * ScreenMatrix(scale);
        _visualToScreen = _toScreen;
        UpdateInverse();
    }

    private void LayoutIn(Vector2 parentSize, Vector2 parentPivotOffset, Matrix3x2 parentToScreen, Matrix3x2 parentVisualToScreen)
    {
        Vector2 anchorMin = _anchorMin * parentSize;
        Vector2 anchorMax = _anchorMax * parentSize;
        Vector2 size = anchorMax - anchorMin + _sizeDelta;
        Vector2 pivotPosition = anchorMin + ((anchorMax - anchorMin) * _pivot) + _anchoredPosition;
        _rect = new Rect(pivotPosition - (_pivot * size), size);

        Vector3 xAxis = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
        float angle = MathF.Atan2(xAxis.Y, xAxis.X);
        Vector3 scale = Transform.LocalScale;
        Matrix3x2 rotateAndPlace = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotPosition - parentPivotOffset);
        _toScreen = Matrix3x2.CreateScale(scale.X, scale.Y) * rotateAndPlace * parentToScreen;
        _visualToScreen = Matrix3x2.CreateScale(scale.X * _feedbackScale, scale.Y * _feedbackScale) * rotateAndPlace * parentVisualToScreen;
        UpdateInverse();
    }

    private void UpdateInverse()
    {
        _invertible = Matrix3x2.Invert(_toScreen, out _fromScreen) && float.IsFinite(_fromScreen.M11);
        if (!_invertible)
        {
            _fromScreen = Matrix3x2.Identity;
        }
    }

    // Canvas units (+y up, origin lower left) to pixels (y down, origin top left).
    private static Matrix3x2 ScreenMatrix(float scale) =>
        Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0f, Screen.Height);
}
