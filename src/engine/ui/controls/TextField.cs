using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Gemlace.Engine;

/// <summary>
/// One line of editable text. The label is left-aligned and stretched over its parent, which should have a mask: text that
/// outgrows it slides to keep the caret in view.
/// </summary>
public class TextField : Control, ITextInputHandler, ISubmitHandler
{
    private const float BlinkSeconds = 1;
    private const float CaretWidthPerFontSize = 0.07f;

    private readonly Box _caret = new Node("Caret").Add(new Box { RaycastTarget = false, Enabled = false });
    private string _text = "";
    private double _blinkStart;
    private float _slide;

    /// <summary>Raised for every change, by the player or by code.</summary>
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

    [AllowNull]
    public string Text
    {
        get => _text;
        set => Change(Cut(value ?? "", Room(0)), int.MaxValue);
    }

    /// <summary>How many characters lie before the caret.</summary>
    public int CaretIndex
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, _text.Length);
            _blinkStart = Time.UnscaledElapsed;
        }
    }

    public bool IsFocused => EventSystem.Current.Focused == this;

    // The caret steps over whole characters as a reader sees them, never into a surrogate pair or before an accent.
    private int PreviousStop => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < CaretIndex);

    private int NextStop => CaretIndex + StringInfo.GetNextTextElementLength(_text.AsSpan(CaretIndex));

    /// <summary>Takes the keyboard. On a field that is not shown yet, typing begins once it is.</summary>
    public void Focus() => EventSystem.Current.Focused = this;

    public void SetTextWithoutNotify(string? text) => Store(Cut(text ?? "", Room(0)), int.MaxValue);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!pointer.IsPrimary || !IsInteractable)
            return;

        Focus();
        var x = pointer.PositionIn(Label.Node).X;
        var stops = StringInfo.ParseCombiningCharacters(_text).Append(_text.Length);
        CaretIndex = stops.MinBy(stop => MathF.Abs(Label.CaretAt(stop).X - x));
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

        switch (key)
        {
            case Key.Left: CaretIndex = PreviousStop; break;
            case Key.Right: CaretIndex = NextStop; break;
            case Key.Home: CaretIndex = 0; break;
            case Key.End: CaretIndex = _text.Length; break;
            case Key.Backspace: Remove(PreviousStop, CaretIndex); break;
            case Key.Delete: Remove(CaretIndex, NextStop); break;
            case Key.V when Input.GetKey(Key.Control): Insert(Application.Clipboard); break;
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
        Store(_text, CaretIndex);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        _caret.Enabled = IsFocused;
        if (IsFocused)
            ShowCaret();
        else
            SlideTo(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventSystem.Current.ReleaseFocus(this);
    }

    private static string Cut(string text, int length) =>
        text.Length <= length ? text : text[..StringInfo.ParseCombiningCharacters(text).Last(start => start <= length)];

    private int Room(int used) => CharacterLimit > 0 ? Math.Max(0, CharacterLimit - used) : int.MaxValue;

    private void Insert(string typed)
    {
        var accepted = string.Concat(typed.Where(character => !char.IsControl(character) && (Accepts?.Invoke(character) ?? true)));
        accepted = Cut(accepted, Room(_text.Length));
        Change(_text.Insert(CaretIndex, accepted), CaretIndex + accepted.Length);
    }

    private void Remove(int from, int to) => Change(_text.Remove(from, to - from), from);

    private void Change(string text, int caret)
    {
        if (text == _text)
            return;

        Store(text, caret);
        ValueChanged?.Invoke(text);
    }

    private void Store(string text, int caret)
    {
        Label.Text = _text = text;
        CaretIndex = caret;
        Placeholder?.SetActive(text == "");
    }

    private void ShowCaret()
    {
        var place = Label.CaretAt(CaretIndex);
        var width = Label.FontSize * CaretWidthPerFontSize;
        _caret.Node.Size = new Vector2(width, place.Height);
        _caret.Node.LocalPosition = place.Center;
        _caret.Fill = Label.Style.Fill * Label.Color;
        _caret.Alpha = (Time.UnscaledElapsed - _blinkStart) % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;

        var box = Label.Node.Rect;
        var overflow = MathF.Max(0, Label.TextBounds.XMax + width - box.XMax);
        SlideTo(Mathf.Clamp(Mathf.Clamp(_slide, place.X + width - box.XMax, place.X - box.X), 0, overflow));
    }

    private void SlideTo(float slide)
    {
        Label.Node.AnchoredPosition += new Vector2(_slide - slide, 0);
        _slide = slide;
    }
}
