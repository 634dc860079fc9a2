using System;

namespace Engine.UI;

/// <summary>
/// Metrics without a font: every character is a fixed fraction of the font size wide (spaces and narrow
/// letters less). Used headless; the window host installs the real font's metrics.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    /// <summary>The shared instance.</summary>
    public static ApproximateFontMetrics Instance { get; } = new();

    /// <summary>Width of a regular character as a fraction of the font size.</summary>
    public const float CharacterWidth = 0.6f;

    /// <summary>Width of a bold character as a fraction of the font size.</summary>
    public const float BoldCharacterWidth = 0.66f;

    /// <summary>Line height as a fraction of the font size.</summary>
    public const float LineHeightRatio = 1.15f;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float width = 0f;
        float full = bold ? BoldCharacterWidth : CharacterWidth;
        foreach (char c in text)
        {
            width += c switch
            {
                ' ' => full * 0.55f,
                'i' or 'l' or 'j' or '.' or ',' or '!' or '\'' or ':' or ';' or '|' => full * 0.5f,
                'm' or 'w' or 'M' or 'W' => full * 1.4f,
                _ => full,
            };
        }
        return width * fontSize;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * LineHeightRatio;
}
