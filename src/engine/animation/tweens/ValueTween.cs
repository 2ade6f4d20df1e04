namespace Gemlace.Engine;

/// <summary>Moves one value from where it stands when the tween starts to an end value.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _blend;
    private T? _start;
    private T _end;

    internal ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend)
        : base(duration)
    {
        _get = get;
        _set = set;
        _end = end;
        _blend = blend;
    }

    /// <summary>Starts from this value, which is shown at once, before the tween first moves.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _set(start);
        return this;
    }

    private protected override void Begin() => _start ??= _get();

    private protected override void Apply(float progress) => _set(_blend(_start.GetValueOrDefault(), _end, progress));
}
