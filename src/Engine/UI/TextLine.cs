namespace Engine.UI;

/// <summary>One laid-out line of a <see cref="Text"/>: a range of its content and where it sits.</summary>
public readonly struct TextLine
{
    /// <summary>Creates a line.</summary>
    public TextLine(int start, int length, float x, float y, float width, bool ellipsis)
    {
        Start = start;
        Length = length;
        X = x;
        Y = y;
        Width = width;
        Ellipsis = ellipsis;
    }

    /// <summary>The first character's index in the content.</summary>
    public int Start { get; }

    /// <summary>How many characters.</summary>
    public int Length { get; }

    /// <summary>Canvas units from the rectangle's left edge to the line's start.</summary>
    public float X { get; }

    /// <summary>Canvas units from the rectangle's top edge down to the line's top.</summary>
    public float Y { get; }

    /// <summary>The line's width in canvas units (the ellipsis included).</summary>
    public float Width { get; }

    /// <summary>True when "…" follows the line.</summary>
    public bool Ellipsis { get; }
}
