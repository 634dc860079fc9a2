using System;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text field: a click focuses it, typed characters are added at the end, backspace removes the last
/// one (repeating while held), enter or a press elsewhere ends editing. While focused a blinking caret follows
/// the text in <see cref="TextComponent"/>; <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;
    private Text? _textComponent;
    private Text? _placeholder;
    private int _characterLimit;
    private double _caretStart;
    private float _repeatTimer;

    /// <summary>The text; setting a new value tells the <see cref="OnValueChanged"/> listeners. Longer than <see cref="CharacterLimit"/> is cut.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>The text graphic that shows <see cref="Text"/>.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent is not null)
            {
                _textComponent.CaretOwner = null;
            }
            _textComponent = value;
            if (value is not null)
            {
                value.CaretOwner = this;
            }
            UpdateDisplay();
        }
    }

    /// <summary>The text graphic shown while the text is empty.</summary>
    public Text? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateDisplay();
        }
    }

    /// <summary>The most characters the text may hold (0: no limit).</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>True while it takes typing.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Called with the text after each change.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when editing ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>The caret's colour.</summary>
    public Color CaretColor { get; set; } = Color.White;

    /// <summary>The caret's width in canvas units.</summary>
    public float CaretWidth { get; set; } = 2f;

    /// <summary>Seconds of one blink (shown for the first half).</summary>
    public float CaretBlinkPeriod { get; set; } = 1.06f;

    /// <summary>Seconds backspace is held before it repeats.</summary>
    public float RepeatDelay { get; set; } = 0.45f;

    /// <summary>Seconds between repeats while backspace is held.</summary>
    public float RepeatInterval { get; set; } = 0.05f;

    /// <summary>True while the caret is in the visible half of its blink.</summary>
    internal bool IsCaretShown
    {
        get
        {
            if (!IsFocused)
            {
                return false;
            }
            if (CaretBlinkPeriod <= 0f)
            {
                return true;
            }
            double phase = (Time.RealNowPrecise - _caretStart) % CaretBlinkPeriod;
            return phase < CaretBlinkPeriod * 0.5f;
        }
    }

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing (typing goes here).</summary>
    public void Focus()
    {
        if (!IsActiveAndEnabled || IsFocused)
        {
            return;
        }
        UiSystem.SetFocus(this);
        IsFocused = true;
        _caretStart = Time.RealNowPrecise;
    }

    /// <summary>Stops editing and tells the <see cref="OnEndEdit"/> listeners.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        UiSystem.ClearFocus(this);
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData is { Button: PointerButton.Left } && IsInteractable())
        {
            Focus();
        }
    }

    /// <summary>Takes this frame's typing.</summary>
    internal void ProcessTyping(float realDelta)
    {
        if (Devices.GetKeyDown(KeyCode.Return) || Devices.GetKeyDown(KeyCode.KeypadEnter))
        {
            EndEdit();
            return;
        }
        ReadOnlySpan<char> typed = Devices.TypedCharacters;
        int room = _characterLimit > 0 ? _characterLimit - _text.Length : int.MaxValue;
        Span<char> accepted = stackalloc char[Math.Min(typed.Length, 256)];
        int count = 0;
        foreach (char c in typed)
        {
            if (c == '\r' || c == '\n')
            {
                EndEdit();
                break;
            }
            if (char.IsControl(c) || count >= accepted.Length || count >= room)
            {
                continue;
            }
            accepted[count++] = c;
        }
        string next = _text;
        if (count > 0)
        {
            next = string.Concat(next.AsSpan(), accepted[..count]);
        }

        int deletions = 0;
        if (Devices.GetKeyDown(KeyCode.Backspace))
        {
            deletions = 1;
            _repeatTimer = RepeatDelay;
        }
        else if (Devices.GetKey(KeyCode.Backspace))
        {
            _repeatTimer -= realDelta;
            while (_repeatTimer <= 0f)
            {
                deletions++;
                _repeatTimer += MathF.Max(RepeatInterval, 0.001f);
            }
        }
        if (deletions > 0 && next.Length > 0)
        {
            int length = next.Length;
            for (int i = 0; i < deletions && length > 0; i++)
            {
                // Keep surrogate pairs whole.
                length -= length >= 2 && char.IsLowSurrogate(next[length - 1]) && char.IsHighSurrogate(next[length - 2]) ? 2 : 1;
            }
            next = next[..length];
        }
        if (!string.Equals(next, _text, StringComparison.Ordinal))
        {
            SetText(next, notify: true);
            _caretStart = Time.RealNowPrecise;
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateDisplay();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEdit();
    }

    private void SetText(string? value, bool notify)
    {
        string next = value ?? string.Empty;
        if (_characterLimit > 0 && next.Length > _characterLimit)
        {
            next = next[.._characterLimit];
        }
        if (string.Equals(next, _text, StringComparison.Ordinal))
        {
            return;
        }
        _text = next;
        UpdateDisplay();
        if (notify)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private void UpdateDisplay()
    {
        if (_textComponent is not null)
        {
            _textComponent.Content = _text;
        }
        if (_placeholder is not null)
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }
}
