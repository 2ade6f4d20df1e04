using Game.CoreKernel.Gemlace.UI;
using Game.Settings;
using Game.Tricks;
using Game.Tutorials;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// Finds where a line of words may stand over a level: a little off the board's frame, and off the shelf, the counters,
/// the title, the stars, the settings, the tricks and a tip's words, whole in the window, as near as it can to what it
/// speaks of, and wrapped to as few lines as a place near it allows. Where no free place holds the words at their size,
/// as under a board that fills the height, they shrink, down to a floor that keeps them readable, into the free band
/// that holds them largest. Words that find no free place at all may be let lie over the board: over its finished
/// cells and its empty places where they can, and always off the diamonds in the hand and the cells of their colour.
/// </summary>
internal static class LevelWordSeat
{
    // Candidate centres are tried on a grid of this many steps across and down the window, and where they touch what is kept.
    private const int Steps = 24;

    // The words shrink in these steps, from their full size down to the caller's floor.
    private const float ScaleStep = 0.05f;

    /// <summary>
    /// A seat: the centre of the words in world space, the scale they stand at, which of the shapes offered it is, and,
    /// for words let lie over the board, whether they must cover some of what they keep off there, as a cell still to fill.
    /// </summary>
    public readonly record struct Seat(Vector2 Centre, float Scale, int Shape, bool Covers = false)
    {
        /// <summary>Whether the words at this seat, in the shape it names, stand within reach of what they speak of.</summary>
        public bool IsNear(IReadOnlyList<Vector2> shapes, Rect subject, float reach)
        {
            var half = shapes[Shape] * Scale / 2;
            var rect = new Rect(Centre - half, half * 2);
            var dx = Math.Max(0, Math.Max(rect.X - subject.XMax, subject.X - rect.XMax));
            var dy = Math.Max(0, Math.Max(rect.Y - subject.YMax, subject.Y - rect.YMax));
            return dx * dx + dy * dy <= reach * reach;
        }
    }

    /// <summary>
    /// The seat for words that speak of <paramref name="subject"/>, in one of the shapes offered (their sizes in world
    /// space at full size, the same words wrapped to different widths): the largest scale at which a shape stands
    /// within <paramref name="reach"/> of the subject, the nearest at that scale; else the largest anywhere in the
    /// window. None where no level is shown, or where no free place holds the words even at the floor.
    /// </summary>
    /// <param name="gap">Room kept around the words, in world units.</param>
    /// <param name="coverOffer">Whether the words may lie over the shelf on offer, which takes no tap while they show.</param>
    /// <param name="coverStash">Whether the words may lie over the stash, for a stash that holds nothing yet.</param>
    /// <param name="overBoard">
    /// Whether the words may lie over the board's cells, for words that find no other free place: they still keep off
    /// the diamonds in the hand, which the words speak of as much as of the shelf.
    /// </param>
    /// <param name="self">The words or the banner being seated, which are not kept clear of.</param>
    /// <param name="overShelfWords">
    /// Whether a lesson's words that stand over a shelf holding nothing yet may be covered: a trick's banner goes first,
    /// and the words then move off it.
    /// </param>
    /// <param name="edge">
    /// Room kept off the window's edges, where more than <paramref name="gap"/>, in world units: a line drawn as large
    /// as a low band lets it runs out to the window's sides, where it reads as fallen off the level.
    /// </param>
    /// <param name="room">
    /// The share of the words' height that they stand off the subject where the place allows, so that they are not
    /// crowded against it; where the band between it and the board is narrower, they stand in its middle.
    /// </param>
    /// <param name="meant">
    /// The cells the words mean, as the tapped cell they call "this cell": words let lie over the board never cover them.
    /// </param>
    /// <param name="overHeldTag">
    /// Whether the words may stand over the tag of a shelf in the hand, which steps aside while they are up.
    /// </param>
    /// <param name="overLockedTricks">
    /// Whether the words may lie over the tricks still locked, which only say the level they open at: words about a
    /// full shelf and a stuck hand stand there, by the shelf, sooner than over the cells still to fill.
    /// </param>
    /// <param name="offersButtons">
    /// Whether words let lie over the shelf on offer still keep off its buttons, as "60" and "More", which take taps
    /// while passing words show: only the offer's empty row is free to them.
    /// </param>
    public static Seat? Find(IReadOnlyList<Vector2> shapes, Rect subject, float reach, float floor, float gap, bool coverOffer = false, bool coverStash = false, bool overBoard = false, Node? self = null, bool overShelfWords = false, float edge = 0, float room = 0, IReadOnlyList<Vector2Int>? meant = null, bool offersButtons = false, bool overHeldTag = false, bool overLockedTricks = false)
    {
        var kept = (self, overShelfWords, Math.Max(gap, edge), room, meant ?? [], offersButtons, overHeldTag, overLockedTricks);
        return overBoard
            ? Find(shapes, subject, reach, floor, gap, coverOffer, coverStash, 0, kept, overBoard: true)
            : Find(shapes, subject, reach, floor, gap, coverOffer, coverStash, BoardGapShare, kept) ?? Find(shapes, subject, reach, floor, gap, coverOffer, coverStash, 0, kept);
    }

