namespace Gemlace.Engine;

/// <summary>Several float fields that together hold one value, such as a vector or a rectangle.</summary>
public abstract class FloatsField<T> : Component where T : struct
{
    private bool _quiet;

    /// <summary>One for each component, in the value's order.</summary>
    public required IReadOnlyList<FloatField> Fields { get; init; }

    public event Action<T>? ValueChanged;

    /// <summary>Puts a typed value right, such as into a range, before anyone hears of it; the field then shows the result.</summary>
    public Func<T, T>? Correct { get; set; }

    public T Value
    {
        get => Join([.. Fields.Select(static part => part.Value)]);
        set
        {
            if (Value.Equals(value))
                return;

            SetValueWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    public void SetValueWithoutNotify(T value)
    {
        var parts = Split(value);
        _quiet = true;
        for (var i = 0; i < Fields.Count && i < parts.Length; i++)
            Fields[i].SetValueWithoutNotify(parts[i]);
        _quiet = false;
    }

    protected abstract float[] Split(T value);

    protected abstract T Join(float[] parts);

    protected override void OnBuilt()
    {
        foreach (var field in Fields)
            field.ValueChanged += _ => Changed();
    }

    private void Changed()
    {
        if (_quiet)
            return;

        var value = Value;
        if (Correct?.Invoke(value) is { } corrected && !corrected.Equals(value))
        {
            SetValueWithoutNotify(corrected);
            value = corrected;
        }

        ValueChanged?.Invoke(value);
    }
}
