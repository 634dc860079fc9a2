using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What the user interface draws this frame, in order (first drawn first): commands and the vertices their
/// triangles use. <see cref="UiSystem.BuildDrawList"/> refills the same instance each frame; its arrays grow
/// when needed and are kept.
/// </summary>
public sealed class UiDrawList
{
    private UiVertex[] _vertices = new UiVertex[1024];
    private UiDrawCommand[] _commands = new UiDrawCommand[128];

    /// <summary>The commands in draw order.</summary>
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, CommandCount);

    /// <summary>The vertices of all triangle commands.</summary>
    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>How many commands there are.</summary>
    public int CommandCount { get; private set; }

    /// <summary>How many vertices there are.</summary>
    public int VertexCount { get; private set; }

    internal void Clear()
    {
        CommandCount = 0;
        VertexCount = 0;
    }

    /// <summary>Adds a quad given by its four corners in screen pixels, in order around it.</summary>
    public void AddQuad(Graphic source, TextureData? texture, Color color,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        Span<UiVertex> v = Reserve(source, texture, 6);
        v[0] = new UiVertex(p0, uv0, color);
        v[1] = new UiVertex(p1, uv1, color);
        v[2] = new UiVertex(p2, uv2, color);
        v[3] = new UiVertex(p0, uv0, color);
        v[4] = new UiVertex(p2, uv2, color);
        v[5] = new UiVertex(p3, uv3, color);
    }

    /// <summary>Adds an axis-aligned rectangle of the element's own space, mapped to the screen by <paramref name="toScreen"/>.</summary>
    public void AddLocalQuad(Graphic source, TextureData? texture, Color color, in Matrix3x2 toScreen,
        Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }
        // uvMin is the texture coordinate at the lower-left corner (texture rows run from the top).
        AddQuad(source, texture, color,
            Vector2.Transform(min, toScreen),
            Vector2.Transform(new Vector2(min.X, max.Y), toScreen),
            Vector2.Transform(max, toScreen),
            Vector2.Transform(new Vector2(max.X, min.Y), toScreen),
            uvMin, new Vector2(uvMin.X, uvMax.Y), uvMax, new Vector2(uvMax.X, uvMin.Y));
    }

    /// <summary>Adds one triangle in screen pixels.</summary>
    public void AddTriangle(Graphic source, TextureData? texture, Color color,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2)
    {
        Span<UiVertex> v = Reserve(source, texture, 3);
        v[0] = new UiVertex(p0, uv0, color);
        v[1] = new UiVertex(p1, uv1, color);
        v[2] = new UiVertex(p2, uv2, color);
    }

    /// <summary>Adds a line of text.</summary>
    public void AddText(in UiDrawCommand text)
    {
        GrowCommands();
        _commands[CommandCount++] = text;
    }

    private Span<UiVertex> Reserve(Graphic source, TextureData? texture, int count)
    {
        if (VertexCount + count > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, VertexCount + count));
        }
        ref UiDrawCommand last = ref _commands[Math.Max(CommandCount - 1, 0)];
        if (CommandCount > 0 && last.Kind == UiDrawKind.Triangles && ReferenceEquals(last.Source, source)
            && ReferenceEquals(last.Texture, texture) && last.VertexStart + last.VertexCount == VertexCount)
        {
            last = last with { VertexCount = last.VertexCount + count };
        }
        else
        {
            GrowCommands();
            _commands[CommandCount++] = new UiDrawCommand
            {
                Kind = UiDrawKind.Triangles,
                Source = source,
                Texture = texture,
                VertexStart = VertexCount,
                VertexCount = count,
            };
        }
        Span<UiVertex> span = _vertices.AsSpan(VertexCount, count);
        VertexCount += count;
        return span;
    }

    private void GrowCommands()
    {
        if (CommandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }
    }
}
