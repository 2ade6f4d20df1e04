/*
 * Plays levels through to a win, a resume or an expiry and checks the board's rules on stash room,
 * segments, the lid, unknown diamonds, timed areas and bonus coins. Most tests build a board with
 * Boards, wrap it in OneLevel and call Enter, which gives the game that one object both as
 * progression and as the level's record; the two coin counter tests open shipped levels instead.
 * SolveBoard makes the moves, and its until condition stops it at the moment a test wants to look
 * at. Completed mechanics live in the OneLevel object, so a test that enters a level again must
 * reuse the same one.
 */
using System.Diagnostics.CodeAnalysis;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.CoreKernel.Gemlace.Solver;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Board;

public sealed class RulesJourneys
{
    [Fact]
    public void AGroupTooLargeForTheStashStaysRaisedAndThreeKindsOfMoveWinTheLevel()
    {
        using var game = Journey.Launch();
        new OneLevel(Boards.Parse(4, "Ab Ab Ab Ba Ba Ba", "Ab Ab Ab Ba Ba Ba")).Enter(game);
        var wins = 0;
        game.Board.BoardController.OnGameFinished += _ => wins++;

        // The group has six diamonds and the stash four places, so four go over and two stay
        // raised.
        game.ClickCell(0, 0);
        game.ClickStash();
        game.UntilBoardIsReady();
        Assert.Equal(2, Scene.FindAll<BlockView>().Count(block => block.IsSelected));
        game.Picture("board/stash-full");
        game.ClickBesideBoard();
        Assert.DoesNotContain(Scene.FindAll<BlockView>(), block => block.IsSelected);

        game.SolveBoard();
        game.Sees<UIComponent<WinScreenModel>>();
        Assert.Equal(1, wins);
    }

    /// <summary>
    /// Asks the solver for clicks directly instead of using SolveBoard, so that nothing waits for
    /// the board between two moves.
    /// </summary>
    [Fact]
    public void NoClickOfAQuickPlayerIsDroppedAndEveryDiamondEndsOnItsCell()
    {
        using var game = Journey.Launch();
        new OneLevel(Boards.Random(3, side: 14, colors: 6, stashSize: 12)).Enter(game);
        var board = game.Board;
        var (model, solver) = (board.Model, new BoardSolver(board.BoardController));

        // No waiting: each click comes while the diamonds of the moves before are still in the air.
        while (solver.NextClick() is { } click)
        {
            // State is compared by value right after the click, with no wait between, so an answer
            // that comes a moment later counts as a dropped click.
            var before = State();
            if (click.Target == SolverClickTarget.Background)
                board.BoardController.ClearSelection();
            else if (click.Target == SolverClickTarget.Cell)
                game.ClickAt(game.PointOf(click.Cell));
            else
                game.ClickAt(Journey.PointOf(board.StashView!.GetPlaceholder(click.Target == SolverClickTarget.StashSlot ? 11 : 0)));
            Assert.True(State() != before, $"The click was dropped: {click}.");
        }

        game.Until(() => !board.Active, "the win");

        Assert.All(board.Model.AllCells, cell =>
        {
            // The model alone would not show a diamond stuck in flight, so the view is checked
            // too: its colour, its collapsed state and its place, to within 0.01 of the cell's.
            var block = board.GetBlock(cell.Position)!;
            Assert.Equal((cell.Color, BlockState.Collapsed), (block.BlockType, block.Model.BlockState));
            Assert.True(Vector2.Distance(block.Node.Position, board.CellToWorldPosition(cell.Position)) < 0.01f);
        });

        (int, Vector2Int, bool, int) State() =>
            (model.SelectedBlocks.Count, model.SelectedPosition, model.Stash.IsSelected, model.Stash.Blocks.Count);
    }

