namespace Gemlace.Engine;

/// <summary>
/// An authored animation for an <see cref="Animator"/> or a <see cref="Skeleton"/>, bound straight to its template's nodes:
/// <code>new Clip(0.4f).Scale(panel, 0.6f, 1, Ease.OutBack).During(0, 0.15f).Alpha(group, 0, 1)</code>
/// Curves run over 0..1 of their span. What a clip drives goes back to rest when a clip that doesn't drive it takes over.
/// </summary>
public sealed class Clip(float length = 0)
{
    internal const string XName = "X";
    internal const string YName = "Y";

    private (float Start, float End) _span = (0, length);

    /// <summary>In seconds.</summary>
    public float Length => length;

    public bool IsLooping { get; private set; }

    /// <summary>The nodes whose position it drives.</summary>
    public IEnumerable<Node> MovedNodes =>
        Tracks.Where(track => track.Property.Name is XName or YName).Select(track => track.Property.Target).OfType<Node>().Distinct();

    internal List<Track> Tracks { get; } = [];

    internal List<Cue> Cues { get; } = [];

    public Clip Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>The tracks added after this play between these seconds, and hold their end values outside them.</summary>
    public Clip During(float start, float end)
    {
        _span = (start, end);
        return this;
    }

    /// <summary>Drives a property by a function of the span's progress. Add the tracks of one property in order of time.</summary>
    public Clip Drive(ClipProperty property, Func<float, float> valueAt)
    {
        var (start, end) = _span;
        return Add(property, time => valueAt(time >= end ? 1 : Mathf.InverseLerp(start, end, time)));
    }

    public Clip Drive(ClipProperty property, float from, float to, Ease ease) =>
        Drive(property, t => Mathf.LerpUnclamped(from, to, ease.Evaluate(t)));

    /// <summary>Drives anything through a setter. It gets <paramref name="rest"/>, if given, when the clip is left.</summary>
    public Clip Value(Action<float> set, float from, float to, Ease ease = Ease.OutQuad, float? rest = null) =>
        Drive(Custom(set, rest), from, to, ease);

    /// <inheritdoc cref="Value(Action{float}, float, float, Ease, float?)"/>
    public Clip Value(Action<float> set, Curve curve, float? rest = null) => Drive(Custom(set, rest), curve.Evaluate);

    /// <summary>The node is active (or inactive) within the span and the opposite outside it.</summary>
    public Clip Active(Node node, bool active = true)
    {
        var (start, end) = _span;
        var property = new ClipProperty(node, nameof(Active), () => node.ActiveSelf ? 1 : 0, value => node.SetActive(value >= 0.5f));
        return Add(property, time => (time >= start && (time < end || end >= Length)) == active ? 1 : 0);
    }

    /// <summary>Calls back whenever play passes this second.</summary>
    public Clip Call(float time, Action callback) => Add(new Cue(time, callback));

    /// <summary>How far from its rest position the clip holds a node at a given second.</summary>
    public Vector2 OffsetOf(Node node, float time)
    {
        return new Vector2(Axis(XName), Axis(YName));

        float Axis(string name) => Tracks
            .LastOrDefault(track => track.Property.Target == node && track.Property.Name == name && time >= track.AppliesFrom)
            ?.ValueAt(time) ?? 0;
    }

    private static ClipProperty Custom(Action<float> set, float? rest) =>
        new(set, nameof(Value), rest is { } value ? () => value : null, set);

    private Clip Add(ClipProperty property, Func<float, float> valueAt)
    {
        var followsAnother = Tracks.Exists(track => track.Property == property);
        Tracks.Add(new Track(property, followsAnother ? _span.Start : 0, valueAt));
        return this;
    }

    private Clip Add(Cue cue)
    {
        cue = cue with { Time = Mathf.Clamp(cue.Time, 0, Length) };
        Cues.Insert(Cues.FindLastIndex(other => other.Time <= cue.Time) + 1, cue);
        return this;
    }

    internal sealed record Track(ClipProperty Property, float AppliesFrom, Func<float, float> ValueAt);

    internal sealed record Cue(float Time, Action Callback);
}
