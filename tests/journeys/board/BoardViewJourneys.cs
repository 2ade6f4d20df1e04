/*
 * Drives the gem board through a launched game, as a player would with clicks, drags, scrolls and
 * window sizes, and then compares the model, the views and the cameras. A test launches a Journey,
 * enters a board that is written out, drawn from a seed or opened as a level, waits for it to
 * settle, acts, and asserts. Settling comes first wherever a click point is read from a view or a
 * framing is measured, since a piece in flight gives a point that is soon wrong. Boards with fixed
 * letters or seeds make the runs repeatable, and AssertFitted and Offset hold the framing measures
 * that tests share. Pictures are taken at chosen moments along the way.
 */
using Game.CoreKernel.Gemlace.Emotions;
using Game.CoreKernel.Gemlace.Solver;
using Game.CoreKernel.Gemlace.View;
using Game;

namespace Gemlace.Journeys.Board;

/// <summary>
/// Boards are written with the top row first, while cells count y from the bottom: in a board of
/// four rows, cell (0, 3) is the first entry of the first string. In an entry the first letter is
/// the colour of the socket and the second that of the diamond in it, so "Aa" is already right,
/// "Ab" has a b diamond in an A socket, and "--" is no cell.
/// </summary>
public sealed class BoardViewJourneys
{
    /// <summary>An inner hole, a diagonal join and a detached cell.</summary>
    private static BoardConfig Ragged => Boards.Parse(12,
        "-- Ab Ab Ab Cc Cc -- -- Ee",
        "Aa Ab Ab Aa Cc Cc -- -- --",
        "Aa Aa -- Aa Cd Cd -- -- --",
        "Ba Ba Bb Bb Dc Dc -- Hh Hh",
        "Ba Ba Ba Bb Dd Dd -- Hh Hh",
        "-- Ff Ff Ff -- -- Gg -- --");

