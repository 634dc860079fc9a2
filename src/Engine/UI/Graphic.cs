using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Something the user interface draws in its <see cref="UiRect"/>: a colour, and whether it catches pointers.
/// Graphics draw in hierarchy order under their canvas (later siblings and children on top).
/// </summary>
public abstract class Graphic : Component
{
    private UiRect? _rect;

    /// <summary>Creates a graphic that catches pointers or lets them through by default.</summary>
    protected Graphic(bool raycastTarget) => RaycastTarget = raycastTarget;

    /// <summary>The colour, multiplied with the sprite or text.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers stop at this graphic (and reach its handlers); false lets them through.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The rectangle it draws in (added to the object when missing).</summary>
    public UiRect Rect
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed)
            {
                _rect = SceneObject.GetOrAddComponent<UiRect>();
            }
            return _rect;
        }
    }

    /// <summary>The colour a control's state transition multiplies in (white when none).</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Set after drawing it threw; it is left out from then on.</summary>
    internal bool Faulted { get; set; }

    /// <summary>
    /// Adds this graphic's geometry to <paramref name="list"/>. <paramref name="toScreen"/> maps the element's own
    /// space (canvas units, pivot at the origin, +y up) to screen pixels; <paramref name="color"/> is the colour to
    /// draw with, tint and group fading included.
    /// </summary>
    protected internal abstract void Populate(UiDrawList list, in Matrix3x2 toScreen, Rect localRect, Color color);

    /// <summary>True when a point of the element's own space hits this graphic (by default: inside its rectangle).</summary>
    protected internal virtual bool HitTest(Vector2 localPoint, Rect localRect) => localRect.Contains(localPoint);

    /// <inheritdoc />
    protected override void OnCreated() => _ = Rect;
}
