using System.Numerics;
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;

namespace Solvane.Engine.Ui;

/// <summary>
/// A single-line text input. A press gives it the keyboard focus (and puts the caret where it was pressed); while
/// focused it takes typed characters, paste, Backspace, Delete, the arrows (Shift extends the selection), Home, End,
/// Enter (submit, then the focus leaves) and Escape (the focus leaves).
/// <para>
/// Text arrives as UTF-16 units. Each unit goes through the built-in <see cref="CharacterValidation"/>, then
/// <see cref="OnValidateInput"/> (return '\0' to refuse it); a refused unit drops its whole code point, so half an
/// emoji never gets in. <see cref="CharacterLimit"/> counts units; a code point that does not fit, and everything
/// typed after it in the same batch, is dropped. Control characters are never taken.
/// </para>
/// <para>
/// <see cref="OnValueChanged"/> fires once per change (subscribers in subscription order);
/// <see cref="SetTextWithoutNotify"/> changes the text silently. Caret and selection are unit indices, never inside a
/// surrogate pair.
/// </para>
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler, IKeyboardHandler, IEventFilter
{
    private readonly Subject<string> _onValueChanged = new();
    private readonly Subject<string> _onEndEdit = new();
    private readonly Subject<string> _onSubmit = new();
    private readonly Subject<bool> _onFocusChanged = new();
    private string _text = "";
    private int _caret;
    private int _anchor;
    private int _characterLimit;
    private TextLabel? _textComponent;
    private Graphic? _placeholder;
    private Image? _caretImage;
    private Image? _selectionImage;

    public TextLabel? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null)
            {
                value.RichText = false;
                value.WordWrap = false;
            }

            Refresh();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Refresh();
        }
    }

    public Color CaretColor { get; set; } = new(245, 247, 250);

    public Color SelectionColor { get; set; } = new(79, 163, 247, 110);

    public float CaretWidth { get; set; } = 2f;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most UTF-16 units the text may hold; 0 for no limit. A shorter limit cuts the current text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _characterLimit = value;
            if (value > 0 && _text.Length > value)
                SetText(_text, notify: true);
        }
    }

    public CharacterValidation CharacterValidation { get; set; }

    /// <summary>Checks one typed unit: (text so far, index where it goes, the unit) → the unit to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    public Observable<string> OnValueChanged => _onValueChanged;

    /// <summary>The text when the focus leaves.</summary>
    public Observable<string> OnEndEdit => _onEndEdit;

    /// <summary>The text when Enter is pressed.</summary>
    public Observable<string> OnSubmit => _onSubmit;

    /// <summary>True when the field gains the keyboard focus, false when it loses it.</summary>
    public Observable<bool> OnFocusChanged => _onFocusChanged;

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Snap(value);
            _anchor = _caret;
            Refresh();
        }
    }

    /// <summary>Where a selection starts (equal to the caret when nothing is selected).</summary>
    public int SelectionAnchorPosition
    {
        get => _anchor;
        set
        {
            _anchor = Snap(value);
            Refresh();
        }
    }

    /// <summary>The moving end of the selection: the caret.</summary>
    public int SelectionFocusPosition
    {
        get => _caret;
        set
        {
            _caret = Snap(value);
            Refresh();
        }
    }

    public bool HasSelection => _anchor != _caret;

    public string SelectedText => _text.Substring(Math.Min(_anchor, _caret), Math.Abs(_anchor - _caret));

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>
    /// Whether the font of the field's text has a glyph for <paramref name="c"/>, so it shows as itself rather than
    /// as a stand-in. True while the field is in no UI system, where nobody can tell.
    /// </summary>
    public bool CanDraw(char c) =>
        System?.FontMetrics.HasGlyph(c, TextComponent?.Bold == true ? FontStyle.Bold : FontStyle.Regular) ?? true;

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
        Refresh();
    }

    /// <summary>Gives this field the keyboard focus.</summary>
    public void Focus() => (SceneObject.LiveLoop?.Ui ?? System)?.Events.SetFocus(SceneObject);

    /// <summary>Takes the keyboard focus away from this field.</summary>
    public void Unfocus()
    {
        if ((SceneObject.LiveLoop?.Ui ?? System)?.Events is { } events && events.Focused == SceneObject)
            events.SetFocus(null);
    }

    public bool Handles(UiEventKind kind) => kind is not (UiEventKind.Select or UiEventKind.Deselect) || IsInteractable() || IsFocused;

    public void OnSelect()
    {
        if (IsFocused || !IsInteractable())
            return;
        IsFocused = true;
        _caret = _anchor = _text.Length;
        Refresh();
        _onFocusChanged.OnNext(true);
    }

    public void OnDeselect()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        _anchor = _caret;
        Refresh();
        _onEndEdit.OnNext(_text);
        _onFocusChanged.OnNext(false);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsFocused && _textComponent is { } label && eventData.Button == MouseButton.Left)
            CaretPosition = IndexAt(label, label.WorldToBox(eventData.Position).X);
    }

    public void OnKeyboard(IInput input)
    {
        if (!IsFocused)
            return;
        if (!IsInteractable())
        {
            Unfocus();
            return;
        }

        var before = _text;
        if (input.TypedCharacters.Count > 0)
            Insert(input.TypedCharacters);
        if (input.PastedText is { Length: > 0 } pasted)
            Insert(pasted.AsSpan());

        var shift = input.IsKeyDown(Key.Shift);
        if (input.IsKeyPressed(Key.Backspace))
            DeleteBackward();
        if (input.IsKeyPressed(Key.Delete))
            DeleteForward();
        if (input.IsKeyPressed(Key.Left))
            MoveCaret(HasSelection && !shift ? Math.Min(_anchor, _caret) : PreviousBoundary(_caret), shift);
        if (input.IsKeyPressed(Key.Right))
            MoveCaret(HasSelection && !shift ? Math.Max(_anchor, _caret) : NextBoundary(_caret), shift);
        if (input.IsKeyPressed(Key.Home))
            MoveCaret(0, shift);
        if (input.IsKeyPressed(Key.End))
            MoveCaret(_text.Length, shift);

        if (!string.Equals(before, _text, StringComparison.Ordinal))
        {
            Refresh();
            _onValueChanged.OnNext(_text);
        }

        if (input.IsKeyPressed(Key.Enter))
        {
            _onSubmit.OnNext(_text);
            Unfocus();
        }
        else if (input.IsKeyPressed(Key.Escape))
        {
            Unfocus();
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        // A switched-off field no longer gets events, so it ends its own edit before letting go of the focus.
        OnDeselect();
        Unfocus();
        base.OnDisable();
        Refresh();
    }

    protected internal override void OnDestroy()
    {
        _onValueChanged.Dispose();
        _onEndEdit.Dispose();
        _onSubmit.Dispose();
        _onFocusChanged.Dispose();
    }

    // The caret follows the label's layout, which a layout pass may have moved.
    protected internal override void LateUpdate() => PlaceCaret();

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            var cut = _characterLimit;
            if (char.IsHighSurrogate(value[cut - 1]))
                cut--;
            value = value[..cut];
        }

        if (string.Equals(value, _text, StringComparison.Ordinal))
            return;
        _text = value;
        _caret = Snap(_caret);
        _anchor = Snap(_anchor);
        Refresh();
        if (notify)
            _onValueChanged.OnNext(_text);
    }

    private void Insert(IReadOnlyList<char> units)
    {
        Span<char> buffer = units.Count <= 256 ? stackalloc char[units.Count] : new char[units.Count];
        for (var i = 0; i < units.Count; i++)
            buffer[i] = units[i];
        Insert(buffer);
    }

    private void Insert(ReadOnlySpan<char> units)
    {
        DeleteSelection();
        var builder = new System.Text.StringBuilder(_text);
        var caret = _caret;
        Span<char> accepted = stackalloc char[2];
        for (var i = 0; i < units.Length;)
        {
            var length = char.IsHighSurrogate(units[i]) && i + 1 < units.Length && char.IsLowSurrogate(units[i + 1]) ? 2 : 1;
            var point = units.Slice(i, length);
            i += length;
            if (_characterLimit > 0 && builder.Length + length > _characterLimit)
                break;
            var current = builder.ToString();
            var ok = true;
            for (var u = 0; u < length && ok; u++)
            {
                var unit = Validate(current, caret + u, point[u]);
                ok = unit != '\0';
                accepted[u] = unit;
            }

            if (!ok)
                continue;
            builder.Insert(caret, accepted[..length]);
            caret += length;
        }

        _text = builder.ToString();
        _caret = _anchor = caret;
    }

    private char Validate(string text, int index, char unit)
    {
        // A lone surrogate (half a code point) and control characters never go in a single-line field.
        if (char.IsControl(unit))
            return '\0';
        switch (CharacterValidation)
        {
            case CharacterValidation.Integer when !(char.IsAsciiDigit(unit) || unit == '-' && index == 0 && !text.Contains('-')):
            case CharacterValidation.Decimal when !(char.IsAsciiDigit(unit) || unit == '-' && index == 0 && !text.Contains('-') || unit == '.' && !text.Contains('.')):
            case CharacterValidation.Alphanumeric when !char.IsAsciiLetterOrDigit(unit):
                return '\0';
        }

        return OnValidateInput is { } validate ? validate(text, index, unit) : unit;
    }

    private bool DeleteSelection()
    {
        if (!HasSelection)
            return false;
        var start = Math.Min(_anchor, _caret);
        _text = _text.Remove(start, Math.Abs(_anchor - _caret));
        _caret = _anchor = start;
        return true;
    }

    private void DeleteBackward()
    {
        if (DeleteSelection() || _caret == 0)
            return;
        var start = PreviousBoundary(_caret);
        _text = _text.Remove(start, _caret - start);
        _caret = _anchor = start;
    }

    private void DeleteForward()
    {
        if (DeleteSelection() || _caret >= _text.Length)
            return;
        var end = NextBoundary(_caret);
        _text = _text.Remove(_caret, end - _caret);
        _anchor = _caret;
    }

    private void MoveCaret(int to, bool extend)
    {
        _caret = Snap(to);
        if (!extend)
            _anchor = _caret;
        Refresh();
    }

    private int PreviousBoundary(int index) =>
        index <= 0 ? 0 : index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? index - 2 : index - 1;

    private int NextBoundary(int index) =>
        index >= _text.Length ? _text.Length : index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? index + 2 : index + 1;

    private int Snap(int index)
    {
        index = Math.Clamp(index, 0, _text.Length);
        if (index > 0 && index < _text.Length && char.IsLowSurrogate(_text[index]) && char.IsHighSurrogate(_text[index - 1]))
            index--;
        return index;
    }

    private static int IndexAt(TextLabel label, float boxX)
    {
        var glyphs = label.Layout.Glyphs;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (boxX < glyphs[i].X + glyphs[i].Advance * 0.5f)
                return glyphs[i].SourceIndex;
        }

        return label.Text.Length;
    }

    private void Refresh()
    {
        if (_textComponent is { } label)
            label.Text = _text;
        if (_placeholder is not null)
            _placeholder.Enabled = _text.Length == 0;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (_textComponent is not { } label)
            return;
        var show = IsFocused && IsActiveAndEnabled;
        if (!show && _caretImage is null)
            return;
        _caretImage ??= MakeMarker(label, "Caret", CaretColor);
        _selectionImage ??= MakeMarker(label, "Selection", SelectionColor);
        var layout = label.Layout;
        var line = layout.Lines.Length > 0 ? layout.Lines[0] : default;
        var height = line.Height > 0f ? line.Height : label.LineHeight;
        var caretX = XOf(layout, _caret, line);
        _caretImage.Color = CaretColor;
        _caretImage.Enabled = show;
        _caretImage.RectTransform.PlaceTopLeft(caretX, line.Y, CaretWidth, height);
        var selecting = show && HasSelection;
        _selectionImage.Enabled = selecting;
        if (selecting)
        {
            var a = XOf(layout, Math.Min(_anchor, _caret), line);
            var b = XOf(layout, Math.Max(_anchor, _caret), line);
            _selectionImage.Color = SelectionColor;
            _selectionImage.RectTransform.PlaceTopLeft(a, line.Y, b - a, height);
        }
    }

    private static float XOf(TextLayoutResult layout, int index, TextLine line)
    {
        var glyphs = layout.Glyphs;
        if (glyphs.Length == 0)
            return line.X;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].SourceIndex >= index)
                return glyphs[i].X;
        }

        var last = glyphs[^1];
        return last.X + last.Advance;
    }

    private static Image MakeMarker(TextLabel label, string name, Color color)
    {
        var rect = UiObjects.CreateChild(label.SceneObject, name);
        var image = rect.SceneObject.AddComponent(new Image { Color = color, RaycastTarget = false });
        image.Enabled = false;
        return image;
    }
}