    // Input goes off for a moment now and then under a board that stays in sight, as the coins of a finished colour fly
    // to their counter: a click on a cell or on the shelf then was lost with no sign, and the second click at the same
    // place worked. It is answered once input is back; one over which a window has come meanwhile does nothing.
    [Theory]
    [InlineData("cell", false)]
    [InlineData("shelf", false)]
    [InlineData("cell", true)]
    public void AClickOnTheBoardWhileInputIsOffForAMomentIsAnsweredOnceItIsBack(string target, bool windowComes)
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(12, "Ba Ba Cc Ab Cc Ab"));
        var model = board.Model;
        if (target == "shelf")
        {
            // Picks up the a diamonds that stand in the B sockets and puts them on the shelf, so
            // that the shelf has something to click.
            game.ClickCell(0, 0);
            game.ClickStash();
            // The click point is read from the first shelf diamond just below, so the diamond must
            // have arrived and stopped. The count is checked as well, because an empty shelf has
            // no moving views and would pass at once.
            game.Until(() => board.BoardController.IsStabilized && model.Stash.Blocks.Count > 0 && !board.StashView!.BlockViews.Any(view => view.IsMovementActive), "the shelf to come to rest");
        }

        game.UntilBoardIsReady();
        var point = target == "cell" ? game.PointOf(new Vector2Int(3, 0)) : Journey.PointOf(board.StashView!.BlockViews[0].Node);
        game.ClickInAMomentOfInputOff(point, windowComes);

        // Read from the model, not from the views, so the answer counts as soon as the click is
        // taken, whatever is still animating.
        bool Answered() => target == "cell" ? model.HasSelectedBlocks : model.Stash.IsSelected;
        if (windowComes)
        {
            // Something that must not happen cannot be waited for, so a full second is given for a
            // kept click to land before the check.
            game.Wait(1);
            Assert.False(Answered(), "A click kept for the board landed under the window that came over it.");
        }
        else
            game.Until(Answered, $"the click on the {target} to be answered", limitSeconds: 2);
    }

    /// <summary>
    /// The landing is proved by one diamond of the top row: it counts as selected, that is raised,
    /// right after entry, and no longer does once the board is ready. The fit is then measured at
    /// two window shapes.
    /// </summary>
    [Fact]
    public void AFreshBoardLandsInAWaveAndStaysCentredInItsRoom()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Ragged);
        var loose = board.GetBlock(new Vector2Int(1, 5))!;
        Assert.True(loose.IsSelected);

        game.UntilBoardIsReady();
        Assert.False(loose.IsSelected);
        AssertFitted(board);
        game.Picture("board/holes");

        game.Resize(900, 700);
        game.Step(2);
        AssertFitted(board);
        game.Picture("board/wide-window");
    }

    // Room that the HUD takes while the board is played, as a lesson's words come, frames the board again in the same
    // frame, as a new window size does: the board never stands for a while where its room no longer is.
    [Fact]
    public void RoomTakenOverAPlayedBoardFramesItAtOnce()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Ragged);
        game.UntilBoardIsReady();
        game.Wait(2);
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var area));
        // Kept to prove that the room really changed. Without the NotEqual check below, a tutorial
        // offset that took no room would let the fit check pass without any reframing.
        var before = area.Node.WorldRect;

        var room = Scene.FindAll<Game.Tutorials.TutorialOffsetStub>(includeInactive: true).Single();
        var release = room.HoldOpen();
        game.Step(2);
        Assert.NotEqual(before, area.Node.WorldRect);
        AssertFitted(board);
        release();
    }

    [Fact]
    public void TheCheatPanelLaysTheBorderBenchOverTheBoard()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var board = game.EnterBoard(Ragged);
        game.UntilBoardIsReady();

        game.Press(Key.F1);
        Choose("Gem Lace");
        Choose("Ring");
        game.Wait(1);

        var bench = board.Node.GetInChildren<OverlayDrawerTest>()!;
        Assert.Equal(8, bench._cells.Count);
        Assert.NotEmpty(bench._drawer.BorderMesh!.Triangles);
        game.Picture("board/border-bench");

        // Scrolls to the first label with exactly this text before clicking it, since an entry
        // further down the panel may be out of sight. First throws when no label has the text, so
        // a renamed entry stops the test here.
        void Choose(string text)
        {
            game.ScrollTo(Scene.FindAll<Label>().First(label => label.PlainText == text));
            game.Click(text);
        }
    }

    /// <summary>
    /// The steps build on each other: the zoom pushes some cells outside the board's room, which
    /// the hidden diamond check needs, and the last scroll undoes the zoom. Each pick is cleared
    /// with a click beside the board before the next check that nothing is picked.
    /// </summary>
    [Fact]
    public void ZoomAndDragMoveOnlyTheBoardAndADragPicksNothing()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Random(seed: 3, side: 24, colors: 7, stashSize: 12));
        game.SolveBoard(until: () => board.Model.Stash.Blocks.Count > 0);
        game.ClickBesideBoard();
        game.Picture("board/medium", 1);
        var stashed = board.StashView!.BlockViews[0].Node;
        // Taken before any zoom. The shelf diamond must stay within half a pixel of this place on
        // the screen, and the camera must come back to this size at the end.
        var (place, fitted, centre) = (Journey.PointOf(stashed), board.CameraGameplay.Size, board.CameraGameplay.Node.Position);

        game.Scroll(10);
        var middle = Screen.SafeArea.Center;
        game.Drag(middle, middle + new Vector2(60, 40));
        Assert.True(board.CameraGameplay.Size < fitted);
        // The board follows the pointer, so a drag to the right moves the camera to the left.
        Assert.True(board.CameraGameplay.Node.Position.X < centre.X);
        Assert.False(board.Model.HasSelectedBlocks);
        Assert.True(Vector2.Distance(place, Journey.PointOf(stashed)) < 0.5f);

        // After the zoom many cells may lie off the screen or under the HUD, so the cell to click
        // is the pickable one nearest the middle of the safe area.
        game.ClickCell(board.Model.AllCells.Where(cell => cell.CanGroup() && cell.BlockType != BlockType.None)
            .MinBy(cell => Vector2.Distance(game.PointOf(cell.Position), middle))!.Position);
        Assert.True(board.Model.HasSelectedBlocks);
        game.Picture("board/zoomed");

        // A diamond hidden just above the board's room, between the HUD's widgets, cannot be picked.
        game.ClickBesideBoard();
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var ui = Camera.For(room.Node)!;
        var roomTop = ui.WorldToScreen(room.Node.WorldRect.Max).Y;
        // Looks for a pickable cell whose centre lies 2 to 12 pixels above the room's top edge and
        // within the window's width. First throws if the zoomed board has none there, so the check
        // cannot pass for lack of a cell.
        var hidden = board.Model.AllCells.Where(cell => cell.CanGroup() && cell.BlockType != BlockType.None)
            .Select(cell => game.PointOf(cell.Position))
            .First(point => point.Y > roomTop + 2 && point.Y < roomTop + 12 && point.X > 0 && point.X < Screen.Width);
        game.ClickAt(hidden);
        Assert.False(board.Model.HasSelectedBlocks);

        // A fling so quick that the press, the move and the release come in one frame, as a fast flick of the mouse
        // does, is a drag too: it lifted the diamonds where it ended, where a slower drag panned.
        game.ClickBesideBoard();
        var under = board.Model.AllCells.Where(cell => cell.CanGroup() && cell.BlockType != BlockType.None)
            .MinBy(cell => Vector2.Distance(game.PointOf(cell.Position), middle))!;
        var to = game.PointOf(under.Position);
        // The pointer is brought to the start and given a frame of its own, so that only the
        // press, the 86 pixel move (70 by 50) and the release share the next one. The quick click
        // further down slips by less than 4 pixels (3 by 2) and must still count as a click.
        Input.MovePointer(to - new Vector2(70, -50));
        game.Step();
        Input.PressButton();
        Input.MovePointer(to);
        Input.ReleaseButton();
        game.Step(2);
        Assert.False(board.Model.HasSelectedBlocks, "A fling in one frame picked up diamonds.");
        // A click in one frame, with the slip a hand makes, still picks.
        Input.MovePointer(to - new Vector2(3, 2));
        Input.PressButton();
        Input.MovePointer(to);
        Input.ReleaseButton();
        game.Step(2);
        Assert.True(board.Model.HasSelectedBlocks, "A quick click no longer picks.");

        // Scrolls out ten times as far as it scrolled in. The size must still end at the fitted
        // one, so zooming out stops there.
        game.Scroll(-100);
        Assert.Equal(fitted, board.CameraGameplay.Size, 0.001f);
    }

    /// <summary>
    /// Six b diamonds go from the top left to the shelf, then the six a diamonds from the bottom
    /// right take their sockets.
    /// </summary>
    [Fact]
    public void DiamondsFlyInTurnAndLandOnRisingNotes()
    {
        using var game = Journey.Launch();
        game.EnterBoard(Boards.Parse(12,
            "Ab Ab Ab Cc Cc Cc Cc Cc Cc", "Ab Ab Ab Cc Cc Cc Cc Cc Cc", "Cc Cc Cc Cc Cc Cc Ba Ba Ba", "Cc Cc Cc Cc Cc Cc Ba Ba Ba"));
        game.ClickCell(0, 3);
        game.Picture("board/picked", 0.3);
        game.ClickStash();
        game.ClickCell(7, 0);
        game.ClickCell(0, 3);
        game.Picture("board/flight", 0.28);
        game.UntilBoardIsReady();

        var notes = AudioMixer.Current.Played.Select(clip => clip.Name).Where(name => name.StartsWith("drop", StringComparison.Ordinal)).ToList();
        Assert.Equal(6, notes.Count);
        // One comparison checks two things: a repeated note would make the distinct list shorter,
        // and a note out of turn would differ from the sorted one. Rising is judged by the clip
        // names, so they must sort in the order of their pitch.
        Assert.Equal(notes.Distinct().Order(), notes);
    }

    /// <summary>
    /// With the chance at 1 no draw can withhold a praise, so a refusal can come only from the
    /// cooldown. Each round shows one praise, waits until it is gone, tries again at once and must
    /// be refused, then waits out the cooldown.
    /// </summary>
    [Fact]
    public void PraiseAvoidsTheLatestPicturesAndKeepsItsCooldown()
    {
        using var game = Journey.Launch();
        game.EnterBoard(Ragged);
        game.UntilBoardIsReady();
        var (config, emotions) = (game.Get<ViewConfig>().Emotions!, game.Get<InGameEmotionManager>());
        config.Chance = 1;
        var shown = new List<string?>();
        for (var i = 0; i < 8; i++)
        {
            emotions.TryShow(Vector2.Zero);
            shown.Add(game.Sees<InGameEmotionView>().Model.Composition.Id);
            game.SeesNo<InGameEmotionView>();
            emotions.TryShow(Vector2.Zero);
            Assert.False(emotions.IsShowing);
            game.Wait(config.Cooldown);
        }

        // Eight praises give six runs of three, starting at 0 to 5. Each run must have no repeat,
        // so a picture may come back at the earliest as the third after itself.
        Assert.All(Enumerable.Range(0, shown.Count - 2), start => Assert.Distinct(shown.GetRange(start, 3)));
    }

    // The praise stands over the area just finished, at its full size, though cells still to play, the shelf or the
    // level's gift lie under it: it takes no click and is gone in a moment. It is never moved away, shrunk or dropped.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void APraiseStandsOverTheAreaJustFinishedAtItsFullSize(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(16).WithRewardBox() with { ScreenSize = new(width, height) });
        game.ClickTile(16);
        var board = game.UntilBoardIsReady();
        var config = game.Get<ViewConfig>().Emotions!;
        config.Chance = 1;
        var (shown, problems, scales) = (0, new List<string>(), new List<float>());
        while (shown < 4 && !board.Model.IsComplete())
        {
            // The gift, once full, opens its screen over the board: it is put away, and the play goes on.
            game.SolveBoard(until: () => game.Find<InGameEmotionView>() is { HasModel: true } || game.Shows<Game.RewardBox.RewardBoxScreen>());
            if (game.Shows<Game.RewardBox.RewardBoxScreen>())
            {
                game.Back();
                game.SeesNo<Game.RewardBox.RewardBoxScreen>();
                continue;
            }
            // SolveBoard can also return because the play has ended, with neither a praise nor the
            // gift on screen. There is nothing left to measure then.
            if (game.Find<InGameEmotionView>() is not { HasModel: true } view)
                break;
            game.Step(2);
            var praise = Journey.RectOf(view._root);
            var middle = view.Model.ScreenPosition;
            // Near the window's edge the praise is kept inside it, and so lies a little beside the area's middle.
            var slack = 0.1f * praise.Width + 16;
            // How far the area's middle lies outside the praise on each axis, and zero when it is
            // inside. With a left edge at 40 and a middle at 10, X is 30; a praise 200 wide has a
            // slack of 36, so that still passes.
            var off = Vector2.Max(Vector2.Max(praise.Min - middle, middle - praise.Max), Vector2.Zero);
            if (off.X > slack || off.Y > slack)
                problems.Add($"the {view.Model.Composition.Id} at {praise} stands away from the area it praises, at {middle}");
            if (view.CanvasGroup.Alpha <= 0)
                problems.Add($"the {view.Model.Composition.Id} did not show");
            scales.Add(view._root.LocalScale.X);
            if (shown == 0)
                game.Picture($"board/praise-{width}x{height}", 0.2);
            shown++;
            game.SeesNo<InGameEmotionView>();
        }

        // Must come before the scale check, since Max throws on an empty list.
        Assert.True(shown > 0, "No praise came.");
        Assert.True(scales.Max() - scales.Min() < 0.001f * scales.Max(), $"The praise took the sizes {string.Join(", ", scales)}.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // The praise lies over the board for a moment, over the area just finished and the cells around it: a click on a
    // diamond under it still picks that diamond up.
    [Fact]
    public void APraiseOverTheBoardLetsAClickThroughToTheCellsUnderIt()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Ragged);
        game.UntilBoardIsReady();
        // The cell must be one that a click can pick: filled, not finished and able to group. On a
        // finished cell the click would do nothing even with no praise in the way.
        var cell = board.Model.AllCells.First(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete() && cell.CanGroup());
        var point = game.PointOf(cell.Position);
        game.Get<InGameEmotionManager>().Preview(0, board.CameraGameplay.WorldToScreen(board.CellToWorldPosition(cell.Position)));
        var view = game.Sees<InGameEmotionView>();
        game.Wait(0.3);
        // Guards the test itself: if the praise lay elsewhere, the click would reach the cell
        // without proving anything.
        Assert.True(Journey.RectOf(view._root).Contains(point), "The praise does not lie over the cell.");
        game.ClickAt(point);
        Assert.True(board.Model.HasSelectedBlocks, "A click on a diamond under the praise did not pick it up.");
    }

    /// <summary>
    /// Two b diamonds leave the A sockets for the shelf and the two a diamonds from the B sockets
    /// replace them, which makes all six A sockets right. The bottom corners hold the only e and
    /// the only d diamond, each in the other's socket, so they stay alone and unfinished.
    /// </summary>
    [Fact]
    public void AFinishedColourCelebratesAndIsPraisedAndALoneDiamondWiggles()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(6, "Ab Ab Aa Cc Ba Ba", "Aa Aa Aa Cc Cc Cc", "De Cc Cc Cc Cc Ed"));
        var emotions = game.Get<ViewConfig>().Emotions!;
        emotions.Chance = 1;
        game.ClickCell(0, 2);
        game.ClickStash();
        game.ClickCell(4, 2);
        game.ClickCell(0, 2);

        game.Sees<InGameEmotionView>();
        // SeesNo waits until the praise has gone, so the time from here to there is how long it
        // stood, and it must match the configured duration to a tenth of a second.
        var shownAt = Time.Elapsed;
        game.Until(() => board.GetBlock(new Vector2Int(2, 1))!.IsSelected, "the finished colour to rise");
        game.Picture("board/finished-colour", 0.3);
        game.SeesNo<InGameEmotionView>();
        Assert.Equal(emotions.Duration, Time.Elapsed - shownAt, 0.1);

        BlockView[] lone = [board.GetBlock(Vector2Int.Zero)!, board.GetBlock(new Vector2Int(5, 0))!];
        game.Until(() => lone.Any(view => view.IsAmbientIdlePlaying), "a lone diamond to wiggle");
    }

    /// <summary>
    /// The board has two segments. The test follows the camera from one to the other, then the win
    /// wave over the whole picture, and at last enters another game to count what the first one
    /// left.
    /// </summary>
    [Fact]
    public void WinningShowsTheWholePictureAndLeavesNothingBehind()
    {
        using var game = Journey.Launch();
        var board = game.EnterAsLevel(Boards.Random(seed: 8, side: 16, colors: 5, stashSize: 24, segments: 2));
        var covers = board._segmentsTilemap;
        var offsets = new List<float>();
        // The framing passes through the whole board only for a while, so the offset is noted in
        // every frame. The subscription ends with the block, before the rest of the play.
        using (Loop.Subscribe(LoopPhase.LateUpdate, () => offsets.Add(Offset(board))))
        {
            game.SolveBoard(until: () => board.Model.ActiveSegmentIndex == 1);
            game.UntilBoardIsReady();
        }

        // Framed on the first segment, then on the whole board while the covers lift, then on the second segment.
        var first = offsets.FindIndex(offset => Math.Abs(offset) > 1);
        var whole = offsets.FindIndex(first + 1, offset => Math.Abs(offset) < 0.05f);
        // The last offset must lie on the other side of the centre from the first, so their
        // product is negative: -4 and then 4 give -16. A camera that stayed on one segment would
        // give a positive product.
        Assert.True(first >= 0 && whole > first && offsets[^1] * offsets[first] < -1, string.Join(" ", offsets.Distinct()));
        Assert.True(covers.HasDimmedTiles);
        game.Picture("board/segment");

        game.SolveBoard();
        var diamonds = board.BlockViews.OfType<BlockView>().ToList();
        game.Until(() => diamonds.TrueForAll(view => view.IsSelected), "the picture to rise");
        Assert.False(covers.HasDimmedTiles);
        game.Picture("board/win-wave", 0.55);
        game.Until(() => diamonds.TrueForAll(view => !view.IsSelected), "the picture to land");
        // After the win the camera sees more than the board's width, so no segment's framing is
        // left.
        Assert.True(board.CameraGameplay.WorldRect.Width > board.WorldRect.Width);

        var next = new GameParams(game.Get<GameplayManager>().ProgressionManager, 1, saveLevelProgress: false, "test");
        game.Wait(2);
        game.Finish(game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(next)));
        // Inactive views are counted too, so a view of the finished board that was only hidden
        // would make the count too high.
        Assert.Equal(game.Board.Model.AllCells.Count, Scene.FindAll<BlockView>(includeInactive: true).Count());
    }

    /// <summary>
    /// How far the camera stands from the board's centre, in cell widths: zero when centred,
    /// negative to the left. Measuring in cells keeps the limits in the test free of the board's
    /// scale.
    /// </summary>
    private static float Offset(BoardView board) =>
        (board.CameraGameplay.Node.Position.X - board.WorldRect.Center.X) / board.CellSize.X;

    /// <summary>
    /// Mixes sensible moves with stray clicks and gives them hardly any time between, then lets all
    /// come to rest and compares each view with the model.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ClickingFasterThanTheDiamondsFlyLeavesEveryViewInItsPlace(int seed)
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Random(seed, side: 16, colors: 8, stashSize: 12));
        game.UntilBoardIsReady();
        var (model, stash, random) = (board.Model, board.StashView!, new Random(seed));
        var solver = new BoardSolver(board.BoardController);
        // Stops while over a fifth of the 256 cells may still be unfinished, so that the
        // comparison covers finished and unfinished cells alike. The count of 400 ends a run that
        // gets nowhere.
        for (var i = 0; i < 400 && model.AllCells.Count(cell => !cell.IsComplete()) > 60; i++)
        {
            // One turn in three ignores the solver. Such a turn, or one where the solver has no
            // move, clicks a random cell or a random shelf slot with even odds. Solver moves that
            // do not aim at a cell also fall to the random slot.
            game.ClickAt((random.Next(3) == 0 ? null : solver.NextClick()) switch
            {
                { Target: SolverClickTarget.Cell } click => game.PointOf(click.Cell),
                null when random.Next(2) == 0 => game.PointOf(model.AllCells[random.Next(model.AllCells.Count)].Position),
                _ => Journey.PointOf(stash.GetPlaceholder(random.Next(stash.AvailableSlotCount))),
            });
            // Waits 0 to 7 frames, so some clicks follow with no pause at all and others come in
            // the middle of a flight.
            game.Step(random.Next(8));
        }

        // Puts down whatever the last click had picked up, since a raised diamond does not rest in
        // its place.
        game.ClickBesideBoard();
        game.UntilBoardIsReady();
        game.Wait(2);
        // Both sides are sorted, so this compares only which colours the shelf holds and how many.
        // The next check ties each view to the slot of its own index.
        Assert.Equal(model.Stash.Blocks.Order(), stash.BlockViews.Select(view => view.BlockType).Order());
        Assert.All(stash.BlockViews, (view, slot) => AssertRests(view, stash.GetPlaceholder(slot).Position, stash.GetCellWordSize().X));
        Assert.All(model.AllCells, cell =>
        {
            var view = board.GetBlock(cell.Position);
            Assert.Equal(cell.BlockType, view?.BlockType ?? BlockType.None);
            if (view is null)
                return;

            AssertRests(view, board.CellToWorldPosition(cell.Position), board.CellSize.X);
            // The right icon must show on finished cells and on no others, and it must be on the
            // layer of resting pieces.
            Assert.Equal((cell.IsComplete(), BoardSorting.Pieces), (view._iconRight.Enabled, view._iconRight.SortingLayer));
        });

        // A diamond may be wiggling when it is measured. Its node then gives the place and size,
        // as the wiggle plays on the parts inside it; otherwise the pivot and the view's own size
        // are held to the same limits.
        static void AssertRests(BlockView view, Vector2 place, float size)
        {
            Assert.True(Vector2.Distance(place, view.IsAmbientIdlePlaying ? view.Node.Position : view._pivot.Position) < 0.02f);
            Assert.Equal(size, view.IsAmbientIdlePlaying ? view.Node.LossyScale.X : view.Size.X, 0.02f);
        }
    }

    /// <summary>
    /// With 60 by 60 cells, a cost paid for each diamond would show: no view may be enabled at
    /// rest, and 3600 cells must fit in 40 draw calls. The lower bound of 1 rules out a frame that
    /// drew nothing.
    /// </summary>
    [Fact]
    public void TheLargestBoardRestsWithoutWorkAndDrawsInFewBatches()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Random(seed: 1, side: 60, colors: 16, stashSize: 24));
        game.UntilBoardIsReady();
        game.Picture("board/largest");
        Assert.DoesNotContain(board.BlockViews, view => view is { Enabled: true });
        Assert.InRange(FrameRenderer.DrawCalls, 1, 40);

        // The sockets are painted once and kept while the board rests, and painted again when one of them changes or
        // the window does.
        var sockets = board._tilemap;
        var paints = sockets.PicturePaints;
        game.Step(30);
        FrameRenderer.Capture();
        Assert.Equal(paints, sockets.PicturePaints);

        var cell = sockets.Cells.First();
        sockets.SetColor(cell, Color.Clear);
        FrameRenderer.Capture();
        // Exactly one more paint: none would leave the old colour on screen, and two would be
        // wasted work.
        Assert.Equal(paints + 1, sockets.PicturePaints);

        game.Resize(600, 900);
        game.Step(30);
        FrameRenderer.Capture();
        Assert.True(sockets.PicturePaints > paints + 1);
    }

    /// <summary>
    /// The solver plays a whole level with only four frames between clicks, so that many clicks
    /// meet diamonds still in flight.
    /// </summary>
    [Fact]
    public void TapsDuringFlightsAreTakenAtOnce()
    {
        using var game = Journey.Launch();
        var board = game.EnterAsLevel(Boards.Random(seed: 5, side: 10, colors: 5, stashSize: 8));
        var (model, stash) = (board.Model, board.StashView!);
        var solver = new BoardSolver(game.UntilBoardIsReady().BoardController);
        var dropped = new List<string>();

        // A quick player taps again while the last move's diamonds are still in the air.
        for (var clicksLeft = 200; !model.IsComplete() && clicksLeft > 0 && solver.NextClick() is { } click; clicksLeft--)
        {
            // A click counts as taken if it changes the drawn board, the number of picked diamonds
            // or the shelf's selection. All three are needed, since picking up and putting down
            // may leave the drawing as it was.
            var before = (Boards.Draw(model), model.SelectedBlocks.Count, model.Stash.IsSelected);
            var inFlight = !board.BoardController.IsStabilized;
            game.ClickAt(click.Target switch
            {
                SolverClickTarget.Cell => game.PointOf(click.Cell),
                SolverClickTarget.StashSlot => Journey.PointOf(stash.GetPlaceholder(Math.Min(stash.BlockViews.Count, stash.AvailableSlotCount - 1))),
                SolverClickTarget.StashDiamond => Journey.PointOf(stash.GetBlock(click.Color)!.Node),
                _ => new Vector2(3, Screen.Height / 2f),
            });
            if (before == (Boards.Draw(model), model.SelectedBlocks.Count, model.Stash.IsSelected))
                dropped.Add($"{click} (in flight: {inFlight})");
            game.Step(4);
        }

        Assert.Empty(dropped);
        // The loop also ends when the solver has no move or the 200 clicks are spent, so the win
        // is checked by itself.
        Assert.True(model.IsComplete());
    }

    /// <summary>
    /// Fitted means centred in the room and filling it on the tighter side. A board of 10 by 6 in a
    /// room of 10 by 8 gives 1 and 0.75, and the larger must be 1: more would run out of the room,
    /// less would leave space on both sides.
    /// </summary>
    private static void AssertFitted(BoardView board)
    {
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var (free, shown) = (room.Node.WorldRect, board.WorldRect);
        Assert.True(Vector2.Distance(free.Center, shown.Center) < 0.01f, $"{shown} is not centred in {free}.");
        Assert.Equal(1, Math.Max(shown.Width / free.Width, shown.Height / free.Height), 0.01f);
    }
}
