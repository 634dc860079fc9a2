using System;

namespace Engine.UI;

/// <summary>How wide and tall text is, in the units of the font size (canvas units for the user interface).</summary>
public interface IFontMetrics
{
    /// <summary>The advance width of <paramref name="text"/> on one line at <paramref name="fontSize"/>.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line's top to the next at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
