using Gemlace.Journeys.Tricks;
using Game.Tricks;
using Game.CoreKernel.Gemlace.UI;
using Game;
using Game.Tutorials;
using Game.CoreKernel.Gemlace.View;

namespace Gemlace.Journeys.Tutorials;

/// <summary>
/// Every tip of a level, step by step, in a tall, a small and a short wide window: its words stay whole in the window, and leave
/// the HUD's coins, title, settings and tricks in sight, the shelf, and what the veil lights for them.
/// </summary>
public sealed class LevelTipPlaceJourneys
{
    private const int MostSteps = 8;

    public static TheoryData<Type, int> Tips => new()
    {
        { typeof(StarProgressTutorial), 2 },
        { typeof(ZoomTutorial), 5 },
        { typeof(DoubleShelfTutorial), 6 },
        { typeof(MagnetTrickUseTutorial), 7 },
        { typeof(BonusLevelTutorial), 8 },
        { typeof(WandTrickUseTutorial), 9 },
        { typeof(SegmentedLevelsTutorial), 10 },
        { typeof(LensTrickUseTutorial), 12 },
        { typeof(PremiumLevelTutorial), 14 },
        { typeof(SelectedLevelAreaTutorial), 18 },
        { typeof(PaidLevelTutorial), 24 },
        { typeof(BlockedAreaTutorial), 35 },
        { typeof(UnknownDiamondsTutorial), 40 },
    };

    // Tips about something else than the board, which the player reads while looking at the board they are about to play:
    // the bonus level's, the Special level's about the shelves it lights, whose words lay over the figure's legs, and the
    // premium level's about its badge and stars, whose words lay over the picture's last rows.
    private static readonly HashSet<Type> OffTheBoard = [typeof(BonusLevelTutorial), typeof(PaidLevelTutorial), typeof(PremiumLevelTutorial)];

