using Game.Flasks;
using Core.Cheats;
using Game.Tutorials;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Flasks;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Flasks;

public sealed class FlasksJourneys
{
    private const string Campaign = "flasks";

    [Fact]
    public void TheIntroductionPlacesTheRowLearnsTheCheckAndTheSwappedFlasksWinTheFirstStage()
    {
        using var game = Launch(Player.AtLevel(31).WithTutorial<FlasksTutorial>());
        var start = game.Sees<FlasksStartWindow>();
        var model = start.Model.EventModel;
        Assert.True(model.Started);
        game.Wait(0.5);
        game.Picture("flasks/start");

        game.Click("magicflasks.start.play");
        var main = game.Sees<FlasksMainWindow>();
        game.SeesNo<FlasksStartWindow>();
        Assert.Equal(5, model.GetCurrencyAmount());
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 3, "the row of flasks");
        Assert.Equal(0, model.CurrentStageIndex);

        // The hand points at each flask in turn; placed in row order, only the first place is right.
        // The flasks left in the row keep their places, so that the next tap finds the flask it aimed at.
        var flasks = main.EntriesListView.GetAllActiveInstances();
        var places = new List<Vector2>();
        for (var i = 0; i < flasks.Count; i++)
        {
            game.Until(() => game.Shows<HandAdvisor>(), $"the hand on flask {i + 1}");
            if (i == 0)
            {
                game.Picture("flasks/tutorial-place");
                places = [.. flasks.Select(flask => Journey.PointOf(flask.Node))];
            }
            game.Click(flasks[i].Node);
            game.Until(() => model.CurrentStage!.Entries[i].IsUsed, $"flask {i + 1} on the shelf");
            game.Wait(0.5);
            Assert.Equal(places.Skip(i + 1), flasks.Skip(i + 1).Select(flask => Journey.PointOf(flask.Node)));
        }

        var shelf = model.CurrentStage!.Shelves[0];
        game.Until(() => shelf.Entries.All(segment => segment.IsJudged), "the check to be written");
        Assert.Equal(
            [FlasksShelfSegmentState.Correct, FlasksShelfSegmentState.Incorrect, FlasksShelfSegmentState.Incorrect],
            shelf.Entries.Select(segment => segment.State));
        Assert.Equal(2, model.GetCurrencyAmount());

        // Three hints, each of which waits for a click and says so, then the wrong flasks fly back unrefunded.
        string[] hints =
        [
            "The shelf is full! Let's check the order. Click to go on.",
            "This flask is in the right place. It stays. Click to go on.",
            "These are in the wrong places. They go back to the row. Click to go on.",
        ];
        for (var hint = 0; hint < 3; hint++)
        {
            game.Wait(0.6);
            game.SeesText(hints[hint]);
            if (hint == 1)
                game.Picture("flasks/tutorial-check");
            game.ClickAt(new Vector2(720, 300));
        }

        game.Until(() => model.CurrentStage!.Shelves.Count == 2, "the fresh attempt");
        Assert.Equal(2, model.GetCurrencyAmount());

        // To the rewards window and back.
        game.Until(() => !main.IsInAnimation && game.CanClick("magicflasks.main.rewards"), "the rewards button");
        // The words that wait for the rewards button name it, and leave the stage's box and its prize in sight.
        game.SeesText("Click Rewards to see what the stages pay.");
        game.Wait(1.2);
        game.Picture("flasks/tutorial-rewards");
        // The hand on Rewards leaves the words just above the button to be read.
        var stagesWon = main.Node.GetAllInChildren<Label>().Single(label => label.Node.ActiveInHierarchy && label.PlainText.StartsWith("Stages won", StringComparison.Ordinal));
        var wonRect = stagesWon.TextBounds.Transform(stagesWon.Node.LocalToWorld);
        Assert.DoesNotContain(game.Sees<HandAdvisor>().Covered(), part => part.Intersect(wonRect) is { Width: > 0, Height: > 0 } over
            && over.Width * over.Height > 0.05f * wonRect.Width * wonRect.Height);
        var words = game.Sees<TutorialNotice>().CardRect();
        var stage = main.Node.SelfAndDescendants().First(node => node.Get<Core.UI.Targets.Anchor>() is { _id: FlasksMainWindow.StageAnchor }).WorldRect;
        Assert.False(words.Overlaps(stage), $"The words {words} cover the stage's box {stage}.");
        game.Click("magicflasks.main.rewards");
        var rewards = game.Sees<FlasksRewardsWindow>();
        // The tutorial's veil leaves the window it shows bright around the first stage.
        game.Until(
            () => rewards.Node.GetAllInChildren<TutorialVeilDisplayElement>().Any(element => element.Id == FlasksRewardsWindow.PanelElement
                && element.Node.Get<Canvas>() is { Key: var key } && key == new SortKey(UISortingLayer.UIForeground, TutorialSorting.Lit)),
            "the rewards window lit");
        game.Wait(0.8);
        game.Picture("flasks/rewards");
        // The grand prize is shown once, on the last stage's row, and the words under the list say in a player's words
        // that it is that stage's prize and how it is won. A card that repeated it read as a second prize. A stage of
        // several prizes shows a chest that says how many.
        game.SeesText("Stage 3's prize is the grand prize for winning all 3 stages.");
        FlasksSteps.SeesTheGrandPrizeOnce(game, rewards);
        game.SeesText("3 prizes");
        game.ClickAt(new Vector2(720, 300));
        game.SeesNo<FlasksRewardsWindow>();
        _ = rewards;

