using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Draws a <see cref="UI.Sprite"/> (or plain colour when it has none) in its rectangle: stretched, 9-sliced or
/// partly filled. Catches pointers by default.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;

    /// <summary>Creates an image that catches pointers.</summary>
    public Image()
        : base(raycastTarget: true)
    {
    }

    /// <summary>The picture; null draws the rectangle in plain colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Stretched, sliced or filled.</summary>
    public ImageType Type { get; set; }

    /// <summary>How a filled image reveals its sprite; filled along an edge, a sprite with a border keeps it (a rounded bar is cut, not squeezed).</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: see <see cref="UI.FillMethod"/> for each method's origins (clamped to them).</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = Mathx.Clamp(value, 0, 3);
    }

    /// <summary>How much of a filled image shows, 0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathx.Clamp01(value);
    }

    /// <summary>Whether a radial fill sweeps clockwise on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images), centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Multiplies the size of a sliced image's borders.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Rect.SizeDelta = Sprite.NativeSize;
        }
    }

    /// <inheritdoc />
    protected internal override void Populate(UiDrawList list, in Matrix3x2 toScreen, Rect localRect, Color color)
    {
        if (localRect.Width <= 0f || localRect.Height <= 0f)
        {
            return;
        }
        Rect area = PreserveAspect && Type != ImageType.Sliced ? FitAspect(localRect) : localRect;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { HasBorder: true }:
                ImageGeometry.Sliced(list, this, toScreen, area, color, Sprite, BorderScale, FillCenter);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(list, this, toScreen, area, color, Sprite, BorderScale, FillMethod, _fillOrigin, _fillAmount, FillClockwise);
                break;
            default:
                list.AddLocalQuad(this, Sprite?.Texture, color, toScreen, area.Min, area.Max, new Vector2(0f, 1f), new Vector2(1f, 0f));
                break;
        }
    }

    private Rect FitAspect(Rect r)
    {
        if (Sprite is null)
        {
            return r;
        }
        float spriteAspect = Sprite.Texture.Width / (float)Sprite.Texture.Height;
        float rectAspect = r.Width / r.Height;
        if (spriteAspect > rectAspect)
        {
            float h = r.Width / spriteAspect;
            return new Rect(r.X, r.Y + ((r.Height - h) * 0.5f), r.Width, h);
        }
        float w = r.Height * spriteAspect;
        return new Rect(r.X + ((r.Width - w) * 0.5f), r.Y, w, r.Height);
    }
}