    [Theory]
    [MemberData(nameof(Tips))]
    public void ATipsWordsLeaveTheHudAndWhatTheyLightInSight(Type tutorial, int level)
    {
        var problems = new List<string>();
        var seen = 0;
        foreach (var size in (Vector2Int[])[new(540, 960), new(400, 700), new(900, 700)])
        {
            // The lens's button brings the lesson of its drag, whose words must leave the lens on the board in sight.
            using var game = Journey.Launch(Player.AtLevel(level) with
            {
                MeetsTutorial = script => script == tutorial || (tutorial == typeof(LensTrickUseTutorial) && script == typeof(LensTrickTutorial)),
                ScreenSize = size,
            });
            game.UntilLessonOf(level);

            for (var step = 0; step < MostSteps; step++)
            {
                game.Wait(1.2);
                foreach (var words in Words())
                {
                    seen++;
                    var name = $"{tutorial.Name} step {step} at {size.X}x{size.Y}";
                    game.Picture($"tutorial/tips/{tutorial.Name}-{step}-{size.X}x{size.Y}", settleSeconds: 0);
                    if (words.X < 0 || words.Y < 0 || words.XMax > size.X || words.YMax > size.Y)
                        problems.Add($"{name}: the words {words} run out of the window");
                    List<(string What, Node Node)> kept =
                    [
                        ("coins", game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node),
                        ("title", game.Sees<LevelInfoWidget>().Node),
                        ("settings", game.Sees<CoreSettingsButton>().Node),
                        // The shelf, and the buttons of its offer where no veil dims them: the extra shelf's words lay
                        // over the shelf's right end, the Magnet's over "60" and "More". The lens's drag speaks of the
                        // board, onto which the lens goes next, and may lie over a shelf that holds nothing yet, which
                        // takes no click while the lens is out; the Magnet's and the lens's button's speak of a button
                        // and of the board, and the premium level's of its badge and stars, and they may lie over that
                        // empty shelf too rather than shrink the board for a room above it.
                        .. new[] { "trick.lens.tutor", "tutorial.trick.magnet", "tutorial.trick.lens", "tutorial.premium1", "tutorial.premium2" }.Any(game.ShowsText)
                            && game.Board.StashView!.BlockViews.Count == 0
                            ? (List<(string What, Node Node)>)[] : [("shelf", game.Board.StashView!.Node)],
                        .. Scene.FindAll<TutorialVeil>().Any(veil => veil.Node.ActiveInHierarchy) ? [] : Scene.FindAll<ExtraStashView>()
                            .SelectMany(offer => offer.Node.GetAllInChildren<Button>())
                            .Where(button => button.Node.ActiveInHierarchy).Select(button => (What: "offer's button", button.Node)),
                        // A trick's banner, which the lens's words lay over in a small window.
                        .. Scene.FindAll<ShelfBannerSeat>().Where(seat => seat.Node.ActiveInHierarchy && seat.IsPlaced)
                            .Select(seat => (What: "trick's banner", seat._banner)),
                        .. Scene.FindAll<TricksPanel>().Where(panel => panel.Node.Children.Any(button => button.ActiveInHierarchy))
                            .Select(panel => (What: "tricks", panel.Node)),
                        .. Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
                            .Where(node => node.ActiveInHierarchy).Select(node => (What: $"lit {node.Name}", node)),
                    ];
                    if (OffTheBoard.Contains(tutorial) && words.Intersect(BoardOnScreen(game)) is { Width: > 2, Height: > 2 } over)
                        problems.Add($"{name}: the words {words} cover the board's cells by {over}");
                    foreach (var part in kept)
                    {
                        var rect = Journey.RectOf(part.Node);
                        if (rect is { Width: > 0, Height: > 0 } && words.Intersect(rect) is { Width: > 2, Height: > 2 })
                            problems.Add($"{name}: the words {words} cover the {part.What} {rect}");
                    }

                    // The lens that the hand carries about the board, followed over a loop of the carry.
                    if (game.Find<ColorLensTrickPicker>() is { Node.ActiveInHierarchy: true } picker)
                    {
                        for (var frame = 0; frame < 2.4 * Loop.FramesPerSecond; frame++)
                        {
                            game.Step();
                            var lens = Journey.RectOf(picker._icon);
                            if (words.Intersect(lens) is { Width: > 2, Height: > 2 })
                            {
                                problems.Add($"{name}: the words {words} cover the lens {lens} that the hand carries");
                                break;
                            }
                        }
                    }
                }

                if (!game.FollowTutorialStep())
                    break;
            }
        }

        Assert.True(seen > 0, "No words were seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
    }

    // The stars lesson's words stand by the star bar that they explain, as the other lessons' words stand by their
    // subject, not at the window's foot half a screen away: under the bar in a tall window, beside the board's top half
    // in a wide one.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheStarsLessonsWordsStandByTheStarBar(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(2) with { MeetsTutorial = script => script == typeof(StarProgressTutorial), ScreenSize = new(width, height) });
        game.UntilLessonOf(2);
        game.Wait(1.2);
        game.Picture($"tutorial/stars-{width}x{height}", settleSeconds: 0);

        var bar = Journey.RectOf(game.Sees<StarProgressView>().Node);
        var words = Assert.Single(Words());
        var gap = new Vector2(MathF.Max(0, MathF.Max(words.X - bar.XMax, bar.X - words.XMax)), MathF.Max(0, MathF.Max(words.Y - bar.YMax, bar.Y - words.YMax))).Length();
        Assert.True(gap <= height * 0.3f, $"the words {words} stand {gap:0} px from the star bar {bar} in a window {height} px high");

        // Nor do they hide the picture's top row: beside the board in a wide window, over the heart's notch in a small one,
        // where they lay over both its lobes.
        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        var hidden = game.Board.Model.AllCells.Where(cell => cell.IsOccupied())
            .Select(cell => Rect.FromCenter(game.PointOf(cell.Position), new Vector2(pitch * 0.6f))).Where(words.Overlaps).ToList();
        Assert.True(hidden.Count == 0, $"the words {words} hide {hidden.Count} of the board's cells, as {string.Join(", ", hidden.Take(3))}");
    }

