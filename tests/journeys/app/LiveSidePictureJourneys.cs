/*
 * Drives the running game by clicks to chosen screens of its events and saves a picture of each
 * under pictures/. Each test builds a player with the events it needs, launches a journey that its
 * `using` disposes, and shares no state with the others. The order inside a test matters: wait for
 * a window or model, let its animation end, click, wait for what the click opens, and only then
 * take the picture. No test holds an assertion of its own, so what is checked is that the awaited
 * windows and states turn up. `Running` and `Launch` move a campaign's start for the tests that go
 * through them, and the rest launch directly.
 */
using Core.Rewards;
using Game.Battlepass.Global.UI;
using Game.Cascades;
using Game.DressUp;
using Game.Flasks;
using Game.MiniGames.Plinko;
using Game.Winstreak;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Plinko;
using Gemlace.Journeys.Quests;
using Module.Game.EventsHub;
using Game;

namespace Gemlace.Journeys.App;

/// <summary>
/// Pictures of the live side's screens that the events' own journeys pass by without a look: the bubbles that a tap
/// on a prize opens, the rules of the win streak, and Lucky Drop's prize screen and hub row, each filled with the
/// shipped campaign's content.
/// </summary>
public sealed class LiveSidePictureJourneys
{
    [Fact]
    public void ThePrizesOfCascadesAndFlasksOpenTheirBubbles()
    {
        // The two events run in separate journeys: the block ends the first game before the second
        // launches, so neither event's windows can get in the way of the other's.
        using (var game = Launch(Player.AtLevel(27), "cascades", "LoadableCascades"))
        {
            game.Sees<CascadesStartWindow>();
            game.Click("cascades.start.play");
            game.Click("Cascades widget");
            var main = game.Sees<CascadesMainWindow>();
            // More than one active stage view is needed because the click below takes index 1, the
            // second stage; with a single view that index would be out of range.
            game.Until(() => main._stagesListView.ActiveInstances<CascadesStageView>().Count > 1, "the stages");
            game.Wait(0.8);
            game.Click("Stage reward", main._stagesListView.ActiveInstances<CascadesStageView>()[1].Node);
            game.Until(() => game.Shows<CascadesTooltipContent>(), "the second stage's bubble");
            game.Wait(0.5);
            game.Picture("pictures/cascades-prize");
        }

        using (var game = Launch(Player.AtLevel(32), "flasks", LoadableFlasksConfig.Supertype))
        {
            game.Sees<FlasksStartWindow>();
            game.Click("magicflasks.start.play");
            var main = game.Sees<FlasksMainWindow>();
            // The rewards button must be clickable and the window's animation over; a click sent
            // earlier could be lost.
            game.Until(() => !main.IsInAnimation && game.CanClick("magicflasks.main.rewards"), "the rewards button");
            game.Click("magicflasks.main.rewards");
            game.Sees<FlasksRewardsWindow>();
            game.Wait(0.8);
            game.Click("Stage reward");
            game.Until(() => game.Shows<FlasksTooltipContent>(), "the stage prize's bubble");
            game.Wait(0.5);
            game.Picture("pictures/flasks-prize");
        }
    }

    [Fact]
    public void ADropOfCascadesCaughtOnABoardRisesFromItsCell()
    {
        using var game = Launch(Player.AtLevel(27), "cascades", "LoadableCascades");
        var model = game.AwaitCampaign<LoadableCascadesModel>();
        game.Sees<CascadesStartWindow>();
        game.Click("cascades.start.play");
        game.SeesNo<CascadesStartWindow>();
        game.Sees<CascadesMetaWidget>();

        // The player stands at level 27, so tile 27 is the level to play next.
        game.ClickTile(27);
        game.UntilBoardIsReady();
        var feature = model.CoreFeature!;
        // Play stops at the first move that brings the caught amount above zero, so the board is
        // still open when the picture is taken.
        game.SolveBoard(until: () => feature.TotalAmount > 0);
        // The settle time is kept to 0.15 seconds because the drop is on the move; a longer one
        // could miss its rise.
        game.Picture("pictures/cascades-drop", settleSeconds: 0.15);
    }

    [Fact]
    public void TheGiftsOfTheQuestBarsOpenTheirBubbles()
    {
        using (var game = Journey.Launch(QuestSteps.DailyPlayer()))
        {
            var window = game.Sees<Game.DailyQuests.DailyQuestWindow>();
            game.Finish(window.Model.ShowCompletion);
            game.Wait(1);
            // Index 0 is the bar's first threshold, and `GiftOf` picks the gift's node out of it.
            game.Click(GiftOf(window.Node.GetAllInChildren<Game.DailyQuests.DailyQuestThresholdView>()[0]));
            game.Until(() => game.Shows<Game.DailyQuests.DailyQuestTooltipContent>(), "the daily gift's bubble");
            game.Wait(0.5);
            game.Picture("pictures/daily-quest-gift");
        }

        using (var game = Journey.Launch(QuestSteps.WeeklyPlayer()))
        {
            var window = game.MeetWeeklyBoard();
            game.Finish(window.Model.ShowCompletion);
            // The weekly window reports its own animation, so the gift is clicked when that ends,
            // not after a fixed pause as on the daily one.
            game.Until(() => !window.InAnimation, "the board to settle");
            game.Click(GiftOf(window.Node.GetAllInChildren<Game.WeeklyQuests.WeeklyQuestThresholdView>()[0]));
            game.Until(() => game.Shows<Game.WeeklyQuests.WeeklyQuestTooltipContent>(), "the weekly gift's bubble");
            game.Wait(0.5);
            game.Picture("pictures/weekly-quest-gift");
        }
    }

