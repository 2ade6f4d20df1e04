using System.Globalization;
using System.Numerics;

namespace Gemlace.Engine;

/// <summary>
/// A text field that holds a number. It takes only the characters a number of its kind is written with, and reads the
/// text when an edit ends; a text that is no such number puts the last value back.
/// </summary>
public abstract class NumberField<T> : Component where T : struct, INumber<T>
{
    // A half that comes out whole is the mark of a whole-number type.
    private static readonly bool IsWhole = T.IsInteger(T.One / (T.One + T.One));

    private T _value;

    public required TextField Field { get; init; }

    public event Action<T>? ValueChanged;

    public T Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;

            SetValueWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetValueWithoutNotify(T value)
    {
        _value = value;
        Field.SetTextWithoutNotify(value.ToString(null, CultureInfo.InvariantCulture));
    }

    protected override void OnBuilt()
    {
        Field.Accepts = static character => char.IsAsciiDigit(character) || character is '-' or '+'
            || (!IsWhole && character is '.' or 'e' or 'E');
        Field.EditEnded += Read;
        Field.Submitted += Read;
        SetValueWithoutNotify(_value);
    }

    private void Read(string text)
    {
        var style = IsWhole ? NumberStyles.Integer : NumberStyles.Float;
        if (T.TryParse(text.Trim(), style, CultureInfo.InvariantCulture, out var value))
            Value = value;
        SetValueWithoutNotify(_value);
    }
}
