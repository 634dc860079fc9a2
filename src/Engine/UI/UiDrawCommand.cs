using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One entry of the <see cref="UiDrawList"/>: a run of triangles with one texture (images: simple, sliced and
/// filled geometry already cut), or one line of text with where and how large to draw it.
/// </summary>
public readonly struct UiDrawCommand
{
    /// <summary>Triangles or a text line.</summary>
    public UiDrawKind Kind { get; init; }

    /// <summary>The graphic this comes from.</summary>
    public Graphic Source { get; init; }

    /// <summary>The texture of the triangles; null draws them in plain colour.</summary>
    public TextureData? Texture { get; init; }

    /// <summary>Triangles: the first vertex in <see cref="UiDrawList.Vertices"/>.</summary>
    public int VertexStart { get; init; }

    /// <summary>Triangles: how many vertices (three per triangle).</summary>
    public int VertexCount { get; init; }

    /// <summary>Text: the string the line is part of.</summary>
    public string? Text { get; init; }

    /// <summary>Text: where the line starts in <see cref="Text"/>.</summary>
    public int TextStart { get; init; }

    /// <summary>Text: how many characters the line has.</summary>
    public int TextLength { get; init; }

    /// <summary>Text: the line box's top-left corner in screen pixels.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Text: screen pixels per canvas unit along the line (the line's direction and horizontal scale).</summary>
    public Vector2 Right { get; init; }

    /// <summary>Text: screen pixels per canvas unit down the line (from the top of a glyph towards its bottom).</summary>
    public Vector2 Down { get; init; }

    /// <summary>Text: the font size in canvas units.</summary>
    public float FontSize { get; init; }

    /// <summary>Text: the height of the line box in canvas units.</summary>
    public float LineHeight { get; init; }

    /// <summary>Text: draw with the bold face.</summary>
    public bool Bold { get; init; }

    /// <summary>Text: the colour.</summary>
    public Color Color { get; init; }

    /// <summary>Text: the characters of the line.</summary>
    public ReadOnlySpan<char> Characters => Text is null ? ReadOnlySpan<char>.Empty : Text.AsSpan(TextStart, TextLength);

    /// <summary>Text: the font size in screen pixels.</summary>
    public float PixelSize => FontSize * Down.Length();
}
