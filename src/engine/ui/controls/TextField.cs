using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Gemlace.Engine;

/// <summary>
/// One line of editable text, with a caret, a selection and the clipboard. The label is left-aligned and stretched over its
/// parent, which should have a mask: text that outgrows it slides to keep the caret in view.
/// </summary>
public class TextField : Control, ITextInputHandler, ISubmitHandler, IDragHandler, IScrollAxes
{
    private const float BlinkSeconds = 1;
    private const float CaretWidthPerFontSize = 0.07f;

    private readonly Box _caret = new Node("Caret").Add(new Box { RaycastTarget = false, Enabled = false });
    private readonly Box _highlight = new Node("Selection").Add(new Box { RaycastTarget = false, Enabled = false });
    private string _text = "";
    private int _caretIndex;
    private int _anchor;
    private double _blinkStart;
    private float _slide;

    /// <summary>
    /// Raised for every change, by the player or through <see cref="Text"/>, but not by <see cref="SetTextWithoutNotify"/>.
    /// </summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised when the field loses the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    public required Label Label { get; init; }

    /// <summary>Active while the text is empty.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters the player may enter; null allows all that can be shown.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>The colour behind selected text.</summary>
    public Color SelectionColor { get; set; } = Color.Hex(0x59a8ff, 0.4f);

    [AllowNull]
    public string Text
    {
        get => _text;
        set => Change(Cut(value ?? "", Room(0)), int.MaxValue);
    }

    /// <summary>How many characters lie before the caret. Setting it clears the selection.</summary>
    public int CaretIndex
    {
        get => _caretIndex;
        set => MoveCaret(value, extend: false);
    }

    /// <summary>Where the selection begins; equal to <see cref="SelectionEnd"/> when nothing is selected.</summary>
    public int SelectionStart => Math.Min(_anchor, _caretIndex);

    public int SelectionEnd => Math.Max(_anchor, _caretIndex);

    public bool HasSelection => _anchor != _caretIndex;

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    public bool IsFocused => EventSystem.Current.Focused == this;

