using Game.CoreKernel.Gemlace.Emotions;
using Game.CoreKernel.Gemlace.View;

namespace Game.Journeys;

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

    [Fact]
    public void ZoomAndDragMoveOnlyTheBoardAndADragPicksNothing()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Random(seed: 3, side: 24, colors: 7, stashSize: 12));
        game.SolveBoard(until: () => board.Model.Stash.Blocks.Count > 0);
        game.ClickBesideBoard();
        game.Picture("board/medium", 1);
        var stashed = board.StashView!.BlockViews[0].Node;
        var (place, fitted, centre) = (Journey.PointOf(stashed), board.CameraGameplay.Size, board.CameraGameplay.Node.Position);

        game.Scroll(5);
        var middle = Screen.SafeArea.Center;
        game.Drag(middle, middle + new Vector2(60, 40));
        Assert.True(board.CameraGameplay.Size < fitted);
        Assert.True(board.CameraGameplay.Node.Position.X < centre.X);
        Assert.False(board.Model.HasSelectedBlocks);
        Assert.True(Vector2.Distance(place, Journey.PointOf(stashed)) < 0.5f);

        game.ClickCell(board.Model.AllCells.Where(cell => cell.CanGroup() && cell.BlockType != BlockType.None)
            .MinBy(cell => Vector2.Distance(game.PointOf(cell.Position), middle))!.Position);
        Assert.True(board.Model.HasSelectedBlocks);
        game.Picture("board/zoomed");

        game.Scroll(-100);
        Assert.Equal(fitted, board.CameraGameplay.Size, 0.001f);
    }

    [Fact]
    public void LikeColoursSitTogetherInTheStashAndGapsClose()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(6, "Ba Cc Ab Cc Ba Cc Ab"));
        foreach (var x in (int[])[0, 2, 4])
        {
            game.ClickCell(x, 0);
            game.ClickStash();
        }

        AssertStash(BlockType.Block0, BlockType.Block0, BlockType.Block1);
        game.ClickStash(BlockType.Block0);
        game.ClickCell(2, 0);
        AssertStash(BlockType.Block0, BlockType.Block1);

        void AssertStash(params BlockType[] colors)
        {
            game.Wait(1.5);
            var stash = board.StashView!;
            Assert.Equal(colors, stash.BlockViews.Select(view => view.BlockType));
            Assert.All(stash.BlockViews, (view, slot) =>
                Assert.True(Vector2.Distance(Journey.PointOf(view.Node), Journey.PointOf(stash.GetPlaceholder(slot))) < 0.5f));
        }
    }

    [Fact]
    public void AShelfCostsCoinsAndTheNextOneCostsMore()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Random(seed: 5, side: 14, colors: 5, stashSize: 12));
        var wallet = game.Get<ItemManager>();
        var balance = board.BoardController.ShelfController.BalanceConfig;
        var (first, second) = (balance.GetDoubleShelfPrice(0), balance.GetDoubleShelfPrice(1));
        SetCoins(first.Amount + 1);
        game.UntilBoardIsReady();

        game.Click("Buy shelf");
        game.SeesText($"{second.Amount}");
        Assert.Equal((1, 24), (Coins(), board.StashView!.AvailableSlotCount));
        game.SolveBoard(until: () => board.Model.MoveCount == 3);
        game.Picture("board/extra-shelf", 1.5);
        AssertFitted(board);

        game.Click("Buy shelf");
        game.Wait(1);
        Assert.Equal((1, 24), (Coins(), board.StashView.AvailableSlotCount));

        int Coins() => wallet.Get<ConsumablePack>(first.Reference).Amount;

        void SetCoins(int amount) =>
            wallet.Apply(new Transaction(default, new ConsumablePack(first.Reference, amount - Coins()), TransactionSource.ADMIN));
    }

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
        var shownAt = Time.Elapsed;
        game.Until(() => board.GetBlock(new Vector2Int(2, 1))!.IsSelected, "the finished colour to rise");
        game.Picture("board/finished-colour", 0.3);
        game.SeesNo<InGameEmotionView>();
        Assert.Equal(emotions.Duration, Time.Elapsed - shownAt, 0.1);

        BlockView[] lone = [board.GetBlock(Vector2Int.Zero)!, board.GetBlock(new Vector2Int(5, 0))!];
        game.Until(() => lone.Any(view => view.IsAmbientIdlePlaying), "a lone diamond to wiggle");
    }

    [Fact]
    public void WinningShowsTheWholePictureAndLeavesNothingBehind()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Random(seed: 8, side: 16, colors: 5, stashSize: 24, segments: 2));
        var covers = board._segmentsTilemap;
        game.SolveBoard(until: () => board.Model.ActiveSegmentIndex == 1);
        game.UntilBoardIsReady();
        Assert.True(covers.HasDimmedTiles);
        game.Picture("board/segment");

        game.SolveBoard();
        var diamonds = board.BlockViews.OfType<BlockView>().ToList();
        game.Until(() => diamonds.TrueForAll(view => view.IsSelected), "the picture to rise");
        Assert.False(covers.HasDimmedTiles);
        game.Picture("board/win-wave", 0.55);
        game.Until(() => diamonds.TrueForAll(view => !view.IsSelected), "the picture to land");
        Assert.True(board.CameraGameplay.WorldRect.Width > board.WorldRect.Width);

        var next = new GameParams(game.Get<GameplayManager>().ProgressionManager, 1, saveLevelProgress: false, "test");
        game.Wait(2);
        game.Finish(game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(next)));
        Assert.Equal(game.Board.Model.AllCells.Count, Scene.FindAll<BlockView>(includeInactive: true).Count());
    }

    [Fact]
    public void TheLargestBoardRestsWithoutWorkAndDrawsInFewBatches()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Random(seed: 1, side: 60, colors: 16, stashSize: 24));
        game.UntilBoardIsReady();
        game.Picture("board/largest");
        Assert.DoesNotContain(board.BlockViews, view => view is { Enabled: true });
        Assert.InRange(FrameRenderer.DrawCalls, 1, 40);
    }

    private static void AssertFitted(BoardView board)
    {
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var (free, shown) = (room.Node.WorldRect, board.WorldRect);
        Assert.True(Vector2.Distance(free.Center, shown.Center) < 0.01f, $"{shown} is not centred in {free}.");
        Assert.Equal(1, Math.Max(shown.Width / free.Width, shown.Height / free.Height), 0.01f);
    }
}
