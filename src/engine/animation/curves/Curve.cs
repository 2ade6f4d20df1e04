using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Gemlace.Engine;

/// <summary>A point of a <see cref="Curve"/> and the slopes on its two sides. An infinite slope makes a step.</summary>
public readonly record struct Keyframe(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>
/// An immutable value over time that keeps its end values outside its keys. In code, <c>[1, 1.2f, 1]</c> is a smooth
/// curve over 0..1; for the forms in data files see <see cref="CurveConverter"/>.
/// </summary>
[CollectionBuilder(typeof(Curve), nameof(Of))]
[JsonConverter(typeof(CurveConverter))]
public sealed class Curve(params IEnumerable<Keyframe> keys)
{
    private const int EaseSegments = 48;

    private readonly Keyframe[] _keys = [.. keys.OrderBy(key => key.Time)];

    public static Curve Zero { get; } = Constant(0);

    public static Curve One { get; } = Constant(1);

    public IReadOnlyList<Keyframe> Keys => _keys;

    public static Curve Constant(float value) => new(new Keyframe(0, value), new Keyframe(1, value));

    /// <summary>A <see cref="Smooth"/> curve through values spread evenly over 0..1.</summary>
    public static Curve Of(params ReadOnlySpan<float> values)
    {
        var points = new (float, float)[values.Length];
        for (var i = 0; i < values.Length; i++)
            points[i] = ((float)i / Math.Max(1, values.Length - 1), values[i]);
        return Smooth(points);
    }

    /// <summary>Passes through the points without swinging past any, at rest at both ends. Two points give a straight line.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => points.Length <= 2
        ? Linear(points)
        : FromSlopes(points, static (before, after) =>
        {
            var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
            return (slope, slope);
        });

    public static Curve Linear(params (float Time, float Value)[] points) =>
        FromSlopes(points, static (before, after) => (before, after));

    /// <summary>The shape of an ease over 0..1.</summary>
    public static Curve Eased(Ease ease, float from = 0, float to = 1) => Linear(
        [.. Enumerable.Range(0, EaseSegments + 1)
            .Select(i => (float)i / EaseSegments)
            .Select(t => (t, Mathf.LerpUnclamped(from, to, ease.Evaluate(t))))]);

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    /// <summary>The values of the keys.</summary>
    public IEnumerator<float> GetEnumerator() => _keys.Select(key => key.Value).GetEnumerator();

    private static float Between(in Keyframe a, in Keyframe b, float time)
    {
        if (!float.IsFinite(a.OutSlope) || !float.IsFinite(b.InSlope))
            return a.Value;

        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + span * t * (1 - t) * (a.OutSlope * (1 - t) - b.InSlope * t);
    }

    private static Curve FromSlopes((float Time, float Value)[] points, Func<float, float, (float In, float Out)> choose)
    {
        points = [.. points.OrderBy(point => point.Time)];
        return new Curve(points.Select((point, i) =>
        {
            var slopes = choose(SlopeAfter(i - 1), SlopeAfter(i));
            return new Keyframe(point.Time, point.Value, slopes.In, slopes.Out);
        }));

        float SlopeAfter(int i) => i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
            ? 0
            : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }
}
