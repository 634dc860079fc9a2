using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One corner of a user-interface triangle.</summary>
public struct UiVertex
{
    /// <summary>Screen pixels, origin top left, y down.</summary>
    public Vector2 Position;

    /// <summary>Texture coordinates, (0, 0) the texture's top-left corner.</summary>
    public Vector2 Uv;

    /// <summary>Colour multiplied with the texture.</summary>
    public Color Color;

    /// <summary>Creates a vertex.</summary>
    public UiVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
