using Game;
using Game.LavaQuest;
using Game.Leagues;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.LavaQuest;

namespace Gemlace.Journeys.Leagues;

public sealed class LeaguesTooltipJourneys
{
    // The lava race's screen opens by itself after its level, over the tab bar, as the league tells of a better place:
    // the bubble waits for the screen to go rather than stand under its veil, and then says its words.
    [Fact]
    public void ThePlaceBubbleWaitsForTheWindowOverTheTabBar()
    {
        using var game = Journey.Launch(Player.AtLevel(34).WithEvents("LoadableLavaQuest", "TournamentLeagues").WithRaceUnderWay());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var start = game.Sees<LavaQuestStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();

        // The player has seen the board from its foot, and then climbs to its top.
        var season = game.Joined();
        game.Skip(TimeSpan.FromHours(12));
        game.Wait(61);
        game.Click(LeaguesSteps.Tab);
        var board = game.Sees<LeaguesScreen>();
        game.Finish(board.Model.ShowCompletion);
        game.Back();
        game.SeesNo<LeaguesScreen>();
        game.UntilInputIsOn();
        Assert.True(season.PlayerVisualPlace > 1);
        season.SetScore(5000, null, "journey");

        game.OpenRow("LavaQuest row");
        game.WinTheRacesFirstLevelAndGoHome();
        for (var turn = 0; turn < 3 && game.Shows<LavaQuestMainWindow>(); turn++)
        {
            Assert.Null(game.Find<TooltipContentLeaguesUpdate>());
            game.Wait(1.5);
            game.Back();
            game.Wait(2.5);
        }

        game.SeesNo<LavaQuestMainWindow>();

        game.Sees<TooltipContentLeaguesUpdate>();
        game.SeesText("You climbed to place 1!");
        game.Picture("leagues/place-tooltip-after-a-window");
    }

    // The bubble counts from the place that the board last showed: told of the first place, then passed by rivals to a
    // place still above the board's, the player is told of that place. Once the board has shown it, a climb from there
    // is told.
    [Fact]
    public void TheBubbleCountsFromThePlaceTheBoardLastShowed()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues(level: 30));
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        Faults.Drill.CloseWhatOpensByItself(game);
        var season = game.Joined();
        SeeTheBoard(game);
        var seen = season.PlayerVisualPlace;
        Assert.True(seen > 4, $"The player starts at place {seen}, too high for a fall above it.");

        season.SetScore(5000, null, "journey");
        BackFromALevel(game);
        game.Sees<TooltipContentLeaguesUpdate>();
        game.SeesText("You climbed to place 1!");

        // Rivals pass the player, who falls to a place between the first and the one the board showed.
        var rivals = season.Leaderboard!.GetBoard(season.Board)!.Where(pair => pair.Key != season.Leaderboard.Player).Select(pair => pair.Value).OrderDescending().ToList();
        season.SetScore(rivals[seen / 2 - 1] - 1, null, "journey");
        game.Until(() => season.PlayerActualPlace > 1 && season.PlayerActualPlace < seen, "the fall");
        var fallen = season.PlayerActualPlace;
        BackFromALevel(game);
        game.Sees<TooltipContentLeaguesUpdate>();
        Assert.True(season.PlayerActualPlace > 1 && season.PlayerActualPlace < seen, $"The player stands at place {season.PlayerActualPlace} after falling to {fallen}.");
        game.SeesText($"You climbed to place {season.PlayerActualPlace}!");

        SeeTheBoard(game);
        season.SetScore(5000, null, "journey");
        BackFromALevel(game);
        game.SeesText("You climbed to place 1!");
    }

    // The place bubble stands over the leagues' tab for its three seconds whatever the player does. In a tall window it
    // lies over the gallery's bottom cards, in a wide one over a card's Play or price: a press on it there is the card's.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void APressOnThePlaceBubbleReachesTheCardUnderIt(int width, int height)
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues(level: 30) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        Faults.Drill.CloseWhatOpensByItself(game);
        var season = game.Joined();
        SeeTheBoard(game);
        season.SetScore(5000, null, "journey");
        BackFromALevel(game);
        game.Sees<TooltipContentLeaguesUpdate>();
        game.Wait(0.5);
        game.Picture($"leagues/place-bubble-over-the-cards-{width}x{height}", settleSeconds: 0);

        Assert.True(game.PressOnABubbleReachesTheCardUnderIt(game.Sees<Tooltip>().Root), "A press on the place bubble did not reach the card under it.");
    }

    private static void SeeTheBoard(Journey game)
    {
        game.Click(LeaguesSteps.Tab);
        var board = game.Sees<LeaguesScreen>();
        game.Finish(board.Model.ShowCompletion);
        game.Wait(3);
        game.Back();
        game.SeesNo<LeaguesScreen>();
        game.UntilInputIsOn();
    }

    // The bubble comes with a return to the gallery, no sooner than five minutes after the one before.
    private static void BackFromALevel(Journey game)
    {
        game.Skip(TimeSpan.FromMinutes(6));
        game.WinTheNextLevel();
    }
}
