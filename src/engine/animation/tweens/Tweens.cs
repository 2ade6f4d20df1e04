namespace Gemlace.Engine;

/// <summary>Makes tweens of plain values, and reaches the running ones.</summary>
public static class Tweens
{
    private static readonly RunLocal<CallList<Tween>> Running = new(() =>
    {
        var running = new CallList<Tween>();
        Loop.Subscribe(LoopPhase.Animation, () =>
        {
            var movesAmbient = Redraw.MovesAmbient;
            running.ForEach(movesAmbient ? static tween => tween.Advance(true) : static tween => tween.Advance(false));
        });
        return running;
    });

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        new(get, set, end, duration, static (a, b, t) => t == 1 ? b : Mathf.LerpUnclamped(a, b, t));

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Shaped(get, set, end, duration, static (a, b, t) => t == 1 ? b : a + (b - a) * t);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new(get, set, end, duration, static (a, b, t) => t == 1 ? b : Color.LerpUnclamped(a, b, t));

    public static ValueTween<float> Float(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    public static ValueTween<int> Int(int from, int to, float duration, Action<int> set) =>
        new(() => from, set, to, duration, static (a, b, t) => (int)Math.Round(a + ((double)b - a) * t));

    /// <summary>Calls back after a delay, unless killed first.</summary>
    public static Tween After(float seconds, Action callback) => Float(0, 1, seconds, static _ => { }).OnComplete(callback);

    /// <summary>Ends the tweens of a target. A tween inside a sequence answers only to its sequence.</summary>
    public static void Kill(object target, bool complete = false) =>
        Find(tween => tween.Target == target).ForEach(tween => tween.Kill(complete));

    /// <summary>Ends every tween and releases those who wait for them. Tweens that they start in turn live on.</summary>
    public static void KillAll(bool complete = false) => Running.Value.ForEach(tween => tween.Kill(complete));

    internal static ValueTween<Vector2> Shaped(
        Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, Func<Vector2, Vector2, float, Vector2> shape) =>
        new(get, set, end, duration, shape);

    internal static void Add(Tween tween) => Running.Value.Add(tween);

    internal static void Remove(Tween tween) => Running.Value.Remove(tween);

    private static List<Tween> Find(Predicate<Tween> matches)
    {
        var found = new List<Tween>();
        Running.Value.ForEach(tween =>
        {
            if (matches(tween))
                found.Add(tween);
        });
        return found;
    }
}
