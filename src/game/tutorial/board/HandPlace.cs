namespace Game.Tutorials;

/// <summary>
/// Where a board lesson's glove presses, and from which side it comes. Its fingertip presses what it points at, and
/// its palm lies off it: on a control it presses inside an edge or a corner and hangs away from the control's picture
/// and words; on the board it presses one of the cells it points at, the one from which it hides fewest of the others.
/// Of what lies around, it hides the least it can of the lesson's words, the HUD and the shelf, and it stays whole in
/// the window, ring and all.
/// </summary>
internal static class HandPlace
{
    /// <summary>The point pressed, in world space, and the side the glove hangs from: x and y of 1 or -1.</summary>
    public readonly record struct Place(Vector2 Point, Vector2 Turn);

    /// <summary>What the glove keeps off, in world space, each with what hiding all of it costs.</summary>
    public readonly record struct Kept(Rect Rect, float Weight);

    // How far inside a control's edge the finger presses, as a share of its size: still on it, for the click to land.
    private const float Inset = 0.15f;

    // The share of a control that is its picture, about its middle.
    private const float Picture = 0.7f;

    // What hiding one of the control's words costs, against its whole picture's 6 and a kept part's 1.
    private const float WordCost = 10;
    private const float PictureCost = 6;

    private static readonly Vector2[] Turns = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>
    /// The place on a control, tried at its middle, its edges' middles and its corners, a little inside; null when the
    /// glove fits the window at none of them.
    /// </summary>
    /// <param name="unit">The glove's scale in world space, for a turn of (1, 1).</param>
    /// <param name="preferred">The side that wins where two hide as little.</param>
    public static Place? OnControl(Rect control, IReadOnlyList<Rect> words, IReadOnlyList<Kept> kept, Rect window, Vector2 unit, Vector2 preferred)
    {
        var picture = Rect.FromCenter(control.Center, control.Size * Picture);
        var points = new List<Vector2>();
        foreach (var fy in (ReadOnlySpan<float>)[0.5f, Inset, 1 - Inset])
        {
            foreach (var fx in (ReadOnlySpan<float>)[0.5f, Inset, 1 - Inset])
                points.Add(control.PointAt(new Vector2(fx, fy)));
        }

        return Best(points, control.Center, Math.Max(control.Width, control.Height), window, unit, preferred, glove =>
        {
            // The fingertip presses the control, so only the palm's cover of its picture counts.
            var cost = PictureCost * Share(glove[1..], picture);
            foreach (var word in words)
            {
                if (Share(glove, word) > 0.1f)
                    cost += WordCost;
            }

            return cost + Around(glove, kept);
        });
    }

    /// <summary>The place on one of the cells, each given by its rect in world space; null when none fits the window.</summary>
    public static Place? OnCells(IReadOnlyList<Rect> cells, IReadOnlyList<Kept> kept, Rect window, Vector2 unit, Vector2 preferred)
    {
        if (cells.Count == 0)
            return null;

        var all = cells.Aggregate((a, b) => a.Union(b));
        // A large group is tried at every few cells: the glove's place changes little from one cell to the next.
        var stride = Math.Max(1, cells.Count / MostCells);
        var points = cells.Where((_, i) => i % stride == 0).Select(cell => cell.Center).ToList();
        var cores = cells.Select(cell => Rect.FromCenter(cell.Center, cell.Size * 0.5f)).ToList();
        return Best(points, all.Center, Math.Max(all.Width, all.Height), window, unit, preferred, glove =>
        {
            var hidden = cores.Count(core => Share(glove, core) > 0.3f);
            return PictureCost * hidden / cores.Count + Around(glove, kept);
        });
    }

    // The cells of a group tried as places, at most.
    private const int MostCells = 60;

    private static Place? Best(List<Vector2> points, Vector2 middle, float size, Rect window, Vector2 unit, Vector2 preferred,
        Func<Rect[], float> cost)
    {
        Place? best = null;
        var lowest = float.MaxValue;
        var ring = Vector2.Abs(unit) * HandRig.RingSize;
        foreach (var turn in Turns)
        {
            foreach (var point in points)
            {
                var glove = GloveAt(point, unit * turn);
                var bounds = Rect.FromCorners(point + HandRig.Bounds.Low * unit * turn, point + HandRig.Bounds.High * unit * turn);
                if (!Within(window, Rect.FromCenter(point, ring)) || !Within(window, bounds))
                    continue;

                // Nearer the middle, and the side it was made for, where all else is equal.
                var score = cost(glove) + 0.05f * Vector2.Distance(point, middle) / Math.Max(size, 1e-3f)
                    + (turn == preferred ? 0 : 0.02f);
                if (score < lowest)
                    (lowest, best) = (score, new Place(point, turn));
            }
        }

        return best;
    }

    /// <summary>Where the glove lies over the whole of its push when it presses the point, turned by the scale's signs.</summary>
    public static Rect[] GloveAt(Vector2 point, Vector2 scale) =>
        [.. HandRig.Glove.Select(part => Rect.FromCorners(point + part.Low * scale, point + part.High * scale))];

    // What the glove hides of the parts kept, by the share of the glove that lies over each: a wide shelf under a
    // corner of the glove costs as much as a small counter under as much of it.
    private static float Around(Rect[] glove, IReadOnlyList<Kept> kept)
    {
        var area = glove.Sum(part => part.Width * part.Height);
        var cost = 0f;
        foreach (var part in kept)
            cost += part.Weight * Share(glove, part.Rect) * part.Rect.Width * part.Rect.Height / area;
        return cost;
    }

    // The share of a rect under the glove; its two parts overlap a little, which counts once.
    private static float Share(Rect[] glove, Rect rect)
    {
        var area = rect.Width * rect.Height;
        if (area <= 0)
            return 0;

        var covered = 0f;
        foreach (var part in glove)
        {
            if (part.Overlaps(rect))
            {
                var over = part.Intersect(rect);
                covered += over.Width * over.Height;
            }
        }

        return Math.Min(1, covered / area);
    }

    private static bool Within(Rect window, Rect part) =>
        part.X >= window.X && part.XMax <= window.XMax && part.Y >= window.Y && part.YMax <= window.YMax;
}
