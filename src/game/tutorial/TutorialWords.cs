namespace Game.Tutorials;

/// <summary>Marks a tutorial's words while they are on screen, so that what lies under them can tell.</summary>
internal sealed class TutorialWords : Component
{
    private static readonly RunLocal<List<TutorialWords>> Shown = new(() => []);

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

    protected override void OnEnable() => Shown.Value.Add(this);

    protected override void OnDisable() => Shown.Value.Remove(this);
}
