namespace Gemlace.Engine;

/// <summary>Moves one value from where it stands when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private readonly Func<T, T, T> _add;
    private T? _start;
    private T _end;
    private bool _isRelative;

    internal ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend, Func<T, T, T> add)
        : base(duration)
    {
        _get = get;
        _set = set;
        _end = end;
        _blend = blend;
        _add = add;
    }

    /// <summary>Starts from this value, which is shown at once, even during a delay.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _set(start);
        return this;
    }

    /// <summary>Turns the tween round: it starts from the value it was given and ends at the present one.</summary>
    public ValueTween<T> From()
    {
        var start = _isRelative ? _add(_get(), _end) : _end;
        _end = _get();
        _isRelative = false;
        return From(start);
    }

    /// <summary>Takes the end value as an amount to add to the start.</summary>
    public ValueTween<T> SetRelative()
    {
        _isRelative = true;
        return this;
    }

    private protected override void Begin()
    {
        _start ??= _get();
        if (_isRelative)
            _end = _add(_start.Value, _end);
    }

    private protected override void Apply(float progress) => _set(_blend(_start.GetValueOrDefault(), _end, progress));
}
