using System.Globalization;

namespace Core.UI;

/// <summary>A label that counts up or down to its new number.</summary>
internal sealed class BurstAnimator : Component
{
    internal ValueType _valueType = ValueType.None;

    /// <summary>Counts only for <see cref="ValueType.None"/>.</summary>
    internal bool _useNumberGroups;

    /// <summary>The label on the same node, unless set.</summary>
    internal Label? _text;

    /// <summary>When set, the number is the one parameter of its text.</summary>
    internal LocalizationModule? _localizationModule;

    private Tween? _tweener;

    public enum ValueType
    {
        PlainText,
        NumberGroups,
        Timer,
        None,
    }

    /// <summary>The number shown.</summary>
    public int Current { get; private set; }

    public bool UseText => Text is not null && _localizationModule is null;

    private Label? Text => _text ??= Node.Get<Label>();

    public void Initialize(int value)
    {
        _tweener?.Kill();
        Write(value);
    }

    public void Animate(int value, float duration, Action<int>? onValueChanged = null)
    {
        _tweener?.Kill();
        if (duration > 0)
            _tweener = Tweens.Int(Current, value, duration, Step).SetTarget(this).OnComplete(() => Step(value));
        else
            Step(value);

        void Step(int number)
        {
            Write(number);
            onValueChanged?.Invoke(number);
        }
    }

    /// <summary>The seconds left of the running count.</summary>
    public float Remains() => _tweener is { IsActive: true } count ? count.Duration - count.Elapsed : 0;

    private void Write(int value)
    {
        Current = value;
        if (UseText)
            Text!.Text = Format(value);
        else
            _localizationModule?.UpdateParameters(value);
    }

    private string Format(int value) => _valueType switch
    {
        ValueType.Timer => Timer.Short(value),
        ValueType.NumberGroups => value.ToNumberGroups(),
        ValueType.None when _useNumberGroups => value.ToNumberGroups(),
        _ => value.ToString(CultureInfo.InvariantCulture),
    };
}
