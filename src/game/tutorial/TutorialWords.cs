namespace Game.Tutorials;

/// <summary>
/// Marks a tutorial's words while they are on screen, so that what lies under them can tell. A tap on them is the
/// tutorial's: it goes on to what lies beneath, such as the tutorial's own veil, but never to the veil of a window, which
/// would take it for a tap outside the window and close it.
/// </summary>
internal sealed class TutorialWords : Component, IPointerClickHandler
{
    private static readonly RunLocal<List<TutorialWords>> Shown = new(() => []);
    private static readonly RunLocal<List<DrawItem>> Hits = new(() => []);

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

    protected override void OnEnable() => Shown.Value.Add(this);

    protected override void OnDisable() => Shown.Value.Remove(this);
}
