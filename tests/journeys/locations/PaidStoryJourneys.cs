/*
 * Plays a paid location that tells a two-question story, along two routes: from the events hub
 * while an offer runs, where a right choice is played for a video, and through the premium shop,
 * where the tutorial gives a try. PaidStory prepares the player, Opened waits for the story's
 * view, and Slot finds an answer in it by id. Both journeys wait for named tutorial steps to reach
 * the server's TelmarkCollector before they act, since a step followed too early would not be the
 * one meant. Coins, level records and the story's current question then show what each answer did.
 */
using Game.EventLocations;
using Game.PremiumEventsShop;
using Game.Tutorials;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

/// <summary>
/// No shipped paid location tells a story, so these journeys sell one: the paid location's own offer, product and card,
/// with a story of two questions in place of its map.
/// </summary>
public sealed class PaidStoryJourneys
{
    /// <summary>
    /// The journeys lean on these values: the hand visits the storm choices in the order listed,
    /// and a wrong choice takes 30 coins. Only right choices carry a levelIndex, which must match
    /// an index in Levels: storm_right_2 has levelIndex 1 and so leads to Location_0013.
    /// </summary>
    private const string Story = """
        {
          "$type": "NarrativeStorySettings",
          "scene": {
            "sceneId": "paid_tale",
            "interactions": [
              { "id": "storm", "choices": [
                { "id": "storm_wrong_1", "icon": "eventlocations/art/story/choice-fish", "result": "Wrong", "playCost": [["economy/items/Coin", 30]] },
                { "id": "storm_right_2", "icon": "eventlocations/art/story/choice-lantern", "result": "Correct", "levelIndex": 1 },
                { "id": "storm_wrong_3", "icon": "eventlocations/art/story/choice-shell", "result": "Wrong", "playCost": [["economy/items/Coin", 30]] } ] },
              { "id": "lost_boat", "choices": [
                { "id": "lost_boat_right_1", "icon": "eventlocations/art/story/choice-lantern", "result": "Correct", "levelIndex": 2 },
                { "id": "lost_boat_wrong_2", "icon": "eventlocations/art/story/choice-fish", "result": "Wrong", "playCost": [["economy/items/Coin", 30]] } ] }
            ]
          }
        }
        """;

    /// <summary>
    /// One level for each right choice, joined by index. Both set playAdCost, and the first journey
    /// plays level 1 for a video.
    /// </summary>
    private const string Levels = """
        [
          { "index": 1, "id": "Location_0013", "groupId": "event_location_paid", "level": "levels/locations/Location_0013", "boardSize": "S", "difficulty": "Easy",
            "playAdCost": true, "reward": { "entries": [["economy/items/Coin", 50]] } },
          { "index": 2, "id": "Location_0014", "groupId": "event_location_paid", "level": "levels/locations/Location_0014", "boardSize": "S", "difficulty": "Easy",
            "playAdCost": true, "reward": { "entries": [["economy/items/Coin", 60]] } }
        ]
        """;

    private static Player PaidStory(Player player) => player.SellsInstead(Story, "eventlocations/LighthouseTaleView", Levels);