    [Fact]
    public void SegmentsOpenOneAfterAnotherAndARunLeftOnAFinishedOneGoesOn()
    {
        using var game = Journey.Launch();
        var level = new OneLevel(Boards.Random(2, side: 12, colors: 4, stashSize: 12, segments: 3));
        level.Enter(game);
        // This cell lies outside the segment in play, so the click must take nothing up.
        game.ClickCell(10, 0);
        Assert.False(game.Board.Model.HasSelectedBlocks);

        // Keeps the first board's model, since game.Board gives the new board once the level is
        // entered again; the two are compared below.
        var model = game.Board.Model;
        // Stops as soon as the first segment is complete and before the next one opens, which is
        // why the index is still 0 when the run is saved.
        game.SolveBoard(until: model.IsActiveSegmentComplete);
        game.Board.BoardController.MarkRunStateDirty();
        game.Get<GameplayManager>().SaveRunState();
        Assert.Equal(0, model.ActiveSegmentIndex);
        level.Enter(game);

        // The run was saved with index 0 on a finished segment; restoring it has to move on to
        // segment 1 with the diamonds lying as they were.
        Assert.Equal((true, 1), (game.Board.Model.HasRestoredRunState, game.Board.Model.ActiveSegmentIndex));
        Assert.Equal(Boards.Draw(model), Boards.Draw(game.Board.Model));
        game.Picture("board/second-segment");
        game.SolveBoard();
        game.Sees<UIComponent<WinScreenModel>>();
    }

    [Fact]
    public void ALidCountsDownAndOpensAndUnknownDiamondsAreRevealedOnTheStash()
    {
        using var game = Journey.Launch();
        var config = Boards.Random(1, side: 14, colors: 5, stashSize: 20);
        Assert.True(new BlockedAreaGenerator { Config = new() }.TryGenerate(config, 1, out var place));
        var lidConfig = new BlockedAreaMechanicConfig(place.Position, place.Size, place.TargetColor, 0);
        // Cells under the lid are left out, so that the first unknown diamond can be picked up
        // before the lid opens.
        var unknown = config.Layout.Select(item => item.Position).Where(cell => !lidConfig.Contains(cell)).Take(4).ToList();
        new OneLevel(config.With(lidConfig, new UnknownDiamondsMechanicConfig(unknown))).Enter(game);
        var lid = game.Sees<BlockedAreaMechanicView>();
        game.Picture("board/lid");

        game.ClickCell(unknown[0].X, unknown[0].Y);
        game.ClickStash();
        game.UntilBoardIsReady();
        Assert.All(game.Board.StashView!.BlockViews, block => Assert.False(block.Model.IsUnknown));

        // Gathers the lid's text at each update while the solver plays, so that numbers shown only
        // briefly are caught; the subscription ends with the solving.
        var shown = new List<string>();
        using (Loop.Subscribe(LoopPhase.Update, () => shown.Add(lid._remainingText.Text)))
            game.SolveBoard(until: () => !lid._clickCollider.Enabled);
        game.Picture("board/lid-opening", settleSeconds: 0.7);
        game.SeesNo<BlockedAreaMechanicView>();

        // Distinct keeps the order of first appearance, so 9, 9, 8, 6 becomes 9, 8, 6 and must
        // already be in descending order.
        var counts = shown.Distinct().Select(int.Parse).ToList();
        Assert.Equal(counts.OrderDescending(), counts);
        // Limits how far the countdown may skip: from 9, at least five different numbers must have
        // been shown, as 9 / 2 is 4.
        Assert.True(counts.Count > counts[0] / 2);
        game.SolveBoard();
    }

    [Fact]
    public void ATimedAreaExpiresWhenLeftAloneAndPaysOnlyOnce()
    {
        using var game = Journey.Launch();
        var area = new SelectedAreaMechanicConfig(new Vector2Int(3, 3));
        area.SetDuration(75);
        var level = new OneLevel(Boards.Random(4, side: 11, colors: 4, stashSize: 20).With(area), SavesProgress: false);
        level.Enter(game);
        // Two seconds after entry the timer still shows the full 75 seconds as 1:15: the time does
        // not run before the first click on the board.
        game.Wait(2);
        game.SeesText("1:15");
        game.Picture("board/timed-area");

        game.ClickCell(0, 0);
        game.Wait(10);
        var timer = game.Sees<SelectedAreaMechanicView>()._timer;
        var before = timer.Text;
        game.Click("Settings");
        game.Sees<CoreSettingsWindow>();
        // The timer stands still while the settings window is open, so these 30 seconds do not
        // count in the sums below.
        game.Wait(30);
        Assert.Equal(before, timer.Text);
        game.Back();
        game.SeesNo<CoreSettingsWindow>();
        // About 75 - 10 - 57 = 8 seconds are left after this, well within the 15 allowed for the
        // area to go.
        game.Wait(57);
        game.Picture("board/timed-area-alert");
        game.Until(() => !game.Shows<SelectedAreaMechanicView>(), "the area's time to run out", limitSeconds: 15);

        // The frame goes at once, with no prize, but not without a word.
        game.SeesText(SelectedAreaMechanicView.TimeoutText);
        game.Picture("board/timed-area-expired");

        // An expired area was not marked as completed, so the same level offers it again; once won
        // it is marked, and the third entry shows none.
        level.Enter(game);
        var coin = game.Get<ItemConfig>().Hard;
        var coins = game.Balance(coin);
        game.SolveBoard(until: () => level.IsMechanicCompleted(0));
        game.Click("Collect");
        game.Until(() => game.Balance(coin) == coins + 50, "the area's reward");

        level.Enter(game);
        Assert.False(game.Shows<SelectedAreaMechanicView>());
    }

