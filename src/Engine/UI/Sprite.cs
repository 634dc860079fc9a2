using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A picture for <see cref="Image"/>: a texture, the 9-slice border that stays unstretched when the image is
/// sliced, and how many texture pixels make one canvas unit.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite over the whole texture.</summary>
    /// <param name="texture">The pixels.</param>
    /// <param name="border">Unstretched margins in texture pixels: X left, Y bottom, Z right, W top.</param>
    /// <param name="pixelsPerUnit">Texture pixels per canvas unit (2 for a texture drawn at twice the detail).</param>
    /// <param name="name">A name for logs.</param>
    public Sprite(TextureData texture, Vector4 border = default, float pixelsPerUnit = 1f, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!(pixelsPerUnit > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "A sprite needs more than 0 pixels per unit.");
        }
        Texture = texture;
        Border = Vector4.Clamp(border, Vector4.Zero, new Vector4(texture.Width, texture.Height, texture.Width, texture.Height));
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? string.Empty;
    }

    /// <summary>The pixels.</summary>
    public TextureData Texture { get; }

    /// <summary>Unstretched margins in texture pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    /// <summary>Texture pixels per canvas unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>The size in canvas units at which the sprite shows its pixels one to one.</summary>
    public Vector2 NativeSize => new(Texture.Width / PixelsPerUnit, Texture.Height / PixelsPerUnit);

    /// <summary>True when any border is set.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    /// <inheritdoc />
    public override string ToString() => (Name.Length > 0 ? Name : "sprite") + " " + Texture.Width + "x" + Texture.Height;
}