    /// <summary>
    /// The window can be there before its content is, so the cast waits until the active view is
    /// the story's. Call it again after a level, because the location has been opened anew.
    /// </summary>
    private static NarrativeStoryView Opened(Journey game)
    {
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is NarrativeStoryView, "the paid story");
        return (NarrativeStoryView)window.ActiveItemView!;
    }

    /// <summary>
    /// Looks among the slots active now, so the choice must belong to the question on show; Single
    /// throws if no slot or more than one has the id.
    /// </summary>
    private static NarrativeStoryChoiceSlotView Slot(NarrativeStoryView view, string choice) =>
        view.ChoiceListView!.ActiveInstances<NarrativeStoryChoiceSlotView>().Single(slot => slot.ChoiceId == choice);

    [Fact]
    public void WhileTheOfferRunsTheVideoTutorialGoesRoundTheStorysChoicesAndARightOneIsPlayedForAVideo()
    {
        using var game = Journey.Launch(PaidStory(Player.AtLevel(49)).WithOffers("RoyalTreasuresOffer").WithTutorial<PaidLocationsForRvTutorial>());
        game.UntilNotLoading();
        game.DropAdTokens();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();

        game.OpenHub();
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "hard_paidlocation_rv_01_01"), "the hand on the paid row");
        game.FollowTutorialStep();
        var view = Opened(game);
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "soft_paidlocation_rv_02_01"), "the word on the video");

        // The hand rests on each choice in turn, two seconds each, and comes round again.
        var visited = new List<string>();
        // Seven looks, one second apart, span six seconds: at two seconds a choice, looks 0-1, 2-3
        // and 4-5 fall on the three choices and look 6 on the first again.
        for (var second = 0; second < 7; second++)
        {
            // Comparing with the last anchor alone folds repeated looks into one entry, yet lets
            // the first choice be listed again when the hand returns to it. A look that finds no
            // hand or no anchor adds nothing.
            if (game.Shows<Game.Tutorials.HandAdvisor>() && game.Sees<Game.Tutorials.HandAdvisor>().Model.Anchor is { } anchor && visited.LastOrDefault() != anchor)
                visited.Add(anchor);
            game.Wait(1);
        }

        Assert.Equal(["narrative_story_choice_storm_wrong_1", "narrative_story_choice_storm_right_2", "narrative_story_choice_storm_wrong_3", "narrative_story_choice_storm_wrong_1"], visited.Take(4));
        game.Picture("locations/paid-story-video-tutorial");
        game.FollowTutorial();
        Assert.False(game.ShowsTutorial);

        // Nothing is bought: the right choice is played for a video, and lost it replays without one.
        var story = (NarrativeStoryController)view.Controller;
        // The controller is taken before the level starts and read again after it, while the view
        // is fetched afresh.
        game.Click(Slot(view, "storm_right_2").Node);
        game.WatchAd();
        game.UntilBoardIsReady();
        Assert.Equal(EventLocationLevelStatus.NotCompleted, story.GetLevelRecord(1)!.Status);
        // The event may arrive after the board is ready, so Single below must wait for it.
        game.Until(() => telmark.Events("narrative_story_level_start").Count == 1, "the level's start to be told");
        Assert.Equal("ads", (string?)telmark.Events("narrative_story_level_start").Single()["level_type"]);
        game.SolveBoard();
        game.BackToTheLocation();

        view = Opened(game);
        game.Wait(4);
        // The win alone moves the story from storm to lost_boat; the purchase is still to be made,
        // as IsPurchased shows.
        Assert.Equal("lost_boat", story.NarrativeStoryModel.CurrentInteraction!.Id);
        game.SeesText("1/2");
        Assert.False(story.IsPurchased);
        game.Picture("locations/paid-story-after-video-win");

        // Bought from the story's own panel, the panel goes and the next right choice costs nothing.
        game.Click("Price button", view.Node);
        game.ConfirmPurchase();
        game.Until(() => story.IsPurchased, "the purchase");
        game.Wait(2);
        Assert.Equal("Unlocked", view.PaidStateViewContainer!.State);
        Assert.True(game.ShowsText("eventlocation.cost.free", Slot(view, "lost_boat_right_1").Node), "The next right choice is not priced as free.");
    }

    [Fact]
    public void WithoutTheOfferThePaidTutorialLetsAWrongChoiceBeTriedAndShowsThePurchaseAgainAtOnce()
    {
        using var game = Journey.Launch(PaidStory(Player.AtLevel(49)).WithTutorial<PaidEventLocationsTutorial>());
        game.UntilGalleryIsReady();
        game.OpenHub();
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Wait(1);
        game.Click("Location row", shop.Node);
        var view = Opened(game);
        game.Until(() => game.ShowsTutorial, "the paid tutorial");
        game.FollowTutorialStep();

        // The try is one of the first question's choices, each lit in turn; a wrong one ends the try without a level.
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "hard_paideventlocation_03_01"), "the hand on the choices");
        game.Wait(1);
        game.Picture("locations/paid-story-tutorial-try");
        // The try is free: no video is asked for it.
        Assert.True(game.ShowsText("eventlocation.cost.free", Slot(view, "storm_right_2").Node), "The try is not priced as free.");
        // Read just before the tap, so that the difference below is the answer's price alone.
        var coins = game.Coins();
        game.Click(Slot(view, "storm_wrong_1").Node);
        game.Until(() => telmark.Events("tutorial").Any(step => (string?)step["step"] == "soft_paideventlocation_04"), "the purchase shown again");
        // The free price is the right choice's; a wrong one still takes its own playCost of 30
        // coins.
        Assert.Equal(coins - 30, game.Coins());
        game.FollowTutorial();

        // Steps of other tutorials, and events with no step, are left out, so the comparison below
        // fixes the exact order and allows no step to be reported twice.
        var steps = telmark.Events("tutorial").Select(step => (string?)step["step"])
            .Where(step => step?.Contains("paideventlocation", StringComparison.Ordinal) == true);
        Assert.Equal(["soft_paideventlocation_02", "hard_paideventlocation_03_01", "hard_paideventlocation_03_02", "soft_paideventlocation_04"], steps);
        Assert.True(game.Get<TutorialManager>().IsCompleted<PaidEventLocationsTutorial>());
        // Having been tried, the wrong choice is no longer among those the question offers.
        Assert.DoesNotContain(((NarrativeStoryController)view.Controller).NarrativeStoryModel.CurrentChoices, choice => choice.Id == "storm_wrong_1");
    }
}