    [Fact]
    public void TheWinStreakTellsItsRules()
    {
        using var game = Launch(Player.AtLevel(29), "winstreak", "Winstreak");
        game.Sees<WinstreakWelcomeWindow>();
        game.Click("winstreak.welcome.start");
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the ladder to settle");
        game.Click("Info");
        game.Sees<WinstreakInfoWindow>();
        game.Wait(0.8);
        game.Picture("pictures/winstreak-rules");
    }

    [Fact]
    public void TheSeasonPassOffersAPrizeForAVideoOnceItsLevelIsReached()
    {
        var player = Player.AtLevel(32);
        // The season starts exactly at the player's own start, not an hour before it as `Running`
        // would have it.
        var start = player.StartUtc;
        using var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start })));
        var first = game.Sees<BattlepassMainScreen>();
        game.Until(() => first.IsShown && !first.InAnimation, "the main screen to settle");
        // The pass opens by itself on the first launch and is closed here, so that the later
        // opening through the widget shows the new score.
        game.Click("Close", first.Node);
        game.SeesNo<BattlepassMainScreen>();

        // The stars of a good week's wins, as the pass's score strategy pays them.
        game.Until(() => game.Get<Game.Battlepass.Global.BattlepassGlobalManager>().Model is not null, "the season pass");
        var pass = game.Get<Game.Battlepass.Global.BattlepassGlobalManager>().Model!;
        game.Get<ItemManager>().Apply(new Transaction(TransactionType.Game, new ConsumablePack(pass.ScoreItem, 80), "tournament_score_strategy"));
        game.Relaunch();
        // The model is fetched again after the relaunch, since the wait below must read the score
        // of the game now running and not of the one before it.
        pass = game.Get<Game.Battlepass.Global.BattlepassGlobalManager>().Model!;
        game.Click(BattlepassWidget.Name);
        var screen = game.Sees<BattlepassMainScreen>();
        // The score on show trails the score earned: the wait ends when `VisualScore` has climbed
        // to the full score, so the prizes are drawn in their final state.
        game.Until(() => screen.IsShown && !screen.InAnimation && pass.Data.VisualScore == pass.GetFullScore(), "the main screen to catch up", 60);

        var video = screen.Node.GetAllInChildren<BattlepassRewardItemView>().First(view => view.Model.Item.Ads);
        // A result of 0 from `TestViewport` ends the scrolling, as the prize is then in view. At
        // most 40 turns of 0.3 seconds are made, about 12 seconds of waiting.
        for (var turn = 0; turn < 40 && screen._scrollRect.TestViewport(video.Node) != 0; turn++)
        {
            game.Scroll(-1, Journey.PointOf(screen._scrollRect.Viewport));
            game.Wait(0.3);
        }

        game.Wait(1);
        game.Picture("pictures/season-pass-video-prize");
    }

    [Fact]
    public void CosyWinterOpensWithItsOwnStartWindow()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents(ExtendedDressUpEventConfig.Supertype));
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Wait(0.8);
        game.Picture("pictures/cosy-winter-start");
    }

    [Fact]
    public void LuckyDropShowsItsPrizeOnItsOwnScreenAndItsRowInTheHub()
    {
        // The trophies come with every event: the bar's last prize is the room's Lucky Disc.
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko", "ExtendedTrophies"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        // The model is kept before the window closes, because its token record is changed later,
        // from the hub.
        var plinko = main.Model.PlinkoModel;
        game.Back();
        game.SeesNo<PlinkoMainWindow>();
        game.Sees<EventsHubWindow>();
        game.Wait(0.8);
        game.Picture("pictures/plinko-row");

        // Tokens enough for the first prize, as a landing leaves them: the board pays it on opening.
        plinko.Record.TokensAmount = 120;
        // The row is clicked only after the tokens are set, since it is this opening that pays the
        // prize.
        game.Click("Plinko row");
        var screen = game.Sees<RewardScreen>(limitSeconds: 30);
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(0.5);
        game.Picture("pictures/plinko-prize");
    }

    // The bar runs across the lower half of a gift's button, so a finger goes to the gift itself.
    private static Node GiftOf(Component threshold) => threshold.Node.Children[0].Children[0];

    /// <summary>The player with the campaign started an hour before the first day, so that it runs from the first frame.</summary>
    internal static Player Running(Player player, string campaign, string type)
    {
        var start = player.StartUtc.AddHours(-1);
        // The schedule is edited before launch, so the game meets the moved start from the
        // beginning. `with` copies the entry and changes `Start` alone, leaving the rest of the
        // campaign as shipped.
        return player.WithEvents(type)
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(campaign, entry => entry with { Start = start }));
    }

    /// <summary>
    /// `campaign` is the entry's key in the server's schedule and `type` the event that the player
    /// is given; both must mean the same event, as "cascades" and "LoadableCascades" do, or the
    /// start of another campaign is moved.
    /// </summary>
    private static Journey Launch(Player player, string campaign, string type) => Journey.Launch(Running(player, campaign, type));
}