    // The caret steps over whole characters as a reader sees them, never into a surrogate pair or before an accent.
    private int PreviousStop => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caretIndex);

    private int NextStop => _caretIndex + StringInfo.GetNextTextElementLength(_text.AsSpan(_caretIndex));

    /// <summary>Takes the keyboard. On a field that is not shown yet, typing begins once it is.</summary>
    public void Focus() => EventSystem.Current.Focused = this;

    public void SetTextWithoutNotify(string? text) => Store(Cut(text ?? "", Room(0)), int.MaxValue);

    /// <summary>Selects from one index to another; the caret ends at the second.</summary>
    public void Select(int from, int to)
    {
        MoveCaret(from, extend: false);
        MoveCaret(to, extend: true);
    }

    public void SelectAll() => Select(0, _text.Length);

    /// <summary>Drags across the field select text; drags along a list it lies in move the list.</summary>
    public bool Scrolls(Axis axis) => axis == Axis.Horizontal;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!pointer.IsPrimary || !IsInteractable)
            return;

        var wasFocused = IsFocused;
        Focus();
        var stop = StopAt(pointer);
        if (pointer.ClickCount == 2)
            SelectWordAt(stop);
        else if (pointer.ClickCount > 2)
            SelectAll();
        else
            MoveCaret(stop, extend: wasFocused && Input.GetKey(Key.Shift));
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.IsPrimary && IsInteractable && IsFocused)
            MoveCaret(StopAt(pointer), extend: true);
    }

    void ITextInputHandler.OnFocusChanged(bool focused)
    {
        CaretIndex = _text.Length;
        if (!focused)
            EditEnded?.Invoke(_text);
    }

    void ITextInputHandler.OnText(string text)
    {
        if (IsInteractable)
            Insert(text);
    }

    void ITextInputHandler.OnKey(Key key)
    {
        if (!IsInteractable)
            return;

        var shift = Input.GetKey(Key.Shift);
        // Command takes Control's part in the shortcuts, as it does on a Mac.
        var control = Input.GetKey(Key.Control) || Input.GetKey(Key.Command);
        switch (key)
        {
            case Key.Left:
                MoveCaret(control ? WordStartBefore(_caretIndex) : HasSelection && !shift ? SelectionStart : PreviousStop, shift);
                break;
            case Key.Right:
                MoveCaret(control ? WordEndAfter(_caretIndex) : HasSelection && !shift ? SelectionEnd : NextStop, shift);
                break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(_text.Length, shift); break;
            case Key.Backspace when HasSelection: RemoveSelection(); break;
            case Key.Backspace: Remove(control ? WordStartBefore(_caretIndex) : PreviousStop, _caretIndex); break;
            case Key.Delete when HasSelection: RemoveSelection(); break;
            case Key.Delete: Remove(_caretIndex, control ? WordEndAfter(_caretIndex) : NextStop); break;
            case Key.A when control: SelectAll(); break;
            case Key.C when control: Copy(); break;
            case Key.X when control && HasSelection:
                Copy();
                RemoveSelection();
                break;
            case Key.V when control: Insert(Application.Clipboard); break;
            case Key.Escape: EventSystem.Current.Focused = null; break;
        }
    }

    void ISubmitHandler.OnSubmit()
    {
        EventSystem.Current.Focused = null;
        if (IsInteractable)
            Submitted?.Invoke(_text);
    }

    protected override void OnBuilt()
    {
        Label.IsRichText = Label.Wrap = Label.AutoSize = false;
        _caret.Node.SetParent(Label.Node);

        // A sibling just before the label, so that the selection lies behind the letters and inside the same mask.
        if (Label.Node.Parent is { } area)
        {
            _highlight.Node.SetParent(area);
            _highlight.Node.SiblingIndex = Label.Node.SiblingIndex;
        }
        else
        {
            _highlight.Node.SetParent(Label.Node);
        }

        Store(_text, _caretIndex);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        _caret.Enabled = IsFocused;
        _highlight.Enabled = IsFocused && HasSelection;
        if (IsFocused)
            ShowCaret();
        else
            SlideTo(0);
        if (_highlight.Enabled)
            ShowSelection();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventSystem.Current.ReleaseFocus(this);
    }

    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= length)];

    // Letters, digits and their accents make words; double clicks and Ctrl with the arrows go by them.
    private static bool IsWordCharacter(char character) =>
        char.IsLetterOrDigit(character) || character == '_' || char.GetUnicodeCategory(character)
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static int Kind(char character) => IsWordCharacter(character) ? 0 : char.IsWhiteSpace(character) ? 1 : 2;

    private int Room(int used) => CharacterLimit > 0 ? Math.Max(0, CharacterLimit - used) : int.MaxValue;

    private void MoveCaret(int index, bool extend)
    {
        _caretIndex = Math.Clamp(index, 0, _text.Length);
        if (!extend)
            _anchor = _caretIndex;
        _anchor = Math.Clamp(_anchor, 0, _text.Length);
        _blinkStart = Time.UnscaledElapsed;
    }

    private int StopAt(PointerEvent pointer)
    {
        var x = pointer.PositionIn(Label.Node).X;
        var stops = StringInfo.ParseCombiningCharacters(_text).Append(_text.Length);
        return stops.MinBy(stop => MathF.Abs(Label.CaretAt(stop).X - x));
    }

    private int WordStartBefore(int index)
    {
        while (index > 0 && !IsWordCharacter(_text[index - 1]))
            index--;
        while (index > 0 && IsWordCharacter(_text[index - 1]))
            index--;
        return index;
    }

    private int WordEndAfter(int index)
    {
        while (index < _text.Length && !IsWordCharacter(_text[index]))
            index++;
        while (index < _text.Length && IsWordCharacter(_text[index]))
            index++;
        return index;
    }

    // The word under the pointer, or the run of spaces or signs there when it is not on a word.
    private void SelectWordAt(int stop)
    {
        if (_text.Length == 0)
            return;

        var at = stop < _text.Length && IsWordCharacter(_text[stop]) ? stop
            : stop > 0 && IsWordCharacter(_text[stop - 1]) ? stop - 1
            : Math.Min(stop, _text.Length - 1);
        var kind = Kind(_text[at]);
        var (start, end) = (at, at + 1);
        while (start > 0 && Kind(_text[start - 1]) == kind)
            start--;
        while (end < _text.Length && Kind(_text[end]) == kind)
            end++;
        Select(start, end);
    }

    private void Copy()
    {
        if (HasSelection)
            Application.Clipboard = SelectedText;
    }

    private void Insert(string typed)
    {
        var accepted = string.Concat(typed.Where(character => !char.IsControl(character) && (Accepts?.Invoke(character) ?? true)));
        var (start, end) = (SelectionStart, SelectionEnd);
        accepted = Cut(accepted, Room(_text.Length - (end - start)));

        // Typing only what the field refuses leaves the selection in place.
        if (accepted.Length > 0)
            Change(_text.Remove(start, end - start).Insert(start, accepted), start + accepted.Length);
    }

    private void RemoveSelection() => Remove(SelectionStart, SelectionEnd);

    private void Remove(int from, int to) => Change(_text.Remove(from, to - from), from);

    private void Change(string text, int caret)
    {
        if (text == _text)
        {
            MoveCaret(caret, extend: false);
            return;
        }

        Store(text, caret);
        ValueChanged?.Invoke(text);
    }

    private void Store(string text, int caret)
    {
        Label.Text = _text = text;
        MoveCaret(caret, extend: false);
        Placeholder?.SetActive(text == "");
    }

    private void ShowCaret()
    {
        var place = Label.CaretAt(_caretIndex);
        var width = Label.FontSize * CaretWidthPerFontSize;
        _caret.Node.Size = new Vector2(width, place.Height);
        _caret.Node.LocalPosition = place.Center;
        _caret.Fill = Label.Style.Fill * Label.Color;
        _caret.Alpha = (Time.UnscaledElapsed - _blinkStart) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;

        var box = Label.Node.Rect;
        var overflow = MathF.Max(0, Label.TextBounds.XMax + width - box.XMax);
        SlideTo(Mathf.Clamp(Mathf.Clamp(_slide, place.X + width - box.XMax, place.X - box.X), 0, overflow));
    }

    private void ShowSelection()
    {
        var (from, to) = (Label.CaretAt(SelectionStart), Label.CaretAt(SelectionEnd));
        var (left, right) = (MathF.Min(from.X, to.X), MathF.Max(from.X, to.X));
        _highlight.Fill = SelectionColor;
        _highlight.Radius = from.Height * 0.12f;
        _highlight.Node.Size = new Vector2(right - left, from.Height);
        _highlight.Node.Position = Label.Node.TransformPoint(new Vector2((left + right) / 2, from.Center.Y));
    }

    private void SlideTo(float slide)
    {
        Label.Node.AnchoredPosition += new Vector2(_slide - slide, 0);
        _slide = slide;
    }
}