    // Where nothing holds the words that far off the board, they take the gap kept from everything else.
    private static Seat? Find(IReadOnlyList<Vector2> shapes, Rect subject, float reach, float floor, float gap, bool coverOffer, bool coverStash, float boardShare, (Node? Self, bool OverShelfWords, float Edge, float Room, IReadOnlyList<Vector2Int> Meant, bool OffersButtons, bool OverHeldTag, bool OverLockedTricks) spared, bool overBoard = false)
    {
        if (Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy) is not { } fit
            || fit.Node.GetInParent<Canvas>()?.Root is not { } canvas)
            return null;

        var uncovered = SafeArea.Uncovered(canvas.Node.WorldRect);
        var window = new Rect(uncovered.X + spared.Edge, uncovered.Y + spared.Edge, uncovered.Width - 2 * spared.Edge, uncovered.Height - 2 * spared.Edge);
        // Words that touch the board's frame read as lying on its edge: they keep a share of their height off it.
        var board = ShownBoard();
        var around = Kept(fit, coverOffer, coverStash: coverStash, self: spared.Self, overShelfWords: spared.OverShelfWords, overHeldTag: spared.OverHeldTag, overLockedTricks: spared.OverLockedTricks).ToList();
        if (coverOffer && spared.OffersButtons)
            around.AddRange(OfferButtons());
        // Over the board the words keep off the diamonds in the hand; where the hand holds so many that no place misses
        // them all, as a whole ring of a colour, they cover the fewest.
        // The cells of the held colour are where the words send the player, free or to be cleared: the words keep off
        // them too, but sooner cover a few of them than one held diamond.
        // Words that send the player to a cell lay over the board's last rows, on the very free cell to be clicked next:
        // the cells the taken-up shelf fits count as the held colour's, the cells the words mean are never covered, and
        // every other open cell counts a little, so that the words lie over as few of the board's cells as they can.
        List<Vector2> held = [], cells = [];
        List<Rect> meant = [], open = [];
        if (overBoard)
        {
            around.RemoveAll(rect => rect == board);
            var view = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy);
            held = view?.HeldInHud() ?? [];
            cells = [.. view?.HeldColourCellsInHud() ?? [], .. view?.CellRectsInHud(view.CellsTheTakenShelfFits()).Select(cell => cell.Center) ?? []];
            meant = view?.CellRectsInHud(spared.Meant) ?? [];
            // Finished cells are a flat picture the words may lie over; a cell still to fill is covered where the words
            // touch any of it, as its diamond fills the cell nearly to the rim: on level 13 words on the last row's rim
            // hid the lower half of its diamonds.
            open = view is null ? [] : view.CellRectsInHud(view.Model.AllCells.Where(cell => cell.IsActive && !cell.IsComplete()).Select(cell => cell.Position));
        }

        Seat? cheapest = null;
        var (cheapestCovers, cheapestScore) = (int.MaxValue, float.MaxValue);

        Seat? far = null;
        var farScore = float.MaxValue;
        foreach (var scale in Scales(floor, exactly: boardShare > 0 || overBoard))
        {
            Seat? best = null;
            var nearest = float.MaxValue;
            for (var shape = 0; shape < shapes.Count; shape++)
            {
                // The share kept off the board is of the words' height as drawn at this scale.
                var boardGap = Math.Max(gap, shapes[shape].Y * scale * boardShare);
                var kept = around.Select(rect => rect.Expand(rect == board ? boardGap : gap)).ToList();
                var half = shapes[shape] * scale / 2;
                // The room kept off the subject, a share of the widest shape's height (a narrow shape's many lines ask
                // no more); and where the band between the subject and the board is narrower, its middle, so that the
                // words lie no nearer the one than the other. In that band the board gives a little of its share.
                var room = shapes[0].Y * scale * spared.Room;
                var roomy = subject.Expand(room);
                var banded = room > 0 && board is not null;
                var band = banded ? around.Select(rect => rect.Expand(rect == board ? Math.Max(gap, boardGap * BandBoardShare) : gap)).ToList() : kept;
                var middles = banded ? new[] { (subject.XMax + board!.Value.X) / 2, (board.Value.XMax + subject.X) / 2, (subject.YMax + board.Value.Y) / 2, (board.Value.YMax + subject.Y) / 2 } : [];
                var edges = room > 0 ? kept.Concat(band).Append(roomy).ToList() : kept;
                var xs = Candidates(window.X + half.X, window.XMax - half.X, subject.Center.X,
                    edges.SelectMany(rect => new[] { rect.X - half.X, rect.XMax + half.X }).Concat(middles.Take(2)));
                var ys = Candidates(window.Y + half.Y, window.YMax - half.Y, subject.Center.Y,
                    edges.SelectMany(rect => new[] { rect.Y - half.Y, rect.YMax + half.Y }).Concat(middles.Skip(2)));
                foreach (var x in xs)
                {
                    foreach (var y in ys)
                    {
                        var centre = new Vector2(x, y);
                        // A hair smaller, so that words which just touch a kept part are not taken to lie over it.
                        var words = new Rect(centre - half, half * 2).Expand(-0.01f);
                        var inBand = banded && Between(words, subject, board!.Value);
                        if (words.X < window.X || words.XMax > window.XMax || words.Y < window.Y || words.YMax > window.YMax
                            || Overlaps(words, inBand ? band : kept))
                            continue;

                        // Fewer, longer lines read better: a narrower shape wins only where it stands nearer by
                        // more than it grows in height.
                        var distance = Distance(words, subject);
                        var wanted = inBand ? Math.Min(room, Distance(words, board!.Value)) : room;
                        var score = Math.Abs(distance - wanted) + 0.1f * Vector2.Distance(centre, subject.Center) + Math.Max(0, shapes[shape].Y - shapes[0].Y) * scale;
                        if (overBoard && Overlaps(words, meant))
                            continue;
                        if (overBoard && HeldWeight * Covers(words, held) + CellWeight * Covers(words, cells) + Covers(words, open) is var covers and > 0)
                        {
                            if (covers < cheapestCovers || covers == cheapestCovers && cheapest?.Scale == scale && score < cheapestScore)
                                (cheapestCovers, cheapestScore, cheapest) = (covers, score, new Seat(centre, scale, shape, Covers: true));
                            continue;
                        }

                        if (far is null || far.Value.Scale == scale && score < farScore)
                            (farScore, far) = (score, new Seat(centre, scale, shape));
                        if (distance <= reach && score < nearest)
                            (nearest, best) = (score, new Seat(centre, scale, shape));
                    }
                }
            }

            if (best is not null)
                return best;
        }

        return far ?? cheapest;
    }

    // Full size down to the floor in steps, and the floor itself last where the words keep their share off the board or
    // lie over it: a band that holds the words only at the smallest readable type, as the one between level 13's board
    // and its shelf, is not passed over for the board's last row. Words that take no share off the board stop at the
    // last step above the floor, so that a seat pressed against the board's frame does not win over those tried after.
    private static IEnumerable<float> Scales(float floor, bool exactly)
    {
        var scale = 1f;
        for (; scale >= floor - 0.001f; scale -= ScaleStep)
            yield return scale;
        if (exactly && scale + ScaleStep > floor + 0.001f)
            yield return floor;
    }

    private static int Covers(Rect words, List<Vector2> points)
    {
        var count = 0;
        foreach (var point in points)
        {
            if (words.Contains(point))
                count++;
        }

        return count;
    }

    // How many of the held colour's cells the words would sooner cover than one held diamond, and how many other cells
    // than one of the held colour's.
    private const int HeldWeight = 64;
    private const int CellWeight = 8;

    private static int Covers(Rect words, List<Rect> cells)
    {
        var count = 0;
        foreach (var cell in cells)
        {
            if (cell.Overlaps(words))
                count++;
        }

        return count;
    }

    // The share of the words' height that they keep off the board, where the gap kept from everything else is less.
    private const float BoardGapShare = 0.2f;

    // The share of that which words kept off what they speak of keep in the band between it and the board.
    private const float BandBoardShare = 0.75f;

    // How far below its button, as a share of the button's height, a trick's count or price may hang.
    private const float HangingShare = 0.5f;

    // Where the board is drawn, past its room too: a tall board's last row is drawn below the room, and words kept off
    // the room alone lay over it, on the free cells the player was sent to.
    private static Rect? ShownBoard() => Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.DrawnInHud();

    /// <summary>
    /// What words over a level never cover, in world space; with the lesson's hand and what it presses, but for the
    /// hand's own place, and a trick's banner, but for <paramref name="self"/>.
    /// </summary>
    public static IEnumerable<Rect> Kept(BoardAreaFit fit, bool coverOffer, bool withHand = true, bool coverStash = false, Node? self = null, bool overShelfWords = false, bool overHeldTag = false, bool overLockedTricks = false)
    {
        // The tricks' row is guarded whole; words let over the locked tricks keep off the others one by one instead.
        var lockedRows = overLockedTricks ? Scene.FindAll<TricksPanel>().Select(panel => panel.Node.WorldRect).ToHashSet() : [];
        var hud = new List<Node>();
        // The title's badge ("Hard", "In parts") hangs below the title's own box.
        hud.AddRange(Scene.FindAll<LevelInfoWidget>().SelectMany(widget => widget.Node.SelfAndDescendants()
            .Where(node => node == widget.Node || node.Get<Graphic>() is { IsActiveAndEnabled: true })));
        hud.AddRange(Scene.FindAll<CoreSettingsButton>().Select(button => button.Node));
        hud.AddRange(Scene.FindAll<StarProgressView>().Select(view => view.Node));
        hud.AddRange(Scene.FindAll<IncentStarsProgressBarView>().Select(view => view.Node));
        hud.AddRange(Scene.FindAll<LevelTimerView>().Select(view => view.Node));
        var rects = hud.Where(node => node.ActiveInHierarchy).Select(node => node.WorldRect)
            .Concat(Scene.FindAll<TrickButton>().Where(button => button.Node.ActiveInHierarchy && !(overLockedTricks && button.State == TrickButton.StateEnum.Locked))
                .Select(button => Drawn(button.Node)))
            .Concat(Scene.FindAll<HintClearance>().Where(tip => tip.Node.ActiveInHierarchy && tip.Node != self
                && !(overShelfWords && tip.Node.Parent?.Get<ShelfWordsSeat>() is { CoversTheShelf: true })).Select(tip => tip.SettledWorldRect))
            .Concat(Scene.FindAll<ShelfBannerSeat>().Where(seat => seat.Node.ActiveInHierarchy && seat.Node != self && seat.IsPlaced).Select(seat => seat.RestWorldRect))
            .Concat(HintClearance.Guarded().Where(rect => !overLockedTricks || !lockedRows.Contains(rect)))
            .Concat(overHeldTag ? [] : Scene.FindAll<StashView>().Select(stash => stash.HeldTag).OfType<Node>().Where(tag => tag.ActiveInHierarchy).Select(tag => tag.WorldRect))
            .Concat(coverStash ? coverOffer ? [] : fit.OfferWorldRects() : fit.RowWorldRects(coverOffer))
            .Concat(withHand ? Scene.FindAll<TutorialHand>().SelectMany(hand => hand.Covered()) : []);
        if (ShownBoard() is { } board)
            rects = rects.Append(board);
        return rects.Where(rect => rect is { Width: > 0, Height: > 0 });
    }

    // The offer's buttons as drawn, with the badges that hang over their corners.
    private static IEnumerable<Rect> OfferButtons() =>
        Scene.FindAll<ExtraStashView>().Where(offer => offer.Node.ActiveInHierarchy)
            .SelectMany(offer => offer.Node.GetAllInChildren<Button>()).Where(button => button.Node.ActiveInHierarchy)
            .Select(button => button.Node.SelfAndDescendants().Where(node => node.Get<Graphic>() is { IsActiveAndEnabled: true })
                .Select(node => node.WorldRect).Where(rect => rect is { Width: > 0, Height: > 0 })
                .Aggregate(button.Node.WorldRect, (all, part) => all.Union(part)))
            .Where(rect => rect is { Width: > 0, Height: > 0 });

    // A trick's count and price hang below its button, and words over them hid what a trick costs. Only the button's
    // foot is lowered: a glow that spreads far beyond it is not counted. The room they hang in is kept even while they
    // are not drawn, as the count that comes up as a full shelf makes the Shelf Cleaner the trick to use: words seated
    // a moment before lay on it, at the window's foot under the tricks.
    private static Rect Drawn(Node button)
    {
        var rect = button.WorldRect;
        var foot = rect.Y - rect.Height * HangingShare;
        foreach (var node in button.SelfAndDescendants())
        {
            if (node.Get<Graphic>() is { IsActiveAndEnabled: true } && node.WorldRect is { Width: > 0, Height: > 0 } part
                && part.Y >= rect.Y - rect.Height / 2 && part.X >= rect.X - rect.Width / 2 && part.XMax <= rect.XMax + rect.Width / 2)
                foot = Math.Min(foot, part.Y);
        }

        return Rect.FromCorners(new Vector2(rect.X, foot), rect.Max);
    }

    // A grid across the span, the subject's middle, and the places where the words just touch what they keep clear of,
    // so that a band barely tall enough for them is found.
    private static List<float> Candidates(float from, float to, float middle, IEnumerable<float> edges)
    {
        var list = Enumerable.Range(0, Steps + 1).Select(i => Mathf.Lerp(from, to, i / (float)Steps)).Append(middle).Concat(edges)
            .Where(value => value >= from - 0.01f && value <= to + 0.01f).ToList();
        return list;
    }

    // A loop rather than a query: it runs for every place tried.
    private static bool Overlaps(Rect words, List<Rect> kept)
    {
        foreach (var rect in kept)
        {
            if (rect.Overlaps(words))
                return true;
        }

        return false;
    }

    // Whether the words lie in the band between the two, above one and below the other or beside both.
    private static bool Between(Rect words, Rect a, Rect b) =>
        (words.Y >= Math.Min(a.YMax, b.YMax) && words.YMax <= Math.Max(a.Y, b.Y))
        || (words.X >= Math.Min(a.XMax, b.XMax) && words.XMax <= Math.Max(a.X, b.X));

    private static float Distance(Rect a, Rect b)
    {
        var dx = Math.Max(0, Math.Max(a.X - b.XMax, b.X - a.XMax));
        var dy = Math.Max(0, Math.Max(a.Y - b.YMax, b.Y - a.YMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
