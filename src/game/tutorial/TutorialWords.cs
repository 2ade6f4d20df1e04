namespace Game.Tutorials;

/// <summary>
/// Marks a tutorial's words while they are on screen, so that what lies under them can tell. A tap on them is the
/// tutorial's: it goes on to what lies beneath, such as the tutorial's own veil, but never to the veil of a window, which
/// would take it for a tap outside the window and close it. Words that are still coming in take no tap that would put
/// them away: see <see cref="AreComingIn"/>.
/// </summary>
internal sealed class TutorialWords : Component, IPointerClickHandler
{
    // How long the words stand whole before a tap may put them away: long enough to see that they are new.
    private const double ReadSeconds = 0.25;

    // However their fade goes, words on screen this long can be put away, so that a lesson never waits for good.
    private const double LongestWaitSeconds = 1.2;

    private const float Opaque = 0.95f;

    private static readonly RunLocal<List<TutorialWords>> Shown = new(() => []);
    private static readonly RunLocal<List<DrawItem>> Hits = new(() => []);

    private double _shownAt;
    private double? _wholeSince;

    /// <summary>
    /// Whether any words on screen are still fading or popping in, or have only just stood whole: a tap now, such as the
    /// second of two quick taps, one meant for the page before, would send them away unread.
    /// </summary>
    public static bool AreComingIn
    {
        get
        {
            var now = Time.UnscaledElapsed;
            foreach (var words in Shown.Value)
            {
                if (now - words._shownAt < LongestWaitSeconds && (words._wholeSince is not { } since || now - since < ReadSeconds))
                    return true;
            }

            return false;
        }
    }

    /// <summary>How much of the rectangle, from 0 to 1, the words of a tutorial on screen cover now.</summary>
    public static float Covering(Rect rect)
    {
        var area = rect.Width * rect.Height;
        var most = 0f;
        if (area <= 0)
            return most;

        foreach (var words in Shown.Value)
        {
            var part = words.Node.WorldRect.Intersect(rect);
            most = Math.Max(most, Math.Max(0, part.Width) * Math.Max(0, part.Height) / area);
        }

        return most;
    }

    /// <summary>Whether the words of a tutorial on screen lie at this point of the screen, where they hide what is under them.</summary>
    public static bool AreAt(Vector2 screen)
    {
        var hits = Hits.Value;
        DrawOrder.Raycast(screen, hits);
        var found = hits.Any(hit => Shown.Value.Any(words => hit.Drawable.Node == words.Node || hit.Drawable.Node.IsChildOf(words.Node)));
        hits.Clear();
        return found;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var hits = Hits.Value;
        DrawOrder.Raycast(pointer.Position, hits);
        var beneath = hits.Select(hit => hit.Drawable.Node).FirstOrDefault(node => node != Node && !node.IsChildOf(Node));
        hits.Clear();
        var handler = EventRoute.FindHandler<IPointerClickHandler>(beneath);
        if (handler is null || handler.Get<UIVeil>() is not null)
            return;

        EventRoute.Send<IPointerClickHandler>(handler, pointer, static (target, e) => target.OnPointerClick(e));
    }

    protected override void OnEnable()
    {
        (_shownAt, _wholeSince) = (Time.UnscaledElapsed, null);
        Shown.Value.Add(this);
    }

    protected override void Update()
    {
        if (_wholeSince is null && CanvasGroup.AlphaAt(Node) >= Opaque)
            _wholeSince = Time.UnscaledElapsed;
    }

    protected override void OnDisable() => Shown.Value.Remove(this);
}
