using Core.Rewards;
using Game.MiniGames;
using Game.MiniGames.Digger;
using Game.Tutorials;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Offers;
using Gemlace.Journeys.UI;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Digger;

public sealed class DiggerJourneys
{
    // The pickaxes' counter keeps off the stage's card above it at every size, where it stood over the card's foot.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ThePickaxeCounterKeepsOffTheStagesCard(int width, int height)
    {
        using var game = DiggerSteps.Meet();
        game.Resize(width, height);
        game.Finish(game.Sees<DiggerWelcomeWindow>().Model.ShowCompletion);
        game.Click("digger.start");
        var main = game.Sees<DiggerMainWindow>();
        game.Finish(game.Sees<DiggerInfoWindow>().Model.ShowCompletion);
        game.Click("digger.info.ok");
        game.SeesNo<DiggerInfoWindow>();

        game.Wait(1.5);
        game.Picture($"digger/counter-{width}x{height}");
        var card = Journey.RectOf(main.RewardsPanel.GetCurrentStage()!._activeStage.Node);
        var counter = Journey.RectOf(main.Node.SelfAndDescendants().Single(node => node.Name == "Digger currency"));
        Assert.False(counter.Overlaps(card), $"The pickaxes {counter} stand over the stage's card {card}.");
    }

    [Fact]
    public void TheWelcomeLessonsAndAMultipliedStageLeadToStageTwoWhichARelaunchKeeps()
    {
        using var game = DiggerSteps.Meet(tutorials: true);
        var welcome = game.Sees<DiggerWelcomeWindow>();
        game.Finish(welcome.Model.ShowCompletion);
        var left = welcome._duration.PlainText;
        game.Wait(3);
        Assert.Equal(left, welcome._duration.PlainText);
        Lettering.AssertReadable(welcome._duration, welcome.Node);
        game.Picture("digger/welcome");

        game.Click("digger.start");
        game.Sees<EventsHubWindow>();
        var main = game.Sees<DiggerMainWindow>();
        var info = game.Sees<DiggerInfoWindow>();
        game.Finish(info.Model.ShowCompletion);
        game.Picture("digger/info");
        game.Click("digger.info.ok");
        game.SeesNo<DiggerInfoWindow>();

        // The first lesson points at the top left cell of the first gem, and only that cell can be dug.
        var digger = game.Digger();
        var first = digger.Record.GetObjectData(digger.GetFrames()[0].Key).Position;
        game.Sees<HandAdvisor>();
        game.Wait(1);
        game.Picture("digger/tutorial-start");
        AssertWordsLeave(game, "the timer", main._timer.Node);
        AssertWordsLeave(game, "the chest", main._tooltipAnchor);
        var balance = digger.ItemScore;
        Assert.False(game.CanClick($"cell_{digger.EmptyCell().X}_{digger.EmptyCell().Y}"));
        game.Dig(first);
        Assert.Equal(balance - 1, digger.ItemScore);
        Assert.Equal($"{balance - 1}", main.FieldPanel._scoreText.PlainText);
        game.SeesNo<HandAdvisor>();
        game.SeesText("digger.hint.showcase");
        game.Picture("digger/tutorial-showcase");
        // The lesson says in its bubble that it waits for a click, clear of the cells, and the click on a cell that puts
        // the page away digs nothing and spends no pickaxe.
        game.SeesText("tutorial.continue");
        var prompt = game.Find<Label>(label => label.PlainText == "Click to go on" && label.Node.ActiveInHierarchy)!;
        var bubble = game.Find<TutorialNotice>(notice => notice.HasModel)!.Node;
        Assert.True(prompt.Node.IsChildOf(bubble), "\"Click to go on\" is not in the bubble.");
        Lettering.AssertReadable(prompt, bubble);
        Assert.False(Journey.RectOf(prompt.Node).Overlaps(Journey.RectOf(main.FieldPanel.CellsPanel.Node)), "\"Click to go on\" lies over the cells.");
        var under = digger.EmptyCell();
        game.ClickAt(Journey.PointOf(main.FieldPanel.CellsPanel.GetCellUI(under)!.Node));
        game.Until(() => !game.ShowsText("digger.hint.showcase"), "the showcase hint to go");
        game.Wait(0.5);
        Assert.Equal(balance - 1, digger.ItemScore);
        Assert.DoesNotContain(under, digger.Record.UnlockedCells);

        // The first star brings the lesson of the bar, which closes by itself.
        var stars = digger.CellsOf(DiggerFieldObjectType.Bonus);
        game.Dig(stars[0]);
        game.SeesText("digger.hint.multiplier");
        game.Picture("digger/tutorial-multiplier");
        AssertWordsLeave(game, "the showcase", main.FramesPanel.Node);
        AssertWordsLeave(game, "the bar", main.RewardsPanel.GetCurrentStage()!.Node);
        AssertWordsLeave(game, "the pickaxes", main.FieldPanel.Node.Find("Digger currency")!);
        game.Wait(3.4);
        Assert.False(game.ShowsText("digger.hint.multiplier"));
        foreach (var star in stars.Skip(1))
            game.Dig(star);
        game.Wait(2);
        Assert.Equal(2, digger.Record.Multiplier);

        var gems = digger.CellsOf(DiggerFieldObjectType.Gem).Where(cell => !digger.GetCell(cell).IsUnlocked).ToList();
        foreach (var cell in gems.SkipLast(1))
            game.Dig(cell);
        game.Wait(2);
        game.Picture("digger/main");
        AssertShowcaseIsBookended(game);

        var coins = game.Coins();
        game.Dig(gems[^1]);
        game.Wait(0.3);
        Assert.False(EventSystem.Current.Enabled);
        var screen = game.Sees<RewardScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Sees<DiggerResultMultiplierView>();
        // The stage's bonuses doubled its reward, and each of its lines glows for it.
        game.Until(() => screen._elements.ActiveInstances<DiggerRewardEntryView>().Count > 0, "the reward's lines");
        game.Wait(1);
        Assert.All(screen._elements.ActiveInstances<DiggerRewardEntryView>(), line => Assert.True(line._multiplierGlow.ActiveInHierarchy));
        game.Picture("digger/stage-result");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Wait(2);
        Assert.Equal(coins + 200, game.Coins());
        Assert.Equal(1, digger.Record.StageIndex);
        game.Until(() => game.CanClick("cell_5_5"), "the second stage's field");
        game.Picture("digger/stage-2");
        AssertShowcaseIsBookended(game);
        // The pickaxe count sits above the field: no cell of its top row hides under it.
        var window = game.Sees<DiggerMainWindow>().Node;
        var counter = window.SelfAndDescendants().Single(node => node.Name == "Digger currency");
        var hidden = window.SelfAndDescendants().Where(node => node.Name.StartsWith("cell_", StringComparison.Ordinal) && node.ActiveInHierarchy
            && node.WorldRect.Overlaps(counter.WorldRect)).Select(node => node.Name);
        Assert.Empty(hidden);

        var (opened, left2) = (digger.Record.UnlockedCells.Count, digger.ItemScore);
        game.Dig(digger.EmptyCell());
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Click(DiggerSteps.HubTab);
        game.Sees<EventsHubWindow>();
        game.Picture("digger/hub-row");
        game.Click(DiggerSteps.Row);
        game.Finish(game.Sees<DiggerMainWindow>().Model.ShowCompletion);
        digger = game.Digger();
        Assert.Equal((1, opened + 1, left2 - 1), (digger.Record.StageIndex, digger.Record.UnlockedCells.Count, digger.ItemScore));
        game.Wait(2);
        Assert.False(game.Shows<DiggerInfoWindow>() || game.Shows<DiggerWelcomeWindow>() || game.ShowsTutorial);
    }

