using System;
using System.Collections.Generic;

namespace Engine.Tweening;

/// <summary>
/// Types a text out character by character (a typewriter). A new string is set only when the number of
/// characters shown changes. With <see cref="SetRichText"/> markup tags (<c>&lt;b&gt;</c>, <c>&lt;color=#f00&gt;</c>)
/// are never cut: they appear whole and take no typing time.
/// </summary>
public sealed class TextTween : Tween<TextTween>
{
    private readonly Func<string> _getter;
    private readonly Action<string> _setter;
    private readonly string _end;
    private readonly float _duration;
    private int _first;
    private int _shown = -1;

    // Rich text only: _cuts[k] is the length of the prefix that shows k visible characters, with the tags after them.
    private int[]? _cuts;

    internal TextTween(Func<string> getter, Action<string> setter, string end, float duration)
        : base(Tweens.DefaultEase)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end ?? string.Empty;
        _duration = NonNegative(duration);
    }

    /// <inheritdoc />
    public override float Duration => _duration;

    /// <summary>The text typed out by the end.</summary>
    public string EndValue => _end;

    /// <summary>True when markup tags are kept whole (see <see cref="SetRichText"/>).</summary>
    public bool IsRichText => _cuts is not null;

    /// <summary>
    /// Keeps markup tags whole (true) or types them like any other characters (false, the default). A tag is a
    /// <c>&lt;</c> and the next <c>&gt;</c> with at least one character between them and no other <c>&lt;</c>.
    /// </summary>
    public TextTween SetRichText(bool richText = true)
    {
        _cuts = richText ? Cuts(_end) : null;
        _shown = -1;
        return this;
    }

    private protected override void Begin()
    {
        try
        {
            string start = _getter() ?? string.Empty;
            _first = !_end.StartsWith(start, StringComparison.Ordinal) ? 0
                : _cuts is null ? start.Length
                : VisibleWithin(_cuts, start.Length);
        }
        catch (Exception e)
        {
            Fault("its getter", e);
        }
    }

    private protected override void Advance(double from, double to, bool fromStart, bool silent) => Render(to);

    private protected override void RewindContent() => Render(0.0);

    private void Render(double timeline)
    {
        if (_cuts is not null)
        {
            RenderRich(timeline, _cuts);
            return;
        }
        float eased = EasedFraction(timeline, _duration);
        int length = _end.Length;
        int count = eased >= 1f ? length : Math.Clamp(_first + (int)((length - _first) * eased), 0, length);
        // Never show half of a surrogate pair.
        if (count > 0 && count < length && char.IsHighSurrogate(_end[count - 1]))
        {
            count--;
        }
        if (count == _shown)
        {
            return;
        }
        _shown = count;
        try
        {
            _setter(count == length ? _end : _end[..count]);
        }
        catch (Exception e)
        {
            Fault("its setter", e);
        }
    }

    private void RenderRich(double timeline, int[] cuts)
    {
        float eased = EasedFraction(timeline, _duration);
        int visible = cuts.Length - 1;
        int count = eased >= 1f ? visible : Math.Clamp(_first + (int)((visible - _first) * eased), 0, visible);
        if (count == _shown)
        {
            return;
        }
        _shown = count;
        try
        {
            _setter(cuts[count] == _end.Length ? _end : _end[..cuts[count]]);
        }
        catch (Exception e)
        {
            Fault("its setter", e);
        }
    }

    // The most visible characters a prefix of the given length holds whole.
    private static int VisibleWithin(int[] cuts, int prefixLength)
    {
        int k = 0;
        while (k + 1 < cuts.Length && cuts[k + 1] <= prefixLength)
        {
            k++;
        }
        return k;
    }

    private static int[] Cuts(string text)
    {
        var cuts = new List<int>(text.Length + 1);
        int i = SkipTags(text, 0);
        cuts.Add(i);
        while (i < text.Length)
        {
            // A surrogate pair is one character.
            i += i + 1 < text.Length && char.IsHighSurrogate(text[i]) && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            i = SkipTags(text, i);
            cuts.Add(i);
        }
        return cuts.ToArray();
    }

    private static int SkipTags(string text, int i)
    {
        while (i < text.Length && text[i] == '<')
        {
            int close = TagEnd(text, i);
            if (close < 0)
            {
                break;
            }
            i = close + 1;
        }
        return i;
    }

    // The index of the '>' closing a tag opened at 'open', or -1 when the '<' there is plain text.
    private static int TagEnd(string text, int open)
    {
        for (int j = open + 1; j < text.Length; j++)
        {
            if (text[j] == '<')
            {
                return -1;
            }
            if (text[j] == '>')
            {
                return j > open + 1 ? j : -1;
            }
        }
        return -1;
    }
}
