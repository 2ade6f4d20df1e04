using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Core;

/// <summary>Two bounds, both included. Nothing keeps them in order.</summary>
public abstract class Range<T>(T from, T to) where T : struct, INumber<T>
{
    private T _from = from;
    private T _to = to;

    public T From
    {
        get => _from;
        set => _from = value;
    }

    public T To
    {
        get => _to;
        set => _to = value;
    }

    /// <summary>Where the value lies between the bounds, from 0 to 1.</summary>
    public float Ratio(T value)
    {
        if (value <= From)
            return 0;

        return value >= To ? 1 : (float)(double.CreateChecked(value - From) / double.CreateChecked(Length()));
    }

    public abstract T Lerp(float ratio);

    public abstract T Random();

    public T Center() => (From + To) / T.CreateChecked(2);

    public T Length() => To - From;

    public bool Contains(float value) => double.CreateChecked(From) <= value && value <= double.CreateChecked(To);

    /// <summary>Ranges that only touch do not intersect.</summary>
    public bool IsIntersects([NotNullWhen(true)] Range<T>? range) => range is not null && range.From < To && range.To > From;

    public abstract Range<T>? Intersect(Range<T>? range);

    public override string ToString() => FormattableString.Invariant($"[{From}:{To}]");
}