    public static TheoryData<Type, int, int, int> TopRowLessons()
    {
        var data = new TheoryData<Type, int, int, int>();
        foreach (var (tutorial, level) in new[] { (typeof(StarProgressTutorial), 2), (typeof(DoubleShelfTutorial), 6), (typeof(MagnetTrickUseTutorial), 7), (typeof(LensTrickUseTutorial), 12) })
        {
            foreach (var (width, height) in new[] { (540, 960), (900, 700), (400, 700) })
                data.Add(tutorial, level, width, height);
        }

        return data;
    }

    // Where the board spans the window, a lesson's words that found no place off it lay over its top rows: the fox's
    // ears, the tulip's top row, the heart's top row at 400x700. They stand off the board where the window has room,
    // and else the board makes room for them. They stand in a readable width too, not a word or two a line in the
    // window's corner, as the stars lesson stood at 900x700, and by what they speak of.
    [Theory]
    [MemberData(nameof(TopRowLessons))]
    public void ALessonsWordsLeaveTheBoardsCellsInSightAtAReadableWidth(Type tutorial, int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => script == tutorial, ScreenSize = new(width, height) });
        game.UntilLessonOf(level);
        game.Wait(1.5);
        game.Picture($"tutorial/top-row/{tutorial.Name}-{width}x{height}", settleSeconds: 0);

        var words = Assert.Single(Words());
        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        var hidden = game.Board.Model.AllCells.Select(cell => Rect.FromCenter(game.PointOf(cell.Position), new Vector2(pitch * 0.6f)))
            .Where(cell => words.Intersect(cell) is { Width: > 1, Height: > 1 }).ToList();
        Assert.True(hidden.Count == 0, $"the words {words} hide {hidden.Count} of the board's cells, as {string.Join(", ", hidden.Take(3))}");
        // The column beside the board in a wide window holds a trick's words four lines high by its button.
        Assert.True(words.Width >= 1.3f * words.Height, $"the words {words} stand in a box hardly wider than it is high");
        if (tutorial == typeof(StarProgressTutorial))
        {
            var bar = Journey.RectOf(game.Sees<StarProgressView>().Node);
            var gap = new Vector2(MathF.Max(0, MathF.Max(words.X - bar.XMax, bar.X - words.XMax)), MathF.Max(0, MathF.Max(words.Y - bar.YMax, bar.Y - words.YMax))).Length();
            Assert.True(gap <= height * 0.12f, $"the words {words} stand {gap:0} px from the star bar {bar}");
        }
        Assert.True(words is { X: >= 0, Y: >= 0 } && words.XMax <= width && words.YMax <= height, $"the words {words} run out of the window");
    }

    public static TheoryData<int, int, int> HandLessons => [.. ((int[])[1, 6, 7, 9, 12]).SelectMany(level =>
        new[] { (level, 540, 960), (level, 900, 700), (level, 400, 700) })];

    // The hand's fingertip rests on what the lesson points at, nearer it than anything else, and the glove leaves its
    // picture, its words and the rest of the diamonds it points at in sight.
    [Theory]
    [MemberData(nameof(HandLessons))]
    public void ALessonsHandPressesWhatItShowsAndLeavesItInSight(int level, int width, int height)
    {
        var player = level == 1 ? Player.New.WithTutorials() : Player.AtLevel(level) with { MeetsTutorial = script => script.Name.EndsWith("TrickUseTutorial", StringComparison.Ordinal) || script == typeof(DoubleShelfTutorial) };
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        game.UntilLessonOf(level);

        var problems = new List<string>();
        var hands = 0;
        for (var step = 0; step < MostSteps; step++)
        {
            game.Wait(1.2);
            if (game.Find<TutorialHand>() is { Animation: HandRig.Push } hand)
            {
                hands++;
                var name = $"step {step}";
                game.Picture($"tutorial/hands/level-{level}-{step}-{width}x{height}", settleSeconds: 0);
                problems.AddRange(WhatTheHandHides(game, hand).Select(problem => $"{name}: {problem}"));
            }

            if (!game.FollowTutorialStep())
                break;
        }

        Assert.True(hands > 0, "No hand was seen.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // The glove is read as the hand of what it lies nearest in its row: the Magnet's, in the gap beside the Shelf Cleaner
    // at 540x960, read as pointing at the Shelf Cleaner, and the Wand's, between the Magnet and the Wand, at either. From
    // another row, as from over the shelf's offer above the tricks or the tricks under "Free", it points along its
    // control's column, and the shelf that "Free" adds to stays in sight.
    [Theory]
    [InlineData(6, 540, 960)]
    [InlineData(6, 900, 700)]
    [InlineData(6, 400, 700)]
    [InlineData(7, 540, 960)]
    [InlineData(7, 900, 700)]
    [InlineData(7, 400, 700)]
    // The Wand's lay in the gap between the Magnet and the Wand, as near either.
    [InlineData(9, 540, 960)]
    [InlineData(9, 900, 700)]
    [InlineData(9, 400, 700)]
    public void ALessonsGloveLiesNearerWhatItPressesThanAnyButtonBesideIt(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => script.Name.EndsWith("TrickUseTutorial", StringComparison.Ordinal) || script == typeof(DoubleShelfTutorial), ScreenSize = new(width, height) });
        game.UntilLessonOf(level);
        game.Wait(1.2);
        var hand = game.Sees<TutorialHand>();
        game.Picture($"tutorial/hands/glove-{level}-{width}x{height}", settleSeconds: 0);
        var tips = game.FingertipsOfTheBoardHand();
        var press = tips.Aggregate(Vector2.Zero, (sum, tip) => sum + tip) / tips.Count;
        var extra = game.Board.ExtraStashView;
        List<Node> controls = [.. ((Node?[])[.. Scene.FindAll<TrickButton>().Select(button => button.Node), extra is null ? null : Sized(extra.TutorialAnchor),
            .. Scene.FindAll<ExtraStashView>().SelectMany(offer => offer.Node.GetAllInChildren<Button>()).Select(button => button.Node)]).OfType<Node>()
            .Where(node => node.ActiveInHierarchy && node.WorldRect is { Width: > 0, Height: > 0 }).Distinct()];
        var control = controls.Where(node => node.WorldRect.Contains(press)).OrderBy(node => node.WorldRect.Width * node.WorldRect.Height).First();
        var rect = control.WorldRect;
        var side = Math.Min(rect.Width, rect.Height);
        var middle = hand.Node.GetAllInChildren<Image>().First(image => image.Node.Parent?.Name == "Wrist").Node.WorldRect.Center;
        var nearer = controls.Where(other => other != control && !other.WorldRect.Contains(rect.Center) && !rect.Contains(other.WorldRect.Center) && other.Parent == control.Parent)
            .Where(other => Distance(other.WorldRect, middle) <= Distance(rect, middle) + side * 0.1f).Select(other => $"{other.Name} {other.WorldRect}").ToList();
        Assert.True(nearer.Count == 0, $"the glove's middle {middle} lies about as near {string.Join(", ", nearer)} as {control.Name} {rect}");
    }

    // The extra shelf's words speak of the shelf, which its glove leaves in sight: it came down from above "Free" over
    // the shelf's row.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheExtraShelfsGloveLeavesTheShelfInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(6) with { MeetsTutorial = script => script == typeof(DoubleShelfTutorial), ScreenSize = new(width, height) });
        game.UntilLessonOf(6);
        game.Wait(1.2);
        game.Sees<TutorialHand>();
        game.Picture($"tutorial/hands/extra-shelf-{width}x{height}", settleSeconds: 0);
        var shelf = game.Board.StashView!;
        var slots = Enumerable.Range(0, shelf.AvailableSlotCount).Select(slot => shelf.GetPlaceholder(slot).WorldRect).ToList();
        var shares = game.SharesUnderTheBoardHand(slots);
        var hidden = slots.Select((slot, i) => (slot, share: shares[i])).Where(item => item.share > 0.1f).ToList();
        Assert.True(hidden.Count == 0, $"the glove lies over {hidden.Count} of the shelf's slots, as {string.Join(", ", hidden.Take(2).Select(item => $"{item.share:P0} of {item.slot}"))}");
    }

    // The mystery diamonds' lesson points at the hidden group it lights, with its fingertip in the middle of the group's
    // cell nearest the middle, and the glove and the group leave the lesson's own words in sight.
    [Theory]
    [InlineData(40, 540, 960)]
    [InlineData(40, 900, 700)]
    [InlineData(40, 400, 700)]
    [InlineData(50, 540, 960)]
    public void TheMysteryDiamondsHandPointsAtTheHiddenGroupAndLeavesTheWordsInSight(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => script == typeof(UnknownDiamondsTutorial), ScreenSize = new(width, height) });
        game.UntilLessonOf(level);
        game.Wait(1.2);
        var hand = game.Sees<TutorialHand>();
        game.Picture($"tutorial/hands/mystery-{level}-{width}x{height}", settleSeconds: 0);

        // The hand presses one of the lit group's cells nearest the middle of the hole, whatever of the group its palm
        // then hides.
        var (board, hole, ui) = (game.Board, game.Sees<BoardTutorialOverlay>().Hole, Camera.For(hand.Node)!);
        var lit = board.Model.AllCells.Where(cell => cell.IsUnknown && hole.Contains(board.CellToWorldPosition(cell.Position))).ToList();
        var nearest = lit.Min(cell => Vector2.Distance(board.CellToWorldPosition(cell.Position), hole.Center));
        var middles = lit.Where(cell => Vector2.Distance(board.CellToWorldPosition(cell.Position), hole.Center) < nearest + 1e-3f)
            .Select(cell => Rect.FromCorners(ui.ScreenToWorld(board.CameraGameplay.WorldToScreen(board.CellToWorldPosition(cell.Position) - Vector2.Abs(board.CellSize) / 2)),
                ui.ScreenToWorld(board.CameraGameplay.WorldToScreen(board.CellToWorldPosition(cell.Position) + Vector2.Abs(board.CellSize) / 2)))).ToList();
        var tips = game.FingertipsOfTheBoardHand();
        var problems = middles.Any(middle => tips.All(middle.Contains)) ? [] : new List<string> { $"the fingertip leaves the cells nearest the group's middle {string.Join(", ", middles)}" };
        // Where its fingertip rests in that cell; the palm over the rest of the group is where that cell puts it.
        problems.AddRange(WhatTheHandHides(game, hand, cell => false));
        var words = Words();
        Assert.NotEmpty(words);
        var shares = game.SharesUnderTheBoardHand([.. words.Select(card => Rect.FromCorners(ui.ScreenToWorld(card.Min), ui.ScreenToWorld(card.Max)))]);
        for (var i = 0; i < words.Count; i++)
        {
            if (shares[i] > 0.02f)
                problems.Add($"the glove hides {shares[i]:P0} of the lesson's words {words[i]}");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    /// <summary>
    /// What a player misreads in a board lesson's hand, which points at what it shows from beside it: its fingertip, over
    /// the whole push, rests at the edge of what it presses (in the cell pressed, a cell of the group; on a control, by
    /// its edge and nearer it than any other control), so that it reads as pointing there and not at a neighbour; the
    /// glove lies over at most a small part of it (a little of the cell pressed and none of the group's other cells; an
    /// eighth of a control and a tenth of its words), and leaves three quarters of each neighbour's words in sight.
    /// The glove lay over the middle of the pink row at 900x700, over half of the Magnet, the Wand and "Free", and over
    /// the "More" above the lens.
    /// </summary>
    /// <param name="pointedAt">The cells the lesson points at, where they are not those of the kind pressed.</param>
    internal static IEnumerable<string> WhatTheHandHides(Journey game, TutorialHand hand, Func<CellModel, bool>? pointedAt = null)
    {
        var tips = game.FingertipsOfTheBoardHand();
        if (tips.Count == 0)
        {
            yield return "no fingertip was drawn";
            yield break;
        }

        var press = tips.Aggregate(Vector2.Zero, (sum, tip) => sum + tip) / tips.Count;
        var ui = Camera.For(hand.Node)!;
        var board = game.Board;
        Rect CellRect(Vector2Int cell)
        {
            var (centre, half) = (board.CellToWorldPosition(cell), Vector2.Abs(board.CellSize) / 2);
            return Rect.FromCorners(ui.ScreenToWorld(board.CameraGameplay.WorldToScreen(centre - half)), ui.ScreenToWorld(board.CameraGameplay.WorldToScreen(centre + half)));
        }

        if (board.Model.AllCells.FirstOrDefault(cell => !cell.IsComplete() && CellRect(cell.Position).Contains(press)) is { } pressed)
        {
            var cell = CellRect(pressed.Position);
            if (Farthest(tips.Where(tip => !cell.Contains(tip)), cell.Center) is { } off)
                yield return $"the fingertip rests at {off}, off the cell {cell} it presses";

            // The diamonds of the kind pressed, or the empty cells of its colour.
            var group = board.Model.AllCells.Where(other => other != pressed && (pointedAt?.Invoke(other) ?? (!other.IsComplete() && (pressed.IsOccupied()
                ? other.IsOccupied() && other.BlockType == pressed.BlockType
                : !other.IsOccupied() && other.Color == pressed.Color)))).Select(other => CellRect(other.Position)).ToList();
            var shares = game.SharesUnderTheBoardHand([cell, .. group]);
            if (shares[0] > 0.4f)
                yield return $"the glove hides {shares[0]:P0} of the cell it presses";
            var hidden = shares.Skip(1).Count(share => share > 0.1f);
            if (hidden > 0)
                yield return $"the glove lies over {hidden} of the {group.Count} other cells it points at";
            yield break;
        }

        var offers = Scene.FindAll<ExtraStashView>().SelectMany(offer => offer.Node.GetAllInChildren<Button>()).Select(button => button.Node);
        // The shelf's slots, one of which the first level's hand presses for the whole shelf.
        List<Node> slots = board.StashView is { } shelf ? [.. Enumerable.Range(0, shelf.AvailableSlotCount).Select(shelf.GetPlaceholder)] : [];
        List<Node> controls = [.. ((Node?[])[.. Scene.FindAll<TrickButton>().Select(button => button.Node), board.StashView?.Node, .. slots,
            board.ExtraStashView is { } extra ? Sized(extra.TutorialAnchor) : null, .. offers]).OfType<Node>()
            .Where(node => node.ActiveInHierarchy && node.WorldRect is { Width: > 0, Height: > 0 }).Distinct()];
        // What it presses holds the fingertip as it comes down; it lifts off it outwards between presses.
        if (controls.Where(node => tips.Any(node.WorldRect.Contains)).OrderBy(node => node.WorldRect.Width * node.WorldRect.Height).FirstOrDefault() is not { } control)
        {
            yield return $"the hand presses {press}, on nothing it points at";
            yield break;
        }

        // By its edge, on the control near its rim over its whole push: a fingertip that lifted past the edge between
        // presses stood over the shelf's slots above "Free"; and the glove off it, its middle beyond the control's edge.
        // A slot of the shelf is pressed by its edge too, and its fingertip lifts onto the shelf's frame round it.
        var rect = control.WorldRect;
        var side = Math.Min(rect.Width, rect.Height);
        if (Farthest(tips.Where(tip => !rect.Expand(side * (slots.Contains(control) ? 0.15f : 0.02f)).Contains(tip)), rect.Center) is { } outside)
            yield return $"the fingertip rests at {outside}, off {control.Name} {rect}";
        if (Farthest(tips.Where(tip => rect.Expand(-side * 0.2f).Contains(tip)), rect.Center) is { } inward)
            yield return $"the fingertip rests at {inward}, well inside {control.Name} {rect} rather than by its edge";
        if (hand.Node.GetAllInChildren<Image>().FirstOrDefault(image => image.Node.Parent?.Name == "Wrist") is { } glove && rect.Contains(glove.Node.WorldRect.Center))
            yield return $"the glove's middle {glove.Node.WorldRect.Center} lies over {control.Name} {rect}";
        var others = controls.Where(node => node != control && !node.WorldRect.Contains(rect.Center)).ToList();
        foreach (var tip in tips)
        {
            if (others.FirstOrDefault(other => Distance(other.WorldRect, tip) <= Distance(rect, tip) + side / 5) is { } near)
            {
                yield return $"the fingertip at {tip} is about as near {near.Name} {near.WorldRect} as {control.Name} {rect}";
                break;
            }
        }

        var words = control.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsLetterOrDigit)).ToList();
        var whole = game.SharesUnderTheBoardHand([rect])[0];
        if (whole > 0.1f)
            yield return $"the glove hides {whole:P0} of {control.Name}";
        var measured = game.SharesUnderTheBoardHand([.. words.Select(label => label.TextBounds.Transform(label.Node.LocalToWorld))]);
        for (var i = 0; i < words.Count; i++)
        {
            if (measured[i] > 0.1f)
                yield return $"the glove hides \"{words[i].PlainText}\" ({measured[i]:P0})";
        }

        // Nor does it lie over much of a neighbour, such as a locked trick's card under "Free", or over its words, such as
        // the offer's "More" just above the tricks: level 12's glove came down from above over it in its push.
        // What a veil dims, away from the control's row, is no neighbour the player reads: the Wand's glove comes from
        // above over the shelf's offer, which the Wand's lesson dims, rather than lie between the Magnet and the Wand.
        var neighbours = others.Where(other => other != board.StashView?.Node && !slots.Contains(other) && !Dimmed(other, control)).ToList();

        var overNeighbours = game.SharesUnderTheBoardHand([.. neighbours.Select(other => other.WorldRect)]);
        for (var i = 0; i < neighbours.Count; i++)
        {
            if (overNeighbours[i] > 0.1f)
                yield return $"the glove lies over {overNeighbours[i]:P0} of the neighbouring {neighbours[i].Name} {neighbours[i].WorldRect}";
        }

        var beside = others.Where(other => !Dimmed(other, control)).SelectMany(other => other.GetAllInChildren<Label>())
            .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Any(char.IsLetter)).Distinct().ToList();
        var covered = game.SharesUnderTheBoardHand([.. beside.Select(label => label.TextBounds.Transform(label.Node.LocalToWorld))]);
        for (var i = 0; i < beside.Count; i++)
        {
            if (covered[i] > 0.05f)
                yield return $"the glove hides {covered[i]:P1} of the neighbouring \"{beside[i].PlainText}\"";
        }
    }

    // Whether a veil dims the node, which stands in another row than the control pressed.
    private static bool Dimmed(Node node, Node control) =>
        node.Parent != control.Parent && Scene.FindAll<TutorialVeil>().Any(veil => veil.Node.ActiveInHierarchy)
        && !Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>()
            .Any(lit => node == lit || node.IsChildOf(lit) || lit.IsChildOf(node));

    private static Vector2? Farthest(IEnumerable<Vector2> points, Vector2 from) =>
        points.Select(point => (Vector2?)point).MaxBy(point => Vector2.Distance(point!.Value, from));

    private static float Distance(Rect rect, Vector2 point)
    {
        var dx = Math.Max(0, Math.Max(rect.X - point.X, point.X - rect.XMax));
        var dy = Math.Max(0, Math.Max(rect.Y - point.Y, point.Y - rect.YMax));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    // The lens's lesson comes the first time the lens is taken out, on whatever level: on its own level replayed after
    // its button's lesson, and on a bonus level's small board under a tall shelf. The hand carries the lens over the
    // board and below the lesson's words, and the gesture it shows, a drag from where the lens waits, uses the lens.
    [Theory]
    [InlineData(12, 540, 960)]
    [InlineData(12, 900, 700)]
    [InlineData(38, 540, 960)]
    [InlineData(38, 900, 700)]
    [InlineData(38, 400, 700)]
    public void TheLensesLessonCarriesTheLensOverTheBoardInSightAndItsGestureWorks(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => script == typeof(LensTrickTutorial), ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.UntilBoardIsReady();
        game.Wait(1);
        var lenses = game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.ColourLens).Amount;
        game.Press(CommonItems.ColourLens);
        game.SeesText("trick.lens.tutor");
        game.Wait(0.6);
        game.Picture($"tutorial/tips/lens-carry-{level}-{width}x{height}", settleSeconds: 0);

        var picker = game.Sees<ColorLensTrickPicker>();
        var hand = game.Sees<TutorialHand>();
        var problems = new List<string>();
        for (var frame = 0; frame < 2.4 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            // The lens's glass, about its middle.
            var (lens, board, words) = (Rect.FromCenter(Journey.RectOf(picker._icon).Center, new Vector2(Screen.Height / 30f)), game.BoardOnScreen(), Words());
            if (!board.Contains(lens.Center))
                problems.Add($"the lens {lens} leaves the board {board}");
            if (words.FirstOrDefault(card => card.Intersect(lens) is { Width: > 2, Height: > 2 }) is { Width: > 0 } over)
                problems.Add($"the words {over} cover the lens {lens}");
            foreach (var glove in hand.Node.GetAllInChildren<Image>().Where(image => image.Node.ActiveInHierarchy && image.Color.A > 0).Select(image => Journey.RectOf(image.Node)))
            {
                if (words.FirstOrDefault(card => card.Intersect(glove) is { Width: > 8, Height: > 8 }) is { Width: > 0 } under)
                    problems.Add($"the hand {glove} goes under the words {under}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct().Take(4)));
        game.FollowTutorial();
        game.UntilTrickEnds();
        Assert.True(game.HasCompleted<LensTrickTutorial>());
        Assert.Equal(lenses - 1, game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.ColourLens).Amount);
    }

    // An anchor set in a control's middle has no size of its own, or is the control's word: the control is the button
    // around it, or else the first thing around it that has a size.
    private static Node? Sized(Node? anchor)
    {
        if (anchor?.GetInParent<Button>() is { } button)
            return button.Node;
        for (var node = anchor; node is not null; node = node.Parent)
        {
            if (node.WorldRect is { Width: > 0, Height: > 0 })
                return node;
        }

        return null;
    }

    private static Rect BoardOnScreen(Journey game)
    {
        var points = game.Board.Model.AllCells.Select(cell => game.PointOf(cell.Position)).ToList();
        return Rect.FromCorners(new Vector2(points.Min(p => p.X), points.Min(p => p.Y)), new Vector2(points.Max(p => p.X), points.Max(p => p.Y)));
    }

    // The speech cards on screen: a board tip's, under its seat, and a notice's bubble.
    internal static List<Rect> Words()
    {
        var cards = Scene.FindAll<TutorialNotice>().Where(notice => notice.HasModel && notice.Node.ActiveInHierarchy)
            .Select(notice => Journey.RectOf(notice._card)).ToList();
        foreach (var label in Scene.FindAll<LocalizationModule>().Where(module => module.Node.ActiveInHierarchy))
        {
            if (label.Node.GetInParent<TutorialNotice>() is null && Ancestors(label.Node).Any(node => node.Name == "Hint")
                && label.Node.Parent is { } card)
                cards.Add(Journey.RectOf(card));
        }

        return cards;

        static IEnumerable<Node> Ancestors(Node node)
        {
            for (var at = node.Parent; at is not null; at = at.Parent)
                yield return at;
        }
    }
}