    [Theory]
    [InlineData((int)SelectedAreaReward.Coins)]
    [InlineData((int)SelectedAreaReward.Energy)]
    [InlineData((int)SelectedAreaReward.Tickets)]
    public void ATimedAreaShowsWhatItPaysAsItIsWon(int reward)
    {
        var kind = (SelectedAreaReward)reward;
        using var game = Journey.Launch();
        var area = new SelectedAreaMechanicConfig(new Vector2Int(3, 3));
        area.SetReward(kind);
        var level = new OneLevel(Boards.Random(4, side: 11, colors: 4, stashSize: 20).With(area), SavesProgress: false);
        level.Enter(game);
        game.SolveBoard(until: () => level.IsMechanicCompleted(0));
        var screen = game.Sees<UIComponent<RewardScreenModel>>();
        game.Picture($"board/timed-area-paid-{kind}".ToLowerInvariant());

        // The screen comes up while the player is still playing: taps meant for the board do not send it away unseen.
        var cell = game.PointOf(new Vector2Int(0, 0));
        // Six taps 0.15 seconds apart cover about the first 0.9 seconds of the screen.
        for (var tap = 0; tap < 6; tap++)
        {
            game.ClickAt(cell);
            game.Wait(0.15);
        }
        // Checks the very screen found above as well, since a second one opened in its place would
        // satisfy Shows alone.
        Assert.True(game.Shows<UIComponent<RewardScreenModel>>() && !screen.Node.IsDestroyed, "The reward went before it was seen.");
        game.Click("Collect");
        game.SeesNo<UIComponent<RewardScreenModel>>();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void ABonusLevelOpensTheWholeStashAndTurnsColoursIntoCoins(int index)
    {
        using var game = Journey.Launch();
        var level = new OneLevel(Boards.Random(5, side: 10, colors: 4, stashSize: 12));
        // Both settings must be made before Enter, which reads Info; the index replaces the 20
        // given by CreateInfo.
        level.Info.SetBonus(true);
        level.Info.SetIndex(index);
        level.Enter(game);
        Assert.False(game.Board.Model.Stash.CanExpand);

        game.SolveBoard(until: game.Shows<BonusLevelProjectile>);
        game.Sees<BonusLevelProjectile>();
        game.Picture("board/bonus", settleSeconds: 0.4);

        game.SolveBoard();
        game.Sees<UIComponent<WinScreenModel>>();
    }

    // The bonus level's lesson says that every colour finished pays coins: on the shipped level 8, by the time the next
    // colour is finished the counter has risen for the one before, and together they pay the level's bonus.
    [Fact]
    public void EveryColourFinishedOnTheBonusLevelRaisesTheCoinCounter()
    {
        using var game = Journey.Launch(Player.AtLevel(8));
        var board = game.UntilBoardIsReady();
        var start = game.Balance(CommonItems.Coin);
        var counter = game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId && widget.Node.ActiveInHierarchy);
        var (filled, shownAtEachFill) = (0, new List<string>());
        // The condition never stops the solver and serves only to watch: when the number of
        // finished colours rises, it notes what the counter shows.
        game.SolveBoard(until: () =>
        {
            var now = board.Model.ColorFilled.Values.Sum(colours => colours.Count(pair => pair.Value));
            if (now > filled)
                shownAtEachFill.Add(counter._amount.PlainText);
            filled = now;
            return false;
        });
        Assert.True(shownAtEachFill.Count >= 3, $"Only {shownAtEachFill.Count} moves finished a colour.");
        // Readings such as 100, 130, 130 fail, because the second colour had added nothing by the
        // time the third was finished.
        Assert.True(shownAtEachFill.Distinct().Count() == shownAtEachFill.Count,
            $"A finished colour paid nothing before the next: the counter showed {string.Join(", ", shownAtEachFill)} as each was finished.");
        game.CounterShows(CommonItems.Coin, start + 200);
    }

