/*
 * Plays the shipped content up to one rarely seen view per test and saves a picture of it. A test
 * launches its own game for a player of a chosen level with chosen events, clicks through the
 * windows on the way, and waits until the view is in the state wanted before the picture is taken.
 * The tests share no fields, and the game is disposed as a test ends, so they can run in whatever
 * order. Where the wrong view could pass for the right one, an assert or a wait on its state comes
 * before the picture.
 */
using Game.DressUp;
using Game.EventLocations;
using Game.Flasks;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Game.Trophies;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Digger;
using Gemlace.Journeys.DressUp;
using Gemlace.Journeys.Locations;
using Module.Game.EventsHub;
using Game;

namespace Gemlace.Journeys.App;

/// <summary>
/// Pictures of the looks that only a few pieces of the shipped content reach: the premium level of the summer dress-up,
/// the premium answer of the lighthouse story, the premium tile of the spring garden, the grand prize of Flasks shown in
/// its own light, the trophy of Gem Dig's last stage in the shared reward bubble, and the multiplier that flies up from
/// Lucky Drop's slot as a ball lands.
/// </summary>
public sealed class ShippedPrizePictureJourneys
{
    [Fact]
    public void TheSummerDressUpListsItsPremiumBagInGold()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        var (_, main) = DressUpEndJourneys.OpenSummer(game, 4, 3, 2);
        game.SetBalance(CommonItems.PremiumToken, 1);
        game.Click("dressup_play_5", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        // The entries are counted after the window has finished showing, and Single below then
        // fails unless exactly one of the two bags is premium.
        game.Finish(select.Model.ShowCompletion);
        game.Until(() => select.Entries.Count == 2, "both bags");
        var premium = select.Entries.Single(entry => entry.LevelConfig.Premium);
        // The controller's state is what is checked; the gold look itself is left to the picture.
        Assert.Equal(DressUpEventEntryView.PREMIUM_COST_STATE, premium._levelCostStateController.State);
        game.Wait(0.8);
        game.Picture("pictures/dressup-premium-entry");
    }