        // The counter, then a flask: two taps anywhere end the introduction.
        game.Wait(0.6);
        game.ClickAt(new Vector2(720, 300));
        game.Wait(0.6);
        game.ClickAt(new Vector2(720, 300));
        game.Until(() => game.Get<FlasksManager>().IsTutorialCompleted, "the introduction to end");

        // The two swapped flasks win the stage.
        game.Until(() => !main.IsInAnimation, "the shelf to settle");
        game.Picture("flasks/main");

        // A checked place only explains itself: the right flask stays, the wrong one of the closed attempt belongs elsewhere.
        var balance = model.GetCurrencyAmount();
        game.Click(main.GetShelfView(0)!.GetSegmentView(0)!.Node);
        game.SeesText("This flask is in its place. It stays!");
        game.Click(main.GetShelfView(1)!.GetSegmentView(1)!.Node);
        game.SeesText("This flask belongs elsewhere");
        Assert.Equal(balance, model.GetCurrencyAmount());
        Assert.Equal(FlasksShelfSegmentState.Correct, model.CurrentStage!.Shelves[0].Entries[0].State);
        foreach (var index in new[] { 2, 1 })
        {
            game.Until(() => !main.IsInStageAnimation, "the last flask to land");
            var flask = main.EntriesListView.GetView(index)!;
            game.Click(flask.Node);
            game.Until(() => model.CurrentStage!.Entries[index].IsUsed || model.CurrentStageIndex > 0, $"flask {index + 1} again");
        }

        // From the frame the stage's reward screen comes up, its Collect takes no tap while the screen shows no reward.
        var emptyButLive = 0;
        var emptyFrames = 0;
        void Watch()
        {
            if (game.Find<RewardScreen>() is not { HasModel: true } screen || !screen.Node.ActiveInHierarchy)
                return;
            if (screen.Node.GetAllInChildren<RewardEntryView>().Any(line => line.Node.ActiveInHierarchy && line.Node.LocalScale.X > 0.5f))
                return;
            emptyFrames++;
            if (game.CanClick("Collect"))
                emptyButLive++;
        }

        game.FrameEnded += Watch;

