namespace Splines;

/// <summary>A key with a time of its own.</summary>
internal interface ITimedPoint
{
    float Time { get; }
}

/// <summary>What the three splines share: the ratio between two keys, the folding of time, the segment and its neighbours.</summary>
internal static class SplineMath
{
    /// <summary>Where <paramref name="time"/> lies from one key to the next; 1 for keys of one time. Not clamped.</summary>
    public static float Ratio(float time, float from, float to) =>
        MathF.Abs(from - to) <= float.Epsilon ? 1 : (time - from) / (to - from);

    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public static float Fold(float time, float from, float to, float duration, bool loop)
    {
        if (!loop)
            return time < from ? from : MathF.Min(time, to);

        return time < from ? to - (from - time) % duration : from + (time - from) % duration;
    }

    /// <summary>The key at this time, else the last one before it; the last key when none is before it.</summary>
    public static int GetIndex<TPoint>(IReadOnlyList<TPoint> points, float time) where TPoint : ITimedPoint
    {
        var (low, high) = (0, points.Count - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var key = points[middle].Time;
            if (key == time)
                return middle;
            if (key < time)
                low = middle + 1;
            else
                high = middle - 1;
        }

        return low - 1 >= 0 ? low - 1 : points.Count - 1;
    }

    /// <summary>
    /// <paramref name="time"/> folded into the keys' range, the segment it falls in and that segment's four keys with
    /// their times as the loop unrolls them.
    /// </summary>
    public static (float Time, int I0, int I1, int I2, int I3, float T0, float T1, float T2, float T3) Locate<TPoint>(
        IReadOnlyList<TPoint> points, float time, float from, float to, float duration, bool loop) where TPoint : ITimedPoint
    {
        time = Fold(time, from, to, duration, loop);
        var i = GetIndex(points, time);
        var (i0, i2, i3, t0, t1, t2, t3) = Neighbours(points, i, loop, duration);
        return (time, i0, i, i2, i3, t0, t1, t2, t3);
    }

    /// <summary>The four keys around segment <paramref name="i"/>, and their times with the loop unrolled.</summary>
    public static (int I0, int I2, int I3, float T0, float T1, float T2, float T3) Neighbours<TPoint>(
        IReadOnlyList<TPoint> points, int i, bool loop, float duration) where TPoint : ITimedPoint
    {
        var last = points.Count - 1;
        int i0, i2, i3;
        if (loop)
        {
            i0 = i == 0 ? last - 1 : i - 1;
            i2 = i + 1 > last ? i + 1 - last : i + 1;
            i3 = i + 2 > last ? i + 2 - last : i + 2;
        }
        else
        {
            (i0, i2, i3) = (Math.Max(i - 1, 0), Math.Min(i + 1, last), Math.Min(i + 2, last));
        }

        var (t0, t1, t2, t3) = (points[Math.Max(i0, 0)].Time, points[i].Time, points[Math.Max(i2, 0)].Time, points[Math.Max(i3, 0)].Time);
        if (loop)
        {
            if (i0 > i)
                t0 -= duration;
            if (i2 < i)
                t2 += duration;
            if (i3 < i)
                t3 += duration;
        }

        return (Math.Max(i0, 0), Math.Max(i2, 0), Math.Max(i3, 0), t0, t1, t2, t3);
    }

    /// <summary>
    /// Drops each value that lies on its predecessor in the input, by <paramref name="distance"/>; answers the input
    /// itself when nothing repeats.
    /// </summary>
    public static T[] DropRepeats<T>(T[] points, bool is2d, Func<T, T, bool, float> distance)
    {
        if (points.Length < 2)
            return points;

        List<T>? kept = null;
        for (var k = 0; k + 1 < points.Length; k++)
        {
            var duplicate = Approximately(distance(points[k], points[k + 1], is2d), 0);
            if (duplicate && kept is null)
                kept = [.. points[..(k + 1)]];
            else if (!duplicate)
                kept?.Add(points[k + 1]);
        }

        return kept is null ? points : [.. kept];
    }

    /// <summary>
    /// Keys for bare values, spaced by the distance of each step so that the whole run takes
    /// <paramref name="duration"/> from <paramref name="start"/>.
    /// </summary>
    public static TPoint[] TimeByDistance<T, TPoint>(
        T[] points, float duration, float start, bool is2d, Func<T, T, bool, float> distance, Func<T, float, TPoint> key)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (duration <= 0)
            throw new ArgumentException("duration must be greater than zero", nameof(duration));

        var kept = DropRepeats(points, is2d, distance);
        var total = 0f;
        for (var k = 1; k < kept.Length; k++)
            total += distance(kept[k - 1], kept[k], is2d);

        var speed = total / duration;
        var keys = new TPoint[kept.Length];
        var time = start;
        for (var k = 0; k < kept.Length; k++)
        {
            if (k > 0)
            {
                var d = distance(kept[k - 1], kept[k], is2d);
                time += speed == 0 ? d : d / speed;
            }

            keys[k] = key(kept[k], time);
        }

        return keys;
    }
}
