using System;
using Engine.UI;

namespace Engine.Raylib.UI;

/// <summary>Text metrics from the loaded faces, so layouts match what the renderer draws.</summary>
internal sealed class RaylibFontMetrics : IFontMetrics
{
    /// <summary>Line height as a fraction of the font size: the glyph box plus a little air.</summary>
    public const float LineHeightRatio = 1.15f;

    private readonly UiFont _regular;
    private readonly UiFont _bold;

    public RaylibFontMetrics(UiFont regular, UiFont bold)
    {
        _regular = regular;
        _bold = bold;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        UiFont font = bold ? _bold : _regular;
        return font.Advance(text) * fontSize / font.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineHeightRatio;
}
