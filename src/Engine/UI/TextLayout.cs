/*
 * Turns a text's content, font settings and rectangle into positioned lines measured through the
 * given font metrics. Update compares the inputs with the copies it kept and, when one differs,
 * runs Build: pick a size, break into lines, cut what does not fit unless overflow is allowed,
 * then place. These steps share one line list and must run in that order, since cutting needs the
 * line measures and placing needs the final widths. The results are valid for the inputs of the
 * last Update.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// Breaks a <see cref="Text"/> into lines and places them; keeps the result until an input changes, so
/// unchanged text costs a comparison per frame.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>What a cut line ends with.</summary>
    public const string EllipsisText = "\u2026";

    /// <summary>
    /// Also scratch space while a best-fit size is searched: each trial size overwrites it.
    /// </summary>
    private readonly List<TextLine> _lines = new();
    private bool _valid;
    private string _content = string.Empty;
    private int _fontSize;
    private bool _bold;
    private bool _wrap;
    private bool _bestFit;
    private int _minSize;
    private int _maxSize;
    private float _lineSpacing;
    private TextOverflow _overflow;
    private TextAnchor _alignment;
    private float _width;
    private float _height;
    private IFontMetrics? _metrics;
    /// <summary>
    /// Reset by Break, set when a word had to be cut, and read by Fits to reject that size.
    /// </summary>
    private bool _brokeWord;

    /// <summary>
    /// The same list instance is refilled on each build, and its ranges index into the content last
    /// passed to Update.
    /// </summary>
    public List<TextLine> Lines => _lines;

    public int FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public float LineAdvance { get; private set; }

    public float EllipsisWidth { get; private set; }

    /// <summary>How many times the lines were worked out (tests check that unchanged text does no work).</summary>
    public int Builds { get; private set; }

    /// <summary>Lays the text out again when any input differs from last time.</summary>
    public void Update(Text text, float width, float height, IFontMetrics metrics)
    {
        string content = text.Content;
        // Sizes are compared exactly and metrics by reference; the reference test on the string
        // spares a character comparison when the same object comes back.
        if (_valid && ReferenceEquals(metrics, _metrics) && width == _width && height == _height
            && text.FontSize == _fontSize && text.Bold == _bold && text.Wrap == _wrap && text.BestFit == _bestFit
            && text.MinSize == _minSize && text.MaxSize == _maxSize && text.LineSpacing == _lineSpacing
            && text.Overflow == _overflow && text.Alignment == _alignment
            && (ReferenceEquals(content, _content) || string.Equals(content, _content, StringComparison.Ordinal)))
        {
            return;
        }
        _valid = true;
        _content = content;
        _metrics = metrics;
        _width = width;
        _height = height;
        _fontSize = text.FontSize;
        _bold = text.Bold;
        _wrap = text.Wrap;
        _bestFit = text.BestFit;
        _minSize = text.MinSize;
        _maxSize = text.MaxSize;
        _lineSpacing = text.LineSpacing;
        _overflow = text.Overflow;
        _alignment = text.Alignment;
        Builds++;
        Build();
    }

    /// <summary>
    /// Makes the next Update rebuild even with equal inputs, which is needed if the same metrics
    /// object starts to measure differently.
    /// </summary>
    public void Invalidate() => _valid = false;

    private void Build()
    {
        int size = _bestFit ? FindBestFit() : Math.Max(_fontSize, 1);
        // The best-fit search ends on whichever size it tried last, not necessarily the chosen
        // one, so the lines must be broken again.
        Break(size);
        FontSize = size;
        LineHeight = _metrics!.LineHeight(size);
        LineAdvance = LineHeight * _lineSpacing;
        EllipsisWidth = _metrics.MeasureWidth(EllipsisText, size, _bold);
        if (_overflow != TextOverflow.Overflow)
        {
            Truncate(size);
        }
        Place();
    }

    // The largest whole size in [MinSize, MaxSize] whose lines fit the rectangle without cutting a word.
    private int FindBestFit()
    {
        // If the minimum exceeds the maximum, the maximum wins: 30 and 20 search only size 20.
        int low = Math.Max(1, Math.Min(_minSize, _maxSize));
        int high = Math.Max(low, _maxSize);
        // Returned when no size fits, so the text may still be too big and is left to the overflow
        // mode.
        int best = low;
        // Binary search, which relies on larger sizes fitting no better. From 10 to 20 with 16 the
        // largest that fits: 15 fits, 18 fails, 16 fits, 17 fails, giving 16.
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (Fits(mid))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private bool Fits(int size)
    {
        Break(size);
        if (_brokeWord)
        {
            return false;
        }
        float lineHeight = _metrics!.LineHeight(size);
        // Spacing applies between lines, not after the last: three lines of height 20 at spacing
        // 1.5 take 2 * 30 + 20 = 80.
        float height = _lines.Count == 0 ? 0f : ((_lines.Count - 1) * lineHeight * _lineSpacing) + lineHeight;
        if (height > _height + 0.01f)
        {
            return false;
        }
        // Catches lines that wrapping did not limit, such as those of unwrapped text; the 0.01
        // absorbs float rounding.
        foreach (TextLine line in _lines)
        {
            if (line.Width > _width + 0.01f)
            {
                return false;
            }
        }
        return true;
    }

    private void Break(int size)
    {
        _lines.Clear();
        _brokeWord = false;
        string s = _content;
        int start = 0;
        // Adds at least one line per paragraph, so empty content gives one empty line and a final
        // newline gives an empty last line.
        while (true)
        {
            int end = s.IndexOf('\n', start);
            if (end < 0)
            {
                end = s.Length;
            }
            // Leaves the carriage return of a "\r\n" pair out of the line.
            int paragraphEnd = end > start && s[end - 1] == '\r' ? end - 1 : end;
            BreakParagraph(s, start, paragraphEnd, size);
            if (end >= s.Length)
            {
                return;
            }
            start = end + 1;
        }
    }

    private void BreakParagraph(string s, int start, int end, int size)
    {
        if (!_wrap || end == start || !(_width > 0f))
        {
            AddLine(s, start, end, size);
            return;
        }
        int lineStart = start;
        // Greedy wrapping: at 10 units a character and width 55, "aa bb cc" takes "aa bb" (50),
        // since adding " cc" makes 80, and the next line starts at "cc".
        while (true)
        {
            int lineEnd = -1;
            int scan = lineStart;
            while (true)
            {
                // A word carries the spaces before it.
                int wordEnd = scan;
                while (wordEnd < end && s[wordEnd] == ' ')
                {
                    wordEnd++;
                }
                while (wordEnd < end && s[wordEnd] != ' ')
                {
                    wordEnd++;
                }
                if (Measure(s, lineStart, wordEnd, size) > _width)
                {
                    break;
                }
                lineEnd = wordEnd;
                scan = wordEnd;
                if (wordEnd >= end)
                {
                    break;
                }
            }
            if (lineEnd < 0)
            {
                // The first word alone is too wide: cut it where it stops fitting.
                lineEnd = FitCharacters(s, lineStart, end, size, _width);
                _brokeWord = true;
            }
            AddLine(s, lineStart, lineEnd, size);
            lineStart = lineEnd;
            // Spaces at a break belong to neither line; if only spaces remain, no blank line is
            // added.
            while (lineStart < end && s[lineStart] == ' ')
            {
                lineStart++;
            }
            if (lineStart >= end)
            {
                return;
            }
        }
    }

    private void AddLine(string s, int start, int end, int size)
    {
        // Drops trailing spaces when wrapping so that they do not shift centred or right-aligned
        // lines. Position stays zero until Place.
        while (end > start && s[end - 1] == ' ' && _wrap)
        {
            end--;
        }
        _lines.Add(new TextLine(start, end - start, 0f, 0f, Measure(s, start, end, size), false));
    }

    // The end of the longest run from start that fits maxWidth, at least one character.
    private int FitCharacters(string s, int start, int end, int size, float maxWidth)
    {
        // Taking one character even when it is too wide keeps the wrapping loop moving forward.
        int k = start + 1;
        while (k < end && Measure(s, start, k + 1, size) <= maxWidth)
        {
            k++;
        }
        return Math.Min(k, end);
    }

    private float Measure(string s, int start, int end, int size) =>
        end <= start ? 0f : _metrics!.MeasureWidth(s.AsSpan(start, end - start), size, _bold);

    private void Truncate(int size)
    {
        bool cut = false;
        // Height 100, line height 20 and advance 30 allow 1 + floor(80 / 30) = 3 lines. The 0.001
        // keeps a line that fits exactly from being lost to rounding.
        int maxLines = _height >= LineHeight && LineAdvance > 0f
            ? 1 + (int)MathF.Floor(((_height - LineHeight) / LineAdvance) + 0.001f)
            : 1;
        if (_lines.Count > maxLines)
        {
            _lines.RemoveRange(maxLines, _lines.Count - maxLines);
            cut = true;
        }
        bool ellipsis = _overflow == TextOverflow.Ellipsis;
        for (int i = 0; i < _lines.Count; i++)
        {
            TextLine line = _lines[i];
            bool last = i == _lines.Count - 1;
            // A last line that fits still gets the ellipsis when lines below it were dropped.
            if (line.Width > _width + 0.01f || (ellipsis && last && cut))
            {
                // With width 50, an ellipsis of 10 and characters of 10, four characters remain.
                // If the ellipsis alone is too wide, none do.
                float room = ellipsis ? _width - EllipsisWidth : _width;
                int end = line.Start;
                while (end < line.Start + line.Length && Measure(_content, line.Start, end + 1, size) <= room)
                {
                    end++;
                }
                float width = Measure(_content, line.Start, end, size);
                _lines[i] = new TextLine(line.Start, end - line.Start, 0f, 0f, ellipsis ? width + EllipsisWidth : width, ellipsis);
            }
        }
    }

    private void Place()
    {
        // Reads the alignment as a three-by-three grid, row by row: value 5 gives column 2 (right)
        // and row 1 (middle).
        int column = (int)_alignment % 3;
        int row = (int)_alignment / 3;
        float blockHeight = _lines.Count == 0 ? 0f : ((_lines.Count - 1) * LineAdvance) + LineHeight;
        // Negative when the block is taller than the rectangle: middle alignment then spills
        // equally above and below, bottom alignment only above.
        float top = row switch
        {
            0 => 0f,
            1 => (_height - blockHeight) * 0.5f,
            _ => _height - blockHeight,
        };
        for (int i = 0; i < _lines.Count; i++)
        {
            TextLine line = _lines[i];
            float x = column switch
            {
                0 => 0f,
                1 => (_width - line.Width) * 0.5f,
                _ => _width - line.Width,
            };
            _lines[i] = new TextLine(line.Start, line.Length, x, top + (i * LineAdvance), line.Width, line.Ellipsis);
        }
    }
}
