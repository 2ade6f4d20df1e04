namespace Game.Tutorials;

/// <summary>
/// Where a board lesson's glove presses, and from which side it comes. A player reads a pointing hand by its fingertip,
/// so the fingertip rests on what it points at, nearer it than any other control, and the palm lies where it hides
/// least: on a control anywhere inside its rim, near its edge where that leaves its picture and words readable; on the
/// board in the middle of one of the cells it points at, the one from which it hides fewest of the others. A lesson's
/// hand may come from beside what it shows instead: its fingertip just inside the control's edge, or in the outer
/// corner of a cell at the group's edge, and the glove off it and off its neighbours, drawn smaller where it must.
/// Of what lies around, it hides the least it can of the lesson's words, the HUD and the shelf, and it stays whole in
/// the window, ring and all. The fingertip lifts a little between presses: the point pressed lies half that lift
/// before the middle it aims at, so the fingertip's whole way stays about that middle.
/// </summary>
internal static class HandPlace
{
    /// <summary>
    /// The point pressed, in world space, the side the glove hangs from (x and y of 1 or -1), and the share of its full
    /// size that the glove is drawn at.
    /// </summary>
    public readonly record struct Place(Vector2 Point, Vector2 Turn, float Size = 1);

    /// <summary>What the glove keeps off, in world space, each with what hiding all of it costs.</summary>
    public readonly record struct Kept(Rect Rect, float Weight);

    // How far off a control's middle the fingertip goes at most, over its whole lift, as a share of its smaller side:
    // near its edge, so that the palm can lie off the control and leave its face and words readable, but never on
    // its rim, which reads as pointing past it.
    private const float Reach = 0.32f;

    // How many times as long as it is wide a control is, for the fingertip to keep inward from an end its row runs on past.
    private const float Long = 1.8f;

    // What a fingertip as near a long control's end as it goes costs, against a hidden word's 10.
    private const float EndCost = 1.5f;

    // How far from every other control, as a share of the control's smaller side, a fingertip on the control's edge
    // stays, so that it still reads as pressing this one.
    private const float Clear = 0.3f;

    // The share of a control that is its picture, about its middle.
    private const float Picture = 0.7f;

    // What hiding one of the control's words costs, against its whole picture's 6 and a kept part's 1.
    private const float WordCost = 10;
    private const float PictureCost = 6;

    // What hiding the whole of the pressed control's own picture costs: more than a neighbour's, so that the glove
    // leaves the face of what it presses readable, pressing near its edge where it must.
    private const float FaceCost = 12;

