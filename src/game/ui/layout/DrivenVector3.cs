namespace Core.UI;

/// <summary>Two values and a curve between them, for <see cref="AspectRatioDependent"/>.</summary>
internal sealed class DrivenVector3
{
    internal bool _driven;
    internal Vector2 _valueA;
    internal Vector2 _valueB;
    internal Curve _curve = Curve.Linear((0, 0), (1, 1));
    internal Action? _changed;

    public bool IsDriven => _driven;

    public Vector2 Lerp(float aspect) => Vector2.Lerp(_valueA, _valueB, Mathf.Clamp01(_curve.Evaluate(aspect)));

    public void DoChanged() => _changed?.Invoke();
}
