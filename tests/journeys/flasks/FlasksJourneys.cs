using Game.Flasks;
using Game.Tutorials;
using Gemlace.Journeys.Content;
using Gemlace.Server;

namespace Game.Journeys;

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
        var flasks = main.EntriesListView.GetAllActiveInstances();
        for (var i = 0; i < flasks.Count; i++)
        {
            game.Until(() => game.Shows<HandAdvisor>(), $"the hand on flask {i + 1}");
            if (i == 0)
                game.Picture("flasks/tutorial-place");
            game.Click(flasks[i].Node);
            game.Until(() => model.CurrentStage!.Entries[i].IsUsed, $"flask {i + 1} on the shelf");
        }

        var shelf = model.CurrentStage!.Shelves[0];
        game.Until(() => shelf.Entries.All(segment => segment.IsJudged), "the check to be written");
        Assert.Equal(
            [FlasksShelfSegmentState.Correct, FlasksShelfSegmentState.Incorrect, FlasksShelfSegmentState.Incorrect],
            shelf.Entries.Select(segment => segment.State));
        Assert.Equal(2, model.GetCurrencyAmount());

        // Three hints, then the wrong flasks fly back unrefunded.
        for (var hint = 0; hint < 3; hint++)
        {
            game.Wait(0.6);
            if (hint == 1)
                game.Picture("flasks/tutorial-check");
            game.ClickAt(new Vector2(720, 300));
        }

        game.Until(() => model.CurrentStage!.Shelves.Count == 2, "the fresh attempt");
        Assert.Equal(2, model.GetCurrencyAmount());

        // To the rewards window and back.
        game.Until(() => !main.IsInAnimation && game.CanClick("magicflasks.main.rewards"), "the rewards button");
        game.Click("magicflasks.main.rewards");
        var rewards = game.Sees<FlasksRewardsWindow>();
        game.Wait(0.8);
        game.Picture("flasks/rewards");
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
        foreach (var index in new[] { 2, 1 })
        {
            game.Until(() => !main.IsInStageAnimation, "the last flask to land");
            var flask = main.EntriesListView.GetView(index)!;
            game.Click(flask.Node);
            game.Until(() => model.CurrentStage!.Entries[index].IsUsed || model.CurrentStageIndex > 0, $"flask {index + 1} again");
        }

        game.Sees<RewardScreen>();
        game.SeesText("Stage complete!");
        Assert.True(main.TrailsArrived >= 3);
        game.Picture("flasks/stage-reward");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => main.StageProgressView.Text == "1/3", "the counter at 1/3");
        game.Until(() => main.EntriesListView.GetAllActiveInstances().Count == 4, "a row of four flasks");
        Assert.Equal(1, model.CurrentStageIndex);
        Assert.Equal(0, model.GetCurrencyAmount());
        game.Wait(1);
        game.Picture("flasks/main-stage-2");

        game.Relaunch();
        model = game.AwaitCampaign<LoadableFlasksModel>();
        Assert.Equal(1, model.CurrentStageIndex);
        Assert.Equal(0, model.GetCurrencyAmount());
        Assert.True(game.Get<FlasksManager>().IsTutorialCompleted);
        var stages = game.Server.Get<TelmarkCollector>().Events("magic_flasks_stage");
        Assert.Single(stages);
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
    }

    private static Journey Launch(Player player)
    {
        var start = player.StartUtc.AddHours(-1);
        var game = Journey.Launch(player.WithEvents(LoadableFlasksConfig.Supertype)
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableFlasksModel>();
        return game;
    }
}