    // A stage finished with one star on a card of two: the chest is paid once, and its screen says that the star goes with
    // the stage, before the next stage comes up with an empty card. A full card's chest says nothing of it.
    [Theory]
    [InlineData(540, 960, 1)]
    [InlineData(900, 700, 1)]
    [InlineData(900, 700, 2)]
    public void AStageEndedWithAHalfFilledCardSaysItsStarsStayWithTheStage(int width, int height, int stars)
    {
        using var game = DiggerSteps.Meet();
        game.Resize(width, height);
        var main = game.Start();
        var digger = game.Digger();
        var last = game.DigAllButTheLastCell(stars);
        var (multiplier, onCard) = (digger.Record.Multiplier, digger.Record.BonusesCount);
        var coins = game.Coins();
        game.Dig(last);
        var screen = game.Sees<RewardScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Until(() => screen._elements.ActiveInstances<RewardEntryView>().Count > 0, "the chest's lines");
        game.Wait(1);
        game.Picture($"digger/stage-result-{stars}-stars-{width}x{height}");
        Assert.Equal(stars == 1 ? (1, 1) : (2, 0), (multiplier, onCard));
        Assert.Equal(stars == 1, game.ShowsText(DiggerStageResultScreenModel.StarsLeftNotice));
        if (stars == 1)
        {
            var notice = game.Find<Label>(label => label.Node.ActiveInHierarchy && label.PlainText.StartsWith("The stars on a card", StringComparison.Ordinal))!;
            var collect = screen.Node.SelfAndDescendants().First(node => node.Name == "Collect");
            Assert.False(Journey.RectOf(notice.Node).Overlaps(Journey.RectOf(collect)), "The words on the stars stand over the chest's Collect.");
        }

        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => game.Coins() == coins + 100 * multiplier, "the chest's coins");
        game.Until(() => digger.Record.StageIndex == 1 && game.CanClick("cell_0_0"), "the second stage's field");
        Assert.Equal(0, FilledSquares(main));
    }

    private static int FilledSquares(DiggerMainWindow main) =>
        main.RewardsPanel.GetCurrentStage()!._activeStage._stageBarUI._items.Count(item => item.Node.ActiveInHierarchy && item._image.Sprite == item._fullSprite);

    // A player digs on with quick clicks and meets the stage's chest as it comes in: that click takes nothing, and only
    // one once its coins stand shown takes them.
    [Fact]
    public void AClickAsTheStagesChestComesInTakesNothingAndOnlyALaterOneTakesIt()
    {
        using var game = DiggerSteps.Meet();
        game.Start();
        var last = game.DigAllButTheLastCell();
        var coins = game.Coins();
        game.Dig(last);
        var screen = game.Sees<RewardScreen>();
        game.ClickWhileTheRewardComesIn(screen);
        Assert.Equal(coins, game.Coins());
        game.Picture("digger/stage-result-clicked-early");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => game.Coins() == coins + 200, "the chest's coins");
    }

    // A quick digger clicks on in the dig's rhythm, a click every third of a second where the last cell was, as the
    // stage's chest comes up over the field: the chest bursts open first and takes none of those clicks, and the next
    // stage's field, once the chest is collected, digs nothing at a click that was on its way as it came.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void AQuickDiggersClicksNeitherTakeTheStagesChestAsItOpensNorDigTheNextStageUnseen(int width, int height)
    {
        using var game = DiggerSteps.Meet();
        game.Resize(width, height);
        var main = game.Start();
        var digger = game.Digger();
        var last = game.DigAllButTheLastCell();
        var coins = game.Coins();
        var point = Journey.PointOf(main.FieldPanel.CellsPanel.GetCellUI(last)!.Node);
        game.Dig(last);
        RewardScreen? screen = null;
        game.Until(() => (screen = game.Find<RewardScreen>()) is { HasModel: true }, "the stage's chest");
        var collect = Journey.PointOf(screen!.Node.SelfAndDescendants().First(node => node.Name == "Collect"));
        // Wherever the field lay, the player's next clicks go where the chest's button now stands.
        for (var click = 0; click < 4; click++)
        {
            game.Wait(0.33);
            game.ClickAt(click % 2 == 0 ? collect : point, early: true);
            if (click == 1)
                game.Picture($"digger/chest-opening-{width}x{height}");
            Assert.True(game.Coins() == coins && screen.HasModel, $"Click {click + 1}, {0.33 * (click + 1):0.00} s after the last dig, took the stage's chest.");
        }

        game.Picture($"digger/chest-opened-{width}x{height}");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => game.Coins() == coins + 200, "the chest's coins");

        // The next stage's field comes up under the pointer: a click as it comes digs nothing.
        game.Until(() => digger.Record.StageIndex == 1 && main.FieldPanel.CellsPanel.GetCellUI(digger.EmptyCell()) is { } cell && cell.Node.ActiveInHierarchy, "the second stage's field");
        var opened = digger.Record.UnlockedCells.Count;
        var pickaxes = digger.ItemScore;
        game.ClickAt(Journey.PointOf(main.FieldPanel.CellsPanel.GetCellUI(digger.EmptyCell())!.Node), early: true);
        game.Wait(0.5);
        Assert.Equal((opened, pickaxes), (digger.Record.UnlockedCells.Count, digger.ItemScore));
        game.Dig(digger.EmptyCell());
        game.Until(() => digger.ItemScore == pickaxes - 1, "a dig once the field stands");
    }

    // The stage's chest bursts open and its prize grows in before the chest's Collect comes: a Collect that stands
    // answers a click, and the prize stands a moment before it can be taken.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheStagesCollectComesOnlyOnceThePrizeStandsAndThenAnswers(int width, int height)
    {
        using var game = DiggerSteps.Meet();
        game.Resize(width, height);
        game.Start();
        var coins = game.Coins();
        game.Dig(game.DigAllButTheLastCell());
        RewardScreen? screen = null;
        game.Until(() => (screen = game.Find<RewardScreen>()) is { HasModel: true }, "the stage's chest");
        var collect = screen!.Node.SelfAndDescendants().First(node => node.Name == "Collect");
        int? prize = null;
        var frame = 0;
        for (; !collect.ActiveInHierarchy; frame++)
        {
            Assert.True(frame < 10 * Loop.FramesPerSecond, "The stage's Collect never came.");
            if (prize is null && screen._elements.ActiveInstances<RewardEntryView>() is { Count: > 0 } lines && lines.All(line => line.Node.LocalScale.X >= 0.99f))
                prize = frame;
            if (frame == Loop.FramesPerSecond / 2)
                game.Picture($"digger/chest-opening-{width}x{height}");
            game.Step();
        }

        Assert.True(game.CanClick(collect), "The stage's Collect stood while a click on it would have taken nothing.");
        Assert.True(prize is not null && frame - prize >= 0.4 * Loop.FramesPerSecond,
            $"The stage's Collect came {(frame - prize) / (double)Loop.FramesPerSecond:0.00} s after its prize stood whole.");
        game.Picture($"digger/chest-prize-{width}x{height}");
        game.ClickAt(Journey.PointOf(collect), early: true);
        game.SeesNo<RewardScreen>();
        game.Until(() => game.Coins() == coins + 200, "the chest's coins");
    }

    [Fact]
    public void AStageRewardThatAKillCutShortIsOfferedInTheGalleryOnce()
    {
        using var game = DiggerSteps.Meet();
        game.Start();
        var last = game.DigAllButTheLastCell();
        var coins = game.Coins();
        game.Dig(last);
        game.Sees<RewardScreen>();

        game.KillAndRelaunch();
        var restored = game.Sees<RewardScreen>();
        game.Finish(restored.Model.ShowCompletion);
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Wait(2);
        Assert.Equal(coins + 200, game.Coins());
        Assert.Equal(1, game.Digger().Record.StageIndex);

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + 200, game.Coins());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDigClosedWhileAStarOrGemFliesKeepsWhatWasFound(bool star)
    {
        var found = star ? DiggerFieldObjectType.Bonus : DiggerFieldObjectType.Gem;
        using var game = DiggerSteps.Meet();
        game.Start();
        var digger = game.Digger();
        var cells = digger.CellsOf(found);
        // A star takes its one cell; the gem's last cell is kept covered, or the stage would end with the screen.
        foreach (var cell in cells.Skip(1).SkipLast(star ? 0 : 2))
            game.Dig(cell);
        game.Wait(2);
        var multiplier = digger.Record.Multiplier;
        var opened = digger.Record.UnlockedCells.Count;

        game.Dig(cells[0]);
        game.Step(3);
        game.Back();
        game.SeesNo<DiggerMainWindow>();
        game.Wait(3);
        Assert.Equal(opened + 1, digger.Record.UnlockedCells.Count);
        if (star)
            Assert.Equal(multiplier + 1, digger.Record.Multiplier);

        game.Click(DiggerSteps.Row);
        game.Finish(game.Sees<DiggerMainWindow>().Model.ShowCompletion);
        game.Dig(digger.EmptyCell());
        game.Wait(2);
    }

    [Fact]
    public void WithoutPickaxesACellOpensTheirOfferAndAPurchaseShowsAtOnce()
    {
        using var game = DiggerSteps.Meet();
        var main = game.Start();
        var digger = game.Digger();
        // Dug cells lie all over the field, and the offer's rows come up over them.
        while (digger.EmptyCells().Count > 1)
            game.Dig(digger.EmptyCell());
        game.Wait(1);
        game.SetBalance(digger.ScoreItem, 0);
        var cell = digger.EmptyCell();
        game.Dig(cell);
        game.Sees<Game.Offers.ContextOfferWindow>();
        game.Wait(1);
        game.Picture("digger/pickaxe-offer");
        Assert.False(digger.GetCell(cell).IsUnlocked);

        game.Click(game.Product<Game.Offers.OfferProductPack>("pickaxes_coins").GetInChildren<Button>()!.Node);
        game.Click("Collect");
        game.Until(() => digger.ItemScore == 10, "the pickaxes to be credited");
        game.Wait(2);
        Assert.Equal("10", main.FieldPanel._scoreText.PlainText);
        game.Wait(5);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("digger_currency_hoard"), hoard => hoard["amount"]?.ToString() == "10");
    }

    [Fact]
    public void TheLastGemOfTheMainStagesClosesTheDigAndItsScreenPaysTheMultiplierThenTheLoopStagesBegin()
    {
        using var game = DiggerSteps.Meet();
        game.Start();
        var digger = game.Digger();
        game.SetBalance(digger.ScoreItem, 100);
        for (var stage = 0; stage < digger.Config.Balance.MainStages.Count - 1; stage++)
        {
            game.Dig(game.DigAllButTheLastCell());
            game.CollectTheChest();
            game.SeesNo<RewardScreen>();
            game.Until(() => digger.Record.StageIndex == stage + 1 && game.CanClick($"cell_{digger.EmptyCell().X}_{digger.EmptyCell().Y}"), "the next stage's field");
        }

        var last = game.DigAllButTheLastCell();
        var multiplier = digger.Record.Multiplier;
        Assert.True(multiplier > 1);
        var coins = game.Coins();
        game.Dig(last);
        var loop = game.Sees<RewardScreen>(screen => screen.HasModel && screen.Model is DiggerLoopResultScreenModel);
        game.SeesNo<DiggerMainWindow>();
        game.Finish(loop.Model.ShowCompletion);
        Assert.Equal($"x{multiplier}", game.Sees<DiggerResultMultiplierView>()._label.PlainText);
        game.Wait(1);
        game.Picture("digger/loop-result");
        // The third dig's headline prize keeps its mark through the multiplier, and stands apart on the screen.
        Assert.Single(loop.Node.GetAllInChildren<DiggerRewardEntryView>(), line => line.Model.View is { Special: true });
        // Without the trophies campaign the stage's trophy is kept for later: it is neither paid nor drawn blank now.
        Assert.All(loop.Node.GetAllInChildren<DiggerRewardEntryView>(), line => Assert.NotNull(line._image?.Sprite));
        Assert.DoesNotContain(loop.Node.GetAllInChildren<DiggerRewardEntryView>(), line => line.Model.Pack.Reference.AssetId == "63dcdc9c1a1ac76c16cddbe7d48602b4");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Wait(2);
        Assert.True(game.Coins() > coins);
        Assert.Equal((1, 0, 1), (digger.Record.LoopIndex, digger.Record.StageIndex, digger.Record.Multiplier));

        game.Click(DiggerSteps.Row);
        game.Finish(game.Sees<DiggerMainWindow>().Model.ShowCompletion);
        Assert.Equal(digger.Config.Balance.LoopStages.Count, game.Find<DiggerMainRewardsPanelUI>()!.Node.GetAllInChildren<DiggerMainStageUI>().Count);
        game.Picture("digger/loop-stage");
    }

    /// <summary>A lesson's words, once they have glided in, lie over none of the screen's own parts.</summary>
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheFirstLessonsWordsLeaveTheShowcaseThePickaxesTheTimerTheChestAndTheTitleInSight(int width, int height)
    {
        using var game = DiggerSteps.Meet(tutorials: true);
        game.Resize(width, height);
        var main = game.Start();
        game.Sees<HandAdvisor>();
        game.Wait(1);
        game.Picture($"digger/tutorial-start-{width}x{height}");
        AssertWordsLeave(game, "the showcase", main.FramesPanel.Node);
        AssertWordsLeave(game, "the pickaxes", main.FieldPanel._scoreText.Node);
        AssertWordsLeave(game, "the stages and their rewards", main.RewardsPanel.Node);
        var digger = game.Digger();
        var pointed = digger.Record.GetObjectData(digger.GetFrames()[0].Key).Position;
        AssertWordsLeave(game, "the cell to dig", main.FieldPanel.CellsPanel.GetCellUI(pointed)!.Node);
        AssertWordsLeave(game, "the timer", main._timer.Node);
        AssertWordsLeave(game, "the chest", main._tooltipAnchor);
        var shell = main.Node.GetInChildren<Core.UI.WindowShell>()!;
        AssertWordsLeave(game, "the title", shell.Title.Node);
        AssertWordsLeave(game, "the close button", shell.CloseButton.Node);

        // The field's frame stands clear of the window's foot, on a short window too (screen points count from the foot).
        var frame = Journey.RectOf(main.FieldPanel.Node.Find("Field frame")!);
        Assert.True(frame.Y >= 20, $"The field's frame {frame} comes within 20 px of the {width}x{height} window's foot.");
    }

    // The first lesson's words speak of the pickaxe that a dig costs: the hand that points at the cell leaves the count of
    // them in sight. The field laid after a relaunch puts the first gem on the right of the top row, where the glove came
    // down from above over the count.
    [Theory]
    [InlineData(900, 700, false)]
    [InlineData(900, 700, true)]
    [InlineData(540, 960, true)]
    [InlineData(400, 700, true)]
    public void TheFirstLessonsHandLeavesThePickaxeCountInSight(int width, int height, bool relaid)
    {
        using var game = DiggerSteps.Meet(tutorials: true);
        if (relaid)
        {
            game.Digger().Record.SetFieldData([]);
            game.Relaunch();
            game.AwaitCampaign<LoadableDiggerModel>();
        }

        game.Resize(width, height);
        var main = game.Start();
        var hand = game.Sees<HandAdvisor>();
        game.Wait(1.5);
        game.Picture($"digger/tutorial-hand-{width}x{height}{(relaid ? "-relaid" : "")}");
        var digger = game.Digger();
        if (relaid)
            Assert.Equal(new Position2Int(3, 0), digger.Record.GetObjectData(digger.GetFrames()[0].Key).Position);
        var score = main.FieldPanel._scoreText;
        var count = score.TextBounds.Transform(score.Node.LocalToWorld);
        foreach (var glove in hand.Covered())
            Assert.False(glove.Overlaps(count), $"The hand {glove} lies over the pickaxe count {count}.");
    }

    // The page of the showcase lights the showcase and the field, and its words speak of both.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheShowcaseLessonsWordsLeaveTheShowcaseAndTheFieldInSight(int width, int height)
    {
        using var game = DiggerSteps.Meet(tutorials: true);
        game.Resize(width, height);
        var main = game.Start();
        game.Sees<HandAdvisor>();
        game.Wait(1);
        var digger = game.Digger();
        game.Dig(digger.Record.GetObjectData(digger.GetFrames()[0].Key).Position);
        game.SeesText("digger.hint.showcase");
        game.Wait(1);
        game.Picture($"digger/tutorial-showcase-{width}x{height}");
        AssertWordsLeave(game, "the showcase", main.FramesPanel.Node);
        AssertWordsLeave(game, "the cells", main.FieldPanel.CellsPanel.Node);
        var shell = main.Node.GetInChildren<Core.UI.WindowShell>()!;
        AssertWordsLeave(game, "the close button", shell.CloseButton.Node);
    }

    private static void AssertWordsLeave(Journey game, string what, Node part)
    {
        game.Wait(1.1);
        var card = game.Find<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy)!.CardRect();
        Assert.False(card.Overlaps(part.WorldRect), $"The lesson's words {card} lie over {what} {part.WorldRect}.");
    }
    // The showcase's ornaments stand at its two ends, on the floor its frames stand on, not loose among them.
    private static void AssertShowcaseIsBookended(Journey game)
    {
        var showcase = game.Sees<DiggerMainWindow>().FramesPanel.Node;
        var frames = showcase.SelfAndDescendants().Where(node => node.Name.StartsWith("frame_", StringComparison.Ordinal) && node.ActiveInHierarchy).Select(node => node.WorldRect).ToList();
        var decors = showcase.SelfAndDescendants().Where(node => node.Name.StartsWith("decor_", StringComparison.Ordinal) && node.ActiveInHierarchy).Select(node => node.WorldRect).ToList();
        Assert.NotEmpty(frames);
        Assert.Equal(2, decors.Count);
        var (left, right) = (decors.MinBy(rect => rect.X), decors.MaxBy(rect => rect.X));
        var floor = frames.Min(rect => rect.Y);
        var slack = frames[0].Height / 100;
        Assert.True(left.XMax <= frames.Min(rect => rect.X) && right.X >= frames.Max(rect => rect.XMax), $"An ornament {left} or {right} stands among the frames.");
        Assert.All(decors, decor => Assert.True(Math.Abs(decor.Y - floor) <= slack, $"The ornament {decor} floats off the frames' floor at {floor}."));
        Assert.True(Math.Abs((frames.Min(rect => rect.X) - left.XMax) - (right.X - frames.Max(rect => rect.XMax))) <= slack, "The showcase stands off its centre between its ornaments.");
    }

    // A quick digger clicks on while a star breaks out: the words that come with the first star say that it was dug up,
    // as the dig's rules do, and that they wait for a click, where a click in their first moment went without a sign;
    // the click that puts them away is theirs and spends no pickaxe on the cell it lands on, and the quick clicks after it dig.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheFirstStarsWordsSayWhereStarsComeFromAndTheClickThatPutsThemAwayDigsNothing(int width, int height)
    {
        using var game = DiggerSteps.Meet(tutorials: true);
        game.Resize(width, height);
        game.Finish(game.Sees<DiggerWelcomeWindow>().Model.ShowCompletion);
        game.Click("digger.start");
        var main = game.Sees<DiggerMainWindow>();
        game.Finish(game.Sees<DiggerInfoWindow>().Model.ShowCompletion);
        Assert.Contains("dig up", game.Find<Label>(label => label.Node.ActiveInHierarchy && label.PlainText.StartsWith("Stars", StringComparison.Ordinal))!.PlainText);
        game.Click("digger.info.ok");
        var digger = game.Digger();
        game.Dig(digger.Record.GetObjectData(digger.GetFrames()[0].Key).Position);
        game.Until(() => game.ShowsText("tutorial.continue"), "the showcase's words");
        game.Click("tutorial.continue");
        game.Until(() => !game.ShowsText("digger.hint.showcase"), "the showcase's words to go");

        var cells = digger.EmptyCells().Take(3).ToList();
        var opened = digger.Record.UnlockedCells.Count;
        game.Dig(digger.CellsOf(DiggerFieldObjectType.Bonus)[0]);
        game.SeesText("digger.hint.multiplier");
        // The words come once the star has landed on the card and filled its square, not under it as it breaks out.
        Assert.Equal((0, 1), (main.StarsInFlight, FilledSquares(main)));
        game.Picture($"digger/star-words-{width}x{height}", settleSeconds: 1);
        Assert.Contains("You dug up a star", game.Find<Label>(label => label.Node.ActiveInHierarchy && label.PlainText.Contains("star", StringComparison.Ordinal))!.PlainText);
        game.SeesText("tutorial.continue");
        var pickaxes = digger.ItemScore;
        game.ClickAt(Journey.PointOf(main.FieldPanel.CellsPanel.GetCellUI(cells[0])!.Node));
        game.Until(() => !game.ShowsText("digger.hint.multiplier"), "the star's words to go");
        game.Wait(0.5);
        Assert.Equal((opened + 1, pickaxes), (digger.Record.UnlockedCells.Count, digger.ItemScore));
        Assert.DoesNotContain(cells[0], digger.Record.UnlockedCells);
        foreach (var cell in cells)
        {
            game.ClickAt(Journey.PointOf(main.FieldPanel.CellsPanel.GetCellUI(cell)!.Node), early: true);
            game.Wait(0.1);
        }

        game.Wait(1);
        Assert.Equal(opened + 4, digger.Record.UnlockedCells.Count);
    }
}