    // The coins a finished colour shows on the counter are paid with the win. A player who closes the game halfway
    // finds the counter where it stood, not fallen back by what flew into it (level 17: 1787 before, 1765 after), and
    // the win pays the rest of the bonus.
    [Fact]
    public void TheCounterOfAResumedBonusLevelShowsTheColoursFinishedBeforeTheBreak()
    {
        using var game = Journey.Launch(Player.AtLevel(17));
        var board = Open(game);
        var start = game.Balance(CommonItems.Coin);
        int Filled() => game.Board.Model.ColorFilled.Values.Sum(colours => colours.Count(pair => pair.Value));
        var before = Filled();
        game.SolveBoard(until: () => Filled() >= before + 2);
        var counter = Counter(game);
        // The balance is formatted as the counter writes it; a bare number could differ by its
        // digit grouping alone and end the wait too early.
        game.Until(() => counter._amount.PlainText != start.FormatDigitGrouping(), "the coins of the finished colours to land");
        game.Wait(2);
        var shown = counter._amount.PlainText;
        // The counter runs ahead of the balance here: the coins shown are not in the wallet until
        // the win.
        Assert.Equal(start, game.Balance(CommonItems.Coin));

        game.Relaunch();
        board = Open(game);
        Assert.True(board.Model.HasRestoredRunState);
        game.Wait(1);
        Assert.Equal(shown, Counter(game)._amount.PlainText);

        game.SolveBoard();
        // The total is 200 above the balance at the start, not above the number shown after the
        // relaunch, so coins already shown are not paid twice.
        game.CounterShows(CommonItems.Coin, start + 200);

        static ItemWidget Counter(Journey game) => game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId && widget.Node.ActiveInHierarchy);

        static BoardView Open(Journey game)
        {
            game.UntilGalleryIsReady();
            game.Finish(game.Play(17));
            return game.UntilBoardIsReady();
        }
    }

    /// <summary>A progression of one level, which is also that level's record.</summary>
    private sealed record OneLevel(BoardConfig Config, bool SavesProgress = true) : IProgressOperationManager, ILevelRecord
    {
        private const string Address = "journeys/OneLevel";

        /// <summary>
        /// Lasts as long as the record and so across calls of Enter, which lets a later entry know
        /// that an area was already won.
        /// </summary>
        private readonly HashSet<int> _completedMechanics = [];

        public GalleryLevelConfig Info { get; } = CreateInfo(Config);

        public int AttemptsCounter { get; set; }

        public int CompletionsCounter { get; set; }

        public void Enter(Journey game)
        {
            // Passes this object as the progression, so the game's questions about levels and
            // mechanics come back to the members below.
            var parameters = new CoreStateParams(new GameParams(this, Info.Index, SavesProgress, "journey"));
            game.Finish(game.Get<IGameStateGateway>().EnterCore(parameters));
            game.UntilBoardIsReady();
        }

        /// <summary>
        /// Answers with the one level for any id, as GetLevel does, so an unknown id cannot fail
        /// here.
        /// </summary>
        public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level)
        {
            level = Info;
            return true;
        }

        public ILevelRecord GetLevel(int levelID) => this;

        public bool IsMechanicCompleted(int index) => _completedMechanics.Contains(index);

        public void SetMechanicCompleted(int index) => _completedMechanics.Add(index);

        public int GetSegmentAttempt(int index) => 1;

        public void AddSegmentAttempt(int index) { }

        /// <summary>
        /// Wins, starts and losses leave no trace in this record; a test sees them through the
        /// board, the screens or the balance.
        /// </summary>
        public void LevelWin(ILevelInfo level, int rewardMultiplier) { }

        public void LevelStart(ILevelInfo level) { }

        public void LevelLose() { }

        public void Deferred(int attempt, bool lose) { }

        private static GalleryLevelConfig CreateInfo(BoardConfig config)
        {
            // The board is stored under Address first, and the reference set below names the same
            // address, so the two must stay equal.
            LevelConfig.SetData(Assets.Provide(Address, new LevelConfig()), config, LevelConfig.VERSION);
            var info = GalleryLevelConfig.Create("OneLevel");
            info.SetLevel(new LevelConfigReference(Address));
            info.SetIndex(20);
            info.SetMoves3Stars(40);
            info.SetMoves2Stars(80);
            return info;
        }
    }
}
