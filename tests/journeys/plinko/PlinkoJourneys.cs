using Core.Rewards;
using Game;
using Game.MiniGames;
using Game.MiniGames.Plinko;
using Game.Trophies;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Offers;
using Gemlace.Journeys.UI;
using Gemlace.Server;
using Module.Game.EventsHub;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Plinko;

public sealed class PlinkoJourneys
{
    [Fact]
    public void TheStartWindowOpensTheBoardAndAPulledPlungerPlaysARoundIntoTheBar()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var start = game.Sees<PlinkoStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        Lettering.AssertReadable(start._duration, start.Node);
        game.Picture("plinko/start");

        game.Click("plinko.start");
        game.Sees<EventsHubWindow>();
        var main = game.Sees<PlinkoMainWindow>();
        game.Finish(game.Sees<PlinkoInfoWindow>().Model.ShowCompletion);
        game.Picture("plinko/info");
        game.Click("plinko.info.ok");
        game.SeesNo<PlinkoInfoWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Wait(1);
        game.Picture("plinko/main");

        var plinko = main.Model.PlinkoModel;
        var tokens = plinko.ItemScore;
        var head = Journey.PointOf(main.Plunger.Head);

        // Too short a pull launches nothing, costs nothing, leaves the plunger ready with the ball on it, and says why
        // nothing dropped.
        var resting = main.Container!.PrimaryBall.Node.Position;
        game.Drag(head, head - new System.Numerics.Vector2(0, 8));
        game.Wait(1);
        Assert.True(System.Numerics.Vector2.Distance(resting, main.Container.PrimaryBall.Node.Position) < 0.05f,
            $"The ball went from {resting} to {main.Container.PrimaryBall.Node.Position} on a pull that launched nothing.");
        Assert.False(main.IsAnimating);
        Assert.True(main.Container!.Launcher!.Model is PlungerLauncherModel { IsEnabled: true });
        Assert.Equal(tokens, plinko.ItemScore);
        game.SeesText("plinko.main.pull");

        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Until(() => main.InProgress, "the ball to leave the lane", limitSeconds: 5);
        game.Until(() => game.Shows<PlinkoFlyingNumberView>(), "a peg to score", limitSeconds: 10);
        game.Picture("plinko/flight", 0.2);
        // A second pull while the ball is on its way launches nothing and says why.
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.SeesText("plinko.main.rolling");
        game.Picture("plinko/still-rolling");
        // The close button, which waits out the round and its landing, is dimmed meanwhile and lit again after.
        var close = main.Close!.Node.Get<CanvasGroup>()!;
        Assert.True(close.Alpha < 0.5f, $"The close button reads as live during the round ({close.Alpha}).");
        game.Until(() => !main.IsAnimating, "the ball to land", limitSeconds: 30);
        game.Wait(0.5);
        Assert.Equal(1, close.Alpha);
        Assert.Equal(tokens - 1, plinko.ItemScore);
        Assert.True(plinko.Record.TokensAmount > 0);
        game.Picture("plinko/landed");
        game.Click("Progress");
        game.SeesText("plinko.main.tooltip");
    }

    [Fact]
    public void AWelcomeThatWaitsBehindTheGallerysAnnouncementsLeavesTheGameInTheHubToBeMetAndPlayed()
    {
        // With every event of the week running, each announces itself at a visit of its own, and Lucky Drop's turn is
        // visits away; the hub lists it meanwhile, its tab marked, and its row brings the welcome.
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents());
        game.AwaitCampaign<LoadablePlinkoModel>();
        game.Until(() => game.Get<PlinkoManager>().GetModel<PlinkoModel>() is not null, "the game's run");
        var plinko = game.Get<PlinkoManager>().GetModel<PlinkoModel>()!;
        game.CloseWhatTheGalleryBrings();
        Assert.Equal(MiniGameStatus.Unknown, plinko.Status);
        Assert.True(plinko.WidgetItem is { ShowBadge: true });
        var hub = game.OpenHub();
        game.Wait(1);
        game.ScrollUntilClickable("Plinko row", hub._scrollView);
        game.Picture("plinko/hub-row-to-meet");
        // Every game not met yet is marked on its row as on the tab, Gem Dig's as well when its welcome waits too.
        Assert.True(hub.Views.OfType<PlinkoWidget>().Single()._notification.ActiveSelf, "Lucky Drop's row is unmarked.");
        foreach (var dig in hub.Views.OfType<Game.MiniGames.Digger.DiggerWidget>())
            Assert.Equal(dig.Model!.Status == MiniGameStatus.Unknown || dig.Model.Record.Notify, dig._notification.ActiveSelf);
        game.Click("Plinko row");
        var main = game.OpenLuckyDrop();
        Assert.Equal(MiniGameStatus.Active, plinko.Status);

        var tokens = plinko.ItemScore;
        var head = Journey.PointOf(main.Plunger.Head);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Until(() => main.InProgress, "the ball to leave the lane", limitSeconds: 5);
        game.Until(() => !main.IsAnimating, "the ball to land", limitSeconds: 30);
        Assert.Equal(tokens - 1, plinko.ItemScore);
        Assert.True(plinko.Record.TokensAmount > 0);
    }

    [Fact]
    public void ARunWithdrawnWhileItsWelcomeWaitsInTheQueueNeverWelcomes()
    {
        // The run starts while the player is in a level, so its welcome waits on the way home behind the level's progress.
        var start = Player.AtLevel(36).StartUtc.AddHours(1);
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("lucky_drop", campaign => campaign with { Start = start })));
        game.UntilGalleryIsReady();
        game.ClickTile(game.NextFreeLevel);
        game.UntilBoardIsReady();
        game.Skip(TimeSpan.FromHours(1.1));
        game.AwaitCampaign<LoadablePlinkoModel>();
        game.SolveBoard();
        for (var steps = 0; steps < 30 && !game.CanClick("win.home"); steps++)
        {
            if (game.ShowsAd)
                game.CloseAd();
            else if (game.CanClick("Collect"))
                game.Click("Collect");
            game.Wait(1);
        }

        // The player leaves the game just then, and on the way back the manifest no longer has the run.
        game.Server.Schedule.Loadable.Remove("lucky_drop");
        game.Click("win.home");
        game.Until(() => DiContext.Instance.Container is not null
            && game.Get<Core.Queueing.IActionQueue>().ToString()!.Contains(nameof(MiniGameIntroduceAction), StringComparison.Ordinal),
            "the welcome to wait in the queue");
        game.Minimise(TimeSpan.FromMinutes(6));
        game.Until(() => game.FindCampaign<LoadablePlinkoModel>() is null, "the withdrawn run to stop");
        game.Wait(5);
        game.SeesNo<PlinkoStartWindow>();
    }

    [Fact]
    public void TokensThatNoBarHasShownArePaidThresholdByThresholdAndTheLastOneStartsALoop()
    {
        using var game = PlinkoSteps.Meet();
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;
        game.Back();
        game.SeesNo<PlinkoMainWindow>();

        // What a kill after a landing leaves: the tokens saved, the bar never moved.
        plinko.Record.TokensAmount = 300;
        var coins = game.Coins();
        var sources = new List<string>();
        game.Click(Row);
        CollectRewards(game, 2, sources);
        game.Picture("plinko/reward");
        Assert.Equal((2, 300), (plinko.Record.RewardGrantedIndex, plinko.Record.ProgressLastValue));
        Assert.Equal(coins + 100, game.Coins());

        game.Back();
        game.SeesNo<PlinkoMainWindow>();
        game.Click(Row);
        game.Finish(game.Sees<PlinkoMainWindow>().Model.ShowCompletion);
        game.Wait(2);
        Assert.False(game.Shows<RewardScreen>());

        plinko.Record.TokensAmount = 800;
        game.Back();
        game.SeesNo<PlinkoMainWindow>();
        game.Click(Row);
        CollectRewards(game, 2, sources);
        game.Until(() => plinko.Record.LoopIndex == 1, "the next loop");
        Assert.Equal((0, 0, 0), (plinko.Record.TokensAmount, plinko.Record.RewardGrantedIndex, plinko.Record.ProgressLastValue));

        // Each threshold pays under its own number, and the first tokens are told as the event's start.
        Assert.Equal(["plinko_reward_1", "plinko_reward_2", "plinko_reward_3", "plinko_reward_4"], sources);
        game.Wait(5);
        Assert.Equal("event_start", Assert.Single(game.Server.Get<TelmarkCollector>().Events("plinko_currency_hoard"))["source"]?.ToString());
    }

    // The first thresholds of the shipped run are 100 and 250: the bar swells once for every segment it fills, and
    // tokens exactly on a threshold give the next one an empty segment of its own before the bar rests.
    [Theory]
    [InlineData(75, 1, 0)]
    [InlineData(100, 2, 1)]
    [InlineData(150, 2, 1)]
    public void TheBarFillsOneSegmentForEachThresholdOnTheWay(int tokens, int segments, int paid)
    {
        using var game = PlinkoSteps.Meet();
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;
        game.Back();
        game.SeesNo<PlinkoMainWindow>();

        plinko.Record.TokensAmount = tokens;
        game.Click(Row);
        main = game.Sees<PlinkoMainWindow>();
        var (swells, swelling) = (0, false);
        for (var frame = 0; frame < 30 * Loop.FramesPerSecond && (frame < Loop.FramesPerSecond || main.Bar.IsMoving); frame++)
        {
            game.Step();
            var now = main.Bar._animator!.CurrentState().IsName(PlinkoProgressBarView.EffectState);
            swells += now && !swelling ? 1 : 0;
            if (now && !swelling && swells == 1 && tokens == 100)
            {
                game.Step(8);
                game.Picture("plinko/bar-swell", settleSeconds: 0);
            }
            swelling = now;
            if (game.Find<RewardScreen>() is { } screen && screen.Model.ShowCompletion.IsCompleted && game.CanClick("Collect"))
                game.Click("Collect");
        }

        Assert.False(main.Bar.IsMoving);
        Assert.Equal((segments, paid, tokens), (swells, plinko.Record.RewardGrantedIndex, plinko.Record.ProgressLastValue));
    }

    [Fact]
    public void WithoutTokensThePlungerSellsThemAndTheEndPaysWhatTheBarOwedBeforeTheFinish()
    {
        using var game = PlinkoSteps.Meet();
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;
        game.SetBalance(plinko.ScoreItem, 0);
        var head = Journey.PointOf(main.Plunger.Head);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Sees<Game.Offers.ContextOfferWindow>();
        Assert.False(main.IsAnimating);
        game.Picture("plinko/token-offer");
        game.Click(game.Product<Game.Offers.OfferProductPack>("tokens_coins").GetInChildren<Button>()!.Node);
        game.Click("Collect");
        game.Until(() => plinko.ItemScore == 5, "the tokens to be credited");
        game.SeesNo<Game.Offers.ContextOfferWindow>();
        game.UntilInputIsOn();
        game.Wait(1);

        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Until(() => main.InProgress, "the ball to leave the lane", limitSeconds: 5);
        game.Back();
        game.Wait(0.5);
        Assert.True(game.Shows<PlinkoMainWindow>());
        game.Until(() => !main.IsAnimating, "the ball to land", limitSeconds: 30);

        plinko.Record.TokensAmount = 120;
        game.Clock.Advance(TimeSpan.FromSeconds(plinko.Countdown + 60));
        CollectRewards(game, 1);
        var finish = game.Sees<PlinkoFinishWindow>();
        game.Finish(finish.Model.ShowCompletion);
        game.Picture("plinko/finish");
        game.Click("plinko.finish.continue");
        game.SeesNo<PlinkoFinishWindow>();
        game.SeesNo<PlinkoMainWindow>();
        game.Until(() => plinko.IsDisposed, "the board to be let go");
        Assert.Equal(1, plinko.Record.RewardGrantedIndex);
        Assert.DoesNotContain(game.Get<EventsHubManager>().Items, item => item is MiniGameWidgetItem<PlinkoModel>);
        game.Wait(5);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("plinko_complete"));

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(game.Shows<PlinkoFinishWindow>() || game.Shows<PlinkoStartWindow>());
    }

    [Fact]
    public void TheFirstRoundIsToldAsItIsPlayedWithTheBallHeldAtItsFirstPegAndInItsSlot()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko")
            .WithTutorial<PlinkoTutorialStart>().WithTutorial<PlinkoTutorialHit>().WithTutorial<PlinkoTutorialFinish>());
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.Sees<Game.Tutorials.HandAdvisor>();
        game.SeesText("tutorial.plinko.text1");
        game.Picture("plinko/tutorial-start");

        var head = Journey.PointOf(main.Plunger.Head);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Until(() => game.ShowsText("tutorial.plinko.text2"), "the peg hint", limitSeconds: 30);
        var held = main.Container!.PrimaryBall.Node.Position;
        game.Wait(1);
        Assert.Equal(held, main.Container.PrimaryBall.Node.Position);
        // The ball waits for the player: the words say what lets it go on.
        game.SeesText("Click to go on.");
        game.Picture("plinko/tutorial-hit");
        game.ClickAt(new System.Numerics.Vector2(20, 20));

        game.Until(() => game.ShowsText("tutorial.plinko.text3"), "the slot hint", limitSeconds: 30);
        game.SeesText("Click to go on.");
        Assert.Equal(0, main.Model.PlinkoModel.Record.ProgressLastValue);
        game.ClickAt(new System.Numerics.Vector2(20, 20));
        game.SeesText("tutorial.plinko.text4");
        game.Picture("plinko/tutorial-bar");
        var tokens = main.Model.PlinkoModel.Record.TokensAmount;
        Assert.True(tokens > 0);

        // A restart during the bar's step tells of the bar again, and then lets the bar take the landed tokens.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Click(Journey.HubTab);
        game.Click(Row);
        main = game.Sees<PlinkoMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.SeesText("tutorial.plinko.text4");
        Assert.False(game.ShowsText("tutorial.plinko.text3"));
        game.ClickAt(new System.Numerics.Vector2(20, 20));
        game.Until(() => !game.ShowsTutorial, "the lesson to end");
        // A lucky first round may reach a threshold on its own; its reward is taken before the bar settles.
        game.Until(() => game.Shows<RewardScreen>() || !main.Bar.IsMoving, "the bar to settle or pay", limitSeconds: 30);
        if (game.Shows<RewardScreen>())
            CollectRewards(game, 1);
        game.Until(() => !main.Bar.IsMoving, "the bar to settle", limitSeconds: 30);
        Assert.Equal(tokens, main.Model.PlinkoModel.Record.ProgressLastValue);
    }

    // The first lesson tells of the tokens a launch costs: its words leave the tokens, the bar, and the plunger the hand
    // pulls in sight, and the lane's exit and the slope, where the launched ball comes in while they are still up.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheFirstLessonsWordsLeaveTheTokensTheBarAndThePlungerInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko").WithTutorial<PlinkoTutorialStart>()
            with { ScreenSize = new Vector2Int(width, height) });
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.Sees<Game.Tutorials.HandAdvisor>();
        game.SeesText("tutorial.plinko.text1");
        game.Wait(1.2);
        game.Picture($"plinko/tutorial-start-{width}x{height}");

        var card = game.Sees<Game.Tutorials.TutorialNotice>().CardRect();
        var parts = new (string What, Node Node)[]
        {
            ("the tokens", main.Node.SelfAndDescendants().Single(node => node.Name == "Plinko currency")),
            ("the bar", main.Bar.Node),
            ("the plunger", main.Plunger.Head),
        };
        var hidden = parts.Where(part => card.Overlaps(part.Node.WorldRect)).Select(part => $"{part.What} {part.Node.WorldRect}").ToList();
        // From the lane's exit up to the roof, across the board.
        var (exit, field) = (main.Field.SelfAndDescendants().Single(node => node.Name == "Lane exit").WorldRect, main.Field.WorldRect);
        var wayIn = Rect.FromCorners(new System.Numerics.Vector2(field.X, exit.Y), new System.Numerics.Vector2(field.XMax, field.YMax));
        if (card.Overlaps(wayIn))
            hidden.Add($"the ball's way in {wayIn}");
        Assert.True(hidden.Count == 0, $"The words {card} lie over {string.Join(", ", hidden)}.");

        // The veil dims the whole window, its title and its way out as well, as every lesson's veil does.
        var (veil, shell) = (main._tutorialVeil!.Node.WorldRect, main.Node.GetInChildren<Core.UI.WindowShell>()!);
        foreach (var header in new[] { shell.Title.Node, shell.CloseButton.Node })
            Assert.True(veil.Contains(header.WorldRect.Min) && veil.Contains(header.WorldRect.Max), $"The veil {veil} leaves {header.Name} {header.WorldRect} bright.");
    }

    // The peg's and the slot's lessons tell of the round's points: their words leave the round's score and the bar in
    // sight, and the ball that has stopped with what it stopped at, which the veil lights.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheLessonsOfTheRoundsPointsLeaveTheRoundsScoreAndTheBarInSight(int width, int height)
    {
        using var game = Journey.Launch(PlinkoSteps.MeetingLuckyDropsLessons(width, height));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.SeesText("tutorial.plinko.text1");
        var head = Journey.PointOf(main.Plunger.Head);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        var score = main.Node.SelfAndDescendants().Single(node => node.Name == "plinko_counter");
        foreach (var (text, stop) in new[] { ("tutorial.plinko.text2", "peg"), ("tutorial.plinko.text3", "slot") })
        {
            game.Until(() => game.ShowsText(text), $"the {stop} hint", limitSeconds: 30);
            game.Wait(1);
            game.Picture($"plinko/tutorial-{stop}-{width}x{height}");
            var card = game.Sees<Game.Tutorials.TutorialNotice>().CardRect();
            var parts = new (string What, Node Node)[]
            {
                ("the round's score", score), ("the bar", main.Bar.Node), ("the ball", main.Container!.PrimaryBall.Node),
            };
            var hidden = parts.Where(part => part.Node.ActiveInHierarchy && card.Overlaps(part.Node.WorldRect)).Select(part => $"{part.What} {part.Node.WorldRect}").ToList();
            if (main._tutorialVeil!._rectFrameLayout._worldRect is var lit && card.Overlaps(lit))
                hidden.Add($"what the veil lights {lit}");
            Assert.True(hidden.Count == 0, $"The {stop}'s words {card} lie over {string.Join(", ", hidden)}.");
            game.ClickAt(new System.Numerics.Vector2(20, 20));
        }
    }

    [Fact]
    public void OnAWideWindowTheLessonOfTheBarLeavesTheBarInSight()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko")
            .WithTutorial<PlinkoTutorialStart>().WithTutorial<PlinkoTutorialHit>().WithTutorial<PlinkoTutorialFinish>());
        game.Resize(1600, 900);
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.SeesText("tutorial.plinko.text1");
        var head = Journey.PointOf(main.Plunger.Head);
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Until(() => game.ShowsText("tutorial.plinko.text2"), "the peg hint", limitSeconds: 30);
        game.ClickAt(new System.Numerics.Vector2(800, 20));
        game.Until(() => game.ShowsText("tutorial.plinko.text3"), "the slot hint", limitSeconds: 30);
        game.ClickAt(new System.Numerics.Vector2(800, 20));
        game.SeesText("tutorial.plinko.text4");
        game.Wait(1);
        game.Picture("plinko/tutorial-bar-wide");

        var (card, bar) = (game.Sees<Game.Tutorials.TutorialNotice>()._card.WorldRect, main.Bar.Node.WorldRect);
        Assert.False(card.Overlaps(bar), $"The hint {card} covers the bar {bar} it speaks of");
    }

    [Fact]
    public void TheDevelopersPanelDropsAHundredBallsAtOnceAndCountsWhereTheyLandWithoutScoring()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko").AsDeveloper());
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        var debug = game.Get<PlinkoPhysicsDebugController>();
        (debug.SpawnCount, debug.Tension) = (100, 1);
        var tokens = main.Model.PlinkoModel.Record.TokensAmount;
        // Only the real ball starts a round, so the lane's exit does not even sense the extra balls crossing it.
        var exit = debug.ContainerInstance!.Node.Find("Lane exit")!.Require<BoxCollider2D>();
        var exitContacts = 0;
        exit.Contact += _ => exitContacts++;

        debug.Populate();
        game.Wait(1);
        game.Picture("plinko/debug-balls");
        game.Until(() => Texts(debug).Any(text => text.StartsWith("Trigger with multiplier", StringComparison.Ordinal)), "balls to land", limitSeconds: 30);
        Assert.Equal(tokens, main.Model.PlinkoModel.Record.TokensAmount);
        Assert.Equal(0, exitContacts);
        debug.Clear();
        Assert.Contains("Total balls: 1", Texts(debug));

        // Shift and Control make the count's arrows step by ten, a hundred or a thousand at once.
        Assert.Equal([1, 10, 100, 1000], new[] { (false, false), (true, false), (false, true), (true, true) }.Select(keys => PlinkoPhysicsDebugController.SpawnStep(keys.Item1, keys.Item2)));
    }

    [Fact]
    public void NoBallRestsBetweenTheTopPegsAndTheWallsOrOnTheClosedGate()
    {
        using var game = PlinkoSteps.Meet();
        var main = game.OpenLuckyDrop();
        var field = main.Container!;
        field.LauncherBlocker!.ToggleBlocker(false);
        var bumpers = field.GetWorldObjectModels<BumperModel>().ToList();

        // The pockets a bounce can drop a ball into: over each end peg of the top rows beside the walls, over the walls'
        // bulges, and on the shut gate where the curve over the lane leaves it open. None falls dead over a peg's top:
        // only so exact a drop could balance there.
        var top = bumpers.Max(bumper => bumper.Node.AnchoredPosition.Y);
        var ends = bumpers.Where(bumper => bumper.Node.AnchoredPosition.Y > top - 400)
            .GroupBy(bumper => bumper.Node.AnchoredPosition.Y)
            .SelectMany(row => new[] { row.MinBy(bumper => bumper.Node.AnchoredPosition.X)!, row.MaxBy(bumper => bumper.Node.AnchoredPosition.X)! })
            .Select(bumper => bumper.Node.AnchoredPosition);
        var gate = field.LauncherBlocker.Node.AnchoredPosition;
        var drops = ends.SelectMany(peg => new[] { -40f, -15, 15, 40 }.Select(dx => peg + new System.Numerics.Vector2(dx, 90)))
            .Concat(field.Node.SelfAndDescendants().Where(node => node.Name == "Wall bump")
                .SelectMany(bump => new[] { 10f, 40 }.Select(dx => bump.AnchoredPosition + new System.Numerics.Vector2(bump.AnchoredPosition.X < 0 ? dx : -dx, 90))))
            .Concat(new[] { -60f, -20, 20 }.Select(dx => gate + new System.Numerics.Vector2(dx, 70)))
            .ToList();

        var balls = new List<(System.Numerics.Vector2 Drop, PlinkoPhysicsWorldObject Ball)>();
        foreach (var drop in drops)
        {
            var ball = PlinkoPhysicsDebugController.SpawnObject(field, PlinkoPhysicsWorldContainer.DebugBallAddress);
            PlinkoPlungerLauncher.SnapObjectTo(ball, drop);
            ball.Body!.Simulated = true;
            balls.Add((drop, ball));
        }

        // Every ball ends among the slots at the foot of the board.
        game.Wait(5);
        var foot = field.GetWorldObjectModels<FinishTriggerModel>().Max(slot => slot.Node.LocalPosition.Y) + 60;
        Assert.Empty(balls.Where(entry => entry.Ball.Node.LocalPosition.Y > foot).Select(entry => $"{entry.Drop.X},{entry.Drop.Y}"));
    }

    [Fact]
    public void TheDevelopersPointsCountEarlierThresholdsAsPaidAndTheirMultiplierAndLevelRuleTheBoard()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko").AsDeveloper());
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;
        var items = plinko.Cheats.Single().Cheats.SelectMany(item => item is CheatItem.Group group ? group.Cheats : [item]).ToList();

        items.OfType<CheatItem.IncrementInt>().ElementAt(1).Handler(300);
        Assert.Equal((300, 0, 2), (plinko.Record.TokensAmount, plinko.Record.ProgressLastValue, plinko.Record.RewardGrantedIndex));
        items.OfType<CheatItem.IncrementInt>().ElementAt(1).Handler(250);
        Assert.Equal(1, plinko.Record.RewardGrantedIndex);

        var (multiplier, level) = (items.OfType<CheatItem.Dropdown>().First(), items.OfType<CheatItem.Dropdown>().Last());
        Assert.Equal("10.0", multiplier.Handler("10.0"));
        level.Handler("3");
        Assert.Equal((10f, 3), (plinko.CheatMultiplier, plinko.CheatCounter));
        Assert.Equal(10f, PlinkoPhysicsController.GetCheatMultiplier(plinko, new FinishTriggerModel { Multiplier = 2 }));
        Assert.Equal("None", multiplier.Handler("None"));
        Assert.Null(plinko.CheatMultiplier);
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(400, 900)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheBoardFitsItsAreaOnAWideAndOnATallScreen(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko", "ExtendedTrophies") with { ScreenSize = new(width, height) });
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        game.Wait(1);
        game.Picture(FormattableString.Invariant($"plinko/main-{width}x{height}"));

        // The whole board lies in its area, and touches it on one side or the other.
        var (board, area) = (main.Field.WorldRect, main.PhysicsController.Node.WorldRect);
        Assert.True(area.Expand(1).Contains(board.Min) && area.Expand(1).Contains(board.Max), $"{board} in {area}");
        Assert.True(Math.Abs(board.Width - area.Width) < 1 || Math.Abs(board.Height - area.Height) < 1, $"{board} fills {area}");

        // Off the window's foot, also where the window's height sets the board's size.
        var onScreen = Journey.RectOf(main.Field);
        Assert.True(onScreen.Y >= 0.02f * height, $"The board stands {onScreen.Y:0} pixels off the window's foot.");

        // A full pull of the plunger keeps its head on the board, over the board's floor, rather than at the window's foot.
        var plunger = main.Plunger;
        var pulled = main.Field.TransformPoint(plunger.TensionPosition);
        var headHalf = plunger.Head.WorldRect.Height / 2;
        Assert.True(pulled.Y - headHalf >= board.Y, $"A full pull takes the plunger's head to {pulled.Y - headHalf}, under the board's foot {board.Y}.");

        // At rest the pegs, which share the round's level, show no number; and every prize on the bar shows its picture.
        var numbers = main.Field.GetAllInChildren<PlinkoBumperObjectView>().Select(peg => peg._text!).Where(label => label.Node.ActiveInHierarchy).ToList();
        Assert.True(numbers.Count == 0, $"{numbers.Count} pegs show a number at rest: {string.Join(" ", numbers.Select(label => label.PlainText).Distinct())}.");
        var blank = main._progressBarView._markersRoot.GetAllInChildren<Image>().Where(image => image.Node.Name == "Picture" && image.Node.ActiveInHierarchy && image.Sprite is null);
        Assert.Empty(blank);

        // The bar's count stands apart from the prizes' amounts over it, by at least half a line of its type.
        var bar = main._progressBarView;
        var count = Inked(bar._text);
        var amounts = bar._markersRoot.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 0).Select(Inked).ToList();
        Assert.NotEmpty(amounts);
        Assert.All(amounts, amount => Assert.True(amount.Y - count.YMax >= count.Height / 2, $"The count {count} crowds a prize's amount {amount}."));
    }

    private static Rect Inked(Label label) => label.TextBounds.Transform(label.Node.LocalToWorld);

    [Fact]
    public void APrizeMarkedSpecialStandsApartOnTheRewardScreenInItsOwnLargerLine()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko", "ExtendedTrophies"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        game.Until(() => game.Get<TrophiesManager>().IsLoaded, "the trophies campaign");
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;

        // The full board's prize of the shipped run, granted the way a threshold is, with its trophy shown in the special style.
        var packs = plinko.Config.Balance.MainStagesConfig.RewardThresholds[^1].Reward;
        var reward = new Reward(packs.Select((pack, index) => new RewardEntry(pack, index == 0 ? new RewardView { Special = true } : null)));
        var model = new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, "plinko_reward_4");
        var screen = new PlinkoRewardScreenModel(model.Rewards, plinko.Config.Visual.Reward!.AssetId);
        game.Get<RewardManager>().StoreAndApply<RewardScreenModel>(model, screen);
        var window = game.Sees<RewardScreen>();
        game.Finish(screen.ShowCompletion);
        game.Wait(1);

        var lines = window._elements.ActiveInstances<PlinkoRewardEntryView>();
        Assert.Equal(packs.Count, lines.Count);
        var special = Assert.Single(lines, line => line.Model.View is { Special: true });
        Assert.Equal(PlinkoRewardEntryView.SpecialLineAddress, special.Node.TemplateAddress);
        Assert.All(lines.Where(line => line != special), line => Assert.Equal(PlinkoRewardEntryView.LineAddress, line.Node.TemplateAddress));

        // The special line stands apart from the others, and larger.
        var others = lines.Where(line => line != special).Select(line => line.Node.WorldRect).ToList();
        Assert.All(others, rect => Assert.False(rect.Overlaps(special.Node.WorldRect), $"{rect} over {special.Node.WorldRect}"));
        Assert.All(others, rect => Assert.True(special.Node.WorldRect.Width > rect.Width, $"{special.Node.WorldRect} beside {rect}"));
        game.Picture("plinko/reward-special");

        var coins = game.Coins();
        game.Click("Collect");
        game.Finish(screen.HideCompletion);
        Assert.Equal(coins + 300, game.Coins());
    }

    private static IEnumerable<string> Texts(PlinkoPhysicsDebugController debug) =>
        debug.Cheats.Single().Cheats.OfType<CheatItem.Text>().Select(text => text.Value);

    private const string Row = "Plinko row";

    /// <param name="sources">Takes the sources under which each screen's reward was stored.</param>
    private static void CollectRewards(Journey game, int count, List<string>? sources = null)
    {
        for (var i = 0; i < count; i++)
        {
            var screen = game.Sees<RewardScreen>(limitSeconds: 30);
            game.Finish(screen.Model.ShowCompletion);
            sources?.AddRange(game.Get<IProfileManager>().Get<RewardProfile>().Records.Select(record => record.Source).Distinct());
            game.Click("Collect");
            game.Finish(screen.Model.HideCompletion);
        }
    }
}