        // A trail is seen flying from its flask to the picture, not arriving in the frame it starts.
        game.Until(() => main._trailsContainer.Children.Count > 0, "a paint trail");
        game.Wait(0.1);
        Assert.NotEmpty(main._trailsContainer.Children);
        Assert.Equal(0, main.TrailsArrived);
        // The won shelf keeps its flasks in their places, ticked, while their paint flies off.
        game.Until(() => main.TrailsArrived >= 3, "the paint to reach the cauldron");
        var won = main.GetShelfView(0)!.GetAllActiveInstances();
        Assert.All(won, place => Assert.True(place.EntryView._tooltipAnchor.LocalScale.X > 0.9f, "A flask of the won shelf is gone from its place."));
        game.Picture("flasks/stage-won");
        game.Sees<RewardScreen>();
        game.SeesText("Magic Flasks: stage complete!");
        Assert.True(main.TrailsArrived >= 3);
        game.Until(() => game.Find<RewardScreen>()!.Node.GetAllInChildren<RewardEntryView>().Any(line => line.Node.ActiveInHierarchy && line.Node.LocalScale.X > 0.9f), "the stage's reward");
        game.FrameEnded -= Watch;
        Assert.True(emptyButLive == 0, $"For {emptyButLive} of {emptyFrames} frames the empty reward screen's Collect took taps.");
        game.Picture("flasks/stage-reward");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => main.StageProgressView.Text == "1/3", "the counter at 1/3");
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 4, "a row of four flasks");
        Assert.Equal(1, model.CurrentStageIndex);
        Assert.Equal(0, model.GetCurrencyAmount());
        game.Wait(1);
        game.Picture("flasks/main-stage-2");
        // Stage 2 pays three prizes; its card has room for two and says that there is one more.
        game.SeesText("+1 more");

        game.Relaunch();
        model = game.AwaitCampaign<LoadableFlasksModel>();
        Assert.Equal(1, model.CurrentStageIndex);
        Assert.Equal(0, model.GetCurrencyAmount());
        Assert.True(game.Get<FlasksManager>().IsTutorialCompleted);
        var stages = game.Server.Get<TelmarkCollector>().Events("magic_flasks_stage");
        Assert.Equal("2", Assert.Single(stages)["attempt"]);
    }

    // The words on the potions come up as the rewards window goes, while the player may already reach for a flask. The
    // click that put the rewards away leaves them to be read; while they stand the window takes no click, so a flask
    // clicked then stays in the row and costs nothing, and the click puts the words away. The last hand then points at
    // the row's third flask.
    [Fact]
    public void AFlaskClickedWhileTheIntroductionsWordsOnThePotionsStandStaysInTheRow()
    {
        using var game = Launch(Player.AtLevel(31).WithTutorial<FlasksTutorial>());
        game.Sees<FlasksStartWindow>();
        game.Click("magicflasks.start.play");
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        for (var steps = 0; steps < 12 && !game.ShowsText("Click Rewards to see what the stages pay."); steps++)
            game.FollowTutorialStep();
        game.Until(() => !main.IsInAnimation && game.CanClick("magicflasks.main.rewards"), "the rewards button");
        game.Click("magicflasks.main.rewards");
        var rewards = game.Sees<FlasksRewardsWindow>();
        game.Finish(rewards.Model.ShowCompletion);
        // A player's click lasts a few frames.
        game.Wait(0.6);
        game.PressAt(new Vector2(720, 300));
        game.Step(6);
        game.Release();
        game.SeesNo<FlasksRewardsWindow>();

        var stage = model.CurrentStage!;
        var wanted = stage.Shelves[0].Entries.First(segment => segment.State == FlasksShelfSegmentState.Default).TargetId;
        var flask = Array.FindIndex(stage.Entries, entry => entry.Id == wanted);
        var left = model.GetCurrencyAmount();
        const string Potions = "Here are the potions you have left. Win levels to earn more. Click to go on.";
        game.Until(() => game.ShowsText(Potions) && game.Get<UITutorialLocker>().Locked, "the words on the potions");
        game.Wait(0.5);
        Assert.True(game.ShowsText(Potions), "The words on the potions went with the click that put the rewards away.");
        game.ClickAt(Journey.PointOf(main.EntriesListView.GetView(flask)!.Node));
        game.Wait(0.2);
        game.Picture("flasks/tutorial-potions-click");
        game.Until(() => !game.ShowsText(Potions), "the click to put the words on the potions away");
        Assert.False(stage.Entries[flask].IsUsed, "A flask clicked under the words on the potions went on the shelf.");
        Assert.Equal(left, model.GetCurrencyAmount());
        // The lesson's last hand points at the row's third flask.
        game.Until(() => game.Find<HandAdvisor>(hand => hand.HasModel) is not null, "the hand on a flask");
        game.Wait(0.5);
        game.Picture("flasks/tutorial-last-hand");
        var pointed = Journey.PointOf(game.Find<HandAdvisor>(hand => hand.HasModel)!.Node);
        var nearest = main.EntriesListView.GetAllActiveInstances().MinBy(view => Vector2.Distance(pointed, Journey.PointOf(view.Node)))!;
        Assert.Equal(2, nearest.Model.Index);
        for (var taps = 0; taps < 3 && !game.Get<FlasksManager>().IsTutorialCompleted; taps++)
        {
            game.Wait(0.6);
            game.ClickAt(new Vector2(720, 300));
        }

        game.Until(() => game.Get<FlasksManager>().IsTutorialCompleted, "the introduction to end");
    }

    [Fact]
    public void AKillDuringTheIntroductionLeavesTheSavedShelfAsItWasAndTheIntroductionBeginsAgain()
    {
        using var game = LaunchStarted(Player.AtLevel(31).WithTutorial<FlasksTutorial>());
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        game.Until(() => game.Shows<HandAdvisor>(), "the hand on the first flask");
        Assert.True(ProfileSettings.PreventSave);
        game.Click(main.EntriesListView.GetAllActiveInstances()[0].Node);
        game.Until(() => model.CurrentStage!.Entries[0].IsUsed, "the first flask on the shelf");
        Assert.Equal(4, model.GetCurrencyAmount());

        game.KillAndRelaunch();
        model = game.AwaitCampaign<LoadableFlasksModel>();
        Assert.Equal(5, model.GetCurrencyAmount());
        Assert.All(model.CurrentStage!.Entries, entry => Assert.False(entry.IsUsed));
        game.Click("Flasks widget");
        main = game.Sees<FlasksMainWindow>();
        game.Until(() => game.Shows<HandAdvisor>(), "the introduction from its first step");
        Assert.False(game.Get<FlasksManager>().IsTutorialCompleted);
    }

    [Fact]
    public void TheSameWrongArrangementTwiceBringsAHint()
    {
        using var game = LaunchStarted(Player.AtLevel(31).WithTutorial<FlasksIncorrectPlacedTutorial>());
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        var stage = model.CurrentStage!;
        game.Get<FlasksManager>().SetCurrencyAmount(model, 10);
        // Every flask one place along from where it belongs, so that nothing is right and nothing stays.
        var targets = stage.Shelves[0].Entries.Select(segment => segment.TargetId).ToList();
        byte[] arrangement = [.. targets.Skip(1), targets[0]];
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            game.Pour(main, arrangement);
            game.Until(() => stage.Shelves.Count == attempt + 1 && !main.IsInAnimation, $"attempt {attempt} to come back");
        }

        // Each wrong flask took its potion both times, and the hint says so rather than calling the shelf refused.
        Assert.Equal(10 - 2 * arrangement.Length, model.GetCurrencyAmount());
        game.SeesText("Same order as before! Its wrong flasks took potions again. Click to go on.");
        game.Picture("flasks/same-order-hint");
        game.ClickAt(new Vector2(720, 300));
        game.Until(() => !game.ShowsTutorial, "the hint to go");
        game.Until(() => game.Server.Get<TelmarkCollector>().Events("tutorial").Any(line => line["step"] == "soft_magicflasks_10_01"), "the hint's step");
    }

    // A flask that an earlier attempt found wrong in the place it would take goes there at the first click, and its
    // potion is paid at once, as for any flask.
    [Fact]
    public void AFlaskAlreadyFoundWrongInItsPlaceGoesThereAtOnceForItsPotion()
    {
        using var game = LaunchStarted(Player.AtLevel(31));
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        var stage = model.CurrentStage!;
        game.Get<FlasksManager>().SetCurrencyAmount(model, 10);
        var targets = stage.Shelves[0].Entries.Select(segment => segment.TargetId).ToList();
        byte[] arrangement = [.. targets.Skip(1), targets[0]];
        game.Pour(main, arrangement);
        game.Until(() => stage.Shelves.Count == 2 && !main.IsInAnimation, "the first attempt to come back");
        var left = model.GetCurrencyAmount();

        var wrong = Array.FindIndex(stage.Entries, entry => entry.Id == arrangement[0]);
        game.Wait(0.5);
        game.Click(main.EntriesListView.GetView(wrong)!.Node);
        game.Until(() => stage.Entries[wrong].IsUsed, "the flask on the shelf");
        Assert.Equal(left - 1, model.GetCurrencyAmount());
        Assert.Equal(arrangement[0], stage.Shelves[0].Entries[0].Id);
    }

    // After a wrong check each flask stands whole in one place: a wrong one back in the row leaves only a trace of its
    // colour on the tried shelf, ringed with a red cross, and the tried shelf dims under the shelf still to fill. The
    // stage list numbers its stages on medals, not on the potion that pays for flasks.
    [Fact]
    public void AfterAWrongCheckTheTriedShelfShowsWhereFlasksWereAndTheStagesAreNotPricedInPotions()
    {
        using var game = LaunchStarted(Player.AtLevel(51));
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        game.Get<FlasksManager>().SetCurrencyAmount(model, 20);
        var stage = model.CurrentStage!;
        var targets = stage.Shelves[0].Entries.Select(segment => segment.TargetId).ToList();
        game.Pour(main, [targets[0], .. targets.Skip(2), targets[1]]);
        game.Until(() => stage.Shelves.Count == 2 && !main.IsInAnimation, "the new attempt");
        game.Wait(1);
        game.Picture("flasks/tried-shelf");

        var active = main._shelvesListView.GetShelfView(0)!;
        var tried = main._shelvesListView.GetShelfView(1)!;
        Assert.Equal(1, CanvasGroup.AlphaAt(active.Node), 2);
        Assert.True(CanvasGroup.AlphaAt(tried.Node) <= 0.7f, "The tried shelf looks like one still to fill.");
        foreach (var segment in tried.GetAllActiveInstances())
        {
            var shown = CanvasGroup.AlphaAt(segment.EntryView._iconView.Node);
            if (segment.State == FlasksShelfSegmentState.Incorrect)
                Assert.True(shown <= 0.25f, $"A flask back in the row still stands on the tried shelf at {shown:0.00}.");
            else
                Assert.True(shown >= 0.5f, $"The tried shelf's right flask fades to {shown:0.00}.");
        }

        Assert.Equal(1, CanvasGroup.AlphaAt(active.GetAllActiveInstances()[0].EntryView._iconView.Node), 2);
        game.Click("magicflasks.main.rewards");
        var rewards = game.Sees<FlasksRewardsWindow>();
        game.Wait(1);
        var potion = Art.Get(FlasksArt.Potion);
        var medals = rewards.Node.GetAllInChildren<FlasksStageView>().SelectMany(view => view.Node.GetAllInChildren<Image>()).Where(image => image.Node.ActiveInHierarchy);
        Assert.DoesNotContain(medals, image => image.Sprite == potion);
    }

    // A player who aims at the flasks of the row by where they stood takes the flasks aimed at, in the order aimed,
    // also when the row has just had flasks back from a wrong shelf.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TapsAimedAtTheRowTakeTheFlasksAimedAt(int width, int height)
    {
        using var game = LaunchStarted(Player.AtLevel(51) with { ScreenSize = new(width, height) });
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        game.Get<FlasksManager>().SetCurrencyAmount(model, 20);
        var stage = model.CurrentStage!;
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == stage.Entries.Length && !main.IsInAnimation, "the row of flasks");
        game.Wait(0.5);
        var targets = stage.Shelves[0].Entries.Select(segment => segment.TargetId).ToList();

        // Each flask is aimed at where it stood when the row first settled, the next tap a moment after the last.
        var places = main.EntriesListView.GetAllActiveInstances().ToDictionary(flask => flask.Model.Id, flask => Journey.PointOf(flask.Node));
        void Aim(IEnumerable<byte> ids, string attempt)
        {
            foreach (var id in ids)
            {
                // A tap while the last flask still flies is refused, as the window's rules have it; the player waits.
                game.Until(() => !main.IsInStageAnimation, "the last flask to land");
                Assert.Equal(places[id], Journey.PointOf(main.EntriesListView.GetView(id)!.Node));
                game.ClickAt(places[id]);
                game.Until(() => stage.Shelves[0].Entries.Any(segment => segment.Id == id && segment.State != FlasksShelfSegmentState.Default)
                    || stage.Shelves.Count > 0 && stage.Shelves[0].IsComplete, $"{attempt}: flask {id} on the shelf");
            }
        }

        // The first flask right, the others one place along, so that the first stays and the others come back.
        byte[] wrong = [targets[0], .. targets.Skip(2), targets[1]];
        Aim(wrong, "the first attempt");
        game.Until(() => stage.Shelves.Count == 2 && !main.IsInAnimation, "the wrong flasks back in the row");
        var first = stage.Shelves[1];
        Assert.Equal(wrong, first.Entries.Select(segment => segment.Id));

        Aim(targets.Skip(1), "the second attempt");
        game.Until(() => first.IsComplete && (model.CurrentStageIndex > 0 || stage.Shelves[0].Entries.All(segment => segment.IsJudged)), "the second check");
        game.Picture($"flasks/aimed-{width}x{height}");
        Assert.Equal(targets, stage.Shelves[0].Entries.Select(segment => segment.Id));
    }

    [Fact]
    public void AFlaskWithoutPotionsOnlyGlowsTheCounterAndOneTakenBackRefundsExactlyOne()
    {
        using var game = Launch(Player.AtLevel(31));
        game.Sees<FlasksStartWindow>();
        game.Click("magicflasks.start.play");
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        var manager = game.Get<FlasksManager>();
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 3 && !main.IsInAnimation, "the row of flasks");

        manager.SetCurrencyAmount(model, 0);
        var first = main.EntriesListView.GetView(0)!;
        game.Click(first.Node);
        game.SeesText("Not enough potions! Win levels to earn more.");
        Assert.Equal(1, main.ItemWidgetView.Highlights);
        Assert.False(model.CurrentStage!.Entries[0].IsUsed);
        Assert.All(model.CurrentStage.Shelves[0].Entries, segment => Assert.Equal(FlasksShelfSegmentState.Default, segment.State));
        game.Picture("flasks/no-potions");

        manager.SetCurrencyAmount(model, 2);
        game.Click(first.Node);
        game.Until(() => model.CurrentStage.Entries[0].IsUsed && !main.IsInAnimation, "the flask on the shelf");
        Assert.Equal(1, model.GetCurrencyAmount());
        var place = main.GetShelfView(0)!.GetSegmentView(0)!;
        game.Click(place.Node);
        game.Until(() => !model.CurrentStage.Entries[0].IsUsed && !main.IsInAnimation, "the flask back in the row");
        Assert.Equal(2, model.GetCurrencyAmount());

        game.Click("Info", main.Node);
        var info = game.Sees<FlasksInfoWindow>();
        game.Wait(0.5);
        game.Picture("flasks/info");
        game.Click("Close", info.Node);
        game.SeesNo<FlasksInfoWindow>();

        // The notifier lights once the balance can fill a shelf, and goes out as the window closes.
        manager.SetCurrencyAmount(model, 3);
        Assert.False(model.Seen);
        game.Click("Close", main.Node);
        game.SeesNo<FlasksMainWindow>();
        var widget = game.Sees<FlasksMetaWidget>();
        Assert.Equal("inactive", widget.NotifierState);
        manager.SetCurrencyAmount(model, 4);
        Assert.Equal("active", widget.NotifierState);
        game.Picture("flasks/widget");

        // A news message about the event opens its shelf; one about another campaign is not this event's.
        Assert.True(manager.CanShow(model.ID));
        Assert.False(manager.CanShow("flasks_000000000000"));
        manager.Show(model.ID);
        game.Sees<FlasksMainWindow>();
    }

    // A click as the stage's reward comes in takes nothing, and only one once it stands shown takes it.
    [Fact]
    public void AClickAsTheStagesRewardComesInTakesNothingAndOnlyALaterOneTakesIt()
    {
        using var game = LaunchStarted(Player.AtLevel(31));
        var main = game.Sees<FlasksMainWindow>();
        game.Get<FlasksManager>().SetCurrencyAmount(main.EventModel, 30);
        var coins = game.Coins();
        game.PourInOrder(main);
        var screen = game.Sees<RewardScreen>();
        game.ClickWhileTheRewardComesIn(screen);
        Assert.Equal(coins, game.Coins());
        game.Picture("flasks/stage-reward-clicked-early");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => game.Coins() == coins + 150, "the stage's coins");
    }

    [Fact]
    public void AKillDuringAWinPaysTheStageOnceAndTheLastStageRestartsTheShelfWithoutPayingAgain()
    {
        using var game = LaunchStarted(Player.AtLevel(31));
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        game.Get<FlasksManager>().SetCurrencyAmount(model, 30);
        var coins = game.Coins();

        // Killed as the right shelf is checked: the stored reward is paid once, and the next opening lays out stage 2.
        game.PourInOrder(main);
        game.Until(() => model.CurrentStage!.IsComplete, "the right shelf to close");
        Assert.Equal(0, model.CurrentStageIndex);
        game.KillAndRelaunch();
        model = game.AwaitCampaign<LoadableFlasksModel>();
        game.Sees<RewardScreen>();
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        Assert.Equal(coins + 150, game.Coins());
        game.Click("Flasks widget");
        main = game.Sees<FlasksMainWindow>();
        game.Until(() => model.CurrentStageIndex == 1 && !main.IsInAnimation, "stage 2");
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 4, "a row of four flasks");
        game.Wait(1);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + 150, game.Coins());

        // The last stage: the counter fills before the reward, and the restart window closes the main window.
        game.Get<FlasksManager>().SetStage(model, 3);
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 5 && !main.IsInAnimation, "the last stage's row");
        coins = game.Coins();
        var balance = model.GetCurrencyAmount();
        game.PourInOrder(main);
        game.Sees<RewardScreen>();
        Assert.Equal("3/3", main.StageProgressView.Text);
        game.Click("Collect");
        game.Sees<FlasksRestartWindow>();
        game.Wait(0.5);
        game.Picture("flasks/restart");
        var prize = coins + 1000;
        Assert.Equal(prize, game.Coins());

        // Killed while it is up: it comes back, and nothing is paid again.
        game.KillAndRelaunch();
        model = game.AwaitCampaign<LoadableFlasksModel>();
        game.Sees<FlasksRestartWindow>();
        game.Click("magicflasks.restart.play");
        game.SeesNo<FlasksRestartWindow>();
        Assert.True(model.Restarted);
        Assert.Null(model.CurrentStage);
        game.Wait(1);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(prize, game.Coins());

        game.Click("Flasks widget");
        main = game.Sees<FlasksMainWindow>();
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 3, "stage 1 again");
        Assert.Equal(0, model.CurrentStageIndex);
        Assert.False(model.Restarted);
        Assert.Equal(balance - 5, model.GetCurrencyAmount());
        Assert.Equal(prize, game.Coins());
        Assert.Equal(2, game.Server.Get<TelmarkCollector>().Events("magic_flasks_initiate").Count);
    }

    [Fact]
    public void TheWidgetCountsTheLevelsToGoAndAnEndedCampaignStopsPayingPotions()
    {
        using var game = Launch(Player.AtLevel(28));
        var widget = game.Sees<FlasksMetaWidget>();
        Assert.Equal("locked", widget.LockState);
        game.Click("Flasks widget");
        game.SeesText("Your potions wait here. Gallery wins before Magic Flasks opens: 3");
        game.Wait(0.5);
        game.Picture("flasks/widget-locked");
        var bubble = game.Sees<Tooltip>().Root.WorldRect;
        var icon = widget.Node.WorldRect;
        Assert.True(bubble.Y > icon.Center.Y && bubble.X < icon.Center.X && bubble.XMax > icon.Center.X, $"the bubble {bubble} stands over the widget {icon}");
        Assert.False(game.Shows<FlasksStartWindow>());
        Assert.False(game.AwaitCampaign<LoadableFlasksModel>().Started);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(26, true)]
    public void PotionsArePaidOnlyFromTheLevelWhereTheLockedWidgetShows(int level, bool pays)
    {
        using var game = Launch(Player.AtLevel(level));
        var model = game.AwaitCampaign<LoadableFlasksModel>();

        // Ad breaks come from level 20 and may interrupt the board, so this player sits through whatever comes.
        game.ClickTile(game.Level);
        for (var steps = 0; !game.CanClick("win.home"); steps++)
        {
            Assert.True(steps < 200, "The level never reached its win screen.");
            if (!game.StepOn(["Collect"]))
                game.Wait(0.5);
        }

        var score = game.Server.Get<TelmarkCollector>().Events("magic_flasks_score");
        Assert.Equal(pays ? 1 : 0, score.Count);
        Assert.Equal(pays, game.Get<ItemManager>().Get<ConsumablePack>(model.CurrencyReference).Amount > 0);

        // Potions paid before the event opens are not left unexplained under the win.
        if (pays)
        {
            game.SeesText($"Potions are for Magic Flasks, which opens after {30 - level} more wins in the gallery.");
            game.Picture("flasks/win-potions-before-opening", settleSeconds: 1.4);
        }
        else
        {
            Assert.False(game.ShowsText("Potions are for Magic Flasks"), "A win that pays no potion speaks of them.");
        }
    }

    [Fact]
    public void AWonLevelPaysPotionsByItsSizeUntilTheCampaignEndsAndTheMainWalletNeverHoldsThem()
    {
        // A single run, so that none follows it.
        using var game = LaunchStarted(Player.AtLevel(31), campaign => campaign with { EveryDays = null });
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        game.Until(() => !main.IsInAnimation, "the window to settle");
        game.Click("Close", main.Node);
        game.SeesNo<FlasksMainWindow>();
        var before = model.GetCurrencyAmount();

        WinNextLevel(game);
        var score = game.Server.Get<TelmarkCollector>().Events("magic_flasks_score");
        Assert.Single(score);
        var paid = model.GetCurrencyAmount() - before;
        Assert.Equal(3, paid);
        Assert.Equal("3", score[0]["amount"]);
        game.Sees<FlasksMetaWidget>();
        Assert.Equal("active", game.Sees<FlasksMetaWidget>().NotifierState);

        // Past the end the widget goes, and a win pays no potions anywhere.
        var till = DateTimeOffset.FromUnixTimeSeconds(model.Distribution.MainTill);
        game.Skip(till - game.Clock.UtcNow + TimeSpan.FromMinutes(1));
        game.Until(() => model.IsCompleted || model.IsDispose, "the campaign to end", limitSeconds: 60);
        Assert.Empty(game.Get<FlasksManager>().Models);
        game.SeesNo<FlasksMetaWidget>();
        WinNextLevel(game);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("magic_flasks_score"));
        Assert.False(game.Get<ItemManager>().IsRegistered(model.CurrencyReference));
        game.SeesNo<FlasksMetaWidget>();
    }

    // The window is not closed in the middle of a check: a close pressed while the stage pays leaves it open, the
    // reward still comes, and a close pressed once it has settled closes it.
    [Fact]
    public void TheCloseButtonStandsDimmedWhileARightShelfPaysAndTheBarSaysWhatItCounts()
    {
        using var game = LaunchStarted(Player.AtLevel(31));
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        game.Get<FlasksManager>().SetCurrencyAmount(model, 30);
        var coins = game.Coins();
        var close = main.Close!.Node.Get<CanvasGroup>()!;
        game.Until(() => !main.IsInAnimation, "the window to settle");
        game.SeesText("Stages won: 0/3");
        Assert.Equal(1, close.Alpha);

        // While the paint runs to the picture, before the stage's reward has come, the close button says it waits.
        game.PourInOrder(main);
        game.Until(() => model.CurrentStageIndex == 1, "the next stage to be laid out");
        game.Until(() => close.Alpha == LiveDimmer.DimmedAlpha, "the close button to dim");
        game.Click("Close", main.Node);
        Assert.True(game.Shows<FlasksMainWindow>());
        game.Picture("flasks/close-dimmed");
        game.Sees<RewardScreen>();
        game.SeesText("+150");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        Assert.Equal(coins + 150, game.Coins());

        // Once it has paid, the bar counts the stage in and the close button closes.
        game.Until(() => !main.IsInAnimation && close.Alpha == 1, "the close button to come back");
        game.SeesText("Stages won: 1/3");
        game.Picture("flasks/stages-won");
        game.Click("Close", main.Node);
        game.SeesNo<FlasksMainWindow>();
    }

    // A right shelf moves the card on to the next stage while the picture takes the won stage in, before the reward;
    // the count of stages won takes the stage in only once its reward has been collected.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheCardMovesOnBeforeTheRewardAndTheCountAfterIt(int width, int height)
    {
        using var game = LaunchStarted(Player.AtLevel(31) with { ScreenSize = new(width, height) });
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        game.Get<FlasksManager>().SetCurrencyAmount(model, 30);
        game.Until(() => !main.IsInAnimation, "the window to settle");
        var card = main._currentStageRewardView._title!;
        Assert.Equal("Stage 1", card.PlainText);
        Assert.Equal("Stages won: 0/3", main.StageProgressView.Caption);

        var collected = false;
        var countAhead = false;
        void Watch() => countAhead |= !collected && main.StageProgressView.Caption != "Stages won: 0/3";

        game.FrameEnded += Watch;
        game.PourInOrder(main);
        game.Until(() => model.CurrentStageIndex == 1, "the stage to be won");
        game.Until(() => card.PlainText == "Stage 2", "the card to move on");
        Assert.False(game.Shows<RewardScreen>(), "The card moved on only with the reward.");
        game.Picture($"flasks/stage-won-before-its-reward-{width}x{height}", settleSeconds: 0);
        game.Sees<RewardScreen>();
        Assert.Equal("Stages won: 0/3", main.StageProgressView.Caption);
        game.SeesText("+150");
        game.Picture($"flasks/stage-reward-{width}x{height}");
        collected = true;
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.FrameEnded -= Watch;
        Assert.False(countAhead, "The count of stages won took the stage in before its reward.");

        game.Until(() => !main.IsInAnimation, "the next stage to be laid out");
        Assert.Equal("Stage 2", card.PlainText);
        Assert.Equal("Stages won: 1/3", main.StageProgressView.Caption);
        game.Picture($"flasks/next-stage-{width}x{height}");
    }

    [Fact]
    public void TheDeveloperCheatsSetTheBalanceJumpStagesShowTheIdsAndForceARestart()
    {
        using var game = LaunchStarted(Player.AtLevel(31).AsDeveloper());
        var main = game.Sees<FlasksMainWindow>();
        var model = main.EventModel;
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 3 && !main.IsInAnimation, "the row of flasks");
        var manager = game.Get<FlasksManager>();
        CheatItem[] Items() => [.. manager.Cheats.Single().Cheats.SelectMany(item => item is CheatItem.Group group ? group.Cheats : [item])];
        Assert.Equal("Flasks", manager.Cheats.Single().Header);

        var steppers = Items().OfType<CheatItem.IncrementInt>().ToList();
        steppers[0].Execute(-3);
        Assert.Equal(0, model.GetCurrencyAmount());
        steppers[1].Execute(2);
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 4, "stage 2's row");
        Assert.Equal(1, model.CurrentStageIndex);
        Assert.Equal(0, model.GetCurrencyAmount());

        Items().OfType<CheatItem.Checkbox>().Single().Execute(true);
        game.Wait(0.5);
        Assert.True(FlasksManager.CheatsViewEnabled);
        var target = main.GetShelfView(0)!.GetSegmentView(0)!;
        game.SeesText($"{target.Model.TargetId}");
        game.Picture("flasks/cheat-views");

        Items().OfType<CheatItem.Button>().Single(button => button.Label == "Force Restart").Execute(null);
        game.Sees<FlasksRestartWindow>();
        game.Click("magicflasks.restart.play");
        game.SeesNo<FlasksMainWindow>();
        Assert.True(model.Restarted);
        Assert.Null(model.CurrentStage);
    }

    private static void WinNextLevel(Journey game)
    {
        game.ClickTile(game.Level);
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.UntilTheWayHome();
        game.Click("win.home");
        game.Until(() =>
        {
            if (game.Shows<Game.RateUs.RateUsWindow>())
                game.Back();
            return game.Shows<Game.Gallery.MetaHUD>() && !game.Shows<RewardScreen>() && !game.Shows<Game.RateUs.RateUsWindow>();
        }, "the gallery");
        game.Wait(1);
    }

    // The lesson's hands and words leave the count of stages won in sight all through: it is what the flasks are for.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheLessonsHandsAndWordsLeaveTheStagesWonInSight(int width, int height)
    {
        using var game = Launch(Player.AtLevel(31).WithTutorial<FlasksTutorial>() with { ScreenSize = new(width, height) });
        game.Sees<FlasksStartWindow>();
        game.Click("magicflasks.start.play");
        var main = game.Sees<FlasksMainWindow>();
        var count = main.Node.GetAllInChildren<Label>().Single(label => label.PlainText.StartsWith("Stages won", StringComparison.Ordinal));
        var problems = new HashSet<string>();
        var pictured = new HashSet<string>();
        void Watch()
        {
            if (!count.Node.ActiveInHierarchy)
                return;
            var counted = Journey.RectOf(count.Node);
            var ui = Camera.For(count.Node)!;
            var over = new List<(string What, Rect Rect)>();
            foreach (var hand in Scene.FindAll<HandAdvisor>().Where(hand => hand.Node.ActiveInHierarchy))
                over.AddRange(hand.Covered().Select(part => ("the hand", Rect.FromCorners(ui.WorldToScreen(part.Min), ui.WorldToScreen(part.Max)))));
            // Words still coming in glide past on their way to their place; where they rest is what the player reads.
            foreach (var notice in Scene.FindAll<TutorialNotice>().Where(notice => notice.HasModel && notice.Node.ActiveInHierarchy && notice._group.Alpha >= 1))
                over.Add(($"the words \"{notice.Model.Text.Key}\"", Journey.RectOf(notice._card)));
            foreach (var (what, rect) in over.Where(part => part.Rect.Intersect(counted) is { Width: > 1, Height: > 1 }))
            {
                if (problems.Add($"{what} {rect} lie over the stages won {counted}") && pictured.Add(what))
                    game.Picture($"flasks/lesson-over-stages-{pictured.Count}-{width}x{height}", settleSeconds: 0);
            }
        }

        game.FrameEnded += Watch;
        try
        {
            game.FollowTutorial();
        }
        finally
        {
            game.FrameEnded -= Watch;
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    private static Journey LaunchStarted(Player player, Func<ScheduledCampaign, ScheduledCampaign>? edit = null)
    {
        var game = Launch(player, edit);
        game.Sees<FlasksStartWindow>();
        game.Click("magicflasks.start.play");
        game.SeesNo<FlasksStartWindow>();
        return game;
    }

    private static Journey Launch(Player player, Func<ScheduledCampaign, ScheduledCampaign>? edit = null)
    {
        var start = player.StartUtc.AddHours(-1);
        var game = Journey.Launch(player.WithEvents(LoadableFlasksConfig.Supertype)
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => (edit ?? (each => each))(campaign with { Start = start }))));
        game.AwaitCampaign<LoadableFlasksModel>();
        return game;
    }
}
