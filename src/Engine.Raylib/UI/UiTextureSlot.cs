using System.Numerics;

namespace Engine.Raylib.UI;

/// <summary>Where a picture is on the GPU: a texture and the part of it the picture's 0..1 coordinates map to.</summary>
internal readonly record struct UiTextureSlot(uint Id, Vector2 Offset, Vector2 Scale)
{
    public Vector2 Map(Vector2 uv) => Offset + (uv * Scale);
}
