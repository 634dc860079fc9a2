using System;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of a screen-space user interface. Its <see cref="UiRect"/> fills the screen in canvas units,
/// which are pixels at the 1280×720 reference size scaled by <see cref="ScaleFactor"/>. Canvases draw in
/// <see cref="SortOrder"/> (higher on top); within a canvas later siblings and children draw on top.
/// A canvas below another canvas draws as its own root.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    /// <summary>Draw order among canvases: higher draws on top and is hit first; equal orders keep the order they were enabled in.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            UiSystem.MarkCanvasOrderChanged();
        }
    }

    /// <summary>Screen pixels per canvas unit for the current screen size.</summary>
    public float ScaleFactor => ComputeScaleFactor(Screen.Width, Screen.Height);

    /// <summary>The canvas's own rectangle, which fills the screen.</summary>
    public UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => new(Screen.Width / ScaleFactor, Screen.Height / ScaleFactor);

    /// <summary>The order this canvas was enabled in, which breaks sort-order ties.</summary>
    internal long EnableOrder { get; set; }

    /// <summary>
    /// Screen pixels per canvas unit for a screen of <paramref name="width"/>×<paramref name="height"/>: the width and
    /// height ratios to the reference size, matched half and half in log space (their geometric mean).
    /// </summary>
    public static float ComputeScaleFactor(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            return 1f;
        }
        float logWidth = MathF.Log(width / (float)Screen.ReferenceWidth);
        float logHeight = MathF.Log(height / (float)Screen.ReferenceHeight);
        return MathF.Exp((logWidth + logHeight) * 0.5f);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        SceneObject.Layer = Layers.UI;
        SceneObject.GetOrAddComponent<UiRect>();
    }

    /// <inheritdoc />
    protected override void OnEnabled() => UiSystem.AddCanvas(this);

    /// <inheritdoc />
    protected override void OnDisabled() => UiSystem.RemoveCanvas(this);
}
