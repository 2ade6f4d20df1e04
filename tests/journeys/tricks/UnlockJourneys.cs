using Game.CoreKernel.Gemlace.UI;
using Core.UI;
using Core.Fly;
using Game.CoreKernel.FeatureUnlock;
using Game.CoreKernel.Helpers;
using Game.CoreKernel.Helpers.UI;
using static Core.Items.CommonItems;
using State = Game.Tricks.TrickButton.StateEnum;
using Game;
using Game.Tricks;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Replay;

namespace Gemlace.Journeys.Tricks;

public sealed class UnlockJourneys
{
    // The Colour Lens opens on level 12, a board that is kept: its card gives three and its lesson has the player use
    // one at once. One that opened there and whose lesson is still to come has it on the next board, as on the finished
    // level 11 replayed, a board that is not kept. Leaving a level spends for good what it used, the gift as much as a
    // trick held before it, whether the board is kept or not; only a game that ends before its level does gives tricks
    // back.
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void LensesALevelTookFromTheirGiftStaySpentWhenItIsLeft(int level)
    {
        using var game = Journey.Launch(Player.AtLevel(12).BeforeUnlocking("colour_lens")
            .WithTutorial<Game.Tutorials.LensTrickUseTutorial>().WithTutorial<Game.Tutorials.LensTrickTutorial>());
        if (level < 12)
            game.UnlockTricks(12);
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(Magnet, 1), "journey"));
        var magnets = game.Balance(Magnet);
        game.ClickTile(level);
        game.UntilBoardIsReady();
        if (level == 12)
            game.Click("trick.unlock.take");
        game.Until(() => game.ShowsTutorial, "the lens's lesson");
        Assert.Equal(3, game.Balance(ColourLens));
        var model = game.Board.Model;
        game.Press(ColourLens);
        var chosen = model.GetOpenCells().First(cell => !cell.IsEmpty() && cell.BlockType != cell.Color && !cell.IsUnknown);
        game.Carry(game.Sees<Game.Tricks.ColorLensTrickPicker>()._pointer, game.PointOf(chosen.Position));
        game.Release();
        game.UntilTrickEnds();
        game.Press(Magnet);
        game.UntilTrickEnds();
        Assert.Equal((2, magnets - 1), (game.Balance(ColourLens), game.Balance(Magnet)));

        game.Press(Key.Escape);
        game.Click("level.settings.exit");
        game.UntilGalleryIsBack();
        game.Wait(1);
        if (level == 11)
            game.Picture("tricks/gift-spent-after-replay");
        Assert.Equal((2, magnets - 1), (game.Balance(ColourLens), game.Balance(Magnet)));
        Assert.False(game.ShowsText(Game.Tricks.UnkeptRunTricks.NoticeKey));
    }

    // A trick and its lesson come on the saga's level that brings them, not on a finished level played again, in the
    // gallery or in a mode, nor on an event's board: there the card came over the replay and its gift was spent on a
    // board that the player had won long before, and the level after it brought nothing.
    [Theory]
    [InlineData("standard")]
    [InlineData("mode1")]
    [InlineData("daily")]
    public void ADueTrickWaitsThroughAReplayForTheSagasNextLevel(string board)
    {
        using var game = Journey.Launch(Player.AtLevel(26).BeforeUnlocking("colour_lens")
            .WithTutorial<Game.Tutorials.LensTrickUseTutorial>().WithTutorial<Game.Tutorials.LensTrickTutorial>());
        game.UntilGalleryIsReady();
        var features = game.Get<FeatureUnlockManager>();
        if (board == "daily")
        {
            game.Until(() => game.Get<Game.DailyPicture.DailyPictureManager>().IsLoaded, "the daily pictures");
            game.Click("main.hud.tab.daily");
            game.Click("DailyLevel_0");
        }
        else
        {
            game.ClickReplayTile(board, 11);
        }

        game.UntilBoardIsReady();
        game.Wait(3);
        Assert.False(game.Shows<UnlockBoosterWindow>(), "The lens's card came over a replay.");
        Assert.False(game.ShowsTutorial, "A lesson came over a replay.");
        Assert.Equal((true, 0, State.Locked), (features.IsLocked(ColourLens.AssetId), game.Balance(ColourLens), game.ButtonOf(ColourLens).State));

        game.Press(Key.Escape);
        game.Click("level.settings.exit");
        game.UntilGalleryIsBack();
        if (board == "daily")
        {
            game.Sees<Game.DailyPicture.DailyPictureWindow>();
            game.Back();
            game.SeesNo<Game.DailyPicture.DailyPictureWindow>();
        }

        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.available");
        game.ClickTile(game.Level);
        game.UntilBoardIsReady();
        game.Sees<UnlockBoosterWindow>();
        game.Click("trick.unlock.take");
        game.Until(() => game.ShowsTutorial, "the lens's lesson");
        Assert.Equal((false, 3), (features.IsLocked(ColourLens.AssetId), game.Balance(ColourLens)));
    }

    // A page opens its levels together: the player's level that she has not won yet brings the trick due, though she
    // won a later level of its page first.
    [Fact]
    public void ADueTrickComesOnALevelNotWonYetThoughALaterOneWasWonFirst()
    {
        using var game = Journey.Launch(Player.AtLevel(26).WinningFirst(27).BeforeUnlocking("colour_lens")
            .WithTutorial<Game.Tutorials.LensTrickUseTutorial>().WithTutorial<Game.Tutorials.LensTrickTutorial>());
        game.ClickTile(26);
        game.UntilBoardIsReady();
        game.Sees<UnlockBoosterWindow>();
        game.Click("trick.unlock.take");
        game.Until(() => game.ShowsTutorial, "the lens's lesson");
        Assert.Equal((false, 3), (game.Get<FeatureUnlockManager>().IsLocked(ColourLens.AssetId), game.Balance(ColourLens)));
    }

    // No paper falls round the card as it is read: thrown from behind it, it fell past the card's edges as stray scraps,
    // and thrown over it, it landed on its words. The twinkles of its own stage, and the board's ambience under the veil,
    // are all that move.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void NoPaperFallsRoundTheNewTricksCard(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(4).BeforeUnlocking("shelf_cleaner") with { ScreenSize = new(width, height) });
        var card = game.Sees<UnlockBoosterWindow>();
        var frame = card.Node.Get<WindowShell>()!.Frame;
        var board = game.Get<GameplayManager>().BoardView.Node;
        var pieces = 0;
        for (var step = 0; step < 2.5 * Loop.FramesPerSecond; step++)
        {
            game.Step();
            pieces += Scene.FindAll<ParticleSystem>()
                .Where(system => system.Node.ActiveInHierarchy && !system.Node.IsChildOf(frame) && !system.Node.IsChildOf(board))
                .Sum(system => system.Particles.Length);
        }

        game.Picture($"tricks/unlock-card-{width}x{height}", settleSeconds: 0);
        Assert.True(pieces == 0, $"{pieces} pieces fell round the card.");
    }

    // A locked trick shows its level at most five levels before it opens: the first board has one lock, not four.
    [Theory]
    [InlineData(1, "shelf_cleaner")]
    [InlineData(2, "shelf_cleaner magnet")]
    [InlineData(4, "shelf_cleaner magnet wand")]
    [InlineData(7, "shelf_cleaner magnet wand colour_lens")]
    public void ALockedTrickShowsAtMostFiveLevelsBeforeItOpens(int level, string shown)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.UntilBoardIsReady();
        game.Wait(1);
        var buttons = Scene.FindAll<Game.Tricks.TrickButton>().Where(button => button.Node.ActiveInHierarchy);
        Assert.Equal(shown, string.Join(" ", buttons.Select(button => button.Model.AnalyticSourceName)));
        if (level == 1)
            game.Picture("tricks/first-board-locks");
    }

    [Fact]
    public void ALockedTrickNamesItsLevelIsPresentedThereAndStaysUnlocked()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.UntilBoardIsReady();
        game.Press(ShelfCleaner);
        game.SeesText("tricklocked.alert");
        game.SeesText("Level 4");
        game.Picture("tricks/locked");
        game.ClickAt(new Vector2(3, 500));

        game.SolveBoard();
        game.Click("Next");
        game.Sees<UnlockBoosterWindow>();
        game.Picture("tricks/unlock", settleSeconds: 1.5);

        // Behind the card the trick is still locked, and its lock says the level that brings it, as the others' do.
        Assert.Equal(("Level 4", "Level 7"), (LockText(game.ButtonOf(ShelfCleaner)), LockText(game.ButtonOf(Magnet))));
        game.Click("trick.unlock.take");
        var (icon, button) = (game.Sees<ProjectileItemView>().Node, game.ButtonOf(ShelfCleaner));
        // The icon is fastest as it lands, so where it was last seen is judged once it has gone, not frame by frame.
        var landing = Journey.PointOf(icon);
        game.Until(() =>
        {
            if (!icon.ActiveInHierarchy)
                return true;

            landing = Journey.PointOf(icon);
            return false;
        }, "the reward to land");
        Assert.InRange(Vector2.Distance(landing, Journey.PointOf(button.Node)), 0, 40);
        game.Until(() => button.State == State.Available, "the unlock");
        Assert.Equal((3, State.Locked), (button.Amount, game.ButtonOf(Magnet).State));

        game.Relaunch();
        game.Wait(3);
        Assert.False(game.Shows<UnlockBoosterWindow>());
        Assert.Equal((State.Available, 3), (game.ButtonOf(ShelfCleaner).State, game.Balance(ShelfCleaner)));
    }

    [Fact]
    public void TheWandIsPresentedWithItsOwnIconOnceTheBonusLevelBeforeItIsWon()
    {
        using var game = Journey.Launch(Player.AtLevel(8));
        game.UntilBoardIsReady();
        game.SolveBoard();
        for (var steps = 0; !game.Shows<UnlockBoosterWindow>(); steps++)
        {
            Assert.True(steps < 60, "The Wand was never presented.");
            if (!game.StepOn(["Next", "Collect"]))
                game.Wait(0.5);
        }

        game.Picture("tricks/unlock-wand", settleSeconds: 1.5);
        game.Click("trick.unlock.take");
        game.Until(() => game.ButtonOf(Wand).State == State.Available, "the unlock");
    }

    [Fact]
    public void ATrickWhoseWindowIsClosedByLeavingTheLevelIsPresentedAgainAndPaidOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Click("Next");
        game.Sees<UnlockBoosterWindow>();

        // The developer's cheats leave the level while the window is up: nothing is paid or unlocked unseen.
        game.EnterMeta();
        game.UntilGalleryIsReady();
        Assert.Equal((false, 0), (game.Get<HelpersManager>().IsHelperUnlocked(game.Get<HelpersManager>().Get(ShelfCleaner)), game.Balance(ShelfCleaner)));

        game.Finish(game.Play(game.Level));
        game.UntilBoardIsReady();
        game.Sees<UnlockBoosterWindow>();
        game.Click("trick.unlock.take");
        game.Until(() => game.ButtonOf(ShelfCleaner).State == State.Available, "the unlock");
        Assert.Equal(3, game.Balance(ShelfCleaner));

        game.EnterMeta();
        game.UntilGalleryIsReady();
        game.Finish(game.Play(game.Level));
        game.UntilBoardIsReady();
        game.Wait(3);
        Assert.Equal((false, 3), (game.Shows<UnlockBoosterWindow>(), game.Balance(ShelfCleaner)));
    }

    // The Lens is put to use by dragging it from the board onto a diamond, not by picking one: its card and the name
    // its item goes by elsewhere say so, in each language.
    [Theory]
    [InlineData("en", "drag", "drag")]
    [InlineData("es", "arrástrala", "arrastras")]
    public void TheLensesCardAndItemNameSpeakOfTheDrag(string language, string drag, string dragged)
    {
        using var game = Journey.Launch(Player.AtLevel(12).BeforeUnlocking("colour_lens") with { Language = language });
        game.OpenLevel(12);
        var card = game.Sees<UnlockBoosterWindow>();
        game.Picture($"tricks/unlock-colour-lens-{language}", settleSeconds: 1);
        var words = card.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.PlainText).ToList();
        Assert.Contains(words, text => text.Contains(drag, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(dragged, game.Get<ILocalizationManager>().Localize("item.colourlens"), StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    public void AVariantIsIntroducedOnceAndPaysOnlyAPlayerWhoHasNone(int held, int expected)
    {
        using var game = Journey.Launch(Player.AtLevel(12).BeforeUnlocking("colour_lens"));
        var features = game.Get<FeatureUnlockManager>();
        features.Unlock(ColourLens.AssetId);
        game.SetBalance(ColourLens, held);

        var progression = game.Get<IProgressOperationManager>(GameParams.GlobalProgressionId);
        game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(new GameParams(progression, 12, true, "journey"))).Forget();
        Assert.Equal(held == 0, game.Sees<UnlockBoosterWindow>()._amountText.Node.ActiveSelf);
        game.Picture($"tricks/unlock-colour-lens-{held}", settleSeconds: 1);
        game.Back();
        game.SeesNo<UnlockBoosterWindow>();

        game.Relaunch();
        game.OpenLevel(12);
        Assert.False(game.Shows<UnlockBoosterWindow>());
        Assert.Equal(expected, game.Balance(ColourLens));
    }

    [Fact]
    public void ABoosterButtonBuysThroughItsWindowAndHandsTheBoosterToAConsumer()
    {
        using var game = Journey.Launch(Player.AtLevel(7));
        game.DropAdTokens();
        game.SetBalance(Magnet, 0);
        var consumer = new Consumer();
        game.Get<HelpersManager>().RegisterConsumer(consumer);
        game.Get<HelpersStatistics>().StartLevel();
        game.UntilBoardIsReady();
        var (magnet, wand) = (Place(Magnet, -200), Place(Wand, 200));
        Assert.Equal(("purchasable", "locked"), (magnet._stateViewContainer.State, wand._stateViewContainer.State));
        game.Until(() => game.Get<IAdvertManager>().TryGetPlacement("rewarded_magnet", out var ad) && ad.IsReady(), "an ad");

        game.Click(magnet._button.Node);
        game.Sees<BuyBoosterWindow>();
        game.Picture("tricks/buy");
        game.Click("trick.free");
        game.WatchAd();
        game.SeesText("trick.cannotapply");
        Assert.Equal((1, "available"), (game.Balance(Magnet), magnet._stateViewContainer.State));

        consumer.Result = ItemConsumeResult.Success;
        game.Click(magnet._button.Node);
        Assert.Equal(1, game.Get<HelpersStatistics>().UsageStatistics["magnet"]);

        game.SetBalance(Magnet, 0);
        game.SetBalance(Coin, 360);
        game.Click(magnet._button.Node);
        game.Click("360", game.Sees<BuyBoosterWindow>().Node);
        Assert.Equal((3, 0), (game.Balance(Magnet), game.Balance(Coin)));

        HelperButton Place(ItemReference booster, float x)
        {
            var button = new Template(() => HelperButton.Build(booster).At(x, 0)).Build();
            game.Get<Container>().InjectTree(button);
            button.SetParent(game.Sees<CoreHUD>().Node);
            return button.Require<HelperButton>();
        }
    }

    private sealed class Consumer : IItemConsumer, IItemConsumeResult
    {
        public ItemConsumeResult Result { get; set; } = ItemConsumeResult.Failure;

        public string? Value => null;

        public IItemConsumeResult TryApplyItem(ItemReference reference) => this;
    }

    // A developer's jump leaves every trick before the level to present. The win cheat puts away the card on show; the
    // ones still to come wait for the screen after the win rather than standing behind it, and none is lost.
    [Theory]
    [InlineData(13)]
    [InlineData(50)]
    public void TricksLeftToPresentAfterAJumpWaitForTheScreenAfterTheWin(int level)
    {
        using var game = Journey.Launch(Player.AtLevel(level).AsDeveloper().Prepared(g => g.Get<FeatureUnlockManager>().Clear()));
        game.UntilGalleryIsBack();
        game.Play(level).Forget();
        game.UntilBoardIsReady();
        game.Sees<UnlockBoosterWindow>();

        game.Press(Key.F1);
        game.Wait(0.5);
        game.Click("Search");
        game.Type("Win Level");
        game.Click("Win Level");
        var behind = 0;
        for (var frame = 0; frame < 8 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            if (game.Shows<WinScreen>() && game.Shows<UnlockBoosterWindow>())
                behind++;
        }

        game.Picture($"tricks/unlock-after-jump-win-{level}");
        Assert.True(game.Shows<WinScreen>(), "The win screen never came.");
        Assert.True(behind == 0, $"A trick's card stood behind the win screen for {behind} frames.");

        var features = game.Get<FeatureUnlockManager>();
        var left = game.Get<HelpersConfig>().GetHelpers().Count(helper => features.IsLocked(helper.FeatureID));
        Assert.True(left > 0, "Every trick was unlocked unseen.");

        // Where a card put away by leaving is presented again: on the next board.
        for (var steps = 0; game.Shows<Game.CoreKernel.Gemlace.View.BoardView>(); steps++)
        {
            Assert.True(steps < 60, "The win screen never led back to the gallery.");
            if (!game.StepOn(["Continue", "Next", "Collect", "win.next"]))
                game.Wait(0.5);
        }

        game.UntilGalleryIsBack();
        game.Play(game.Level).Forget();
        game.UntilBoardIsReady();
        game.Sees<UnlockBoosterWindow>();
    }

    // "Take it!" closes the card and nothing else: neither the click nor a second one while the card goes away picks a
    // diamond on the board behind it.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    public void TakeItClosesTheCardWithoutReachingTheBoardBehind(int before, int taps)
    {
        using var game = Journey.Launch(Player.AtLevel(before));
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Click("Next");
        var board = game.UntilBoardIsReady();
        var card = game.Sees<UnlockBoosterWindow>();
        var shown = card.Model;
        var take = card.Node.SelfAndDescendants().First(node => node.Name == "trick.unlock.take");
        game.Until(() => game.CanClick(take), "\"Take it!\" to be clickable");
        var point = Journey.PointOf(take);
        game.Picture($"tricks/take-it-{before}");
        var moves = board.BoardController.MovesCount;
        var taken = new BoardTaps();
        foreach (var method in Core.HandleMethodInfo.Of(typeof(BoardTaps)))
            game.Get<Core.EventDispatcher>().AddListener(new Core.EventHandler(taken, "journey", method));

        for (var tap = 0; tap < taps; tap++)
        {
            game.ClickAt(point, early: true);
            game.Step();
        }

        game.Until(() => !card.Node.ActiveInHierarchy || card.Model != shown, "the card to close");
        game.Wait(1);
        var model = board.BoardController.Model;
        Assert.Equal((0, moves, false, false), (taken.Count, board.BoardController.MovesCount, model.HasSelectedBlocks, model.Stash.IsSelected));

        // The same click on the board itself is heard, so the clicks above had a board to reach.
        game.Until(() => Journey.TakesClicks(board), "the board to take clicks");
        game.ClickAt(point);
        game.Wait(0.5);
        Assert.True(taken.Count > 0, $"A click at {point} where the button stood does not reach the board {game.BoardOnScreen()}.");
    }

    private sealed class BoardTaps
    {
        public int Count { get; private set; }

        [Core.EventHandler(Game.CoreKernel.Gemlace.Events.BoardEvent.BOARD_CLICKED)]
        private void OnClicked() => Count++;

        [Core.EventHandler(Game.CoreKernel.Gemlace.Events.BoardEvent.MISS_CLICK)]
        private void OnMissed() => Count++;

        [Core.EventHandler(Game.CoreKernel.Gemlace.Events.BoardEvent.BLOCKS_SELECTED)]
        private void OnSelected() => Count++;
    }

    private static string LockText(Game.Tricks.TrickButton button) => button._unlockText.Target.PlainText;
}
