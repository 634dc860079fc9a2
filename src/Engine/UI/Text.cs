using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Draws a string in its rectangle: aligned, optionally wrapped at spaces and sized to fit. Lines are worked
/// out once and kept until the content, a setting, the rectangle's size or the font changes. Lets pointers
/// through by default.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private string _content = string.Empty;

    /// <summary>Creates a text that lets pointers through.</summary>
    public Text()
        : base(raycastTarget: false)
    {
    }

    /// <summary>The string; null is treated as empty. "\n" starts a new line.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? string.Empty;
    }

    /// <summary>The font size in canvas units (the height of a line's glyph box); ignored with <see cref="BestFit"/>.</summary>
    public int FontSize { get; set; } = 24;

    /// <summary>Use the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Break lines at spaces (or inside a word too long for a line) to keep them within the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Pick the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> at which the text fits without cutting a word.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size best fit may choose.</summary>
    public int MinSize { get; set; } = 10;

    /// <summary>The largest size best fit may choose.</summary>
    public int MaxSize { get; set; } = 40;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>What happens to text that does not fit.</summary>
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>The size the text is drawn at (the best-fit choice, or <see cref="FontSize"/>).</summary>
    public int ResolvedFontSize
    {
        get
        {
            UpdateLayout();
            return _layout.FontSize;
        }
    }

    /// <summary>The laid-out lines.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            UpdateLayout();
            return _layout.Lines;
        }
    }

    /// <summary>The line height in canvas units at the resolved size.</summary>
    public float LineHeight
    {
        get
        {
            UpdateLayout();
            return _layout.LineHeight;
        }
    }

    /// <summary>The width the content takes on one line per paragraph at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            float widest = 0f;
            int start = 0;
            while (start <= _content.Length)
            {
                int end = _content.IndexOf('\n', start);
                if (end < 0)
                {
                    end = _content.Length;
                }
                float w = UiSystem.FontMetrics.MeasureWidth(_content.AsSpan(start, end - start), FontSize, Bold);
                widest = w > widest ? w : widest;
                start = end + 1;
            }
            return widest;
        }
    }

    /// <summary>How many times the lines were worked out.</summary>
    internal int LayoutBuilds => _layout.Builds;

    /// <summary>The text input that draws its caret after this text, if any.</summary>
    internal TextInput? CaretOwner { get; set; }

    /// <inheritdoc />
    protected internal override void Populate(UiDrawList list, in Matrix3x2 toScreen, Rect localRect, Color color)
    {
        _layout.Update(this, localRect.Width, localRect.Height, UiSystem.FontMetrics);
        Vector2 right = Vector2.TransformNormal(Vector2.UnitX, toScreen);
        Vector2 down = Vector2.TransformNormal(-Vector2.UnitY, toScreen);
        float top = localRect.Y + localRect.Height;
        List<TextLine> lines = _layout.Lines;
        bool visible = color.A > 0f;
        for (int i = 0; i < lines.Count && visible; i++)
        {
            TextLine line = lines[i];
            Vector2 origin = new(localRect.X + line.X, top - line.Y);
            if (line.Length > 0)
            {
                list.AddText(Line(_content, line.Start, line.Length, Vector2.Transform(origin, toScreen), right, down, color));
            }
            if (line.Ellipsis)
            {
                Vector2 at = origin + new Vector2(line.Width - _layout.EllipsisWidth, 0f);
                list.AddText(Line(TextLayout.EllipsisText, 0, TextLayout.EllipsisText.Length, Vector2.Transform(at, toScreen), right, down, color));
            }
        }
        if (CaretOwner is { } input && input.IsCaretShown && lines.Count > 0)
        {
            TextLine last = lines[^1];
            float x = localRect.X + last.X + last.Width;
            float lineTop = top - last.Y;
            float width = input.CaretWidth;
            list.AddLocalQuad(this, null, input.CaretColor.WithAlpha(input.CaretColor.A * color.A), toScreen,
                new Vector2(x, lineTop - _layout.LineHeight), new Vector2(x + width, lineTop), Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>Lays the text out in its rectangle now if anything changed.</summary>
    public void UpdateLayout()
    {
        Rect r = Rect.LocalRect;
        _layout.Update(this, r.Width, r.Height, UiSystem.FontMetrics);
    }

    private UiDrawCommand Line(string text, int start, int length, Vector2 position, Vector2 right, Vector2 down, Color color) => new()
    {
        Kind = UiDrawKind.Text,
        Source = this,
        Text = text,
        TextStart = start,
        TextLength = length,
        Position = position,
        Right = right,
        Down = down,
        FontSize = _layout.FontSize,
        LineHeight = _layout.LineHeight,
        Bold = Bold,
        Color = color,
    };
}