    private static readonly Vector2[] Turns = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    /// <summary>
    /// The place on a control, aimed at its middle or a little off it; null when the glove fits the window at none.
    /// A place whose fingertip would come nearer another control than the middle of this one is taken only where no
    /// other fits.
    /// </summary>
    /// <param name="others">The controls around, which the fingertip must not seem to point at.</param>
    /// <param name="unit">The glove's scale in world space, for a turn of (1, 1).</param>
    /// <param name="rest">Where the fingertip rests between presses, in the rig's units, for a turn of (1, 1).</param>
    /// <param name="preferred">The side that wins where two hide as little.</param>
    /// <param name="beside">The words of the controls around, which the glove leaves readable as it does the control's own.</param>
    /// <param name="lines">The rows that may hold the control, such as the shelf's, which a fingertip near an end seems to point along.</param>
    /// <param name="fromBeside">
    /// Whether the glove comes from beside the control, its fingertip just inside an edge and the glove off it, drawn
    /// smaller where the window holds no full-sized glove there; where none fits, as above.
    /// </param>
    /// <param name="rivals">The buttons around, which a glove from beside lies farther from than from the control.</param>
    public static Place? OnControl(Rect control, IReadOnlyList<Rect> words, IReadOnlyList<Kept> kept, IReadOnlyList<Rect> others, Rect window,
        Vector2 unit, Vector2 rest, Vector2 preferred, IReadOnlyList<Rect>? beside = null, IReadOnlyList<Rect>? lines = null, bool fromBeside = false,
        IReadOnlyList<Rect>? rivals = null)
    {
        if (fromBeside && BesideControl(control, words, kept, others, window, unit, rest, preferred, beside, lines, rivals ?? []) is { } aside)
            return aside;

        var picture = Rect.FromCenter(control.Center, control.Size * Picture);
        var side = Math.Min(control.Width, control.Height);
        // A long control's middle is the line along it, as far as a square's middle from its ends.
        var spine = Rect.FromCenter(control.Center, control.Size - new Vector2(side));
        var lift = Vector2.Abs(rest * unit);
        var (across, along) = (Vector2.Max(Vector2.Zero, spine.Size + new Vector2(2 * Reach * side) - lift), lift.Length() / 2);
        // Where the row that holds a long control runs on past one of its ends, as the shelf's offered slots run on past
        // its "Free", a fingertip by that end read as pointing at the row: there it keeps off the rim's corners, going as
        // far off the spine one way as another, and the nearer that end the more it costs.
        var round = (across - spine.Size) / 2;
        var wide = control.Width >= control.Height;
        var (runsOnBefore, runsOnAfter) = RowRunsOn(control, lines, side);
        float Endward(Vector2 aimed)
        {
            var off = wide ? Math.Abs(aimed.X - spine.Center.X) - spine.Width / 2 : Math.Abs(aimed.Y - spine.Center.Y) - spine.Height / 2;
            var before = wide ? aimed.X < control.Center.X : aimed.Y < control.Center.Y;
            return off > 0 && (before ? runsOnBefore : runsOnAfter) ? off / Math.Max(wide ? round.X : round.Y, 1e-6f) : 0;
        }

        var points = new List<Vector2>();
        var (columns, rows) = (across.X > 2.5f * across.Y ? 9 : 5, 5);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var point = Rect.FromCenter(control.Center, across).PointAt(new Vector2(column / (columns - 1f), row / (rows - 1f)));
                if (Endward(point) > 0 && !WithinRound(point, spine, round))
                    continue;
                // Nearer the middle than anything else, or on the control well clear of every other, however the
                // fingertip lifts.
                if (others.All(other => Distance(other, point) > Math.Min(Distance(spine, point), Clear * side) + along))
                    points.Add(point);
            }
        }

        if (points.Count == 0)
            points.Add(control.Center);

        Func<Vector2, float>? endward = runsOnBefore || runsOnAfter ? aimed => EndCost * Endward(aimed) : null;
        return Best(points, control.Center, Math.Max(control.Width, control.Height), window, unit, rest, preferred, endward, (glove, point) =>
        {
            // The finger over the picture hides it as the palm does: pressing near the edge leaves the face readable.
            var cost = FaceCost * Share(glove, picture);
            foreach (var word in words.Concat(beside ?? []))
            {
                if (Share(glove, word) > 0.1f)
                    cost += WordCost * Share(glove, word);
            }

            // The ring that each press sends out runs across the letters it starts from: where the control has a face off
            // its words, such as a ticket beside "Open", it goes out from there.
            if (words.Any(word => word.Contains(point)))
                cost += RingCost;

            // A finger that comes over another control seems to come from it, or point at it; a palm over one hides it.
            var finger = glove[0].Width * glove[0].Height;
            foreach (var other in others)
            {
                if (glove[0].Overlaps(other))
                {
                    var over = glove[0].Intersect(other);
                    cost += FingerCost * over.Width * over.Height / finger;
                }

                cost += NeighbourCost * Share(glove, other);
            }

            return cost + Around(glove, kept);
        });
    }

    // What a finger wholly over another control costs, against the whole picture's 6.
    private const float FingerCost = 4;

    // What a press on one of the control's words costs, against hiding the whole word's 10: its ring only passes over,
    // but one that runs across a button's last letters at every press reads as crossing them out.
    private const float RingCost = 4;

    // What hiding the whole of another control costs, however small it is: nearly its own picture's 6, so that a glove
    // that must come from above over a row of buttons presses low on its control and keeps off their words.
    private const float NeighbourCost = 5;

    /// <summary>The place on one of the cells, each given by its rect in world space; null when none fits the window.</summary>
    /// <param name="fromBeside">
    /// Whether the glove comes from beside the group: the fingertip in the corner of a cell at the group's edge that
    /// faces away from the group, and the glove off the group, over as few of its cells as it can.
    /// </param>
    public static Place? OnCells(IReadOnlyList<Rect> cells, IReadOnlyList<Kept> kept, Rect window, Vector2 unit, Vector2 rest, Vector2 preferred, bool fromBeside = false)
    {
        if (cells.Count == 0)
            return null;
        if (fromBeside && BesideCells(cells, kept, window, unit, rest, preferred) is { } aside)
            return aside;

        var all = cells.Aggregate((a, b) => a.Union(b));
        // A large group is tried at every few cells: the glove's place changes little from one cell to the next.
        var stride = Math.Max(1, cells.Count / MostCells);
        var points = cells.Where((_, i) => i % stride == 0).Select(cell => cell.Center).ToList();
        var cores = cells.Select(cell => Rect.FromCenter(cell.Center, cell.Size * 0.5f)).ToList();
        return Best(points, all.Center, Math.Max(all.Width, all.Height), window, unit, rest, preferred, null, (glove, _) =>
        {
            var hidden = cores.Count(core => Share(glove, core) > 0.3f);
            return PictureCost * hidden / cores.Count + Around(glove, kept);
        });
    }

    // How far inside a control's edge the fingertip presses, as a share of the control's smaller side.
    private const float EdgeInset = 0.08f;

    // Where along each edge the fingertip is tried, as shares of the edge's length.
    private static readonly float[] AlongEdge = [0.2f, 0.35f, 0.5f, 0.65f, 0.8f];

    // How far inside the control, beyond the whole of its lift, the fingertip stays, as a share of its smaller side.
    private const float LiftMargin = 0.04f;

    // How far from what stands in another row the fingertip stays, as a share of the control's smaller side.
    private const float Across = 0.2f;

    // How much nearer the control than to any rival the glove's middle lies, as a share of the control's smaller side.
    private const float NearerBy = 0.15f;

    // The share of the control that the glove beside it may lie over, at most; less of one whose fingertip presses
    // further in, which brings the glove over it.
    private const float MostOfItself = 0.12f;
    private const float MostOfARoomyOne = 0.09f;

    // The shares of its full size that the glove is drawn at, where a full-sized one finds no place beside the control:
    // a trick's button in the corner of a small window has a neighbour on one side, the window's edge on the other.
    private static readonly float[] Sizes = [1, 0.85f, 0.7f, 0.55f];

    // What a smaller glove costs, for each share of its size it loses, against hiding a whole word's 10.
    private const float ShrinkCost = 6;

    // The share of a neighbour that a glove of more than the smallest size may lie over.
    private const float MostOfANeighbour = 0.05f;

    // What a fingertip at the end of an edge costs, against its middle.
    private const float EndwardCost = 0.5f;

    private static Place? BesideControl(Rect control, IReadOnlyList<Rect> words, IReadOnlyList<Kept> kept, IReadOnlyList<Rect> others, Rect window,
        Vector2 unit, Vector2 rest, Vector2 preferred, IReadOnlyList<Rect>? beside, IReadOnlyList<Rect>? lines, IReadOnlyList<Rect> rivals)
    {
        var side = Math.Min(control.Width, control.Height);
        // Where the row that holds a control runs on past one of its ends, as the shelf's offered slots run on past its
        // "Free" or the next slot past a slot, a fingertip by that end read as pointing at the row: it keeps half the
        // control's height from it.
        var wide = control.Width >= control.Height;
        var (runsOnBefore, runsOnAfter) = RowRunsOn(control, lines, side);
        bool ByARunningEnd(Vector2 point) => wide
            ? runsOnBefore && point.X < control.X + side / 2 || runsOnAfter && point.X > control.XMax - side / 2
            : runsOnBefore && point.Y < control.Y + side / 2 || runsOnAfter && point.Y > control.YMax - side / 2;

        // A row that holds other controls, as the tricks' row holds a locked tile, is pointed at by none of it: a finger
        // over it only costs, as over any part kept.
        var neighbours = others.Where(other => !others.Any(inner => inner != other && other.Contains(inner.Center))).ToList();

        // What stands in another row, as the shelf's offer above the tricks, is pressed from across the gap between the
        // rows: a finger that comes down onto the control's edge from over it reads as pressing the control, where one
        // between two buttons of its own row read as pressing either.
        bool InRow(Rect other) => rivals.Count == 0 || rivals.Contains(other);

        // A slot of the shelf, one of a row of its like, is pressed by its edge all the same: pressed deeper, the glove
        // lay over its middle, and a glove beside it lies as near the next slot whatever it does.
        var deep = Math.Max(control.Width, control.Height) > Long * side || lines?.Any(line => line.Contains(control.Center)) != true;

        // Where every place lies about as near a button beside it, as a trick between two others in a column of a wide
        // window, the glove goes by the control's edge where it hides least.
        return BesideControl(deep) ?? (deep ? BesideControl(false) : null);

        Place? BesideControl(bool deep)
        {
        foreach (var size in Sizes)
        {
            var scaled = unit * size;
            // The fingertip presses inside an edge and lifts off it outwards, towards the glove, and stays on the control
            // all the way: one that rose off "Free" between presses stood over the shelf's slots above it.
            var lift = Vector2.Abs(rest * scaled);
            var (insetX, insetY) = deep ? (Math.Max(EdgeInset * side, lift.X + LiftMargin * side), Math.Max(EdgeInset * side, lift.Y + LiftMargin * side))
                : (EdgeInset * side, EdgeInset * side);
            var points = AlongEdge.SelectMany(along => new[]
            {
                (Point: new Vector2(control.X + control.Width * along, control.Y + insetY), Along: along),
                (Point: new Vector2(control.X + control.Width * along, control.YMax - insetY), Along: along),
                (Point: new Vector2(control.X + insetX, control.Y + control.Height * along), Along: along),
                (Point: new Vector2(control.XMax - insetX, control.Y + control.Height * along), Along: along),
            }).Where(place => !ByARunningEnd(place.Point)).ToList();
            var ring = Vector2.Abs(scaled) * HandRig.RingSize;
            var reach = HandRig.BoundsResting(rest);
            Place? best = null;
            var lowest = float.MaxValue;
            foreach (var turn in Turns)
            {
                foreach (var (point, along) in points)
                {
                    var glove = GloveAt(point, scaled * turn);
                    var bounds = Rect.FromCorners(point + reach.Low * scaled * turn, point + reach.High * scaled * turn);
                    var own = Share(glove, control);
                    // A finger that comes over another control seems to come from it, or point at it.
                    // Nor does the glove lie over much of a neighbour, as a locked trick's card under "Free", while a
                    // smaller glove may yet keep off it.
                    // The smallest glove may come over a neighbour where none keeps off them all, at a cost: as "Free"
                    // between the shelf above it, "More" beside it and a trick's card under it in a tall window.
                    var smallest = size == Sizes[^1];
                    // The glove is read as the hand of what it lies nearest: the Magnet's, in the gap beside the Shelf
                    // Cleaner, read as pointing at the Shelf Cleaner.
                    var middle = point + (HandRig.GloveMiddle + rest) * scaled * turn;
                    if (!Within(window, bounds) || own > (deep ? MostOfARoomyOne : MostOfItself) || !Outward(control, point, rest * scaled * turn)
                        || deep && rivals.Any(other => Distance(other, middle) <= Distance(control, middle) + NearerBy * side)
                        || neighbours.Any(other => Distance(other, point) <= (InRow(other) ? Clear : Across) * side
                            || deep && InRow(other) && Distance(other, point + rest * scaled * turn) <= Clear * side
                            || !smallest && (glove[0].Overlaps(other) || Share(glove, other) > MostOfANeighbour)))
                        continue;

                    var finger = glove[0].Width * glove[0].Height;
                    var cost = FaceCost * own + (Within(window, Rect.FromCenter(point, ring)) ? 0 : RingCost);
                    foreach (var word in words.Concat(beside ?? []))
                        cost += WordCost * Share(glove, word);
                    foreach (var other in others)
                    {
                        if (glove[0].Overlaps(other))
                        {
                            var over = glove[0].Intersect(other);
                            cost += FingerCost * over.Width * over.Height / finger;
                        }

                        cost += NeighbourCost * Share(glove, other);
                    }

                    // Nearer the middle of its edge, where it reads as pressing this control and not the one beside it.
                    cost += Around(glove, kept) + ShrinkCost * (1 - size) + EndwardCost * Math.Abs(along - 0.5f) * 2
                        + (turn == preferred ? 0 : 0.02f) + (turn.Y < 0 && preferred.Y > 0 ? FromAbove : 0);
                    if (cost < lowest)
                        (lowest, best) = (cost, new Place(point, turn, size));
                }
            }

            // A smaller glove only where the full one lies over words or another control.
            if (best is not null && (lowest < WordCost * 0.1f || size == Sizes[^1]))
                return best;
        }

        return null;
        }
    }

    // Whether the fingertip, lifting by the step given, goes out of the control rather than further into it.
    private static bool Outward(Rect control, Vector2 point, Vector2 lift)
    {
        var lifted = point + lift;
        var inward = Vector2.Max(Vector2.Zero, Vector2.Min(lifted - control.Min, control.Max - lifted));
        var before = Vector2.Max(Vector2.Zero, Vector2.Min(point - control.Min, control.Max - point));
        return Math.Min(inward.X, inward.Y) <= Math.Min(before.X, before.Y);
    }

    // How far from a cell's middle, towards the glove, the fingertip aims, as a share of the cell's size: in its corner,
    // so that the glove leaves the diamond it presses in sight, and within the cell over its whole way.
    private const float CellCorner = 0.2f;

    private static Place? BesideCells(IReadOnlyList<Rect> cells, IReadOnlyList<Kept> kept, Rect window, Vector2 unit, Vector2 rest, Vector2 preferred)
    {
        var all = cells.Aggregate((a, b) => a.Union(b));
        var size = Math.Max(all.Width, all.Height);
        var reach = HandRig.BoundsResting(rest);
        var ring = Vector2.Abs(unit) * HandRig.RingSize;
        Place? best = null;
        var lowest = float.MaxValue;
        foreach (var turn in Turns)
        {
            foreach (var cell in cells)
            {
                // The glove hangs to the side of x and below for a y of 1: the fingertip aims at that corner of the cell.
                var aimed = cell.Center + new Vector2(turn.X * cell.Width, -turn.Y * cell.Height) * CellCorner;
                var point = aimed - rest * unit * turn / 2;
                var glove = GloveAt(point, unit * turn);
                var bounds = Rect.FromCorners(point + reach.Low * unit * turn, point + reach.High * unit * turn);
                if (!Within(window, bounds) || !Within(window, Rect.FromCenter(point, ring)))
                    continue;

                // Any part of a diamond under the glove counts: a glove whose knuckles lay over the lower half of the
                // row it pointed at read as hiding it.
                var hidden = cells.Sum(other => Share(glove, other));
                var score = PictureCost * hidden + Around(glove, kept) + 0.05f * Vector2.Distance(aimed, all.Center) / Math.Max(size, 1e-3f)
                    + (turn == preferred ? 0 : 0.02f) + (turn.Y < 0 && preferred.Y > 0 ? FromAbove : 0);
                if (score < lowest)
                    (lowest, best) = (score, new Place(point, turn));
            }
        }

        return best;
    }

    // What a glove that reaches down from above costs, against one that reaches up from below as a hand does, unless the
    // lesson asks for it from above: where the window leaves room under what it presses, and what lies below hides no
    // more, it comes from below.
    private const float FromAbove = 0.3f;

    // The cells of a group tried as places, at most.
    private const int MostCells = 60;

    // Each point is where the fingertip aims; it presses half its lift before that. A control nearer the window's edge
    // than the press's ring is wide, as the shelf's offer at the foot of a short wide window, leaves the ring no whole
    // place: the ring is then let run past the edge, rather than the glove pressing somewhere else, over the words.
    private static Place? Best(List<Vector2> points, Vector2 middle, float size, Rect window, Vector2 unit, Vector2 rest, Vector2 preferred,
        Func<Vector2, float>? aimCost, Func<Rect[], Vector2, float> cost, bool wholeRing = true)
    {
        Place? best = null;
        var lowest = float.MaxValue;
        var ring = Vector2.Abs(unit) * HandRig.RingSize;
        var reach = HandRig.BoundsResting(rest);
        foreach (var turn in Turns)
        {
            foreach (var aimed in points)
            {
                var point = aimed - rest * unit * turn / 2;
                var glove = GloveAt(point, unit * turn);
                var bounds = Rect.FromCorners(point + reach.Low * unit * turn, point + reach.High * unit * turn);
                if (wholeRing && !Within(window, Rect.FromCenter(point, ring)) || !Within(window, bounds))
                    continue;

                // Nearer the middle, and the side it was made for, where all else is equal.
                var score = cost(glove, point) + (aimCost?.Invoke(aimed) ?? 0) + 0.05f * Vector2.Distance(aimed, middle) / Math.Max(size, 1e-3f)
                    + (turn == preferred ? 0 : 0.02f) + (turn.Y < 0 && preferred.Y > 0 ? FromAbove : 0);
                if (score < lowest)
                    (lowest, best) = (score, new Place(point, turn));
            }
        }

        return best ?? (wholeRing ? Best(points, middle, size, window, unit, rest, preferred, aimCost, cost, wholeRing: false) : null);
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

    // Whether the point lies within the round band about the spine, its half widths across each way.
    private static bool WithinRound(Vector2 point, Rect spine, Vector2 round)
    {
        var off = Vector2.Max(Vector2.Zero, Vector2.Abs(point - spine.Center) - spine.Size / 2);
        var (x, y) = (round.X > 0 ? off.X / round.X : 0, round.Y > 0 ? off.Y / round.Y : 0);
        return x * x + y * y <= 1.0001f;
    }

    private static float Distance(Rect rect, Vector2 point)
    {
        var dx = Math.Max(0, Math.Max(rect.X - point.X, point.X - rect.XMax));
        var dy = Math.Max(0, Math.Max(rect.Y - point.Y, point.Y - rect.YMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    // Whether a long control's row runs on past its start and past its end, as the shelf's offered slots run on past
    // its "Free": there a fingertip by that end reads as pointing along the row.
    // A short control counts where asked, as a slot of the shelf with the next slot beside it.
    private static (bool Before, bool After) RowRunsOn(Rect control, IReadOnlyList<Rect>? lines, float side, bool anyLength = false)
    {
        var wide = control.Width >= control.Height;
        var isLong = anyLength || Math.Max(control.Width, control.Height) > Long * side;
        bool RunsOn(bool before) => isLong && lines is not null && lines.Any(line => line.Contains(control.Center) && (wide
            ? before ? line.X < control.X - side / 2 : line.XMax > control.XMax + side / 2
            : before ? line.Y < control.Y - side / 2 : line.YMax > control.YMax + side / 2));
        return (RunsOn(before: true), RunsOn(before: false));
    }

    private static bool Within(Rect window, Rect part) =>
        part.X >= window.X && part.XMax <= window.XMax && part.Y >= window.Y && part.YMax <= window.YMax;
}