    [Fact]
    public void TheLighthouseStoryOffersItsSecondAnswerForAPremiumToken()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("NarrativeStoryLocation"));
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the story");
        game.Wait(1.5);
        var view = (NarrativeStoryView)window.ActiveItemView!;
        // The first question is answered by its choice id rather than by position, so a new order
        // of the slots does not matter. First throws if the id is gone from the story.
        game.Click(view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().First(slot => slot.ChoiceId == "storm_right_2").Node);
        game.UntilBoardIsReady();
        game.SolveBoard();
        // The token is given before the win screen is left, so the story comes back for a player
        // who can already pay the premium answer's price of 1.
        game.SetBalance(CommonItems.PremiumToken, 1);
        game.Click("win.home");

        // The window and its view are looked up afresh, as the references taken before the level
        // may belong to a window that is gone.
        var back = game.Sees<EventLocationWindow>();
        game.Until(() => back.ActiveItemView is NarrativeStoryView, "the story again");
        view = (NarrativeStoryView)back.ActiveItemView!;
        // The story view alone is not enough to wait for, because it may still show the first
        // question; the second one is known by its own choice id.
        game.Until(() => view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().Any(slot => slot.ChoiceId == "lost_boat_right_2"), "the second question");
        game.Wait(4);
        var premium = view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().Single(slot => slot.ChoiceId == "lost_boat_right_2");
        Assert.Equal(NarrativeStoryChoiceSlotView.PREMIUM_COST_STATE, premium._levelCostStateController!.State);
        // Its price reads like the others': the token, and how many of them.
        Assert.Contains(premium.Node.GetAllInChildren<Label>(), label => label.Node.ActiveInHierarchy && label.PlainText == "1");
        game.Picture("pictures/story-premium-answer");
    }

    [Fact]
    public void TheSpringGardenShowsItsPremiumTileAmongTheOthers()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents("ThematicGalleryLocation"));
        game.UntilGalleryIsReady();
        // The token is there before the gallery opens, so its tiles are first shown to a player
        // who holds one.
        game.SetBalance(CommonItems.PremiumToken, 1);
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is ThematicGalleryLocationView, "the gallery");
        var view = (ThematicGalleryLocationView)window.ActiveItemView!;
        // A tile without a cost controller gives null here and is passed over, so the wait ends
        // once some tile really is in the premium state.
        game.Until(() => view.AllLevels.Any(tile => tile._levelCostStateController?.State == ThematicGalleryLocationLevelView.PREMIUM_COST), "the premium tile");
        game.Wait(2);
        game.Picture("pictures/gallery-premium-tile");
    }

    [Fact]
    public void TheGrandPrizeOfFlasksStandsInItsOwnLight()
    {
        var player = Player.AtLevel(32);
        // The event's start is moved to an hour before the player's own start, so a player who
        // starts at 12:00 finds it running since 11:00. The schedule is edited before launch, in
        // time for the game to read it.
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player.WithEvents(LoadableFlasksConfig.Supertype)
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("flasks", entry => entry with { Start = start })));
        game.Sees<FlasksStartWindow>();
        game.Click("magicflasks.start.play");
        var main = game.Sees<FlasksMainWindow>();
        // The button can be clickable while the main window still animates, so both conditions
        // have to hold in the same frame.
        game.Until(() => !main.IsInAnimation && game.CanClick("magicflasks.main.rewards"), "the rewards button");
        game.Click("magicflasks.main.rewards");
        var rewards = game.Sees<FlasksRewardsWindow>();
        // The list holds the stages, the last under the sigil, whose prize is the grand prize and is not shown again.
        Flasks.FlasksSteps.SeesTheGrandPrizeOnce(game, rewards);
        game.Wait(0.8);
        game.Picture("pictures/flasks-grand-prize");
    }

    [Fact]
    public void TheTrophyOfGemDigsLastStageStandsInItsRewardBubble()
    {
        using var game = Journey.Launch(Player.AtLevel(25).WithEvents("Digger", "ExtendedTrophies"));
        game.AwaitCampaign<LoadableDiggerModel>();
        // The trophies are a second campaign that loads by itself. Without this wait the bubble
        // could be opened before there is a trophy to show in it.
        game.Until(() => game.Get<TrophiesManager>().IsLoaded, "the trophies campaign");
        game.Start();
        var stages = game.Find<DiggerMainRewardsPanelUI>()!.Node.GetAllInChildren<DiggerMainStageUI>();
        // The index from the end picks the last stage however many there are: with five stages,
        // the one at index 4. The click is limited to that stage's node, since the others may have
        // a box of the same name.
        game.Click("Box", stages[^1].Node);
        game.Until(() => game.Shows<TrophyPackView>(), "the trophy in the bubble");
        game.Wait(0.5);
        game.Picture("pictures/digger-trophy-bubble");
    }

    [Fact]
    public void ALuckyDropBallThatLandsSendsItsSlotsMultiplierUp()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        // Windows come one upon another here, and each show is finished before its button is
        // clicked, so that no click lands on a window still coming in.
        game.Finish(game.Sees<PlinkoStartWindow>().Model.ShowCompletion);
        game.Click("plinko.start");
        game.Sees<EventsHubWindow>();
        var main = game.Sees<PlinkoMainWindow>();
        game.Finish(game.Sees<PlinkoInfoWindow>().Model.ShowCompletion);
        game.Click("plinko.info.ok");
        game.SeesNo<PlinkoInfoWindow>();
        // The main window was found while the info window was still to be closed, so its own show
        // is finished now, before the plunger is touched.
        game.Finish(main.Model.ShowCompletion);
        game.Wait(1);

        var head = Journey.PointOf(main.Plunger.Head);
        // Drags the plunger's head 120 units towards smaller y, so a head at y 300 is let go at
        // 180.
        game.Drag(head, head - new System.Numerics.Vector2(0, 120));
        game.Until(() => main.InProgress, "the ball to leave the lane", limitSeconds: 5);
        // Other flying numbers may be on screen, so the multiplier is told by its format, in which
        // a 5 reads "x5". The limit is longer than the one above because the ball has to fall all
        // the way to a slot first.
        game.Until(() => game.Find<PlinkoFlyingNumberView>(number => number._format == "x{0}") is not null,
            "the slot's multiplier", limitSeconds: 30);
        // The number is in flight, so the picture settles for just a quarter of a second.
        game.Picture("pictures/plinko-flying-multiplier", 0.25);
    }
}
